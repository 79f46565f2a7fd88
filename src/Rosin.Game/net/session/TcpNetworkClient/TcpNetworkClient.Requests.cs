using System.Collections.Concurrent;

namespace Rosin;

// Requests and their answers, the handshake, and the handlers of the server's pushes.
public partial class TcpNetworkClient
{
    private static long s_C2S_ID;
    private readonly ConcurrentDictionary<string, ITcpHandler> m_Handlers = new();
    private ITcpInvokeAwaiter? m_CurrentInvoke;
    private volatile bool isHandshake;
    private volatile bool networkingChange;

    /// <summary>The last request id given, process-wide.</summary>
    public static long C2S_ID => Interlocked.Read(ref s_C2S_ID);

    /// <summary>The handshake of this connection has been answered.</summary>
    public bool IsHandshake
    {
        get => isHandshake;
        set => isHandshake = value;
    }

    /// <summary>Connected and handshaken.</summary>
    public bool CanSend => IsConnected && isHandshake;

    /// <summary>
    /// Connected, and a request waits for its answer or is queued to. The queue is read before the waiting slot: the writer fills
    /// the slot before it takes the request off the queue, so a request on its way between the two is found in one or the other.
    /// </summary>
    public bool IsNetworking => IsConnected && (sends.Any(queued => queued.IsWait) || Volatile.Read(ref m_CurrentInvoke) != null);

    /// <summary>The busy event is due.</summary>
    public bool NetworkingChange
    {
        get => networkingChange;
        set => networkingChange = value;
    }

    /// <summary>Main thread only; every envelope that leaves takes a fresh one.</summary>
    public static long GenC2S_ID() => Interlocked.Increment(ref s_C2S_ID);

    /// <summary>Sets up, connects and handshakes; the handshake's answer comes back.</summary>
    public async Task<RecvT> Init<RecvT>(string identifier, string ip, TcpInvoke<RecvT> handshake, TcpNetworkClientOptions? options = null)
        where RecvT : TcpAck
    {
        Log.Info("TcpNetworkClient Init : " + identifier + ", " + ip);
        InitInternal(identifier, ip, options);
        await ConnectInternal();
        isHandlePaused = false;
        Log.Info($"[{Identifier}] Connected, Invoke Handshake");
        RecvT ack = await InvokeAsyncInternal<RecvT>(handshake, group_info: null, use_timeout: true);
        Log.Info($"[{Identifier}] Invoke Handshake Finished");
        isHandshake = true;
        return ack;
    }

    /// <summary>A one-way message of the session.</summary>
    /// <exception cref="TcpNetworkClientNotInitedException">There is no connection.</exception>
    public void Send(TcpC2S packet)
    {
        if (CheckSendable())
        {
            SendInternal(new TcpInvokeSender(Wrap(packet, null)));
        }
    }

    /// <summary>
    /// A request whose answer goes to the action, on the main thread; when the connection goes before the answer comes, the drop
    /// action is called instead.
    /// </summary>
    /// <exception cref="TcpNetworkClientNotInitedException">There has been no connection.</exception>
    public void Invoke<InvokeT, AckT>(InvokeT sendPacket, Action<InvokeT, AckT>? action, Action<InvokeT>? dropped = null)
        where InvokeT : TcpInvoke<AckT>
        where AckT : TcpAck
    {
        var request = new TcpInvokeAction<InvokeT, AckT>(Wrap(sendPacket, null), action, dropped);

        // The reader lets go of a lost line at once, and the loss is told at the next step: a request asked for in between is
        // lost with the line, as one queued at the loss is.
        if (wasConnected && !disconnecting && Volatile.Read(ref socket) == null)
        {
            request.Cancel();
            return;
        }

        if (CheckSendable())
        {
            SendInternal(request);
        }
    }

