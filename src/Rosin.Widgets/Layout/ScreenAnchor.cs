namespace Rosin.Widgets;

/// <summary>
/// Keeps an object at its distance from an edge or a corner of the screen when the window changes shape. The object is laid out
/// for 1280×720, under a parent in the middle of the screen.
/// </summary>
public sealed class ScreenAnchor : Component
{
    private Vector2 _shift;
    private Vector2 _stretch;
    private float _growth;

    public Pivot Side { get; set; } = Pivot.Center;

    /// <summary>
    /// Whether the object's widget, and the clip region of a panel on it, grow with the screen's width. An object drawn larger, by its
    /// own growth or its parents', spans the screen as drawn: it is that much narrower in its own pixels.
    /// </summary>
    public bool StretchesWidth { get; set; }

    public bool StretchesHeight { get; set; }

    /// <summary>
    /// How many pixels taller the object's widget, and the clip region of a panel on it, grow for each pixel that the screen is taller
    /// than the layout, as a card that spreads its rows over part of a 4:3 screen's extra height does. Whole pixels, rounded.
    /// </summary>
    public float StretchPerSpareHeight { get; set; }

    /// <summary>
    /// How far the object moves for each pixel that the screen is taller than the layout, as at 4:3, where a 16:9 arrangement would
    /// leave bands across the screen. A wider screen than 16:9 has no such height and leaves the object where its edge puts it.
    /// </summary>
    public Vector2 ShiftPerSpareHeight { get; set; }

    /// <summary>How much larger the object grows for each pixel that the screen is taller than the layout.</summary>
    public float GrowthPerSpareHeight { get; set; }

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        Vector2 spare = WidgetRoot.LayoutSize - WidgetRoot.ReferenceSize;
        spare = new Vector2(MathF.Ceiling(spare.X - 0.01f), MathF.Ceiling(spare.Y - 0.01f));
        Vector2 shift = Vector2.Scale(spare / 2, Side.Direction()) + (ShiftPerSpareHeight * MathF.Max(0, spare.Y));
        if (shift != _shift)
        {
            Transform.LocalPosition += (Vector3)(shift - _shift);
            _shift = shift;
        }

        float growth = Growth();
        if (growth != _growth)
        {
            Transform.LocalScale *= (1 + growth) / (1 + _growth);
            _growth = growth;
        }

        Vector2 stretch = new(StretchesWidth ? Spanned(spare.X) : 0, StretchesHeight ? spare.Y : MathF.Round(StretchPerSpareHeight * MathF.Max(0, spare.Y)));
        if (stretch != _stretch)
        {
            Vector2 grown = stretch - _stretch;
            Widget? widget = Get<Widget>();
            if (widget != null)
            {
                widget.SetSize(widget.Width + (int)grown.X, widget.Height + (int)grown.Y);
            }

            // A window that clips what scrolls through it keeps its clip region the size of its widget.
            Panel? panel = Get<Panel>();
            if (panel != null && panel.Clips)
            {
                panel.ClipSize += grown;
            }

            _stretch = stretch;
        }
    }

    /// <summary>How much wider than the layout the object is drawn, in its own pixels, to span a screen wider by this much.</summary>
    private float Spanned(float spare)
    {
        float scale = ScaleOnScreen(Transform);
        return scale is > 0 and not 1 ? MathF.Ceiling(((WidgetRoot.ReferenceSize.X + spare) / scale) - WidgetRoot.ReferenceSize.X - 0.01f) : spare;
    }

    /// <summary>
    /// How many of the layout's pixels one pixel of an object takes across, at the growth that its anchors and its parents' give it on
    /// this screen: in the frame of a resize, whether or not they have followed it yet.
    /// </summary>
    public static float ScaleOnScreen(Transform transform)
    {
        float scale = 1;
        for (Transform? each = transform; each != null && each.Get<WidgetRoot>() == null; each = each.Parent)
        {
            ScreenAnchor? anchor = each.Get<ScreenAnchor>();
            float growth = anchor != null ? (1 + anchor.Growth()) / (1 + anchor._growth) : 1;
            scale *= MathF.Abs(each.LocalScale.X) * growth;
        }

        return scale;
    }

    private float Growth()
    {
        float spare = MathF.Ceiling(WidgetRoot.LayoutSize.Y - WidgetRoot.ReferenceSize.Y - 0.01f);
        return GrowthPerSpareHeight * MathF.Max(0, spare);
    }
}
