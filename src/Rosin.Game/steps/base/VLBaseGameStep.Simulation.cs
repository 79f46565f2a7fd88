namespace Rosin;

// The high view of the whole field from which a simulated match is watched.
public abstract partial class VLBaseGameStep
{
    protected static void SetSimulationView()
    {
        SetCamera(eCameraStep.SimulationView);
        LetSimulationViewFollowBall(true);
    }

    protected static void LetSimulationViewFollowBall(bool follows)
    {
        CameraController? view = Single.Camera.GetCameraControllerFromCameraStep(eCameraStep.SimulationView);
        if (view != null)
        {
            view.m_cInfo.bIsStopTrace = !follows;
        }
    }

    protected static void ShowBattedBallInset() => Single.Camera.ChangeMiniCamera(eSmallCameraStep.MiniViewHitsPlay, true, true, false);

    /// <summary>The ball is a speck from up there, so it gets its trail and its landing marker.</summary>
    protected static void MarkBattedBall()
    {
        Ball.SetActivateBallTarget(true);
        Ball.SetActivateTrailLine(true);
    }

    /// <summary>Once a play is dead the view swings home, and a second later the play ends unless it has come back to life.</summary>
    protected void WindDownSimulatedPlay(string skipId, Func<bool> isDead, Func<bool> isLiveAgain, EventHandler? onEnd = null)
    {
        if (IsCreateSkip(skipId))
        {
            if (isLiveAgain())
            {
                DeleteSkip(skipId);
            }
        }
        else if (isDead())
        {
            LetSimulationViewFollowBall(false);
            CreateSkip(skipId, onEnd ?? MovesTo(eGameStep.InPlayEnd), false, 1);
        }
    }
}
