using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The parts that the lobby's screens share: badges, countdowns, price tags, gauges and the ceremony's little motions.</summary>
internal static class LobbyKit
{
    /// <summary>The screens over the lobby, in the order they draw.</summary>
    public const int BoxOpeningOrder = 30;
    public const int EventOrder = 32;
    public const int PayPopupOrder = 34;
    public const int TutorialOrder = 50;

    public static readonly Color Gem = Theme.Sky;
    public static readonly Color Gold = Theme.Amber;

    /// <summary>The top of a template that draws within whatever panel it is put under.</summary>
    public static SceneObject Piece(string name, Action<SceneObject> build)
    {
        SceneObject ui = new(name) { Layer = Layers.Named(WidgetRoot.LayerName) };
        return ui.With(build);
    }

    /// <summary>
    /// Draws a card taller by this many pixels for each pixel that the screen is taller than the layout, as at 4:3: its shadow, face
    /// and edge grow out from its middle, or down from its top, which then stays where it stands. What stands on the card keeps its place.
    /// </summary>
    public static SceneObject Taller(this SceneObject card, float perSpareHeight, bool fromTop = false)
    {
        foreach (Transform surface in card.Transform.Children.Take(3))
        {
            ScreenAnchor grows = surface.Owner.Add<ScreenAnchor>();
            (grows.StretchPerSpareHeight, grows.ShiftPerSpareHeight) = (perSpareHeight, new Vector2(0, fromTop ? -perSpareHeight / 2 : 0));
        }

        if (!fromTop)
        {
            card.GetOrAdd<ScreenAnchor>().StretchPerSpareHeight = perSpareHeight;
        }

        return card;
    }

    /// <summary>Moves an object down by this many pixels for each pixel that the screen is taller than the layout; up, if negative.</summary>
    public static SceneObject Lowered(this SceneObject thing, float perSpareHeight)
    {
        ScreenAnchor anchor = thing.GetOrAdd<ScreenAnchor>();
        anchor.ShiftPerSpareHeight += new Vector2(0, -perSpareHeight);
        return thing;
    }

    public static T Lowered<T>(this T thing, float perSpareHeight)
        where T : Component
    {
        thing.Owner.Lowered(perSpareHeight);
        return thing;
    }

    /// <summary>The left end of a screen's top bar, which keeps to the screen's corner however wide it is: its back button and title.</summary>
    public static SceneObject BarCorner(SceneObject ui, int height) => ui.Group("Bar corner", Anchor.TopLeft, (400, height));

    /// <summary>
    /// Arrows beside a sideways list, this far out from its middle and this far up, that show on the side where the list goes on. On a
    /// list as wide as the screen they keep to the screen's edges.
    /// Arrows that page turn the list a window's width towards their side when pressed.
    /// </summary>
    public static ScrollSideHints SideHints(this ScrollView view, int reach, int y = 0, bool atScreenEdges = false, bool pages = false)
    {
        SceneObject frame = view.Owner.Transform.Parent!.Owner;
        var hints = frame.Add<ScrollSideHints>();
        hints.View = view;
        hints.Left = Hint("left", -1, Pivot.Left);
        hints.Right = Hint("right", 1, Pivot.Right);
        return hints;

        Sprite Hint(string icon, int side, Pivot edge)
        {
            Sprite arrow = frame.Icon(icon, (side * reach, y), 28, Theme.Amber);
            if (pages)
            {
                arrow.MakeTouchable();
                arrow.Owner.Add<Button>().OnClick.Add(() => hints.Page(side));
            }
            if (atScreenEdges)
            {
                arrow.Owner.Add<ScreenAnchor>().Side = edge;
            }

            return arrow;
        }
    }

    /// <summary>A red dot in a button's corner.</summary>
    public static SceneObject Alarm(this SceneObject ui, Anchor at) =>
        ui.Group("Alarm", at).With(alarm =>
        {
            alarm.Disc(Anchor.Center, 22, Theme.Red);
            alarm.Ring(Anchor.Center, 22, Theme.White);
        });

