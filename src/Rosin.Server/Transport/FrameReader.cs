using System.Buffers;
using System.Buffers.Binary;
using System.IO.Pipelines;
using Network;
using Newtonsoft.Json;

namespace Rosin.Server.Transport;

/// <summary>
/// Reads a client's frames off a connection. A length above <see cref="MaxDocumentBytes"/> or below one, a kind the client may not
/// send, and a document that the client codec would refuse all end the connection as a <see cref="FrameRefusedException"/>.
/// Each document is decoded from exactly the bytes its frame names.
/// </summary>
public sealed class FrameReader(PipeReader input)
{
    /// <summary>The most bytes one document may take, as the client's own reader allows.</summary>
    public const int MaxDocumentBytes = 1 << 24;

    private const int SessionHeader = 5;
    private const int GroupHeader = 14;

    /// <summary>The next frame, or null once the peer has closed.</summary>
    public async ValueTask<Frame?> ReadAsync(CancellationToken token)
    {
        byte[] kindByte = new byte[1];
        while (true)
        {
            if (!await FillAsync(kindByte, token))
            {
                return null;
            }

            var kind = (FrameKind)kindByte[0];
            switch (kind)
            {
                case FrameKind.Invalid:
                    continue;
                case FrameKind.Ping or FrameKind.Pong or FrameKind.PingPong:
                    return new Frame(kind);
                case FrameKind.Session or FrameKind.Group or FrameKind.GroupRelay:
                    return await ReadMessageAsync(kind, token);
                default:
                    throw new FrameRefusedException($"a frame of kind {kindByte[0]}");
            }
        }
    }

    private async ValueTask<Frame?> ReadMessageAsync(FrameKind kind, CancellationToken token)
    {
        int header = kind == FrameKind.Session ? SessionHeader : GroupHeader;
        byte[] head = new byte[header];
        head[0] = (byte)kind;
        if (!await FillAsync(head.AsMemory(1), token))
        {
            return null;
        }

        int length = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(header - sizeof(int)));
        if (length <= 0 || length > MaxDocumentBytes)
        {
            throw new FrameRefusedException($"a frame that claims {length} bytes");
        }

        byte[] bytes = new byte[header + length];
        head.CopyTo(bytes, 0);
        if (!await FillAsync(bytes.AsMemory(header), token))
        {
            return null;
        }

        TcpPacket packet = Decode(bytes.AsSpan(header), bytes, header);
        return kind == FrameKind.Session
            ? new Frame(kind, packet)
            : new Frame(kind, packet, head[1], BinaryPrimitives.ReadInt64LittleEndian(head.AsSpan(2)), bytes);
    }

    private static TcpPacket Decode(ReadOnlySpan<byte> document, byte[] bytes, int offset)
    {
        if (document.Length < sizeof(int) || BinaryPrimitives.ReadInt32LittleEndian(document) != document.Length)
        {
            throw new FrameRefusedException("a document whose length differs from its frame's");
        }

        TcpPacket packet;
        try
        {
            packet = PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(bytes, offset, document.Length, writable: false));
        }
        catch (JsonException exception)
        {
            throw new FrameRefusedException(DecodeFailure(exception), exception);
        }

        return packet.Packet is ITcpC2S ? packet : throw new FrameRefusedException("a document that holds no client message");
    }

    /// <summary>
    /// Says why a document failed without quoting the values in it, which may hold a token. The codec's own reasons name only
    /// lengths, kinds and class names.
    /// </summary>
    private static string DecodeFailure(JsonException exception)
    {
        // The codec's refusal of a class name arrives wrapped in the serializer's own exception.
        while (exception.InnerException is JsonException inner)
        {
            exception = inner;
        }

        string message = exception.Message;
        bool ownReason = message.StartsWith("The packet", StringComparison.Ordinal) || message.StartsWith('\'');
        string path = exception switch
        {
            JsonReaderException reader => reader.Path ?? "",
            JsonSerializationException serialization => serialization.Path ?? "",
            _ => "",
        };
        string reason = ownReason ? message : $"a document that does not decode at '{path}'";
        return LogText.Clean(reason);
    }

    /// <summary>Fills the range from the connection; false when the peer closed first.</summary>
    private async ValueTask<bool> FillAsync(Memory<byte> destination, CancellationToken token)
    {
        int filled = 0;
        while (filled < destination.Length)
        {
            ReadResult result = await input.ReadAsync(token);
            ReadOnlySequence<byte> buffer = result.Buffer;
            long take = Math.Min(buffer.Length, destination.Length - filled);
            buffer.Slice(0, take).CopyTo(destination.Span[filled..]);
            filled += (int)take;
            input.AdvanceTo(buffer.GetPosition(take));
            if (filled < destination.Length && (result.IsCompleted || result.IsCanceled))
            {
                return false;
            }
        }

        return true;
    }
}
