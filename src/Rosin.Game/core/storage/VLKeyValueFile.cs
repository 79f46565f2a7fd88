using System.Text;

namespace Rosin;

/// <summary>
/// Keeps values between runs, one file to a key. Each part of a key path is a folder or, last, the file, named by its Base64
/// text. The part "*" ends the path at the folder before it.
/// </summary>
public static class VLKeyValueFile
{
    private const string RootName = "runtime_keyvalue";
    private const string WholeFolder = "*";

    private static readonly VLObfuscation s_PathEncoder = new(false, null);
    private static readonly VLObfuscation s_ContentsEncoder = new(false, null);

    public static bool WriteBytes(byte[] value, params string?[] keyPath) =>
        VLFileUtil.WriteFile(ToAbsolutePath(keyPath), s_ContentsEncoder.EncBytes(value));

    /// <summary>Writes only to a key that is free; null when it is taken.</summary>
    public static bool? WriteBytesSafe(byte[] value, params string?[] keyPath) => UsableKey(keyPath) ? WriteBytes(value, keyPath) : null;

    public static byte[]? ReadBytes(params string?[] keyPath) => VLFileUtil.ReadFile(ToAbsolutePath(keyPath));

    /// <summary>Fails when the key has no value yet.</summary>
    public static bool AppendBytes(byte[] value, params string?[] keyPath) =>
        ReadBytes(keyPath) is { } stored && WriteBytes([.. stored, .. value], keyPath);

    public static bool WriteString(string? value, params string?[] keyPath) =>
        value != null && WriteBytes(Encoding.UTF8.GetBytes(value), keyPath);

    public static string? ReadString(params string?[] keyPath) => ReadBytes(keyPath) is { } stored ? Encoding.UTF8.GetString(stored) : null;

    /// <summary>Fails when the key has no value yet.</summary>
    public static bool AppendString(string? value, params string?[] keyPath) =>
        ReadString(keyPath) is { } stored && WriteString(stored + value, keyPath);

    /// <summary>Deletes a value, or a folder with all the values below it.</summary>
    public static bool Delete(params string?[] keyPath) => VLFileUtil.DeletePath(ToAbsolutePath(keyPath));

    public static bool ExistsKey(params string?[] keyPath) => VLFileUtil.ExistsFile(ToAbsolutePath(keyPath));

    /// <summary>Whether neither a value nor a folder lies at the key.</summary>
    public static bool UsableKey(params string?[] keyPath) => !Path.Exists(ToAbsolutePath(keyPath));

    private static string ToAbsolutePath(string?[] keyPath) => $"{VLFileUtil.ToAbsolutePath(RootName)}/{ToFilePath(keyPath)}";

    private static string ToFilePath(string?[] inputs) => string.Join(
        '/', inputs.OfType<string>().SelectMany(VLFileUtil.SplitePath).TakeWhile(part => part != WholeFolder).Select(EncString));

    private static string EncString(string input) => Convert.ToBase64String(s_PathEncoder.EncBytes(Encoding.UTF8.GetBytes(input)));
}
