using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

/// <summary>
/// One pitch of a match between two players. The test plays the other client: it hands the match session the messages that client
/// would send, and reads what this one relays back.
/// </summary>
public sealed class PvPPitchCycleTests : IDisposable
{
    private readonly Ballgame game = new();

    private LoopbackRelay relay = null!;

    private static VLPvPMgr Hub => VLPvPMgr.Instance;

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void The_batting_client_waits_at_the_barrier_and_then_calls_the_pitch_for_both()
    {
        UpToTheBarrier();
        Assert.IsType<VLActorPvPAICtrl_Pitcher>(Single.ActorCtrl.GetController(eActorType.Pitcher));
        Assert.IsType<VLActorPvPMNCtrl_Hitter>(Single.ActorCtrl.GetController(eActorType.Hitter));
        Assert.False(relay.Sent<C2S_InplayReady>().Single().SingleMode);

        // Without the release nobody moves on.
        relay.HoldsBarrier = true;
        game.Host.RunSeconds(3);
        Assert.Equal(eGameStep.InPlayReady, Step);

        relay.ReleaseBarrier();
        relay.ThrowsFourSeamer(game);
        game.PlayUntil(() => Step is eGameStep.DecisionStrike or eGameStep.DecisionBall or eGameStep.ErrorPlay);

        // The catcher's catch first, then the step it leads to, then the call.
        Type[] calls = [.. relay.Relayed.Select(entry => entry.Message.GetType())
            .Where(type => type == typeof(C2C_PitchBallCatch) || type == typeof(C2C_PitchDecision) || type == typeof(C2C_CatcherCatch))];
        Assert.Equal([typeof(C2C_PitchBallCatch), typeof(C2C_PitchDecision), typeof(C2C_CatcherCatch)], calls);
        Assert.Equal(eGameStep.CatcherCatch, relay.Sent<C2C_PitchDecision>().Single().eStep);
        C2C_CatcherCatch call = relay.Sent<C2C_CatcherCatch>().Single();
        Assert.Equal(Step, call.eStep);
        Assert.Equal((call.bBall, call.bStrike), (State.m_iBallCount == 1, State.m_iStrikeCount == 1));
    }

    [IsolatedFact]
    public void A_shift_that_comes_with_the_pitch_type_still_places_the_other_players_fielders()
    {
        UpToTheBarrier();
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);

        // The end of the choice arrives right behind the pitch type, before the speed gauge has begun here.
        Hub.C2C_SelectBallTypeHandler(relay.Group, new C2C_SelectBallType { eType = ePitchType.FourSeam });
        Hub.C2C_EndSelectBallTypeHandler(relay.Group, new C2C_EndSelectBallType { eShift = eSimulCtrlShift.Left });
        game.PlayTo(eGameStep.StartPitch);

