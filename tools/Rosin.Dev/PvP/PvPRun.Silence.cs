using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rosin.Dev;

// Every game silent at once: at a chosen pitch the run stalls every game's match connection, pauses every game, or stops every
// process, and lifts it again after a while. Neither game can then stand in for the other: the server has to bring both back.
internal sealed partial class PvPRun
{
    /// <summary>The longest wait after the barrier before the silence falls, in milliseconds of the games' time.</summary>
    private const int MostSilenceOffsetMs = 30_000;

    /// <summary>The silence of this match has begun.</summary>
    private bool silenced;

    /// <summary>The second silence of this match, for <see cref="PvPSilence.AgainApart"/>, has begun.</summary>
    private bool silencedAgain;

    /// <summary>
    /// Past the barrier of the chosen pitch, after a moment drawn from the seed, so that the silence falls as often in the pitch or
    /// in the play as at the barrier.
    /// </summary>
    private void SilenceIfDue(PvPGame game, ClientEvent barrier, int match)
    {
        PvPSilence silence = order.Silence;
        if (silenced || silence.AtPitch == 0 || game != games[0] || barrier.Pitch != silence.AtPitch)
        {
            return;
        }

        silenced = true;
        TimeSpan after = TimeSpan.FromMilliseconds(new Random((order.Seed * 104_729) + match).Next(0, (int)(MostSilenceOffsetMs / GameSpeed)));
        int generation = game.Generation;
        _ = Task.Delay(after).ContinueWith(_ => events.Writer.TryWrite((game, generation, new ClientEvent("silence", Pitch: barrier.Pitch))), TaskScheduler.Default);
    }

    /// <summary>
    /// After the first silence, the first continuation that a game takes in while it plays the other's side, and so holds
    /// back while the computer's play ends, brings a second silence at once: it falls while that game still holds the word, and
    /// that game comes back from it last, to be brought back among two by the one who stayed.
    /// </summary>
    private void SilenceAgainIfDue(PvPGame game, ClientEvent continuation)
    {
        if (order.Silence.AgainApart <= TimeSpan.Zero || !silenced || silencedAgain || !continuation.Single)
        {
            return;
        }

        silencedAgain = true;
        output.WriteLine($"  game {game.Name} takes in a continuation while it plays the other's side");
        FallSilent(game.Pitch, last: game);
    }

    /// <param name="last">The game that comes back later than the others by the second silence's gap; none for the first silence.</param>
    private void FallSilent(int pitch, PvPGame? last = null)
    {
        PvPSilence silence = order.Silence;
        TimeSpan LengthFor(int index) => last == null ? silence.LengthFor(index)
            : games[index] == last ? silence.Length + silence.AgainApart : silence.Length;
        output.WriteLine($"  every game falls silent ({silence.How}) after pitch {pitch} for "
            + string.Join(" and ", games.Select((each, index) => $"{LengthFor(index).TotalSeconds:0} s")));
        output.Flush();
        foreach ((PvPGame each, int index) in games.Select((each, index) => (each, index)).Where(entry => entry.each.IsRunning))
        {
            TimeSpan length = LengthFor(index);
            if (silence.How == "freeze")
            {
                each.Freeze();
                int generation = each.Generation;
                _ = Task.Delay(length).ContinueWith(_ => events.Writer.TryWrite((each, generation, new ClientEvent("thaw"))), TaskScheduler.Default);
            }
            else
            {
                each.Order($"silence {silence.How} {length.TotalSeconds:0}");
            }
        }
    }
}

// Stopping and continuing a game's whole process, as a machine that stalls would, asking a process to end, and ending it outright.
internal static class ProcessSignals
{
    private const int Stop = 19, Continue = 18, End = 15;

    public static void Freeze(int process) => _ = kill(process, Stop);

    public static void Thaw(int process) => _ = kill(process, Continue);

    public static void Terminate(int process) => _ = kill(process, End);

    /// <summary>Ends the process and all it started at once, as a crash would, and waits until it has gone; one already gone is left as it is.</summary>
    public static void Kill(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
