namespace Rosin;

/// <summary>
/// The local player's runners in a match against another player. A steal is relayed from here; every move a runner then makes his
/// own action relays.
/// </summary>
public sealed class VLActorPvPMNCtrl_Runner(eCtrlMode eMode) : VLActorMNCtrl_Runner(eMode)
{
    /// <summary>Bases in the order of their numbers, which is the order in which all runners are sent or called back.</summary>
    private static readonly eBASE[] EveryBase = [eBASE.BASE_RELAY, eBASE.BASE_HOME, eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3];

    /// <summary>Sends the nearest runner behind the base to it: the one running there, else the one standing behind it.</summary>
    public override void OnUIEventToAdvance(object? sender, EventArgs args)
    {
        eBASE target = Single.Event.GetArgs<eBASE>(args);
        if (target == eBASE.BASE_NONE || Match.IsSafeRunner(target))
        {
            return;
        }

        for (eBASE bag = target; ; bag = Single.Hard.GetPreviousBase(bag))
        {
            eEnterOrder runner = FindRunnerToAdvance(bag);
            if (runner != eEnterOrder.NONE)
            {
                AdvanceToBase(runner, target);
                return;
            }

            if (Single.Hard.GetPreviousBase(bag) is eBASE.BASE_HOME or eBASE.BASE_NONE)
            {
                return;
            }
        }
    }

    public override void OnUIEventToTurn(object? sender, EventArgs args) => ReturnRunner(Single.Event.GetArgs<eBASE>(args));

    public override void OnUIEventToAllAdvance(object? sender, EventArgs args) =>
        Array.ForEach(EveryBase, bag => AdvanceToBase(FindRunnerToAdvance(bag), bag));

    public override void OnUIEventToAllTurn(object? sender, EventArgs args) => Array.ForEach(EveryBase, ReturnRunner);

    /// <summary>As offline, except that nobody moves while a fielder stands under a fly ball he has not yet been given.</summary>
    public static void AdvanceToBase(eEnterOrder eRunner, eBASE eBase)
    {
        if (IsFlyBallInGloveUncalled())
        {
            return;
        }

        AdvanceRunner(eRunner, eBase);
    }

    /// <summary>Sends the runner heading for the base back, unless the base behind him is taken.</summary>
    public static void ReturnRunner(eBASE eBase)
    {
        if (!TakesOrders)
        {
            return;
        }

        eEnterOrder slot = Match.GetPlayerToLineBase(eBase);
        VLActionHitter? runner = RunnerOf(slot);
        if (!IsFree(runner) || runner.IsSafeAdvance())
        {
            return;
        }

        bool roomBehind = !Match.IsFullRunnerToPreviousBase(eBase, eBASE.BASE_HOME) && eBase != eBASE.BASE_HOME && !Match.IsSafeRunner(eBase);
        if (!roomBehind)
        {
            ShowFailIcon(slot);
            return;
        }

        eEnterOrder trailing = Match.GetPlayerToLineBase(Single.Hard.GetPreviousBase(eBase));
        VLActionHitter? behind = RunnerOf(trailing);
        if (behind != null && !behind.IsBackRun())
        {
            ShowFailIcon(trailing);
        }
        else if (runner.m_bTryTurn)
        {
            runner.DelAIChecker(eRunnerTypeToAI.All);
            runner.SetAnimRunToMNTurnBack(eBase);
        }
    }

    private static bool IsFlyBallInGloveUncalled()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (!Match.IsFlyCatchMan() || ball == null || !ball.IsAttach() || Single.Judge.m_bIsFlyOut)
        {
            return false;
        }

        VLActionDefender? holder = ball.GetAttachAction();
        return holder != null && holder.Info.eDefensePos == Match.GetFlyCatchMan();
    }
}
