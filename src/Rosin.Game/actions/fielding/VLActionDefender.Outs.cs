/*
 * Works out which outs this fielder could make, as a Play whose bCheckOK tells whether to try it;
 * starting the action is left to the caller. The force checks and CheckAIToTagOut share a pattern:
 * find the runner who can be put out at the bag, choose the fielder to finish the play, and
 * compare their ticks, a tie going to the defence. If the chosen fielder is himself he makes the
 * play alone, otherwise PlanThrow describes the throw. Judge.m_bIsFlyOut changes which runners
 * count as forced or taggable.
 */
using static Rosin.eBASE;
using Play = Rosin.CheckAIResultToCatchedAction;

namespace Rosin;

// The force and tag plays that he could make, each timed against the runner.
public partial class VLActionDefender
{
    private const float TwoOutNearForceDistance = 20;
    private const float InfieldTagPlayDistance = 25;
    private const float RundownDistance = 15;

    /// <summary>A throw that would beat a lone runner by more ticks than this would only send him back.</summary>
    private const int ThrowWaitMarginTics = 31;

    // What it costs a runner to get going again.
    private const int StoppedRunnerTics = 100;
    private const int RetreatingRunnerTics = 20;

    private const int TagWindowOpensFrame = 5;
    private const int TagWindowClosesFrame = 9;

    /// <summary>
    /// Takes the first runner in the match's list who is within reach and not safe, which need not
    /// be the nearest. Relies on Find giving NONE when nobody fits.
    /// </summary>
    public Play CheckAIToRunningTag()
    {
        if (!HasLiveBall())
        {
            return new();
        }

        eEnterOrder tagged = Match.m_pRunners.Find(order =>
        {
            VLActionHitter? runner = GetRunnerAction(order);
            return runner != null && !Match.IsSafeRunner(order) && IsInDistanceToDest(runner.Actor.GetPosition());
        });
        return new() { bCheckOK = tagged != eEnterOrder.NONE, eRunnerOfTag = tagged };
    }

    public Play CheckAIToBaseTag(eBASE eBase)
    {
        if (!HasLiveBall())
        {
            return new();
        }

        VLActionHitter? runner = GetRunnerToTag(eBase, out int runnerTics, true);
        int closes = Single.Timer.GetFixedTicToAnimFrame(TagWindowClosesFrame);
        // Frames 5 and 9 bound the tag window. If they came to 10 and 18 ticks, a runner more than
        // 36 ticks away would be turned down; one 36 away gives a wait of 36 - 18 - 10 = 8, and
        // one 20 away gives -8, raised to 0 for a tag at once.
        if (runner == null || runner.IsStateToTurn() || runnerTics > 2 * closes)
        {
            return new();
        }

        return new()
        {
            bCheckOK = true,
            eBaseToTag = eBase,
            eDirectionToBaseTag = GroundAngle(Actor.GetDirection(), runner.Actor.GetDirection()) > 0 ? eDirection.Left : eDirection.Right,
            eRunnerOfBaseTag = runner.Info.eOrderID,
            iWaitTagTic = Math.Max(0, runnerTics - closes - Single.Timer.GetFixedTicToAnimFrame(TagWindowOpensFrame)),
        };
    }

    /// <summary>The force at a bag that is close by, when there is more than one runner.</summary>
    public Play CheckAIToForceOutOfNear()
    {
        if (!CheckExceptionToCatchedAction())
        {
            return new();
        }

        eBASE bag = GetInBase(Match.Is2Out() ? TwoOutNearForceDistance : Tuning.f_DEF_DistToNearForceOut);
        VLActionHitter? runner = bag != BASE_NONE && Match.GetRunnerCount() >= 2 ? FindForcedRunner(bag) : null;
        if (runner == null)
        {
            return new();
        }

        VLActionDefender cover = FastestTo(bag);
        int runnerTics = GetRunnerTics(runner, bag);
        if (runnerTics < cover.GetTicToMove(bag))
        {
            return new();
        }

        if (IsSameOrder(cover))
        {
            return PlanUnassistedForce(bag, runner);
        }

        Play play = PlanThrow(bag, eThrowAim.Force, cover);
        // On the scale of CheckAIToForceOut, where negative means that the ball comes before the
        // runner, this marks the throw as in time; the return below drops the play if it is not.
        play.iCheckOut = -1;
        return GetAutoCatchedAction() && runnerTics >= GetTicToThrow(bag, play.eThrowMotion) ? play : new();
    }

