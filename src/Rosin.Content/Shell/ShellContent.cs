namespace Rosin.Content;

/// <summary>The templates that the app's shell loads, whatever scene is showing.</summary>
public static class ShellContent
{
    public static void Register()
    {
        Resources.RegisterTemplate("UI/Prefab/Popup", PopupScreen.Build);
        Resources.RegisterTemplate("UI/Prefab/Option", OptionsScreen.Build);
        Resources.RegisterTemplate("Prefabs/UserReportingPrefab", BuildUserReport);
    }

    private static SceneObject BuildUserReport() => new SceneObject("UserReporting").With(report => report.Add<UserReportObject>());
}
