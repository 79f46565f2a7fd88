using System.Net;

namespace Rosin.Server;

/// <summary>Where a running server listens, and the public key that its clients pin.</summary>
/// <param name="Https">The load balancer and the platform's sign-in, "https://HOST:PORT".</param>
/// <param name="Lobby">The lobby door.</param>
/// <param name="Match">The match door.</param>
/// <param name="PublicKey">The certificate's public key as lower-case hexadecimal, the form that the client pins.</param>
public sealed record ServerAddresses(Uri Https, IPEndPoint Lobby, IPEndPoint Match, string PublicKey)
{
    /// <summary>Each address, one a line, as "https://HOST:PORT" or "tcp://HOST:PORT".</summary>
    public IEnumerable<string> Lines =>
    [
        $"https://{Https.Authority}",
        $"tcp://{Lobby}",
        $"tcp://{Match}",
    ];
}
