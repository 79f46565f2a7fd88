/*
 * Links incoming relay messages to the code that replays them: callers fill the slots through the
 * Set methods, the C2C handlers invoke them with the packet's values, and ReSetActions empties
 * them. Beside the slots sit values that wait for a later step. The handlers store a pitch type or
 * a play end that comes too early, and CheckBallType and TakeEarlyPlayEnd hand it on when its step
 * begins. The kept throw and catches have their own setters and resets, apart from the slots.
 */
namespace Rosin;

// The callbacks through which the replaying side takes the opponent's plays. Each slot holds one callback, and a
// message that finds its slot empty is lost, so a registrant registers before the opponent can send that kind.
public partial class VLPvPMgr
{
    public Action<ePitchType>? m_actionSelectBall;
    public Action<PitchInfo, bool>? m_actionBallInfo;
    /// <summary>
    /// Invoked only while the current step is SelectBallSpeed; at any other step the handler writes
    /// the shift into the match state instead, and this callback hears nothing.
    /// </summary>
    public Action<float, eSimulCtrlShift>? m_actionEndBallSelect;
    /// <summary>
    /// A rapid swing arrives as a null HitInfo with true and a zero vector, so the callback must
    /// test the flag or the null before it reads the hit. Otherwise it gets a filled HitInfo, false
    /// and the ball position.
    /// </summary>
    public Action<HitInfo?, bool, Vector3>? m_actionToSwing;
    public Action? m_actionPitchCatchBall;
    public Action<eGameStep>? m_actionStep;
    public Action<eBASE, Vector3>? m_actionCheckBase;
    /// <summary>
    /// The two Vector4 values are the fly error and then the low error; being of one type, they can
    /// be swapped without the compiler noticing.
    /// </summary>
    public Action<Vector4, Vector4, Dictionary<long, List<bool>>>? m_actionHardCatch;
    public Action<eDefensePosition, VLActionDefender.eStateToDefender>? m_actionCatchMotion;
    public Action<eDefensePosition>? m_actionCatch;
    public Action<VlThrowInfo>? m_actionThrowInfo;
    public Action<long, eRunnerTypeToRun, eRunnerTypeToStop, Vector3>? m_actionRunStop;
    public Action<long, RunParam, Vector3>? m_actionRun;
    /// <summary>
    /// Takes the next step from the opponent's play end, but not during StartPitch or Pitching,
    /// when the end is kept for TakeEarlyPlayEnd. m_actionStep has the same signature but takes the
    /// step of a pitch decision.
    /// </summary>
    public Action<eGameStep>? m_actionMoveStep;
    public Action<Dictionary<long, Vector3>>? m_actionRunnerPos;
    public Action<VLCatchedAction>? m_actionCathedAction;
    public Action<pd_JudgeDecision>? m_actionJudgeDecision;
    /// <summary>
    /// The arguments are iPass, eNext, eDest and eOrder. The two bases share a type, so a callback
    /// that reverses them still compiles.
    /// </summary>
    public Action<int, eBASE, eBASE, eEnterOrder>? m_actionReNewDest;
    public Action<long>? m_actionPossibleTagUp;
    public Action<eEnterOrder, Vector3, bool>? m_actionSteal;
    public Action<bool>? m_actionBunt;
    public Action<eEnterOrder, int>? m_actionAddScore;
    public Action<eActorType, eEnterOrder>? m_actionChangePlayer;
    public Action<eActorType, bool>? m_actionChangePopup;
    public Action<eGameStep>? m_actionChangeStep;
    public Action<C2C_RunUturn>? m_actionRunUtrun;
    /// <summary>
    /// Runs once for each entry of the message's list, so one message can call it several times, or
    /// not at all when the list is empty or null.
    /// </summary>
    public Action<long, Vector3, int>? m_actionDefenderTargetPos;
    public Action<C2C_ChangeCatcher>? m_actionChangeCatcher;
    public Action<eDefensePosition, Vector3, Vector3>? m_actionFlowActionToSlowStopRunAim;

