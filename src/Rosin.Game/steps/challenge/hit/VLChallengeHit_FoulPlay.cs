/*
 * Shows a foul and returns to InPlayEnd by whichever comes first: the ball rolling out, seen in
 * FrameMove, or a timer started when the ball bounces. A foul that is not played out gets no
 * flight camera and no skip of the flight.
 */
namespace Rosin;

/// <summary>A foul that nobody chases. It breaks a string of home runs.</summary>
public sealed class VLChallengeHit_FoulPlay : LiveFoulPlay
{
    private const string EndEvent = "EndChallengeFoulPlay";

    public override void InitialStep()
    {
        ShowFoul(GetFoulAction());
        if (IsPlayedOut)
        {
            CreateSkip("FoulPlay", (_, _) => ForceLanding(), true, 0);
        }
    }

    public override void FrameMove(int iCallCnt)
    {
        // While the EndSkip skip exists, it decides when the step ends, even if the ball has
        // already stopped.
        if (!IsCreateSkip(EndSkip) && CheckToEndFoulPlay())
        {
            MoveTo(eGameStep.InPlayEnd);
        }
    }

    public override void FinalStep()
    {
        base.FinalStep();
        Match.InitToNoHomerun_ChallengeHit();
        // If the ball rolls out before the delay is over, the timer is still pending and would
        // move a later step to InPlayEnd.
        Single.Timer.DelTimeEvent(EndEvent);
    }

    protected override void OnEventToStartFoulPlay()
    {
        if (IsPlayedOut)
        {
            SetCameraForFlight();
            HideZoneAndControls();
            SetActivateUI(UserBats ? ePanel.BallInfo : ePanel.ControllerDefender, true);
        }
    }

    protected override bool CheckToEndFoulPlay() => HasBallRolledOut;

    protected override void OnEventDecisionBoundBall(object? sender, EventArgs args)
    {
        base.OnEventDecisionBoundBall(sender, args);
        Single.Timer.AddTimeEvent(EndEvent, MovesTo(eGameStep.InPlayEnd), Single.HardValue.f_GSHR_FoulSkipDelay);
    }
}
