using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Rosin.Dev;

/// <summary>
/// "./dev server" as a child process on a data folder of its own and on three loopback ports that stay the same from one start
/// to the next, so that it can be killed outright and started again where the clients expect it.
/// </summary>
internal sealed class ServerChild : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly string home;
    private readonly int port;
    private readonly string[] options;
    private readonly Dictionary<string, string> environment;
    private readonly string? logPath;
    private Process? process;
    private long errors;
    private volatile string? lastError;
    private volatile bool errorFollows;

    private ServerChild(string home, int port, string[] options, Dictionary<string, string> environment, string? logPath)
    {
        this.home = home;
        this.port = port;
        this.options = options;
        this.environment = environment;
        this.logPath = logPath;
    }

    /// <summary>The load balancer's address, as the clients are given it.</summary>
    public Uri Https { get; private set; } = null!;

    public IPEndPoint Lobby { get; private set; } = null!;

    public IPEndPoint Match { get; private set; } = null!;

    /// <summary>The key of the server's certificate, which the clients pin; the same after a restart, since it is kept with the data.</summary>
    public string PublicKey { get; private set; } = "";

    /// <summary>
    /// The server runs in a session of its own, as on a machine of its own: the many players' work beside it takes their
    /// session's share of a busy machine's processors, not the server's.
    /// </summary>
    private bool OwnSession { get; init; }

    /// <summary>Error lines in the server's log, over all its starts.</summary>
    public long Errors => Interlocked.Read(ref errors);

    public string? LastError => lastError;

    /// <summary>The server's folder of data: the store and the certificate.</summary>
    public string DataFolder => Path.Combine(home, "server");

    public bool IsRunning => process is { HasExited: false };

    /// <summary>The arguments that let a worker process attach to this server.</summary>
    public string[] AttachArguments => ["--home", home, "--https", Https.ToString(), "--lobby", Lobby.ToString(), "--match", Match.ToString(), "--key", PublicKey];

    /// <summary>A server for many players at once, all from loopback, that logs only its warnings and errors.</summary>
    /// <param name="requestsPerSecond">Raises what one account may ask for, for clients that ask as fast as they are answered.</param>
    /// <param name="ownSignUps">Keeps the server's own allowance of new members per address, for clients that each sign up from an
    /// address of their own; otherwise one address makes them all.</param>
    /// <param name="ipv6Too">Listens on IPv6 as well, for clients that speak from a block of IPv6 addresses routed to this machine;
    /// the others are still sent to IPv4 loopback.</param>
    /// <exception cref="InvalidOperationException">The server did not start.</exception>
    public static async Task<ServerChild> StartForLoadAsync(string home, int? requestsPerSecond = null, bool ownSignUps = false, bool ipv6Too = false)
    {
        string[] options =
        [
            "--dev-option", "--quiet",

            // Every player and hostile peer comes from loopback.
            "--connections-per-address", "100000",
            .. ownSignUps ? Array.Empty<string>() : ["--sign-ups-at-once", "100000000", "--sign-ups-per-hour", "100000000"],
            .. requestsPerSecond is int rate ? ["--requests-per-second", rate.ToString(CultureInfo.InvariantCulture)] : Array.Empty<string>(),
            .. ipv6Too ? ["--listen", "::", "--public-host", "127.0.0.1"] : Array.Empty<string>(),
        ];

        // A thousand players allocate fast: a young generation of 64 MB rather than the few the collector picks by itself took
        // the server's collections from some 40 to 6-19 every ten seconds, and their pauses, which stop every door, from 6-13 % of
        // the time to 2-8 %. Its pool threads wait without spinning first, which on a busy machine only takes cores from the work.
        Dictionary<string, string> environment = new()
        {
            ["DOTNET_GCgen0size"] = "0x4000000",
            ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0",
        };
        var child = new ServerChild(home, FreePorts(), options, environment, logPath: null) { OwnSession = true };
        await child.StartAsync();
        return child;
    }

    /// <summary>A server for a few games at their own pace, whose whole log goes to <paramref name="logPath"/> with times.</summary>
    /// <exception cref="InvalidOperationException">The server did not start.</exception>
    public static async Task<ServerChild> StartForMatchesAsync(string home, string logPath, TimeSpan matchWait, TimeSpan pitchPace)
    {
        string[] options =
        [
            "--dev-option",
            "--match-wait-seconds", ((int)matchWait.TotalSeconds).ToString(CultureInfo.InvariantCulture),
            "--pitch-pace-ms", Math.Max(1, (int)pitchPace.TotalMilliseconds).ToString(CultureInfo.InvariantCulture),
        ];
        var child = new ServerChild(home, FreePorts(), options, [], logPath);
        await child.StartAsync();
        return child;
    }

    /// <summary>A server that another process started and looks after: this one only plays against it.</summary>
    public static ServerChild Attach(string home, Uri https, IPEndPoint lobby, IPEndPoint match, string publicKey) =>
        new(home, 0, [], [], logPath: null) { Https = https, Lobby = lobby, Match = match, PublicKey = publicKey };

    /// <summary>Starts the server again on the same data and ports, once the last one has gone.</summary>
    /// <exception cref="InvalidOperationException">The server did not start.</exception>
    public async Task StartAsync()
    {
        Directory.CreateDirectory(home);
        string[] command = ["dotnet", typeof(ServerChild).Assembly.Location, "server", "--port", port.ToString(CultureInfo.InvariantCulture), .. options];
        if (OwnSession)
        {
            command = Sessions.Own(command);
        }

        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in command[1..])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ROSIN_HOME"] = home;
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }

        // The server logs to standard error: into the log file, if there is one, each start after the last.
        StreamWriter? log = logPath != null ? new StreamWriter(logPath, append: true) { AutoFlush = true } : null;

        // Ends with this process, however it ends, rather than hold the ports and the data folder after it.
        Process started = Process.Start(ParentWatch.Tie(start)) ?? throw new InvalidOperationException("the server did not start");
        process = started;
        started.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
            {
                // The end of the stream: no line follows.
                log?.Dispose();
                return;
            }

            log?.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {text}");
            Count(text);
        };
        started.BeginErrorReadLine();
        using var patience = new CancellationTokenSource(StartPatience);
        string[] lines = new string[4];
        try
        {
            for (int line = 0; line < lines.Length; line++)
            {
                lines[line] = await started.StandardOutput.ReadLineAsync(patience.Token)
                    ?? throw new InvalidOperationException($"the server ended as it started{Whence()}");
            }
        }
        catch (InvalidOperationException)
        {
            Kill();
            throw;
        }
        catch (OperationCanceledException)
        {
            Kill();
            throw new InvalidOperationException($"the server did not start within {StartPatience.TotalSeconds:0} s{Whence()}");
        }

        Https = new Uri(lines[0]);
        Lobby = IPEndPoint.Parse(lines[1]["tcp://".Length..]);
        Match = IPEndPoint.Parse(lines[2]["tcp://".Length..]);
        PublicKey = lines[3]["key ".Length..];
    }

    /// <summary>Kills the server outright, as a crash or a kill -9 would: nothing is written on the way out.</summary>
    public void Kill()
    {
        if (process is { } running)
        {
            ProcessSignals.Kill(running);
        }

        process?.Dispose();
        process = null;
    }

    /// <summary>The server process's resident memory, in MiB.</summary>
    public long WorkingSetMb()
    {
        if (process is not { HasExited: false } running)
        {
            return 0;
        }

        running.Refresh();
        return running.WorkingSet64 >> 20;
    }

    /// <summary>Asks the server to stop as Ctrl+C would, and kills it if it does not.</summary>
    public void Dispose()
    {
        if (process is { HasExited: false } running)
        {
            ProcessSignals.Terminate(running.Id);
            if (!running.WaitForExit(10_000))
            {
                Kill();
            }
        }

        process?.Dispose();
        process = null;
    }

    /// <summary>Counts an error of the server's console log, which writes a level tag on a line of its own and the message on the next.</summary>
    private void Count(string text)
    {
        if (errorFollows)
        {
            lastError = text.Trim();
        }

        errorFollows = text.StartsWith("fail:", StringComparison.Ordinal) || text.StartsWith("crit:", StringComparison.Ordinal);
        if (errorFollows)
        {
            Interlocked.Increment(ref errors);
        }
    }

    /// <summary>Where to look for why the server did not start.</summary>
    private string Whence() => logPath != null ? $"; see {logPath}" : lastError is { } error ? $": {error}" : "";

    /// <summary>
    /// A port whose next two are free as well, for the load balancer and the two doors. A server killed and started again binds
    /// them anew, so they are drawn below the ports that the system hands out to outgoing connections: any connection made in
    /// the meantime could have taken one of those, and the restart would find it in use.
    /// </summary>
    internal static int FreePorts()
    {
        var dice = new Random();
        int below = FirstOutgoingPort();
        for (int tries = 0; tries < 200; tries++)
        {
            int first = dice.Next(10_000, below - 2);
            if (Enumerable.Range(first, 3).All(IsFree))
            {
                return first;
            }
        }

        throw new InvalidOperationException("no three free ports in a row");

        // Linux says where its range for outgoing connections begins; the other systems' ranges begin higher than its default.
        static int FirstOutgoingPort()
        {
            const int Default = 32_768;
            try
            {
                string range = File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range");
                return int.TryParse(range.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)[0], out int low) && low > 12_000 ? low : Default;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or IndexOutOfRangeException)
            {
                return Default;
            }
        }

        static bool IsFree(int port)
        {
            try
            {
                using var probe = new TcpListener(IPAddress.Loopback, port);
                probe.Start();
                probe.Stop();
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }
}
