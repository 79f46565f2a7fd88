using System.Net;

namespace Rosin.Server.Transport;

/// <summary>
/// What one connection to a game door may cost the server, and how many there may be. The defaults hold for a server on the
/// internet; a test stand or the load tool, with thousands of clients on one address, raises the count per address.
/// </summary>
public sealed record DoorLimits
{
    /// <summary>The longest document of the one frame that a connection may send before its handshake; a handshake is far shorter.</summary>
    public int HandshakeFrameLength { get; init; } = 16 * 1024;

    /// <summary>How long a new connection has, after its TLS handshake, to have sent its own handshake whole.</summary>
    public TimeSpan HandshakeDeadline { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A client that sends nothing for this long after its handshake has gone, though its socket may not say so, and is closed. A
    /// game pings twice a second and counts its connection lost once it has heard nothing for 10 s, so a live game is never silent
    /// near this long, and a minute leaves room for a machine that holds a game back a while; one paused in the background sends
    /// nothing, and once back it finds its connection closed and connects again by itself, as after any lost line.
    /// </summary>
    public TimeSpan IdleLimit { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The longest document that the match door takes after the handshake, refused at its header before its body is read. Real
    /// play's longest message is some 3.3 KiB (a fielder's catch, relayed); the codec's own cap of 16 MiB let one player
    /// queue frames at the other that no connection holds.
    /// </summary>
    public int MatchFrameLength { get; init; } = 64 * 1024;

    /// <summary>
    /// The longest document that the lobby door takes after the handshake, refused at its header before its body is read. A
    /// lobby request is some hundred bytes (a line-up, a nickname), and the handshake that opens the door, the longest, has 16
    /// KiB. The codec's own cap of 16 MiB let one signed-in player have the server decode millions of small values in one
    /// document, each an object of its own: a single such frame took the server some 200 MiB and most of a second.
    /// </summary>
    public int LobbyFrameLength { get; init; } = 64 * 1024;

    /// <summary>
    /// Frames of any kind, keep-alives and the zero bytes between frames included, that one lobby connection may send at once,
    /// before its handshake as after it, and how many a second after that; past them its frames are read only that fast, and
    /// its sender waits on his own connection. A game sends two keep-alives a second and a few requests, which the request
    /// budget holds to 20 a second; with no bound, one connection's keep-alives took half a processor, and a stranger's, before
    /// his handshake, as much.
    /// </summary>
    public int LobbyFrameBurst { get; init; } = 100;

    public double LobbyFramesPerSecond { get; init; } = 50;

    /// <summary>
    /// The same for a match connection: above what the relay lets a player send (a burst of 2,000 frames and 1,000 a second), so
    /// that only the relay's own allowance holds back a player's plays.
    /// </summary>
    public int MatchFrameBurst { get; init; } = 4000;

    public double MatchFramesPerSecond { get; init; } = 2000;

    /// <summary>Bytes waiting to be written to one connection, beyond the frame being written; past it the peer is closed.</summary>
    public int QueuedBytes { get; init; } = 1 << 20;

    /// <summary>
    /// Frames waiting to be written to one connection; past it the peer is closed. Well above the 2,000 frames that the match
    /// relay lets one player send in a burst, so that a burst relayed on does not close the other player, who reads it.
    /// </summary>
    public int QueuedFrames { get; init; } = 8192;

    /// <summary>How long one write may wait on a peer that does not read before the peer is closed.</summary>
    public TimeSpan WriteStall { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Requests that read or write the database which one connection, and one account over all its connections, may ask for
    /// at once, and how many a second after that; a game asks for a few a second at most. Past it a request waits its turn, and
    /// one that would wait longer than <see cref="RequestWait"/> closes its connection.
    /// </summary>
    public int RequestBurst { get; init; } = 40;

    public double RequestsPerSecond { get; init; } = 20;

    public TimeSpan RequestWait { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Sign-ins of known members, guest or lobby, that may wait for the store's writer at once (<see cref="SignInTurns"/>); the
    /// others wait their turn, as long as <see cref="RequestWait"/> at most. One: a newcomer's write then waits behind one
    /// sign-in at most, whatever a flood of them, and the writer still signs in as many as it commits groups.
    /// </summary>
    public int SignInsAtOnce { get; init; } = 1;

    /// <summary>
    /// A known member's sign-in this soon after his last one is a sign-in again, and waits for its turn behind every sign-in
    /// that is not (<see cref="SignInTurns"/>): a player back for a new game signs in once, a flood again and again.
    /// </summary>
    public TimeSpan SignInAgain { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Connections over all doors at once, kept below what the process's file handles and memory allow. Each door has its share
    /// (<see cref="DoorShare"/>), so that a horde on one door leaves the others their room: sign-ins, and the players in the lobby
    /// or in a match.
    /// </summary>
    public int Connections { get; init; } = 8192;

    /// <summary>Connections from one address (an IPv6 /64 network) at once, over all doors.</summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    /// <summary>
    /// Connections from one IPv6 /48 block at once, over all doors, and never fewer than <see cref="ConnectionsPerAddress"/>: four
    /// addresses' worth, however many of its networks a holder of the block speaks from.
    /// </summary>
    public int ConnectionsPerBlock { get; init; } = 128;

    /// <summary>
    /// TLS handshakes whose costly part the server works at at once, over every door (<see cref="HandshakeTurns"/>): a quarter of
    /// the processors, and never fewer than two. Some two thousand handshakes a second on fifteen processors, where a thousand
    /// players arriving within ten seconds ask for three hundred.
    /// </summary>
    public int HandshakesAtOnce { get; init; } = Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>
    /// New connections that one address (an IPv6 /64 network) may open at once over all doors, and how many a second after that;
    /// an IPv6 /48 block four addresses' worth. Each connection let in costs a TLS handshake, some thousand times what a connect
    /// refused at the accept costs, and a peer can ask for one with a few bytes of greeting that cost it nothing: without a
    /// bound, a horde that reopens its idle connections as fast as they are closed has the server spend its processors on its
    /// handshakes while the players' wait. A game opens a few at its sign-in and one a match; a connect past the allowance is
    /// reset at the accept, as one past the address's count is.
    /// </summary>
    public int ConnectBurst { get; init; } = 32;

    public double ConnectsPerSecond { get; init; } = 1;

    /// <summary>
    /// Guest sign-ins that one address (an IPv6 /64) may ask for at once, whatever their game-play ids, and how many a second
    /// after that; an IPv6 /48 block four addresses' worth. Each one reads the store before any other allowance can refuse it, and a flood of them on kept-alive
    /// connections, each refused at once, was answered some 3,000 a second while a newcomer's sign-in waited among them; one
    /// past it is refused and its connection closed, so that the next must be opened, as its allowance of connects bounds.
    /// </summary>
    public int SignInBurstPerAddress { get; init; } = 40;

    public double SignInsPerSecondPerAddress { get; init; } = 10;

    /// <summary>
    /// Requests that one connection to the sign-in door is served: the last one's answer closes it, and one sent beyond it is
    /// refused unserved. A game asks once on a connection of its own. With no bound, one connection's asks of the load balancer,
    /// each sent without waiting for the answer before, were answered 50,000 a second, a third of a processor's work; now the
    /// next asks come on new connections, which the allowance of connects bounds. The host's own loopback is not held to it.
    /// </summary>
    public int RequestsPerHttpsConnection { get; init; } = 8;

    /// <summary>Whether the address draws on no allowance of its own (<see cref="UnmeteredAddresses"/>).</summary>
    public bool IsUnmetered(IPAddress? address) => address is not null && UnmeteredAddresses.Any(own => AddressKey.Of(own) == AddressKey.Of(address));

    /// <summary>
    /// Addresses whose connects draw on no allowance: the host's own loopback address, whose clients are its operator's (the
    /// game's own server, a test stand beside it), and never a stranger's.
    /// </summary>
    public IReadOnlySet<IPAddress> UnmeteredAddresses { get; init; } = new HashSet<IPAddress> { IPAddress.Loopback, IPAddress.IPv6Loopback };

    /// <summary>
    /// What part of <see cref="Connections"/> a door may hold: the sign-in door an eighth (its requests are short, and a game
    /// lets go of its connection after each), the lobby and the match door seven sixteenths each, since a player holds one of
    /// the two at a time. At least one connection each.
    /// </summary>
    public static double DoorShare(Door door) => door == Door.SignIn ? 1.0 / 8 : 7.0 / 16;
}

/// <summary>The server's doors, each with its own share of the connections.</summary>
public enum Door
{
    /// <summary>HTTPS: the load balancer and the platform's guest sign-in.</summary>
    SignIn,
    Lobby,
    Match,
}
