namespace Rosin.Widgets;

/// <summary>A layer of widgets that is ordered, faded and clipped as one.</summary>
public class Panel : Component
{
    private Vector2 _clipOffset;

    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>Order among all panels of the root, nested or not: higher is in front and takes touches first.</summary>
    public int Depth { get; set; }

    public bool Clips { get; set; }

    public Vector2 ClipCenter { get; set; }

    public Vector2 ClipSize { get; set; } = new(300, 200);

    /// <summary>A margin inside the clip region over which content fades out. Scrolled content comes to rest clear of it.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>Moves the clip region; a scroll view keeps it opposite to its own movement.</summary>
    public Vector2 ClipOffset
    {
        get => _clipOffset;
        set
        {
            if (_clipOffset != value)
            {
                _clipOffset = value;
                OnClipMoved.Invoke();
            }
        }
    }

    public CallbackList OnClipMoved { get; } = new();

    /// <summary>What shows, in the panel's own space.</summary>
    public Box ClipBox => Box.Around(ClipCenter + ClipOffset, ClipSize);

    /// <summary>Moves the content while the clip region stays where it is on the screen.</summary>
    public void Scroll(Vector2 by)
    {
        Transform.LocalPosition += (Vector3)by;
        ClipOffset -= by;
    }
}
