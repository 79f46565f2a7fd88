using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Rosin.Server.Economy;
using Rosin.Server.Lobby;
using Rosin.Server.Match;

namespace Rosin.Server;

/// <summary>What every door of one server shares: its options, clock, log, store, tables and the live sessions.</summary>
public sealed class ServerContext
{
    internal ServerContext(ServerOptions options, ILoggerFactory logs, CancellationToken stopping)
    {
        Options = options;
        Logs = logs;
        Stopping = stopping;
        Store = new AccountStore(Path.Combine(options.DataFolder, Hosting.ServerFiles.DatabaseName), options.Clock, logs.CreateLogger("Rosin.Server.Store"));
        MatchLedger.Prepare(Store);
        Tables = new ServerTables(options.ContentFolder);
        Sessions = new LobbySessions();
        Rooms = new MatchRooms(Store, logs.CreateLogger("Rosin.Server.Match"));
        Matches = new LiveMatches(this);
        Settlement = new MatchSettlement(this);
        Matchmaking = new Matchmaking(this);
        SignUps = new Http.SignUpLimit(options.SignUpBurst, options.SignUpsPerHour, Time);
        Requests = new Transport.AccountBudgets(options.Doors, Time);
        GuestSignIns = new Transport.AccountBudgets(options.Doors, Time);
        SignInTurns = new Transport.SignInTurns(options.Doors, Time);
        Matches.Resume();
    }

    public ServerOptions Options { get; }

    public TimeProvider Time => Options.Clock;

    public ILoggerFactory Logs { get; }

    public CancellationToken Stopping { get; }

    public AccountStore Store { get; }

    public ServerTables Tables { get; }

    public ServerSettings Settings { get; } = new();

    public LobbySessions Sessions { get; }

    /// <summary>The match rooms that the lobby has sent players to.</summary>
    public MatchRooms Rooms { get; }

    /// <summary>The matches being played in those rooms.</summary>
    public LiveMatches Matches { get; }

    /// <summary>What a finished match gives its players; the match door calls it.</summary>
    public MatchSettlement Settlement { get; }

    public Matchmaking Matchmaking { get; }

    /// <summary>How many new members each address may still make.</summary>
    public Http.SignUpLimit SignUps { get; }

    /// <summary>How many requests that cost work each account may still ask for, over all its connections.</summary>
    public Transport.AccountBudgets Requests { get; }

    /// <summary>How many guest sign-ins each game-play id, by its hash, may still ask for; each one writes its member.</summary>
    public Transport.AccountBudgets GuestSignIns { get; }

    /// <summary>The turns at the writer that known members' sign-ins wait for, so that a flood of them leaves newcomers their room.</summary>
    public Transport.SignInTurns SignInTurns { get; }

    /// <summary>Set once the server listens.</summary>
    public ServerAddresses Addresses { get; internal set; } = null!;

    /// <summary>
    /// The host that players are sent to: the one given, else the listening address, or for a server that listens on every
    /// network, this machine's own address on one.
    /// </summary>
    public string PublicHost => Options.PublicHost ?? (IPAddress.Any.Equals(Options.Address) || IPAddress.IPv6Any.Equals(Options.Address)
        ? OwnAddress()
        : Options.Address.ToString());

    public DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    private static string OwnAddress() =>
        NetworkInterface.GetAllNetworkInterfaces()
            .Where(card => card.OperationalStatus == OperationalStatus.Up && card.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            .SelectMany(card => card.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork)?.ToString()
        ?? IPAddress.Loopback.ToString();
}
