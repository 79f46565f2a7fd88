/*
 * Fills the base menu's title and columns for the first sample scene; the base class draws them
 * each frame and runs the clicked action. Some buttons call the bridge, one moves to the second
 * menu's scene, and the others only log their caption. The init button asks for json with
 * shareUdid false, where the panel test screen passes true.
 */
namespace Rosin;

/// <summary>The main menu of the SDK's sample scenes.</summary>
public sealed class FPMenuScript : FPSampleMenu
{
    public const string SceneName = "FPSampleScene";

    protected override string Title => "This is main sample scene";

    protected override (string Caption, Action OnClick)[] LeftColumn =>
    [
        ("init", () => Bridge.Initialize(FPExampleBase.InitJson(shareUdid: false))),
        ("login", () => LogOnly("login")),
        ("openDashboard", () => LogOnly("openDashboard")),
        ("openPromotionBanner", () => LogOnly("openPromotionBanner")),
        ("openCustomerCenter", () => Bridge.OpenCustomerCenter()),
        ("openWebView", () => Bridge.OpenWebView(null, null)),
    ];

    protected override (string Caption, Action OnClick)[] RightColumn =>
    [
        ("change scene to another scene", () =>
        {
            // One click both requests the scene and sends the tracking event, in that order; the
            // button leading back here sends no event.
            Scenes.Load(FPAnotherMenuScript.SceneName);
            Bridge.LogTrackingEvent("category", "change");
        }),
        ("nickname profile", () => LogOnly("nickname profile")),
        ("image profile", () => LogOnly("image profile")),
        ("LoginByExternProvider", () => LogOnly("LoginByExternProvider")),
        ("LogoutByExternProvider", () => LogOnly("LogoutByExternProvider")),
        ("UnregisterMemberByExternProvider", () => LogOnly("UnregisterMemberByExternProvider")),
        ("RevokeMemberByExternProvider", () => LogOnly("RevokeMemberByExternProvider")),
    ];
}
