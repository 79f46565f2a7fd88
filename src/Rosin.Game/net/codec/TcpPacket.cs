using Newtonsoft.Json;

namespace Network;

/// <summary>The envelope of every message on a server connection.</summary>
public class TcpPacket
{
    /// <summary>The request id, which the server copies into its answer.</summary>
    public long C2S_ID;
    public object? Packet;
    public DateTime ServerTime;

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None, PacketUtil.JsonOpsLog);
}
