namespace Rosin;

/// <summary>
/// Marks beside a sideways list that show on the side where it goes on past its window, fading in as far as it does: at either end at
/// rest the mark on that side is gone, so a list cut clean at its window's edges still reads as one to scroll.
/// </summary>
public class ScrollSideHints : Component
{
    /// <summary>
    /// The room that a shelf as wide as the screen leaves between its window and each of the screen's edges: its cards end in the
    /// window's fade inside the screen, where the marks stand, rather than sliced by the monitor's edge.
    /// </summary>
    public const float ShelfMargin = 20;

    public ScrollView View = null!;
    public Widget Left = null!;
    public Widget Right = null!;

    /// <summary>How far the items' soft shadows spill past them: content no further past the window than this is no more list.</summary>
    public float Bleed;

    /// <summary>Runs after a mark has paged the list.</summary>
    public CallbackList OnPaged { get; } = new();

    /// <summary>
    /// Moves the list a window's width, less its fades, towards a side (-1 for the left, 1 for the right), and no further than its end
    /// there: what stood at the window's far edge now stands at its near one.
    /// </summary>
    public void Page(int side)
    {
        Panel panel = View.Panel;
        Box clip = panel.ClipBox;
        float fade = panel.ClipSoftness.X;
        float window = clip.Width - (2 * fade);
        Box content = View.ContentBounds;
        float excess = content.Width - window;
        if (excess <= 0 || window <= 0)
        {
            return;
        }

        float at = (clip.Left + fade - content.Left) / excess;
        View.SetScrollAmount(Math.Clamp(at + (Math.Sign(side) * window / excess), 0, 1), 0);
        OnPaged.Invoke();
    }

    protected override void OnLateFrame()
    {
        Panel panel = View.Panel;
        Box clip = panel.ClipBox;
        Box content = View.ContentBounds;
        float fade = Math.Max(panel.ClipSoftness.X, 1);
        Left.Alpha = Math.Clamp((clip.Left + fade - content.Left - Bleed) / fade, 0, 1);
        Right.Alpha = Math.Clamp((content.Right - Bleed - (clip.Right - fade)) / fade, 0, 1);
        TakesPresses(Left);
        TakesPresses(Right);
    }

    /// <summary>A mark that pages takes presses only while it shows: one faded out at the list's end is no control there.</summary>
    private static void TakesPresses(Widget mark)
    {
        BoxCollider? touch = mark.Owner.Get<BoxCollider>();
        if (touch != null)
        {
            touch.Enabled = mark.Alpha > 0;
        }
    }
}
