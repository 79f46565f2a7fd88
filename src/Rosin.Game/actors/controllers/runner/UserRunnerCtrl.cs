using System.Diagnostics.CodeAnalysis;

namespace Rosin;

/// <summary>What the user's runner controllers share: the steal buttons, and the tests of whether an order can be given.</summary>
public abstract class UserRunnerCtrl(eCtrlMode eMode) : VLActorCtrl_Runner(eMode)
{
    /// <summary>What a press of a steal button did.</summary>
    public enum StealResult
    {
        Set,
        Cancelled,
        Impossible,
    }

    protected static bool TakesOrders => Match.m_bIsUserAttacker && !Single.Judge.m_bIsHomeRun && !Single.Judge.m_bIsGroundRuleDouble;

    public override void FinalController() => Hud.DelRunnerCtrlToEvent();

    public override void StartCheckSteal(VLActorCtrlArgs? pArgs) => Hud.SetStealButtonEvent(OnUIEventToSteal);

    public override void EndCheckSteal(VLActorCtrlArgs? pArgs) => Hud.DelStealButtonEvent();

    public override void SetSelfAction(VLActionHitter pRunner) => pRunner.SetAIChecker(eRunnerTypeToAI.All);

    public void OnUIEventToSteal(object? sender, EventArgs args)
    {
        eEnterOrder runner = Single.Event.GetArgs<eEnterOrder>(args);
        eBASE held = Match.GetBaseToMainSafePlayer(runner);
        StealResult result = StealPlayer(runner);
        Hud.SetStealButtonState(held, result == StealResult.Set);
        OnStealChosen(runner, result == StealResult.Set);
    }

    public static StealResult StealPlayer(eEnterOrder eRunner)
    {
        bool isOnBase = Match.GetBaseToMainSafePlayer(eRunner) is not (eBASE.BASE_NONE or eBASE.BASE_HOME);
        VLActionHitter? runner = TakesOrders && isOnBase ? RunnerOf(eRunner) : null;
        if (runner == null)
        {
            return StealResult.Impossible;
        }

        if (runner.IsStealBase())
        {
            runner.CancelStealBase();
            return StealResult.Cancelled;
        }

        runner.SetStealBase();
        return StealResult.Set;
    }

    protected static VLActionHitter? RunnerOf(eEnterOrder slot) =>
        slot == eEnterOrder.NONE ? null : Single.Engine.GetActionToAttacker(slot);

    /// <summary>He is there, and not in the middle of stopping, getting up or turning round.</summary>
    protected static bool IsFree([NotNullWhen(true)] VLActionHitter? runner) =>
        runner != null && !runner.IsStateToStopping() && !runner.IsSlidingStanding() && !runner.IsStateToTurn();

    /// <summary>Somebody stands on the base, or another runner is on his way to it.</summary>
    protected static bool IsTaken(eBASE bag, eEnterOrder runner)
    {
        eEnterOrder approaching = Match.GetPlayerToLineBase(Single.Hard.GetPreviousBase(bag));
        return Match.IsSafeRunner(bag) || (approaching != eEnterOrder.NONE && approaching != runner);
    }

    /// <summary>Marks the runner who is coming back to the base, if there is one.</summary>
    protected static bool FlagRunnerReturningTo(eBASE bag)
    {
        eEnterOrder slot = Match.GetPlayerToLineBase(bag);
        VLActionHitter? runner = RunnerOf(slot);
        if (runner == null || !runner.IsBackRun())
        {
            return false;
        }

        ShowFailIcon(slot);
        return true;
    }

    protected static void ShowFailIcon(eEnterOrder runner) => Hud.SetRunnerCtrlToShowFailIcon(runner, 1);

    protected virtual void OnStealChosen(eEnterOrder slot, bool steals)
    {
    }
}
