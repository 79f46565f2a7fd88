namespace Rosin.Widgets;

/// <summary>A rectangle given by its edges. Swapping two opposite edges mirrors whatever is mapped onto it.</summary>
public readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public static Box Unit => new(0, 0, 1, 1);

    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public Vector2 Center => At(0.5f, 0.5f);

    public static Box Around(Vector2 center, Vector2 size) =>
        new(center.X - (size.X / 2), center.Y - (size.Y / 2), center.X + (size.X / 2), center.Y + (size.Y / 2));

    public static Box Spanning(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>The point at these shares of the width and the height.</summary>
    public Vector2 At(float x, float y) => new(Left + (Width * x), Bottom + (Height * y));

    /// <summary>The part between these shares of the width and the height.</summary>
    public Box Part(Box shares) => new(
        Left + (Width * shares.Left), Bottom + (Height * shares.Bottom), Left + (Width * shares.Right), Bottom + (Height * shares.Top));

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public Box Inset(Edges by) => new(Left + by.Left, Bottom + by.Bottom, Right - by.Right, Top - by.Top);

    public Box Union(Box other) => new(
        MathF.Min(Left, other.Left), MathF.Min(Bottom, other.Bottom), MathF.Max(Right, other.Right), MathF.Max(Top, other.Top));

    public Box Intersect(Box other) => new(
        MathF.Max(Left, other.Left), MathF.Max(Bottom, other.Bottom), MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));

    public Box Flipped(SpriteFlip flip)
    {
        Box box = flip.HasFlag(SpriteFlip.Horizontally) ? this with { Left = Right, Right = Left } : this;
        return flip.HasFlag(SpriteFlip.Vertically) ? box with { Bottom = Top, Top = Bottom } : box;
    }
}

/// <summary>A thickness for each side of a rectangle, in pixels.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Bottom + Top;

    public Edges Scaled(float x, float y) => new(Left * x, Bottom * y, Right * x, Top * y);

    public Edges Flipped(SpriteFlip flip)
    {
        Box box = new Box(Left, Bottom, Right, Top).Flipped(flip);
        return new Edges(box.Left, box.Bottom, box.Right, box.Top);
    }
}
