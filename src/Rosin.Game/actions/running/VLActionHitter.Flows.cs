/*
 * Turns a runner's scripted movements into lists of small step methods and hands each list to the
 * flow queue through StartFlow, which discards whatever script was queued before. A step returns
 * false while it still has something to wait for and true once the next may begin. Steps that only
 * give an order return true at once, so the waiting steps set the pace. The script is mostly
 * chosen from the animation state at the moment of the call. Leaving the field first takes him off
 * the bases through DelRunner, and only then starts the walk.
 */
using static Rosin.eBASE;
using static Rosin.eStateToRunner;

namespace Rosin;

// Scripted movements, each a queue of flow actions: walking off, coming back from a foul ball, easing up after a play.
public partial class VLActionHitter
{
    /// <summary>Not the origin itself, which in a run order means "no point".</summary>
    private static readonly Vector3 BattersReturnPoint = new(0, 0, -0.1f);

    public void SetAnimToOut()
    {
        if (IsActiveRunner())
        {
            LeaveField();
        }
    }

    public void SetAnimToHomeIn()
    {
        if (IsActiveRunner())
        {
            HomeInRunner();
        }
    }

    /// <summary>
    /// Makes no check of its own that he is still an active runner, unlike SetAnimToHomeIn, so the
    /// caller has to know it.
    /// </summary>
    public void HomeInRunner() => LeaveField();

    /// <summary>He is out for passing the runner ahead.</summary>
    public void RunnerOut(eBASE eBase)
    {
        // Shows and records the out but starts no walk-off here; NONE means that no fielder is
        // named for it.
        Single.UIInGameManager.SetDecision(eDecisionUnit.Out, new VLUIDecisionEvent { m_fShowTime = 1 });
        Single.Judge.OutRunner(OrderID, eDefensePosition.NONE, eBase, eOutType.None);
        m_eMyFrontRunner = eEnterOrder.NONE;
    }

    /// <summary>He finishes his motion, walks toward the dugout for two seconds and is hidden.</summary>
    public void SetFlowActionToOut()
    {
        StopSkillEffect();
        // The walk order returns at once, so the two one-second steps are what keep him visible
        // while he walks.
        FlowActionDelegate[] walkOff =
            [FlowActionToWalkToDougout, FlowActionToDeltaTimeTo1s, FlowActionToDeltaTimeTo1s, FlowActionToActorOFF];
        // The arms are tried from the top and compare states by their numeric order, so moving or
        // inserting a state in that enum can change his script. An empty list still cancels the
        // script in progress.
        StartFlow(GetStateToRunner() switch
        {
            < Stand_Idle1 or > RunStop_HomeOfHomrun_End or Lead_RightSideStep or Lead_LeftSideStep => [],
            >= Run_Slow and <= RunStop_Normal => walkOff,
            RunStop_Slow or RunStop_1B => [FlowActionToWaitEndState, .. walkOff],
            >= RunStop_SlidingFeet and <= RunStop_SlidingHead_Stand => [FlowActionToWaitEndSlidingStand, .. walkOff],
            >= RunStop_Home => [FlowActionToWaitEndState, FlowActionToActorOFF],
            _ when IsOnePlayer() && Single.GameStep.IsCurrentStep(eGameStep.CheckPlay) =>
                [FlowActionToSelectOut, FlowActionToWaitEndState, FlowActionToActorOFF],
            _ => walkOff,
        });
    }

    /// <summary>Walks off toward a point, after pulling up if he is on the move.</summary>
    public void SetAnimRunToDougout(Vector3 vPos)
    {
        if (Single.Hard.IsTutorialMode(Single.GameInfo.GameMode))
        {
            WalkOffTo(vPos);
        }

        if (IsStateToOnlyRunning())
        {
            // From a run the pull-up clip has only just begun, with a 0.4 blend, hence the longer
            // wait of 0.9 seconds before the walk.
            ChangeToState(RunStop_Normal, 0.4f);
            PullUpAndWalkOffTo(vPos, 0.9f);
        }
        else if (!IsStateToStopping() || (!IsLoopAnim() && IsEndAnim()))
        {
            // He is not pulling up, or his one-shot stopping clip has ended, so there is nothing
            // to wait for.
            WalkOffTo(vPos);
        }
        else
        {
            // He is already pulling up, so a shorter wait will do.
            PullUpAndWalkOffTo(vPos, 0.5f);
        }
    }

    /// <summary>A pinch runner trots out to his base.</summary>
    public void SetAnimRunToDougoutBase(eBASE eBase) => SetAnimToRun(GetRPToDougoutBaseOfSlow(GetPosToBase(eBase)));

    public void SetAnimToRunOfFoul() => SetFlowActionToFoul();

