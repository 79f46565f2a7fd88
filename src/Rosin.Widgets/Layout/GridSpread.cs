namespace Rosin.Widgets;

/// <summary>
/// Stands the cells of a grid on the same object further apart for each pixel that the screen is taller than the layout, as at 4:3, so
/// that a list whose window grows with the screen shows whole rows in it rather than a row cut by its foot.
/// </summary>
public sealed class GridSpread : Component
{
    private Vector2 _spread;

    /// <summary>How much wider and taller each cell grows for each pixel of spare height.</summary>
    public Vector2 PerSpareHeight { get; set; }

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        Grid? grid = Get<Grid>();
        if (grid == null)
        {
            return;
        }

        float spare = MathF.Max(0, MathF.Ceiling(WidgetRoot.LayoutSize.Y - WidgetRoot.ReferenceSize.Y - 0.01f));
        Vector2 spread = PerSpareHeight * spare;
        if (spread == _spread)
        {
            return;
        }

        grid.CellWidth += spread.X - _spread.X;
        grid.CellHeight += spread.Y - _spread.Y;
        _spread = spread;
        grid.Reposition();
    }
}
