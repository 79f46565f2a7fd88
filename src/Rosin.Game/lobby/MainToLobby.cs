namespace Rosin;

/// <summary>The root of the lobby scene.</summary>
// TODO: start the background load, and build and clear the login and lobby screens.
public class MainToLobby : Component
{
    /// <summary>The title, which stays up from the login until the lobby has been built.</summary>
    public static SceneObject? m_Title;

    public static void ClearScene()
    {
    }

    public static void Make_Login()
    {
    }
}
