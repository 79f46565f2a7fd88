namespace Rosin.Widgets;

/// <summary>
/// Keeps an object at its distance from an edge or a corner of the screen when the window changes shape. The object is laid out
/// for 1280×720, under a parent in the middle of the screen.
/// </summary>
public sealed class ScreenAnchor : Component
{
    private Vector2 _applied;

    public Pivot Side { get; set; } = Pivot.Center;

    /// <summary>Whether the object's widget grows with the screen's width.</summary>
    public bool StretchesWidth { get; set; }

    public bool StretchesHeight { get; set; }

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        Vector2 spare = WidgetRoot.LayoutSize - WidgetRoot.ReferenceSize;
        spare = new Vector2(MathF.Ceiling(spare.X - 0.01f), MathF.Ceiling(spare.Y - 0.01f));
        if (spare == _applied)
        {
            return;
        }

        Vector2 growth = spare - _applied;
        _applied = spare;
        Transform.LocalPosition += (Vector3)Vector2.Scale(growth / 2, Side.Direction());
        Widget? widget = Get<Widget>();
        if (widget != null)
        {
            widget.SetSize(widget.Width + (StretchesWidth ? (int)growth.X : 0), widget.Height + (StretchesHeight ? (int)growth.Y : 0));
        }
    }
}
