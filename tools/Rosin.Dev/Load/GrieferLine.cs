using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Threading.Channels;
using Network;
using Rosin.Testing;

namespace Rosin.Dev.Load;

/// <summary>
/// One connection of a griefer to a game door, inside the door's TLS, from any loopback address: it sends frames as written, reads
/// every frame the server sends on a task of its own, answers the server's pings, and hands out the answers by request id. The
/// server's pushes are kept for whoever looks for them.
/// </summary>
internal sealed class GrieferLine : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly Socket socket;
    private readonly SslStream tls;
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly Channel<TcpPacket> answers = Channel.CreateUnbounded<TcpPacket>();
    private readonly CancellationTokenSource closing = new();
    private readonly Task reading;
    private long nextId;
    private int disposed;

    private GrieferLine(Socket socket, SslStream tls)
    {
        this.socket = socket;
        this.tls = tls;
        reading = Task.Run(ReadAsync);
    }

    /// <summary>The server's pushes, in the order they came.</summary>
    public ConcurrentQueue<object> Pushes { get; } = new();

    /// <summary>Closed by the server, or by this side.</summary>
    public bool IsClosed => reading.IsCompleted;

    public static async Task<GrieferLine> OpenAsync(IPEndPoint door, string pin, IPAddress? from, CancellationToken token, Action? connected = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            if (from is not null)
            {
                socket.Bind(new IPEndPoint(from, 0));
            }

            await socket.ConnectAsync(door, token);
            connected?.Invoke();
            var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
            await tls.AuthenticateAsClientAsync(TestTls.Pinned("127.0.0.1", pin), token);
            return new GrieferLine(socket, tls);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A session request, and its answer: the acknowledgement or the error.</summary>
    public Task<object> InvokeAsync(object request, CancellationToken token) => AskAsync(id => RawFrames.SessionFrame(Document(id, request)), token);

    /// <summary>A request to the room <paramref name="room"/>, and its answer.</summary>
    public Task<object> InvokeAsync(long room, object request, CancellationToken token) =>
        AskAsync(id => RawFrames.GroupFrame(RawFrames.Group, 0, room, Document(id, request)), token);

    public Task SendAsync(byte[] frame, CancellationToken token) => WriteAsync(frame, token);

    /// <summary>Waits until the server has pushed a <typeparamref name="T"/>, and takes it out.</summary>
    public async Task<T> PushedAsync<T>(CancellationToken token)
        where T : class
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
        patience.CancelAfter(Patience);
        while (true)
        {
            int count = Pushes.Count;
            for (int each = 0; each < count && Pushes.TryDequeue(out object? push); each++)
            {
                if (push is T wanted)
                {
                    return wanted;
                }

                Pushes.Enqueue(push);
            }

            if (IsClosed)
            {
                throw new IOException("The server closed the connection.");
            }

            await Task.Delay(20, patience.Token);
        }
    }

    public static byte[] Document(long id, object message) => PacketUtil.WritePacket(new TcpPacket { C2S_ID = id, Packet = message }).ToArray();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }

        await closing.CancelAsync();
        socket.Dispose();
        try
        {
            await reading;
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
        }

        await tls.DisposeAsync();
        closing.Dispose();
        writing.Dispose();
    }

    private async Task<object> AskAsync(Func<long, byte[]> frame, CancellationToken token)
    {
        long id = Interlocked.Increment(ref nextId);
        await WriteAsync(frame(id), token);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
        patience.CancelAfter(Patience);
        try
        {
            while (true)
            {
                TcpPacket answer = await answers.Reader.ReadAsync(patience.Token);
                if (answer.C2S_ID == id)
                {
                    return answer.Packet ?? throw new InvalidDataException("An answer without a message.");
                }
            }
        }
        catch (ChannelClosedException)
        {
            throw new IOException("The server closed the connection.");
        }
    }

    private async Task WriteAsync(byte[] frame, CancellationToken token)
    {
        await writing.WaitAsync(token);
        try
        {
            await tls.WriteAsync(frame, token);
            await tls.FlushAsync(token);
        }
        finally
        {
            writing.Release();
        }
    }

    private async Task ReadAsync()
    {
        byte[] kind = new byte[1];
        byte[] head = new byte[9];
        try
        {
            while (true)
            {
                await tls.ReadExactlyAsync(kind, closing.Token);
                switch (kind[0])
                {
                    case RawFrames.Ping or RawFrames.Pong:
                        continue;
                    case RawFrames.PingPong:
                        await WriteAsync([RawFrames.Pong], closing.Token);
                        continue;
                    case RawFrames.Group or RawFrames.GroupRelay:
                        await tls.ReadExactlyAsync(head, closing.Token);
                        break;
                }

                byte[] length = new byte[4];
                await tls.ReadExactlyAsync(length, closing.Token);
                byte[] document = new byte[BinaryPrimitives.ReadInt32LittleEndian(length)];
                await tls.ReadExactlyAsync(document, closing.Token);
                if (kind[0] == RawFrames.GroupRelay)
                {
                    continue;
                }

                TcpPacket packet = PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(document));
                if (packet.C2S_ID != 0)
                {
                    answers.Writer.TryWrite(packet);
                }
                else if (packet.Packet is { } push)
                {
                    Pushes.Enqueue(push);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or EndOfStreamException or ObjectDisposedException or OperationCanceledException
                                            or SocketException or InvalidOperationException or InvalidDataException)
        {
        }
        finally
        {
            answers.Writer.TryComplete();
        }
    }
}
