namespace Rosin.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    Color,

    /// <summary>Keeps the picture of earlier cameras and draws over all of it.</summary>
    Depth,
    Nothing,
}

/// <summary>A view along its object's +z. Screen points are in pixels from the bottom left, with the distance ahead in z.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    /// <summary>The running cameras, in the order in which they were switched on.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The perspective camera that was last switched on to fill the window.</summary>
    public static Camera? Main => Running.FindLast(camera => !camera.IsOrthographic && camera.Target == null && camera.Viewport.Width >= 1);

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// The narrowest view, as width over height, that the camera keeps from side to side: in a narrower window it sees more above and
    /// below instead of less at the sides, as a broadcast framed for a wide screen does on an old one. 0 keeps the height instead.
    /// </summary>
    public float LeastAspect { get; set; }

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 1;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1500;

    /// <summary>Cameras of a greater depth are drawn later.</summary>
    public float Depth { get; set; }

    public int CullingMask { get; set; } = ~0;

    public CameraClear Clear { get; set; }

    /// <summary>Objects that this camera does not draw, with all that they hold, though they stay in the scene for every other camera.</summary>
    public List<SceneObject> LeftOut { get; } = [];

    /// <summary>Whether a renderer's object is one that this camera leaves out, or lies under one.</summary>
    public bool LeavesOut(Renderer renderer)
    {
        if (LeftOut.Count == 0)
        {
            return false;
        }

        for (Transform? node = renderer.Transform; node != null; node = node.Parent)
        {
            if (LeftOut.Contains(node.Owner))
            {
                return true;
            }
        }

        return false;
    }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The share of the window or target that is drawn to.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>None for the window.</summary>
    public RenderTarget? Target { get; set; }

    public bool IsBlurred { get; set; }

    public Rect PixelRect
    {
        get
        {
            (int width, int height) = Target != null ? (Target.Width, Target.Height) : (Screen.Width, Screen.Height);
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public float Aspect => PixelRect.Width / MathF.Max(1, PixelRect.Height);

    /// <summary>Half the view's width and height at a distance ahead.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegToRad / 2))
        * (Aspect < LeastAspect ? LeastAspect / Aspect : 1);

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Quaternion.Inverse(Transform.Rotation) * (point - Transform.Position);
        Vector2 half = HalfSizeAt(local.Z);
        return half.X == 0 ? Vector3.Zero : new Vector3(0.5f + (local.X / half.X / 2), 0.5f + (local.Y / half.Y / 2), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        Vector2 half = HalfSizeAt(point.Z);
        var local = new Vector3(((2 * point.X) - 1) * half.X, ((2 * point.Y) - 1) * half.Y, point.Z);
        return Transform.Position + (Transform.Rotation * local);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        Rect pixels = PixelRect;
        return new Vector3(pixels.X + (point.X * pixels.Width), pixels.Y + (point.Y * pixels.Height), point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        Rect pixels = PixelRect;
        return new Vector3((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height, point.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray through a pixel, from the near plane on.</summary>
    public Ray ScreenToRay(Vector3 point)
    {
        Vector3 origin = ScreenToWorld(point with { Z = Near });
        return new Ray(origin, (ScreenToWorld(point with { Z = Near + 100 }) - origin).Normalized);
    }

    /// <summary>Draws into the target now, even while this camera is off. Without a window it does nothing.</summary>
    public void DrawNow() => GraphicsDevice.Current?.Draw(this);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
