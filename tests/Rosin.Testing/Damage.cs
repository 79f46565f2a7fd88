using CsCheck;

namespace Rosin.Testing;

/// <summary>
/// Spoils a good file the ways a disk, a download or a meddling player would: cut short, bytes overwritten, counts and
/// lengths replaced by extreme numbers, or a stretch repeated or lost.
/// </summary>
public static class Damage
{
    private static readonly int[] ExtremeNumbers = [-1, int.MinValue, int.MaxValue, 0x7FFF_FFF0, 1 << 30, 65535, 256, 0];

    /// <summary>Damaged copies of <paramref name="good"/>, each with one to four harms.</summary>
    public static Gen<byte[]> Of(byte[] good) =>
        Gen.Int[1, 4].SelectMany(count => Harm(good.Length).Array[count]).Select(harms => Apply(good, harms));

    /// <summary>Runs <paramref name="read"/> on as many damaged copies as a few seconds allow, and fails on an error that it lets through.</summary>
    public static void Survive(byte[] good, Action<byte[]> read, int seconds = 3) => Of(good).Sample(read, time: seconds, threads: 1);

    private static Gen<Func<byte[], byte[]>> Harm(int length) => Gen.OneOf(
        Gen.Int[0, length].Select(cut => (Func<byte[], byte[]>)(bytes => bytes[..Math.Min(cut, bytes.Length)])),
        Gen.Select(Gen.Int[0, length], Gen.Byte, (at, value) => (Func<byte[], byte[]>)(bytes => Poke(bytes, at, [value]))),
        Gen.Select(Gen.Int[0, length], Gen.Int[0, ExtremeNumbers.Length - 1], (at, which) => (Func<byte[], byte[]>)(bytes =>
            Poke(bytes, at, BitConverter.GetBytes(ExtremeNumbers[which])))),
        Gen.Select(Gen.Int[0, length], Gen.Int[1, 16], Gen.Bool, (at, span, repeat) => (Func<byte[], byte[]>)(bytes =>
            Splice(bytes, at, span, repeat))));

    private static byte[] Apply(byte[] good, Func<byte[], byte[]>[] harms) =>
        harms.Aggregate((byte[])good.Clone(), (bytes, harm) => harm(bytes));

    private static byte[] Poke(byte[] bytes, int at, byte[] values)
    {
        for (int i = 0; i < values.Length && at + i < bytes.Length; i++)
        {
            bytes[at + i] = values[i];
        }

        return bytes;
    }

    private static byte[] Splice(byte[] bytes, int at, int span, bool repeat)
    {
        at = Math.Min(at, bytes.Length);
        span = Math.Min(span, bytes.Length - at);
        return repeat ? [.. bytes[..(at + span)], .. bytes[at..]] : [.. bytes[..at], .. bytes[(at + span)..]];
    }
}
