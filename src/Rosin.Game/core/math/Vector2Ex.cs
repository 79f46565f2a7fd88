namespace Rosin;

/// <summary>Plane geometry on vectors.</summary>
public static class Vector2Ex
{
    public static Vector3 To3D(this Vector2 vector, float z = 0) => new(vector.X, vector.Y, z);

    public static Vector2 AwayFromPoint(this Vector2 vector, Vector2 point, float distance) =>
        vector + ((vector - point).Normalized * distance);

    /// <summary>Whether the boxes around the segments p1-p2 and p3-p4 overlap or touch.</summary>
    public static bool IsCrossBoundBox(this Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) =>
        SpansOverlap(p1.X, p2.X, p3.X, p4.X) && SpansOverlap(p1.Y, p2.Y, p3.Y, p4.Y);

    /// <summary>Whether the segments p1-p2 and p3-p4 cross or touch.</summary>
    public static bool IsIntersect(this Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) =>
        IsCrossBoundBox(p1, p2, p3, p4) && Side(p1, p2, p3) * Side(p1, p2, p4) <= 0 && Side(p3, p4, p1) * Side(p3, p4, p2) <= 0;

    private static bool SpansOverlap(float a1, float a2, float b1, float b2) =>
        MathF.Max(a1, a2) >= MathF.Min(b1, b2) && MathF.Max(b1, b2) >= MathF.Min(a1, a2);

    private static float Side(Vector2 start, Vector2 end, Vector2 point) =>
        ((end.Y - start.Y) * (point.X - start.X)) - ((end.X - start.X) * (point.Y - start.Y));
}
