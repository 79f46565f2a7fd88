using Rosin.Dev.Load;

namespace Rosin.Tests;

/// <summary>The load players' loop keeps a schedule of one frame every fixed step, whatever its sleeps overran by.</summary>
public sealed class LoadPacingTests
{
    [Theory]
    [InlineData("on time: the next frame is one step on", 100, 105, 120)]
    [InlineData("a sleep that overran: the schedule holds, and the frame runs at once", 100, 137, 120)]
    [InlineData("a few frames late: still made up", 100, 210, 120)]
    [InlineData("far behind: the schedule starts again from now", 100, 400, 400)]
    public void The_next_frame_is_due_one_step_after_the_last_was_due(string why, int dueMs, int nowMs, int nextMs)
    {
        TimeSpan next = LoadCommand.NextFrame(TimeSpan.FromMilliseconds(dueMs), TimeSpan.FromMilliseconds(nowMs));

        Assert.True(next == TimeSpan.FromMilliseconds(nextMs), $"{why}: {next.TotalMilliseconds} ms");
    }
}
