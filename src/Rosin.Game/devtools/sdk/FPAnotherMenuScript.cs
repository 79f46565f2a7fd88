/*
 * Supplies the title and the two button columns that the base menu draws and dispatches clicks
 * for. Most buttons only log their caption; the rest go to the SDK bridge, the shared permission
 * request or the scene loader. Each read of a column builds a new array of captions and actions,
 * so nothing is kept between frames.
 */
namespace Rosin;

/// <summary>The second menu of the SDK's sample scenes.</summary>
public sealed class FPAnotherMenuScript : FPSampleMenu
{
    public const string SceneName = "FPSampleAnotherScene";

    protected override string Title => "This is another sample scene";

    protected override (string Caption, Action OnClick)[] LeftColumn =>
    [
        ("CheckPublisherPolicy", () => Bridge.CheckPublisherPolicy(new FPEventHandler(
            answer => FPUtils.Log("CheckPublisherPolicy succ: " + answer), answer => FPUtils.Log("CheckPublisherPolicy fail: " + answer)))),
        ("autologinWithSNS", () => LogOnly("autologinWithSNS")),
        ("loginByGuest", () => LogOnly("loginByGuest")),
        ("loginByFacebook", () => LogOnly("loginByFacebook")),
        ("loginByGoogle", () => LogOnly("loginByGoogle")),
        ("loginByNaver", () => LogOnly("loginByNaver")),
        ("loginByKakao", () => LogOnly("loginByKakao")),
    ];

    protected override (string Caption, Action OnClick)[] RightColumn =>
    [
        ("change scene to main scene", () => Scenes.Load(FPMenuScript.SceneName)),
        ("grantPermissions", FPExampleBase.GrantMissingPermissions),
        ("loginBySNS with access token", () => LogOnly("loginBySNS with access token")),
        ("loginByMemberChoice", () => LogOnly("loginByMemberChoice")),
        ("loginByAccessToken", () => LogOnly("loginByAccessToken")),
        ("logoutWithSNS", () => LogOnly("logoutWithSNS")),
        ("setAdvertisePolicy", InvertAdvertisePolicy),
    ];

    /// <summary>
    /// Reads both consents before writing, then flips each on its own: term true with night false
    /// becomes false with true. The log line shows the values from before the flip.
    /// </summary>
    private static void InvertAdvertisePolicy()
    {
        (bool term, bool night) = (Bridge.IsAdvertiseTerm(), Bridge.IsAdvertiseNightTerm());
        FPUtils.Log($"IsAdvertiseTerm: {term}, IsAdvertiseNightTerm: {night}");
        Bridge.SetAdvertisePolicy(!term, !night);
    }
}
