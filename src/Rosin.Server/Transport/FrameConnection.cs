using System.IO.Pipelines;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Network;

namespace Rosin.Server.Transport;

/// <summary>
/// One client's connection seen from the server: frames go out through one queue, in the order they were sent, from whichever
/// thread sends them. After a last message (a disconnect, an error, a farewell) nothing more leaves, and the client is given
/// time to close the connection itself, so that it reads that message before it notices the loss.
/// </summary>
public sealed class FrameConnection : IAsyncDisposable
{
    private readonly ConnectionContext context;
    private readonly TimeProvider time;
    private readonly Channel<byte[]> queue = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writing;
    private int ending;

    public FrameConnection(ConnectionContext context, TimeProvider time)
    {
        this.context = context;
        this.time = time;
        writing = WriteAsync();
    }

    public string Id => context.ConnectionId;

    public string Remote => context.RemoteEndPoint?.ToString() ?? "?";

    /// <summary>A last message has been sent; the connection takes nothing more.</summary>
    public bool IsEnding => Volatile.Read(ref ending) != 0;

    /// <summary>Fires when the connection has closed, from either side.</summary>
    public CancellationToken Closed => context.ConnectionClosed;

    /// <summary>What the door keeps about this connection: its session, its player.</summary>
    public object? State { get; set; }

    /// <summary>Sends a session message, stamped with the server's time.</summary>
    public void Send(TcpPacket packet)
    {
        packet.ServerTime = time.GetUtcNow().UtcDateTime;
        Enqueue(FrameEncoder.Session(packet));
    }

    /// <summary>Sends a message to a group that this client has joined.</summary>
    public void SendGroup(TcpPacket packet, byte groupKind, long groupIdx)
    {
        packet.ServerTime = time.GetUtcNow().UtcDateTime;
        Enqueue(FrameEncoder.Group(packet, groupKind, groupIdx));
    }

    /// <summary>Passes on a frame as it came, for relays.</summary>
    public void SendFrame(byte[] frame) => Enqueue(frame);

    public void SendByte(FrameKind kind) => Enqueue([(byte)kind]);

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

    /// <summary>Closes at once, for a peer that broke the protocol.</summary>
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
    }

    private void Enqueue(byte[] frame)
    {
        if (!IsEnding)
        {
            queue.Writer.TryWrite(frame);
        }
    }

    private async Task WriteAsync()
    {
        try
        {
            await foreach (byte[] frame in queue.Reader.ReadAllAsync(context.ConnectionClosed).ConfigureAwait(false))
            {
                FlushResult flushed = await context.Transport.Output.WriteAsync(frame, context.ConnectionClosed).ConfigureAwait(false);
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
