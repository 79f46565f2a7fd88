namespace Rosin.Widgets;

/// <summary>
/// Where an object's own space lies in the space of an ancestor. It is built from local poses alone, so it loses no precision
/// however far from the origin the root is parked.
/// </summary>
internal readonly record struct Placement(Vector3 Origin, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static Placement Identity => new(Vector3.Zero, Vector3.Right, Vector3.Up, Vector3.Forward);

    public static Placement Of(Transform transform, Transform ancestor) =>
        transform == ancestor || transform.Parent == null ? Identity : Of(transform.Parent, ancestor).Child(transform);

    public Placement Child(Transform child)
    {
        Quaternion turn = child.LocalRotation;
        Vector3 scale = child.LocalScale;
        return Nest(new Placement(
            child.LocalPosition, turn * Vector3.Right * scale.X, turn * Vector3.Up * scale.Y, turn * Vector3.Forward * scale.Z));
    }

    public Placement Nest(Placement inner) => new(Origin + Along(inner.Origin), Along(inner.Right), Along(inner.Up), Along(inner.Forward));

    public Vector3 Point(Vector2 local) => Origin + (Right * local.X) + (Up * local.Y);

    public Box Enclose(Box local) =>
        Box.Spanning(Point(local.At(0, 0)), Point(local.At(1, 1))).Union(Box.Spanning(Point(local.At(0, 1)), Point(local.At(1, 0))));

    /// <summary>The local point seen at a point of the ancestor's plane; none when the object is edge on or scaled to nothing.</summary>
    public Vector2? ToLocal(Vector2 point)
    {
        float area = (Right.X * Up.Y) - (Right.Y * Up.X);
        if (MathF.Abs(area) < 1e-8f)
        {
            return null;
        }

        float x = point.X - Origin.X;
        float y = point.Y - Origin.Y;
        return new Vector2(((x * Up.Y) - (y * Up.X)) / area, ((y * Right.X) - (x * Right.Y)) / area);
    }

    private Vector3 Along(Vector3 local) => (Right * local.X) + (Up * local.Y) + (Forward * local.Z);
}
