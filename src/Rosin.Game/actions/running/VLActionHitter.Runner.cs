using static Rosin.eBASE;

namespace Rosin;

// The runner's situation: his run, his bases, and the decisions that are left to him.
public partial class VLActionHitter
{
    public RunningInfo m_pRunInfo = new();
    public BaseInfo m_pBaseInfo = new();
    public Dictionary<eRunnerTypeToAI, bool> m_dicAICheckType = [];

    /// <summary>The runner directly ahead, whom he must not pass.</summary>
    public eEnterOrder m_eMyFrontRunner;

    /// <summary>Speed that U-turns have cost him in this play.</summary>
    public float m_fDecreaseSpeedAtRunning;

    /// <summary>Pick-off throws made at him.</summary>
    public int m_iCheckPlayCount;

    /// <summary>The user's own runner keeps going from base to base.</summary>
    public bool m_bContinuouslyRun;

    /// <summary>His next run sets off straight at its target, whatever direction the order gives.</summary>
    public bool m_bFirstAdvance = true;

    /// <summary>He has not come to a stop since he took his lead.</summary>
    public bool m_bFirstTrun = true;

    /// <summary>He has turned round between the bases.</summary>
    public bool m_bIsLineToTurn;
    public bool m_bPossibleTagUp;

    /// <summary>He has gone part way on a fly ball.</summary>
    public bool m_bFuzzRun;

    /// <summary>He went on contact with two outs, or on a wild pitch.</summary>
    public bool m_b2OutRun;

    /// <summary>The play is over for him.</summary>
    public bool m_bStopPlay;

    /// <summary>He was stealing when the ball was hit.</summary>
    public bool m_bStealHitplay;

    public eBASE m_eBaseOfSafe { get => m_pBaseInfo.m_eSafe; set => m_pBaseInfo.m_eSafe = value; }

    public eBASE m_eBaseOfMainSafe { get => m_pBaseInfo.m_eMainSafe; set => m_pBaseInfo.m_eMainSafe = value; }

    public long m_lSafeOfEngineTic => m_pBaseInfo.m_lSafeOfEngineTic;

    public eBASE m_eBaseOfDest => m_pRunInfo.m_eDest;

    public eBASE m_eBaseOfNext => m_pRunInfo.m_eNext;

    public eBASE m_eBaseOfSteal { get => m_pRunInfo.m_eSteal; set => m_pRunInfo.m_eSteal = value; }

    public eBASE m_eBaseOfTurn { get => m_pRunInfo.m_eTurn; set => m_pRunInfo.m_eTurn = value; }

    public eBASE m_eBaseOfSafeAdvance { get => m_pRunInfo.m_eSafe; set => m_pRunInfo.m_eSafe = value; }

    public Vector3 m_vTarget { get => m_pRunInfo.m_vTarget; set => m_pRunInfo.m_vTarget = value; }

    public Vector3 m_vDirection { get => m_pRunInfo.m_vDirection; set => m_pRunInfo.m_vDirection = value; }

    /// <summary>The speed in effect, which a developer or the tutorial may override.</summary>
    public float m_fSpeed { get => ApplyCheatRunSpeed(m_pRunInfo.m_fSpeed); set => m_pRunInfo.m_fSpeed = value; }

    public eRunnerAimToRun m_eAimRun => Order.eAimRun;

    public eDirectionToDepth m_eDir => Order.eDir;

    public Vector3 m_vDest => Order.vDest;

    public Vector3 m_vDir => Order.vDir;

    public float m_fStaticSpeed => Order.fStaticSpeed;

    public VLTeam MyTeam => Single.Engine.GetTeamToAttack();

    private RunParam Order => m_pRunInfo.m_pRunParam;

    /// <summary>Forgets the last play, the observers of his events included: they must register again.</summary>
    public void InitRunnerActionInfo()
    {
        m_pRunInfo.Initialize();
        m_pBaseInfo.Initialize();
        m_dicAICheckType.Clear();
        ResetPlayFlags();
        ResetCheckBallState();

        m_fLeadLenRatio = 1;
        m_bLeadDie = false;
        m_bTryTurn = true;
        m_eMyFrontRunner = eEnterOrder.NONE;
        m_bContinuouslyRun = false;

        EventToSafe.Clear();
        EventToLeave.Clear();
        EventToAdd.Clear();
        EventToDel.Clear();
        RemoveFlowAction();
    }

    public void ResetCheckBallState()
    {
        m_iCheckBallState = NoEstimate;
        m_iCheckPlayCount = 0;
    }

    public void PlusCheckPlayCount() => m_iCheckPlayCount++;

    public void SetAIChecker(eRunnerTypeToAI eType) => SwitchDecision(eType, true);

    public void DelAIChecker(eRunnerTypeToAI eType) => SwitchDecision(eType, false);

    public bool IsAICheck(eRunnerTypeToAI eType) => m_dicAICheckType.GetValueOrDefault(eType);