    /// <summary>A red counter in a button's corner; the label's parent is the badge.</summary>
    public static Label CountBadge(this SceneObject ui, Anchor at)
    {
        SceneObject badge = ui.Group("Badge", at, (32, 32));
        badge.Disc(Anchor.Center, 32, Theme.Red);
        return badge.Label("0", (0, 1), 28, Theme.Tag.In(Theme.White).Sized(16));
    }

    /// <summary>Two number and unit pairs, "05h 12m", that count down to a time.</summary>
    public static CalTimeText Countdown(this SceneObject ui, Anchor at, TextStyle style)
    {
        SceneObject group = ui.Group("Countdown", at, (128, 32));
        CalTimeText countdown = group.Add<CalTimeText>();
        countdown.label_time1 = group.Label("00", (-40, 0), 32, style, TextAlignment.Right);
        countdown.label_timetext1 = group.Label("h", (-14, -2), 20, Units(style), TextAlignment.Left);
        countdown.label_time2 = group.Label("00", (24, 0), 32, style, TextAlignment.Right);
        countdown.label_timetext2 = group.Label("m", (50, -2), 20, Units(style), TextAlignment.Left);
        return countdown;

        // Two thirds of the figures' size, but never below the kit's smallest letters.
        static TextStyle Units(TextStyle figures) => figures.Sized(Math.Max(Theme.Tag.Size, figures.Size * 2 / 3)).In(Theme.Muted);
    }

    /// <summary>An icon and an amount; the label sits to the right of the icon.</summary>
    public static (Sprite Icon, Label Amount) PriceTag(this SceneObject ui, Anchor at, int width, TextStyle style, string icon = "icon_cash")
    {
        SceneObject tag = ui.Group("Price", at, (width, 32));
        Sprite sprite = tag.Image(icon, Anchor.Left.Inset(4), (28, 28));
        Label amount = tag.Label("", Anchor.Left.Inset(40), width - 44, style, TextAlignment.Left);
        return (sprite, amount);
    }

    /// <summary>A bar on a dark track.</summary>
    public static Slider Gauge(this SceneObject ui, string name, Anchor at, (int Width, int Height) size, Color color) =>
        ui.Meter(name, at, size, color);

    /// <summary>A box lid and base with its closed picture between, as the ceremony opens it.</summary>
    public static (Sprite Top, Sprite Bottom) BoxParts(this SceneObject ui, int width)
    {
        Sprite bottom = ui.Image("Box_down", (0, -width / 8), (width, width / 2)).Named("Bottom");
        Sprite top = ui.Image("Box_top", (0, width / 4), (width, width / 2)).Named("Top");
        return (top, bottom);
    }

    /// <summary>Falls in from above, bounces and settles, over the clip's length.</summary>
    public static KeyedClip Drop(this KeyedClip clip, string path, float height) => clip
        .Slide(path, (0, 0, height), (clip.Length * 0.45f, 0, 0), (clip.Length * 0.6f, 0, height * 0.08f), (clip.Length * 0.75f, 0, 0))
        .Fade(path, (0, 0), (clip.Length * 0.2f, 1));

    /// <summary>Swells to a size and back.</summary>
    public static KeyedClip Pop(this KeyedClip clip, string path, float swell = 1.25f) => clip
        .Scale(path, (0, 1), (clip.Length * 0.4f, swell), (clip.Length, 1));

    /// <summary>A wiggle about the middle.</summary>
    public static KeyedClip Shake(this KeyedClip clip, string path, float degrees = 8) => clip
        .Turn(path, (0, Vector3.Zero), (clip.Length * 0.15f, new Vector3(0, 0, degrees)), (clip.Length * 0.3f, new Vector3(0, 0, -degrees)),
            (clip.Length * 0.45f, new Vector3(0, 0, degrees / 2)), (clip.Length * 0.6f, Vector3.Zero), (clip.Length, Vector3.Zero));
}
