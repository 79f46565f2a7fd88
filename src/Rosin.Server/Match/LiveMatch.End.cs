using Microsoft.Extensions.Logging;
using Tcp.PVP;

namespace Rosin.Server.Match;

// The end of the match: each client decides that it is over and asks for its result, which is settled once per player.
public sealed partial class LiveMatch
{
    /// <summary>Each team's hits and errors, by team id, from the counts that the clients send.</summary>
    private Dictionary<long, pd_ScoreInfo> lines => kept.Lines;

    /// <summary>Each team's total runs at the latest digest of each inning.</summary>
    private SortedDictionary<int, (int Home, int Away)> inningTotals => kept.InningTotals;

    /// <summary>Each team's home runs and its pitchers' strike-outs, for the players' quests and achievements.</summary>
    private Dictionary<long, int> homeRunHits => kept.HomeRunHits;

    private Dictionary<long, int> strikeOuts => kept.StrikeOuts;

    /// <summary>A developer's score for the sender's team, which stands in for the runs at the end.</summary>
    private Dictionary<long, int> developerScores => kept.DeveloperScores;

    /// <summary>The client says the match is over: how it ended for him, to settle. Null from someone who has not joined.</summary>
    public MatchEnd? EndGame(long account)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(Tcp.PVP.EndGame)) is not { } player)
            {
                return null;
            }

            CreditHeldNobodySettled(player, "the match is over");
            player.HasEnded = true;
            MoveFinals();
            IsFinished = Humans.All(human => human.HasEnded || human.IsAway);
            MatchEnd ending = Ending(player, isForfeit: false);
            if (returning is { } returner && OpponentOf(returner) == player)
            {
                // The one who stayed ended the match in the play he had begun alone, and comes to no barrier among two for the
                // returner to be brought into line at: the returner would wait for good. He is brought back alone, to where the
                // match ended, as one back a moment later would be.
                returning = null;
                stayerHolds.Clear();
                BringBackAlone(returner);
            }

            return ending;
        }
    }

    /// <summary>The player leaves. Before his result that is a forfeit, returned to settle; otherwise null.</summary>
    public MatchEnd? Quit(long account)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(Tcp.PVP.Quit)) is not { } player)
            {
                return null;
            }

            MatchEnd? forfeit = null;
            if (!player.HasEnded)
            {
                player.HasEnded = true;
                MoveFinals();
                forfeit = Ending(player, isForfeit: true);
                log.LogInformation("Match {Group}: account {Account} forfeits", GroupIdx, account);
            }

            GoAway(player, AwayReason.Quit);
            player.Seat = null;
            IsFinished = Humans.All(human => human.HasEnded || human.IsAway);
            return forfeit;
        }
    }

    /// <summary>A developer option: the sender's team ends with this many runs.</summary>
    public void WinTest(long account, int winScore)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(Tcp.PVP.WinTest)) is not null)
            {
                developerScores[account] = winScore;
            }
        }
    }

    private MatchEnd Ending(Player player, bool isForfeit)
    {
        // The client sends its final digest just before it asks; it counts as far as the server saw it played.
        (int finalHome, int finalAway, bool earned) = FinalScore(player);
        if (!isForfeit)
        {
            player.Settled = (finalHome, finalAway, earned);
        }

        int homeRuns = developerScores.GetValueOrDefault(home.Account, finalHome);
        int awayRuns = developerScores.GetValueOrDefault(away.Account, finalAway);
        earned |= developerScores.Count > 0;
        Dictionary<long, pd_ScoreInfo> scores = new()
        {
            [home.Account] = Line(home, homeRuns, total => total.Home),
            [away.Account] = Line(away, awayRuns, total => total.Away),
        };
        log.LogInformation("Match {Group}: account {Account} ends at {Away}-{Home}{Forfeit}", GroupIdx, player.Account, awayRuns, homeRuns, isForfeit ? " by forfeit" : "");
        return new MatchEnd(player.Account, home.Account, away.Account, homeRuns, awayRuns, scores, isForfeit,
            homeRunHits.GetValueOrDefault(player.Account), strikeOuts.GetValueOrDefault(player.Account), CareersOf(player), earned);
    }

    /// <summary>
    /// The room is given up: each player who joined and never ended forfeits, as far as the match was played, and a join that comes
    /// after is refused. Null, and nothing changes, when a player has come back since the room was found empty: a game that tries
    /// its match again every few seconds may come in just then, and is not to be settled as gone while he plays on.
    /// </summary>
    public List<MatchEnd>? Abandon()
    {
        lock (gate)
        {
            if (Humans.Any(player => player.Seat != null))
            {
                log.LogInformation("Match {Group}: a player came back as the room was to be given up; it stays open", GroupIdx);
                return null;
            }

            List<MatchEnd> ends = [];
            foreach (Player player in Humans.Where(human => human.HasJoined && !human.HasEnded))
            {
                // Nobody plays on: a play that stood is over, and can make no double play of the turn that the other's call held his
                // runs batted in for.
                CreditHeldByOther(player, "the room is given up");
                CreditHeldNobodySettled(player, "the room is given up");
                player.HasEnded = true;
                forfeitedWhileAway.Add(player.Account);
                ends.Add(Ending(player, isForfeit: true));
            }

            givenUp = IsFinished = true;
            return ends;
        }
    }

    private pd_ScoreInfo Line(Player team, int runs, Func<(int Home, int Away), int> side)
    {
        pd_ScoreInfo counted = LineOf(team);
        return new pd_ScoreInfo { InningScore = RunsByInning(side), Runs = runs, Hits = counted.Hits, Errors = counted.Errors, BaseonBalls = counted.BaseonBalls };
    }

    /// <summary>One side's runs in each inning, from the totals that stood at the last barrier of each.</summary>
    private Dictionary<int, int> RunsByInning(Func<(int Home, int Away), int> side)
    {
        Dictionary<int, int> byInning = [];
        int before = 0;
        foreach ((int inning, (int Home, int Away) total) in inningTotals)
        {
            byInning[inning] = side(total) - before;
            before = side(total);
        }

        return byInning;
    }

    private pd_ScoreInfo LineOf(Player team) => lines.TryGetValue(team.Account, out pd_ScoreInfo? line) ? line : new pd_ScoreInfo { InningScore = [] };

    /// <summary>Past any inning that a match with extra innings reaches; a digest of a later one is no inning of the line score.</summary>
    private const int LastInningCounted = 99;

    private void NoteInningTotals(C2S_PlayDebugInfo digest)
    {
        if (digest.NowInning is >= 1 and <= LastInningCounted && digest.CheckSnapShotVersion <= snapshotVersion)
        {
            inningTotals[digest.NowInning] = (digest.HomeTeamScore, digest.AwayTeamScore);
        }
    }

    private void AddToLine(long team, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching,
        CountsAfterBarrier? undoable)
    {
        AddToLine(team, batting, pitching, lines, homeRunHits, strikeOuts);
        if (undoable != null)
        {
            AddToLine(team, batting, pitching, undoable.Lines, undoable.HomeRunHits, undoable.StrikeOuts);
        }
    }

    private static void AddToLine(long team, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching,
        Dictionary<long, pd_ScoreInfo> lines, Dictionary<long, int> homeRunHits, Dictionary<long, int> strikeOuts)
    {
        if (!lines.TryGetValue(team, out pd_ScoreInfo? line))
        {
            lines[team] = line = new pd_ScoreInfo { InningScore = [] };
        }

        foreach (Dictionary<eWriteRecordToBatter, int> events in (batting ?? []).Values)
        {
            line.Hits = Sum(line.Hits, Count(events, eWriteRecordToBatter.Hits), Count(events, eWriteRecordToBatter.DoubleHits),
                Count(events, eWriteRecordToBatter.TripleHits), Count(events, eWriteRecordToBatter.HomerunHits));
            line.Errors = Sum(line.Errors, Count(events, eWriteRecordToBatter.DefenseError));
            line.BaseonBalls = Sum(line.BaseonBalls, Count(events, eWriteRecordToBatter.BasesOnBalls));
            homeRunHits[team] = Sum(homeRunHits.GetValueOrDefault(team), Count(events, eWriteRecordToBatter.HomerunHits));
        }

        foreach (Dictionary<eWriteRecordToPitcher, int> events in (pitching ?? []).Values)
        {
            strikeOuts[team] = Sum(strikeOuts.GetValueOrDefault(team), Count(events, eWriteRecordToPitcher.StrikeOut));
        }
    }

    private static int Count<TFigure>(Dictionary<TFigure, int> events, TFigure figure)
        where TFigure : notnull => Math.Max(0, events.GetValueOrDefault(figure));

    /// <summary>A count's total, which stops at the largest int rather than wrap.</summary>
    private static int Sum(int total, params int[] added) => (int)Math.Min(int.MaxValue, added.Aggregate((long)total, (sum, next) => sum + next));
}
