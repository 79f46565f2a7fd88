namespace Rosin;

// The camera cuts that several families make. A cut whose subject is missing leaves the camera as it is.
public abstract partial class VLBaseGameStep
{
    /// <summary>Seconds from contact until the camera leaves the batter for the ball.</summary>
    private const float BallCameraDelay = 0.4f;

    protected static bool IsFieldersDugoutOnLeft => Single.Engine.GetTeamToDefense().GetPosToDougOut().X < 0;

    protected static eDirection BattingSide => Batter == null ? eDirection.None : Batter.GetDirectionToHand();

    protected static void SetCamera(eCameraStep camera, Transform? target = null) => Single.Camera.SetCamera(camera, target, 0);

    protected static void SetCameraOn(eCameraStep camera, VLActor? player)
    {
        if (player != null)
        {
            SetCamera(camera, player.tBody);
        }
    }

    protected static void SetCameraForPitch() => SetCamera(Single.Hard.GetCameraToInPlayReady());

    protected static void SetCameraForWalk() => SetCamera(Single.Hard.GetCameraToFourBallPlay());

    /// <summary>Watches the ball leave the bat from behind the plate, when the user bats.</summary>
    protected static void SetOnlyHitterViewCamera() => SetCamera(Single.Hard.GetCameraToHitOfOnlyHitterView(), Ball.Transform);

    protected static void SetCameraToEnteringPitcher()
    {
        VLActor? pitcher = Single.Engine.GetActorToPitcher();
        if (pitcher != null)
        {
            bool leftHanded = pitcher.Info.eThrowingHand == eDirection.Left;
            SetCamera(leftHanded ? eCameraStep.EnterPitcher_LeftHander : eCameraStep.EnterPitcher_RightHander);
        }
    }

    /// <param name="delay">Seconds before the cut.</param>
    protected static void SetCameraToEnteringBatter(float delay = 0) => Single.Camera.SetCamera(
        BattingSide == eDirection.Right ? eCameraStep.EnterHitter_RightHander : eCameraStep.EnterHitter_LeftHander, null, delay);

    /// <summary>Follows a home run from the side opposite its flight.</summary>
    protected static void SetCameraToFly() =>
        SetCamera(PredictedLanding.X < 0 ? eCameraStep.HomeRun_Nodoubt_Fly_Right : eCameraStep.HomeRun_Nodoubt_Fly_Left, Ball.Transform);

    protected static void SetCameraToFoul(eFoulAction foul)
    {
        switch (foul)
        {
            case eFoulAction.Normal:
                SetCamera(eCameraStep.Foul_Breathtaking, Ball.Transform);
                break;
            case eFoulAction.OutGroundFrontLeft:
                SetCamera(eCameraStep.Foul_OutGroundFrontLeft);
                break;
            case eFoulAction.OutGroundFrontRight:
                SetCamera(eCameraStep.Foul_OutGroundFrontRight);
                break;
        }
    }

    /// <summary>Cuts to the steal, and returns the inset camera that goes with it; there is none for a steal of home.</summary>
    protected static eSmallCameraStep? SetCameraToSteal()
    {
        eBASE goal = Match.GetGoalBaseOfFirstRunner();
        SetCamera(goal == eBASE.BASE_2 ? eCameraStep.StealPlay1 : eCameraStep.StealPlay2);
        return goal switch
        {
            eBASE.BASE_HOME => null,
            eBASE.BASE_2 => eSmallCameraStep.StealPlayMini1,
            _ => eSmallCameraStep.StealPlayMini2,
        };
    }

    /// <summary>Shows the ball's marker and follows it; false when the ball has none.</summary>
    protected static bool FollowBallTarget(eCameraStep camera)
    {
        if (!HasBall || Ball.trBallTarget == null)
        {
            return false;
        }

        Ball.SetActivateBallTarget(true);
        SetCamera(camera, Ball.trBallTarget);
        return true;
    }

    /// <summary>Called when the swing delay has run out, to cut to the ball at a fixed time after contact.</summary>
    protected static void CutToBallAfterSwing(Action cut) => CallAfter(BallCameraDelay - Single.HardValue.f_HT_SwingDalyTime, cut);
}
