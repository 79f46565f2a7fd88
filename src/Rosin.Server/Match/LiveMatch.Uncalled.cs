using Microsoft.Extensions.Logging;

namespace Rosin.Server.Match;

// A play whose end one game called and the other never did: the other lost touch after the first call and before its own, and so
// never sent what its own call books, the batter's turn above all. The match goes on from the call that stands, and his cards'
// lines go on from it too: what the caller's game counted for his cards in that play, and nobody counted for him, is counted for
// him, once. So are the runs batted in that the caller's game held for his batter while the play could still make a double play
// of the turn, once the match is past the play, unless the caller's game, playing his side, credited them or made that double
// play meanwhile.
public sealed partial class LiveMatch
{
    /// <summary>Notes what has been counted for one side's cards in the play of this barrier, beside what was before of it.</summary>
    private static void NoteCountedOfPlay(Player side, long barrier, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting,
        Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching)
    {
        if (barrier == 0)
        {
            return;
        }

        if (side.CountedOfPlay is not { } play || play.Barrier != barrier)
        {
            side.CountedOfPlay = play = new CountsOfPlay { Barrier = barrier };
        }

        AddTo(play.Batting, batting);
        AddTo(play.Pitching, pitching);

        static void AddTo<TFigure>(Dictionary<long, Dictionary<TFigure, int>> sums, Dictionary<long, Dictionary<TFigure, int>>? added)
            where TFigure : struct, Enum
        {
            foreach ((long card, Dictionary<TFigure, int> events) in added ?? [])
            {
                if (!sums.TryGetValue(card, out Dictionary<TFigure, int>? line))
                {
                    sums[card] = line = [];
                }

                foreach ((TFigure figure, int volume) in events ?? [])
                {
                    line[figure] = Sum(line.GetValueOrDefault(figure), volume);
                }
            }
        }
    }

    /// <summary>
    /// The counts that a call carries for the other side, kept only for cards of his line-up and figures that exist; null when none
    /// are left.
    /// </summary>
    private Dictionary<long, Dictionary<TFigure, int>>? OfLineup<TFigure>(Player side, Dictionary<long, Dictionary<TFigure, int>>? counts)
        where TFigure : struct, Enum
    {
        if (counts == null || side.IsComputer)
        {
            return null;
        }

        HashSet<long> cards = lineups.GetValueOrDefault(side.Account) ?? [];
        Dictionary<long, Dictionary<TFigure, int>> ofLineup = [];
        int strays = 0;
        foreach ((long card, Dictionary<TFigure, int> events) in counts)
        {
            if (!cards.Contains(card))
            {
                strays++;
                continue;
            }

            Dictionary<TFigure, int> line = (events ?? []).Where(entry => Enum.IsDefined(entry.Key) && entry.Value > 0).ToDictionary();
            if (line.Count > 0)
            {
                ofLineup[card] = line;
            }
        }

        // One line for the call, however many cards it names: what a caller sends is no measure of what the log takes.
        if (strays > 0)
        {
            log.LogWarning("Match {Group}: dropped the counts that a call carries for {Strays} cards not in the line-up of account {Account}",
                GroupIdx, strays, side.Account);
        }

        return ofLineup.Count > 0 ? ofLineup : null;
    }

    /// <summary>
    /// Whether he played this barrier's play out himself and came to the next barrier without calling it, as a game does that had
    /// nobody up to call it for: all that he counted of it went before he came there, and a caller's copy of it has nothing to add.
    /// </summary>
    private static bool PlayedOutUncalled(Player player, long barrier) =>
        player.IsPresent && player.AtBarrier && player.Released == barrier && player.Digest?.CheckSnapShotVersion == barrier
        && (player.ResumedAt is not { } resumed || resumed.Barrier < barrier);

    /// <summary>
    /// Whether the other's call of this barrier's play that stands speaks for him too: he makes no call of it, having gone before he
    /// did, rather than played it out himself and come past it with nothing to call.
    /// </summary>
    private static bool CallsNothingOf(Player player, long barrier) =>
        !player.IsComputer && !AnswersFor(player, barrier) && player.DecidedAt != barrier && !PlayedOutUncalled(player, barrier);

    /// <summary>
    /// His call of this barrier's play has come to stand, and the other makes none of it: the runs batted in that it holds for the
    /// other's batter are kept for him, in place of what an earlier call of the same play held, to be his once the match is past
    /// the play. A later call that holds none has them counted in what it carries of the other's counts, or saw them taken away.
    /// </summary>
    private void KeepHeldForUncalled(Player caller, PlayCall call, long barrier)
    {
        Player other = OpponentOf(caller);
        if (CallsNothingOf(other, barrier))
        {
            other.HeldByOther = call.OtherHeldRuns > 0
                ? new HeldByOther { Barrier = barrier, Batter = call.OtherHeldBatter, Runs = call.OtherHeldRuns }
                : null;
        }
    }

