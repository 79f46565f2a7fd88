namespace Rosin;

/// <summary>
/// Marks beside a sideways list that show on the side where it goes on past its window, fading in as far as it does: at either end at
/// rest the mark on that side is gone, so a list cut clean at its window's edges still reads as one to scroll.
/// </summary>
public class ScrollSideHints : Component
{
    public ScrollView View = null!;
    public Widget Left = null!;
    public Widget Right = null!;

    protected override void OnLateFrame()
    {
        Panel panel = View.Panel;
        Box clip = panel.ClipBox;
        Box content = View.ContentBounds;
        float fade = Math.Max(panel.ClipSoftness.X, 1);
        Left.Alpha = Math.Clamp((clip.Left + fade - content.Left) / fade, 0, 1);
        Right.Alpha = Math.Clamp((content.Right - (clip.Right - fade)) / fade, 0, 1);
    }
}
