using System.Runtime.Serialization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Rosin;

// Identifiers, values as text, and filters for names.
public static partial class VLUtil
{
    private const string DeviceIdKey = "DeviceId";

    /// <summary>The only types that a text can ask for, each also as an array or a list.</summary>
    private static readonly Type[] TextSafeTypes =
    [
        typeof(bool), typeof(byte), typeof(short), typeof(int), typeof(long), typeof(float), typeof(double), typeof(decimal),
        typeof(char), typeof(string), typeof(DateTime), typeof(TimeSpan), typeof(Guid),
    ];

    public static string GetGUID() => Guid.NewGuid().ToString();

    /// <summary>Identifies this installation; made on first use.</summary>
    public static string GetUUID()
    {
        if (!Preferences.Has(DeviceIdKey))
        {
            Preferences.SetString(DeviceIdKey, GetGUID());
            Preferences.Save();
        }

        return Preferences.GetString(DeviceIdKey, "");
    }

    public static DateTime UnixTimeToDateTime(double seconds) =>
        DateTime.UnixEpoch.AddMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));

    /// <summary>A plain value, or an array or list of them, as Base64 text.</summary>
    /// <exception cref="SerializationException">The value is of another type.</exception>
    public static string? ObjectToString(object? value)
    {
        if (value == null)
        {
            return null;
        }

        string typeName = value.GetType().ToString();
        JsonElement written = JsonSerializer.SerializeToElement(value, TextSafeType(typeName));
        return Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(new TypedValue(typeName, written)));
    }

    /// <summary>Reads what <see cref="ObjectToString"/> wrote.</summary>
    /// <exception cref="SerializationException">The text names a type that is not allowed.</exception>
    public static object? StringToObject(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        TypedValue read = JsonSerializer.Deserialize<TypedValue>(Convert.FromBase64String(text));
        return read.Value.Deserialize(TextSafeType(read.Type));
    }

    /// <summary>AES in ECB mode. The key must be 16, 24 or 32 bytes of UTF-8.</summary>
    public static string Encrypt(string plainText, string key)
    {
        using Aes cipher = CipherFor(key);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(plainText), PaddingMode.PKCS7));
    }

    public static string Decrypt(string base64Text, string key)
    {
        using Aes cipher = CipherFor(key);
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(base64Text), PaddingMode.PKCS7));
    }

    public static string GetStringOnlyKorean(string text) => NotHangul().Replace(text, "");

    public static string GetStringOnlyEnglish(string text) => NotLatin().Replace(text, "");

    /// <summary>Whether a text holds only Latin letters, digits and Hangul syllables.</summary>
    public static bool IsValidString(string text) => !NotNameCharacter().IsMatch(text);

    private static Type TextSafeType(string name) =>
        TextSafeTypes
            .SelectMany(type => new[] { type, type.MakeArrayType(), typeof(List<>).MakeGenericType(type) })
            .FirstOrDefault(type => type.ToString() == name)
        ?? throw new SerializationException($"The type {name} may not travel as text.");

    private static Aes CipherFor(string key)
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }

    [GeneratedRegex("[^가-힣]")]
    private static partial Regex NotHangul();

    [GeneratedRegex("[^a-zA-Z]")]
    private static partial Regex NotLatin();

    [GeneratedRegex("[^a-zA-Z0-9가-힣]")]
    private static partial Regex NotNameCharacter();

    private readonly record struct TypedValue(string Type, JsonElement Value);
}
