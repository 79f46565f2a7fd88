namespace Rosin.Dev;

/// <summary>
/// A screen taller than the layout, as 4:3 is, has room that a 16:9 arrangement leaves as an empty band across the screen: between
/// the panels at its top and those at its foot, or above and below a screen's middle that floats in the window. A screen opened on a
/// solid backdrop over another is looked at alone.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>The most of a taller screen's height, in pixels of the layout, that may lie across it with nothing drawn on it.</summary>
    public const float WidestBand = 120;

    /// <summary>Words of a fault that names an empty band across the screen.</summary>
    public const string BandAcross = "is an empty band across the screen";

    /// <summary>
    /// The band of the screen, top to foot, widest with nothing of the interface in it, on a screen taller than the layout; none on a
    /// screen of the layout's height, where the arrangement was drawn for it. A backdrop or a shade over the whole screen is no content, nor is a glow or a fade.
    /// </summary>
    public static IEnumerable<string> BandFaults()
    {
        Box screen = Box.Around(Vector2.Zero, WidgetRoot.LayoutSize);
        if (screen.Height <= WidgetRoot.ReferenceSize.Y + Slack)
        {
            yield break;
        }

        // A screen opened over another, on a solid backdrop, hides it whole: what lies under the backdrop fills no band of the screen.
        List<Shown> shown = [.. SceneObject.FindComponents<WidgetRoot>().Where(root => root.Camera != null).SelectMany(Showing)];
        Shown? hiding = shown.Where(item => item.Draws && item.Alpha >= Solid && Covers(item.Rect, screen)).Cast<Shown?>()
            .MaxBy(item => item!.Value.Order);
        List<(float Top, float Bottom)> drawn = [.. shown
            .Where(item => !(hiding is { } back && back.Order.CompareTo(item.Order) > 0))
            .Where(item => item.Draws && item.Alpha >= Unseen && !item.IsFloating && Overlap(item.Ink, screen) && !Covers(item.Rect, screen)
                && !(item.Widget is Sprite sprite && SeeThrough.Contains(sprite.SpriteName)))
            .Select(item => item.Seen.Intersect(screen)).Select(seen => (seen.Top, seen.Bottom)).OrderByDescending(span => span.Top)];
        float from = screen.Top;
        (float Top, float Bottom) widest = (0, 0);
        foreach ((float top, float bottom) in drawn.Append((screen.Bottom, screen.Bottom)))
        {
            if (from - top > widest.Top - widest.Bottom)
            {
                widest = (from, top);
            }

            from = Math.Min(from, bottom);
        }

        if (widest.Top - widest.Bottom > WidestBand)
        {
            yield return $"The screen from {screen.Top - widest.Top:0} to {screen.Top - widest.Bottom:0} pixels down, of {screen.Height:0}, {BandAcross}";
        }
    }
}
