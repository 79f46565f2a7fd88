namespace Rosin;

/// <summary>Small moves that the panels share. Each passes over what a template has left out.</summary>
internal static class HudExtensions
{
    public static void Show(this Component? part, bool shown)
    {
        if (part != null)
        {
            part.Owner.SetActive(shown);
        }
    }

    public static void ShowAll(this IEnumerable<SceneObject?> objects, bool shown)
    {
        foreach (SceneObject? each in objects)
        {
            VLUtil.Activate(each, shown);
        }
    }

    public static void ShowWhere(this IReadOnlyList<SceneObject?> objects, Func<int, bool> isShown)
    {
        for (int index = 0; index < objects.Count; index++)
        {
            VLUtil.Activate(objects[index], isShown(index));
        }
    }

    /// <summary>Shows one of the objects, or none for an index out of range.</summary>
    public static void ShowOnly(this IReadOnlyList<SceneObject?> objects, int chosen) => objects.ShowWhere(index => index == chosen);

    public static void Write(this Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    public static void PlayAtGameSpeed(this ClipPlayer? player, string clipName)
    {
        if (player != null && player[clipName] is { } clip)
        {
            clip.Speed = Single.Timer.GameSpeed;
        }
    }
}
