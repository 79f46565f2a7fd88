namespace Rosin;

/// <summary>Ball four: the batter takes first base.</summary>
public class VLStep_FourBallPlay : WalkStep
{
    protected const string SkipId = "FourBallPlay";

    public override void InitialStep()
    {
        CtrlActors();
        CallBallFour();
        InitUI();
        PlaySound();
        CreateSkip(SkipId, OnTimeEventToNext, true, 4);
    }

    public override void FrameMove(int iCallCnt) => KeepTheWalkOnceItsRunsAreIn();

    public override void FinalStep()
    {
        DeleteSkip(SkipId);
        LeaveTheWalk();
    }

    protected static void CtrlActors()
    {
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.SadCatchPitchBall);
        CtrlToRunner(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.PushingToCancelSteal);
        CtrlToHitter(eCtrlToHitter.FourBall);
        CtrlToPitcher(eCtrlToPitcher.Stand);
        CtrlUmpires();
    }

    protected virtual void InitUI()
    {
        HidePitchUI();
        ShowCall(eDecisionUnit.BaseOnBall);
    }

    protected void OnTimeEventToNext(object? sender, EventArgs args) => DirectMoveTo(AwardBases());
}
