namespace Rosin;

// Whose ball it is, where to chase it, and handing a loose one to somebody else.
public partial class VLActionDefender
{
    private const string NoBallToChase = "코드체크필수!! 공을 추적하며 달리는데 목적지 설정이 되지 않았습니다!!({0})";

    public bool IsWaitToTrackingBall() => CheckExceptionToTrackingBall() && Match.GetCatchInfo(MyPosition) is { m_iTicToStatOfWait: > 0 };

    public bool IsIdleForCatchBall() => m_pIdleInfo.IsIdleForCatchBall();

    public bool CheckExceptionToTrackingBall() => !IsWhoCatchBall() && IsMyCatchBallToFirster();

    /// <summary>Whether the batted ball or loose pitch is his to go for. Asking marks him when he will only just miss it.</summary>
    public bool IsMyCatchBallToFirster()
    {
        if (!IsBallInFlight())
        {
            return false;
        }

        bool hasNearMiss = Match.GetFakeCatchInfo(MyPosition) != null;
        m_bFakeCatch |= hasNearMiss;
        return hasNearMiss || Match.IsCatchBallToFirster(MyPosition);
    }

    public bool IsMyCatchFlyBall() => IsFlyBallUp() && Match.IsFlyCatchMan(MyPosition);

    public bool IsNowMyThrowCatcher() => m_pThrowInfo.IsThrowCatcher(MyPosition) && IsBallState(eBallState.Throw);

    public bool CheckToEndRunAnimOfTrackingBall()
    {
        VLJudge umpire = Single.Judge;
        return umpire.m_bIsHomeRun || umpire.m_bIsGroundRuleDouble || umpire.m_bIsFoul || !CheckExceptionToCatchBall();
    }

    public bool CheckCancelHitsPlay() => !Match.Is3Out() && Match.IsRunningRunner();

    public eBASE GetBaseToFirstRuningRunner() => Match.GetGoalBaseOfFirstRunner();

    /// <summary>The point to chase the ball to; zero when he should stay where he is for now.</summary>
    public Vector3 CheckAIToTrackingBall(bool bCheckWait)
    {
        if ((IsOnePlayer() && m_bRunControll) || CheckToEndRunAnimOfTrackingBall())
        {
            return Vector3.Zero;
        }

        if (!IsBallInFlight())
        {
            return TrackThrow();
        }

        if (!CheckExceptionToTrackingBall() || MyCandidate is not { } candidate)
        {
            return Vector3.Zero;
        }

        if (bCheckWait && candidate.m_iTicToStatOfWait > 0 && --candidate.m_iTicToStatOfWait > 0)
        {
            return Vector3.Zero;
        }

        Vector3 point = OnGround(candidate.m_pBallHistory.m_vPos);
        return point == Here ? Vector3.Zero : point;
    }

    public void SetAnimRunToTrackingBall(Vector3 vDest, Vector3 vArrivalLookPos = default, float fHommingAngle = 0)
    {
        if (vDest == Vector3.Zero)
        {
            VLUtil.LogError(NoBallToChase, MyPosition);
        }
        else if (!IsInDistanceToDest(vDest))
        {
            SetActionDataToRunOfBall(vDest, vArrivalLookPos, fHommingAngle);
            SetAnimRun(m_pRunInfo.m_fSpeed, NoAngle);
        }
    }

    /// <summary>Leaves a thrown ball to the fielder nearest to it; none when it is not his to give.</summary>
    public virtual eDefensePosition ChangeCatcher(bool bStartThrow, bool bPass, int iChangeCatcher)
    {
        if (!MayHandOver(bStartThrow, bPass))
        {
            return eDefensePosition.NONE;
        }

        Vector3 ball = LiveBall.GetPosition();
        VLActionDefender? nearest = FieldersInOnThrow().MinBy(fielder => fielder.GetDistToTarget(ball));
        eDefensePosition receiver = eDefensePosition.NONE;
        if (nearest != null)
        {
            receiver = nearest.MyPosition;
            HandOverTo(nearest);
        }

        LiveBall.ThrowInfo.SetCatcher(receiver);
        return receiver;
    }

