namespace Rosin.Content;

/// <summary>A corner of the wall: where it stands, the way out of the park there, and the metres of wall before it.</summary>
/// <param name="Outward">Long enough that a step along it moves both neighbouring walls out by one metre.</param>
public readonly record struct WallPost(Vector3 Position, Vector3 Outward, float Distance)
{
    public Vector3 At(float outward, float height) => Position + (Outward * outward) + (Vector3.Up * height);
}

/// <summary>A straight piece of the wall, with its ends as seen from the field.</summary>
public readonly record struct WallBay(int Index, WallPost Left, WallPost Right)
{
    public float Length => Right.Distance - Left.Distance;

    /// <summary>Degrees from centre field as seen from home, positive toward first base.</summary>
    public float Bearing => MathF.Atan2(At(0.5f, 0, 0).X, At(0.5f, 0, 0).Z) * Maths.RadToDeg;

    public bool IsFair => MathF.Abs(Bearing) < Diamond.FoulBearing;

    public Vector3 At(float along, float outward, float height) =>
        Vector3.LerpUnclamped(Left.At(outward, height), Right.At(outward, height), along);
}

/// <summary>The measurements that all ballparks share, and from which both their colliders and their looks are made.</summary>
public static class Diamond
{
    public const float FoulBearing = 45;
    public const float WallHeight = 3;
    public const float BaseOffset = 19.4f;

    private const int OutfieldBays = 24;
    private const int SideBays = 12;

    public static Vector3 First => new(BaseOffset, 0, BaseOffset);

    public static Vector3 Second => new(0, 0, 2 * BaseOffset);

    public static Vector3 Third => new(-BaseOffset, 0, BaseOffset);

    public static Vector3 Mound => new(0, 0, 18.44f);

    /// <summary>The closed, convex ring of the wall, clockwise from centre field.</summary>
    public static IReadOnlyList<WallBay> Wall { get; } = LayOutWall();

    /// <summary>100 m down the lines and 120 m to centre.</summary>
    public static float WallDistance(float bearing) => 100 + (20 * MathF.Cos(2 * bearing * Maths.DegToRad));

    public static Vector3 Toward(float bearing, float distance) =>
        new Vector3(MathF.Sin(bearing * Maths.DegToRad), 0, MathF.Cos(bearing * Maths.DegToRad)) * distance;

    /// <summary>A point so far up the first-base line and so far off it into foul ground.</summary>
    public static Vector3 OffTheLine(float along, float foul) => new Vector3(along + foul, 0, along - foul) / MathF.Sqrt(2);

    private static WallBay[] LayOutWall()
    {
        Vector3[] right = [.. RightHalf()];
        Vector3[] ring = [.. right, .. right[1..^1].Reverse().Select(point => point with { X = -point.X })];
        List<WallPost> posts = [];
        float distance = 0;
        for (int i = 0; i <= ring.Length; i++)
        {
            Vector3 before = ring[(i + ring.Length - 1) % ring.Length];
            (Vector3 here, Vector3 after) = (ring[i % ring.Length], ring[(i + 1) % ring.Length]);
            Vector3 outward = Vector3.Cross(here - before, Vector3.Up).Normalized;
            Vector3 mitre = (outward + Vector3.Cross(after - here, Vector3.Up).Normalized).Normalized;
            posts.Add(new WallPost(here, mitre / Vector3.Dot(mitre, outward), distance));
            distance += Vector3.Distance(here, after);
        }

        return [.. Enumerable.Range(0, ring.Length).Select(i => new WallBay(i, posts[i], posts[i + 1]))];
    }

    private static IEnumerable<Vector3> RightHalf()
    {
        Vector3 corner = OffTheLine(91, 10.4f);
        var backstop = new Vector3(10, 0, -15.6f);
        return
        [
            .. Enumerable.Range(0, OutfieldBays / 2).Select(i => i * 2 * FoulBearing / OutfieldBays)
                .Select(bearing => Toward(bearing, WallDistance(bearing))),
            OffTheLine(WallDistance(FoulBearing), 0),
            OffTheLine(98.2f, 4.4f),
            OffTheLine(95.2f, 8.2f),
            .. Enumerable.Range(0, SideBays + 1).Select(i => Vector3.Lerp(corner, backstop, (float)i / SideBays)),
            new Vector3(5.4f, 0, -19),
            new Vector3(0, 0, -20),
        ];
    }
}
