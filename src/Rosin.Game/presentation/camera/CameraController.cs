/*
 * Drives one camera's position, rotation and field of view from the values in m_cInfo. OnCreate
 * records the scene pose as the start and leaves the camera off; StartDirection resets it, sets
 * the target and switches it on; OnFixedStep then runs FrameMove until StopDirection. Movement is
 * worked out from the controller's own copies of position and rotation, so a pose must be changed
 * through SetPosition and SetRotation or the next step overwrites it.
 */
namespace Rosin;

/// <summary>A play camera: on each fixed step it zooms, follows its target and turns toward it.</summary>
public class CameraController : Component, ICameraDirector
{
    public readonly CameraInfo m_cInfo = new();
    public Camera m_cCamera { get; private set; } = null!;

    private Vector3 m_vPosition;
    private Quaternion m_qRotate = Quaternion.Identity;
    private float m_fZoomAcceleration;
    /// <summary>
    /// The preset that ToggleCamera takes next. InitToCameraSetting does not reset it, so repeated
    /// starts walk through the presets: with three of them, 0, 1, 2, then 0 again.
    /// </summary>
    private int m_iTestIndex;

    protected static VLBall? Ball => VLGameEngineSGT.IsNull() ? null : Single.Engine.GetCurrentBall();

    public virtual void OnInitialize()
    {
    }

    public virtual void OnFinalize()
    {
    }

    public virtual void FrameMove()
    {
        if (IsOnCamera() && m_cInfo.trTarget != null)
        {
            // The move comes before the turn because the look direction is measured from the new
            // position.
            ZoomInAndOut();
            MoveToTarget(m_cInfo.trTarget.Position, m_cInfo.fTraceSpeed);
            LookTarget(m_cInfo.trTarget.Position);
        }
    }

    public virtual Camera? StartDirection(Transform? target, bool bFade)
    {
        InitToCameraSetting();
        m_cInfo.trTarget = target;
        m_cCamera.Enabled = true;
        if (target != null)
        {
            // Must follow the reset, which sets the position this direction is measured from. It
            // turns at once, without damping, so the shot opens facing its target.
            LookTargetToDirect(target.Position);
        }

        return m_cCamera;
    }

    public virtual Camera? StopDirection(bool bFade)
    {
        SetBlur(false);
        // With bFade the camera keeps the state it had, so one already off stays off; without it
        // the camera goes off now.
        m_cCamera.Enabled &= bFade;
        return m_cCamera;
    }

    public virtual void InitToCameraSetting()
    {
        m_fZoomAcceleration = 0;
        m_cInfo.bIsStopTrace = false;
        // The start pose goes first, as a preset, if there is one, replaces it.
        StartSetting();
        ToggleCamera();
    }

    public void StartSetting()
    {
        m_cCamera.FieldOfView = m_cInfo.fStartFOV;
        SetPosition(m_cInfo.vStartPos, false);
        SetRotation(m_cInfo.qStartRotate);
    }

    /// <summary>Takes the next preset pose, if there are any.</summary>
    public void ToggleCamera()
    {
        if (m_cInfo.m_arrPos.Length == 0)
        {
            return;
        }

        // The index wraps on the length of m_arrPos, so m_arrRotate and m_arrFov must be at least
        // as long.
        Vector3 angles = m_cInfo.m_arrRotate[m_iTestIndex];
        m_cCamera.FieldOfView = m_cInfo.m_arrFov[m_iTestIndex];
        SetPosition(m_cInfo.m_arrPos[m_iTestIndex], false);
        SetRotation(Quaternion.Euler(angles.X, angles.Y, angles.Z));
        m_iTestIndex = (m_iTestIndex + 1) % m_cInfo.m_arrPos.Length;
    }

    public void SetBlur(bool bOn) => m_cCamera.IsBlurred = bOn;

    public void ToggleBlur() => SetBlur(!m_cCamera.IsBlurred);

    public bool IsOnCamera() => Owner.IsActive && m_cCamera.Enabled;

    public Vector3 GetPosition() => m_vPosition;

    public Quaternion GetRotation() => m_qRotate;

    /// <summary>With <paramref name="bCollision"/> the camera stays on its target's side of the wall.</summary>
    public void SetPosition(Vector3 vPos, bool bCollision)
    {
        if (bCollision && m_cInfo.trTarget != null
            && Single.Physics.CheckPlayerCollision(m_cInfo.trTarget.Position, vPos, 0.1f, out CastHit hit))
        {
            // Only X and Z come from the wall hit; the height stays at the camera's present one.
            vPos = hit.Point with { Y = m_vPosition.Y };
        }

        Transform.Position = m_vPosition = vPos;
    }

