namespace Rosin.Content;

/// <summary>
/// The card menu's arrangement for a screen taller than the layout, as 4:3 is: for every card's height of room the collection's columns
/// take one more row, the window onto the strip grows by that row and the heading rises by half of it, and the diamond spreads over
/// the same height, so that neither leaves an empty band above or below.
/// </summary>
public sealed class TallCollection : Component
{
    /// <summary>How much further apart the fielders stand up and down the diamond for each row more, and how much larger the park.</summary>
    public const float SpreadPerRow = 0.4f;

    public const float ParkGrowthPerRow = 0.3f;

    public Grid Grid = null!;

    public WholeCardWindow Window = null!;

    /// <summary>The collection's heading, from which its cards hang.</summary>
    public Transform Heading = null!;

    /// <summary>The window's and the drag areas' widgets, which grow with the window.</summary>
    public Widget[] Grows = [];

    public Transform Park = null!;

    /// <summary>The fielders' places, whose heights spread from the diamond's own middle.</summary>
    public Transform[] Slots = [];

    public int Rows = 3;

    /// <summary>What drags the strip: the areas under the cards, and the cards themselves, which take the areas' far end.</summary>
    public DragObject Drag = null!;

    public float RowHeight;

    private int _extra;

    private (int Cards, int Extra, float Min) _far = (-1, 0, 0);

    /// <summary>Where the strip's drag ends with three rows to a column.</summary>
    private float _wideMin = float.NaN;

    /// <summary>How many rows more the collection shows on this screen.</summary>
    public int ExtraRows => _extra;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame()
    {
        Follow();
        KeepFarEnd();
    }

    /// <summary>
    /// Fewer columns hold the collection in rows of four: the strip's drag ends that many columns sooner, so that its last column comes
    /// to rest where it does in rows of three instead of past the screen's left edge.
    /// </summary>
    private void KeepFarEnd()
    {
        if (float.IsNaN(_wideMin))
        {
            _wideMin = Drag.Min;
        }

        int cards = Grid.Transform.Children.Count(card => card.Owner.IsActiveSelf);
        if ((cards, _extra) == (_far.Cards, _far.Extra))
        {
            return;
        }

        int Columns(int rows) => (cards + rows - 1) / rows;
        float min = MathF.Min(Drag.Max, _wideMin + ((Columns(Rows) - Columns(Rows + _extra)) * Grid.CellWidth));
        foreach (DragObject each in GetAllInChildren<DragObject>(includeInactive: true))
        {
            if (each.tf_MovingObj == Drag.tf_MovingObj)
            {
                each.Min = min;
            }
        }

        _far = (cards, _extra, min);
    }

    private void Follow()
    {
        float spare = MathF.Max(0, MathF.Ceiling(WidgetRoot.LayoutSize.Y - WidgetRoot.ReferenceSize.Y - 0.01f));
        int extra = RowHeight > 0 ? (int)(spare / RowHeight) : 0;
        if (extra == _extra)
        {
            return;
        }

        float grown = (extra - _extra) * RowHeight;
        Grid.MaxPerLine = Rows + extra;
        Grid.Reposition();
        Window.Height += grown;
        Heading.LocalPosition += new Vector3(0, grown / 2, 0);
        foreach (Widget widget in Grows)
        {
            widget.SetSize(widget.Width, widget.Height + (int)grown);
        }

        float spread = (1 + (extra * SpreadPerRow)) / (1 + (_extra * SpreadPerRow));
        foreach (Transform slot in Slots)
        {
            slot.LocalPosition = new Vector3(slot.LocalPosition.X, slot.LocalPosition.Y * spread, slot.LocalPosition.Z);
        }

        Park.LocalScale *= (1 + (extra * ParkGrowthPerRow)) / (1 + (_extra * ParkGrowthPerRow));
        _extra = extra;
    }
}
