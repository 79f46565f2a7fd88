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

    /// <summary>
    /// Sittings whose seeds once stopped the game, kept for good: a second purchase of a daily slot already bought (4, 164),
    /// the purchase of a season's uniform (7, 125), and a card's level-up confirmed after an earlier one had raised it (111,
    /// 159). The answers of the server come when they come, so a seed retraces its
    /// sitting only roughly; each plays long enough to reach the lobby's screens again.
    /// </summary>
    [IsolatedTheory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(111)]
    [InlineData(125)]
    [InlineData(159)]
    [InlineData(164)]
    public void A_sitting_from_the_login_through_the_lobby_and_its_matches_never_stops_the_game_nor_leaves_it_stuck(int seed)
    {
        MonkeySessionReport report = new MonkeySession(seed).Play(sittingSeconds: 120);

        Assert.True(report.IsSound, $"seed {seed} {report.End}: {string.Join("; ", report.Faults)}");
        Assert.Contains("Lobby", report.Reached);
    }
}
