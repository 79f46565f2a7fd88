/*
 * Serializes a packet with PacketUtil and copies the document behind a fixed little-endian header
 * into one new array, keeping no state between calls.
 */
using System.Buffers.Binary;
using Network;

namespace Rosin.Server.Transport;

/// <summary>Frames envelopes for the wire: a session frame is kind, length and document; a group frame adds the group's kind and index.</summary>
public static class FrameEncoder
{
    public static byte[] Session(TcpPacket packet)
    {
        using MemoryStream document = PacketUtil.WritePacket(packet);
        // The length counts the document alone, without these 5 header bytes: 300 bytes make a
        // 305-byte frame with 2C 01 00 00 at offsets 1 to 4.
        byte[] frame = new byte[document.Length + 5];
        frame[0] = (byte)FrameKind.Session;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), (int)document.Length);
        document.ToArray().CopyTo(frame, 5);
        return frame;
    }

    public static byte[] Group(TcpPacket packet, byte groupKind, long groupIdx)
    {
        using MemoryStream document = PacketUtil.WritePacket(packet);
        // Kind 1, group kind 1, index 8 and length 4 bytes make 14; resizing one shifts every
        // later offset.
        byte[] frame = new byte[document.Length + 14];
        frame[0] = (byte)(packet.Packet is TcpGroupC2C ? FrameKind.GroupRelay : FrameKind.Group);
        frame[1] = groupKind;
        BinaryPrimitives.WriteInt64LittleEndian(frame.AsSpan(2), groupIdx);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(10), (int)document.Length);
        document.ToArray().CopyTo(frame, 14);
        return frame;
    }
}
