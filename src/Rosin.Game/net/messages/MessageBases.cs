using Newtonsoft.Json;

namespace Network;

/// <summary>A one-way message to the server.</summary>
public abstract class TcpC2S : ITcpC2S;

/// <summary>A push from the server.</summary>
public abstract class TcpS2C : ITcpS2C;

/// <summary>The server's answer to a request.</summary>
public abstract class TcpAck : ITcpAck, IDisposable
{
    /// <summary>An answer holds nothing to release.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);
}

/// <summary>A request, answered by an <typeparamref name="AckT"/> or a <see cref="PacketError"/>.</summary>
public abstract class TcpInvoke<AckT> : ITcpInvoke
    where AckT : TcpAck
{
    [JsonIgnore]
    public virtual Type AckType => typeof(AckT);
}

/// <summary>A request within a group.</summary>
public abstract class TcpGroupInvoke<AckT> : TcpInvoke<AckT>, ITcpGroupC2S
    where AckT : TcpAck;

/// <summary>A request to join a group.</summary>
public abstract class TcpGroupJoinInvoke<AckT> : TcpGroupInvoke<AckT>, ITcpGroupJoin
    where AckT : TcpAck;

/// <summary>The answer to a request within a group.</summary>
public abstract class TcpGroupAck : TcpAck;

/// <summary>The answer to a request to join a group.</summary>
public abstract class TcpGroupJoinAck : TcpGroupAck;

/// <summary>A one-way message to the server within a group.</summary>
public abstract class TcpGroupC2S : ITcpGroupC2S;

/// <summary>A group message that names the account it speaks for.</summary>
public abstract class TcpGroupC2SWithAccountIdx : TcpGroupC2S
{
    public long account_idx;
}

/// <summary>A push from the server to a group.</summary>
public abstract class TcpGroupS2C : TcpS2C;

/// <summary>A message from one client of a group to the other, relayed by the server.</summary>
public abstract class TcpGroupC2C : TcpGroupS2C, ITcpC2S, ITcpRelay, ITcpAck
{
    /// <summary>The sender's fixed step on which the message takes effect.</summary>
    public long sendFiexdFrame;
    public long account_idx;
    public int sendindex;

    /// <summary>Deliver at once, without waiting for the sender's step.</summary>
    public bool IgnoreFrame;
}
