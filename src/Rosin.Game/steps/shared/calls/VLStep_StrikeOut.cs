namespace Rosin;

/// <summary>Strike three, with the inning going on.</summary>
public class VLStep_StrikeOut : VLBaseGameStep
{
    private const string SkipId = "StrikeOut";

    public override void InitialStep()
    {
        CtrlToHitter(eCtrlToHitter.ShowBallMark, eCtrlToHitter.StrikeOut, eCtrlToHitter.BuntCancle);
        // His turn is over: his swing and its hint would stand under the skip button that comes up with the call. The pitches' marks
        // stay on the zone.
        SetActivateUI(ePanel.ControllerHitter, false);
        CtrlToPitcher(eCtrlToPitcher.StrikeOut);
        CtrlToRunner(eCtrlToRunner.CombackBaseToWalk);
        CtrlToDefender(eCtrlToDefender.ReadyPositioning, VLUtil.GetPassList((int)eDefensePosition.PITCHER, (int)eDefensePosition.CATCHER));
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.StrikeOut);
        CtrlToBaseJudges(eCtrlToJudge.IdleToStand);

        // The out is called as the banner goes up: it stands from here, whatever stops the match during the banner.
        KeepDecidedPlay(eGameStep.InPlayReady);

        ShowPitchCall(eDecisionUnit.StrikeOut, 1.5f);
        PlayUmpireCall(eGameStep.StrikeOut);
        PlayCrowd(eSoundID.SoundSpectator_spectator_cheer_letdown);
        PlayCommentary(Single.Hard.GetSoundCMToStrikeOut());
        CreateSkip(SkipId, MovesTo(eGameStep.InPlayEnd), true, 3);
    }

    public override void FinalStep()
    {
        Hud.SetActiveDecision(false);
        DeleteSkip(SkipId);
    }
}
