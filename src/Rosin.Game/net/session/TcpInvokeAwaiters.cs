namespace Rosin;

/// <summary>What a connection queues: one message, and what to do with its answer if it has one.</summary>
public interface ITcpInvokeAwaiter
{
    long C2S_ID { get; }

    TcpPacketContainer PacketContainer { get; }

    /// <summary>The class of the answer that ends this request.</summary>
    Type AckType { get; }

    /// <summary>The full class name of the message sent.</summary>
    string packet_name { get; }

    void SetResult(object ack);

    void SetException(Exception exception);

    /// <summary>The connection is gone before an answer came.</summary>
    void Cancel();

    /// <summary>Nothing queued behind it leaves before it is answered.</summary>
    bool IsWait { get; }

    /// <summary>The server's error answers go to this request rather than to the connection's error event.</summary>
    bool IsException { get; }
}

/// <summary>A one-way message: done once written.</summary>
public class TcpInvokeSender(TcpPacketContainer container) : ITcpInvokeAwaiter
{
    public long C2S_ID => PacketContainer.Packet.C2S_ID;

    public TcpPacketContainer PacketContainer { get; } = container;

    public Type AckType => throw new NotImplementedException($"A one-way message has no answer : {packet_name}");

    public string packet_name => PacketContainer.Packet.Packet?.GetType().FullName ?? "";

    public bool IsWait => false;

    public bool IsException => false;

    public void SetResult(object ack) => throw new NotImplementedException($"A one-way message has no answer : {packet_name}");

    public void SetException(Exception exception) => throw new NotImplementedException($"A one-way message has no answer : {packet_name}");

    public void Cancel()
    {
    }
}

/// <summary>
/// A request whose answer goes to a callback on the main thread. Errors go to the connection's error event. A request that its
/// connection lost before the answer came goes to the drop callback instead, once, on the main thread.
/// </summary>
public class TcpInvokeAction<InvokeT, AckT>(TcpPacketContainer container, Action<InvokeT, AckT>? action, Action<InvokeT>? dropped = null)
    : ITcpInvokeAwaiter
    where InvokeT : class
    where AckT : class
{
    private int cancelled;

    public long C2S_ID => PacketContainer.Packet.C2S_ID;

    public TcpPacketContainer PacketContainer { get; } = container;

    public Type AckType => typeof(AckT);

    public string packet_name => PacketContainer.Packet.Packet?.GetType().FullName ?? "";

    public bool IsWait => true;

    public bool IsException => false;

    public void SetResult(object ack)
    {
        if (!ExceptionHandler.ShouldStop && action != null)
        {
            action((InvokeT)PacketContainer.Packet.Packet!, (AckT)ack);
        }
    }

    public void SetException(Exception exception) => throw new NotImplementedException($"A callback request takes no error : {packet_name}");

    /// <summary>The callback is never called; the drop callback is, on the main thread, however many times the loss is told.</summary>
    public void Cancel()
    {
        if (dropped != null && Interlocked.Exchange(ref cancelled, 1) == 0)
        {
            var request = (InvokeT)PacketContainer.Packet.Packet!;
            MainThread.Post(() =>
            {
                if (!ExceptionHandler.ShouldStop)
                {
                    dropped(request);
                }
            });
        }
    }
}

/// <summary>
/// A request whose answer completes a task. With a time-out the timer starts at queueing and fails only the caller: the request
/// stays the one waiting, so that a late answer still frees the connection. The first completion wins.
/// </summary>
public class TcpInvokeAwaiter<T> : ITcpInvokeAwaiter, ITimedInvoke
    where T : class
{
    private readonly TaskCompletionSource<T> completion_source = new();
    private CancellationTokenSource? cancellation_token;

    public TcpInvokeAwaiter(TcpPacketContainer container, TimeSpan? timeout)
    {
        PacketContainer = container;
        UseTimeout = timeout != null;
        if (timeout is { } span)
        {
            cancellation_token = new CancellationTokenSource();
            RunTimer(span, cancellation_token.Token);
        }
    }

    public TcpPacketContainer PacketContainer { get; }

    public bool UseTimeout { get; }

    public long C2S_ID => PacketContainer.Packet.C2S_ID;

    public Type AckType => typeof(T);

    public string packet_name => PacketContainer.Packet.Packet?.GetType().FullName ?? "";

    public bool IsWait => true;

    public bool IsException => true;

    public Task<T> Task => completion_source.Task;

    public void SetResult(object ack)
    {
        if (StopTimer())
        {
            completion_source.TrySetResult((T)ack);
        }
    }

    public void SetException(Exception exception)
    {
        if (StopTimer())
        {
            completion_source.TrySetException(exception);
        }
    }

    public void Cancel()
    {
        StopTimer();
        completion_source.TrySetCanceled();
    }

    /// <summary>False once a time-out has fired, after which nothing more reaches the caller.</summary>
    private bool StopTimer()
    {
        if (!UseTimeout)
        {
            return true;
        }

        CancellationTokenSource? timer = Interlocked.Exchange(ref cancellation_token, null);
        timer?.Cancel();
        return timer != null;
    }

    private async void RunTimer(TimeSpan timeout, CancellationToken token)
    {
        try
        {
            await Clock.Delay((int)timeout.TotalMilliseconds, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (Interlocked.Exchange(ref cancellation_token, null) != null)
        {
            VLUtil.LogError("Invoke TimedOut : {0}", typeof(T).FullName);
            completion_source.TrySetException(new TimeoutException("Invoke TimedOut : " + typeof(T).FullName));
        }
    }
}

/// <summary>A request that may end by its own time-out.</summary>
public interface ITimedInvoke
{
    bool UseTimeout { get; }
}

/// <summary>The handler of one kind of push from the server.</summary>
public interface ITcpHandler
{
    void Invoke(TcpNetworkClient client, object? packet);
}

/// <summary>Calls an action with the push as its own class.</summary>
public class TcpHandler<T>(Action<TcpNetworkClient, T> action) : ITcpHandler
    where T : TcpS2C
{
    public void Invoke(TcpNetworkClient client, object? packet) => action(client, (packet as TcpS2C as T)!);
}

/// <summary>Sending on a connection that was never opened, or is gone.</summary>
public class TcpNetworkClientNotInitedException(string message) : Exception(message);
