namespace Rosin.Dev;

// A game whose loop does not turn: held back by the machine, stopped on purpose, or standing in a wait of its own. None of that
// is quiet of the match: the time is not counted towards a stall, and each stand of some length is named with what the system
// says of the process meanwhile, so that a machine that held a game back is told apart from a game at fault.
internal sealed partial class PvPRun
{
    /// <summary>A loop that has not said for this long that it turns stands still; it says so every second.</summary>
    private static readonly TimeSpan StandsAfter = PvPClient.AliveEvery * 3;

    /// <summary>A stand this long is named in the output.</summary>
    private static readonly TimeSpan NamedStand = TimeSpan.FromSeconds(15);

    /// <summary>Longer than the machine has been seen to hold a game back: a loop that stands this long is taken for stalled.</summary>
    private static readonly TimeSpan LongestStand = TimeSpan.FromMinutes(10);

    /// <summary>The system's clock ticks in a second of processor time, as Linux counts them for every process.</summary>
    private const int TicksPerSecond = 100;

    private readonly Dictionary<PvPGame, Stand> stands = [];

    /// <summary>Notes which games stand still now; says why, once a game has stood for longer than any hold.</summary>
    private string? WatchStands(TimeSpan now)
    {
        foreach (PvPGame game in games)
        {
            bool standing = game.IsRunning && !relaunching.Contains(game) && now - game.AliveAt > StandsAfter;
            (char State, long Ticks)? process = game.ProcessTime();
            if (standing && !stands.ContainsKey(game))
            {
                stands[game] = new Stand(game.AliveAt, process?.Ticks, launching: !game.HasTurned);
            }

            if (!stands.TryGetValue(game, out Stand? stand))
            {
                continue;
            }

            if (standing)
            {
                if (process is { } seen)
                {
                    stand.States.Add(seen.State);
                }

                if (now - stand.Since >= LongestStand)
                {
                    return $"game {game.Name}'s loop has stood still for {(now - stand.Since).TotalSeconds:0} s; {stand.Describe(process?.Ticks)}";
                }

                continue;
            }

            stands.Remove(game);
            if (now - stand.Since >= NamedStand)
            {
                output.WriteLine($"  game {game.Name}'s loop stood still for {(now - stand.Since).TotalSeconds:0} s; {stand.Describe(process?.Ticks)}");
                output.Flush();
            }
        }

        return null;
    }

    /// <summary>
    /// One stand of a game's loop: since when, the processor time used by then, whether it came before the loop's first turn of
    /// the launch, and the states the process was seen in.
    /// </summary>
    private sealed class Stand(TimeSpan since, long? ticks, bool launching)
    {
        public TimeSpan Since { get; } = since;

        public HashSet<char> States { get; } = [];

        /// <summary>What the system said of the process meanwhile, and whose the stand was.</summary>
        public string Describe(long? ticksNow)
        {
            string states = States.Count == 0 ? "its state unseen" : $"seen {string.Join("/", States.Order())}";
            if (ticks is not { } before || ticksNow is not { } after)
            {
                return $"{states}; the process was gone before its processor time could be told";
            }

            double used = (after - before) / (double)TicksPerSecond;
            string whose = States.Contains('T') ? "it was stopped by a signal"
                : used >= 1 && launching ? "it ran without turning its loop yet: its launch, before the first frame, took that long"
                : used >= 1 ? "it ran without turning its loop: the game's own fault, or a frame that took that long"
                : States.All(state => state == 'S') ? "it slept in a wait of its own: the game's fault"
                : "it was given no processor time: the machine held it back";
            return $"{states}, {used:0.0} s of processor time meanwhile: {whose}";
        }
    }
}
