namespace Rosin;

/// <summary>The catcher stands up, the pitcher throws one wide of the plate, and the batter walks.</summary>
public class VLStep_IntentionFourBall : WalkStep
{
    private const string SkipId = "IntentionFourBall";

    /// <summary>The walk was called before the computer took the other player's side: this copy only ends it.</summary>
    private bool m_bJoinedAfterTheCall;

    /// <summary>The walk was called in an earlier entry of the step, which the computer's copy now plays on from.</summary>
    protected static bool IsCalledAlready => IsEnteredAgainAfterItsCall(Single.Judge.m_bIsFourBall);

    public override void InitialStep()
    {
        m_bJoinedAfterTheCall = IsCalledAlready;
        if (m_bJoinedAfterTheCall)
        {
            return;
        }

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
        // The banner of the call, if it still shows, ends the walk itself; once it is over, so is the walk.
        if (m_bJoinedAfterTheCall)
        {
            if (!IsCreateSkip(SkipId) && Steps.GetQueuedStep() == eGameStep.None)
            {
                MoveTo(AwardBases());
            }

            return;
        }

        EndTheBannerOnceTheWalkIsKept();
        VLActor catcher = Single.Engine.GetActorToDefender(eDefensePosition.CATCHER)!;
        if (!Ball.IsPitching() || Ball.GetPosition().Z >= catcher.GetPosition().Z)
        {
            return;
        }

        CtrlToCatcher(eCtrlToCatcher.IntentionFourBallCatch);

        // It is ball four even if the batter has squared to bunt or swung.
        Single.Judge.m_bIsStrike = false;
        Single.Judge.CheckBallCount();

        CtrlActorsToFourBall();
        CallBallFour();
        SetActivateUI(ePanel.SimplePlayerInfo, false);
        ShowCall(eDecisionUnit.BaseOnBall);
        PlaySound();
        CreateSkip(SkipId, (_, _) => EndTheWalkBanner(SkipId, () => MoveTo(AwardBases())), false, 3.5f);
    }

    public override void FinalStep()
    {
        m_bJoinedAfterTheCall = false;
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
