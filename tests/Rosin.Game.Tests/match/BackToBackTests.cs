/*
 * Plays twenty one-inning matches on a single headless host and takes a census after each, to show
 * that nothing piles up. The highest counts of the first five matches are the limits for the last
 * one.
 */
using Rosin.Dev;
using Xunit.Abstractions;

namespace Rosin.Tests;

// The memory is the whole process's, so no other test may run beside this one.
[Collection(nameof(RunsAlone))]
public sealed class BackToBackTests(ITestOutputHelper output)
{
    [IsolatedFact]
    public void Twenty_matches_in_a_row_leave_no_more_objects_handlers_or_memory_than_the_first_few()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<Census> after = [];
        string carried = "";
        for (int match = 1; match <= 20; match++)
        {
            MatchReport report = new SimulatedMatch(host, MatchOrder.Mixed(match, innings: 1)).Play();
            Assert.True(report is { End: MatchEnd.Finished, Faults: [] }, $"match {match}: {report.End} {string.Join("; ", report.Faults)}");
            after.Add(Census.Take());
            output.WriteLine($"{match}: {after[^1]}");
            // The first match sets the text that each later match must leave unchanged.
            carried = match == 1 ? Census.Carried() : carried;
            Assert.Equal(carried, Census.Carried());
        }

        Census settled = after[4];
        Census last = after[^1];
        Assert.True(last.SceneObjects <= after.Take(5).Max(census => census.SceneObjects), $"objects {settled} then {last}");
        Assert.True(last.Handlers <= after.Take(5).Max(census => census.Handlers), $"handlers {settled} then {last}");
        Assert.True(last.StaticEntries <= after.Take(5).Max(census => census.StaticEntries), $"entries {settled} then {last}");
        // Compares the lowest of matches 18 to 20 with the lowest of matches 3 to 5, plus 5% and 2
        // MiB: from 100 MiB, up to 107 MiB passes.
        Assert.InRange(after.TakeLast(3).Min(census => census.ManagedBytes), 0, (after.Skip(2).Take(3).Min(census => census.ManagedBytes) * 21 / 20) + (2 << 20));
    }
}
