namespace Rosin.Widgets.Tests;

public class LayoutTests
{
    /// <summary>
    /// A grid that spreads on a taller screen stands its rows further apart at 4:3 by its share of the spare height, and back where they
    /// were at 16:9, however often the window changes shape; a screen only wider spreads nothing.
    /// </summary>
    [IsolatedFact]
    public void A_spreading_grid_stands_its_rows_further_apart_on_a_taller_screen_and_back_on_a_wide_one()
    {
        using var host = new HeadlessHost();
        Grid grid = Stage.Root().AddChild("Grid").Add<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (300, 150, 2);
        Transform[] items = [.. Enumerable.Range(0, 6).Select(i => grid.Owner.AddChild($"Item {i}").Transform)];
        grid.Owner.Add<GridSpread>().PerSpareHeight = new Vector2(0, 0.075f);
        host.RunFrames(1);
        float Pitch() => items[0].LocalPosition.Y - items[2].LocalPosition.Y;
        Assert.Equal(150, Pitch(), 0.01f);

        foreach ((int width, int height, float pitch) in new[] { (1024, 768, 168f), (1280, 720, 150f), (2560, 1080, 150f), (1024, 768, 168f) })
        {
            host.Resize(width, height);
            host.RunFrames(1);
            Assert.Equal(pitch, Pitch(), 0.01f);
            Assert.Equal(-2 * pitch, items[5].LocalPosition.Y, 0.01f);
            Assert.Equal(300, items[1].LocalPosition.X, 0.01f);
        }
    }
}
