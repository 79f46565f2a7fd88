using System.Net;
using System.Net.Sockets;

namespace Rosin.Server;

/// <summary>Where a running server is reached, and the public key that its clients pin.</summary>
/// <param name="Https">The load balancer and the platform's sign-in, "https://HOST:PORT".</param>
/// <param name="Lobby">The lobby door, at an address that a player can reach: never the wildcard that it may listen on.</param>
/// <param name="Match">The match door, likewise.</param>
/// <param name="PublicKey">The certificate's public key as lower-case hexadecimal, the form that the client pins.</param>
public sealed record ServerAddresses(Uri Https, IPEndPoint Lobby, IPEndPoint Match, string PublicKey)
{
    /// <summary>Each address, one a line, as "https://HOST:PORT" or "tcp://HOST:PORT", an IPv6 host in brackets.</summary>
    public IEnumerable<string> Lines =>
    [
        $"https://{Https.Authority}",
        $"tcp://{Lobby}",
        $"tcp://{Match}",
    ];

    /// <summary>
    /// "HOST:PORT", with an IPv6 host in brackets: unbracketed, its own colons could not be told from the one before the port.
    /// A host name or an IPv4 address goes as it is, the form that every client has always read.
    /// </summary>
    public static string Authority(string host, int port) =>
        (IPAddress.TryParse(host, out IPAddress? address) && address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{host}]" : host)
        + ":" + port.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
