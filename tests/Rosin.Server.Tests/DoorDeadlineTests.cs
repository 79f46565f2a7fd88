using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using Rosin.Server.Transport;
using Xunit.Abstractions;

namespace Rosin.Server.Tests;

/// <summary>
/// A stranger's connection that stalls, on the sign-in door and the game doors alike: one that never starts its TLS, a TLS
/// session that says nothing, or one that trickles its greeting, request or handshake a byte at a time. Each is closed at its
/// deadline, never kept by the bytes it trickles, and never closed before the deadline, through real sockets.
/// </summary>
public sealed class DoorDeadlineTests(ITestOutputHelper output)
{
    /// <summary>Short, so that the cases stay quick, and long against the moments that a busy machine adds.</summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(2);

    /// <summary>How late a close may come: Kestrel looks at its deadlines once a second, and a busy machine adds its own.</summary>
    private static readonly TimeSpan Late = TimeSpan.FromSeconds(1.8);

    /// <summary>How early a close may seem to come, from the moment that the client counts from to the server's own.</summary>
    private static readonly TimeSpan Early = TimeSpan.FromMilliseconds(150);

    private static readonly TimeSpan Trickle = TimeSpan.FromMilliseconds(150);

    /// <summary>A request that never ends its headers.</summary>
    private static readonly byte[] EndlessHeaders = Encoding.ASCII.GetBytes("POST /lb HTTP/1.1\r\nHost: localhost\r\nX-Pad: " + new string('a', 200));

    /// <summary>A TLS record's header that promises a greeting of 512 bytes, and the first of them.</summary>
    private static readonly byte[] EndlessGreeting = [0x16, 0x03, 0x01, 0x02, 0x00, 0x01, 0x00, 0x01, 0xFC, 0x03, 0x03, .. new byte[501]];

    public enum Opening
    {
        /// <summary>A bare TCP connection, no TLS.</summary>
        Plain,
        Tls,
        Http2,
    }

    /// <summary>
    /// Each case: the door, how the connection opens, what it does before the clock starts, what it trickles after, in chunks of
    /// how many bytes, and when its close is due from the clock's start.
    /// </summary>
    public sealed record Stall(string Name, Door Door, Opening Opening, Func<Stream, Task> Before, byte[] Trickled, int Chunk, TimeSpan Due)
    {
        public override string ToString() => Name;
    }

    private static readonly Func<Stream, Task> Nothing = _ => Task.CompletedTask;

    private static readonly Stall[] Stalls =
    [
        new("sign-in door: a connection that never starts its TLS", Door.SignIn, Opening.Plain, Nothing, [], 1, Deadline),
        new("sign-in door: a TLS greeting trickled", Door.SignIn, Opening.Plain, Nothing, EndlessGreeting, 1, Deadline),
        new("sign-in door: a TLS session that sends nothing", Door.SignIn, Opening.Tls, Nothing, [], 1, Deadline),
        new("sign-in door: request headers trickled", Door.SignIn, Opening.Tls, Nothing, EndlessHeaders, 1, Deadline),
        new("sign-in door: request headers begun just before the wait for a request ends, then trickled", Door.SignIn, Opening.Tls,
            _ => Task.Delay(Deadline - TimeSpan.FromMilliseconds(500)), EndlessHeaders, 1, TimeSpan.FromMilliseconds(500)),
        new("sign-in door: silent after an answered request", Door.SignIn, Opening.Tls, AnsweredAsync, [], 1, Deadline),
        new("sign-in door: a sign-in's body below the least rate", Door.SignIn, Opening.Tls,
            stream => SendAsync(stream, Encoding.ASCII.GetBytes("POST /platform/guest-login HTTP/1.1\r\nHost: localhost\r\nContent-Type: application/json\r\nContent-Length: 16000\r\n\r\n")),
            Encoding.ASCII.GetBytes("{\"game_play_id\": \"" + new string('b', 15_000)), 100, BodyGrace),
        new("sign-in door over HTTP/2: a session that sends nothing", Door.SignIn, Opening.Http2, Nothing, [], 1, Deadline),
        new("sign-in door over HTTP/2: pings and nothing else", Door.SignIn, Opening.Http2, Http2.PrefaceAsync, Http2.Pings(100), 17, Deadline),
        new("sign-in door over HTTP/2: request headers trickled", Door.SignIn, Opening.Http2, Http2.PrefaceAsync, Http2.EndlessHeaders(), 10, Deadline),
        new("lobby door: a connection that never starts its TLS", Door.Lobby, Opening.Plain, Nothing, [], 1, Deadline),
        new("lobby door: a TLS greeting trickled", Door.Lobby, Opening.Plain, Nothing, EndlessGreeting, 1, Deadline),
        new("lobby door: a TLS session that sends nothing", Door.Lobby, Opening.Tls, Nothing, [], 1, Deadline),
        new("lobby door: a handshake frame trickled", Door.Lobby, Opening.Tls, Nothing, HandshakeFrame(), 1, Deadline),
        new("match door: a connection that never starts its TLS", Door.Match, Opening.Plain, Nothing, [], 1, Deadline),
        new("match door: a TLS session that sends nothing", Door.Match, Opening.Tls, Nothing, [], 1, Deadline),
    ];

