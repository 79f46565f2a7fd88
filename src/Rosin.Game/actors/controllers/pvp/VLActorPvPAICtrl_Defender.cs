namespace Rosin;

/// <summary>
/// The other player's fielders in a match against another player. They move by themselves, but every catch, throw and call is the
/// other client's: what it relays is stored here or handed to the fielder concerned, and the match waits when a throw or a catch
/// is late.
/// </summary>
public sealed class VLActorPvPAICtrl_Defender : VLActorCtrl_Defender
{
    public VLActorPvPAICtrl_Defender(eCtrlMode eMode)
        : base(eMode)
    {
        Match.PvPCatchInfo = false;
        Match.PvPRelayedCatchers = null;
        Match.PvPDicCatchMotion.Clear();
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.SetCathedAction(SetCathedAction);
        pvp.SetActionThrowInfo(SetPvPThrow);
        pvp.SetJudgeDecisionAction(SetJudgeDecision);
        pvp.SetHardCatch(SetHardCatch);
        pvp.SetCatchMotion(SetCatchMotion);
        pvp.SetCatch(SetCatch);
        pvp.SetDefenderTargetPos(SetDefenderTargetPos);
        pvp.SetChangeCatcher(SetChangeCatcher);
        pvp.SetFlowActionToSlowStopRunAim(SetFlowActionToSlowStopRunAim);
        Single.Judge.EventCreateBall.Add(OnBallEventCreate);
        Single.Judge.EventDelBall.Add(OnBallEventDelete);
    }

    public override void FinalController()
    {
        Single.Judge.EventCreateBall.Del(OnBallEventCreate);
        Single.Judge.EventDelBall.Del(OnBallEventDelete);
        foreach (VLBall ball in Single.Judge.GetListToBall())
        {
            ball.DelEventFunc(eBallEvent.PitchToStart, OnBallEventPitchStart);
        }
    }

    public override void ShiftPlay(VLActorCtrlArgs? pArgs) => SetDefenderToPosition(pArgs!, Match.m_eAISimulCtrlShiftMode);

    /// <summary>The fielders go after the ball, but the rolls for it come from the other client.</summary>
    public override void StartHitsDefense(VLActorCtrlArgs? pArgs)
    {
        if (!OpenHitsDefense())
        {
            return;
        }

        VLUtil.ForEachToDefender(fielder => fielder.SetHitsDefendding_AIPvP());

        // The fielding client, ahead, may have told its catchers before the ball was in play here.
        if (Match.PvPRelayedCatchers is { } relayed)
        {
            VLPvPMgr.TakeCatchers(Match, relayed);
        }

        Match.ExceptionFakeCatch();
        Match.m_bIsDefensive = true;
    }

    /// <summary>At the end of a play, the other client's calls that the local play never reached are made.</summary>
    public override void PvPAIJudgeDecision(VLActorCtrlArgs? pArgs)
    {
        foreach (pd_JudgeDecision call in Match.PvPDicJudgeDecision.Values)
        {
            VLActionDefender? fielder = Single.Engine.GetActionToDefender(call.eDefender);
            if (call is { bCheck: false } && fielder != null)
            {
                fielder.PvPJudgeDecisionOfCatchBall(call);
                call.bCheck = true;
            }
        }
    }

    /// <summary>The other client's rolls for the batted ball; a match held up waiting for them goes on.</summary>
    public static void SetHardCatch(Vector4 vFlyError, Vector4 vLowError, Dictionary<long, List<bool>> dicHardCatch)
    {
        if (Single.Engine.IsPause)
        {
            Single.Engine.Pause(false, 0);
        }

        Match.PvPCatchInfo = true;
        Match.vPvPFlyError = vFlyError;
        Match.PvPLowError = vLowError;
        foreach ((long player, List<bool> flags) in dicHardCatch)
        {
            if (FielderOf(player) is var fielder && fielder != null && flags.Count >= 2)
            {
                fielder.m_pCatchActionInfo.m_bHardCatchCheck = flags[0];
                fielder.m_pCatchActionInfo.m_eNotCatch = flags[1] ? CatchActionInfo.eNotCatch.Error : CatchActionInfo.eNotCatch.None;
            }
        }
    }

    /// <summary>
    /// The other client's throw has arrived. It is stored for its thrower, and made at once if the match stands waiting for it.
    /// A throw by nobody on the field, or to nobody, is dropped: playing it would leave the ball with no one to take it.
    /// </summary>
    public static void SetPvPThrow(VLPvPMgr.VlThrowInfo pThrow)
    {
        var thrower = FielderOf(pThrow.iPlayerSeqID) as VLActionDefender_PvPAI;
        if (thrower == null)
        {
            VLUtil.LogError("The opponent's throw comes from no fielder on the field ({0}).", pThrow.iPlayerSeqID);
            return;
        }

        eDefensePosition receiver = pThrow.pThrowInfo.m_eThrowCatchDefPos;
        if (Single.Engine.GetActionToDefender(receiver) == null)
        {
            VLUtil.LogError("The opponent's throw goes to no fielder on the field ({0}).", receiver);
            return;
        }

        VLPvPMgr.Instance.SetThrowInfo(pThrow);
        thrower.SetPvPThrow();
    }

