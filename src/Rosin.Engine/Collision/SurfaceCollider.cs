using System.Runtime.InteropServices;
using Fast = System.Numerics.Vector3;

namespace Rosin.Engine;

/// <summary>One-sided convex polygons that stand still in world space.</summary>
public sealed class SurfaceCollider : Component
{
    // Where floors meet, the one that holds the contact point wins over one that the sphere only grazes.
    private const float GrazePenalty = 0.01f;

    // A sphere no deeper in a face than this, in metres, touches it rather than overlaps it.
    private const float Skin = 1e-4f;

    private readonly List<Face> faces = [];

    // Each face's bounds beside one another, so that the faces that a cast cannot meet are passed over without a visit.
    private readonly List<Bounds> bounds = [];
    private Fast low = new(float.PositiveInfinity);
    private Fast high = new(float.NegativeInfinity);

    internal static List<SurfaceCollider> Running { get; } = [];

    /// <summary>The corners run clockwise as seen from the front.</summary>
    public void Add(params Vector3[] corners)
    {
        Vector3 area = corners.Zip(corners.Skip(1), (a, b) => Vector3.Cross(a - corners[0], b - corners[0])).Aggregate((a, b) => a + b);
        Vector3 normal = area.Normalized;
        Side[] sides = [.. corners.Select((corner, i) =>
            Side.Through(corner, Vector3.Cross(corners[(i + 1) % corners.Length] - corner, normal)))];
        var face = new Face(Side.Through(corners[0], normal), sides, corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        faces.Add(face);
        bounds.Add(new(face.Low, face.High));
        (low, high) = (Fast.Min(low, face.Low), Fast.Max(high, face.High));
    }

    /// <summary>Replaces <paramref name="hit"/> when this surface is met with a better (lower) rank.</summary>
    internal void Cast(Fast origin, float radius, Fast direction, float maxDistance, ref float bestRank, ref CastHit hit)
    {
        Fast end = origin + direction * maxDistance;
        Fast sweepLow = Fast.Min(origin, end) - new Fast(radius);
        Fast sweepHigh = Fast.Max(origin, end) + new Fast(radius);
        if (Fast.GreaterThanAny(sweepLow, high) || Fast.LessThanAny(sweepHigh, low))
        {
            return;
        }

        ReadOnlySpan<Bounds> boxes = CollectionsMarshal.AsSpan(bounds);
        for (int i = 0; i < boxes.Length; i++)
        {
            if (Fast.GreaterThanAny(sweepLow, boxes[i].High) || Fast.LessThanAny(sweepHigh, boxes[i].Low))
            {
                continue;
            }

            Face face = faces[i];
            float approach = -Fast.Dot(direction, face.Front.Normal);
            float height = face.Front.HeightOf(origin);
            float gap = height - radius;
            if (approach <= 1e-6f || gap < -Skin || gap > approach * maxDistance)
            {
                continue;
            }

            // A step that ends against a face, rounded to the nearest single, can leave the sphere a few millionths of a metre
            // inside it: it touches the face rather than overlaps it, and meets it at once.
            float distance = MathF.Max(gap, 0) / approach;
            Fast point = gap >= 0 ? origin + direction * distance - face.Front.Normal * radius : origin - face.Front.Normal * height;
            float outside = face.DistanceOutside(point);
            float rank = outside > 0 ? distance + GrazePenalty + outside : distance;
            if (outside <= radius && rank < bestRank)
            {
                bestRank = rank;
                hit = new(point, face.Front.Normal, distance, this);
            }
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private readonly record struct Bounds(Fast Low, Fast High);

    private readonly record struct Side(Fast Normal, float Offset)
    {
        public static Side Through(Vector3 point, Vector3 normal) => new(normal.Normalized, Vector3.Dot(normal.Normalized, point));

        public float HeightOf(Fast point) => Fast.Dot(Normal, point) - Offset;
    }

    private sealed record Face(Side Front, Side[] Edges, Fast Low, Fast High)
    {
        public float DistanceOutside(Fast point)
        {
            float outside = 0;
            foreach (Side edge in Edges)
            {
                outside = MathF.Max(outside, edge.HeightOf(point));
            }

            return outside;
        }
    }
}
