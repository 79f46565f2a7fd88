namespace Rosin;

// What the steps of the hit challenge and of batting practice share: there only the battery, the batter and the ball matter.
public abstract partial class VLBaseGameStep
{
    /// <summary>Long enough for a distance to stay up until the play ends.</summary>
    protected const float PracticeCallSeconds = 10;

    private const float RollingOutSpeed = 3;

    protected static bool IsBallOnTheFly => Ball.HitFlyInfo.IsNoBound() && Ball.GetState() is eBallState.HitToFly or eBallState.ErrorCatch;

    protected static bool HasBallRolledOut => !Ball.IsActive() || Ball.GetSpeed() < RollingOutSpeed;

    protected static void ClearFieldForPractice()
    {
        CtrlToDefender(eCtrlToDefender.ToggleOff);
        CtrlToRunner(eCtrlToRunner.ToggleOff);
        CtrlToPitcher(eCtrlToPitcher.ToggleOn);
    }

    protected static void ReadyPracticePitch()
    {
        ClearFieldForPractice();
        CtrlToPitcher(eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter);
        CtrlToCatcher(eCtrlToCatcher.ToggleCameraViewMode, eCtrlToCatcher.Sign);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleCameraViewMode, eCtrlToJudge.IdleToBasicPos);
    }

    protected static void ShowUIToFlyDist() => ShowDistanceCall(eDecisionUnit.FlyDist, Ball.GetPosition(), PracticeCallSeconds);

    /// <summary>Lets a tap end the flight where it would have landed.</summary>
    protected static void OfferToSkipFlight(string skipId) =>
        CreateSkip(skipId, (_, _) => Ball.SendBallEvent(eBallEvent.BoundToDecision, PredictedLanding), true, 0);
}
