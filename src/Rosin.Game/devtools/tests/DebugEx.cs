namespace Rosin;

/// <summary>Log lines for test scenes; a plain one also shows on the scene's "DebugText" read-out when there is one.</summary>
public static class DebugEx
{
    public const string DebugTextName = "DebugText";

    public static void Log(string log)
    {
        SceneObject? debugText = SceneObject.Find(DebugTextName);
        if (debugText != null && debugText.Get<ScreenText>() is var text && text != null)
        {
            text.Text = Scenes.ActiveName + "Scene : " + log;
        }

        VLUtil.Log(log);
    }

    public static void LogError(string log) => VLUtil.LogError(log);

    public static void LogWarning(string log) => VLUtil.LogWarning(log);
}
