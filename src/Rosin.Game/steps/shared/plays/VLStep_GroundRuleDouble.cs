namespace Rosin;

/// <summary>The ball has bounced out of play, and every runner is awarded two bases.</summary>
public class VLStep_GroundRuleDouble : VLBaseGameStep
{
    private const string SkipId = "GroundRuleDouble";

    public override void InitialStep()
    {
        InitBallState();
        CtrlToRunner(eCtrlToRunner.GroundRuleDouble);
        CtrlToDefender(eCtrlToDefender.StopDefense);
        SetActivateUI(ePanel.ControllerRunner, false);
        ShowCall(eDecisionUnit.GroundRuleDouble, 1.5f);
        CreateSkip(SkipId, MovesTo(eGameStep.InPlayEnd), false, 2);
    }

    public override void FinalStep()
    {
        CtrlToRunner(eCtrlToRunner.SkipToSafeBase);
        Hud.SetActiveDecision(false);
        DeleteSkip(SkipId);
    }
}
