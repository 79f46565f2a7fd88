using static Rosin.eBASE;

namespace Rosin;

// Backing up a base or a team-mate, and going out as the relay man.
public partial class VLActionDefender
{
    private const float BackUpDepth = 5;

    /// <summary>He does not start a run for less than this.</summary>
    private const float CloseEnough = 0.5f;

    protected eBASE BookedBase => Match.GetBaseBackUp(Info.eOrderID);

    /// <summary>Books him for a base, if he has none yet and it has room.</summary>
    public bool CheckAIToBaseBackUp(eBASE eBase)
    {
        if (!CheckExceptionToBaseCover(eBase) || BookedBase != BASE_NONE || Match.IsFullBackUp(eBase))
        {
            return false;
        }

        Match.AddBaseBackUp(eBase, Info.eOrderID);
        return true;
    }

    public Vector3 GetPosToBaseBackUP(eBASE eBase)
    {
        eOrders order = Match.GetOrderToBackUp(Info.eOrderID);
        return order != eOrders.None ? Rules.GetBaseBackUpPos(order, eBase) : Behind(GetPosToBase(eBase), LiveBall.GetPosition());
    }

    public Vector3 GetPosToDefenderBackUP(eDefensePosition eDefPos) => Behind(GetPositionToRunTarget(eDefPos), GetPosToBase(BASE_HOME));

    public void SetAnimRunToBaseBackUP(eBASE eBase)
    {
        if (eBase == BASE_NONE)
        {
            VLUtil.LogError("코드체크필수!! 베이스 백업을 위해 달리는데 벡업 대상 베이스 설정이 되지 않았습니다!!({0})", MyPosition);
        }
        else if (RunToSupport(eDefenderAimToRun.BackUpToBase, GetPosToBaseBackUP(eBase), CloseEnough))
        {
            m_pBackUpInfo.m_eBaseOfBackUp = eBase;
            SetLookBallToRunning();
        }
    }

    public void SetAnimRunToDefenderBackUP(eDefensePosition eBackUPDefender)
    {
        float slack = Rules.GetDistToDefenderInTarget() + CloseEnough;
        if (!Rules.IsFielderID(eBackUPDefender))
        {
            VLUtil.LogError("코드체크필수!! 수비수 백업을 위해 달리는데 벡업 대상 수비수 설정이 되지 않았습니다!!({0})", MyPosition);
        }
        else if (RunToSupport(eDefenderAimToRun.BackUpToDefender, GetPosToDefenderBackUP(eBackUPDefender), slack))
        {
            m_pBackUpInfo.m_eDefenderOfBackUp = eBackUPDefender;
            SetLookTargetToRunning(eBackUPDefender);
        }
    }

    public bool CheckToEndRunAnimOfBaseBackUp() => IsMyCatchBallToFirster() || !Match.IsRunningRunner();

    public bool CheckToEndRunAnimOfDefenderBackUp() =>
        !IsMyCatchBallToFirster() && (IsWhoCatchBall() || IsBallState(eBallState.Throw) || LiveBall.GetBoundCount() > 0);

    /// <summary>Whether the ball has been hit to the outfield on his side of second base.</summary>
    public bool CheckAIToRelay() => LiveBall.IsHitFlyBall() && Rules.IsOutFieldDefender(Match.GetCatchBallOfFirster()) && MyPosition switch
    {
        eDefensePosition.BASE2 => Match.GetCatchPosOfFirster().X >= 0,
        eDefensePosition.SHORTSTOP => Match.GetCatchPosOfFirster().X <= 0,
        _ => false,
    };

    /// <summary>The relay spot: half-way from the outfielder to the base where the play will be.</summary>
    public Vector3 GetPosToBroadCast()
    {
        if (IsNowMyThrowCatcher())
        {
            return OnGround(m_pThrowInfo.m_vThrowCatchPos);
        }

        eBASE bag = Match.m_eBookingThrowBase is BASE_NONE or BASE_RELAY ? Match.GetGoalBaseOfFirster() : Match.m_eBookingThrowBase;
        return OnGround(Vector3.Lerp(GetPosToBase(bag), Match.GetCatchPosOfFirster(), 0.5f));
    }

    public void SetAnimRunToRelay(VLTransform? pTarget, eDefensePosition _eDefensePosition)
    {
        if (pTarget == null)
        {
            VLUtil.LogError("코드체크필수!! 중계위치로 달리는데 중계 대상자 설정이 되지 않았습니다!!({0})", MyPosition);
        }
        else if (RunToSupport(eDefenderAimToRun.Relay, GetPosToBroadCast(), CloseEnough))
        {
            (m_pRelayInfo.m_pTarget, m_pRelayInfo.m_eDefPos) = (pTarget, _eDefensePosition);
            SetLookTargetToRunning(pTarget);
        }
    }

    /// <summary>Whether he is still the relay man. The duty ends here once the ball is past him in the infield.</summary>
    public bool IsRelaying()
    {
        if (m_pRelayInfo.m_pTarget == null)
        {
            return false;
        }

        bool isNeeded = LiveBall.GetState() is eBallState.HitToFly or eBallState.ErrorCatch or eBallState.Attach
            || !Rules.IsInGround(LiveBall.GetPosition())
            || IsHaveBall()
            || IsMyThrowCatcher()
            || IsIdleForCatchBall();
        if (!isNeeded)
        {
            m_pRelayInfo.Initialize();
        }

        return isNeeded;
    }

    /// <summary>The nearest man who has come out to relay for him.</summary>
    public VLActionDefender? GetBroadCaster() =>
        AllFielders().Where(mate => mate.m_pRelayInfo.m_pTarget == Actor.tTransform).MinBy(mate => GetDistToTarget(mate.Here));

    public bool CheckToEndRunAnimOfBroadCast() => IsBallState(eBallState.Throw) && !m_pThrowInfo.IsThrowCatcher(MyPosition);

    protected void DropBackUpBooking() => Match.DelBaseBackUp(Info.eOrderID);

    /// <summary>Covers the base he is booked for; if it is taken, backs it up for as long as anybody is running.</summary>
    protected void CoverOrBackUpBookedBase()
    {
        eBASE bag = BookedBase;
        if (bag == BASE_NONE || TryCover(bag))
        {
            return;
        }

        if (CheckToEndRunAnimOfBaseBackUp())
        {
            DropBackUpBooking();
        }
        else
        {
            SetAnimRunToBaseBackUP(bag);
            SetLookBallToRunning();
        }
    }

    /// <summary>An infielder leaves his usual base for the one he is booked for only during a rundown on one of his lines.</summary>
    protected void CoverUnlessRundown(eBASE usualBase, params ReadOnlySpan<eBASE> lines)
    {
        foreach (eBASE line in lines)
        {
            if (IsRundown(line))
            {
                CoverOrBackUpBookedBase();
                return;
            }
        }

        TryCover(usualBase);
    }

    private static Vector3 Behind(Vector3 point, Vector3 seenFrom) =>
        OnGround(point) + (VLMath.GetDirection(OnGround(seenFrom), OnGround(point)) * BackUpDepth);

    private bool RunToSupport(eDefenderAimToRun aim, Vector3 spot, float slack)
    {
        if (IsInPoint(spot, slack))
        {
            return false;
        }

        m_pBackUpInfo.Initialize();
        SetAnimRunToPosition(eDefenderTypeToRun.Normal, aim, spot);
        return true;
    }
}
