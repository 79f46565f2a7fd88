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
        PublicHost = PublicHostOf(options);
        GuestSignIns = new Transport.AccountBudgets(options.Doors, Time);
        GuestSignInsByAddress = new Transport.AddressAllowances(options.Doors.SignInBurstPerAddress, options.Doors.SignInsPerSecondPerAddress, Time);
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

    /// <summary>How many guest sign-ins each address (an IPv6 /64, and its /48) may still ask for, whatever their game-play ids.</summary>
    public Transport.AddressAllowances GuestSignInsByAddress { get; }

    /// <summary>The turns at the writer that known members' sign-ins wait for, so that a flood of them leaves newcomers their room.</summary>
    public Transport.SignInTurns SignInTurns { get; }

    /// <summary>Set once the server listens.</summary>
    public ServerAddresses Addresses { get; internal set; } = null!;

    /// <summary>
    /// The host that players are sent to: the one given, else the listening address, or for a server that listens on every
    /// network, this machine's own address on one (<see cref="ReachableAddress"/>). An IPv6 host is kept without brackets.
    /// </summary>
    public string PublicHost { get; }

    public DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Where a player reaches a door that listens on <paramref name="listening"/>: that address itself, or for a wildcard the
    /// public host when it is an address, else this machine's own (<see cref="OwnAddress"/>).
    /// </summary>
    public IPAddress ReachableAddress(IPAddress listening) => !IsWildcard(listening) ? listening
        : IPAddress.TryParse(PublicHost, out IPAddress? named) ? named
        : OwnAddress(listening);

    private static string PublicHostOf(ServerOptions options) =>
        options.PublicHost is { } named ? named.Trim('[', ']')
        : IsWildcard(options.Address) ? OwnAddress(options.Address).ToString()
        : options.Address.ToString();

    private static bool IsWildcard(IPAddress address) => IPAddress.Any.Equals(address) || IPAddress.IPv6Any.Equals(address);

    /// <summary>
    /// This machine's address on a network that is up: for a server on every IPv4 network an IPv4 one; on every IPv6 network
    /// (which takes IPv4 too) an IPv6 one that reaches past the link, else an IPv4 one. Loopback when there is none, of the
    /// family asked for: from this machine at least, a player reaches that.
    /// </summary>
    private static IPAddress OwnAddress(IPAddress listening)
    {
        IPAddress[] own = [.. NetworkInterface.GetAllNetworkInterfaces()
            .Where(card => card.OperationalStatus == OperationalStatus.Up && card.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            .SelectMany(card => card.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)];
        IPAddress? v4 = own.FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address));
        if (listening.AddressFamily == AddressFamily.InterNetwork)
        {
            return v4 ?? IPAddress.Loopback;
        }

        return own.FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetworkV6 && !IPAddress.IsLoopback(address)
                && !address.IsIPv6LinkLocal && !address.IsIPv6Multicast && !address.IsIPv4MappedToIPv6)
            ?? v4 ?? IPAddress.IPv6Loopback;
    }
}
