namespace Rosin;

/// <summary>Puts a runner on base without a play, to set up a situation.</summary>
public static class RunnerPlacement
{
    /// <summary>Stands a player of the batting team at his lead; returns him, or null when he could not be placed.</summary>
    public static VLActionHitter? SetBaseToRunner(eEnterOrder eRunner, eBASE eBase)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(eRunner);
        if (runner == null || Single.ActorCtrl.GetController(eActorType.Runner) is not VLActorCtrl_Runner runners)
        {
            return null;
        }

        runner.DelRunner();
        runner.RemoveFlowAction();
        runners.RegiditRunner(runner, eBase);
        runner.SetPosToLead();
        runner.SetAnimToLeadIdle();
        return runner;
    }
}
