using System.Security.Cryptography;
using System.Text;

namespace Rosin.Server.Store;

/// <summary>Tokens are random, and only their hashes are kept, so that a copy of the store lets nobody in.</summary>
internal static class Secret
{
    public static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    public static bool Matches(byte[]? stored, string text) =>
        stored is { Length: 32 } && CryptographicOperations.FixedTimeEquals(stored, Hash(text));

    /// <summary>A positive 63-bit number, for the session's access token, which the client carries as a number.</summary>
    public static long NewNumber()
    {
        long value;
        do
        {
            value = BitConverter.ToInt64(RandomNumberGenerator.GetBytes(sizeof(long))) & long.MaxValue;
        }
        while (value == 0);

        return value;
    }

    public static string NewText() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
