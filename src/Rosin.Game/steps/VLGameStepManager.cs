namespace Rosin;

/// <summary>
/// The state machine of a match. Steps never switch by themselves: the next one is queued here, and at most one queued change is
/// applied at the start of each fixed step.
/// </summary>
public sealed partial class VLGameStepManager
{
    /// <summary>The one-player end-of-play step closed a foul.</summary>
    public bool m_bInPlayEndFoulStep;

    /// <summary>The step that the PvP server has confirmed for both sides.</summary>
    public eGameStep m_ePvPComplateStep;

    /// <summary>A batted ball from a resumed match waits to be played again.</summary>
    public bool m_bHitData;

    /// <summary>The PvP opponent's choice of pitch has arrived.</summary>
    public bool m_bPvPEndSelectBallType;

    /// <summary>Single PvP goes on to the next pitch as soon as the family has been checked.</summary>
    public bool m_bDirectInPlayReady;

    private readonly StepTable m_dicStep = [];
    private readonly Dictionary<eGameStep, List<Action>> m_dicEventToEnterStep = [];
    private int m_iCallCnt;
    private eGameStep m_eBeforeStep;
    private eGameStep m_eCurrentStep;
    private eGameStep m_eMoveTo;
    private eGameStepType m_eStepType;
    private bool m_bIsPause;

    /// <summary>The play in progress was closed before its family was replaced: the next change closes nothing more.</summary>
    private bool m_bPlayClosed;

    /// <summary>The current step is made but not yet entered: it waits for the server to keep the end of the play before it.</summary>
    private bool m_bEntryHeld;

    public void Initialize(eGameMode eMode) => Initialize(GetStepTypeToGameMode(eMode));

    public void Initialize(eGameStepType eStepType)
    {
        CreateGameStep(eStepType);
        m_iCallCnt = 0;
        m_eBeforeStep = m_eCurrentStep = m_eMoveTo = m_ePvPComplateStep = eGameStep.None;
        m_bIsPause = false;
        m_bPlayClosed = m_bEntryHeld = false;
    }

    /// <summary>Replaces every step object with the family's. The current step keeps its number and is not entered again.</summary>
    public void CreateGameStep(eGameStepType eStepType)
    {
        DestroyAllGameStep();
        m_eStepType = eStepType;
        StepFamilies.Fill(m_dicStep, eStepType);
    }

    /// <summary>
    /// Replaces the family under a play that the caller leaves right after, as a continuation does. The play is closed first, on
    /// the step that was entered: closed after the switch, it would be the new family's copy, which knows nothing of what the
    /// entry did, and a home run frozen at contact would leave the field frozen with a pitcher who never throws again.
    /// </summary>
    public void CreateGameStepClosingPlay(eGameStepType eStepType)
    {
        ClosePlay();
        CreateGameStep(eStepType);
    }

    /// <summary>
    /// Closes the play in progress now, for a caller that is about to put the match somewhere else and then change step, as a
    /// continuation does: closed by that change, after the match was moved, its exit would act on the new state, and a home run's
    /// trot cut short would send home the runners whom the continuation has just put on base. The next change closes nothing more.
    /// </summary>
    public void ClosePlay()
    {
        if (m_bPlayClosed)
        {
            return;
        }

        if (m_dicStep.GetValueOrDefault(StepInPlay()) is { } play)
        {
            play.FinalStep();
            m_bPlayClosed = true;
        }
    }

    public void DestroyAllGameStep() => m_dicStep.Clear();

    public void FrameMove()
    {
        ShowDeveloperStatus();
        if (m_bIsPause || m_dicStep.Count == 0)
        {
            return;
        }

        if (m_eMoveTo != eGameStep.None)
        {
            eGameStep next = m_eMoveTo;
            m_eMoveTo = eGameStep.None;
            ChangeStep(next);
        }

        if (m_bEntryHeld)
        {
            if (HoldsEntry(m_eCurrentStep))
            {
                return;
            }

            m_bEntryHeld = false;
            Enter();
        }

        GetCurrentStepClass()?.FrameMove(++m_iCallCnt);
    }

