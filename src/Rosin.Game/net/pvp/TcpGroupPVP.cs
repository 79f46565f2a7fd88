namespace Rosin;

/// <summary>The server group in which the two clients of a match exchange messages.</summary>
public class TcpGroupPVP : TTcpNetworkGroup<TcpGroupPVP>
{
    /// <summary>The join's answer is the owner's to read; the group keeps only its address.</summary>
    public TcpGroupPVP(TcpNetworkClient client, TcpPacketGroupInfo groupInfo, JoinAck ack)
        : base(client, groupInfo) => _ = ack;

    /// <summary>The account that this client plays for.</summary>
    public long AccountIdx => Client.SessionKey;
}
