namespace Rosin;

/// <summary>Strike three for the third out.</summary>
public class VLStep_StrikeChange : VLBaseGameStep
{
    private const string SkipId = "StrikeChange";

    public override void InitialStep()
    {
        CtrlToHitter(eCtrlToHitter.ShowBallMark, eCtrlToHitter.StrikeOut, eCtrlToHitter.BuntCancle);
        // His turn is over: his swing and its hint would stand under the skip button that comes up with the call. The pitches' marks
        // stay on the zone.
        SetActivateUI(ePanel.ControllerHitter, false);
        CtrlToPitcher(eCtrlToPitcher.StrikeOutChange);
        CtrlToRunner(eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.EndPlaying);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.StrikeOut);
        CtrlToBaseJudges(eCtrlToJudge.IdleToStand);

        // The out is called as the banner goes up: it stands from here, whatever stops the match during the banner.
        KeepDecidedPlay(eGameStep.EndInning);

        ShowPitchCall(eDecisionUnit.StrikeOut, 1);
        PlayCommentary(Single.Hard.GetSoundCMToStrikeOut());
        PlayUmpireCall(eGameStep.StrikeChange);
        CreateSkip(SkipId, MovesTo(eGameStep.InPlayEnd), true, 3);
    }

    public override void FinalStep()
    {
        Hud.SetActiveDecision(false);
        DeleteSkip(SkipId);
    }
}
