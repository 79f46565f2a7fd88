using Rosin.Engine;

namespace Rosin.Testing;

/// <summary>
/// Frames for a game that talks to a real server. The connection's time-outs and pauses run on the game's clock, which a
/// headless host turns as fast as it can; waiting on a real peer, it must not run far ahead of real time, or a prompt answer
/// would come "ten seconds" late. These frames run at a few times real speed.
/// </summary>
public static class NetworkPacing
{
    /// <summary>Real milliseconds that each frame takes at least: a 60-frame second lasts a quarter of a real one.</summary>
    public const int RealMillisecondsPerFrame = 4;

    public static void RunFramePaced(this HeadlessHost host, int realMilliseconds = RealMillisecondsPerFrame)
    {
        host.RunFrames(1);
        Thread.Sleep(realMilliseconds);
    }

    /// <exception cref="TimeoutException">It did not come about within that much game time.</exception>
    public static void RunUntilPaced(this HeadlessHost host, Func<bool> isReached, double seconds = 30, int realMilliseconds = RealMillisecondsPerFrame)
    {
        for (double passed = 0; !isReached(); passed += 1.0 / host.FramesPerSecond)
        {
            if (passed > seconds)
            {
                throw new TimeoutException($"Still waiting after {seconds} s.");
            }

            host.RunFramePaced(realMilliseconds);
        }
    }

    public static void RunSecondsPaced(this HeadlessHost host, double seconds, int realMilliseconds = RealMillisecondsPerFrame)
    {
        for (int frame = 0; frame < seconds * host.FramesPerSecond; frame++)
        {
            host.RunFramePaced(realMilliseconds);
        }
    }
}
