/*
 * Checks the umpire's rulings on counts, runs, steals and forces by reporting plays directly,
 * without playing them out. The constructor leaves a batter at the plate. Tests then place runners
 * with AddRunner, report departures, safe arrivals and outs, and call UpdateToKeepScore or
 * FrameMoveToSteal, which settle what has been reported. Runs and steals can stay pending between
 * the report and that call, so the order of the calls is part of what is tested.
 */
using static Rosin.eBASE;

namespace Rosin.Tests;

public sealed class UmpireTests : RiggedMatch
{
    /// <summary>
    /// Both come from the end of the order, so neither is the leadoff batter who is up.
    /// </summary>
    private const eEnterOrder Lead = eEnterOrder.STARTTING_HITTER_8;
    private const eEnterOrder Trailer = eEnterOrder.STARTTING_HITTER_9;

    public UmpireTests() => PlayBall();

    /// <summary>b is a ball, s a called strike, w a whiff, f a foul and u a foul bunt.</summary>
    [IsolatedTheory]
    [InlineData("bsbsbb", true, false)]
    [InlineData("sbws", false, true)]
    [InlineData("ffffbbb", false, false)]
    [InlineData("fffw", false, true)]
    [InlineData("uuf", false, false)]
    [InlineData("sfu", false, true)]
    public void The_count_ends_in_a_walk_or_a_strikeout_only_when_it_should(string pitches, bool walks, bool strikesOut)
    {
        foreach (char pitch in pitches)
        {
            // Clears the swing and hit of the last pitch, while the balls and strikes in State
            // carry on.
            Umpire.InitToHitterValue();
            if (pitch is 'w' or 'f' or 'u')
            {
                Umpire.SetHitterSwing(Batter, bHits: pitch != 'w', bIsBunt: pitch == 'u');
            }

            if (Umpire.m_bIsHit)
            {
                // A foul never reaches the catcher, so the rest is skipped. In "ffffbbb" the
                // strikes stop at two, but in "sfu" the foul bunt makes the third.
                Umpire.SetFoulBall(Batter);
                continue;
            }

            // The strike is just inside a corner of the zone and the other pitch just off its
            // side, at 0.22 against 0.23. A whiff uses the outside spot, so only the swing can
            // make it a strike.
            Umpire.SetCatcherCatchToPitchBall(Batter, pitch == 's' ? new(0.22f, 0.475f, 0) : new(0.23f, 0.77f, 0), bIsError: false);
            Umpire.CheckBallCount();
        }

        Assert.Equal((walks, strikesOut, strikesOut ? 1 : 0), (Umpire.m_bIsFourBall, Umpire.m_bIsStrikeOut, State.m_iOutCount));
        Assert.Equal(!walks && !strikesOut, Umpire.m_bIsKeepHitter);
    }

    [IsolatedTheory]
    [InlineData(eOutType.ForceOut, 0)]
    [InlineData(eOutType.TagOut, 1)]
    public void A_run_that_crosses_before_the_third_out_counts_unless_that_out_is_a_force(eOutType third, int runs)
    {
        // With two already out, the play below makes the third.
        State.m_iOutCount = 2;
        State.AddRunner(BASE_3, Lead);
        State.AddRunner(BASE_1, Trailer);
        State.AddRunner(BASE_HOME, Batter);
        // The batter has left the plate, which forces the runner on first towards second.
        State.SetLeaveBase(BASE_HOME, Batter);
        Umpire.SetHomeIn(Lead);
        Umpire.UpdateToKeepScore();
        // The run is held back because a force for the third out would still cancel it.
        Assert.Equal(0, Batters.iTotalScore);

        Action<eEnterOrder, eDefensePosition, eBASE> putOut = third == eOutType.ForceOut ? Umpire.SetForceOut : Umpire.SetTagOut;
        putOut(Trailer, eDefensePosition.SHORTSTOP, BASE_2);
        Umpire.UpdateToKeepScore();

        // The force leaves the score at 0 and the tag lets the held run count as 1.
        Assert.Equal((3, runs), (State.m_iOutCount, Batters.iTotalScore));
    }

