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

    protected override void OnLateFrame()
    {
        Panel panel = View.Panel;
        Box clip = panel.ClipBox;
        Box content = View.ContentBounds;
        float fade = Math.Max(panel.ClipSoftness.X, 1);
        Left.Alpha = Math.Clamp((clip.Left + fade - content.Left - Bleed) / fade, 0, 1);
        Right.Alpha = Math.Clamp((content.Right - Bleed - (clip.Right - fade)) / fade, 0, 1);
    }
}
