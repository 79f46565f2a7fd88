using static Rosin.eBASE;
using static Rosin.eRunnerTypeToStop;

namespace Rosin;

// When to start stopping, and whether to slide, run through the bag or go in standing up.
public partial class VLActionHitter
{
    /// <summary>Metres from a base at which he notices that a teammate has it.</summary>
    private const float CrowdedBaseDistance = 8;
    private const float PullUpShortDistance = 3;

    /// <summary>The user may call for a slide from this many slide lengths out.</summary>
    private const float SlideWindowRatio = 1.5f;
    private const float ShortestSlide = 2;

    private bool IsRacingForBase => IsStateToRunning() && (IsAdvanceRun() || IsTurn() || IsStealRun());

    private bool IsWithinSlideWindow => CheckToMoveStop(m_vTarget, Order.eRunType, SlidingHead, SlideWindowRatio);

    public bool CheckRunToStop() => (!IsDestToBase() || IsLastDest()) && CheckRunToStopPosOfNoCheckAI();

    public bool CheckRunToStopBaseOfNoCheckAI() => IsLastDest() && CheckRunToStopPosOfNoCheckAI();

    /// <summary>Starts the stop once the target is within its stopping distance.</summary>
    public bool CheckRunToStopPosOfNoCheckAI()
    {
        if (!IsStateToRunning())
        {
            return false;
        }

        if (CheckNowStop())
        {
            return true;
        }

        eRunnerTypeToStop stop = GetStopType(m_vTarget);
        if (stop is SlidingFeet or SlidingHead && !MaySlideUnasked())
        {
            stop = Normal;
        }

        if (!CheckToMoveStop(m_vTarget, Order.eRunType, stop, 1))
        {
            return false;
        }

        SetAnimToStop(Order.eRunType, stop);
        m_bFirstTrun = false;
        return true;
    }

    /// <summary>Pulls up short when the user has sent him to a base that a teammate has, or will have first.</summary>
    public bool CheckNowStop()
    {
        if (!IsStopCheck())
        {
            return false;
        }

        float distance = GetDistToBase(m_eBaseOfDest);
        if (!(IsSafeRunner(m_eBaseOfDest) && distance <= CrowdedBaseDistance) && !IsMyLateArrivalBase())
        {
            return false;
        }

        Vector3 shortOfBase = Actor.GetPosition() + (Actor.GetDirectionToTarget(m_vTarget) * Math.Max(distance - PullUpShortDistance, 0));
        SetRunInfo(GetRPToSlowStop(m_eBaseOfDest, m_eDir), shortOfBase);
        DelAIChecker(eRunnerTypeToAI.All);
        SetAnimToStop(Order.eRunType, Normal);
        return true;
    }

    /// <summary>Whether a teammate coming from the other side will reach his destination before him.</summary>
    public bool IsMyLateArrivalBase()
    {
        if (GetDistToBase(m_eBaseOfDest) > CrowdedBaseDistance)
        {
            return false;
        }

        VLActionHitter? other = Single.GameState.GetActionToLineBase(IsFrontRun() ? m_eBaseOfDest : PreviousBase(m_eBaseOfDest));
        if (other == null || !((IsFrontRun() && other.IsBackRun()) || (IsBackRun() && other.IsFrontRun())) || !other.IsStateToMoving())
        {
            return false;
        }

        Vector3 bag = GetPosToBase(m_eBaseOfDest);
        return GetTicToRunner(other.Actor.GetPosition(), bag, eRunnerTypeToRun.Normal, Normal) < GetTicToRunner(bag);
    }

    public bool CheckToMoveStop(Vector3 vPos, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType, float fRatio) =>
        GetDistToTarget(vPos) <= GetDistToStopType(eRunType, eStopType) * fRatio || IsArrivePos(vPos);

    /// <summary>Whether the user can call for a slide now.</summary>
    public bool IsTrySliding() =>
        GetDistToTarget(m_vTarget) > ShortestSlide
        && IsRacingForBase
        && !m_pRunInfo.IsRunType(eRunnerTypeToRun.Slow)
        && IsWithinSlideWindow;

    /// <summary>Whether he is still far enough out for the user to stop him.</summary>
    public bool IsRunStop() => IsRacingForBase && !IsWithinSlideWindow;

    public void StartSliding() => SetAnimToStop(Order.eRunType, SlidingHead);

    public eRunnerTypeToStop GetStopType(Vector3 vTarget)
    {
        if (Single.Hard.RunnerStopType != None)
        {
            return Single.Hard.RunnerStopType;
        }

        if (Order.eStopType != None)
        {
            return Order.eStopType;
        }

        return Order.eRunType switch
        {
            eRunnerTypeToRun.None or eRunnerTypeToRun.Walk => Walk,
            eRunnerTypeToRun.Slow => Slow,
            _ => GetInBase(vTarget) switch
            {
                BASE_HOME => GetStopTypeToBaseHome(),
                BASE_1 => GetStopTypeToBase1(),
                BASE_2 => GetStopTypeToBase2(),
                BASE_3 => GetStopTypeToBase3(),
                _ => Walk,
            },
        };
    }

    /// <summary>He runs through first base when there is a play on him.</summary>
    public eRunnerTypeToStop GetStopTypeToBase1()
    {
        if (IsBackRun())
        {
            return GetStopTypeToCommon(BASE_1);
        }

        return IsThrowComingTo(BASE_1) ? InToBase1 : Normal;
    }

    public eRunnerTypeToStop GetStopTypeToBase2() => GetStopTypeToCommon(BASE_2);

    public eRunnerTypeToStop GetStopTypeToBase3() => GetStopTypeToCommon(BASE_3);

    public eRunnerTypeToStop GetStopTypeToBaseHome() => GetStopTypeToCommon(BASE_HOME) switch
    {
        Normal => Single.Judge.m_bIsHomeRun ? InToHomeOfHomerun : InToHomeOfNormal,
        var slide => slide,
    };

    /// <summary>Standing up with a second to spare, feet first with half that, head first on a close play if there is room.</summary>
    public eRunnerTypeToStop GetStopTypeToCommon(eBASE eBase)
    {
        long ballTicks = GetTicToBallOfState(GetPosToBase(eBase), EstimateKey.Fresh);
        long spareTicks = ballTicks - GetTicToRunner(eBase, Order.eRunType, SlidingHead);
        if (spareTicks >= Single.Timer.GetFixedTicToSec(0.5f))
        {
            return spareTicks < Single.Timer.GetFixedTicToSec(1) ? SlidingFeet : Normal;
        }

        return GetDistToBase(eBase) < 0.8f * GetDistToStopType(Order.eRunType, SlidingHead) ? SlidingFeet : SlidingHead;
    }

    private static bool IsThrowComingTo(eBASE target)
    {
        VLBall? ball = CurrentBall;
        if (ball == null)
        {
            return false;
        }

        VLActionDefender? holder = ball.IsState(eBallState.Attach) ? ball.GetAttachAction() : null;
        return ball.IsThrowBall(target) || (holder != null && holder.IsThrowState() && holder.IsThrowBase(target));
    }

    /// <summary>Nobody slides on a foul ball, and the user's own runner waits to be told, except on his first dive back.</summary>
    private bool MaySlideUnasked() => Single.GameStep.GetCurrentStep() switch
    {
        eGameStep.FoulPlay => false,
        eGameStep.HitsPlay or eGameStep.ErrorPlay or eGameStep.StealPlay => !IsOnePlayer(),
        eGameStep.CheckPlay => !IsOnePlayer() || m_bFirstTrun,
        _ => true,
    };
}
