/*
 * Drives a run from step to step until he arrives or gives up. OnFixedUpdateToRun splits on
 * whether he holds the ball; both ways normally lead to RunUntilArrival, which steps towards
 * m_vTargetPos or else m_pRunTarget, closes the run through FinishRun and goes to idle. Without
 * the ball, a run whose reason has gone is braked by a queue of flow actions instead. Both goals
 * live in m_pRunInfo, and clearing them is what marks a run as over.
 */
using static Rosin.eDefenderAimToRun;
using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// Each step of a run, its end, and where he looks on the way.
public partial class VLActionDefender
{
    /// <summary>
    /// Fade used when braking changes the gait and when he finally stands.
    /// </summary>
    private const float SlowStopFade = 0.5f;
    /// <summary>
    /// Tics he goes on walking between slowing down and standing.
    /// </summary>
    private const int SlowStopRestTics = 50;
    /// <summary>
    /// Height on his body from which reaching a loose throw is measured, in place of his feet.
    /// </summary>
    private const float WaistHeight = 0.8f;
    /// <summary>
    /// Largest turn towards the ball in one call of SetLookToBall.
    /// </summary>
    private const float LookDegreesPerStep = 5;

    public virtual void OnFixedUpdateToRun(int iStateID)
    {
        m_eActionState = eDefenderActionState.Running;
        // A running state can outlive its goal, as FinishRun clears both point and target; he then
        // stands instead of stepping nowhere.
        if (!CheckExceptionToRunAction())
        {
            SetAnimIdle();
            return;
        }

        if (IsHaveBall())
        {
            FixedUpdateToRunOfWithBall();
        }
        else
        {
            FixedUpdateToRunOfWithOutBall();
        }

        // Asked again because the step may have ended the run, and then there is no goal to mark.
        if (CheckExceptionToRunAction())
        {
            MoveRunTargetMarker(RunGoal);
        }
    }

    /// <summary>Whether the run has anywhere to go.</summary>
    public bool CheckExceptionToRunAction() => m_pRunInfo.m_vTargetPos != Vector3.Zero || m_pRunInfo.m_pRunTarget != null;

    public void FixedUpdateToRunOfWithBall()
    {
        // True means a throw or another action has been started in place of the run, so no step
        // may follow.
        bool changesPlan = m_pRunInfo.m_eAimRun switch
        {
            TagRun => ActIfWorthwhile(CheckToTagRunOfThrow()),
            SlowTuzlama => ActIfWorthwhile(CheckAIToTuzlamaAction()),
            _ => false,
        };
        if (changesPlan)
        {
            return;
        }

        // A SlowTuzlama run does not stand on arrival: he keeps his aim and eases down through the
        // flow queue, so the check above still gets its chance while he slows.
        if (m_pRunInfo.m_eAimRun != SlowTuzlama)
        {
            RunUntilArrival();
        }
        else if (RunningToPosition())
        {
            SetFlowActionToSlowStopRunAimOfTuzlama();
        }
    }

    public virtual void FixedUpdateToRunOfWithOutBall()
    {
        // The order matters: a run without a reason brakes first, then a catch within reach is
        // begun, and only then does he take a step.
        if (CheckAIToEndRunAim())
        {
            SetFlowActionToSlowStopRunAim();
        }
        else if (CheckAIToCatchMotion() is { } motion)
        {
            StopSkillEffect(eEffectActive.Activate_ErrorMinus);
            BeginCatch(motion, running: true);
        }
        else
        {
            FixedUpdateRemainderToRunOfWithOutBall();
        }
    }

    public void FixedUpdateRemainderToRunOfWithOutBall()
    {
        // Zero means no reason to chase. A fielder already tracking the ball is not asked again,
        // or his chase would be restarted in each step.
        Vector3 chase = m_pRunInfo.m_eAimRun == TrackingBall ? Vector3.Zero : CheckAIToTrackingBall(true);
        if (chase != Vector3.Zero)
        {
            // The new chase replaces the old run, so no step is taken towards the old goal.
            SetAnimRunToTrackingBall(chase);
        }
        else if (!RunUntilArrival() && CheckRunMotionToDirection() is { } motion)
        {
            ChangeToState(motion, SoftFade);
        }
    }

