/*
 * Holds the batter's view until the start event, then follows the ball, brings in UI and actors,
 * and hands over to the celebration.
 */
namespace Rosin;

/// <summary>An unstaged home run in a live match.</summary>
public abstract class LiveHomeRunNormal : VLStep_HomeRunNormal
{
    public override void InitialStep()
    {
        base.InitialStep();
        SetOnlyHitterViewCamera();
    }

    public override void FinalStep()
    {
        base.FinalStep();
        // Undoes the EnablePlayerHuds of the start event when the step ends.
        DisablePlayerHuds();
    }

    protected override void OnEventToStartHomerunPlay()
    {
        FollowBallTarget(eCameraStep.HomeRunPlay);
        VibrateIf(UserBats);
        InitUI();
        CtrlActorsToStart();
        EnablePlayerHuds();
    }

    protected override void NextStep() => MoveTo(eGameStep.HomeRunAction);
}
