namespace Rosin.Widgets;

/// <summary>How a sprite covers its rectangle.</summary>
public enum SpriteMode
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>The way a filled sprite grows. Radial fills run clockwise.</summary>
public enum SpriteFill
{
    Horizontal,
    Vertical,

    /// <summary>About the bottom left corner.</summary>
    Radial90,

    /// <summary>About the middle of the bottom edge.</summary>
    Radial180,

    /// <summary>About the centre, from twelve o'clock.</summary>
    Radial360,
}

/// <summary>How a sprite is mirrored.</summary>
[Flags]
public enum SpriteFlip
{
    None = 0,
    Horizontally = 1,
    Vertically = 2,
    Both = Horizontally | Vertically,
}

/// <summary>Cuts a rectangle into the quads of a sliced, tiled or partly filled sprite.</summary>
public static class SpriteMesh
{
    private const float SmallestFill = 0.001f;

    /// <summary>One of the nine parts between an outer and an inner rectangle, counted from the bottom left.</summary>
    public static Box Slice(Box outer, Box inner, int column, int row)
    {
        ReadOnlySpan<float> x = [outer.Left, inner.Left, inner.Right, outer.Right];
        ReadOnlySpan<float> y = [outer.Bottom, inner.Bottom, inner.Top, outer.Top];
        return new Box(x[column], y[row], x[column + 1], y[row + 1]);
    }

    /// <summary>Lays tiles from the bottom left, cutting the last row and column.</summary>
    public static void Tile(QuadList quads, Box box, Box uv, Vector2 tile, Color color)
    {
        for (float y = box.Bottom; y < box.Top; y += tile.Y)
        {
            for (float x = box.Left; x < box.Right; x += tile.X)
            {
                Box cell = new Box(x, y, x + tile.X, y + tile.Y).Intersect(box);
                quads.Add(cell, uv.Part(new Box(0, 0, cell.Width / tile.X, cell.Height / tile.Y)), color);
            }
        }
    }

    public static void Fill(QuadList quads, Box box, Box uv, SpriteFill direction, float amount, bool invert, Color color)
    {
        if (amount < SmallestFill)
        {
            return;
        }

        if (direction is SpriteFill.Horizontal or SpriteFill.Vertical)
        {
            (float from, float to) = invert ? (1 - amount, 1f) : (0f, amount);
            Box part = direction == SpriteFill.Horizontal ? new Box(from, 0, to, 1) : new Box(0, from, 1, to);
            quads.Add(box.Part(part), uv.Part(part), color);
            return;
        }

        // Quarters are numbered clockwise from twelve o'clock.
        (Vector2 hub, int first, int count) = direction switch
        {
            SpriteFill.Radial90 => (Vector2.Zero, 0, 1),
            SpriteFill.Radial180 => (new Vector2(0.5f, 0), 3, 2),
            _ => (new Vector2(0.5f, 0.5f), 0, 4),
        };
        for (int i = 0; i < count; i++)
        {
            float share = Maths.Clamp01((amount * count) - i);
            if (share >= SmallestFill)
            {
                int quarter = (first + (invert ? count - 1 - i : i)) % 4;
                foreach (Vector2 corner in Wedge(hub, quarter, share, invert))
                {
                    quads.AddCorner(box.At(corner.X, corner.Y), uv.At(corner.X, corner.Y), color);
                }
            }
        }
    }

    /// <summary>The swept part of one quarter, in shares of the rectangle.</summary>
    private static Vector2[] Wedge(Vector2 hub, int quarter, float share, bool invert)
    {
        ReadOnlySpan<Vector2> spokes = [new(0, 1 - hub.Y), new(1 - hub.X, 0), new(0, -hub.Y), new(-hub.X, 0)];
        Vector2 start = spokes[invert ? (quarter + 1) % 4 : quarter];
        Vector2 end = spokes[invert ? quarter : (quarter + 1) % 4];
        (float sin, float cos) = share > 1 - SmallestFill ? (1, 0) : MathF.SinCos(share * MathF.PI / 2);
        Vector2 tip = hub + (((start * cos) + (end * sin)) / MathF.Max(sin, cos));
        return [hub, hub + start, sin > cos ? hub + start + end : tip, tip];
    }
}
