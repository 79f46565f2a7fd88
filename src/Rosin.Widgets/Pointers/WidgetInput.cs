namespace Rosin.Widgets;

/// <summary>Routes the pointers, and the keys that stand in for pointers, to the foremost touch box under each.</summary>
public static class WidgetInput
{
    /// <summary>The <see cref="PointerId"/> of a click with the right mouse button.</summary>
    public const int RightButtonId = -2;

    private const int FirstKeyId = 1000;
    private const float DoubleClickSeconds = 0.35f;

    private static readonly List<PointerTrack> Tracks = [];
    private static long _routedFrame = -1;
    private static Vector2? _hoverPosition;
    private static (SceneObject? Target, float Time) _lastClick;

    /// <summary>Where on the screen the pointer is whose event is being handled, or the last one.</summary>
    public static Vector2 Position { get; private set; }

    public static int PointerId { get; private set; }

    /// <summary>The camera of the screen that got the last event.</summary>
    public static Camera? Camera { get; private set; }

    /// <summary>The object under the mouse.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The object that was pressed last; none after a press on nothing.</summary>
    public static SceneObject? Selected { get; set; }

    /// <summary>The object that a press at a point of the screen would reach.</summary>
    public static SceneObject? HitTest(Vector2 screenPosition)
    {
        Vector2 point = WidgetRoot.ScreenToLayout(screenPosition);
        return WidgetRoot.FrontToBack.Select(root => root.HitTest(point)).FirstOrDefault(hit => hit != null);
    }

    /// <summary>The pointer's position in the own space of an object of a screen.</summary>
    public static Vector2? PositionIn(Transform space)
    {
        WidgetRoot? root = WidgetRoot.Of(space);
        return root == null ? null : Placement.Of(space, root.Transform).ToLocal(WidgetRoot.ScreenToLayout(Position));
    }

