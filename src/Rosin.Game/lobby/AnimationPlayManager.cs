namespace Rosin;

/// <summary>Hosts the routines of the lobby's animations, which a scene change stops all at once.</summary>
// TODO: the animations themselves.
public class AnimationPlayManager : Component
{
    private static AnimationPlayManager? instance;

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
