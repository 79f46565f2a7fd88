using System.Diagnostics;
using System.Net;

namespace Rosin.Server.Tests;

/// <summary>A child "./dev server" with its own home, read for the addresses and the key that it prints.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, string[] lines)
    {
        this.process = process;
        Lines = lines;
        Https = new Uri(lines[0]);
        Lobby = IPEndPoint.Parse(lines[1]["tcp://".Length..]);
        Match = IPEndPoint.Parse(lines[2]["tcp://".Length..]);
        PublicKey = lines[3]["key ".Length..];
        Rosin.Testing.TestTls.Register(PublicKey, Lobby, Match);
    }

    /// <summary>What it printed before it served: its three addresses and its key.</summary>
    public IReadOnlyList<string> Lines { get; }

    public Uri Https { get; }

    public IPEndPoint Lobby { get; }

    public IPEndPoint Match { get; }

    public string PublicKey { get; }

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    public int ExitCode => process.ExitCode;

    public string Home { get; private init; } = "";

    /// <summary>The processor time that the server has taken so far, its own threads' and the system's for it.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The server's resident memory, in MiB.</summary>
    public long WorkingSetMb()
    {
        process.Refresh();
        return process.WorkingSet64 >> 20;
    }

    /// <param name="arguments">What follows "./dev server".</param>
    /// <param name="before">Shell commands run in the server's own process before it becomes the server, which it inherits.</param>
    /// <param name="network">
    /// Shell commands that lay out a network of the server's own (<see cref="OwnNetwork"/>), in which it is started instead of
    /// the machine's.
    /// </param>
    /// <param name="cores">The processors it may run on, or any where null.</param>
    public static async Task<ServerProcess> StartAsync(
        string home, IEnumerable<string>? arguments = null, string? before = null, string? network = null, int[]? cores = null)
    {
        string tool = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Rosin.Dev", "release", "Rosin.Dev.dll"));
        string[] command = ["dotnet", tool, "server", .. arguments ?? []];
        if (network != null)
        {
            // What the server reads of the links' state comes from /sys, which must show its own network's.
            command = Rosin.Testing.NetworkLayout.Within(command, network, before, ownLinks: true);
        }
        else if (before != null)
        {
            command = ["sh", "-c", $"{before} && exec \"$0\" \"$@\"", .. command];
        }

        if (cores != null)
        {
            // A session of its own: the scheduler shares the processors out by session first, and in this one the clients' busy
            // threads would draw the server's share of its own processors away to theirs.
            command = ["setsid", "taskset", .. Cores.Confine(cores, command[0], command[1..])];
        }

        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["ROSIN_HOME"] = home;
        Process process = Process.Start(start)!;
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text && errors.Count < 20)
            {
                errors.Enqueue(text);
            }
        };
        process.BeginErrorReadLine();
        try
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            string[] lines = new string[4];
            for (int line = 0; line < lines.Length; line++)
            {
                lines[line] = (await process.StandardOutput.ReadLineAsync(patience.Token))!;
            }

            // What the server logs after its addresses is read past, so that a full pipe never holds up its writes.
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);

            return lines.Any(line => line is null)
                ? throw new InvalidOperationException($"The server ended as it started: {string.Join(" | ", errors)}")
                : new ServerProcess(process, lines) { Home = home };
        }
        catch (Exception)
        {
            // A server that never said where it listens, or said it in a form not read here, is no test's to end: end it now.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
            process.Dispose();
            throw;
        }
    }

    /// <summary>Whether it ended by itself within the time given.</summary>
    public bool WaitForExit(TimeSpan patience) => process.WaitForExit(patience);

    public async Task<(RawClient Client, ConnectAck Ack)> SignInAsync(string gamePlayId)
    {
        using var http = new HttpClient(new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, _, _, _) => true }) { BaseAddress = Https };
        using HttpResponseMessage answer = await System.Net.Http.Json.HttpClientJsonExtensions.PostAsJsonAsync(http, "/platform/guest-login",
            new Dictionary<string, string> { ["game_play_id"] = gamePlayId });
        using var body = System.Text.Json.JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        RawClient client = await RawClient.ConnectAsync(Lobby);
        ConnectAck ack = await client.InvokeAsync<ConnectAck>(TestServer.Connect(
            body.RootElement.GetProperty("member_id").GetString()!, body.RootElement.GetProperty("access_token").GetString()!));
        return (client, ack);
    }

    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }
}
