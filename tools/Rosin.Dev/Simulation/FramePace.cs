using System.Diagnostics;

namespace Rosin.Dev;

/// <summary>
/// Keeps the frames of a game that talks to a server no faster than the server can keep up with, and fires the server's
/// timers as the frames reach them. Virtual time runs at most <see cref="MostTimesRealTime"/> times real time, unless told
/// otherwise: fast enough for a sitting in seconds, slow enough that a loopback answer comes within a few frames, as it
/// would in play. While a request waits for its answer, or a connection has heard nothing for longer than its pings allow,
/// it runs no faster than real time: a server that is slow to answer on a busy machine must not run into a time-out of the
/// game's clock that a real player would not meet.
/// </summary>
public sealed class FramePace : IDisposable
{
    public const double MostTimesRealTime = 25;

    private static readonly TimeSpan CatchUp = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// A frame longer than this is the host letting time pass at once (a box's hours of unlocking), not a slow frame (the
    /// monkey's last up to 1.5 s): it is not waited out.
    /// </summary>
    private static readonly TimeSpan Jump = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Twice the server's keep-alive, which also comes while the game sends no pings (when it is paused): a connection that
    /// has heard nothing for longer waits on a late server.
    /// </summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(2);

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

    /// <summary>
    /// A request waits for its answer, or a connection of the game has heard nothing from its server for a while: at a
    /// multiple of real time a server held back for a fraction of a second would meet the game's read time-out. Read it on
    /// the frames' thread.
    /// </summary>
    public static bool IsWaitingOnServer =>
        WaitingNetwork.IsNetworking || WaitingNetwork.Instance is { IsBlock: true } || IsSilent(ServerInfo.ServerGame) || IsSilent(VLPvPMgr.ServerPVP);

    public void Dispose() => GameLoop.Animating -= Keep;

    private static bool IsSilent(TcpNetworkClient? connection) =>
        connection is { IsConnected: true, Disconnecting: false, SimulateDelay: false } && Clock.Now - connection.LastReceiveTime > Silence;

    private void Keep()
    {
        clock.FireDue();
        TimeSpan frame = Clock.Elapsed - lastFrame;
        lastFrame = Clock.Elapsed;
        if (frame > Jump || frame < TimeSpan.Zero)
        {
            (virtualStart, realStart) = (Clock.Elapsed, real.Elapsed);
            return;
        }

        if (IsWaitingOnServer)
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
