/*
 * A two-component float vector with the usual arithmetic, blending and length limits. It converts
 * implicitly to and from both the engine's Vector3 and the System.Numerics type, and Angle relies
 * on that to borrow the three-dimensional version. Equality comes in two kinds: the operators
 * allow a small tolerance, while Equals and GetHashCode work on the exact components.
 */
namespace Rosin.Engine;

/// <summary>A point or direction in a plane.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float X = x;
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Right => new(1, 0);

    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public readonly Vector2 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    /// <summary>
    /// A t outside 0..1 runs past the ends: from 0 to 10, 1.5 gives 15.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Comparing squares spares the root for vectors already short enough. With a limit of 2.5, (3,
    /// 4) has length 5 and becomes (1.5, 2).
    /// </summary>
    public static Vector2 ClampLength(Vector2 v, float max) => v.LengthSquared > max * max ? v.Normalized * max : v;

    /// <summary>
    /// The step is cut to the remaining gap, so it arrives without overshooting.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => from + ClampLength(to - from, maxStep);

    /// <summary>
    /// Unsigned, 0 to 180 degrees, so it does not tell which way to turn.
    /// </summary>
    public static float Angle(Vector2 a, Vector2 b) => Vector3.Angle(a, b);

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>
    /// Drops z without a cast, so a Vector3 passed where a Vector2 is expected silently loses its
    /// depth. Rng.InsideUnitCircle returns its flat point this way.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 v) => new(-v.X, -v.Y);
    public static Vector2 operator *(Vector2 v, float factor) => new(v.X * factor, v.Y * factor);
    public static Vector2 operator *(float factor, Vector2 v) => v * factor;
    public static Vector2 operator /(Vector2 v, float divisor) => new(v.X / divisor, v.Y / divisor);

    /// <summary>Approximate: true within 1e-5. <see cref="Equals(Vector2)"/> is exact.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < 1e-10f;
    /// <summary>
    /// Follows the tolerance of ==, so two vectors can be neither != nor Equals.
    /// </summary>
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static implicit operator System.Numerics.Vector2(Vector2 v) => new(v.X, v.Y);
    public static implicit operator Vector2(System.Numerics.Vector2 v) => new(v.X, v.Y);

    public readonly float LengthSquared => Dot(this, this);

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>
    /// Going through Clamp01 keeps the result between the ends, unlike LerpUnclamped.
    /// </summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly bool Equals(Vector2 other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    /// <summary>
    /// Built from the exact components to match Equals. Vectors that are only == may hash
    /// differently, so do not look them up by near values.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>
    /// Invariant formatting keeps the decimal point the same in every culture; two decimals are for
    /// reading, not for restoring the value.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2})");
}
