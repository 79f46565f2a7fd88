using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>Where the real-time mode of ./dev pvp kills a game: inside its match, never after the end.</summary>
public sealed class KillPlanTests
{
    private static readonly PvPGame Victim = new('B', "", 0, _ => [], (_, _, _) => { });
    private static readonly PvPGame Other = new('A', "", 0, _ => [], (_, _, _) => { });

    [Theory]
    [InlineData(7, false, 0, 15)]
    [InlineData(7, true, 2, 10)]
    [InlineData(8, false, 1, 8)]
    [InlineData(9, false, 2, 1)]
    [InlineData(9, true, 0, 0)]
    [InlineData(10, true, 1, -7)]
    public void The_outs_to_the_earliest_end_are_read_from_a_barriers_digest(int inning, bool bottom, int outs, int left)
    {
        var digest = new C2S_PlayDebugInfo
        {
            NowInning = inning,
            IsBottom = bottom,
            OutCount = outs,
            AwayTeamScore = 3,
            HomeTeamScore = 10,
            BallCount = 3,
            StrikeCount = 2,
            SafePlayerOrder = new() { [eBASE.BASE_1] = eEnterOrder.BULLPEN_PITCHER_1 },
        };

        Assert.Equal(left, KillPlan.OutsToEarliestEnd(PvPClient.Describe(digest)));
    }

    [Fact]
    public void Every_drawn_kill_falls_with_two_outs_at_least_still_to_come_and_the_kills_spread_over_the_match()
    {
        var armedAt = new HashSet<int>();
        for (int seed = 0; seed < 500; seed++)
        {
            KillPlan plan = KillPlan.Draw(Victim, new Random(seed));

            // A three-inning match, out by out from its first pitch; the kill is armed at one of them.
            int? left = null;
            for (int made = 0; made <= 15 && left == null; made++)
            {
                int inning = 7 + (made / 6);
                string half = made % 6 < 3 ? "t" : "b";
                if (plan.Arm(Victim, Barrier($"0-0 inning {inning}{half} bat 1 0-0 {made % 3} out pitcher 1 batter 1 runners "), TimeSpan.FromSeconds(made)) != null)
                {
                    left = 15 - made;
                }
            }

            Assert.NotNull(left);
            Assert.True(left >= 2, $"seed {seed} kills with {left} outs to go");
            armedAt.Add(15 - left.Value);
        }

        Assert.Equal(Enumerable.Range(0, 14), armedAt.Order());
    }

    [Fact]
    public void The_kill_is_armed_once_at_the_victims_barrier_a_share_of_the_last_pitchs_time_later()
    {
        KillPlan plan = DrawAtStart();
        TimeSpan at = TimeSpan.FromMinutes(1);

        // The other game's barriers are not the victim's.
        Assert.Null(plan.Arm(Other, Barrier("0-0 inning 7t bat 1 0-0 0 out pitcher 1 batter 3 runners "), at));
        TimeSpan? after = plan.Arm(Victim, Barrier("0-0 inning 7t bat 1 0-0 0 out pitcher 1 batter 3 runners "), at);
        Assert.Equal((KillPlan.FirstPitchTime * plan.Share).TotalMilliseconds, after!.Value.TotalMilliseconds, 0.01);
        Assert.Null(plan.Arm(Victim, Barrier("0-0 inning 7t bat 1 1-0 0 out pitcher 1 batter 3 runners "), at + TimeSpan.FromSeconds(8)));

        KillPlan later = DrawLater();
        Assert.Null(later.Arm(Victim, Barrier("0-0 inning 7t bat 1 0-0 0 out pitcher 1 batter 3 runners "), at));
        TimeSpan? armed = null;
        for (int made = 1; made < 15 && armed == null; made++)
        {
            armed = later.Arm(Victim, Barrier($"0-0 inning {7 + (made / 6)}{(made % 6 < 3 ? "t" : "b")} bat 1 0-0 {made % 3} out pitcher 1 batter 1 runners "), at + TimeSpan.FromSeconds(8 * made));
        }

        Assert.Equal((TimeSpan.FromSeconds(8) * later.Share).TotalMilliseconds, armed!.Value.TotalMilliseconds, 0.01);
    }

    private static ClientEvent Barrier(string digest) => new("barrier", Text: digest);

    private static KillPlan DrawAtStart() => Enumerable.Range(0, 1000).Select(seed => KillPlan.Draw(Victim, new Random(seed))).First(plan => plan.Progress * 14 < 1);

    private static KillPlan DrawLater() => Enumerable.Range(0, 1000).Select(seed => KillPlan.Draw(Victim, new Random(seed))).First(plan => plan.Progress * 14 >= 5);
}
