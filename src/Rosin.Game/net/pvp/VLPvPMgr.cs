namespace Rosin;

/// <summary>Runs a match against another player: the connection, the opponent's messages and delays.</summary>
// TODO: connect, join the match group, dispatch relay messages, and handle delays and re-entry. Until then there is never a match.
public class VLPvPMgr : MonoSingleton<VLPvPMgr>
{
    /// <summary>A developer option that shortens every skippable scene to half a second.</summary>
    public static bool IsSkip;

    public bool PingCehck = true;
    public eGameStep m_eSyncStep;
    public VlThrowInfo? m_cVlThrowInfo;
    public List<VLCatchedAction> m_listVlCathedInfo = [];
    public Action<eEnterOrder, int>? m_actionAddScore;
    public ePitchType m_eSelectBallType;
    public Action<ePitchType>? m_actionSelectBall;
    public Action<PitchInfo, bool>? m_actionBallInfo;
    public Action<float, eSimulCtrlShift>? m_actionEndBallSelect;
    public Action<HitInfo?, bool, Vector3>? m_actionToSwing;
    public Action? m_actionPitchCatchBall;
    public Action<eGameStep>? m_actionStep;
    public Action<eBASE, Vector3>? m_actionCheckBase;
    public Action<Vector4, Vector4, Dictionary<long, List<bool>>>? m_actionHardCatch;
    public Action<eDefensePosition, VLActionDefender.eStateToDefender>? m_actionCatchMotion;
    public Action<eDefensePosition>? m_actionCatch;
    public Action<VlThrowInfo>? m_actionThrowInfo;
    public Action<long, eRunnerTypeToRun, eRunnerTypeToStop, Vector3>? m_actionRunStop;
    public Action<long, RunParam, Vector3>? m_actionRun;
    public Action<eGameStep>? m_actionMoveStep;
    public Action<Dictionary<long, Vector3>>? m_actionRunnerPos;
    public Action<VLCatchedAction>? m_actionCathedAction;
    public Action<pd_JudgeDecision>? m_actionJudgeDecision;
    public Action<int, eBASE, eBASE, eEnterOrder>? m_actionReNewDest;
    public Action<long>? m_actionPossibleTagUp;
    public Action<eEnterOrder, Vector3, bool>? m_actionSteal;
    public Action<bool>? m_actionBunt;
    public Action<eActorType, eEnterOrder>? m_actionChangePlayer;
    public Action<eActorType, bool>? m_actionChangePopup;
    public Action<eGameStep>? m_actionChangeStep;
    public Action<C2C_RunUturn>? m_actionRunUtrun;
    public Action<long, Vector3, int>? m_actionDefenderTargetPos;
    public Action<C2C_ChangeCatcher>? m_actionChangeCatcher;
    public Action<eDefensePosition, Vector3, Vector3>? m_actionFlowActionToSlowStopRunAim;

    public static TcpNetworkClient? ServerPVP { get; set; }

    public TcpGroupPVP? GroupPVP { get; set; }

    public bool IsRestart { get; set; }

    public long AccountIdx => ServerInfo.Instance.AccountIdx;

    public static void Disconnect(string message) => ServerPVP = null;

    public override void OnInitialize() => SetDontDestroy();

    /// <summary>The opponent is away, and the computer plays his side.</summary>
    public bool OpponentDelayed { get; set; }

    public bool IsOpponentDelay() => OpponentDelayed;

    /// <summary>The round trip in milliseconds.</summary>
    public int GetPing() => 0;

    /// <summary>The round trip in seconds, at most 0.3.</summary>
    public float GetPingTime() => 0;

    public void TogglePingCheck() => PingCehck = !PingCehck;

    public void OnPause(bool paused) => GroupPVP?.Send(new Tcp.PVP.C2S_Delay { delay = paused });

    public void C2S_Send<InvokeT, AckT>(InvokeT packet, Action<InvokeT, AckT>? _action)
        where InvokeT : TcpGroupInvoke<AckT>
        where AckT : TcpAck => GroupPVP?.Invoke(packet, _action);

    public C2S_PlayDebugInfo GetDebugInfo(bool is_end_game, long snapshot_index) =>
        new() { IsEndGame = is_end_game, CheckSnapShotVersion = snapshot_index };

