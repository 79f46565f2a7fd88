namespace Rosin;

/// <summary>The catcher stands up, the pitcher throws one wide of the plate, and the batter walks.</summary>
public class VLStep_IntentionFourBall : WalkStep
{
    private const string SkipId = "IntentionFourBall";

    public override void InitialStep()
    {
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