    public Play CheckAIToForceOut(eBASE eBase)
    {
        VLActionHitter? runner = !IsOutOfThrowingRange(eBase) && CheckExceptionToCatchedAction() ? FindForcedRunner(eBase) : null;
        if (runner == null)
        {
            return new();
        }

        VLActionDefender cover = FastestTo(eBase);
        // A runner who has stopped or is going back needs time to get going again, which gives the
        // defence that much longer. CheckAIToForceOutOfNear does not count it.
        int runnerTics = GetRunnerTics(runner, eBase) + GetRestartTics(runner);
        if (runnerTics < cover.GetTicToMove(eBase))
        {
            return new();
        }

        if (IsSameOrder(cover))
        {
            return PlanUnassistedForce(eBase, runner);
        }

        // With nobody else to worry about he throws even when it will be a little late.
        int allowance = Match.GetRunnerCount() == 1 ? Single.Timer.GetFixedTicToGameSpeed(Tuning.i_DEF_ForceOutRevisionTic) : 0;
        Play play = PlanThrow(eBase, eThrowAim.Force, cover);
        // Ticks by which the ball would be late; negative is early. With a throw of 70 and a
        // runner of 64 it is 6, so the throw is made only if the allowance is at least 6 or
        // runner.IsOnePlayer() holds.
        play.iCheckOut = GetTicToThrow(eBase, play.eThrowMotion) - runnerTics;
        return play.iCheckOut <= allowance || runner.IsOnePlayer() ? play : new();
    }

    public Play CheckAIToTagOut(eBASE eBase)
    {
        VLActionHitter? runner = HasLiveBall() ? GetRunnerToTag(eBase, out _, false) : null;
        if (runner == null)
        {
            return new();
        }

        bool isInfieldPlay = !IsInAllBase() && Rules.IsInFieldDefender(Match.GetCatchBallOfFirster());
        if (isInfieldPlay && runner.GetDistToBase(eBase) > InfieldTagPlayDistance)
        {
            return new();
        }

        VLActionDefender tagger = ChooseTagger(eBase, runner);
        int runnerTics = GetRunnerTics(runner, eBase);
        // A runner who has stopped is not using his head start, so he stays a target.
        if (runnerTics < tagger.GetTicToMove(eBase) && !runner.IsStateToStop())
        {
            return new();
        }

        if (IsSameOrder(tagger))
        {
            // The other end of the stretch on which the runner is chased: for one safe at first, a
            // play at second gives first, and a play back at first gives second.
            eBASE otherEnd = runner.m_eBaseOfSafe == eBase ? Rules.GetNextBase(eBase) : runner.m_eBaseOfSafe;
            return new() { bCheckOK = true, eStartBase = eBase, eDestBase = otherEnd, eTagRunTarget = runner.Info.eOrderID };
        }

        if (!GetAutoCatchedAction())
        {
            return new();
        }

        Play play = PlanThrow(eBase, eThrowAim.Tag, tagger);
        int lead = runnerTics - GetTicToThrow(eBase, play.eThrowMotion);
        // A positive lead means the ball is there first. With a line count of 1, a lead of 40
        // exceeds 31, so bThrowWait is set and nothing is thrown; a lead of 31 is thrown, and one
        // of -3 gives neither. With a count of 2 the 40 is thrown as well, and a crowded bag gets
        // the throw whatever the lead.
        bool waits = Match.GetLineBaseCount() == 1 && lead > ThrowWaitMarginTics;
        return IsCrowded(eBase, runner) || (!waits && lead >= 0) ? play : new() { bThrowWait = waits };
    }

    /// <summary>In a rundown: the toss to the man ahead, once the runner has been chased far enough.</summary>
    public Play CheckToTagRunOfThrow()
    {
        VLActionHitter? runner = CheckExceptionToTagRun() ? GetRunnerAction(m_pTagRunInfo.m_eTagRunTarget) : null;
        if (runner == null || !runner.IsStateToRunning() || runner.IsStateToTurn() || IsOppositeDirection(runner))
        {
            return new();
        }

        bool isGaining = Info.GetStatToRunSpeedOfDefender() > runner.Info.GetStatToRunSpeedOfRunner();
        // A faster fielder keeps chasing until the ratio reaches 0.5, since he may catch the man
        // himself; a slower or equally fast one may let go of the ball from 0.2.
        if (runner.GetDistRatioToRunner() < (isGaining ? 0.5f : 0.2f))
        {
            return new();
        }

        VLActionDefender? receiver = GetDefenderToCatcherOfTagRunThrow(runner.Actor.GetPosition(), runner.m_vTarget);
        return receiver == null || IsSameOrder(receiver) ? new() : new()
        {
            bCheckOK = true,
            vRelayToThrow = receiver.Here,
            eThrowMotion = eStateToDefender.Ins_RunnigThrow_Front_Mid_12h_Short,
            eAimToThrow = eThrowAim.Tag,
            eCatcherOfThrow = receiver.MyPosition,
        };
    }

