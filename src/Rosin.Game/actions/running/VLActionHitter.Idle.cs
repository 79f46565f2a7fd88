using static Rosin.eBASE;
using static Rosin.eDirectionToDepth;

namespace Rosin;

// What a runner who stands or leads watches for. Each check answers whether it acted.
public partial class VLActionHitter
{
    /// <summary>Ticks, at normal game speed, that he keeps in hand for getting back after going part way.</summary>
    private const int PartWayMarginTicks = 25;
    private const int ShortestPartWayTicks = 15;

    /// <summary>The ball has been caught on the fly, or is expected to be.</summary>
    private static bool IsFlyOutInPlay => Single.Judge.m_bIsFlyOut || Single.GameState.IsFlyCatchMan();

    /// <summary>A catchable fly that the fielder is going to misjudge is in flight.</summary>
    private static bool IsMisjudgedFlyInPlay => Single.GameState.IsMistakeFlyOut() && IsBallState(eBallState.HitToFly);

    /// <summary>A ball that is held, or has only just left a fielder's hand, gives no chance to take a base.</summary>
    private static bool IsBallInHand
    {
        get
        {
            VLBall? ball = CurrentBall;
            return ball != null && !ball.IsThrowBall();
        }
    }

    public void SetAnimToStandIdle() => ChangeToState(DrawState(eStateToRunner.Stand_Idle1, eStateToRunner.Stand_Idle2), 0);

    public void SetAnimStopToStandIdle()
    {
        SetRunInfo(GetRPToStop(m_eBaseOfDest));
        SetAnimToStandIdle();
    }

    public void CheckAnimToStandIdle()
    {
        if (IsStateToLead())
        {
            SetAnimToStandIdle();
        }
    }

    public virtual void OnFixedUpdateToStandIdle(int iStateID)
    {
        m_fSpeed = 0;
        if (!CheckExceptionToActive())
        {
            return;
        }

        CheckIdleToTagUp();
        CheckIdleToSafeBase();
        CheckAutoRunAI();
        if (!IsStateToSlidingStand())
        {
            WatchFairBall();
        }
    }

    /// <summary>Once he touches his base after the catch he is free to advance.</summary>
    public virtual bool CheckIdleToTagUp()
    {
        if (m_bPossibleTagUp || !Single.Judge.m_bIsFlyOut || !Single.GameState.IsFlyCatchMan() || !IsInBase(m_eBaseOfMainSafe))
        {
            return false;
        }

        m_bPossibleTagUp = true;
        return true;
    }

    /// <summary>Records him safe on the base that he stands on.</summary>
    public virtual bool CheckIdleToSafeBase()
    {
        eBASE standingOn = GetInBase();
        if (!IsActiveRunner() || standingOn == BASE_NONE || !CheckSafeToTagUp(standingOn) || standingOn == GetBaseToSafeOfGameState())
        {
            return false;
        }

        RecordSafe(standingOn);
        return true;
    }

    /// <summary>A runner whom the user has left standing between bases takes his own decisions again.</summary>
    public void CheckAutoRunAI()
    {
        bool isUnderOrders = IsStopCheck() && !CheckExceptionToCheckAI(eRunnerTypeToAI.All) && !IsOnePlayer();
        if (isUnderOrders && GetLineBase() != BASE_NONE && !Single.GameState.IsSafeRunner(m_eBaseOfDest) && !IsMyLateArrivalBase())
        {
            SetAIChecker(eRunnerTypeToAI.All);
        }
    }

    public bool CheckIdleToAdvance() =>
        !IsOnePlayer()
        && CheckExceptionToCheckAI(eRunnerTypeToAI.Advance)
        && (CheckToAdvanceOfNormal() || CheckToAdvanceOfTagUp() || CheckIdleToAdvanceOfFuzz());

    public bool CheckLongSideStepToAdvance() =>
        CheckExceptionToCheckAI(eRunnerTypeToAI.Advance) && (CheckToAdvanceOfNormal() || CheckToAdvanceOfTagUp());

    /// <summary>With two outs he goes on contact.</summary>
    public bool CheckIdleTo2OutAdvance()
    {
        if (!CheckExceptionToCheckAI(eRunnerTypeToAI.Advance2Out)
            || !Single.GameState.Is2Out()
            || Single.GameStep.IsCurrentStep(eGameStep.ErrorPlay)
            || Single.Judge.m_bIsFlyOut)
        {
            return false;
        }

        SetAnimRunTo2OutAdvance(NextBase(m_eBaseOfSafe));
        return true;
    }

    /// <summary>On a ball that will not be caught he goes if he is forced, or if he can beat the throw to an open base.</summary>
    public bool CheckToAdvanceOfNormal()
    {
        if (IsFlyOutInPlay || (IsMisjudgedFlyInPlay && CurrentBall!.m_iAllBallBoundCount == 0))
        {
            return false;
        }

        eBASE next = NextBase(m_eBaseOfSafe);
        bool isForced = Single.GameState.IsFullRunnerToPreviousBase(GetLineBase() == m_eBaseOfSafe ? next : m_eBaseOfSafe, BASE_HOME);
        if (!isForced && !(IsWayClearTo(next) && !IsBallInHand && IsMyFastThanBall(next, next, Front, EstimateKey.Advance)))
        {
            return false;
        }

        SetAnimRunToAdvance(next);
        return true;
    }

