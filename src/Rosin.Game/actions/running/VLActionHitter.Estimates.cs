namespace Rosin;

// The race against the ball: how many ticks the defence needs to get it to a base, and whether he is there first.
public partial class VLActionHitter
{
    private const int NoEstimate = -1;

    /// <summary>The ticks of a ball that nobody can reach.</summary>
    private const int Never = int.MaxValue;

    /// <summary>Metres of throw beyond which he may underrate the fielder's arm.</summary>
    private const float LongThrowDistance = 50;
    private const float WildThrowReach = 300;
    private const float WildThrowHeight = 0.3f;

    /// <summary>Who asked for the last estimate and in which phase of the ball, so that he does not change his mind every tick.</summary>
    public int m_iCheckBallState = NoEstimate;

    /// <summary>The last answer of <see cref="IsMyFastThanBall"/>.</summary>
    public bool m_bRun;

    private enum BallPhase
    {
        None,
        Held,
        Loose,
        Thrown,
    }

    /// <summary>Whether he beats the ball to a base. Asked again with the same key in the same phase, he sticks to his answer.</summary>
    public bool IsMyFastThanBall(eBASE eDest, eBASE eNext, eDirectionToDepth eDir, int iDelimiter)
    {
        int lastEstimate = m_iCheckBallState;
        int ballTicks = GetTicToBallOfState(GetPosToBase(eDest), iDelimiter);
        if (m_iCheckBallState != lastEstimate)
        {
            m_bRun = GetTicAroundBases(eNext, eDest, eDir) < ballTicks;
        }

        return m_bRun;
    }

    /// <summary>The defence's ticks to get the ball to a point; 0 when this key has just been answered in this phase.</summary>
    public int GetTicToBallOfState(Vector3 vPos, int iDelimiter)
    {
        VLBall? ball = CurrentBall;
        if (ball == null)
        {
            return 0;
        }

        BallPhase phase = GetPhase(ball);
        if (phase == BallPhase.None || !BeginEstimate(iDelimiter, phase))
        {
            return 0;
        }

        long ticks = phase switch
        {
            BallPhase.Held => EstimateHeldBall(ball, vPos),
            BallPhase.Loose => EstimateLooseBall(vPos),
            _ => EstimateThrownBall(ball, vPos),
        };
        return AtMostNever(ticks + m_pBaseInfo.m_iDeviationTic);
    }

    /// <summary>Ticks for the first fielder to reach the batted ball and send it to a point, through the relay man if one is out.</summary>
    public int GetTicToDefRunAndThrow(Vector3 vPos)
    {
        VLActionDefender? fielder = GetFirstCatcher();
        Vector3 catchPoint = Single.GameState.GetCatchPosOfFirster();
        if (fielder == null || catchPoint == Vector3.Zero)
        {
            return Never;
        }

        long fieldingTicks = Math.Max(GetTicToDefRunOf(fielder, catchPoint), GetTicToBallOf(catchPoint));
        VLActionDefender? relayMan = Single.Engine.GetActionOutToDefender(Single.GameState.GetCatchBallOfFirster());
        if (relayMan == null)
        {
            return AtMostNever(fieldingTicks + GetTicToDefThrowOf(fielder, catchPoint, vPos) + GetTicToDefDelay(fielder));
        }

        Vector3 relayPoint = relayMan.GetPosToBroadCast();
        return AtMostNever(fieldingTicks + fielder.GetTicToThrow(relayPoint) + relayMan.GetTicToThrow(relayPoint, vPos));
    }

    public int GetTicToBallOf(Vector3 vPos)
    {
        VLBall? ball = CurrentBall;
        return ball == null ? 0 : Single.Physics.GetTicToMove(ball.GetPosition(), vPos, ball.GetDirection(), ball.GetSpeed());
    }

    public int GetTicToDefThrowOf(VLActionDefender? pDefender, Vector3 vPos) => pDefender == null ? 0 : pDefender.GetTicToDefThrowOf(vPos);

    public int GetTicToDefThrowOf(VLActionDefender? pDefender, Vector3 vCatchPos, Vector3 vPos) =>
        pDefender == null ? 0 : pDefender.GetTicToThrow(vCatchPos, vPos);

    public int GetTicToDefRunOf(VLActionDefender? pDefender, Vector3 vPos) => pDefender == null ? 0 : pDefender.GetTicToMove(vPos);

    /// <summary>Ticks until the fielder has finished a motion that he cannot break off.</summary>
    public int GetTicToDefDelay(VLActionDefender? pDefender) =>
        pDefender == null
        || pDefender.IsStateToRun()
        || pDefender.IsStateToImmediatelyMotion()
        || pDefender.IsEndAnim()
        || pDefender.IsLoopAnim()
            ? 0
            : pDefender.GetTicToLeft();

    /// <summary>On a long throw he may, by his team's temperament, credit the defence with too many ticks and so overrun.</summary>
    public void SetDeviationTic(float fDist, VLActionDefender? pDefender)
    {
        if (pDefender == null || fDist <= LongThrowDistance || Single.Hard.IsTutorialMode(Single.GameInfo.GameMode))
        {
            return;
        }

        pd_AIDifficulty temperament = Info.m_pTeamInfo.AI;
        if (VLUtil.RandomTrue(temperament.OverRunCheck * 0.01f))
        {
            m_pBaseInfo.m_iDeviationTic = temperament.OverRunTic;
        }
    }

