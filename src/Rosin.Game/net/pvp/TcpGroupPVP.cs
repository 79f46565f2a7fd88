namespace Rosin;

/// <summary>The server group in which the two clients of a match exchange messages.</summary>
// TODO: send through the connection, and dispatch what arrives. Nothing joins a group yet.
public abstract class TcpGroupPVP
{
    public abstract long GroupIdx { get; }

    public abstract void Send(TcpGroupC2S message);

    public abstract void Send(long account_idx, TcpGroupC2C message);

    public abstract void Invoke<InvokeT, AckT>(InvokeT message, Action<InvokeT, AckT>? action)
        where InvokeT : TcpGroupInvoke<AckT>
        where AckT : TcpAck;
}
