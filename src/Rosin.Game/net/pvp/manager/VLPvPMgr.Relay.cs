namespace Rosin;

// The receiving end of the opponent's relayed plays. A handler hands the play to its registered callback, writes it into
// the match state, or keeps it for a later step; it never waits and never sends.
public partial class VLPvPMgr
{
    /// <summary>The match's step manager; null when no match runs.</summary>
    private static VLGameStepManager? Steps => VLGameEngineSGT.IsNull() ? null : (VLGameStepManager?)VLGameEngineSGT.Instance.GameStep;

    private static eGameStep CurrentStep => Steps is { } steps ? steps.GetCurrentStep() : eGameStep.None;

    public void C2C_CheckBaseHandler(TcpGroupPVP group, C2C_CheckBase packet) => m_actionCheckBase?.Invoke(packet.eCheckBase, packet.vRunnerPos);

    public void C2C_ChangePlayerHandler(TcpGroupPVP group, C2C_ChangePlayer packet) => m_actionChangePlayer?.Invoke(packet.eType, packet.eOrder);

    public void C2C_ChangePopupHandler(TcpGroupPVP group, C2C_ChangePopup packet)
    {
        if (m_actionChangePopup == null)
        {
            return;
        }

        m_actionChangePopup(packet.eType, packet.bOn);
        Single.UIInGameManager.SetPvPWait(packet.bOn, Localization.Get("PvP_OpponentChangingPlayer"), ePvPWaitType.PlayerChange);
    }

    public void C2C_StealHandler(TcpGroupPVP group, C2C_Steal packet)
    {
        if (m_actionSteal == null)
        {
            return;
        }

        Single.GameState.m_bStealLong = packet.bStealLong;
        m_actionSteal(packet.eOrder, packet.vPos, packet.bSteal);
    }

    public void C2C_SelectBallTypeHandler(TcpGroupPVP group, C2C_SelectBallType packet)
    {
        if (CurrentStep == eGameStep.SelectBallType)
        {
            m_actionSelectBall?.Invoke(packet.eType);
        }
        else
        {
            m_eSelectBallType = packet.eType;
        }
    }

    public void C2C_EndSelectBallTypeHandler(TcpGroupPVP group, C2C_EndSelectBallType packet)
    {
        if (CurrentStep == eGameStep.SelectBallSpeed)
        {
            m_actionEndBallSelect?.Invoke(packet.fGaugeTime, packet.eShift);
            return;
        }

        // Arriving right behind the pitch type, the opponent's shift must still place our fielders as it places his.
        Single.GameStep.m_bPvPEndSelectBallType = true;
        Single.GameState.m_eAISimulCtrlShiftMode = packet.eShift;
    }

    public void C2C_BallInfoHandler(TcpGroupPVP group, C2C_BallInfo packet)
    {
        if (m_actionBallInfo == null)
        {
            return;
        }

        PitchInfo pitch = new()
        {
            m_fGaugeSpeed = packet.m_fGaugeSpeed,
            m_fGaugeControll = packet.m_fGaugeControll,
            m_vPitchPos = packet.m_vPitchPos,
            m_bIntentionFourBall = packet.m_bIntentionFourBall,
            m_bIsMistake = packet.m_bIsMistake,
            m_eErrorDirection = packet.m_eErrorDirection,
            m_vErrorPos = packet.m_vErrorPos,
            m_bPower = packet.m_bPower,
        };
        m_actionBallInfo(pitch, packet.m_bErrorCatch);
    }

    public void C2C_BuntHandler(TcpGroupPVP group, C2C_Bunt packet) => m_actionBunt?.Invoke(packet.bBunt);

    public void C2C_SwingHandler(TcpGroupPVP group, C2C_Swing packet)
    {
        if (m_actionToSwing == null)
        {
            return;
        }

        if (packet.bRapidSwing)
        {
            m_actionToSwing(null, true, Vector3.Zero);
            return;
        }

        pd_SwingData swing = packet.SwingData;
        HitInfo hit = new();
        hit.Initialize();
        hit.m_eDecision = swing.m_eDecision;
        hit.m_eDirSwing = swing.m_eDirSwing;
        hit.m_fPower = swing.m_fPower;
        hit.m_vDirection = swing.m_vDirection;
        hit.m_vHitPos = swing.m_vHitPos;
        hit.m_bIsBunt = swing.m_bIsBunt;
        hit.m_bPower = swing.m_bPower;
        hit.m_pSwingInfo = new SwingInfo();
        m_actionToSwing(hit, false, swing.vBallPos);
    }

    public void C2C_PitchBallCatchHandler(TcpGroupPVP group, C2C_PitchBallCatch packet) => m_actionPitchCatchBall?.Invoke();

