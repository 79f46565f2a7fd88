namespace Rosin;

/// <summary>Keeps the system's own controls off the game's screen.</summary>
public static class DisableSystemUI
{
    public static void DisableNavUI()
    {
        // TODO: ask the platform to hide its navigation bar, where it has one.
    }
}
