namespace Rosin;

/// <summary>The login screen.</summary>
// TODO: check the service, sign in, and go on to the tutorial or the lobby.
public class Login : Component
{
    /// <summary>Shows the loading of the tutorial match.</summary>
    public ProgressBar slider_loading = null!;

    public static Login? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;
}
