using System.Buffers;
using System.IO.Pipelines;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;
using Network;

namespace Rosin.Server.Transport;

/// <summary>
/// One client's connection seen from the server: frames go out through one queue, in the order they were sent, from whichever
/// thread sends them, and as many as are waiting leave in one write. The queue is bounded in bytes and in frames: a peer that
/// does not read is closed, not buffered for. A ping or pong already waiting is not queued again. After a last message (a
/// disconnect, an error, a farewell) nothing more leaves, and the client is given time to close the connection itself, so that
/// it reads that message before it notices the loss.
/// </summary>
public sealed class FrameConnection : IAsyncDisposable
{
    /// <summary>How much one write gathers from the queue before it flushes.</summary>
    private const int WriteBatch = 64 * 1024;

    private readonly ConnectionContext context;
    private readonly TimeProvider time;
    private readonly DoorLimits limits;
    private readonly Channel<byte[]> queue = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writing;
    private int ending;
    private long queuedBytes;
    private int queuedFrames;
    private int pingQueued;
    private int pongQueued;
    private long flushSince;

    public FrameConnection(ConnectionContext context, TimeProvider time, DoorLimits limits, ThrottledLog log)
    {
        this.context = context;
        this.time = time;
        this.limits = limits;
        Log = log;
        Requests = new RequestBudget(limits, time);
        writing = WriteAsync();
    }

    public string Id => context.ConnectionId;

    public string Remote => context.RemoteEndPoint?.ToString() ?? "?";

    /// <summary>The peer's address, by which its budgets count; none when the transport does not say.</summary>
    public System.Net.IPAddress? Address => (context.RemoteEndPoint as System.Net.IPEndPoint)?.Address;

    /// <summary>This connection's own log, which keeps whatever the peer sends to a few lines of each kind.</summary>
    public ThrottledLog Log { get; }

    /// <summary>A last message has been sent; the connection takes nothing more.</summary>
    public bool IsEnding => Volatile.Read(ref ending) != 0;

    /// <summary>Fires when the connection has closed, from either side.</summary>
    public CancellationToken Closed => context.ConnectionClosed;

    /// <summary>The requests that cost work which this connection may still ask for.</summary>
    public RequestBudget Requests { get; }

    /// <summary>What the door keeps about this connection: its session, its player.</summary>
    public object? State { get; set; }

    /// <summary>How long the write under way has waited on the peer; zero when none waits.</summary>
    public TimeSpan WriteWaiting
    {
        get
        {
            long since = Interlocked.Read(ref flushSince);
            return since == 0 ? TimeSpan.Zero : time.GetElapsedTime(since);
        }
    }

    /// <summary>
    /// Half the queue's bound, in bytes or in frames, waits to be written: what one peer sends on to this one is held back
    /// from here, so that the rest stays for the server's own messages and a peer who reads is never closed for it.
    /// </summary>
    public bool IsHalfFull => Volatile.Read(ref queuedFrames) > limits.QueuedFrames / 2 || Interlocked.Read(ref queuedBytes) > limits.QueuedBytes / 2;

    /// <summary>Sends a session message, stamped with the server's time.</summary>
    public void Send(TcpPacket packet)
    {
        packet.ServerTime = time.GetUtcNow().UtcDateTime;
        Enqueue(FrameEncoder.Session(packet));
    }

    /// <summary>Sends a message to a group that this client has joined.</summary>
    public void SendGroup(TcpPacket packet, TcpPacketGroupInfo group)
    {
        packet.ServerTime = time.GetUtcNow().UtcDateTime;
        Enqueue(FrameEncoder.Group(packet, group));
    }

    /// <summary>Passes on a frame as it came, for relays.</summary>
    public void SendFrame(byte[] frame) => Enqueue(frame);

    /// <summary>Sends a keep-alive ping or a pong, unless one of that kind still waits to leave.</summary>
    public void SendByte(TcpType kind)
    {
        ref int waiting = ref kind == TcpType.Pong ? ref pongQueued : ref pingQueued;
        if (Interlocked.CompareExchange(ref waiting, 1, 0) == 0 && !Enqueue([(byte)kind]))
        {
            Volatile.Write(ref waiting, 0);
        }
    }

    /// <summary>Sends the last message and closes the connection once the client has had <paramref name="grace"/> to close it.</summary>
    public void End(TcpPacket? last, TimeSpan grace)
    {
        if (last is not null && !IsEnding)
        {
            Send(last);
        }

        if (Interlocked.Exchange(ref ending, 1) == 0)
        {
            queue.Writer.TryComplete();
            _ = CloseLaterAsync(grace);
        }
    }

    /// <summary>Closes at once, for a peer that broke the protocol or does not read.</summary>
    public void Abort()
    {
        Interlocked.Exchange(ref ending, 1);
        queue.Writer.TryComplete();
        context.Abort(new ConnectionAbortedException("refused"));
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await writing.ConfigureAwait(false);
        Log.Flush();
    }

    /// <summary>Queues a frame; false when the connection takes nothing more, or the peer was closed for not reading.</summary>
    private bool Enqueue(byte[] frame)
    {
        if (IsEnding)
        {
            return false;
        }

        // A frame larger than the bound still leaves when nothing else waits: an answer is never too large to send.
        int frames = Interlocked.Increment(ref queuedFrames);
        long bytes = Interlocked.Add(ref queuedBytes, frame.Length);
        if (frames > 1 && (frames > limits.QueuedFrames || bytes > limits.QueuedBytes))
        {
            Log.LogWarning("Connection {Id} from {Remote} is closed: it does not read what it is sent ({Frames} frames, {Bytes} bytes wait)",
                Id, Remote, frames, bytes);
            Abort();
            return false;
        }

        if (!queue.Writer.TryWrite(frame))
        {
            Interlocked.Decrement(ref queuedFrames);
            Interlocked.Add(ref queuedBytes, -frame.Length);
            return false;
        }

        return true;
    }

    private async Task WriteAsync()
    {
        PipeWriter output = context.Transport.Output;
        try
        {
            while (await queue.Reader.WaitToReadAsync(context.ConnectionClosed).ConfigureAwait(false))
            {
                int gathered = 0;
                while (gathered < WriteBatch && queue.Reader.TryRead(out byte[]? frame))
                {
                    Taken(frame);
                    output.Write(frame);
                    gathered += frame.Length;
                }

                Interlocked.Exchange(ref flushSince, time.GetTimestamp());
                FlushResult flushed = await output.FlushAsync(context.ConnectionClosed).ConfigureAwait(false);
                Interlocked.Exchange(ref flushSince, 0);
                if (flushed.IsCompleted || flushed.IsCanceled)
                {
                    break;
                }
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or ConnectionAbortedException
                                              or ConnectionResetException or InvalidOperationException)
        {
            // The client has gone; what it did not read is lost with it.
        }
    }

    private void Taken(byte[] frame)
    {
        Interlocked.Decrement(ref queuedFrames);
        Interlocked.Add(ref queuedBytes, -frame.Length);
        if (frame.Length == 1)
        {
            ref int waiting = ref frame[0] == (byte)TcpType.Pong ? ref pongQueued : ref pingQueued;
            Volatile.Write(ref waiting, 0);
        }
    }

    private async Task CloseLaterAsync(TimeSpan grace)
    {
        try
        {
            await Task.Delay(grace, time, context.ConnectionClosed).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        await writing.ConfigureAwait(false);
        context.Abort(new ConnectionAbortedException("ended"));
    }
}