    public bool CheckExceptionToTagRun() =>
        m_pRunInfo.m_eAimRun == eDefenderAimToRun.TagRun && m_pTagRunInfo.m_eTagRunTarget != eEnterOrder.NONE;

    /// <summary>Whether the runner is coming towards him.</summary>
    public bool IsOppositeDirection(VLActionHitter pRunner) =>
        Vector3.Dot(pRunner.GetDirectionToTarget(pRunner.m_vTarget), GroundDirectionTo(pRunner.Actor.GetPosition())) < 0;

    public eEnterOrder GetRunnerToForceOut(eBASE eBase) =>
        Single.Judge.m_bIsFlyOut ? GetRunnerToForceOutOfFlyOut(eBase) : GetRunnerToForceOutOfNoFly(eBase);

    /// <summary>
    /// After a fly out the runner who counts is the one recorded as main safe at this bag, for as
    /// long as he is not also the safe player there. Once the two agree there is no force.
    /// </summary>
    public eEnterOrder GetRunnerToForceOutOfFlyOut(eBASE eBase) =>
        MainSafePlayer(eBase) == SafePlayer(eBase) ? eEnterOrder.NONE : MainSafePlayer(eBase);

    public eEnterOrder GetRunnerToForceOutOfNoFly(eBASE eBase) => Match.IsForceBase(eBase) ? RunnerBehind(eBase) : eEnterOrder.NONE;

    /// <summary>The runner who will reach a bag first, from either side, when it takes a tag to get him there.</summary>
    public VLActionHitter? GetRunnerToTag(eBASE eBase, out int iTicRunner, bool bStopCheck)
    {
        iTicRunner = 0;
        if (!IsTagBase(eBase))
        {
            return null;
        }

        VLActionHitter? first = null;
        foreach (VLActionHitter? runner in (ReadOnlySpan<VLActionHitter?>)[GetRunnerToTagLeft(eBase), GetRunnerToTagRight(eBase)])
        {
            if (runner == null || (bStopCheck && runner.IsStateToStop()))
            {
                continue;
            }

            int tics = GetTicToMove(runner.Actor.GetPosition(), GetPosToBase(eBase), runner.m_fSpeed);
            // On a tie the later one in the list wins, which is the runner from the right.
            if (first == null || tics <= iTicRunner)
            {
                (first, iTicRunner) = (runner, tics);
            }
        }

        return first;
    }

    /// <summary>
    /// A line goes by the base where it starts. For second base the left runner is on the line from
    /// first and going forward; the right one is past second and coming back.
    /// </summary>
    public VLActionHitter? GetRunnerToTagLeft(eBASE eBase) => FindTaggable(Rules.GetPreviousBase(eBase), eDirectionToDepth.Front);

    public VLActionHitter? GetRunnerToTagRight(eBASE eBase) => FindTaggable(eBase, eDirectionToDepth.Back);

    public bool IsTagBase(eBASE eBase) => eBase != BASE_NONE && !Match.IsFullRunnerToPreviousBase(eBase, BASE_HOME);

    /// <summary>
    /// Gives null for an order that is not a runner now. Callers pass the result of a search
    /// straight in, NONE included, and count on this.
    /// </summary>
    public VLActionHitter? GetRunnerAction(eEnterOrder eRunner) =>
        Match.IsRunner(eRunner) ? Single.Engine.GetActionToAttacker(eRunner) : null;

    public eEnterOrder MainSafePlayer(eBASE eBase) => Match.GetPlayerToMainSafeBase(eBase);

    public eEnterOrder SafePlayer(eBASE eBase) => Match.GetPlayerToSafeBase(eBase);

    public eEnterOrder LinePlayer(eBASE eBase) => Match.GetPlayerToLineBase(eBase);

    /// <summary>The ticks of the U-turn, when the runner has to turn round for this base.</summary>
    public int GetTicToRunnerTurn(eBASE eBase, eEnterOrder eRunner)
    {
        VLActionHitter? runner = GetRunnerAction(eRunner);
        if (runner == null || eBase == BASE_NONE || runner.m_eBaseOfNext == BASE_NONE)
        {
            return 0;
        }

        return Rules.GetFirstBaseToCompare(eBase, runner.m_eBaseOfNext) == eBase
            ? 0
            : Single.Timer.GetFixedTicToAnimFrame(runner.GetFrameToUTurn());
    }

    private bool HasLiveBall() => CheckExceptionToCatchedAction() && CheckExceptionToFoulCatchedAction();