    /// <summary>Leaves a thrown ball to the fielder whom the other PvP client chose.</summary>
    public void ChangeCatcher(bool bStartThrow, bool bPass, eDefensePosition eCatcher, int iChangeCatcher)
    {
        WritePvPLog($"ChangeCatcher_1/{eCatcher}/{m_pThrowInfo.m_eThrowCatchDefPos}/{MyPosition}/{bStartThrow}"
            + $"/{m_pThrowInfo.m_eThrowerDefPos}/{MyPosition}/{bPass}");
        if (!MayHandOver(bStartThrow, bPass))
        {
            return;
        }

        VLActionDefender? receiver = FielderAt(eCatcher);
        if (receiver != null)
        {
            WritePvPLog("ChangeCatcher_2");
            HandOverTo(receiver);
        }

        if (iChangeCatcher == 0)
        {
            GiveUpThrowTo(eCatcher);
        }

        LiveBall.ThrowInfo.SetCatcher(eCatcher);
        WritePvPLog("ChangeCatcher_3");
    }

    /// <summary>The ball squirts away from the user's fielder.</summary>
    public void SetOnePlayerNotCatchBall()
    {
        VLBall ball = LiveBall;
        foreach (VLActionDefender fielder in AllFielders())
        {
            var squirt = new Vector3(VLUtil.RandomRange(1, 3) * DrawSign(), 0, VLUtil.RandomRange(1, 3));
            MarkAsMyLooseBall(fielder.m_pThrowInfo);
            fielder.m_pThrowInfo.m_fThrowSpeed = ball.GetSpeed() * 0.5f;
            fielder.m_pThrowInfo.m_vThrowPos = ball.GetPosition() + (squirt * DrawSign());
        }

        LaunchThrow(ball.GetPosition());
        Match.InitCatchInfo();
        Model.SetFaceExpression(eFaceExpression.Surpris);
        ChargeError();
        Info.m_fBPToError = 0;

        static int DrawSign() => VLUtil.RandomTrue(0.5f) ? 1 : -1;
    }

    private CatchBallInfo? MyCandidate => m_bFakeCatch ? Match.GetFakeCatchInfo(MyPosition) : Match.GetCatchInfo(MyPosition);

    /// <summary>Whether the ball is a batted one, a muffed one or a loose pitch, whose flight has been predicted.</summary>
    private static bool IsBallInFlight() => LiveBall != null && (LiveBall.IsHitFlyBall() || LiveBall.IsPitchFlyBall());

    private static IEnumerable<VLActionDefender> FieldersInOnThrow() =>
        AllFielders().Where(fielder => fielder.m_pThrowInfo.m_eThrowerDefPos != eDefensePosition.NONE);

    /// <summary>Whether the throw has sailed or is bouncing away, so that it must be run down.</summary>
    private bool IsThrowLoose() => IsBallState(eBallState.Throw) && (m_pThrowInfo.m_bIsError || LiveBall.ThrowInfo.IsChaseBall());

    private Vector3 TrackThrow()
    {
        if (LiveBall.ThrowInfo.IsChaseBall())
        {
            return LiveBall.GetPosition();
        }

        ThrowActionInfo thrown = m_pThrowInfo;
        bool seesItOffLine = GroundDistanceTo(thrown.m_vThrowPos) > Rules.GetDistToDefenderInTarget()
            && thrown.m_iDelayTic-- <= 0
            && thrown.m_vThrowPos != thrown.m_vThrowCatchPos;
        return seesItOffLine ? thrown.m_vThrowPos : Vector3.Zero;
    }

    private bool MayHandOver(bool mustBeThrower, bool always) =>
        always || (m_pThrowInfo.IsThrowCatcher(MyPosition) && (!mustBeThrower || IsMyOrder(m_pThrowInfo.m_eThrowerDefPos)));

    private void HandOverTo(VLActionDefender receiver)
    {
        m_pThrowInfo.m_eThrowCatchDefPos = receiver.m_pThrowInfo.m_eThrowCatchDefPos = receiver.MyPosition;
        receiver.m_pThrowInfo.m_iDelayTic = 0;
    }

    /// <summary>Once the user's fielder has let a throw go by, everybody treats it as loose.</summary>
    private void GiveUpThrowTo(eDefensePosition receiver)
    {
        if (receiver == eDefensePosition.NONE || IsMyOrder(receiver))
        {
            return;
        }

        foreach (VLActionDefender fielder in FieldersInOnThrow())
        {
            fielder.m_pThrowInfo.m_bIsError = true;
        }

        m_bAutoBackup = true;
        m_fCatchLen = float.MaxValue;
    }

    private void MarkAsMyLooseBall(ThrowActionInfo record)
    {
        record.m_bIsError = true;
        record.m_eThrowerDefPos = record.m_eThrowCatchDefPos = MyPosition;
    }
}
