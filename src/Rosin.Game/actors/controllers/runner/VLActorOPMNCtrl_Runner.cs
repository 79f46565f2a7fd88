/*
 * Lets the user steer the one runner named by GameData.m_eSelectOnePlayer, while StartAutoRunning
 * hands the others their self action. An advance works out the next base, or the one after it if
 * the button is held, and goes through AdvanceRunner, which tests and gives the order. Before the
 * ball is hit an advance is a steal: the path must be clear, and Judge.m_bIsSteal separates the
 * first order from later ones. TurnRunner sends him back to the base he left last.
 */
namespace Rosin;

/// <summary>The runners while the user plays one of them; the others run on their own judgement.</summary>
public sealed class VLActorOPMNCtrl_Runner(eCtrlMode eMode) : UserRunnerCtrl(eMode)
{
    private const float BlockedIconSeconds = 2;

    private static VLActionHitter? UserRunner => Single.Engine.GetActionToAttacker(Single.GameData.m_eSelectOnePlayer);

    private static bool IsBallHit => Single.GameStep.IsCurrentStep(eGameStep.HitsPlay);

    public override void InitialController() => Hud.SetRunnerCtrlToEvent(
        OnUIEventToOnePlayerAdvance,
        OnUIEventToOnePlayerTurn,
        OnUIEventToSliding,
        OnUIEventToLeftSideStep,
        OnUIEventToRightSideStep,
        OnUIEventToStop);

