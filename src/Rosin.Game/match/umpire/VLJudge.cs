namespace Rosin;

/// <summary>The umpire: makes the calls, keeps them as flags for the steps to read, and looks after the balls and the crew.</summary>
public partial class VLJudge
{
    // The calls on the current pitch and the play that follows it.
    public bool m_bIsStrike;
    public bool m_bIsBall;
    public bool m_bIsFourBall;
    public bool m_bIsDeadBall;
    public bool m_bIsFoul;
    public bool m_bIsThreeBuntFoul;
    public bool m_bIsFlyOut;
    public bool m_bIsForceOut;
    public bool m_bIsTagOut;
    public bool m_bIsStrikeOut;
    public bool m_bIsCatchError;
    public bool m_bIsSwing;
    public bool m_bIsBunt;
    public bool m_bIsHit;
    public bool m_bIsSteal;
    public bool m_bIsGroundRuleDouble;
    public bool m_bIsHomeRun;

    /// <summary>The batter stays at the plate after this pitch.</summary>
    public bool m_bIsKeepHitter;

    /// <summary>The plate appearance is over.</summary>
    public bool m_bIsEndHitterBox;

    /// <summary>The batter whose plate appearance has been booked while the play that ended it may still go on, and that
    /// appearance as it was booked; none from the next pitch.</summary>
    private (VLActor Batter, HitterRecordValue Turn)? m_pBookedTurn;

    /// <summary>
    /// The end of the play has been kept as it stood at rest: it may yet come back to life, and is over only as its step ends.
    /// </summary>
    public bool m_bIsPlayKeptAtRest;

    /// <summary>Runs batted in by the batter whose turn was booked at rest, held while the play could still make it a double play.</summary>
    private (VLActor Batter, int Runs)? m_pHeldRunsBattedIn;

    /// <summary>An uncaught third strike: the batter may run.</summary>
    public bool m_bIsNotOut;

    /// <summary>Someone other than the batter was put out.</summary>
    public bool m_bIsRunnerOut;
    public int m_iRunnerOutToAllCount;

    /// <summary>The outs of this play that came before any catch on the fly.</summary>
    public int m_iRunnerOutToNoFlyCount;
    public bool m_bIsPause;

    /// <summary>The umpires on the field.</summary>
    public OrderedDictionary<eJudge, VLActionJudge> Action { get; } = [];

    private static VLGameEngineSGT Engine => Single.Engine;

    private static VLGameState State => Single.GameState;

    private static VLHardSGT Rules => Single.Hard;

    public void Initialize()
    {
        PrepareBalls();
        Action.Clear();
        if (Single.GameInfo.GameMode != eGameMode.ChallengeHit)
        {
            foreach ((eJudge post, SceneObject figure) in Single.GameData.Judges)
            {
                Action.Add(post, PrepareUmpire(post, figure));
            }
        }

        ClearToKeepScore();
        m_pRunsToBeReported.Clear();
        DicSafeInfo.Clear();
        State.EventToStrikeOut.Add(OnStateEventToStrikeOut);
        State.EventToFourBall.Add(OnStateEventToFourBall);
    }

    /// <summary>Forgets the calls, ready for the next pitch.</summary>
    public void InitToHitterValue()
    {
        m_bIsKeepHitter = true;
        m_bIsStrike = m_bIsBall = m_bIsFourBall = m_bIsDeadBall = m_bIsFoul = m_bIsThreeBuntFoul = false;
        m_bIsFlyOut = m_bIsForceOut = m_bIsTagOut = m_bIsStrikeOut = m_bIsNotOut = m_bIsRunnerOut = m_bIsCatchError = false;
        m_bIsSwing = m_bIsBunt = m_bIsHit = m_bIsSteal = m_bIsGroundRuleDouble = m_bIsHomeRun = m_bIsEndHitterBox = false;
        m_iRunnerOutToAllCount = m_iRunnerOutToNoFlyCount = 0;
        m_pBookedTurn = null;
        m_bIsPlayKeptAtRest = false;
        m_pHeldRunsBattedIn = null;
        ClearToKeepScore();
        m_pRunsToBeReported.Clear();
        m_pScoreKeepPlayer.Clear();
        DicSafeInfo.Clear();
    }

    /// <summary>The batter's plate appearance has been booked, as <paramref name="turn"/> held it before it was scored.</summary>
    public void NoteBookedTurn(VLActor batter, HitterRecordValue turn) => m_pBookedTurn = (batter, turn);

    /// <summary>
    /// The plate appearance of this batter as it was booked, when it was booked before the play that ended it was over; null
    /// while it is still to be booked. What that play adds afterwards is credited to him as it comes.
    /// </summary>
    public HitterRecordValue? BookedTurnOf(VLActor? batter) =>
        batter != null && m_pBookedTurn is { } booked && booked.Batter == batter ? booked.Turn : null;

