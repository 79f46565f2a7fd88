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

    /// <summary>Edges may touch, and strokes drawn on half pixels may meet, without overlapping.</summary>
    private const float Slack = 1;

    /// <summary>What is wrong on the screen now, one line to a fault.</summary>
    public static IEnumerable<string> FindFaults()
    {
        Box screen = Box.Around(Vector2.Zero, WidgetRoot.LayoutSize);
        List<Shown> shown = [.. SceneObject.FindComponents<WidgetRoot>().Where(root => root.Camera != null).SelectMany(Showing)];
        List<Shown> onScreen = [.. shown.Where(item => Overlap(item.Rect, screen) && !item.IsFloating && !Covers(item.Rect, screen))];
        List<Shown> controls = [.. onScreen.Where(item => item.IsControl && WidgetInput.ReachablePoint(item.Object) != null)];

        // A backdrop that takes every touch means a card is up over the game, and the zone does not matter until it goes.
        bool isModal = shown.Any(item => item.IsControl && Covers(item.Rect, screen) && WidgetInput.ReachablePoint(item.Object) != null);
        Box? zone = isModal ? null : ZoneOnScreen();

        foreach (Shown item in onScreen.Where(item => item.IsControl || item.Widget is Label))
        {
            if (!Within(item.Rect, screen))
            {
                yield return $"{item.Path} is cut off by the edge of the screen at {Describe(item.Rect)}";
            }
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
            Shown? cover = onScreen.Cast<Shown?>().FirstOrDefault(item => item is { } each && each.PanelDepth > control.PanelDepth
                && each.Alpha >= Opaque && each.Draws && Overlap(each.Rect, control.Rect) && !IsKin(each, control));
            if (cover is { } above)
            {
                yield return $"{control.Path} lies under {above.Path}";
            }
        }

        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                if (Overlap(controls[i].Rect, controls[j].Rect) && !IsNested(controls[i], controls[j]))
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

            if (item.Widget is Sprite { Art: null, SpriteName.Length: > 0 } picture && item.Alpha >= Opaque)
            {
                yield return $"{item.Path} shows nothing: there is no picture {picture.SpriteName}";
            }
        }

        foreach (string fault in CallFaults(onScreen))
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

        return label.Overflow == LabelOverflow.Clamp && label.PrintedSize.Y > label.Height + Slack
            ? $"cuts \"{text}\" short"
            : null;
    }

    /// <summary>A word joined to another by an underscore or a dot with no space, such as a key or a field name.</summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*([_.][A-Za-z][A-Za-z0-9]*)+$")]
    private static partial Regex RawKey();

    private static bool Within(Box inner, Box outer) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack && inner.Bottom >= outer.Bottom - Slack
        && inner.Top <= outer.Top + Slack;

    private static bool Covers(Box box, Box screen) => box.Width >= screen.Width - Slack && box.Height >= screen.Height - Slack;

    private static bool Overlap(Box a, Box b) =>
        Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left) > Slack && Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom) > Slack;

    /// <summary>One within the other, by the hierarchy or on the screen: a toggle's knob on its track, a ring round its button.</summary>
    private static bool IsNested(Shown a, Shown b) => IsKin(a, b) || Within(a.Rect, b.Rect) || Within(b.Rect, a.Rect);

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

    /// <summary>Walks a screen from its root, carrying what each object inherits: its placement and its alpha.</summary>
    private static IEnumerable<Shown> Showing(WidgetRoot root)
    {
        Stack<(Transform Transform, Frame Frame, float Alpha, bool IsFloating, int Depth, Box? Clip)> open = new();
        open.Push((root.Transform, Frame.Identity, 1, false, 0, null));
        while (open.Count > 0)
        {
            (Transform transform, Frame frame, float alpha, bool isFloating, int depth, Box? clip) = open.Pop();
            isFloating |= transform.Get<FloatingLayer>() != null;
            Panel? panel = transform.Get<Panel>();

            // What a scrolling list clips away is not on show, and what it cuts at its edge is meant to be cut.
            if (panel != null && panel.Enabled && panel.Clips)
            {
                Box own = frame.Enclose(Box.Around(panel.ClipCenter + panel.ClipOffset, panel.ClipSize));
                clip = clip is { } outer ? outer.Intersect(own) : own;
            }

            alpha *= panel != null && panel.Enabled ? panel.Alpha : 1;
            depth = panel != null && panel.Enabled ? panel.Depth : depth;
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
                bool isClipped = clip is { } region && !Within(rect, region);
                yield return new Shown(transform.Owner, widget, rect, isControl, isFloating || isClipped, alpha, depth, PathOf(transform, root.Transform));
            }

            for (int i = transform.ChildCount - 1; i >= 0; i--)
            {
                Transform child = transform.GetChild(i);
                if (child.Owner.IsActiveSelf && child.Get<WidgetRoot>() == null)
                {
                    open.Push((child, frame.Child(child), alpha, isFloating, depth, clip));
                }
            }
        }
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

    /// <param name="IsFloating">It follows a player on the field, and may leave the screen with him.</param>
    /// <param name="Alpha">How solid it is drawn, its colour's own alpha included.</param>
    /// <param name="PanelDepth">Its panel's place in the drawing order: a higher one is drawn over a lower one.</param>
    private readonly record struct Shown(
        SceneObject Object, Widget Widget, Box Rect, bool IsControl, bool IsFloating, float Alpha, int PanelDepth, string Path)
    {
        /// <summary>A bare widget only holds others, and the root only frames the screen: neither puts anything on it.</summary>
        public bool Draws => Widget.GetType() != typeof(Widget) && Path.Length > 0;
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
