using System.Buffers.Binary;
using Newtonsoft.Json;

namespace Network;

/// <summary>
/// Checks that a received document is whole before it is decoded: every length inside it stays within what holds it, and
/// every value is of a kind that the writer produces. A damaged packet thus fails as a <see cref="JsonReaderException"/>, and no
/// stated length is ever allocated before it has been checked against the bytes that arrived.
/// </summary>
internal static class BsonShape
{
    /// <summary>The most bytes one packet may take; far above what any message needs.</summary>
    public const int MaxPacketBytes = 1 << 24;

    private const int MaxDepth = 64;

    /// <summary>The milliseconds from 1970 that a date may hold, a day inside the calendar's ends so that any time zone fits.</summary>
    private static readonly (long Least, long Most) DateRange =
        ((long)(DateTime.MinValue.AddDays(1) - DateTime.UnixEpoch).TotalMilliseconds,
            (long)(DateTime.MaxValue.AddDays(-1) - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>Reads one whole document off the stream, leaving whatever follows it.</summary>
    public static byte[] ReadDocument(Stream stream)
    {
        Span<byte> prefix = stackalloc byte[sizeof(int)];
        if (stream.ReadAtLeast(prefix, prefix.Length, throwOnEndOfStream: false) < prefix.Length)
        {
            throw new JsonReaderException("The packet ends before its length.");
        }

        int length = BinaryPrimitives.ReadInt32LittleEndian(prefix);
        long available = stream.CanSeek ? stream.Length - stream.Position + sizeof(int) : MaxPacketBytes;
        if (length < 5 || length > MaxPacketBytes || length > available)
        {
            throw new JsonReaderException($"The packet claims {length} bytes.");
        }

        byte[] document = new byte[length];
        prefix.CopyTo(document);
        if (stream.ReadAtLeast(document.AsSpan(sizeof(int)), length - sizeof(int), throwOnEndOfStream: false) < length - sizeof(int))
        {
            throw new JsonReaderException($"The packet ends before its {length} bytes.");
        }

        CheckDocument(document, 0);
        return document;
    }

    private static void CheckDocument(ReadOnlySpan<byte> document, int depth)
    {
        if (depth > MaxDepth || document.Length < 5 || BinaryPrimitives.ReadInt32LittleEndian(document) != document.Length
            || document[^1] != 0)
        {
            throw Broken("a document of the wrong length");
        }

        ReadOnlySpan<byte> elements = document[sizeof(int)..^1];
        while (!elements.IsEmpty)
        {
            byte type = elements[0];
            elements = SkipName(elements[1..]);
            elements = elements[ValueLength(type, elements, depth)..];
        }
    }

    private static ReadOnlySpan<byte> SkipName(ReadOnlySpan<byte> bytes)
    {
        int end = bytes.IndexOf((byte)0);
        return end >= 0 ? bytes[(end + 1)..] : throw Broken("an unended name");
    }

    private static int ValueLength(byte type, ReadOnlySpan<byte> bytes, int depth)
    {
        int length = type switch
        {
            0x01 or 0x09 or 0x12 => 8,
            0x10 => 4,
            0x08 => 1,
            0x0A => 0,
            0x07 => 12,
            0x02 => StringLength(bytes),
            0x03 or 0x04 => Prefix(bytes, 5),
            0x05 => Prefix(bytes, 0) + sizeof(int) + 1,
            _ => throw Broken($"a value of kind {type}"),
        };

        if (length < 0 || length > bytes.Length)
        {
            throw Broken("a value that runs past its document");
        }

        if (type is 0x03 or 0x04)
        {
            CheckDocument(bytes[..length], depth + 1);
        }

        if (type == 0x09 && BinaryPrimitives.ReadInt64LittleEndian(bytes) is var date && (date < DateRange.Least || date > DateRange.Most))
        {
            throw Broken("a date outside the calendar");
        }

        return length;
    }

    private static int StringLength(ReadOnlySpan<byte> bytes)
    {
        int text = Prefix(bytes, 1);
        return text <= bytes.Length - sizeof(int) && bytes[sizeof(int) + text - 1] == 0 ? sizeof(int) + text : throw Broken("an unended text");
    }

    private static int Prefix(ReadOnlySpan<byte> bytes, int least)
    {
        int value = bytes.Length >= sizeof(int) ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : throw Broken("a cut length");
        return value >= least && value <= bytes.Length ? value : throw Broken($"a length of {value}");
    }

    private static JsonReaderException Broken(string what) => new($"The packet is damaged: it holds {what}.");
}
