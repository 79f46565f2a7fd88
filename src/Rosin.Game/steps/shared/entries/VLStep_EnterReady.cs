/*
 * Sets the whole scene for a pitch, then hands control to the ready button, which moves the match
 * to InPlayReady. SetScene fixes the order of camera, pitch preparation, actors and display, while
 * its virtual parts let a subclass change one without the others. No timer here moves the step on.
 */
namespace Rosin;

/// <summary>Everyone is set for the first pitch to a batter, and play waits for the user's ready button.</summary>
public class VLStep_EnterReady : VLBaseGameStep
{
    public override void InitialStep()
    {
        SetScene();
        PlaySound();
        // Comes after the scene is set, since a press leaves this step at once for InPlayReady.
        Hud.SetHitterCtrlToReadyButton(MovesTo(eGameStep.InPlayReady));
    }

    public override void FinalStep() => DeleteSkip("EnterReady");

    /// <summary>"Play ball!", for the first batter of the match only.</summary>
    protected static void PlaySound()
    {
        // All three tests must pass: hitter count 1 in the top of inning 1 plays the call, while
        // hitter count 2, or the bottom half, stays silent.
        if (Match.m_iHitterCntOfInning == 1 && Match.m_eInning == eInning.Top && Match.m_iInningCount == 1)
        {
            Single.Sound.PlayOneShotSoundReferee(eSoundID.SoundReferee_Voice_Playball, false, 1);
        }
    }

    protected static void ShowScoreBar()
    {
        Hud.SetGameStateBar(true);
        Hud.UpdateGameStateBar();
        // The bar itself is shown in each mode; only its button is switched off in a tutorial.
        Hud.SetEnableGameStateBarButton(!Single.Hard.IsTutorialMode(Mode));
    }

    protected void SetScene()
    {
        SetCamera();
        PrepareForPitch();
        CtrlToActors();
        InitUI();
    }

    /// <summary>
    /// An override replaces all of these orders, so it has to call this one or give the orders that
    /// it still needs.
    /// </summary>
    protected virtual void CtrlToActors()
    {
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning);
        CtrlToRunner(
            eCtrlToRunner.CheckAIToChangeRunner, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.SkipToMainSafeBase,
            eCtrlToRunner.LeadStep, eCtrlToRunner.CancelStealBase, eCtrlToRunner.StartCheckSteal, eCtrlToRunner.StopAutoRunning);
        CtrlToPitcher(eCtrlToPitcher.StartCheckBase, eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(
            eCtrlToHitter.CheckAIToChangeHitter, eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter,
            eCtrlToHitter.ResetBatUIPosition);
        CtrlToCatcher(eCtrlToCatcher.ToggleCameraViewMode, eCtrlToCatcher.Sign);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleCameraViewMode);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleCameraViewMode);
        CtrlToAllJudges(eCtrlToJudge.IdleToBasicPos);
        CtrlToRunner(eCtrlToRunner.DisableHUD);
        CtrlToHitter(eCtrlToHitter.DisableHUD);
        CtrlToDefender(eCtrlToDefender.DisableHUD);
        CtrlToPitcher(eCtrlToPitcher.DisableHUD);
    }

    protected virtual void InitUI()
    {
        // The last call's banner and the controls of the last play go before the score bar and
        // player info come up.
        Hud.SetActiveDecision(false);
        CloseRunnerAndFielderControls();
        ShowScoreBar();
        Hud.SetSimplePlayerInfo(true);
    }

    protected virtual void SetCamera() => SetCameraForPitch();
}
