using static Rosin.eBASE;
using static Rosin.eRunnerTypeToStop;
using static Rosin.eStateToRunner;

namespace Rosin;

// The end of a run: slowing down, sliding, overrunning first and crossing the plate.
public partial class VLActionHitter
{
    private const float ArrivalFade = 0.2f;
    private const float BesideBaseDistance = 2;
    private const float SpeedLossPastHome = 0.02f;
    private const int SlideLandingFrame = 15;

    /// <summary>The cosine of the angle, about 34°, that a point must swing by in one step to count as passed.</summary>
    private const float PassedPointCosine = 0.8320503f;

    /// <summary>
    /// One of the user's runners has come up to a base on which somebody else is safe. The batter who has just touched
    /// first is safe there himself, and must still run through the bag.
    /// </summary>
    private bool IsBesideTakenBase =>
        IsStopCheck() && IsSafeRunner(m_eBaseOfDest) && GetDistToBase(m_eBaseOfDest) <= BesideBaseDistance;

    public virtual void SetAnimToStop(eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType)
    {
        float fade = (eRunType, eStopType) switch
        {
            (eRunnerTypeToRun.Walk, Walk) or (eRunnerTypeToRun.Slow, Walk or InToHomeOfHomerun) => 0.3f,
            (eRunnerTypeToRun.Normal or eRunnerTypeToRun.Fast, Normal or InToBase1) => 0.2f,
            _ => 0,
        };
        ChangeToState(GetStopMotion(eStopType).State, fade);
        DirtyUniform(eStopType);
        if (eStopType is SlidingFeet or SlidingHead)
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Sliding, Body, 1);
        }
    }

    /// <summary>The share of his speed that is left at the end of the stop.</summary>
    public float GetDiclineToStopType(eRunnerTypeToStop eStopType) => eStopType switch
    {
        Slow => Single.HardValue.f_RUN_DeclineToSlow,
        Normal => Single.HardValue.f_RUN_DeclineToNormal,
        SlidingFeet => Single.HardValue.f_RUN_DeclineToSlidingFeet,
        _ => 1,
    };

    public int GetTicToStopType(eRunnerTypeToStop eStopType) => Single.Timer.GetFixedTicToAnimFrame(GetStopMotion(eStopType).Frames);

    public int GetTicToStop(eRunnerTypeToStop eStopType) => IsStateToStopping() ? GetTicToLeft() : GetTicToStopType(eStopType);

    public float GetDistToStopType(eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType)
    {
        float shortest = Single.Hard.GetDistToRunnerInTarget();
        if (eRunType == eRunnerTypeToRun.None || eStopType == None)
        {
            return shortest;
        }

        // An arithmetic series: the first and the last step, times half the number of steps.
        float firstAndLastStep = Single.Timer.fixedDeltaTime * GetSpeedToRunType(eRunType) * (1 + GetDiclineToStopType(eStopType));
        return Math.Max(firstAndLastStep * (0.5f + (GetTicToStopType(eStopType) / 2)), shortest);
    }

    /// <summary>The speed that he loses in each step of the stop.</summary>
    public float GetSpeedToDicline(eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType)
    {
        int ticks = GetTicToStopType(eStopType);
        if (eRunType == eRunnerTypeToRun.None || ticks == 0)
        {
            return 0;
        }

        float speed = GetSpeedToRunType(eRunType);
        return (speed - (GetDiclineToStopType(eStopType) * speed)) / ticks;
    }

    /// <summary>Slows him, but never below the loss itself, so that he still creeps up to his target.</summary>
    public void SetDiclineSpeed(float fDecline) => m_fSpeed = Maths.Clamp(m_fSpeed - fDecline, fDecline, m_fSpeed);

    /// <summary>Whether he is on the point or went past it in this step.</summary>
    public bool IsArrivePos(Vector3 vPos)
    {
        if (IsInPoint(vPos))
        {
            return true;
        }

        Vector3 before = (vPos - Actor.GetBeforePosition()) with { Y = 0 };
        Vector3 now = (vPos - Actor.GetPosition()) with { Y = 0 };
        return Vector3.Dot(before.Normalized, now.Normalized) < PassedPointCosine;
    }

    /// <summary>Finishes the stop if he has arrived.</summary>
    public bool CheckStoppingToStop(int iStateID)
    {
        if (!IsInPoint(m_vTarget) && !IsBesideTakenBase)
        {
            return false;
        }

        eStateToRunner finish = (eStateToRunner)iStateID switch
        {
            RunStop_Normal => RunStop_Normal_End,
            RunStop_Slow => RunStop_Slow_End,
            RunStop_SlidingFeet => RunStop_SlidingFeet_Stand,
            RunStop_SlidingHead => IsOnePlayer() && !IsActiveRunner() ? Sliding_head_Out : RunStop_SlidingHead_Stand,
            RunStop_HomeOfHomrun => RunStop_HomeOfHomrun_End,
            _ => Stand_Idle1,
        };
        ChangeToState(finish, ArrivalFade);
        return true;
    }

    /// <summary>Touches a base that he runs through.</summary>
    public void CheckRunToSafeBase(eBASE eBase)
    {
        if (IsBesideTakenBase)
        {
            ChangeToState(RunStop_Normal_End, ArrivalFade);
            return;
        }

        if (!CheckExceptionToActive() || !IsArrivePos(GetPosToBase(eBase)))
        {
            return;
        }

        VLBall? ball = CurrentBall;
        if (eBase == BASE_HOME && ((ball != null && ball.IsHitFlyBall()) || Single.Judge.m_bIsFoul))
        {
            // Whether the run counts is not settled yet.
            Single.Judge.AddHomeInKeppPlayer(OrderID);
            SetFlowActionToRunStop();
        }
        else
        {
            SafeBase(eBase);
        }
    }

    /// <summary>The motion of a stop, and the animation frames that it takes to reach the target.</summary>
    private static (eStateToRunner State, int Frames) GetStopMotion(eRunnerTypeToStop stop) => stop switch
    {
        Walk => (RunStop_Slow, 5),
        Slow => (RunStop_Slow, 30),
        Normal => (RunStop_Normal, 27),
        SlidingFeet => (RunStop_SlidingFeet, 30),
        SlidingHead => (RunStop_SlidingHead, 30),
        InToBase1 => (RunStop_1B, 10),
        InToHomeOfNormal => (RunStop_Home, 10),
        InToHomeOfHomerun => (RunStop_HomeOfHomrun, 15),
        _ => (Stand_Idle1, 0),
    };

    private void DirtyUniform(eRunnerTypeToStop stop)
    {
        eDirectionToSliding dirt = stop switch
        {
            _ when Info.eSlidingDir != eDirectionToSliding.None => eDirectionToSliding.Double,
            SlidingHead => eDirectionToSliding.Front,
            SlidingFeet => eDirectionToSliding.Back,
            _ => eDirectionToSliding.None,
        };
        if (Single.Hard.LowGameOptionToAll && dirt != eDirectionToSliding.None)
        {
            Info.eSlidingDir = dirt;
            Model.SetBodyDust();
        }
    }

    private void OnFixedUpdateToStopping(int iStateID)
    {
        MoveToRunner();
        SetDiclineSpeed(GetSpeedToDicline(Order.eRunType, Order.eStopType));
        if (IsAimToTravel(m_eAimRun))
        {
            CheckStoppingToStop(iStateID);
        }
    }

    private void OnEndAnimToRunStopSlowEnd(int iStateID, int iFrame) => SetAnimToStandIdle();

    private void OnFrameUpdateToFeetSliding(int iStateID, int iFrame) => LandSlide(iFrame, "Bip01");

    private void OnFrameUpdateToHeadSliding(int iStateID, int iFrame) => LandSlide(iFrame, "Bip01 Spine1");

    private void LandSlide(int frame, string bone)
    {
        if (frame == SlideLandingFrame)
        {
            PlayEffectOnBone(eCommonEffect.Fx_TackleLand, bone);
        }
    }

    private void OnEndAnimaSliding(int iStateID, int iFrame)
    {
        if (!IsActiveRunner())
        {
            return;
        }

        if (Single.GameStep.GetCurrentStep() is eGameStep.CheckPlay or eGameStep.StealPlay)
        {
            ChangeToState(DrawState(Sliding_head_Stand_Idle1, Sliding_head_Stand_Idle3), 0);
        }
        else
        {
            SetAnimToStandIdle();
        }
    }

    private void OnFixedUpdateToRunStop1B(int iStateID)
    {
        RunThrough(BASE_1);
        float playBack = GetAnimPlayBack(iStateID);
        if (playBack > 0.34f)
        {
            HardValueTable tuning = Single.HardValue;
            SetDiclineSpeed(m_fSpeed * (playBack > 0.67f ? tuning.f_RUN_DeclineToBase1Of40 : tuning.f_RUN_DeclineToBase1Of20));
        }
    }

    private void OnEndAnimToRunStop1B(int iStateID, int iFrame) => SetAnimToRun(GetRPToCombackOfBase1());

    private void OnFixedUpdateToRunStopHome(int iStateID)
    {
        RunThrough(BASE_HOME);
        SetDiclineSpeed(SpeedLossPastHome);
    }

    private void RunThrough(eBASE bag)
    {
        m_vTarget = GetPosToLineDirection(m_vDirection);
        MoveToRunner();
        CheckRunToSafeBase(bag);
    }

    private void OnEnterToStopHomerun(int iStateID, int iFrame)
    {
        WriteRecordToSafe(BASE_HOME);
        SendEventToSafe(BASE_HOME);
    }
}