    public void C2C_PitchDecisionHandler(TcpGroupPVP group, C2C_PitchDecision packet) => m_actionStep?.Invoke(packet.eStep);

    public void C2C_HardCatchHandler(TcpGroupPVP group, C2C_HardCatch packet) =>
        m_actionHardCatch?.Invoke(packet.vFlyError, packet.vLowError, packet.dicHardCatch);

    public void C2C_CatchPlayerInfoHandler(TcpGroupPVP group, C2C_CatchPlayerInfo packet)
    {
        VLGameState match = Single.GameState;
        match.PvPRelayedCatchers = packet;
        TakeCatchers(match, packet);
    }

    /// <summary>Puts the fielding client's catchers in place of those of the local play.</summary>
    public static void TakeCatchers(VLGameState match, C2C_CatchPlayerInfo packet)
    {
        VLUtil.Log("Recv1 : {0}", DescribeCatches(match));
        match.m_pFlyCatchInfo = packet.m_pFlyCatchInfo?.ToData();
        match.m_pBoundCatchInfo = packet.m_pBoundCatchInfo?.ToData();
        match.m_pFlyFakeCatchInfo = packet.m_pFlyFakeCatchInfo?.ToData();
        match.m_pBoundFakeCatchInfo = packet.m_pBoundFakeCatchInfo?.ToData();
        match.dicCatchBallInfo = ByPosition(packet.dicCatchBallInfo);
        match.dicFakeCatchBallInfo = ByPosition(packet.dicFakeCatchBallInfo);
        VLUtil.Log("Recv2 : {0}", DescribeCatches(match));
    }

    public void C2C_CatchHandler(TcpGroupPVP group, C2C_Catch packet) => m_actionCatch?.Invoke(packet.ePosition);

    public void C2C_CatchMotionHandler(TcpGroupPVP group, C2C_CatchMotion packet) =>
        m_actionCatchMotion?.Invoke(packet.ePosition, VLUtil.StringToEnum<VLActionDefender.eStateToDefender>(Blankless(packet.eMotion)));

    public void C2C_CatchedActionHandler(TcpGroupPVP group, C2C_CatchedAction packet) => m_actionCathedAction?.Invoke(packet.ToData());

    public void C2C_ThrowInfoHandler(TcpGroupPVP group, C2C_ThrowInfo packet)
    {
        if (m_actionThrowInfo == null)
        {
            return;
        }

        m_actionThrowInfo(new VlThrowInfo
        {
            iPlayerSeqID = packet.m_iPlayerSeq,
            eDefender = VLUtil.StringToEnum<VLActionDefender.eStateToDefender>(Blankless(packet.ThrowMotion)),
            iDelayTic = packet.iWaitTic,
            bError = packet.bError,
            pThrowInfo = packet.ThrowInfo.ToData(),
        });
    }

    public void C2C_RunPosHandler(TcpGroupPVP group, C2C_RunPos packet) => m_actionRunnerPos?.Invoke(packet.listPos);

    public void C2C_RunStopHandler(TcpGroupPVP group, C2C_RunStop packet) =>
        m_actionRunStop?.Invoke(
            packet.iSeqId,
            VLUtil.StringToEnum<eRunnerTypeToRun>(Blankless(packet.eRun)),
            VLUtil.StringToEnum<eRunnerTypeToStop>(Blankless(packet.eStop)),
            packet.vPos);

    public void C2C_RunHandler(TcpGroupPVP group, C2C_Run packet) => m_actionRun?.Invoke(packet.iSeqId, packet.RunParam.ToData(), packet.vPos);

    public void C2C_RunUturnHandler(TcpGroupPVP group, C2C_RunUturn packet) => m_actionRunUtrun?.Invoke(packet);

    public void C2C_RenewDestHandler(TcpGroupPVP group, C2C_RenewDest packet) =>
        m_actionReNewDest?.Invoke(packet.iPass, packet.eNext, packet.eDest, packet.eOrder);

    public void C2C_PossibleTagUpHandler(TcpGroupPVP group, C2C_PossibleTagUp packet) => m_actionPossibleTagUp?.Invoke(packet.iSeqId);

    public void C2C_DefenderTargetPosHandler(TcpGroupPVP group, C2C_DefenderTargetPos packet)
    {
        foreach (DefenderTargetPos target in packet.list ?? [])
        {
            m_actionDefenderTargetPos?.Invoke(target.iSeqId, target.vTargetPos, target.iTargetIndex);
        }
    }

    public void C2C_ChangeCatcherHandler(TcpGroupPVP group, C2C_ChangeCatcher packet) => m_actionChangeCatcher?.Invoke(packet);

