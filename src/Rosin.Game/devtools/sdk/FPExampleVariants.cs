namespace Rosin;

/// <summary>The panel test screen without the SDK's start-up: it neither initialises the SDK nor listens to its events.</summary>
public class FPIOSExample : FPExampleBase
{
    protected override void OnStart()
    {
    }

    protected override void OnDestroy()
    {
    }
}

/// <summary>
/// The panel test screen without the SDK's start-up, with the request for the friends' leaderboard. The app and board
/// numbers are settings of the sample scene.
/// </summary>
public sealed class FPWSAExample : FPIOSExample
{
    public string m_strAppNo = "";
    public string m_strLeaderboardNo = "";

    /// <summary>Made at the first request, from the settings of that moment.</summary>
    public string FP_REQ_RANK_LIST => field ??= $"/leaderboard/apps/{m_strAppNo}/leaderboards/{m_strLeaderboardNo}/friends";

    public string FP_REQ_RANK_LIST_PARAM => field ??= """{"app_friend_only":"1"}""";

    public void RequestRankList() => Bridge.Request(FP_REQ_RANK_LIST, FP_REQ_RANK_LIST_PARAM, "GET", true, "", new FPEventHandler(
        answer => FPUtils.Log("Request succ:" + Masked(answer)), answer => FPUtils.Log("Request fail:" + Masked(answer))));
}

/// <summary>The panel test screen with the permission request of the second sample menu.</summary>
public sealed class FPAndroidExample : FPExampleBase
{
    public void GrantPermissions() => GrantMissingPermissions();
}
