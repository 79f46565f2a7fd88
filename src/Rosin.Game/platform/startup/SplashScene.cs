namespace Rosin;

/// <summary>The scene between the installation check and the game: it goes on to the lobby, where the login waits.</summary>
public sealed class SplashScene : Component
{
    protected override void OnStart() => Single.Scene.GoTo(eSceneType.Lobby);
}

/// <summary>
/// Starts the login on its own as soon as the login screen shows, so that a player needs no tap to begin. A game that
/// knows no server, such as an offline match's, leaves it to the screen's button.
/// </summary>
public sealed class LoginAutoStart : Component
{
    public Login login = null!;

    protected override void OnStart()
    {
        if (ServerInfo.loadbalancer.Length > 0)
        {
            login.LoginStep();
        }
    }
}
