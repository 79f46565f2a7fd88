using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Rosin.Server.Hosting;
using Rosin.Server.Http;
using Rosin.Server.Lobby;
using Rosin.Server.Match;
using Rosin.Server.Transport;

namespace Rosin.Server;

/// <summary>
/// The game's server in one process: HTTPS for the load balancer and the platform's guest sign-in, and the lobby and match doors
/// over TCP, all served by Kestrel. Start it, read where it listens, and stop it.
/// </summary>
public sealed class RosinServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly CancellationTokenSource stopping;
    private readonly ILoggerFactory logs;

    private RosinServer(WebApplication app, ServerContext context, CancellationTokenSource stopping, ILoggerFactory logs)
    {
        this.app = app;
        Context = context;
        this.stopping = stopping;
        this.logs = logs;
    }

    public ServerContext Context { get; }

    public ServerAddresses Addresses => Context.Addresses;

    /// <summary>What the store found of its database at the start: sound, new, or restored from its copy.</summary>
    public Store.StoreOpening StoreOpened => Context.Store.Opened;

    /// <summary>What the load balancer answers; tests and operators may change it while the server runs.</summary>
    public ServerSettings Settings => Context.Settings;

    public static async Task<RosinServer> StartAsync(ServerOptions options, CancellationToken token = default)
    {
        try
        {
            return await StartOrFailAsync(options, token);
        }
        catch (Exception)
        {
            // A start that fails half-way, on a full disk say, must not keep the store's file open behind it.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            throw;
        }
    }

    private static async Task<RosinServer> StartOrFailAsync(ServerOptions options, CancellationToken token)
    {
        if (options.PublicHost is { } named && Uri.CheckHostName(named) == UriHostNameType.Unknown)
        {
            // Found only once the doors were open, it would leave them open behind the failure.
            throw new ArgumentException($"The public host '{named}' is neither a host name nor an IP address.", nameof(options));
        }

        var logs = LoggerFactory.Create(logging =>
        {
            logging.SetMinimumLevel(LogLevel.Information);

            // The web host's own request lines say nothing that the server's lines do not.
            logging.AddFilter("Microsoft", LogLevel.Warning);
            if (options.Log is not null)
            {
                logging.AddProvider(options.Log);
            }
        });
        ServerFiles.Secure(options.DataFolder);
        var stopping = new CancellationTokenSource();
        ServerContext context;
        try
        {
            context = new ServerContext(options, logs, stopping.Token);
        }
        catch (Store.StoreUnavailableException failure)
        {
            // The log has the cause; the caller, the plain sentence of the exception's text key.
            logs.CreateLogger("Rosin.Server").LogError("{Reason}", failure.Message);
            logs.Dispose();
            stopping.Dispose();
            throw;
        }

        var certificate = ServerCertificate.LoadOrCreate(options.DataFolder, logs.CreateLogger("Rosin.Server"));

        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton(logs);
        builder.Services.AddSingleton(context);
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.Services.AddRoutingCore();
        builder.WebHost.UseKestrelCore();
        var gate = new ConnectionGate(options.Doors, ThrottledLog.PerDoor(logs.CreateLogger("Rosin.Server.Doors"), context.Time), context.Time);
        var handshakes = new HandshakeTurns(options.Doors.HandshakesAtOnce, options.Doors.HandshakeDeadline, context.Time);

        // The gate stands at the doors' accepts, below Kestrel: a storm's refused connects cost nothing that the players share.
        builder.Services.AddSingleton<IConnectionListenerFactory>(new GatedSockets(gate, ConnectBacklog, context.Time, logs));
        ListenOptions? https = null, lobby = null, match = null;
        ILogger signInLog = ThrottledLog.PerDoor(logs.CreateLogger("Rosin.Server.Http"), context.Time);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = 64 * 1024;

            // The sign-in door is held to the game doors' deadlines: its TLS handshake, the wait for a request and its
            // headers each have as long as a game door's handshake, and a body comes at least as fast as a handshake frame
            // must. A game asks once on a connection of its own, so nothing honest waits long between two requests. The
            // door's own wait for a request (RequestDeadline) keeps to the moment; Kestrel's, later, stands behind it.
            kestrel.Limits.KeepAliveTimeout = options.Doors.HandshakeDeadline;
            kestrel.Limits.RequestHeadersTimeout = options.Doors.HandshakeDeadline;
            // Kestrel gives a body at least a second's grace, whatever the deadline.
            TimeSpan grace = options.Doors.HandshakeDeadline > MinBodyGrace ? options.Doors.HandshakeDeadline : MinBodyGrace;
            kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(options.Doors.HandshakeFrameLength / grace.TotalSeconds, grace);
            kestrel.Listen(new DoorEndPoint(new IPEndPoint(options.Address, options.HttpsPort), Door.SignIn), listen =>
            {
                listen.Use(next => gate.Wrap(Door.SignIn, next));
                listen.Use(next => handshakes.Wrap(gate.WeightOf, next));
                listen.Protocols = HttpProtocols.Http1AndHttp2;
                listen.UseHttps(Tls(certificate, options));
                listen.Use(handshakes.Handshaken);
                listen.Use(RequestDeadline.Watch(options.Doors, context.Time, signInLog));
                https = listen;
            });
            kestrel.Listen(new DoorEndPoint(new IPEndPoint(options.Address, options.LobbyPort), Door.Lobby), listen =>
            {
                listen.Use(next => gate.Wrap(Door.Lobby, next));
                listen.Use(next => handshakes.Wrap(gate.WeightOf, next));
                listen.UseHttps(Tls(certificate, options));
                listen.Use(handshakes.Handshaken);
                listen.UseConnectionHandler<LobbyConnectionHandler>();
                lobby = listen;
            });
            kestrel.Listen(new DoorEndPoint(new IPEndPoint(options.Address, options.MatchPort), Door.Match), listen =>
            {
                listen.Use(next => gate.Wrap(Door.Match, next));
                listen.Use(next => handshakes.Wrap(gate.WeightOf, next));
                listen.UseHttps(Tls(certificate, options));
                listen.Use(handshakes.Handshaken);
                listen.UseConnectionHandler<MatchConnectionHandler>();
                match = listen;
            });
        });

        WebApplication app = builder.Build();
        app.Use(RequestDeadline.ServeAsync);
        app.UseRouting();
        HttpEndpoints.Map(app, context);
        await app.StartAsync(token);

        // A door that listens on every network is named by an address that a player can reach, as the load balancer names it.
        IPEndPoint Bound(ListenOptions? listen) => listen?.IPEndPoint is { } bound
            ? new IPEndPoint(context.ReachableAddress(bound.Address), bound.Port)
            : throw new InvalidOperationException("A door did not bind.");
        context.Addresses = new ServerAddresses(
            new Uri($"https://{ServerAddresses.Authority(context.PublicHost, Bound(https).Port)}"),
            Bound(lobby), Bound(match), ServerCertificate.PublicKey(certificate));
        logs.CreateLogger("Rosin.Server").LogInformation("Listening on {Addresses}", string.Join(", ", context.Addresses.Lines));
        return new RosinServer(app, context, stopping, logs);
    }

    public async Task StopAsync()
    {
        await stopping.CancelAsync();
        Context.Matchmaking.Dispose();
        await app.StopAsync();

        // The doors are shut: what the rooms were still writing goes to disk before the store can close.
        await Context.Rooms.DrainAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (!stopping.IsCancellationRequested)
        {
            await StopAsync();
        }

        await app.DisposeAsync();
        Context.Store.Dispose();
        logs.Dispose();
        stopping.Dispose();
    }

    /// <summary>The shortest grace that Kestrel takes for a request body's rate: more than a second.</summary>
    private static readonly TimeSpan MinBodyGrace = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Connects that the system holds for a door to take up; it caps them at its own limit. Under a storm of connects this
    /// queue fills first: past it the system drops a player's connect as well, and his retry waits a second or more.
    /// </summary>
    private const int ConnectBacklog = 4096;

    /// <summary>
    /// Every door's TLS: the server's own certificate, and a handshake bounded like the game's own. The deadline that holds is the
    /// handshake turns', counted from the connection's start; Kestrel's own starts later, with the TLS, and only stands behind it.
    /// </summary>
    private static HttpsConnectionAdapterOptions Tls(System.Security.Cryptography.X509Certificates.X509Certificate2 certificate, ServerOptions options) => new()
    {
        ServerCertificate = certificate,
        HandshakeTimeout = options.Doors.HandshakeDeadline,
    };
}
