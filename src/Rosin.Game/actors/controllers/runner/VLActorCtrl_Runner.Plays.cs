/*
 * Gives the running orders for a ball in play, a foul, an error, a ground-rule double and a walk,
 * through WithBatter for the batter and EveryRunner for those on base. A walk is handled in two
 * halves: PushingToCancelSteal or PushingToAcceptSteal moves the runners, and PushingToHitter
 * moves the batter. The halves share Judge.m_bIsSteal, which the cancelling path clears and
 * PushingToHitter reads. Force is judged from the main safe base, the one a runner held before the
 * play.
 */
namespace Rosin;

// Running on batted balls, wild pitches and walks.
public abstract partial class VLActorCtrl_Runner
{
    public virtual void HitsToRunning(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        batter.ToggleActor(eActorType.Runner, true);
        SetSelfAction(batter);
        batter.SetAnimRunToAdvance(eBASE.BASE_1, bAutoCtrl: true);
    });

    public virtual void FoulToHitterRunning(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        batter.Model.ToggleToParts(ePlayerMesh.Bat, false);
        batter.SetAnimToRunOfFoul();
    });

    public virtual void FoulToRunnerRunning(VLActorCtrlArgs? pArgs) => EveryRunner(runner => runner.SetAnimToRunOfFoul());

    public virtual void ErrorPlay(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        runner.SetAnimRunToError();
        SetSelfAction(runner);
    });

    public virtual void StartAutoRunning(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        // The batter is passed over because HitsToRunning gives him his self action along with his
        // run.
        if (!IsBatter(runner))
        {
            SetSelfAction(runner);
        }
    });

    public virtual void StopAutoRunning(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        runner.Info.iBuffSpeed = 0;
        runner.DelAIChecker(eRunnerTypeToAI.All);
    });

    public virtual void MoveToDogout(VLActorCtrlArgs? pArgs) => EveryRunner(runner => runner.SetAnimToOut());

    public virtual void EndPlaying(VLActorCtrlArgs? pArgs) => EveryRunner(runner => runner.SetAnimToSlowStop());

    public virtual void GroundRuleDouble(VLActorCtrlArgs? pArgs)
    {
        // The slots are copied before InitToRunnerInfo, so the loop does not depend on what Match
        // holds after it; each runner is then entered again with his award.
        eEnterOrder[] runners = [.. Match.GetRunnerInfo()];
        Match.InitToRunnerInfo();
        ForEach(runners, runner =>
        {
            runner.DelAIChecker(eRunnerTypeToAI.All);
            // Two bases are counted from where he began the play, not from where he has got to: a
            // runner from first gets third, and the batter, from home, gets second.
            eBASE awarded = Single.Hard.GetNextBase(runner.m_eBaseOfMainSafe, 2);
            runner.SetPosToBase(awarded);
            runner.SetAnimToStandIdle();
            runner.m_eBaseOfSafe = runner.m_eBaseOfMainSafe;
            runner.AddRunnerToGroundRuleDouble(awarded);
        });
    }

    /// <summary>A walk with nobody stealing: forced runners move up, the others go back.</summary>
    public virtual void PushingToCancelSteal(VLActorCtrlArgs? pArgs)
    {
        // This comes first because it also clears Judge.m_bIsSteal, so a later PushingToHitter has
        // the batter walk.
        CancelStealRecoard(null);
        EveryRunner(runner =>
        {
            eBASE held = runner.m_eBaseOfMainSafe;
            // Home as the held base means the batter, whom PushingToHitter moves.
            if (held == eBASE.BASE_HOME)
            {
                return;
            }

            if (held == eBASE.BASE_NONE)
            {
                VLUtil.LogError("코드체크 필요!! 주자인데 MainSafeBase가 없단다!!");
            }
            else if (IsForcedFrom(held))
            {
                runner.SetAnimRunToSafeAdvanceOfSlow(Single.Hard.GetNextBase(held));
            }
            else
            {
                runner.SetAnimToCombackBaseOfWalk(held);
            }
        });
    }

    /// <summary>A walk during a steal: a forced runner's base is a gift, not a steal; the others play on.</summary>
    public virtual void PushingToAcceptSteal(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        eBASE held = runner.m_eBaseOfMainSafe;
        if (held is eBASE.BASE_HOME or eBASE.BASE_NONE)
        {
            return;
        }

        if (IsForcedFrom(held))
        {
            PushStealingRunner(runner, held);
        }
        else
        {
            RunOnOrWalkTo(runner, held);
        }
    });

    public virtual void PushingToHitter(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        batter.ToggleActor(eActorType.Runner, true);
        if (Single.Judge.m_bIsSteal)
        {
            batter.SetAnimRunToSafeAdvanceOfSlow(eBASE.BASE_1);
        }
        else
        {
            batter.SetAnimRunToSafeAdvanceOfWalk(eBASE.BASE_1);
        }
    });

    /// <summary>
    /// A runner is forced when the bases behind him are filled back to home. With men on first and
    /// third, the man on first is forced and the man on third is not.
    /// </summary>
    protected static bool IsForcedFrom(eBASE bag) => Match.IsFullRunnerToPreviousBase(bag, eBASE.BASE_HOME);

    private static bool IsRunningOn(VLActionHitter runner) => runner.IsFrontRun() && runner.IsStateToRunningNormal();

    private static void PushStealingRunner(VLActionHitter runner, eBASE held)
    {
        eBASE awarded = Single.Hard.GetNextBase(held);
        // Bases already gained in the steal decide the case. For a runner who held first: still
        // first is 0, and he is sent to second; safe on second is 1, and he has what the walk
        // gives; safe on third is 2, more than the walk gives, so he and his steal are left alone.
        int basesGained = Single.Hard.GetBaseDist(runner.m_eBaseOfSafe, held);
        if (basesGained >= 2)
        {
            return;
        }

        runner.CancelStealBase();
        Match.RemoveStealRunner(runner.Info.eOrderID);
        if (basesGained == 1)
        {
            // The base to fall back on is the awarded one, not the one he held, since he is
            // already safe there.
            RunOnOrWalkTo(runner, awarded);
        }
        else if (IsRunningOn(runner))
        {
            runner.SetAnimRunToSafeAdvanceOfNormal(awarded);
        }
        else
        {
            runner.SetAnimRunToSafeAdvanceOfSlow(awarded);
        }
    }

    private static void RunOnOrWalkTo(VLActionHitter runner, eBASE bag)
    {
        // A runner still going forward keeps his own destination; bag matters just for one who has
        // stopped or turned.
        if (IsRunningOn(runner))
        {
            runner.SetAnimRunToAdvance(runner.m_eBaseOfDest, bAutoCtrl: true);
        }
        else
        {
            runner.SetAnimToCombackBaseOfWalk(bag);
        }
    }
}