    public bool CheckToAdvanceOfTagUp()
    {
        if (!m_bPossibleTagUp || Single.GameState.m_bIsInFieldFly)
        {
            return false;
        }

        eBASE next = NextBase(m_eBaseOfMainSafe);
        if (IsClaimedByTeammate(next) || !IsMyFastThanBall(next, next, Front, EstimateKey.TagUp))
        {
            return false;
        }

        SetAnimRunToTagUpAdvance(next);
        return true;
    }

    /// <summary>On a fly to the outfield he goes part way, no further than he can get back from after a catch.</summary>
    public bool CheckIdleToAdvanceOfFuzz()
    {
        if (!ShouldGoPartWay())
        {
            return false;
        }

        eBASE main = m_eBaseOfMainSafe;
        int gameSpeed = Single.Timer.GameSpeed;
        int throwTicks = GetTicToDefThrowOf(GetFirstCatcher(), Single.GameState.GetCatchPosOfFirster(), GetPosToBase(main));
        int spareTicks = throwTicks - (PartWayMarginTicks / gameSpeed);
        if (spareTicks < ShortestPartWayTicks / gameSpeed)
        {
            return false;
        }

        Vector3 widths = Single.HardValue.v_RUN_RunLeadWidth;
        float ratio = main switch
        {
            BASE_2 => widths.Y,
            BASE_3 => widths.Z,
            _ => widths.X,
        };
        int farthestTicks = GetTicToRunner(GetPosToNextBaseRatio(main, Front, ratio), eRunnerTypeToRun.Normal, eRunnerTypeToStop.Slow);
        SetAnimRunToFuzzAdvance(GetPosToFuzz(main, NextBase(main), Math.Min(spareTicks, farthestTicks)));
        return true;
    }

    /// <summary>Off his base on a ball in play, he goes back unless he could make the next one.</summary>
    public bool CheckIdleToSafeBaseComback()
    {
        eBASE safe = m_eBaseOfSafe;
        if (!CheckExceptionToCheckAI(eRunnerTypeToAI.Turn)
            || Single.Judge.m_bIsFlyOut
            || !IsBaseTo123(safe)
            || IsInBase(safe)
            || !Single.GameState.m_bIsDefensive
            || (IsMisjudgedFlyInPlay && IsClaimedByTeammate(safe)))
        {
            return false;
        }

        eBASE next = NextBase(safe);
        if (IsMyFastThanBall(next, next, Front, EstimateKey.ReturnFromIdle) || Single.GameState.IsCatchErrorOfFirster())
        {
            return false;
        }

        SetAnimToCombackBaseOfNormal(safe);
        return true;
    }

    /// <summary>He goes back to his base after a catch, or ahead of it in order to tag up.</summary>
    public bool CheckIdleToFlyOutOfBaseComback()
    {
        if (!CheckExceptionToCheckAI(eRunnerTypeToAI.FlyTurn)
            || !IsBaseRunner()
            || !(Single.Judge.m_bIsFlyOut || MeansToTagUp())
            || m_bPossibleTagUp
            || IsInBase(m_eBaseOfMainSafe))
        {
            return false;
        }

        SetAnimToCombackBaseOfNormal(m_eBaseOfMainSafe);
        return true;
    }

    private void OnFixedUpdateToLeadIdle(int iStateID)
    {
        if (!CheckExceptionToActive())
        {
            return;
        }

        CheckIdleToTagUp();
        if (!CheckIdleTo2OutAdvance())
        {
            WatchFairBall();
        }
    }

    private void WatchFairBall()
    {
        if (!IsFoul() && !IsHomeRun() && !CheckIdleToAdvance() && !CheckIdleToSafeBaseComback())
        {
            CheckIdleToFlyOutOfBaseComback();
        }
    }

    private bool MeansToTagUp()
    {
        VLGameState game = Single.GameState;
        return game.IsFlyCatchMan()
            && !Single.Judge.m_bIsCatchError
            && !game.IsCatchErrorOfFirster()
            && !game.Is2Out()
            && Single.Coach.IsTagUpReady(this);
    }

    private bool ShouldGoPartWay()
    {
        if (Single.Judge.m_bIsFlyOut || IsHitterRunner() || m_bFuzzRun || m_b2OutRun || m_bStealHitplay || IsStealRun())
        {
            return false;
        }

        VLGameState game = Single.GameState;
        return (game.IsFlyCatchMan() || (game.IsMistakeFlyOut() && CurrentBall!.GetBoundCount() == 0))
            && !m_bPossibleTagUp
            && !Single.Coach.IsTagUpReady(this)
            && !Single.Hard.IsInFieldDefender(game.GetCatchBallOfFirster());
    }

    /// <summary>Another runner is safe on the base or heading for it.</summary>
    private bool IsClaimedByTeammate(eBASE target) => Single.GameState.IsWhoRunnerOfTargetBase(target, OrderID);

    /// <summary>Another runner is safe on the base or running back to it.</summary>
    private bool IsHeldByRunnerAhead(eBASE target) => Single.GameState.IsFrontRunnerOfTargetBase(target, OrderID);

    /// <summary>One of the user's other runners is on the stretch that leads to the base.</summary>
    private bool IsStretchTaken(eBASE target) => IsStopCheck() && IsLineRunner(PreviousBase(target));

    private bool IsWayClearTo(eBASE target) => !IsClaimedByTeammate(target) && !IsStretchTaken(target);
}