    /// <summary>Whether the reason for the run is gone. A fielder who replays the opponent's decisions is told instead.</summary>
    public bool CheckAIToEndRunAim() => !IsPvPAttack() && m_pRunInfo.m_eAimRun switch
    {
        TrackingBall => CheckToEndRunAnimOfTrackingBall(),
        CoverToBase => CheckToEndRunAnimOfCoverToBase(),
        TagRun => CheckToEndRunAnimOfTagRun(),
        Relay => CheckToEndRunAnimOfBroadCast(),
        BackUpToBase => CheckToEndRunAnimOfBaseBackUp(),
        BackUpToDefender => CheckToEndRunAnimOfDefenderBackUp(),
        _ => false,
    };

    /// <summary>One step towards the target point; true on arrival.</summary>
    public bool RunningToPosition()
    {
        RunActionInfo run = m_pRunInfo;
        // False without moving when there is no fixed point; RunUntilArrival then tries the moving
        // target.
        if (run.m_vTargetPos == Vector3.Zero || run.m_fSpeed == 0)
        {
            return false;
        }

        if (!IsPvPAttack())
        {
            // May do more than move the point: FollowBall can plan the whole run anew, speed
            // included, so speed and aim are read from the run info only after this.
            SetTargetPos(GetPosToChangeRunPos(run.m_vTargetPos));
        }

        if (IsBallState(eBallState.Throw))
        {
            // During a throw the homing is given the ball's own velocity as the target's
            // direction.
            run.m_vTargetDirection = LiveBall.GetSpeedToVector();
        }

        // Grounded again, because the point stored just above may be the ball's position in the
        // air.
        Vector3 target = OnGround(run.m_vTargetPos);
        StepTowards(target, mindsWalls: Match.IsCatchBallToFirster(MyPosition) || IsOnePlayer());

        // With a loose throw he has arrived when the ball itself is within reach of his waist, not
        // when he stands on the point he ran to.
        return run.m_eAimRun == TrackingBall && IsThrowLoose()
            ? Rules.IsInPointToPosition(LiveBall.GetPosition(), Here with { Y = WaistHeight })
            : IsInDistanceToDest(target);
    }

    /// <summary>One step after the runner or the ball; true on arrival.</summary>
    public bool RunningToTarget()
    {
        if (m_pRunInfo.m_pRunTarget == null || m_pRunInfo.m_fSpeed == 0)
        {
            return false;
        }

        // Read afresh in each step, so he bends his run as the target moves.
        Vector3 target = OnGround(m_pRunInfo.m_pRunTarget.m_vPos);
        StepTowards(target, mindsWalls: false);
        return IsInDistanceToDest(target);
    }

    /// <summary>Where the run should go now that the play has moved on.</summary>
    public Vector3 GetPosToChangeRunPos(Vector3 vTargetPos)
    {
        if (m_pRunInfo.m_eAimRun == Positioning)
        {
            WatchThrowGoBy();
        }

        // The aim is read after the throw check, so a change of aim made there already counts.
        return m_pRunInfo.m_eAimRun switch
        {
            TrackingBall => FollowBall(vTargetPos),
            Relay => GetPosToBroadCast(),
            BackUpToBase => GetPosToBaseBackUP(m_pBackUpInfo.m_eBaseOfBackUp),
            BackUpToDefender => GetPosToDefenderBackUP(m_pBackUpInfo.m_eDefenderOfBackUp),
            _ => vTargetPos,
        };
    }

