using System.Text.RegularExpressions;

namespace Rosin.Dev;

/// <summary>
/// Reads the interface as it stands this frame, the way a player's eye does: every control that shows must lie on the screen, clear of
/// the strike zone and of every other control, every label must say something that the font can draw and that is not a text key, and a
/// call on the pitch must leave the catch in sight.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>Below this alpha a widget counts as not shown.</summary>
    private const float Unseen = 0.05f;

    /// <summary>From this alpha on, a widget in front hides what lies under it.</summary>
    private const float Opaque = 0.5f;

    /// <summary>Pictures that ring, edge, shade or light what they lie on, and leave its letters legible.</summary>
    private static readonly HashSet<string> SeeThrough =
    [
        "glow", "halo", "shadow", "sheen", "blur", "frame", "ring", "ring_thin", "ring_thick", "panel_edge", "plate_edge", "diamond_edge",
        "card_select", "card_shine", "fade_right", "fade_up", "fade_sides", "ramp_right", "ramp_up", "ramp_sides", "Box_effect",
        "Box_effect_02", "Box_line", "Box_line_02",
    ];

    /// <summary>More room than this before a list's first item is room the list could have shown its items in.</summary>
    private const float ListRoom = 48;

    /// <summary>From this alpha on, a widget hides the letters under it.</summary>
    private const float Solid = 0.75f;

    /// <summary>The share of a font size between a line's edge and the letters, above and below.</summary>
    private const float LineGap = 0.15f;

    /// <summary>
    /// From this alpha on, a shade across the screen sets what lies over it apart from what lies under it. A lighter veil leaves the
    /// screen under it to be read, as a coach's tip over the lobby does, and whatever hides its letters hides them from a player.
    /// </summary>
    private const float Shading = 0.5f;

    /// <summary>From this share of its letters shown clear of its list's fade on, a word cut at the list's edge reads as a wrong one.</summary>
    private const float LeastOfAWord = 0.4f;

    /// <summary>The share of a thing's width that lies within a box.</summary>
    private static float ShareWithin(Box thing, Box within) =>
        thing.Width <= 0 ? 0 : Math.Max(0, Math.Min(thing.Right, within.Right) - Math.Max(thing.Left, within.Left)) / thing.Width;

    /// <summary>Edges may touch, and strokes drawn on half pixels may meet, without overlapping.</summary>
    private const float Slack = 1;

    /// <summary>What is wrong on the screen now, one line to a fault.</summary>
    public static IEnumerable<string> FindFaults()
    {
        Box screen = Box.Around(Vector2.Zero, WidgetRoot.LayoutSize);
        List<Shown> shown = [.. SceneObject.FindComponents<WidgetRoot>().Where(root => root.Camera != null).SelectMany(Showing)];
        List<Shown> onScreen = [.. shown.Where(item => Overlap(item.Ink, screen) && !item.IsFloating && !Covers(item.Rect, screen))];
        List<Shown> controls = [.. onScreen.Where(item => item.IsControl && !item.IsCut && WidgetInput.ReachablePoint(item.Object) != null)];

        // A backdrop that takes every touch means a card is up over the game, and the zone does not matter until it goes.
        bool isModal = shown.Any(item => item.IsControl && Covers(item.Rect, screen) && WidgetInput.ReachablePoint(item.Object) != null);
        Box? zone = isModal ? null : ZoneOnScreen();

        List<Shown> frames = [.. onScreen.Where(item => IsPicture(item, screen) && item.Clip == null)];
        HashSet<string> runOff = [];
        foreach (Shown item in onScreen.Where(item => item.IsControl || (item.Widget is Label && item.Draws) || IsPicture(item, screen)))
        {
            Box seen = item.Seen;
            if (!Within(seen, screen))
            {
                yield return $"{item.Path} is cut off by the edge of the screen at {Describe(seen)}";
            }
            else if (item.Clip is { } list && item.Draws && FrameOf(list, item, frames) is var frame
                && list.RunOff(item.Ink, frame is { } card ? card.Rect : screen) is { } side)
            {
                // A list's window that reaches the edge of the screen, or of the card that holds it, lets what it cuts or fades out
                // there hang off that edge; one line for each of the list's items, not for each of the pictures it is made of.
                string listItem = ItemPath(item, list);
                string edge = frame is { } around ? around.Path : "the screen";
                if (runOff.Add($"{listItem}|{side}"))
                {
                    yield return $"{listItem} runs off the {side} edge of {edge}, cut there by {list.Path}";
                }
            }
            else if (item.Clip is { } window && item.Draws && (item.IsRaised ? !Within(item.Ink, window.Box) : window.Cuts(item.Ink)))
            {
                yield return $"{item.Path} is cut off by the edge of {window.Path} at {Describe(window.Box)}";
            }
            else if (item.Clip is { } shelf && item.Draws && item.Widget is Label words && !item.IsRaised && shelf.Fades(item.Ink) is { } faded
                && ShareWithin(item.Ink, shelf.Inner) >= LeastOfAWord)
            {
                // A list may cut its pictures at its edges to show that it goes on, and a sliver of a card there with them; but a word
                // that shows most of itself and loses the rest to the cut or the fade reads as a wrong one, such as "Normal Bo".
                yield return $"{item.Path} \"{Markup.Strip(words.Text).Trim()}\" is cut at the {faded} edge of {shelf.Path}";
            }
            else if (item.Clip is { } strip && item.Draws && strip.HardEdge(item.Ink, screen) is { } edge)
            {
                yield return edge.AtScreen
                    ? $"{item.Path} runs off the {edge.Side} edge of the screen, cut there by {strip.Path} with nothing to fade it"
                    : $"{item.Path} is cut off hard at the {edge.Side} edge of {strip.Path}, with nothing to fade it";
            }
        }

        foreach (string fault in ListFaults())
        {
            yield return fault;
        }

        // Letters that something solid drawn later lies on are letters that a player cannot read. A screen opened over another hides
        // it whole, which is what it is for; a shade dims what it lies on and a glow lights it, and both leave it legible.
        // A popup or a menu in a layer of its own lies over the screen by design when its layer shades what lies under it first; a layer
        // that puts its pictures on another screen's letters with no shade between hides them as anything else would.
        List<Shown> shades = [.. shown.Where(item => item.Draws && item.Alpha >= Shading && Covers(item.Rect, screen))];
        List<Shown> solid = [.. onScreen.Where(item => item.Draws && item.Alpha >= Solid && !item.IsPassing
            && !(item.Widget is Sprite sprite && SeeThrough.Contains(sprite.SpriteName)))];
        Shown? hiding = shown.Where(item => item.Draws && item.Alpha >= Solid && Covers(item.Rect, screen)).Cast<Shown?>()
            .MaxBy(item => item!.Value.Order);
        foreach (Shown text in onScreen.Where(item => item.Widget is Label && item.Draws
            && !(hiding is { } back && back.Order.CompareTo(item.Order) > 0)))
        {
            List<Shown> above = [.. solid.Where(each => each.Order.CompareTo(text.Order) > 0 && each.Object != text.Object
                && (each.Screen == text.Screen ? each.PanelDepth <= text.PanelDepth || IsBareLayer(each, text, shown)
                    : IsUnshaded(each, text, shades) && !IsStandIn(each, text, shown))
                && Overlap(each.Seen, text.Seen))];
            // A page of the text's own screen laid over it hides it whole by design; a layer of another screen with no shade between
            // hides it whole or in part alike.
            Shown? cover = above.Any(each => each.Screen == text.Screen && IsLaidOver(each, text)
                && !(each.PanelDepth > text.PanelDepth && IsBareLayer(each, text, shown))) ? null : above.Cast<Shown?>().FirstOrDefault();
            if (cover is { } first)
            {
                yield return $"{text.Path} \"{Markup.Strip(((Label)text.Widget).Text).Trim()}\" is covered by {first.Path}";
            }
        }

        foreach (string fault in GhostFaults(shown, onScreen, shades))
        {
            yield return fault;
        }

        foreach (string fault in SeeThroughFaults(shown, onScreen, screen))
        {
            yield return fault;
        }

        foreach (string fault in ModalFaults(shown, onScreen, screen, shades))
        {
            yield return fault;
        }

        foreach (string fault in RunnerFaults(onScreen, controls))
        {
            yield return fault;
        }

        foreach (Shown control in controls)
        {
            if (zone is { } box && Overlap(control.Rect, box))
            {
                yield return $"{control.Path} covers the strike zone";
            }
        }

        foreach (Shown control in controls)
        {
            Shown? cover = onScreen.Cast<Shown?>().FirstOrDefault(item => item is { } each && Layer(each).CompareTo(Layer(control)) > 0
                && each.Alpha >= Opaque && each.Draws && Overlap(each.Seen, control.Rect) && !IsKin(each, control) && !IsDroppedOver(each, control));
            if (cover is { } above)
            {
                yield return $"{control.Path} lies under {above.Path}";
            }
        }

        // A button of one screen put on a card of another, with no shade between, hides the corner of the card that it stands on.
        List<Shown> cards = [.. onScreen.Where(item => IsPicture(item, screen) && !item.IsControl)];
        foreach (Shown control in controls.Where(control => HasFace(control, shown)))
        {
            Shown? card = cards.Cast<Shown?>().FirstOrDefault(item => item is { } each && each.Screen.Length > 0 && each.Screen != control.Screen
                && control.Order.CompareTo(each.Order) > 0 && Overlap(control.Rect, each.Seen) && IsUnshaded(control, each, shades)
                && !IsStandIn(control, each, shown));
            if (card is { } under)
            {
                yield return $"{control.Path} covers {under.Path}";
            }
        }

        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                if (Overlap(controls[i].Rect, controls[j].Rect) && !IsNested(controls[i], controls[j])
                    && !IsDroppedOver(controls[i], controls[j]) && !IsDroppedOver(controls[j], controls[i]))
                {
                    yield return $"{controls[i].Path} overlaps {controls[j].Path}";
                }
            }
        }

        foreach (Shown item in onScreen)
        {
            if (item.Widget is Label label && TextFault(label) is { } fault)
            {
                yield return $"{item.Path} {fault}";
            }

            if (item.Widget is Label target && item.Draws && Target().IsMatch(Markup.Strip(target.Text).Trim()) && !HasCountBefore(item, onScreen))
            {
                yield return $"{item.Path} shows \"{Markup.Strip(target.Text).Trim()}\", a target with no count before it";
            }

            if (item.Widget is Sprite { Art: null, SpriteName.Length: > 0 } picture && item.Alpha >= Opaque)
            {
                yield return $"{item.Path} shows nothing: there is no picture {picture.SpriteName}";
            }
        }

        foreach (string fault in CallFaults(onScreen))
        {
            yield return fault;
        }

        foreach (string fault in MarkFaults(onScreen, screen, shades))
        {
            yield return fault;
        }

        foreach (string fault in PastPitchFaults())
        {
            yield return fault;
        }

        foreach (string fault in PanelFaults(onScreen, screen))
        {
            yield return fault;
        }

        foreach (string fault in ChipFaults(onScreen))
        {
            yield return fault;
        }

        foreach (string fault in TagFaults(shown, onScreen, screen))
        {
            yield return fault;
        }

        foreach (string fault in SizeFaults(onScreen, shades))
        {
            yield return fault;
        }

        foreach (string fault in FigureFaults(onScreen, controls, zone))
        {
            yield return fault;
        }
    }

    /// <summary>The strike zone as the main camera shows it, in pixels of the layout; none while it is hidden.</summary>
    public static Box? ZoneOnScreen()
    {
        VLUIStrikeZone? zone = SceneObject.FindComponent<VLUIStrikeZone>();
        Camera? camera = Camera.Main;
        if (zone == null || camera == null || zone.m_pZoneCollider == null || !zone.m_pZone.IsActive
            || !(zone.m_pHitterZone.IsActive || zone.m_pPitcherZone.IsActive))
        {
            return null;
        }

        Bounds bounds = zone.m_pZoneCollider.Bounds;
        Box? rect = null;
        foreach (Vector3 corner in Corners(bounds))
        {
            Vector3 pixel = camera.WorldToScreen(corner);
            Vector2 point = WidgetRoot.ScreenToLayout(new Vector2(pixel.X, pixel.Y));
            Box dot = Box.Around(point, Vector2.Zero);
            rect = rect?.Union(dot) ?? dot;
        }

        return rect;
    }

    private static IEnumerable<Vector3> Corners(Bounds bounds)
    {
        Vector3 half = bounds.Size / 2;
        for (int corner = 0; corner < 8; corner++)
        {
            yield return bounds.Center + new Vector3(
                (corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
        }
    }

    private static string? TextFault(Label label)
    {
        if (label.TextKey != null && !Localization.Exists(label.TextKey))
        {
            return $"shows the missing text key {label.TextKey}";
        }

        string text = Markup.Strip(label.Text).Trim();
        if (text.Length == 0)
        {
            return null;
        }

        if (RawKey().IsMatch(text))
        {
            return $"shows \"{text}\", which reads like a text key";
        }

        if (!Fonts.CanShow(text))
        {
            return $"shows \"{text}\", which has a letter that the font lacks";
        }

        // The bar beside a count says the same as the count: the count is the whole number nearest to what the bar shows, and a
        // count at or past its target (copies past a card's next level are the player's, and counted) stands by a full bar.
        if (Counter().Match(text) is { Success: true } counter && Count(counter.Groups[2].Value) is > 0 and long target
            && BarBeside(label) is { } bar)
        {
            long count = Math.Min(Count(counter.Groups[1].Value), target);
            float filled = Maths.Clamp01(bar.Value);
            if (MathF.Abs((filled * target) - count) > 0.5f)
            {
                return $"shows \"{text}\" beside a bar filled to {Maths.RoundToInt(filled * 100)} %";
            }
        }

        if (label.Overflow == LabelOverflow.Clamp && label.PrintedSize.Y > label.Height + Slack)
        {
            return $"cuts \"{text}\" short";
        }

        // Letters shrunk as far as they go, or a word longer than a line, run past the label's box into whatever lies beside it.
        bool isWide = label.Overflow != LabelOverflow.ResizeFreely && label.PrintedSize.X > label.Width + Slack;
        bool isTall = label.Overflow == LabelOverflow.Shrink && label.PrintedSize.Y > label.Height + Slack;
        return isWide || isTall ? $"runs \"{text}\" past its box of {label.Width}×{label.Height}" : null;
    }

    /// <summary>A count and its target, such as "6/2" or "1,200/1,000", alone or after a word.</summary>
    [GeneratedRegex(@"(?:^|\s)(\d[\d,]*)\s?/\s?(\d[\d,]*)$")]
    private static partial Regex Counter();

    /// <summary>A target on its own, such as "/46", that a count in a label of its own stands just before.</summary>
    [GeneratedRegex(@"^/\s?\d[\d,]*$")]
    private static partial Regex Target();

    /// <summary>How far a count's last digit may stand from its target's stroke and still read as one "34/46".</summary>
    private const float CountGap = 8;

    /// <summary>A label that ends in a digit stands on the target's line, its letters ending just before the target's stroke.</summary>
    private static bool HasCountBefore(Shown target, List<Shown> shown) => shown.Any(each => each.Object != target.Object
        && each.Widget is Label count && each.Draws && Markup.Strip(count.Text).Trim() is { Length: > 0 } text && char.IsDigit(text[^1])
        && each.Ink.Right <= target.Ink.Left + Slack && each.Ink.Right >= target.Ink.Left - CountGap
        && each.Ink.Bottom < target.Ink.Top && each.Ink.Top > target.Ink.Bottom);

    /// <summary>The bar that stands beside the label, one of the label's own siblings, if there is one.</summary>
    private static ProgressBar? BarBeside(Label label)
    {
        Transform? group = label.Transform.Parent;
        if (group == null)
        {
            return null;
        }

        foreach (Transform sibling in group.Children)
        {
            ProgressBar? bar = sibling.Get<ProgressBar>();
            if (bar != null && sibling.Owner.IsActiveSelf)
            {
                return bar;
            }
        }

        return null;
    }

    private static long Count(string digits) =>
        long.TryParse(digits.Replace(",", "", StringComparison.Ordinal), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out long value) ? value : 0;

    /// <summary>A word joined to another by an underscore or a dot with no space, such as a key or a field name.</summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*([_.][A-Za-z][A-Za-z0-9]*)+$")]
    private static partial Regex RawKey();

    /// <summary>
    /// A solid picture of its own, such as a card, a tier or a track, rather than a band that runs from one edge of the screen to the
    /// other or a light that bleeds off it: the screen's edge cuts it as it cuts a word.
    /// </summary>
    private static bool IsPicture(Shown item, Box screen) =>
        item.Widget is Sprite sprite && item.Draws && item.Alpha >= Solid && !item.IsPassing && !SeeThrough.Contains(sprite.SpriteName)
        && item.Rect.Width < screen.Width - Slack && item.Rect.Height < screen.Height - Slack;

    private static bool Within(Box inner, Box outer) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack && inner.Bottom >= outer.Bottom - Slack
        && inner.Top <= outer.Top + Slack;

    private static bool Covers(Box box, Box screen) => box.Width >= screen.Width - Slack && box.Height >= screen.Height - Slack;

    private static bool Overlap(Box a, Box b) =>
        Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left) > Slack && Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom) > Slack;

    /// <summary>One within the other, by the hierarchy or on the screen: a toggle's knob on its track, a ring round its button.</summary>
    private static bool IsNested(Shown a, Shown b) => IsKin(a, b) || Within(a.Rect, b.Rect) || Within(b.Rect, a.Rect);

    /// <summary>
    /// A card that takes the place of another, such as a page of settings over the pause menu, hides the whole of what it covers and
    /// belongs to none of it; whatever lies in the covered text's own card and draws over it is a fault of that card.
    /// </summary>
    private static bool IsLaidOver(Shown cover, Shown text) =>
        Within(text.Seen, cover.Seen) && cover.Object.Transform.Parent is { } parent && parent != text.Object.Transform
        && !parent.IsAncestorOf(text.Object.Transform);

    /// <summary>
    /// The card that a list's window lies on, in the list's own screen or on its root, drawn before the thing and round the window,
    /// with no more than a fade's width to spare on any side; none when the window stands on the screen itself.
    /// </summary>
    private static Shown? FrameOf(Window window, Shown item, List<Shown> frames) => frames.Where(frame => frame.Order.Root == item.Order.Root
        && (frame.Screen == item.Screen || frame.Screen.Length == 0) && frame.Order.CompareTo(item.Order) < 0 && Within(window.Box, Grown(frame.Rect, Window.Fade)) && !Within(frame.Rect, window.Box))
        .Cast<Shown?>().MinBy(frame => frame!.Value.Rect.Width * frame.Value.Rect.Height);

    /// <summary>
    /// The item of a list that a thing is part of: the outermost object between it and the list's window that is one of several of the
    /// same name, as the copies of a list's template are; the thing itself when there is none.
    /// </summary>
    private static string ItemPath(Shown thing, Window window)
    {
        string[] names = thing.Path.Split('/');
        int windowDepth = window.Path.Split('/').Length;
        string? item = null;
        Transform each = thing.Object.Transform;
        for (int depth = names.Length; depth > windowDepth && each.Parent is { } parent; depth--, each = parent)
        {
            if (parent.Children.Count(sibling => sibling.Owner.IsActiveSelf && sibling.Owner.Name == each.Owner.Name) > 1)
            {
                item = string.Join('/', names[..depth]);
            }
        }

        return item ?? thing.Path;
    }

    /// <summary>
    /// A layer drawn over the text's own that holds only pictures, such as a badge put in a card's band above the card's body, is no
    /// menu or popup that lies over the screen by design: whatever of it stands on letters hides them as it would in their own layer.
    /// </summary>
    private static bool IsBareLayer(Shown cover, Shown text, List<Shown> shown) =>
        cover.Layer != text.Layer && !cover.Layer.IsAncestorOf(text.Object.Transform) && cover.Layer.Get<Panel>() is { Clips: false }
        && !shown.Any(each => each.IsControl && (each.Layer == cover.Layer || cover.Layer.IsAncestorOf(each.Object.Transform)));

    /// <summary>
    /// Letters of a screen under a popup's shade that is not quite solid still show through it, and the popup's own letters put on
    /// them read as one smudge: what lies between lets this share of the letters under it through, or more.
    /// </summary>
    private const float Ghost = 0.05f;

    private static IEnumerable<string> GhostFaults(List<Shown> shown, List<Shown> onScreen, List<Shown> shades)
    {
        List<Shown> texts = [.. onScreen.Where(item => item.Widget is Label && item.Draws)];
        foreach (Shown upper in texts)
        {
            foreach (Shown lower in texts.Where(each => each.Order.CompareTo(upper.Order) < 0 && each.Screen != upper.Screen
                && Overlap(each.Seen, upper.Seen)
                && shades.Any(shade => shade.Order.CompareTo(each.Order) > 0 && shade.Order.CompareTo(upper.Order) < 0)))
            {
                Box both = lower.Seen.Intersect(upper.Seen);
                float through = shown.Where(each => each.Draws && each.Order.CompareTo(lower.Order) > 0 && each.Order.CompareTo(upper.Order) < 0
                        && !(each.Widget is Sprite sprite && SeeThrough.Contains(sprite.SpriteName)) && Within(both, each.Seen))
                    .Aggregate(1f, (left, each) => left * (1 - Maths.Clamp01(each.Alpha)));
                if (through >= Ghost)
                {
                    yield return $"{lower.Path} \"{Markup.Strip(((Label)lower.Widget).Text).Trim()}\" shows through under {upper.Path} "
                        + $"\"{Markup.Strip(((Label)upper.Widget).Text).Trim()}\"";
                }
            }
        }
    }

    /// <summary>Where a thing's panel comes in the drawing order: by its screen's root first, then by the panel's depth.</summary>
    private static (float Root, int Panel) Layer(Shown item) => (item.Order.Root, item.PanelDepth);

    /// <summary>
    /// A lesson's copy of a button, drawn over the button it teaches and in its place: it hides nothing of the screen under it that the
    /// button itself does not.
    /// </summary>
    private static bool IsStandIn(Shown cover, Shown under, List<Shown> shown) =>
        ControlOf(cover, shown) is { } copy && shown.Any(each => each.IsControl && each.Screen == under.Screen && each.Object != copy.Object
            && (IsSamePlace(each.Rect, copy.Rect) || (Within(each.Rect, copy.Rect) && Vector2.Distance(each.Rect.Center, copy.Rect.Center) <= StandInDrift)));

    /// <summary>How far a lesson's enlarged copy of a button may sit from the middle of the button it stands for, in pixels.</summary>
    private const float StandInDrift = 8;

    /// <summary>Whether a control draws anything: a bare touch area laid over what a lesson points at hides nothing.</summary>
    private static bool HasFace(Shown control, List<Shown> shown) => shown.Any(each => each.Draws
        && (each.Object == control.Object || control.Object.Transform.IsAncestorOf(each.Object.Transform)));

    /// <summary>The button that a thing is, or is drawn on.</summary>
    private static Shown? ControlOf(Shown item, List<Shown> shown)
    {
        for (Transform? each = item.Object.Transform; each != null; each = each.Parent)
        {
            Shown? control = shown.Cast<Shown?>().FirstOrDefault(other => other is { IsControl: true } found && found.Object == each.Owner);
            if (control != null)
            {
                return control;
            }
        }

        return null;
    }

    private static bool IsSamePlace(Box a, Box b) =>
        MathF.Abs(a.Left - b.Left) <= 2 * Slack && MathF.Abs(a.Right - b.Right) <= 2 * Slack && MathF.Abs(a.Bottom - b.Bottom) <= 2 * Slack
        && MathF.Abs(a.Top - b.Top) <= 2 * Slack;

    /// <summary>A thing of one screen that lies on the letters of another with no shade drawn between them.</summary>
    private static bool IsUnshaded(Shown cover, Shown text, List<Shown> shades) =>
        cover.Screen.Length > 0 && text.Screen.Length > 0
        && !shades.Any(shade => shade.Order.CompareTo(text.Order) > 0 && shade.Order.CompareTo(cover.Order) <= 0);

    /// <summary>A menu dropped over a list covers the list's items while it is open, which is what it is for.</summary>
    private static bool IsDroppedOver(Shown menu, Shown item) =>
        menu.IsRaised && !item.IsRaised && item.Clip is { } list && menu.Clip is { } window && list.Path == window.Path;

    private static bool IsKin(Shown a, Shown b) =>
        a.Object.Transform.IsAncestorOf(b.Object.Transform) || b.Object.Transform.IsAncestorOf(a.Object.Transform);

    private static string Describe(Box box) => $"({box.Left:0}, {box.Bottom:0})–({box.Right:0}, {box.Top:0})";

    private static bool IsAncestorOf(this Transform ancestor, Transform member)
    {
        for (Transform? each = member.Parent; each != null; each = each.Parent)
        {
            if (each == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Walks a screen from its root in the order it is drawn, carrying what each object inherits: its placement, its alpha and the
    /// list that clips it.
    /// </summary>
    private static IEnumerable<Shown> Showing(WidgetRoot root)
    {
        Stack<(Transform Transform, Frame Frame, float Alpha, bool IsFloating, bool IsPassing, int Depth, int PanelOrder, Window? Clip,
            Transform? List, bool IsRaised, Transform Layer)> open = new();
        open.Push((root.Transform, Frame.Identity, 1, false, false, 0, 0, null, null, false, root.Transform));
        int order = 0;
        while (open.Count > 0)
        {
            (Transform transform, Frame frame, float alpha, bool isFloating, bool isPassing, int depth, int panelOrder, Window? clip,
                Transform? list, bool isRaised, Transform layer) = open.Pop();
            int place = order++;
            isFloating |= transform.Get<FloatingLayer>() != null;
            isPassing |= transform.Get<ClipPlayer>() is { IsPlayingAny: true } || transform.Get<MoneyEffect>() is { m_bStart: true };
            Panel? panel = transform.Get<Panel>();
            if (panel != null && panel.Enabled)
            {
                if (panel.Clips)
                {
                    Box own = frame.Enclose(Box.Around(panel.ClipCenter + panel.ClipOffset, panel.ClipSize));
                    (bool across, bool up) = Scrolls(transform);
                    Window window = new(own, PathOf(transform, root.Transform), across, up, panel.ClipSoftness);
                    clip = clip is { } outer ? window.Within(outer) : window;
                    (isRaised, list) = (false, transform);
                }
                else if (list != null && !IsItemOf(transform, list))
                {
                    // A layer of its own inside one of a list's items, such as a menu dropped from a button in the list, stands over the
                    // list rather than in it: the window cuts it whether or not the list could scroll it back.
                    isRaised = true;
                }

                alpha *= panel.Alpha;
                depth = panel.Depth;
                panelOrder = place;
                layer = transform;
            }

            Widget? widget = transform.Get<Widget>();
            alpha *= widget != null ? Maths.Clamp01(widget.Alpha) : 1;
            if (alpha < Unseen)
            {
                continue;
            }

            if (widget != null && widget.Enabled && widget.Width > 0 && widget.Height > 0)
            {
                BoxCollider? touch = transform.Get<BoxCollider>();
                bool isControl = touch != null && touch.Enabled;
                Box local = isControl ? Box.Around(new Vector2(touch!.Center.X, touch.Center.Y), new Vector2(touch.Size.X, touch.Size.Y))
                    : widget.LocalBox;
                Box rect = frame.Enclose(local);
                Box ink = widget is Label label ? frame.Enclose(InkOf(label)) : rect;
                bool isClippedAway = clip is { } region && !Overlap(isControl ? rect : ink, region.Box);
                yield return new Shown(transform.Owner, widget, rect, ink, isControl, isFloating || isClippedAway, alpha, depth,
                    PathOf(transform, root.Transform), (root.Camera!.Depth, depth, panelOrder, widget.Depth, place), clip, isPassing, isRaised, layer,
                    frame.Up.Length);
            }

            for (int i = transform.ChildCount - 1; i >= 0; i--)
            {
                Transform child = transform.GetChild(i);
                if (child.Owner.IsActiveSelf && child.Get<WidgetRoot>() == null)
                {
                    open.Push((child, frame.Child(child), alpha, isFloating, isPassing, depth, panelOrder, clip, list, isRaised, layer));
                }
            }
        }
    }

    /// <summary>
    /// A list that leaves room in its window before its first item while it cuts its last away wastes the screen: a wider window shows
    /// the room empty and the last item cut.
    /// </summary>
    private static IEnumerable<string> ListFaults()
    {
        foreach (WidgetRoot root in SceneObject.FindComponents<WidgetRoot>().Where(root => root.Camera != null))
        {
            foreach (ScrollView view in root.Owner.GetAllInChildren<ScrollView>())
            {
                if (!view.Enabled || !view.Panel.Enabled || !view.CanScroll || view.IsDragging)
                {
                    continue;
                }

                Box window = view.Panel.ClipBox;
                Box content = view.ContentBounds;
                Vector2 start = view.ContentPivot.Fraction();
                bool across = view.Movement != ScrollMovement.Vertical;
                bool up = view.Movement != ScrollMovement.Horizontal;
                float room = across ? (start.X < 0.5f ? content.Left - window.Left : window.Right - content.Right) : 0;
                float cut = across ? (start.X < 0.5f ? content.Right - window.Right : window.Left - content.Left) : 0;
                float roomUp = up ? (start.Y > 0.5f ? window.Top - content.Top : content.Bottom - window.Bottom) : 0;
                float cutUp = up ? (start.Y > 0.5f ? window.Bottom - content.Bottom : content.Top - window.Top) : 0;
                if ((room > ListRoom && cut > Slack) || (roomUp > ListRoom && cutUp > Slack))
                {
                    yield return $"{PathOf(view.Transform, root.Transform)} leaves {Math.Max(room, roomUp):0} pixels empty before its first item and cuts its last";
                }

                // The same at the far end, past the fade there: a list scrolled to its end that a wider window leaves short of its edge
                // shows room after its last item while its first stay cut away.
                Vector2 fade = view.Panel.ClipSoftness;
                float after = across ? (start.X < 0.5f ? window.Right - fade.X - content.Right : content.Left - window.Left - fade.X) : 0;
                float afterUp = up ? (start.Y > 0.5f ? content.Bottom - window.Bottom - fade.Y : window.Top - fade.Y - content.Top) : 0;
                if ((after > ListRoom && -room > Slack) || (afterUp > ListRoom && -roomUp > Slack))
                {
                    yield return $"{PathOf(view.Transform, root.Transform)} leaves {Math.Max(after, afterUp):0} pixels empty after its last item and cuts its first";
                }
            }
        }
    }

    /// <summary>An item of a list stands in its window itself or on what the window's drag slides.</summary>
    private static bool IsItemOf(Transform item, Transform window) => item.Parent is { } parent && (parent == window
        || window.Owner.GetAllInChildren<DragObject>().Any(drag => drag.Enabled && drag.tf_MovingObj == parent));

    /// <summary>
    /// The ways a list's window can bring what it cuts into view: its own scrolling, or a drag that slides what it holds.
    /// </summary>
    private static (bool Across, bool Up) Scrolls(Transform window)
    {
        ScrollView? view = window.Get<ScrollView>();
        if (view != null && view.Enabled && view.CanScroll)
        {
            return (view.Movement != ScrollMovement.Vertical, view.Movement != ScrollMovement.Horizontal);
        }

        (bool across, bool up) = (false, false);
        foreach (DragObject drag in window.Owner.GetAllInChildren<DragObject>())
        {
            if (drag.Enabled && drag.tf_MovingObj != null && window.IsAncestorOf(drag.tf_MovingObj))
            {
                (across, up) = (across || !drag.vertical, up || drag.vertical);
            }
        }

        return (across, up);
    }

    /// <summary>Where a label's letters fall within its own rectangle, as it lays them out.</summary>
    private static Box InkOf(Label label)
    {
        Box box = label.LocalBox;
        Vector2 printed = label.PrintedSize;
        if (printed.X <= 0 || printed.Y <= 0)
        {
            return Box.Around(box.Center, Vector2.Zero);
        }

        Vector2 side = label.Pivot.Fraction();
        float across = label.Alignment == TextAlignment.Automatic ? side.X : (label.Alignment - TextAlignment.Left) * 0.5f;
        float top = box.Top - ((box.Height - printed.Y) * (1 - side.Y));
        float left = box.Left + ((box.Width - printed.X) * across);

        // A line is taller than its letters: the space above the capitals and below the baseline is nobody's.
        float gap = label.PrintedFontSize * LineGap;
        return new Box(left, top - printed.Y + gap, left + printed.X, top - gap);
    }

    private static string PathOf(Transform transform, Transform root)
    {
        List<string> names = [];
        for (Transform? each = transform; each != null && each != root; each = each.Parent)
        {
            names.Add(each.Owner.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <param name="Ink">Where it puts something on the screen: for a label, its letters; for anything else, its rectangle.</param>
    /// <param name="IsFloating">It follows a player on the field, and may leave the screen with him, or its list has scrolled it away.</param>
    /// <param name="Alpha">How solid it is drawn, its colour's own alpha included.</param>
    /// <param name="PanelDepth">Its panel's place in the drawing order: a higher one is drawn over a lower one.</param>
    /// <param name="Order">Its place in the drawing order: whatever has a greater one is drawn over it.</param>
    /// <param name="Clip">The window of the list that holds it, if any.</param>
    /// <param name="IsPassing">A clip or its flight is carrying it across the screen: a ball that drops into its slot, or a coin on its
    /// way to the money bar, passes over what it must.</param>
    /// <param name="IsRaised">It lies in a panel of its own over the content of its list's window, not in the content.</param>
    /// <param name="Layer">The object of the panel that it is drawn in.</param>
    /// <param name="Scale">How many pixels of the layout one of its own pixels takes up and down.</param>
    private readonly record struct Shown(
        SceneObject Object, Widget Widget, Box Rect, Box Ink, bool IsControl, bool IsFloating, float Alpha, int PanelDepth, string Path,
        (float Root, int Panel, int PanelOrder, int Widget, int Place) Order, Window? Clip, bool IsPassing, bool IsRaised, Transform Layer,
        float Scale)
    {
        /// <summary>
        /// A bare widget only holds others, the root only frames the screen, a picture that is not there and a label with no letters
        /// put nothing on it.
        /// </summary>
        public bool Draws => Widget.GetType() != typeof(Widget) && Path.Length > 0 && Widget switch
        {
            Sprite sprite => sprite.Art != null,
            Label label => Markup.Strip(label.Text).Trim().Length > 0,
            _ => true,
        };

        /// <summary>The screen or popup that it belongs to: the first object under its root, or the root itself for what lies on it.</summary>
        public string Screen => Path.Contains('/', StringComparison.Ordinal) ? Path.Split('/')[0] : "";

        /// <summary>Its list's window cuts part of it away.</summary>
        public bool IsCut => Clip is { } window && !Within(Ink, window.Box);

        /// <summary>What of it a player sees: the part inside its list's window.</summary>
        public Box Seen => Clip is { } window ? Ink.Intersect(window.Box) : Ink;
    }

    /// <summary>A list's window onto its content, and the ways its content can be scrolled into it.</summary>
    /// <param name="Softness">How far in from each edge the window fades what it holds out.</param>
    private readonly record struct Window(Box Box, string Path, bool ScrollsAcross, bool ScrollsUp, Vector2 Softness)
    {
        /// <summary>A window that fades its items out over less than this cuts them as a hard line.</summary>
        public const float Fade = 16;

        /// <summary>This window as it shows inside an outer one.</summary>
        public Window Within(Window outer) => this with
        {
            Box = Box.Intersect(outer.Box),
            Softness = Vector2.Max(Softness, outer.Softness),
            ScrollsAcross = ScrollsAcross || (outer.ScrollsAcross && (Box.Left < outer.Box.Left || Box.Right > outer.Box.Right)),
            ScrollsUp = ScrollsUp || (outer.ScrollsUp && (Box.Bottom < outer.Box.Bottom || Box.Top > outer.Box.Top)),
        };

        /// <summary>
        /// The side at which a list cuts one of its items with a hard line, and whether that side is the screen's edge: to a player the
        /// item runs off the screen, or is cut short at the list's edge, where a list that fades its items out there shows that there
        /// are more to scroll to.
        /// </summary>
        public (string Side, bool AtScreen)? HardEdge(Box thing, Box screen)
        {
            if (Softness.X < Fade && thing.Right > Box.Right + Slack)
            {
                return ("right", Box.Right >= screen.Right - Slack);
            }

            if (Softness.X < Fade && thing.Left < Box.Left - Slack)
            {
                return ("left", Box.Left <= screen.Left + Slack);
            }

            if (Softness.Y < Fade && thing.Top > Box.Top + Slack)
            {
                return ("top", Box.Top >= screen.Top - Slack);
            }

            return Softness.Y < Fade && thing.Bottom < Box.Bottom - Slack ? ("bottom", Box.Bottom <= screen.Bottom + Slack) : null;
        }

        /// <summary>
        /// The side at which a thing runs past this window, or half into the window's fade there, where the window reaches the edge of
        /// what frames it: there the window's cut is the frame's, and the thing looks cut off by the screen or the card it lies on.
        /// A window that ends short of its frame cuts its items cleanly, and a list that fades them out there shows that there are more.
        /// </summary>
        public string? RunOff(Box thing, Box frame)
        {
            Vector2 reach = Vector2.Max(Softness / 2, new Vector2(Slack, Slack));
            if (Box.Right >= frame.Right - Fade && thing.Right > Box.Right - reach.X)
            {
                return "right";
            }

            if (Box.Left <= frame.Left + Fade && thing.Left < Box.Left + reach.X)
            {
                return "left";
            }

            if (Box.Top >= frame.Top - Fade && thing.Top > Box.Top - reach.Y)
            {
                return "top";
            }

            return Box.Bottom <= frame.Bottom + Fade && thing.Bottom < Box.Bottom + reach.Y ? "bottom" : null;
        }

        /// <summary>The window less its fades: where it shows what it holds in full.</summary>
        public Box Inner => Box.Inset(new Edges(Softness.X, Softness.Y, Softness.X, Softness.Y));

        /// <summary>The side at which a thing runs into the window's fade, or past its edge.</summary>
        public string? Fades(Box thing)
        {
            if (thing.Right > Box.Right - Softness.X + Slack)
            {
                return "right";
            }

            if (thing.Left < Box.Left + Softness.X - Slack)
            {
                return "left";
            }

            if (thing.Top > Box.Top - Softness.Y + Slack)
            {
                return "top";
            }

            return thing.Bottom < Box.Bottom + Softness.Y - Slack ? "bottom" : null;
        }

        /// <summary>Whether the window cuts a thing at an edge that its list cannot scroll past.</summary>
        public bool Cuts(Box thing)
        {
            bool across = thing.Left < Box.Left - Slack || thing.Right > Box.Right + Slack;
            bool up = thing.Bottom < Box.Bottom - Slack || thing.Top > Box.Top + Slack;
            return (across && !ScrollsAcross) || (up && !ScrollsUp);
        }
    }

    /// <summary>Where an object's own plane lies in the plane of its screen.</summary>
    private readonly record struct Frame(Vector2 Origin, Vector2 Right, Vector2 Up)
    {
        public static Frame Identity => new(Vector2.Zero, new Vector2(1, 0), new Vector2(0, 1));

        public Frame Child(Transform child)
        {
            Vector3 scale = child.LocalScale;
            Vector3 right = child.LocalRotation * Vector3.Right * scale.X;
            Vector3 up = child.LocalRotation * Vector3.Up * scale.Y;
            return new Frame(Point(new Vector2(child.LocalPosition.X, child.LocalPosition.Y)), Along(right), Along(up));
        }

        public Box Enclose(Box local)
        {
            Box a = Box.Spanning(Point(local.At(0, 0)), Point(local.At(1, 1)));
            return a.Union(Box.Spanning(Point(local.At(0, 1)), Point(local.At(1, 0))));
        }

        private Vector2 Point(Vector2 local) => Origin + (Right * local.X) + (Up * local.Y);

        private Vector2 Along(Vector3 local) => (Right * local.X) + (Up * local.Y);
    }
}
