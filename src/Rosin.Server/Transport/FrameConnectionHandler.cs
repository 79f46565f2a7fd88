using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;
using Network;

namespace Rosin.Server.Transport;

/// <summary>
/// The plumbing that every game door shares: it reads a client's frames one at a time, answers each ping that asks for it,
/// sends a keep-alive every second, and closes a connection that breaks the protocol, with one log line that says why. Before
/// its handshake a connection may send one small message frame, the handshake, and must have sent it within the deadline;
/// pings meanwhile buy it no time. Once it has signed in, the gate no longer lets a newer connection take its place. After it, a connection that sends nothing for the idle limit, or leaves a write waiting
/// too long, is closed. A door says what a message means.
/// </summary>
public abstract class FrameConnectionHandler(ServerContext server, string door) : ConnectionHandler
{
    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(1);

    protected ServerContext Server { get; } = server;

    /// <summary>The door's log over all its connections; a connection writes through its own, <see cref="FrameConnection.Log"/>.</summary>
    protected ILogger Log { get; } = ThrottledLog.PerDoor(server.Logs.CreateLogger("Rosin.Server." + door), server.Time);

    private DoorLimits Limits => Server.Options.Doors;

    public override async Task OnConnectedAsync(ConnectionContext context)
    {
        await using var connection = new FrameConnection(context, Server.Time, Limits, ThrottledLog.PerConnection(Log, Server.Time));
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(context.ConnectionClosed, Server.Stopping);
        Task pings = SendKeepAlivesAsync(connection, stop.Token);
        try
        {
            var allowance = new FrameAllowance(FrameBurst, FramesPerSecond, Server.Time);
            await ServeAsync(connection, context.Features.Get<ConnectionGate.Pass>(), new FrameReader(context.Transport.Input, allowance), stop.Token);
        }
        catch (FrameRefusedException refused)
        {
            connection.Log.LogWarning("{Door} refused connection {Id} from {Remote}: {Reason}", door, connection.Id, connection.Remote, refused.Message);
            connection.Abort();
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or ConnectionResetException
                                              or ConnectionAbortedException)
        {
            // The client or the server has gone.
        }
        finally
        {
            await stop.CancelAsync();
            await pings;
            await OnClosedAsync(connection);
        }
    }

    /// <summary>
    /// Waits until the connection and its account may each have one more request served that costs work. False when either
    /// would have to wait too long: the connection, the one that asks, is then closed.
    /// </summary>
    protected async ValueTask<bool> SpendAsync(FrameConnection connection, long account, string request)
    {
        TimeSpan? wait = connection.Requests.Take() is { } mine && Server.Requests.Take(account) is { } his ? (mine > his ? mine : his) : null;
        if (wait is not { } due)
        {
            connection.Log.LogWarning("{Door} closed connection {Id} of account {Account}: {Request} is past the requests that its connection and account may ask for",
                door, connection.Id, account, request);
            connection.Abort();
            return false;
        }

        if (due > TimeSpan.Zero)
        {
            await Task.Delay(due, Server.Time, connection.Closed);
        }

        return true;
    }

    /// <summary>The longest document that the door takes after the handshake: what its requests need, far below the codec's cap.</summary>
    protected abstract int FrameLimit { get; }

    /// <summary>
    /// Frames of any kind that a connection may send at once, before its handshake as after it, and how many a second after that;
    /// past them its frames are read only as fast as that.
    /// </summary>
    protected abstract int FrameBurst { get; }

    protected abstract double FramesPerSecond { get; }

    /// <summary>Handles one message frame. A frame that the door does not take throws <see cref="FrameRefusedException"/>.</summary>
    protected abstract ValueTask OnMessageAsync(FrameConnection connection, Frame frame);

    /// <summary>Any frame arrived after the handshake, pings included: the client is still there.</summary>
    protected virtual void OnFrame(FrameConnection connection)
    {
    }

    /// <summary>The connection has closed; the door lets go of what it kept for it.</summary>
    protected virtual ValueTask OnClosedAsync(FrameConnection connection) => ValueTask.CompletedTask;

    private async Task ServeAsync(FrameConnection connection, ConnectionGate.Pass? pass, FrameReader reader, CancellationToken token)
    {
        await HandshakeAsync(connection, reader, token);
        if (connection.State is null)
        {
            // The handshake was refused, or the peer went; the client is only given time to read why.
            await DrainAsync(reader, token);
            return;
        }

        // Signed in: a full door no longer closes it to let a stranger in.
        pass?.Prove();

        reader.Limit = FrameLimit;
        using var idle = new CancellationTokenSource(Limits.IdleLimit, Server.Time);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(token, idle.Token);
        try
        {
            while (await reader.ReadAsync(reading.Token) is { } frame)
            {
                idle.CancelAfter(Limits.IdleLimit);
                OnFrame(connection);
                if (connection.IsEnding)
                {
                    // After a last message the client is only given time to close.
                    continue;
                }

                if (!IsPing(connection, frame))
                {
                    await OnMessageAsync(connection, frame);
                }
            }
        }
        catch (OperationCanceledException) when (idle.IsCancellationRequested && !token.IsCancellationRequested)
        {
            connection.Log.LogInformation("{Door} closed connection {Id} from {Remote}: nothing heard for {Seconds:0.#} s",
                door, connection.Id, connection.Remote, Limits.IdleLimit.TotalSeconds);
            connection.Abort();
        }
    }

    /// <summary>Reads up to the one frame that must open the connection, within the deadline and the handshake's size.</summary>
    private async Task HandshakeAsync(FrameConnection connection, FrameReader reader, CancellationToken token)
    {
        reader.Limit = Limits.HandshakeFrameLength;
        using var deadline = new CancellationTokenSource(Limits.HandshakeDeadline, Server.Time);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(token, deadline.Token);
        try
        {
            while (await reader.ReadAsync(reading.Token) is { } frame)
            {
                if (IsPing(connection, frame))
                {
                    continue;
                }

                await OnMessageAsync(connection, frame);
                if (connection.State is null && !connection.IsEnding)
                {
                    throw new FrameRefusedException("a first frame that opened nothing");
                }

                return;
            }
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !token.IsCancellationRequested)
        {
            throw new FrameRefusedException($"no handshake within {Limits.HandshakeDeadline.TotalSeconds:0.#} s");
        }
    }

    /// <summary>Reads past whatever a refused client still sends until it closes, or its grace ends the connection.</summary>
    private static async Task DrainAsync(FrameReader reader, CancellationToken token)
    {
        while (await reader.ReadAsync(token) is not null)
        {
        }
    }

    /// <summary>Answers a ping that asks for it; true for any ping or pong, which the door does not see.</summary>
    private static bool IsPing(FrameConnection connection, Frame frame)
    {
        switch (frame.Kind)
        {
            case TcpType.PingPong:
                connection.SendByte(TcpType.Pong);
                return true;
            case TcpType.Ping or TcpType.Pong:
                return true;
            default:
                return false;
        }
    }

    private async Task SendKeepAlivesAsync(FrameConnection connection, CancellationToken token)
    {
        try
        {
            using var timer = new PeriodicTimer(KeepAlive, Server.Time);
            while (await timer.WaitForNextTickAsync(token))
            {
                if (connection.WriteWaiting > Limits.WriteStall)
                {
                    connection.Log.LogWarning("{Door} closed connection {Id} from {Remote}: a write waited {Seconds:0} s on a peer that does not read",
                        door, connection.Id, connection.Remote, connection.WriteWaiting.TotalSeconds);
                    connection.Abort();
                    return;
                }

                connection.SendByte(TcpType.Ping);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
