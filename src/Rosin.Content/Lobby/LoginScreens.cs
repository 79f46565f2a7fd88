/*
 * Builds the screens shown before the lobby and registers them: two as scenes by name, the login
 * screen and title as templates by resource path. Each scene and the login screen is a ScreenRoot
 * whose callback lays out the widgets and adds the component that drives them. The login builder
 * also fills that component's fields with the widgets it creates.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The first scenes, the login screen and the title.</summary>
public static class LoginScreens
{
    public const string FirstScene = "First";
    public const string SplashScene = "Splash";

    public static void Register()
    {
        Scenes.Register(FirstScene, () => First());
        Scenes.Register(SplashScene, () => Splash());
        Resources.RegisterTemplate("UI/Prefab/Login", LoginTemplate);
        // Just a bare named object: no widget or component is added to it here.
        Resources.RegisterTemplate("UI/Prefab/Title", () => new SceneObject("Title"));
    }

    private static SceneObject First() => ScreenRoot("First", ScreenOrder.Loading, ui =>
    {
        ui.Backdrop(Theme.Midnight);
        AndroidSplitLoadFirstScene check = ui.Add<AndroidSplitLoadFirstScene>();
        // Starts empty; the component holds the reference, so it can put text here.
        check.label = ui.Paragraph("", Anchor.Center, (960, 120), Theme.Heading);
    });

    private static SceneObject Splash() => ScreenRoot("Splash", ScreenOrder.Loading, ui =>
    {
        ui.Backdrop(Theme.Midnight);
        ui.Label(Text("Login_Title"), (0, 40), 960, Theme.Banner);
        ui.Add<SplashScene>();
    });

    private static SceneObject LoginTemplate() => ScreenRoot("Login", ScreenOrder.Lobby, root =>
    {
        root.Backdrop(Theme.Navy);
        SceneObject screen = root.Group("LoginScreen");
        AudioSource anthem = screen.Add<AudioSource>();
        (anthem.Clip, anthem.PlaysOnEnable) = (Resources.Load<AudioClip>("Sounds/Anthem"), false);
        Login login = screen.Add<Login>();
        login.m_AudioSource = anthem;
        // Above the middle, where the wait for the server turns its arc.
        screen.Label(Text("Login_Title"), (0, 200), 960, Theme.Banner);
        screen.Label(Text("Login_Subtitle"), (0, 120), 960, Theme.Heading);

        // Signing in starts by itself; after a failure this starts it again.
        login.gobtn_retry = screen.Button(Text("Login_SignIn"), (0, -96), Theme.Primary, login.LoginStep, "play", (280, 64)).Owner;
        login.label_version = screen.Paragraph("", Anchor.BottomRight.Inset(24), (320, 64), Theme.Small, TextAlignment.Right);
        login.slider_loading = screen.Meter("Loading", Anchor.Bottom.Inset(48), (720, 16), Theme.Amber);

        SceneObject servers = screen.Group("Servers", (0, -200));
        login.grid_servers = servers.Row("Grid", Anchor.Center, 200);
        login.btn_servers = [login.grid_servers.Owner.Button("Korea", Anchor.Center, Theme.Secondary, size: (184, 48))];
        // Added after the array is assigned, since the lambda looks up entry 0 at click time:
        // replacing that entry later changes which object is passed on.
        login.btn_servers[0].OnClick.Add(() => login.OnClick_KindOfServer(login.btn_servers[0].Owner));
        login.input_login = screen.TextField("IDInput", (0, -260), 480);
        SceneObject serverLabel = screen.Group("ServerLabel", (0, -300));
        login.label_selectserver = serverLabel.Label("", Anchor.Center, 480, Theme.Small);
        // Shows the same words as the retry button but calls OnClick_Login, not LoginStep.
        login.gobtn_login = screen.Button(Text("Login_SignIn"), (0, -340), Theme.Secondary, login.OnClick_Login, size: (240, 56)).Owner;
        // Comes last, when the login fields above are set. Its own login field is assigned only
        // after Add returns, so code that runs inside Add can't rely on it.
        screen.Add<LoginAutoStart>().login = login;
    });
}
