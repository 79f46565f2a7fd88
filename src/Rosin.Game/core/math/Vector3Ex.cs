/*
 * Turns, moves and tests vectors without altering the caller's copy, so the result must be used;
 * the three rotations share one plane turn and differ only in the two components they hand it.
 */
namespace Rosin;

/// <summary>Conversions, turns and box tests on vectors. About x and z the turns run against those of a quaternion.</summary>
public static class Vector3Ex
{
    public static Vector2 To2D(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector3 RotateX(this Vector3 vector, float radians)
    {
        (vector.Y, vector.Z) = Turn(vector.Y, vector.Z, radians);
        return vector;
    }

    public static Vector3 RotateY(this Vector3 vector, float radians)
    {
        (vector.X, vector.Z) = Turn(vector.X, vector.Z, radians);
        return vector;
    }

    public static Vector3 RotateZ(this Vector3 vector, float radians)
    {
        (vector.X, vector.Y) = Turn(vector.X, vector.Y, radians);
        return vector;
    }

    /// <summary>
    /// Faces count as inside, and a min above its max on one axis leaves nothing inside.
    /// </summary>
    public static bool IsInside(this Vector3 vector, Vector3 min, Vector3 max) =>
        min.X <= vector.X && vector.X <= max.X && min.Y <= vector.Y && vector.Y <= max.Y && min.Z <= vector.Z && vector.Z <= max.Z;

    /// <summary>
    /// A negative distance moves toward the point.
    /// </summary>
    public static Vector3 AwayFromPoint(this Vector3 vector, Vector3 point, float distance) =>
        vector + ((vector - point).Normalized * distance);

    /// <summary>
    /// A positive quarter turn takes (1, 0) to (0, -1) and (0, 1) to (1, 0), up to float rounding.
    /// </summary>
    private static (float First, float Second) Turn(float first, float second, float radians)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        return ((second * sin) + (first * cos), (second * cos) - (first * sin));
    }
}
