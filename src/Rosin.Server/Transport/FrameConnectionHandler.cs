using Microsoft.AspNetCore.Connections;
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
    private static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(60);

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

    /// <summary>The connection has closed; the door lets go of what it kept for it.</summary>
    protected virtual ValueTask OnClosedAsync(FrameConnection connection) => ValueTask.CompletedTask;

    private async Task ServeAsync(FrameConnection connection, FrameReader reader, CancellationToken token)
    {
        using var idle = new CancellationTokenSource(IdleLimit, Server.Time);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(token, idle.Token);
        while (await reader.ReadAsync(reading.Token) is { } frame)
        {
            idle.CancelAfter(IdleLimit);
            if (connection.IsEnding)
            {
                // After a last message the client is only given time to close.
                continue;
            }

            switch (frame.Kind)
            {
                case FrameKind.PingPong:
                    connection.SendByte(FrameKind.Pong);
                    break;
                case FrameKind.Ping or FrameKind.Pong:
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
                connection.SendByte(FrameKind.Ping);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
