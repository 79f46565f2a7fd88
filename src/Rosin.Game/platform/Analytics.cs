namespace Rosin;

/// <summary>Reports what the user does, and facts about him for crash reports.</summary>
// TODO: hand events and properties to the analytics back ends.
public static class Analytics
{
    public static void SendEvent(string name)
    {
    }

    public static void SetU_UserProperty(string name, object? property)
    {
    }

    /// <summary>A fact that goes with every later crash report.</summary>
    public static void SetMetadata(string name, object? value)
    {
    }
}
