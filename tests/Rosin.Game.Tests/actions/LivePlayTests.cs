/*
 * Plays drills on a practice field and checks how each play ends, through the DrillResult and
 * through what a watch callback sees while the ball is live. Much depends on draws, so Play and
 * PlayUntil repeat a drill until its result is a wanted one, and fail on any fault or after too
 * many tries. The prepare callback puts back whatever a try needs at its start. All tests share
 * the game's state through Single, so settings made there hold for the later tries as well.
 */
using Rosin.Dev;
using static Rosin.eDefensePosition;

namespace Rosin.Tests;

public sealed class LivePlayTests : IDisposable
{
    private const int Attempts = 20;

    private readonly HeadlessHost host = new(PracticeField.FramesPerSecond);
    private PracticeField? practice;

    private static VLBall Ball => Single.Engine.GetCurrentBall()!;

    private static VLActionHitter Batter => Single.Engine.GetActionToNowHitter()!;

    /// <summary>
    /// Made on first use, so that a test can put a field with another stadium in its place
    /// beforehand.
    /// </summary>
    private PracticeField Field => practice ??= new PracticeField(host);

    public void Dispose() => host.Dispose();

    [IsolatedTheory]
    [InlineData(1, eStadium.ST_001)]
    [InlineData(1001, eStadium.ST_002)]
    [InlineData(2001, eStadium.ST_003)]
    public void No_play_ever_hangs(int first, eStadium stadium)
    {
        practice = new PracticeField(host, stadium: stadium);
        foreach (int number in Enumerable.Range(first, 72))
        {
            // Comparing with an empty text makes a failure print each fault with the number of its
            // ball, which Drill.Draw turns back into the same call.
            Assert.Equal("", string.Concat(Field.Play(Drill.Draw(number)).Faults.Select(fault => $"ball {number}: {fault}\n")));
        }
    }

    [IsolatedTheory]
    [InlineData("", 36, -12, 3, "63", 1, 0, "")] // a grounder to short
    [InlineData("1", 44, -13, 2, "643", 2, 0, "")] // a hard one turns two
    [InlineData("123", 42, -29, -4, "52", 1, 0, "123")] // the force at the plate
    [InlineData("13", 52, -25, 33, "", 0, 3, "")] // a home run
    public void A_batted_ball_is_played_to_its_usual_end(
        string runners, float speed, float bearing, float loft, string handlers, int outs, int runs, string left)
    {
        DrillResult result = Play(new(runners) { Speed = speed, Bearing = bearing, Loft = loft });

        // Handlers names fielders by position number in the order they had the ball: 643 is
        // shortstop, second baseman, first baseman. Only the start is compared, so throws after
        // the play do not matter.
        Assert.StartsWith(handlers, result.Handlers, StringComparison.Ordinal);
        Assert.Equal((outs, runs, left), (result.Outs, result.Runs, result.Runners));
    }

    [IsolatedFact]
    public void A_fly_is_caught_on_the_predicted_tick()
    {
        int predicted = 0, flown = 0;

        DrillResult result = Play(new() { Speed = 38, Loft = 35 }, watch: () =>
        {
            // Both numbers are overwritten as long as the ball flies, so those of the last frame
            // before the catch remain.
            if (Ball.IsHitFlyBall())
            {
                (predicted, flown) = (Single.GameState.GetCatchInfo(FIELDER_CENTER)!.m_pBallHistory.m_iTic, Ball.HitFlyInfo.m_iFrame);
            }
        });

        Assert.Equal((1, '8'), (result.Outs, result.Handlers[0]));
        // The catch may come one tick early but not late: a prediction of 90 allows 89 or 90.
        Assert.InRange(flown, predicted - 1, predicted);
    }

    // A pitcher who stood ready where this liner would reach him once turned round to watch it go by, and turning back
    // took it from thirty metres. He reacts at once and is put on the spot, so that he waits there a good while.
    [IsolatedFact]
    public void A_liner_back_at_the_pitcher_is_fielded_where_it_reaches_him()
    {
        bool isPlaced = false;
        Vector3 lastFree = Vector3.Zero;
        float reach = float.NaN;

        PlayUntil(
            new() { Speed = 40, Loft = 5 },
            result => result.Handlers.StartsWith('1'),
            prepare: () =>
            {
                // A drill may be tried several times, so the marks of the last try are wiped here.
                // NaN means that the distance has not been measured yet.
                Single.HardValue.i_DEF_TicToStatOfWait = 0;
                (isPlaced, lastFree, reach) = (false, Vector3.Zero, float.NaN);
            },
            watch: () =>
            {
                VLActionDefender pitcher = Single.Engine.GetActionToDefender(PITCHER)!;
                // He is moved only once, when the ball is in flight and a catch is planned for
                // him. Moving him on later frames would hide where he goes by himself.
                if (!isPlaced && Ball.IsHitFlyBall() && Single.GameState.GetCatchInfo(PITCHER) is { } plan)
                {
                    pitcher.Actor.SetPosition(plan.m_pBallHistory.m_vPos with { Y = 0 });
                    isPlaced = true;
                }

                // Once the ball is held it goes where its holder goes, so its last free position
                // is kept to tell where it was taken.
                if (!Ball.IsAttach())
                {
                    lastFree = Ball.GetPosition();
                }
                else if (float.IsNaN(reach) && Ball.GetAttachAction() == pitcher)
                {
                    reach = (lastFree with { Y = 0 } - pitcher.Actor.GetPosition()).Length;
                }
            });

        // A distance never measured fails here too, since NaN sorts below 0.
        Assert.InRange(reach, 0, 3);
    }

