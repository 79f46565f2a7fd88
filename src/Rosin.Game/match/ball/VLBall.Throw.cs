/*
 * Carries a ball from one hand to the next. SetThrow repairs and aims the launch, changes state,
 * stores the flight and flies the first tick; FrameMove then calls EulerToThrow each tick until
 * the state changes. SetAttach ends the trip by hanging the ball on a player's hand. Both ends
 * work on m_pThrowInfo, whose counts also steer the commentary.
 */
namespace Rosin;

// Throwing the ball and holding it.
public sealed partial class VLBall
{
    /// <summary>
    /// Throws at the launch's end point, on the flatter arc that reaches it and no steeper than <paramref name="fMaxY"/>.
    /// </summary>
    public void SetThrow(BaseFlyInfo launch, float fMaxY, eBASE eTargetBase, eDefensePosition eThrower, eDefensePosition eCatcher)
    {
        // Must come before the aiming, which reads the start point and the power that this may
        // replace.
        launch = CheckExceptionToFly(launch);
        launch.m_vDirection = GetDirectionToThrow(launch.m_vStartPos, launch.m_vEndPos, launch.m_fPower, fMaxY);
        // Detaches the ball from any hand and resets the frame and bound records, so it has to
        // precede the new flight and throw info.
        ChangeState(eBallState.Throw);
        Single.Engine.GetActorToDefender(eThrower)?.Model.SetOnOffBallCatchEffect(false);
        ToggleBallFocusEffect(true);
        SetEulerFlyInfo(launch.m_fPower, launch.m_vDirection, launch.m_vStartPos);
        SetThrowInfo(launch, eTargetBase, eCatcher);
        // The first tick is flown within this call, so the ball has already left its start point
        // when the method returns.
        SetPositionToObject(EulerToThrow());
    }

    /// <summary>A fielder's throw, which counts toward the play.</summary>
    public void SetThrowToDefense(
        BaseFlyInfo launch, float fMaxY, eBASE eTargetBase, eThrowAim eAim, eDefensePosition eThrower, eDefensePosition eCatcher)
    {
        SetThrow(launch, fMaxY, eTargetBase, eThrower, eCatcher);
        // Counted before the commentary is chosen, because the counts passed on must include this
        // throw.
        m_pThrowInfo.ThrowCountting(eTargetBase != eBASE.BASE_NONE);
        if (eAim is not (eThrowAim.None or eThrowAim.Overrun))
        {
            ExcuteSoundCommentary_Throwing(eThrower, eTargetBase, m_pThrowInfo.m_iBaseCount, m_pThrowInfo.m_iReleaseCount);
        }
    }

    /// <summary>Not of unit length when the arc is capped or the target is out of range.</summary>
    public Vector3 GetDirectionToThrow(Vector3 vStart, Vector3 vEnd, float fSpeed, float fMaxY)
    {
        // No solution means the target is out of range, the speed is not positive or the two
        // points coincide. The throw then heads straight for the target with its rise set to the
        // cap.
        if (Single.Physics.FindSpeed(vStart, vEnd, fSpeed, Single.Physics.Gravity, m_pBasicInfo.m_fMass) is not { } solution)
        {
            return VLMath.GetDirection(vStart, vEnd) with { Y = fMaxY };
        }

        Vector3 direction = solution.Velocity.Normalized;
        // Only the rise is cut; X and Z stay. A unit direction (0, 0.6, 0.8) with a cap of 0.3
        // becomes (0, 0.3, 0.8), about 0.85 long.
        return direction with { Y = MathF.Min(direction.Y, fMaxY) };
    }

    /// <summary>Where the throw will be some ticks from now, or where it lands before that.</summary>
    public Vector3 SimulEulerToThrow(int iTicks)
    {
        VLPhysicsSGT physics = Single.Physics;
        // The look-ahead steps local copies, so the ball itself does not move.
        Vector3 position = GetPosition();
        Vector3 velocity = GetSpeedToVector();
        // A stopped ball, or a tick count of zero or less, gives the present position.
        for (int tick = 0; tick < iTicks && !IsStop(); tick++)
        {
            Vector3 previous = position;
            physics.CalculationEuler(physics.Gravity, ref position, ref velocity, m_pBasicInfo.m_fMass);
            if (CheckCollision(previous, position) is { } contact)
            {
                return AboveGround(contact.Point);
            }
        }

        return position;
    }