    public void SetRotation(Quaternion qRotate) => Transform.Rotation = m_qRotate = qRotate;

    public void ZoomInAndOut()
    {
        float gap = MathF.Abs(m_cCamera.FieldOfView - m_cInfo.fDestFOV);
        // A destination of 0 means no zoom.
        if (m_cInfo.fDestFOV == 0 || gap == 0)
        {
            return;
        }

        // The step grows on each call and is signed, so speed and acceleration must point toward
        // the destination. From 60 to 57 with speed 0 and acceleration -0.5 the view goes 59.5,
        // 58.5, then exactly 57, as the last step is no smaller than the gap.
        m_fZoomAcceleration += m_cInfo.fFOVAccSpeed;
        float step = m_cInfo.fFOVSpeed + m_fZoomAcceleration;
        m_cCamera.FieldOfView = MathF.Abs(step) < gap ? m_cCamera.FieldOfView + step : m_cInfo.fDestFOV;
    }

    /// <summary>
    /// Turns by a share of the angle still left, so the motion eases out: a step of 0.02 with
    /// damping 5 covers a tenth of it.
    /// </summary>
    public void LookTarget(Vector3 vPoint) =>
        SetRotation(Quaternion.Slerp(m_qRotate, RotationToward(vPoint), Time.FixedStep * m_cInfo.fRotationDamping));

    public void LookTargetToDirect(Vector3 vPoint) => SetRotation(RotationToward(vPoint));

    public void MoveToTarget(Vector3 vPoint, float fSpeed)
    {
        Vector3 toGoal = vPoint + m_cInfo.vTargetOffset - m_vPosition;
        Vector3 position = m_vPosition;
        // Within fTraceDistance of the goal the camera holds still, apart from the bounds.
        if (toGoal.Length > m_cInfo.fTraceDistance)
        {
            float step = MathF.Min(toGoal.Length, Single.Timer.fixedDeltaTime * fSpeed);
            position += toGoal.Normalized * (Time.FixedStep * 20 * step);
        }

        SetPosition(WithinBounds(position), false);
    }

    /// <summary>Where the player who holds the ball stands.</summary>
    protected static Vector3? HolderPosition(VLBall ball) => ball.IsAttach() ? ball.GetAttachActor()?.GetPosition() : null;

    protected Vector3 WithinBounds(Vector3 position)
    {
        if (m_cInfo.m_bTraceRotate)
        {
            // This overwrites the stored limit, which keeps its last value after m_bTraceRotate is
            // cleared.
            m_cInfo.vMinLimitMove.X = Single.Camera.TraceValue;
        }

        (Vector3 min, Vector3 max) = (m_cInfo.vMinLimitMove, m_cInfo.vMaxLimitMove);
        return new Vector3(Limit(position.X, min.X, max.X), Limit(position.Y, min.Y, max.Y), Limit(position.Z, min.Z, max.Z));

        // A limit of 0 means none on that side: with min -5 and max 0, -8 becomes -5 while 12
        // stays 12.
        static float Limit(float value, float min, float max) => min != 0 && value < min ? min : max != 0 && value > max ? max : value;
    }

    protected override void OnCreate()
    {
        m_cCamera = GetOrAdd<Camera>();

        // Every shot of a match has its camera standing by, and only the one on the air has anything to do on a step.
        RestWhileDisabled(m_cCamera);
        (m_cInfo.vStartPos, m_cInfo.qStartRotate, m_cInfo.fStartFOV) = (Transform.Position, Transform.Rotation, m_cCamera.FieldOfView);
        // The pose and field of view are recorded above before this reset, which writes them back
        // to the camera.
        m_cCamera.Enabled = false;
        InitToCameraSetting();
    }

    protected override void OnFixedStep()
    {
        // An override of FrameMove is held back here too, so it need not test for pause or scene
        // itself.
        if (!Single.Camera.Pause && (Single.Scene.IsCurrentScene(eSceneType.InGame) || Single.Scene.IsCurrentScene(eSceneType.Tutorial)))
        {
            FrameMove();
        }
    }

    private Quaternion RotationToward(Vector3 point) => Quaternion.LookRotation(point + m_cInfo.vTargetOffset - m_vPosition);
}
