/*
 * Chooses what a fielder does between plays: his idle pose, the wait with the ball in hand, and
 * the runs on and off the field. SetAnimIdle clears the run data, stores the aim and lets
 * StartIdle pick the pose; after a transition clip OnEndAnimToChangeIdle picks the one that
 * follows. OnFixedUpdateToIdleOfWithBall turns the wait with the ball into a run, a question to
 * the user or an AI action. OnEnterFlyCatch sets m_bIdleFlyOut, without which OnEnterWalk does
 * nothing.
 */
using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// Standing about, taking the field and leaving it.
public partial class VLActionDefender
{
    private const float SoftFade = 0.2f;
    private const float ShuffleSpeed = 1.8f;
    private const float ShuffleLength = 0.8f;

    // Why the match was paused, for the PvP log.
    private const int PauseForThrowChoice = 5;
    private const int PauseForThrowChoiceAfterCatch = 6;

    public void SetAnimIdle(eDefenderAimToWait eAimWait = eDefenderAimToWait.None)
    {
        m_pRunInfo.Initialize();
        m_pIdleInfo.m_eAimWait = eAimWait;
        Model.SetFaceExpression(eFaceExpression.Normal);
        StartIdle(eAimWait);
        MoveRunTargetMarker(new Vector3(0, -100, 0));
    }

    public void SetAnimIdleToStand() => Stand(mayCampUnderFly: true);

    public void SetAnimIdleToDefense() => ChangeToState(IsStates(Idle_Stand1, Idle_Stand2) ? Idle_StandToDefence : DrawCrouch());

    public void StopMove()
    {
        // A fielder to whom the live ball is attached keeps his state, so stopping him does not
        // break off what he is doing with it.
        if (LiveBall == null || !LiveBall.AttachInfo.IsCatchActor(MyPosition))
        {
            bool ballWasHit = Single.GameStep.GetCurrentStep() is eGameStep.HitsPlay or eGameStep.FoulPlay;
            ChangeToState(ballWasHit ? DrawStand() : DrawCrouch(), SoftFade);
        }
    }

    public void OnEndAnimToSetAnimIdle(int iStateID, int iFrame)
    {
        StopSkillEffect([eEffectActive.Activate_Throw, eEffectActive.Activate_FastBallCatch]);
        SetAnimIdle();
    }

    /// <summary>
    /// Idle_StandToDefence is the one transition that ends low; any other clip that ends here, such
    /// as Idle_DefenceToStand, leads to a standing pose.
    /// </summary>
    public void OnEndAnimToChangeIdle(int iStateID, int iFrame) =>
        ChangeToState(iStateID == (int)Idle_StandToDefence ? DrawCrouch() : DrawStand());

    public void OnFixedUpdateToIdleOfWithBall(int iStateID)
    {
        m_eActionState = eDefenderActionState.IdleToWithBall;
        if (!m_bIsSelfAction)
        {
            return;
        }

        // The order of the tests matters: a pending throw comes first, so that nothing below
        // starts a second action, and the ball is checked before the user or the AI is asked what
        // to do with it.
        if (m_pThrowInfo.IsThrowWaitting())
        {
            // He shortens the throw while the cover man gets to the bag.
            if (m_pThrowInfo.isMyCatch() && IsHaveBall())
            {
                SetAnimRunToDestBall(GetPosToBase(m_pThrowInfo.m_eThrowBase), Vector3.Zero, 0);
            }
        }
        else if (!IsHaveBall())
        {
            SetAnimIdle();
        }
        else if (HasThrowChoice() && !m_bThrowAction)
        {
            AskUserForBase(PauseForThrowChoice);
        }
        else
        {
            SetAnimToCatchedAction(CheckAIToCatchedAction(), bNotStop: !IsOnePlayer());
        }
    }

    public void OnCtrlEventToEnterFromDougOut(object? sender, EventArgs args) =>
        SetAnimRunToEnter(DefenseTeam().GetPosToDougOut(), GetBasicSpot(MyPosition));

    public void SetAnimRunToEnter(Vector3 vStartPos, Vector3 vDestPos)
    {
        if (AppearAt(vStartPos, vDestPos))
        {
            eDefenderTypeToRun gait = IsBattery() ? eDefenderTypeToRun.Walk : eDefenderTypeToRun.Slow;
            SetAnimRunToPosition(gait, eDefenderAimToRun.MovePos, vDestPos, Tuning.v_StrikeCenter);
        }
    }

