namespace Rosin.Content;

/// <summary>The top-level scenes. Each holds a root, which builds the rest; a match brings its HUD too.</summary>
public static class GameScenes
{
    public static void Register()
    {
        Scenes.Register(nameof(eSceneType.Lobby), AddRoot<MainToLobby>);
        Scenes.Register(nameof(eSceneType.InGame), BuildMatch);
        Scenes.Register(nameof(eSceneType.Tutorial), BuildMatch);
    }

    private static void BuildMatch()
    {
        HudContent.BuildRoots();
        AddRoot<VLMainToInGame>();
    }

    private static void AddRoot<TRoot>() where TRoot : Component => new SceneObject(typeof(TRoot).Name).Add<TRoot>();
}