    public Vector3 GetPosToThrow() => m_pThrowInfo.m_vTargetPos;

    public float GetDistanceToThrow() => Vector3.Distance(m_pThrowInfo.m_vStartPos, m_pThrowInfo.m_vTargetPos);

    /// <summary>
    /// Measured over the ground and cut down to whole ticks: 18.1 units at 0.6 units a tick gives
    /// 30. GetDistanceToThrow, by contrast, includes the height difference.
    /// </summary>
    public int GetTicToThrow() => Single.Physics.GetTicToMove(GetPosition(), GetPosToThrow(), GetSpeed());

    /// <summary>Puts the ball into a player's hand.</summary>
    public void SetAttach(eAttachState eState, VLActor? actor, Transform? hand)
    {
        if (eState == eAttachState.None || actor == null || hand == null)
        {
            return;
        }

        (Single.GameStep.GetCurrentStepClass() as VLStep_HitsPlay)?.DelBoundToDecision();
        // Entering Attach clears no records, so the throw count read for the catch commentary
        // below is still that of the play.
        ChangeState(eBallState.Attach);
        ToggleBallFocusEffect(false);
        SetAttachInfo(eState, actor, hand);
        ExcuteSoundCommentary_Catch(eState, actor, m_pThrowInfo.m_iAllCount);
        SetActivateBallTarget(false);
        actor.Model.SetOnOffBallCatchEffect(true);
    }

    private BaseFlyInfo CheckExceptionToFly(BaseFlyInfo launch)
    {
        if (launch.m_fPower == 0)
        {
            launch.m_fPower = VLUtil.ErrorReturn(FallbackSpeed, "Fly명령이 왔는데 Power가 0입니다.!!!");
        }

        // A zero start point stands for where the ball is now.
        return launch with { m_vStartPos = OrPosition(launch.m_vStartPos) };
    }

    private void SetThrowInfo(BaseFlyInfo launch, eBASE targetBase, eDefensePosition receiver)
    {
        // Has to come first, or it would wipe the fields set below.
        m_pThrowInfo.Initialize();
        m_pThrowInfo.m_vStartPos = launch.m_vStartPos;
        m_pThrowInfo.m_vTargetPos = launch.m_vEndPos;
        m_pThrowInfo.m_fPower = launch.m_fPower;
        m_pThrowInfo.m_vDirection = launch.m_vDirection;
        m_pThrowInfo.SetCatcher(receiver);
        m_pThrowInfo.SetTargetBase(targetBase);
    }

    private Vector3 EulerToThrow()
    {
        // A stopped ball still reports its place but advances no counters.
        if (IsStop())
        {
            return GetPosition();
        }

        if (Fly(m_pBasicInfo.m_fMass, Single.Timer.GameSpeed, out Vector3 position) is { } contact)
        {
            // A bounce counts for this throw and for the whole play.
            m_pThrowInfo.m_iBound++;
            m_iAllBallBoundCount++;
            position = CollisionReActionToHitFly(contact, position);
        }

        SetScale();
        m_pHitFlyInfo.m_iFrame++;
        m_pThrowInfo.m_iTic++;
        return position;
    }

    private void SetAttachInfo(eAttachState state, VLActor actor, Transform hand)
    {
        // Lets go of the earlier parent before the new hand is recorded. Attach comes last because
        // it zeroes the ball's pose relative to its parent, which must by then be the hand.
        Detach();
        m_pAttachInfo.m_eStateToAttach = state;
        m_pAttachInfo.SetAttach(actor);
        m_pAttachInfo.SetAttach(Transform, hand);
        Attach();
    }

    private void Detach() => m_pAttachInfo.Initialize(Transform, GetDefaultParent());

    /// <summary>Keeps a held or idle ball at its parent's origin.</summary>
    private Vector3 Attach()
    {
        SetPositionToObject(Vector3.Zero);
        SetRotateToObject(Quaternion.Identity);
        // Zero tells FrameMove there is nothing to place, so actions queued for after a move keep
        // waiting while the ball is held.
        return Vector3.Zero;
    }
}
