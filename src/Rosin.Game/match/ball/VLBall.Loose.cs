namespace Rosin;

// A ball that nobody meant to send anywhere: fumbled, past the catcher, dead, or tossed for show.
public sealed partial class VLBall
{
    /// <summary>As a fumble's share of speed, this asks for the tuned one.</summary>
    private const float TunedFumbleSpeed = -1;

    /// <summary>The chance that a booted grounder goes clean through.</summary>
    private const float ThroughTheLegsChance = 0.3f;

    /// <summary>A pitch flies straight to this depth, so that it reaches the catcher's mitt, and only then falls.</summary>
    private const float PitchFallDepth = -3.5f;

    /// <summary>The ball leaves the glove at a share of its speed. The call on the hit stands, and the ticks count on.</summary>
    public void SetCatchError(Vector3 vDirection, float fFactor)
    {
        float share = fFactor == TunedFumbleSpeed ? Single.HardValue.f_ErrorCatchDecreaseSpeed : fFactor;
        var fumble = new HitInfo();
        fumble.SetInfo(share * GetSpeed(), vDirection.Normalized, GetPosition());

        ChangeState(eBallState.ErrorCatch);
        ToggleBallFocusEffect(true);
        SendBallEvent(eBallEvent.BoundToDecision);
        SendBallEvent(eBallEvent.Bound);
        m_pHitFlyInfo.m_pHitInfo = fumble;
        SetEulerFlyInfo(fumble.m_fPower, fumble.m_vDirection, fumble.m_vHitPos);
        SimulationToCatchError();
        fumble.m_pSimulInfo = m_pHitFlyInfo.m_pSimulInfo.DeepCopy();
        SetPositionToObject(EulerToHitFly());
    }

    /// <summary>A fumble in a random direction.</summary>
    public void SetCatchError(bool bLowCatch)
    {
        if (!bLowCatch)
        {
            SetCatchError(VLUtil.RandomVector(-2, 2, -1, 0, -2, 2), TunedFumbleSpeed);
        }
        else if (VLUtil.RandomTrue(ThroughTheLegsChance))
        {
            SetCatchError(GetDirection(), 1);
        }
        else
        {
            SetCatchError(VLUtil.RandomVector(-1, 1, 0, 0, -1, 1), 0.5f);
        }
    }

    /// <summary>The fumble that the two clients agreed on.</summary>
    public void SetPvPCatchError(bool bLowCatch)
    {
        Vector4 agreed = bLowCatch ? Single.GameState.PvPLowError : Single.GameState.vPvPFlyError;
        if (bLowCatch && agreed == Vector4.Zero)
        {
            SetCatchError(GetDirection(), 1);
        }
        else
        {
            SetCatchError(new Vector3(agreed.X, agreed.Y, agreed.Z), agreed.W);
        }
    }

    public void SetPitchFly(BaseFlyInfo launch)
    {
        launch = CheckExceptionToFly(launch);
        ChangeState(eBallState.PitchFly);
        m_pHitFlyInfo.Initialize();
        SetEulerFlyInfo(launch.m_fPower, launch.m_vDirection, launch.m_vStartPos);
        SetPositionToObject(EulerToPitchFly());
    }

    /// <summary>Predicts where a pitch that got away will go, so that it can be chased like a hit.</summary>
    public void SimulationToPitchFly()
    {
        HitFlyBallInfo flight = m_pHitFlyInfo;

        // The ball is caught by its tick, so the prediction and the live flight must count from the same start.
        flight.m_iFrame = 0;
        flight.CopySimulationInfoTo(
            Predict(EulerToPitchFly, firstBound => flight.IsFirstBound() ? flight.m_iFrame : firstBound, ReportEndlessHit));
        flight.m_pHitInfo = new HitInfo { m_pSimulInfo = flight.m_pSimulInfo.DeepCopy() };
        SetPositionToObject(EulerToPitchFly());
    }

    /// <summary>The pitch hit the batter, and drops at his feet.</summary>
    public void SetDeadBall()
    {
        ChangeState(eBallState.DeadBall);
        SetEulerFlyInfo(1, Vector3.Forward, GetPosition());
        SetPositionToObject(DeadBall());
    }

    public void SetPerformance(float fPower, Vector3 vDirection, Vector3 vPos)
    {
        SetEulerFlyInfo(fPower, vDirection, vPos);
        ChangeState(eBallState.Performance);

        // The ball may have been in a hand, whose frame is not the field's.
        SetPositionToObject();
    }

    private void SimulationToCatchError() => m_pHitFlyInfo.CopySimulationInfoOfCatchErrorTo(Predict(
        () => FlyWithoutEvents(m_pBasicInfo.m_fHitFlyMass),
        _ => -1,
        () => VLUtil.LogError("[VLBall] 타구실책 시뮬레이션 루프가 1000번이 넘음!!(위치:{0}, 바운딩카운트:{1})", GetPosition(), GetBoundCount())));

    private Vector3 EulerToPitchFly()
    {
        if (IsStop())
        {
            return GetPosition();
        }

        // Off the backstop the ball keeps its weight, however near the plate it comes back.
        bool falls = GetPosition().Z < PitchFallDepth || GetDirection().Z > 0;
        Vector3 position = FlyWithEvents(falls ? m_pBasicInfo.m_fHitFlyMass : 0);
        if (!m_pHitFlyInfo.IsSimulation())
        {
            SendBallEvent(eBallEvent.FrameToPitchFly);
        }

        return position;
    }

    private Vector3 DeadBall() => FlyWithEvents(m_pBasicInfo.m_fHitFlyMass);

    private Vector3 EulerToPerformance()
    {
        Vector3 position = FlyWithoutEvents(m_pBasicInfo.m_fMass);
        AfterHitFlyProcessing();
        return position;
    }

    private Vector3 FlyWithEvents(float gravityFactor)
    {
        BallContact? contact = Fly(gravityFactor, Single.Timer.GameSpeed, out Vector3 end);
        m_pHitFlyInfo.m_iFrame++;
        return CollisionReActionToHitFly(contact, end);
    }

    /// <summary>A single step, whatever the game speed.</summary>
    private Vector3 FlyWithoutEvents(float gravityFactor)
    {
        BallContact? contact = Fly(gravityFactor, 1, out Vector3 end);
        m_pHitFlyInfo.m_iFrame++;
        return CollisionReActionToCatchError(contact, end);
    }
}
