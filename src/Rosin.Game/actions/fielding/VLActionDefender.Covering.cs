using static Rosin.eBASE;
using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// The fielder without the ball: waiting for it, and covering a base.
public partial class VLActionDefender
{
    /// <summary>Within this many metres of a bag he has it covered.</summary>
    private const float CoverReach = 1.5f;

    public virtual void OnFixedUpdateToIdleOfWithOutBall(int iStateID)
    {
        if (m_bIdleFlyOut && (m_fDelayFlyOutIdle -= Single.Timer.fixedDeltaTime) <= 0)
        {
            ChangeToState(ChooseShuffle(), SoftFade);
            return;
        }

        m_eActionState = eDefenderActionState.IdleToWithOutBall;
        if (!m_bIsSelfAction)
        {
            return;
        }

        if (IsHaveBall())
        {
            SetAnimIdle();
        }
        else if (CheckAIToCatchMotion() is { } motion)
        {
            StopSkillEffect(eEffectActive.Activate_ErrorMinus);
            SendCatchMotion(motion);
            BeginCatch(motion, running: false);
        }
        else
        {
            ChaseOrWatchBall(iStateID);
        }
    }

    /// <summary>The base that he stands at, if any.</summary>
    public eBASE GetCoverBase()
    {
        for (eBASE bag = BASE_RELAY; bag <= BASE_3; bag++)
        {
            if (StandsAt(bag))
            {
                return bag;
            }
        }

        return BASE_NONE;
    }

    /// <summary>Whether he is free to go to a base, to cover it or to back it up.</summary>
    public bool CheckExceptionToBaseCover(eBASE eBase) => eBase != BASE_NONE
        && Match.GetFakeCatchInfo(MyPosition) == null
        && !m_bFakeCatch
        && !Match.Is3Out()
        && !IsHaveBall()
        && !IsWaitToTrackingBall()
        && !IsIdleForCatchBall()
        && !IsInBase(eBase);

    /// <summary>Whether he takes a base. If so, a slower team-mate on his way there is called off.</summary>
    public bool CheckAIToBaseCover(eBASE eBase)
    {
        if (!CheckExceptionToBaseCover(eBase))
        {
            return false;
        }

        if (IsMyThrowCatcher(eBase))
        {
            return true;
        }

        if (GetDefenderToInBase(eBase) != null)
        {
            return false;
        }

        VLActionDefender? rival = GetDefenderToRunCoverBase(eBase);
        if (rival != null)
        {
            if (rival.IsMyThrowCatcher() || rival.GetTicToMove(eBase) < GetTicToMove(eBase))
            {
                return false;
            }

            rival.SetFlowActionToSlowStopRunAim();
        }

        DropBackUpBooking();
        return true;
    }

    public void SetAnimRunToBaseCover(eBASE eDestBase, Vector3 vArrivalLookPos = default, float fHommingAngle = 0)
    {
        if (eDestBase == BASE_NONE)
        {
            VLUtil.LogError("코드체크필수!! 베이스를 목적지로 달리는데 목적지 설정이 되지 않았습니다!!({0})", MyPosition);
        }
        else if (!IsInBase(eDestBase))
        {
            Vector3 spot = Rules.GetPosToBase(eDestBase, true);
            SetActionDataToRunOfPosition(eDefenderTypeToRun.Normal, eDefenderAimToRun.CoverToBase, spot, vArrivalLookPos, fHommingAngle);
            m_pRunInfo.m_eTargetBase = eDestBase;
            SetAnimRun(m_pRunInfo.m_fSpeed, NoAngle);
        }
    }

    public bool IsRundown(eBASE eBase)
    {
        VLActionHitter? runner = Match.GetActionToLineBase(eBase);
        return runner != null && runner.IsTurnLine();
    }

    /// <summary>Whether he is on his way to a base, to cover it or to take a throw there.</summary>
    public bool IsRunningToBase(eBASE eBase) => IsRunningToCover(eBase)
        || (m_pRunInfo.m_eAimRun == eDefenderAimToRun.CatchToThrowBall && IsInBase(eBase, OnGround(m_pThrowInfo.m_vThrowCatchPos)));

    public bool IsRunningToCover(eBASE eBase) => m_pRunInfo.m_eAimRun == eDefenderAimToRun.CoverToBase && m_pRunInfo.m_eTargetBase == eBase;

    public bool IsTrackingBall() => m_pRunInfo.m_eAimRun == eDefenderAimToRun.TrackingBall;

    public VLActionDefender? GetDefenderToInBase(eBASE eBase) => FirstFielder(eBase, static (fielder, bag) => fielder.StandsAt(bag));

