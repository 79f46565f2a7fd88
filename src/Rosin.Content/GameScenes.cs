namespace Rosin.Content;

/// <summary>The top-level scenes. Each holds only its root, which builds the rest.</summary>
public static class GameScenes
{
    public static void Register()
    {
        Register<MainToLobby>(eSceneType.Lobby);
        Register<VLMainToInGame>(eSceneType.InGame);
        Register<VLMainToInGame>(eSceneType.Tutorial);
    }

    private static void Register<TRoot>(eSceneType scene) where TRoot : Component =>
        Scenes.Register(scene.ToString(), () => new SceneObject(typeof(TRoot).Name).Add<TRoot>());
}