    public override void StartAutoRunning(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        runner.SetFrontRunner();
        // The batter gets his run from HitsToRunning, so he is given neither an idle stance nor a
        // self action here.
        if (IsBatter(runner))
        {
            return;
        }

        if (runner.IsOnePlayer())
        {
            runner.CheckAnimToStandIdle();
        }
        else
        {
            SetSelfAction(runner);
        }
    });

    /// <summary>Holding the button down asks for two bases.</summary>
    public void OnUIEventToOnePlayerAdvance(object? sender, EventArgs args)
    {
        VLActionHitter? runner = UserRunner;
        // A runner the Judge marks as kept takes no advance; TurnRunner lifts the mark when it
        // sends him back.
        if (runner == null || Single.Judge.IsKeepPlayer(runner.Info.eOrderID))
        {
            return;
        }

        eEnterOrder slot = runner.Info.eOrderID;
        bool isHeld = Panel(sender).m_bAdvance;
        eBASE left = Match.GetBaseToLinePlayer(slot);
        // The base he has left counts before the base he is safe on. Standing on first gives
        // second as next and third as afterNext; having left second gives third and home. Nothing
        // follows home, so from third afterNext is NONE.
        eBASE next = Single.Hard.GetNextBase(left != eBASE.BASE_NONE ? left : Match.GetBaseToSafePlayer(slot));
        eBASE afterNext = next == eBASE.BASE_HOME ? eBASE.BASE_NONE : Single.Hard.GetNextBase(next);
        if (next == eBASE.BASE_NONE || !AdvanceRunner(slot, isHeld ? afterNext : next, next))
        {
            return;
        }

        // These flags are set once AdvanceRunner has accepted the order, so a refused press leaves
        // them as they were.
        runner.m_bFirstTrun = false;
        runner.m_bContinuouslyRun = isHeld;
        // The first advance before a hit opens the steal and reports that he has left his base;
        // later presses find the flag set and skip this. It must follow AdvanceRunner, which reads
        // the same flag to choose the steal start.
        if (!IsBallHit && !Single.Judge.m_bIsSteal)
        {
            Single.Judge.m_bIsSteal = true;
            runner.SendEventToLeave(Match.GetBaseToMainSafePlayer(slot));
        }
    }

    public void OnUIEventToOnePlayerTurn(object? sender, EventArgs args) => TurnRunner();

    public void OnUIEventToSliding(object? sender, EventArgs args)
    {
        VLActionHitter? runner = UserRunner;
        if (IsFree(runner) && !runner.IsStateToSliding())
        {
            runner.StartSliding();
        }
    }

    public void OnUIEventToLeftSideStep(object? sender, EventArgs args)
    {
        if (UserRunner != null)
        {
            UserRunner.LeftSideStep(Panel(sender).m_bLeftStep);
        }
    }

    public void OnUIEventToRightSideStep(object? sender, EventArgs args)
    {
        if (UserRunner != null)
        {
            UserRunner.RightSideStep(Panel(sender).m_bRightStep);
        }
    }

    public void OnUIEventToStop(object? sender, EventArgs args)
    {
        VLActionHitter? runner = UserRunner;
        if (IsFree(runner))
        {
            runner.RunStop();
        }
    }

    /// <returns>Whether the runner was sent.</returns>
    public static bool AdvanceRunner(eEnterOrder eRunner, eBASE eBase, eBASE eNextBase)
    {
        VLActionHitter? runner = RunnerOf(eRunner);
        // After a hit the bases ahead are not tested. IsPathClear comes last because it can show
        // icons, which should not appear for an order already refused on other grounds.
        if (!TakesOrders || eBase == eBASE.BASE_NONE || !IsFree(runner) || !(IsBallHit || IsPathClear(eRunner, eNextBase, eBase)))
        {
            return false;
        }

        runner.DelAIChecker(eRunnerTypeToAI.All);
        runner.ResetCheckBallState();
        if (runner.IsSafeAdvance())
        {
            runner.SetAnimRunToSafeAdvanceOfNormal(eBase, runner.m_eBaseOfSafeAdvance);
        }
        else if (!Single.GameStep.IsStealStep() || Single.Judge.m_bIsSteal)
        {
            runner.SetAnimRunToMNAdvance(eBase);
        }
        else
        {
            // The target is stored first because the steal run takes no base as an argument.
            runner.m_eBaseOfSteal = eBase;
            runner.SetAnimRunToOnePlayerStealAdvance();
        }

        return true;
    }

    public static void TurnRunner()
    {
        VLActionHitter? runner = UserRunner;
        if (!TakesOrders || !IsFree(runner) || runner.IsSafeAdvance())
        {
            return;
        }

        eEnterOrder slot = runner.Info.eOrderID;
        eBASE left = Match.GetBaseToLinePlayer(slot);
        // With no base left behind he is not between bases, and a batter on his way to first
        // cannot go back.
        if (left is eBASE.BASE_NONE or eBASE.BASE_HOME)
        {
            return;
        }

        // The follower is the man between the previous base and the one to return to. If the
        // user's runner has left second, that is a man running from first; unless he is heading
        // back himself, he blocks the return and the fail icon goes to him.
        VLActionHitter? follower = RunnerOf(Match.GetPlayerToLineBase(Single.Hard.GetPreviousBase(left)));
        if (IsForcedFrom(left) || Match.IsSafeRunner(left))
        {
            ShowFailIcon(slot);
        }
        else if (follower != null && !follower.IsBackRun())
        {
            ShowFailIcon(follower.Info.eOrderID);
        }
        else
        {
            runner.DelAIChecker(eRunnerTypeToAI.All);
            runner.SetAnimRunToMNTurnBack(left);
            Single.Judge.RemoveKeepPlayer(slot);
        }
    }

    /// <summary>
    /// The sender must be the runner control panel; the cast throws for anything else.
    /// </summary>
    private static VLUIRunnerControllerManager Panel(object? sender) => (VLUIRunnerControllerManager)sender!;

    /// <summary>
    /// Tests each base from next up to target and stops at the first that is blocked. For a double
    /// advance from first it tests second, then third. The target must lie at or beyond next, since
    /// reaching it is what ends an unblocked walk.
    /// </summary>
    private static bool IsPathClear(eEnterOrder runner, eBASE next, eBASE target)
    {
        eBASE bag = next;
        // FlagRunnerReturningTo also shows the fail icon on the man coming back, so this test has
        // a visible effect.
        while (!IsTaken(bag, runner) && !FlagRunnerReturningTo(bag))
        {
            if (bag == target)
            {
                return true;
            }

            bag = Single.Hard.GetNextBase(bag);
        }

        // The cannot-move icon is kept for a block at the very next base; a block further on just
        // refuses the order.
        if (bag == next)
        {
            Hud.SetOnePlayerFrontRunnerNotMoveIcon(true, BlockedIconSeconds);
        }

        return false;
    }
}
