namespace Rosin.Widgets;

/// <summary>
/// The top of an interface. A root on the screen has a camera of its own and takes touches: its children are laid out in pixels
/// about the middle of a 1280×720 screen, which is 2 world units high. A root in the scene is only drawn, from both sides.
/// </summary>
public sealed class WidgetRoot : Component
{
    public const string LayerName = "UI";

    /// <summary>How far in front of its screen a root's camera stands, in world units.</summary>
    internal const float CameraDistance = 2;

    /// <summary>Beyond this distance from the origin, single precision can no longer tell a screen's pixels apart.</summary>
    private const float SharpRange = 2000;

    /// <summary>Puts every screen above the cameras of the scene.</summary>
    private const int BaseDepth = 100;

    private static readonly List<WidgetRoot> Showing = [];

    [NotCopied]
    private readonly List<PlacedObject> _placed = [];

    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>Screen pixels to a pixel of the layout. The reference size always fits the window.</summary>
    public static float ScreenDensity => MathF.Max(0.01f, MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y));

    /// <summary>The window in pixels of the layout.</summary>
    public static Vector2 LayoutSize => new Vector2(Screen.Width, Screen.Height) / ScreenDensity;

    /// <summary>None for a root in the scene.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The roots that take touches, the foremost first.</summary>
    internal static IEnumerable<WidgetRoot> FrontToBack =>
        Showing.Where(root => root.Camera != null && root.Camera.IsRunning).OrderBy(root => root.Camera!.Depth).Reverse();

    /// <summary>Makes an object the root of a screen. Roots of a higher order are drawn later and take touches first.</summary>
    public static WidgetRoot OnScreen(SceneObject target, int order)
    {
        target.Layer = Layers.Named(LayerName);
        WidgetRoot root = InScene(target);
        Camera camera = root.Camera = target.AddChild("Camera").Add<Camera>();
        (camera.IsOrthographic, camera.Near, camera.Far) = (true, 0.1f, 2 * CameraDistance);
        (camera.Clear, camera.CullingMask, camera.Depth) = (CameraClear.Depth, Layers.Mask(LayerName), BaseDepth + order);
        root.FitScreen();
        return root;
    }

    /// <summary>Makes an object the root of widgets that stand in the scene, one unit of its own space to a pixel.</summary>
    public static WidgetRoot InScene(SceneObject target)
    {
        target.Add<WidgetRenderer>();
        return target.Add<WidgetRoot>();
    }

    public static WidgetRoot? Of(Transform? member)
    {
        for (; member != null; member = member.Parent)
        {
            WidgetRoot? root = member.Get<WidgetRoot>();
            if (root != null)
            {
                return root;
            }
        }

        return null;
    }

    /// <summary>The camera that draws an object: that of its screen, or else the first that sees its layer.</summary>
    public static Camera? CameraOf(SceneObject target)
    {
        WidgetRoot? root = Of(target.Transform);
        if (root != null && root.Camera != null)
        {
            return root.Camera;
        }

        return Camera.Main != null && Sees(Camera.Main) ? Camera.Main : Camera.All.FirstOrDefault(Sees);

        bool Sees(Camera camera) => (camera.CullingMask & (1 << target.Layer)) != 0;
    }

    public static Vector2 ScreenToLayout(Vector2 position) => (position - (new Vector2(Screen.Width, Screen.Height) / 2)) / ScreenDensity;

    public static Vector2 LayoutToScreen(Vector2 position) => (position * ScreenDensity) + (new Vector2(Screen.Width, Screen.Height) / 2);

    /// <summary>The active objects of this root, back to front. The list is reused by the next call.</summary>
    internal List<PlacedObject> Collect()
    {
        WidgetTree.Collect(Transform, _placed);
        return _placed;
    }

    /// <summary>The foremost object with a touch box at a point of the layout.</summary>
    internal SceneObject? HitTest(Vector2 point)
    {
        List<PlacedObject> all = Collect();
        for (int i = all.Count - 1; i >= 0; i--)
        {
            PlacedObject placed = all[i];
            BoxCollider? touchBox = placed.Object.Get<BoxCollider>();
            if (touchBox != null && touchBox.Enabled && placed.Clip?.Contains(point) != false
                && placed.Placement.ToLocal(point) is { } local && Box.Around(touchBox.Center, touchBox.Size).Contains(local))
            {
                return placed.Object;
            }
        }

        return null;
    }

    protected override void OnEnable()
    {
        Showing.Add(this);
        FitScreen();
    }

    protected override void OnDisable() => Showing.Remove(this);

    protected override void OnFrame()
    {
        FitScreen();
        WidgetInput.RouteOnce();
    }

    private void FitScreen()
    {
        if (Camera != null)
        {
            Transform.LocalScale = Vector3.One * (2 / MathF.Max(1, LayoutSize.Y));

            // The widgets are drawn wherever their camera is, so a root that is parked too far out is viewed near the origin.
            Vector3 middle = Transform.Position.Length < SharpRange ? Transform.Position : Vector3.Down * (SharpRange / 10);
            Camera.Transform.Position = middle + (Vector3.Back * CameraDistance);
        }
    }
}