    public void SetAddScore(Action<eEnterOrder, int> handler) => m_actionAddScore = handler;

    /// <summary>Opens play: tells the server the match scene is up.</summary>
    public void InGameEnter() => GroupPVP?.Send(new C2S_ReadyGame());

    public void SetePitchDecision(Action? pitchCatch, Action<eGameStep>? step) => (m_actionPitchCatchBall, m_actionStep) = (pitchCatch, step);

    public void SetNextStep(Action<eGameStep>? step) => m_actionMoveStep = step;

    public void SetSelectBallType(Action<ePitchType>? selected) => m_actionSelectBall = selected;

    public void SetBallInfo(Action<float, eSimulCtrlShift>? endSelect, Action<PitchInfo, bool>? ballInfo) =>
        (m_actionEndBallSelect, m_actionBallInfo) = (endSelect, ballInfo);

    public void SetCheckBase(Action<eBASE, Vector3>? checkBase) => m_actionCheckBase = checkBase;

    public void SetSwingInfo(Action<HitInfo?, bool, Vector3>? swing) => m_actionToSwing = swing;

    public void SetBunt(Action<bool>? bunt) => m_actionBunt = bunt;

    public void SetChangePlayer(Action<eActorType, eEnterOrder>? change) => m_actionChangePlayer = change;

    public void SetChangePopup(Action<eActorType, bool>? popup) => m_actionChangePopup = popup;

    public void SetChangeStep(Action<eGameStep>? step) => m_actionChangeStep = step;

    public void SetRunnerPos(Action<Dictionary<long, Vector3>>? positions) => m_actionRunnerPos = positions;

    public void SetRunAction(Action<long, eRunnerTypeToRun, eRunnerTypeToStop, Vector3>? stop, Action<long, RunParam, Vector3>? run) =>
        (m_actionRunStop, m_actionRun) = (stop, run);

    public void SetRunUtrun(Action<C2C_RunUturn>? turn) => m_actionRunUtrun = turn;

    public void SetReNewDestAction(Action<int, eBASE, eBASE, eEnterOrder>? renew) => m_actionReNewDest = renew;

    public void SetSteal(Action<eEnterOrder, Vector3, bool>? steal) => m_actionSteal = steal;

    public void SetPossibleTagUp(Action<long>? tagUp) => m_actionPossibleTagUp = tagUp;

    public void SetCathedAction(Action<VLCatchedAction>? catched) => m_actionCathedAction = catched;

    public void SetActionThrowInfo(Action<VlThrowInfo>? throwInfo) => m_actionThrowInfo = throwInfo;

    public void SetJudgeDecisionAction(Action<pd_JudgeDecision>? decision) => m_actionJudgeDecision = decision;

    public void SetHardCatch(Action<Vector4, Vector4, Dictionary<long, List<bool>>>? hardCatch) => m_actionHardCatch = hardCatch;

    public void SetCatchMotion(Action<eDefensePosition, VLActionDefender.eStateToDefender>? motion) => m_actionCatchMotion = motion;

    public void SetCatch(Action<eDefensePosition>? catchBall) => m_actionCatch = catchBall;

    public void SetDefenderTargetPos(Action<long, Vector3, int>? target) => m_actionDefenderTargetPos = target;

    public void SetChangeCatcher(Action<C2C_ChangeCatcher>? change) => m_actionChangeCatcher = change;

    public void SetFlowActionToSlowStopRunAim(Action<eDefensePosition, Vector3, Vector3>? aim) => m_actionFlowActionToSlowStopRunAim = aim;

    public void SetThrowInfo(VlThrowInfo cVlThrowInfo) => m_cVlThrowInfo = cVlThrowInfo;

    public void SetCathedInfo(VLCatchedAction cVlCathedInfo) => m_listVlCathedInfo.Add(cVlCathedInfo);

    /// <summary>Applies a pitch type that arrived before its step began.</summary>
    public void CheckBallType()
    {
        if (m_eSelectBallType != ePitchType.None)
        {
            m_actionSelectBall?.Invoke(m_eSelectBallType);
        }

        m_eSelectBallType = ePitchType.None;
    }

