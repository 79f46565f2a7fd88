/*
 * The engine's three-component vector, with products, angles, projections and ways to move or turn
 * one vector towards another. The turning methods get an angle from Angle and an axis from
 * TurnAxis, let Quaternion.AngleAxis rotate the unit direction, and then apply a length worked out
 * separately. When either vector is nearly zero there is no direction to turn, so they fall back
 * to straight-line movement. SmoothDamp keeps its state in the caller's velocity, which must be
 * passed back on each step.
 */
namespace Rosin.Engine;

/// <summary>A point or direction in metres: y up, +z to centre field, +x to first base.</summary>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Left => new(-1, 0, 0);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);

    /// <summary>
    /// Anything other than 0 or 1 reads z; nothing is thrown for an index out of range.
    /// </summary>
    public readonly float this[int axis] => axis switch { 0 => X, 1 => Y, _ => Z };

    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public readonly Vector3 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>
    /// An infinite max leaves the vector as it is, which SmoothDamp relies on for its default
    /// speed.
    /// </summary>
    public static Vector3 ClampLength(Vector3 v, float max) => v.LengthSquared > max * max ? v.Normalized * max : v;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) => from + ClampLength(to - from, maxStep);

    /// <summary>
    /// The order of the operands sets the sign: Cross(Up, Forward) is Right, which
    /// Quaternion.LookRotation builds on.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Min(Vector3 a, Vector3 b) => System.Numerics.Vector3.Min(a, b);

    public static Vector3 Max(Vector3 a, Vector3 b) => System.Numerics.Vector3.Max(a, b);

    /// <summary>In degrees; 0 when either vector has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        // One root over the product of the squares gives both lengths multiplied.
        float lengths = MathF.Sqrt(a.LengthSquared * b.LengthSquared);
        // Rounding can take the cosine of parallel vectors just past 1, where Acos would give NaN.
        return lengths < 1e-15f ? 0 : MathF.Acos(Maths.Clamp(Dot(a, b) / lengths, -1f, 1f)) * Maths.RadToDeg;
    }

    /// <summary>
    /// Positive when the cross product points along the axis: from Forward to Right about Up is
    /// +90.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) => Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    /// <summary>
    /// Dividing by the squared length lets onto have any length: (3, 4, 0) onto (2, 0, 0) is (3, 0,
    /// 0).
    /// </summary>
    public static Vector3 Project(Vector3 v, Vector3 onto) => onto.LengthSquared < 1e-15f ? Zero : onto * Dot(v, onto) / onto.LengthSquared;

    /// <summary>
    /// The normal must have unit length. (1, -1, 0) off Up becomes (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 v, Vector3 normal) => v - 2 * Dot(v, normal) * normal;

    /// <summary>Turns the direction at an even rate while blending the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t) =>
        from == Zero || to == Zero
            ? Lerp(from, to, t)
            : Quaternion.AngleAxis(Angle(from, to) * Maths.Clamp01(t), TurnAxis(from, to)) * from.Normalized
                * Maths.Lerp(from.Length, to.Length, t);

    /// <summary>
    /// Direction and length have separate limits. The turn limit comes in radians while Angle works
    /// in degrees, hence the conversion; Min stops the turn at the target.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians, float maxLengthChange) =>
        from == Zero || to == Zero
            ? MoveTowards(from, to, maxLengthChange)
            : Quaternion.AngleAxis(MathF.Min(Angle(from, to), maxRadians * Maths.RadToDeg), TurnAxis(from, to)) * from.Normalized
                * Maths.MoveTowards(from.Length, to.Length, maxLengthChange);

    /// <summary>One frame of a critically damped spring that closes the gap in about <paramref name="smoothTime"/> seconds.</summary>
    public static Vector3 SmoothDamp(
        Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity, float? delta = null)
    {
        float seconds = delta ?? Time.Delta;
        // The floor keeps a smooth time of 0 from dividing by zero.
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        // The exact exponential is used, so with no speed limit two half steps end where one whole
        // step does, apart from rounding.
        float decay = MathF.Exp(-stiffness * seconds);
        // Limits the gap to maxSpeed * smoothTime, so a far target pulls no harder than a near
        // one: 10 and 0.5 seconds give 5.
        Vector3 gap = ClampLength(from - to, maxSpeed * 2 / stiffness);
        Vector3 drift = (velocity + stiffness * gap) * seconds;
        // Must follow drift, which needs the old velocity. From 1 to 0 at rest, with smoothTime 1
        // and half a second, drift is 1, the velocity becomes -0.74 and the position 0.74.
        velocity = (velocity - stiffness * drift) * decay;
        return from - gap + (gap + drift) * decay;
    }

    /// <summary>The axis of the shortest turn; for opposite directions, one at right angles to both.</summary>
    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        // Unit directions make the zero test below depend on the angle alone, not on the lengths.
        Vector3 start = from.Normalized;
        Vector3 axis = Cross(start, to.Normalized);
        // Not of unit length; AngleAxis normalises it. For parallel directions the part of Up at
        // right angles to start serves, but near the vertical little of it remains, so Right is
        // taken.
        return axis != Zero ? axis : MathF.Abs(start.Y) < 0.99f ? Up - Project(Up, start) : Right;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 v) => new(-v.X, -v.Y, -v.Z);
    public static Vector3 operator *(Vector3 v, float factor) => new(v.X * factor, v.Y * factor, v.Z * factor);
    public static Vector3 operator *(float factor, Vector3 v) => v * factor;
    public static Vector3 operator /(Vector3 v, float divisor) => new(v.X / divisor, v.Y / divisor, v.Z / divisor);

    /// <summary>Approximate: true within 1e-5. <see cref="Equals(Vector3)"/> is exact.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.X, v.Y, v.Z);
    public static implicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public readonly float LengthSquared => Dot(this, this);

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly bool Equals(Vector3 other) => X == other.X && Y == other.Y && Z == other.Z;

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    /// <summary>
    /// Hashes the exact components to match Equals, not the tolerant ==.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2})");
}
