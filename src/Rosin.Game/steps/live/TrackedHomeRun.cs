/*
 * Runs a no-doubt home run as a chain of timed events. The first step stops the game and schedules
 * Thaw, which restarts it, turns the camera up to the ball and schedules the flight camera and the
 * actors' start.
 */
namespace Rosin;

/// <summary>
/// The third staging of a no-doubt home run: a freeze at contact, then cameras that look up after the ball and fly with it.
/// </summary>
public abstract class TrackedHomeRun : VLStep_HomeRunNodoubt
{
    private const string FlyCameraEvent = "HomeRunNodoubt_FlyCamera";
    private const string TrotEvent = "HomeRunNodoubt_Actor";
    private const float CenterFieldDegrees = 25;

    public override void InitialStep()
    {
        base.InitialStep();
        StopGame();
        Schedule(StartEvent, 0.8f, Thaw);
        SetCameraByBattingSide(eCameraStep.HomeRun_Nodoubt_3_Left, eCameraStep.HomeRun_Nodoubt_3_Right);
        CtrlToCatcher(eCtrlToCatcher.ToggleOff);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOff);
    }

    public override void FinalStep()
    {
        base.FinalStep();
        // Cancels the later two as well, so leaving the step early cannot let them move cameras or
        // actors afterwards.
        Cancel(StartEvent, FlyCameraEvent, TrotEvent);
    }

    protected virtual void FlyWithBall() => SetCameraToFly();

    private static void SetCameraToLookBall()
    {
        // Picks by the angle of the predicted landing: -30 looks up left, 30 up right, and exactly
        // 25 either way still counts as centre.
        eCameraStep camera = Single.Physics.GetAngleToPosition(PredictedLanding) switch
        {
            < -CenterFieldDegrees => eCameraStep.HomeRun_Nodoubt_3_UpLeft,
            > CenterFieldDegrees => eCameraStep.HomeRun_Nodoubt_3_UpRight,
            _ => eCameraStep.HomeRun_Nodoubt_3_Up,
        };
        SetCamera(camera, Ball.Transform);
    }

    private void Thaw()
    {
        PlayGame();
        PlayHomeRunSounds();
        SetCameraToLookBall();
        // Both delays count from the thaw, so the actors start one second after the flight camera.
        Schedule(FlyCameraEvent, 1, FlyWithBall);
        Schedule(TrotEvent, 2, CtrlActors);
    }
}
