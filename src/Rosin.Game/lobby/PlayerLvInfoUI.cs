namespace Rosin;

/// <summary>The user-level bar.</summary>
// TODO: the bar, its count-up and the level-up popup.
public class PlayerLvInfoUI : Component
{
    public static void Play_Anim(bool animskip, int level, int exp, int depth)
    {
    }
}
