using Microsoft.Extensions.Logging;

namespace Rosin.Server.Match;

// The counts of a play that a continuation takes back. A continuation puts the clients at the latest barrier, and each plays
// on from there again: what they counted of the play after it would be counted twice. A client's counts belong to the play after
// the last barrier that it answered, which it answers only once it has sent all it counted before it. Counts of a play before
// the latest barrier stand; those of the play after it are counted at once, as every other, and what they added is kept beside,
// to be taken back if a continuation to that barrier comes.
public sealed partial class LiveMatch
{
    /// <summary>The latest barrier, from which a continuation would go on; 0 before the first digest.</summary>
    private long LatestBarrier => latest?.CheckSnapShotVersion ?? 0;

    /// <summary>
    /// What the counts took from a player's records, to be taken back with the play they came in: everything of the play after
    /// the latest barrier, and, once he has called that play over, what came after his call apart. Empty when that play can no
    /// longer be undone. Each is added to as the counts are.
    /// </summary>
    private List<CountsAfterBarrier> UndoableFor(Player player)
    {
        (long answered, bool pastItsEnd) = PlayOf(player);
        if (answered < LatestBarrier)
        {
            // A play before the latest barrier: every continuation goes on from that barrier or a later one.
            return [];
        }

        if (kept.AfterLatest == null || kept.AfterLatest.Barrier != answered)
        {
            kept.AfterLatest = new CountsAfterBarrier { Barrier = answered };
        }

        List<CountsAfterBarrier> undoable = [kept.AfterLatest];

        // Once he has called the play over, what he counts is of the steps after it, which a continuation from its end plays again.
        if (pastItsEnd)
        {
            if (!kept.AfterEnds.TryGetValue(player.Account, out CountsAfterBarrier? afterEnd) || afterEnd.Barrier != answered)
            {
                kept.AfterEnds[player.Account] = afterEnd = new CountsAfterBarrier { Barrier = answered };
            }

            undoable.Add(afterEnd);
        }

        // And what he counts after a call that does not stand yet is of the steps after that call, should it come to stand.
        if (player.CallsAt == answered)
        {
            undoable.AddRange(player.Calls.Values.Select(call => call.After).OfType<CountsAfterBarrier>());
        }

        return undoable;
    }

    /// <summary>The latest barrier has moved on: what was held to be taken back with an earlier play stands for good.</summary>
    private void SettleCountsBefore(long barrier)
    {
        if (kept.AfterLatest is { } after && after.Barrier < barrier)
        {
            kept.AfterLatest = null;
        }

        foreach ((long account, CountsAfterBarrier afterEnd) in kept.AfterEnds.ToList())
        {
            // Until he answers a later barrier, a continuation puts his records back to his call, and these go with it.
            if (afterEnd.Barrier < barrier && !CallStandsWith(account, afterEnd, barrier))
            {
                kept.AfterEnds.Remove(account);
            }
        }

        if (kept.Decided is { } decided && decided.State.CheckSnapShotVersion < barrier)
        {
            kept.Decided = null;
        }

        // No call of an earlier play is taken any more, nor held against another.
        foreach (Player player in Humans.Where(human => human.CallsAt < barrier))
        {
            player.CallsAt = 0;
            player.Calls.Clear();
        }
    }

