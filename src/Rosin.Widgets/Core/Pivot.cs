namespace Rosin.Widgets;

/// <summary>One of the nine points of a rectangle.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns a pivot into numbers.</summary>
public static class PivotExtensions
{
    /// <summary>The point's share of the width and the height, from the bottom left corner.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 * 0.5f, 1 - ((int)pivot / 3 * 0.5f));

    /// <summary>The way from the centre to the point: -1, 0 or 1 on each axis.</summary>
    public static Vector2 Direction(this Pivot pivot) => (pivot.Fraction() * 2) - Vector2.One;
}
