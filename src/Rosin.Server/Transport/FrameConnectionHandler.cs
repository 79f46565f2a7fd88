using Microsoft.AspNetCore.Connections;
using Network;
using Microsoft.Extensions.Logging;

namespace Rosin.Server.Transport;

/// <summary>
/// The plumbing that every game door shares: it reads a client's frames one at a time, answers each ping that asks for it at once,
/// sends a keep-alive every second, and closes a connection that breaks the protocol, with one log line that says why. A door
/// says what a message means.
/// </summary>
public abstract class FrameConnectionHandler(ServerContext server, string door) : ConnectionHandler
{
    /// <summary>A client that sends nothing for this long has gone, though its socket may not say so.</summary>
    private static readonly TimeSpan IdleLimit = TimeSpan.FromMinutes(5);

    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(1);

    protected ServerContext Server { get; } = server;

    protected ILogger Log { get; } = server.Logs.CreateLogger("Rosin.Server." + door);

    public override async Task OnConnectedAsync(ConnectionContext context)
    {
        await using var connection = new FrameConnection(context, Server.Time);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(context.ConnectionClosed, Server.Stopping);
        Task pings = SendKeepAlivesAsync(connection, stop.Token);
        try
        {
            await ServeAsync(connection, new FrameReader(context.Transport.Input), stop.Token);
        }
        catch (FrameRefusedException refused)
        {
            Log.LogWarning("{Door} refused connection {Id} from {Remote}: {Reason}", door, connection.Id, connection.Remote, refused.Message);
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

    /// <summary>Handles one message frame. A frame that the door does not take throws <see cref="FrameRefusedException"/>.</summary>
    protected abstract ValueTask OnMessageAsync(FrameConnection connection, Frame frame);

    /// <summary>Any frame arrived, pings included: the client is still there.</summary>
    protected virtual void OnFrame(FrameConnection connection)
    {
    }

    /// <summary>The connection has closed; the door lets go of what it kept for it.</summary>
    protected virtual ValueTask OnClosedAsync(FrameConnection connection) => ValueTask.CompletedTask;

    private async Task ServeAsync(FrameConnection connection, FrameReader reader, CancellationToken token)
    {
        using var idle = new CancellationTokenSource(IdleLimit, Server.Time);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(token, idle.Token);
        while (await reader.ReadAsync(reading.Token) is { } frame)
        {
            idle.CancelAfter(IdleLimit);
            OnFrame(connection);
            if (connection.IsEnding)
            {
                // After a last message the client is only given time to close.
                continue;
            }

            switch (frame.Kind)
            {
                case TcpType.PingPong:
                    connection.SendByte(TcpType.Pong);
                    break;
                case TcpType.Ping or TcpType.Pong:
                    break;
                default:
                    await OnMessageAsync(connection, frame);
                    break;
            }
        }
    }

    private async Task SendKeepAlivesAsync(FrameConnection connection, CancellationToken token)
    {
        try
        {
            using var timer = new PeriodicTimer(KeepAlive, Server.Time);
            while (await timer.WaitForNextTickAsync(token))
            {
                connection.SendByte(TcpType.Ping);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
