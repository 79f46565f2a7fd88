namespace Rosin;

/// <summary>A step before the pitch, during which the pitcher may still throw to a base instead.</summary>
public abstract class VLStep_InPlay : VLBaseGameStep
{
    /// <summary>Whether the pitcher has decided on a pick-off.</summary>
    protected static bool CheckBase()
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        return !Steps.IsStepType(eGameStepType.OnePlayerPlayDefender) && pitcher != null && pitcher.IsCheckBase();
    }

    /// <summary>Queues the step that the pitcher's choice leads to, if he has made it and nothing else comes first.</summary>
    protected void MoveOnTo(eGameStep chosen)
    {
        if (!LeaveIfMatchIsOver())
        {
            MoveTo(CheckBase() ? eGameStep.CheckPlay : chosen);
        }
    }
}
