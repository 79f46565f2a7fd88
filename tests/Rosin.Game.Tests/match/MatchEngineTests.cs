/*
 * Plays matches through the real engine and checks how they end, freeze under a pause and start
 * again, along with team lookup and fielding errors. Most tests call PlayBall, steer the play
 * through the rules in Single.Hard or a score set by hand, advance with RunTo and read the result
 * from State. The computer's batters take every pitch unless AINonSwing is cleared, so pitches
 * down the middle bring strikeouts and no runs.
 */
namespace Rosin.Tests;

public sealed class MatchEngineTests : RiggedMatch
{
    /// <summary>
    /// A match of one inning opens in the ninth, which is why the tests below expect 9 from the
    /// start.
    /// </summary>
    private static (int Inning, eInning Half, int Away, int Home) Scoreboard =>
        (State.m_iInningCount, State.m_eInning, State.GetTotalScoreToAway(), State.GetTotalScoreToHome());

    [IsolatedFact]
    public void A_home_side_that_leads_after_the_last_top_half_need_not_bat()
    {
        PlayBall(innings: 1);
        // One run given to the home side early in the top half is enough, since the visitors only
        // strike out.
        State.SetScoreCount(Single.Engine.GetTeamToHome(), eEnterOrder.STARTTING_HITTER_1, 1);

        RunTo(eGameStep.EndGame);

        // The half still reads Top, so the bottom of the ninth was never begun.
        Assert.Equal((9, eInning.Top, 0, 1), Scoreboard);
        Assert.Equal(3, State.m_iOutCount);
    }

    [IsolatedFact]
    public void A_bases_loaded_walk_in_the_bottom_of_the_ninth_ends_the_match()
    {
        PlayBall(innings: 1);
        // The visitors must be retired by strikes first; only then does the aim move out of the
        // zone, so that the home side walks and the fourth walk forces in a run.
        Host.RunUntil(State.IsBottomInning, seconds: 600);
        Single.Hard.vPitchPos = HighAndWide;

        RunTo(eGameStep.EndGame);

        Assert.Equal((9, eInning.Bottom, 0, 1), Scoreboard);
        // Fewer than three outs shows that the run ended the match, not the end of the half.
        Assert.InRange(State.m_iOutCount, 0, 2);
        Assert.True(Umpire.m_bIsFourBall);
    }

    [IsolatedFact]
    public void A_match_still_level_after_the_twelfth_is_drawn()
    {
        PlayBall(innings: 1);

        // Nobody scores, so play runs from the ninth through three extra innings.
        RunTo(eGameStep.EndGame);

        Assert.Equal((12, eInning.Bottom, 0, 0), Scoreboard);
        Assert.Null(Single.Engine.GetTeamToWin());
    }

    [IsolatedTheory]
    [InlineData(eGameStep.StartPitch)]
    [InlineData(eGameStep.Pitching)]
    [InlineData(eGameStep.StrikeOut)]
    [InlineData(eGameStep.HitsPlay)]
    [InlineData(eGameStep.ChangeInning)]
    public void A_pause_freezes_the_match_until_it_is_lifted(eGameStep step)
    {
        // The fixed update count shows whether the engine ticked at all; the ball and the players
        // show whether anything moved without it.
        static object[] Snapshot() =>
        [
            Single.GameStep.GetCurrentStep(), Single.Engine.m_lFixedUpdateCount, Single.Engine.GetCurrentBall()!.GetPosition(),
            .. SceneObject.FindComponents<VLAction>().Select(player => (object)(player.Transform.Position, player.GetCurrentState())),
        ];

        PlayBall();
        // HitsPlay is reached only if a batter swings, while the other steps are reached with
        // batters who take.
        Single.Hard.AINonSwing = step != eGameStep.HitsPlay;
        RunTo(step);
        // A few frames into the step, so that the pause falls in the middle of it.
        Host.RunFrames(5);
        Single.Engine.Pause(true, 1);
        object[] frozen = Snapshot();

        Host.RunSeconds(10);
        Assert.Equal(frozen, Snapshot());

        Single.Engine.Pause(false, -1);
        // Reaching the next choice of pitch shows that the match resumed and did not stay stuck in
        // the interrupted step.
        RunTo(eGameStep.SelectBallType);
    }

