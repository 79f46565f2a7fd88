namespace Network;

/// <summary>The envelope of every message on a server connection.</summary>
public class TcpPacket
{
    /// <summary>The request id, which the server copies into its answer.</summary>
    public long C2S_ID;
    public object? Packet;

    /// <summary>The sender's local time when the envelope was encoded.</summary>
    public DateTime ServerTime;

    /// <summary>One line of JSON for error texts, with the session tokens masked.</summary>
    public string ToJson() => PacketLogText.ToJson(this);
}
