using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Rosin.Testing;

/// <summary>
/// The game server's frames as plain bytes, for tests that play either end of a connection without the game's own code: a type
/// byte; for a session frame a little-endian 32-bit length and the BSON document; for a group frame the group's kind (one byte)
/// and index (64 bits) before the length.
/// </summary>
public static class RawFrames
{
    public const byte Ping = 1;
    public const byte Pong = 2;
    public const byte PingPong = 3;
    public const byte Session = 4;
    public const byte Group = 5;
    public const byte GroupRelay = 6;

    public static byte[] SessionFrame(byte[] document) => [Session, .. Int32(document.Length), .. document];

    public static byte[] GroupFrame(byte type, byte kind, long index, byte[] document) =>
        [type, kind, .. Int64(index), .. Int32(document.Length), .. document];

    /// <summary>A session frame header that names any length, whatever follows it.</summary>
    public static byte[] SessionHeader(int length) => [Session, .. Int32(length)];

    /// <summary>A BSON document of nested documents, <paramref name="depth"/> levels below the root, each under the name "a".</summary>
    public static byte[] NestedDocument(int depth)
    {
        byte[] inner = [5, 0, 0, 0, 0];
        for (int level = 0; level < depth; level++)
        {
            byte[] element = [3, (byte)'a', 0, .. inner];
            inner = [.. Int32(element.Length + 5), .. element, 0];
        }

        return inner;
    }

    public static byte[] Int32(int value)
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] Int64(long value)
    {
        byte[] bytes = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        return bytes;
    }
}

/// <summary>One frame as it came over the wire. Ping frames have no document.</summary>
public sealed record RawFrame(byte Type, byte Kind, long Index, byte[] Document);

/// <summary>A listener on a free loopback port that hands out the connections made to it.</summary>
public sealed class RawListener : IDisposable
{
    private readonly TcpListener listener;

    /// <param name="address">IPv4 loopback unless given.</param>
    public RawListener(IPAddress? address = null)
    {
        listener = new TcpListener(address ?? IPAddress.Loopback, 0);
        listener.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>"127.0.0.1:port", or "[::1]:port" on IPv6 loopback.</summary>
    public string Address => listener.LocalEndpoint.ToString()!;

    /// <summary>The next connection, read in the background. It answers pings unless told not to.</summary>
    /// <remarks>
    /// It blocks its caller, and leans on no pooled thread: on a busy machine a pool slow to grow would leave a client's
    /// connection unread past the client's own time-out.
    /// </remarks>
    public RawConnection Accept(TimeSpan timeout, bool answersPings = true)
    {
        if (!listener.Server.Poll(timeout, SelectMode.SelectRead))
        {
            throw new TimeoutException("Nobody connected.");
        }

        Socket accepted = listener.AcceptSocket();
        return new RawConnection(accepted, TestTls.Server(accepted), answersPings);
    }

    /// <summary>A connection has come and waits to be accepted.</summary>
    public bool HasWaiting => listener.Pending();

    public void Dispose() => listener.Stop();
}

/// <summary>One end of a connection that speaks raw frames: it collects what arrives and sends whatever bytes it is given.</summary>
public sealed class RawConnection : IDisposable
{
    private readonly Socket socket;
    private readonly Stream stream;
    private readonly BlockingCollection<RawFrame> frames = [];
    private readonly Thread reader;
    private int pings;

    /// <param name="stream">What the frames travel through: the TLS stream over the socket.</param>
    public RawConnection(Socket socket, Stream stream, bool answersPings)
    {
        this.socket = socket;
        this.stream = stream;
        socket.NoDelay = true;
        AnswersPings = answersPings;
        reader = new Thread(Read) { IsBackground = true, Name = "RawConnection" };
        reader.Start();
    }

    /// <summary>Each PingPong is answered with a Pong at once.</summary>
    public bool AnswersPings { get; set; }

    /// <summary>The PingPong and Ping frames received.</summary>
    public int Pings => Volatile.Read(ref pings);

    /// <summary>The peer closed its end, or the connection failed.</summary>
    public bool IsClosed { get; private set; }

    public void Send(byte[] bytes)
    {
        lock (socket)
        {
            stream.Write(bytes);
            stream.Flush();
        }
    }

    /// <summary>The next message frame (pings are counted, not returned).</summary>
    public RawFrame Receive(TimeSpan timeout) =>
        frames.TryTake(out RawFrame? frame, timeout) ? frame : throw new TimeoutException("No frame came.");

    /// <summary>A message frame if one comes within the time.</summary>
    public RawFrame? TryReceive(TimeSpan timeout) => frames.TryTake(out RawFrame? frame, timeout) ? frame : null;

    /// <summary>Ends the connection at once, with a reset rather than a goodbye.</summary>
    public void Cut()
    {
        socket.LingerState = new LingerOption(true, 0);
        socket.Close();
    }

    public void Dispose()
    {
        socket.Dispose();
        stream.Dispose();
        reader.Join(TimeSpan.FromSeconds(5));
    }

    private void Read()
    {
        try
        {
            while (ReadFrame() is { } frame)
            {
                frames.Add(frame);
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException or IOException)
        {
        }

        IsClosed = true;
    }

    private RawFrame? ReadFrame()
    {
        while (true)
        {
            if (ReadExactly(1) is not [byte type])
            {
                return null;
            }

            switch (type)
            {
                case RawFrames.PingPong or RawFrames.Ping:
                    Interlocked.Increment(ref pings);
                    if (type == RawFrames.PingPong && AnswersPings)
                    {
                        Send([RawFrames.Pong]);
                    }

                    continue;
                case RawFrames.Session:
                    return ReadExactly(4) is { } length ? Document(type, 0, 0, length) : null;
                case RawFrames.Group or RawFrames.GroupRelay:
                    return ReadExactly(13) is { } address
                        ? Document(type, address[0], BinaryPrimitives.ReadInt64LittleEndian(address.AsSpan(1)), address[9..])
                        : null;
                default:
                    throw new IOException($"A frame of type {type}.");
            }
        }
    }

    private RawFrame? Document(byte type, byte kind, long index, byte[] length) =>
        ReadExactly(BinaryPrimitives.ReadInt32LittleEndian(length)) is { } document ? new RawFrame(type, kind, index, document) : null;

    private byte[]? ReadExactly(int count)
    {
        byte[] bytes = new byte[count];
        for (int filled = 0; filled < count;)
        {
            int read = stream.Read(bytes, filled, count - filled);
            if (read == 0)
            {
                return null;
            }

            filled += read;
        }

        return bytes;
    }
}