    [IsolatedFact]
    public void Playing_again_starts_from_nothing_with_the_same_cast()
    {
        // Counts the players, the objects beside the chief umpire and the root ball's children
        // that are not balls, so a restart that builds any of them twice is noticed.
        static (int, int, int) Cast() => (
            SceneObject.FindComponents<VLAction>().Count(),
            Umpire.Action[eJudge.Chief].Transform.Parent!.ChildCount,
            Single.GameData.GetRootBall()!.Transform.Children.Count(child => child.Get<VLBall>() == null));

        PlayBall(innings: 1);
        var cast = Cast();
        // Ends the match early and also leaves a score behind, which the restart has to clear.
        State.SetScoreCount(Single.Engine.GetTeamToHome(), eEnterOrder.STARTTING_HITTER_1, 1);
        RunTo(eGameStep.EndGame);
        Host.RunSeconds(3);

        Assert.True(Single.Engine.ReStartEngine(true));
        RunTo(eGameStep.Simulation);

        Assert.Equal((9, eInning.Top, 0, 0), Scoreboard);
        Assert.Equal(cast, Cast());
        RunTo(eGameStep.StrikeOut);
        // Three called strikes make the first out, and the three marks in the zone show that each
        // pitch was handled once.
        Assert.Equal((0, 3, 1), (State.m_iBallCount, State.m_iStrikeCount, State.m_iOutCount));
        Assert.Equal(3, Single.StrikeZone.m_iPastBallMarkIdx);

        // The new batters hear the ball: they swing, and the match is played out.
        Single.Hard.AINonSwing = false;
        RunTo(eGameStep.HitsPlay);
        RunTo(eGameStep.EndGame);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_playing_again_one_press_is_one_pitch_or_one_swing(bool pitching)
    {
        Seat seat = Seat.At(Host, pitching);
        // Jumps straight to the end, as only the restart matters here and not how the match was
        // decided.
        Single.GameStep.MoveTo(eGameStep.EndGame);
        Host.RunSeconds(3);
        Single.Engine.ReStartEngine(true);
        Single.Hard.AINonSwing = true;

        if (pitching)
        {
            seat.Pitch(heldSeconds: 0.8);
        }
        else
        {
            SceneObject swing = seat.WaitFor("Swing");
            // Out of the zone, so the strike zone alone would call this pitch a ball; the press
            // itself has to register as the swing.
            Single.Hard.vPitchPos = HighAndWide;
            RunTo(eGameStep.Pitching);
            Host.Tap(swing);
        }

        RunTo(eGameStep.CatcherCatch);
        Host.RunFrames(5);

        Assert.Equal(!pitching, Umpire.m_bIsSwing);
        // A press handled twice, by listeners left from the first match for instance, would show
        // up as a second pitch or count.
        Assert.Equal((1, 1), (State.m_iPitchCntPerOneHitter, State.m_iBallCount + State.m_iStrikeCount));
        Assert.Equal(1, Single.StrikeZone.m_iPastBallMarkIdx);
    }

    [IsolatedFact]
    public void Teams_are_told_apart_by_all_64_bits_of_their_ids()
    {
        PlayBall();
        VLTeam batting = Single.Engine.GetTeamToAttack();
        // Adding 2 to the power 32 leaves the low 32 bits as they were, so a comparison cut to 32
        // bits could not see the change.
        batting.Info.TeamUID += 1L << 32;

        Assert.Same(batting, Single.Engine.GetTeamToUID(batting.Info.TeamUID));
        Assert.True(Single.GameInfo.IsOpponentTeam(Single.GameInfo.OpponentTeamUID));
        Assert.False(Single.GameInfo.IsOpponentTeam(Single.GameInfo.OpponentTeamUID + (1L << 32)));
    }

    [IsolatedFact]
    public void A_fresh_fielder_misplays_the_share_of_balls_that_his_clean_rate_leaves()
    {
        PlayBall();
        VLPlayerInfo shortstop = Single.Engine.GetActorToDefender(eDefensePosition.SHORTSTOP)!.Info;
        int Misplays(float cleanRate, float health) =>
            Enumerable.Range(0, 2000).Count(_ => Single.Hard.IsDefenseError(cleanRate, 0, health, shortstop));

        // A clean rate of 0.9 leaves 0.1, or 200 of 2000 tries; the band of 40 either way allows
        // for chance.
        Assert.InRange(Misplays(0.9f, health: 100), 160, 240);
        Assert.Equal(0, Misplays(1, health: 100));
        Assert.Equal(2000, Misplays(1, health: 0));
        Assert.InRange(shortstop.GetStatToError(), 0.9f, 1);

        // A batter who forces errors doubles their share, not that of the clean plays.
        SkillData skill = Single.Engine.GetActorToNowHitter()!.Info.Get_MySkillData()!;
        (skill.Condition, skill.Special) = (eSkillCondition.ErrorPlus, 100);
        // The share of errors goes from 0.1 to 0.2, about 400 of 2000. Doubling the clean share
        // could not give that.
        Assert.InRange(Misplays(0.9f, health: 100), 340, 460);
    }
}
