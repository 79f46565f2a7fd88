namespace Rosin;

/// <summary>A fair ball in a live match: seen off the bat from behind the plate, then followed into the field.</summary>
public abstract class LiveHitsPlay : VLStep_HitsPlay
{
    public override void InitialStep()
    {
        base.InitialStep();
        SetOnlyHitterViewCamera();
    }

    protected override void OnEventToStartHitPlay()
    {
        CutToBallAfterSwing(() => FollowBallTarget(eCameraStep.HitsPlay));
        InitUI();
        CtrlActorsToStart();
        EnablePlayerHuds();
    }

    protected override void OnEventToCancelEndHitPlay() => InitUI();
}
