using System.Buffers;
using Network;

namespace Rosin.Server.Transport;

/// <summary>Frames envelopes for the wire with the client codec's own writer, into arrays that a connection's queue can hold.</summary>
public static class FrameEncoder
{
    public static byte[] Session(TcpPacket packet) => Encode(new TcpPacketContainer { Packet = packet });

    public static byte[] Group(TcpPacket packet, TcpPacketGroupInfo group) => Encode(new TcpPacketContainer { Packet = packet, GroupInfo = group });

    private static byte[] Encode(TcpPacketContainer container)
    {
        byte[] pooled = TcpFrame.Write(container, out int length);
        try
        {
            return pooled.AsSpan(0, length).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pooled);
        }
    }
}
