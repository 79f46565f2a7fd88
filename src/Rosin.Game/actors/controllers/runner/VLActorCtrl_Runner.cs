/*
 * Carries out the runner steps by handing an order to the batter, through WithBatter, or to the
 * men on base, through EveryRunner. Match holds the slots and base maps, and the engine turns a
 * slot into the VLActionHitter that is moved. RegiditRunner makes the batter a runner and attaches
 * the event handlers at the end of the class. From then on a runner's safe, leave, add and delete
 * events update Match, and bases gained go on to the Judge. RecordToMainSafeBase then fixes the
 * bases held as the starting point for the next play.
 */
namespace Rosin;

/// <summary>Drives the base runners, and the batter once he runs, and keeps the match's base maps in step with them.</summary>
public abstract partial class VLActorCtrl_Runner : VLActorCtrl
{
    /// <summary>
    /// The delegates are taken from virtual methods, so an override, such as StartAutoRunning in
    /// VLActorOPMNCtrl_Runner, is what gets registered, and a subclass has no need to register it
    /// again.
    /// </summary>
    protected VLActorCtrl_Runner(eCtrlMode eMode)
        : base(eMode) =>
        Register<eCtrlToRunner>(
            RegeditRunnerToHitter, HitsToRunning, HomeRunToSlowRunning, FoulToHitterRunning, FoulToRunnerRunning, RecordToHomerun,
            HomerunToRunning, LeadStep, CombackBaseToWalk, CombackBaseToNormal, SetLeadInfo, PushingToCancelSteal,
            PushingToAcceptSteal, PushingToHitter, SkipToDestBase, SkipToSafeBaseLead, SkipToSafeBase, SkipToMainSafeBase,
            SkipToHomerun, SimulAllSkipToHomerun, ErrorPlay, CheckPlay, ReSetCheckTic, StartAutoRunning, StopAutoRunning,
            MoveToDogout, RecordToMainSafeBase, GroundRuleDouble, ChangeRunner, CheckAIToChangeRunner, CancelStealBase,
            CancelStealRecoard, StartCheckSteal, EndCheckSteal, CheckStealAI, StealPlay, Advance2OutFull, HomerunAction1,
            HomerunAction2, HomerunAction3, HomerunAction4, ClearRunner, ClearFlowAction, ToggleOn, ToggleOff, EnableHUD,
            DisableHUD, EndPlaying, AwardDestBase);

    /// <summary>
    /// Asked for afresh at each use, so it follows the side now batting.
    /// </summary>
    private static VLTeam Team => Single.Engine.GetTeamToAttack();

