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
        Https = new Uri(lines[0]);
        Lobby = IPEndPoint.Parse(lines[1]["tcp://".Length..]);
        Match = IPEndPoint.Parse(lines[2]["tcp://".Length..]);
        PublicKey = lines[3]["key ".Length..];
        Rosin.Testing.TestTls.Register(PublicKey, Lobby, Match);
    }

    public Uri Https { get; }

    public IPEndPoint Lobby { get; }

    public IPEndPoint Match { get; }

    public string PublicKey { get; }

    public bool HasExited => process.HasExited;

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

    public static Task<ServerProcess> StartAsync(string home, params string[] arguments) => StartAsync(home, (int[]?)null, arguments);

    /// <summary>Starts the server on the given processors only, or on any where <paramref name="cores"/> is null.</summary>
    public static async Task<ServerProcess> StartAsync(string home, int[]? cores, params string[] arguments)
    {
        string tool = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Rosin.Dev", "release", "Rosin.Dev.dll"));
        string[] server = [tool, "server", .. arguments];
        var start = cores is null
            ? new ProcessStartInfo("dotnet", server)
            : new ProcessStartInfo("taskset", Cores.Confine(cores, "dotnet", server));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["ROSIN_HOME"] = home;
        Process process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        string[] lines = new string[4];
        for (int line = 0; line < lines.Length; line++)
        {
            lines[line] = (await process.StandardOutput.ReadLineAsync(patience.Token))!;
        }

        // What the server logs after its addresses is read past, so that a full pipe never holds up its writes.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);

        return new ServerProcess(process, lines);
    }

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