    /// <summary>A second catch motion of a fielder who is still to muff the ball here is his pick-up's, and waits for the muff.</summary>
    public static void SetCatchMotion(eDefensePosition ePosition, VLActionDefender.eStateToDefender eMotion)
    {
        if (HoldsForTheMuff(ePosition, isCatch: false))
        {
            Engine.Log.Info($"[PVP] {ePosition}'s {eMotion} waits for the muff here: it belongs to the pick-up");
            HeldPickUpOf(ePosition).Motion = eMotion;
            EndWaitForCatchMotion(ePosition, isCatch: false);
            return;
        }

        PlayCatchMotion(ePosition, eMotion);
    }

    /// <summary>A muff sends no catch: the catch of a fielder who is still to muff the ball here is that of his pick-up.</summary>
    public static void SetCatch(eDefensePosition ePosition)
    {
        if (HoldsForTheMuff(ePosition, isCatch: true))
        {
            HeldPickUpOf(ePosition).Caught = true;
            EndWaitForCatchMotion(ePosition, isCatch: true);
            return;
        }

        PlayCatch(ePosition);
    }

    /// <summary>Whichever client chooses a catch first stores it; the other's word on it clears it.</summary>
    public static void PlayCatchMotion(eDefensePosition ePosition, VLActionDefender.eStateToDefender eMotion)
    {
        if (!Match.PvPDicCatchMotion.Remove(ePosition))
        {
            Match.PvPDicCatchMotion[ePosition] = eMotion;
        }

        Match.PvPRelayedCatchMotion[ePosition] = eMotion;
        EndWaitForCatchMotion(ePosition, isCatch: false);
    }

    public static void PlayCatch(eDefensePosition ePosition)
    {
        if (!Match.PvPEarlyCatch.Remove(ePosition))
        {
            Match.PvPEarlyCatch[ePosition] = true;
        }

        EndWaitForCatchMotion(ePosition, isCatch: true);
    }

    /// <summary>A call is made at once when the local play has asked for it already; otherwise it waits for the play to get there.</summary>
    public static void SetJudgeDecision(pd_JudgeDecision pDecision)
    {
        if (Match.PvPEarlyJudgeDecision.ContainsKey(pDecision.eOrder) || CheckEarlyJudgeDecision(pDecision))
        {
            if (Match.PvPEarlyJudgeDecision.ContainsKey(pDecision.eOrder))
            {
                Match.PvPEarlyJudgeDecision[pDecision.eOrder] = false;
            }

            VLActionDefender? fielder = Single.Engine.GetActionToDefender(pDecision.eDefender);
            if (fielder != null)
            {
                Log($"판정늦게도착바로처리/{pDecision.eOrder}/{pDecision.eDecision}");
                fielder.PvPJudgeDecisionOfCatchBall(pDecision);
            }

            return;
        }

        Match.PvPDicJudgeDecision[pDecision.eOrder] = pDecision;
        Log($"판정미리도착저장/{pDecision.eOrder}/{pDecision.eDecision}");
    }

