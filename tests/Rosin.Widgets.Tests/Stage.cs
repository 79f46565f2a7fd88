/*
 * Supplies roots, touchable squares and event logging, so that a test can chain them in one
 * expression.
 */
namespace Rosin.Widgets.Tests;

/// <summary>Builds bare screens for the tests.</summary>
internal static class Stage
{
    public static SceneObject Root(int order = 0)
    {
        SceneObject root = new("Root");
        // The root stands far from the world's origin, so code that mixes up world and local
        // positions misses visibly.
        root.Transform.Position = new Vector3(20000, 20000, 0);
        WidgetRoot.OnScreen(root, order);
        return root;
    }

    /// <summary>A touchable square of 100 pixels.</summary>
    public static T Touchable<T>(this SceneObject parent, string name, float x = 0, float y = 0)
        where T : Component, new()
    {
        SceneObject square = parent.AddChild(name);
        square.Transform.LocalPosition = new Vector3(x, y, 0);
        square.Add<Widget>().MakeTouchable();
        return square.Add<T>();
    }

    /// <summary>
    /// Subscribes at once, so its entries come before those of callbacks added later, and returns
    /// the same button.
    /// </summary>
    public static Button Recording(this Button button, List<string> log)
    {
        button.OnPressed.Add(() => log.Add($"{button.Owner.Name} down"));
        button.OnReleased.Add(() => log.Add($"{button.Owner.Name} up"));
        button.OnClick.Add(() => log.Add($"{button.Owner.Name} click"));
        return button;
    }
}
