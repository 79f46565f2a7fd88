namespace Rosin.Content;

/// <summary>Everything that the game loads by name. Registering is cheap: each asset is made when first asked for.</summary>
public static class GameContent
{
    public static void Register()
    {
        Kit.Register();
        TableAssets.Register();
        ShellContent.Register();
        Ballparks.Register();
        BallTemplates.Register();
        NamePrinter.Register();
        MatchCameras.Register();
        EffectTemplates.Register();
        GameSounds.Register();
        PlayerContent.Register();
        MotionClips.Register();
        HudContent.Register();
        PanelContent.Register();
        LobbyPanelContent.Register();
        LobbyContent.Register();
        GameScenes.Register();
        LoginScreens.Register();
        LoadingScreen.Register();
        ConsoleScreen.Register();
        DeveloperScenes.Register();
        PvPScreen.Register();
    }

    /// <summary>
    /// Registers the content and creates the services that live for the whole run. A host calls it before its first frame.
    /// </summary>
    public static void Boot()
    {
        Register();
        Start();
    }

    /// <summary>Creates the services that live for the whole run, once the content is registered, on the main thread.</summary>
    public static void Start()
    {
        ExceptionHandlerAutoInitialize.OnLoad();
        _ = Single.Timer;
        ShellContent.Supply(Single.Global);
        OptionManager.Instance.Set();
        FPFacade.Register();
        ConsoleScreen.Open();
    }
}
