using Microsoft.Extensions.Logging;
using PacketData;
using Tcp.PVP;

namespace Rosin.Server.Match;

// The end of the match: each client decides that it is over and asks for its result, which is settled once per player.
public sealed partial class LiveMatch
{
    /// <summary>Each team's hits and errors, by team id, from the counts that the clients send.</summary>
    private readonly Dictionary<long, pd_ScoreInfo> lines = [];

    /// <summary>Each team's total runs at the latest digest of each inning.</summary>
    private readonly SortedDictionary<int, (int Home, int Away)> inningTotals = [];

    /// <summary>A developer's score for the sender's team, which stands in for the runs at the end.</summary>
    private readonly Dictionary<long, int> developerScores = [];

    /// <summary>The client says the match is over. The answer is settled once and repeated for a second request.</summary>
    public EndGameAck? EndGame(long account)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(Tcp.PVP.EndGame)) is not { } player)
            {
                return null;
            }

            player.Result ??= Settle(player, isForfeit: false);
            IsFinished = Humans.All(human => human.Result != null || human.IsAway);
            return player.Result;
        }
    }

    /// <summary>The player leaves. Before his result, that is a forfeit.</summary>
    public void Quit(long account)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(Tcp.PVP.Quit)) is not { } player)
            {
                return;
            }

            if (player.Result == null)
            {
                player.Result = Settle(player, isForfeit: true);
                log.LogInformation("Match {Group}: account {Account} forfeits", GroupIdx, account);
            }

            GoAway(player, AwayReason.Quit);
            player.Seat = null;
            IsFinished = Humans.All(human => human.Result != null || human.IsAway);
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

    private EndGameAck Settle(Player player, bool isForfeit)
    {
        // The client sends its final digest just before it asks, so the latest digest holds the final score.
        C2S_PlayDebugInfo? final = player.Digest is { IsEndGame: true } own ? own : latest;
        int homeRuns = developerScores.GetValueOrDefault(home.Account, final?.HomeTeamScore ?? 0);
        int awayRuns = developerScores.GetValueOrDefault(away.Account, final?.AwayTeamScore ?? 0);
        Dictionary<long, pd_ScoreInfo> scores = new()
        {
            [home.Account] = Line(home, homeRuns, total => total.Home),
            [away.Account] = Line(away, awayRuns, total => total.Away),
        };
        EndGameAck ack = services.Settle(new MatchOutcome(player.Account, home.Account, away.Account, homeRuns, awayRuns, scores, isForfeit));
        log.LogInformation("Match {Group}: account {Account} settled at {Away}-{Home}{Forfeit}", GroupIdx, player.Account, awayRuns, homeRuns, isForfeit ? " by forfeit" : "");
        return ack;
    }

    private pd_ScoreInfo Line(Player team, int runs, Func<(int Home, int Away), int> side)
    {
        pd_ScoreInfo counted = LineOf(team);
        Dictionary<int, int> byInning = [];
        int before = 0;
        foreach ((int inning, (int Home, int Away) total) in inningTotals)
        {
            byInning[inning] = side(total) - before;
            before = side(total);
        }

        return new pd_ScoreInfo { InningScore = byInning, Runs = runs, Hits = counted.Hits, Errors = counted.Errors, BaseonBalls = counted.BaseonBalls };
    }

    private pd_ScoreInfo LineOf(Player team) => lines.TryGetValue(team.Account, out pd_ScoreInfo? line) ? line : new pd_ScoreInfo { InningScore = [] };

    private void NoteInningTotals(C2S_PlayDebugInfo digest) => inningTotals[digest.NowInning] = (digest.HomeTeamScore, digest.AwayTeamScore);

    private void AddToLine(long team, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching)
    {
        if (!lines.TryGetValue(team, out pd_ScoreInfo? line))
        {
            lines[team] = line = new pd_ScoreInfo { InningScore = [] };
        }

        foreach (Dictionary<eWriteRecordToBatter, int> events in (batting ?? []).Values)
        {
            line.Hits += events.GetValueOrDefault(eWriteRecordToBatter.Hits) + events.GetValueOrDefault(eWriteRecordToBatter.DoubleHits)
                + events.GetValueOrDefault(eWriteRecordToBatter.TripleHits) + events.GetValueOrDefault(eWriteRecordToBatter.HomerunHits);
            line.Errors += events.GetValueOrDefault(eWriteRecordToBatter.DefenseError);
            line.BaseonBalls += events.GetValueOrDefault(eWriteRecordToBatter.BasesOnBalls);
        }

        // Statistics and quests count only real players; the computer's team has none.
        if (team >= 0)
        {
            services.AddRecords(team, batting, pitching);
        }
    }
}
