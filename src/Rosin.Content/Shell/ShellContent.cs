namespace Rosin.Content;

/// <summary>The templates that the app's shell loads, whatever scene is showing.</summary>
public static class ShellContent
{
    public static void Register()
    {
        Resources.RegisterTemplate("UI/Prefab/Popup", PopupScreen.Build);
        Resources.RegisterTemplate("UI/Prefab/Option", OptionsScreen.Build);
        Resources.RegisterTemplate(WaitingNetwork.TemplatePath, NetworkWaitScreen.Build);
        Resources.RegisterTemplate("Prefabs/UserReportingPrefab", BuildUserReport);
    }

    /// <summary>Hands the emblem atlases to the globals, once the shell has made them.</summary>
    public static void Supply(VLGlobalSGT globals)
    {
        globals.m_listEmblemAtlas.AddRange([Emblems.Colored, Emblems.Grey]);
        globals.m_listEmblemAtlas_AddBlending.Add(Emblems.Colored);
        globals.ListItemAtlas.Add(Art.Shared);
    }

    private static SceneObject BuildUserReport() => new SceneObject("UserReporting").With(report => report.Add<UserReportObject>());
}