    /// <summary>The end of the opponent's choice of pitch, with his shift.</summary>
    public void C2C_EndSelectBallTypeHandler(TcpGroupPVP group, C2C_EndSelectBallType packet)
    {
        if (Single.GameStep.IsCurrentStep(eGameStep.SelectBallSpeed))
        {
            m_actionEndBallSelect?.Invoke(packet.fGaugeTime, packet.eShift);
            return;
        }

        // Early, the step will answer its own gauge; the shift must still reach the fielders.
        Single.GameStep.m_bPvPEndSelectBallType = true;
        Single.GameState.m_eAISimulCtrlShiftMode = packet.eShift;
    }

    /// <summary>The barrier before a pitch is released: the match goes on, and the server gets this client's digest.</summary>
    public void S2C_InplayReadyHandler(TcpGroupPVP group, S2C_InplayReady packet)
    {
        VLGameStepManager steps = Single.GameStep;
        if (!steps.IsCurrentStep(eGameStep.InPlayReady))
        {
            VLUtil.Log("[S2C_InplayReady] Not valid gamestep : {0}", steps.GetCurrentStep());
            return;
        }

        steps.m_ePvPComplateStep = eGameStep.InPlayReady;
        GroupPVP?.Send(GetDebugInfo(false, packet.CheckSnapShotVersion));
    }

    /// <summary>A player's connection changed. An absent opponent is played by the computer from the next step on.</summary>
    public void S2C_DelayHandler(TcpGroupPVP group, Tcp.PVP.S2C_Delay packet)
    {
        if (packet.account_idx == AccountIdx)
        {
            return;
        }

        switch (packet.delay_type)
        {
            case pe_Delay.Delay or pe_Delay.Reconnecting or pe_Delay.Disconnected when !OpponentDelayed:
                OpponentDelayed = true;
                eGameStep step = VLGameEngineSGT.IsNull() ? eGameStep.None : Single.GameStep.GetCurrentStep();
                if (step is >= eGameStep.ChangeTurns and < eGameStep.EndGame or eGameStep.TimeOutWait)
                {
                    Single.GameStep.ChangePvPStepToDirect(eGameStep.PvPCheckChangeMode, false);
                }

                break;
            case pe_Delay.BackToNormal or pe_Delay.Reconnected:
                OpponentDelayed = false;
                break;
        }
    }

    public void ReSetActions()
    {
        m_actionAddScore = null;
        (m_actionPitchCatchBall, m_actionStep, m_actionMoveStep, m_actionSelectBall) = (null, null, null, null);
        (m_actionEndBallSelect, m_actionBallInfo, m_actionCheckBase, m_actionToSwing, m_actionBunt) = (null, null, null, null, null);
        (m_actionChangePlayer, m_actionChangePopup, m_actionChangeStep, m_actionRunnerPos) = (null, null, null, null);
        (m_actionRunStop, m_actionRun, m_actionRunUtrun, m_actionReNewDest, m_actionSteal) = (null, null, null, null, null);
        (m_actionPossibleTagUp, m_actionCathedAction, m_actionThrowInfo, m_actionJudgeDecision) = (null, null, null, null);
        (m_actionHardCatch, m_actionCatchMotion, m_actionCatch, m_actionDefenderTargetPos) = (null, null, null, null);
        (m_actionChangeCatcher, m_actionFlowActionToSlowStopRunAim) = (null, null);
    }

    public void ResetThrowInfo() => m_cVlThrowInfo = null;

    public void ResetSetCathedInfo() => m_listVlCathedInfo.Clear();

    /// <summary>Leaves the match. Without a lobby session that means the login screen.</summary>
    public void GoOutGame() => VLUtil.MoveToLogin();

    /// <summary>A throw that the opponent's fielder has made.</summary>
    public class VlThrowInfo
    {
        public long iPlayerSeqID;
        public VLActionDefender.eStateToDefender eDefender;
        public int iDelayTic;
        public bool bError;
        public ThrowActionInfo pThrowInfo = new();
    }

    /// <summary>What the opponent's fielder decided to do after a catch.</summary>
    public class VLCatchedAction
    {
        public long iPlayerSeqID;
        public bool bIsNoIdle;
        public bool bIsNoThrowToHold;
        public CheckAIResultToCatchedAction pCatchedAction = new();
    }
}
