namespace Rosin;

/// <summary>
/// The device's scheduler of local notifications. A desktop has none, so it keeps what is pending for whoever asks, and forgets
/// it when told to cancel.
/// </summary>
public static class LocalNotifications
{
    private static readonly List<Notice> pending = [];

    /// <summary>One notification waiting to be shown.</summary>
    public sealed record Notice(string Title, string Text, TimeSpan Delay, Color IconColor);

    public static IReadOnlyList<Notice> Pending => pending;

    public static void Send(TimeSpan delay, string title, string text, Color iconColor) =>
        pending.Add(new Notice(title, text, delay, iconColor));

    public static void CancelAllScheduled() => pending.Clear();

    public static void CancelAllDisplayed()
    {
    }
}
