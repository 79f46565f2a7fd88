namespace Rosin;

// What every free flight shares: the integration, and the prediction that flies it ahead of time on the ball itself.
public sealed partial class VLBall
{
    private const int MaxFlightTicks = 1001;

    public void SetSpeed(float fSpeed) => m_pBasicInfo.m_fSpeed = fSpeed;

    public void SetStop() => SetSpeed(0);

    /// <summary>A zero direction is ignored.</summary>
    public void SetDirection(Vector3 vDirection)
    {
        if (vDirection != Vector3.Zero)
        {
            m_pBasicInfo.m_vDirection = vDirection;
        }
    }

    public void AddDirection(Vector3 vDirection) => SetDirection(GetDirection() + vDirection);

    public void SetEulerFlyInfo(float fPower, Vector3 vDirection, Vector3 vPos)
    {
        SetSpeed(fPower);
        SetDirection(vDirection);
        SetPositionToObject(vPos);
    }

    private void SetSpeedToHitFly(Vector3 velocity)
    {
        SetSpeed(velocity.Length);
        SetDirection(velocity.Normalized);
    }

    /// <summary>Flies on for some fixed steps, or to the first contact. Every contact is sought from where the ball started.</summary>
    /// <param name="gravityFactor">The ball's mass for this kind of flight, or 0 to fly straight.</param>
    /// <param name="steps">How many steps of the engine to take.</param>
    /// <param name="position">Where the last step taken ends, before any bounce.</param>
    private BallContact? Fly(float gravityFactor, int steps, out Vector3 position)
    {
        VLPhysicsSGT physics = Single.Physics;
        Vector3 velocity = GetSpeedToVector();
        position = GetPosition();
        for (int step = 0; step < steps; step++)
        {
            physics.CalculationEuler(physics.Gravity, ref position, ref velocity, gravityFactor);
            SetSpeedToHitFly(velocity);
            if (CheckCollision(GetPosition(), position) is { } contact)
            {
                return contact;
            }
        }

        return null;
    }

    /// <summary>Flies the ball until it stops, recording each tick, and puts it back.</summary>
    /// <returns>The counters and the call as they were; the caller says how much of the result survives it.</returns>
    private HitFlyBallInfo Predict(Func<Vector3> tick, Func<int, int> updateFirstBound, Action reportEndless)
    {
        HitFlyBallInfo flight = m_pHitFlyInfo;
        var savedBall = new BasicBallInfo();
        var savedFlight = new HitFlyBallInfo();
        savedBall.CopyTo(m_pBasicInfo);
        savedFlight.KeepForPrediction(flight);

        flight.m_pSimulInfo.Initialize();
        flight.m_bIsSimulation = true;
        int firstBound = -1;
        while (!IsStop())
        {
            flight.SetFlyHistory(m_pBasicInfo, flight.m_iFrame, flight.m_iBoundCnt, firstBound, false);
            m_pBasicInfo.SetPosition(tick());
            CheckCatchInfo(GetPosition(), GetBeforePosition());
            firstBound = updateFirstBound(firstBound);
            if (flight.m_iFrame >= MaxFlightTicks)
            {
                reportEndless();
                m_pBasicInfo.SetPosition(Vector3.Zero);
                break;
            }
        }

        flight.SetFlyHistory(m_pBasicInfo, flight.m_iFrame, flight.m_iBoundCnt, firstBound, true);
        flight.m_bIsSimulation = false;
        m_pBasicInfo.CopyTo(savedBall);
        SetPositionToObject();
        return savedFlight;
    }

    /// <summary>Notes where a fly ball passes the height of a catch, going up and coming down.</summary>
    private void CheckCatchInfo(Vector3 position, Vector3 previous)
    {
        if (!m_pHitFlyInfo.IsNoBound())
        {
            return;
        }

        float catchHeight = Single.Hard.GetCatchBallHeightToTop();
        if (previous.Y < catchHeight && position.Y > catchHeight)
        {
            m_pHitFlyInfo.SetCatchInfoToUp(previous, m_pHitFlyInfo.m_iFrame);
        }
        else if (previous.Y > catchHeight && position.Y < catchHeight)
        {
            m_pHitFlyInfo.SetCatchInfoToDown(position, m_pHitFlyInfo.m_iFrame);
        }
    }
}
