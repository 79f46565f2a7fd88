namespace Rosin;

/// <summary>
/// The change of sides in a mode with no family check to replace the controllers: the step makes them afresh for the side the
/// user plays, and the next batter steps up.
/// </summary>
public abstract class VLStep_ChangeTurnsToBatter : VLStep_ChangeTurns
{
    public override void FinalStep()
    {
        Single.ActorCtrl.CreatePlayMode(UserBats);
        base.FinalStep();
    }

    protected override eGameStep NextStep() => eGameStep.EnterHitter;
}
