namespace Rosin;

/// <summary>Hosts the lobby's animation routines, so that they go on while screens come and go.</summary>
public class AnimationPlayManager : Component
{
    /// <summary>The score ball's trophy shows at the latest this long into its clip.</summary>
    private const float TrophyShowsBy = 1;

    private static AnimationPlayManager? instance;

    /// <summary>The season pass's highlight has played since the last match began.</summary>
    public static bool LobbyBoldSeasonPass;

    /// <summary>The gauge has run once in this run of the game.</summary>
    public static bool boldanim;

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

    /// <summary>Plays a clip from a time and gives its length, or 0 when the clip or its object is gone.</summary>
    public static float Play_Anim(ClipPlayer? anim, string animName, float time)
    {
        if (anim == null || anim.Owner == null || anim[animName] is not { } state)
        {
            return 0;
        }

        anim.Play(animName);
        state.Time = time;
        return state.Length;
    }

    public void Play_Animation(ClipPlayer anim, string animName, Action? AnimEnd) => StartRoutine(PlaySteps(anim, animName, AnimEnd, null, null));

    /// <summary>A score-box ball flying into its circle, whose trophy shows as it lands; <paramref name="onLit"/> is told then.</summary>
    public void Play_Animation_Scorebox(ClipPlayer anim, string animName, SceneObject go, Action? onLit = null) =>
        StartRoutine(PlaySteps(anim, animName, null, go, onLit));

    public void StartCoroutine_SeasonPassGauge(
        SceneObject askAnimObj,
        Label label_ladderpointmax,
        ProgressBar slider_exp,
        Label label_ladderpoint,
        ClipPlayer anim_sliderfull,
        ClipPlayer anim_sprewardeffect,
        Action actboldanim) => StartRoutine(new SeasonPassGauge(
            askAnimObj, label_ladderpointmax, slider_exp, label_ladderpoint, anim_sliderfull, anim_sprewardeffect, actboldanim).Steps());

    /// <summary>
    /// Drives a clip on an object that may be hidden while it plays: time stands still while it is hidden, and once it has been
    /// hidden the clip is set from the elapsed time, since hiding stopped it.
    /// </summary>
    private static IEnumerator PlaySteps(ClipPlayer anim, string animName, Action? animEnd, SceneObject? trophy, Action? onLit)
    {
        float t = 0;
        float length = Play_Anim(anim, animName, 0);
        bool watching = true;
        while (true)
        {
            if (anim == null || anim.Owner == null)
            {
                yield break;
            }

            bool isShown = anim.Owner.IsActive;
            watching = watching && isShown;
            if (isShown)
            {
                t += Time.Delta;
                if (!watching)
                {
                    length = Play_Anim(anim, animName, t);
                }
            }

            if (trophy != null && t > TrophyShowsBy && !trophy.IsActiveSelf)
            {
                trophy.SetActive(true);
                onLit?.Invoke();
            }

            if (t >= length)
            {
                animEnd?.Invoke();
                yield break;
            }

            yield return null;
        }
    }
}