    [IsolatedFact]
    public void A_runner_on_third_tags_up_on_a_deep_fly_and_scores() =>
        PlayUntil(new("3") { Speed = 42, Loft = 36 }, result => result is { Outs: 1, Runs: 1, Runners: "" });

    [IsolatedFact]
    public void A_runner_going_with_the_pitch_is_doubled_off_on_a_line_drive() => PlayUntil(
        new("1") { Speed = 33, Bearing = -13, Loft = 16, Twist = Twist.Steal },
        result => result is { Outs: 2, Handlers: "63" });

    // The user's batter once stopped dead on first, taking himself for a runner who was there before him.
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_batter_who_beats_the_throw_overruns_first_and_comes_back(bool forTheUser)
    {
        float overrun = 0;
        VLActionHitter? batter = null;
        Single.Hard.RunnerStopType = eRunnerTypeToStop.InToBase1;

        DrillResult result = Play(
            new() { Speed = 36, Bearing = 4, Loft = 19 },
            prepare: () => Single.GameState.m_bIsUserAttacker = false,
            watch: () =>
            {
                // Only as he reaches the bag: the rest of the play stays the computer's, with no Ready to wait for.
                batter ??= Batter;
                Single.GameState.m_bIsUserAttacker = forTheUser && batter.GetDistToBase(eBASE.BASE_1) < 4;
                // Counts only while he is safe at first, when distance from the bag means that he
                // has run past it. Before that it is the way still to go, and is set to 0.
                overrun = batter.m_eBaseOfSafe == eBASE.BASE_1 ? Math.Max(overrun, batter.GetDistToBase(eBASE.BASE_1)) : 0;
            });

        Assert.Equal((0, "1"), (result.Outs, result.Runners));
        // He must have gone at least 3 past the bag, while the runners left show that he ended up
        // on it.
        Assert.InRange(overrun, 3, 15);
    }

    [IsolatedFact]
    public void On_a_drive_into_the_gap_one_chases_one_backs_up_and_the_relay_man_goes_out()
    {
        // Gathers each duty that a fielder had at any moment, as the chase, the backing up and the
        // relay need not happen in the same frame.
        HashSet<(eDefensePosition, eDefenderAimToRun)> duties = [];
        float widest = 0;

        PlayUntil(new() { Speed = 43, Bearing = 14, Loft = 24 }, result => result.Runners is "2" or "3", watch: () =>
        {
            VLUtil.ForEachToDefender(fielder => duties.Add((fielder.Info.eDefensePos, fielder.m_pRunInfo.m_eAimRun)));
            Vector3 fromMiddle = Batter.Actor.GetPosition() - (Diamond.Second / 2);
            // Seen from the middle of the diamond the bases lie on the axes, so on the path
            // between them X and Z add up to BaseOffset. Dividing the excess by the root of 2
            // gives the distance straight to the line: an excess of 3 is about 2.1 off the path.
            float offPath = (Math.Abs(fromMiddle.X) + Math.Abs(fromMiddle.Z) - Diamond.BaseOffset) / MathF.Sqrt(2);
            widest = Math.Max(widest, Math.Abs(offPath));
        });

        Assert.Contains(duties, duty => duty is (FIELDER_CENTER or FIELDER_RIGHT, eDefenderAimToRun.TrackingBall));
        Assert.Contains(duties, duty => duty is (FIELDER_CENTER or FIELDER_RIGHT, eDefenderAimToRun.BackUpToDefender));
        Assert.Contains((BASE2, eDefenderAimToRun.Relay), duties);
        Assert.InRange(widest, 0, 6);
    }

    [IsolatedTheory]
    [InlineData(2)]
    [InlineData(5)] // later than the bunt clip is long
    public void A_bunt_moves_the_runner_over(int contactFrame) => PlayUntil(
        new("1") { Speed = 13, Bearing = 35, Loft = -10, Twist = Twist.Bunt },
        result => result is { Step: eGameStep.HitsPlay, Outs: 1, Runners: "2" },
        prepare: () => Single.HardValue.i_HT_BunttingFrame = contactFrame);

