namespace Rosin.Widgets;

/// <summary>The directions in which a scroll view moves.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

/// <summary>
/// Scrolls the children of a clipping panel on the same object. Any touch box beneath it drags it, as does a
/// <see cref="ScrollArea"/>; let go, it glides on and springs back into its bounds.
/// </summary>
public class ScrollView : Component
{
    private const float WheelPixels = 60;
    private const float OverscrollGrip = 0.5f;
    private const float ReturnStrength = 13;
    private const float RestingSpeed = 8;

    /// <summary>Content whose far edge stands within this of the window's is scrolled to its far end.</summary>
    private const float AtEnd = 1;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private bool _isSettling;
    private Vector2 _windowSize;
    private Vector2 _startOffset;
    private Vector2 _endOffset;
    private bool _isResized;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Where content that is smaller than the view rests, and where a reset shows the content from.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>How hard a fling throws the content; at 35 it keeps the pointer's speed.</summary>
    public float Momentum { get; set; } = 35;

    /// <summary>How fast a fling dies away, per second.</summary>
    public float Damping { get; set; } = 5;

    public bool StaysInBounds { get; set; } = true;

    public bool LocksWhenContentFits { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>
    /// The window that the content scrolls against, in the view's own space, for a screen that draws its clip's sides in past the cards
    /// they would cut: by default the clip, less its fades.
    /// </summary>
    public Func<Box>? Frame { get; set; }

    public CallbackList OnDragStarted { get; } = new();

    public Panel Panel => Owner.GetOrAdd<Panel>();

    /// <summary>The rectangle around the content, in the view's own space.</summary>
    public Box ContentBounds => Transform.WidgetBounds(Transform) ?? default;

    public bool CanScroll
    {
        get
        {
            Box content = ContentBounds;
            Vector2 excess = Allowed(new Vector2(content.Width - Window.Width, content.Height - Window.Height));
            return IsRunning && (!LocksWhenContentFits || !StaysInBounds || excess.X > 0 || excess.Y > 0);
        }
    }

    private Box Window => Frame?.Invoke() ?? Panel.ClipBox.Inset(new Edges(1).Scaled(Panel.ClipSoftness.X, Panel.ClipSoftness.Y));

    private Vector2 WindowSize => Frame is null ? Panel.ClipSize : new Vector2(Frame().Width, Frame().Height);

    public void ResetPosition()
    {
        Vector2 pivot = ContentPivot.Fraction();
        SetScrollAmount(pivot.X, 1 - pivot.Y);
    }

    /// <summary>Jumps to shares of the way from the left and from the top.</summary>
    public void SetScrollAmount(float x, float y)
    {
        Stop();
        Panel.Scroll(Allowed(Window.At(x, 1 - y) - ContentBounds.At(x, 1 - y)));

        // The jump is where the content now stands: a resize still to follow, or a window refitted by code a moment before,
        // must not put it back where it was.
        (_isResized, _windowSize, _startOffset, _endOffset) = (false, Panel.ClipSize, StartOffset(), EndOffset());
    }

    /// <summary>
    /// Glides until a descendant is in the middle of the view, or, for one near an end of content that stays in its bounds, until that
    /// end meets the window's edge: the view never comes to rest on room past the first or the last item.
    /// </summary>
    public void CenterOn(Transform item, float strength = 8)
    {
        Stop();
        Vector2 way = Allowed(Window.Center - (Vector2)Placement.Of(item, Transform).Origin);
        way += Overshoot(way);
        PanelSpring.Begin(Panel, Transform.LocalPosition + (Vector3)way, strength);
    }

    public void Stop()
    {
        _velocity = Vector2.Zero;
        _isSettling = false;
        PanelSpring.Cancel(Panel);
    }

    internal void Drag(Vector2 delta)
    {
        if (!IsDragging)
        {
            Stop();
            IsDragging = true;
            OnDragStarted.Invoke();
        }

        // The content keeps under the finger however large the list is drawn: a pointer's move in the layout's pixels is less of the
        // list's own.
        Vector2 move = Allowed(delta / DrawnScale()) * (Overshoot() == Vector2.Zero ? 1 : OverscrollGrip);
        _draggedThisFrame += move;
        Panel.Scroll(move);
    }

    /// <summary>How many of the layout's pixels one pixel of the list's scroll takes across, as the list's parents draw it.</summary>
    private float DrawnScale()
    {
        float scale = Transform.Parent != null ? ScreenAnchor.ScaleOnScreen(Transform.Parent) : 1;
        return scale > 0 ? scale : 1;
    }

    internal void EndDrag()
    {
        IsDragging = false;
        _isSettling = true;
    }

    internal void Turn(float notches)
    {
        Stop();
        Panel.Scroll((Movement == ScrollMovement.Horizontal ? Vector2.Right : Vector2.Down) * (notches * WheelPixels));
        Panel.Scroll(Overshoot());
    }

    protected override void OnDisable() => IsDragging = false;

    protected override void OnLateFrame()
    {
        float seconds = Time.UnscaledDelta;
        if (IsDragging && seconds > 0)
        {
            _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / seconds * (Momentum / 35), 0.6f);
        }
        else if (_isSettling)
        {
            Settle(seconds);
        }
        else
        {
            FollowResize();
        }

        _draggedThisFrame = Vector2.Zero;
    }

