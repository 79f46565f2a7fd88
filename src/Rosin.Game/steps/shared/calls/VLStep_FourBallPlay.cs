namespace Rosin;

/// <summary>Ball four: the batter takes first base.</summary>
public class VLStep_FourBallPlay : WalkStep
{
    protected const string SkipId = "FourBallPlay";

    /// <summary>Ball four was called in this copy of the step, which shows its banner.</summary>
    private bool m_bCalledHere;

    public override void InitialStep()
    {
        m_bCalledHere = true;
        CtrlActors();
        CallBallFour();
        InitUI();
        PlaySound();
        CreateSkip(SkipId, OnTimeEventToNext, true, 4);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (EndTheBannerOnceTheWalkIsKept())
        {
            return;
        }

        // The computer has taken the other player's side, and the walk goes on in its family's copy of the step, joined without the
        // call. Once the banner of the call is over, as when it waited for a run that will now never be reported, so is the walk.
        if (Steps.IsStepType(eGameStepType.SinglePvP) && !m_bCalledHere && !IsCreateSkip(SkipId))
        {
            DirectMoveTo(AwardBases());
        }
    }

    public override void FinalStep()
    {
        m_bCalledHere = false;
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

    protected void OnTimeEventToNext(object? sender, EventArgs args) => EndTheWalkBanner(SkipId, () => DirectMoveTo(AwardBases()));
}
