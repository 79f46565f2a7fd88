using System.Net;
using Microsoft.Extensions.Logging;
using Rosin.Engine;

namespace Rosin.Server;

/// <summary>How a server is started. Every port 0 takes a free one.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the account store and the certificate live. Required.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds "tables" and "server", the content shared with the game.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Loopback unless told otherwise.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    public int HttpsPort { get; init; }

    public int LobbyPort { get; init; }

    public int MatchPort { get; init; }

    /// <summary>The host name that the load balancer hands out with the lobby's port; the listening address when unset.</summary>
    public string? PublicHost { get; init; }

    /// <summary>The match port handed to players, when something of the operator's stands in front of the match door.</summary>
    public int? ShownMatchPort { get; init; }

    /// <summary>Whether accounts get the developer options, and with them the server's cheats.</summary>
    public bool DevOption { get; init; }

    /// <summary>The server's clock: box timers, renewals and the time it stamps. The host's clock unless given.</summary>
    public TimeProvider? Time { get; init; }

    /// <summary>Where log lines go. None are written unless given.</summary>
    public ILoggerProvider? Log { get; init; }

    /// <summary>How long a client is given to close the connection itself after a last message.</summary>
    public TimeSpan EndGrace { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a queued player waits for another before the computer takes the other side.</summary>
    public TimeSpan MatchWait { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The shortest time between two pitches, on average, that real play reaches: a match played alone faster than this earns
    /// no win. Tools whose games run faster than the wall clock set it lower.
    /// </summary>
    public TimeSpan PitchPace { get; init; } = RealPitchPace;

    /// <summary>
    /// A pitch's wind-up, flight and play, and the barrier before the next, take longer than this on average in every real
    /// match: the wind-up alone takes some three seconds, the quickest pitches from one barrier to the next about as long, and
    /// the average from a match's first pitch on stays above six.
    /// </summary>
    public static readonly TimeSpan RealPitchPace = TimeSpan.FromSeconds(3);

    /// <summary>What a connection to a game door may cost, and how many there may be.</summary>
    public Transport.DoorLimits Doors { get; init; } = new();

    /// <summary>
    /// New members that one address (an IPv6 /64 network) may make at once, before it waits for its allowance to fill again; an
    /// IPv6 /48 block makes four addresses' worth (<see cref="Http.SignUpLimit.AddressesPerBlock"/>).
    /// </summary>
    public int SignUpBurst { get; init; } = 10;

    /// <summary>How fast an address's allowance of new members fills again, in sign-ups an hour.</summary>
    public int SignUpsPerHour { get; init; } = 30;

    internal TimeProvider Clock => Time ?? Rosin.Engine.Clock.Provider;
}
