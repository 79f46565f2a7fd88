namespace Rosin.Widgets;

/// <summary>A bar whose value follows a pointer that presses or drags its touch box.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler
{
    public void OnPress(bool isPressed)
    {
        if (isPressed)
        {
            FollowPointer();
        }
    }

    public void OnDrag(Vector2 delta) => FollowPointer();

    protected virtual float ValueAt(float shareOfTrack) => shareOfTrack;

    private void FollowPointer()
    {
        if (Enabled && Track != null && WidgetInput.PositionIn(Track.Transform) is { } point)
        {
            Box box = Track.LocalBox;
            Value = ValueAt(IsVertical ? (point.Y - box.Bottom) / box.Height : (point.X - box.Left) / box.Width);
        }
    }
}

/// <summary>A slider whose fill is a handle that stands for the part of a list in view.</summary>
public class ScrollBar : Slider
{
    /// <summary>The handle's share of the track.</summary>
    public float BarSize
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Refresh();
        }
    } = 1;

    protected override (float From, float To) Covered
    {
        get
        {
            float from = (IsVertical ? 1 - Value : Value) * (1 - BarSize);
            return (from, from + BarSize);
        }
    }

    // Lists are read from the top, so a vertical bar counts downwards.
    protected override float ValueAt(float shareOfTrack) =>
        Maths.InverseLerp(BarSize / 2, 1 - (BarSize / 2), IsVertical ? 1 - shareOfTrack : shareOfTrack);
}
