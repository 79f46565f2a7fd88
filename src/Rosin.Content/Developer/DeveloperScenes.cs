/*
 * Puts the developers' screens and test scenes under names from which they can be loaded, each
 * name paired with a builder. Register only stores these builders, so a menu, panel screen or
 * ballpark is made when its scene runs. The sample scenes have no ballpark, so their builders call
 * Backdrop first for a camera and then add the behaviour. PanelSample is the largest: it creates
 * one FPExampleBase, wires the buttons to its methods and hands it the finished panels.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The developers' scenes: the SDK's two sample menus and its panel test screen, the body-type tool, the test behaviours and
/// the two ballparks that the additive-load test loads. Nothing in the game opens them.
/// </summary>
public static class DeveloperScenes
{
    public const string PanelSampleScene = "FPExampleScene";
    public const string BodyTypeScene = "BodyTypeTool";
    public const string TestScene = "TestBehaviours";

    /// <summary>The text resource that the JSON round-trip test reads back.</summary>
    public const string JsonTestResource = $"Text/{JsonRoundTripTest.TestName}";

    private const int Order = ScreenOrder.Popup;

    /// <summary>
    /// Runs before any of these scenes is loaded. The button skin is likewise given as a function,
    /// so Art.Shared is not read here but when a skin is wanted.
    /// </summary>
    public static void Register()
    {
        ImmediateGui.ButtonSkin = (() => Art.Shared, "button");
        Scenes.Register(FPMenuScript.SceneName, () => Menu<FPMenuScript>());
        Scenes.Register(FPAnotherMenuScript.SceneName, () => Menu<FPAnotherMenuScript>());
        Scenes.Register(PanelSampleScene, PanelSample);
        Scenes.Register(BodyTypeScene, BodyTypeTool.Build);
        Scenes.Register(TestScene, TestBehaviourScene.Build);
        Scenes.Register(AddSceneTest.FirstScene, () => Ballparks.Build(BallparkStyle.Harbor).SetActive(true));
        Scenes.Register(AddSceneTest.SecondScene, () => Ballparks.Build(BallparkStyle.Pinecrest).SetActive(true));
        // The raw string keeps the quotes of the JSON unescaped, and the text is turned into UTF-8
        // bytes because the asset is built from bytes. A change to the keys or values here has to
        // be matched in JsonRoundTripTest.
        Resources.Register(JsonTestResource, () => new TextAsset(System.Text.Encoding.UTF8.GetBytes(
            """{"strEncoding":"UTF-8","listArray":["ArrayValue1","ArrayValue2"],"Table":{"iInteger":3,"bBoolean":true}}""")));
    }

    /// <summary>A camera that clears the screen to the panels' navy, for scenes without a ballpark.</summary>
    internal static void Backdrop() =>
        new SceneObject("Camera").Add<Camera>().With(camera => (camera.Clear, camera.Background) = (CameraClear.Color, Theme.Navy));

    /// <summary>
    /// The scene object takes the name of the menu's type, so one method serves both menus; the
    /// constraint keeps other components out.
    /// </summary>
    private static void Menu<TMenu>() where TMenu : FPSampleMenu
    {
        Backdrop();
        new SceneObject(typeof(TMenu).Name).Add<TMenu>();
    }

    private static void PanelSample()
    {
        Backdrop();
        ScreenRoot("SDK test screen", Order, ui =>
        {
            // The component comes first because each button below binds to a method of this very
            // instance; the panels are then stored in its fields.
            var sample = ui.Add<FPExampleBase>();
            sample.LogResult = ui.Paragraph("", Anchor.Bottom.Inset(24), (1200, 160), Theme.Small, TextAlignment.Left);
            sample.MainPanel = Buttons(ui, "MainPanel",
            [
                ("Membership", sample.Membership), ("ETC", sample.ETC), ("Init", sample.Init), ("Open", sample.Open),
                ("Customer centre", sample.OpenCustomerCenter), ("Terms", sample.OpenTermsAndPolicy),
            ]);
            sample.MemberShipPanel = Buttons(ui, "MemberShipPanel",
            [
                ("Guest", sample.LoginByPlayIDGuest), ("Guest cache", sample.LoginByPlayIDGuestCache), ("Guest DMQ", sample.LoginByPlayIDGuest_DMQ),
                ("Logout", sample.LogoutWithGooglePlay), ("SNS login", sample.loginByProviderSNSDelegate), ("SNS test", sample.loginByProviderSNSTEST),
                ("SNS logout", sample.logoutByProviderSNS), ("Old member", sample.checkOldMemeber), ("Back", sample.BacktoMain),
            ]);
            sample.ETCPanel = Buttons(ui, "ETCPanel",
            [
                ("Advertising id", sample.getAdvertisingID), ("Network", sample.CheckNetworkStatus), ("Alarm", sample.RegisterAlarm),
                ("Cancel alarm", sample.CancelAlarm), ("Policy", sample.CheckPublisherPolicy), ("Policy by nation", sample.CheckPublisherPolicyDelegate),
                ("Geo IP", sample.GeoIPRequestDelegate), ("Push allowed", sample.IsPushAllow), ("Ad terms", sample.IsAdvertiseTerm),
                ("Back", sample.BacktoMain),
            ]);

            // Starts hidden, unlike the three button panels. Its OK and Cancel buttons report to
            // the sample, which reads the text through InputParameter.
            SceneObject input = sample.InputPanel = ui.Card("InputPanel", Anchor.Center, (560, 240)).Hidden();
            input.Get<Widget>()!.MakeTouchable();
            sample.InputParameter = input.TextField("InputParameter", Anchor.Top.Inset(40), 480);
            input.Button("OK", Anchor.BottomRight.Inset(24), Theme.Primary, sample.input_ok, null, (160, 56));
            input.Button("Cancel", Anchor.BottomLeft.Inset(24), Theme.Secondary, sample.input_cancel, null, (160, 56));
        });
    }

    /// <summary>A panel of buttons in rows of three.</summary>
    private static SceneObject Buttons(SceneObject ui, string name, (string Caption, Action OnClick)[] buttons)
    {
        // Each call puts its group in the same place, so panels of one screen overlap wherever
        // more than one is visible.
        SceneObject panel = ui.Group(name, Anchor.Top.Inset(40), (1200, 420));
        foreach ((int index, (string caption, Action onClick)) in buttons.Index())
        {
            // The remainder gives the column and the whole quotient the row: button 7 stands in
            // column 1 of row 2, at 24 + 392 = 416 across and 160 down. Steps of 392 and 80 leave
            // gaps of 16 around a 376 by 64 button. The third column ends at 1184 of 1200, and a
            // fifth row would end at 384 of 420, so fifteen buttons fit.
            panel.Button(caption, Anchor.TopLeft.Inset(24 + (index % 3 * 392), index / 3 * 80), Theme.Secondary, onClick, null, (376, 64));
        }

        return panel;
    }
}
