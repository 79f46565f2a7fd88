using static Rosin.Tests.Ballgame;
using eStateToDefender = Rosin.VLActionDefender.eStateToDefender;

namespace Rosin.Tests;

/// <summary>The other player's side as this client replays it: what his fielders and runners do with the messages he relays.</summary>
public sealed class PvPReplayTests : IDisposable
{
    private readonly Ballgame game = new();

    private static VLPvPMgr Hub => VLPvPMgr.Instance;

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void The_other_players_fielders_keep_what_arrives_until_their_own_play_reaches_it()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        Assert.IsType<VLActorPvPAICtrl_Defender>(Single.ActorCtrl.GetController(eActorType.Defender));

        // A catch motion or a catch that one side reports first is marked, and the other side's report clears the mark.
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.SHORTSTOP, eMotion = "Idle_Stand1" });
        Assert.Equal(eStateToDefender.Idle_Stand1, State.PvPDicCatchMotion[eDefensePosition.SHORTSTOP]);
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.SHORTSTOP, eMotion = "Idle_Stand2" });
        Assert.Empty(State.PvPDicCatchMotion);
        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = eDefensePosition.BASE2 });
        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = eDefensePosition.BASE2 });
        Assert.Empty(State.PvPEarlyCatch);

        // A later call on the same runner replaces the earlier one; a fly out by a fielder who made no catch waits too.
        eEnterOrder batter = Batter.eOrderID;
        Hub.C2C_JudgeDecisionHandler(relay.Group, Call(ePvPJudgeDecision.ForceOut, batter));
        Hub.C2C_JudgeDecisionHandler(relay.Group, Call(ePvPJudgeDecision.FlyOut, batter));
        Assert.Equal(ePvPJudgeDecision.FlyOut, State.PvPDicJudgeDecision[batter].eDecision);

        // The rolls for the batted ball go to each fielder; a muff that was only a mistake arrives as none.
        VLActionDefender shortstop = Single.Engine.GetActionToDefender(eDefensePosition.SHORTSTOP)!;
        VLActionDefender second = Single.Engine.GetActionToDefender(eDefensePosition.BASE2)!;
        Hub.C2C_HardCatchHandler(relay.Group, new C2C_HardCatch
        {
            vFlyError = new Vector4(1, -0.5f, 1, -1),
            dicHardCatch = new() { [shortstop.Info.PlayerSeq] = [true, true], [second.Info.PlayerSeq] = [false, false] },
        });
        Assert.True(State.PvPCatchInfo);
        Assert.Equal((true, CatchActionInfo.eNotCatch.Error), (shortstop.m_pCatchActionInfo.m_bHardCatchCheck, shortstop.m_pCatchActionInfo.m_eNotCatch));
        Assert.Equal((false, CatchActionInfo.eNotCatch.None), (second.m_pCatchActionInfo.m_bHardCatchCheck, second.m_pCatchActionInfo.m_eNotCatch));

        // A run target sent while the fielder held the ball counts only where he holds it.
        Vector3 before = shortstop.m_pRunInfo.m_vTargetPos;
        Hub.C2C_DefenderTargetPosHandler(relay.Group, TargetOf(shortstop, held: 1));
        Assert.Equal(before, shortstop.m_pRunInfo.m_vTargetPos);
        Hub.C2C_DefenderTargetPosHandler(relay.Group, TargetOf(shortstop, held: 0));
        Assert.Equal(new Vector3(3, 0, 30), shortstop.m_pRunInfo.m_vTargetPos);

        // The next pitch starts with nothing kept from this one.
        VLActorPvPAICtrl_Defender.OnBallEventPitchStart(null, EventArgs.Empty);
        Assert.Equal((false, 0), (State.PvPCatchInfo, State.PvPDicJudgeDecision.Count));
    }

    [IsolatedFact]
    public void The_other_players_runners_stand_where_he_has_them_but_only_a_batted_ball_corrects_them()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        PlaceRunners("1");
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        Vector3 lead = runner.Actor.GetPosition();

        Hub.C2C_RunPosHandler(relay.Group, new C2C_RunPos { listPos = new() { [runner.Info.PlayerSeq] = lead + new Vector3(2, 0, 0) } });
        Assert.Equal(lead, runner.Actor.GetPosition());

        Hub.C2C_StealHandler(relay.Group, new C2C_Steal { eOrder = runner.Info.eOrderID, vPos = lead + new Vector3(1, 0, 1), bSteal = true });
        Assert.Equal(lead + new Vector3(1, 0, 1), runner.Actor.GetPosition());
        Assert.True(runner.IsStealBase());
        Hub.C2C_StealHandler(relay.Group, new C2C_Steal { eOrder = runner.Info.eOrderID, vPos = lead });
        Assert.False(runner.IsStealBase());
    }

    [IsolatedFact]
    public void A_runner_caught_stealing_who_is_stood_on_base_again_is_safe_when_the_other_player_says_so()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        PlaceRunners("1");
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        eEnterOrder order = runner.Info.eOrderID;
        Single.Judge.SetTagOut(order, eDefensePosition.SHORTSTOP, eBASE.BASE_2);
        Assert.False(State.IsRunner(order));

        // Extra innings stand him on first; he leads off the bag and gets back, which his own client relays.
        VLPvPPlay_StartGame.SetBaseToRunner(order, eBASE.BASE_1);
        runner.SendEventToLeave(eBASE.BASE_1);
        Assert.True(State.IsRunningRunner());
        Hub.C2C_RenewDestHandler(relay.Group, new C2C_RenewDest { iPass = -1, eNext = eBASE.BASE_1, eDest = eBASE.BASE_NONE, eOrder = order });

        Assert.Equal(order, State.GetPlayerToSafeBase(eBASE.BASE_1));
        Assert.False(State.IsRunningRunner());
    }

    // The batting client may end a play while a runner still goes on to the next bag uncontested; that runner's word that
    // he stands there then comes here only once this client waits at the barrier, which took the bases as it had them. The
    // bag he reports is his for the next pitch here too, and he leads off it: a throw over chosen here goes to the base that
    // the other client has him on, not to one where it has nobody and plays no throw, which neither game would wait out.
    [IsolatedFact]
    public void A_runner_reported_on_his_bag_during_the_barrier_leads_off_that_bag_for_the_next_pitch()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        PlaceRunners("2");
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_2)!;
        eEnterOrder order = runner.Info.eOrderID;

        Hub.C2C_RenewDestHandler(relay.Group, new C2C_RenewDest { iPass = -1, eNext = eBASE.BASE_3, eOrder = order });
        Assert.Equal((eBASE.BASE_3, eBASE.BASE_3), (State.GetBaseToSafePlayer(order), State.GetBaseToMainSafePlayer(order)));
        Assert.True(runner.GetDistToBase(eBASE.BASE_3) < 6, $"he stands {runner.GetDistToBase(eBASE.BASE_3)} m from third");

        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        game.PlayUntil(() => Rosin.Dev.ScriptedPlayer.Find("Pick off at 3") != null, seconds: 10);
        Assert.Null(Rosin.Dev.ScriptedPlayer.Find("Pick off at 2"));
        game.Host.Tap(Rosin.Dev.ScriptedPlayer.Find("Pick off at 3")!);
        Assert.Equal(eBASE.BASE_3, relay.Sent<C2C_CheckBase>().Single().eCheckBase);
    }

    // The pitcher throws over to second as the runner there sets off to steal. The batting client has the runner on first
    // back on his bag, stopped and safe, before the throw leaves the pitcher's hand here: the return that this client
    // would order for him as the pitcher turns must not send him off his bag again, where no word would ever stop him.
    [IsolatedFact]
    public void A_pick_off_meeting_a_steal_leaves_the_runners_as_the_batting_client_settled_them()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        PlaceRunners("12");
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        VLActionHitter first = State.GetActionToMainSafeBase(eBASE.BASE_1)!, second = State.GetActionToMainSafeBase(eBASE.BASE_2)!;
        Hub.C2C_StealHandler(relay.Group, new C2C_Steal { eOrder = second.Info.eOrderID, vPos = second.Actor.GetPosition(), bSteal = true });
        game.PlayUntil(() => Rosin.Dev.ScriptedPlayer.Find("Pick off at 2") != null, seconds: 10);
        game.Host.Tap(Rosin.Dev.ScriptedPlayer.Find("Pick off at 2")!);
        Assert.Equal(eBASE.BASE_2, relay.Sent<C2C_CheckBase>().Single().eCheckBase);
        game.PlayTo(eGameStep.CheckPlay);

        Vector3 firstBag = first.GetPosToBase(eBASE.BASE_1), thirdBag = second.GetPosToBase(eBASE.BASE_3);
        Hub.C2C_RunHandler(relay.Group, RunOf(second, eRunnerAimToRun.AdvanceToNormal, eBASE.BASE_3, eDirectionToDepth.Front, eRunnerTypeToStop.None));
        Hub.C2C_RunHandler(relay.Group, RunOf(first, eRunnerAimToRun.TurnToComback, eBASE.BASE_1, eDirectionToDepth.Back, eRunnerTypeToStop.Slow));
        game.Host.RunFrames(1);
        Hub.C2C_RunStopHandler(relay.Group, new C2C_RunStop { iSeqId = first.Info.PlayerSeq, eRun = "Normal", eStop = "Slow", vPos = firstBag });
        Hub.C2C_RunPosHandler(relay.Group, new C2C_RunPos { listPos = new() { [first.Info.PlayerSeq] = firstBag } });
        Hub.C2C_RenewDestHandler(relay.Group, new C2C_RenewDest { iPass = -1, eNext = eBASE.BASE_1, eOrder = first.Info.eOrderID });
        Assert.Equal(first.Info.eOrderID, State.GetPlayerToSafeBase(eBASE.BASE_1));

        game.PlayUntil(() => second.GetDistToBase(eBASE.BASE_3) < 3, seconds: 10);
        Hub.C2C_RunStopHandler(relay.Group, new C2C_RunStop { iSeqId = second.Info.PlayerSeq, eRun = "Normal", eStop = "SlidingFeet", vPos = second.Actor.GetPosition() });
        game.Host.RunSeconds(1);
        Hub.C2C_RunPosHandler(relay.Group, new C2C_RunPos { listPos = new() { [second.Info.PlayerSeq] = thirdBag } });
        Hub.C2C_RenewDestHandler(relay.Group, new C2C_RenewDest { iPass = -1, eNext = eBASE.BASE_3, eOrder = second.Info.eOrderID });

        game.PlayUntil(() => Step != eGameStep.CheckPlay, seconds: 20);
        Assert.Equal((first.Info.eOrderID, second.Info.eOrderID), (State.GetPlayerToSafeBase(eBASE.BASE_1), State.GetPlayerToSafeBase(eBASE.BASE_3)));
    }

    // This client replayed the other player's last pick-off, which ended the half, and the catch that he sent for his first baseman
    // was never played here; no pitch has come since. Now this client fields and throws over at once, the first baseman holding the
    // runner a step off the bag. He goes to the bag and takes the
    // throw: played, that old catch would stop him short of it with the ball still in the pitcher's hand, and the pitcher would wait
    // for him there for ever, and the other client's copy of the play with him.
    [IsolatedFact]
    public void A_throw_over_plays_no_catch_that_the_other_player_sent_in_an_earlier_play()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        PlaceRunners("1");
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        VLActionHitter first = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        VLActionDefender cover = Single.Engine.GetActionToDefender(eDefensePosition.BASE1)!;
        cover.Actor.SetPosition(cover.GetPosToBase(eBASE.BASE_1) + new Vector3(0, 0, 1));
        State.PvPDicCatchMotion[eDefensePosition.BASE1] = eStateToDefender.StandingCatch_Mid;

        game.PlayUntil(() => Rosin.Dev.ScriptedPlayer.Find("Pick off at 1") != null, seconds: 10);
        game.Host.Tap(Rosin.Dev.ScriptedPlayer.Find("Pick off at 1")!);
        game.PlayUntil(() => !Single.Engine.GetCurrentBall()!.IsAttach(), seconds: 10);
        Assert.Empty(relay.Sent<C2C_CatchMotion>());

        game.PlayUntil(() => Step != eGameStep.CheckPlay, seconds: 20);
        Assert.Equal(first.Info.eOrderID, State.GetPlayerToSafeBase(eBASE.BASE_1));
    }

    // The other player throws over to first and his first baseman keeps the ball, the runner safe: the batting client must
    // come out of the play as his did, also when the batter here pressed Swing in the middle of it, as a player who mashes
    // the button does, and waits for nothing else from the other.
    // With the first baseman still on his way to the bag here, the pitcher here waits for him, and the other's catch, which
    // is the end of that throw, can come first.
    [IsolatedTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_throw_over_that_the_first_baseman_keeps_ends_on_the_batting_client(bool swingsMeanwhile, bool coverOffTheBag)
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        PlaceRunners("13");
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        VLActionHitter first = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        if (coverOffTheBag)
        {
            VLActionDefender cover = Single.Engine.GetActionToDefender(eDefensePosition.BASE1)!;
            cover.Actor.SetPosition(cover.GetPosToBase(eBASE.BASE_1) + new Vector3(6, 0, 14));
        }

        Hub.C2C_CheckBaseHandler(relay.Group, new C2C_CheckBase { eCheckBase = eBASE.BASE_1, vRunnerPos = first.Actor.GetPosition() });
        game.PlayTo(eGameStep.CheckPlay);

        // The other's messages come at the ticks after the start of the throw over at which they came in the match that stalled.
        long start = Single.Engine.m_lFixedUpdateCount;
        void PlayToTick(int after) => game.PlayUntil(() => Single.Engine.m_lFixedUpdateCount >= start + after, seconds: 10);
        PlayToTick(3);
        if (swingsMeanwhile)
        {
            game.Host.Tap(Rosin.Dev.ScriptedPlayer.Find("Swing")!);
        }

        PlayToTick(51);
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.BASE1, eMotion = "StandingCatch_Mid" });
        PlayToTick(56);
        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = eDefensePosition.BASE1 });
        Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
        {
            pDecision = new pd_JudgeDecision { eDecision = ePvPJudgeDecision.TagSafe, eOrder = first.Info.eOrderID, eBase = eBASE.BASE_1, eDefender = eDefensePosition.BASE1, iForceDecisionTic = 60 },
        });
        PlayToTick(78);
        Hub.C2C_CatchedActionHandler(relay.Group, FirstBasemanHoldsTheThrow());

        game.PlayUntil(() => Step != eGameStep.CheckPlay, seconds: 20);
        Assert.Equal(first.Info.eOrderID, State.GetPlayerToSafeBase(eBASE.BASE_1));
    }

    // The other player picks the runner off first, and his call on the runner comes here after this client's copy of the throw has
    // reached it: until it comes the runner stands safe on his bag with the ball held, a play at rest that the other game ended
    // with an out. The server is told the play only once the call is made here, with the out in it, as the other game tells it,
    // or the two calls would differ and neither would stand.
    [IsolatedFact]
    public void A_pick_off_is_told_by_the_batting_client_only_once_the_other_players_call_on_the_runner_is_made_here()
    {
        (LoopbackRelay relay, int told) = ThrowOverToFirst("1");
        VLActionHitter first = State.GetActionToMainSafeBase(eBASE.BASE_1)!;

        long start = Single.Engine.m_lFixedUpdateCount;
        void PlayToTick(int after) => game.PlayUntil(() => Single.Engine.m_lFixedUpdateCount >= start + after, seconds: 10);
        PlayToTick(51);
        Hub.C2C_CatchMotionHandler(relay.Group, new C2C_CatchMotion { ePosition = eDefensePosition.BASE1, eMotion = "StandingCatch_Mid" });
        PlayToTick(56);
        Hub.C2C_CatchHandler(relay.Group, new C2C_Catch { ePosition = eDefensePosition.BASE1 });
        PlayToTick(78);
        Hub.C2C_CatchedActionHandler(relay.Group, FirstBasemanHoldsTheThrow());
        PlayToTick(120);
        Assert.Equal((eGameStep.CheckPlay, told), (Step, relay.Sent<C2S_PlayDecided>().Count()));

        TagOutTellsThePickOff(relay, told, first.Info.eOrderID, eBASE.BASE_1, eDefensePosition.BASE1);
    }

    // He had a steal on, and runs on for second as the pitcher throws over. Here the first baseman holds the ball, for the throw
    // to second is the other player's to make and comes later, and the runner stands safe on second: a play at rest that the
    // other game, whose throw and tag beat him, ended with an out. The pick-off is told only once that call is made here.
    [IsolatedFact]
    public void A_runner_who_runs_on_during_a_pick_off_is_not_told_safe_before_the_other_players_call_on_him()
    {
        VLActionHitter runner = null!;
        (LoopbackRelay relay, int told) = ThrowOverToFirst("1", setUp: () => (runner = State.GetActionToMainSafeBase(eBASE.BASE_1)!).SetStealBase());

        game.PlayUntil(() => runner.m_eBaseOfSafe == eBASE.BASE_2 && State.CheckToEndCheckPlay(), seconds: 10);
        game.Host.RunSeconds(1);
        Assert.Equal((eGameStep.CheckPlay, told), (Step, relay.Sent<C2S_PlayDecided>().Count()));

        TagOutTellsThePickOff(relay, told, runner.Info.eOrderID, eBASE.BASE_2, eDefensePosition.SHORTSTOP);
    }

    // A runner with a steal on runs on as the pitcher throws over to first, and the other player's call on the man who started
    // on first comes and is made here: on the runner on first who got back, with the runner from second on third (or, when the
    // other game's copy of the runner lags, on the stealer himself at the bag he left, with him on second here). Neither says
    // how the other game's throw and tag on the runner who ran on went: the pick-off is told only once the call on him is made.
    [IsolatedTheory]
    [InlineData("12", eBASE.BASE_2, eBASE.BASE_3, eDefensePosition.BASE3)]
    [InlineData("1", eBASE.BASE_1, eBASE.BASE_2, eDefensePosition.SHORTSTOP)]
    public void A_call_on_the_man_from_first_does_not_tell_a_pick_off_in_which_a_runner_ran_on_uncalled(
        string bases, eBASE stealsFrom, eBASE stealsTo, eDefensePosition tagger)
    {
        VLActionHitter first = null!, runner = null!;
        (LoopbackRelay relay, int told) = ThrowOverToFirst(bases, setUp: () =>
        {
            (first, runner) = (State.GetActionToMainSafeBase(eBASE.BASE_1)!, State.GetActionToMainSafeBase(stealsFrom)!);
            runner.SetStealBase();
        });
        Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
        {
            pDecision = new pd_JudgeDecision { eDecision = ePvPJudgeDecision.TagSafe, eOrder = first.Info.eOrderID, eBase = eBASE.BASE_1, eDefender = eDefensePosition.BASE1, iForceDecisionTic = 60 },
        });

        game.PlayUntil(() => runner.m_eBaseOfSafe == stealsTo && State.CheckToEndCheckPlay() && !State.AwaitsRelayedCalls(), seconds: 10);
        game.Host.RunSeconds(1);
        Assert.True(State.PvPDicJudgeDecision[first.Info.eOrderID].bCheck);
        Assert.Equal((eGameStep.CheckPlay, told), (Step, relay.Sent<C2S_PlayDecided>().Count()));

        eEnterOrder onFirst = stealsFrom == eBASE.BASE_1 ? eEnterOrder.NONE : first.Info.eOrderID;
        Assert.All(TagOutTellsThePickOff(relay, told, runner.Info.eOrderID, stealsTo, tagger), decided => Assert.Equal(onFirst, decided.State.SafePlayerOrder[eBASE.BASE_1]));
    }

    // The runner on second has stepped off his bag as the pitcher throws over to first, and goes back to it; the other player's
    // call on the man at first comes. Nobody stands on another bag than the one he held: the pick-off is told at rest. Taken
    // only from the runners standing on their bags, the bags held left the man who had stepped off out, and he was awaited at his
    // own bag for a call that never comes.
    [IsolatedFact]
    public void A_pick_off_in_which_a_runner_who_had_stepped_off_goes_back_is_told_at_rest()
    {
        VLActionHitter first = null!, second = null!;
        (LoopbackRelay relay, int told) = ThrowOverToFirst("12", setUp: () =>
        {
            (first, second) = (State.GetActionToMainSafeBase(eBASE.BASE_1)!, State.GetActionToMainSafeBase(eBASE.BASE_2)!);
            State.SetLeaveBase(eBASE.BASE_2, second.Info.eOrderID);
        });
        Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
        {
            pDecision = new pd_JudgeDecision { eDecision = ePvPJudgeDecision.TagSafe, eOrder = first.Info.eOrderID, eBase = eBASE.BASE_1, eDefender = eDefensePosition.BASE1 },
        });

        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told || Step != eGameStep.CheckPlay, seconds: 20);
        Assert.Equal(eGameStep.CheckPlay, Step);
        Assert.All(relay.Sent<C2S_PlayDecided>().Skip(told), decided =>
            Assert.Equal((0, first.Info.eOrderID, second.Info.eOrderID), (decided.State.OutCount, decided.State.SafePlayerOrder[eBASE.BASE_1], decided.State.SafePlayerOrder[eBASE.BASE_2])));
    }

    // With two out the runner on third runs home as the pitcher throws over to first, and crosses the plate here; the other player
    // tags the runner at first for the third out before his copy of the runner from third gets home, and reports no run. Once that
    // out is in, nothing of the play is still to come: the pick-off is told while it is at rest, with the run not counted.
    [IsolatedFact]
    public void A_run_that_the_third_out_of_a_pick_off_beat_there_is_not_awaited_here()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        PlaceRunners("13");
        State.m_iOutCount = State.m_iBeforeOutCount = 2;
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        VLActionHitter first = State.GetActionToMainSafeBase(eBASE.BASE_1)!, third = State.GetActionToMainSafeBase(eBASE.BASE_3)!;
        int runs = State.GetTotalScoreToAway();
        Hub.C2C_CheckBaseHandler(relay.Group, new C2C_CheckBase { eCheckBase = eBASE.BASE_1, vRunnerPos = first.Actor.GetPosition() });
        game.PlayTo(eGameStep.CheckPlay);
        int told = relay.Sent<C2S_PlayDecided>().Count();
        third.SendEventToLeave(eBASE.BASE_3);
        Assert.True(third.SafeBase(eBASE.BASE_HOME));

        game.PlayUntil(() => Single.Engine.GetCurrentBall()!.IsAttach() && State.PvPEarlyJudgeDecision.ContainsKey(first.Info.eOrderID), seconds: 10);
        Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
        {
            pDecision = new pd_JudgeDecision { eDecision = ePvPJudgeDecision.TagOut, eOrder = first.Info.eOrderID, eBase = eBASE.BASE_1, eDefender = eDefensePosition.BASE1 },
        });
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told || Step != eGameStep.CheckPlay, seconds: 10);

        Assert.Equal(eGameStep.CheckPlay, Step);
        C2S_PlayDecided atRest = relay.Sent<C2S_PlayDecided>().Last();
        Assert.Equal((3, runs, eGameStep.EndInning), (atRest.State.OutCount, atRest.State.AwayTeamScore, atRest.GoesOnAt));
    }

    [IsolatedFact]
    public void A_runner_who_runs_through_the_plate_on_the_batting_client_is_told_home_to_the_other()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        PlaceRunners("3");
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_3)!;
        Single.GameStep.ChangePvPStepToDirect(eGameStep.HitsPlay, false);
        runner.SendEventToLeave(eBASE.BASE_3);

        // He crosses the plate in a stop, or once the fly he waited on comes down: no target reached, yet the other client,
        // which scores him, must hear of it, or it keeps him on third.
        Assert.True(runner.SafeBase(eBASE.BASE_HOME));
        C2C_RenewDest arrival = relay.Sent<C2C_RenewDest>().Single();
        Assert.Equal((SendReNewTargetDestInfo.SafeWhileIdle, eBASE.BASE_HOME, runner.Info.eOrderID), (arrival.iPass, arrival.eNext, arrival.eOrder));
        Assert.Equal("", Runners);
    }

    [IsolatedFact]
    public void A_runner_who_set_off_at_contact_runs_here_even_when_the_replay_has_not_yet_begun_the_play()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        PlaceRunners("1");
        VLActionHitter runner = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        Vector3 lead = runner.Actor.GetPosition();
        C2C_Run run = new()
        {
            iSeqId = runner.Info.PlayerSeq,
            vPos = lead + new Vector3(1, 0, 1),
            RunParam = new RunParam { eAimRun = eRunnerAimToRun.AdvanceTo2OutNormal, eRunType = eRunnerTypeToRun.Normal, eDest = eBASE.BASE_2 }.ToPacketData(),
        };

        // While the pitch is on its way a run order belongs to no play.
        Single.GameStep.ChangePvPStepToDirect(eGameStep.Pitching, false);
        Hub.C2C_RunHandler(relay.Group, run);
        Assert.Equal(lead, runner.Actor.GetPosition());

        // The swing has struck the ball here and its play starts at the next tick: the order that came with it is that play's,
        // and he stands where the other client had him when he set off.
        Single.GameStep.MoveTo(eGameStep.HitsPlay);
        Hub.C2C_RunHandler(relay.Group, run);
        Assert.Equal(run.vPos, runner.Actor.GetPosition());
    }

    [IsolatedFact]
    public void A_foul_fly_caught_here_waits_for_the_other_players_call_before_the_batter_is_settled()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        eEnterOrder batter = Batter.eOrderID;

        // His fielder caught it here and asked for the call, which the other client has yet to send.
        Single.GameStep.ChangePvPStepToDirect(eGameStep.FoulPlay, false);
        State.PvPEarlyJudgeDecision[batter] = true;
        game.Host.RunFrames(3 * game.Host.FramesPerSecond);
        Assert.Equal(eGameStep.FoulPlay, Step);

        Hub.C2C_JudgeDecisionHandler(relay.Group, Call(ePvPJudgeDecision.FlyOut, batter));
        Assert.Equal(1, State.m_iOutCount);
        game.PlayUntil(() => Step is eGameStep.EnterHitter or eGameStep.InPlayReady);
        Assert.Equal(eGameStep.EnterHitter, Step);
        Assert.NotEqual(batter, Batter.eOrderID);

        // And the other client, which fielded it, is told that the foul is over.
        Assert.Equal(eGameStep.InPlayEnd, relay.Sent<C2C_HitPlayEnd>().Single().eNextStep);
    }

    [IsolatedFact]
    public void The_fielding_client_leaves_a_foul_only_when_the_batting_client_says_it_is_over()
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: true);
        Single.GameStep.ChangeStepToDirect(eGameStep.FoulPlay);
        game.Host.RunFrames(3 * game.Host.FramesPerSecond);
        Assert.Equal(eGameStep.FoulPlay, Step);

        // The ball is still up here when the word comes: it counts as the foul that it was there.
        Single.Engine.GetCurrentBall()!.ChangeState(eBallState.HitToFly);
        Hub.C2C_HitPlayEndHandler(relay.Group, new C2C_HitPlayEnd { eNextStep = eGameStep.InPlayEnd });
        Assert.NotEqual(eGameStep.FoulPlay, Step);
        Assert.Equal((0, 1), Count);

        // A word that comes after the foul is left changes nothing.
        eGameStep now = Step;
        Hub.C2C_HitPlayEndHandler(relay.Group, new C2C_HitPlayEnd { eNextStep = eGameStep.InPlayEnd });
        Assert.Equal(now, Step);
    }

    private static C2C_Run RunOf(VLActionHitter runner, eRunnerAimToRun aim, eBASE bag, eDirectionToDepth way, eRunnerTypeToStop stop) => new()
    {
        iSeqId = runner.Info.PlayerSeq,
        vPos = runner.Actor.GetPosition(),
        RunParam = new RunParam
        {
            eAimRun = aim,
            eRunType = eRunnerTypeToRun.Normal,
            eStopType = stop,
            eDest = bag,
            eDir = way,
            fFadeValue = 0.2f,
            bSendEventToLeave = true,
        }.ToPacketData(),
    };

    /// <summary>
    /// With runners on the given bases, the other player throws over to first once the set-up has been made, and the pick-off is
    /// under way here. The relay, and how many calls of a play's end this client had sent before it.
    /// </summary>
    private (LoopbackRelay Relay, int Told) ThrowOverToFirst(string bases, Action? setUp = null)
    {
        LoopbackRelay relay = LoopbackRelay.StartTwoPlayerMatch(game, userFields: false);
        PlaceRunners(bases);
        relay.ReleaseBarrier();
        game.PlayTo(eGameStep.SelectBallType);
        setUp?.Invoke();
        VLActionHitter first = State.GetActionToMainSafeBase(eBASE.BASE_1)!;
        Hub.C2C_CheckBaseHandler(relay.Group, new C2C_CheckBase { eCheckBase = eBASE.BASE_1, vRunnerPos = first.Actor.GetPosition() });
        game.PlayTo(eGameStep.CheckPlay);
        return (relay, relay.Sent<C2S_PlayDecided>().Count());
    }

    /// <summary>The other player's tag-out of the runner at the bag comes, and the pick-off is told, with him out: its calls.</summary>
    private List<C2S_PlayDecided> TagOutTellsThePickOff(LoopbackRelay relay, int told, eEnterOrder runner, eBASE bag, eDefensePosition tagger)
    {
        Hub.C2C_JudgeDecisionHandler(relay.Group, new C2C_JudgeDecision
        {
            pDecision = new pd_JudgeDecision { eDecision = ePvPJudgeDecision.TagOut, eOrder = runner, eBase = bag, eDefender = tagger },
        });
        game.PlayUntil(() => relay.Sent<C2S_PlayDecided>().Count() > told, seconds: 20);
        Assert.Equal(eGameStep.CheckPlay, Step);
        List<C2S_PlayDecided> calls = [.. relay.Sent<C2S_PlayDecided>().Skip(told)];
        Assert.All(calls, decided => Assert.Equal((1, eEnterOrder.NONE), (decided.State.OutCount, decided.State.SafePlayerOrder[bag])));
        return calls;
    }

    /// <summary>The other player's first baseman holds the throw over that he caught, and throws it nowhere.</summary>
    private static C2C_CatchedAction FirstBasemanHoldsTheThrow() => new()
    {
        iSeqID = Single.Engine.GetActionToDefender(eDefensePosition.BASE1)!.Info.PlayerSeq,
        pCatchedAction = new pd_CheckAIResultToCatchedAction
        {
            bCheckOK = true,
            iCheckOut = int.MaxValue,
            eAimToThrow = "None",
            eThrowMotion = "StandingCatch_Mid",
            bThrowToHold = true,
        },
    };

    private static C2C_JudgeDecision Call(ePvPJudgeDecision decision, eEnterOrder runner) =>
        new() { pDecision = new pd_JudgeDecision { eDecision = decision, eOrder = runner, eDefender = eDefensePosition.BASE1 } };

    private static C2C_DefenderTargetPos TargetOf(VLActionDefender fielder, int held) =>
        new() { IgnoreFrame = true, list = [new DefenderTargetPos { iSeqId = fielder.Info.PlayerSeq, vTargetPos = new Vector3(3, 0, 30), iTargetIndex = held }] };
}
