namespace Rosin.Content;

// Things to press, flip, slide and scroll.
public static partial class Kit
{
    public static Button Button(
        this SceneObject ui,
        Caption caption,
        Anchor at,
        ButtonStyle style,
        Action? onClick = null,
        string? icon = null,
        (int Width, int Height)? size = null)
    {
        SceneObject holder = ui.Group(caption.IsEmpty ? icon ?? "Button" : caption.Value!, at, size ?? (192, 56));
        return holder.Pressable(holder.ButtonFace(caption, style, icon), onClick);
    }

    /// <summary>A round button with its word under its icon, or the icon alone.</summary>
    public static Button RoundButton(
        this SceneObject ui, Caption caption, Anchor at, ButtonStyle style, Action? onClick = null, string? icon = null, int diameter = 112)
    {
        SceneObject holder = ui.Group(caption.IsEmpty ? icon ?? "Button" : caption.Value!, at, (diameter, diameter));
        return holder.Pressable(holder.RoundFace(caption, style, icon), onClick);
    }

    /// <summary>The cross in the corner of a titled card.</summary>
    public static Button CloseButton(this SceneObject card, Action? onClick = null) =>
        card.Button("", Anchor.TopRight.Inset(12), Theme.Secondary, onClick, "close", (48, 48)).Named("Close");

