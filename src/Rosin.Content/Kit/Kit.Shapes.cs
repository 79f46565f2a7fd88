namespace Rosin.Content;

// Surfaces, icons and text.
public static partial class Kit
{
    /// <summary>A sprite of the shared atlas; one that has a border is sliced.</summary>
    public static Sprite Image(this SceneObject ui, string spriteName, Anchor at, (int Width, int Height) size, Color? color = null)
    {
        Sprite sprite = ui.Element<Sprite>(spriteName, at, size);
        (sprite.Atlas, sprite.SpriteName, sprite.Color) = (Art.Shared, spriteName, color ?? Theme.White);
        sprite.Mode = sprite.Art is { } art && art.Border != default ? SpriteMode.Sliced : SpriteMode.Simple;
        return sprite;
    }

    /// <summary>The sprite "icon_" + name.</summary>
    public static Sprite Icon(this SceneObject ui, string name, Anchor at, int size = 24, Color? color = null) =>
        ui.Image($"icon_{name}", at, (size, size), color);

    /// <summary>A rounded surface on a soft shadow. Its children anchor to it.</summary>
    public static SceneObject Card(this SceneObject ui, string name, Anchor at, (int Width, int Height) size, Color? color = null)
    {
        SceneObject card = ui.Group(name, at, size);
        card.Shadow(size);
        card.Image("panel", Anchor.Center, size, color ?? Theme.Navy);
        card.Image("panel_edge", Anchor.Center, size, Theme.White with { A = 0.1f });
        return card;
    }

    /// <summary>A card with a title in a band, 72 pixels high, along its top.</summary>
    public static SceneObject TitledCard(this SceneObject ui, Caption title, Anchor at, (int Width, int Height) size, out Label titleLabel)
    {
        SceneObject card = ui.Card("Card", at, size);
        SceneObject band = card.Image("panel_top", Anchor.Top, (size.Width, 72), Theme.Raised).Owner;
        band.Pill(Anchor.Left.Inset(24), (6, 32), Theme.Amber);
        titleLabel = band.Label(title, Anchor.Left.Inset(44), size.Width - 128, Theme.Title.Sized(28));
        return card;
    }

    /// <summary>
    /// Makes a card stand taller by as much as the screen is taller than the layout, as at 4:3: its surface and shadow stretch about its
    /// middle, and a title band keeps to its top. What stands on the card is for the caller to move.
    /// </summary>
    public static SceneObject TallerOnTallScreens(this SceneObject card)
    {
        foreach (Transform part in card.Transform.Children.ToList())
        {
            if (part.Owner.Name is "shadow" or "panel" or "panel_edge")
            {
                part.Owner.Add<ScreenAnchor>().StretchesHeight = true;
            }
            else if (part.Owner.Name == "panel_top")
            {
                part.Owner.Add<ScreenAnchor>().ShiftPerSpareHeight = new Vector2(0, 0.5f);
            }
        }

        return card;
    }

    /// <summary>A flat surface with small corners, such as a row on a card.</summary>
    public static Sprite Plate(this SceneObject ui, Anchor at, (int Width, int Height) size, Color? color = null) =>
        ui.Image("plate", at, size, color ?? Theme.Raised);

    public static Sprite Pill(this SceneObject ui, Anchor at, (int Width, int Height) size, Color color) =>
        ui.Image("pill", at, size, color);

    /// <summary>A rectangle with square corners, also for rules and stripes.</summary>
    public static Sprite Block(this SceneObject ui, Anchor at, (int Width, int Height) size, Color color) =>
        ui.Image("block", at, size, color);

    public static Sprite Disc(this SceneObject ui, Anchor at, int diameter, Color color) =>
        ui.Image("disc", at, (diameter, diameter), color);

    public static Sprite Ring(this SceneObject ui, Anchor at, int diameter, Color color) =>
        ui.Image("ring", at, (diameter, diameter), color);

    /// <summary>Shows only a share of the sprite: a ring that fills, a bar that runs down.</summary>
    public static Sprite Filled(this Sprite sprite, float amount, SpriteFill direction = SpriteFill.Radial360)
    {
        (sprite.Mode, sprite.FillDirection, sprite.FillAmount) = (SpriteMode.Filled, direction, amount);
        return sprite;
    }

    /// <summary>A club's emblem, for the game to choose. It stays this size when the game gives it its natural one.</summary>
    public static Sprite Emblem(this SceneObject ui, Anchor at, int size)
    {
        SceneObject holder = ui.Group("Emblem", at, (size, size));
        holder.Transform.LocalScale = Vector3.One * ((float)size / Emblems.Size);
        return holder.Element<Sprite>("Sprite", Anchor.Center, (Emblems.Size, Emblems.Size)).With(sprite => sprite.Atlas = Emblems.Colored);
    }

    /// <summary>
    /// Covers the whole window and, unless told otherwise, stops touches from reaching what is behind it. The shade of a dialog, which
    /// is the one given no colour of its own, blurs what it lies on, as the match's menus do.
    /// </summary>
    public static Sprite Backdrop(this SceneObject ui, Color? color = null, bool blocksTouches = true)
    {
        // Oversized, so that it still covers the window while its popup is scaled.
        (int, int) size = ((int)WidgetRoot.ReferenceSize.X + 64, (int)WidgetRoot.ReferenceSize.Y + 64);
        Sprite backdrop = ui.Block(Anchor.Center, size, color ?? Theme.Scrim).Named("Backdrop");
        ScreenAnchor anchor = backdrop.Owner.Add<ScreenAnchor>();
        anchor.StretchesWidth = anchor.StretchesHeight = true;
        backdrop.MakeTouchable().Enabled = blocksTouches;
        backdrop.BlursBehind = color == null && blocksTouches;
        return backdrop;
    }

    /// <summary>One line of text that shrinks to its width. It is aligned to the side it is anchored on, unless told otherwise.</summary>
    public static Label Label(this SceneObject ui, Caption caption, Anchor at, int width, TextStyle style, TextAlignment align = default)
    {
        Label label = ui.Paragraph(caption, at, (width, Maths.CeilToInt(style.Size * 0.6f) * 2), style, align);
        label.MaxLines = 1;
        return label;
    }

    /// <summary>Text that wraps, and shrinks to its box.</summary>
    public static Label Paragraph(
        this SceneObject ui, Caption caption, Anchor at, (int Width, int Height) size, TextStyle style, TextAlignment align = default)
    {
        Pivot pivot = align == TextAlignment.Automatic ? Pivot.Center + (int)at.Direction.X : Pivot.Left + (align - TextAlignment.Left);
        Label label = ui.Element<Label>(caption.IsKey ? caption.Value! : "Label", at, size, pivot);
        (label.FontSize, label.Bold, label.Color) = (style.Size, style.Bold, style.Color);
        (label.OutlineWidth, label.OutlineColor) = (style.Outline, Theme.Midnight);
        caption.WriteTo(label);
        return label;
    }

    private static void Shadow(this SceneObject ui, (int Width, int Height) size) =>
        ui.Image("shadow", (0, -4), (size.Width + 32, size.Height + 32), Color.Black with { A = 0.3f });
}