    /// <summary>
    /// Playing the side of one who made no call of a play, the other's game closes the play that its own call held runs batted in
    /// of, and credits them to his batter, or sees the play make the batter's turn a double play, in which nobody drives them in.
    /// Either way the runs held are settled, and the match going on past the play credits them no more.
    /// </summary>
    private void NoteHeldByOtherSettled(Player player, Player opponent, long account, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting)
    {
        if (account != opponent.Account || opponent.HeldByOther is not { } held || PlayOf(player).Barrier != held.Barrier
            || batting?.GetValueOrDefault(held.Batter) is not { } counted)
        {
            return;
        }

        held.Credited |= counted.GetValueOrDefault(eWriteRecordToBatter.AtBats) > 0;
        held.Taken |= counted.GetValueOrDefault(eWriteRecordToBatter.DoublePlay) > 0 || counted.GetValueOrDefault(eWriteRecordToBatter.DoublePlayHit) > 0;
    }

    /// <summary>
    /// The match has gone past a play, on to a later barrier or to its end: the runs batted in that the other's call held for a
    /// batter of a side that made no call of it are his now, unless they were settled as the play went on. Counted after the play
    /// is over, they are taken back by no continuation.
    /// </summary>
    private void CreditHeldByOtherPast()
    {
        foreach (Player side in Humans)
        {
            if (side.HeldByOther is { } held && (held.Barrier < LatestBarrier || latest is { IsEndGame: true }))
            {
                CreditHeldByOther(side, "the match is past the play");
            }
        }
    }

    /// <summary>
    /// What the other's call held for a batter of this side, in a play that stands and that he made no call of, is his now: the match
    /// is past the play, or over. Unless the caller's game settled them as it played his side on, they are counted for him, once,
    /// and noted with that call, whose game, brought back past the play with its copy of it, books them in its own records too.
    /// </summary>
    private void CreditHeldByOther(Player side, string why)
    {
        if (side.HeldByOther is not { } held)
        {
            return;
        }

        side.HeldByOther = null;
        if (held.Credited || held.Taken)
        {
            return;
        }

        log.LogInformation("Match {Group}: {Why} after barrier {Version}; the {Runs} runs batted in that the other's call held for card {Card} of account {Account} are his",
            GroupIdx, why, held.Barrier, held.Runs, held.Batter, side.Account);

        // Noted with no play: what was counted of that play is looked at no more, and the side's note of a later one stands.
        Count(side, 0, new() { [held.Batter] = new() { [eWriteRecordToBatter.AtBats] = held.Runs } }, null, null);
        OpponentOf(side).OtherHeldCredited = new HeldByOther { Barrier = held.Barrier, Batter = held.Batter, Runs = held.Runs };
    }

    /// <summary>
    /// A continuation goes out from this barrier. From the end of its play, what the one who played for the batter's side counted
    /// after his call is taken back, and the runs held are held again; when the pitch is thrown again, no call of it stands, and
    /// nothing is held.
    /// </summary>
    private void TakeBackHeldByOther(long barrier, bool fromItsEnd)
    {
        foreach (Player side in Humans.Where(human => human.HeldByOther is { } held && held.Barrier >= barrier))
        {
            if (fromItsEnd)
            {
                (side.HeldByOther!.Credited, side.HeldByOther.Taken) = (false, false);
            }
            else
            {
                side.HeldByOther = null;
            }
        }
    }

    /// <summary>
    /// His call of this barrier's play has come to stand, and the other makes none of it: he has gone, or came past the play without
    /// calling it. What the call carries of the other's cards' counts and is not counted for them yet is counted now, within the
    /// bounds every count keeps to, and with the play: a continuation that throws its pitch again takes it back.
    /// </summary>
    private void CountForUncalled(Player caller, PlayCall call, long barrier)
    {
        Player other = OpponentOf(caller);
        if (!CallsNothingOf(other, barrier) || (call.OtherBatting == null && call.OtherPitching == null))
        {
            return;
        }

        CountsOfPlay? counted = other.CountedOfPlay?.Barrier == barrier ? other.CountedOfPlay : null;
        Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting = Uncounted(call.OtherBatting, counted?.Batting);
        Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching = Uncounted(call.OtherPitching, counted?.Pitching);
        if (batting == null && pitching == null)
        {
            return;
        }

        log.LogInformation("Match {Group}: the play after barrier {Version} stands on the call of account {Account} alone; its counts of account {Other}'s cards are his",
            GroupIdx, barrier, caller.Account, other.Account);
        CountsAfterBarrier? undoable = kept.AfterLatest is { } after && after.Barrier == barrier ? new CountsAfterBarrier { Barrier = barrier } : null;
        Count(other, barrier, batting, pitching, undoable);
        if (undoable != null)
        {
            kept.AfterLatest!.Add(undoable);
        }

        static Dictionary<long, Dictionary<TFigure, int>>? Uncounted<TFigure>(Dictionary<long, Dictionary<TFigure, int>>? called,
            Dictionary<long, Dictionary<TFigure, int>>? counted)
            where TFigure : struct, Enum
        {
            Dictionary<long, Dictionary<TFigure, int>> left = [];
            foreach ((long card, Dictionary<TFigure, int> events) in called ?? [])
            {
                Dictionary<TFigure, int>? before = counted?.GetValueOrDefault(card);
                Dictionary<TFigure, int> line = events
                    .Select(entry => (entry.Key, Volume: entry.Value - (before?.GetValueOrDefault(entry.Key) ?? 0)))
                    .Where(entry => entry.Volume > 0)
                    .ToDictionary(entry => entry.Key, entry => entry.Volume);
                if (line.Count > 0)
                {
                    left[card] = line;
                }
            }

            return left.Count > 0 ? left : null;
        }
    }
}