    [IsolatedTheory]
    [InlineData(Twist.Muff, 38, 0, 35)]
    [InlineData(Twist.WildThrow, 36, -12, 3)]
    public void An_error_is_charged_and_the_ball_recovered(Twist error, float speed, float bearing, float loft)
    {
        // These flags only ever go from false to true, and in order: the error is charged, then
        // the ball is seen loose, then held again. A ball held all along after the charge would
        // not count as recovered.
        bool wasCharged = false, wasRecovered = false, isLoose = false, reachedInVain = false;

        PlayUntil(new() { Speed = speed, Bearing = bearing, Loft = loft, Twist = error }, result => wasCharged, watch: () =>
        {
            wasCharged |= Batter.Actor.RecordToHitter.IsAvoidDefenseError;
            // Once the error is charged, wild throws are switched off, so that the recovery is not
            // spoiled by another.
            Single.Hard.ThrowError &= !wasCharged;
            isLoose |= wasCharged && !Ball.IsAttach();
            wasRecovered |= isLoose && Ball.IsAttach();
            reachedInVain |= wasCharged && IsFetcherReachingInVain();
        });

        Assert.True(wasRecovered);
        Assert.False(reachedInVain);
    }

    [IsolatedFact]
    public void A_wild_pitch_is_fetched_from_the_backstop()
    {
        float deepest = 0;

        DrillResult result = PlayUntil(new("1") { Twist = Twist.WildPitch }, result => result.Step == eGameStep.ErrorPlay, watch: () =>
        {
            // Behind the plate Z is negative, so the smallest value is the farthest that the
            // catcher went back.
            deepest = Math.Min(deepest, Single.Engine.GetActorToDefender(CATCHER)!.GetPosition().Z);
            Assert.False(IsFetcherReachingInVain());
            if (Ball.IsPitchFlyBall())
            {
                HitFlyBallInfo flight = Ball.HitFlyInfo;
                // On each frame of its flight the ball must be where the worked-out path has it
                // for that frame.
                Assert.Equal(flight.GetFlyHistory(flight.m_iFrame).m_vPos.Z, Ball.GetPosition().Z, 0.01);
            }
        });

        Assert.StartsWith("2", result.Handlers, StringComparison.Ordinal);
        Assert.InRange(deepest, -25, -8);
    }

    [IsolatedTheory]
    [InlineData(3, 1, "")]
    [InlineData(12, 0, "2")]
    public void A_steal_is_out_for_a_slow_runner_and_safe_for_a_fast_one(float speed, int outs, string left)
    {
        // Set once, before the first try, and left in place for any further ones.
        Single.Hard.RunnerRunSpeed = speed;

        DrillResult result = PlayUntil(new("1") { Twist = Twist.Steal }, result => result.Step == eGameStep.StealPlay);

        Assert.Equal((outs, left), (result.Outs, result.Runners));
    }

    [IsolatedTheory]
    [InlineData("1", "^13")]
    [InlineData("2", "^1[46]")]
    [InlineData("3", "^15")]
    public void A_pick_off_reaches_the_covering_fielder(string runner, string handlers) =>
        Assert.Matches(handlers, Play(new(runner) { Twist = Twist.PickOff }).Handlers);

    [IsolatedFact]
    public void A_walk_with_the_bases_loaded_forces_in_one_run()
    {
        DrillResult result = PlayUntil(
            new("123"), result => result.Step == eGameStep.FourBallPlay, prepare: () => Single.GameState.m_iBallCount = 3);

        Assert.Equal((0, 1, "123"), (result.Outs, result.Runs, result.Runners));
    }

    [IsolatedFact]
    public void A_ground_rule_double_gives_everyone_two_bases()
    {
        Single.Hard.IsNoDefendding = true;

        DrillResult result = Play(new("12") { Speed = 39.5f, Bearing = 42, Loft = 58 });

        Assert.Equal(eGameStep.GroundRuleDoublePlay, result.Step);
        // Two bases each: the man on second scores, the one on first goes to third and the batter
        // to second.
        Assert.Equal((0, 1, "23"), (result.Outs, result.Runs, result.Runners));
    }

    private static bool IsFetcherReachingInVain()
    {
        eDefensePosition fetcher = Single.GameState.GetCatchBallOfFirster();
        // NONE is ruled out first, as there may be no fielder going for the ball, and so none to
        // ask about.
        return fetcher != NONE && Single.GameState.GetFakeCatchInfo(fetcher) != null;
    }

    /// <summary>The coach may throw over instead, and a pitch may get away.</summary>
    private DrillResult Play(Drill drill, Action? prepare = null, Action? watch = null) => PlayUntil(
        drill,
        result => drill.Speed == 0 || result.Step is not (eGameStep.InPlayReady or eGameStep.CheckPlay or eGameStep.ErrorPlay),
        prepare,
        watch);

    /// <summary>Repeats a drill that hangs on a draw until it comes out as wanted.</summary>
    private DrillResult PlayUntil(Drill drill, Func<DrillResult, bool> isWanted, Action? prepare = null, Action? watch = null)
    {
        List<DrillResult> results = [];
        do
        {
            // Checked before each try, so the drill is played at most 20 times, and the failure
            // lists all the results so far.
            Assert.True(results.Count < Attempts, string.Join(Environment.NewLine, results));
            results.Add(Field.Play(drill, prepare, watch));
            // A fault fails the test at once, even in a try whose result was not wanted, so that
            // repeating cannot cover it up.
            Assert.Equal("", string.Join(Environment.NewLine, results[^1].Faults));
        }
        while (!isWanted(results[^1]));
        return results[^1];
    }
}
