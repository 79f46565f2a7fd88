namespace Rosin.Content;

/// <summary>
/// Keeps the sides of a sliding window of card columns in the gaps between columns, so that wherever the strip comes to rest the
/// window ends on whole cards instead of halves of them. While neither side cuts into the columns, the window keeps the screen's
/// width and its soft edges.
/// </summary>
public sealed class WholeCardWindow : Component
{
    public Panel Clip = null!;

    /// <summary>The columns' layout, whose shown children are the cards.</summary>
    public Transform Columns = null!;

    /// <summary>Cards that stand apart before the first column, each this half-width from its place.</summary>
    public Transform[] Leading = [];

    public float LeadingHalf;

    /// <summary>A card that a screen puts before the columns when it fills, found by its path under the window, and its half-width.</summary>
    public string FilledLeading = "";

    public float FilledLeadingHalf;

    /// <summary>The name of a marker on a bar under the cards that a side must not cut in two, and its half-width.</summary>
    public string Marker = "";

    public float MarkerHalf;

    /// <summary>The room left beside the marker where a side stands past it, which fades out what goes on beyond.</summary>
    public const float MarkerMargin = 16;

    public float ColumnStep = 150;

    public float CardWidth = 140;

    public float Softness;

    public float Top;

    public float Height;

    /// <summary>Whether the window stands as much taller as the screen is taller than the layout, as at 4:3.</summary>
    public bool StretchesHeight;

    /// <summary>
    /// A list in the window scrolls against the whole width that its sides draw in from, so that where it brings its content does not
    /// hang on where the sides stood a frame before.
    /// </summary>
    protected override void OnCreate()
    {
        ScrollView? view = Owner.Get<ScrollView>();
        if (view != null)
        {
            view.Frame = () => Box.Around(new Vector2(Clip.ClipOffset.X, Top), new Vector2(WidgetRoot.LayoutSize.X - (2 * Softness), TallHeight()));
        }
    }

    protected override void OnLateFrame() => Fit(WidgetRoot.LayoutSize.X / 2);

    private float TallHeight() =>
        Height + (StretchesHeight ? MathF.Max(0, MathF.Ceiling(WidgetRoot.LayoutSize.Y - WidgetRoot.ReferenceSize.Y - 0.01f)) : 0);

    /// <summary>Sets the window between the gaps nearest inside the screen's sides, half the screen's width from its middle.</summary>
    public void Fit(float half)
    {
        (float left, float right) = Sides(half);
        float middle = Clip.ClipOffset.X;

        // Where the right side would cut the marker in two, it stands just past the marker, where what goes on beyond it fades out in
        // the margin; where that is beyond the screen's edge, it draws in to the gap a column earlier, so that the window ends on whole
        // cards and never on a marker cut by the screen.
        Transform? marker = Marker.Length > 0 ? Transform.FindDescendant(Marker) : null;
        bool pastMarker = false;
        if (marker != null && marker.Owner.IsActive && right > OffsetOf(marker) - MarkerHalf && right < OffsetOf(marker) + MarkerHalf)
        {
            float past = OffsetOf(marker) + MarkerHalf + MarkerMargin;
            pastMarker = past <= middle + half;
            right = pastMarker ? past : right - ColumnStep > left ? right - ColumnStep : middle + half;
        }

        bool cuts = left > middle - half || right < middle + half;
        Clip.ClipCenter = new Vector2(((left + right) / 2) - middle, Top);
        Clip.ClipSize = new Vector2(right - left, TallHeight());
        Clip.ClipSoftness = new Vector2(pastMarker ? MarkerMargin : cuts ? 0 : Softness, 0);
    }

    /// <summary>
    /// Where the window's sides stand in the panel's own space. A scroll view moves its content and the clip against each other, so
    /// the screen's middle stands where the clip has been moved to.
    /// </summary>
    public (float Left, float Right) Sides(float half)
    {
        float middle = Clip.ClipOffset.X;
        // Cards left over from a longer list wait hidden among the shown ones.
        List<Transform> cards = [.. Columns.Children.Where(card => card.Owner.IsActiveSelf)];
        if (cards.Count == 0)
        {
            return (middle - half, middle + half);
        }

        float first = OffsetOf(Columns) + cards.Min(card => card.LocalPosition.X);
        int columns = ((cards.Count - 1) / PerColumn()) + 1;
        float lastWhole = MathF.Floor((middle + half - (CardWidth / 2) - first) / ColumnStep);
        float firstWhole = MathF.Ceiling((middle - half + (CardWidth / 2) - first) / ColumnStep);
        float gap = ColumnStep / 2;
        float right = lastWhole >= 0 && lastWhole < columns - 1 ? first + (lastWhole * ColumnStep) + gap : middle + half;
        float left = firstWhole > 0 && firstWhole < columns ? first + (firstWhole * ColumnStep) - gap : middle - half;

        // The leading cards stand in loose columns of their own: the side draws in past any it cuts, and past any that then cut, to
        // the middle of the gap after them.
        List<(float From, float To)> spans = [.. Leading.Select(card => OffsetOf(card)).Select(at => (at - LeadingHalf, at + LeadingHalf))];
        Transform? filled = FilledLeading.Length > 0 ? Transform.Find(FilledLeading) : null;
        if (filled != null && filled.Owner.IsActive)
        {
            float at = OffsetOf(filled);
            spans.Add((at - FilledLeadingHalf, at + FilledLeadingHalf));
        }

        // The leading cards make one picture together, such as a line-up on its diamond: once most of it has gone past the left side,
        // the side draws in past the rest of it, to the middle of the gap before the first column, and leaves no stray cards behind.
        if (Leading.Length > 0 && left <= middle - half)
        {
            float from = Leading.Min(card => OffsetOf(card)) - LeadingHalf;
            float to = Leading.Max(card => OffsetOf(card)) + LeadingHalf;
            float firstEdge = first - (CardWidth / 2);
            if ((from + to) / 2 < left && to > left && to < right)
            {
                return (MathF.Min(to < firstEdge ? (to + firstEdge) / 2 : to, right), MathF.Min(right, middle + half));
            }
        }

        if (spans.Count > 0 && left <= middle - half)
        {
            spans.Add((first - (CardWidth / 2), first + (CardWidth / 2)));
            float side = left;
            bool cut = false;
            while (spans.Where(span => span.From < side && span.To > side).Select(span => span.To).DefaultIfEmpty(side).Max() is var past && past > side)
            {
                (side, cut) = (past, true);
            }

            if (cut)
            {
                float next = spans.Where(span => span.From >= side).Select(span => span.From).DefaultIfEmpty(side).Min();
                left = (side + next) / 2;
            }
        }
        return (MathF.Max(left, middle - half), MathF.Min(right, middle + half));
    }

    private int PerColumn() => Columns.Get<Grid>() is var grid && grid != null && grid.MaxPerLine > 0 ? grid.MaxPerLine : 1;

    /// <summary>Where an object stands in the panel's space, through whatever slides between them.</summary>
    private float OffsetOf(Transform item)
    {
        float at = 0;
        for (Transform? each = item; each != null && each != Transform; each = each.Parent)
        {
            at = each.LocalPosition.X + (each.LocalScale.X * at);
        }

        return at;
    }
}
