namespace Rosin;

/// <summary>Hosts the routines of the lobby's animations, which a scene change stops all at once.</summary>
// TODO: the animations themselves.
public class AnimationPlayManager : Component
{
    private static AnimationPlayManager? instance;

    /// <summary>Whether the season-pass gauge shows its bold look after the next match.</summary>
    public static bool LobbyBoldSeasonPass;

    public static AnimationPlayManager Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new SceneObject(nameof(AnimationPlayManager)).Add<AnimationPlayManager>();
                KeepAcrossScenes(instance.Owner);
            }

            return instance;
        }
    }
}
