using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Rosin.Server.Tests;

/// <summary>A server of its own for one test, on free loopback ports, with its data in a fresh folder and its log kept.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private TestServer(RosinServer server, string folder, LogLines log, TestClock clock)
    {
        Server = server;
        Folder = folder;
        Log = log;
        Clock = clock;
    }

    public RosinServer Server { get; }

    public string Folder { get; }

    public LogLines Log { get; }

    public TestClock Clock { get; }

    public ServerAddresses Addresses => Server.Addresses;

    public static async Task<TestServer> StartAsync(bool devOption = false, string? folder = null, TestClock? clock = null,
        Func<ServerOptions, ServerOptions>? configure = null)
    {
        folder ??= Directory.CreateTempSubdirectory("rosin-server-").FullName;
        var log = new LogLines();
        clock ??= new TestClock();
        var options = new ServerOptions
        {
            DataFolder = folder,
            DevOption = devOption,
            Log = log,
            Time = clock,
            EndGrace = TimeSpan.FromSeconds(2),
            MatchWait = TimeSpan.FromMilliseconds(300),
        };
        RosinServer server = await RosinServer.StartAsync(configure?.Invoke(options) ?? options);
        Rosin.Testing.TestTls.Register(server.Addresses.PublicKey, server.Addresses.Lobby, server.Addresses.Match);
        return new TestServer(server, folder, log, clock);
    }

    /// <summary>An HTTPS client that trusts exactly the key that the server publishes, as the game pins it.</summary>
    public HttpClient Https()
    {
        string pin = Addresses.PublicKey;
        var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                certificate is not null && certificate.GetPublicKeyString().Equals(pin, StringComparison.OrdinalIgnoreCase),
        };
        return new HttpClient(handler) { BaseAddress = Addresses.Https };
    }

    /// <summary>The platform's guest sign-in: the member and its token.</summary>
    public async Task<(string Member, string Token)> GuestLoginAsync(string gamePlayId)
    {
        using HttpClient http = Https();
        using HttpResponseMessage answer = await http.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = gamePlayId });
        answer.EnsureSuccessStatusCode();
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return (body.RootElement.GetProperty("member_id").GetString()!, body.RootElement.GetProperty("access_token").GetString()!);
    }

    /// <summary>A new player's whole sign-in: platform, then the lobby's handshake.</summary>
    public async Task<(RawClient Client, ConnectAck Ack)> SignInAsync(string gamePlayId)
    {
        (string member, string token) = await GuestLoginAsync(gamePlayId);
        RawClient client = await RawClient.ConnectAsync(Addresses.Lobby);
        ConnectAck ack = await client.InvokeAsync<ConnectAck>(Connect(member, token));
        return (client, ack);
    }

    /// <summary>A new player's sign-in and his request for a match against the computer: he and the room he is sent to.</summary>
    public async Task<(ConnectAck Player, long Room)> SignInToComputerMatchAsync(string gamePlayId)
    {
        (RawClient lobby, ConnectAck player) = await SignInAsync(gamePlayId);
        await using (lobby)
        {
            await lobby.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            return (player, Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx);
        }
    }

    public static Connect Connect(string member, string token) => new()
    {
        platform = LoginPlatform.Torvik,
        platform_id = member,
        torvik_access_token = token,
        device_info = "{}",
        login_info = new LoginInfo
        {
            advertising_id = "",
            bundle_identifier = "rosin",
            bundle_version = "0.1.0",
            runtime_platform = "Linux",
            system_language = "English",
            timezone = "UTC",
        },
    };

    public long AccountCount() => Server.Context.Store.Read(transaction =>
        (long)Rosin.Server.Store.AccountStore.Scalar(transaction, "SELECT COUNT(*) FROM accounts")!);

    /// <summary>Stops the server and leaves its folder, for another to start on the same data.</summary>
    public ValueTask StopAsync() => Server.DisposeAsync();

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>
/// A server clock that a test moves on by hand; timers still run on real time. Unless it is stopped it also moves on with the
/// real clock, as a server's must for its timers to mean anything; stopped, it moves only when told, for a test that counts
/// what a rate allows and must not find the real time that the counting took allowed as well.
/// </summary>
public sealed class TestClock(bool stopped = false) : TimeProvider
{
    private readonly DateTimeOffset stoppedAt = System.GetUtcNow();
    private long offsetTicks;

    public override DateTimeOffset GetUtcNow() => (stopped ? stoppedAt : System.GetUtcNow()) + TimeSpan.FromTicks(Interlocked.Read(ref offsetTicks));

    public void Advance(TimeSpan span) => Interlocked.Add(ref offsetTicks, span.Ticks);
}

/// <summary>Every log line of a server, for tests that read them.</summary>
public sealed class LogLines : ILoggerProvider
{
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    public void Dispose()
    {
    }

    public bool Any(string text) => lines.Any(line => line.Contains(text, StringComparison.Ordinal));

    public int Count(string text) => lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    private sealed class Writer(LogLines owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner.lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)}{(exception is null ? "" : " " + exception)}");
    }
}