    public void SetAnimRunToEndGame(Vector3 vStartPos, Vector3 vDestPos)
    {
        if (!AppearAt(vStartPos, vDestPos))
        {
            return;
        }

        // The motion is drawn first and the gait derived from it, so that speed and clip agree:
        // Run_Lose01 gives SlowWalk, while Run_Win03 and Run_Walk fall through to Walk. A motion
        // added to the draw may need a gait here too.
        eStateToDefender motion = GetStateToRunTypeOfEndGame();
        eDefenderTypeToRun gait = motion switch
        {
            Run_Slow or Run_Lose03 or Run_Win01 or Run_Win02 => eDefenderTypeToRun.Slow,
            Run_Lose01 or Run_Lose02 => eDefenderTypeToRun.SlowWalk,
            _ => eDefenderTypeToRun.Walk,
        };
        // SetAnimRun below takes its speed from m_pRunInfo, so the run data has to be set first.
        SetActionDataToRunOfPosition(gait, eDefenderAimToRun.MovePos, vDestPos, Vector3.Zero, 0);

        eFaceExpression mood = Match.IsWinToAttacker() ? eFaceExpression.Cry : eFaceExpression.Smile;
        Model.SetFaceExpression(VLUtil.RandomTrue(0.5f) ? mood : eFaceExpression.Normal);
        SetAnimRun(m_pRunInfo.m_fSpeed, gait, (int)motion);
    }

    public eStateToDefender GetStateToRunTypeOfEndGame() =>
        IsBattery() ? Run_Walk
        : Match.IsWinToAttacker() ? Draw(Run_Slow, Run_Walk, Run_Lose01, Run_Lose02, Run_Lose03)
        : Match.IsLoseToAttacker() ? Draw(Run_Slow, Run_Walk, Run_Win01, Run_Win02, Run_Win03)
        : Draw(Run_Slow, Run_Walk);

    /// <summary>Puts him on a spot at once.</summary>
    public void SetAcionDataToPosition(Vector3 vDest, Vector3 vArrivalLookPos)
    {
        vDest = OnGround(vDest);
        if (vDest == Vector3.Zero)
        {
            VLUtil.LogError(NoPointToRunTo, MyPosition);
        }
        else if (!IsInDistanceToDest(vDest))
        {
            m_pRunInfo.Initialize();
            AimRunAt(vDest);
            Actor.SetPosition(vDest);
        }
    }

    /// <summary>Where a position lines up under the shift in force.</summary>
    protected Vector3 GetBasicSpot(eDefensePosition position) => DefenseTeam().GetPosToBasicDefender(
        position, Match.m_bIsUserAttacker ? Match.m_eAISimulCtrlShiftMode : Match.m_eSimulCtrlShiftMode);

    /// <summary>
    /// Needs at least one motion. Two motions give RandomRange(0, 1), and the draw counts on that
    /// upper limit being included.
    /// </summary>
    private static eStateToDefender Draw(params ReadOnlySpan<eStateToDefender> motions) =>
        motions[VLUtil.RandomRange(0, motions.Length - 1)];

    private static eStateToDefender DrawStand() => Draw(Idle_Stand1, Idle_Stand2);

    private static eStateToDefender DrawCrouch() => Draw(Idle_Defence1, Idle_Defence2);

    private static void AskUserForBase(int pauseReason)
    {
        Single.UIInGameManager.SetVisibleThrowControll(true);
        Single.Engine.Pause(true, pauseReason);
    }

    private bool HasThrowChoice() => IsOnePlayer() && CheckCancelHitsPlay() && !Single.GameStep.IsCurrentStep(eGameStep.FoulPlay);

    private bool IsBattery() => MyPosition is eDefensePosition.PITCHER or eDefensePosition.CATCHER;

