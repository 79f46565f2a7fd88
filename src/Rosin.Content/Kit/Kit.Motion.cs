namespace Rosin.Content;

// Interface animations.
public static partial class Kit
{
    private const float PopSeconds = 0.16f;

    /// <summary>Gives the object a player for these clips; the first is its default.</summary>
    public static ClipPlayer Animate(this SceneObject ui, params KeyedClip[] clips)
    {
        ClipPlayer player = ui.GetOrAdd<ClipPlayer>();
        Array.ForEach(clips, clip => player.Add(clip));
        return player;
    }

    /// <summary>A track of the alpha of a panel or a widget.</summary>
    public static KeyedClip Fade(this KeyedClip clip, string path, params (float Time, float Alpha)[] keys) =>
        clip.Value<Transform>(path, (target, alpha) => target.Owner.Opacity = alpha, keys);

    /// <summary>A track of the local position.</summary>
    public static KeyedClip Slide(this KeyedClip clip, string path, params (float Time, float X, float Y)[] keys) =>
        clip.Move(path, [.. keys.Select(key => (key.Time, new Vector3(key.X, key.Y, 0)))]);

    /// <summary>Slides in from an offset while it fades up, rests, and has faded again at the clip's end. Its place is (0, 0).</summary>
    public static KeyedClip Flash(this KeyedClip clip, string path, float fromX, float fromY) => clip
        .Slide(path, (0, fromX, fromY), (PopSeconds, 0, 0))
        .Fade(path, (0, 0), (PopSeconds, 1), (clip.Length - PopSeconds, 1), (clip.Length, 0));

    /// <summary>Calls a component of the player's object at a moment of the clip.</summary>
    public static KeyedClip Call<T>(this KeyedClip clip, float time, Action<T> call)
        where T : Component => clip.Event(time, owner => call(owner.Get<T>()!));

    /// <summary>Swells and shrinks for as long as it shows, to draw the eye.</summary>
    public static T Pulsing<T>(this T item, float swell = 1.06f, float seconds = 0.6f)
        where T : EngineObject
    {
        ScaleTween tween = ObjectOf(item).Add<ScaleTween>();
        (tween.To, tween.Duration, tween.Style, tween.Easing) = (Vector3.One * swell, seconds, TweenStyle.PingPong, Easing.EaseInOut);
        return item;
    }
}