    /// <summary>
    /// A point of the screen at which a press reaches the object, its middle if that is free; none when it is hidden or covered.
    /// </summary>
    public static Vector2? ReachablePoint(SceneObject target)
    {
        foreach (Vector2 point in PointsOn(target))
        {
            if (point.X >= 0 && point.X <= Screen.Width && point.Y >= 0 && point.Y <= Screen.Height && HitTest(point) == target)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>A pointer or a key holds a press on an object, which letting go of it over that object will click.</summary>
    public static bool IsPressing => Tracks.Count > 0;

    /// <summary>Forgets every press under way: none of them will be released or clicked.</summary>
    public static void CancelPresses() => Tracks.Clear();

    /// <summary>Points of the screen spread over an object's touch box, the middle first.</summary>
    internal static IEnumerable<Vector2> PointsOn(SceneObject target)
    {
        BoxCollider? touchBox = target.Get<BoxCollider>();
        WidgetRoot? root = WidgetRoot.Of(target.Transform);
        if (touchBox == null || root == null)
        {
            return [];
        }

        Box box = Box.Around(touchBox.Center, touchBox.Size);
        Placement placement = Placement.Of(target.Transform, root.Transform);
        float[] shares = [0.5f, 0.15f, 0.85f];
        return shares.SelectMany(y => shares.Select(x => WidgetRoot.LayoutToScreen(placement.Point(box.At(x, y)))));
    }

    internal static void RouteOnce()
    {
        if (_routedFrame != Time.FrameCount)
        {
            _routedFrame = Time.FrameCount;
            RouteHover();
            RoutePointers();
            RouteKeys();
        }
    }

    internal static ScrollView? ScrollViewOf(SceneObject target)
    {
        ScrollArea? area = target.Get<ScrollArea>();
        if (area != null)
        {
            return area.View != null && area.View.CanScroll ? area.View : null;
        }

        // A list inside a list that is resting, or that its items fit, leaves the drag to the list around it.
        for (Transform? each = target.Transform; each != null; each = each.Parent)
        {
            ScrollView? view = each.Get<ScrollView>();
            if (view != null && view.CanScroll)
            {
                return view;
            }
        }

        return null;
    }

    internal static void Send<THandler>(SceneObject? target, PointerTrack? track, Action<THandler> deliver)
    {
        if (target == null)
        {
            return;
        }

        if (track != null)
        {
            (Position, PointerId, Camera) = (track.Position, track.Id, WidgetRoot.CameraOf(target));
        }

        foreach (THandler handler in target.GetAll<Component>().OfType<THandler>().ToArray())
        {
            deliver(handler);
        }
    }

    private static void RouteHover()
    {
        // A resting mouse is tested only now and then, to notice what has appeared under it.
        const int FramesBetweenTests = 10;
        bool hasMoved = _hoverPosition is { } before && before != Input.MousePosition;
        _hoverPosition = Input.MousePosition;
        if (hasMoved || (Hovered != null && Time.FrameCount % FramesBetweenTests == 0) || Input.Wheel != 0)
        {
            Hover(HitTest(Input.MousePosition));
        }

        ScrollView? view = Input.Wheel != 0 && Hovered != null ? ScrollViewOf(Hovered) : null;
        if (view != null)
        {
            view.Turn(Input.Wheel);
        }
    }

    private static void Hover(SceneObject? target)
    {
        if (target != Hovered)
        {
            Send<IHoverHandler>(Hovered, null, handler => handler.OnHover(false));
            Hovered = target;
            Send<IHoverHandler>(target, null, handler => handler.OnHover(true));
        }
    }

    private static void RoutePointers()
    {
        // A pointer that went up while no screen was showing. Routing runs in every frame, so with nothing held and no
        // pointer down it looks at nothing.
        if (Tracks.Count > 0)
        {
            foreach (PointerTrack lost in Tracks.FindAll(track => track.Id < FirstKeyId && Input.Pointers.All(live => live.Id != track.Id)))
            {
                Release(lost, false);
            }
        }

        IReadOnlyList<Pointer> pointers = Input.Pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            Pointer pointer = pointers[i];
            PointerTrack? track = Tracks.Find(candidate => candidate.Id == pointer.Id);
            if (pointer.Phase == PointerPhase.Began)
            {
                Selected = HitTest(pointer.Position);
                Press(pointer.Id, Selected, pointer.Position);
            }
            else if (track != null)
            {
                track.MoveTo(pointer.Position);
                if (pointer.Phase == PointerPhase.Ended)
                {
                    Release(track, HitTest(pointer.Position) == track.Target);
                }
            }
        }
    }

    private static void RouteKeys()
    {
        // The shortcuts pressed are all found before any is pressed, since pressing one may show or hide others.
        List<KeyShortcut>? pressed = null;
        IReadOnlyList<KeyShortcut> all = KeyShortcut.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (Input.WasPressed(all[i].Key))
            {
                (pressed ??= []).Add(all[i]);
            }
        }

        for (int i = 0; pressed != null && i < pressed.Count; i++)
        {
            KeyShortcut shortcut = pressed[i];
            int id = FirstKeyId + (int)shortcut.Key;
            if (!Tracks.Exists(track => track.Id == id) && shortcut != null && ReachablePoint(shortcut.Owner) is { } point)
            {
                Press(id, shortcut.Owner, point);
            }
        }

        if (Tracks.Exists(track => track.Id >= FirstKeyId && !Input.IsHeld((Key)(track.Id - FirstKeyId))))
        {
            foreach (PointerTrack track in Tracks.FindAll(track => track.Id >= FirstKeyId && !Input.IsHeld((Key)(track.Id - FirstKeyId))))
            {
                Release(track, track.Target != null && ReachablePoint(track.Target) != null);
            }
        }
    }

    private static void Press(int id, SceneObject? target, Vector2 position)
    {
        Tracks.RemoveAll(track => track.Id == id);
        if (target != null)
        {
            Tracks.Add(new PointerTrack(id, target, position));
            Tracks[^1].Press();
        }
    }

    private static void Release(PointerTrack track, bool isOverTarget)
    {
        if (!Tracks.Remove(track) || !track.Release(isOverTarget))
        {
            return;
        }

        bool isDouble = _lastClick.Target == track.Target && Time.UnscaledNow - _lastClick.Time < DoubleClickSeconds;
        _lastClick = (isDouble ? null : track.Target, Time.UnscaledNow);
        Send<IClickHandler>(track.Target, track, handler => handler.OnClick());
        if (isDouble)
        {
            Send<IDoubleClickHandler>(track.Target, track, handler => handler.OnDoubleClick());
        }
    }
}
