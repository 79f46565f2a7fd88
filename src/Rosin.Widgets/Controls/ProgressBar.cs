namespace Rosin.Widgets;

/// <summary>
/// Shows a value from 0 to 1 along a track. It reports every change, by code too, but not again from inside its own callback.
/// </summary>
public class ProgressBar : Component
{
    private float _value;

    /// <summary>The whole length of the bar.</summary>
    public Widget? Track { get; set; }

    /// <summary>
    /// The part up to the value: a filled sprite is filled that far, any other widget is laid over that much of the track.
    /// </summary>
    public Widget? Fill { get; set; }

    /// <summary>Kept on the track, at the value.</summary>
    public Transform? Thumb { get; set; }

    /// <summary>
    /// How far the thumb's middle keeps from the track's ends, in the track's units: half the width of a thumb that must not stand
    /// out past them. The fill still runs from end to end.
    /// </summary>
    public float ThumbMargin { get; set; }

    public bool IsVertical { get; set; }

    public CallbackList OnChange { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetSilently(value);
            if (_value != before)
            {
                OnChange.InvokeOnce();
            }
        }
    }

    /// <summary>The shares of the track that the fill covers.</summary>
    protected virtual (float From, float To) Covered => (0, Value);

    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        Refresh();
    }

    public void Refresh()
    {
        var filled = Fill as Sprite;
        if (filled != null && filled.Mode == SpriteMode.Filled)
        {
            filled.FillAmount = Value;
        }
        else if (Fill != null && Track != null)
        {
            (float from, float to) = Covered;
            Box part = Track.LocalBox.Part(IsVertical ? new Box(0, from, 1, to) : new Box(from, 0, to, 1));
            Fill.Pivot = IsVertical ? Pivot.Bottom : Pivot.Left;
            Fill.SetSize(IsVertical ? Fill.Width : Maths.RoundToInt(part.Width), IsVertical ? Maths.RoundToInt(part.Height) : Fill.Height);
            PlaceOnTrack(Fill.Transform, Track, from);
        }

        if (Thumb != null && Track != null)
        {
            PlaceOnTrack(Thumb, Track, ThumbShare(Track));
        }
    }

    private float ThumbShare(Widget track)
    {
        float length = IsVertical ? track.Height : track.Width;
        if (ThumbMargin <= 0 || length <= 0)
        {
            return Value;
        }

        float end = ThumbMargin / length;
        return end >= 0.5f ? 0.5f : Math.Clamp(Value, end, 1 - end);
    }

    protected override void OnEnable() => Refresh();

    private void PlaceOnTrack(Transform part, Widget track, float share)
    {
        // Local poses only: the bar may be scaled to nothing while its panel opens.
        Vector2 point = track.LocalBox.At(share, share);
        point = part.Parent == track.Transform ? point : Placement.Identity.Child(track.Transform).Point(point);
        part.LocalPosition = IsVertical ? part.LocalPosition with { Y = point.Y } : part.LocalPosition with { X = point.X };
    }
}
