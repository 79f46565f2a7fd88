/*
 * Stages single plays in a running match and judges each by what can be seen from outside. Play
 * has SetUp force the score, the bases and the engine's switches to fit the drill, waits for the
 * ball to go live, then steps frame by frame, gathering faults until the play is over. What it
 * gathers becomes a DrillResult, with a last check that the runners add up. The match itself lives
 * in the engine's singletons, so drills share it and must be played one after another on the same
 * host.
 */
using static Rosin.eBASE;

namespace Rosin.Dev;

/// <summary>An endless live match of the computer against itself, in which each pitch is a drill that is watched for faults.</summary>
public sealed class PracticeField
{
    /// <summary>One frame for each fixed step, so that the watch misses nothing.</summary>
    public const int FramesPerSecond = 50;

    /// <summary>
    /// The limits of a play are counted in frames, so they hold in seconds only on a host that runs
    /// at FramesPerSecond: 60 seconds are 3000 frames.
    /// </summary>
    private const int LongestPlaySeconds = 60;
    private const int LongestBreakSeconds = 120;
    private const int OrderSeconds = 15;
    private const float OrderChance = 0.05f;
    private const float WallTolerance = 1.5f;

    /// <summary>
    /// The order matters: a bag's digit is its index here plus one, and placing, rigging and
    /// reporting runners rely on it.
    /// </summary>
    private static readonly eBASE[] Bases = [BASE_1, BASE_2, BASE_3];

    private readonly HeadlessHost host;

    /// <summary>
    /// Returns only once the match is under way, as Play needs a current step and teams on the
    /// field.
    /// </summary>
    public PracticeField(HeadlessHost host, int seed = 1, eStadium stadium = eStadium.ST_001)
    {
        this.host = host;
        GameContent.Boot();
        new OfflineMatch(eGameMode.SeasonPlay) { Seed = seed, IsHome = true, Stadium = stadium }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
    }

    /// <summary>The last play never ended, so no other can follow.</summary>
    public bool IsStuck { get; private set; }

    private static VLGameState State => Single.GameState;

    private static eGameStep Step => Single.GameStep.GetCurrentStep();

    /// <summary>
    /// The home run steps are taken as a range, so this depends on the order in which eGameStep
    /// declares them.
    /// </summary>
    private static bool IsBallLive => Step is eGameStep.HitsPlay or eGameStep.FoulPlay or eGameStep.GroundRuleDoublePlay
        or eGameStep.StealPlay or eGameStep.CheckPlay or eGameStep.ErrorPlay or eGameStep.FourBallPlay or eGameStep.DeadBallPlay
        or (>= eGameStep.HomeRunNormal and <= eGameStep.HomeRunAction);

    /// <summary>
    /// Asked of the engine anew at each enumeration; OfType also drops a fielder who has no action
    /// at present.
    /// </summary>
    private static IEnumerable<VLActionDefender> Fielders =>
        VLUtil.GetDefenderList().Select(Single.Engine.GetActionToDefender).OfType<VLActionDefender>();

    private static IEnumerable<VLActionHitter> Runners =>
        State.GetRunnerInfo().Select(Single.Engine.GetActionToAttacker).OfType<VLActionHitter>();

