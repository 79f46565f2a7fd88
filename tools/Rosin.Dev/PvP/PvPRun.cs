using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Rosin.Server;

namespace Rosin.Dev;

/// <summary>
/// One run of ./dev pvp: a server of its own, the games that play through it, and the watch over their digests. Every wait is
/// bounded: a game that reports nothing for <see cref="StallAfter"/> has stalled, and the run goes on with fresh games.
/// </summary>
internal sealed partial class PvPRun : IAsyncDisposable
{
    /// <summary>Frames a second of the headless games: few, since they draw nothing and the fixed step does not depend on it.</summary>
    public const int FramesPerSecond = 30;

    /// <summary>
    /// How many times faster than the wall's the games' clocks run, at most. The line's latency is held in the games' time, so
    /// that a match over it plays as it would for people, only sooner.
    /// </summary>
    public const double Speed = 8;

    private static readonly TimeSpan StallAfter = TimeSpan.FromSeconds(120);

    /// <summary>How long one wait for a report lasts; the quiet adds up over these.</summary>
    private static readonly TimeSpan QuietSlice = TimeSpan.FromSeconds(1);

    private readonly PvPOrder order;
    private readonly TextWriter output;
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("rosin-pvp-");
    private readonly Channel<(PvPGame Game, int Generation, ClientEvent Event)> events = Channel.CreateUnbounded<(PvPGame, int, ClientEvent)>();
    private readonly List<PvPGame> games = [];
    private readonly List<VirtualDisplay> displays = [];
    private readonly Dictionary<PvPGame, TimeSpan> pauses = [];
    private readonly PvPTotals totals;
    private readonly FileLogs serverLog;
    private DelayingProxy? proxy;
    private RosinServer? server;
    private BarrierWatch? watch;
    private int matchNumber;

    private PvPRun(PvPOrder order, TextWriter output)
    {
        this.order = order;
        this.output = output;
        totals = new PvPTotals { Matches = order.Matches };
        serverLog = new FileLogs(Path.Combine(root.FullName, "server.log"));
    }