    public VLActionDefender? GetDefenderToRunCoverBase(eBASE eBase) =>
        FirstFielder(eBase, static (fielder, bag) => fielder.IsRunningToBase(bag));

    public VLActionDefender? GetDefenderToBaseCover(eBASE eCoverBase) =>
        FirstFielder(eCoverBase, static (fielder, bag) => !fielder.IsStateToRun() && fielder.IsInBase(bag));

    /// <summary>The fielder most nearly in the way of a runner.</summary>
    public VLActionDefender? GetDefenderToCatcherOfTagRunThrow(Vector3 vRunnerPos, Vector3 vRunnerTarget) =>
        AllFielders().MinBy(fielder => fielder.GetDistToTarget(vRunnerPos) + fielder.GetDistToTarget(vRunnerTarget));

    public bool IsMyThrowCatcher(eBASE eBase) => IsThrowBase(eBase);

    public bool IsMyThrowCatcher() =>
        m_pThrowInfo.IsThrowCatcher(MyPosition) && (IsBallState(eBallState.Throw) || IsBallState(eBallState.Attach));

    /// <summary>Whether a team-mate will get to his base before him.</summary>
    public bool CheckToEndRunAnimOfCoverToBase()
    {
        eBASE bag = m_pRunInfo.m_eTargetBase;
        if (bag == BASE_NONE)
        {
            return false;
        }

        // Asked at every step of a fielder's run to a base: the fielders are looked at in a loop, in the order of their positions.
        for (eDefensePosition position = eDefensePosition.PITCHER; position <= eDefensePosition.FIELDER_RIGHT; position++)
        {
            if (FielderAt(position) is var mate && mate != null && mate.IsStateToRun() && mate.IsRunningToCover(bag)
                && mate.GetTicToMove(bag, mate.m_pRunInfo.m_fSpeed) < GetTicToMove(bag, m_pRunInfo.m_fSpeed))
            {
                return true;
            }
        }

        return false;
    }

    public bool CheckToEndRunAnimOfTagRun()
    {
        eEnterOrder runner = m_pTagRunInfo.m_eTagRunTarget;
        return runner != eEnterOrder.NONE && (!Match.IsRunner(runner) || Match.IsSafeRunner(runner));
    }

    /// <summary>Whether he is standing about in a live play with nothing to wait for and no base under him.</summary>
    protected bool IsFreeForDuty(int idleState)
    {
        bool userSteers = IsOnePlayer() && !m_bAutoBackup
            && (IsMyOrder(eDefensePosition.SHORTSTOP) || Match.IsCatchBallToFirster2(MyPosition));
        return IsState(idleState)
            && !userSteers
            && m_bIsSelfAction
            && !IsWaitToTrackingBall()
            && !IsIdleForCatchBall()
            && GetCoverBase() == BASE_NONE;
    }

    /// <summary>After his turn in a rundown he covers the base it began at (true), or else books to back up the other end.</summary>
    protected bool RejoinRundown()
    {
        if (TryCover(m_pTagRunInfo.m_eStartBase))
        {
            return true;
        }

        CheckAIToBaseBackUp(m_pTagRunInfo.m_eDestBase);
        return false;
    }

    /// <summary>Runs to a base with his eye on the ball, unless somebody else has it.</summary>
    protected bool TryCover(eBASE bag, Vector3 arrivalLook = default)
    {
        bool covers = CheckAIToBaseCover(bag);
        if (covers)
        {
            Cover(bag, arrivalLook);
        }

        return covers;
    }

    protected void Cover(eBASE bag, Vector3 arrivalLook = default)
    {
        SetAnimRunToBaseCover(bag, arrivalLook);
        SetLookBallToRunning();
    }

    private bool StandsAt(eBASE bag) => IsInPoint(GetPosToBase(bag), CoverReach);

    private eStateToDefender ChooseShuffle()
    {
        Vector3 toLanding = LiveBall.HitFlyInfo.DecisionBoundPos - Here;
        return toLanding == Vector3.Zero ? Draw(Run_BackWalk, Run_SideWalk_L) : GroundAngle(toLanding, Vector3.Back) switch
        {
            > -45 and < 45 => Run_FrontWalk,
            > 45 and < 135 => Run_SideWalk_L,
            > -135 and < -45 => Run_SideWalk_R,
            _ => Run_BackWalk,
        };
    }

    private void ChaseOrWatchBall(int idleState)
    {
        Vector3 chase = CheckAIToTrackingBall(true);
        if (chase != Vector3.Zero && !m_bIdleFlyOut)
        {
            SetAnimRunToTrackingBall(chase);
            return;
        }

        SetLookToBall(idleState);
        if (IsOnePlayer() && IsBallState(eBallState.Throw))
        {
            ChangeCatcher(true, false, 0);
        }
    }
}
