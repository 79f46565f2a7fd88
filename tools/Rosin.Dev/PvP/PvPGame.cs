using System.Diagnostics;
using System.Text.Json;

namespace Rosin.Dev;

/// <summary>One game for ./dev pvp, headless or in a window, and what it has reported; a new process after each kill or relaunch.</summary>
internal sealed class PvPGame(char name, string home, int seed, Func<PvPGame, IEnumerable<string>> arguments, Action<PvPGame, int, ClientEvent> report)
{
    private static readonly Stopwatch RunClock = Stopwatch.StartNew();
    private Process? process;

    /// <summary>The run's clock: the wall's, from the first game made.</summary>
    public static TimeSpan Now => RunClock.Elapsed;

    public char Name { get; } = name;

    public string Home { get; private set; } = home;

    public int Seed { get; } = seed;

    /// <summary>The X display on which the game opens its window; none for a headless game.</summary>
    public string? Display { get; init; }

    /// <summary>Counts the processes; a report from an earlier one is stale.</summary>
    public int Generation { get; private set; }

    public bool IsRunning => process != null;

    public bool IsExpectedToEnd { get; private set; }

    /// <summary>The season lines of the player's cards, added up, as the game last read them from the server on its way into the lobby.</summary>
    public string? SeasonLines { get; set; }

    /// <summary>Whether the player's side is the home side in the match under way.</summary>
    public bool IsHome { get; set; }

    public bool InLobby { get; set; }

    public bool NeedsRelaunch { get; set; }

    public int Pitch { get; set; }

    public string? EndText { get; set; }

    /// <summary>The box score of the player's side as the game had it at the end of the match; null until it sees the end.</summary>
    public string? EndBox { get; set; }

    /// <summary>What the game was told at its sign-in of a match that ended without it, if anything.</summary>
    public string? Notice { get; set; }

    public int AwayRuns { get; set; }

    /// <summary>When, on the run's clock, the game's loop last said that it turns; its launch counts as the first word.</summary>
    public TimeSpan AliveAt { get; set; }

    /// <summary>Whether the game's loop has said since its launch that it turns; before that it is still starting up.</summary>
    public bool HasTurned { get; set; }

    public int HomeRuns { get; set; }

    /// <summary>The matches that the server counts for this game's player, as it last said; -1 before it has said.</summary>
    public int Played { get; set; } = -1;

    public void Start()
    {
        Directory.CreateDirectory(Home);
        (InLobby, NeedsRelaunch, IsExpectedToEnd, AliveAt, HasTurned) = (false, false, false, Now, false);
        int generation = ++Generation;
        var start = new ProcessStartInfo("dotnet", arguments(this))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ROSIN_HOME"] = Home;
        if (Display != null)
        {
            start.Environment["DISPLAY"] = Display;
        }
        Process started = Process.Start(start)!;
        process = started;
        new Thread(() => Read(started, generation)) { IsBackground = true, Name = $"game {Name}" }.Start();
        started.ErrorDataReceived += (_, _) => { };
        started.BeginErrorReadLine();
    }

    public void BeginMatch() => (EndText, EndBox, Notice, Pitch, InLobby) = (null, null, null, 0, false);

    public void Order(string line)
    {
        try
        {
            process?.StandardInput.WriteLine(line);
            process?.StandardInput.Flush();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Ends the game and leaves its player behind: the next launch signs in as a new one.</summary>
    public void StartOver()
    {
        Kill();
        Home += "+";
    }

    /// <summary>Stops the whole process where it stands, until <see cref="Thaw"/>.</summary>
    public void Freeze()
    {
        if (process is { } running)
        {
            ProcessSignals.Freeze(running.Id);
        }
    }

    public void Thaw()
    {
        if (process is { } running)
        {
            ProcessSignals.Thaw(running.Id);
        }
    }

    /// <summary>Ends the process at once, as a crash would.</summary>
    public void Kill()
    {
        // A signal that stops the run ends its games from another thread, maybe while the run itself ends one: the one that takes
        // the process ends it, and the other finds none.
        if (Interlocked.Exchange(ref process, null) is { } running)
        {
            IsExpectedToEnd = true;
            ProcessSignals.Kill(running);
            running.Dispose();
        }
    }

    public async Task QuitAsync()
    {
        if (process is { } running)
        {
            IsExpectedToEnd = true;
            Order("quit");
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            try
            {
                await running.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
            }

            Kill();
        }
    }

    /// <summary>
    /// The state letter of the process's main thread, the one that runs the game's loop, and the processor time that thread has
    /// used so far, in the system's clock ticks, as the system tells them; none once it has gone or where the system does not tell.
    /// </summary>
    public (char State, long Ticks)? ProcessTime()
    {
        if (process is not { } running)
        {
            return null;
        }

        try
        {
            string stat = File.ReadAllText($"/proc/{running.Id}/task/{running.Id}/stat");

            // The name in brackets may hold spaces; the fields after it are the state, then the rest by number.
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (fields[0][0], long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or InvalidOperationException)
        {
            return null;
        }
    }

    public void OnExited() => Interlocked.Exchange(ref process, null)?.Dispose();

    private void Read(Process from, int generation)
    {
        while (from.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(PvPClient.Mark, StringComparison.Ordinal)
                && JsonSerializer.Deserialize<ClientEvent>(line[PvPClient.Mark.Length..]) is { } happened)
            {
                report(this, generation, happened);
            }
        }

        report(this, generation, new ClientEvent("exit"));
    }
}