    public static TheoryData<string> Cases => [.. Stalls.Select(stall => stall.Name)];

    /// <summary>A request body's rate is measured over at least this long, the door's deadline when that is longer.</summary>
    private static TimeSpan BodyGrace => Deadline > TimeSpan.FromSeconds(2) ? Deadline : TimeSpan.FromSeconds(2);

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_stalling_connection_is_closed_at_its_deadline_and_not_before(string name)
    {
        Stall stall = Stalls.Single(stall => stall.Name == name);
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { Doors = new DoorLimits { HandshakeDeadline = Deadline } });
        IPEndPoint door = stall.Door switch
        {
            Door.SignIn => new IPEndPoint(IPAddress.Loopback, server.Addresses.Https.Port),
            Door.Lobby => server.Addresses.Lobby,
            _ => server.Addresses.Match,
        };

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(door);
        Stream stream = new NetworkStream(socket, ownsSocket: false);
        if (stall.Opening != Opening.Plain)
        {
            var tls = new SslStream(stream);
            SslClientAuthenticationOptions pinned = Rosin.Testing.TestTls.Pinned("127.0.0.1", server.Addresses.PublicKey);
            pinned.ApplicationProtocols = [stall.Opening == Opening.Http2 ? SslApplicationProtocol.Http2 : SslApplicationProtocol.Http11];
            await tls.AuthenticateAsClientAsync(pinned);
            Assert.Equal(pinned.ApplicationProtocols[0], tls.NegotiatedApplicationProtocol);
            stream = tls;
        }

