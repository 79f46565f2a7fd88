using Rosin.Dev;
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

/// <summary>A match against the computer, played as every lobby match is: through the PvP families, with a relay that has no server.</summary>
public sealed class PvPMatchTests : IDisposable
{
    private const int LongestMatchSeconds = 3600;

    private readonly Ballgame game = new();

    private LoopbackRelay relay = null!;

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void A_lone_player_plays_the_computer_to_the_end_through_the_single_PvP_family()
    {
        StartMatch();

        PlayUntil(() => Step == eGameStep.EndGame);

        Assert.True(Single.GameStep.IsStepType(eGameStepType.SinglePvP));
        Assert.Single(relay.Sent<C2S_ReadyGame>());
        Assert.Single(relay.Sent<C2S_PlayDebugInfo>(), digest => digest.IsEndGame);
        C2S_InplayReady[] barriers = [.. relay.Sent<C2S_InplayReady>()];
        Assert.NotEmpty(barriers);
        Assert.All(barriers, ready => Assert.True(ready.SingleMode));

        // The stand-in's pitches go out under the computer's account, the user's under his own.
        Assert.Contains(relay.Relayed, entry => entry.Message is C2C_BallInfo && entry.Account == Single.TeamOpponent.Network.AccountIdx);
        Assert.Contains(relay.Relayed, entry => entry.Message is C2C_BallInfo && entry.Account == Single.TeamUser.Network.AccountIdx);
        // Each batted ball ends with one word on where play goes, also with no match connection left to name the account.
        Assert.Null(VLPvPMgr.ServerPVP);
        Assert.Equal(game.Entered.Count(step => step == eGameStep.HitsPlay), relay.Sent<C2C_HitPlayEnd>().Count());
        Assert.All(relay.Relayed.Where(entry => entry.Message is C2C_HitPlayEnd), entry => Assert.Equal(0, entry.Account));
        Assert.DoesNotContain(game.Host.Problems, entry => entry.Kind >= LogKind.Exception);
    }

    [IsolatedFact]
    public void A_match_entered_again_waits_for_the_server_to_say_where_play_stands()
    {
        game.Start(eGameMode.PvP, beforeLoading: () =>
        {
            relay = LoopbackRelay.Join(againstComputer: false);
            VLPvPMgr.Instance.IsRestart = true;
        });
        game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);
        game.Host.RunSeconds(10);

        Assert.Equal(eGameStep.TimeOutWait, Step);
        Assert.True(Single.UIInGameManager.m_goPvPWait!.IsActive);
        Assert.Single(relay.Sent<C2S_ReadyGame>());
        Assert.Empty(relay.Sent<C2S_InplayReady>());

