#pragma warning disable CS0067 // raised once the connection is written

namespace Rosin;

/// <summary>A group that a client has joined on the server.</summary>
// TODO: send through the connection, and dispatch what arrives.
public abstract class TcpNetworkGroup
{
    public TcpNetworkClient Client { get; protected init; } = null!;

    public virtual long GroupIdx { get; protected init; }

    /// <summary>While set, what arrives for the group waits.</summary>
    public bool IsHandlePaused { get; set; } = true;

    public virtual void Send(TcpGroupC2S message)
    {
    }

    public virtual void Send(long account_idx, TcpGroupC2C message) => message.account_idx = account_idx;

    public virtual void Invoke<InvokeT, AckT>(InvokeT message, Action<InvokeT, AckT>? action)
        where InvokeT : TcpGroupInvoke<AckT>
        where AckT : TcpAck
    {
    }

    public virtual Task<AckT> InvokeAsync<AckT>(TcpGroupInvoke<AckT> message)
        where AckT : TcpAck => Task.FromException<AckT>(new TcpNetworkClientNotInitedException("TcpClient is Not Connected. Please Init"));

    /// <summary>Leaves the group.</summary>
    public void Quit()
    {
    }
}

/// <summary>A group with typed handlers and send and dispatch events.</summary>
public abstract class TTcpNetworkGroup<GroupT> : TcpNetworkGroup
    where GroupT : TTcpNetworkGroup<GroupT>
{
    public event Action<GroupT, object>? OnSend;

    public event Action<GroupT, object>? OnProcess;

    public void AddHandler<T>(Action<GroupT, T> action)
    {
    }
}

/// <summary>The server group in which the two clients of a match exchange messages.</summary>
public class TcpGroupPVP : TTcpNetworkGroup<TcpGroupPVP>
{
    public long AccountIdx => Client.SessionKey;
}
