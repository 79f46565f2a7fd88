namespace Rosin;

/// <summary>The root of the lobby scene.</summary>
// TODO: start the background load, and build and clear the login and lobby screens.
public class MainToLobby : Component
{
    /// <summary>The login screen, while it is shown.</summary>
    public static SceneObject? m_Login;

    public static void ClearScene()
    {
    }

    public static void Make_Login()
    {
    }
}
