/*
 * Plays single pitches through the simulator and checks the count, the records and the bases that
 * follow. Nearly every test starts a game, sets the situation with SetUp and fixes the pitch or
 * swing through the switches on Single.Hard, so that the outcome is known. Pitch then runs the
 * simulator as far as the check on the pitch and returns the game step it leads to; a test that
 * needs the rest of the play passes further steps to Simulation. The last test lets the game show
 * the play instead of simulating it.
 */
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class SimulatorTests : IDisposable
{
    private readonly Ballgame game = new();

    private static VLSimulator Simulator => Single.Simulator;

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void Taken_pitches_move_the_count_and_one_that_is_taken_back_leaves_no_trace()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp();
        Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = HighOverThePlate;

        // Three untouched high pitches make the count 3-0, and each returns None because the
        // batter is still up; the fourth brings the walk.
        Assert.Equal([eGameStep.None, eGameStep.None, eGameStep.None], [Pitch(), Pitch(), Pitch()]);
        var undo = new VLSimulTempRecord();
        // The snapshot has to come before the pitch, as it is what the revert goes back to: the
        // 3-0 count and three marks.
        undo.SetTempRecord();
        Assert.Equal(eGameStep.FourBallPlay, Pitch());
        undo.RevertTempRecord();
        Assert.Equal(((3, 0), 3), (Count, Single.StrikeZone.m_iPastBallMarkIdx));

        // A pick-off or a pitching change is taken back too, and there was no pitch to mark.
        undo.SetTempRecord();
        // Nothing was pitched since the snapshot, so the mark index must stay at 3 and not drop to
        // 2.
        undo.RevertTempRecord();
        Assert.Equal(3, Single.StrikeZone.m_iPastBallMarkIdx);
    }

    [IsolatedFact]
    public void A_strike_out_that_is_taken_back_leaves_the_pitchers_line_as_it_was()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp(strikes: 2);
        Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = DownTheMiddle;
        PitcherPlayerRecordInfo line = Single.Engine.GetActorToPitcher()!.Info.ServerPitcherRecord;
        BatterPlayerRecordInfo batting = Batter.ServerBatterRecord;
        // The tuple copies the numbers, so later changes to the record objects do not reach it.
        var before = (line.iOutcount, line.iStrike_outs, batting.iStrike_outs, State.m_iOutCount);

        var undo = new VLSimulTempRecord();
        undo.SetTempRecord();
        Assert.Equal(eGameStep.StrikeOut, Pitch());
        undo.RevertTempRecord();

        Assert.Equal(before, (line.iOutcount, line.iStrike_outs, batting.iStrike_outs, State.m_iOutCount));
    }

    [IsolatedFact]
    public void Strike_three_on_a_wild_pitch_ends_the_plate_appearance()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp("1", strikes: 2, outs: 1);
        VLPlayerInfo batter = Batter;
        Single.GameInfo.SimulMode = eSimulationMode.AllSkip;
        Single.Hard.IsErrorPitching = Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = DownTheMiddle;

        // The pitch ends as an error play, not a strike-out, so the third strike still has to be
        // scored and the batter sent off by the steps that follow.
        Assert.Equal(eGameStep.ErrorPlay, Pitch());
        Simulator.Simulation(eSimulStep.Excute_ErrorPlay, eSimulStep.Excute_NewEnterHitter);

        Assert.Equal((1, 1), (batter.ServerBatterRecord.iPlate_appearances, batter.ServerBatterRecord.iStrike_outs));
        Assert.NotSame(batter, Batter);
    }

    [IsolatedFact]
    public void An_unseen_bunt_is_played_out()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp();
        VLPlayerInfo batter = Batter;
        Single.GameInfo.SimulMode = eSimulationMode.AllSkip;
        Single.Hard.AIBuntting = Single.Hard.PitchToCenterPos = true;
        (Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (12, new Vector3(-10, -10, 45).Normalized);

        Assert.Equal(eGameStep.HitsPlay, Pitch());
        Simulator.Simulation(eSimulStep.Excute_HitsPlay, eSimulStep.Excute_NewEnterHitter);

        // The bases were empty, so the batter ends up either out or on base, and outs plus runners
        // make 1 in both cases.
        Assert.Equal((1, 1), (batter.ServerBatterRecord.iPlate_appearances, State.m_iOutCount + Runners.Length));
        Assert.NotSame(batter, Batter);
    }

    [IsolatedFact]
    public void An_unseen_bunt_rolled_foul_is_a_strike_on_a_batter_who_stays_up()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp();
        VLPlayerInfo batter = Batter;
        Single.GameInfo.SimulMode = eSimulationMode.AllSkip;
        Single.Hard.AIBuntting = Single.Hard.PitchToCenterPos = true;
        (Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (12, new Vector3(-45, -10, 10).Normalized);

        // The ball leaves about 77 degrees off the line straight ahead (45 across, 10 forward),
        // where the fair bunt left at about 13.
        Assert.Equal(eGameStep.None, Pitch());
        // A bunt is judged from its own info, so code that follows an unseen bunt cannot count on
        // m_pHitInfo.
        Assert.Null(Simulator.m_pHitInfo);
        Assert.Equal((eDecisionToHit.Foul, (0, 1), true), (Simulator.m_pBuntInfo!.m_eDecision, Count, Single.Judge.m_bIsFoul));
        Simulator.Simulation(eSimulStep.Excute_NewEnterHitter);
        Assert.Same(batter, Batter);
    }

    [IsolatedFact]
    public void An_unseen_foul_pop_that_drops_is_a_strike_on_a_batter_who_stays_up()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp("1", outs: 1);
        VLPlayerInfo batter = Batter;
        Single.GameInfo.SimulMode = eSimulationMode.AllSkip;
        ForceSwing(26, new Vector3(55, 150, 45));
        Assert.Equal(eGameStep.FoulPlay, Pitch());

        // Set only after the pitch has been called a foul in the air, so that nobody catches it
        // and it drops.
        Single.Hard.IsNoDefendding = true;
        Simulator.Simulation(eSimulStep.Excute_FoulPlay, eSimulStep.Excute_NewEnterHitter, eSimulStep.Excute_InPlayReady);

        // The foul costs a strike and nothing else: still one out, the man still on first, and the
        // batter not left behind as a runner.
        Assert.Equal(((0, 1), 1, "1", false), (Count, State.m_iOutCount, Runners, State.IsRunner(batter.eOrderID)));
        Assert.Same(batter, Batter);
    }

    [IsolatedFact]
    public void An_unseen_home_run_credits_the_batter_with_his_run_and_those_he_drove_in()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp("12", outs: 1);
        BatterPlayerRecordInfo line = Batter.ServerBatterRecord;
        Single.GameInfo.SimulMode = eSimulationMode.AllSkip;
        ForceSwing(55, new Vector3(0, 30, 45));

        // The range relies on the home run steps standing together in the enum, since any of them
        // will do.
        Assert.InRange(Pitch(), eGameStep.HomeRunNormal, eGameStep.HomeRunNodoubt1);
        Simulator.Simulation(eSimulStep.Excute_HomeRunPlay);

        // The figure expected in iAtbats is 3 after one time at bat, the two runners and himself,
        // so it is read here as runs batted in.
        int battedIn = line.iAtbats;
        Assert.Equal((3, 1, 1, 3), (State.GetTotalScoreToAttack(), line.iHomerun_hits, line.iRuns_score, battedIn));
    }

    [IsolatedFact]
    public void A_fair_ball_is_not_foul_for_the_fouls_before_it_in_the_search_for_the_users_fielder()
    {
        game.Start(eGameMode.OnePlayerPlay, isHome: true).PlayUntil(() => Single.Engine.GetActorToNowHitter(false) != null);
        // Count and outs are reset for every ball, so no walk, strike-out or third out builds up
        // over the hundred.
        for (int ball = 0; ball < 100; ball++)
        {
            (State.m_iBallCount, State.m_iStrikeCount, State.m_iOutCount) = (0, 0, 0);
            (State.m_iDefenderCount, State.m_iEnterInning, State.m_fNotPass) = (1, 0, 1);

            // Pitch runs before the flag is read, so the flag is the one left by this ball; a ball
            // in play that is still marked foul fails.
            Assert.False(Pitch() == eGameStep.HitsPlay && Single.Judge.m_bIsFoul);
        }
    }

    [IsolatedFact]
    public void An_unseen_pitch_goes_wild_only_when_the_wild_pitch_switch_is_on()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp();
        Single.Hard.AINonSwing = true;

        int Wild()
        {
            int wild = 0;
            // The count returns to 0-0 before each pitch, so thirty of them never complete a walk
            // or a strike-out.
            for (int pitch = 0; pitch < 30; pitch++)
            {
                (State.m_iBallCount, State.m_iStrikeCount) = (0, 0);
                Pitch();
                wild += Single.Engine.GetActionToPitcher()!.m_pPitchInfo.IsErrorPitch() ? 1 : 0;
            }

            return wild;
        }

        Assert.Equal(0, Wild());
        Single.Hard.IsErrorPitching = true;
        // A wild pitch is still a matter of chance with the switch on, so at least a third of the
        // thirty is asked for, not all.
        Assert.InRange(Wild(), 10, 30);
    }

    // A watched hit batter with a man on first: the batter takes first and pushes the runner to second as the call ends. Shown
    // without the bases awarded at the call, it left both where they stood.
    [IsolatedFact]
    public void A_watched_hit_batter_takes_first_and_forces_the_runner_on()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp("1");
        VLPlayerInfo batter = Batter;
        Single.Hard.IsDeadBallPitching = Single.Hard.AINonSwing = true;

        game.PlayTo(eGameStep.DeadBallPlay);
        // The two steps are joined before && applies, so either one counts only once a new batter
        // is up; stopping with the old one would be too early to judge the bases.
        game.PlayUntil(() => Step is eGameStep.EnterHitter or eGameStep.InPlayReady && !ReferenceEquals(batter, Batter));

        Assert.Equal(("12", batter.eOrderID), (Runners, State.GetPlayerToMainSafeBase(eBASE.BASE_1)));
    }

    /// <summary>
    /// Plays one pitch from the ready position to the check on it. None means that the batter stays
    /// up; any other step names the play that must still be carried out.
    /// </summary>
    private static eGameStep Pitch() => Simulator.Simulation(eSimulStep.Excute_InPlayReady, eSimulStep.PlayCheck_PitchAndHits);
}