    /// <summary>Makes a sized group a button. The sprite takes the hover and pressed colours, and its parent dips when held.</summary>
    public static Button Pressable(this SceneObject holder, Sprite? surface, Action? onClick = null)
    {
        holder.Get<Widget>()!.MakeTouchable();
        Button button = holder.Add<Button>();
        if (surface != null)
        {
            button.NormalColor = surface.Color;
            button.Target = surface;
            button.Face = surface.Transform.Parent == holder.Transform ? null : surface.Transform.Parent;
        }

        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>An invisible button.</summary>
    public static Button TouchArea(this SceneObject ui, string name, Anchor at, (int Width, int Height) size, Action? onClick = null) =>
        ui.Group(name, at, size).Pressable(null, onClick).With(button => button.IsSilent = true);

    /// <summary>
    /// The picture of a button, filling a sized group. It gives the surface, whose parent "Face" holds the whole picture.
    /// </summary>
    public static Sprite ButtonFace(this SceneObject holder, Caption caption, ButtonStyle style, string? icon = null)
    {
        (int width, int height) = SizeOf(holder);
        SceneObject face = holder.Group("Face", Anchor.Center, (width, height));
        face.Shadow((width, height));
        Sprite surface = face.Image("button", Anchor.Center, (width, height), style.Face);
        int iconSize = Math.Min(28, height / 2);
        int iconRoom = icon == null ? 0 : iconSize + 8;
        if (icon != null)
        {
            face.Icon(icon, caption.IsEmpty ? Anchor.Center : Anchor.Left.Inset(16), iconSize, style.Ink);
        }

        if (!caption.IsEmpty)
        {
            TextStyle text = Theme.Heading.Sized(Math.Min(22, height * 2 / 5)).In(style.Ink);
            face.Label(caption, (iconRoom / 2, 1), width - iconRoom - 24, text);
        }

        return surface;
    }

    /// <summary>The picture of a round button; see <see cref="ButtonFace"/>.</summary>
    public static Sprite RoundFace(this SceneObject holder, Caption caption, ButtonStyle style, string? icon = null)
    {
        int diameter = SizeOf(holder).Width;
        SceneObject face = holder.Group("Face", Anchor.Center, (diameter, diameter));
        face.Image("glow", (0, -4), (diameter * 4 / 3, diameter * 4 / 3), Color.Black with { A = 0.4f });
        Sprite surface = face.Image("round_button", Anchor.Center, (diameter, diameter), style.Face);
        face.Image("ring_thin", Anchor.Center, (diameter, diameter), Theme.White with { A = 0.35f });
        if (icon != null)
        {
            face.Icon(icon, (0, caption.IsEmpty ? 0 : diameter / 8), caption.IsEmpty ? diameter / 2 : diameter * 3 / 8, style.Ink);
        }

        if (!caption.IsEmpty)
        {
            TextStyle text = Theme.Heading.Sized(Math.Max(Theme.Tag.Size, diameter / 6)).In(style.Ink);
            face.Label(caption, (0, icon == null ? 0 : -diameter / 5), diameter * 3 / 4, text);
        }

        return surface;
    }

    /// <summary>An on/off switch.</summary>
    public static Toggle Switch(this SceneObject ui, string name, Anchor at, Action<bool>? onChange = null, bool startsOn = false)
    {
        SceneObject holder = ui.Group(name, at, (72, 40));
        return holder.Toggling(holder.SwitchFace(true), holder.SwitchFace(false), onChange, startsOn);
    }

    /// <summary>The picture of a switch in one position.</summary>
    public static SceneObject SwitchFace(this SceneObject ui, bool isOn, Anchor at = default)
    {
        SceneObject track = ui.Pill(at, (64, 32), isOn ? Theme.Green : Theme.Steel).Named(isOn ? "On" : "Off").Owner;
        track.Disc((isOn ? Anchor.Right : Anchor.Left).Inset(4), 24, isOn ? Theme.White : Theme.Muted);
        return track;
    }

    /// <summary>A button that stays lit while it is on. Of those that share a group other than 0, one is on.</summary>
    public static Toggle Choice(
        this SceneObject ui,
        Caption caption,
        Anchor at,
        (int Width, int Height) size,
        Action<bool>? onChange = null,
        int group = 0,
        string? icon = null)
    {
        SceneObject holder = ui.Group(caption.Value ?? "Choice", at, size);
        SceneObject on = holder.Group("On", Anchor.Center, size).With(look => look.ButtonFace(caption, Theme.Selected, icon));
        SceneObject off = holder.Group("Off", Anchor.Center, size).With(look => look.ButtonFace(caption, Theme.Secondary, icon));
        return holder.Toggling(on, off, onChange).With(toggle => toggle.Group = group);
    }

    /// <summary>Makes a sized group a toggle that shows one of two pictures.</summary>
    public static Toggle Toggling(
        this SceneObject holder, SceneObject? on, SceneObject? off, Action<bool>? onChange = null, bool startsOn = false)
    {
        holder.Get<Widget>()!.MakeTouchable();
        Toggle toggle = holder.Add<Toggle>();
        (toggle.OnLook, toggle.OffLook, toggle.StartsOn) = (on, off, startsOn);
        toggle.SetSilently(startsOn);
        if (onChange != null)
        {
            toggle.OnChange.Add(() => onChange(toggle.Value));
        }

        return toggle;
    }

    public static Slider Slider(this SceneObject ui, string name, Anchor at, int width, Action<float>? onChange = null)
    {
        SceneObject holder = ui.Group(name, at, (width, 40));
        holder.Get<Widget>()!.MakeTouchable();
        Slider slider = holder.Bar<Slider>((width - 24, 8), Theme.Sky, Theme.Steel);
        slider.Thumb = holder.Disc(Anchor.Center, 24, Theme.White).Named("Thumb").Transform;
        slider.Refresh();
        if (onChange != null)
        {
            slider.OnChange.Add(() => onChange(slider.Value));
        }

        return slider;
    }

    /// <summary>
    /// A bar that shows a value and takes no touches. It is a <see cref="ProgressBar"/>, or a slider where the game wants one.
    /// </summary>
    public static Slider Meter(this SceneObject ui, string name, Anchor at, (int Width, int Height) size, Color color) =>
        ui.Group(name, at, size).Bar<Slider>(size, color, Theme.Midnight with { A = 0.7f });

    public static TextInput TextField(this SceneObject ui, string name, Anchor at, int width, int characterLimit = 0)
    {
        Sprite field = ui.Plate(at, (width, 48), Theme.Midnight).Named(name);
        field.MakeTouchable();
        field.Owner.Image("plate_edge", Anchor.Center, (width, 48), Theme.Steel);
        TextInput input = field.Owner.Add<TextInput>();
        input.Label = field.Owner.Label("", Anchor.Left.Inset(16), width - 32, Theme.Body);
        input.CharacterLimit = characterLimit;
        return input;
    }

    /// <summary>
    /// A clipped list, which is a panel of its own: give it a depth above its parent's. Its children are placed by (x, y).
    /// </summary>
    public static ScrollView Scroller(
        this SceneObject ui,
        string name,
        Anchor at,
        (int Width, int Height) size, int depth,
        ScrollMovement movement = ScrollMovement.Vertical)
    {
        SceneObject frame = ui.Group(name, at, size);
        Panel panel = frame.SubPanel("View", depth);
        (panel.Clips, panel.ClipSize) = (true, new Vector2(size.Width, size.Height));
        ScrollView view = panel.Owner.Add<ScrollView>();
        view.Movement = movement;
        frame.Get<Widget>()!.MakeTouchable();
        frame.Add<ScrollArea>().View = view;
        return view;
    }

    /// <summary>How far in from the screen's edges a list as wide as the screen fades its items out.</summary>
    public const float EdgeFade = 48;

    /// <summary>
    /// Makes a list as wide as the screen, however wide it is: the area that takes its drags and the window that clips it. Its items
    /// fade out towards the window's sides, which shows that the list goes on beyond them, and it scrolls its ends clear of the fade.
    /// A window drawn in from the screen's edges by a margin ends its items in the fade short of the screen, so that the monitor's
    /// edge never slices a card half scrolled.
    /// </summary>
    public static ScrollView SpanningTheWidth(this ScrollView view, float margin = 0)
    {
        view.Owner.Transform.Parent!.Owner.Add<ScreenAnchor>().StretchesWidth = true;
        view.Owner.Add<ScreenAnchor>().StretchesWidth = true;
        view.Panel.ClipSoftness = new Vector2(EdgeFade, 0);
        view.Panel.ClipSize -= new Vector2(2 * margin, 0);
        return view;
    }

    /// <summary>Lines up its showing children, the first at the anchor, this far apart.</summary>
    public static Grid Column(this SceneObject ui, string name, Anchor at, float pitch) =>
        ui.Group(name, at).Add<Grid>().With(grid => (grid.IsVertical, grid.CellHeight) = (true, pitch));

    public static Grid Row(this SceneObject ui, string name, Anchor at, float pitch) =>
        ui.Group(name, at).Add<Grid>().With(grid => grid.CellWidth = pitch);

    private static T Bar<T>(this SceneObject holder, (int Width, int Height) size, Color fill, Color track)
        where T : ProgressBar, new()
    {
        T bar = holder.Add<T>();
        bar.Track = holder.Pill(Anchor.Center, size, track).Named("Track");
        bar.Fill = holder.Pill(Anchor.Center, size, fill).Named("Fill");
        bar.Refresh();
        return bar;
    }

    private static (int Width, int Height) SizeOf(SceneObject holder) => (holder.Get<Widget>()!.Width, holder.Get<Widget>()!.Height);
}