    /// <summary>A fly out by the fielder who holds the ball needs no waiting: the catch has been made here too.</summary>
    public static bool CheckEarlyJudgeDecision(pd_JudgeDecision pDecision)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        return pDecision.eDecision == ePvPJudgeDecision.FlyOut && pDecision.eDefender == Match.GetCatchBallOfFirster()
            && ball != null && ball.IsAttach();
    }

    public static void SetCathedAction(VLPvPMgr.VLCatchedAction pAction)
    {
        var fielder = FielderOf(pAction.iPlayerSeqID);
        if (fielder == null)
        {
            return;
        }

        Log($"CathedAction / {pAction.pCatchedAction.eTagRunTarget}/{pAction.pCatchedAction.bCatchIdleToStand}");
        VLPvPMgr.Instance.SetCathedInfo(pAction);
        fielder.SetCathedAction();
    }

    /// <summary>A target sent while the fielder held the ball counts only where he holds it, and the other way round.</summary>
    public static void SetDefenderTargetPos(long iSeqId, Vector3 vTarget, int iTargetIndex)
    {
        var fielder = FielderOf(iSeqId);
        if (fielder == null)
        {
            return;
        }

        int held = fielder.IsHaveBall() ? 1 : 0;
        if (iTargetIndex == held)
        {
            fielder.m_pRunInfo.SetTargetPos(vTarget);
        }

        Log(VLUtil.Format("D_T_Pos/{0}/{1}/{2}/{3}/{4}", fielder.Info.strPlayerName, (int)vTarget.X, (int)vTarget.Z, held, iTargetIndex));
    }

    public static void SetFlowActionToSlowStopRunAim(eDefensePosition ePosition, Vector3 vPos, Vector3 vRotate)
    {
        VLActionDefender? fielder = Single.Engine.GetActionToDefender(ePosition);
        if (fielder != null)
        {
            fielder.Actor.SetPosition(vPos);
            fielder.Actor.SetRotation(Quaternion.Euler(vRotate));
            fielder.SetFlowActionToSlowStopRunAim();
        }
    }

    public static void SetChangeCatcher(C2C_ChangeCatcher pMessage)
    {
        VLActionDefender? fielder = Single.Engine.GetActionToDefender(pMessage.eDefender);
        if (fielder != null)
        {
            fielder.ChangeCatcher(pMessage.bStartThrow, pMessage.bPass, pMessage.eCatcher, pMessage.iChangeCatcher);
        }
    }

    /// <summary>Every pitch starts with no relayed play kept from the last one.</summary>
    public static void OnBallEventPitchStart(object? sender, EventArgs args) => Match.ForgetRelayedPlay();

    /// <summary>
    /// Whether the fielding client's word of a fielder's catch is of the pick-up of a ball that the first fielder to it is still to
    /// muff here. His muff sent its catch motion, and no catch: behind it, a second motion or a catch of his belongs to the
    /// pick-up, and so does whatever of a team-mate's comes after it. Without his motion in, a team-mate's catch means that the
    /// play there went by him, and is played at once.
    /// </summary>
    private static bool HoldsForTheMuff(eDefensePosition ePosition, bool isCatch)
    {
        if (Single.Engine.GetActionToDefender(ePosition) is var fielder && fielder != null && fielder.IsMuffStillToCome())
        {
            return isCatch || Match.PvPRelayedCatchMotion.ContainsKey(ePosition);
        }

        eDefensePosition first = Match.GetCatchBallOfFirster();
        return first != ePosition && Match.PvPRelayedCatchMotion.ContainsKey(first) && VLActionDefender.IsFirstCatchersMuffStillToCome();
    }

    private static VLGameState.HeldPickUp HeldPickUpOf(eDefensePosition ePosition)
    {
        if (!Match.PvPHeldPickUps.TryGetValue(ePosition, out VLGameState.HeldPickUp? held))
        {
            Match.PvPHeldPickUps[ePosition] = held = new();
        }

        return held;
    }

    /// <summary>
    /// A fielder's muff waited for the fielding client's catch for him. His own catch settles the muff, and another fielder's
    /// ball in the glove means that its play went on past him. Another fielder's catch motion tells neither: he may have started
    /// it there before this one's, whose word is still on its way behind it.
    /// </summary>
    private static void EndWaitForCatchMotion(eDefensePosition eArrived, bool isCatch)
    {
        eDefensePosition awaited = Match.PvPAwaitedCatchMotion;
        if (awaited == eDefensePosition.NONE || (awaited != eArrived && !isCatch))
        {
            return;
        }

        Engine.Log.Info($"[PVP] the wait for {awaited}'s catch ends on word of {eArrived}'s {(isCatch ? "catch" : "catch motion")}");

        // With no word of his catch, the one that he is making here stands for it.
        if (awaited != eArrived && Single.Engine.GetActionToDefender(awaited) is var fielder && fielder != null)
        {
            Match.PvPRelayedCatchMotion.TryAdd(awaited, (VLActionDefender.eStateToDefender)fielder.GetCurrentState());
        }

        Match.PvPAwaitedCatchMotion = eDefensePosition.NONE;
        if (Single.Engine.IsPause)
        {
            Single.Engine.Pause(false, -1);
        }
    }

    private static VLActionDefender? FielderOf(long iPlayerSeq) =>
        Single.Engine.GetActorToDefender(iPlayerSeq, true) is { } actor ? actor.GetAction<VLActionDefender>() : null;

    private static void Log(string line)
    {
        if (Hud.IsPvPLogWrite())
        {
            Hud.SetPvpPack(line);
        }
    }

    private void OnBallEventCreate(object? sender, EventArgs args) =>
        Single.Event.GetArgs<VLBall>(args).AddEventFunc(eBallEvent.PitchToStart, OnBallEventPitchStart);

    private void OnBallEventDelete(object? sender, EventArgs args) =>
        Single.Event.GetArgs<VLBall>(args).DelEventFunc(eBallEvent.PitchToStart, OnBallEventPitchStart);
}
