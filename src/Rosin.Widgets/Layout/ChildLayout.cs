namespace Rosin.Widgets;

/// <summary>Arranges the showing children of its object, when it starts and whenever it is asked to.</summary>
public abstract class ChildLayout : Component
{
    /// <summary>Set to have the children arranged at the end of this frame.</summary>
    public bool NeedsReposition { get; set; } = true;

    public bool SortsByName { get; set; }

    /// <summary>The point of the whole arrangement that sits on the object's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    public List<Transform> Items
    {
        get
        {
            IEnumerable<Transform> showing = Transform.Children.Where(child => child.Owner.IsActiveSelf);
            return [.. SortsByName ? showing.OrderBy(child => child.Owner.Name, StringComparer.Ordinal) : showing];
        }
    }

    public void Reposition()
    {
        NeedsReposition = false;
        List<Transform> items = Items;
        if (items.Count == 0)
        {
            return;
        }

        Vector2[] places = new Vector2[items.Count];
        Vector2 extent = Arrange(items, places);
        Vector2 pivot = Pivot.Fraction();
        Vector2 shift = new(-extent.X * pivot.X, extent.Y * (1 - pivot.Y));
        for (int i = 0; i < items.Count; i++)
        {
            items[i].LocalPosition = new Vector3(places[i].X + shift.X, places[i].Y + shift.Y, items[i].LocalPosition.Z);
        }
    }

    /// <summary>Gives each item a place right of and below the origin, and tells how far they reach.</summary>
    protected abstract Vector2 Arrange(List<Transform> items, Vector2[] places);

    protected override void OnLateFrame()
    {
        if (NeedsReposition)
        {
            Reposition();
        }
    }
}

/// <summary>Puts children on cells of one size.</summary>
public class Grid : ChildLayout
{
    public float CellWidth { get; set; } = 200;

    public float CellHeight { get; set; } = 200;

    /// <summary>Whether the children fill columns rather than rows.</summary>
    public bool IsVertical { get; set; }

    /// <summary>0 for one endless line.</summary>
    public int MaxPerLine { get; set; }

    protected override Vector2 Arrange(List<Transform> items, Vector2[] places)
    {
        for (int i = 0; i < items.Count; i++)
        {
            (int line, int along) = MaxPerLine > 0 ? Math.DivRem(i, MaxPerLine) : (0, i);
            places[i] =
                IsVertical ? new Vector2(line * CellWidth, -along * CellHeight) : new Vector2(along * CellWidth, -line * CellHeight);
        }

        return new Vector2(places.Max(place => place.X), -places.Min(place => place.Y));
    }
}

/// <summary>Puts children in rows and columns that are each as large as the largest child in them.</summary>
public class Table : ChildLayout
{
    /// <summary>0 for one endless row.</summary>
    public int Columns { get; set; }

    /// <summary>The gap between columns and between rows.</summary>
    public Vector2 Spacing { get; set; }

    protected override Vector2 Arrange(List<Transform> items, Vector2[] places)
    {
        int columns = Columns > 0 ? Math.Min(Columns, items.Count) : items.Count;
        Box[] boxes = [.. items.Select(item => item.WidgetBounds(Transform) ?? Box.Around(item.LocalPosition, Vector2.Zero))];
        float[] widths = new float[columns];
        float[] heights = new float[(items.Count + columns - 1) / columns];
        for (int i = 0; i < boxes.Length; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], boxes[i].Width + Spacing.X);
            heights[i / columns] = MathF.Max(heights[i / columns], boxes[i].Height + Spacing.Y);
        }

        for (int i = 0; i < boxes.Length; i++)
        {
            Vector2 corner = new(widths.Take(i % columns).Sum(), -heights.Take(i / columns).Sum());
            places[i] = corner + (Vector2)items[i].LocalPosition - boxes[i].At(0, 1);
        }

        return new Vector2(widths.Sum(), heights.Sum()) - Spacing;
    }
}