    /// <summary>The last throw received, kept for the fielder who makes it.</summary>
    public VlThrowInfo? m_cVlThrowInfo;

    /// <summary>After-catch decisions received, kept until the fielders apply them.</summary>
    public List<VLCatchedAction> m_listVlCathedInfo = [];

    public void SetSelectBallType(Action<ePitchType>? action) => m_actionSelectBall = action;

    /// <summary>
    /// Sets both slots together, so passing null for one empties it even if it was filled before.
    /// The parameters come in the reverse order of the field declarations.
    /// </summary>
    public void SetBallInfo(Action<float, eSimulCtrlShift>? endBallSelect, Action<PitchInfo, bool>? ballInfo)
    {
        m_actionEndBallSelect = endBallSelect;
        m_actionBallInfo = ballInfo;
    }

    public void SetSwingInfo(Action<HitInfo?, bool, Vector3>? action) => m_actionToSwing = action;

    public void SetePitchDecision(Action? pitchCatchBall, Action<eGameStep>? step)
    {
        m_actionPitchCatchBall = pitchCatchBall;
        m_actionStep = step;
    }

    public void SetCheckBase(Action<eBASE, Vector3>? action) => m_actionCheckBase = action;

    public void SetHardCatch(Action<Vector4, Vector4, Dictionary<long, List<bool>>>? action) => m_actionHardCatch = action;

    public void SetCatchMotion(Action<eDefensePosition, VLActionDefender.eStateToDefender>? action) => m_actionCatchMotion = action;

    public void SetCatch(Action<eDefensePosition>? action) => m_actionCatch = action;

    public void SetActionThrowInfo(Action<VlThrowInfo>? action) => m_actionThrowInfo = action;

    public void SetRunAction(Action<long, eRunnerTypeToRun, eRunnerTypeToStop, Vector3>? runStop, Action<long, RunParam, Vector3>? run)
    {
        m_actionRunStop = runStop;
        m_actionRun = run;
    }

    public void SetNextStep(Action<eGameStep>? action) => m_actionMoveStep = action;

    public void SetRunnerPos(Action<Dictionary<long, Vector3>>? action) => m_actionRunnerPos = action;

    public void SetCathedAction(Action<VLCatchedAction>? action) => m_actionCathedAction = action;

    public void SetJudgeDecisionAction(Action<pd_JudgeDecision>? action) => m_actionJudgeDecision = action;

    public void SetReNewDestAction(Action<int, eBASE, eBASE, eEnterOrder>? action) => m_actionReNewDest = action;

    public void SetPossibleTagUp(Action<long>? action) => m_actionPossibleTagUp = action;

    public void SetSteal(Action<eEnterOrder, Vector3, bool>? action) => m_actionSteal = action;

    public void SetBunt(Action<bool>? action) => m_actionBunt = action;

    public void SetAddScore(Action<eEnterOrder, int>? action) => m_actionAddScore = action;

    public void SetChangePlayer(Action<eActorType, eEnterOrder>? action) => m_actionChangePlayer = action;

    public void SetChangePopup(Action<eActorType, bool>? action) => m_actionChangePopup = action;

    public void SetChangeStep(Action<eGameStep>? action) => m_actionChangeStep = action;

    public void SetRunUtrun(Action<C2C_RunUturn>? action) => m_actionRunUtrun = action;

    public void SetDefenderTargetPos(Action<long, Vector3, int>? action) => m_actionDefenderTargetPos = action;

    public void SetChangeCatcher(Action<C2C_ChangeCatcher>? action) => m_actionChangeCatcher = action;

    public void SetFlowActionToSlowStopRunAim(Action<eDefensePosition, Vector3, Vector3>? action) =>
        m_actionFlowActionToSlowStopRunAim = action;

