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

    public float ColumnStep = 150;

    public float CardWidth = 140;

    public float Softness;

    public float Top;

    public float Height;

    protected override void OnLateFrame() => Fit(WidgetRoot.LayoutSize.X / 2);

    /// <summary>Sets the window between the gaps nearest inside the screen's sides, half the screen's width from its middle.</summary>
    public void Fit(float half)
    {
        (float left, float right) = Sides(half);
        float middle = Clip.ClipOffset.X;
        bool cuts = left > middle - half || right < middle + half;
        Clip.ClipCenter = new Vector2(((left + right) / 2) - middle, Top);
        Clip.ClipSize = new Vector2(right - left, Height);
        Clip.ClipSoftness = new Vector2(cuts ? 0 : Softness, 0);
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

        // A leading card cut by the side goes with all the others before the columns: the side draws in to the gap after them.
        if (Leading.Length > 0 && Leading.Any(card => OffsetOf(card) - LeadingHalf < middle - half))
        {
            float after = Leading.Max(card => OffsetOf(card) + LeadingHalf);
            left = MathF.Max(left, (after + first - (CardWidth / 2)) / 2);
        }
        return (MathF.Max(left, middle - half), MathF.Min(right, middle + half));
    }

    private int PerColumn() => Columns.Get<Grid>() is { MaxPerLine: > 0 } grid ? grid.MaxPerLine : 1;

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