    /// <summary>
    /// Callers use the result without a null check, so Rules must find somebody for each bag passed
    /// in.
    /// </summary>
    private VLActionDefender FastestTo(eBASE bag) => Rules.GetFastDefenderToBase(bag)!;

    private eEnterOrder RunnerBehind(eBASE bag)
    {
        eBASE previous = Rules.GetPreviousBase(bag);
        return LinePlayer(previous) != eEnterOrder.NONE ? LinePlayer(previous) : SafePlayer(previous);
    }

    private VLActionHitter? FindForcedRunner(eBASE bag)
    {
        VLActionHitter? runner = GetRunnerAction(GetRunnerToForceOut(bag));
        return runner == null || runner.IsPossibleTagUp() || runner.IsSafeAdvance() ? null : runner;
    }

    private VLActionHitter? FindTaggable(eBASE line, eDirectionToDepth towardsBag)
    {
        // After a fly out only runners who may tag up are tag targets, while FindForcedRunner
        // leaves exactly those out, so one runner is not planned for both kinds of play.
        VLActionHitter? runner = GetRunnerAction(LinePlayer(line));
        bool isTaggable = runner != null
            && (runner.m_eDir == towardsBag || runner.IsStopRun())
            && !runner.IsSafeAdvance()
            && (!Single.Judge.m_bIsFlyOut || runner.IsPossibleTagUp());
        return isTaggable ? runner : null;
    }

    private int GetRunnerTics(VLActionHitter runner, eBASE bag) =>
        runner.GetTicToRunner(GetPosToBase(bag), eRunnerTypeToRun.Normal, eRunnerTypeToStop.SlidingHead)
        + GetTicToRunnerTurn(bag, runner.Info.eOrderID);

    private int GetRestartTics(VLActionHitter runner)
    {
        VLTimerSGT timer = Single.Timer;
        if (runner.IsStateToStop())
        {
            return timer.GetFixedTicToGameSpeed(StoppedRunnerTics);
        }

        // Going back costs the length of Throw_HoldType2 plus 20 ticks, each scaled to the game
        // speed; a runner still going forward costs nothing.
        return runner.IsBackRun()
            ? timer.GetFixedTicToGameSpeed(GetMaxTic((int)eStateToDefender.Throw_HoldType2))
                + timer.GetFixedTicToGameSpeed(RetreatingRunnerTics)
            : 0;
    }

    private VLActionDefender ChooseTagger(eBASE bag, VLActionHitter runner)
    {
        // He keeps the play when he is at the base the runner is turning to, or when the runner
        // has stopped or is stopping within 15 of him. Otherwise the cover man takes the tag, and
        // failing him the nearest fielder, who may again be this one.
        bool isHungUp = (runner.IsStateToStop() || runner.IsStateToStopping())
            && GetDistToTarget(runner.Actor.GetPosition()) < RundownDistance;
        if (IsInBase(runner.m_eBaseOfTurn) || isHungUp)
        {
            return this;
        }

        VLActionDefender? cover = GetDefenderToBaseCover(bag);
        return cover != null ? cover : Rules.GetNearDefenderToBase(bag)!;
    }

    /// <summary>Whether the bag is taken by another runner who does not have to leave it.</summary>
    private bool IsCrowded(eBASE bag, VLActionHitter runner) => SafePlayer(bag) != eEnterOrder.NONE
        && SafePlayer(bag) != runner.Info.eOrderID
        && GetRunnerAction(GetRunnerToForceOut(Rules.GetNextBase(bag))) == null;

    /// <summary>
    /// On the bag the out can be made directly; off it the plan is only to go and defend the base.
    /// </summary>
    private Play PlanUnassistedForce(eBASE bag, VLActionHitter runner) => IsInPoint(GetPosToBase(bag))
        ? new() { bCheckOK = true, bIsDirectForceOut = true, eForceOutBase = bag, eRunnerOfForceOut = runner.Info.eOrderID }
        : new() { bCheckOK = true, eBaseToDefense = bag, eRunnerOfBaseDefense = runner.Info.eOrderID };

    /// <summary>
    /// The throwing motion depends on his state at this moment and GetTicToThrow needs it, which is
    /// why callers build the plan before they know whether the throw is in time.
    /// </summary>
    private Play PlanThrow(eBASE bag, eThrowAim aim, VLActionDefender receiver) => new()
    {
        bCheckOK = true,
        eBaseToThrow = bag,
        eAimToThrow = aim,
        eCatcherOfThrow = receiver.MyPosition,
        eThrowMotion = GetStateToThrow(GetPosToBase(bag), GetNowState()),
    };
}
