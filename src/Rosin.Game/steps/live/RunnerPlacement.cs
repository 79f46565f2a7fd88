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

        // He may last have been put out as a runner, say caught stealing, and not have batted since. That out is over: left
        // on his record, it would make the client that replays him refuse every safe arrival of his, and wait for ever.
        runner.Actor.RecordToHitter.ForgetOuts();
        runners.RegiditRunner(runner, eBase);
        runner.SetPosToLead();
        runner.SetAnimToLeadIdle();
        return runner;
    }
}
