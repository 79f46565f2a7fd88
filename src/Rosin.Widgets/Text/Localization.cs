namespace Rosin.Widgets;

/// <summary>The texts of the interface, by language and key. A text that a language lacks is taken from English.</summary>
public static class Localization
{
    public const string English = "English";
    public const string Korean = "Korean";

    private static readonly Dictionary<(string Language, string Key), string> Texts = [];

    public static string Language { get; set; } = English;

    public static void Set(string language, string key, string text) => Texts[(language, key)] = text;

    public static bool Exists(string? key) => Find(key) != null;

    /// <summary>Whether <paramref name="language"/> has a text of its own for <paramref name="key"/>, not taken from English.</summary>
    public static bool ExistsIn(string language, string key) => Texts.ContainsKey((language, key));

    /// <summary>The text of a key, or the key itself when there is none.</summary>
    public static string Get(string? key) => Find(key) ?? key ?? "";

    public static string Format(string key, params object?[] arguments) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), arguments);

    private static string? Find(string? key) =>
        key == null ? null : Texts.GetValueOrDefault((Language, key)) ?? Texts.GetValueOrDefault((English, key));
}
