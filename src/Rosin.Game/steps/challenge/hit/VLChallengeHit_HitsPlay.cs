/*
 * Follows a fair ball without fielders. Distance is updated each frame until the first bounce or
 * collision, which both go through Land; that shows the call and starts the timer that ends the
 * step. A ball that rolls out ends it sooner.
 */
namespace Rosin;

/// <summary>A fair ball that nobody fields: its distance counts up until it lands.</summary>
public sealed class VLChallengeHit_HitsPlay : VLStep_HitsPlay
{
    private const string EndEvent = "EndChallengeHitPlay";

    public override void InitialStep()
    {
        PlaySoundToStart();
        StartSpectatorAnimation();
        SetOnlyHitterViewCamera();
        OfferToSkipFlight("HitsPlay");
    }

    public override void FrameMove(int iCallCnt)
    {
        // The pending end timer marks that the ball has landed, so a ball bouncing back into the
        // air does not change the distance shown.
        if (IsBallOnTheFly && !Single.Timer.IsTimeEvent(EndEvent))
        {
            ShowUIToFlyDist();
        }

        if (CheckToEndHitsPlay())
        {
            OnEventToEndHitPlay(this, EventArgs.Empty);
        }
    }

    public override void FinalStep()
    {
        base.FinalStep();
        // A roll-out can end the step before the timer fires; left pending, it would end a hit
        // that is already over.
        Single.Timer.DelTimeEvent(EndEvent);
    }

    protected override void OnEventToStartHitPlay()
    {
        CutToBallAfterSwing(() => FollowBallTarget(eCameraStep.HitsPlay));
        HideZoneAndControls();
        SetActivateUI(ePanel.BallInfo, true);
    }

    protected override void OnEventToCancelEndHitPlay()
    {
    }

    protected override bool CheckToEndHitsPlay() => HasBallRolledOut;

    protected override void OnBallEventToBound(object? sender, EventArgs args) => Land(PositionOf(args));

    protected override void OnBallEventToCollision(object? sender, EventArgs args) => Land(Ball.GetPosition());

    protected override void OnBallEventToMaxHeight(object? sender, EventArgs args)
    {
    }

    private void Land(Vector3 position)
    {
        ShowLandingCall(position, PracticeCallSeconds);
        Match.InitToNoHomerun_ChallengeHit();
        // Dropping the ball events makes the first contact the only one: a second bounce would
        // otherwise show another call and start the timer again.
        DelBallEvent();
        Single.Timer.AddTimeEvent(EndEvent, OnEventToEndHitPlay, 2);
    }
}