    /// <summary>A ball that nobody has picked up holds the runs back, but not once the batter too has come round.</summary>
    [IsolatedFact]
    public void Runs_held_while_the_ball_rolls_count_once_every_runner_has_crossed_the_plate()
    {
        VLBall ball = Single.Engine.GetCurrentBall()!;
        ball.SetActive(true);
        // A ball in flight that no fielder has yet picked up is what keeps the runs pending.
        ball.ChangeState(eBallState.HitToFly);
        State.AddRunner(BASE_3, Lead);
        State.AddRunner(BASE_HOME, Batter);
        State.SetLeaveBase(BASE_3, Lead);
        State.SetLeaveBase(BASE_HOME, Batter);

        Umpire.SetHomeIn(Lead);
        State.DelRunner(Lead);
        Umpire.UpdateToKeepScore();
        // The batter is still running, so the first run has to wait.
        Assert.Equal(0, Batters.iTotalScore);

        Umpire.SetHomeIn(Batter);
        State.DelRunner(Batter);
        Umpire.UpdateToKeepScore();
        // Both runs are credited together and nothing stays in the list of held runs.
        Assert.Equal((2, 0), (Batters.iTotalScore, Umpire.m_pScoreKeepInfo.Count));
    }

    [IsolatedTheory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_double_steal_credits_both_runners_or_neither(bool trailerIsSafe, int steals)
    {
        State.AddRunner(BASE_2, Lead);
        State.AddRunner(BASE_1, Trailer);
        Umpire.m_bIsSteal = true;
        State.SetLeaveBase(BASE_2, Lead);
        State.SetLeaveBase(BASE_1, Trailer);
        State.SetSafeBase(BASE_3, Lead);
        State.FrameMoveToSteal();
        // One runner is safe, but the other is still on his way, so neither steal counts yet.
        Assert.Equal(0, Batters.iTotalSteals);

        if (trailerIsSafe)
        {
            State.SetSafeBase(BASE_2, Trailer);
        }
        else
        {
            Umpire.SetTagOut(Trailer, eDefensePosition.SHORTSTOP, BASE_2);
        }

        State.FrameMoveToSteal();
        // The second call must change nothing: steals credited again would make 4 instead of 2.
        State.FrameMoveToSteal();

        Assert.Equal(steals, Batters.iTotalSteals);
    }

    // A runner's leaving his base is not always reported (a stale out, a play cut short): safe on the next, he must be off the
    // last, or the digest has him on two bases and both count as taken.
    [IsolatedFact]
    public void A_runner_made_safe_on_a_base_is_off_the_one_that_still_had_him()
    {
        // No SetLeaveBase follows, so SetSafeBase alone has to clear first base.
        State.AddRunner(BASE_1, Lead);
        State.SetSafeBase(BASE_2, Lead);

        Assert.Equal((eEnterOrder.NONE, Lead), (State.GetPlayerToSafeBase(BASE_1), State.GetPlayerToSafeBase(BASE_2)));
        Assert.Equal(eSafeBase.Base_2, State.GetSafeBaseState());

        // Refused on a taken base, he keeps the one he has.
        State.AddRunner(BASE_3, Trailer);
        State.SetSafeBase(BASE_3, Lead);
        Assert.Equal(BASE_2, State.GetBaseToSafePlayer(Lead));
    }

    [IsolatedFact]
    public void Home_is_a_force_base_only_with_the_bases_loaded_and_the_batter_running()
    {
        State.AddRunner(BASE_3, Lead);
        State.AddRunner(BASE_2, Trailer);
        State.AddRunner(BASE_HOME, Batter);
        // First base is empty, so the runners on second and third need not move for the batter.
        Assert.False(State.IsForceBase(BASE_HOME));

        // Fills the gap, and the batter now pushes every runner on, the one on third towards home.
        State.AddRunner(BASE_1, eEnterOrder.STARTTING_HITTER_7);

        Assert.True(State.IsForceBase(BASE_HOME));
        Assert.True(State.IsFullRunnerToNextBase(BASE_HOME, BASE_HOME));
        // BASE_RELAY here and BASE_NONE below are no bases that a runner stands on, and the answer
        // stays false even with the bases loaded.
        Assert.False(State.IsFullRunnerToPreviousBase(BASE_RELAY, BASE_HOME));
        Assert.False(State.IsFullRunnerToNextBase(BASE_1, BASE_NONE));
    }
}
