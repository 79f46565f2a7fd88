namespace Rosin;

/// <summary>
/// Whether the developer tools reach this player: only when the server's configuration grants "DevOption". A configuration
/// without the key grants nothing.
/// </summary>
public static class DevOptionGate
{
    public const string PreferenceKey = ServerInfo.DevOptionKey;

    /// <summary>Whether the server's configuration holds "DevOption" as true. A missing or garbled flag grants nothing.</summary>
    public static bool IsGranted =>
        GameConfig.Data != null && GameConfig.Data.TryGetValue("DevOption", out string? text) && bool.TryParse(text, out bool isOn) && isOn;

    /// <summary>After each login: the console's trigger follows the server's flag, which is kept for the next start.</summary>
    public static void ApplyServerConfig()
    {
        bool isGranted = IsGranted;
        Preferences.SetInt(PreferenceKey, isGranted ? 1 : 0);
        Preferences.Save();
        Apply(isGranted);
    }

    /// <summary>At the lobby's first start in a run, before any login: the flag that the last login kept.</summary>
    public static void ApplyStoredFlag() => Apply(Preferences.GetInt(PreferenceKey, 0) == 1);

    private static void Apply(bool isGranted)
    {
        DebugConsole.IsTriggerEnabled = isGranted;
        DebugConsole.SetOptions(isGranted ? ConsoleOptions.Current : null);
        VLInspector.Mount(isGranted);
        if (!isGranted)
        {
            DebugConsole.Hide();
        }
    }
}
