namespace Rosin;

/// <summary>The catcher stands up, the pitcher throws one wide of the plate, and the batter walks.</summary>
public class VLStep_IntentionFourBall : WalkStep
{
    private const string SkipId = "IntentionFourBall";

    /// <summary>
    /// The walk was ordered or called in this copy of the step, which shows its banner. A copy joined without the entry, as the
    /// computer takes the other player's side, goes on from where the walk stands: it waits for the pitch if ball four is still to
    /// come, and calls it itself.
    /// </summary>
    private bool m_bCalledHere;

    public override void InitialStep()
    {
        m_bCalledHere = true;
        Match.m_iBallCount = 3;
        Single.Hard.AINonSwing = true;
        CtrlToCatcher(eCtrlToCatcher.ToggleOn);
        CtrlToCatcher(eCtrlToCatcher.IntentionFourBallReady, new VLActorCtrlArgs(OnCatcherReady));
        CtrlToRunner(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.EndCheckSteal, eCtrlToRunner.CancelStealRecoard);
        HideZoneAndControls();
        Hud.SetEnableGameStateBarButton(false);
        Hud.UpdateBallCount();
        Subscribe(eBallEvent.PitchToStart, OnPitchStarted);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (EndTheBannerOnceTheWalkIsKept())
        {
            return;
        }

        // The computer has taken the other player's side, and the walk goes on in its family's copy of the step, joined without the
        // call. Once the banner of the call is over, as when it waited for a run that will now never be reported, so is the walk.
        if (Steps.IsStepType(eGameStepType.SinglePvP) && !m_bCalledHere && Single.Judge.m_bIsFourBall)
        {
            if (!IsCreateSkip(SkipId))
            {
                MoveTo(AwardBases());
            }

            return;
        }

        VLActor catcher = Single.Engine.GetActorToDefender(eDefensePosition.CATCHER)!;
        if (!Ball.IsPitching() || Ball.GetPosition().Z >= catcher.GetPosition().Z)
        {
            return;
        }

        CtrlToCatcher(eCtrlToCatcher.IntentionFourBallCatch);

        // It is ball four even if the batter has squared to bunt or swung.
        Single.Judge.m_bIsStrike = false;
        Single.Judge.CheckBallCount();

        m_bCalledHere = true;
        CtrlActorsToFourBall();
        CallBallFour();
        SetActivateUI(ePanel.SimplePlayerInfo, false);
        ShowCall(eDecisionUnit.BaseOnBall);
        PlaySound();
        CreateSkip(SkipId, (_, _) => EndTheWalkBanner(SkipId, () => MoveTo(AwardBases())), false, 3.5f);
    }

    public override void FinalStep()
    {
        m_bCalledHere = false;
        Single.Hard.AINonSwing = false;
        DeleteSkip(SkipId);
        Unsubscribe(eBallEvent.PitchToStart, OnPitchStarted);
        LeaveTheWalk();
    }

    private static void CtrlActorsToFourBall()
    {
        CtrlToHitter(eCtrlToHitter.FourBall);
        CtrlToPitcher(eCtrlToPitcher.Stand);
        CtrlToRunner(eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.PushingToCancelSteal);
        CtrlUmpires();
    }

    private void OnCatcherReady(object? sender, EventArgs args) => CtrlToPitcher(eCtrlToPitcher.IntentionFourBall);

    private void OnPitchStarted(object? sender, EventArgs args) => CtrlToHitter(eCtrlToHitter.BuntCancle, eCtrlToHitter.ReadyBatting);
}
