namespace Rosin;

/// <summary>A group of a known class: typed handlers, relay messages, and events for what leaves and what is handled.</summary>
public abstract class TTcpNetworkGroup<GroupT>(TcpNetworkClient client, TcpPacketGroupInfo groupInfo) : TcpNetworkGroup(client, groupInfo)
    where GroupT : TTcpNetworkGroup<GroupT>
{
    /// <summary>A message is about to leave for the group.</summary>
    public event Action<GroupT, ITcpC2S>? OnSend;

    /// <summary>A message of the group has been handled.</summary>
    public event Action<GroupT, object>? OnProcess;

    public override void Send(TcpGroupC2S message)
    {
        OnSend?.Invoke((GroupT)this, message);
        base.Send(message);
    }

    /// <summary>A message for the other clients of the group, which the server passes on.</summary>
    public void Send(long account_idx, TcpGroupC2C message)
    {
        message.account_idx = account_idx;
        OnSend?.Invoke((GroupT)this, message);
        Client.SendInternal(new TcpInvokeSender(Wrap(message)));
    }

    /// <summary>A relay message whose own echo, passed back by the server, is its answer.</summary>
    public void InvokeRelay<T>(T message, Action<T, T>? action)
        where T : TcpGroupC2C => Client.InvokeInternal(message, action, GroupInfo);

    /// <summary>A relay message, awaited until its own echo comes back.</summary>
    public Task<T> InvokeRelayAsync<T>(T message)
        where T : TcpGroupC2C
    {
        message.account_idx = Client.SessionKey;
        return Client.InvokeAsyncInternal<T>(message, GroupInfo, use_timeout: false);
    }

    public void AddHandler<T>(Action<GroupT, T> action)
        where T : TcpGroupS2C => AddHandlerInternal(typeof(T).FullName!, new TcpHandler<GroupT, T>(action));

    public void RemoveHandler<T>()
        where T : TcpGroupS2C => RemoveHandlerInternal(typeof(T).FullName!);

    protected override void OnProcessInternal(object message) => OnProcess?.Invoke((GroupT)this, message);
}