    /// <summary>He sets off, sees it go foul and walks back; if it may be caught and he could be doubled off, he hurries back.</summary>
    public void SetFlowActionToFoul()
    {
        // With two out a catch ends the inning, so no runner can be doubled off and he need not
        // hurry.
        if (IsHitterRunner() || Single.GameState.Is2Out() || !Single.GameState.IsFlyCatchMan())
        {
            StartFlow(
                FlowActionToFoulRunOfStart,
                FlowActionToWaitEndState,
                FlowActionToFoulRunOfStop,
                FlowActionToWaitEndState,
                FlowActionToFoulWalkOfComback);
        }
        else
        {
            StartFlow(FlowActionToFoulRunOfComback);
        }
    }

    /// <summary>On a pitch that gets away he takes the next base if there is room, but never tries for home.</summary>
    public void SetAnimRunToError()
    {
        eBASE main = m_eBaseOfMainSafe;
        // Without a base of his own he has no next one, and a run already under way is left alone.
        if (main == BASE_NONE || IsStateToRunning())
        {
            return;
        }

        if (main == BASE_3 || Single.GameState.IsFullRunnerToNextBase(main, BASE_HOME))
        {
            SetAnimToCombackBaseOfNormal(main);
        }
        else
        {
            SetAnimRunTo2OutAdvance(NextBase(main));
        }
    }

    /// <summary>The play is over: he eases up wherever he is.</summary>
    public void SetAnimToSlowStop()
    {
        if (IsActiveRunner())
        {
            m_bStopPlay = true;
            SetFlowActionToSlowStop();
        }
    }

    public void SetFlowActionToSlowStop() => StartFlow(GetStateToRunner() switch
    {
        < Stand_Idle1 or > Sliding_head_Out or Lead_RightSideStep or Lead_LeftSideStep => [],
        Run_Slow or Run_Normal or Run_Spurt or RunStop_Normal => [FlowActionToSpeedDownOfWalk, FlowActionToStandIdle],
        Run_Uturn or RunStop_Slow or (>= RunStop_1B and <= RunStop_HomeOfHomrun_End) => [FlowActionToWaitEndState, FlowActionToStandIdle],
        >= RunStop_SlidingFeet => [FlowActionToWaitEndSlidingStand, FlowActionToStandIdle],
        _ => [FlowActionToStandIdle],
    });

    /// <summary>The stop button of the user's own runner.</summary>
    public void RunStop()
    {
        if (IsActiveRunner())
        {
            SetFlowActionToCoercionRunStop();
        }
    }

    /// <summary>
    /// Pulls him up whichever way he is running, whereas SetFlowActionToRunStop does so only on an
    /// advance.
    /// </summary>
    public void SetFlowActionToCoercionRunStop() => StartStopFlow(ActionToSpeedDownOfWalktoCoercionStop);

    public void SetFlowActionToRunStop() => StartStopFlow(ActionToSpeedDownOfWalktoStop);

    private void StartStopFlow(FlowActionDelegate pullUp) => StartFlow(GetStateToRunner() switch
    {
        Run_Slow or Run_Normal or Run_Spurt or RunStop_Normal => [pullUp, FlowActionStopToStandIdle],
        >= RunStop_Home and <= RunStop_HomeOfHomrun_End => [FlowActionToWaitEndState, FlowActionToStandIdle],
        _ => [],
    });

    private void StartFlow(params FlowActionDelegate[] actions)
    {
        RemoveFlowAction();
        foreach (FlowActionDelegate action in actions)
        {
            AddFlowAction(action);
        }
    }

    private void LeaveField()
    {
        // His own decisions are switched off before the walk, so that none of them sends him
        // running again.
        DelRunner();
        SetFlowActionToOut();
    }

    private void WalkOffTo(Vector3 point) => SetAnimToRun(GetRPToDougoutOfWalk(point, Vector3.Zero, 0));

    private void PullUpAndWalkOffTo(Vector3 point, float seconds)
    {
        Single.Coroutine.WaitTime(WalkOff, seconds);
        SetDiclineSpeed(2);

        // The deferred call sees the closure as its target, so it cannot tell that the runner has been destroyed.
        void WalkOff()
        {
            if (this != null)
            {
                WalkOffTo(point);
            }
        }
    }

    /// <summary>
    /// Meant to be called repeatedly: the first call starts a timer and later ones test it. The
    /// name holds the player's number, so players do not share a timer, but all waits of one player
    /// do.
    /// </summary>
    private bool WaitSeconds(float seconds)
    {
        VLTimerSGT timer = Single.Timer;
        string name = VLUtil.Format("FlowAction_{0}", Info.PlayerSeq);
        if (!timer.IsDeltaTic(name))
        {
            timer.StartDeltaTic(name);
        }

        if (!timer.IsLaterTic(name, timer.GetFixedTicToSec(seconds)))
        {
            return false;
        }

        // Without this the second of two one-second steps would find the time already past, and
        // the pair would last one second instead of two.
        timer.StopDeltaTic(name);
        return true;
    }

