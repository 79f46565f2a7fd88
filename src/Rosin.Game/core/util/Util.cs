using System.Buffers.Binary;

namespace Rosin;

/// <summary>Reads little-endian values from bytes, moving the caller's offset on, and parses enumerations leniently.</summary>
public static class Util
{
    /// <summary>A member's name or a number; anything else is logged and gives the default.</summary>
    public static T StringToEnum<T>(string? text, T defaultValue)
        where T : struct, Enum =>
        Enum.TryParse(text, out T value) ? value : VLUtil.ErrorReturn(defaultValue, "Util.StringToEnum<{0}>( {1} )", typeof(T).Name, text);

    public static bool ReadBool(byte value) => value != 0;

    public static byte WriteBool(bool value) => value ? (byte)1 : (byte)0;

    public static bool ToBoolean(byte[] bytes, ref int offset) => ReadBool(Take(bytes, ref offset, 1)[0]);

    public static ushort ToInt16(byte[] bytes, ref int offset) => BinaryPrimitives.ReadUInt16LittleEndian(Take(bytes, ref offset, 2));

    public static int ToInt32(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt32LittleEndian(Take(bytes, ref offset, 4));

    public static long ToInt64(byte[] bytes, ref int offset) => BinaryPrimitives.ReadInt64LittleEndian(Take(bytes, ref offset, 8));

    public static float ToSingle(byte[] bytes, ref int offset) => BinaryPrimitives.ReadSingleLittleEndian(Take(bytes, ref offset, 4));

    public static bool ByteArraysEqual(byte[]? first, byte[]? second) =>
        first == null || second == null ? first == second : first.AsSpan().SequenceEqual(second);

    /// <summary>Null when either is missing or the key is too short.</summary>
    public static byte[]? xor(byte[]? value, byte[]? key) =>
        value == null || key == null || key.Length < value.Length ? null : [.. value.Zip(key, (left, right) => (byte)(left ^ right))];

    private static ReadOnlySpan<byte> Take(byte[] bytes, ref int offset, int count)
    {
        ReadOnlySpan<byte> taken = bytes.AsSpan(offset, count);
        offset += count;
        return taken;
    }
}
