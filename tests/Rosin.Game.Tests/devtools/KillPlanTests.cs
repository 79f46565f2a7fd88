using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>Where the real-time mode of ./dev pvp kills a game: inside its match, never after the end.</summary>
public sealed class KillPlanTests
{
    private static readonly PvPGame Victim = new('B', "", 0, _ => [], (_, _, _) => { });
    private static readonly PvPGame Other = new('A', "", 0, _ => [], (_, _, _) => { });

    [Theory]
    [InlineData(7, false, 0, 15)]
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

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Every_drawn_kill_is_armed_before_the_last_sure_out_and_the_kills_spread_over_the_pitches(int pitchesAnOut)
    {
        // A match of the top and bottom of the ninth, whose every batter makes an out after so many pitches.
        string[] barriers = [.. Enumerable.Range(0, 6 * pitchesAnOut).Select(pitch =>
            $"0-0 inning 9{(pitch / pitchesAnOut < 3 ? "t" : "b")} bat 1 0-{pitch % pitchesAnOut} {pitch / pitchesAnOut % 3} out pitcher 1 batter 1 runners ")];
        var armedAt = new HashSet<int>();
        for (int seed = 0; seed < 400; seed++)
        {
            KillPlan plan = KillPlan.Draw(Victim, new Random(seed));
            int pitch = Enumerable.Range(0, barriers.Length).First(at => plan.Arm(Victim, Barrier(barriers[at]), TimeSpan.FromSeconds(at)) != null);

            Assert.True(KillPlan.OutsToEarliestEnd(barriers[pitch]) >= 1, $"seed {seed} kills at {barriers[pitch]}");
            armedAt.Add(pitch);
        }

        // Every pitch of the top of the ninth has its kills, up to the first at its last out, where the kill comes at the latest.
        Assert.Equal(Enumerable.Range(0, (2 * pitchesAnOut) + 1), armedAt.Order());
    }

    [Fact]
    public void The_kill_is_armed_once_at_the_victims_barrier_a_share_of_the_last_pitchs_time_later()
    {
        KillPlan first = Enumerable.Range(0, 1000).Select(seed => KillPlan.Draw(Victim, new Random(seed))).First(plan => plan.Progress < 1 / 3.0 && plan.LetGo == 0);
        TimeSpan at = TimeSpan.FromMinutes(1);

        // The other game's barriers are not the victim's; before any gap is known, a pitch takes the first pitch's time.
        Assert.Null(first.Arm(Other, Barrier("0-0 inning 9t bat 1 0-0 0 out pitcher 1 batter 3 runners "), at));
        TimeSpan? after = first.Arm(Victim, Barrier("0-0 inning 9t bat 1 0-0 0 out pitcher 1 batter 3 runners "), at);
        Assert.Equal((KillPlan.FirstPitchTime * first.Share).TotalMilliseconds, after!.Value.TotalMilliseconds, 0.01);
        Assert.Null(first.Arm(Victim, Barrier("0-0 inning 9t bat 1 1-0 0 out pitcher 1 batter 3 runners "), at + TimeSpan.FromSeconds(8)));

        KillPlan later = Enumerable.Range(0, 1000).Select(seed => KillPlan.Draw(Victim, new Random(seed))).First(plan => plan.Progress >= 1 / 3.0 && plan.LetGo == 0);
        Assert.Null(later.Arm(Victim, Barrier("0-0 inning 9t bat 1 0-0 0 out pitcher 1 batter 3 runners "), at));
        Assert.Null(later.Arm(Victim, Barrier("0-0 inning 9t bat 1 1-0 0 out pitcher 1 batter 3 runners "), at + TimeSpan.FromSeconds(3)));
        TimeSpan? armed = later.Arm(Victim, Barrier("0-0 inning 9t bat 1 0-0 2 out pitcher 1 batter 3 runners "), at + TimeSpan.FromSeconds(8));
        Assert.Equal((TimeSpan.FromSeconds(5) * later.Share).TotalMilliseconds, armed!.Value.TotalMilliseconds, 0.01);
    }

    private static ClientEvent Barrier(string digest) => new("barrier", Text: digest);
}
