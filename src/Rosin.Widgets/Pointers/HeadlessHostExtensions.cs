namespace Rosin.Widgets;

/// <summary>Lets tests and tools use the interface as a player does, through the real hit test. Each step runs a frame.</summary>
public static class HeadlessHostExtensions
{
    /// <summary>Presses the object's touch box or, when it has none, the first one beneath it that can be reached.</summary>
    /// <exception cref="InvalidOperationException">A player could not press it.</exception>
    public static void Press(this HeadlessHost host, SceneObject target)
    {
        host.PointerDown(Reach(target));
        host.RunFrames(1);
    }

    /// <summary>Moves the pointer by pixels of the layout.</summary>
    public static void Move(this HeadlessHost host, Vector2 by)
    {
        host.PointerMove(Input.MousePosition + (by * WidgetRoot.ScreenDensity));
        host.RunFrames(1);
    }

    public static void Release(this HeadlessHost host)
    {
        host.PointerUp();
        host.RunFrames(1);
    }

    public static void Tap(this HeadlessHost host, SceneObject target)
    {
        host.Press(target);
        host.Release();
    }

    public static void Drag(this HeadlessHost host, SceneObject target, Vector2 by, int frames = 8)
    {
        host.Press(target);
        for (int frame = 0; frame < frames; frame++)
        {
            host.Move(by / frames);
        }

        host.Release();
    }

    private static Vector2 Reach(SceneObject target)
    {
        if (!target.IsActive)
        {
            throw Unreachable(target, "it is hidden");
        }

        SceneObject[] touchable = [.. target.GetAllInChildren<BoxCollider>(false).Where(box => box.Enabled).Select(box => box.Owner)];
        if (touchable.Length == 0 || WidgetRoot.Of(target.Transform) == null)
        {
            throw Unreachable(target, "it has no enabled touch box on a screen");
        }

        IEnumerable<SceneObject> candidates = touchable[0] == target ? [target] : touchable;
        if (candidates.Select(WidgetInput.ReachablePoint).FirstOrDefault(point => point != null) is { } free)
        {
            return free;
        }

        SceneObject? cover = WidgetInput.HitTest(WidgetInput.PointsOn(touchable[0]).First());
        bool isCovered = cover != null && cover != touchable[0];
        throw Unreachable(target, isCovered ? $"it is covered by {cover!.Name}" : "it is faded out, clipped or off the screen");
    }

    private static InvalidOperationException Unreachable(SceneObject target, string reason) =>
        new($"Cannot press {target.Name}: {reason}.");
}