        // Told, it goes on to the next barrier; that no batter had come up yet in this launch is no fault.
        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Any(), seconds: 30);
        Assert.Equal(eOrderHitters.Hitter_1, Single.Engine.GetTeamToAttack().NowHitterOrderID);
        Assert.DoesNotContain(game.Host.Problems, entry => entry.Kind >= LogKind.Error);
    }

    /// <summary>
    /// A game launched again saw nothing of the match before: its box score is the one the continuation names, each side's batting
    /// and pitching alike, and the hits and errors of the line score with it.
    /// </summary>
    [IsolatedFact]
    public void A_match_entered_again_takes_its_box_score_from_the_server()
    {
        game.Start(eGameMode.PvP, beforeLoading: () =>
        {
            relay = LoopbackRelay.Join(againstComputer: false);
            VLPvPMgr.Instance.IsRestart = true;
        });
        game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);

        VLTeam user = Single.TeamUser, opponent = Single.TeamOpponent;
        VLPlayerInfo batter = user.GetActorToHitterOrder(eOrderHitters.Hitter_3)!.Info, pitcher = user.GetActorToDefenseID(eDefensePosition.PITCHER)!.Info;
        VLPlayerInfo otherBatter = opponent.GetActorToHitterOrder(eOrderHitters.Hitter_1)!.Info;
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            continuation.Issued = 3;
            continuation.m_dicBoxScore = new()
            {
                [user.Network.AccountIdx] = new()
                {
                    [batter.PlayerSeq] = new pd_PlayerRecordData { player_seq = batter.PlayerSeq, PlateAppearances = 2, HomerunHits = 1, AtBats = 2, RunsScored = 1, StrikeOut = 1 },
                    [pitcher.PlayerSeq] = new pd_PlayerRecordData { player_seq = pitcher.PlayerSeq, pOutCount = 6, pBattersFaces = 8, pHits = 2, pHomerunHits = 1, pLosePoint = 1, pEarnedRuns = 1 },
                },
                [opponent.Network.AccountIdx] = new() { [otherBatter.PlayerSeq] = new pd_PlayerRecordData { player_seq = otherBatter.PlayerSeq, PlateAppearances = 1, BasesOnBalls = 1, DefenseError = 1 } },
            };
        });
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Any(), seconds: 30);

        BatterPlayerRecordInfo bats = batter.ServerBatterRecord;
        PitcherPlayerRecordInfo pitches = pitcher.ServerPitcherRecord;
        Assert.Equal((2, 1, 2, 1, 1), (bats.iPlate_appearances, bats.iHomerun_hits, bats.iAtbats, bats.iRuns_score, bats.iStrike_outs));
        Assert.Equal((6, 8, 2, 1, 1, 1), (pitches.iOutcount, pitches.iBatters_faces, pitches.iHits, pitches.iHomerun_hits, pitches.iLosePoint, pitches.iEarned_runs));
        Assert.Equal((1, 1), (otherBatter.ServerBatterRecord.iPlate_appearances, otherBatter.ServerBatterRecord.iBases_on_balls));
        Assert.Equal((1, 0, 0, 1), (user.Info.iTotalHits, opponent.Info.iTotalHits, user.Info.iTotalErrors, opponent.Info.iTotalErrors));
    }

    /// <summary>
    /// A game that waits for the server to say where play stands, launched again or silent while its player chose a pitch, has no
    /// pitch clock running meanwhile; the first pitch it is brought back to has the whole clock, and the clock pitches for him once
    /// it has run out, not before.
    /// </summary>
    [IsolatedTheory]
    [InlineData("launched again")]
    [InlineData("silent while choosing")]
    public void A_game_brought_back_by_the_server_has_a_fresh_pitch_clock(string how)
    {
        if (how == "launched again")
        {
            game.Start(eGameMode.PvP, isHome: true, beforeLoading: () =>
            {
                relay = LoopbackRelay.Join(againstComputer: false);
                VLPvPMgr.Instance.IsRestart = true;
            });
            game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);
        }
        else
        {
            relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
            relay.ReleaseBarrier();
            game.PlayTo(eGameStep.SelectBallType);
            game.Host.RunSeconds(3);
            relay.LoseTouch();
            game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);
        }

        var panel = Single.UIInGameManager.m_goControllerPitcher!.Get<VLUIPitcherControllerManager>()!;
        game.Host.RunSeconds(VLUIPitcherControllerManager.PitchClockSeconds + 1);
        Assert.False(panel.m_bTimeOut);

        relay.BringBack(opponentStillAway: false);
        game.PlayTo(eGameStep.SelectBallType);
        game.Host.RunSeconds(VLUIPitcherControllerManager.PitchClockSeconds - 0.3);
        Assert.Equal((eGameStep.SelectBallType, false, "0"), (Step, panel.m_bTimeOut, panel.m_labelPvPTime.Text));
        game.Host.RunSeconds(0.5);
        Assert.True(panel.m_bTimeOut);
        Assert.NotEqual(eGameStep.SelectBallType, Step);
    }

    [IsolatedFact]
    public void A_match_entered_again_in_the_bottom_half_knows_who_batted_last_for_the_side_in_the_field()
    {
        game.Start(eGameMode.PvP, beforeLoading: () =>
        {
            relay = LoopbackRelay.Join(againstComputer: false);
            VLPvPMgr.Instance.IsRestart = true;
        });
        game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);

        // The server goes on from the bottom of the ninth, with the away side's leadoff man the next to bat when it comes in: the
        // ninth man batted last. The game that stayed knows so, and from the tenth puts the eighth and ninth on base.
        VLTeam home = Single.Engine.GetTeamToHome(), away = Single.Engine.GetTeamToAway();
        long leadoff = away.GetActorToHitterOrder(eOrderHitters.Hitter_1)!.Info.PlayerSeq;
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.m_bIsBottom, continuation.m_iAttackTeamUID) = (true, (int)home.Info.TeamUID);
            continuation.m_dicHitterInfo[away.Info.TeamUID] = new pd_HitterInfo { PlayerSeq = leadoff };
        });
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Any(), seconds: 30);

        Assert.Same(home, Single.Engine.GetTeamToAttack());
        Assert.Equal(eOrderHitters.Hitter_9, away.NowHitterOrderID);
        Assert.Equal(eOrderHitters.Hitter_1, away.NextHitter(away.NowHitterOrderID));
    }

    [IsolatedFact]
    public void The_stand_in_pitcher_takes_about_as_long_to_choose_as_a_player()
    {
        Rng.Play.Seed(3);
        float[] delays = [.. Enumerable.Range(0, 4000).Select(_ => VLSinglePvPPlay_SelectBallType.GetRandomSelectBallTypeDelayTime())];

        Assert.All(delays, delay => Assert.InRange(delay, 0, 5));
        Assert.InRange(delays.Count(delay => delay is >= 1 and <= 2.5f) / 4000f, 0.45f, 0.55f);
        Assert.InRange(delays.Count(delay => delay < 1) / 4000f, 0.20f, 0.30f);
        Assert.InRange(delays.Count(delay => delay > 2.5f) / 4000f, 0.20f, 0.30f);
    }

    [IsolatedFact]
    public void A_tie_after_the_ninth_goes_to_the_tenth_with_runners_on_first_and_second()
    {
        StartMatch();
        VLTeam away = Single.Engine.GetTeamToAway();

        // Every run of the ninth is taken back, so that it ends level.
        PlayUntil(
            () => State.m_iInningCount == 10 && Step == eGameStep.EnterHitter,
            () =>
            {
                if (State.m_iInningCount == 9)
                {
                    Single.Engine.GetTeamToHome().Info.iTotalScore = away.Info.iTotalScore = 0;
                }
            });

        // The score bar shows the two runners as soon as they are put on base, and still at the pitch.
        game.Host.RunFrames(1);
        Assert.Equal("12", ScoreBarBases);
        PlayUntil(() => Step == eGameStep.InPlayReady);
        game.Host.RunFrames(1);
        Assert.Equal("12", ScoreBarBases);

        eOrderHitters batter = away.NowHitterOrderID;
        eOrderHitters last = Single.Hard.GetBeforeHitterOrder(batter);
        Assert.Equal(State.GetPlayerToSafeBase(eBASE.BASE_1), away.GetEnterOrderToHitterOrder(last));
        Assert.Equal(State.GetPlayerToSafeBase(eBASE.BASE_2), away.GetEnterOrderToHitterOrder(Single.Hard.GetBeforeHitterOrder(last)));
        Assert.Equal("12", Runners);
        Assert.False(State.m_bInningStart);
    }

    [IsolatedFact]
    public void Leaving_in_mid_play_and_starting_again_starts_clean()
    {
        StartMatch();
        PlayUntil(() => State.m_iOutCount == 1 && Step == eGameStep.Pitching);
        Single.Scene.GoTo(eSceneType.Lobby);
        game.Host.RunUntil(() => Single.Scene.IsCurrentScene(eSceneType.Lobby));

        StartMatch();
        PlayUntil(() => Step == eGameStep.SelectBallType);

        Assert.Equal((9, 0, 0, 0), (State.m_iInningCount, State.m_iOutCount, State.m_iBallCount, State.m_iStrikeCount));
        Assert.Equal("", Runners);
        Assert.Equal((0, 0), (Single.Engine.GetTeamToHome().Info.iTotalScore, Single.Engine.GetTeamToAway().Info.iTotalScore));
        Assert.True(Single.GameStep.IsStepType(eGameStepType.SinglePvP));
    }

    [IsolatedTheory]
    [InlineData(eGameStep.HomeRunNodoubt1)]
    [InlineData(eGameStep.HomeRunNodoubt3)]
    public void A_match_that_loses_touch_while_a_home_run_stands_frozen_goes_on_with_the_next_pitch(eGameStep staging)
    {
        StartMatch();
        Single.Hard.HomeAction = staging;
        ForceSwing(55, new Vector3(0, 30, 45));
        PlayUntil(() => Step == staging);
        Single.Hard.AutoSwing = Single.Hard.PitchToCenterPos = false;

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack();

        // The match goes on from the barrier before the home run, and the computer's pitcher throws again.
        game.PlayUntil(() => Step == eGameStep.Pitching, seconds: 30);
        Assert.True(Single.Engine.GetCurrentBall()!.Owner.IsActive);
    }

    /// <summary>
    /// A home run with a man on first stands from its call, however the flight was staged: the end of the play that the server
    /// keeps has both runs in and nobody left on a base while the batter has yet to leave the plate, and the trot that follows
    /// scores and books nothing more.
    /// </summary>
    [IsolatedTheory]
    [InlineData(eGameStep.HomeRunNodoubt1)]
    [InlineData(eGameStep.HomeRunNormal)]
    public void A_home_run_is_kept_at_its_call_with_its_runs_in_and_the_bases_empty_and_is_booked_once(eGameStep staging)
    {
        StartMatch();
        PlayUntil(() => Step == eGameStep.SelectBallType);
        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(shape: continuation =>
            continuation.m_dicMainSafeInfo[eBASE.BASE_1] = continuation.m_dicSafeInfo[eBASE.BASE_1] = eEnterOrder.STARTTING_HITTER_9);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 30);
        Assert.Equal("1", Runners);
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        BatterPlayerRecordInfo before = ObjectCopy.DeepClone(batter.Info.ServerBatterRecord);

        Single.Hard.HomeAction = staging;
        ForceSwing(55, new Vector3(0, 30, 45));
        int told = relay.Sent<C2S_PlayDecided>().Count();
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told, seconds: 60);

        C2S_PlayDecided kept = relay.Sent<C2S_PlayDecided>().Last();
        Assert.Equal(staging, Step);
        Assert.Equal((2, true, eGameStep.InPlayReady), (kept.State.AwayTeamScore, kept.BatterDone, kept.GoesOnAt));
        Assert.All(kept.State.SafePlayerOrder.Values, order => Assert.Equal(eEnterOrder.NONE, order));
        BatterPlayerRecordInfo atTheCall = ObjectCopy.DeepClone(batter.Info.ServerBatterRecord);
        Assert.Equal((1, 1, 2, 1), (atTheCall.iPlate_appearances - before.iPlate_appearances, atTheCall.iHomerun_hits - before.iHomerun_hits,
            atTheCall.iAtbats - before.iAtbats, atTheCall.iRuns_score - before.iRuns_score));

        // The celebration plays to its end: every later call of the play says what the first said, and the board holds two runs.
        long barrier = kept.State.CheckSnapShotVersion;
        string said = PacketLogText.ToJson(kept.State);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 60);
        Assert.All(relay.Sent<C2S_PlayDecided>().Skip(told).Where(decided => decided.State.CheckSnapShotVersion == barrier),
            decided => Assert.Equal(said, PacketLogText.ToJson(decided.State)));
        Assert.Equal(2, Single.Engine.GetTeamToAway().Info.iTotalScore);
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(atTheCall, JsonFields), System.Text.Json.JsonSerializer.Serialize(batter.Info.ServerBatterRecord, JsonFields));
    }

    /// <summary>
    /// A two-run home run in the bottom of the last inning, a run down, wins the match from its call: the end of the play that the
    /// server keeps goes on to the end of the half with the winning runs in, and the match ends once, on the score it was called at.
    /// </summary>
    [IsolatedFact]
    public void A_walk_off_home_run_is_kept_at_its_call_as_the_end_of_the_match_and_ends_it_once()
    {
        game.Start(eGameMode.PvP, isHome: true, beforeLoading: () => relay = LoopbackRelay.Join());
        PlayUntil(() => Step == eGameStep.SelectBallType);
        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        long home = Single.Engine.GetTeamToHome().Info.TeamUID, away = Single.Engine.GetTeamToAway().Info.TeamUID;
        relay.BringBack(shape: continuation =>
        {
            (continuation.m_bIsBottom, continuation.m_iAttackTeamUID, continuation.m_iOutCount) = (true, (int)home, 0);
            (continuation.m_dicUserScoreInfo[home], continuation.m_dicUserScoreInfo[away]) = (0, 1);
            continuation.m_dicMainSafeInfo[eBASE.BASE_1] = continuation.m_dicSafeInfo[eBASE.BASE_1] = eEnterOrder.STARTTING_HITTER_9;
        });
        game.PlayUntil(() => Step == eGameStep.InPlayReady && State.m_bIsUserAttacker, seconds: 30);
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;

        Single.Hard.HomeAction = eGameStep.HomeRunNodoubt1;
        ForceSwing(55, new Vector3(0, 30, 45));
        int told = relay.Sent<C2S_PlayDecided>().Count();
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told, seconds: 60);

        C2S_PlayDecided kept = relay.Sent<C2S_PlayDecided>().Last();
        Assert.True(Single.GameStep.IsHomerunStep(true));
        Assert.Equal((2, 1, true, eGameStep.EndInning), (kept.State.HomeTeamScore, kept.State.AwayTeamScore, kept.BatterDone, kept.GoesOnAt));

        PlayUntil(() => Step == eGameStep.EndGame);
        Assert.Single(relay.Sent<C2S_PlayDebugInfo>(), digest => digest.IsEndGame);
        C2S_PlayDebugInfo final = relay.Sent<C2S_PlayDebugInfo>().Single(digest => digest.IsEndGame);
        Assert.Equal((2, 1), (final.HomeTeamScore, final.AwayTeamScore));
        Assert.Contains(batter.Info.m_dicTodayRecord.Values, today => today.bIsByeHR);
    }

    [IsolatedFact]
    public void A_game_against_the_computer_that_stops_hearing_the_server_tells_it_so_while_the_match_is_played()
    {
        StartMatch();
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 60);
        TcpNetworkClient line = relay.Group.Client;

        // Nobody on the other side would miss this client, so without a word from it the server would never bring it back.
        VLPvPMgr.Instance.OnServerDelay(line, true);
        VLPvPMgr.Instance.OnServerDelay(line, false);
        Assert.Equal([true, false], relay.Sent<Tcp.PVP.C2S_Delay>().Select(delay => delay.delay));

        // Over, the match has nothing to wait for: brought back, it would be played from the server's last state again.
        Single.GameStep.ChangeStepToDirect(eGameStep.EndGame);
        VLPvPMgr.Instance.OnServerDelay(line, true);
        Assert.Single(relay.Sent<Tcp.PVP.C2S_Delay>(), delay => delay.delay);
    }

    [IsolatedFact]
    public void A_game_against_a_player_that_stops_hearing_the_server_tells_it_so_and_goes_on_from_its_continuation()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        TcpNetworkClient line = relay.Group.Client;

        // The game notices the silence itself: it waits, and the server, which may hear it well, must learn of it from here.
        line.IsDelay = true;
        VLPvPMgr.Instance.OnServerDelay(line, true);
        game.Host.RunSeconds(1);
        Assert.Equal(eGameStep.TimeOutWait, Step);
        relay.LoseTouch();
        line.IsDelay = false;
        VLPvPMgr.Instance.OnServerDelay(line, false);
        Assert.Equal([true, false], relay.Sent<Tcp.PVP.C2S_Delay>().Select(delay => delay.delay));

        // Nothing but the server's word moves it on; that word, once it comes, brings it to the next barrier.
        game.Host.RunSeconds(10);
        Assert.Equal(eGameStep.TimeOutWait, Step);
        int barriers = relay.Sent<C2S_InplayReady>().Count();
        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 30);
        Assert.False(Single.UIInGameManager.m_goPvPWait!.IsActive);
        Assert.True(Single.GameStep.IsStepType(eGameStepType.PvP));
    }

    [IsolatedFact]
    public void A_game_that_waited_while_pitching_and_is_put_at_bat_by_the_continuation_shows_none_of_the_fielding_sides_controls()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.ShiftPlay));

        // While this game stood still the other played the half out alone: the server goes on with this one's side at bat.
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        long user = Single.Engine.TeamUser.Info.TeamUID;
        relay.HoldsBarrier = true;
        relay.BringBack(opponentStillAway: false, shape: continuation =>
            (continuation.m_bIsBottom, continuation.m_iAttackTeamUID, continuation.m_iOutCount) = (true, (int)user, 0));
        game.PlayUntil(() => Step == eGameStep.InPlayReady && State.m_bIsUserAttacker, seconds: 30);
        relay.ReleaseBarrier();
        relay.ChoosesFourSeamer(game);

        Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.ControllerHitter));
        Assert.False(Single.UIInGameManager.IsActivePanel(ePanel.ShiftPlay));
        Assert.False(Single.UIInGameManager.IsActivePanel(ePanel.ControllerPitcher));
    }

    [IsolatedFact]
    public void A_game_that_stood_still_at_the_change_of_sides_puts_the_line_score_away_when_the_continuation_goes_on()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);

        // The half ends on this screen while the game stands still; the other plays on into the next half meanwhile.
        Single.GameStep.ChangeStepToDirect(eGameStep.ChangeInning);
        Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.EndInning));
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        long opponent = Single.Engine.TeamOpponent.Info.TeamUID;
        relay.HoldsBarrier = true;
        relay.BringBack(opponentStillAway: false, shape: continuation =>
            (continuation.m_bIsBottom, continuation.m_iAttackTeamUID, continuation.m_iOutCount) = (true, (int)opponent, 0));
        game.PlayUntil(() => Step == eGameStep.InPlayReady && !State.m_bIsUserAttacker, seconds: 30);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);

        Assert.False(Single.UIInGameManager.IsActivePanel(ePanel.EndInning));
        Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.ControllerPitcher));
    }

    [IsolatedFact]
    public void A_match_connection_that_cannot_be_had_again_is_tried_again_by_itself_under_a_wait_that_offers_the_way_out()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        // A match connection to a port that nobody listens on, as while the server is down.
        TcpNetworkClient line = TcpNetworkClient.CreateInstance();
        line.InitInternal("PVP", "127.0.0.1:9");
        VLPvPMgr.ServerPVP = line;
        int attempts = 0;
        line.OnReconnecting += _ => attempts++;

        // The match waits once the line is lost; then an attempt to connect again fails, as while the server is down: with nobody
        // pressing anything, the next starts.
        relay.LoseTouch();
        game.Host.RunSeconds(1);
        Assert.Equal(eGameStep.TimeOutWait, Step);
        VLPvPMgr.Instance.OnDisconnected(line, false, "Connection refused");
        game.Host.RunSeconds(1);
        Assert.Equal(1, attempts);

        // The wait says what is happening and offers the way out; once the word that the line is poor is read, the pause button
        // answers under it.
        Assert.True(Single.UIInGameManager.m_goPvPWait!.IsActive);
        Assert.Equal(Localization.Get("Network_MatchReconnecting"), Single.UIInGameManager.m_labelPvpInfo!.Text);
        PopupManager.Instance.Close_Popup();
        game.Host.RunFrames(1);
        Assert.NotNull(WidgetInput.ReachablePoint(Single.UIInGameManager.m_goPvPWait.Get<VLUIInGame_PvPWaitController>()!.m_goLeave!));
        game.Host.Tap(Single.UIInGameManager.m_goGameStateBar!.Get<VLUIGameStateBarManager>()!.m_pButtonCtrl.m_pOption.Owner);
        Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.Option));
    }

    [IsolatedFact]
    public void A_match_entered_again_keeps_its_pause_button_and_its_way_out_while_the_lobby_session_waits_for_the_server_too()
    {
        // A game launched again into its match keeps the lobby session of its sign-in. When the server goes down both lines are
        // lost, and the lobby's may not put up the service's popup over the match: no popup answered it while the server was gone.
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        ServerInfo.loadbalancer = "https://127.0.0.1:9";
        TcpNetworkClient lobby = TcpNetworkClient.CreateInstance();
        lobby.InitInternal("Game", "127.0.0.1:9");
        ServerInfo.ServerGame = lobby;
        relay.LoseTouch();
        game.Host.RunSeconds(1);
        PopupManager.Instance.Close_Popup();
        ServerInfo.Instance.OnDisconnected(lobby, false, "Connection refused");

        // The service's state is asked for over the network, which the game's clock does not drive.
        var asked = System.Diagnostics.Stopwatch.StartNew();
        while (asked.Elapsed < TimeSpan.FromSeconds(3) && !PopupManager.Instance.ActivePopup)
        {
            game.Host.RunSeconds(0.1);
        }

        Assert.False(PopupManager.Instance.ActivePopup, PopupManager.Instance.label_msg.Text);
        game.Host.Tap(Single.UIInGameManager.m_goGameStateBar!.Get<VLUIGameStateBarManager>()!.m_pButtonCtrl.m_pOption.Owner);
        Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.Option));
    }

    [IsolatedFact]
    public void A_game_that_played_the_opponents_side_while_he_came_back_gives_it_back_with_the_continuation()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);

        // The opponent drops and is back at once, as when both games hiccup together: this one plays his side meanwhile.
        relay.OpponentIs(pe_Delay.Disconnected);
        relay.OpponentIs(pe_Delay.Reconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 10);

        // Both are handed the server's continuation; from it each plays his own side again.
        int barriers = relay.Sent<C2S_InplayReady>().Count();
        relay.ContinueTogether();
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 30);
        Assert.False(relay.Sent<C2S_InplayReady>().Last().SingleMode);
        Assert.True(Single.GameStep.IsStepType(eGameStepType.PvP));
    }

    [IsolatedFact]
    public void A_home_run_frozen_at_contact_when_the_opponents_side_is_given_back_leaves_his_pitcher_able_to_throw()
    {
        // The computer's pitcher gives up a home run, and the field stands frozen at contact when the opponent is back and the
        // continuation held back meanwhile falls due.
        HomeRunWhileTheOpponentIsAway(eGameStep.HomeRunNodoubt1);
        relay.HeldContinuationFallsDue();
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 10);
        Assert.True(Single.GameStep.IsStepType(eGameStepType.PvP));

        // From the barrier the opponent pitches, and his pitcher here must throw what he sends.
        relay.ThrowsFourSeamer(game);
        game.PlayUntil(() => Step == eGameStep.Pitching, seconds: 30);
    }

    /// <summary>
    /// The trot that a continuation cuts short closes before the match is put where the server has it, and so sends home none of
    /// the runners that the server has on base.
    /// </summary>
    [IsolatedFact]
    public void A_home_run_trot_cut_short_by_a_continuation_leaves_its_runners_and_score_as_the_server_has_them()
    {
        HomeRunWhileTheOpponentIsAway(eGameStep.HomeRunAction);
        int runs = -1;
        relay.HeldContinuationFallsDue(continuation =>
        {
            continuation.m_dicMainSafeInfo[eBASE.BASE_1] = continuation.m_dicSafeInfo[eBASE.BASE_1] = eEnterOrder.STARTTING_HITTER_9;
            runs = continuation.m_dicUserScoreInfo[Single.TeamUser.Info.TeamUID];
        });
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 10);

        Assert.Equal(eEnterOrder.STARTTING_HITTER_9, Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_1));
        Assert.Equal(runs, Single.TeamUser.Info.iTotalScore);
    }

    /// <summary>
    /// The opponent drops out, the computer takes his side, and its pitcher gives up a home run; the match stands at the given step
    /// of it as the opponent comes back, with the continuation that the relay held meanwhile not yet due.
    /// </summary>
    private void HomeRunWhileTheOpponentIsAway(eGameStep standsAt)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 10);
        Single.Hard.HomeAction = eGameStep.HomeRunNodoubt1;
        ForceSwing(55, new Vector3(0, 30, 45));
        PlayUntil(() => Step == standsAt);
        Single.Hard.AutoSwing = Single.Hard.PitchToCenterPos = false;
        relay.OpponentIs(pe_Delay.Reconnected);
    }

    [IsolatedFact]
    public void A_game_that_lost_touch_as_its_opponent_went_away_plays_his_side_once_it_is_brought_back_alone()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);

        // Both games fall silent at once: the word that the opponent has gone comes just before the word that this one is
        // delayed too, so that the mode check that would hand his side to the computer never runs.
        relay.OpponentIs(pe_Delay.Delay);
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        Assert.True(VLPvPMgr.Instance.IsOpponentDelay());

        // Brought back while the opponent is still away, it must play his side, or it waits for his pitch for ever.
        relay.BringBack();
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP) && Step == eGameStep.InPlayReady, seconds: 30);
        int barriers = relay.Sent<C2S_InplayReady>().Count();
        PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers + 1);
        Assert.All(relay.Sent<C2S_InplayReady>().Skip(barriers), ready => Assert.True(ready.SingleMode));
    }

    [IsolatedFact]
    public void A_game_held_for_a_returner_who_goes_again_plays_his_side_at_once()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);

        // The opponent was killed and is on his way back: this game plays his side until its next barrier among two, where the
        // server holds it for him.
        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 10);
        relay.OpponentIs(pe_Delay.Reconnected);
        int barriers = relay.Sent<C2S_InplayReady>().Count();
        PlayUntil(() => relay.Sent<C2S_InplayReady>().Skip(barriers).Any(ready => !ready.SingleMode));
        relay.ReleaseBarrier();
        relay.SaysWait();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);

        // He is gone again before he is back among two: the wait for him ends, and this game plays his side once more.
        barriers = relay.Sent<C2S_InplayReady>().Count();
        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 5);
        Assert.True(relay.Sent<C2S_InplayReady>().Last().SingleMode);
        Assert.NotEqual(ePvPWaitType.MyTimeOut, Single.UIInGameManager.m_eWaitType);
    }

    // While it heard nothing this game went on with the pitch: the batter singled and a run scored. The continuation takes
    // the match back to the barrier before it, score and bases; the hit, the plate appearance, the run, the pitcher's runs and batters
    // faced and the inning's line must go with them, or this game's box score and season figures part from the other's.
    [IsolatedFact]
    public void A_continuation_takes_back_every_figure_of_the_play_it_undoes()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        string atTheBarrier = BoxScore();
        (int hits, int appearances) = Line(Single.Engine.GetActorToNowHitter(false)!);

        VLActor batter = Single.Engine.GetActorToNowHitter(false)!, pitcher = Single.Engine.GetActorToPitcher()!;
        VLTeam batting = Single.Engine.GetTeamToAttack();
        VLActor runner = batting.GetActorToHitterOrder(batting.NextHitter(batting.NowHitterOrderID))!;
        runner.RecordToHitter.eWhoHitsPitcher = pitcher.Info.eOrderID;
        Single.Recorder.WriteRecordToAddScore(runner.Info.eOrderID, 1);
        batter.RecordToHitter.eSafeBase = eBASE.BASE_1;
        Single.Recorder.WriteRecordToOneHitter(batter, pitcher, batting);
        Assert.Equal((hits + 1, appearances + 1), Line(batter));
        Assert.NotEqual(atTheBarrier, BoxScore());

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 30);

        Assert.Equal(atTheBarrier, BoxScore());

        // Taken back once, the same barrier gives the same figures again to a second continuation to it.
        game.PlayTo(eGameStep.SelectBallType);
        Single.Recorder.WriteRecordToAddScore(runner.Info.eOrderID, 1);
        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 30);
        Assert.Equal(atTheBarrier, BoxScore());

        static (int Hits, int Appearances) Line(VLActor player) => (player.Info.ServerBatterRecord.iHits, player.Info.ServerBatterRecord.iPlate_appearances);
    }

    /// <summary>
    /// A reliever came in with runners on, one of them put on by the starter, and the game was launched again: that runner's run
    /// is still the starter's, as the server has him charged, and only a runner whom it names nobody for falls to the man on the
    /// mound. The game says it has applied the continuation, and its next digest charges the runners as it now has them.
    /// </summary>
    [IsolatedFact]
    public void A_game_launched_again_charges_each_runner_to_the_pitcher_whom_the_server_has_him_charged_to()
    {
        game.Start(eGameMode.PvP, beforeLoading: () =>
        {
            relay = LoopbackRelay.Join(againstComputer: false);
            VLPvPMgr.Instance.IsRestart = true;
        });
        game.Host.RunUntil(() => Step == eGameStep.TimeOutWait);
        VLTeam home = Single.Engine.GetTeamToHome(), away = Single.Engine.GetTeamToAway();
        VLActor starter = home.GetActorToDefenseID(eDefensePosition.PITCHER)!, reliever = home.GetBullpen().First();
        VLActor onFirst = away.GetActorToHitterOrder(eOrderHitters.Hitter_9)!, onSecond = away.GetActorToHitterOrder(eOrderHitters.Hitter_8)!;
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            continuation.m_dicPitcherInfo[home.Info.TeamUID] = new pd_PitcherInfo { PlayerSeq = reliever.Info.PlayerSeq, Health = 100 };
            continuation.m_dicMainSafeInfo[eBASE.BASE_1] = continuation.m_dicSafeInfo[eBASE.BASE_1] = onFirst.Info.eOrderID;
            continuation.m_dicMainSafeInfo[eBASE.BASE_2] = continuation.m_dicSafeInfo[eBASE.BASE_2] = onSecond.Info.eOrderID;
            continuation.m_dicChargedPitcher = new() { [eBASE.BASE_1] = starter.Info.PlayerSeq };
            continuation.Issued = 7;
        });
        game.PlayUntil(() => relay.Sent<C2S_PlayDebugInfo>().Any(), seconds: 30);

        Assert.Same(reliever, Single.Engine.GetActorToPitcher());
        Assert.Equal((starter.Info.eOrderID, reliever.Info.eOrderID), (onFirst.RecordToHitter.eWhoHitsPitcher, onSecond.RecordToHitter.eWhoHitsPitcher));
        Assert.Equal(7, relay.Sent<C2S_ContinueTaken>().Single().Issued);
        Dictionary<eBASE, long> charged = relay.Sent<C2S_PlayDebugInfo>().Last().ChargedPitchers!;
        Assert.Equal((starter.Info.PlayerSeq, reliever.Info.PlayerSeq, 2), (charged[eBASE.BASE_1], charged[eBASE.BASE_2], charged.Count));
    }

    // This game called the end of its play and counted on; the server lost touch with it, and the other played on alone from that
    // end. Brought back at a later barrier, or after the end of a later play, this game keeps the play as its call left it, which
    // the server holds as played, rather than go back to its copy from before the pitch or keep what it counted after its call.
    [IsolatedTheory]
    [InlineData(eGameStep.None)]
    [InlineData(eGameStep.InPlayReady)]
    public void A_continuation_past_this_games_last_barrier_keeps_the_play_after_it_as_this_games_call_of_its_end_left_it(eGameStep goesOnAt)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        long answered = relay.Sent<C2S_PlayDebugInfo>().Last().CheckSnapShotVersion;
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!, pitcher = Single.Engine.GetActorToPitcher()!;
        VLTeam batting = Single.Engine.GetTeamToAttack();
        batter.RecordToHitter.eSafeBase = eBASE.BASE_1;
        Single.Recorder.WriteRecordToOneHitter(batter, pitcher, batting);
        VLPvPMgr.Instance.KeepDecidedPlay(eGameStep.InPlayReady);
        string atTheCall = BoxScore();
        VLActor runner = batting.GetActorToHitterOrder(batting.NextHitter(batting.NowHitterOrderID))!;
        runner.RecordToHitter.eWhoHitsPitcher = pitcher.Info.eOrderID;
        Single.Recorder.WriteRecordToAddScore(runner.Info.eOrderID, 1); // after the call: the server takes it back

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.SnapShopVersion, continuation.m_eSyncStep) = (answered + 2, goesOnAt);
            continuation.m_dicEndsStood = new() { [Single.TeamUser.Network.AccountIdx] = new PlayEndStood { Barrier = answered, Told = 1 } };
        });
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 30);

        Assert.Equal(atTheCall, BoxScore());
    }

    private static readonly System.Text.Json.JsonSerializerOptions JsonFields = new() { IncludeFields = true };

    /// <summary>Every figure of both teams and their players, as the box score and the season's totals read them.</summary>
    private static string BoxScore()
    {
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        var text = new System.Text.StringBuilder();
        foreach (VLTeam team in new[] { Single.Engine.TeamUser, Single.Engine.TeamOpponent })
        {
            TeamData info = team.Info;
            text.AppendLine(System.Text.Json.JsonSerializer.Serialize(info.dicRecordInfo, options));
            text.AppendLine($"{info.iTotalScore} {info.iTotalHits} {info.iTotalErrors} {info.iTotalBasesOnBalls} {info.iTotalStrikeOuts}");
            foreach ((eEnterOrder order, VLActor actor) in team.ActorToEnter)
            {
                VLPlayerInfo player = actor.Info;
                text.Append(order).Append(' ')
                    .Append(System.Text.Json.JsonSerializer.Serialize(player.ServerBatterRecord, options))
                    .Append(System.Text.Json.JsonSerializer.Serialize(player.ServerPitcherRecord, options))
                    .Append(System.Text.Json.JsonSerializer.Serialize(player.m_dicTodayRecord, options))
                    .Append(System.Text.Json.JsonSerializer.Serialize(actor.RecordToHitter, options))
                    .AppendLine(System.Text.Json.JsonSerializer.Serialize(player.MentalInfo, options));
            }
        }

        return text.ToString();
    }

    // While both games were silent this one went on with the play and saw the batter's fly caught. The continuation takes the
    // match back to the barrier before that pitch, but the out stayed on his record: on his next hit every safe arrival that
    // the batting game relayed was refused here, so that this game had him still on the plate and then on first as well.
    [IsolatedFact]
    public void A_batter_whose_out_the_continuation_undid_is_safe_where_the_batting_game_has_him()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        VLActionHitter batter = Single.Engine.GetActionToNowHitter(true)!;
        RunFromThePlate();
        Single.Judge.SetFlyOut(batter.Info.eOrderID, eDefensePosition.FIELDER_RIGHT);

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 30);
        Assert.Same(batter, Single.Engine.GetActionToNowHitter(true));

        // He hits again, and the batting game has him reach first.
        RunFromThePlate();
        VLPvPMgr.Instance.C2C_RenewDestHandler(relay.Group, new C2C_RenewDest { iPass = -1, eNext = eBASE.BASE_1, eOrder = batter.Info.eOrderID });

        VLGameState match = Single.GameState;
        Assert.Equal(batter.Info.eOrderID, match.GetPlayerToSafeBase(eBASE.BASE_1));
        Assert.Equal(eBASE.BASE_1, match.GetBaseToSafePlayer(batter.Info.eOrderID));
        Assert.Equal(eEnterOrder.NONE, match.GetPlayerToSafeBase(eBASE.BASE_HOME));

        void RunFromThePlate()
        {
            ((VLActorCtrl_Runner)Single.ActorCtrl.GetController(eActorType.Runner)!).RegiditRunner(batter, eBASE.BASE_HOME);
            batter.SendEventToLeave(eBASE.BASE_HOME);
        }
    }

    [IsolatedFact]
    public void A_play_that_both_falling_silent_cut_short_before_the_opponents_side_was_handed_over_stands_still_while_the_game_waits()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        ForceSwing(40, new Vector3(0, 0.3f, 1));
        relay.ThrowsFourSeamer(game);
        game.PlayTo(eGameStep.HitsPlay);
        VLActor batter = Single.Engine.GetActorToNowHitter(true)!;

        // The word that the opponent has gone and the word that this game is delayed too come in one tick, as the ball leaves the
        // bat: the mode check that would hand his side over never runs, and the wait cuts the play short before its start.
        relay.OpponentIs(pe_Delay.Delay);
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        Vector3 standing = batter.GetPosition();

        // Closed, the play starts nothing while the game waits: no runner sets off, and the server's word finds the field at rest.
        game.Host.RunSeconds(3);
        Assert.InRange(Vector3.Distance(batter.GetPosition(), standing), 0, 0.01f);
        relay.OpponentIs(pe_Delay.Reconnected);
        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 10);
    }

    /// <summary>
    /// The batter's turn ends on a full count, and this game has told the server so; the other game has not yet. A server that went
    /// down now would take the pitch back, so the next batter's walk-up waits, under the match's wait, for the server's word: that
    /// it kept the end of the play, or refused it, after either of which he walks up at once; or a continuation, which takes the
    /// play back.
    /// </summary>
    [IsolatedTheory]
    [InlineData("kept")]
    [InlineData("refused")]
    [InlineData("taken back")]
    [InlineData("its first call kept")]
    [InlineData("its first call kept, said again")]
    [InlineData("kept after the other player left")]
    public void The_next_batter_walks_up_only_once_the_server_has_kept_the_end_of_the_turn_before(string word)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.HoldsKeptEnds = true;
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        (State.m_iBallCount, State.m_iStrikeCount) = (3, 2);
        relay.ThrowsFourSeamer(game);
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Any(decided => decided.BatterDone), seconds: 30);
        if (word == "its first call kept")
        {
            // What the play left changes after its first call, as when a run crosses the plate after the ball was held.
            State.m_iPvPCheckCount--;
        }

        game.Entered.Clear();

        game.Host.RunSeconds(10);
        Assert.Equal(eGameStep.CheckChangeMode, Step);
        Assert.DoesNotContain(eGameStep.EnterHitter, game.Entered);
        Assert.True(Single.UIInGameManager.m_goPvPWait!.IsActive);

        int barriers = relay.Sent<C2S_InplayReady>().Count();
        switch (word)
        {
            case "taken back":
                relay.ContinueTogether();
                game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 10);
                Assert.DoesNotContain(eGameStep.EnterHitter, game.Entered);
                Assert.Equal((0, 0), (State.m_iBallCount, State.m_iStrikeCount));
                return;
            case "its first call kept":
                // Called again as the play passed on to its end, the turn waits for the word of that call, not of the first.
                C2S_PlayDecided[] calls = [.. relay.Sent<C2S_PlayDecided>().Where(decided => decided.State.CheckSnapShotVersion == relay.Sent<C2S_PlayDecided>().Last().State.CheckSnapShotVersion)];
                Assert.True(calls.Length > 1 && calls[0].State.PickOffsLeft != calls[^1].State.PickOffsLeft);
                relay.KeepsEnd(calls: 1);
                game.Host.RunFrames(3);
                Assert.DoesNotContain(eGameStep.EnterHitter, game.Entered);
                relay.KeepsEnd();
                game.Host.RunFrames(3);
                Assert.Contains(eGameStep.EnterHitter, game.Entered);
                return;
            case "kept after the other player left":
                // His side goes to the computer, which takes his wait down: the turn still waits, and shows that it does.
                relay.OpponentIs(pe_Delay.Disconnected);
                game.Host.RunFrames(3);
                Assert.Equal(eGameStep.CheckChangeMode, Step);
                Assert.True(Single.UIInGameManager.m_goPvPWait.IsActive);
                relay.KeepsEnd();
                game.Host.RunFrames(3);
                Assert.Contains(eGameStep.EnterHitter, game.Entered);
                Assert.False(Single.UIInGameManager.m_goPvPWait.IsActive);
                return;
            case "its first call kept, said again":
                // A call made again with nothing changed needs no word of its own: most pitches end so, and wait for nothing.
                relay.KeepsEnd(calls: 1);
                game.Host.RunFrames(3);
                Assert.Contains(eGameStep.EnterHitter, game.Entered);
                return;
            default:
                relay.KeepsEnd(refused: word == "refused");
                game.Host.RunFrames(3);
                Assert.Contains(eGameStep.EnterHitter, game.Entered);
                Assert.False(Single.UIInGameManager.m_goPvPWait.IsActive);
                return;
        }
    }

    [IsolatedFact]
    public void A_wait_at_the_barrier_holds_a_game_only_when_the_release_before_it_found_the_game_there()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);

        // Released at its barrier and held there while the other player comes back, the game answers and waits.
        relay.ReleaseBarrier();
        relay.SaysWait();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        relay.BringBack(opponentStillAway: false);
        game.PlayTo(eGameStep.SelectBallType);

        // Word that crossed it on the way had taken it from the barrier before the release came: the release goes unanswered,
        // and a wait for what only that answer brings would never end.
        int digests = relay.Sent<C2S_PlayDebugInfo>().Count();
        relay.ReleasesOutOfTurn();
        relay.SaysWait();
        game.Host.RunSeconds(2);
        Assert.Equal(digests, relay.Sent<C2S_PlayDebugInfo>().Count());
        Assert.Equal(eGameStep.SelectBallType, Step);
    }

    [IsolatedFact]
    public void A_runner_who_was_trotting_home_when_the_game_began_to_wait_stays_where_the_continuation_puts_him()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        PlaceRunners("2");
        relay.ReleaseBarrier();
        ForceSwing(50, new Vector3(0.07f, 0.47f, 0.88f));
        relay.ThrowsFourSeamer(game);
        game.PlayUntil(() => Step == eGameStep.HomeRunAction, seconds: 30);

        // The home run never reached the server: it brings the game back to the pitch before it, with the runner on second.
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 10);
        game.Host.RunSeconds(5);
        Assert.Equal("2", Runners);
    }

    [IsolatedFact]
    public void A_game_waiting_for_the_server_is_moved_on_by_nothing_that_the_interrupted_pitch_left_behind()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        relay.LoseTouch();
        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);

        // The umpire's call of the interrupted pitch runs out, or a play of the other's arrives late: the end of a steal, his
        // catcher's call, his intentional walk. The match still waits, with the count as it was.
        int strikes = State.m_iStrikeCount;
        Single.GameStep.MoveTo(eGameStep.CheckChangeMode);
        VLPvPMgr.Instance.C2C_ChangeStepToDirectHandler(relay.Group, new C2C_ChangeStepToDirect { eStep = eGameStep.InPlayEnd });
        VLPvPMgr.Instance.C2C_CatcherCatchHandler(relay.Group, new C2C_CatcherCatch { eStep = eGameStep.DecisionStrike, bStrike = true });
        VLPvPMgr.Instance.C2C_ChangeStepToDirectHandler(relay.Group, new C2C_ChangeStepToDirect { eStep = eGameStep.IntentionFourBall });
        game.Host.RunSeconds(2);
        Assert.Equal(eGameStep.TimeOutWait, Step);
        Assert.Equal(strikes, State.m_iStrikeCount);

        relay.BringBack(opponentStillAway: false);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 10);
    }

    [IsolatedFact]
    public void A_continuation_held_back_while_the_computer_played_is_dropped_once_a_later_one_has_been_applied()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 10);

        // One word from the server comes while the computer plays the opponent's side, and waits for its play to end; before it
        // is applied the two players are back together and a later word is applied at once.
        relay.ContinueWithStrikes(2);
        relay.OpponentIs(pe_Delay.Reconnected);
        game.Host.RunFrames(2);
        Single.GameStep.CreateGameStep(eGameStepType.PvP);
        relay.HoldsBarrier = true;
        relay.ContinueWithStrikes(1);
        game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 10);
        int barriers = relay.Sent<C2S_InplayReady>().Count();

        // The earlier word, due now, would take the count back and start the pitch over.
        game.Host.RunSeconds(10);
        Assert.Equal(1, State.m_iStrikeCount);
        Assert.Equal(barriers, relay.Sent<C2S_InplayReady>().Count());
    }

    [IsolatedTheory]
    [InlineData("the server says so")]
    [InlineData("the game stops hearing the server")]
    public void A_continuation_held_back_while_the_computer_played_is_dropped_when_the_game_falls_behind_again(string how)
    {
        PlayTheOpponentsSide();

        // Word from the server waits for the computer's play to end; before it is due, the game falls silent again, and waits for
        // the continuation that brings it back from that.
        relay.ContinueWithStrikes(2);
        if (how == "the server says so")
        {
            relay.LoseTouch();
        }
        else
        {
            game.Host.RunFrames(2);
            Assert.True(VLPvPMgr.Instance.HoldsContinuation);
            TcpNetworkClient line = relay.Group.Client;
            line.IsDelay = true;
            VLPvPMgr.Instance.OnServerDelay(line, true);
        }

        game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
        int barriers = relay.Sent<C2S_InplayReady>().Count();

        // Due now, the earlier word would take the game out of its wait, to a barrier from a state that the server has left.
        game.Host.RunSeconds(10);
        Assert.Equal(eGameStep.TimeOutWait, Step);
        Assert.Equal(barriers, relay.Sent<C2S_InplayReady>().Count());
    }

    [IsolatedTheory]
    [InlineData("waiting there")]
    [InlineData("on its way there")]
    public void A_continuation_that_finds_the_computers_game_at_the_barrier_is_taken_before_the_release_is_answered(string where)
    {
        PlayTheOpponentsSide();
        relay.HoldsBarrier = true;
        int barriers = relay.Sent<C2S_InplayReady>().Count();
        game.PlayUntil(() => relay.Sent<C2S_InplayReady>().Count() > barriers, seconds: 60);
        if (where == "on its way there")
        {
            // Silent meanwhile and put at the barrier again by the server's word, the game is told that it is back: it goes by the
            // mode check, on whose way the next word comes.
            relay.LoseTouch();
            game.PlayUntil(() => Step == eGameStep.TimeOutWait, seconds: 10);
            relay.HeldContinuationFallsDue();
            game.PlayUntil(() => Step == eGameStep.InPlayReady, seconds: 10);
        }

        // The server brings the other player back, and both go on from the barrier that this game played on to.
        relay.FinishesReturn(strikes: 2);
        game.Host.RunFrames(5);
        int digests = relay.Sent<C2S_PlayDebugInfo>().Count();
        relay.ReleaseBarrier();
        game.PlayUntil(() => relay.Sent<C2S_PlayDebugInfo>().Count() > digests, seconds: 10);
        Assert.Equal(2, relay.Sent<C2S_PlayDebugInfo>().Last().StrikeCount);
        Assert.True(Single.GameStep.IsStepType(eGameStepType.PvP));
    }

    [IsolatedFact]
    public void A_continuation_held_back_that_falls_due_between_two_pitches_is_taken_at_the_next_barrier()
    {
        PlayTheOpponentsSide();
        game.PlayUntil(() => Step == eGameStep.EnterHitter, seconds: 120);

        // Word from the server comes as the next batter walks up, and falls due before he is in: the game is between two pitches.
        relay.ContinueWithStrikes(2);
        game.Host.RunFrames(2);
        Assert.True(VLPvPMgr.Instance.HoldsContinuation);
        Assert.True(Step <= eGameStep.EnterReady);
        VLPvPMgr.Instance.ApplyHeldContinuation();

        // Dropped there, it left the game to answer the barrier from its own state, while the server went on from the word's.
        int digests = relay.Sent<C2S_PlayDebugInfo>().Count();
        game.PlayUntil(() => relay.Sent<C2S_PlayDebugInfo>().Count() > digests, seconds: 30);
        Assert.Equal(2, relay.Sent<C2S_PlayDebugInfo>().Last().StrikeCount);
        Assert.False(VLPvPMgr.Instance.HoldsContinuation);
    }

    [IsolatedFact]
    public void A_continuation_held_back_while_the_computer_played_leaves_a_match_that_this_play_ended_at_its_result()
    {
        PlayTheOpponentsSide();
        relay.ContinueWithStrikes(2);
        game.Host.RunFrames(2);
        Assert.True(VLPvPMgr.Instance.HoldsContinuation);

        // The play that the word waited for ends the match, and the server keeps the end that this game reports as final.
        Single.GameStep.ChangeStepToDirect(eGameStep.EndGame);
        int barriers = relay.Sent<C2S_InplayReady>().Count();
        game.Host.RunSeconds(10);
        Assert.Equal(eGameStep.EndGame, Step);
        Assert.Equal(barriers, relay.Sent<C2S_InplayReady>().Count());
        Assert.False(VLPvPMgr.Instance.HoldsContinuation);
    }

    /// <summary>
    /// An out made on the bases stands as the play comes to rest, while its countdown still runs: the server hears of it then, with
    /// the batter's turn booked when it is over, and the end of the play says the same again, books nothing more and waits for
    /// nothing. A runner thrown out on a throw over leaves the same batter up; one caught stealing on strike three ends his turn.
    /// </summary>
    [IsolatedTheory]
    [InlineData(eGameStep.CheckPlay)]
    [InlineData(eGameStep.StealPlay)]
    public void An_out_on_the_bases_is_told_to_the_server_as_the_play_comes_to_rest(eGameStep play)
    {
        StartMatch();
        game.SetUp("1", strikes: 2);
        VLPlayerInfo batter = Batter;
        game.PlayTo(eGameStep.InPlayReady);
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        if (play == eGameStep.CheckPlay)
        {
            Single.Hard.AICheckBase = eBASE.BASE_1;
        }
        else
        {
            Single.Hard.vPitchPos = DownTheMiddle;
            runner.SetStealBase();
        }

        game.PlayTo(play);
        int told = relay.Sent<C2S_PlayDecided>().Count(), records = relay.Sent<C2S_RecordAddAttacker>().Count();
        Single.Judge.SetTagOut(runner.Info.eOrderID, play == eGameStep.CheckPlay ? eDefensePosition.BASE1 : eDefensePosition.SHORTSTOP, play == eGameStep.CheckPlay ? eBASE.BASE_1 : eBASE.BASE_2);
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told, seconds: 10);

        Assert.Equal(play, Step);
        C2S_PlayDecided atRest = relay.Sent<C2S_PlayDecided>().Last();
        bool struckOut = play == eGameStep.StealPlay;
        Assert.Equal((struckOut ? 2 : 1, struckOut, eGameStep.InPlayReady), (atRest.State.OutCount, atRest.BatterDone, atRest.GoesOnAt));
        Assert.All(atRest.State.SafePlayerOrder.Values, order => Assert.Equal(eEnterOrder.NONE, order));

        game.PlayUntil(() => Step is eGameStep.InPlayReady or eGameStep.EnterHitter, seconds: 20);
        C2S_PlayDecided[] calls = [.. relay.Sent<C2S_PlayDecided>().Skip(told)];
        Assert.True(calls.Length >= 2, $"{calls.Length} calls of the play's end");
        Assert.All(calls, call => Assert.Equal(Said(atRest), Said(call)));
        int appearances = relay.Sent<C2S_RecordAddAttacker>().Skip(records)
            .Sum(sent => sent.record_by_hitter.GetValueOrDefault(batter.PlayerSeq)?.GetValueOrDefault(eWriteRecordToBatter.PlateAppearances) ?? 0);
        Assert.Equal(struckOut ? 1 : 0, appearances);
        Assert.False(VLPvPMgr.Instance.AwaitsKeptEnd);

        static string Said(C2S_PlayDecided call) => $"{PacketLogText.ToJson(call.State)} {call.BatterDone} {call.GoesOnAt}";
    }

    /// <summary>
    /// This side bats, and strike three meets a steal: the fielding client says when the play is over, and this game calls it only
    /// then. The line goes silent first, and the server goes on from the other's call with the next batter up: at the end of the
    /// play, or, when the other played on alone meanwhile, from a later barrier that this game never answered. The server counts
    /// the strikeout from the other's call, which carries it, and names its box score with the continuation; this game's box score
    /// has the strikeout too, once, wherever the match goes on from, and this game sends nothing of it, which the server would count
    /// a second time.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_strikeout_that_only_the_other_called_over_is_the_batters_once_the_match_goes_on_past_it(bool pastALaterPlay)
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        PlaceRunners("1");
        State.m_iStrikeCount = 2;
        VLActor batter = Single.Engine.GetActorToNowHitter(false)!;
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        relay.ReleaseBarrier();
        runner.SetStealBase();
        relay.ThrowsFourSeamer(game);
        game.PlayTo(eGameStep.StealPlay);
        game.Host.RunSeconds(1);
        Assert.True(batter.RecordToHitter.IsStrikOut);
        long barrier = relay.Sent<C2S_PlayDebugInfo>().Last().CheckSnapShotVersion;
        Assert.DoesNotContain(relay.Sent<C2S_PlayDecided>(), call => call.State.CheckSnapShotVersion == barrier);

        relay.LoseTouch();
        game.PlayTo(eGameStep.TimeOutWait);
        VLActor next = Single.Engine.GetTeamToAttack().GetActorToNextHitter()!;
        long account = Single.TeamUser.Network.AccountIdx;
        Dictionary<long, pd_PlayerRecordData> counted = Single.TeamUser.ActorToEnter.Values.Select(actor => actor.Info.PlayerSeq).Distinct()
            .ToDictionary(card => card, card => new pd_PlayerRecordData { player_seq = card });
        (counted[batter.Info.PlayerSeq].PlateAppearances, counted[batter.Info.PlayerSeq].StrikeOut) = (1, 1);
        relay.BringBack(opponentStillAway: false, shape: continuation =>
        {
            (continuation.m_eSyncStep, continuation.Issued, continuation.m_iStrikeCount, continuation.m_iOutCount) = (eGameStep.InPlayReady, 5, 0, 1);
            if (pastALaterPlay)
            {
                // The other pitched a ball to the next batter meanwhile, the computer batting for this side.
                (continuation.SnapShopVersion, continuation.m_eSyncStep, continuation.m_iBallCount) = (barrier + 2, eGameStep.None, 1);
            }

            continuation.m_dicHitterInfo[continuation.m_iAttackTeamUID] = new pd_HitterInfo { PlayerSeq = next.Info.PlayerSeq };
            continuation.m_dicBoxScore = new() { [account] = counted };
        });
        game.PlayUntil(() => relay.Sent<C2S_ContinueTaken>().Any(), seconds: 30);
        game.Host.RunSeconds(1);

        int taken = relay.ToServer.FindIndex(message => message is C2S_ContinueTaken);
        Dictionary<eWriteRecordToBatter, int>[] sent = [.. relay.ToServer.Skip(taken)
            .Select(message => message switch { C2S_RecordAddAttacker a => a.record_by_hitter, C2S_RecordAddDefender d => d.record_by_hitter, _ => null })
            .Where(sums => sums != null && sums.ContainsKey(batter.Info.PlayerSeq))
            .Select(sums => sums![batter.Info.PlayerSeq])];
        Assert.Equal((0, 0), (sent.Sum(line => line.GetValueOrDefault(eWriteRecordToBatter.PlateAppearances)), sent.Sum(line => line.GetValueOrDefault(eWriteRecordToBatter.StrikeOut))));
        Assert.Equal((1, 1), (batter.Info.ServerBatterRecord.iPlate_appearances, batter.Info.ServerBatterRecord.iStrike_outs));
        Assert.Equal((next.Info.PlayerSeq, 0), (Single.Engine.GetActorToNowHitter(false)!.Info.PlayerSeq, next.Info.ServerBatterRecord.iPlate_appearances));
        Assert.DoesNotContain(relay.ToServer.Skip(taken).OfType<C2S_RecordAddDefender>(), sums => sums.record_by_pitcher?.Count > 0 && sums.account_idx != Single.TeamUser.Network.AccountIdx);
    }

    /// <summary>
    /// A runner stood on his bag as a half starts, as from the tenth the man on second is, leads off it as one who got there in play
    /// does: a steal chosen for him, and then called off, leave him at that lead, and the other game is told he stands there.
    /// </summary>
    [IsolatedFact]
    public void A_runner_stood_on_second_as_the_half_starts_steals_from_his_lead_there()
    {
        game.Start(eGameMode.PvP, beforeLoading: () => relay = LoopbackRelay.Join(againstComputer: false));
        game.PlayUntil(() => Step == eGameStep.EnterHitter, eachFrame: () => TapIfShown("Hud_Skip"));
        VLTeam batting = Single.Engine.GetTeamToAttack();
        eOrderHitters twoBefore = Single.Hard.GetBeforeHitterOrder(Single.Hard.GetBeforeHitterOrder(batting.NowHitterOrderID));
        eEnterOrder order = VLPvPPlay_EnterHitter.SetBaseToRunner(batting.GetEnterOrderToHitterOrder(twoBefore), eBASE.BASE_2);
        VLActionHitter runner = Single.Engine.GetActionToAttacker(order)!;
        Vector3 lead = runner.Actor.GetPosition();
        Assert.InRange(runner.GetDistToBase(eBASE.BASE_2), 1, 10);

        game.PlayUntil(() => ScriptedPlayer.Find("Steal from 2") != null, seconds: 30, eachFrame: () =>
        {
            TapIfShown("Hud_Skip");
            TapIfShown("Ready");
        });
        game.Host.Tap(ScriptedPlayer.Find("Steal from 2")!);
        Assert.True(runner.IsStealBase());
        game.Host.Tap(ScriptedPlayer.Find("Steal from 2")!);

        Assert.Equal([(true, lead), (false, lead)], relay.Sent<C2C_Steal>().Select(told => (told.bSteal, told.vPos)));
        Assert.Equal(lead, runner.Actor.GetPosition());

        void TapIfShown(string control)
        {
            if (ScriptedPlayer.Find(control) is { } shown)
            {
                game.Host.Tap(shown);
            }
        }
    }

    /// <summary>
    /// This side bats and is out or on at the end of a full count: its call of the turn's end carries the other side's counts of
    /// the play as this game made them, his pitcher's part in the turn, for the server to count should the other lose touch before
    /// its own call. This side's own counts are sent as ever, not with the call.
    /// </summary>
    [IsolatedFact]
    public void The_call_of_a_turns_end_carries_the_other_sides_counts_of_the_play()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        (State.m_iBallCount, State.m_iStrikeCount) = (3, 2);
        VLActor pitcher = Single.Engine.GetActorToPitcher()!;
        relay.ThrowsFourSeamer(game);
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Any(decided => decided.BatterDone), seconds: 30);

        C2S_PlayDecided called = relay.Sent<C2S_PlayDecided>().First(decided => decided.BatterDone);
        Assert.Equal(1, called.OtherPitching![pitcher.Info.PlayerSeq].GetValueOrDefault(eWriteRecordToPitcher.BattersFaces));
        Assert.Null(called.OtherBatting);
    }

    /// <summary>
    /// A foul stands from its call: the strike that it adds is told while the foul's countdown runs, and the batter's turn, which the
    /// batted ball closed and the foul opened again, is not booked.
    /// </summary>
    [IsolatedFact]
    public void A_foul_is_told_to_the_server_as_it_is_called_with_the_batters_turn_still_open()
    {
        StartMatch();
        game.SetUp();
        ForceSwing(30, new Vector3(-30, 25, -2));
        game.PlayTo(eGameStep.FoulPlay);
        int told = relay.Sent<C2S_PlayDecided>().Count(), records = relay.Sent<C2S_RecordAddAttacker>().Count();
        Single.Hard.AutoSwing = Single.Hard.PitchToCenterPos = false;
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told, seconds: 10);

        Assert.Equal(eGameStep.FoulPlay, Step);
        Assert.True(Single.Judge.m_bIsFoul);
        C2S_PlayDecided called = relay.Sent<C2S_PlayDecided>().Last();
        Assert.Equal((0, 1, 0, false), (called.State.BallCount, called.State.StrikeCount, called.State.OutCount, called.BatterDone));

        game.PlayUntil(() => Step is eGameStep.InPlayReady, seconds: 20);
        Assert.Equal(PacketLogText.ToJson(called.State), PacketLogText.ToJson(relay.Sent<C2S_PlayDecided>().Last().State));
        Assert.DoesNotContain(relay.Sent<C2S_RecordAddAttacker>().Skip(records), sent => sent.record_by_hitter.Values.Any(line => line.ContainsKey(eWriteRecordToBatter.PlateAppearances)));
    }

    /// <summary>
    /// A steal that looked over comes back to life as the runner sets off again: the countdown to its end is withdrawn, and the play
    /// is told again once it is dead anew, with the runner thrown out at third, which the end of the play says once more.
    /// </summary>
    [IsolatedFact]
    public void A_play_on_the_bases_that_comes_back_to_life_is_told_again_when_it_is_dead_anew()
    {
        StartMatch();
        game.SetUp("1");
        game.PlayTo(eGameStep.InPlayReady);
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        Single.Hard.vPitchPos = DownTheMiddle;
        runner.SetStealBase();
        game.PlayTo(eGameStep.StealPlay);
        int told = relay.Sent<C2S_PlayDecided>().Count();
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told, seconds: 10);
        Assert.Equal((eGameStep.StealPlay, eBASE.BASE_2), (Step, runner.m_eBaseOfSafe));
        Assert.Equal(runner.Info.eOrderID, relay.Sent<C2S_PlayDecided>().Last().State.SafePlayerOrder[eBASE.BASE_2]);

        // He sets off for third.
        runner.SetAnimRunToAdvance(eBASE.BASE_3, bAutoCtrl: true);
        game.PlayUntil(() => !Single.Timer.IsTimeEvent("StealPlay"), seconds: 1);
        Assert.Equal(told + 1, relay.Sent<C2S_PlayDecided>().Count());
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told + 1, seconds: 10);
        Assert.Equal(eGameStep.StealPlay, Step);
        C2S_PlayDecided again = relay.Sent<C2S_PlayDecided>().Last();
        Assert.Equal((eEnterOrder.NONE, eEnterOrder.NONE, 1), (again.State.SafePlayerOrder[eBASE.BASE_2], again.State.SafePlayerOrder[eBASE.BASE_3], again.State.OutCount));

        game.PlayUntil(() => Step is eGameStep.InPlayReady, seconds: 20);
        Assert.Equal(PacketLogText.ToJson(again.State), PacketLogText.ToJson(relay.Sent<C2S_PlayDecided>().Last().State));
        Assert.Equal(("", 1), (Runners, State.m_iOutCount));
    }

    /// <summary>Starts a match against a player, who goes after the first release: this game plays his side from then on.</summary>
    private void PlayTheOpponentsSide()
    {
        relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        relay.OpponentIs(pe_Delay.Disconnected);
        game.PlayUntil(() => Single.GameStep.IsStepType(eGameStepType.SinglePvP), seconds: 10);
    }

    private static string ScoreBarBases =>
        string.Concat(SceneObject.FindComponent<VLUIGameStateBar_BaseCtrl>()!.m_pBaseOn.Select((lamp, i) => lamp.IsActiveSelf ? $"{i + 1}" : ""));

    private static bool IsBatterSet => State.m_bIsUserAttacker && Step is >= eGameStep.SelectBallType and <= eGameStep.StartPitch;

    private static bool IsPitcherSet => !State.m_bIsUserAttacker && Step == eGameStep.SelectBallType;

    private void StartMatch()
    {
        game.Start(eGameMode.PvP, beforeLoading: () => relay = LoopbackRelay.Join());
        game.Entered.Clear();
    }

    /// <summary>Bats and pitches for the user through the real panels, and watches the rest.</summary>
    private void PlayUntil(Func<bool> isReached, Action? eachFrame = null)
    {
        var player = new ScriptedPlayer(game.Host);
        int pitch = 0;
        game.PlayUntil(
            isReached,
            LongestMatchSeconds,
            () =>
            {
                eachFrame?.Invoke();
                if (IsBatterSet && ScriptedPlayer.Find("Swing") != null)
                {
                    player.Bat();
                }
                else if (IsPitcherSet && ScriptedPlayer.Find("Pitch 1") != null)
                {
                    Pitch(player, pitch++);
                }
                else if (ScriptedPlayer.Find("Hud_Skip") is { } skip)
                {
                    game.Host.Tap(skip);
                }
            });
    }

    private static void Pitch(ScriptedPlayer player, int turn)
    {
        Vector4 zone = Single.StrikeZone.GetSizeToZone(1, 0);
        player.Tap("Pitch 1");
        player.Aim(new Vector2(Maths.Lerp(zone.X, zone.Z, turn % 2 == 0 ? 0.3f : 0.7f), Maths.Lerp(zone.Y, zone.W, 0.5f)));
        player.Pitch(heldSeconds: 0.4);
    }
}