    /// <summary>The ball and everyone in the play, one to a line.</summary>
    public static string Describe()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        return $"{Step}: ball {ball?.GetState()} {ball?.GetDecision()} at {ball?.GetPosition()}, {ball?.GetSpeed():0.0} m/s"
            + string.Concat(Fielders.Select(fielder =>
                $"\n  {fielder.Info.eDefensePos} {fielder.Actor.GetPosition()} {fielder.GetNowState()} {fielder.m_pRunInfo.m_eAimRun}"
                + (fielder.IsHaveBall() ? " with the ball" : fielder.CheckExceptionToCatchBall() ? " after the ball" : "")))
            + string.Concat(Runners.Select(runner =>
                $"\n  runner {runner.m_eBaseOfMainSafe}>{runner.m_eBaseOfSafe}>{runner.m_eBaseOfDest} {runner.Actor.GetPosition()}"
                + $" {runner.GetStateToRunner()} {runner.m_eAimRun} safe on {runner.GetBaseToSafeOfGameState()}"));
    }

    /// <param name="drill">The situation and the ball.</param>
    /// <param name="prepare">Runs once the situation stands, before the pitch.</param>
    /// <param name="watch">Runs on each step of the play.</param>
    public DrillResult Play(Drill drill, Action? prepare = null, Action? watch = null)
    {
        SetUp(drill);
        prepare?.Invoke();
        // Counted after the setup and prepare, so that problems logged and runs scored before the
        // pitch are not laid to this play.
        int problems = host.Problems.Count;
        int runs = State.GetTotalScoreToAttack();
        // SetUp has already left InPlayReady, so meeting that step again means that the pitch came
        // to nothing; the loop below is then skipped and InPlayReady is the step reported.
        host.RunUntil(() => IsBallLive || Step == eGameStep.InPlayReady, LongestBreakSeconds);

        eGameStep step = Step;
        string handlers = "";
        Dictionary<string, string> faults = [];
        for (int frame = 0; IsBallLive && !IsStuck; frame++)
        {
            // Kept from the last live frame, since by the end of the loop the match has moved on
            // to another step.
            step = Step;
            handlers = WithHolder(handlers);
            foreach (string fault in FindStrays())
            {
                // The fault's text is the key, so a player who stays outside for a hundred frames
                // is reported once, with the field as it was at first sight.
                faults.TryAdd(fault, $"{fault} in {Describe()}");
            }

            if (drill.Twist == Twist.RashOrders && frame < OrderSeconds * FramesPerSecond && Rng.Play.Value < OrderChance)
            {
                GiveRashOrder();
            }

            watch?.Invoke();
            host.RunFrames(1);
            // Once set, this ends the loop and is not cleared, so a later Play would skip its loop
            // and report a stall as well.
            IsStuck = frame > LongestPlaySeconds * FramesPerSecond || ExceptionHandler.ShouldStop;
        }

        // A plain error is told by its message alone; the graver kinds bring their stack trace.
        IEnumerable<string> logged = host.Problems.Skip(problems).Where(entry => entry.Kind >= LogKind.Error)
            .Select(entry => entry.Kind == LogKind.Error ? entry.Message : $"{entry.Message} {entry.StackTrace}").Distinct();
        string[] stall = IsStuck ? ["stalled in " + Describe()] : [];
        // The bags in rising order, "13" for first and third. A runner whose safe base is none of
        // the three shows as 0, and two on one bag show as "11".
        string occupied = string.Concat(Runners.Select(runner => Array.IndexOf(Bases, runner.m_eBaseOfSafe) + 1).Order());
        var result = new DrillResult(
            step, State.m_iOutCount - drill.Outs, State.GetTotalScoreToAttack() - runs, occupied, handlers,
            [.. faults.Values, .. logged, .. stall]);
        // A stalled play is not added up, as its runners are still between bases and the stall is
        // a fault already.
        return IsStuck || AddsUp(drill, result) ? result : result with { Faults = [.. result.Faults, "the runners do not add up"] };
    }

    /// <summary>
    /// Gives the side in the field a throw to a random bag, or the side at bat an advance (about
    /// six times in ten) or a turn back, with no thought for whether the order makes sense.
    /// </summary>
    private static void GiveRashOrder()
    {
        // The orders start once the batter is on his way, and end when everyone has stopped.
        if (Step != eGameStep.HitsPlay || State.IsSafeRunner(BASE_HOME) || !State.IsRunningRunner())
        {
            return;
        }

        eBASE bag = VLUtil.RandomN<eBASE>([BASE_HOME, .. Bases]);
        if (!State.m_bIsUserAttacker)
        {
            State.m_eBookingThrowBase = bag;
        }
        else if (VLUtil.RandomTrue(0.6f))
        {
            VLActorMNCtrl_Runner.AdvanceRunner(VLActorMNCtrl_Runner.FindRunnerToAdvance(bag), bag);
        }
        else
        {
            VLActorMNCtrl_Runner.TurnRunner(bag);
        }
    }

    /// <summary>
    /// Adds the holder's position number when the ball changes hands: 1, then 4, then 3 gives
    /// "143". With nobody holding it the number is empty, which any string ends with, so a ball in
    /// flight adds nothing, nor does the same man picking it up again.
    /// </summary>
    private static string WithHolder(string handlers)
    {
        VLActionDefender? holder = Fielders.FirstOrDefault(fielder => fielder.IsHaveBall());
        string number = holder != null ? $"{(int)holder.Info.eDefensePos}" : "";
        return handlers.EndsWith(number, StringComparison.Ordinal) ? handlers : handlers + number;
    }

    private static IEnumerable<string> FindStrays() =>
        Fielders.Concat<VLAction>(Runners).Where(player => !IsInPark(player.Actor.GetPosition()))
            .Select(player => $"{player.GetType().Name} left the park");

    // Written so that a position that is not a number fails too.
    private static bool IsInPark(Vector3 point)
    {
        // Measures how far the point lies beyond the nearest bay, along the mean of its two
        // outward directions. Inside the park this is negative; 1 past the wall still passes, 2
        // does not.
        WallBay nearest = Diamond.Wall.MinBy(bay => (bay.At(0.5f, 0, 0) - point).LengthSquared);
        return Vector3.Dot(point - nearest.At(0.5f, 0, 0), (nearest.Left.Outward + nearest.Right.Outward).Normalized) < WallTolerance;
    }

    /// <summary>
    /// Clears the bases, then fills those named by digits, "13" being first and third. An empty
    /// string only clears them; a digit outside 1 to 3 throws.
    /// </summary>
    public static void PlaceRunners(string bases)
    {
        // Copied first, because removing a runner changes what Runners enumerates.
        foreach (VLActionHitter runner in Runners.ToArray())
        {
            runner.DelRunner();
            runner.ToggleActor(eActorType.Runner, false);
        }

        // The runners are those who batted last, so none of them is due up.
        VLTeam team = Single.Engine.GetTeamToAttack();
        eEnterOrder[] order = [.. team.OrderToHitter.Values];
        int batter = Array.IndexOf(order, team.OrderToHitter[team.NowHitterOrderID]);
        foreach (int bag in bases.Select(digit => digit - '0'))
        {
            // The man on first batted one place ahead of the batter, the man on third three
            // places. Adding the length keeps the index from going below zero: with nine men and
            // the batter at 0, first base gets 8 and third gets 6.
            eEnterOrder runner = order[(batter + order.Length - bag) % order.Length];
            RunnerPlacement.SetBaseToRunner(runner, Bases[bag - 1])!.ToggleActor(eActorType.Runner, true);
        }
    }

    /// <summary>
    /// Writes each of these switches for every drill, the unused ones too, so that nothing carries
    /// over from the drill before. A speed of zero means that the batter lets the pitch go by.
    /// </summary>
    private static void Rig(Drill drill)
    {
        VLHardSGT rules = Single.Hard;
        rules.AIBuntting = drill.Twist == Twist.Bunt;
        rules.AutoSwing = drill.Speed > 0 && !rules.AIBuntting;
        rules.AINonSwing = drill.Speed == 0;
        rules.HittingPower = drill.Speed;
        rules.vHittingDirection = drill.Direction;
        rules.IsDefenderMistate = drill.Twist == Twist.Muff;
        rules.ThrowError = drill.Twist == Twist.WildThrow;
        rules.IsErrorPitching = drill.Twist == Twist.WildPitch;
        // The pick-off goes to the first bag named in the drill, '2' giving BASE_2, so such a
        // drill needs at least one runner.
        rules.AICheckBase = drill.Twist == Twist.PickOff ? Bases[drill.Runners[0] - '1'] : BASE_NONE;
    }

    /// <summary>Everyone who ran is out, has scored or has a base to himself.</summary>
    private static bool AddsUp(Drill drill, DrillResult result)
    {
        bool batterRan = result.Step is not (eGameStep.StealPlay or eGameStep.CheckPlay or eGameStep.ErrorPlay or eGameStep.FoulPlay);
        // The batter counts if he ran, or if a foul put him out. From "13", a hit that scores one
        // and leaves men on first and second gives 0 + 1 + 2, the 3 expected. Two men on one bag
        // count once and so fall short.
        int expected = drill.Runners.Length + (batterRan || (result.Step == eGameStep.FoulPlay && result.Outs > 0) ? 1 : 0);
        return State.Is3Out() || result.Step is eGameStep.InPlayReady or eGameStep.FourBallPlay or eGameStep.DeadBallPlay
            || (result.Outs + result.Runs + result.Runners.Where("123".Contains).Distinct().Count() == expected);
    }

    /// <summary>
    /// Waits for a gap between plays before it touches anything, and has the whole situation in
    /// place before InPlayReady is started over.
    /// </summary>
    private void SetUp(Drill drill)
    {
        host.RunUntil(() => Step is eGameStep.InPlayReady or eGameStep.EnterReady, LongestBreakSeconds);
        Single.ActorCtrl.CreateAIMode();
        // Put back for each drill, so that the innings do not run out however many are played.
        State.m_iInningCount = 1;
        State.m_iOutCount = State.m_iBeforeOutCount = drill.Outs;
        State.m_iBallCount = State.m_iStrikeCount = 0;
        PlaceRunners(drill.Runners);
        foreach (VLActionDefender fielder in Fielders)
        {
            fielder.Info.Health = 100;
        }

        Rig(drill);

        // The coach is given no chance to send in a substitute.
        Single.GameStep.ChangeStepToDirect(eGameStep.InPlayReady);
        State.InitToStartInPlay_Common();
        host.RunUntil(() => Step != eGameStep.InPlayReady);
        if (drill.Twist == Twist.Steal)
        {
            // The computer's own coach would call the steal off.
            Single.ActorCtrl.CreateController(eActorType.Runner, eCtrlMode.Simulation);
            // A man on third stays put, and nobody goes when second and third are both taken, as
            // the man on second would have no free bag. From "12" both run, from "13" only the man
            // on first.
            Runners.Where(runner => runner.m_eBaseOfSafe != BASE_3 && !drill.Runners.EndsWith("23", StringComparison.Ordinal))
                .ToList().ForEach(runner => runner.SetStealBase());
        }
    }
}
