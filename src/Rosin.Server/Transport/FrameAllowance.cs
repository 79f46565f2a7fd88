namespace Rosin.Server.Transport;

/// <summary>
/// How fast one connection may send frames, keep-alives and the zero bytes between frames included: a bucket of a burst that
/// fills again at a rate. A frame past it is read only once the bucket holds one again, so that a flood waits on its own
/// connection, whose unread bytes hold its sender back, and costs the server no more than the rate however fast it comes. It
/// serves the connection's one reader, which takes a frame at a time.
/// </summary>
public sealed class FrameAllowance(int burst, double perSecond, TimeProvider time)
{
    private double frames = burst;
    private long countedAt = time.GetTimestamp();

    /// <summary>Takes one frame's share; done at once while the bucket holds one, else once it has filled to it.</summary>
    public ValueTask TakeAsync(CancellationToken token)
    {
        long now = time.GetTimestamp();
        frames = Math.Min(burst, frames + (time.GetElapsedTime(countedAt, now).TotalSeconds * perSecond));
        countedAt = now;
        frames--;
        return frames >= 0 ? ValueTask.CompletedTask : new ValueTask(Task.Delay(TimeSpan.FromSeconds(-frames / perSecond), time, token));
    }
}
