using System.Buffers;
using System.Buffers.Binary;
using Newtonsoft.Json;

namespace Network;

/// <summary>The type byte that opens every frame on a server connection.</summary>
public enum TcpType : byte
{
    /// <summary>Never sent; a zero byte between frames is skipped.</summary>
    Invalid,

    /// <summary>A keep-alive that wants no answer.</summary>
    Ping,

    /// <summary>The server's answer to <see cref="PingPong"/>.</summary>
    Pong,

    /// <summary>A keep-alive that asks for a <see cref="Pong"/>.</summary>
    PingPong,

    /// <summary>A message of the session, outside any group.</summary>
    Session,

    /// <summary>A message to or from a server group.</summary>
    Group,

    /// <summary>A message that the server passes on to the other members of the group.</summary>
    GroupRelay,
}

/// <summary>The kinds of server group. A match is a <see cref="PVP"/> group.</summary>
public enum ETcpGroup
{
    PVP,
    Chat,
}

/// <summary>The address of a group frame: the group's kind and the server's number for it.</summary>
public class TcpPacketGroupInfo
{
    public ETcpGroup GroupType;
    public long GroupIdx;
}

/// <summary>What the send and receive queues carry: one envelope, with its group address for a group frame.</summary>
public class TcpPacketContainer
{
    public TcpPacket Packet = null!;
    public TcpPacketGroupInfo? GroupInfo;
}

/// <summary>Reads a message's group kind from its full class name: <c>Tcp.PVP.Join</c> belongs to <see cref="ETcpGroup.PVP"/>.</summary>
public static class TcpGroupUtil
{
    public static ETcpGroup GetGroupType(string packet_name)
    {
        string[] parts = packet_name.Split('.', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length > 1 && Enum.TryParse(parts[1], ignoreCase: false, out ETcpGroup kind) && Enum.IsDefined(kind) && parts[1] == kind.ToString()
            ? kind
            : throw new ArgumentException($"'{packet_name}' names no group kind.", nameof(packet_name));
    }
}

/// <summary>
/// The byte layout of frames. A session frame is the type, a little-endian 32-bit length L and L bytes of BSON; a group frame puts
/// the group's kind (one byte) and index (64 bits) between the type and L. Payload buffers come from the shared pool.
/// </summary>
public static class TcpFrame
{
    /// <summary>Type and length.</summary>
    public const int SessionHeaderSize = 5;

    /// <summary>Type, kind, index and length.</summary>
    public const int GroupHeaderSize = 14;

    /// <summary>What follows the type byte of a group frame: kind, index and length.</summary>
    public const int GroupAddressSize = 13;

    /// <summary>The longest document a peer may announce. Far above any message, and low enough that a lie costs little.</summary>
    public const int MaxLength = 16 << 20;

    /// <summary>Encodes a container into a pooled buffer; return it to <see cref="ArrayPool{T}.Shared"/> once it is sent.</summary>
    public static byte[] Write(TcpPacketContainer container, out int length)
    {
        using MemoryStream document = PacketUtil.WritePacket(container.Packet);
        int documentLength = (int)document.Length;
        TcpPacketGroupInfo? group = container.GroupInfo;
        length = documentLength + (group == null ? SessionHeaderSize : GroupHeaderSize);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(length);
        Span<byte> frame = buffer.AsSpan(0, length);
        if (group == null)
        {
            frame[0] = (byte)TcpType.Session;
            frame = frame[1..];
        }
        else
        {
            frame[0] = (byte)(container.Packet.Packet is TcpGroupC2C ? TcpType.GroupRelay : TcpType.Group);
            frame[1] = (byte)group.GroupType;
            BinaryPrimitives.WriteInt64LittleEndian(frame[2..], group.GroupIdx);
            frame = frame[10..];
        }

        BinaryPrimitives.WriteInt32LittleEndian(frame, documentLength);
        document.GetBuffer().AsSpan(0, documentLength).CopyTo(frame[sizeof(int)..]);
        return buffer;
    }

    /// <summary>The document length L of a frame header. A negative one, or one above <see cref="MaxLength"/>, is refused.</summary>
    /// <exception cref="InvalidDataException">The peer named a length that no honest frame has.</exception>
    public static int ReadLength(ReadOnlySpan<byte> header)
    {
        int length = BinaryPrimitives.ReadInt32LittleEndian(header);
        return length is >= 0 and <= MaxLength ? length : throw new InvalidDataException($"Invalid frame length : {length}");
    }

    /// <summary>The group address held in the 13 bytes after a group frame's type.</summary>
    public static TcpPacketGroupInfo ReadGroupInfo(ReadOnlySpan<byte> address) =>
        new() { GroupType = (ETcpGroup)address[0], GroupIdx = BinaryPrimitives.ReadInt64LittleEndian(address[1..]) };

    /// <summary>Decodes the envelope from exactly the first <paramref name="length"/> bytes of a (pooled) buffer.</summary>
    /// <exception cref="JsonException">The bytes are not one whole document of exactly that length.</exception>
    public static TcpPacket Read(byte[] buffer, int length)
    {
        // The document's own length must agree with the frame's, so that spare bytes of a pooled buffer are never read.
        if (length < sizeof(int) || BinaryPrimitives.ReadInt32LittleEndian(buffer) != length)
        {
            throw new JsonReaderException($"The frame holds {length} bytes, and its document says otherwise.");
        }

        return PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(buffer, 0, length, writable: false));
    }

    /// <summary>The name of a received type byte, or its number when it has none.</summary>
    public static string NameOf(TcpType type) => Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
