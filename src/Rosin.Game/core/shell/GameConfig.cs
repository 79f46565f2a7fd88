using System.Globalization;

namespace Rosin;

/// <summary>The configuration that the server sends when the session connects: texts by key, converted at each read.</summary>
public static class GameConfig
{
    /// <summary>"BoxCostPerMin" counts in ten-thousandths of a gem.</summary>
    private const int BoxRateUnit = 10000;

    public static IDictionary<string, string>? Data { get; private set; }

    public static bool IsInit { get; private set; }

    public static bool IsDevOption => Value("DevOption", false);

    public static bool IsPVPLog => Value("PVPLog", true);

    public static bool IsSyncErrorIgnore => Value("SyncErrorIgnore", false);

    public static int NicknameChangeCost => Value("NicknameChangeCost", -1);

    public static int FreeboxRefreshMax => Value("FreeboxMax", -1);

    public static void SetData(IDictionary<string, string> data)
    {
        Data = data;
        IsInit = true;
    }

    /// <exception cref="ArgumentException">The key is missing.</exception>
    public static string Value(string name) =>
        Data != null && Data.TryGetValue(name, out string? text) ? text : throw Missing(name);

    /// <exception cref="ArgumentException">The key is missing, or its text does not convert.</exception>
    public static T Value<T>(string name)
    {
        string text = Value(name);
        try
        {
            return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            throw new ArgumentException($"Can't convert {name}:{text} to {Rosin.TableFile.QRTTypeName.Of(typeof(T))}", nameof(name), error);
        }
    }

    /// <summary>A missing key is logged once and then holds the default.</summary>
    /// <exception cref="ArgumentException">The key's text does not convert.</exception>
    public static T Value<T>(string name, T default_value)
    {
        Data ??= new Dictionary<string, string>();
        if (Data.ContainsKey(name))
        {
            return Value<T>(name);
        }

        VLUtil.LogError("Can't find {0} in GameConfig", name);
        Data[name] = Convert.ToString(default_value, CultureInfo.InvariantCulture) ?? "";
        return default_value;
    }

    /// <exception cref="ArgumentException">The key is missing.</exception>
    public static void SetValue(string name, string value)
    {
        if (Data == null || !Data.ContainsKey(name))
        {
            throw Missing(name);
        }

        Data[name] = value;
    }

    /// <summary>The price of opening a reward box now that would still take this long.</summary>
    public static int GetBoxCostByTime(TimeSpan span) => (Value<int>("BoxCostPerMin") * (int)span.TotalMinutes / BoxRateUnit) + 1;

    public static int GetBoxCostByCompleteTime(DateTime completeTime) => GetBoxCostByTime(completeTime - ServerInfo.ServerTime);

    private static ArgumentException Missing(string name) => new($"Can't find {name} in GameConfig", nameof(name));
}
