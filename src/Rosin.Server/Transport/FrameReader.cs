using System.Buffers;
using System.IO.Pipelines;
using Network;
using Newtonsoft.Json;

namespace Rosin.Server.Transport;

/// <summary>
/// Reads a client's frames off a connection with the client codec's own checks: a length above its cap or below one, a kind the
/// client may not send, and a document that the codec refuses all end the connection as a <see cref="FrameRefusedException"/>.
/// Each document is decoded from exactly the bytes its frame names. Every frame, and every zero byte skipped between frames,
/// takes its share of the connection's allowance first, when it has one.
/// </summary>
public sealed class FrameReader(PipeReader input, FrameAllowance? allowance = null)
{
    private const int FirstDocumentBuffer = 64 * 1024;

    /// <summary>The longest document taken now: the codec's cap, or less before a handshake.</summary>
    public int Limit { get; set; } = TcpFrame.MaxLength;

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

            if (allowance is not null)
            {
                await allowance.TakeAsync(token);
            }

            var kind = (TcpType)kindByte[0];
            switch (kind)
            {
                case TcpType.Invalid:
                    continue;
                case TcpType.Ping or TcpType.Pong or TcpType.PingPong:
                    return new Frame(kind);
                case TcpType.Session or TcpType.Group or TcpType.GroupRelay:
                    return await ReadMessageAsync(kind, token);
                default:
                    throw new FrameRefusedException($"a frame of kind {TcpFrame.NameOf(kind)}");
            }
        }
    }

    private async ValueTask<Frame?> ReadMessageAsync(TcpType kind, CancellationToken token)
    {
        byte[] head = new byte[(kind == TcpType.Session ? TcpFrame.SessionHeaderSize : TcpFrame.GroupHeaderSize) - 1];
        if (!await FillAsync(head, token))
        {
            return null;
        }

        int length;
        try
        {
            length = TcpFrame.ReadLength(head.AsSpan(head.Length - sizeof(int)));
        }
        catch (InvalidDataException refused)
        {
            throw new FrameRefusedException(refused.Message);
        }

        if (length == 0)
        {
            throw new FrameRefusedException("an empty frame");
        }

        if (length > Limit)
        {
            throw new FrameRefusedException($"a document of {length} bytes where {Limit} is the most");
        }

        byte[]? document = await ReadDocumentAsync(length, token);
        if (document == null)
        {
            return null;
        }

        TcpPacket packet = Decode(document);
        return kind == TcpType.Session
            ? new Frame(kind, packet)
            : new Frame(kind, packet, TcpFrame.ReadGroupInfo(head), [(byte)kind, .. head, .. document]);
    }

    private static TcpPacket Decode(byte[] document)
    {
        TcpPacket packet;
        try
        {
            packet = TcpFrame.Read(document, document.Length);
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
        bool ownReason = message.StartsWith("The packet", StringComparison.Ordinal) || message.StartsWith("The frame", StringComparison.Ordinal)
                         || message.StartsWith('\'');
        string path = exception switch
        {
            JsonReaderException reader => reader.Path ?? "",
            JsonSerializationException serialization => serialization.Path ?? "",
            _ => "",
        };
        string reason = ownReason ? message : $"a document that does not decode at '{path}'";
        return LogText.Clean(reason);
    }
    /// <summary>
    /// The document's bytes, or null when the peer closed first. The buffer grows only as bytes arrive, so that a length alone,
    /// sent without its document, costs the server little however large it is.
    /// </summary>
    private async ValueTask<byte[]?> ReadDocumentAsync(int length, CancellationToken token)
    {
        byte[] document = new byte[Math.Min(length, FirstDocumentBuffer)];
        int filled = 0;
        while (true)
        {
            if (!await FillAsync(document.AsMemory(filled), token))
            {
                return null;
            }

            filled = document.Length;
            if (filled == length)
            {
                return document;
            }

            Array.Resize(ref document, (int)Math.Min(length, 2L * document.Length));
        }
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
