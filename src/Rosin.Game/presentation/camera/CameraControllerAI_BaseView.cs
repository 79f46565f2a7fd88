/*
 * Runs a close play at a base as four states stepped by FrameMove. StartIdle waits until the throw
 * has almost arrived, Action freezes the match and turns the camera around LookPoint a little each
 * frame, EndAction unfreezes it, and EndIdle waits a moment before handing over to the HitsPlay
 * camera. m_eState and m_fAccAngle carry the progress between frames, and OnFinalize lifts the
 * freeze if the camera is taken away during Action.
 */
namespace Rosin;

/// <summary>Freezes a close play just before the ball arrives, circles the base, and lets the play go on.</summary>
public sealed class CameraControllerAI_BaseView : CameraController
{
    private const string CircleWatch = "BaseViewCurve";
    private const string ReturnWatch = "DelayBaseView";

    public eBASE m_eLookBase;

    /// <summary>Looked at in place of the base, unless it is zero.</summary>
    public Vector3 m_vLookPos;

    /// <summary>
    /// Degrees of the whole sweep, used as a size only: its sign is dropped when Action starts, and
    /// m_bIsRightRotation gives the direction.
    /// </summary>
    public float m_fAngle = 155;
    public bool m_bIsRightRotation = true;

    /// <summary>Degrees a step, over seconds. The match stays frozen for as long as this is 0.</summary>
    public Curve m_pSpeed = new((0, 0), (1, 1));

    /// <summary>
    /// Ticks of flight left in the throw when the freeze begins. EndIdle waits one tick more than
    /// this, 4 by default, before it cuts away.
    /// </summary>
    public int m_iActionTriggerTic = 3;

    private float m_fAccAngle;
    private eAIState m_eState;

    public enum eAIState
    {
        StartIdle,
        Action,
        EndAction,
        EndIdle,
    }

    private Vector3 LookPoint => m_vLookPos != Vector3.Zero ? m_vLookPos
        : m_eLookBase != eBASE.BASE_NONE ? Single.Hard.GetPosToBase(m_eLookBase)
        : Vector3.Zero;

    public override void OnInitialize()
    {
        m_fAccAngle = 0;
        m_eState = eAIState.StartIdle;
        StartSetting();
        LookAtBase();
        ShowZoomLines(true);
    }

    /// <summary>A cut away from the frozen play, to a replay or the third out, must not leave the match frozen.</summary>
    public override void OnFinalize()
    {
        if (m_eState == eAIState.Action)
        {
            Freeze(false);
            m_eState = eAIState.EndIdle;
        }

        ShowZoomLines(false);
    }

    public override void FrameMove()
    {
        VLBall? ball = m_cCamera.Enabled ? Ball : null;
        if (ball == null)
        {
            return;
        }

        switch (m_eState)
        {
            case eAIState.StartIdle when ball.IsAttach() || ball.GetTicToThrow() <= m_iActionTriggerTic:
                // Initializing again zeroes the swept angle and re-aims, but it also sets
                // StartIdle and shows the zoom lines, so Action and Freeze, which hides the lines,
                // must come after it.
                OnInitialize();
                m_fAngle = MathF.Abs(m_fAngle);
                Single.Timer.StartDeltaTic(CircleWatch);
                m_eState = eAIState.Action;
                Freeze(true);
                break;
            case eAIState.Action:
                Circle();
                break;
            case eAIState.EndAction:
                Freeze(false);
                m_eState = eAIState.EndIdle;
                Single.Timer.StartDeltaTime(ReturnWatch);
                break;
            case eAIState.EndIdle when !Single.GameState.Is3Out() && !ball.IsAttach()
                && Single.Timer.GetDeltaTimeToSecond(ReturnWatch) >= Single.Timer.GetSecToFixedTic(m_iActionTriggerTic + 1):
                Single.Camera.SetCamera(eCameraStep.HitsPlay, ball.trBallTarget);
                break;
        }
    }

    private static void ShowZoomLines(bool isShown) => Single.UIInGameManager.ActivatePanel(ePanel.FX_ZoomLine, isShown);

    private static void Freeze(bool isFrozen)
    {
        Single.Engine.PauseToTeam(isFrozen);
        Single.Engine.PauseToJudge(isFrozen);
        Single.Engine.SetPauseToGameStep(isFrozen);
        ShowZoomLines(false);
    }

    private void Circle()
    {
        // With nothing to circle the sweep ends at once, so the match is not held for it.
        if (LookPoint == Vector3.Zero)
        {
            m_eState = eAIState.EndAction;
            return;
        }

        float degrees = m_pSpeed.Evaluate(Single.Timer.GetDeltaTicToSecond(CircleWatch)) * (m_bIsRightRotation ? 1 : -1);
        if (MathF.Abs(m_fAccAngle + degrees) > m_fAngle)
        {
            // Trims the last step to land on the limit: at 150 of 155 degrees a step of 8 becomes
            // 5, and at -150 a step of -8 becomes -5.
            degrees = (m_fAngle - MathF.Abs(m_fAccAngle)) * Maths.Sign(degrees);
            m_eState = eAIState.EndAction;
        }

        m_fAccAngle += degrees;
        Transform.RotateAround(LookPoint, Vector3.Up, degrees);
        SetPosition(Transform.Position, false);
        LookAtBase();
    }

    private void LookAtBase()
    {
        if (LookPoint != Vector3.Zero)
        {
            LookTargetToDirect(LookPoint);
        }
    }
}
