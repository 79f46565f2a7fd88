/*
 * Zooms in on a batted ball, keeps it or its holder in view, and hands over to a base camera when
 * a throw makes a close play. InitToCameraSetting works out how far to zoom and must run before
 * the first FrameMove. Each frame then zooms first, by time or by speed, and aims second in
 * Follow, where a throw may end the shot through FindClosePlay. With the timed zoom, m_cVLMovement
 * holds the degrees to take off m_fDestFOV, first for the flight and then for the throw.
 */
namespace Rosin;

/// <summary>Follows a batted ball and the throws after it, and cuts to a base when a play there will be close.</summary>
public sealed class CameraControllerAI_Hits : CameraController
{
    /// <summary>After the first throw the zoom eases to this many degrees inside the start view, in this many seconds.</summary>
    public float m_fOutGap = 15, m_fOutTime = 2.5f;

    public bool m_bCameraMove;
    public bool m_bZoomOut;
    public bool m_b1BaseZoomIn = true;
    public bool m_bSteeperCuvers = true;
    public Easing m_eMethod;

    /// <summary>From <see cref="m_f3"/> metres out, over the next <see cref="m_f1"/>, the zoom gains <see cref="m_f2"/> degrees.</summary>
    public float m_f1 = 60, m_f2 = 5, m_f3 = 40;

    /// <summary>Seconds of flight left in which a throw may be cut to, and by which ball and runner may differ.</summary>
    public float m_fMinTimeToBallArrive = 0.5f, m_fMaxTimeToBallArrive = 1, m_fGapTimeToArrive = 0.7f;

    private readonly VLMovement m_cVLMovement = new();

    // The field of view when the shot began.
    private float m_fDestFOV;
    /// <summary>
    /// Extra degrees of zoom for a deep ball, taken off the info's fDestFOV.
    /// </summary>
    private float m_fGap;
    /// <summary>
    /// True while the zoom of the flight is still running. Once cleared, it stays so until the
    /// camera is set up again.
    /// </summary>
    private bool m_bZoomStart;
    /// <summary>
    /// True until the first throw has redirected the movement, so that later throws do not restart
    /// it.
    /// </summary>
    private bool bReset = true;

    public override void InitToCameraSetting()
    {
        base.InitToCameraSetting();
        m_bZoomStart = bReset = true;
        m_fDestFOV = m_cCamera.FieldOfView;
        m_fGap = 0;
        if (!VLGameEngineSGT.IsNull() && Single.GameState != null)
        {
            Vector3 catchPoint = Single.GameState.GetCatchPosOfFirster();
            // A zero catch point means there is none, so the zoom goes by where the ball will
            // bound and takes 1.5 seconds. That time must be set before the Reset below reads it.
            if (catchPoint != Vector3.Zero)
            {
                m_fGap = ZoomGap(catchPoint);
            }
            else if (Ball != null)
            {
                m_fGap = ZoomGap(Ball.HitFlyInfo.DecisionBoundPos);
                Single.Camera.ZoomTime = 1.5f;
            }
        }

        // The end value is the number of degrees to close by: from a start view of 60, with
        // fDestFOV 30 and a gap of 5, it is 60 - (30 - 5) = 35, which leaves a view of 25.
        m_cVLMovement.Reset(Single.Camera.ZoomTime, 0, m_fDestFOV - (m_cInfo.fDestFOV - m_fGap), m_eMethod, m_bSteeperCuvers);
    }

    public override void FrameMove()
    {
        if (!IsOnCamera())
        {
            return;
        }

        VLBall? ball = Ball;
        if (m_cInfo.bTimeZoom)
        {
            m_cVLMovement.Update();
            ZoomByTime(ball != null ? ball.GetState() : eBallState.None);
        }
        else
        {
            ZoomInAndOut();
        }

        if (ball != null)
        {
            Follow(ball);
        }
    }

    /// <summary>
    /// Follows the body of the defender due to catch, except on a foul. The result is null if that
    /// defender has no actor, and Follow then does not aim at it.
    /// </summary>
    private static Transform? TargetFor(VLBall ball)
    {
        eDefensePosition catcher = Single.Camera.CatchDefender;
        return catcher != eDefensePosition.NONE && !Single.GameStep.IsCurrentStep(eGameStep.FoulPlay)
            ? Single.Engine.GetActorToDefender(catcher)?.tBody
            : ball.trBallTarget;
    }

    /// <summary>
    /// By default a point 70 metres from the origin gives (70 - 40) / 60 = 0.5, so 2.5 degrees; up
    /// to 40 metres gives 0, and 100 or more gives the full 5.
    /// </summary>
    private float ZoomGap(Vector3 point) => Maths.Clamp01((point.Length - m_f3) / m_f1) * m_f2;

