using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Rosin.Server.Http;

/// <summary>
/// The sign-in door's wait for a request: once its TLS is done, and again after each answer, a connection has the deadline to
/// have sent a whole request's headers, or it is closed. Kestrel's own waits look once a second and close a second or two
/// late, and over HTTP/2 any frame, a ping say, puts them off for ever; this one keeps to the moment, and only a request buys
/// time. While a request is served the wait stands still: its body keeps to Kestrel's least rate meanwhile. A connection is served
/// so many requests (<see cref="Transport.DoorLimits.RequestsPerHttpsConnection"/>): the last one's answer closes it, and one sent
/// beyond it, pipelined or on a stream of its own, is refused unserved.
/// </summary>
public sealed class RequestDeadline : IDisposable
{
    private static readonly object Key = new();
    private readonly ConnectionContext connection;
    private readonly TimeSpan deadline;
    private readonly TimeProvider time;
    private readonly ILogger log;
    private readonly ITimer timer;
    private readonly Lock turn = new();
    private readonly int requestsAllowed;
    private int serving;
    private int requests;
    private long armedAt;

    private RequestDeadline(ConnectionContext connection, TimeSpan deadline, int requestsAllowed, TimeProvider time, ILogger log)
    {
        this.connection = connection;
        this.deadline = deadline;
        this.requestsAllowed = requestsAllowed;
        this.time = time;
        this.log = log;
        armedAt = time.GetTimestamp();
        timer = time.CreateTimer(_ => Expire(), null, deadline, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The connection's middleware, after its TLS: the wait starts once the handshake is done.</summary>
    public static Func<ConnectionDelegate, ConnectionDelegate> Watch(Transport.DoorLimits doors, TimeProvider time, ILogger log) => next => async connection =>
    {
        // The host's own loopback address is its operator's, whose tools may ask as often as they like.
        int requests = doors.IsUnmetered((connection.RemoteEndPoint as System.Net.IPEndPoint)?.Address) ? int.MaxValue : doors.RequestsPerHttpsConnection;
        using var watch = new RequestDeadline(connection, doors.HandshakeDeadline, requests, time, log);
        connection.Items[Key] = watch;
        await next(connection);
    };

    /// <summary>The requests' first middleware: a request whose headers came stops the wait until it has been answered.</summary>
    public static async Task ServeAsync(HttpContext context, RequestDelegate next)
    {
        RequestDeadline? watch = context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(Key, out object? found) == true
            ? found as RequestDeadline
            : null;
        switch (watch?.Count())
        {
            case Turn.Beyond:
                context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                return;
            case Turn.Last:
                // Its answer closes the connection: the next request comes on a new one, which its address's allowance of connects bounds.
                context.Features.Get<IConnectionLifetimeNotificationFeature>()?.RequestClose();
                break;
        }

        watch?.Begin();
        try
        {
            await next(context);
        }
        finally
        {
            watch?.End();
        }
    }

    public void Dispose() => timer.Dispose();

    /// <summary>Counts a request that has come: within the connection's, its last, or beyond it.</summary>
    private Turn Count()
    {
        int count = Interlocked.Increment(ref requests);
        if (count > requestsAllowed)
        {
            if (count == requestsAllowed + 1)
            {
                log.LogInformation("The SignIn door refused requests of connection {Id} from {Remote}: it asked past the {Requests} that a connection is served",
                    connection.ConnectionId, connection.RemoteEndPoint, requestsAllowed);
            }

            return Turn.Beyond;
        }

        return count == requestsAllowed ? Turn.Last : Turn.Within;
    }

    private enum Turn
    {
        Within,
        Last,
        Beyond,
    }

    private void Begin()
    {
        lock (turn)
        {
            if (serving++ == 0)
            {
                // A request in progress, a sign-in waiting its turn say, is no idle connection to close for a newcomer.
                connection.Features.Get<Transport.ConnectionGate.Pass>()?.Busy();
            }

            timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }
    }

    private void End()
    {
        lock (turn)
        {
            if (--serving == 0)
            {
                connection.Features.Get<Transport.ConnectionGate.Pass>()?.Idle();
                armedAt = time.GetTimestamp();
                timer.Change(deadline, Timeout.InfiniteTimeSpan);
            }
        }
    }

    private void Expire()
    {
        lock (turn)
        {
            if (serving > 0)
            {
                // A request came meanwhile; its answer arms the wait anew.
                return;
            }

            TimeSpan left = deadline - time.GetElapsedTime(armedAt);
            if (left > TimeSpan.Zero)
            {
                // Armed anew by an answer since, or a tick early.
                timer.Change(left, Timeout.InfiniteTimeSpan);
                return;
            }
        }

        log.LogInformation("The SignIn door closed connection {Id} from {Remote}: no request within {Seconds:0.#} s",
            connection.ConnectionId, connection.RemoteEndPoint, deadline.TotalSeconds);
        connection.Abort(new ConnectionAbortedException("No request within the deadline."));
    }
}