    /// <summary>Holds runs that the batter drove in until the play can no longer make his turn a double play.</summary>
    public void HoldRunsBattedIn(VLActor batter, int runs) => m_pHeldRunsBattedIn = (batter, (m_pHeldRunsBattedIn?.Runs ?? 0) + runs);

    /// <summary>The runs batted in held so far; null when none are.</summary>
    public (VLActor Batter, int Runs)? HeldRunsBattedIn => m_pHeldRunsBattedIn;

    /// <summary>The runs batted in held so far, and no longer held; null when none are.</summary>
    public (VLActor Batter, int Runs)? TakeHeldRunsBattedIn()
    {
        (VLActor Batter, int Runs)? held = m_pHeldRunsBattedIn;
        m_pHeldRunsBattedIn = null;
        return held;
    }

    public void DestoryJudge()
    {
        foreach (VLActionJudge umpire in Action.Values.Where(umpire => umpire != null))
        {
            umpire.SetActive(false);
            umpire.Transform.SetParent(null);
            EngineObject.Destroy(umpire.Owner);
        }

        Action.Clear();
    }

    public void Pause(bool bPause)
    {
        m_bIsPause = bPause;
        foreach (VLActionJudge umpire in Action.Values.Where(umpire => umpire != null))
        {
            umpire.Pause(bPause);
        }
    }

    public void FrameMove()
    {
        if (m_bIsPause)
        {
            return;
        }

        UpdateToKeepPlayer();
        UpdateToKeepScore();
        UpdateToAction();
        UpdateToBall();
    }

    public void UpdateToAction()
    {
        foreach (VLActionJudge umpire in Action.Values)
        {
            if (umpire != null && umpire.Owner.IsActive)
            {
                umpire.FrameMove();
            }
        }
    }

    /// <summary>Whether this client only follows the calls of the fielding client.</summary>
    public bool IsPvPSync() => Single.GameStep.GetStepType() == eGameStepType.PvP && Engine.IsAttackToUser();

    /// <summary>Whether this client makes the calls and reports them.</summary>
    public bool IsSendPvP() => Single.GameStep.GetStepType() switch
    {
        eGameStepType.PvP => Engine.IsDefenderToUser(),
        eGameStepType.SinglePvP => true,
        _ => false,
    };

    public void JudgeActionControl(eJudge eJudgeType, eCtrlToJudge eCtrlMenu)
    {
        if (!Action.TryGetValue(eJudgeType, out VLActionJudge? umpire) || umpire == null)
        {
            return;
        }

        Action? command = eCtrlMenu switch
        {
            eCtrlToJudge.EnterPlayer => () => umpire.SetAnimToEnter(),
            eCtrlToJudge.IdleToBasicPos => () => umpire.SetAnimToIdleOfBasicPos(),
            eCtrlToJudge.IdleToReady => () => umpire.SetAnimToIdleOfReady(),
            eCtrlToJudge.IdleToAround => () => umpire.SetAnimToIdleOfLookAround(),
            eCtrlToJudge.IdleToStand => () => umpire.SetAnimToIdleOfStand(),
            eCtrlToJudge.BaseOut => () => umpire.SetAnimToOut(),
            eCtrlToJudge.BaseSafe => () => umpire.SetAnimToSafe(),
            eCtrlToJudge.Strike => () => umpire.SetAnimToStrike(),
            eCtrlToJudge.StrikeOut => () => umpire.SetAnimToStrikeOut(),
            eCtrlToJudge.Error => () => umpire.SetAnimToError(),
            eCtrlToJudge.DeadBall => () => umpire.SetAnimToDeadBall(),
            eCtrlToJudge.ToggleCameraViewMode => () => umpire.SetToggleToCamera(),
            eCtrlToJudge.ToggleOn => () => umpire.SetActive(true),
            eCtrlToJudge.ToggleOff => () => umpire.SetActive(false),
            eCtrlToJudge.MoveAIOn => () => umpire.m_bIsMoveAI = true,
            eCtrlToJudge.MoveAIOff => () => umpire.m_bIsMoveAI = false,
            eCtrlToJudge.RunToDugout => () => umpire.SetAnimToRunOfDogout(),
            _ => null,
        };
        command?.Invoke();
    }

    private static VLActionJudge PrepareUmpire(eJudge post, SceneObject figure)
    {
        VLActionJudge umpire = figure.Get<VLActionJudge>()!;
        umpire.Initialize();
        umpire.SetAnimationComponent(figure);
        umpire.SetActionTable();
        umpire.m_eJudgeType = post;
        umpire.m_pHeadGear.SetActive(post == eJudge.Chief);
        umpire.m_pGuardCatcher.SetActive(post == eJudge.Chief);
        umpire.strActionName = umpire.GetType().Name;
        return umpire;
    }
}
