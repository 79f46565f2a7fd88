using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Rosin.Testing;

/// <summary>
/// Peers that mean the server harm, for as long as they are told: on both game doors they send honest frames cut short, with
/// bytes flipped, with lengths that lie or are huge, of unknown kinds, to rooms that are not theirs, and floods of pings; on the
/// HTTPS door they post bodies that are cut, deep, binary or too large. The game doors' frames go mostly inside their TLS,
/// some in the clear. Each attack is bounded in bytes and in time.
/// </summary>
/// <param name="samples">Honest session documents (BSON) to mutate.</param>
/// <param name="pin">The public key of the server's certificate, as the clients pin it.</param>
public sealed class HostilePeers(IPEndPoint lobby, IPEndPoint match, Uri https, string pin, IReadOnlyList<byte[]> samples, int seed)
{
    private static readonly TimeSpan AttackPatience = TimeSpan.FromSeconds(2);
    private const int LargestJunk = 256 * 1024;

    private long frames;
    private long attacks;

    /// <summary>Frames and bodies sent.</summary>
    public long Frames => Interlocked.Read(ref frames);

    /// <summary>Connections and requests made.</summary>
    public long Attacks => Interlocked.Read(ref attacks);

    /// <summary>Runs <paramref name="peers"/> attackers side by side until the time is up.</summary>
    public async Task RunAsync(TimeSpan length, int peers, CancellationToken token = default)
    {
        using var over = CancellationTokenSource.CreateLinkedTokenSource(token);
        over.CancelAfter(length);
        using HttpClient http = Https();
        await Task.WhenAll(Enumerable.Range(0, peers).Select(peer => Task.Run(() => AttackAsync(new Random(seed * 1000 + peer), http, over.Token))));
    }

    private async Task AttackAsync(Random random, HttpClient http, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            Interlocked.Increment(ref attacks);
            try
            {
                using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
                patience.CancelAfter(AttackPatience);
                switch (random.Next(5))
                {
                    case 0 or 1:
                        await SocketAsync(lobby, random, patience.Token);
                        break;
                    case 2 or 3:
                        await SocketAsync(match, random, patience.Token);
                        break;
                    default:
                        await PostAsync(http, random, patience.Token);
                        break;
                }
            }
            catch (Exception failure) when (failure is SocketException or IOException or OperationCanceledException or HttpRequestException
                                                or System.Security.Authentication.AuthenticationException)
            {
                // The server closing on a hostile peer is what it should do.
            }
        }
    }

    /// <summary>
    /// Hostile frames on a door: most inside TLS with the server's own key, as a client that signed in could send them; some
    /// in the clear, which the door's TLS must take as the junk they are.
    /// </summary>
    private async Task SocketAsync(IPEndPoint door, Random random, CancellationToken token)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(door, token);
        Stream stream = new NetworkStream(socket, ownsSocket: false);
        if (random.Next(8) != 0)
        {
            var secure = new SslStream(stream);
            await secure.AuthenticateAsClientAsync(TestTls.Pinned("127.0.0.1", pin), token);
            stream = secure;
        }

        await using Stream line = stream;
        _ = DrainAsync(line, token);
        int count = random.Next(1, 6);
        for (int frame = 0; frame < count && socket.Connected; frame++)
        {
            byte[] bytes = Mutate(random);
            await line.WriteAsync(bytes, token);
            await line.FlushAsync(token);
            Interlocked.Increment(ref frames);
        }

        if (random.Next(3) == 0)
        {
            // A reset rather than a goodbye.
            socket.LingerState = new LingerOption(true, 0);
        }
    }

    /// <summary>Reads and drops what the server sends, so that its writes never wait on this peer.</summary>
    private static async Task DrainAsync(Stream line, CancellationToken token)
    {
        byte[] buffer = new byte[4096];
        try
        {
            while (await line.ReadAsync(buffer, token) > 0)
            {
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException or OperationCanceledException or IOException
                                            or InvalidOperationException or NotSupportedException)
        {
        }
    }

    /// <summary>One hostile frame, made from an honest document.</summary>
    public byte[] Mutate(Random random)
    {
        byte[] document = samples[random.Next(samples.Count)];
        byte[] honest = RawFrames.SessionFrame(document);
        switch (random.Next(10))
        {
            case 0:
                return honest[..random.Next(1, honest.Length)];
            case 1:
                byte[] flipped = [.. honest];
                for (int flip = random.Next(1, 9); flip > 0; flip--)
                {
                    flipped[random.Next(5, flipped.Length)] ^= (byte)random.Next(1, 256);
                }

                return flipped;
            case 2:
                return [.. RawFrames.SessionHeader(random.Next(2) == 0 ? int.MaxValue : 16 * 1024 * 1024 + random.Next(1, 1000)), .. document];
            case 3:
                return [.. RawFrames.SessionHeader(random.Next(1024 * 1024, 8 * 1024 * 1024)), .. Junk(random, 1024)];
            case 4:
                return [(byte)random.Next(7, 256), .. Junk(random, 64)];
            case 5:
                return RawFrames.SessionFrame(Junk(random, random.Next(1, LargestJunk)));
            case 6:
                return RawFrames.GroupFrame((byte)random.Next(RawFrames.Group, RawFrames.GroupRelay + 1), (byte)random.Next(4), random.NextInt64(-5, 1_000_000), document);
            case 7:
                return [.. RawFrames.SessionHeader(-random.Next(1, int.MaxValue)), .. document];
            case 8:
                return [.. Enumerable.Repeat(RawFrames.PingPong, random.Next(1, 4096))];
            default:
                return RawFrames.SessionFrame(RawFrames.NestedDocument(random.Next(10, 200)));
        }
    }

    private async Task PostAsync(HttpClient http, Random random, CancellationToken token)
    {
        string path = random.Next(3) switch
        {
            0 => "/lb?refresh=" + random.Next(),
            1 => "/platform/guest-login",
            _ => "/" + Encoding.ASCII.GetString(Junk(random, 12).Select(octet => (byte)('a' + (octet % 26))).ToArray()),
        };
        byte[] body = random.Next(5) switch
        {
            0 => Encoding.UTF8.GetBytes("""{"game_play_id": """)[..random.Next(1, 18)],
            1 => Encoding.UTF8.GetBytes(new string('[', random.Next(100, 5000))),
            2 => Junk(random, random.Next(1, 8192)),
            3 => new byte[64 * 1024 + random.Next(1, 64 * 1024)],
            _ => Encoding.UTF8.GetBytes($$"""{"game_play_id": {{random.Next()}}, "IsMaintenance": true}"""),
        };
        using var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", random.Next(2) == 0 ? "application/json" : "text/plain");
        using HttpResponseMessage answer = await http.PostAsync(path, content, token);
        Interlocked.Increment(ref frames);
    }

    private static byte[] Junk(Random random, int length)
    {
        byte[] bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private HttpClient Https()
    {
        var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                certificate is not null && certificate.GetPublicKeyString().Equals(pin, StringComparison.OrdinalIgnoreCase),
        };
        return new HttpClient(handler) { BaseAddress = https, Timeout = AttackPatience };
    }
}
