namespace Rosin.Content;

/// <summary>
/// Where an element goes: one of its nine points on the same point of its parent's widget, or of the screen when the parent has no
/// widget, and then moved. A plain pair (x, y) puts the element's middle that far from the parent's.
/// </summary>
public readonly record struct Anchor(Vector2 Direction, Vector2 Offset)
{
    public static Anchor Center => default;

    public static Anchor TopLeft => Of(Pivot.TopLeft);

    public static Anchor Top => Of(Pivot.Top);

    public static Anchor TopRight => Of(Pivot.TopRight);

    public static Anchor Left => Of(Pivot.Left);

    public static Anchor Right => Of(Pivot.Right);

    public static Anchor BottomLeft => Of(Pivot.BottomLeft);

    public static Anchor Bottom => Of(Pivot.Bottom);

    public static Anchor BottomRight => Of(Pivot.BottomRight);

    private Pivot Side => (Pivot)(((1 - (int)Direction.Y) * 3) + (int)Direction.X + 1);

    public static implicit operator Anchor((float X, float Y) offset) => Center.Move(offset.X, offset.Y);

    /// <summary>Away from the anchoring edges.</summary>
    public Anchor Inset(float both) => Inset(both, both);

    public Anchor Inset(float x, float y) => Move(-Direction.X * x, -Direction.Y * y);

    /// <summary>Right and up.</summary>
    public Anchor Move(float x, float y) => this with { Offset = Offset + new Vector2(x, y) };

    /// <summary>Positions an object by its widget, or by its origin when it has none.</summary>
    public void Place(SceneObject element)
    {
        Widget? frame = element.Transform.Parent == null ? null : element.Transform.Parent.Get<Widget>();
        Widget? widget = element.Get<Widget>();
        Box outer = frame != null ? frame.LocalBox : Box.Around(Vector2.Zero, WidgetRoot.ReferenceSize);
        Box own = widget != null ? widget.LocalBox : default;
        Vector2 share = Side.Fraction();
        element.Transform.LocalPosition = outer.At(share.X, share.Y) - own.At(share.X, share.Y) + Offset;
        if (frame == null && Side != Pivot.Center)
        {
            element.Add<ScreenAnchor>().Side = Side;
        }
    }

    private static Anchor Of(Pivot side) => new(side.Direction(), Vector2.Zero);
}
