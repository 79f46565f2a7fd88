namespace Rosin.Widgets;

/// <summary>One press of a pointer on an object, from going down to going up.</summary>
internal sealed class PointerTrack(int id, SceneObject target, Vector2 start)
{
    /// <summary>How far, in pixels of the layout, a press on a list must move before it scrolls rather than clicks.</summary>
    private const float ScrollThreshold = 8;

    private readonly Vector2 _start = start;
    private bool _hasDragged;
    private ScrollView? _scrolled;

    public int Id { get; } = id;

    public SceneObject Target { get; } = target;

    public Vector2 Position { get; private set; } = start;

    public void Press() => WidgetInput.Send<IPressHandler>(Target, this, handler => handler.OnPress(true));

    public void MoveTo(Vector2 position)
    {
        Vector2 delta = (position - Position) / WidgetRoot.ScreenDensity;
        Position = position;
        if (delta == Vector2.Zero || Target == null || !Target.IsActive)
        {
            return;
        }

        if (Target.GetAll<Component>().Any(component => component is IDragHandler))
        {
            _hasDragged = true;
            WidgetInput.Send<IDragHandler>(Target, this, handler => handler.OnDrag(delta));
        }
        else if (_scrolled != null)
        {
            _scrolled.Drag(delta);
        }
        else if (Vector2.Distance(position, _start) > ScrollThreshold * WidgetRoot.ScreenDensity)
        {
            _scrolled = WidgetInput.ScrollViewOf(Target);
            if (_scrolled != null)
            {
                _scrolled.Drag((position - _start) / WidgetRoot.ScreenDensity);
            }
        }
    }

    /// <summary>Ends the press, and tells whether it counts as a click.</summary>
    public bool Release(bool isOverTarget)
    {
        if (_scrolled != null)
        {
            _scrolled.EndDrag();
        }

        if (_hasDragged)
        {
            WidgetInput.Send<IDragEndHandler>(Target, this, handler => handler.OnDragEnd());
        }

        WidgetInput.Send<IPressHandler>(Target, this, handler => handler.OnPress(false));
        return isOverTarget && _scrolled == null && Target != null && Target.IsActive;
    }
}
