/*
 * Small value types for areas and volumes, with the containment and ray tests that go with them.
 * Ray and Plane normalise their directions on construction, so the distances that the intersection
 * tests hand out are in world units and can go straight to Ray.GetPoint.
 */
namespace Rosin.Engine;

/// <summary>An upright rectangle, from its lowest corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    /// <summary>
    /// The low edges belong to the rectangle and the high ones do not, so a point on the border of
    /// two adjoining rectangles is in one only.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}

/// <summary>A half line with a unit direction.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    /// <summary>
    /// A direction too short to normalise becomes zero, and GetPoint then stays at the origin.
    /// </summary>
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>An endless plane through a point.</summary>
public readonly struct Plane(Vector3 normal, Vector3 point)
{
    public Vector3 Normal { get; } = normal.Normalized;

    /// <summary>Positive on the side that the normal points to.</summary>
    public float DistanceTo(Vector3 other) => Vector3.Dot(Normal, other - point);

    /// <summary>
    /// True only for a plane ahead of the ray. A parallel ray or one starting on the plane gives 0
    /// and false; a plane behind gives a negative distance and false.
    /// </summary>
    public bool IntersectRay(Ray ray, out float distance)
    {
        // From height 10 straight down on a level plane facing up, approach is -1 and the distance
        // -10 / -1 = 10.
        float approach = Vector3.Dot(ray.Direction, Normal);
        distance = approach == 0 ? 0 : -DistanceTo(ray.Origin) / approach;
        return distance > 0;
    }
}

/// <summary>A box aligned with the world's axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// Clamping leaves a point unchanged only if it is inside, faces included. Exact Equals is
    /// needed, as == would also accept points just outside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max).Equals(point);

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>The distance is negative when the ray starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // The ray is inside the box while it is between all three pairs of faces, so the latest
        // entry and the earliest exit are kept. With a box of size 2 at the origin and a ray from
        // z = -5 along +z, these are 4 and 6.
        float enter = float.NegativeInfinity;
        float leave = float.PositiveInfinity;
        distance = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float low = Min[axis] - ray.Origin[axis];
            float high = Max[axis] - ray.Origin[axis];
            float speed = ray.Direction[axis];
            if (speed != 0)
            {
                // A negative speed meets the high face first, so the two times are sorted.
                enter = MathF.Max(enter, MathF.Min(low / speed, high / speed));
                leave = MathF.Min(leave, MathF.Max(low / speed, high / speed));
            }
            else if (low > 0 || high < 0)
            {
                // The ray runs parallel to these faces and outside them, so no other axis can make
                // it hit.
                return false;
            }
        }

        // A negative exit means that the whole box lies behind the ray.
        bool isHit = enter <= leave && leave >= 0;
        // A ray without direction that starts inside never sets enter, so the infinity is replaced
        // by 0.
        distance = isHit && float.IsFinite(enter) ? enter : 0;
        return isHit;
    }
}