    private void ZoomByTime(eBallState state)
    {
        if (m_bZoomStart && state == eBallState.HitToFly)
        {
            float closest = m_cInfo.fDestFOV - m_fGap;
            if (closest != 0 && m_cCamera.FieldOfView != closest)
            {
                // Max stops the view from closing past its goal, and reaching the goal ends this
                // phase.
                m_cCamera.FieldOfView = MathF.Max(closest, m_fDestFOV - m_cVLMovement.GetValue());
                m_bZoomStart = m_cCamera.FieldOfView > closest;
            }

            return;
        }

        // One frame in any state but HitToFly also ends the zoom of the flight for good.
        m_bZoomStart = false;
        if (state != eBallState.Throw)
        {
            return;
        }

        if (bReset)
        {
            // Starts from the current value, so the view does not jump when the throw begins.
            m_cVLMovement.Reset(m_fOutTime, m_cVLMovement.GetValue(), m_fOutGap, m_eMethod, m_bSteeperCuvers);
            bReset = false;
        }

        if (m_bZoomOut)
        {
            m_cCamera.FieldOfView = m_fDestFOV - m_cVLMovement.GetValue();
        }
    }

    private void Follow(VLBall ball)
    {
        Transform? target = m_cInfo.trTarget = TargetFor(ball);
        if (ball.IsStates(eBallState.Throw, eBallState.ErrorCatch))
        {
            FollowThrow(ball);
        }
        else if (HolderPosition(ball) is { } holder)
        {
            LookTargetToDirect(holder);
        }
        else if (!ball.IsAttach() && target != null && ball.IsActive())
        {
            LookTarget(target.Position);
            if (m_bCameraMove)
            {
                MoveToTarget(target.Position, ball.GetSpeed());
            }
        }
    }

    private void FollowThrow(VLBall ball)
    {
        // FindClosePlay answers only home, first or none, so below whatever is not home gets one
        // of the first base views.
        eBASE closePlay = m_b1BaseZoomIn && !Single.Hard.IsNoChangeBaseCamera ? FindClosePlay(ball) : eBASE.BASE_NONE;
        if (closePlay != eBASE.BASE_NONE)
        {
            // The views differ in how long they hold the match, so the draw belongs to play.
            Single.Camera.SetCamera(closePlay == eBASE.BASE_HOME
                ? eCameraStep.BaseHomeView
                : (eCameraStep)Rng.Play.Range((int)eCameraStep.Base1View, (int)eCameraStep.Base1View_5 + 1));
            return;
        }

        // Aims at the ground under the ball, so the view does not bob with the height of the
        // throw.
        LookTarget(ball.GetPosition() with { Y = 0 });
        Vector3 position = GetPosition();
        // Backing away starts only once the camera is farther from its start than the ball flies
        // in one fixed step.
        if (m_bCameraMove && Vector3.Distance(position, m_cInfo.vStartPos) > ball.GetSpeed() * Single.Timer.fixedDeltaTime)
        {
            // Backs away from a throw that comes toward it.
            position.Z -= MathF.Max(0, m_cInfo.fTraceDistance - MathF.Abs(ball.GetPosition().Z - position.Z));
            // With fTraceDistance 20 and the ball 14 away along z, z has dropped by 6; at 20 or
            // more it is unchanged.
            SetPosition(WithinBounds(position), true);
        }
    }

    private eBASE FindClosePlay(VLBall ball)
    {
        VLActionDefender? pitcher = Single.Engine.GetActionToDefender(eDefensePosition.PITCHER);
        if (Single.Hard.IsPvPMode() || pitcher == null || pitcher.m_pThrowInfo.m_bIsError
            || Single.Judge.m_bIsBunt || Single.Judge.m_bIsNotOut)
        {
            return eBASE.BASE_NONE;
        }

        // A runner from third decides alone: if his play at home is not close, first base is not
        // considered.
        if (Single.GameState.IsLineRunner(eBASE.BASE_3))
        {
            VLActionHitter? runner = Single.GameState.GetActionToLineBase(eBASE.BASE_3);
            return runner != null && runner.IsStateToSliding() && IsCloseAt(eBASE.BASE_HOME, ball) ? eBASE.BASE_HOME : eBASE.BASE_NONE;
        }

        return ball.IsInGroundToFirstBound() && IsCloseAt(eBASE.BASE_1, ball) ? eBASE.BASE_1 : eBASE.BASE_NONE;
    }

    /// <summary>
    /// Compares the throw with the runner who comes from the base before the bag; a short throw
    /// never counts.
    /// </summary>
    private bool IsCloseAt(eBASE bag, VLBall ball)
    {
        VLActionHitter? runner = Single.GameState.GetActionToLineBase(Single.Hard.GetPreviousBase(bag));
        if (runner == null || !ball.IsThrowBall(bag) || ball.GetDistanceToThrow() < Single.HardValue.f_DEF_ThrowDist_Short)
        {
            return false;
        }

        int ballTicks = ball.GetTicToThrow();
        float seconds = Single.Timer.GetSecToFixedTic(ballTicks);
        // By default a throw 0.8 seconds out is close to a runner 1.4 seconds out, as 0.6 is
        // within 0.7, but not to one 1.6 seconds out. The gap is compared in ticks, the flight
        // time in seconds.
        return seconds >= m_fMinTimeToBallArrive && seconds <= m_fMaxTimeToBallArrive
            && Math.Abs(ballTicks - runner.GetTicToRunner(Single.Hard.GetPosToBase(bag)))
                <= Single.Timer.GetFixedTicToSec(m_fGapTimeToArrive);
    }
}
