using System.Globalization;

namespace Rosin;

/// <summary>How each kind of request parameter is written into the map: set ones only, texts only when not empty.</summary>
internal static class ParamMap
{
    public static void AddText(OrderedDictionary<string, string> map, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            map[key] = value;
        }
    }

    public static void AddNumber(OrderedDictionary<string, string> map, string key, long? value)
    {
        if (value is { } set)
        {
            map[key] = set.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static void AddName<T>(OrderedDictionary<string, string> map, string key, T? value) where T : struct, Enum
    {
        if (value is { } set)
        {
            map[key] = set.ToString();
        }
    }

    public static void AddName<T>(OrderedDictionary<string, string> map, string key, T value) where T : struct, Enum => map[key] = value.ToString();

    public static void AddYN(OrderedDictionary<string, string> map, string key, bool? value) => AddFlag(map, key, value, "Y", "N");

    public static void AddTrueFalse(OrderedDictionary<string, string> map, string key, bool? value) => AddFlag(map, key, value, "True", "False");

    public static void AddOneZero(OrderedDictionary<string, string> map, string key, bool? value) => AddFlag(map, key, value, "1", "0");

    private static void AddFlag(OrderedDictionary<string, string> map, string key, bool? value, string yes, string no)
    {
        if (value is { } set)
        {
            map[key] = set ? yes : no;
        }
    }
}
