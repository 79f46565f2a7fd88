/*
 * Plays seeded matches through SimulatedMatch and judges them by their reports: faults, end,
 * innings and digest. The host field is created before the constructor body boots the content, and
 * Dispose closes it after the test.
 */
using Rosin.Dev;

namespace Rosin.Tests;

public sealed class WholeMatchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WholeMatchTests() => GameContent.Boot();

    public void Dispose() => host.Dispose();

    [IsolatedTheory]
    [InlineData(1, false, eStadium.ST_001)]
    [InlineData(2, false, eStadium.ST_002)]
    [InlineData(3, true, eStadium.ST_003)]
    public void The_computer_plays_nine_innings_and_the_box_score_adds_up(int seed, bool usesNewHitSystem, eStadium stadium)
    {
        MatchReport report = new SimulatedMatch(host, new MatchOrder(seed, Innings: 9, usesNewHitSystem, stadium)).Play();

        Assert.True(report.Faults is [], string.Join(Environment.NewLine, report.Faults));
        Assert.Equal(MatchEnd.Finished, report.End);
        // A tie may add innings, so 9 to 12 entries pass.
        Assert.InRange(report.Teams[0].Innings.Length, 9, 12);
    }

    [IsolatedFact]
    public void A_seed_gives_the_same_match_whatever_was_played_before()
    {
        string Digest(int seed) => new SimulatedMatch(host, new MatchOrder(seed, Innings: 2)).Play().Digest;

        string first = Digest(5);

        // Seed 6 runs between the two seed 5 matches on the same host, so leftover state would
        // change the second digest.
        Assert.NotEqual(first, Digest(6));
        Assert.Equal(first, Digest(5));
    }
}
