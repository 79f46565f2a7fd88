using System.Diagnostics;

namespace Rosin.Dev;

/// <summary>
/// Keeps the frames of a game that talks to a server no faster than the server can keep up with, and fires the server's
/// timers as the frames reach them. Virtual time runs at most <see cref="MostTimesRealTime"/> times real time, unless told
/// otherwise: fast enough for a sitting in seconds, slow enough that a loopback answer comes within a few frames, as it
/// would in play. While a request waits for its answer it runs no faster than real time: a server that is slow to answer
/// on a busy machine must not run into a time-out of the game's clock that a real player would not meet.
/// </summary>
public sealed class FramePace : IDisposable
{
    public const double MostTimesRealTime = 25;

    private static readonly TimeSpan CatchUp = TimeSpan.FromMilliseconds(100);

    private readonly FrameTimeProvider clock;
    private readonly double timesRealTime;
#pragma warning disable RS0030 // Pacing against the wall clock is the point.
    private readonly Stopwatch real = Stopwatch.StartNew();
#pragma warning restore RS0030
    private TimeSpan virtualStart = Clock.Elapsed;
    private TimeSpan realStart;
    private TimeSpan lastFrame = Clock.Elapsed;

    public FramePace(FrameTimeProvider clock, double timesRealTime = MostTimesRealTime)
    {
        this.clock = clock;
        this.timesRealTime = timesRealTime;
        GameLoop.Animating += Keep;
    }

    public void Dispose() => GameLoop.Animating -= Keep;

    private void Keep()
    {
        clock.FireDue();
        TimeSpan frame = Clock.Elapsed - lastFrame;
        lastFrame = Clock.Elapsed;
        if (WaitingNetwork.IsNetworking || WaitingNetwork.Instance is { IsBlock: true })
        {
            Thread.Sleep(frame);
            (virtualStart, realStart) = (Clock.Elapsed, real.Elapsed);
            return;
        }

        TimeSpan ahead = ((Clock.Elapsed - virtualStart) / timesRealTime) - (real.Elapsed - realStart);
        if (ahead > TimeSpan.Zero)
        {
            Thread.Sleep(ahead);
        }
        else if (ahead < -CatchUp)
        {
            // Frames that ran slow are not made up for by a burst of fast ones.
            (virtualStart, realStart) = (Clock.Elapsed, real.Elapsed);
        }
    }
}
