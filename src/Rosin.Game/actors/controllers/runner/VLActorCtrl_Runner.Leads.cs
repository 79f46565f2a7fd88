namespace Rosin;

// Between pitches: settling on the bases, leads, pick-offs and steals.
public abstract partial class VLActorCtrl_Runner
{
    public virtual void LeadStep(VLActorCtrlArgs? pArgs) => EveryRunnerNotLeading(TakeLead);

    public virtual void SetLeadInfo(VLActorCtrlArgs? pArgs) => EveryRunnerNotLeading(runner => runner.SetLeadInfo());

    public virtual void CombackBaseToWalk(VLActorCtrlArgs? pArgs) =>
        EveryRunner(runner => runner.SetAnimToCombackBaseOfWalk(runner.m_eBaseOfMainSafe));

    public virtual void CombackBaseToNormal(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        if (!runner.IsStateToRunning() && !runner.IsStateToStopping() && !runner.IsStateToStop())
        {
            runner.SetAnimToCombackBaseOfNormal(runner.m_eBaseOfMainSafe);
        }
    });

    public virtual void SkipToDestBase(VLActorCtrlArgs? pArgs) => EveryRunnerNotLeading(runner => SettleOn(runner, runner.m_eBaseOfDest));

    /// <summary>
    /// A walk stands from its call: the batter has first base and every runner the base he is going to, and a run forced in is
    /// scored, as <see cref="SkipToDestBase"/> after <see cref="PushingToHitter"/> gives them; but nobody is moved. The figures go
    /// on as they were, until they are put on their bases as the call's banner ends, which gives nothing again.
    /// </summary>
    public virtual void AwardDestBase(VLActorCtrlArgs? pArgs) =>
        EveryRunnerNotLeading(runner => runner.SendEventToSafe(IsBatter(runner) ? eBASE.BASE_1 : runner.m_eBaseOfDest));

    public virtual void SkipToSafeBaseLead(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        runner.SetPosToLead();
        runner.SetAnimToLeadIdle();
    });

    public virtual void SkipToSafeBase(VLActorCtrlArgs? pArgs) =>
        EveryRunnerNotLeading(runner => SettleOn(runner, runner.IsSafeAdvance() ? runner.m_eBaseOfDest : runner.m_eBaseOfSafe));

    public virtual void SkipToMainSafeBase(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        if (!runner.IsStateToLead())
        {
            SettleOn(runner, runner.m_eBaseOfMainSafe);
        }
    });

    /// <summary>The pitcher throws over: a runner who meant to steal goes anyway, the others get back.</summary>
    public virtual void CheckPlay(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        if (runner.IsStateToRunning())
        {
            return;
        }

        if (runner.IsStealBase())
        {
            runner.SetAnimRunToAdvance(runner.m_eBaseOfSteal, bAutoCtrl: true);
            Single.Camera.SetCamera(eCameraStep.CheckPlay);
            return;
        }

        bool isThrownAt = runner.m_eBaseOfMainSafe == Single.Engine.GetActionToPitcher()!.m_eCheckBase;
        runner.SetAnimToCombackBaseOfNormal(runner.m_eBaseOfMainSafe, isThrownAt ? eRunnerTypeToStop.None : eRunnerTypeToStop.Slow);
    });

    public virtual void ReSetCheckTic(VLActorCtrlArgs? pArgs) => EveryRunner(runner => runner.m_iCheckBackWaitTic = 0);

    public virtual void CancelStealBase(VLActorCtrlArgs? pArgs)
    {
        if (!Single.InGameTutorial.m_bIsCtrlState7)
        {
            Single.Coach.SetStealCancle();
        }
    }

    public virtual void CancelStealRecoard(VLActorCtrlArgs? pArgs)
    {
        EveryoneInTheOrder(player => player.CancelStealBase());
        Single.Judge.m_bIsSteal = false;
        Match.ClearStealInfo();
    }

    public virtual void StartCheckSteal(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void EndCheckSteal(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void CheckStealAI(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void StealPlay(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        if (runner.IsStealBase())
        {
            Single.Judge.m_bIsSteal = true;
            runner.SetAnimRunToStealAdvance();
        }
    });

    /// <summary>With two out and a full count, forced runners go with the pitch.</summary>
    public virtual void Advance2OutFull(VLActorCtrlArgs? pArgs)
    {
        if (!Match.Is2OutFullCount())
        {
            return;
        }

        EveryRunner(runner =>
        {
            if (runner.IsFullCountRun())
            {
                runner.SetAIChecker(eRunnerTypeToAI.Advance2Out);
            }

            runner.CancelStealBase();
        });
    }

    private static void EveryRunnerNotLeading(Action<VLActionHitter> order) => EveryRunner(runner =>
    {
        if (!runner.IsStateToLeadStep() && !runner.IsStateToLeadIdle())
        {
            order(runner);
        }
    });

    private static void SettleOn(VLActionHitter runner, eBASE bag)
    {
        runner.SetAnimToStandIdle();
        runner.SetPosToBase(bag);
        runner.SendEventToSafe(bag);
    }

    /// <summary>The bag becomes his own for the next pitch, and he stands on it and takes his lead as every runner does then.</summary>
    protected static void LeadOffFrom(VLActionHitter runner, eBASE bag)
    {
        SettleOn(runner, bag);
        runner.SetMainSafeBase(bag);
        Single.GameState.SetSafeBase(bag, runner.Info.eOrderID);
        Single.GameState.SetMainSafeBase(bag, runner.Info.eOrderID);
        TakeLead(runner);
    }

    private static void TakeLead(VLActionHitter runner)
    {
        runner.SetPosToSafeBase();
        runner.SetLeadLen(bLongLead: false);
        if (runner.IsOnePlayer())
        {
            runner.SetAnimToLeadStep();
        }
        else
        {
            runner.SetAnimToIdleLeadStep();
        }
    }
}
