namespace Rosin;

/// <summary>A loose pitch in normal play.</summary>
public sealed class VLPlay_ErrorPlay() : LiveErrorPlay(eCameraStep.ErrorPlay, offersControls: true)
{
    public override void FinalStep()
    {
        CtrlToDefender(eCtrlToDefender.PvPAIJudgeDecision);
        base.FinalStep();
    }
}

/// <summary>A fair ball in normal play.</summary>
public sealed class VLPlay_HitsPlay : LiveHitsPlay;

/// <summary>A ground-rule double in normal play.</summary>
public sealed class VLPlay_GroundRuleDouble : VLStep_GroundRuleDouble
{
    public override void InitialStep()
    {
        StopSkillEfect();
        base.InitialStep();
    }
}
