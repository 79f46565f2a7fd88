/*
 * Moves an overview camera in one of three ways each frame: home while tracing is stopped, reset
 * to its start settings outside live play, and after the ball or its holder otherwise. ReturnWatch
 * times the curved way home, so it has to be stopped before the next return can begin at time 0.
 */
using static Rosin.eGameStep;

namespace Rosin;

/// <summary>The overview of a simulated match: it drifts with the ball within its bounds, and glides home when the play is over.</summary>
public sealed class CameraControllerAI_SimulationView : CameraController
{
    private const string ReturnWatch = "SimulationViewCurve";

    public bool m_bIsStaticCamera;
    public bool bIsCurveComback;
    public float m_fDistCombackSpeed = 0.05f;

    /// <summary>Metres a step, over seconds.</summary>
    public Curve m_pCurveCombackSpeed = new((0, 0), (1, 1));

    public override void FrameMove()
    {
        // Between two matches the camera outlives the match's steps.
        if (!IsOnCamera() || m_bIsStaticCamera || Single.GameStep == null)
        {
            return;
        }

        if (m_cInfo.bIsStopTrace)
        {
            ReturnHome();
            return;
        }

        if (Single.Timer.IsDeltaTic(ReturnWatch))
        {
            Single.Timer.StopDeltaTic(ReturnWatch);
        }

        // The range relies on the order of eGameStep: a step placed between HitsPlay and
        // GroundRuleDoublePlay counts as live play.
        if (Single.GameStep.GetCurrentStep() is not (StealPlay or CheckPlay or ErrorPlay or (>= HitsPlay and <= GroundRuleDoublePlay)))
        {
            InitToCameraSetting();
        }
        else if (Ball != null)
        {
            Trace(HolderPosition(Ball) ?? Ball.GetPosition());
        }
    }

    private void Trace(Vector3 ball)
    {
        (Vector3 min, Vector3 max) = (m_cInfo.vMinLimitMove, m_cInfo.vMaxLimitMove);
        // Scales the ball's place to the camera's bounds: x from -70 to 70 spans min.X to max.X,
        // so 0 gives the middle. Depth up to 100 drives the height, while the camera's own z is
        // already at its far bound at depth 10.
        var goal = new Vector3(Map(ball.X + 70, 140, min.X, max.X), Map(ball.Z, 100, min.Y, max.Y), Map(ball.Z, 10, min.Z, max.Z));
        MoveToTarget(goal, m_cInfo.fTraceSpeed);

        static float Map(float value, float range, float min, float max) => (Maths.Clamp01(value / range) * MathF.Abs(max - min)) + min;
    }

    private void ReturnHome()
    {
        if (GetPosition() == m_cInfo.vStartPos)
        {
            return;
        }

        if (bIsCurveComback && !Single.Timer.IsDeltaTic(ReturnWatch))
        {
            Single.Timer.StartDeltaTic(ReturnWatch);
        }

        // Without the curve, 40 metres from home at game speed 1 gives a step of 0.05 * 40 = 2.
        // Max keeps the step from shrinking below 0.05, so the camera arrives instead of creeping
        // ever slower.
        float step = bIsCurveComback
            ? m_pCurveCombackSpeed.Evaluate(Single.Timer.GetDeltaTicToSecond(ReturnWatch))
            : m_fDistCombackSpeed * MathF.Max(1, Vector3.Distance(GetPosition(), m_cInfo.vStartPos) * Single.Timer.GameSpeed);
        SetPosition(Vector3.MoveTowards(GetPosition(), m_cInfo.vStartPos, step), false);
    }
}
