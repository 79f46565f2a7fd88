namespace Rosin.Widgets;

/// <summary>
/// An interface that code draws afresh every frame, for developers' test screens. Each call of <see cref="Label"/> or
/// <see cref="Button"/> in a frame places one widget, in screen pixels from the top left corner; a button answers true
/// once, in the first frame that asks for it after a click. Widgets that a frame does not ask for are hidden.
/// </summary>
public sealed class ImmediateGui : Component
{
    /// <summary>Draws above every screen of the game.</summary>
    public const int Order = 950;

    private readonly List<Slot> _slots = [];

    // Clicks wait under the caption that was pressed, so that a button that moves in the meantime still gets its own.
    private readonly HashSet<string> _clicked = [];
    private SceneObject? _screen;
    private int _used;
    private int _frame = -1;

    /// <summary>The surface of buttons, supplied by the content: the atlas, asked for when the first button is made, and the sprite.</summary>
    public static (Func<Atlas?>? Atlas, string SpriteName) ButtonSkin { get; set; }

    private enum Kind
    {
        Label,
        Button,
        Box,
    }

    /// <summary>The labels and buttons of the current frame, in call order, none when it drew nothing: what a test reads.</summary>
    public IEnumerable<(string Text, Rect Area, int FontSize, bool IsButton)> Shown =>
        _slots.Take(_frame == Time.FrameCount ? _used : 0).Where(slot => slot.Kind != Kind.Box).Select(slot => (slot.Text.Text, slot.Area, slot.FontSize, slot.Kind == Kind.Button));

    public void Label(Rect area, string text, int fontSize, bool bold = false, TextAlignment alignment = TextAlignment.Center) =>
        Take(Kind.Label, area, text, fontSize, bold).Text.Alignment = alignment;

    public bool Button(Rect area, string text, int fontSize)
    {
        Take(Kind.Button, area, text, fontSize, bold: false);
        return _clicked.Remove(text);
    }

    /// <summary>A plain surface behind what the frame draws after it.</summary>
    public void Box(Rect area, Color color) => Take(Kind.Box, area, "", 1, bold: false).Face!.Color = color;

    /// <summary>Clicks the button of a caption of this frame, as a finger would.</summary>
    public void Click(string text) =>
        _clicked.Add(_slots.Take(_frame == Time.FrameCount ? _used : 0).First(slot => slot.Kind == Kind.Button && slot.Text.Text == text).Text.Text);

    protected override void OnDisable() => Hide(0);

    protected override void OnDestroy() => Destroy(_screen);

    protected override void OnLateFrame()
    {
        Hide(_frame == Time.FrameCount ? _used : 0);

        // A click on a button that this frame no longer drew is dropped.
        _clicked.IntersectWith(_slots.Take(_frame == Time.FrameCount ? _used : 0).Where(slot => slot.Kind == Kind.Button).Select(slot => slot.Text.Text));
    }

    private Slot Take(Kind kind, Rect area, string text, int fontSize, bool bold)
    {
        if (_frame != Time.FrameCount)
        {
            (_frame, _used) = (Time.FrameCount, 0);
        }

        // A scene change took the screen and its widgets with it while the owner lived on: draw again on a new one.
        if (_screen == null && _slots.Count > 0)
        {
            _slots.Clear();
        }

        Slot slot = _used < _slots.Count && _slots[_used].Kind == kind ? _slots[_used] : Make(kind);
        _used++;
        slot.Show(area, text, fontSize, bold);
        return slot;
    }

    private Slot Make(Kind kind)
    {
        if (_screen == null)
        {
            _screen = new SceneObject($"{Owner.Name} screen");
            WidgetRoot.OnScreen(_screen, Order);
            _screen.Add<Panel>();
        }

        Widget holder = _screen.AddChild(kind.ToString()).Add<Widget>();
        Slot slot = new(kind, holder, holder.Owner.AddChild("Text").Add<Label>());
        if (kind != Kind.Label)
        {
            Sprite face = holder.Owner.AddChild("Face").Add<Sprite>();
            (face.Atlas, face.SpriteName, face.Mode, face.Color) = (ButtonSkin.Atlas?.Invoke(), ButtonSkin.SpriteName, SpriteMode.Sliced, new Color(0.2f, 0.27f, 0.4f));
            face.Depth = kind == Kind.Box ? -10 : -1;
            slot.Face = face;
        }

        if (kind == Kind.Button)
        {
            holder.MakeTouchable();
            slot.Button = holder.Owner.Add<Button>();
            slot.Button.Target = slot.Face;
            slot.Button.NormalColor = slot.Face!.Color;
            slot.Button.OnClick.Add(() => _clicked.Add(slot.Text.Text));
        }

        if (_used < _slots.Count)
        {
            Destroy(_slots[_used].Holder.Owner);
            _slots[_used] = slot;
        }
        else
        {
            _slots.Add(slot);
        }

        return slot;
    }

    private void Hide(int from)
    {
        for (int i = from; i < _slots.Count; i++)
        {
            _slots[i].Holder.Owner.SetActive(false);
        }
    }

    private sealed class Slot(Kind kind, Widget holder, Label text)
    {
        public Kind Kind { get; } = kind;

        public Widget Holder { get; } = holder;

        public Label Text { get; } = text;

        public Sprite? Face { get; set; }

        public Button? Button { get; set; }

        public Rect Area { get; private set; }

        public int FontSize { get; private set; }

        // Screen pixels from the top left become layout pixels about the middle, y up.
        public void Show(Rect area, string caption, int fontSize, bool bold)
        {
            (Area, FontSize) = (area, fontSize);
            float density = WidgetRoot.ScreenDensity;
            Vector2 middle = WidgetRoot.ScreenToLayout(new Vector2(area.X + (area.Width / 2), Screen.Height - (area.Y + (area.Height / 2))));
            int width = (int)MathF.Round(area.Width / density), height = (int)MathF.Round(area.Height / density);
            Holder.Transform.LocalPosition = new Vector3(middle.X, middle.Y, 0);
            Holder.SetSize(width, height);
            if (Face != null)
            {
                Face.SetSize(width, height);
            }

            (Text.Text, Text.FontSize, Text.Bold, Text.Color) = (caption, Math.Max(1, (int)MathF.Round(fontSize / density)), bold, Color.White);
            Text.Overflow = LabelOverflow.Shrink;
            Text.SetSize(width, height);
            Holder.Owner.SetActive(true);
        }
    }
}
