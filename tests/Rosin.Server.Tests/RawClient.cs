using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Rosin.Server.Tests;

/// <summary>
/// A client that speaks the game's frames by hand, without the game's connection code, inside the doors' TLS: a kind byte, a
/// little-endian length, and the envelope's BSON document. Keep-alive bytes from the server are read past.
/// </summary>
public sealed class RawClient : IAsyncDisposable
{
    private static long nextId;
    private readonly TcpClient tcp;
    private readonly Stream stream;
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly CancellationTokenSource stopping = new();
    private Task? keepingAlive;

    private RawClient(TcpClient tcp, Stream stream)
    {
        this.tcp = tcp;
        this.stream = stream;
    }

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <param name="receiveBuffer">The socket's receive buffer, small for a client that reads slowly or not at all.</param>
    /// <param name="from">The local address to speak from, such as another of the loopback network's; any when not given.</param>
    public static async Task<RawClient> ConnectAsync(IPEndPoint endPoint, int? receiveBuffer = null, IPAddress? from = null)
    {
        var tcp = from is null ? new TcpClient() : new TcpClient(new IPEndPoint(from, 0));
        tcp.NoDelay = true;
        if (receiveBuffer is int bytes)
        {
            tcp.ReceiveBufferSize = bytes;
        }

        await tcp.ConnectAsync(endPoint);
        return new RawClient(tcp, await Rosin.Testing.TestTls.ClientAsync(tcp.Client, endPoint));
    }

    /// <summary>A connection that speaks no TLS, as a stranger's bytes would come.</summary>
    public static async Task<RawClient> ConnectPlainAsync(IPEndPoint endPoint)
    {
        var tcp = new TcpClient { NoDelay = true };
        await tcp.ConnectAsync(endPoint);
        return new RawClient(tcp, tcp.GetStream());
    }

    public Task SendAsync(object message, long id = 0) => SendBytesAsync(Frame(new TcpPacket { C2S_ID = id, Packet = message }));

    /// <summary>The match door's handshake for the player, as his game opens it for the room, or comes back to it.</summary>
    public Task OpenMatchSessionAsync(ConnectAck player, long room, bool comesBack = false) => comesBack
        ? InvokeAsync<Tcp.Session.PVP.ReconnectAck>(new Tcp.Session.PVP.Reconnect
        {
            account_idx = player.account_idx,
            access_token = player.access_token,
            game_group_idx = room,
            login_info = new LoginInfo(),
        })
        : InvokeAsync<Tcp.Session.PVP.ConnectAck>(new Tcp.Session.PVP.Connect
        {
            account_idx = player.account_idx,
            access_token = player.access_token,
            room_idx = room,
            login_info = new LoginInfo(),
        });

    /// <summary>Sends a message to a match room, as a group frame or as a relay.</summary>
    public Task SendGroupAsync(long room, object message, long id = 0, bool relay = false) =>
        SendBytesAsync(Rosin.Testing.RawFrames.GroupFrame(relay ? Rosin.Testing.RawFrames.GroupRelay : Rosin.Testing.RawFrames.Group, 0, room,
            PacketUtil.WritePacket(new TcpPacket { C2S_ID = id, Packet = message }).ToArray()));

    /// <summary>Sends a request to a match room and waits for its answer, reading past the pushes and relays before it.</summary>
    public async Task<TAck> InvokeGroupAsync<TAck>(long room, object request)
        where TAck : class
    {
        long id = Interlocked.Increment(ref nextId);
        await SendGroupAsync(room, request, id);
        while (true)
        {
            TcpPacket answer = await ReceiveAsync() ?? throw new Xunit.Sdk.XunitException("The server closed the connection.");
            if (answer.C2S_ID == id)
            {
                return answer.Packet switch
                {
                    TAck ack => ack,
                    PacketError error => throw new RefusedException(error),
                    var other => throw new Xunit.Sdk.XunitException($"Expected {typeof(TAck).Name}, got {other?.GetType().Name}."),
                };
            }
        }
    }

    public async Task SendBytesAsync(byte[] bytes)
    {
        await writing.WaitAsync();
        try
        {
            await stream.WriteAsync(bytes);
            await stream.FlushAsync();
        }
        finally
        {
            writing.Release();
        }
    }

