/*
 * Projects the target through the game camera into viewport space and back out through the UI
 * camera, so that the element covers the same spot of the screen. SetTarget takes effect at once:
 * it runs OnStart, which finds the cameras and hides the children, and then OnFrame, which shows
 * them if the target is in view. Hiding works on the children alone, and the element's own object
 * stays active.
 */
namespace Rosin;

/// <summary>Keeps an element of the HUD over an object of the scene.</summary>
public class UIFollowTarget : Component
{
    /// <summary>How far above the target the element sits, in pixels.</summary>
    public int m_iPlusY;
    public Transform? target;
    public Camera? gameCamera;
    public Camera? uiCamera;
    public bool disableIfInvisible = true;

    private bool mIsVisible;

    /// <summary>Whether the element's children show.</summary>
    public bool IsShown => mIsVisible;

    public void SetTarget(Transform? cTrans)
    {
        target = cTrans;
        OnStart();
        OnFrame();
    }

    public void SetVisible(bool val)
    {
        mIsVisible = val;

        // The layout hides its hidden labels again in every frame, and seldom has anything left to hide.
        if (!IsAnyChildOtherThan(val))
        {
            return;
        }

        // Loops over a copy, so a child that changes the list of children while being switched
        // doesn't upset the loop.
        foreach (Transform child in Transform.Children.ToArray())
        {
            child.Owner.SetActive(val);
        }
    }

    private bool IsAnyChildOtherThan(bool isActive)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).Owner.IsActiveSelf != isActive)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Z is the depth in front of the camera. A perspective camera also projects points behind it,
    /// which would show up mirrored.
    /// </summary>
    internal static bool IsInFront(Camera camera, Vector3 viewportPoint) => viewportPoint.Z > 0 || camera.IsOrthographic;

    /// <summary>
    /// The edges count as outside: a point at X = 0 or X = 1 is off screen.
    /// </summary>
    internal static bool IsOnScreen(Vector3 viewportPoint) => viewportPoint is { X: > 0 and < 1, Y: > 0 and < 1 };

    protected virtual void OnUpdate(bool isVisible)
    {
    }

    protected override void OnStart()
    {
        if (target == null)
        {
            Log.Error("Expected to have 'target' set to a valid transform");
            Enabled = false;
            return;
        }

        // Cameras already set are kept, even for a new target, so a target seen by another camera
        // needs gameCamera assigned first.
        gameCamera = gameCamera != null ? gameCamera : WidgetRoot.CameraOf(target.Owner);
        uiCamera = uiCamera != null ? uiCamera : WidgetRoot.CameraOf(Owner);
        SetVisible(false);
    }

    protected override void OnFrame()
    {
        if (target == null || gameCamera == null || uiCamera == null || !GameLoop.IsDrawn)
        {
            return;
        }

        Vector3 point = gameCamera.WorldToViewport(target.Position);
        // Without disableIfInvisible the element may leave the screen, but it still hides when the
        // target is behind a perspective camera.
        bool isVisible = IsInFront(gameCamera, point) && (!disableIfInvisible || IsOnScreen(point));
        if (isVisible != mIsVisible)
        {
            SetVisible(isVisible);
        }

        if (isVisible)
        {
            Transform.Position = uiCamera.ViewportToWorld(point);
            // Reads back the local position that the line above produced, so the order matters.
            // With m_iPlusY at 30, (10.7, 20.4) becomes (10, 50, 0); whole numbers keep the
            // element from shimmering between pixels.
            Transform.LocalPosition =
                new Vector3(MathF.Floor(Transform.LocalPosition.X), MathF.Floor(Transform.LocalPosition.Y) + m_iPlusY, 0);
        }

        OnUpdate(isVisible);
    }
}
