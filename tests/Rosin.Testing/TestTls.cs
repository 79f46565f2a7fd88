using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Rosin.Testing;

/// <summary>
/// The TLS that every game door speaks, for the tests' own ends of a connection: a stand-in server's certificate, whose key the
/// game under test pins, and a client's check of a real server's key, which each test server registers by its doors.
/// </summary>
public static class TestTls
{
    private static readonly TimeSpan HandshakePatience = TimeSpan.FromSeconds(10);
    private static readonly Lazy<X509Certificate2> Own = new(Make);
    private static readonly ConcurrentDictionary<IPEndPoint, string> Pins = new();

    /// <summary>The stand-in servers' certificate, one for the whole test run.</summary>
    public static X509Certificate2 Certificate => Own.Value;

    /// <summary>Its public key as the game pins it: the hexadecimal DER form, in lower case.</summary>
    public static string PublicKey => Certificate.GetPublicKeyString().ToLowerInvariant();

    /// <summary>Says which key the server at these doors shows; a client of <see cref="Client"/> takes no other.</summary>
    public static void Register(string pin, params IPEndPoint[] doors)
    {
        foreach (IPEndPoint door in doors)
        {
            Pins[door] = pin;
        }
    }

    /// <summary>The pin registered for a door.</summary>
    public static string PinOf(IPEndPoint door) =>
        Pins.TryGetValue(door, out string? pin) ? pin : throw new InvalidOperationException($"No server registered its key for {door}.");

    /// <summary>The server's end of an accepted socket, once its TLS handshake is done.</summary>
    /// <remarks>
    /// The handshake blocks its caller's thread and leans on no pooled one: on a busy machine the pool, slow to grow, left an
    /// asynchronous handshake's reads waiting past its patience while the client waited on its own.
    /// </remarks>
    public static SslStream Server(Socket accepted)
    {
        var stream = new SslStream(new NetworkStream(accepted, ownsSocket: true));
        int patience = (int)HandshakePatience.TotalMilliseconds;
        (accepted.ReceiveTimeout, accepted.SendTimeout) = (patience, patience);
        stream.AuthenticateAsServer(Certificate);
        (accepted.ReceiveTimeout, accepted.SendTimeout) = (0, 0);
        return stream;
    }

    /// <summary>A client's end of a connected socket, which takes the server only with the key registered for its door.</summary>
    public static async Task<SslStream> ClientAsync(Socket connected, IPEndPoint door, CancellationToken token = default)
    {
        string pin = PinOf(door);
        var stream = new SslStream(new NetworkStream(connected, ownsSocket: true));
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
        patience.CancelAfter(HandshakePatience);
        await stream.AuthenticateAsClientAsync(Pinned("127.0.0.1", pin), patience.Token).ConfigureAwait(false);
        return stream;
    }

    /// <summary>Client options that take only a certificate with the pinned key.</summary>
    public static SslClientAuthenticationOptions Pinned(string host, string pin) => new()
    {
        TargetHost = host,
        RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate is not null && certificate.GetPublicKeyString().Equals(pin, StringComparison.OrdinalIgnoreCase),
    };

    /// <summary>A connection to a door that speaks TLS, as a raw frame peer.</summary>
    public static RawConnection Connect(IPEndPoint door, bool answersPings = true)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(door);
        // Off the caller's thread, which may be a game's main thread that the handshake's continuation would wait for.
        return new RawConnection(socket, Task.Run(() => ClientAsync(socket, door)).GetAwaiter().GetResult(), answersPings);
    }

    private static X509Certificate2 Make()
    {
        using RSA key = RSA.Create(2048);
        var request = new CertificateRequest("CN=Rosin test stand-in", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        DateTimeOffset start = DateTimeOffset.UtcNow.AddDays(-1);
        using X509Certificate2 made = request.CreateSelfSigned(start, start.AddYears(10));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }
}