    /// <summary>
    /// Pings twice a second until disposed, as a game does, for a signed-in client that a test holds longer than the doors' idle
    /// limit between its requests. The pings ask for no answer, so the reads see nothing of them.
    /// </summary>
    public void KeepAlive() => keepingAlive ??= Task.Run(async () =>
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                await SendBytesAsync([Rosin.Testing.RawFrames.Ping]);
                await Task.Delay(500, stopping.Token);
            }
        }
        catch (Exception gone) when (gone is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    });

    /// <summary>Sends a request and waits for the frame that answers it; any push before it fails the test.</summary>
    public async Task<TAck> InvokeAsync<TAck>(object request)
        where TAck : class
    {
        long id = Interlocked.Increment(ref nextId);
        await SendAsync(request, id);
        TcpPacket answer = await ReceiveAsync() ?? throw new Xunit.Sdk.XunitException("The server closed the connection.");
        Assert.Equal(id, answer.C2S_ID);
        return answer.Packet switch
        {
            TAck ack => ack,
            PacketError error => throw new RefusedException(error),
            var other => throw new Xunit.Sdk.XunitException($"Expected {typeof(TAck).Name}, got {other?.GetType().Name}."),
        };
    }

    /// <summary>The next message, which must be the lobby's notice of whether an achievement's reward waits.</summary>
    public async Task<bool> RewardNoticeAsync() => Assert.IsType<S2C_AchievementNotify>((await ReceiveAsync())?.Packet).is_notify;

    public async Task<PacketError> RefusedAsync(object request)
    {
        var refused = await Assert.ThrowsAsync<RefusedException>(() => InvokeAsync<TcpAck>(request));
        return refused.Error;
    }

    /// <summary>The next message, or null once the server has closed the connection.</summary>
    public async Task<TcpPacket?> ReceiveAsync()
    {
        using var patience = new CancellationTokenSource(Patience);
        byte[] kind = new byte[1];
        while (true)
        {
            if (!await ReadAsync(kind, patience.Token))
            {
                return null;
            }

            switch (kind[0])
            {
                case 1 or 2:
                    continue;
                case 4 or 5 or 6:
                    // A group frame names its group before the length; the answer's id tells which request it is for.
                    byte[] length = new byte[kind[0] == 4 ? 4 : 13];
                    if (!await ReadAsync(length, patience.Token))
                    {
                        return null;
                    }

                    byte[] document = new byte[BinaryPrimitives.ReadInt32LittleEndian(length.AsSpan(length.Length - 4))];
                    if (!await ReadAsync(document, patience.Token))
                    {
                        return null;
                    }

                    return PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(document));
                default:
                    throw new Xunit.Sdk.XunitException($"The server sent a frame of kind {kind[0]}.");
            }
        }
    }

    /// <summary>Waits for a single byte answer such as a pong, skipping keep-alives.</summary>
    public async Task<int> ReadKindAsync()
    {
        using var patience = new CancellationTokenSource(Patience);
        byte[] kind = new byte[1];
        while (await ReadAsync(kind, patience.Token))
        {
            if (kind[0] != 1)
            {
                return kind[0];
            }
        }

        return -1;
    }

    /// <summary>Whether the server closes the connection, reading past whatever it still sends.</summary>
    public async Task<bool> IsClosedByServerAsync()
    {
        using var patience = new CancellationTokenSource(Patience);
        byte[] buffer = new byte[4096];
        try
        {
            while (await stream.ReadAsync(buffer, patience.Token) > 0)
            {
            }

            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public static byte[] Frame(TcpPacket packet)
    {
        using MemoryStream document = PacketUtil.WritePacket(packet);
        return Rosin.Testing.RawFrames.SessionFrame(document.ToArray());
    }

    private int disposed;

    public async ValueTask DisposeAsync()
    {
        // A client may be let go of twice, by its test and by a using block around it.
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }

        await stopping.CancelAsync();
        if (keepingAlive is { } pings)
        {
            await pings;
        }

        stopping.Dispose();
        writing.Dispose();
        await stream.DisposeAsync();
        tcp.Dispose();
    }

    private async Task<bool> ReadAsync(byte[] buffer, CancellationToken token)
    {
        try
        {
            await stream.ReadExactlyAsync(buffer, token);
            return true;
        }
        catch (Exception exception) when (exception is EndOfStreamException or IOException)
        {
            return false;
        }
    }

    public sealed class RefusedException(PacketError error) : Exception(error.message)
    {
        public PacketError Error { get; } = error;
    }
}