    /// <summary>
    /// Queues a step in place of any queued before, and wakes it at once. One that the family lacks is ignored, and so is any
    /// while the match waits in TimeOutWait: only the server's word moves it on, through a direct change, and a timer or a play
    /// of the step that the wait interrupted would take the match on alone, past the continuation that it waits for.
    /// </summary>
    public void MoveTo(eGameStep eNextStep)
    {
        if (m_eCurrentStep == eGameStep.TimeOutWait)
        {
            VLUtil.Log("MoveTo {0} dropped in TimeOutWait", eNextStep);
            return;
        }

        Queue(eNextStep);
    }

    private void Queue(eGameStep eNextStep)
    {
        if (m_dicStep.TryGetValue(eNextStep, out VLBaseGameStep? step))
        {
            m_eMoveTo = eNextStep;
            step.m_eStep = eNextStep;
            step.Awake();
        }
    }

    public void ChangeStep(eGameStep eNextStep)
    {
        if (!Announce(eNextStep))
        {
            return;
        }

        // The step that a wait interrupted was closed when the wait began. Closed again as the wait ends, after the continuation
        // that ends it has put the match where the server has it, its exit would act on that state: a home run cut short would
        // send home the runners whom the continuation has just put back on base.
        bool closes = StepInPlay() != eGameStep.None && !m_bPlayClosed;
        m_bPlayClosed = false;
        MakeCurrent(eNextStep);
        if (closes)
        {
            GetBeforeStepClass()?.FinalStep();
        }

        m_bEntryHeld = HoldsEntry(eNextStep);
        if (!m_bEntryHeld)
        {
            Enter();
        }
    }

    private void Enter()
    {
        GetCurrentStepClass()?.InitialStep();
        SendEventToEnterStep(m_eCurrentStep);
    }

    /// <summary>
    /// Against another player, or the computer through the server, the step that goes on from a play whose end this game has told
    /// the server (the next pitch's set-up, or the mode check before the next batter's walk-up and the pitch after a call) is entered
    /// only once the server has said that it kept that end: a server that went down before would take the play back, and undo
    /// what followed it. Both games hear the word at once, so neither shows what the other may never play. The change of sides and
    /// the match's end wait the same way, at the end of the half.
    /// </summary>
    private static bool HoldsEntry(eGameStep step) =>
        step is eGameStep.InPlayReady or eGameStep.CheckChangeMode && Single.Hard.IsPvPMode() && VLPvPMgr.Instance.HoldsForKeptEnd();

    /// <summary>Changes now, paused or not, and drops whatever was queued.</summary>
    public void ChangeStepToDirect(eGameStep eNextStep)
    {
        if (Announce(eNextStep))
        {
            Queue(eNextStep);
            ChangeStep(eNextStep);
            m_eMoveTo = eGameStep.None;
        }
    }

    /// <summary>Joins a play that the other client drives: no entry or exit hook runs.</summary>
    public void ChangePvPStepToDirect(eGameStep eNextStep, bool bBeforeStepIsExitStep)
    {
        m_eMoveTo = eNextStep;
        if (!Announce(eNextStep))
        {
            return;
        }

        VLBaseGameStep step = m_dicStep[eNextStep];
        step.m_eStep = eNextStep;
        step.m_bIsExitStep = bBeforeStepIsExitStep;
        if (bBeforeStepIsExitStep)
        {
            step.PvPSetting();
        }

        MakeCurrent(eNextStep);
        m_eMoveTo = eGameStep.None;
    }

