/*
 * Stages the warm-up: InitialStep gives the actors their opening orders, hides the pitch display,
 * starts the sound and sets a ten-second skip. When the skip ends it calls the subclass's
 * MoveNextStep. FinalStep readies pitcher and catcher, and removes the banner, the panel, the skip
 * and the dust, however the step was left.
 */
namespace Rosin;

/// <summary>A pitcher takes the mound and warms up.</summary>
public abstract class VLStep_EnterPitcher : VLBaseGameStep
{
    protected const string SkipId = "EnterPitcher";

    /// <summary>
    /// Compared for equality with the frame call count, so the second stretch is ordered at call
    /// 280 alone, not at 279 or 281.
    /// </summary>
    private const int SecondStretchCall = 280;

    /// <summary>
    /// FinalStep stops exactly these effects, so another dust effect used in the warm-up has to be
    /// added here to end with it.
    /// </summary>
    private static readonly eCommonEffect[] RosinDust =
    [
        eCommonEffect.Fx_WhiteDust_100, eCommonEffect.Fx_WhiteDust_112, eCommonEffect.Fx_WhiteDust_124,
        eCommonEffect.Fx_WhiteDust_134, eCommonEffect.Fx_WhiteDust_168,
    ];

    /// <summary>
    /// Asked of the match anew at each read, not remembered from the step's entry.
    /// </summary>
    protected static bool IsReliever => Match.GetActorToChangePitcher() != null;

    public override void InitialStep()
    {
        CtrlActorsToStart();
        InitUI();
        PlaySound();
        WaitForWarmUp();
    }

    public override void FinalStep()
    {
        CtrlActorsToEnd();
        Hud.SetActiveDecision(eDecisionUnit.ChangePlayer, false);
        SetActivateUI(ePanel.EnterPitcher, false);
        DeleteSkip(SkipId);
        foreach (eCommonEffect dust in RosinDust)
        {
            Single.Effect.StopCommonEffect(dust);
        }
    }

    protected static void CtrlActorsToEnd()
    {
        CtrlToPitcher(eCtrlToPitcher.ReadyToPosition);
        CtrlToCatcher(eCtrlToCatcher.Sign);
    }

    /// <summary>Keeps the fielders moving through a long warm-up.</summary>
    protected static void StretchAgainWhenDue(int iCallCnt)
    {
        if (iCallCnt == SecondStretchCall)
        {
            CtrlToDefender(eCtrlToDefender.Stretch);
        }
    }

    protected abstract void MoveNextStep();

    protected virtual void InitUI()
    {
        HidePitchUI();
        Single.StrikeZone.SetBallControllArea();
    }

    /// <summary>
    /// Ten seconds, against the 4.5 that a new batter gets by default.
    /// </summary>
    protected void WaitForWarmUp() => CreateSkip(SkipId, (_, _) => MoveNextStep(), true, 10);

    private static void CtrlActorsToStart()
    {
        CtrlToDefender(
            eCtrlToDefender.DelEventToEnter, eCtrlToDefender.SkipToStandReadyPositioning, eCtrlToDefender.Stretch,
            eCtrlToDefender.DisableHUD);
        CtrlToRunner(
            eCtrlToRunner.ClearRunner, eCtrlToRunner.StopAutoRunning, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.CombackBaseToWalk,
            eCtrlToRunner.DisableHUD);
        CtrlToHitter(eCtrlToHitter.SideHitArea, eCtrlToHitter.DisableHUD);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.Sign);
        CtrlToPitcher(eCtrlToPitcher.Stretch, eCtrlToPitcher.DisableHUD);
        CtrlToAllJudges(eCtrlToJudge.EnterPlayer, eCtrlToJudge.MoveAIOff);
    }

    private static void PlaySound()
    {
        // The two tests are independent: music and commentary can both start, or neither.
        if (Match.IsFirstPitcherOfGame())
        {
            PlayMusic(eSoundID.SoundBGM_spectator_base_BGM);
        }

        if (Match.IsChangePitcher())
        {
            Single.Sound.StopCommentary();
            PlayCommentary(Single.Hard.GetSoundCMToChangePitcher());
        }
    }
}
