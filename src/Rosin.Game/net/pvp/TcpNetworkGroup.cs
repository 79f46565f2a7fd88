using System.Collections.Concurrent;

namespace Rosin;

/// <summary>The groups of one kind that a connection has joined, by the server's index.</summary>
public class GroupContainer : ConcurrentDictionary<long, TcpNetworkGroup>;

/// <summary>
/// One server group that the connection has joined: its address, its own handlers, and a queue that holds what arrives while
/// its owner is not ready for it.
/// </summary>
public class TcpNetworkGroup
{
    private readonly ConcurrentDictionary<string, ITcpGroupHandler> m_Handlers = new();
    private readonly ConcurrentQueue<TcpPacket> pendings = new();
    private bool _IsHandlePaused = true;

    public TcpNetworkGroup(TcpNetworkClient client, TcpPacketGroupInfo groupInfo)
    {
        Client = client;
        GroupInfo = groupInfo;
        Identifier = client.Identifier.Length == 0
            ? $"{groupInfo.GroupType}:{groupInfo.GroupIdx}"
            : $"{client.Identifier}({groupInfo.GroupType}:{groupInfo.GroupIdx})";
    }

    public string Identifier { get; }

    public TcpNetworkClient Client { get; }

    public TcpPacketGroupInfo GroupInfo { get; }

    public ETcpGroup GroupType => GroupInfo.GroupType;

    public long GroupIdx => GroupInfo.GroupIdx;

    /// <summary>While set, packets for the group wait; clearing it handles them all, in order, before it returns.</summary>
    public bool IsHandlePaused
    {
        get => _IsHandlePaused;
        set
        {
            _IsHandlePaused = value;
            while (!_IsHandlePaused && pendings.TryDequeue(out TcpPacket? pending))
            {
                Handle(pending);
            }
        }
    }

    /// <summary>A one-way message to the group.</summary>
    public virtual void Send(TcpGroupC2S message) =>
        Client.SendInternal(new TcpInvokeSender(Wrap(message)));

    /// <summary>A request to the group whose answer goes to the action.</summary>
    public void Invoke<InvokeT, AckT>(InvokeT message, Action<InvokeT, AckT>? action)
        where InvokeT : TcpGroupInvoke<AckT>
        where AckT : TcpAck => Client.InvokeInternal(message, action, GroupInfo);

    /// <summary>A request to the group, awaited without a time-out.</summary>
    public Task<AckT> InvokeAsync<AckT>(TcpGroupInvoke<AckT> message)
        where AckT : TcpAck => Client.InvokeAsyncInternal<AckT>(message, GroupInfo, use_timeout: false);

    /// <summary>Leaves the group: nothing more is dispatched to it.</summary>
    public void Quit() => Client.RemoveGroup(this);

    /// <summary>A received envelope: held while paused, else handled.</summary>
    public virtual void Process(TcpPacket envelope)
    {
        if (_IsHandlePaused)
        {
            pendings.Enqueue(envelope);
            return;
        }

        Handle(envelope);
    }

    /// <summary>Called after each handled message.</summary>
    protected virtual void OnProcessInternal(object message)
    {
    }

    protected void AddHandlerInternal(string name, ITcpGroupHandler handler)
    {
        if (!m_Handlers.TryAdd(name, handler))
        {
            throw new InvalidOperationException($"Cannot AddHandler to {GroupType}({GroupIdx}) : {name}");
        }
    }

    protected void RemoveHandlerInternal(string name)
    {
        if (!m_Handlers.TryRemove(name, out _))
        {
            throw new InvalidOperationException($"Cannot RemoveHandler from {GroupType}({GroupIdx}) : {name}");
        }
    }

    protected TcpPacketContainer Wrap(object message) =>
        new() { Packet = new TcpPacket { C2S_ID = TcpNetworkClient.GenC2S_ID(), Packet = message }, GroupInfo = GroupInfo };

    private void Handle(TcpPacket envelope)
    {
        object? message = envelope.Packet;
        string name = message?.GetType().FullName ?? "";
        if (!m_Handlers.TryGetValue(name, out ITcpGroupHandler? handler))
        {
            throw new InvalidOperationException("Not found handler in " + Identifier + " : " + name);
        }

        handler.Invoke(this, message as TcpGroupS2C);
        OnProcessInternal(message!);
    }
}

/// <summary>The handler of one kind of group message.</summary>
public interface ITcpGroupHandler
{
    void Invoke(TcpNetworkGroup group, TcpGroupS2C? packet);
}

/// <summary>Calls an action with the group and the message as their own classes.</summary>
public class TcpHandler<GroupT, T>(Action<GroupT, T> action) : ITcpGroupHandler
    where GroupT : TcpNetworkGroup
    where T : TcpGroupS2C
{
    public void Invoke(TcpNetworkGroup group, TcpGroupS2C? packet) => action((GroupT)group, (packet as T)!);
}
