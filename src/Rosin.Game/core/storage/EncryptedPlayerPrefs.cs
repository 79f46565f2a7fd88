using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Rosin;

/// <summary>
/// Preferences that are stored in the clear with a digest beside them. A value that was changed outside the game no longer
/// matches its digest, and reads as the default. Writes reach the disk at the next <see cref="Save"/>.
/// </summary>
public static class EncryptedPlayerPrefs
{
    private const string DigestSuffix = "_encryption_check";
    private const string SaltSuffix = "_used_key";

    private static string privateKey => AppSettings.Current.PreferenceKey;

    private static string[] keys => AppSettings.Current.PreferenceSalts;

    public static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        SaveEncryption(key, "int", TextOf(value));
    }

    public static void SetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        SaveEncryption(key, "float", TextOf(value));
    }

    public static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        SaveEncryption(key, "string", value);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        int value = Preferences.GetInt(key, 0);
        return CheckEncryption(key, "int", TextOf(value)) ? value : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        float value = Preferences.GetFloat(key, 0);
        return CheckEncryption(key, "float", TextOf(value)) ? value : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        string value = Preferences.GetString(key, "");
        return CheckEncryption(key, "string", value) ? value : defaultValue;
    }

    /// <summary>Whether a value is stored, believable or not.</summary>
    public static bool HasKey(string key) => Preferences.Has(key);

    public static void DeleteKey(string key)
    {
        Preferences.Delete(key);
        Preferences.Delete(key + DigestSuffix);
        Preferences.Delete(key + SaltSuffix);
    }

    public static void Save() => Preferences.Save();

    public static void SaveEncryption(string key, string type, string value)
    {
        int salt = Rng.Decor.Range(0, keys.Length);
        Preferences.SetString(key + DigestSuffix, Digest(type, salt, value));
        Preferences.SetInt(key + SaltSuffix, salt);
    }

    public static bool CheckEncryption(string key, string type, string value)
    {
        int salt = Preferences.GetInt(key + SaltSuffix, 0);
        return salt >= 0 && salt < keys.Length && Preferences.GetString(key + DigestSuffix, "") == Digest(type, salt, value);
    }

    public static string Md5(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    private static string Digest(string type, int salt, string value) => Md5($"{type}_{privateKey}_{keys[salt]}_{value}");

    private static string TextOf(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Only whole thousandths count, so that the digest survives a float's trip through storage.
    private static string TextOf(float value) => MathF.Floor(value * 1000).ToString("G7", CultureInfo.InvariantCulture);
}