    /// <summary>Whether the fielder with the ball stands on the base that he left.</summary>
    public bool IsSameSafeBaseToDefenderPosition()
    {
        VLBall? ball = CurrentBall;
        VLActor? holder = ball == null ? null : ball.GetAttachActor();
        return holder != null && IsInBase(m_eBaseOfSafe, holder);
    }

    private static int AtMostNever(long ticks) => (int)Math.Min(ticks, Never);

    private static BallPhase GetPhase(VLBall ball) =>
        ball.IsState(eBallState.Attach) ? BallPhase.Held
        : ball.IsState(eBallState.HitToFly) || ball.IsState(eBallState.ErrorCatch) || ball.IsState(eBallState.PitchFly) ? BallPhase.Loose
        : ball.IsState(eBallState.Throw) ? BallPhase.Thrown
        : BallPhase.None;

    private static VLActionDefender? GetFielder(eDefensePosition position) =>
        position == eDefensePosition.NONE ? null : Single.Engine.GetActionToDefender(position);

    private static VLActionDefender? GetFirstCatcher() => GetFielder(Single.GameState.GetCatchBallOfFirster());

    /// <summary>Where a wild throw will meet a wall or a fence, if it does.</summary>
    private static Vector3? FindEndOfWildThrow(ThrowBallInfo wildThrow)
    {
        Vector3 start = wildThrow.m_vStartPos with { Y = WildThrowHeight };
        Vector3 end = (wildThrow.m_vStartPos + (wildThrow.m_vDirection * WildThrowReach)) with { Y = WildThrowHeight };
        return Single.Physics.CheckGroundCollision(start, end, 0.05f, out CastHit hit) ? hit.Point : null;
    }

    private bool BeginEstimate(int key, BallPhase phase)
    {
        if (key == EstimateKey.Fresh)
        {
            return true;
        }

        int estimate = key + (int)phase;
        bool isNew = estimate != m_iCheckBallState;
        m_iCheckBallState = estimate;
        return isNew;
    }

    private long EstimateHeldBall(VLBall ball, Vector3 point)
    {
        VLActionDefender? holder = ball.GetAttachAction();
        if (holder == null)
        {
            return 0;
        }

        int ticks = GetTicToDefThrowOf(holder, point);
        SetDeviationTic(GetDistToTarget(holder.Actor.GetPosition(), point), holder);
        return ticks;
    }

    private long EstimateLooseBall(Vector3 point)
    {
        int ticks = GetTicToDefRunAndThrow(point);
        SetDeviationTic(GetDistToTarget(Single.GameState.GetCatchPosOfFirster(), point), GetFirstCatcher());
        return ticks;
    }

    private long EstimateThrownBall(VLBall ball, Vector3 point)
    {
        ThrowBallInfo thrown = ball.ThrowInfo;
        VLActionDefender? receiver = GetFielder(thrown.m_eCatcher);
        Vector3 nextThrowFrom = thrown.m_vTargetPos;
        long ticks = (long)GetTicToBallOf(nextThrowFrom) + GetTicToDefThrowOf(receiver, nextThrowFrom, point);

        if (receiver != null && receiver.m_pThrowInfo.m_bIsError)
        {
            Vector3? pickUp = FindEndOfWildThrow(thrown);
            nextThrowFrom = pickUp ?? Vector3.Zero;
            if (pickUp != null)
            {
                int chaseTicks = receiver.GetTicToMove(nextThrowFrom, receiver.Info.GetStatToRunSpeedOfDefender());
                ticks = (long)GetTicToBallOf(nextThrowFrom) + chaseTicks + GetTicToDefThrowOf(receiver, nextThrowFrom, point);
            }
        }

        SetDeviationTic(GetDistToTarget(nextThrowFrom, point), receiver);
        return ticks;
    }

    /// <summary>His own ticks to a base at a full run, touching each base on the way.</summary>
    private int GetTicAroundBases(eBASE next, eBASE dest, eDirectionToDepth heading)
    {
        int ticks = m_bIsLineToTurn ? Single.Timer.GetFixedTicToAnimFrame(GetFrameToUTurn()) : 0;
        Vector3 from = Actor.GetPosition();
        for (eBASE bag = next; bag != dest && bag != eBASE.BASE_NONE && dest != eBASE.BASE_NONE; bag = GetNextBase(bag, heading))
        {
            Vector3 to = GetPosToBase(bag);
            ticks += GetTicToNoStopRunner(from, to, eRunnerTypeToRun.Normal);
            from = to;
        }

        return ticks + GetTicToRunner(from, GetPosToBase(dest), eRunnerTypeToRun.Normal, eRunnerTypeToStop.Normal);
    }

    /// <summary>One key for each question that he asks about the ball.</summary>
    private static class EstimateKey
    {
        public const int BallToNextBase = 100;
        public const int BallToSafeBase = 110;
        public const int ReturnOnFly = 2000;
        public const int TurnBack = 3000;
        public const int ExtraBase = 4000;
        public const int KeepExtraBase = 5000;
        public const int TurnAgain = 6000;
        public const int Advance = 7000;
        public const int TagUp = 8000;
        public const int ReturnFromIdle = 9000;

        /// <summary>Always computed, and not remembered.</summary>
        public const int Fresh = 9999;
    }
}