    /// <summary>Plays the run. The folder of logs is kept when something went wrong, and removed after a clean run.</summary>
    public static async Task<PvPTotals> PlayAsync(PvPOrder order, TextWriter output)
    {
        var run = new PvPRun(order, output);
        ConsoleCancelEventHandler stop = (_, press) =>
        {
            // The games are ours to end: none is left behind.
            press.Cancel = true;
            run.EndProcesses();
            Environment.Exit(130);
        };
        Console.CancelKeyPress += stop;
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            run.EndProcesses();
            Environment.Exit(143);
        });
        try
        {
            await run.PlayAllAsync();
        }
        finally
        {
            Console.CancelKeyPress -= stop;
            await run.DisposeAsync();
            if (run.totals.IsClean)
            {
                run.root.Delete(recursive: true);
            }
            else
            {
                Console.Error.WriteLine($"The logs of the server and the games are in {run.root.FullName}");
            }
        }

        return run.totals;
    }

    /// <summary>Ends the games and their displays at once, when the run is stopped from outside.</summary>
    private void EndProcesses()
    {
        games.ForEach(game => game.Kill());
        displays.ForEach(display => display.Dispose());
        serverChild?.Kill();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (PvPGame game in games)
        {
            await game.QuitAsync();
        }

        if (server != null)
        {
            await server.DisposeAsync();
        }

        serverChild?.Dispose();

        if (proxy != null)
        {
            await proxy.DisposeAsync();
        }

        displays.ForEach(display => display.Dispose());
        serverLog.Dispose();
    }

    private async Task PlayAllAsync()
    {
        if (order.LatencyMs + order.JitterMs > 0)
        {
            proxy = new DelayingProxy(TimeSpan.FromMilliseconds(order.LatencyMs / GameSpeed), TimeSpan.FromMilliseconds(order.JitterMs / GameSpeed), order.Seed);
        }

        // Against the computer at the wall's pace each game starts its own server, as a plain launch does, and keeps its rooms in
        // the player's folder: a game killed and launched again must find its match there.
        if (order.KillServerAtPitch > 0 || order.KillServerAtOut > 0)
        {
            // A server to be killed runs in a process of its own, as ./dev server does.
            await StartServerChildAsync();
        }

        server = order.UsesOwnServer || serverChild != null ? null : await RosinServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(root.FullName, "server"),
            DevOption = true,

            // The games run faster than the wall clock, and so do their pitches.
            PitchPace = ServerOptions.RealPitchPace / Speed,

            // Two games queue a moment apart, and must meet each other rather than the computer.
            MatchWait = order.AgainstComputer ? TimeSpan.FromSeconds(1) : TimeSpan.FromMinutes(10),
            ShownMatchPort = proxy?.Port,
            Log = serverLog,
        });
        if (server != null)
        {
            proxy?.Forward(server.Addresses.Match);
        }

        int players = order.AgainstComputer ? 1 : 2;
        for (int each = 0; each < players; each++)
        {
            // At the wall's pace each game plays in a window, on a display of its own as on a player's own screen.
            VirtualDisplay? display = order.RealTime ? VirtualDisplay.Start(PvPClient.WindowWidth, PvPClient.WindowHeight, order.FirstDisplay) : null;
            if (display != null)
            {
                displays.Add(display);
            }

            var game = new PvPGame((char)('A' + each), Path.Combine(root.FullName, $"game-{(char)('a' + each)}"), order.Seed + each, ClientArguments, Forward)
            {
                Display = display?.Name,
            };
            games.Add(game);
            if (display != null)
            {
                output.WriteLine($"game {game.Name} plays in a window on display {display.Name}");
                output.Flush();
            }
        }

        for (int match = 1; match <= order.Matches; match++)
        {
            if (!await ReadyAsync())
            {
                Fail(match, "a game did not reach the lobby");
                continue;
            }

            await PlayMatchAsync(match);
            if (order.UntilPlayed.Count > 0 && order.UntilPlayed.All(totals.Plays.ContainsKey))
            {
                totals.Matches = match;
                break;
            }
        }
    }

    /// <summary>Every game in the lobby, new ones signed in and past the tutorial.</summary>
    private async Task<bool> ReadyAsync()
    {
        foreach (PvPGame game in games.Where(game => !game.IsRunning))
        {
            game.Start();
        }

        while (true)
        {
            if (!await PumpUntilAsync(() => games.All(game => game.InLobby || game.NeedsRelaunch || !game.IsRunning)))
            {
                return false;
            }

            if (games.Any(game => !game.IsRunning && !game.NeedsRelaunch))
            {
                return false;
            }

            if (games.All(game => game.InLobby))
            {
                return true;
            }

            foreach (PvPGame game in games.Where(game => game.NeedsRelaunch))
            {
                await game.QuitAsync();
                StartAgain(game);
            }
        }
    }

    private async Task PlayMatchAsync(int match)
    {
        watch = new BarrierWatch(games, order.KillAtPitch);
        (silenced, silencedAgain, matchNumber, killPlan, serverKillDue) = (false, false, match, null, false);
        NotePlayedBefore();
        NoteLinesBefore();
        foreach (PvPGame game in games)
        {
            game.BeginMatch();
            game.Order(order.AgainstComputer ? "match computer" : "match player");
        }

        if (order.RealTime && serverChild == null)
        {
            ScheduleKill(match);
        }

        bool over = await PumpUntilAsync(() => games.All(game => HasEnded(game) && game.InLobby) || games.Any(IsGone));
        totals.Disagreements += watch.Disagreements;
        if (!over)
        {
            totals.Stalls++;
            Fail(match, $"stalled after {watch.Compared} shared barriers; {string.Join(", ", games.Select(game => $"{game.Name} at pitch {game.Pitch}"))}");

            // Launched again, the same players would be sent back into the stalled match: new ones play the next.
            games.ForEach(game => game.StartOver());
            return;
        }

        if (games.Any(IsGone))
        {
            Fail(match, "a game ended without being told to");
            return;
        }

        bool endsAgree = games.Where(game => game.EndText != null).Select(game => game.EndText).Distinct().Count() == 1;
        if (!endsAgree)
        {
            totals.Disagreements++;
        }

        if (serverChild != null && !SettledOnceForEach(match))
        {
            totals.Unsettled++;
        }

        if (!RecordsEqualThePlays(match))
        {
            totals.RecordsAmiss++;
        }

        totals.Finished++;
        PvPGame first = games[0];
        string agreement = games.Count == 1
            ? games[0].Notice is { } notice ? $"alone against the computer; settled without it: {notice}" : "alone against the computer"
            : watch.Disagreements == 0 && endsAgree ? $"the digests agreed at all {watch.Compared} shared barriers" : $"{watch.Disagreements} barriers disagreed";
        output.WriteLine($"match {match}: away {first.AwayRuns}, home {first.HomeRuns} after {first.Pitch} pitches ({watch.DescribePlays()}); "
            + $"{agreement}{(watch.Rejoined ? ", after a rejoin" : "")}{(games.Any(game => game.EndText == null) ? "; the killed game came back after the end" : "")}"
            + (serverChild != null ? (watch.ServerKilled ? $"; the server killed and started again, {watch.ComparedAfterServerKill} shared barriers after it" : "; no server kill: the match ended before its moment")
                + $"; matches played, as the server counts them, {string.Join(" and ", games.Select(game => $"{playedBefore.GetValueOrDefault(game, -1)} to {game.Played}"))}"
                : order.RealTime ? watch.Killed != null ? $"; 1 kill, at pitch {watch.KilledAtPitch}" : "; no kill: the match ended before its moment" : ""));
        output.Flush();
    }

    /// <summary>
    /// The game has seen the end of the match. One that was killed may come back only once the other has finished alone: it then
    /// finds no match to go back to, and is done once it is in the lobby.
    /// Alone against the computer, a killed game has to see the end of its match on its return, or be told that it was settled.
    /// </summary>
    private bool HasEnded(PvPGame game) =>
        game.EndText != null
        || (game == watch?.Killed && (games.Count > 1 ? games.Where(other => other != game).All(other => other.EndText != null) : game.Notice != null));

    private void Fail(int match, string why)
    {
        output.WriteLine($"match {match}: {why}");
        output.Flush();
    }

    /// <summary>
    /// Takes the games' reports until the condition holds; false when they have all gone quiet for too long, or a game's loop has
    /// stood still for longer than any hold of the machine's. Time in which a game's loop did not turn is not quiet: the match
    /// could not go on without it, and whether it stood still by its own fault or the machine's is told apart in the output.
    /// </summary>
    private async Task<bool> PumpUntilAsync(Func<bool> isDone)
    {
        TimeSpan quiet = TimeSpan.Zero;
        TimeSpan last = PvPGame.Now;
        while (!isDone())
        {
            using var slice = new CancellationTokenSource(QuietSlice);
            (PvPGame Game, int Generation, ClientEvent Event)? next = null;
            try
            {
                next = await events.Reader.ReadAsync(slice.Token);
            }
            catch (OperationCanceledException)
            {
            }

            TimeSpan now = PvPGame.Now;
            TimeSpan passed = now - last;
            last = now;

            // A slice that took far longer than asked is time that the machine gave neither this run nor, as a rule, the games: it
            // counts as one slice, and is named, so that a machine standing still is not taken for a game that stalled.
            if (passed > QuietSlice * 5)
            {
                output.WriteLine($"  the machine held the run back for {passed.TotalSeconds:0} s");
                output.Flush();
                passed = QuietSlice;
            }

            if (next is { } got && got.Generation == got.Game.Generation)
            {
                if (got.Event.Kind == "alive")
                {
                    (got.Game.AliveAt, got.Game.HasTurned) = (now, true);
                }
                else
                {
                    quiet = TimeSpan.Zero;
                    Handle(got.Game, got.Event);
                    continue;
                }
            }

            if (WatchStands(now) is { } stoodTooLong)
            {
                output.WriteLine($"  {stoodTooLong}");
                output.Flush();
                return false;
            }

            quiet += stands.Count > 0 ? TimeSpan.Zero : passed;
            if (quiet >= StallAfter)
            {
                return false;
            }
        }

        return true;
    }

    private void Handle(PvPGame game, ClientEvent happened)
    {
        switch (happened.Kind)
        {
            case "lobby":
                game.InLobby = true;
                game.Played = happened.Played;
                if (happened.Text.Length > 0)
                {
                    // The way back from the last match's result screen.
                    output.WriteLine($"  game {game.Name} was back in the lobby {happened.Text} s after the result screen's button");
                    output.Flush();
                }

                break;
            case "tutorial":
                game.NeedsRelaunch = true;
                break;
            case "match":
                game.InLobby = false;
                game.IsHome = happened.Single;
                NotePark(game, happened);
                break;
            case "barrier" when relaunching.Contains(game):
                // The last words of a killed game, read before it died.
                NoteResumeBarrier(game, happened);
                break;
            case "barrier":
                NoteFirstBarrier(happened);
                NoteResumeBarrier(game, happened);
                NoteOutBarrier(game, happened, live: serverChild != null ? serverBack : true);
                game.Pitch = happened.Pitch;
                SilenceIfDue(game, happened, matchNumber);
                KillServerIfDue(game, happened);
                HandsOnIfDue(game, ended: false);
                ArmKillIfDue(game, happened);
                if (watch?.Record(game, happened) == true)
                {
                    totals.Kills++;
                    resumes.NoteKilled(matchNumber, game);
                    // The killed game comes back as it would after a crash: a new launch that finds its match unfinished.
                    game.Kill();
                    StartAgain(game);
                }

                break;
            case "play" when game == games[0]:
                // One game's count serves for both: they play the same steps.
                watch?.NotePlay(happened.Text);
                totals.Plays[happened.Text] = totals.Plays.GetValueOrDefault(happened.Text) + 1;
                break;
            case "state" when watch != null && !game.InLobby && !relaunching.Contains(game):
                resumes.NoteState(matchNumber, happened.Text);
                break;
            case "records":
                game.SeasonLines = happened.Text;
                break;
            case "out":
                NoteOut(game, happened);
                break;
            case "settled" when watch != null && !game.InLobby:
                outs.NoteSettled(matchNumber, happened);
                break;
            case "continued":
                resumes.NoteContinued(matchNumber, game, happened);
                SilenceAgainIfDue(game, happened);
                break;
            case "end":
                HandsOnIfDue(game, ended: true);
                (game.EndText, game.EndBox, game.AwayRuns, game.HomeRuns) = (happened.Text, happened.Box, happened.AwayRuns, happened.HomeRuns);
                break;
            case "notice":
                game.Notice = happened.Text;
                output.WriteLine($"  game {game.Name} was told at its sign-in: {happened.Text}");
                output.Flush();
                break;
            case "exception":
                totals.Exceptions++;
                Console.Error.WriteLine($"game {game.Name}: exception: {happened.Text}");
                break;
            case "kill":
                Kill(game, (int)happened.Version);
                break;
            case "kill-after-out":
                KillAfterOut(game, happened);
                break;
            case "decided":
                NotePlayOver(game, happened);
                break;
            case "kept":
                NoteEndKept(game, happened);
                break;
            case "kill-server" when order.KillServerAtOut > 0:
                KillAfterOut(game, happened);
                break;
            case "kill-server":
                _ = KillServerAsync((int)happened.Version, TimeSpan.FromSeconds(happened.Pitch));
                break;
            case "silence":
                FallSilent(happened.Pitch);
                break;
            case "thaw":
                game.Thaw();
                break;
            case "relaunch" when !game.IsRunning:
                relaunching.Remove(game);
                StartAgain(game);
                break;
            case "exit":
                if (!game.IsExpectedToEnd)
                {
                    totals.Died++;
                    Console.Error.WriteLine($"game {game.Name} ended unasked");
                }

                game.OnExited();
                break;
        }

        if (watch is { RejoinCounted: true })
        {
            totals.Rejoins++;
            watch.RejoinCounted = false;
        }
    }

    /// <summary>Launches a game again, telling it how many matches the run has ordered of it so far.</summary>
    private void StartAgain(PvPGame game)
    {
        game.Start();
        game.Order($"matches ordered {matchNumber}");
    }

    private void Forward(PvPGame game, int generation, ClientEvent happened) => events.Writer.TryWrite((game, generation, happened));

    private IEnumerable<string> ClientArguments(PvPGame game)
    {
        // A game given no server starts its own.
        return
        [
            typeof(PvPRun).Assembly.Location, "pvp", "--client",
            .. server != null ? ["--https", server.Addresses.Https.GetLeftPart(UriPartial.Authority), "--pin", server.Addresses.PublicKey]
                : serverChild != null ? ["--https", serverChild.Https.GetLeftPart(UriPartial.Authority), "--pin", serverChild.PublicKey] : Array.Empty<string>(),
            "--home", game.Home,
            "--speed", GameSpeed.ToString(CultureInfo.InvariantCulture),
            "--seed", game.Seed.ToString(CultureInfo.InvariantCulture),
            .. order.StagesDoublePlays ? ["--stage-double-plays"] : Array.Empty<string>(),
            .. game.Display != null ? ["--window"] : Array.Empty<string>(),
        ];
    }

    /// <summary>The server's log lines, into a file beside the games' logs.</summary>
    private sealed class FileLogs(string path) : ILoggerProvider, ILogger
    {
        private readonly StreamWriter file = new(path) { AutoFlush = true };

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lock (file)
            {
                file.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {logLevel}: {formatter(state, exception)}");
            }
        }

        public void Dispose()
        {
            lock (file)
            {
                file.Dispose();
            }
        }
    }
}
