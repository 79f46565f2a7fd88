/*
 * Resets what belongs to the last at-bat, sends every actor to his place for the new batter, and
 * presents him for a set time. InitialStep runs these in turn and ends in PresentBatter, whose
 * timed skip calls the subclass's MoveNextStep. FinalStep then takes down the banner and panel and
 * clears both teams' current records.
 */
namespace Rosin;

/// <summary>A new batter walks up to the plate.</summary>
public abstract class VLStep_EnterHitter : VLBaseGameStep
{
    protected const string SkipId = "EnterHitter";

    public override void InitialStep()
    {
        Match.m_bDetailBunt = false;
        InitGameState();
        CtrlActors();
        PresentBatter(4.5f);
    }

    public override void FinalStep()
    {
        Hud.SetActiveDecision(eDecisionUnit.ChangePlayer, false);
        SetActivateUI(ePanel.EnterHitter, false);
        // Goes with the step, so that one left early does not have MoveNextStep called on it by
        // its own timer.
        DeleteSkip(SkipId);
        InitPlayerRecord(Single.Engine.GetTeamToHome());
        InitPlayerRecord(Single.Engine.GetTeamToAway());
    }

    /// <summary>
    /// Called when the skip from PresentBatter ends; it has to leave the step, since nothing else
    /// in this class does.
    /// </summary>
    protected abstract void MoveNextStep();

    protected virtual void InitUI() => HidePitchUI();

    protected void PresentBatter(float seconds)
    {
        PlaySound();
        InitUI();
        CreateSkip(SkipId, (_, _) => MoveNextStep(), true, seconds);
    }

    private static void InitGameState()
    {
        // A ball that waits to be handed over belongs to this plate appearance.
        if (!Steps.m_bHitData && !Single.Hard.IsOnePlayerPlay(Mode))
        {
            HandOverKey.Clear();
        }

        // Lowered only after the test above has read it: lowered first, it would let a waiting
        // ball be cleared in each mode that is not one-player.
        Steps.m_bHitData = false;
        Match.InitToEnterHitter();
        Single.StrikeZone.InitToPastBallMark();
        Single.Judge.DisableBall();
    }

    private static void CtrlActors()
    {
        CtrlToRunner(eCtrlToRunner.ClearFlowAction, eCtrlToRunner.ClearRunner, eCtrlToRunner.DisableHUD);
        CtrlToHitter(eCtrlToHitter.EnterToNewHitter, eCtrlToHitter.DisableHUD);
        CtrlToDefender(eCtrlToDefender.SkipToStandReadyPositioning, eCtrlToDefender.DisableHUD);
        CtrlToPitcher(eCtrlToPitcher.EnterToNewHitter, eCtrlToPitcher.DisableHUD);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.EnterToNewHitter);
        CtrlToAllJudges(eCtrlToJudge.EnterPlayer, eCtrlToJudge.MoveAIOff);
        CtrlToRunner(
            eCtrlToRunner.StopAutoRunning, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.CombackBaseToWalk, eCtrlToRunner.SetLeadInfo);
    }

    private static void PlaySound()
    {
        if (Match.IsChangeHitter())
        {
            Single.Sound.StopCommentary();
            PlayCommentary(Single.Hard.GetSoundCMToChangeHitter());
        }
        else
        {
            Single.Sound.CheckSoundDecision(eSoundType.SoundSpectator, eGameStep.EnterHitter, null);
            Single.Sound.CheckSoundDecision(eSoundType.SoundCommentary, eGameStep.EnterHitter, null);
        }

        if (Mode == eGameMode.ChallengeHit)
        {
            PlayMusic(eSoundID.SoundBGM_spectator_base_BGM);
        }
    }

    private static void InitPlayerRecord(VLTeam team)
    {
        // Batting and pitching records are both cleared for each entered player, whatever his
        // position.
        foreach (VLActor player in team.ActorToEnter.Values)
        {
            player.Info.NowBatterRecord.Initialize();
            player.Info.NowPitcherRecord.Initialize();
        }
    }
}
