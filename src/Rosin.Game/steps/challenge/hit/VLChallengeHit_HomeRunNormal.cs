/*
 * Counts up the distance of a home run, announces it at the bounce and offers the move to
 * InPlayEnd through a skip. Unlike the foul and the hit, nothing here calls
 * InitToNoHomerun_ChallengeHit, so a string of home runs goes on.
 */
namespace Rosin;

/// <summary>A home run without a trot: its distance counts up until it lands.</summary>
public sealed class VLChallengeHit_HomeRunNormal : VLStep_HomeRunNormal
{
    public override void InitialStep()
    {
        Single.Vibrate.SetVibrate();
        PlayHomeRunSounds();
        StartSpectatorAnimation();
        SetOnlyHitterViewCamera();
        OfferToSkipFlight("HomeRunNormal");
    }

    public override void FrameMove(int iCallCnt)
    {
        // Once the home-run effect is up, the distance stays as it is, even with the ball still in
        // the air.
        if (IsBallOnTheFly && !Hud.IsActivePanel(ePanel.FX_HomeRunEffect))
        {
            ShowUIToFlyDist();
        }
    }

    public override void FinalStep()
    {
        base.FinalStep();
        SetActivateUI(ePanel.FX_HomeRunEffect, false);
    }

    protected override void OnEventToStartHomerunPlay()
    {
        SetCameraToFly();
        HideZoneAndControls();
    }

    protected override void NextStep() => CreateSkip("EndHomerun", MovesTo(eGameStep.InPlayEnd), false, 2);

    protected override void OnBallEventToBound(object? sender, EventArgs args)
    {
        AnnounceLanding(PositionOf(args), PracticeCallSeconds);
        NextStep();
    }
}