    /// <summary>The stride that keeps his eyes on what he watches, if it is not the one he is in.</summary>
    public eStateToDefender? CheckRunMotionToDirection()
    {
        // Only a full run has these strides. For the listed aims he looks where he goes, even with
        // a target to watch.
        if (!m_pRunInfo.IsRunType(eDefenderTypeToRun.Normal)
            || m_pRunInfo.m_pLookingTarget is not { } watched
            || m_pRunInfo.m_eAimRun is Relay or BackUpToBase or BackUpToDefender or SlowDown or SlowTuzlama)
        {
            return null;
        }

        // Degrees from his heading to what he watches, positive to the right: 90 gives the
        // forehand run, -150 the look back to the left, 20 the normal run. The bounds are open, so
        // exactly 45 or 135 also gives the normal run.
        eStateToDefender motion = GroundAngle(Actor.GetDirection(), watched.m_vPos - Here) switch
        {
            > -135 and < -45 => Run_backhand,
            > 45 and < 135 => Run_forehand,
            > -180 and < -135 => Run_Lookback_L,
            > 135 and < 180 => Run_Lookback_R,
            _ => Run_Normal,
        };
        // Null when he is already in that stride, so it is not started over.
        return IsState(motion) ? null : motion;
    }

    public void SetActionDataToPositionRunStop()
    {
        Vector3 point = m_pRunInfo.m_vTargetPos;
        if (IsHaveBall())
        {
            JudgeDecisionOfCatchBall(LiveBall, point, false, false);
        }

        // Arrival is declared within a distance, so he is set exactly on the point, before
        // FinishRun clears it.
        Actor.SetPosition(point);
        FinishRun();
    }

    /// <summary>Ends a chase; a runner who is caught off base is tagged out.</summary>
    public virtual pd_JudgeDecision SetActionDataToTargetRunStop()
    {
        pd_JudgeDecision call = NewCall();
        // Must be read before FinishRun, which drops the target. Without a target the order is
        // NONE.
        eEnterOrder runner = m_pRunInfo.m_pRunTarget?.m_eOrderID ?? eEnterOrder.NONE;
        if (m_pRunInfo.m_eAimRun == TagRun && !Single.Judge.IsHomeInPlayer(runner) && Match.IsRunner(runner) && !Match.IsSafeRunner(runner))
        {
            // The out is entered with the judge only when decisions are made here; the returned
            // call names it either way.
            if (NowDecision())
            {
                Single.Judge.SetTagOut(runner, MyPosition, eBASE.BASE_NONE);
                SetDecision(eDecisionUnit.Out);
            }

            (call.eDecision, call.eOrder) = (ePvPJudgeDecision.TagOut, runner);
        }

        FinishRun();
        return call;
    }

    /// <summary>
    /// What he waits for after arriving. It reads the aim of the finished run, which FinishRun
    /// leaves in place.
    /// </summary>
    public eDefenderAimToWait GetIdleAimToRunStop() => m_pRunInfo.m_eAimRun switch
    {
        MovePos => eDefenderAimToWait.Stretch,
        Positioning => eDefenderAimToWait.Defend,
        TrackingBall => eDefenderAimToWait.CatchToHitBall,
        CatchToThrowBall => eDefenderAimToWait.CatchToThrowBall,
        _ => eDefenderAimToWait.None,
    };

    /// <summary>Gives up the run: he eases down to a walk and then stands.</summary>
    public void SetFlowActionToSlowStopRunAim()
    {
        // The flow check keeps a second slow stop from being queued while one is under way, since
        // the reason to stop may be found again in the next step.
        if (IsStateToRun() && !IsFlowAction())
        {
            AddFlowAction(FlowActionToChangeRunAim);
            QueueSlowStop();
        }
    }

    public void SetFlowActionToSlowStopRunAimOfTuzlama()
    {
        // Queues the same braking but without the change of aim, so he stays in SlowTuzlama.
        if (IsStateToRun() && !IsFlowAction())
        {
            QueueSlowStop();
        }
    }

    /// <summary>
    /// Never brakes to a halt: with a step of 0.5, a speed of 5 becomes 4.5, and 0.7 becomes 0.5.
    /// The speed must be at least fDicline on entry, or the lower limit would pass the upper.
    /// </summary>
    public void SetDiclineSpeed(float fDicline) =>
        m_pRunInfo.m_fSpeed = Maths.Clamp(m_pRunInfo.m_fSpeed - fDicline, fDicline, m_pRunInfo.m_fSpeed);

    /// <summary>
    /// For a direction of length one this is a point one unit on from where he stands.
    /// </summary>
    public Vector3 GetPosToLineDirection(Vector3 vDirection) => Here + vDirection;

