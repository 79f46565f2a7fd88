/*
 * Loads a camera object per step, keeps one set-up on the air, and carries the audio listener from
 * one to the next. Initialize fills the two dictionaries and stops what it loads; SetCamera then
 * stops the old step's director, starts the new one's, lets HandOver initialise and finalise their
 * controllers, and moves the listener. Other methods act on the result, kept in CurCamera,
 * CurrentCamera and eCurrentCameraStep. Reset destroys the cameras, after which Initialize must
 * run again before SetCamera can find one.
 */
using static Rosin.eCameraStep;

namespace Rosin;

/// <summary>Owns one camera object for each set-up of a match, and cuts between them.</summary>
public sealed partial class VLCameraManagerSGT : MonoSingleton<VLCameraManagerSGT>
{
    private readonly Dictionary<eCameraStep, SceneObject> m_dicCameraDirectionList = [];
    private SceneObject? m_goParentDirectionCamera;
    private SceneObject? m_goListener;
    /// <summary>
    /// The camera that the last accepted SetCamera stopped, or null. HandOver finalises its
    /// controller, and ForceSkipFade needs it.
    /// </summary>
    private Camera? m_cOldCamera;
    /// <summary>
    /// The last CameraController that DirectorOf came across, on a start or a stop; ToggleCamera
    /// acts on it.
    /// </summary>
    private CameraController? m_cCameraController;
    private bool m_bInit;
    /// <summary>
    /// Lets the next SetCamera through even if its step is already current. Reset leaves
    /// eCurrentCameraStep as it was, so without this a reloaded camera for the same step would be
    /// refused.
    /// </summary>
    private bool m_bResetCamera = true;
    /// <summary>
    /// Chooses between two views of a hit. While true, SetCamera accepts SimulMiniViewHitsPlay and
    /// ChangeMiniCamera refuses the inset MiniViewHitsPlay; while false, SetCamera refuses the
    /// former and the inset depends on its own switch.
    /// </summary>
    private bool m_bSimulHitPlay = true;

    public eCameraStep OldCameraStep { get; private set; }

    public eCameraStep eCurrentCameraStep { get; private set; }

    /// <summary>
    /// What the current director answered when it started; null when the step has no object or no
    /// director.
    /// </summary>
    public Camera? CurCamera { get; private set; }

    /// <summary>
    /// The object that owns the current set-up. It keeps its value when SetCamera finds no object
    /// for a step, whereas CurCamera turns null.
    /// </summary>
    public SceneObject? CurrentCamera { get; private set; }

    /// <summary>Seconds that the batted-ball camera takes to zoom in.</summary>
    public float ZoomTime
    {
        get;
        // An assigned 8 is kept as 5, and 0.5 as 1.
        set => field = Maths.Clamp(value, 1f, 5f);
    }

    /// <summary>While set, no play camera moves.</summary>
    public bool Pause { get; set; }

    /// <summary>The least x of a tracing camera; 0 for no bound.</summary>
    public float TraceValue { get; set; }

    /// <summary>The fielder whom the batted-ball camera follows in place of the ball.</summary>
    public eDefensePosition CatchDefender { get; set; }

    public SceneObject Listener
    {
        get
        {
            if (m_goListener == null)
            {
                m_goListener = Persistent("Listener");
                m_goListener.Add<AudioListener>();
                m_goListener.Add<AudioSource>();
            }

            return m_goListener;
        }
    }

    public override void OnInitialize() => SetDontDestroy();

    /// <summary>
    /// The match settings are restored on each call, but the cameras load just once until Reset
    /// clears m_bInit.
    /// </summary>
    public void Initialize()
    {
        m_bResetCamera = true;
        m_bMiniVIewCamear = false;
        CatchDefender = eDefensePosition.NONE;
        m_iSimulViewIndex = 1;
        if (m_bInit)
        {
            return;
        }

        m_bInit = true;
        foreach (eCameraStep step in Enum.GetValues<eCameraStep>().Except([None, Max]))
        {
            // Load answers null for a step without a template, and StopDirection accepts that, so
            // such a step is simply left out of the dictionary.
            StopDirection(Load(m_dicCameraDirectionList, step));
        }

        foreach (eSmallCameraStep step in Enum.GetValues<eSmallCameraStep>())
        {
            StopDirection(Load(m_dicSmallCameraDirectionList, step));
        }

        if (m_goCrossFade == null)
        {
            m_goCrossFade = Persistent("CrossFade");
            m_goCrossFade.Add<ScreenFade>();
        }

        MoveListener();
    }