        await using (stream)
        {
            await stall.Before(stream);
            var clock = Stopwatch.StartNew();
            Task closed = ClosedAsync(stream);
            for (int sent = 0; sent < stall.Trickled.Length && !closed.IsCompleted; sent += stall.Chunk)
            {
                try
                {
                    await SendAsync(stream, stall.Trickled.AsMemory(sent, Math.Min(stall.Chunk, stall.Trickled.Length - sent)));
                }
                catch (IOException)
                {
                    break;
                }

                await Task.WhenAny(closed, Task.Delay(Trickle));
            }

            Assert.True(await Task.WhenAny(closed, Task.Delay(stall.Due + TimeSpan.FromSeconds(30))) == closed, "still open half a minute past its deadline");
            TimeSpan after = clock.Elapsed;
            output.WriteLine($"{stall.Name}: closed after {after.TotalSeconds:0.00} s, due at {stall.Due.TotalSeconds:0.00} s");
            Assert.True(after >= stall.Due - Early, $"closed after {after.TotalSeconds:0.00} s, before its deadline of {stall.Due.TotalSeconds:0.0} s");
            Assert.True(after <= stall.Due + Late, $"closed only after {after.TotalSeconds:0.00} s, past its deadline of {stall.Due.TotalSeconds:0.0} s");
        }
    }

    /// <summary>Reads past whatever the server sends until it closes the connection.</summary>
    private static async Task ClosedAsync(Stream stream)
    {
        byte[] buffer = new byte[4096];
        try
        {
            while (await stream.ReadAsync(buffer) > 0)
            {
            }
        }
        catch (IOException)
        {
        }
    }

    private static async Task SendAsync(Stream stream, ReadOnlyMemory<byte> bytes)
    {
        await stream.WriteAsync(bytes);
        await stream.FlushAsync();
    }

    /// <summary>Asks the load balancer once, and reads its whole answer.</summary>
    private static async Task AnsweredAsync(Stream stream)
    {
        await SendAsync(stream, Encoding.ASCII.GetBytes("POST /lb HTTP/1.1\r\nHost: localhost\r\nContent-Length: 0\r\n\r\n"));
        var answer = new List<byte>();
        byte[] buffer = new byte[4096];
        int headEnd = -1, length = 0;
        bool chunked = false;
        while (headEnd < 0 || (chunked ? !Encoding.ASCII.GetString([.. answer]).EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal) : answer.Count < headEnd + length))
        {
            int read = await stream.ReadAsync(buffer);
            Assert.True(read > 0, "the server closed the connection before it answered");
            answer.AddRange(buffer.AsSpan(0, read));
            string text = Encoding.ASCII.GetString([.. answer]);
            if (headEnd < 0 && text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is >= 0 and int end)
            {
                headEnd = end + 4;
                Assert.StartsWith("HTTP/1.1 200", text, StringComparison.Ordinal);
                string[] head = text[..end].Split("\r\n");
                chunked = head.Contains("Transfer-Encoding: chunked", StringComparer.OrdinalIgnoreCase);
                if (head.FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) is { } lengthLine)
                {
                    length = int.Parse(lengthLine["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
                else
                {
                    Assert.True(chunked, "an answer of no length");
                }
            }
        }
    }

    private static byte[] HandshakeFrame() => RawClient.Frame(new TcpPacket { C2S_ID = 1, Packet = TestServer.Connect("trickling-member", new string('t', 64)) });

    /// <summary>The few frames of HTTP/2 that a stalling client sends.</summary>
    private static class Http2
    {
        private const byte Headers = 0x1, Settings = 0x4, Ping = 0x6, Continuation = 0x9;

        public static Task PrefaceAsync(Stream stream) =>
            SendAsync(stream, (byte[])[.. "PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8, .. Frame(Settings, 0, 0, [])]);

        public static byte[] Pings(int count) => [.. Enumerable.Range(0, count).SelectMany(ping => Frame(Ping, 0, 0, new byte[8]))];

        /// <summary>
        /// A request's HEADERS frame that does not end its headers, and CONTINUATION frames of one byte of the header block
        /// each that never do either.
        /// </summary>
        public static byte[] EndlessHeaders()
        {
            // :method POST, :scheme https, then :path /lb, :authority localhost and x-pad, each a literal.
            byte[] block = [0x83, 0x87, 0x44, 3, .. "/lb"u8, 0x41, 9, .. "localhost"u8, 0x40, 5, .. "x-pad"u8, 100, .. new byte[100].Select(_ => (byte)'a')];
            return [.. Frame(Headers, 0, 1, block[..1]), .. block.Skip(1).SelectMany(one => Frame(Continuation, 0, 1, [one]))];
        }

        private static byte[] Frame(byte type, byte flags, int stream, byte[] payload) =>
            [(byte)(payload.Length >> 16), (byte)(payload.Length >> 8), (byte)payload.Length, type, flags,
             (byte)(stream >> 24), (byte)(stream >> 16), (byte)(stream >> 8), (byte)stream, .. payload];
    }
}
