namespace Rosin.Dev;

/// <summary>
/// The game's own clock for a server in the game's process: its time is the frames' time, and its timers fire when the
/// frames reach them, so that a match wait or a keep-alive lasts as long for the server as for the game.
/// </summary>
public sealed class FrameTimeProvider : TimeProvider
{
    private readonly List<FrameTimer> timers = [];

    public override long TimestampFrequency => Clock.Provider.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => Clock.Provider.LocalTimeZone;

    public override long GetTimestamp() => Clock.Provider.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => Clock.Provider.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (timers)
        {
            timers.Add(timer);
        }

        return timer;
    }

    /// <summary>Fires every timer that is due, off the frame's thread as a system timer would. The host calls it after each frame.</summary>
    public void FireDue()
    {
        long now = GetTimestamp();
        List<FrameTimer> due;
        lock (timers)
        {
            due = [.. timers.Where(timer => timer.TakeIfDue(now))];
        }

        foreach (FrameTimer timer in due)
        {
            ThreadPool.QueueUserWorkItem(_ => timer.Fire());
        }
    }

    private void Forget(FrameTimer timer)
    {
        lock (timers)
        {
            timers.Remove(timer);
        }
    }

    private sealed class FrameTimer(FrameTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        private long dueAt = long.MaxValue;
        private readonly Lock gate = new();
        private long periodTicks;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (gate)
            {
                long now = clock.GetTimestamp();
                dueAt = dueTime == Timeout.InfiniteTimeSpan ? long.MaxValue : now + Ticks(dueTime);
                periodTicks = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? 0 : Ticks(period);
            }

            return true;
        }

        public bool TakeIfDue(long now)
        {
            lock (gate)
            {
                if (now < dueAt)
                {
                    return false;
                }

                dueAt = periodTicks > 0 ? now + periodTicks : long.MaxValue;
                return true;
            }
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (gate)
            {
                dueAt = long.MaxValue;
            }

            clock.Forget(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        private long Ticks(TimeSpan span) => (long)(span.TotalSeconds * clock.TimestampFrequency);
    }
}