    // Screen anchors, the window's own and those inside the content, follow a resize in their late hooks, in no set order: the
    // next frame sees all of them before anything is drawn.
    protected override void OnFrame()
    {
        bool isResized = _isResized || (_windowSize != Vector2.Zero && WindowSize != _windowSize);
        if (isResized && !IsDragging && !_isSettling && !PanelSpring.IsMoving(Panel))
        {
            // A list scrolled to its far end stays there; any other keeps its place against the edge it starts from. Either way a
            // wider window would show room past the content's far end: the end stays at the window's edge instead.
            (Vector2 start, Vector2 end) = (StartOffset(), EndOffset());
            Panel.Scroll(Allowed(new Vector2(
                Kept(_startOffset.X - start.X, _endOffset.X, end.X), Kept(_startOffset.Y - start.Y, _endOffset.Y, end.Y))));
            Panel.Scroll(Overshoot());
        }

        // Whatever code moved since the last frame is where the content now stands.
        (_isResized, _windowSize, _startOffset, _endOffset) = (false, WindowSize, StartOffset(), EndOffset());
    }

    /// <summary>
    /// A window that a wider or narrower screen has resized shows its content from the same place against the edge that the content
    /// starts from, rather than leaving the room that the old size made before the first item.
    /// </summary>
    private void FollowResize()
    {
        if (WindowSize != _windowSize)
        {
            _isResized = _windowSize != Vector2.Zero;
            _windowSize = WindowSize;
        }
        else if (!_isResized)
        {
            (_startOffset, _endOffset) = (StartOffset(), EndOffset());
        }
    }

    private static float Kept(float fromStart, float endBefore, float endNow) =>
        MathF.Abs(endBefore) <= AtEnd && !float.IsNaN(endNow) ? endBefore - endNow : fromStart;

    /// <summary>
    /// How far the content's far edges stand out past the window's, across and down: none for content that fits, which has no far end
    /// to be scrolled to.
    /// </summary>
    private Vector2 EndOffset()
    {
        Box window = Window;
        Box content = ContentBounds;
        Vector2 pivot = ContentPivot.Fraction();
        return new Vector2(
            content.Width <= window.Width ? float.NaN : pivot.X < 0.5f ? content.Right - window.Right : content.Left - window.Left,
            content.Height <= window.Height ? float.NaN : pivot.Y > 0.5f ? content.Bottom - window.Bottom : content.Top - window.Top);
    }

    /// <summary>How far the content's starting edges stand in from the window's, across and down.</summary>
    private Vector2 StartOffset()
    {
        Box window = Window;
        Box content = ContentBounds;
        Vector2 pivot = ContentPivot.Fraction();
        return new Vector2(
            pivot.X < 0.5f ? content.Left - window.Left : content.Right - window.Right,
            pivot.Y > 0.5f ? content.Top - window.Top : content.Bottom - window.Bottom);
    }

    private void Settle(float seconds)
    {
        Panel.Scroll(_velocity * seconds);
        Vector2 back = Overshoot();
        _velocity *= MathF.Exp(-seconds * (back == Vector2.Zero ? Damping : 3 * ReturnStrength));
        _isSettling = _velocity.Length > RestingSpeed || back.Length > 0.5f;
        Panel.Scroll(_isSettling ? back * (1 - MathF.Exp(-seconds * ReturnStrength)) : back);
    }

    /// <summary>The move that brings the content back into its bounds, once it has been scrolled further by a move.</summary>
    private Vector2 Overshoot(Vector2 moved = default)
    {
        if (!StaysInBounds)
        {
            return Vector2.Zero;
        }

        Box window = Window;
        Box now = ContentBounds;
        Box content = new(now.Left + moved.X, now.Bottom + moved.Y, now.Right + moved.X, now.Top + moved.Y);
        Vector2 pivot = ContentPivot.Fraction();
        return Allowed(new Vector2(
            Back(window.Left - content.Left, window.Right - content.Right, pivot.X),
            Back(window.Bottom - content.Bottom, window.Top - content.Top, pivot.Y)));

        static float Back(float toLowEdge, float toHighEdge, float rest) =>
            toHighEdge > toLowEdge ? Maths.Lerp(toLowEdge, toHighEdge, rest) : Math.Clamp(0, toHighEdge, toLowEdge);
    }

    private Vector2 Allowed(Vector2 move) =>
        new(Movement == ScrollMovement.Vertical ? 0 : move.X, Movement == ScrollMovement.Horizontal ? 0 : move.Y);
}

/// <summary>Lets a touch box outside a scroll view, such as its backdrop, drag it.</summary>
public sealed class ScrollArea : Component
{
    public ScrollView? View { get; set; }
}
