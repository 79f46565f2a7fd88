using System.Diagnostics;
using System.Text.Json;
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>Whole simulated matches that once went wrong, and the same match played in another process.</summary>
public sealed class SimulationSampleTests
{
    [IsolatedFact]
    public void A_seed_gives_the_same_digest_in_another_process()
    {
        MatchOrder order = MatchOrder.Mixed(7, innings: 2);
        MatchReport here = Play(order);

        using Process other = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(SimulatedMatch).Assembly.Location, "simulate", "--mixed", "--seed", "7", "--innings", "2", "--json"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Both pipes are drained at once, or a child that fills the one not being read would wait forever.
        Task<string> errors = other.StandardError.ReadToEndAsync();
        string answer = other.StandardOutput.ReadToEnd();
        other.WaitForExit();

        Assert.True(other.ExitCode == 0, errors.Result);
        Assert.Equal(SeasonTotals.Of([here]).Digest, JsonDocument.Parse(answer).RootElement.GetProperty("digest").GetString());
    }

    /// <summary>Each row is a seed that once stalled, threw, logged an error or broke an invariant.</summary>
    [IsolatedTheory]
    [InlineData(24, "old", 3)] // a muffed foul pop with first and second taken was called an infield fly
    [InlineData(135, "old", 5)]
    [InlineData(95, "new", 2)]
    [InlineData(161, "new", 9)]
    [InlineData(17, "new", 5)] // the first baseman chased a muffed grounder to where the clean one was to be met
    [InlineData(1, "mixed", 3)] // drawn line-ups in the second park at 30 frames a second
    public void A_match_that_once_went_wrong_now_adds_up(int seed, string kind, int innings)
    {
        MatchOrder order = kind == "mixed" ? MatchOrder.Mixed(seed, innings) : new MatchOrder(seed, innings, UsesNewHitSystem: kind == "new");

        MatchReport report = Play(order);

        Assert.True(report.Faults is [], string.Join(Environment.NewLine, report.Faults));
        Assert.Equal(MatchEnd.Finished, report.End);
    }

    private static MatchReport Play(MatchOrder order)
    {
        using var host = new HeadlessHost(order.Fps == 0 ? 60 : order.Fps);
        GameContent.Boot();
        return new SimulatedMatch(host, order).Play();
    }
}