    public void SetLookToBall(int iState)
    {
        if (iState != (int)Idle_Fly_Catch)
        {
            Vector3 facing = Actor.GetDirection();
            // Turns bit by bit: a ball 30 degrees to the side takes six calls to face.
            float turn = Math.Clamp(GroundAngle(facing, GetPositionToBall() - Here), -LookDegreesPerStep, LookDegreesPerStep);
            Actor.SetRotation(facing.RotateY(turn * Maths.DegToRad));
        }
    }

    public void SetLookToBase(eBASE eBase)
    {
        if (eBase != eBASE.BASE_NONE)
        {
            Actor.SetLook(GetPosToBase(eBase));
        }
    }

    public void SetLookToFirstRun()
    {
        // Only when he sets off from another action. A fielder already running keeps his heading,
        // and the homing in StepTowards bends him round.
        if (m_eActionState != eDefenderActionState.Running)
        {
            Actor.SetLook(m_pRunInfo.m_pRunTarget?.m_vPos ?? Vector3.Zero);
            Actor.SetLook(m_pRunInfo.m_vTargetPos);
        }
    }

    public void SetLookBallToRunning() => SetLookTargetToRunning(LiveBall.tTransform);

    public void SetLookTargetToRunning(VLTransform? pTarget) => m_pRunInfo.m_pLookingTarget = pTarget;

    public void SetLookTargetToRunning(eDefensePosition eDefPos) => Watch(FielderAt(eDefPos));

    public void SetLookTargetToRunning(eEnterOrder eRunner) => Watch(GetRunnerAction(eRunner));

    /// <summary>
    /// An empty position or a missing runner leaves the watched target as it was, whereas passing a
    /// null transform directly clears it.
    /// </summary>
    private void Watch(VLAction? player)
    {
        if (player != null)
        {
            SetLookTargetToRunning(player.Actor.tTransform);
        }
    }

    /// <summary>Takes a step, and stands once he is there; true when he is.</summary>
    private bool RunUntilArrival()
    {
        // The point is tried first; with no point set this returns false without moving, and the
        // moving target gets its turn.
        if (RunningToPosition())
        {
            SetActionDataToPositionRunStop();
        }
        else if (RunningToTarget())
        {
            SetActionDataToTargetRunStop();
        }
        else
        {
            return false;
        }

        SetAnimIdle(GetIdleAimToRunStop());
        return true;
    }

    private void StepTowards(Vector3 target, bool mindsWalls)
    {
        RunActionInfo run = m_pRunInfo;
        Vector3 position = Here, heading = Actor.GetDirection();
        // Works on the copies through ref: it moves the position and turns the heading by at most
        // what homing angle and speed allow, and the actor is changed only below.
        Single.Physics.GuidedMissile(
            ref position, ref heading, target, run.m_fHommingAngle, run.m_fSpeed, run.m_vTargetDirection, true, true);

        if (mindsWalls)
        {
            // Takes the move as an offset, so it must be worked out while the actor still stands
            // at the old place.
            Actor.CheckCollisionAddPostition(position - Here);
        }
        else
        {
            Actor.SetPosition(position);
        }

        Actor.SetRotation(heading);
    }

    private void FinishRun()
    {
        RunActionInfo run = m_pRunInfo;
        // He faces the arrival point if one was given, else what he was watching, else the way he
        // already faces.
        Vector3 faced = run.m_vArrivalLookPos != Vector3.Zero ? run.m_vArrivalLookPos : run.m_pLookingTarget?.m_vPos ?? Vector3.Zero;
        Actor.SetRotation(faced != Vector3.Zero ? GroundDirectionTo(faced) : Actor.GetDirection(), true);
        // Both goals go, which makes CheckExceptionToRunAction false. Aim and speed stay for the
        // caller to read.
        run.m_vTargetPos = Vector3.Zero;
        run.m_pRunTarget = null;
    }

