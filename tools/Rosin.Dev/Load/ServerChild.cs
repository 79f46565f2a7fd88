using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;

namespace Rosin.Dev.Load;

/// <summary>
/// "./dev server" as a child process on a data folder of its own, on three fixed loopback ports, so that it can be killed and
/// started again where the clients expect it.
/// </summary>
internal sealed class ServerChild : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly string home;
    private readonly int firstPort;
    private Process? process;
    private long errors;
    private int? requestsPerSecond;

    private ServerChild(string home, int firstPort)
    {
        this.home = home;
        this.firstPort = firstPort;
    }

    public Uri Https { get; private set; } = null!;

    public IPEndPoint Lobby { get; private set; } = null!;

    public IPEndPoint Match { get; private set; } = null!;

    public string PublicKey { get; private set; } = "";

    /// <summary>Error lines in the server's log, over all its starts.</summary>
    public long Errors => Interlocked.Read(ref errors);

    public string? LastError => lastError;

    private volatile string? lastError;
    private volatile bool errorFollows;

    /// <summary>The server's folder of data: the store and the certificate.</summary>
    public string DataFolder => Path.Combine(home, "server");

    /// <param name="requestsPerSecond">Raises what one account may ask for, for clients that ask as fast as they are answered.</param>
    public static async Task<ServerChild> StartAsync(string home, int? requestsPerSecond = null)
    {
        var child = new ServerChild(home, FreePorts()) { requestsPerSecond = requestsPerSecond };
        await child.StartAsync();
        return child;
    }

    /// <summary>A server that another process started and looks after: this one only plays against it.</summary>
    public static ServerChild Attach(string home, Uri https, IPEndPoint lobby, IPEndPoint match, string publicKey) =>
        new(home, 0) { Https = https, Lobby = lobby, Match = match, PublicKey = publicKey };

    /// <summary>The arguments that let a worker process attach to this server.</summary>
    public string[] AttachArguments => ["--home", home, "--https", Https.ToString(), "--lobby", Lobby.ToString(), "--match", Match.ToString(), "--key", PublicKey];

    /// <summary>Starts the server again on the same data and ports, after a kill.</summary>
    public async Task StartAsync()
    {
        string tool = typeof(ServerChild).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [tool, "server", "--port", $"{firstPort}", "--dev-option", "--quiet",
            // Every player and hostile peer comes from loopback.
            "--connections-per-address", "100000", "--sign-ups-per-hour", "100000000",
            .. requestsPerSecond is int rate ? ["--requests-per-second", $"{rate}"] : Array.Empty<string>()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ROSIN_HOME"] = home;

        // A thousand players allocate fast: a young generation of 64 MB rather than the few the collector picks by itself took
        // the server's collections from some 40 to 6-19 every ten seconds, and their pauses, which stop every door, from 6-13 % of
        // the time to 2-8 %. Its pool threads wait without spinning first, which on a busy machine only takes cores from the work.
        start.Environment["DOTNET_GCgen0size"] = "0x4000000";
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        // Ends with this process, however it ends, rather than hold the ports and the data folder after it.
        process = Process.Start(ParentWatch.Tie(start)) ?? throw new InvalidOperationException("The server did not start.");
        process.ErrorDataReceived += (_, line) =>
        {
            // The console log writes a level tag on a line of its own, and the message on the next.
            if (line.Data is not { } text)
            {
                return;
            }

            if (errorFollows)
            {
                lastError = text.Trim();
            }

            errorFollows = text.StartsWith("fail:", StringComparison.Ordinal) || text.StartsWith("crit:", StringComparison.Ordinal);
            if (errorFollows)
            {
                Interlocked.Increment(ref errors);
            }
        };
        process.BeginErrorReadLine();
        using var patience = new CancellationTokenSource(StartPatience);
        string[] lines = new string[4];
        for (int line = 0; line < lines.Length; line++)
        {
            lines[line] = await process.StandardOutput.ReadLineAsync(patience.Token)
                          ?? throw new InvalidOperationException("The server stopped before it listened.");
        }

        Https = new Uri(lines[0]);
        Lobby = IPEndPoint.Parse(lines[1]["tcp://".Length..]);
        Match = IPEndPoint.Parse(lines[2]["tcp://".Length..]);
        PublicKey = lines[3]["key ".Length..];
    }

    /// <summary>Kills the server at once, as a crash or a pulled plug would.</summary>
    public void Kill()
    {
        if (process is { HasExited: false } running)
        {
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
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

    public bool IsRunning => process is { HasExited: false };

    public void Dispose()
    {
        Kill();
        process?.Dispose();
    }

    /// <summary>Three free loopback ports in a row, for the HTTPS door and the two that follow it.</summary>
    private static int FreePorts()
    {
        HashSet<int> taken = [.. IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Select(point => point.Port)];
        for (int port = 20_000 + Random.Shared.Next(20_000); port < 60_000; port += 3)
        {
            if (!taken.Contains(port) && !taken.Contains(port + 1) && !taken.Contains(port + 2))
            {
                return port;
            }
        }

        throw new InvalidOperationException("No three free ports in a row.");
    }
}
