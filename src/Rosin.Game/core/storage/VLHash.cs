using System.Security.Cryptography;

namespace Rosin;

/// <summary>Digests as upper-case hexadecimal text, to name and compare files. A missing file gives the empty text.</summary>
public static class VLHash
{
    public static string GetMD5ToBuff(byte[] pBuff) => Convert.ToHexString(MD5.HashData(pBuff));

    public static string GetMD5ToFile(string strFilePath) => OfFile(strFilePath, MD5.HashData);

    public static string GetSHA1ToBuff(byte[] pBuff) => Convert.ToHexString(SHA1.HashData(pBuff));

    public static string GetSHA1ToFile(string strFilePath) => OfFile(strFilePath, SHA1.HashData);

    private static string OfFile(string path, Func<Stream, byte[]> hash)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        using FileStream file = File.OpenRead(path);
        return Convert.ToHexString(hash(file));
    }
}
