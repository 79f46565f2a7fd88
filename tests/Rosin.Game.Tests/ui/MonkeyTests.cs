using Rosin.Dev;

namespace Rosin.Tests;

public sealed class MonkeyTests
{
    [IsolatedFact]
    public void Random_touches_and_keys_in_a_live_match_practice_and_the_tutorial_never_stop_the_game_nor_leave_it_stuck()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        // One of each kind of match, twice over, back to back as in one evening.
        MonkeyReport[] reports = [.. Enumerable.Range(1, 6).Select(seed => new MonkeyMatch(host, new MonkeyOrder(seed)).Play())];

        Assert.All(reports, report => Assert.True(report.IsSound, $"seed {report.Order.Seed} {report.End}: {string.Join("; ", report.Faults)}"));
        Assert.Equal(MonkeyOrder.Modes.Order(), reports.Select(report => report.Order.Mode).Distinct().Order());
    }
}
