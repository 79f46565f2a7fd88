namespace Rosin;

/// <summary>The match's kinematics: steps of flight, steering, angles, time estimates, throws and casts. It keeps no state.</summary>
public sealed partial class VLPhysicsSGT : MonoSingleton<VLPhysicsSGT>
{
    /// <summary>As a homing angle, this keeps the heading; 0 asks for the tuned angle.</summary>
    public const float NoTurn = -1;

    public readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Two unit vectors whose dot product is below this are at a right angle or wider.</summary>
    private const float RightAngleCosine = 3.1391647e-7f;

    /// <summary>One step of flight, of the engine's length whatever the game speed. The mass multiplies the force.</summary>
    public void CalculationEuler(Vector3 vForce, ref Vector3 vPoint, ref Vector3 vSpeed, float fMass)
    {
        vSpeed += vForce * fMass * Time.FixedStep;
        vPoint += vSpeed * Time.FixedStep;
    }

    /// <summary>One tick of motion. With <paramref name="bRevision"/>, a step that reaches or passes the target ends on it.</summary>
    public void CalculationEuler(Vector3 vForce, ref Vector3 vPoint, ref Vector3 vSpeed, Vector3 vTarget, bool bRevision)
    {
        float tick = Single.Timer.fixedDeltaTime;
        vSpeed += vForce * tick;
        Vector3 next = vPoint + (vSpeed * tick);
        bool arrives = bRevision
            && vTarget != Vector3.Zero
            && Vector3.Dot((vPoint - vTarget).Normalized, (next - vTarget).Normalized) < RightAngleCosine;
        vPoint = arrives ? vTarget : next;
    }

    public Vector3 CalculationSpring(Vector3 vCenter, Vector3 vPoint, ref Vector3 vSpeed, float fSpringPower, float fSpringDamping)
    {
        Vector3 force = ((vPoint - vCenter) * -fSpringPower) - (vSpeed * fSpringDamping);
        CalculationEuler(force, ref vPoint, ref vSpeed, Vector3.Zero, false);
        return vPoint;
    }

    /// <summary>One tick of steering toward a target.</summary>
    /// <param name="vPos">The mover's position.</param>
    /// <param name="vDirection">Its heading, which may come back not quite of unit length.</param>
    /// <param name="vTarget">Where it is going.</param>
    /// <param name="fHomingAngle">The turn allowed in 0.02 s, in degrees.</param>
    /// <param name="fSpeed">Metres a second.</param>
    /// <param name="vTargetDirection">The side from which to come in, or zero for any.</param>
    /// <param name="bDirect">Heads straight for the target, however sharp the turn.</param>
    /// <param name="bRevision">Stops on the target rather than passing it.</param>
    public void GuidedMissile(
        ref Vector3 vPos, ref Vector3 vDirection, Vector3 vTarget, float fHomingAngle, float fSpeed,
        Vector3 vTargetDirection, bool bDirect, bool bRevision)
    {
        Vector3 target = OffOrigin(vTarget);
        Vector3 wanted = VLMath.GetDirection(vPos, target);
        if (wanted == Vector3.Zero)
        {
            return;
        }

        if (vTargetDirection == Vector3.Zero || !SwingOut(vPos - target, vTargetDirection, ref vDirection))
        {
            Vector3 old = vDirection;
            vDirection = bDirect ? wanted : Turn(old, wanted, fHomingAngle == NoTurn ? 0 : TurnPerTick(fHomingAngle));
            vDirection.X = WithoutOvershoot(old.X, vDirection.X, wanted.X);
            vDirection.Y = WithoutOvershoot(old.Y, vDirection.Y, wanted.Y);
        }

        Vector3 velocity = vDirection * fSpeed;
        CalculationEuler(Vector3.Zero, ref vPos, ref velocity, target, bRevision);
    }

    /// <summary>The heading after one tick of turning toward a target, on the ground.</summary>
    public Vector3 AxisActorRotation(Vector3 vPos, Vector3 vDirection, Vector3 vTarget, float fHomingAngle)
    {
        Vector3 wanted = VLMath.GetDirection(vPos, OffOrigin(vTarget)) with { Y = 0 };
        if (wanted == Vector3.Zero)
        {
            return wanted;
        }

        Vector3 heading = Turn(vDirection with { Y = 0 }, wanted, TurnPerTick(fHomingAngle));
        return new Vector3(WithoutOvershoot(vDirection.X, heading.X, wanted.X), MathF.Max(0, heading.Y), heading.Z);
    }

    /// <summary>Zero means "no target" to a step, so home plate is aimed at from just behind.</summary>
    private static Vector3 OffOrigin(Vector3 target) => target.Length < 0.1f ? target with { Z = -0.1f } : target;

    private static float TurnPerTick(float homingAngle) =>
        (homingAngle == 0 ? Single.HardValue.f_PC_BasicHomingAngle : homingAngle) * Single.Timer.GetGameSpeed();

    private static Vector3 Turn(Vector3 heading, Vector3 wanted, float degrees) =>
        (Quaternion.AngleAxis(degrees, Vector3.Cross(heading, wanted).Normalized) * heading).Normalized;

    private static float WithoutOvershoot(float old, float turned, float wanted) =>
        (wanted - old > 0) != (wanted - turned > 0) ? wanted : turned;

    /// <summary>
    /// Bends the heading outward when the mover is off the side it should come in from. True when that is all for this tick.
    /// </summary>
    private bool SwingOut(Vector3 fromTarget, Vector3 side, ref Vector3 heading)
    {
        Vector3 approach = (side with { Y = 0 }).Normalized;
        float offAngle = GetAngleToPosition((fromTarget with { Y = 0 }).Normalized, approach, false);
        if (MathF.Abs(offAngle) is <= 10 or > 90)
        {
            return false;
        }

        heading = (-approach).RotateY(-2 * offAngle * Maths.DegToRad);
        return MathF.Abs(2 * offAngle) <= 90;
    }
}