    private void StartIdle(eDefenderAimToWait aim)
    {
        switch (aim)
        {
            case eDefenderAimToWait.CatcherStand:
                Stand(mayCampUnderFly: false);
                break;
            case eDefenderAimToWait.NotAnimaiton:
                ChangeToState(Idle_Stand_Ani_Pass);
                break;
            case eDefenderAimToWait.Defend:
                SetAnimIdleToDefense();
                break;
            case eDefenderAimToWait.Stretch:
                Stretch();
                break;
            case eDefenderAimToWait.CatchedBall:
            // The when clause belongs to None alone: CatchedBall gives the pose with the ball
            // unchecked, whereas None without the ball goes on to the default and stands.
            case eDefenderAimToWait.None when IsHaveBall():
                ChangeToState(Idle_StandOfWithBall);
                break;
            case eDefenderAimToWait.PvPCatchedBall:
                ChangeToState(Idle_StandOfWithBall, SoftFade);
                break;
            default:
                SetAnimIdleToStand();
                break;
        }
    }

    private void Stand(bool mayCampUnderFly)
    {
        // Out of a crouch he first has to rise, so neither the fly nor his health is looked at
        // here.
        if (IsStates(Idle_Defence1, Idle_Defence2))
        {
            ChangeToState(Idle_DefenceToStand);
        }
        else
        {
            bool camps = mayCampUnderFly && IsMyCatchFlyBall();
            // Waiting under his own fly wins over tiredness, and tiredness over the two ordinary
            // poses; a health of exactly 0 already counts as tired.
            ChangeToState(camps ? Idle_Fly_Catch : Info.Health <= 0 ? Idle_Defence_Tired : DrawStand(), SoftFade);
        }
    }

    private void Stretch()
    {
        eStateToDefender motion = Draw(Idle_Stand1, Idle_Clean, Idle_Stretcharm, Idle_StretchLeg);
        // Idle_Stand1 means no exercise at all here. It goes through SetAnimIdleToStand, which can
        // still choose the rise from a crouch, the fly pose or the tired one.
        if (motion == Idle_Stand1)
        {
            SetAnimIdleToStand();
        }
        else
        {
            ChangeToState(motion);
        }
    }

    /// <summary>Shows him at the start of a run on or off the field; false when he has nowhere to go.</summary>
    private bool AppearAt(Vector3 start, Vector3 destination)
    {
        if (destination == Vector3.Zero)
        {
            VLUtil.LogError("코드체크필수!! 구장에 입장하는데 목적지가 설정이 되지 않았습니다!!({0})", MyPosition);
            return false;
        }

        // Already within 1 of the goal there is no run to make, so this is not logged as an error
        // and he stays as he is.
        if (IsInDistanceToDest(destination, 1))
        {
            return false;
        }

        Actor.SetPosition(start);
        Actor.ToggleActor(MyPosition, true);
        return true;
    }

    private void OnEnterFlyCatch(int iStateID, int iFrame)
    {
        m_bIdleFlyOut = true;
        // A delay that is still above 0 is kept, so coming back to this state does not draw a new
        // wait.
        if (m_fDelayFlyOutIdle <= 0)
        {
            m_fDelayFlyOutIdle = VLUtil.RandomRange(0.5f, 1.5f);
        }
    }

    /// <summary>Under a fly ball a walk is only a few adjusting steps.</summary>
    private void OnEnterWalk(int iStateID, int iFrame)
    {
        if (!m_bIdleFlyOut)
        {
            return;
        }

        (eDefenderTypeToRun gait, int heading) = (eStateToDefender)iStateID switch
        {
            Run_FrontWalk => (eDefenderTypeToRun.FrontWalk, 180),
            Run_BackWalk => (eDefenderTypeToRun.BackWalk, 0),
            Run_SideWalk_L => (eDefenderTypeToRun.SideWalk_L, 90),
            _ => (eDefenderTypeToRun.SideWalk_R, -90),
        };
        // The heading turns from the fixed forward axis, not from the way he faces, and varies by
        // up to 5 degrees: Run_BackWalk gives -5 to 5, Run_FrontWalk 175 to 185.
        Vector3 direction = Vector3.Forward.RotateY(VLUtil.RandomRange(heading - 5, heading + 5) * Maths.DegToRad);

        m_pRunInfo.m_eAimRun = eDefenderAimToRun.TrackingBall;
        SetActionDataToRunOfCommon(gait, ShuffleSpeed);
        AimRunAt(Here + (direction * ShuffleLength));
    }

    private void OnEnterPassingBall(int iStateID, int iFrame) => m_pRunInfo.m_fSpeed = Info.GetStatToRunSpeedOfDefender();
}
