namespace Rosin;

// Angles, simple shapes, and casts against the ballpark.
public sealed partial class VLPhysicsSGT
{
    public const string GroundLayer = "GoundCollider";
    public const string CameraLayer = "CameraCollider";

    private const float PlayerCastRadius = 0.1f;

    private readonly int groundMask = Layers.Mask(GroundLayer);
    private readonly int cameraMask = Layers.Mask(CameraLayer);

    /// <summary>
    /// Degrees from one direction to another, positive clockwise from above; <paramref name="bPlan"/> flattens both first.
    /// </summary>
    public float GetAngleToPosition(Vector3 vPosition1, Vector3 vPosition2, bool bPlan = false)
    {
        if (bPlan)
        {
            vPosition1.Y = vPosition2.Y = 0;
        }

        // Rounding can carry the cosine of opposite directions just past -1.
        Vector3 from = vPosition1.Normalized, to = vPosition2.Normalized;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1)) * Maths.RadToDeg;
        return float.IsNaN(angle) ? 0 : Vector3.Cross(from, to).Y < 0 ? -angle : angle;
    }

    /// <summary>Degrees from straight-away centre field.</summary>
    public float GetAngleToPosition(Vector3 vPosition) => GetAngleToPosition(Vector3.Forward, vPosition);

    public float GetRadianToPositon(Vector3 vPosition1, Vector3 vPosition2) => GetAngleToPosition(vPosition1, vPosition2) * Maths.DegToRad;

    public float GetRadianToPositon(Vector3 vPosition) => GetAngleToPosition(vPosition) * Maths.DegToRad;

    /// <summary>Degrees between two vectors, signed about z unless <paramref name="bFullAngle"/> is set.</summary>
    public float GetAngleVectorToVector(Vector3 vPosition1, Vector3 vPosition2, bool bFullAngle)
    {
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(vPosition1, vPosition2) / (vPosition1.Length * vPosition2.Length), -1, 1));
        return (!bFullAngle && Vector3.Cross(vPosition1, vPosition2).Z < 0 ? -angle : angle) * Maths.RadToDeg;
    }

    public float GetAxisAngle(Vector3 vMainPos, Vector3 vMainDirection, Vector3 vTargetPos) =>
        GetAngleToPosition(vMainDirection, VLMath.GetDirection(vMainPos, vTargetPos));

    public float GetLenVetor(Vector3 v1, Vector3 v2, bool bYZero = false) => (bYZero ? (v1 - v2) with { Y = 0 } : v1 - v2).Length;

    public bool IsInBoundToPoint(Bounds bounds, Vector3 vPoint) => vPoint.IsInside(bounds.Min, bounds.Max);

    public bool CollisionToBox(Bounds pAreaBound, Vector3 vOrigin, Vector3 vDirection, float fDistance) =>
        pAreaBound.IntersectRay(new Ray(vOrigin, vDirection), out float distance) && MathF.Abs(distance) < fDistance;

    /// <summary>Clamps x and y into a rectangle given as left, bottom, right, top.</summary>
    public Vector3 IncludePointInRect(Vector4 vRect, Vector3 vPos) =>
        new(MathF.Min(MathF.Max(vPos.X, vRect.X), vRect.Z), MathF.Min(MathF.Max(vPos.Y, vRect.Y), vRect.W), vPos.Z);

    public bool LineCrossPlane(Vector3 vSLIne, Vector3 vELIne, Vector3 vNormal, Vector3 vPoint) =>
        Vector3.Dot(vNormal, vSLIne - vPoint) * Vector3.Dot(vNormal, vELIne - vPoint) < 0;

    /// <summary>
    /// Where the line through the first two points meets the line through the last two; the first point if they are parallel.
    /// </summary>
    public Vector2 CollisionLineToLine(Vector2 v1, Vector2 v2, Vector2 v3, Vector2 v4)
    {
        Vector2 first = v2 - v1, second = v4 - v3, gap = v3 - v1;
        return v1 + (first * VLMath.Divide((gap.X * second.Y) - (gap.Y * second.X), (first.X * second.Y) - (first.Y * second.X)));
    }

    /// <summary>Whether the first vector reaches no further than the radius along the second.</summary>
    public bool RayCollisionToSphere(Vector3 v1, Vector3 v2, float fRadius) => Vector3.Dot(v1, v2.Normalized) <= fRadius;

    /// <summary>Sweeps a ball against the ballpark. The hit's point is where the ball's centre comes to rest.</summary>
    public bool CheckGroundCollision(Vector3 vPos0, Vector3 vPos1, float fOffset, out CastHit pHitInfo) =>
        SweepBall(vPos0, vPos1, fOffset, groundMask, out pHitInfo);

    public bool CameraCheckGroundCollision(Vector3 vPos0, Vector3 vPos1, float fOffset, out CastHit pHitInfo) =>
        SweepBall(vPos0, vPos1, fOffset, cameraMask, out pHitInfo);

    /// <summary>Looks for a wall across a player's step, lengthened by half the offset at each end.</summary>
    public bool CheckPlayerCollision(Vector3 vPos0, Vector3 vPos1, float fOffset, out CastHit pHitInfo)
    {
        vPos0 = vPos0.AwayFromPoint(vPos1, fOffset / 2);
        vPos1 = vPos1.AwayFromPoint(vPos0, fOffset / 2);
        Vector3 lift = Vector3.Up * PlayerCastRadius;
        return Sweep(vPos0 + lift, vPos1 + lift, PlayerCastRadius, fOffset, groundMask, out pHitInfo);
    }

    private static bool SweepBall(Vector3 from, Vector3 to, float radius, int mask, out CastHit hit)
    {
        // Stretched upright, the sweep starts clear of a floor that the ball is resting on.
        from.Y += radius / 2 * VLMath.Sign(from.Y - to.Y);
        to.Y += radius / 2 * VLMath.Sign(to.Y - from.Y);
        return Sweep(from, to, radius, radius, mask, out hit);
    }

    private static bool Sweep(Vector3 from, Vector3 to, float radius, float clearance, int mask, out CastHit hit)
    {
        Vector3 path = to - from;
        if (!Collision.SphereCast(from, radius, path.Normalized, MathF.Max(path.Length, clearance), mask, out hit))
        {
            return false;
        }

        hit = hit with { Point = hit.Point + (hit.Normal * (Single.HardValue.f_Epsilon + clearance)) };
        return true;
    }
}