    /// <summary>Lets go of the match's cameras. The listener stays, since the lobby's music plays under it.</summary>
    public void InActiveCurrentCamera()
    {
        if (m_goListener != null)
        {
            // Has to come before Reset: MoveListener hung the listener under the current camera
            // object, which Reset destroys.
            m_goListener.Transform.SetParent(null);
            m_goListener.Transform.Position = Vector3.Zero;
            KeepAcrossScenes(m_goListener);
        }

        Reset();
    }

    /// <summary>
    /// Clearing m_bInit makes the next Initialize load the cameras afresh; their parent object and
    /// the cross-fade object are kept for it.
    /// </summary>
    public void Reset()
    {
        foreach (SceneObject camera in m_dicCameraDirectionList.Values.Concat(m_dicSmallCameraDirectionList.Values))
        {
            Destroy(camera);
        }

        m_dicCameraDirectionList.Clear();
        m_dicSmallCameraDirectionList.Clear();
        CurrentCamera = null;
        m_bInit = false;
    }

    public void SetCamera(eCameraStep step, Transform? target = null, float delay = 0)
    {
        // The order of the enum matters here: a value at or beyond None or Max is refused.
        bool isRefused = step is <= None or >= Max || (step == SimulMiniViewHitsPlay && !m_bSimulHitPlay);
        if (isRefused || (step == eCurrentCameraStep && !m_bResetCamera))
        {
            return;
        }

        m_bResetCamera = false;
        (OldCameraStep, eCurrentCameraStep) = (eCurrentCameraStep, step);
        // The old director stops before the new one starts, so that an object restarted for the
        // same step ends up started.
        m_cOldCamera = StopDirection(m_dicCameraDirectionList.GetValueOrDefault(OldCameraStep));
        CurCamera = null;
        if (m_dicCameraDirectionList.TryGetValue(step, out SceneObject? next))
        {
            CurrentCamera = next;
            CurCamera = StartDirection(next, target);
        }

        HandOver();
        MoveListener();
        LeaveOutCatcher(step);
    }

    /// <summary>
    /// The views of the pitch from behind the plate stand just over the catcher and the plate umpire, whose helmets would fill
    /// the bottom of the picture: like a broadcast, they leave the two out. They go on playing, and every other camera still
    /// draws them.
    /// </summary>
    public static bool LeavesOutCatcher(eCameraStep step) =>
        step is (>= Pitcher_FromHitter and <= InPlayReady_Hitter_Up) or InPlayReady_Pitcher_FromHitter;

    public bool IsStep(eCameraStep step) => eCurrentCameraStep == step;

    /// <summary>
    /// Relies on the order of the enum: the range covers five steps, from Pitcher_FromHitter to
    /// InPlayReady_Hitter_Up. These are the steps of LeavesOutCatcher plus the two EnterHitter
    /// ones, so a change to one pattern concerns the other.
    /// </summary>
    public bool IsHitterView() => eCurrentCameraStep is EnterHitter_LeftHander or EnterHitter_RightHander
        or (>= Pitcher_FromHitter and <= InPlayReady_Hitter_Up) or InPlayReady_Pitcher_FromHitter;

    public bool IsPitcherView() => eCurrentCameraStep is EnterPitcher_LeftHander or EnterPitcher_RightHander
        or Pitcher_LeftHander or Pitcher_RightHander or InPlayReady_Pitcher_LeftHander or InPlayReady_Pitcher_RightHander;

    /// <summary>The view from behind a left-handed pitcher, the mirror of the one from behind a right-hander.</summary>
    public bool IsLeftHanderPitcherView() => eCurrentCameraStep is EnterPitcher_LeftHander or Pitcher_LeftHander or InPlayReady_Pitcher_LeftHander;

    public Camera? GetCameraFromCameraStep(eCameraStep step) =>
        m_dicCameraDirectionList.TryGetValue(step, out SceneObject? owner) ? owner.GetInChildren<Camera>(true) : null;

    public CameraController? GetCameraControllerFromCameraStep(eCameraStep step) => ControllerOf(GetCameraFromCameraStep(step));

    public void InitCameraControllerFromCameraStep(eCameraStep step) =>
        With(GetCameraControllerFromCameraStep(step), controller => controller.InitToCameraSetting());

    /// <summary>
    /// Acts on the controller of CurrentCamera, while ToggleCamera uses the one that DirectorOf
    /// recorded.
    /// </summary>
    public void SetBlur(bool bOn) => With(CurrentController(), controller => controller.SetBlur(bOn));

    public void ToggleBlur() => With(CurrentController(), controller => controller.ToggleBlur());

    public void ToggleCamera() => With(m_cCameraController, controller => controller.ToggleCamera());

