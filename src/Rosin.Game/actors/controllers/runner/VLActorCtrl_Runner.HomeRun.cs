/*
 * Takes the batter and the runners round after a home run by one of three routes: live runs,
 * staged shots, or a skip that puts them on home at once. HomeRunToSlowRunning and
 * HomerunToRunning order real runs. HomerunAction1 to HomerunAction4 move the batter between shots
 * with Trot, while the others are hidden and then scored. The first two find him by the slot Match
 * holds as main safe on home, so he must have been registered there. The last two ask the engine
 * for the current hitter.
 */
namespace Rosin;

// The home-run trot, shown in two shots: rounding first, and coming home.
public abstract partial class VLActorCtrl_Runner
{
    public virtual void RecordToHomerun(VLActorCtrlArgs? pArgs) => WithBatter(batter => Single.Judge.SetHomeRun(batter.Actor));

    public virtual void HomeRunToSlowRunning(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        batter.ToggleActor(eActorType.Runner, true);
        SetSelfAction(batter);
        batter.SetAnimRunToHomerun(eBASE.BASE_1);
    });

    public virtual void HomerunToRunning(VLActorCtrlArgs? pArgs)
    {
        EveryRunner(runner =>
        {
            if (runner.m_eBaseOfSafe != eBASE.BASE_NONE)
            {
                runner.SetAnimRunToSafeAdvanceOfSlow(eBASE.BASE_HOME);
            }
        });
        WithBatter(batter =>
        {
            // Registering attaches the event handlers, so it comes before the run order; the bases
            // he then reaches are reported to Match and the Judge.
            RegiditRunner(batter, eBASE.BASE_HOME);
            batter.ToggleActor(eActorType.Runner, true);
            batter.SetAnimRunToSafeAdvanceOfSlow(eBASE.BASE_HOME);
        });
    }

    /// <summary>Clears the other runners out of the shot at first base.</summary>
    public virtual void HomerunAction1(VLActorCtrlArgs? pArgs)
    {
        if (!TryFindBatterRunner(out eEnterOrder batter))
        {
            return;
        }

        EveryRunner(runner =>
        {
            if (runner.Info.eOrderID != batter)
            {
                // The hidden runners are not taken off Match's list here, and HomerunAction3 goes
                // through that list to score them.
                runner.SetAnimToStandIdle();
                runner.DelAIChecker(eRunnerTypeToAI.All);
                runner.ToggleActor(eActorType.Runner, false);
            }
        });
    }

    /// <summary>The batter rounds first.</summary>
    public virtual void HomerunAction2(VLActorCtrlArgs? pArgs)
    {
        if (!TryFindBatterRunner(out eEnterOrder slot))
        {
            return;
        }

        VLActionHitter? batter = Single.Engine.GetActionToAttacker(slot);
        if (batter == null)
        {
            VLUtil.LogError("코드체크필요!! 큰문제임!! 타자주자 액션이 없다!!");
            return;
        }

        Trot(batter, from: eBASE.BASE_HOME, share: 0.9f, to: eBASE.BASE_3);
    }

    /// <summary>The other runners have scored by the shot at the plate.</summary>
    public virtual void HomerunAction3(VLActorCtrlArgs? pArgs) => WithSlugger(batter => EveryRunner(runner =>
    {
        // The batter is left out, as HomerunAction4 still has to run him home from third.
        if (runner != batter)
        {
            Single.Judge.SetHomeIn(runner.Info.eOrderID);
            runner.ToggleActor(eActorType.Runner, false);
        }
    }));

    /// <summary>The batter comes home.</summary>
    public virtual void HomerunAction4(VLActorCtrlArgs? pArgs) =>
        WithSlugger(batter => Trot(batter, from: eBASE.BASE_3, share: 0.8f, to: eBASE.BASE_HOME));

    public virtual void SkipToHomerun(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        runner.SetPosToBase(eBASE.BASE_HOME);
        runner.SendEventToSafe(eBASE.BASE_HOME);
    });

    public virtual void SimulAllSkipToHomerun(VLActorCtrlArgs? pArgs)
    {
        // Only a change of base scores, and the batter has not left home yet.
        WithBatter(batter => batter.m_eBaseOfSafe = eBASE.BASE_3);
        SkipToHomerun(pArgs);
    }

    private static bool TryFindBatterRunner(out eEnterOrder slot)
    {
        // RegiditRunner enters the batter with home as his base, which is why home is the base to
        // look up.
        slot = Match.GetPlayerToMainSafeBase(eBASE.BASE_HOME);
        if (slot == eEnterOrder.NONE)
        {
            VLUtil.LogError("코드체크필요!! 큰문제임!! 홈런연출 1번인데 타자주자가 없다!!");
        }

        return slot != eEnterOrder.NONE;
    }

    private static void WithSlugger(Action<VLActionHitter> order)
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter();
        if (batter == null)
        {
            VLUtil.LogError("코드체크필요!! 큰문제임!! 홈런연출 1번인데 타자가 없다!!");
            return;
        }

        order(batter);
    }

    /// <summary>
    /// Starts him part of the way along and sets both his safe bases to the one behind him, so the
    /// run to the target counts from there. With from third and share 0.8 he appears four fifths of
    /// the way home, with third as his base.
    /// </summary>
    private static void Trot(VLActionHitter batter, eBASE from, float share, eBASE to)
    {
        batter.SetPosToDirect(batter.GetPosToNextBaseRatio(from, eDirectionToDepth.Front, share));
        batter.m_eBaseOfSafe = from;
        batter.m_eBaseOfMainSafe = from;
        batter.SetAnimRunToHomerun(to);
    }
}
