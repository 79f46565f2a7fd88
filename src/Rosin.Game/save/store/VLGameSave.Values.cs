/*
 * Turns typed values into bytes in the open save's dictionary and back, and keeps the last flushed
 * record for measuring its size. The Save overloads build a byte array and hand it to Put; the
 * Load methods look the key up and decode under Decode, which turns bytes that are too short into
 * a logged null. Start must have opened a save before values can be kept, and they reach the file
 * only through Flush. Flush also passes its record to VLGameSaveServer, whose SendToRealServer
 * encodes and compresses it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Rosin;

// The values of the open save, each in its own little-endian layout. Values carry no type: the reader names it.
public static partial class VLGameSave
{
    public static ErrCode Save(int value, string key, bool overwrite) => Put(key, Bytes(4, span => BinaryPrimitives.WriteInt32LittleEndian(span, value)));

    public static ErrCode Save(float value, string key, bool overwrite) => Put(key, Bytes(4, span => BinaryPrimitives.WriteSingleLittleEndian(span, value)));

    public static ErrCode Save(double value, string key, bool overwrite) => Put(key, Bytes(8, span => BinaryPrimitives.WriteDoubleLittleEndian(span, value)));

    public static ErrCode Save(bool value, string key, bool overwrite) => Put(key, [value ? (byte)1 : (byte)0]);

    public static ErrCode Save(string value, string key, bool overwrite) => Save(Encoding.UTF8.GetBytes(value), key, overwrite);

    /// <summary>
    /// Puts a 4-byte count before the content, which Counted checks on reading. The text "abc"
    /// takes 7 bytes: 3, 0, 0, 0, then its three UTF-8 bytes. The count is in bytes, not
    /// characters.
    /// </summary>
    public static ErrCode Save(byte[] value, string key, bool overwrite) =>
        Put(key, Bytes(4 + value.Length, span =>
        {
            BinaryPrimitives.WriteInt32LittleEndian(span, value.Length);
            value.CopyTo(span[4..]);
        }));

    public static ErrCode Save(Vector3 value, string key, bool overwrite) => Put(key, Singles(value.X, value.Y, value.Z));

    public static ErrCode Save(Quaternion value, string key, bool overwrite) => Put(key, Singles(value.X, value.Y, value.Z, value.W));

    public static List<int>? LoadInt(string key) => LoadList(key, "DeserializeInt Fail: ", bytes => BinaryPrimitives.ReadInt32LittleEndian(Take(bytes, 4)));

    public static List<float>? LoadFloat(string key) => LoadList(key, "DeserializeFloat Fail: ", bytes => BinaryPrimitives.ReadSingleLittleEndian(Take(bytes, 4)));

    public static List<double>? LoadDouble(string key) => LoadList(key, "DeserializeDouble Fail: ", bytes => BinaryPrimitives.ReadDoubleLittleEndian(Take(bytes, 8)));

    /// <summary>
    /// Any byte other than 0 reads as true, though Save writes only 1 or 0.
    /// </summary>
    public static List<bool>? LoadBool(string key) => LoadList(key, "DeserializeBool Fail: ", bytes => Take(bytes, 1)[0] != 0);

    public static List<string>? LoadString(string key) => LoadList(key, "DeserializeString Fail: ", bytes => Encoding.UTF8.GetString(Counted(bytes)));

    /// <summary>
    /// A missing key gives an empty array, just as a stored empty array does; null means that the
    /// stored bytes did not decode. ToArray copies, so a caller who changes the result leaves the
    /// save as it was.
    /// </summary>
    public static byte[]? LoadBytes(string key) =>
        m_Dic == null || !m_Dic.TryGetValue(key, out byte[]? bytes) ? [] : Decode(key, "DeserializeByteArray Fail: ", () => Counted(bytes).ToArray());

    public static List<Vector3>? LoadVector3(string key) => LoadList(key, "DeserializeVector3 Fail: ", bytes =>
    {
        float[] xyz = ReadSingles(bytes, 3);
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    });

    public static List<Quaternion>? LoadQuaternion(string key) => LoadList(key, "DeserializeQuaternion Fail: ", bytes =>
    {
        float[] xyzw = ReadSingles(bytes, 4);
        return new Quaternion(xyzw[0], xyzw[1], xyzw[2], xyzw[3]);
    });

    /// <summary>
    /// Replaces what the key held before. With no save open the value is dropped.
    /// </summary>
    private static ErrCode Put(string key, byte[] bytes)
    {
        if (m_Dic != null)
        {
            m_Dic[key] = bytes;
        }

        return ErrCode.E_NoError;
    }

    private static byte[] Bytes(int length, SpanAction write)
    {
        byte[] bytes = new byte[length];
        write(bytes);
        return bytes;
    }

    private static byte[] Singles(params float[] values) => Bytes(values.Length * 4, span =>
    {
        for (int i = 0; i < values.Length; i++)
        {
            // Each value starts 4 bytes after the one before: a Vector3 takes 12 bytes with Z at
            // 8, a Quaternion 16 with W at 12.
            BinaryPrimitives.WriteSingleLittleEndian(span[(i * 4)..], values[i]);
        }
    });

    private static float[] ReadSingles(byte[] bytes, int count)
    {
        // Checks the length for all values at once, so the loop cannot run past the end.
        ReadOnlySpan<byte> span = Take(bytes, count * 4);
        float[] values = new float[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(span[(i * 4)..]);
        }

        return values;
    }

    /// <summary>
    /// The list carries three outcomes: empty when no save is open or the key is missing, null when
    /// decoding failed, and otherwise exactly one value. VLSnapShotSGT's CheckReadValue treats the
    /// first two alike, as a failed read.
    /// </summary>
    private static List<T>? LoadList<T>(string key, string failure, Func<byte[], T> decode)
    {
        if (m_Dic == null || !m_Dic.TryGetValue(key, out byte[]? bytes))
        {
            return [];
        }

        return Decode(key, failure, () => new List<T> { decode(bytes) });
    }

    /// <summary>
    /// Catches only the exception that Take and Counted throw for unfit lengths; others pass
    /// through. T must be a class so that null can stand for failure.
    /// </summary>
    private static T? Decode<T>(string key, string failure, Func<T> decode)
        where T : class
    {
        try
        {
            return decode();
        }
        catch (ArgumentOutOfRangeException error)
        {
            VLUtil.LogError("{0}{1} ({2})", failure, error.Message, key);
            return null;
        }
    }

    /// <summary>
    /// Extra bytes are ignored, so a value read as the wrong type is noticed only if it is too
    /// short: a bool read as an int fails with 1 byte against 4, while a float read as an int
    /// yields a meaningless number.
    /// </summary>
    private static ReadOnlySpan<byte> Take(byte[] bytes, int length) =>
        bytes.Length >= length ? bytes.AsSpan(0, length) : throw new ArgumentOutOfRangeException(nameof(bytes), $"{bytes.Length} bytes are fewer than {length}");

    private static ReadOnlySpan<byte> Counted(byte[] bytes)
    {
        int count = BinaryPrimitives.ReadInt32LittleEndian(Take(bytes, 4));
        // Subtracting 4 from the length, not adding it to the count, avoids overflow when a
        // damaged count is near the int maximum. A negative count is refused before the
        // comparison.
        return count >= 0 && bytes.Length - 4 >= count
            ? bytes.AsSpan(4, count)
            : throw new ArgumentOutOfRangeException(nameof(bytes), $"a count of {count} in {bytes.Length} bytes");
    }

    /// <summary>
    /// Span&lt;byte&gt; is a ref struct, which a generic delegate takes as a type argument only if
    /// its parameter allows that; a delegate declared for it avoids the question.
    /// </summary>
    private delegate void SpanAction(Span<byte> span);
}

/// <summary>Keeps the record of the last flush, as a copy that a server could hold.</summary>
public static class VLGameSaveServer
{
    public static vl.protocol.client_save.ClientSave? m_Save;

    /// <summary>
    /// Stores the reference: a later Flush of the same open save changes the version and value seen
    /// here.
    /// </summary>
    public static void SendTo(vl.protocol.client_save.ClientSave record) => m_Save = record;

    public static void Delete() => m_Save = null;

    /// <summary>
    /// Measures what sending the kept record would cost: compresses its bytes with bzip2 and logs both sizes. Nothing is sent,
    /// and <paramref name="onSuccess"/> is not called.
    /// </summary>
    public static void SendToRealServer(Action? onSuccess)
    {
        // Without a flushed record, or when it does not encode, LastSizes keeps its previous
        // value.
        if (m_Save == null || VLGameSave.Serialize(m_Save) is not { } bytes)
        {
            return;
        }

        using var packed = new MemoryStream();
        // The inner block has to end before packed.Length is read, because closing the compressor
        // writes out its remaining data. IsStreamOwner = false keeps that closing from closing the
        // memory stream too, whose Length would then throw.
        using (var bzip2 = new ICSharpCode.SharpZipLib.BZip2.BZip2OutputStream(packed) { IsStreamOwner = false })
        {
            bzip2.Write(bytes);
        }

        VLUtil.Log("[VLGameSaveServer] before : {0}, after : {1}", bytes.Length, packed.Length);
        LastSizes = (bytes.Length, (int)packed.Length);
    }

    /// <summary>The sizes of the last measure, before and after compression.</summary>
    public static (int Before, int After)? LastSizes { get; private set; }
}