    public virtual void RegeditRunnerToHitter(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        batter.SetHitBalancePoint();
        RegiditRunner(batter, eBASE.BASE_HOME);
    });

    /// <summary>
    /// Turns the base each runner is safe on into his main safe base. A runner who began on first
    /// and is safe on second has second in both of Match's maps afterwards, so the next lead, force
    /// or return is reckoned from second.
    /// </summary>
    public virtual void RecordToMainSafeBase(VLActorCtrlArgs? pArgs) => EveryRunner(runner =>
    {
        RegeditEventFunc(runner);
        // The runner's own main safe base is set first, because the last line copies it into
        // Match.
        runner.SetMainSafeBase(runner.m_eBaseOfSafe);
        Match.SetSafeBase(runner.m_eBaseOfSafe, runner.Info.eOrderID);
        Match.SetMainSafeBase(runner.m_eBaseOfMainSafe, runner.Info.eOrderID);
    });

    /// <summary>
    /// Puts in the pinch runner whom CheckAIToChangeRunner or another caller has registered in
    /// Match. Both the player and the base are tested before the team is touched, so an incomplete
    /// registration changes nothing.
    /// </summary>
    public virtual void ChangeRunner(VLActorCtrlArgs? pArgs)
    {
        VLActor? pinchRunner = Match.GetActorToChangeRunner();
        eBASE bag = Match.GetBaseToChangeRunner();
        if (pinchRunner == null)
        {
            VLUtil.LogError("코드체크필수!! ChangeRunner명령이 왔는데 등록된 교체선수가 없습니다.!!");
            return;
        }

        if (bag == eBASE.BASE_NONE)
        {
            VLUtil.LogError("코드체크필수!! ChangeRunner명령이 왔는데 베이스 지정이 되어있지 않습니다.!!");
            return;
        }

        Team.ChangeRunner(bag, pinchRunner);
        VLActionHitter? runner = pinchRunner.GetAction<VLActionHitter>();
        // The order has already been changed by now; this part just shows him running out from the
        // dugout to the base.
        if (runner != null)
        {
            pinchRunner.ToggleActor(eActorType.Runner, bResetAction: true, bToggle: true);
            pinchRunner.SetPosition(Team.GetPosToDougOut());
            runner.SetAnimRunToDougoutBase(bag);
        }
    }

    public virtual void CheckAIToChangeRunner(VLActorCtrlArgs? pArgs)
    {
    }

    /// <summary>Leaves the runners on their bases and nobody else of the batting team on the field.</summary>
    public virtual void ClearRunner(VLActorCtrlArgs? pArgs)
    {
        foreach (eEnterOrder slot in Enum.GetValues<eEnterOrder>())
        {
            // The loop covers the whole enum, so values with no hitter behind them come back null
            // and are skipped.
            VLActionHitter? player = Team.GetActionToHitter(slot);
            if (player == null)
            {
                continue;
            }

            // Match decides who stays, so a batter who has not become a runner is hidden with the
            // rest.
            if (Match.IsRunner(slot))
            {
                player.Actor.ToggleActor(eActorType.Runner, bResetAction: true, bToggle: true);
                player.SetPosToSafeBase();
                player.ResetCheckBallState();
            }
            else
            {
                player.Actor.ToggleActor(eActorType.None, bResetAction: true, bToggle: false);
            }
        }
    }

    public virtual void ClearFlowAction(VLActorCtrlArgs? pArgs)
    {
        if (Single.Engine.IsNowHitter())
        {
            WithBatter(batter => batter.RemoveFlowAction());
        }

        EveryRunner(runner => runner.RemoveFlowAction());
    }

    public virtual void ToggleOn(VLActorCtrlArgs? pArgs) => EveryRunner(runner => Show(runner, true));

    public virtual void ToggleOff(VLActorCtrlArgs? pArgs) => EveryRunner(runner => Show(runner, false));

    public virtual void EnableHUD(VLActorCtrlArgs? pArgs) => EveryRunner(runner => SetHUD(runner, true));

    /// <summary>
    /// Goes through the whole batting order, unlike EnableHUD, so a man who has scored or been put
    /// out since is covered too.
    /// </summary>
    public virtual void DisableHUD(VLActorCtrlArgs? pArgs) => EveryoneInTheOrder(player => SetHUD(player, false));

    /// <summary>Lets a runner decide for himself when to advance, tag up or turn back.</summary>
    public virtual void SetSelfAction(VLActionHitter pRunner)
    {
    }

    /// <summary>
    /// Makes a player a runner starting from the given base; a null player is ignored. A pitcher
    /// must be in place, as his slot is written to the runner's record.
    /// </summary>
    public void RegiditRunner(VLActionHitter? pRunner, eBASE eSafeBase)
    {
        if (pRunner == null)
        {
            return;
        }

        pRunner.InitRunnerActionInfo();
        // The handlers are attached before AddRunner so that an add event raised there reaches
        // OnActionEventToAdd and enters him in Match.
        RegeditEventFunc(pRunner);
        pRunner.AddRunner(eSafeBase);
        // The slot is stored as a value, so a later change of pitcher does not alter this record.
        pRunner.Actor.RecordToHitter.eWhoHitsPitcher = Single.Engine.GetActorToPitcher()!.Info.eOrderID;
    }

    public void RegeditEventFunc(VLActionHitter pRunner)
    {
        pRunner.EventToSafe.Add(OnActionEventToSafe);
        pRunner.EventToLeave.Add(OnActionEventToLeave);
        pRunner.EventToAdd.Add(OnActionEventToAdd);
        pRunner.EventToDel.Add(OnActionEventToDel);
    }

    /// <summary>Works through the runners as they were at the start, whoever scores or is put out meanwhile.</summary>
    protected static void EveryRunner(Action<VLActionHitter> order) => ForEach([.. Match.GetRunnerInfo()], order);

    /// <summary>
    /// Having no current hitter is an ordinary answer here, so error logging is turned off and the
    /// result is false.
    /// </summary>
    protected static bool IsBatter(VLActionHitter runner) => runner.Actor == Single.Engine.GetActorToNowHitter(bErroLog: false);

    /// <summary>
    /// Slots without an action are skipped silently. The sequence is read while orders run, so a
    /// caller whose orders may change it must pass a copy, as EveryRunner does.
    /// </summary>
    private static void ForEach(IEnumerable<eEnterOrder> slots, Action<VLActionHitter> order)
    {
        foreach (eEnterOrder slot in slots)
        {
            VLActionHitter? player = Single.Engine.GetActionToAttacker(slot);
            if (player != null)
            {
                order(player);
            }
        }
    }

    private static void EveryoneInTheOrder(Action<VLActionHitter> order) => ForEach(Team.OrderToHitter.Values, order);

    /// <summary>
    /// Does nothing, and logs nothing itself, when there is no current hitter; WithSlugger is the
    /// variant that reports it.
    /// </summary>
    private static void WithBatter(Action<VLActionHitter> order)
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter();
        if (batter != null)
        {
            order(batter);
        }
    }

    private static EventRunnerParam RunnerEvent(EventArgs args) => Single.Event.GetArgs<EventRunnerParam>(args);

    /// <summary>
    /// Match's safe map is updated for any safe event, but scoring and the Judge are reached just
    /// when a base was gained. A runner who gets back to first changes the map and no more; one who
    /// comes in from third is also recorded as home in Match, and then the Judge is told.
    /// </summary>
    private void OnActionEventToSafe(object? sender, EventArgs args)
    {
        EventRunnerParam safe = RunnerEvent(args);
        Match.SetSafeBase(safe.eBase, safe.eRunnerID);
        if (!safe.bIsAdvance)
        {
            return;
        }

        switch (safe.eBase)
        {
            case eBASE.BASE_HOME:
                Match.SetHomeInRunner(safe.eRunnerID);
                Single.Judge.OnEventToSafeBaseHome(safe.eRunnerID);
                break;
            case eBASE.BASE_1:
                Single.Judge.OnEventToSafeBase1(safe.eRunnerID);
                break;
            case eBASE.BASE_2:
                Single.Judge.OnEventToSafeBase2(safe.eRunnerID);
                break;
            case eBASE.BASE_3:
                Single.Judge.OnEventToSafeBase3(safe.eRunnerID);
                break;
        }
    }

    /// <summary>
    /// Leaving a base changes Match alone; the Judge hears nothing from here.
    /// </summary>
    private void OnActionEventToLeave(object? sender, EventArgs args) =>
        Match.SetLeaveBase(RunnerEvent(args).eBase, RunnerEvent(args).eRunnerID);

    private void OnActionEventToAdd(object? sender, EventArgs args) =>
        Match.AddRunner(RunnerEvent(args).eBase, RunnerEvent(args).eRunnerID);

    private void OnActionEventToDel(object? sender, EventArgs args) => Match.DelRunner(RunnerEvent(args).eRunnerID);
}
