/*
 * Turns the HUD's advance and turn buttons into orders for whichever runner fits the base named.
 * An advance names the base to run to, and FindRunnerToAdvance looks for a man behind it; a turn
 * names the base last left, and Match gives the man on the line beyond it. AdvanceRunner and
 * TurnRunner then test whether he can obey, and drop the order or show a fail icon if not. Steal
 * choices come through the base class and are passed on to a PvP opponent.
 */
namespace Rosin;

/// <summary>The user's runners: he names a base, and the controller picks the runner to send or call back.</summary>
public class VLActorMNCtrl_Runner(eCtrlMode eMode) : UserRunnerCtrl(eMode)
{
    /// <summary>The lead runner goes first, so that each frees his base for the next.</summary>
    private static readonly eBASE[] AdvanceOrder = [eBASE.BASE_HOME, eBASE.BASE_3, eBASE.BASE_2, eBASE.BASE_1];

    /// <summary>
    /// The rear runner comes first, the reverse of advancing. Home is included though nobody can be
    /// sent back there: TurnRunner answers it with the fail icon.
    /// </summary>
    private static readonly eBASE[] TurnOrder = [eBASE.BASE_HOME, eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3];

    public override void InitialController() =>
        Hud.SetRunnerCtrlToEvent(OnUIEventToAdvance, OnUIEventToTurn, OnUIEventToAllAdvance, OnUIEventToAllTurn);

    public virtual void OnUIEventToAdvance(object? sender, EventArgs args)
    {
        eBASE target = Single.Event.GetArgs<eBASE>(args);
        if (!AdvanceOrder.Contains(target) || Match.IsSafeRunner(target))
        {
            return;
        }

        // The search starts behind the target and works back a base at a time. If third is asked
        // for and the one runner is on first, nobody is found behind third, he is found behind
        // second, and he is sent to third. If nobody is found, NONE makes AdvanceRunner do
        // nothing.
        eEnterOrder nearest = AdvanceOrder.SkipWhile(bag => bag != target)
            .Select(FindRunnerToAdvance)
            .FirstOrDefault(runner => runner != eEnterOrder.NONE, eEnterOrder.NONE);
        AdvanceRunner(nearest, target);
    }

    public virtual void OnUIEventToTurn(object? sender, EventArgs args) => TurnRunner(Single.Event.GetArgs<eBASE>(args));

    public virtual void OnUIEventToAllAdvance(object? sender, EventArgs args) =>
        Array.ForEach(AdvanceOrder, bag => AdvanceRunner(FindRunnerToAdvance(bag), bag));

    public virtual void OnUIEventToAllTurn(object? sender, EventArgs args) => Array.ForEach(TurnOrder, TurnRunner);

    /// <summary>The runner who has left the base before this one, else the one standing on it.</summary>
    public static eEnterOrder FindRunnerToAdvance(eBASE eBase)
    {
        eBASE behind = Single.Hard.GetPreviousBase(eBase);
        // The man already on the line is ahead of one standing on the base, so he is asked first.
        eEnterOrder running = Match.GetPlayerToLineBase(behind);
        return running != eEnterOrder.NONE ? running : Match.GetPlayerToSafeBase(behind);
    }

    public static void AdvanceRunner(eEnterOrder eRunner, eBASE eBase)
    {
        VLActionHitter? runner = RunnerOf(eRunner);
        // IsFree must come before m_bTryTurn, as it also rules out a null runner.
        if (!TakesOrders || eBase == eBASE.BASE_NONE || IsTaken(eBase, eRunner) || !IsFree(runner) || !runner.m_bTryTurn)
        {
            return;
        }

        // The automatic checks are dropped before the last test, so they are gone even if a
        // returning runner then blocks the order.
        runner.DelAIChecker(eRunnerTypeToAI.All);
        if (FlagRunnerReturningTo(eBase))
        {
            return;
        }

        runner.ResetCheckBallState();
        // A runner with a base awarded to him keeps that award while his target changes.
        if (runner.IsSafeAdvance())
        {
            runner.SetAnimRunToSafeAdvanceOfNormal(eBase, runner.m_eBaseOfSafeAdvance);
        }
        else
        {
            runner.SetAnimRunToMNAdvance(eBase);
        }
    }

    public static void TurnRunner(eBASE eBase)
    {
        eEnterOrder slot = Match.GetPlayerToLineBase(eBase);
        VLActionHitter? runner = RunnerOf(slot);
        if (!TakesOrders || !IsFree(runner) || runner.IsSafeAdvance())
        {
            return;
        }

        if (eBase == eBASE.BASE_HOME || Match.IsSafeRunner(eBase))
        {
            ShowFailIcon(slot);
        }
        else if (runner.m_bTryTurn)
        {
            runner.DelAIChecker(eRunnerTypeToAI.All);
            runner.SetAnimRunToMNTurnBack(eBase);
        }
    }

    /// <summary>Online, the opponent is told of the choice and of the lead that goes with it.</summary>
    protected override void OnStealChosen(eEnterOrder slot, bool steals)
    {
        // Outside PvP the runner is left null and the method ends without touching his lead.
        VLActionHitter? runner = Single.GameStep.GetStepType() == eGameStepType.PvP ? RunnerOf(slot) : null;
        if (runner == null)
        {
            return;
        }

        if (steals && Match.m_bStealLong)
        {
            runner.SetLeadLen(bLongLead: true);
        }
        else
        {
            runner.Actor.SetPosition(runner.Actor.m_vLeadBasePos);
        }

        // The position is read after the lead has been set, so the message carries the new one.
        runner.Send(new C2C_Steal { eOrder = slot, vPos = runner.Actor.GetPosition(), bSteal = steals, bStealLong = Match.m_bStealLong });
    }
}