    private bool FlowActionToDeltaTimeTo1s(int iStateID) => WaitSeconds(1);

    /// <summary>
    /// One full pass of the clip is enough, so a looping clip does not hold up the queue.
    /// </summary>
    private bool FlowActionToWaitEndState(int iStateID) => GetAnimPlayCountFromTic() >= 1 || IsEndAnim();

    /// <summary>
    /// The end of the slide itself is not enough; he must also have reached the standing-up state,
    /// or the queue stays here.
    /// </summary>
    private bool FlowActionToWaitEndSlidingStand(int iStateID) => FlowActionToWaitEndState(iStateID) && IsStateToSlidingStand();

    private bool FlowActionToWalkToDougout(int iStateID)
    {
        // The side of the field decides: at X = 3 he goes right, at X = 0 or below left.
        SetAnimRunToDougout(Actor.GetPosition().X > 0 ? Single.HardValue.v_RightDugout : Single.HardValue.v_LeftDugout);
        return true;
    }

    private bool FlowActionToActorOFF(int iStateID)
    {
        // The run data is cleared only if he is no longer an active runner; the actor is hidden
        // either way.
        if (!IsActiveRunner())
        {
            InitRunnerActionInfo();
        }

        ToggleActor(eActorType.Runner, false);
        return true;
    }

    private bool FlowActionToSelectOut(int iStateID)
    {
        ChangeToState(Lead_Stand_Out, 0.2f);
        return true;
    }

    private bool FlowActionToStandIdle(int iStateID)
    {
        SetAnimToStandIdle();
        return true;
    }

    private bool FlowActionStopToStandIdle(int iStateID)
    {
        SetAnimStopToStandIdle();
        return true;
    }

    /// <summary>
    /// Slows him a little on each call and finishes only when his speed falls in the walking band.
    /// </summary>
    private bool FlowActionToSpeedDownOfWalk(int iStateID)
    {
        SetDiclineSpeed(Single.HardValue.f_RUN_DecreaseSpeed);
        // Having reached his target he gets a new one further along his heading, so that he can go
        // on slowing down.
        if (IsInPoint(m_vTarget))
        {
            m_vTarget = GetPosToLineDirection(m_vDirection);
        }

        RunParam order = Order;
        order.eAimRun = eRunnerAimToRun.ActionToDougout;

        // The run is started again at each slower pace, so that the clip follows the speed.
        float speed = m_fSpeed;
        eRunnerTypeToRun pace = GetRunTypeToSpeed(speed);
        // Starting a run stores the pace its speed falls in, so this holds again only after he
        // drops into another band, for instance from Normal to Slow.
        if (!m_pRunInfo.IsRunType(pace))
        {
            order.eRunType = pace;
            order.eStopType = eRunnerTypeToStop.Walk;
            // Keeps his present speed; 0 would jump to the standard speed of the pace.
            order.fStaticSpeed = speed;
            order.vDest = m_vTarget;
            order.vDir = m_vDirection;
            // An order aims at a base or a point, never both, so the base is cleared in favour of
            // vDest.
            order.eDest = BASE_NONE;
            order.fFadeValue = 0.5f;
            SetAnimToRun(order);
        }

        return pace == eRunnerTypeToRun.Walk;
    }

    /// <summary>
    /// On any run but an advance he gets no stop order, and the step just waits for the clip to
    /// end.
    /// </summary>
    private bool ActionToSpeedDownOfWalktoStop(int iStateID) =>
        IsAdvanceRun() ? ActionToSpeedDownOfWalktoCoercionStop(iStateID) : IsEndAnim();

    private bool ActionToSpeedDownOfWalktoCoercionStop(int iStateID)
    {
        SetAnimToStop(eRunnerTypeToRun.Normal, eRunnerTypeToStop.Slow);
        return IsEndAnim();
    }

    private bool FlowActionToFoulRunOfStart(int iStateID)
    {
        SetAnimToRun(GetRPToFoulAdvance(NextBase(m_eBaseOfMainSafe)));
        return true;
    }

    private bool FlowActionToFoulRunOfStop(int iStateID)
    {
        SetAnimToStop(eRunnerTypeToRun.Normal, eRunnerTypeToStop.Normal);
        return true;
    }

    private bool FlowActionToFoulWalkOfComback(int iStateID)
    {
        // The batter has no base to return to, so he is sent to a point instead.
        if (IsHitterRunner())
        {
            SetAnimToCombackPosOfWalk(BattersReturnPoint);
        }
        else
        {
            SetAnimToCombackBaseOfWalk(m_eBaseOfMainSafe);
        }

        return true;
    }

    private bool FlowActionToFoulRunOfComback(int iStateID)
    {
        SetAnimToCombackBaseOfNormal(m_eBaseOfMainSafe);
        return true;
    }
}
