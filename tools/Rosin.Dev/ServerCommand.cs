using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;
using Rosin.Server;

namespace Rosin.Dev;

/// <summary>./dev server: the game's server alone, so that several windows, on one machine or on several, share it.</summary>
internal static class ServerCommand
{
    public static Command Create()
    {
        var listen = new Option<string>("--listen")
        {
            Description = "The address to listen on; loopback unless given, 0.0.0.0 for every IPv4 network, :: for every network.",
            DefaultValueFactory = _ => "127.0.0.1",
        };
        Option<int> port = Options.Number("--port", "The HTTPS port; the lobby and match doors take the next two. 0 takes free ones.", fallback: 0, min: 0, max: 65533);
        var publicHost = new Option<string?>("--public-host") { Description = "The name or address that players reach this machine by." };
        var devOption = new Option<bool>("--dev-option") { Description = "Gives every account the developer options and cheats." };
        var defaults = new ServerOptions { DataFolder = "" };
        Option<int> perAddress = Options.Number("--connections-per-address", "Connections that one address may hold at once, over all doors.",
            fallback: defaults.Doors.ConnectionsPerAddress, min: 1, max: 1_000_000);
        Option<int> signUps = Options.Number("--sign-ups-per-hour", "New members that one address may make an hour, once it has made those it may at once.",
            fallback: defaults.SignUpsPerHour, min: 0, max: 100_000_000);
        Option<int> signUpsAtOnce = Options.Number("--sign-ups-at-once", "New members that one address may make at once.",
            fallback: defaults.SignUpBurst, min: 0, max: 100_000_000);
        Option<int> requests = Options.Number("--requests-per-second", "Requests that cost work which one connection, and one account, may ask for a second, and at once.",
            fallback: (int)defaults.Doors.RequestsPerSecond, min: 1, max: 100_000_000);
        var quiet = new Option<bool>("--quiet") { Description = "Logs only warnings and errors." };

        // For ./dev pvp, which runs this server as a process of its own: two games that queue a moment apart must meet each other.
        Option<int> matchWait = Options.Number("--match-wait-seconds", "How long a queued player waits for another before the computer.",
            fallback: (int)defaults.MatchWait.TotalSeconds, min: 1, max: 3600);
        matchWait.Hidden = true;

        // And games that play faster than the wall clock pitch faster too.
        Option<int> pitchPace = Options.Number("--pitch-pace-ms", "The shortest average time between two pitches of real play.",
            fallback: (int)ServerOptions.RealPitchPace.TotalMilliseconds, min: 1, max: 60_000);
        pitchPace.Hidden = true;
        var command = new Command("server", "Runs the game's server; its data lives under ROSIN_HOME.") { listen, port, publicHost, devOption, perAddress, signUps, signUpsAtOnce, requests, quiet, matchWait, pitchPace };
        command.SetAction(line =>
        {
            if (!IPAddress.TryParse(line.GetValue(listen), out IPAddress? address))
            {
                Console.Error.WriteLine($"--listen takes an IP address, not '{line.GetValue(listen)}'.");
                return 2;
            }

            if (line.GetValue(publicHost) is { } host && Uri.CheckHostName(host) == UriHostNameType.Unknown)
            {
                Console.Error.WriteLine($"--public-host takes a host name or an IP address, not '{host}'.");
                return 2;
            }

            int first = line.GetValue(port);
            return Run(new ServerOptions
            {
                DataFolder = Path.Combine(App.PersistentFolder, "server"),
                Address = address,
                HttpsPort = first,
                LobbyPort = first == 0 ? 0 : first + 1,
                MatchPort = first == 0 ? 0 : first + 2,
                PublicHost = line.GetValue(publicHost),
                DevOption = line.GetValue(devOption),
                Doors = defaults.Doors with
                {
                    ConnectionsPerAddress = line.GetValue(perAddress),
                    RequestsPerSecond = line.GetValue(requests),
                    RequestBurst = Math.Max(defaults.Doors.RequestBurst, line.GetValue(requests)),

                    // Each request is a lobby frame: what a connection may send follows what it may ask, in the same proportion.
                    LobbyFramesPerSecond = Math.Max(defaults.Doors.LobbyFramesPerSecond, line.GetValue(requests) * LobbyFramesPerRequest(defaults.Doors)),
                    LobbyFrameBurst = (int)Math.Min(int.MaxValue, Math.Max(defaults.Doors.LobbyFrameBurst, line.GetValue(requests) * LobbyFramesPerRequest(defaults.Doors))),
                },
                SignUpsPerHour = line.GetValue(signUps),
                SignUpBurst = line.GetValue(signUpsAtOnce),
                MatchWait = TimeSpan.FromSeconds(line.GetValue(matchWait)),
                PitchPace = TimeSpan.FromMilliseconds(line.GetValue(pitchPace)),
                Log = new WithoutHostStart(line.GetValue(quiet) ? new WarningsOnly(new ConsoleLoggerProvider(new StaticMonitor())) : new ConsoleLoggerProvider(new StaticMonitor())),
            });
        });
        return command;
    }