    /// <summary>Whether he takes this kind of decision by himself right now.</summary>
    public bool CheckExceptionToCheckAI(eRunnerTypeToAI eType) => IsAICheck(eType) && CheckExceptionToActive();

    /// <summary>Whether he is still part of a live play.</summary>
    public bool CheckExceptionToActive() => !Single.GameState.Is3Out() && IsActiveRunner() && !m_bStopPlay;

    public bool IsActiveRunner() => Single.GameState.IsRunner(OrderID);

    /// <summary>Whether the user directs the runners, and so may send two of them to one base.</summary>
    public bool IsStopCheck() => Single.GameStep.IsStepType(eGameStepType.Play) && Single.GameState.m_bIsUserAttacker;

    /// <summary>Whether he is the user's own player in a one-player mode.</summary>
    public bool IsOnePlayer() =>
        Single.GameState.m_bIsUserAttacker
        && Single.GameStep.GetStepType() is eGameStepType.OnePlayerPlayRunner or eGameStepType.OnePlayerPlayHitter
        && Single.Hard.IsOnePlayerPlay(Single.GameInfo.GameMode)
        && Info.eHitterOrderID == Single.GameData.m_eSelectOnePlayer;

    public void SetFrontRunner()
    {
        eBASE line = GetLineBase();
        m_eMyFrontRunner = Single.GameState.GetMyFrontBase(line != BASE_NONE ? line : m_eBaseOfSafe);
    }

    public eBASE GetBaseToSafeOfGameState() => Single.GameState.GetBaseToSafePlayer(OrderID);

    public eBASE GetBaseToMainSafeOfGameState() => Single.GameState.GetBaseToMainSafePlayer(OrderID);

    /// <summary>Whether another player has left this base and is between it and the next.</summary>
    public bool IsLineRunner(eBASE eBase) => IsTeammate(Single.GameState.GetPlayerToLineBase(eBase));

    /// <summary>Whether another player is safe on this base.</summary>
    public bool IsSafeRunner(eBASE eBase) => IsTeammate(Single.GameState.GetPlayerToSafeBase(eBase));

    public bool IsBaseTo123(eBASE eBase) => eBase is BASE_1 or BASE_2 or BASE_3;

    public bool IsMainBase(eBASE eBase) => eBase == m_eBaseOfMainSafe;

    public bool IsHitterRunner() => IsMainBase(BASE_HOME);

    public bool IsBaseRunner() => IsBaseTo123(m_eBaseOfMainSafe);

    public bool IsDestToBase() => m_eBaseOfDest != BASE_NONE;

    public bool IsLastDest() => m_eBaseOfNext == m_eBaseOfDest;

    public bool IsSafeAdvance() => m_eBaseOfSafeAdvance != BASE_NONE;

    public bool IsFrontRun() => m_eDir == eDirectionToDepth.Front;

    public bool IsBackRun() => m_eDir == eDirectionToDepth.Back;

    public bool IsStopRun() => m_eDir == eDirectionToDepth.None;

    public bool IsFrontRunToTopUI() => !IsBackRun();

    public bool IsAdvanceRun() => m_eAimRun is eRunnerAimToRun.AdvanceToNormal or eRunnerAimToRun.AdvanceTo2OutNormal;

    public bool IsTurn() => m_eAimRun is eRunnerAimToRun.TurnToNormal or eRunnerAimToRun.TurnToComback;

    public bool IsStealRun() => m_pRunInfo.IsRunAim(eRunnerAimToRun.AdvanceToSteal);

    public bool IsCombackBase() => m_pRunInfo.IsRunAim(eRunnerAimToRun.TurnToComback);

    public bool IsTurnLine() => m_bIsLineToTurn;

    public bool IsPossibleTagUp() => m_bPossibleTagUp;

    public bool IsFuzzRun() => m_bFuzzRun;

    public bool Is2OutRun() => m_b2OutRun;

    public bool IsStealHitplay() => m_bStealHitplay;

    private bool IsTeammate(eEnterOrder player) => player != eEnterOrder.NONE && player != OrderID;

    /// <summary>The base that he has left, while he is between bases; otherwise none.</summary>
    private eBASE GetLineBase() => Single.GameState.GetBaseToLinePlayer(OrderID);

    private void SwitchDecision(eRunnerTypeToAI type, bool isOn)
    {
        if (type == eRunnerTypeToAI.All)
        {
            VLUtil.ForeachToEnum<eRunnerTypeToAI>(each => m_dicAICheckType[each] = isOn);
        }
        else
        {
            m_dicAICheckType[type] = isOn;
        }
    }

    private void ResetPlayFlags()
    {
        m_fDecreaseSpeedAtRunning = 0;
        m_bStopPlay = m_bStealHitplay = m_bIsLineToTurn = m_bPossibleTagUp = m_bFuzzRun = m_b2OutRun = m_bRun = false;
        m_bFirstAdvance = true;
        m_iCheckBallState = NoEstimate;
        Actor.ResetMovementXRotate();
    }
}