        Assert.Equal(eSimulCtrlShift.Left, State.m_eAISimulCtrlShiftMode);
        VLActor shortstop = Single.Engine.GetActorToDefender(eDefensePosition.SHORTSTOP)!;
        Vector3 shifted = Single.Engine.GetTeamToDefense().GetPosToBasicDefender(eDefensePosition.SHORTSTOP, eSimulCtrlShift.Left);
        Assert.Equal((shifted.X, shifted.Z), (shortstop.GetPosition().X, shortstop.GetPosition().Z));
    }

    [IsolatedFact]
    public void A_pitch_type_relayed_before_the_barrier_is_not_taken_for_the_next_pitch()
    {
        // A client that was away still hears the other player choose for a pitch that it never played.
        game.Start(eGameMode.PvP, isHome: false, beforeLoading: () => relay = LoopbackRelay.Join(againstComputer: false));
        relay.HoldsBarrier = true;
        game.PlayUntil(() => Step == eGameStep.EnterHitter, eachFrame: TapSkip);
        Hub.C2C_SelectBallTypeHandler(relay.Group, new C2C_SelectBallType { eType = ePitchType.Curve });
        game.PlayUntil(() => Step == eGameStep.InPlayReady, eachFrame: TapSkip);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        game.Host.RunFrames(10);
        Assert.Equal(eGameStep.SelectBallType, Step);

        Hub.C2C_SelectBallTypeHandler(relay.Group, new C2C_SelectBallType { eType = ePitchType.FourSeam });
        game.PlayTo(eGameStep.SelectBallSpeed);
        Assert.Equal(ePitchType.FourSeam, Single.Engine.GetActionToPitcher()!.m_pPitchInfo.m_ePitchType);
    }

    [IsolatedFact]
    public void The_fielding_client_pitches_and_then_waits_to_be_told_what_became_of_the_pitch()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.Pitching);

        // The pitch that this client threw is the one the other client is sent, in the order it needs.
        Type[] pitch = [.. relay.Relayed.Select(entry => entry.Message.GetType()).Where(type => type.Name.Contains("Ball", StringComparison.Ordinal))];
        Assert.Equal([typeof(C2C_SelectBallType), typeof(C2C_EndSelectBallType), typeof(C2C_BallInfo)], pitch);
        Assert.Equal(
            Single.Engine.GetActionToPitcher()!.m_pPitchInfo.m_fGaugeControll, relay.Sent<C2C_BallInfo>().Single().m_fGaugeControll);

        // The ball waits at the catcher until the batting client has the catch made, and the step follows only when it says.
        game.Host.RunSeconds(3);
        Assert.Equal(eGameStep.Pitching, Step);
        Hub.C2C_PitchBallCatchHandler(relay.Group, new C2C_PitchBallCatch());
        Hub.C2C_PitchDecisionHandler(relay.Group, new C2C_PitchDecision { eStep = eGameStep.CatcherCatch, result = new() });
        game.PlayTo(eGameStep.CatcherCatch);
        game.Host.RunSeconds(3);
        Assert.Equal(eGameStep.CatcherCatch, Step);

        Hub.C2C_CatcherCatchHandler(relay.Group, new C2C_CatcherCatch { eStep = eGameStep.DecisionBall, bBall = true });
        Assert.Equal(eGameStep.DecisionBall, Step);
        Assert.Equal((1, 0), Count);
        Assert.Empty(relay.Sent<C2C_CatcherCatch>());
    }

    [IsolatedFact]
    public void A_swing_that_arrives_before_this_clients_pitch_is_released_is_played_on_the_pitch()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.StartPitch);
        Assert.True(Single.Engine.GetCurrentBall()!.IsAttach());

        // The batting client was quicker through the windup and has already hit the ball.
        Hub.C2C_SwingHandler(relay.Group, HardSwing());
        game.PlayTo(eGameStep.HitsPlay);
        Assert.Empty(relay.Sent<C2C_PitchDecision>());
    }

    [IsolatedFact]
    public void A_relayed_swing_that_missed_is_played_without_a_flight_and_without_an_error()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.Pitching);
        using (var logged = new LoggedLines())
        {
            Hub.C2C_SwingHandler(relay.Group, new C2C_Swing
            {
                SwingData = new pd_SwingData { m_eDirSwing = eDirectionNine.Middle_Center, vBallPos = Single.Hard.vPitchPos },
            });

            Assert.DoesNotContain(logged.Entries, entry => entry.Kind >= LogKind.Error);
        }

        VLActionHitter batter = Single.Engine.GetActionToNowHitter(false)!;
        Assert.True(batter.IsStateToSwing());
        Assert.Null(batter.m_pHitInfo!.m_pSimulInfo);
    }

    [IsolatedFact]
    public void A_swing_held_when_a_match_is_left_is_not_played_by_the_users_batter_in_the_next()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.StartPitch);
        Hub.C2C_SwingHandler(relay.Group, HardSwing());
        Single.Scene.GoTo(eSceneType.Lobby);
        game.Host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby));

        // In the next match the user bats first, and takes the other player's first pitch without a swing.
        UpToTheBarrier();
        relay.ReleaseBarrier();
        relay.ThrowsFourSeamer(game);
        game.PlayUntil(() => Step is eGameStep.CatcherCatch or eGameStep.HitsPlay or eGameStep.FoulPlay or eGameStep.ErrorPlay);
        Assert.Equal(eGameStep.CatcherCatch, Step);
        Assert.False(Single.Engine.GetActionToNowHitter(true)!.m_pHitterInfo.m_bIsDoHit);
    }

    [IsolatedFact]
    public void When_the_other_player_goes_away_the_computer_takes_his_side_until_he_is_back()
    {
        UpToTheBarrier();
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        game.Entered.Clear();

        Hub.S2C_DelayHandler(relay.Group, new Tcp.PVP.S2C_Delay { account_idx = LoopbackRelay.ComputerAccount + 1, delay_type = pe_Delay.Disconnected });
        game.Host.RunFrames(2);

        // The choice of pitch starts over, with the computer on the mound.
        Assert.True(Single.GameStep.IsStepType(eGameStepType.SinglePvP));
        Assert.IsType<VLActorPvPSingleAICtrl_Pitcher>(Single.ActorCtrl.GetController(eActorType.Pitcher));
        Assert.Equal([eGameStep.SelectBallType], game.Entered);

        // The next barrier is this client's alone.
        game.PlayUntil(() => Step == eGameStep.InPlayReady);
        Assert.True(relay.Sent<C2S_InplayReady>().Last().SingleMode);

        // Once the player is back, the mode check after the next call brings back his side and the shared barrier.
        Hub.S2C_DelayHandler(relay.Group, new Tcp.PVP.S2C_Delay { account_idx = LoopbackRelay.ComputerAccount + 1, delay_type = pe_Delay.BackToNormal });
        game.PlayUntil(() => Step == eGameStep.InPlayReady && Single.GameStep.IsStepType(eGameStepType.PvP));
        Assert.IsType<VLActorPvPAICtrl_Pitcher>(Single.ActorCtrl.GetController(eActorType.Pitcher));
        Assert.False(relay.Sent<C2S_InplayReady>().Last().SingleMode);
    }

    [IsolatedFact]
    public void A_pitch_in_flight_when_the_batter_goes_away_is_called_here_without_being_thrown_again()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.Pitching);
        game.Entered.Clear();

        Hub.S2C_DelayHandler(relay.Group, new Tcp.PVP.S2C_Delay { account_idx = LoopbackRelay.ComputerAccount + 1, delay_type = pe_Delay.Disconnected });
        game.PlayUntil(() => Step is eGameStep.InPlayReady or eGameStep.EnterHitter);

        Assert.True(Single.GameStep.IsStepType(eGameStepType.SinglePvP));
        Assert.DoesNotContain(eGameStep.Pitching, game.Entered);
        Assert.NotEmpty(relay.Sent<C2C_PitchDecision>());
    }

    [IsolatedFact]
    public void A_pitcher_whose_player_goes_away_in_his_windup_is_replaced_and_the_pitch_starts_over()
    {
        UpToTheBarrier();
        relay.ReleaseBarrier();
        relay.ChoosesFourSeamer(game);
        int barriers = relay.Sent<C2S_InplayReady>().Count();

        // His throw was never sent: the computer begins the pitch again at a barrier of this client's own, and throws it.
        Hub.S2C_DelayHandler(relay.Group, new Tcp.PVP.S2C_Delay { account_idx = LoopbackRelay.ComputerAccount + 1, delay_type = pe_Delay.Disconnected });
        game.PlayTo(eGameStep.Pitching);
        Assert.IsType<VLActorPvPSingleAICtrl_Pitcher>(Single.ActorCtrl.GetController(eActorType.Pitcher));
        Assert.True(relay.Sent<C2S_InplayReady>().Skip(barriers).Single().SingleMode);
    }

    [IsolatedFact]
    public void The_end_of_a_play_that_the_batting_client_sent_before_this_game_began_to_wait_moves_it_nowhere()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.StartPitch);
        Hub.C2C_SwingHandler(relay.Group, HardSwing());
        game.PlayTo(eGameStep.HitsPlay);
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);

        // Delivered late, behind the silence, it would take the game from its wait past the continuation that it waits for.
        Hub.C2C_HitPlayEndHandler(relay.Group, new C2C_HitPlayEnd { eNextStep = eGameStep.InPlayEnd });
        game.Host.RunSeconds(2);
        Assert.Equal(eGameStep.TimeOutWait, Step);
    }

    // The computer may have taken the other player's side during the play: that family's fielding panel is not the one the play
    // opened, and the wait has to take down both.
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fielding_game_that_begins_to_wait_during_a_batted_ball_offers_no_throw_meanwhile(bool opponentGoneFirst)
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.StartPitch);
        Hub.C2C_SwingHandler(relay.Group, HardSwing());
        game.PlayUntil(() => Single.UIInGameManager.IsActivePanel(ePanel.ControllerDefender_PVP), seconds: 10);
        if (opponentGoneFirst)
        {
            relay.OpponentIs(pe_Delay.Disconnected);
            game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP) && Step == eGameStep.HitsPlay, seconds: 10);
        }

        // Nobody can throw while the match stands still: the bases to throw to go with the rest of the play's controls.
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        Assert.False(Single.UIInGameManager.IsActivePanel(ePanel.ControllerDefender_PVP));
        Assert.False(Single.UIInGameManager.IsActivePanel(ePanel.ControllerDefender));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_play_that_comes_before_this_client_has_thrown_the_pitch_ends_that_play_once_it_begins(bool foul)
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.StartPitch);
        game.Entered.Clear();

        // The batting client, far ahead, has hit the ball, played the play out and said so, before the pitch left the hand here.
        Hub.C2C_SwingHandler(relay.Group, foul ? FoulSwing() : HardSwing());
        Hub.C2C_HitPlayEndHandler(relay.Group, new C2C_HitPlayEnd { eNextStep = eGameStep.InPlayEnd });
        Assert.Equal(eGameStep.StartPitch, Step);

        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 20);
        Assert.Contains(foul ? eGameStep.FoulPlay : eGameStep.HitsPlay, game.Entered);
        if (foul)
        {
            Assert.Equal((0, 1), Count);
        }
    }

    [IsolatedFact]
    public void An_end_kept_for_a_play_that_never_began_here_does_not_end_the_next_pitchs_play()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.Pitching);

        // The two games saw this pitch differently: the other one played a ball in play, while here the catcher has it.
        Hub.C2C_HitPlayEndHandler(relay.Group, new C2C_HitPlayEnd { eNextStep = eGameStep.InPlayEnd });
        Hub.C2C_PitchBallCatchHandler(relay.Group, new C2C_PitchBallCatch());
        Hub.C2C_PitchDecisionHandler(relay.Group, new C2C_PitchDecision { eStep = eGameStep.CatcherCatch, result = new() });
        game.PlayTo(eGameStep.CatcherCatch);
        Hub.C2C_CatcherCatchHandler(relay.Group, new C2C_CatcherCatch { eStep = eGameStep.DecisionBall, bBall = true });
        game.PlayTo(eGameStep.InPlayReady);

        PitchHere();
        game.PlayTo(eGameStep.StartPitch);
        Hub.C2C_SwingHandler(relay.Group, HardSwing());
        game.PlayTo(eGameStep.HitsPlay);
        game.Host.RunSeconds(3);
        Assert.Equal(eGameStep.HitsPlay, Step);
    }

    // A runner crosses the plate while the batter, forced to first, is still running: the fielding client holds the run, and
    // counts it once the batter is out there, on the tick on which the play comes to rest but only after the step has looked at
    // it. Called over on that tick, this client's end lacked the run that the batting client's call, made once the run was
    // reported, held: the two calls of one play never agreed, and the play never stood.
    [IsolatedFact]
    public void The_fielding_client_calls_a_play_over_only_with_the_run_that_it_held_counted()
    {
        UpToTheBarrier(userFields: true);
        relay.ReleaseBarrier();
        PitchHere();
        game.PlayTo(eGameStep.StartPitch);
        Hub.C2C_SwingHandler(relay.Group, Swing(eDecisionToHit.Hits, new Vector3(0, 0.12f, 1)));
        game.PlayTo(eGameStep.HitsPlay);
        (int runs, int outs) = (State.GetTotalScoreToAway(), State.m_iOutCount);
        int told = relay.Sent<C2S_PlayDecided>().Count();
        Single.Judge.AddKeepScore(eEnterOrder.STARTTING_HITTER_9);

        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told, seconds: 20);

        C2S_PlayDecided call = relay.Sent<C2S_PlayDecided>().Skip(told).First();
        Assert.Equal((runs + 1, outs + 1), (call.State.AwayTeamScore, call.State.OutCount));
        Assert.Equal(runs + 1, State.GetTotalScoreToAway());
    }

    private static C2C_Swing HardSwing() => Swing(eDecisionToHit.Hits, new Vector3(0.3f, 0.15f, 1));

    /// <summary>Into foul ground beyond first base.</summary>
    private static C2C_Swing FoulSwing() => Swing(eDecisionToHit.Foul, new Vector3(1, 0.3f, 0.2f));

    // The other player walks the batter on purpose, then walks or hits the next. Each walk stands from its call, and is kept as
    // such, but the players are seen as in any other match: the forced runner jogs on and the batter stays at the plate until the
    // banner ends, when both are put on their bases. Given their bases at the call they had jumped there under the banner.
    [IsolatedTheory]
    [InlineData(eGameStep.IntentionFourBall)]
    [InlineData(eGameStep.DeadBallPlay)]
    public void A_walk_is_kept_at_its_call_and_its_players_are_put_on_their_bases_only_as_its_banner_ends(eGameStep second)
    {
        UpToTheBarrier();
        relay.ReleaseBarrier();
        VLActor first = WalkTheBatter(eGameStep.IntentionFourBall, runner: null);
        WalkTheBatter(second, runner: first);
    }

    /// <summary>Walks the batter and follows him, and the runner on first if there is one, from the call to the banner's end.</summary>
    private VLActor WalkTheBatter(eGameStep walk, VLActor? runner)
    {
        game.PlayTo(eGameStep.SelectBallType);
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        int calls = relay.Sent<C2S_PlayDecided>().Count();
        if (walk == eGameStep.IntentionFourBall)
        {
            Hub.C2C_ChangeStepToDirectHandler(relay.Group, new C2C_ChangeStepToDirect { eStep = eGameStep.IntentionFourBall });
        }
        else
        {
            // The pitching client says that its pitch hit him.
            relay.ThrowsFourSeamer(game);
            game.PlayTo(eGameStep.Pitching);
            Hub.C2C_PitchDecisionHandler(relay.Group, new C2C_PitchDecision { eStep = eGameStep.DeadBallPlay, result = new pd_PitchResult { m_bIsDeadBall = true } });
        }

        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > calls, seconds: 20);
        Assert.Equal(walk, Step);

        Dictionary<eBASE, eEnterOrder> kept = relay.Sent<C2S_PlayDecided>().Last().State.SafePlayerOrder!;
        Assert.Equal(batter.Info.eOrderID, kept[eBASE.BASE_1]);
        Assert.Equal(runner?.Info.eOrderID ?? eEnterOrder.NONE, kept[eBASE.BASE_2]);

        // The banner shows for three and a half seconds.
        Vector3 plate = Single.GameData.GetPositionToBase(eBASE.BASE_HOME);
        Vector3? runnerWas = runner?.GetPosition();
        float batterFarthest = 0, runnersLongestStride = 0;
        for (int frame = 0; frame < 3 * game.Host.FramesPerSecond; frame++)
        {
            batterFarthest = Math.Max(batterFarthest, Vector3.Distance(batter.GetPosition(), plate));
            if (runner != null && runnerWas is { } was)
            {
                runnersLongestStride = Math.Max(runnersLongestStride, Vector3.Distance(runner.GetPosition(), was));
                runnerWas = runner.GetPosition();
            }

            game.Host.RunFrames(1);
        }

        Assert.Equal(walk, Step);
        Assert.InRange(batterFarthest, 0, 2.5f);
        Assert.InRange(runnersLongestStride, 0, 0.5f);

        game.PlayUntil(() => Step != walk, seconds: 5);
        Assert.True(Vector3.Distance(batter.GetPosition(), Single.GameData.GetPositionToBase(eBASE.BASE_1)) < 1.5f, "the batter is not on first");
        if (runner != null)
        {
            Assert.True(Vector3.Distance(runner.GetPosition(), Single.GameData.GetPositionToBase(eBASE.BASE_2)) < 1.5f, "the runner is not on second");
        }

        return batter;
    }

    private static C2C_Swing Swing(eDecisionToHit decision, Vector3 direction) => new()
    {
        SwingData = new pd_SwingData
        {
            m_eDecision = decision,
            m_fPower = 30,
            m_vDirection = direction.Normalized,
            vBallPos = Single.Hard.vPitchPos,
        },
    };

    /// <summary>The user, fielding, chooses his first pitch and throws it.</summary>
    private void PitchHere()
    {
        var pitcher = new Rosin.Dev.ScriptedPlayer(game.Host);
        pitcher.Tap("Pitch 1");
        pitcher.Pitch(heldSeconds: 0.4);
    }

    private void TapSkip()
    {
        if (Rosin.Dev.ScriptedPlayer.Find("Hud_Skip") is { } skip)
        {
            game.Host.Tap(skip);
        }
    }

    private void UpToTheBarrier(bool userFields = false) => relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields);
}