    /// <summary>The lobby's frames a second for each request a second that a connection may ask, keep-alives included.</summary>
    private static double LobbyFramesPerRequest(Rosin.Server.Transport.DoorLimits doors) => doors.LobbyFramesPerSecond / doors.RequestsPerSecond;

    private static int Run(ServerOptions options)
    {
        using var stop = new CancellationTokenSource();
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }

        // A job that a script starts in the background inherits an interrupt that is ignored, and the runtime then leaves it
        // so: Ctrl+C, or kill -INT, would not reach the server at all. Asked to stop, it stops, and writes its copy first.
        if (!OperatingSystem.IsWindows())
        {
            _ = signal(Interrupt, Default);
        }

        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        RosinServer server = RosinServer.StartAsync(options, stop.Token).GetAwaiter().GetResult();
        foreach (string address in server.Addresses.Lines)
        {
            Console.WriteLine(address);
        }

        // Last, the key that clients pin, so that a tool that starts the server can check whom it talks to.
        Console.WriteLine("key " + server.Addresses.PublicKey);

        Console.Out.Flush();
        stop.Token.WaitHandle.WaitOne();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    private const int Interrupt = 2;
    private const nint Default = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern nint signal(int number, nint handler);

    /// <summary>
    /// Leaves out the web host's own account of a start that failed, with its trace: the failure reaches the caller, who says
    /// in one line which address or port could not be had.
    /// </summary>
    private sealed class WithoutHostStart(ILoggerProvider inner) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => categoryName.StartsWith("Microsoft.Extensions.Hosting", StringComparison.Ordinal)
            ? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance
            : inner.CreateLogger(categoryName);

        public void Dispose() => inner.Dispose();
    }

    /// <summary>
    /// Passes on warnings and errors only: under the load of a thousand players the lines of every sign-in and match come faster
    /// than a console takes them, and the console's queue then holds up whoever logs.
    /// </summary>
    private sealed class WarningsOnly(ILoggerProvider inner) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Filtered(inner.CreateLogger(categoryName));

        public void Dispose() => inner.Dispose();

        private sealed class Filtered(ILogger inner) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state)
                where TState : notnull => inner.BeginScope(state);

            public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && inner.IsEnabled(logLevel);

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                if (IsEnabled(logLevel))
                {
                    inner.Log(logLevel, eventId, state, exception, formatter);
                }
            }
        }
    }

    /// <summary>Log lines go to standard error, so that standard output holds only the addresses.</summary>
    private sealed class StaticMonitor : Microsoft.Extensions.Options.IOptionsMonitor<ConsoleLoggerOptions>
    {
        public ConsoleLoggerOptions CurrentValue { get; } = new() { LogToStandardErrorThreshold = LogLevel.Trace };

        public ConsoleLoggerOptions Get(string? name) => CurrentValue;

        public IDisposable? OnChange(Action<ConsoleLoggerOptions, string?> listener) => null;
    }
}
