/*
 * Four floats with componentwise arithmetic, a clamped blend and implicit conversions to and from
 * System.Numerics. As with the smaller vectors, the operators compare with a tolerance through
 * LengthSquared, while Equals and GetHashCode are exact.
 */
namespace Rosin.Engine;

/// <summary>Four numbers that travel together, such as a material parameter.</summary>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Vector4 Zero => default;
    public static Vector4 One => new(1, 1, 1, 1);


    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator -(Vector4 v) => new(-v.X, -v.Y, -v.Z, -v.W);
    public static Vector4 operator *(Vector4 v, float factor) => new(v.X * factor, v.Y * factor, v.Z * factor, v.W * factor);
    public static Vector4 operator *(float factor, Vector4 v) => v * factor;
    /// <summary>
    /// A zero divisor throws nothing; the components become infinite or NaN.
    /// </summary>
    public static Vector4 operator /(Vector4 v, float divisor) => new(v.X / divisor, v.Y / divisor, v.Z / divisor, v.W / divisor);

    /// <summary>Approximate: true within 1e-5. <see cref="Equals(Vector4)"/> is exact.</summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static implicit operator System.Numerics.Vector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    public static implicit operator Vector4(System.Numerics.Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// All four components count, w included, so a difference in w alone can make == false.
    /// </summary>
    public readonly float LengthSquared => Dot(this, this);

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>
    /// Each component moves by the same clamped fraction: from 0 to 8, a t of 0.25 gives 2.
    /// </summary>
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly bool Equals(Vector4 other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Goes with the exact Equals; two values that are only == may land in different hash buckets.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    /// <summary>
    /// Rounds to two decimals, so values that differ can print alike.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2}, {W:F2})");
}
