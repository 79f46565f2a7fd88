using Rosin.Desktop;

namespace Rosin.Desktop.Tests;

public sealed class WorkAreaTests
{
    [Theory]
    [InlineData(0, 0, 1920, 1032, 43, 0, 1834, 1032)]
    [InlineData(0, 0, 3440, 1392, 483, 0, 2474, 1392)]
    [InlineData(0, 48, 800, 552, 0, 99, 800, 450)]
    [InlineData(0, 0, 1024, 720, 0, 72, 1024, 576)]
    [InlineData(100, 0, 1280, 720, 100, 0, 1280, 720)]
    [InlineData(0, 0, 600, 300, -20, -30, 640, 360)]
    public void The_players_window_is_the_largest_of_its_shape_that_the_work_area_holds_centred(
        int x, int y, int width, int height, int fittedX, int fittedY, int fittedWidth, int fittedHeight)
    {
        WorkArea.Box fitted = WorkArea.Fit(new WorkArea.Box(x, y, width, height), (1280, 720), (640, 360));

        Assert.Equal(new WorkArea.Box(fittedX, fittedY, fittedWidth, fittedHeight), fitted);
    }
}