    /// <summary>
    /// A continuation to this barrier goes out: the counts of the play after it are taken back, since it is played again, and
    /// what the clients that go on from it send before they answer a barrier again is of that play too. When that play's end
    /// stands, the match goes on from there: the play and its pitch stand, and only what each counted after his last call of its
    /// end is taken back.
    /// </summary>
    private void TakeBackPlayAfter(long barrier, params Player[] goingOn)
    {
        if (latest is { IsEndGame: true })
        {
            // Nothing is played again after the end: what was counted stands, and so does what the clients send as they finish.
            return;
        }

        bool fromItsEnd = DecidedPlay != null;
        if (barrier > 0 && lastCountedBarrier == barrier && !fromItsEnd)
        {
            // The pitch of this barrier is thrown again, after the next one.
            kept.ReplayedBarrier = barrier;
        }

        AwaitTaking(barrier, fromItsEnd, goingOn);
        TakeBackHeldByOther(barrier, fromItsEnd);
        foreach (Player player in Humans.Where(human => human.HeldSettledByOwn.Barrier >= barrier && (human.HeldSettledByOwn.PastItsEnd || !fromItsEnd)))
        {
            // What his own game settled of the runs his call held goes with the counts of that play: they are held again.
            player.HeldSettledByOwn = (0, false);
        }

        if (fromItsEnd)
        {
            foreach (CountsAfterBarrier afterEnd in kept.AfterEnds.Values.Where(after => after.Barrier >= barrier))
            {
                TakeBack(afterEnd);
            }

            // With them goes what the one who played for another credited him of the runs his call was holding, and a double play
            // of the held batter's turn that he counted after his call that stands, or past the end with no call of the play of his
            // own, as when he was brought back to that end himself: the play goes on from before it, and the runs are held again.
            foreach (Player player in Humans.Where(human => human.DecidedAt >= barrier))
            {
                player.HeldCreditedByOther = false;
                if (player.DoublePlayAfterCall is int after && OpponentOf(player) is { } other
                    && (other.DecidedAt != player.DecidedAt || other.EndsTold <= after))
                {
                    player.DoublePlayAfterCall = null;
                }
            }
        }
        else
        {
            if (kept.AfterLatest is { } taken && taken.Barrier >= barrier)
            {
                TakeBack(taken);
                kept.AfterLatest = null;
            }

            // The play is thrown again: an end called of it before is of nothing now, and its calls are owed again.
            if (kept.Decided is { } decided && decided.State.CheckSnapShotVersion >= barrier)
            {
                kept.Decided = null;
            }

            foreach (Player player in Humans.Where(human => human.DecidedAt >= barrier))
            {
                (player.DecidedAt, player.EndsTold, player.DoublePlayAfterCall) = (0, 0, null);
            }

            if (endDisputedAt >= barrier)
            {
                endDisputedAt = 0;
            }
        }

        // No call of that play comes after the continuation: one that does not stand by now never will.
        foreach (Player player in Humans.Where(human => human.CallsAt >= barrier))
        {
            player.CallsAt = 0;
            player.Calls.Clear();
        }

        // A player whose call of an earlier play stands is brought back to that call: what he counted after it goes. For one who
        // does not go on now, it is held for the continuation that brings him back.
        foreach ((long account, CountsAfterBarrier afterEnd) in kept.AfterEnds.ToList())
        {
            if (afterEnd.Barrier >= barrier || !CallStandsWith(account, afterEnd, barrier))
            {
                kept.AfterEnds.Remove(account);
            }
            else if (goingOn.Any(player => player.Account == account))
            {
                TakeBack(afterEnd);
                kept.AfterEnds.Remove(account);
                if (Find(account) is { } back && back.HeldSettledByOwn == (afterEnd.Barrier, true))
                {
                    // So does what he credited of the runs his call held: the continuation names them to him again.
                    back.HeldSettledByOwn = (0, false);
                }
            }
        }
    }

    /// <summary>Whether these counts came after the player's call of a play's end that a continuation from this barrier finds standing.</summary>
    private bool CallStandsWith(long account, CountsAfterBarrier afterEnd, long barrier) =>
        Humans.FirstOrDefault(player => player.Account == account) is { } player && afterEnd.Barrier == player.DecidedAt && EndStands(player, barrier);