    /// <summary>The user's fielder keeps a throw only while it is still coming closer to him.</summary>
    private void WatchThrowGoBy()
    {
        if (!IsOnePlayer() || !m_pThrowInfo.IsThrowCatcher(MyPosition)
            || !(IsBallState(eBallState.Throw) || LiveBall.ThrowInfo.m_iBound > 0))
        {
            return;
        }

        if (!IsMyOrder(m_pThrowInfo.m_eThrowerDefPos))
        {
            // m_fCatchLen carries the distance from one step to the next: from 6 to 5.5 he keeps
            // the throw, from 5.5 to 5.7 it has gone by.
            float before = m_fCatchLen;
            m_fCatchLen = GroundDistanceTo(LiveBall.GetPosition());
            if (m_fCatchLen <= before)
            {
                return;
            }
        }

        GiveUpThrowTo(ChangeCatcher(false, false, 0));
    }

    private Vector3 FollowBall(Vector3 target)
    {
        if (IsThrowLoose())
        {
            Vector3 ball = LiveBall.GetPosition();
            bool isAhead = MathF.Abs(GroundAngle(Actor.GetDirection(), ball - Here)) < 90;
            // With the ball ahead he stops where he is if ChangeCatcher names a fielder who is not
            // his to command; with the ball level or behind, ChangeCatcher is not asked and he
            // goes after it.
            target = isAhead && !IsMyOrder(ChangeCatcher(false, true, 1)) ? Here : ball;
        }

        if (m_pRunInfo.m_vBoundBallPos != Vector3.Zero)
        {
            // Copied before the new plan, which resets the run info. A bound position overrides
            // the choice made above.
            target = m_pRunInfo.m_vBoundBallPos;
            SetActionDataToRunOfBall(target, Vector3.Zero, 0);
        }

        return target;
    }

    private void QueueSlowStop()
    {
        // The order is the sequence he goes through: slow to a walk, walk on for a while, stand.
        // Each action returns true when it is done.
        AddFlowAction(FlowActionToSpeedDownOfWalk);
        AddFlowAction(FlowActionToDeltaTimeTo1s);
        AddFlowAction(FlowActionToIdle);
    }

    private bool FlowActionToChangeRunAim(int iStateID)
    {
        // SlowDown has no end check in CheckAIToEndRunAim, so the following steps go on moving him
        // instead of asking to stop again.
        m_pRunInfo.m_eAimRun = SlowDown;
        return true;
    }

    private bool FlowActionToSpeedDownOfWalk(int iStateID)
    {
        // He has left the run for another motion, so there is nothing to brake.
        if (!IsStateToRun())
        {
            return true;
        }

        SetDiclineSpeed(Tuning.f_RUN_DecreaseSpeed);
        // The point is pushed ahead of him along the planned direction, so he coasts straight on
        // and not back to the old goal.
        SetTargetPos(GetPosToLineDirection(m_pRunInfo.m_vDirection));

        // Passing true keeps a jog a jog; otherwise the falling speed would be raised to a full
        // run again.
        eDefenderTypeToRun gait = GetRunTypeToSpeed(ref m_pRunInfo.m_fSpeed, NoAngle, true);
        if (!m_pRunInfo.IsRunType(gait))
        {
            m_fAnimFadeValue = SlowStopFade;
            StartGait(gait);
        }

        return gait is eDefenderTypeToRun.Walk or eDefenderTypeToRun.FrontWalk
            or eDefenderTypeToRun.LookbackWalk_L or eDefenderTypeToRun.LookbackWalk_R;
    }

    private bool FlowActionToDeltaTimeTo1s(int iStateID)
    {
        VLTimerSGT timer = Single.Timer;
        // This is called repeatedly, so the timer is started only on the first call and stopped
        // when the time is over, ready for the next slow stop.
        if (!timer.IsDeltaTic(FlowActionTimer))
        {
            timer.StartDeltaTic(FlowActionTimer);
        }

        bool isOver = timer.IsLaterTic(FlowActionTimer, SlowStopRestTics);
        if (isOver)
        {
            timer.StopDeltaTic(FlowActionTimer);
        }

        return isOver;
    }

    private bool FlowActionToIdle(int iStateID)
    {
        // Set before the change to idle so that it is there when the motion switches.
        m_fAnimFadeValue = SlowStopFade;
        SetAnimIdle();
        return true;
    }
}
