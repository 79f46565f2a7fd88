namespace Rosin.Content;

/// <summary>Fits panels with the game's opening and closing movement.</summary>
public static class PopupMotions
{
    private const float Seconds = 0.16f;

    /// <summary>Adds the component, and the two tween events that it plays, to an object with a panel.</summary>
    public static T PopsUp<T>(this SceneObject panel)
        where T : PopupMotion, new()
    {
        T motion = panel.Add<T>();
        AddEvent(panel, PopupMotion.OpenEvent, 1, Easing.EaseOut, motion.EndScale);
        AddEvent(panel, PopupMotion.CloseEvent, 1.2f, Easing.EaseIn, motion.CloseScale);
        return motion;
    }

    private static void AddEvent(SceneObject panel, string name, float scale, Easing easing, Action onFinished)
    {
        TweenEvent movement = panel.Add<TweenEvent>();
        (movement.EventName, movement.Target, movement.Easing) = (name, new Vector3(scale, scale, 1), easing);
        movement.Values["time"] = Seconds;
        movement.OnFinished.Add(onFinished);
    }
}
