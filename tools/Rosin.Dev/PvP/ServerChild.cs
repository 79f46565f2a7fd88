using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Rosin.Dev;

/// <summary>
/// The server as a process of its own, started as ./dev server is, on its own data and on ports that stay the same from one
/// start to the next, so that it can be killed outright and started again under games that play on.
/// </summary>
internal sealed class ServerChild : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly string home;
    private readonly string logPath;
    private readonly string[] options;
    private readonly int port;
    private Process? process;

    private ServerChild(string home, string logPath, int port, string[] options) => (this.home, this.logPath, this.port, this.options) = (home, logPath, port, options);

    /// <summary>The load balancer's address, as the games are given it.</summary>
    public string Https { get; private set; } = "";

    /// <summary>The key of the server's certificate, which the games pin; the same after a restart, since it is kept with the data.</summary>
    public string PublicKey { get; private set; } = "";

    public bool IsRunning => process is { HasExited: false };

    /// <exception cref="InvalidOperationException">The server did not start.</exception>
    public static async Task<ServerChild> StartAsync(string home, string logPath, TimeSpan matchWait, TimeSpan pitchPace)
    {
        string[] options =
        [
            "--dev-option",
            "--match-wait-seconds", ((int)matchWait.TotalSeconds).ToString(CultureInfo.InvariantCulture),
            "--pitch-pace-ms", Math.Max(1, (int)pitchPace.TotalMilliseconds).ToString(CultureInfo.InvariantCulture),
        ];
        var child = new ServerChild(home, logPath, FreePorts(), options);
        await child.StartAsync();
        return child;
    }

    /// <summary>Starts the server again on the same data and ports, once the last one has gone.</summary>
    /// <exception cref="InvalidOperationException">The server did not start.</exception>
    public async Task StartAsync()
    {
        Directory.CreateDirectory(home);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { typeof(ServerChild).Assembly.Location, "server", "--port", port.ToString(CultureInfo.InvariantCulture) }.Concat(options))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ROSIN_HOME"] = home;
        Process started = Process.Start(start)!;
        process = started;

        // The server logs to standard error: into the run's server log, each start after the last.
        var log = new StreamWriter(logPath, append: true) { AutoFlush = true };
        started.ErrorDataReceived += (_, line) =>
        {
            lock (log)
            {
                if (line.Data is { } text)
                {
                    log.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {text}");
                }
            }
        };
        started.Exited += (_, _) =>
        {
            lock (log)
            {
                log.Dispose();
            }
        };
        started.EnableRaisingEvents = true;
        started.BeginErrorReadLine();
        using var patience = new CancellationTokenSource(StartPatience);
        string[] lines = new string[4];
        try
        {
            for (int line = 0; line < lines.Length; line++)
            {
                lines[line] = await started.StandardOutput.ReadLineAsync(patience.Token)
                    ?? throw new InvalidOperationException($"the server ended as it started; see {logPath}");
            }
        }
        catch (OperationCanceledException)
        {
            Kill();
            throw new InvalidOperationException($"the server did not start within {StartPatience.TotalSeconds:0} s; see {logPath}");
        }

        Https = lines[0];
        PublicKey = lines[3]["key ".Length..];
    }

    /// <summary>Kills the server outright, as a crash or a kill -9 would: nothing is written on the way out.</summary>
    public void Kill()
    {
        if (process is not { } running)
        {
            return;
        }

        try
        {
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }

        running.Dispose();
        process = null;
    }

    /// <summary>Asks the server to stop as Ctrl+C would, and kills it if it does not.</summary>
    public void Dispose()
    {
        if (process is { } running && !running.HasExited)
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

    /// <summary>A port whose next two are free as well, for the load balancer and the two doors.</summary>
    private static int FreePorts()
    {
        var dice = new Random();
        for (int tries = 0; tries < 200; tries++)
        {
            int first = dice.Next(20_000, 60_000);
            if (Enumerable.Range(first, 3).All(IsFree))
            {
                return first;
            }
        }

        throw new InvalidOperationException("no three free ports in a row");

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
