/*
 * Checks that a TickTrack read at an unrecorded tick, even a negative one, gives null and does not
 * throw.
 */
namespace Rosin.Tests;

public sealed class ReplayTrackTests
{
    [Fact]
    public void A_tick_that_was_not_recorded_has_nothing_whether_it_lies_among_the_recorded_ones_or_far_beyond()
    {
        var track = new TickTrack<ActionReplayInfo>();
        track[2] = new ActionReplayInfo(7, 0.5f);
        track[int.MaxValue] = new ActionReplayInfo(3, 0);

        // Only tick 2 of 0 to 3 was written, so its neighbours must read as null.
        Assert.Equal([null, null, new ActionReplayInfo(7, 0.5f), null], Enumerable.Range(0, 4).Select(tick => track[tick]));
        Assert.Equal(new ActionReplayInfo(3, 0), track[int.MaxValue]);
        Assert.Null(track[-1]);

        // Writing null removes a recorded tick.
        track[int.MaxValue] = null;
        Assert.Null(track[int.MaxValue]);
    }
}