    /// <summary>A request whose answer completes the task; with a time-out unless a debugger is attached.</summary>
    /// <exception cref="TcpNetworkClientNotInitedException">There is no connection.</exception>
    public Task<AckT> InvokeAsync<AckT>(TcpInvoke<AckT> packet, bool use_timeout)
        where AckT : TcpAck
    {
        RequireSocket();
        return InvokeAsyncInternal<AckT>(packet, null, use_timeout);
    }

    public void InvokeInternal<InvokeT, AckT>(InvokeT packet, Action<InvokeT, AckT>? action, TcpPacketGroupInfo? group_info)
        where InvokeT : class
        where AckT : class => SendInternal(new TcpInvokeAction<InvokeT, AckT>(Wrap(packet, group_info), action));

    public Task<AckT> InvokeAsyncInternal<AckT>(object packet, TcpPacketGroupInfo? group_info, bool use_timeout)
        where AckT : class
    {
        TimeSpan? timeout = use_timeout && !isDebugging ? options.ServerTimeout : null;
        var awaiter = new TcpInvokeAwaiter<AckT>(Wrap(packet, group_info), timeout);
        SendInternal(awaiter);
        return awaiter.Task;
    }

    /// <summary>Queues a message for the writer.</summary>
    public void SendInternal(ITcpInvokeAwaiter request)
    {
        if (Single.Hard.BLog)
        {
            TcpPacket envelope = request.PacketContainer.Packet;
            string colour = envelope.Packet is TcpGroupC2C relay && relay.account_idx != SessionKey ? "green" : "lime";
            VLUtil.Log(
                "{0}[{1}{2}]{3} Send({4}) {5}", D.Color(colour), IdentifierPart(request.PacketContainer.GroupInfo), request.packet_name,
                D.GetColorEnd(), envelope.C2S_ID, PacketLogText.ToJson(envelope.Packet));
        }

        sends.Enqueue(request);
        WakeWriter();
        networkingChange = true;
        UpdateNetworking();
    }

    public void AddHandler<T>(Action<TcpNetworkClient, T> action)
        where T : TcpS2C
    {
        string name = typeof(T).FullName!;
        if (!m_Handlers.TryAdd(name, new TcpHandler<T>(action)))
        {
            throw new InvalidOperationException("Cannot AddHandler " + name);
        }
    }

    public void RemoveHandler<T>()
        where T : TcpS2C
    {
        string name = typeof(T).FullName!;
        if (!m_Handlers.TryRemove(name, out _))
        {
            throw new InvalidOperationException("Cannot RemoveHandler " + name);
        }
    }

    public void ClearHandlers() => m_Handlers.Clear();

    /// <summary>Makes the busy event due.</summary>
    public void RefreshNetworking() => networkingChange = true;

    /// <summary>Raises the busy event if it is due.</summary>
    public void UpdateNetworking()
    {
        if (networkingChange)
        {
            networkingChange = false;
            OnNetworking?.Invoke(this, IsNetworking);
        }
    }

    private static TcpPacketContainer Wrap(object packet, TcpPacketGroupInfo? group_info) =>
        new() { Packet = new TcpPacket { C2S_ID = GenC2S_ID(), Packet = packet }, GroupInfo = group_info };

    /// <summary>False, with a log line, during a disconnect that the game asked for.</summary>
    private bool CheckSendable()
    {
        if (disconnecting)
        {
            VLUtil.LogError("{0}", "[" + Identifier + "] Disconnecting");
            return false;
        }

        RequireSocket();
        return true;
    }

    private void RequireSocket()
    {
        if (Volatile.Read(ref socket) == null)
        {
            throw new TcpNetworkClientNotInitedException("TcpClient is Not Connected. Please Init");
        }
    }

    /// <summary>The part of a packet log line that says where it goes or comes from.</summary>
    private string IdentifierPart(TcpPacketGroupInfo? group) => group == null ? GetIdentifier("{0}-")
        : Identifier.Length == 0 ? $"{group.GroupType}:{group.GroupIdx}-"
        : $"{Identifier} ({group.GroupType}:{group.GroupIdx})-";
}