    /// <summary>Starts the current pitch or batter over, to free a play that is stuck.</summary>
    public void SafeStepToChange()
    {
        switch (m_eCurrentStep)
        {
            case eGameStep.ShiftPlay:
                break;
            case eGameStep.StrikeChange:
                MoveTo(eGameStep.EndInning);
                break;
            case eGameStep.StrikeOut or (>= eGameStep.DeadBallPlay and <= eGameStep.HomeRunAction) or eGameStep.GroundRuleDoublePlay:
                MoveTo(eGameStep.EnterHitter);
                break;
            case (>= eGameStep.EnterReady and <= eGameStep.ChangeRunner) or eGameStep.InPlayEnd:
                MoveTo(IsOnlyPlayStep() ? eGameStep.InPlayReady : eGameStep.Simulation);
                break;
        }
    }

    public void SetPause(bool bIsPause)
    {
        m_bIsPause = bIsPause;
        if (bIsPause)
        {
            GetCurrentStepClass()?.Pause();
        }
        else
        {
            GetCurrentStepClass()?.Resume();
        }
    }

    public void AddEventToEnterStep(eGameStep eType, Action pLambda)
    {
        if (!m_dicEventToEnterStep.TryGetValue(eType, out List<Action>? callbacks))
        {
            m_dicEventToEnterStep[eType] = callbacks = [];
        }

        if (!callbacks.Contains(pLambda))
        {
            callbacks.Add(pLambda);
        }
    }

    public void DelEventToEnterStep(eGameStep eType, Action pLambda) => m_dicEventToEnterStep.GetValueOrDefault(eType)?.Remove(pLambda);

    /// <summary>Runs over a copy, so that a hook may remove itself or add another.</summary>
    public void SendEventToEnterStep(eGameStep eType)
    {
        if (m_dicEventToEnterStep.TryGetValue(eType, out List<Action>? callbacks))
        {
            foreach (Action callback in callbacks.ToArray())
            {
                callback();
            }
        }
    }

    /// <summary>Logs a change that is about to be made, and tells whether the family has the step.</summary>
    private bool Announce(eGameStep step)
    {
        bool served = m_dicStep.ContainsKey(step);
        if (served)
        {
            VLUtil.Log("eNextStep : {0}", step);
        }
        else
        {
            VLUtil.LogWarning("eNextStep failed : {0}", step);
        }
        return served;
    }

    /// <summary>
    /// The step entered and not yet closed: none in a wait, which closed it as it began, and the one it interrupted in a mode
    /// check that has not yet run.
    /// </summary>
    private eGameStep StepInPlay() =>
        m_eCurrentStep == eGameStep.TimeOutWait ? eGameStep.None
        : m_eCurrentStep == eGameStep.PvPCheckChangeMode && m_iCallCnt == 0 ? m_eBeforeStep
        : m_eCurrentStep;

    private void MakeCurrent(eGameStep step)
    {
        // A PvP wait is only an interruption: the step before it stays the previous one. So is a mode check, joined without hooks,
        // that has not yet run: the play it interrupted is still the one in progress, and whatever leaves the check before it runs
        // (the wait, a continuation) must close that play, or its ball events and timers live on into the next.
        if (m_eCurrentStep != eGameStep.TimeOutWait && !(m_eCurrentStep == eGameStep.PvPCheckChangeMode && m_iCallCnt == 0))
        {
            m_eBeforeStep = m_eCurrentStep;
        }

        m_eCurrentStep = step;
        m_iCallCnt = 0;
        m_bEntryHeld = false;
        m_dicStep.GetValueOrDefault(step)?.NoteEntered();
    }

    private void ShowDeveloperStatus()
    {
        if (VLUIInGameManagerSGT.IsNull() || !Single.UIInGameManager.IsPvPLogWrite())
        {
            return;
        }

        VLPvPMgr pvp = VLPvPMgr.Instance;
        pd_AIDifficulty opponent = Single.TeamOpponent.Info.AI;
        float fps = (int)(1 / Single.Timer.AveDeltaTime * 100) / 100f;
        Single.UIInGameManager.SetPvPStep(VLUtil.Format(
            "녹화좀... {0}\nping : {1}, pvp:{2} AI:{3}({4})\nFPS : {5}",
            m_eCurrentStep, pvp.GetPing(), pvp.GroupPVP?.GroupIdx, opponent.ID, opponent.Main, fps));
    }
}