    /// <summary>Keeps tracing cameras off the line when a ball is hit down it.</summary>
    public void SetTraceRotate(float fAngle) => TraceValue = fAngle is >= 35 and <= 45 ? 2 : 0;

    public void SetSimulHitsPlay(bool bOn) => m_bSimulHitPlay = bOn;

    public void InGameCameraFinalize() => InActiveCamera();

    public void InActiveCamera() => ActivateCurrentCamera(false);

    public void ActivateCurrentCamera(bool bActive) => With(CurCamera, camera => camera.Enabled = bActive);

    public bool StartFollowCameraDirection(SceneObject? camera, Transform? target) =>
        camera != null && target != null && With(camera.Get<SmoothFollowTarget>(), follower => follower.StartDirection(target));

    public bool StopFollowCameraDirection(SceneObject? camera) =>
        camera != null && With(camera.Get<SmoothFollowTarget>(), follower => follower.StopDirection());

    /// <summary>Acts on a component if it is there, and tells whether it was.</summary>
    private static bool With<T>(T? component, Action<T> action)
        where T : Component
    {
        if (component == null)
        {
            return false;
        }

        action(component);
        return true;
    }

    private void LeaveOutCatcher(eCameraStep step)
    {
        if (CurCamera == null)
        {
            return;
        }

        // The list belongs to the camera and outlasts a single use, so it is emptied first;
        // otherwise a catcher from an earlier turn could stay in it.
        CurCamera.LeftOut.Clear();
        if (!LeavesOutCatcher(step))
        {
            return;
        }

        VLActionCatcher? catching = Single.Engine.GetActionToCatcher();
        SceneObject? catcher = catching == null ? null : catching.Model.GetPartsToRoot();
        if (catcher != null)
        {
            CurCamera.LeftOut.Add(catcher);
        }

        // The crew is made only when a match starts.
        VLJudge? crew = Single.Judge;
        if (crew != null && crew.Action.TryGetValue(eJudge.Chief, out VLActionJudge? umpire) && umpire != null)
        {
            CurCamera.LeftOut.Add(umpire.Owner);
        }
    }

    private static CameraController? ControllerOf(Camera? camera) => camera != null ? camera.Get<CameraController>() : null;

    private static SceneObject Persistent(string name)
    {
        var created = new SceneObject(name);
        KeepAcrossScenes(created);
        return created;
    }

    private CameraController? CurrentController() => CurrentCamera != null ? CurrentCamera.Get<CameraController>() : null;

    /// <summary>
    /// Answers the object already loaded, or makes one from the template named after the step. A
    /// missing template leaves no entry, so it is looked up again next time.
    /// </summary>
    private SceneObject? Load<TStep>(Dictionary<TStep, SceneObject> cameras, TStep step)
        where TStep : struct, Enum
    {
        if (cameras.TryGetValue(step, out SceneObject? camera))
        {
            return camera;
        }

        camera = Single.ResourceData.GetTemplateInstance(step.ToString());
        if (camera == null)
        {
            return null;
        }

        if (m_goParentDirectionCamera == null)
        {
            m_goParentDirectionCamera = Persistent("CameraList");
        }

        camera.Transform.SetParent(m_goParentDirectionCamera.Transform);
        return cameras[step] = camera;
    }

    private Camera? StartDirection(SceneObject owner, Transform? target) => DirectorOf(owner)?.StartDirection(target, false);

    private Camera? StopDirection(SceneObject? owner) => owner != null ? DirectorOf(owner)?.StopDirection(false) : null;

    /// <summary>
    /// A CameraController takes precedence over a DirectionCameraController. With neither the
    /// answer is null, and starting or stopping the object does nothing.
    /// </summary>
    private ICameraDirector? DirectorOf(SceneObject owner)
    {
        CameraController? controller = owner.Get<CameraController>();
        return controller != null ? m_cCameraController = controller : owner.Get<DirectionCameraController>();
    }

    private void HandOver()
    {
        // The chosen view is applied after OnInitialize, so that a pose set there cannot replace
        // it. A camera without a controller skips this step.
        if (With(ControllerOf(CurCamera), controller => controller.OnInitialize()) && IsStep(SimulationView))
        {
            ChangeCamera(m_iSimulViewIndex);
        }

        With(ControllerOf(m_cOldCamera), controller => controller.OnFinalize());
    }

    private void MoveListener()
    {
        Transform listener = Listener.Transform;
        if (CurrentCamera != null)
        {
            listener.SetParent(CurrentCamera.Transform);
            (listener.LocalPosition, listener.LocalRotation, listener.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        }
    }
}