    public void C2C_FlowActionToSlowStopRunAimHandler(TcpGroupPVP group, C2C_FlowActionToSlowStopRunAim packet)
    {
        foreach (FlowActionToSlowStopRunAim aim in packet.list ?? [])
        {
            m_actionFlowActionToSlowStopRunAim?.Invoke(aim.eDefender, aim.vPos, aim.vRotate);
        }
    }

    public void C2C_AddScoreHandler(TcpGroupPVP group, C2C_AddScore packet) => m_actionAddScore?.Invoke(packet.eRunner, packet.iScore);

    public void C2C_JudgeDecisionHandler(TcpGroupPVP group, C2C_JudgeDecision packet) => m_actionJudgeDecision?.Invoke(packet.pDecision);

    /// <summary>
    /// The batting client sends the end of a play before it goes to the next barrier, and the relay keeps its order, so an end that
    /// comes while this client still plays the pitch is that pitch's: the other client, ahead, has played the whole play before
    /// the pitch left the hand here. It is kept for the play, which takes it once it begins. One that comes later goes to the play
    /// step, which drops it when the play was left already.
    /// </summary>
    public void C2C_HitPlayEndHandler(TcpGroupPVP group, C2C_HitPlayEnd packet)
    {
        if (CurrentStep is eGameStep.StartPitch or eGameStep.Pitching)
        {
            VLUtil.Log("The end of a play that has not begun here is kept: {0}", packet.eNextStep);
            m_eEarlyPlayEnd = packet.eNextStep;
            return;
        }

        m_actionMoveStep?.Invoke(packet.eNextStep);
    }

    public void C2C_ChangeStepToDirectHandler(TcpGroupPVP group, C2C_ChangeStepToDirect packet)
    {
        if (!IsStaleInTheWait(nameof(C2C_ChangeStepToDirect), packet.eStep))
        {
            Single.GameStep.ChangeStepToDirect(packet.eStep);
        }
    }

    public void C2C_TalkHandler(TcpGroupPVP group, C2C_Talk packet) => Single.UIInGameManager.SetPvPTalk(false, packet.eTalk);

    public void C2C_CatcherCatchHandler(TcpGroupPVP group, C2C_CatcherCatch packet)
    {
        if (IsStaleInTheWait(nameof(C2C_CatcherCatch), packet.eStep))
        {
            return;
        }

        Single.Judge.CheckBallCount(packet);
        Single.GameStep.ChangeStepToDirect(packet.eStep);
    }

    public void S2C_MentlaNotifyHandler(TcpGroupPVP group, S2C_MentalNotify packet)
    {
        VLActor? actor = Single.Engine.GetActorToAttacker((int)packet.player_seq);
        if (actor != null)
        {
            actor.Info.MentalInfo.eMentalStatel = packet.nowMental;
        }
    }

    public void S2C_RemoveUserHandler(TcpGroupPVP group, S2C_RemoveUser packet)
    {
    }

    /// <summary>
    /// A step change that the other client relays while this one waits in TimeOutWait is from a play that the wait cut short: only
    /// the server's word ends the wait, and its continuation puts the match where the server has it. Followed, the change would
    /// take this game on alone behind the wait overlay, and a call would add its ball or strike to a count that is not the server's.
    /// </summary>
    private static bool IsStaleInTheWait(string message, eGameStep step)
    {
        if (CurrentStep != eGameStep.TimeOutWait)
        {
            return false;
        }

        VLUtil.Log("{0} to {1} dropped in TimeOutWait", message, step);
        return true;
    }

    private static string Blankless(string? name) => (name ?? "").Replace(" ", "");

    // The sender keys each list by position, so a position comes once; should one repeat, the later entry stands.
    private static Dictionary<eDefensePosition, CatchBallInfo> ByPosition(List<pd_CatchBallInfo>? entries)
    {
        Dictionary<eDefensePosition, CatchBallInfo> byPosition = [];
        foreach (pd_CatchBallInfo entry in entries ?? [])
        {
            CatchBallInfo info = entry.ToData();
            byPosition[info.m_eDefPos] = info;
        }

        return byPosition;
    }

    private static string DescribeCatches(VLGameState match)
    {
        return string.Concat(
            Describe("m_pFlyCatchInfo : ", match.m_pFlyCatchInfo),
            Describe("m_pBoundCatchInfo : ", match.m_pBoundCatchInfo),
            Describe("m_pFlyFakeCatchInfo : ", match.m_pFlyFakeCatchInfo),
            Describe("m_pBoundFakeCatchInfo : ", match.m_pBoundFakeCatchInfo));

        static string Describe(string name, CatchBallInfo? info) =>
            info == null ? "" : $"{name}{info.m_eDefPos}/{info.m_iTicToStatOfWait}/{info.m_iTicToDefender} ";
    }
}
