using Microsoft.Extensions.Logging;

namespace Rosin.Server.Match;

// The players' career counts of this match. A client counts for its own cards, and, while its opponent is away and it plays his
// side, for his: those plays stand in the match, in its line score and in his cards' careers alike. Nobody else's counts reach
// a player's careers, and none reach a card outside his line-up. They are stored with the player's result, once.
public sealed partial class LiveMatch
{
    /// <summary>This match's counts of each account's cards, by card sequence.</summary>
    private Dictionary<long, Dictionary<long, pd_PlayerRecordData>> careers => kept.Careers;

    /// <summary>The cards of each account's line-up in this match, taken when he first joins.</summary>
    private Dictionary<long, HashSet<long>> lineups => kept.Lineups;

    private void NoteLineup(Player player)
    {
        if (!lineups.ContainsKey(player.Account))
        {
            List<pd_PlayerInfo>? cards = TeamOf(player.Account).players;
            lineups[player.Account] = [.. (cards ?? []).Select(card => card.Data.player_seq)];
        }
    }

    private void AddToCareers(long account, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching,
        CountsAfterBarrier? undoable)
    {
        HashSet<long> cards = lineups.GetValueOrDefault(account) ?? [];
        foreach ((long card, Dictionary<eWriteRecordToBatter, int> events) in batting ?? [])
        {
            if (CareerLine(account, cards, card) is { } line)
            {
                pd_PlayerRecordData? held = undoable == null ? null : LineOf(undoable.Careers, account, card);
                foreach ((eWriteRecordToBatter figure, int volume) in events)
                {
                    CareerFigures.Add(line, figure, volume);
                    if (held != null)
                    {
                        CareerFigures.Add(held, figure, volume);
                    }
                }
            }
        }

        foreach ((long card, Dictionary<eWriteRecordToPitcher, int> events) in pitching ?? [])
        {
            if (CareerLine(account, cards, card) is { } line)
            {
                pd_PlayerRecordData? held = undoable == null ? null : LineOf(undoable.Careers, account, card);
                foreach ((eWriteRecordToPitcher figure, int volume) in events)
                {
                    CareerFigures.Add(line, figure, volume);
                    if (held != null)
                    {
                        CareerFigures.Add(held, figure, volume);
                    }
                }
            }
        }
    }

    private pd_PlayerRecordData? CareerLine(long account, HashSet<long> cards, long card)
    {
        if (!cards.Contains(card))
        {
            log.LogWarning("Match {Group}: dropped the counts of card {Card} from account {Account}, whose line-up does not hold it", GroupIdx, card, account);
            return null;
        }

        return LineOf(careers, account, card);
    }

    private static pd_PlayerRecordData LineOf(Dictionary<long, Dictionary<long, pd_PlayerRecordData>> careers, long account, long card)
    {
        if (!careers.TryGetValue(account, out Dictionary<long, pd_PlayerRecordData>? lines))
        {
            careers[account] = lines = [];
        }

        if (!lines.TryGetValue(card, out pd_PlayerRecordData? line))
        {
            lines[card] = line = new pd_PlayerRecordData { player_seq = card };
        }

        return line;
    }

    /// <summary>What this match adds to the careers of the player's cards: his counts, and one game for each card of his line-up.</summary>
    private Dictionary<long, pd_PlayerRecordData> CareersOf(Player player)
    {
        Dictionary<long, pd_PlayerRecordData> added = CountedFor(player);
        foreach (pd_PlayerRecordData line in added.Values)
        {
            line.play_count = 1;
        }

        return added;
    }

    /// <summary>A copy of what this match has counted so far for each card of the player's line-up, a card with no counts included.</summary>
    private Dictionary<long, pd_PlayerRecordData> CountedFor(Player player)
    {
        Dictionary<long, pd_PlayerRecordData> counted = careers.GetValueOrDefault(player.Account) ?? [];
        Dictionary<long, pd_PlayerRecordData> copy = [];
        foreach (long card in lineups.GetValueOrDefault(player.Account) ?? [])
        {
            var line = new pd_PlayerRecordData { player_seq = card };
            if (counted.TryGetValue(card, out pd_PlayerRecordData? own))
            {
                CareerFigures.AddAll(line, own);
            }

            copy[card] = line;
        }

        return copy;
    }

    /// <summary>
    /// The box score of the match as it stands for the players whom a continuation takes on, by account: what this match counted
    /// for their cards, once what the continuation takes back is gone. A game that comes back after the other played on without it
    /// saw none of those plays, and a game launched again none of the match: each takes its players' lines from here, and from
    /// there on adds what it counts as the server does. A player who does not go on now may still have counts to be taken back
    /// by the continuation that brings him back, and is not named, unless the match is over. Runs batted in that the other's call
    /// held for one of his batters and that nobody settled yet are in his box already: going on past that play, the match makes
    /// them his, and the server credits them at the next barrier without either game sending them.
    /// </summary>
    private Dictionary<long, Dictionary<long, pd_PlayerRecordData>> BoxScoreOf(IEnumerable<Player> goingOn) =>
        goingOn.Where(player => !player.IsComputer).ToDictionary(player => player.Account, player =>
        {
            Dictionary<long, pd_PlayerRecordData> box = CountedFor(player);
            if (player.HeldByOther is { Credited: false, Taken: false } held && box.TryGetValue(held.Batter, out pd_PlayerRecordData? line))
            {
                CareerFigures.Add(line, eWriteRecordToBatter.AtBats, held.Runs);
            }

            return box;
        });
}
