namespace Rosin;

/// <summary>The local notifications of boxes ready and gifts waiting.</summary>
// TODO: schedule the notifications.
public static class NotificationObject
{
    public static bool IsGetEnableScoreBox;
    public static bool IsGetShopFreeBox;
    public static int WinningBoxIDN;
    public static DateTime WinningBoxRemainTime;

    public static void Set()
    {
    }
}
