/*
 * Holds a rotation as four floats and leaves most of the arithmetic to System.Numerics, with the
 * implicit conversions near the end carrying values both ways. Rotations are built from Euler
 * angles, from an axis and an angle, or from a direction to face; the last goes through FromAxes,
 * or through FromToRotation when forward and up give no right axis. Inverse, Angle and == expect
 * unit quaternions and do not check for them.
 */
using System.Runtime.CompilerServices;
using Numeric = System.Numerics.Quaternion;

namespace Rosin.Engine;

/// <summary>A rotation in left-handed space. Angles are degrees; Euler angles apply in the order z, x, y.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    /// <summary>
    /// The struct's default value has w = 0 and is not a rotation, so no turn must be asked for by
    /// this name.
    /// </summary>
    public static Quaternion Identity => new(0, 0, 0, 1);

    public readonly Quaternion Normalized => Dot(this, this) < 1e-12f ? Identity : Numeric.Normalize(this);

    /// <summary>Each in 0..360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            // Rounding can push the sine just past 1, where Asin would give NaN.
            float sinPitch = Maths.Clamp(2 * (W * X - Y * Z), -1f, 1f);
            // Within about 0.08 degrees of straight up or down, yaw and roll turn about the same
            // axis. Roll is then fixed at 0 and yaw takes the whole turn, read from where the
            // right axis goes, because the forward axis has almost no level part left.
            bool isVertical = MathF.Abs(sinPitch) > 0.999999f;
            float yaw = isVertical
                ? MathF.Atan2(2 * (W * Y - X * Z), 1 - 2 * (Y * Y + Z * Z))
                : MathF.Atan2(2 * (W * Y + X * Z), 1 - 2 * (X * X + Y * Y));
            float roll = isVertical ? 0 : MathF.Atan2(2 * (W * Z + X * Y), 1 - 2 * (X * X + Z * Z));
            return new(Degrees(MathF.Asin(sinPitch)), Degrees(yaw), Degrees(roll));

            // Negative angles wrap, so -90 becomes 270, but noise such as -1e-7 radians loses its
            // sign and reads as nearly 0 instead of 360.
            static float Degrees(float radians) => radians < -1e-6f ? radians * Maths.RadToDeg + 360 : MathF.Abs(radians) * Maths.RadToDeg;
        }
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>
    /// The library takes yaw, pitch, roll, hence the order y, x, z.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Numeric.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared < 1e-12f ? Identity : Numeric.CreateFromAxisAngle(axis / axis.Length, degrees * Maths.DegToRad);

    /// <summary>
    /// For equal directions, or one without direction, the angle is 0 and the result turns nothing,
    /// whatever the axis.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to) => AngleAxis(Vector3.Angle(from, to), Vector3.TurnAxis(from, to));

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized;
        Vector3 x = Vector3.Cross(up, z).Normalized;
        // The cross product vanishes when forward is parallel to up or has no length, so up cannot
        // settle the roll. The shortest turn from Forward is used instead.
        if (x == Vector3.Zero)
        {
            return FromToRotation(Vector3.Forward, z);
        }

        Vector3 y = Vector3.Cross(z, x);
        return FromAxes(x, y, z);
    }

    /// <summary>
    /// The rotation that takes right, up and forward to three axes at right angles, with the same operations in the same
    /// order as <see cref="Numeric.CreateFromRotationMatrix"/> on the matrix whose rows they are, to the bit, but without
    /// building and handing over the matrix: players turn to face the ball at every step. Inlined, the axes stay in registers
    /// rather than going through memory to a call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Quaternion FromAxes(Vector3 x, Vector3 y, Vector3 z)
    {
        float trace = x.X + y.Y + z.Z;
        // Each branch takes its root from a component that is not small, so that half stays
        // finite. A half turn about y has trace -1 and lands in the y branch: root 2, Y = 1, the
        // rest 0.
        if (trace > 0)
        {
            float root = MathF.Sqrt(trace + 1);
            float half = 0.5f / root;
            return new((y.Z - z.Y) * half, (z.X - x.Z) * half, (x.Y - y.X) * half, root * 0.5f);
        }
        else if (x.X >= y.Y && x.X >= z.Z)
        {
            float root = MathF.Sqrt(1 + x.X - y.Y - z.Z);
            float half = 0.5f / root;
            return new(root * 0.5f, (x.Y + y.X) * half, (x.Z + z.X) * half, (y.Z - z.Y) * half);
        }
        else if (y.Y > z.Z)
        {
            float root = MathF.Sqrt(1 + y.Y - x.X - z.Z);
            float half = 0.5f / root;
            return new((y.X + x.Y) * half, root * 0.5f, (z.Y + y.Z) * half, (z.X - x.Z) * half);
        }
        else
        {
            float root = MathF.Sqrt(1 + z.Z - x.X - y.Y);
            float half = 0.5f / root;
            return new((z.X + x.Z) * half, (z.Y + y.Z) * half, root * 0.5f, (x.Y - y.X) * half);
        }
    }

    /// <summary>
    /// Negating the axis part inverts only a quaternion of unit length.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => new(-q.X, -q.Y, -q.Z, q.W);

    public static float Dot(Quaternion a, Quaternion b) => Numeric.Dot(a, b);

    /// <summary>
    /// The dot product is the cosine of half the angle. Its sign is dropped because q and -q are
    /// the same rotation, and Min keeps rounding from making Acos return NaN.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) => MathF.Acos(MathF.Min(MathF.Abs(Dot(a, b)), 1)) * 2 * Maths.RadToDeg;

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Numeric.Lerp(from, to, Maths.Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Numeric.Slerp(from, to, Maths.Clamp01(t));

    /// <summary>
    /// The step becomes a fraction of the way: 30 of 90 degrees is a third. An angle of 0 would
    /// divide by zero, so it returns the target.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle and > 0 ? Slerp(from, to, maxDegrees / angle) : to;

    /// <summary>
    /// The right operand turns first: (a * b) * v equals a * (b * v).
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => (Numeric)a * (Numeric)b;
    public static Vector3 operator *(Quaternion q, Vector3 v) => System.Numerics.Vector3.Transform(v, (Numeric)q);
    /// <summary>
    /// Tolerates about 0.16 degrees between unit quaternions. The sign counts here, unlike in
    /// Angle: q and -q compare as different.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static implicit operator Numeric(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static implicit operator Quaternion(Numeric q) => new(q.X, q.Y, q.Z, q.W);

    public readonly bool Equals(Quaternion other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    /// <summary>
    /// Agrees with the exact Equals, not with ==, so nearly equal rotations are separate dictionary
    /// keys.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
}
