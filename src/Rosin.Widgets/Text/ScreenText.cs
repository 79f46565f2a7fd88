/*
 * Shows its text through a separate scene object with a panel and a label, which Made builds when
 * a text, colour or offset is first set and hands out again afterwards. Reading a property builds
 * nothing and gives a default until then. Enabling, disabling and destroying this component are
 * passed on to that object.
 */
namespace Rosin.Widgets;

/// <summary>
/// A line of text fixed to the screen, for developers' read-outs. <see cref="PixelOffset"/> places the top left of the text in
/// screen pixels from the bottom left corner.
/// </summary>
public sealed class ScreenText : Component
{
    private const int Order = 940;

    private SceneObject? _screen;
    private Label? _label;

    public string Text
    {
        get => _label == null ? "" : _label.Text;
        set
        {
            Label label = Made();
            label.Text = value;
            Place(label);
        }
    }

    public Color Color
    {
        get => _label == null ? Color.White : _label.Color;
        set => Made().Color = value;
    }

    public Vector2 PixelOffset
    {
        get;
        set
        {
            // Stored before placing, because Place reads the offset back from this property.
            field = value;
            Place(Made());
        }
    }

    /// <summary>
    /// Read once, when Made builds the label, so it takes effect only if set before the first text,
    /// colour or offset.
    /// </summary>
    public int FontSize { get; set; } = 20;

    protected override void OnEnable() => ShowScreen(true);

    protected override void OnDisable() => ShowScreen(false);

    protected override void OnDestroy() => Destroy(_screen);

    private void ShowScreen(bool isShown)
    {
        // Nothing has been built while no setter has run, so there is nothing to switch.
        if (_screen != null)
        {
            _screen.SetActive(isShown);
        }
    }

    private Label Made()
    {
        if (_label == null)
        {
            _screen = new SceneObject($"{Owner.Name} text");
            WidgetRoot.OnScreen(_screen, Order);
            _screen.Add<Panel>();
            _label = _screen.AddChild("Text").Add<Label>();
            (_label.Pivot, _label.Overflow, _label.Alignment, _label.FontSize) = (Pivot.TopLeft, LabelOverflow.ResizeFreely, TextAlignment.Left, FontSize);
        }

        return _label;
    }

    private void Place(Label label)
    {
        Vector2 at = WidgetRoot.ScreenToLayout(PixelOffset);
        label.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
    }
}
