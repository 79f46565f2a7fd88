namespace Rosin.Content;

/// <summary>The surfaces that the ball meets. Their names decide fair, foul and home run, so the floors tile the ground exactly.</summary>
public static class BallparkColliders
{
    private const float Reach = 300;

    /// <summary>Just under the top of the wall, so that no ball slips between the two.</summary>
    private const float LidHeight = Diamond.WallHeight - 0.05f;

    public static void AddTo(SceneObject root)
    {
        WallBay[] fair = [.. Diamond.Wall.Where(bay => bay.IsFair)];
        Vector3[] corners = [new(Reach, 0, Reach), new(Reach, 0, -Reach), new(-Reach, 0, -Reach), new(-Reach, 0, Reach)];

        Add(root, "collision_hits", fair.Select(bay => new[] { Vector3.Zero, bay.Left.Position, bay.Right.Position }));
        Add(root, "collision_foul", corners.Zip(corners.Skip(1), (left, right) => new[] { Vector3.Zero, left, right }));
        Add(root, "collision_homerun", fair.Select(bay => Beyond(bay, 0)));
        Add(root, "collision_people", Diamond.Wall.Select(bay => Beyond(bay, LidHeight)));
        Add(root, "collision_fence", Diamond.Wall.Select(bay => new[]
        {
            bay.Left.Position, bay.Left.At(0, Diamond.WallHeight), bay.Right.At(0, Diamond.WallHeight), bay.Right.Position,
        }));
    }

    /// <summary>The ground behind a bay as seen from home, out to the edge of the world.</summary>
    private static Vector3[] Beyond(WallBay bay, float height)
    {
        static Vector3 ToEdge(Vector3 point) => point * (Reach / MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Z)));

        (Vector3 left, Vector3 right) = (bay.Left.Position, bay.Right.Position);
        return [.. new[] { left, ToEdge(left), ToEdge(right), right }.Select(point => point with { Y = height })];
    }

    private static void Add(SceneObject root, string name, IEnumerable<Vector3[]> polygons)
    {
        var surface = new SceneObject(name, root.Transform) { Layer = Layers.Named("GoundCollider") };
        SurfaceCollider collider = surface.Add<SurfaceCollider>();
        foreach (Vector3[] polygon in polygons)
        {
            collider.Add(polygon);
        }
    }
}
