/*
 * Plays the break after a half inning that did not end the match. InitialStep settles the match
 * state, sends the actors to the dugouts, replaces the pitch displays with the end-of-inning panel
 * and arms a skip, whose handler moves on to ChangeTurns. The panel is left open on leaving, since
 * FinalStep of VLStep_ChangeTurns closes it.
 */
namespace Rosin;

/// <summary>Players and umpires walk off while the line score shows.</summary>
public class VLStep_ChangeInning : VLBaseGameStep
{
    private const string SkipId = "ChangeInning";

    public override void InitialStep()
    {
        PlaySound();
        SetGameState();
        eCameraStep camera = IsFieldersDugoutOnLeft ? eCameraStep.EndInning_RightTeam : eCameraStep.EndInning_LeftTeam;
        SetCameraOn(camera, Single.Engine.GetActorToPitcher());
        CtrlActors();
        InitUI();
        WriteRecordToHoldPitcher();
        HideBall();
        CreateSkip(SkipId, OnEventToSkip, true, 5);
    }

    public override void FinalStep() => DeleteSkip(SkipId);

    protected static void PlaySound() => PlayMusic(eSoundID.SoundBGM_effect_change_inning);

    protected static void SetGameState()
    {
        Match.m_bIsFirstInning = false;
        // A take-over made by button lasts until the half inning ends, except in simulation mode.
        // It is dropped here, before VLStep_CheckChangeGameMode reads m_eIntrude to choose the
        // next step.
        if (Match.m_eIntrude == eIntrude.BtnIntrude && !Single.Hard.IsSimulationMode(Mode))
        {
            Match.m_eIntrude = eIntrude.none;
        }
    }

    protected static void CtrlActors()
    {
        CtrlToHitter(eCtrlToHitter.MoveToDogout);
        CtrlToRunner(eCtrlToRunner.MoveToDogout);
        CtrlToDefender(eCtrlToDefender.MoveToDugout);
        CtrlToPitcher(eCtrlToPitcher.DisableHUD);
        CtrlToHitter(eCtrlToHitter.DisableHUD);
        CtrlToRunner(eCtrlToRunner.DisableHUD);
        CtrlToDefender(eCtrlToDefender.DisableHUD);
        CtrlToAllJudges(eCtrlToJudge.RunToDugout);
        Single.Judge.InitToHitterValue();
    }

    protected virtual void InitUI()
    {
        HidePitchUIAndCalls();
        Hud.SetVisibleSuperPoint(false);
        Hud.DismissMentalChanges();
        SetActivateUI(ePanel.EndInning, true);
    }

    protected void OnEventToSkip(object? sender, EventArgs args) => MoveTo(eGameStep.ChangeTurns);

    private static void WriteRecordToHoldPitcher()
    {
        // A tie or a deficit leaves no lead to hold, so nothing is written. The record is made
        // before VLStep_ChangeTurns swaps the sides.
        if (!Match.IsSameScore() && Match.IsWinToMyTeam())
        {
            VLTeam leaders = Single.TeamUser;
            Single.Recorder.WriteRecordToHoldPitcher(leaders.GetActorToDefender(eDefensePosition.PITCHER), leaders);
        }
    }
}
