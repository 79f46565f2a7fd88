namespace Rosin;

/// <summary>The root of the lobby scene.</summary>
// TODO: start the background load, and build and clear the login and lobby screens.
public class MainToLobby : Component
{
    public static MainToLobby? Instance { get; private set; }

    public static void ClearScene()
    {
    }

    public void Make_Login()
    {
    }

    protected override void OnCreate() => Instance = this;
}
