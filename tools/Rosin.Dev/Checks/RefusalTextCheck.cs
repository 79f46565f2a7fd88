using Network;

namespace Rosin.Dev;

/// <summary>Finds the reasons for a refusal that the server can give and the player would read as a bare key.</summary>
public static class RefusalTextCheck
{
    /// <summary>The texts must be loaded.</summary>
    public static IEnumerable<string> FindFaults() =>
        from reason in Enum.GetValues<Refusal>()
        where reason != Refusal.None
        let key = ServerInfo.RefusalKey(reason)
        from language in new[] { Localization.English, Localization.Korean }
        where !Localization.ExistsIn(language, key)
        select $"texts: the refusal {reason} has no {language} text {key}";
}
