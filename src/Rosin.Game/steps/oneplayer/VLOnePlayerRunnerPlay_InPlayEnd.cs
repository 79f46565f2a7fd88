namespace Rosin;

/// <summary>The end of a play in which the user ran or fielded. Play stays live only while his player is on base.</summary>
public sealed class VLOnePlayerRunnerPlay_InPlayEnd : VLStep_InPlayEnd
{
    public override void InitialStep()
    {
        Steps.m_bInPlayEndFoulStep = false;
        CallAtEndOfFrame(base.InitialStep);
    }

    public override void FinalStep() => DisablePlayerHuds();

    protected override eGameStep GetStepToInPlay() => OnePlayer.IsOnBase ? eGameStep.EnterReady : eGameStep.CheckChangeMode;

    protected override eGameStep GetStepToEndHitter()
    {
        if (Match.IsEndGameOfPlaying())
        {
            return eGameStep.EndGame;
        }

        return OnePlayer.IsOnBase ? eGameStep.EnterHitter : eGameStep.CheckChangeMode;
    }

    protected override eGameStep GetStepToStealPlay() => !Match.Is3Out() && IsStrikeOutOrWalk ? GetStepToEndHitter() : GetStepToCheckPlay();

    protected override eGameStep GetStepToCheckPlay()
    {
        if (Match.Is3Out())
        {
            return eGameStep.EndInning;
        }

        // With the runner gone, the simulator finishes the at-bat.
        if (!OnePlayer.IsOnBase)
        {
            Single.Simulator.SetNewEnterHitter(false);
        }

        return GetStepToInPlay();
    }

    protected override eGameStep GetStepToFoulPlay()
    {
        Steps.m_bInPlayEndFoulStep = true;
        if (Match.Is3Out())
        {
            return eGameStep.EndInning;
        }

        return Steps.IsStepType(eGameStepType.OnePlayerPlayRunner) && !IsOutOnFoul ? eGameStep.EnterReady : eGameStep.CheckChangeMode;
    }
}
