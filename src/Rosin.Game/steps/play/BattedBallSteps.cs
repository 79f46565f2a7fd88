namespace Rosin;

/// <summary>A loose pitch in normal play.</summary>
public sealed class VLPlay_ErrorPlay() : LiveErrorPlay(eCameraStep.ErrorPlay, offersControls: true)
{
    /// <summary>
    /// Against another player the batting client calls the play only at its end: its copy of a runner comes to rest safe on his bag
    /// before the fielding client's tag on him, which comes later.
    /// </summary>
    protected override bool IsDecidedHere(bool counting) => counting && !Single.Judge.IsPvPSync();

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
