/*
 * Holds what the scripted cameras share: the camera, its look target, and the first node of each
 * path by name. OnCreate has to run before the start and stop methods, as it fills these. A start
 * method places and shows the objects and plays an event; the matching stop method hides them and
 * stops it. The OnComplete methods chain further fixed moves, and subclasses supply
 * PlayCameraShot.
 */
namespace Rosin;

/// <summary>A camera and a look target that named tween events move about.</summary>
public abstract class DirectionCameraRig : Component
{
    protected const string PlayCamera = "PlayCamera";
    protected const string PlayTarget = "PlayTarget";

    public SceneObject m_goDirectionCamera = null!;
    public Transform m_trTarget = null!;

    /// <summary>Where the camera and the look target rest.</summary>
    public Vector3 m_v3CameraPosition, m_v3TargetPosition;

    /// <summary>
    /// Path name to the path's first node. If two paths share a name, the later one found wins.
    /// </summary>
    private readonly Dictionary<string, Vector3> m_dicTweenStartPositionList = [];
    private DirectionCameraTargetController? m_cDirectionCameraTargetController;

    /// <summary>
    /// Stays null if the rig was incomplete in OnCreate, so check IsComplete before using it.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    protected ZoomCameraController? Zoom { get; private set; }

    protected bool IsComplete => m_goDirectionCamera != null && m_trTarget != null;

    public void StartCameraDirection(Transform? target)
    {
        FollowWithLookTarget(target);
        PlayCameraShot();
    }

    public virtual void StopCameraDirection()
    {
        PutAway();
        VLUtil.SafeStopTweenEvent(m_goDirectionCamera, PlayCamera);
    }

    public virtual void StartTargetDirection(Transform? target)
    {
        ShowRestingTarget();
        PlayOnBoth(PlayTarget);
    }

    public virtual void StopTargetDirection()
    {
        PutAway();
        // The target event also played on the camera and may have moved it, so it goes back to
        // rest.
        m_goDirectionCamera.Transform.Position = m_v3CameraPosition;
        StopOnBoth(PlayTarget);
    }

    /// <summary>
    /// Second camera move, which OnComplete3 and OnCompleteTarget lead to as well.
    /// </summary>
    public void OnComplete1()
    {
        MoveToPathStart(m_goDirectionCamera.Transform, "Direction1_2");
        FaceLookTarget();
        VLUtil.SafePlayTweenEvent(m_goDirectionCamera, "PlayCamera2");
    }

    /// <summary>
    /// Hands the motion to the look target, seen from a fixed spot 1.5 above the origin.
    /// </summary>
    public void OnComplete2()
    {
        m_trTarget.Owner.SetActive(true);
        MoveToPathStart(m_trTarget, "Direction1_3");
        m_goDirectionCamera.Transform.Position = new Vector3(0, 1.5f, 0);
        FaceLookTarget();
        PlayOnBoth(PlayTarget);
    }

    public void OnComplete3() => OnComplete1();

    public void OnCompleteTarget() => OnComplete1();

    protected abstract void PlayCameraShot();

    protected override void OnCreate()
    {
        if (!IsComplete)
        {
            return;
        }

        m_cDirectionCameraTargetController = m_trTarget.Get<DirectionCameraTargetController>();
        Zoom = m_goDirectionCamera.Get<ZoomCameraController>();
        Camera = m_goDirectionCamera.GetOrAdd<Camera>();
        m_dicTweenStartPositionList.Clear();
        // Paths without nodes are left out, as reading their first node would throw.
        foreach (TweenPath path in GetAllInChildren<TweenPath>(true).Where(path => path.Nodes.Count > 0))
        {
            m_dicTweenStartPositionList[path.PathName] = path.Nodes[0];
        }
    }

    /// <summary>
    /// Without a target, or without the controller that follows one, the look target stays where
    /// and as it is.
    /// </summary>
    protected void FollowWithLookTarget(Transform? target)
    {
        if (target != null && m_cDirectionCameraTargetController != null)
        {
            m_trTarget.Owner.SetActive(true);
            m_cDirectionCameraTargetController.SetTarget(target);
        }
    }

    /// <summary>
    /// Resets the target before turning the camera. A caller that then moves either one has to call
    /// FaceLookTarget again.
    /// </summary>
    protected void ShowRestingTarget()
    {
        m_trTarget.Position = m_v3TargetPosition;
        FaceLookTarget();
        m_trTarget.Owner.SetActive(true);
        m_goDirectionCamera.SetActive(true);
    }

    /// <summary>
    /// An unknown path name is no error: the object stays where it was.
    /// </summary>
    protected void MoveToPathStart(Transform moved, string pathName)
    {
        if (m_dicTweenStartPositionList.TryGetValue(pathName, out Vector3 start))
        {
            moved.Position = start;
        }
    }

    protected void FaceLookTarget() => m_goDirectionCamera.Transform.LookAt(m_trTarget);

    protected void PlayOnBoth(string eventName)
    {
        VLUtil.SafePlayTweenEvent(m_goDirectionCamera, eventName);
        VLUtil.SafePlayTweenEvent(m_trTarget.Owner, eventName);
    }

    protected void StopOnBoth(string eventName)
    {
        VLUtil.SafeStopTweenEvent(m_goDirectionCamera, eventName);
        VLUtil.SafeStopTweenEvent(m_trTarget.Owner, eventName);
    }

    /// <summary>
    /// Ends the following and the zoom before hiding both objects, so neither carries on into the
    /// next shot.
    /// </summary>
    private void PutAway()
    {
        if (m_cDirectionCameraTargetController != null)
        {
            m_cDirectionCameraTargetController.Inactivate();
        }

        if (Zoom != null)
        {
            Zoom.StopEvent();
        }

        m_trTarget.Owner.SetActive(false);
        m_goDirectionCamera.SetActive(false);
    }
}
