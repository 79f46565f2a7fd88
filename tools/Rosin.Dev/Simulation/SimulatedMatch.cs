/*
 * Sets up a seeded match, steps the host one frame at a time until the game ends, throws or
 * stalls, and packs the outcome into a report. Play drives it all: Start prepares the match,
 * RunToEnd lets the scorekeeper and Note observe each frame, and the box score is then checked
 * against what the scorekeeper saw. The frame counters, notes and faults are fields that are never
 * reset, so an instance serves for one match. The host and the game's statics outlast it, which is
 * why a finished match goes back to the lobby.
 */
using System.Security.Cryptography;
using System.Text;

namespace Rosin.Dev;

/// <summary>Plays one match of the computer against itself on a booted headless host, keeping score and watching for faults.</summary>
public sealed class SimulatedMatch(HeadlessHost host, MatchOrder order)
{
    /// <summary>
    /// Counted in game time since the last pitch began, not in real time: at 60 frames a second it
    /// is 10,800 frames.
    /// </summary>
    private const double StallSeconds = 180;

    private readonly StringBuilder pitches = new();
    private readonly List<string> faults = [];
    private readonly Scorekeeper scorekeeper = new();
    private eGameStep lastStep;
    private long frames;
    private long lastPitchFrame;

    private static VLGameState State => Single.GameState;

    /// <summary>The process's processor time from which this match is counted; by default, from the match's own start.</summary>
    public TimeSpan? CountsCpuFrom { get; init; }

    /// <param name="beforeLeaving">Runs when a finished match is still on the field, before the lobby.</param>
    public MatchReport Play(Action? beforeLeaving = null)
    {
        TimeSpan cpuBefore = CountsCpuFrom ?? Environment.CpuUsage.TotalTime;
        // The host's list of problems spans its matches; this count lets the report skip those
        // logged before this one.
        int problemsBefore = host.Problems.Count;
        host.ToleratesExceptions = true;
        Start();
        MatchEnd end = RunToEnd();
        TeamLine[] teams = end == MatchEnd.Finished ? BoxScore.Read(scorekeeper) : [];
        // Each side is checked against the other, 1 - side being the opponent; without a finished
        // match there are no teams and nothing is compared.
        faults.AddRange(teams.SelectMany((team, side) => BoxScore.Disagreements(team, teams[1 - side], scorekeeper.LeftOnBase(side))));
        faults.AddRange(end == MatchEnd.Finished ? scorekeeper.ShortHalves() : []);
        // A problem that recurs with the same message and stack trace is reported once.
        faults.AddRange(host.Problems.Skip(problemsBefore).Where(IsUnexpected).Select(entry => $"{entry.Message} {entry.StackTrace}")
            .Distinct());
        // The box score has been read by now, and the second in the lobby adds nothing to the
        // match's frame count.
        if (end == MatchEnd.Finished)
        {
            beforeLeaving?.Invoke();
            Single.Scene.GoTo(eSceneType.Lobby);
            host.RunSeconds(1);
        }

        string digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(pitches.ToString())));
        double cpuSeconds = (Environment.CpuUsage.TotalTime - cpuBefore).TotalSeconds;
        return new(order.Seed, end, [.. faults], teams, digest, (double)frames / host.FramesPerSecond, cpuSeconds);
    }

    // The match engine notes its own creation and end at the error level.
    private static bool IsUnexpected(LogEntry entry) =>
        entry.Kind >= LogKind.Error
            && !(entry.Kind == LogKind.Error && entry.Message.StartsWith(nameof(VLGameEngineSGT), StringComparison.Ordinal));

    // Only a login answer can choose the hit system, and the panels read the user's profile from it.
    private static Tcp.Session.Game.ConnectAck LoginWithNewHitSystem() => new()
    {
        system_flag = new() { ["HitSystem"] = "New" },
        user_info = new() { UseThumbIDN = 10001, UseFrameIDN = 20001, TutorialProgress = (int)eTutorialStep.a99_iT_skip },
        match_info = new(),
    };

    private static string DescribeField()
    {
        // Until the match is under way, the ball, teams and step read below are left alone.
        if (!OfflineMatch.IsUnderWay)
        {
            return "while loading";
        }

        VLBall? ball = Single.Engine.GetCurrentBall();
        IEnumerable<string> players = new[] { Single.TeamUser, Single.TeamOpponent }
            .SelectMany(team => team.m_dicActorToEnter.Values)
            .Where(actor => actor.Action is not null)
            .Select(actor => $"\n  {actor.Action!.GetType().Name} at {actor.GetPosition()} in state {actor.Action.GetCurrentState()}");
        return $"in {Single.GameStep.GetCurrentStep()}, {State.m_eInning} {State.m_iInningCount}, {State.m_iOutCount} out; "
            + $"ball {ball?.GetState()} at {ball?.GetPosition()}{string.Concat(players)}";
    }

    private void Start()
    {
        // Set for every match, null included, so that one played earlier in the same process does
        // not pass its hit system on.
        ServerInfo.Instance.m_ConnectAck = order.UsesNewHitSystem ? LoginWithNewHitSystem() : null;
        new OfflineMatch(eGameMode.SeasonSimulation, order.Innings) { Seed = order.Seed, Stadium = order.Stadium }.Start();
        if (order.DrawsLineUps)
        {
            DrawnLineUps.Draw(order.Seed);
        }
    }

    private MatchEnd RunToEnd()
    {
        // Only Note changes lastStep, so the frame that reaches EndGame is still seen by the
        // scorekeeper before the loop ends.
        while (lastStep != eGameStep.EndGame)
        {
            host.RunFrames(1);
            frames++;
            if (ExceptionHandler.ShouldStop)
            {
                return MatchEnd.Threw;
            }

            // Before the first pitch lastPitchFrame is 0, so loading has to fit into the same
            // limit.
            if (frames - lastPitchFrame > StallSeconds * host.FramesPerSecond)
            {
                faults.Add("stalled " + DescribeField());
                return MatchEnd.Stalled;
            }

            if (OfflineMatch.IsUnderWay)
            {
                scorekeeper.Watch();
                Note(Single.GameStep.GetCurrentStep());
            }
        }

        return MatchEnd.Finished;
    }

    private void Note(eGameStep step)
    {
        if (step == lastStep)
        {
            return;
        }

        lastStep = step;
        if (step == eGameStep.Pitching)
        {
            lastPitchFrame = frames;
        }

        // Three balls, two strikes, one out and a level score give "Pitching 3-2 1 0;". No frame
        // number goes in, so a shift in timing alone leaves the digest as it was.
        pitches.Append($"{step} {State.m_iBallCount}-{State.m_iStrikeCount} {State.m_iOutCount} {State.GetDiffScore(true)};");
    }
}
