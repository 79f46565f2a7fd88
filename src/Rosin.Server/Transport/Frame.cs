using Network;

namespace Rosin.Server.Transport;

/// <summary>
/// One frame read from a client: a ping byte, or a message with its envelope. A group frame also carries its group's kind and
/// index, and the bytes it came in, so that a relay can pass it on unchanged.
/// </summary>
public sealed record Frame(FrameKind Kind, TcpPacket? Packet = null, byte GroupKind = 0, long GroupIdx = 0, byte[]? Bytes = null)
{
    public bool IsMessage => Packet is not null;
}