    /// <summary>Takes what these counts added out of the line, the totals, what the pitches allow and the careers.</summary>
    private void TakeBack(CountsAfterBarrier after)
    {
        foreach ((long team, pd_ScoreInfo taken) in after.Lines)
        {
            if (lines.TryGetValue(team, out pd_ScoreInfo? line))
            {
                line.Hits = Math.Max(0, line.Hits - taken.Hits);
                line.Errors = Math.Max(0, line.Errors - taken.Errors);
                line.BaseonBalls = Math.Max(0, line.BaseonBalls - taken.BaseonBalls);
            }
        }

        TakeBackFrom(homeRunHits, after.HomeRunHits);
        TakeBackFrom(strikeOuts, after.StrikeOuts);
        foreach ((long team, Dictionary<string, long> taken) in after.Counted)
        {
            if (kept.Counted.TryGetValue(team, out Dictionary<string, long>? used))
            {
                foreach ((string figure, long volume) in taken)
                {
                    used[figure] = Math.Max(0, used.GetValueOrDefault(figure) - volume);
                }
            }
        }

        foreach ((long account, Dictionary<long, pd_PlayerRecordData> taken) in after.Careers)
        {
            if (careers.TryGetValue(account, out Dictionary<long, pd_PlayerRecordData>? counted))
            {
                foreach ((long card, pd_PlayerRecordData line) in taken)
                {
                    if (counted.TryGetValue(card, out pd_PlayerRecordData? career))
                    {
                        CareerFigures.TakeAway(career, line);
                    }
                }
            }
        }

        turnsOver.ExceptWith(after.TurnsOver);
        log.LogInformation("Match {Group}: the counts of the play after barrier {Version} are taken back, since it is played again", GroupIdx, after.Barrier);

        static void TakeBackFrom(Dictionary<long, int> counts, Dictionary<long, int> taken)
        {
            foreach ((long team, int volume) in taken)
            {
                counts[team] = Math.Max(0, counts.GetValueOrDefault(team) - volume);
            }
        }
    }
}

/// <summary>What the counts took from the records of the play after one barrier, by team, as the room counts them.</summary>
public sealed class CountsAfterBarrier
{
    /// <summary>Adds what other counts took to these.</summary>
    public void Add(CountsAfterBarrier other)
    {
        foreach ((long team, pd_ScoreInfo taken) in other.Lines)
        {
            if (!Lines.TryGetValue(team, out pd_ScoreInfo? line))
            {
                Lines[team] = line = new pd_ScoreInfo();
            }

            line.Hits += taken.Hits;
            line.Errors += taken.Errors;
            line.BaseonBalls += taken.BaseonBalls;
        }

        AddTo(HomeRunHits, other.HomeRunHits);
        AddTo(StrikeOuts, other.StrikeOuts);
        foreach ((long team, Dictionary<string, long> taken) in other.Counted)
        {
            if (!Counted.TryGetValue(team, out Dictionary<string, long>? used))
            {
                Counted[team] = used = [];
            }

            foreach ((string figure, long volume) in taken)
            {
                used[figure] = used.GetValueOrDefault(figure) + volume;
            }
        }

        foreach ((long account, Dictionary<long, pd_PlayerRecordData> taken) in other.Careers)
        {
            if (!Careers.TryGetValue(account, out Dictionary<long, pd_PlayerRecordData>? lines))
            {
                Careers[account] = lines = [];
            }

            foreach ((long card, pd_PlayerRecordData line) in taken)
            {
                if (!lines.TryGetValue(card, out pd_PlayerRecordData? held))
                {
                    lines[card] = held = new pd_PlayerRecordData { player_seq = card };
                }

                CareerFigures.AddAll(held, line);
            }
        }

        TurnsOver.UnionWith(other.TurnsOver);

        static void AddTo(Dictionary<long, int> counts, Dictionary<long, int> added)
        {
            foreach ((long team, int volume) in added)
            {
                counts[team] = counts.GetValueOrDefault(team) + volume;
            }
        }
    }

    public long Barrier { get; set; }

    /// <summary>Hits, errors and walks.</summary>
    public Dictionary<long, pd_ScoreInfo> Lines { get; set; } = [];

    public Dictionary<long, int> HomeRunHits { get; set; } = [];

    public Dictionary<long, int> StrikeOuts { get; set; } = [];

    /// <summary>What the records used of what the pitches allow, by team and figure.</summary>
    public Dictionary<long, Dictionary<string, long>> Counted { get; set; } = [];

    public Dictionary<long, Dictionary<long, pd_PlayerRecordData>> Careers { get; set; } = [];

    /// <summary>Teams whose latest batter these records said had finished his turn.</summary>
    public HashSet<long> TurnsOver { get; set; } = [];
}
