/*
 * Checks the arithmetic that places the player's window, with plain boxes and no real display. Of
 * turns a monitor and what is known of its desktop into a work area, Fit finds the largest centred
 * 16:9 window in it, and Keep holds a size the player chose within its bounds.
 */
using Rosin.Desktop;

namespace Rosin.Desktop.Tests;

public sealed class WorkAreaTests
{
    /// <summary>
    /// Height limits the first case: 1032 × 16 / 9 is cut to 1834, and half of the 86 columns left
    /// over gives x = 43. In the last the minimum of 640×360 wins, so the window overhangs by 20
    /// and 30.
    /// </summary>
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

    /// <summary>
    /// A display with no desktop has no title bar to leave room for; one that cannot be asked may have one; a desktop's own
    /// area is the monitor's share of it, less the title bar.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "bare", 0, 0, 1280, 720)]
    [InlineData(1024, 768, "bare", 0, 96, 1024, 576)]
    [InlineData(1280, 720, "unknown", 43, 48, 1194, 672)]
    [InlineData(1920, 1080, "panel", 71, 80, 1777, 1000)]
    public void The_work_area_leaves_room_for_a_title_bar_only_where_there_is_one(
        int width, int height, string desktop, int fittedX, int fittedY, int fittedWidth, int fittedHeight)
    {
        var monitor = new WorkArea.Box(0, 0, width, height);
        WorkArea.Desktop known = desktop switch
        {
            "bare" => new(null, IsBare: true),
            "panel" => new(new WorkArea.Box(0, 32, width, height - 32), IsBare: false),
            _ => WorkArea.Desktop.Unknown,
        };

        // The panel leaves 1048 rows from 32 and the title bar takes 48, so 1000 remain from 80.
        WorkArea.Box fitted = WorkArea.Fit(WorkArea.Of(monitor, known), (1280, 720), (640, 360));

        Assert.Equal(new WorkArea.Box(fittedX, fittedY, fittedWidth, fittedHeight), fitted);
    }

    /// <summary>
    /// Each side is held between the minimum and the area by itself, with no 16:9 shape imposed:
    /// 2400×900 becomes 1920×900.
    /// </summary>
    [Theory]
    [InlineData(1000, 700, 460, 190, 1000, 700)]
    [InlineData(2400, 900, 0, 90, 1920, 900)]
    [InlineData(300, 200, 640, 360, 640, 360)]
    public void A_size_the_player_gave_is_kept_as_far_as_the_work_area_holds_it_centred(
        int givenWidth, int givenHeight, int keptX, int keptY, int keptWidth, int keptHeight)
    {
        WorkArea.Box kept = WorkArea.Keep(new WorkArea.Box(0, 0, 1920, 1080), (givenWidth, givenHeight), (640, 360));

        Assert.Equal(new WorkArea.Box(keptX, keptY, keptWidth, keptHeight), kept);
    }
}