    /// <summary>Empties every slot, at the end of a match. The kept throw and catches stay.</summary>
    public void ReSetActions()
    {
        // A new slot needs its own line here; without it, a callback from a finished match would
        // stay registered and receive the next opponent's plays.
        m_actionSelectBall = null;
        m_actionBallInfo = null;
        m_actionEndBallSelect = null;
        m_actionToSwing = null;
        m_actionPitchCatchBall = null;
        m_actionStep = null;
        m_actionCheckBase = null;
        m_actionHardCatch = null;
        m_actionCatchMotion = null;
        m_actionCatch = null;
        m_actionThrowInfo = null;
        m_actionRunStop = null;
        m_actionRun = null;
        m_actionMoveStep = null;
        m_actionRunnerPos = null;
        m_actionCathedAction = null;
        m_actionJudgeDecision = null;
        m_actionReNewDest = null;
        m_actionPossibleTagUp = null;
        m_actionSteal = null;
        m_actionBunt = null;
        m_actionAddScore = null;
        m_actionChangePlayer = null;
        m_actionChangePopup = null;
        m_actionChangeStep = null;
        m_actionRunUtrun = null;
        m_actionDefenderTargetPos = null;
        m_actionChangeCatcher = null;
        m_actionFlowActionToSlowStopRunAim = null;
    }

    /// <summary>
    /// Holds a single throw: a second one replaces the first, unlike SetCathedInfo, which adds to a
    /// list.
    /// </summary>
    public void SetThrowInfo(VlThrowInfo cVlThrowInfo) => m_cVlThrowInfo = cVlThrowInfo;

    public void ResetThrowInfo() => m_cVlThrowInfo = null;

    /// <summary>
    /// Entries stay in order of arrival and are not checked for duplicates, so one player can
    /// appear twice until the list is cleared.
    /// </summary>
    public void SetCathedInfo(VLCatchedAction cVlCathedInfo) => m_listVlCathedInfo.Add(cVlCathedInfo);

    /// <summary>
    /// Empties the list in place, so code that holds a reference to it sees it emptied too.
    /// </summary>
    public void ResetSetCathedInfo() => m_listVlCathedInfo.Clear();

    /// <summary>Hands a pitch type that came early to the opponent's pitcher, once his choice has begun.</summary>
    public void CheckBallType()
    {
        // None means nothing came early. Otherwise the value was stored by
        // C2C_SelectBallTypeHandler because the step was not yet SelectBallType.
        if (m_eSelectBallType != ePitchType.None && m_actionSelectBall != null)
        {
            m_actionSelectBall(m_eSelectBallType);
        }

        // Cleared even when no callback was registered, so the early pitch type is then dropped.
        // Register through SetSelectBallType before calling this, or the choice is lost.
        m_eSelectBallType = ePitchType.None;
    }

    /// <summary>
    /// Hands the play that has begun the end that came for it before it began, once, through the play's own end; tells whether one
    /// had come.
    /// </summary>
    public bool TakeEarlyPlayEnd(Action<eGameStep> end)
    {
        eGameStep kept = m_eEarlyPlayEnd;
        // Emptied before the callback runs, so a further call, even from inside the callback,
        // finds None and returns false instead of ending the play twice.
        m_eEarlyPlayEnd = eGameStep.None;
        if (kept == eGameStep.None)
        {
            return false;
        }

        // Runs the caller's own end rather than m_actionMoveStep, so this path works whether or
        // not that slot is filled. By the time true is returned, the end has been handed over.
        end(kept);
        return true;
    }

    /// <summary>A throw that the opponent's fielder has made.</summary>
    public class VlThrowInfo
    {
        public long iPlayerSeqID;
        /// <summary>
        /// Parsed from the message's motion name after its spaces are removed, so the names of this
        /// enum's members must match the text that the other client sends.
        /// </summary>
        public VLActionDefender.eStateToDefender eDefender;
        /// <summary>
        /// The message's iWaitTic, a count of ticks rather than seconds.
        /// </summary>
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

    /// <summary>A runner's turn back, as a record; the turn travels as its message instead, so nothing makes one.</summary>
    public class VLRunUtrunInfo
    {
        public int iSeqId;
        public bool bIsLineToTurn;
        public Vector3 vDirection;
        public Vector3 vPos;
        public eBASE eTurnBase;
        public float fDecreaseSpeedAtRunning;
    }
}
