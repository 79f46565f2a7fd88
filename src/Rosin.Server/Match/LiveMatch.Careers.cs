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
        Dictionary<long, pd_PlayerRecordData> counted = careers.GetValueOrDefault(player.Account) ?? [];
        Dictionary<long, pd_PlayerRecordData> added = [];
        foreach (long card in lineups.GetValueOrDefault(player.Account) ?? [])
        {
            var line = new pd_PlayerRecordData { player_seq = card };
            if (counted.TryGetValue(card, out pd_PlayerRecordData? own))
            {
                CareerFigures.AddAll(line, own);
            }

            line.play_count = 1;
            added[card] = line;
        }

        return added;
    }
}
