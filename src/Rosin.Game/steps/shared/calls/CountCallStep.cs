namespace Rosin;

/// <summary>The umpire calls a ball or a strike that leaves the batter at the plate.</summary>
public abstract class CountCallStep(eGameStep step, eDecisionUnit call, eCtrlToJudge gesture) : VLBaseGameStep
{
    private const float CallSeconds = 1.5f;

    private readonly string _skipId = step.ToString();

    public override void InitialStep()
    {
        CtrlToHitter(eCtrlToHitter.ShowBallMark);
        CtrlToJudge(eJudge.Chief, gesture);
        CtrlToBaseJudges(eCtrlToJudge.IdleToStand);

        // The count has changed with the call, and the pitch is over: it stands from here, whatever stops the match on the banner.
        KeepDecidedPlay(eGameStep.InPlayReady);

        ShowPitchCall(call, CallSeconds);
        PlayUmpireCall(step);
        CreateSkip(_skipId, (_, _) => MoveNextStep(), false, CallSeconds);
    }

    public override void FinalStep()
    {
        Hud.SetActiveDecision(false);
        DeleteSkip(_skipId);
    }

    protected abstract void MoveNextStep();
}

/// <summary>Strike one or strike two.</summary>
public abstract class VLStep_DecisionStrike() : CountCallStep(eGameStep.DecisionStrike, eDecisionUnit.Strike, eCtrlToJudge.Strike);

/// <summary>Ball one, two or three.</summary>
public abstract class VLStep_DecisionBall() : CountCallStep(eGameStep.DecisionBall, eDecisionUnit.Ball, eCtrlToJudge.IdleToStand);
