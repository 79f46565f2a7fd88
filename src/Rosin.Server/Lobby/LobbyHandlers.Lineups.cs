/*
 * Stores the account's line-ups and chooses the one in use. LineupSet checks the sent line-up in
 * full before it replaces the stored one of the same number, while LineupSelect only switches the
 * number in use and fills a missing line-up by copying. Both keep at most one line-up for each
 * number from 1 to 3.
 */
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>The three line-ups: nine of the account's own players in the field and the same nine in the batting order.</summary>
public static partial class LobbyHandlers
{
    private const int LineupCount = 3;

    private static void RegisterLineups()
    {
        On<Game.LineupSet>((request, set) =>
        {
            pd_Lineup lineup = set.lineup ?? throw new RequestRefusedException(Refusal.NoLineup, "no line-up");
            // Must come before the removal and the copying below: it refuses null lists, which the
            // spreads could not read.
            CheckLineup(request.Account, lineup);
            request.Account.Lineups.RemoveAll(kept => kept.lineup_idn == lineup.lineup_idn);
            request.Account.Lineups.Add(new pd_Lineup
            {
                lineup_idn = lineup.lineup_idn,
                slot_player_seqs = [.. lineup.slot_player_seqs],
                hitter_player_seqs = [.. lineup.hitter_player_seqs],
            });
            request.Account.Lineups.Sort((a, b) => a.lineup_idn.CompareTo(b.lineup_idn));
            return new Game.LineupSetAck();
        });
        On<Game.LineupSelect>((request, select) =>
        {
            AccountState account = request.Account;
            LobbyRequest.Require(select.lineup_idn is >= 1 and <= LineupCount, Refusal.NoSuchLineup, $"line-up {select.lineup_idn}");
            if (!account.Lineups.Exists(lineup => lineup.lineup_idn == select.lineup_idn))
            {
                // A line-up tab not yet filled starts as a copy of the one in use.
                pd_Lineup current = account.Lineups.Find(lineup => lineup.lineup_idn == account.Profile.User.SelectedLineupIDN) ?? account.Lineups[0];
                // The lists are copied, not shared, so a later change to one line-up's lists
                // cannot reach the other.
                account.Lineups.Add(new pd_Lineup
                {
                    lineup_idn = select.lineup_idn,
                    slot_player_seqs = [.. current.slot_player_seqs],
                    hitter_player_seqs = [.. current.hitter_player_seqs],
                });
            }

            account.Profile.User.SelectedLineupIDN = select.lineup_idn;
            return new Game.LineupSelectAck();
        });
    }

    private static void CheckLineup(AccountState account, pd_Lineup lineup)
    {
        LobbyRequest.Require(lineup.lineup_idn is >= 1 and <= LineupCount, Refusal.NoSuchLineup, $"line-up {lineup.lineup_idn}");
        List<long> slots = lineup.slot_player_seqs ?? [];
        // A missing list counts as empty and so fails the test for nine.
        List<long> hitters = lineup.hitter_player_seqs ?? [];
        LobbyRequest.Require(slots.Count == 9 && slots.Distinct().Count() == 9, Refusal.LineupNotNine, "a line-up without nine different players");
        LobbyRequest.Require(slots.TrueForAll(seq => account.Player(seq) is not null), Refusal.LineupPlayerNotOwned, "a line-up with a player the account does not own");
        // Nine entries whose set equals the nine different slots must name each player exactly
        // once: with one batter repeated, the set would hold at most eight and differ.
        LobbyRequest.Require(hitters.Count == 9 && hitters.ToHashSet().SetEquals(slots), Refusal.BattingOrderDiffers, "a batting order that differs from the line-up's nine");
    }
}
