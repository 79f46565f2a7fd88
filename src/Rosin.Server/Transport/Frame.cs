using Network;

namespace Rosin.Server.Transport;

/// <summary>
/// One frame read from a client: a ping byte, or a message with its envelope. A group frame also carries its group's address
/// and the bytes it came in, so that a relay can pass it on unchanged.
/// </summary>
public sealed record Frame(TcpType Kind, TcpPacket? Packet = null, TcpPacketGroupInfo? Group = null, byte[]? Bytes = null);
