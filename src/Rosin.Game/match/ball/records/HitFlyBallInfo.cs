namespace Rosin;

/// <summary>The ball's record of a batted flight and its prediction. Its counters serve every other free flight too.</summary>
public sealed class HitFlyBallInfo
{
    public readonly SimulInfoToHitFly m_pSimulInfo = new();

    /// <summary>Ticks flown.</summary>
    public int m_iFrame;

    /// <summary>Contacts with the ground, the fence or the stands.</summary>
    public int m_iBoundCnt;

    /// <summary>Contacts that cost speed.</summary>
    public int m_iDecreaseCnt;
    public bool m_bIsSimulation;

    /// <summary>The ball hit the fence over foul ground: foul, whatever follows.</summary>
    public bool m_bIsAbsoluteFoul;

    /// <summary>The hit being flown; null while there is none.</summary>
    public HitInfo m_pHitInfo = null!;

    public eDecisionToHit HitDecision => m_pSimulInfo.m_eDecision;

    public float MaxHeight => m_pSimulInfo.m_fMaxHeight;

    public int MaxHeightTic => m_pSimulInfo.m_iMaxHeightTic;

    public int DecisionBoundCnt => m_pSimulInfo.m_iDecisionBoundCnt;

    public Vector3 DecisionBoundPos => m_pSimulInfo.m_vDecisionBoundPos;

    public ref int CatchTicToUp => ref m_pSimulInfo.m_pCatchInfoToUp.iTic;

    public ref int CatchTicToDown => ref m_pSimulInfo.m_pCatchInfoToDown.iTic;

    public Vector3 CatchPosToUp => m_pSimulInfo.m_pCatchInfoToUp.vCatchPos;

    public Vector3 CatchPosToDown => m_pSimulInfo.m_pCatchInfoToDown.vCatchPos;

    public void Initialize()
    {
        InitToFrameAndBound();
        m_bIsSimulation = m_bIsAbsoluteFoul = false;
        m_pSimulInfo.Initialize();
        m_pHitInfo = null!;
    }

    public void InitToFrameAndBound() => m_iFrame = m_iBoundCnt = m_iDecreaseCnt = 0;

    /// <summary>Takes the counters, the flags and the prediction of <paramref name="source"/>.</summary>
    public void CopyTo(HitFlyBallInfo? source)
    {
        if (source == null)
        {
            return;
        }

        m_iFrame = source.m_iFrame;
        m_iBoundCnt = source.m_iBoundCnt;
        m_iDecreaseCnt = source.m_iDecreaseCnt;
        m_bIsSimulation = source.m_bIsSimulation;
        m_bIsAbsoluteFoul = source.m_bIsAbsoluteFoul;
        m_pSimulInfo.CopyTo(source.m_pSimulInfo);
    }

    /// <summary>
    /// What a prediction must give back when it ends: the counters, the flags and the call. The flight itself is left out,
    /// since the prediction's own takes its place.
    /// </summary>
    public void KeepForPrediction(HitFlyBallInfo source)
    {
        CopyCountersOf(source);
        m_pSimulInfo.m_eDecision = source.m_pSimulInfo.m_eDecision;
        m_pSimulInfo.m_iDecisionBoundCnt = source.m_pSimulInfo.m_iDecisionBoundCnt;
        m_pSimulInfo.m_vDecisionBoundPos = source.m_pSimulInfo.m_vDecisionBoundPos;
    }

    /// <summary>Ends a prediction: goes back to the counters and flags of <paramref name="saved"/> but keeps the result.</summary>
    public void CopySimulationInfoTo(HitFlyBallInfo saved) => CopyCountersOf(saved);

    /// <summary>Ends the prediction of a fumble, which changes the flight but not the call.</summary>
    public void CopySimulationInfoOfCatchErrorTo(HitFlyBallInfo saved)
    {
        CopyCountersOf(saved);
        m_pSimulInfo.m_eDecision = saved.m_pSimulInfo.m_eDecision;
        m_pSimulInfo.m_vDecisionBoundPos = saved.m_pSimulInfo.m_vDecisionBoundPos;
        m_pSimulInfo.m_iDecisionBoundCnt = 0;
    }

    private void CopyCountersOf(HitFlyBallInfo source)
    {
        m_iFrame = source.m_iFrame;
        m_iBoundCnt = source.m_iBoundCnt;
        m_iDecreaseCnt = source.m_iDecreaseCnt;
        m_bIsSimulation = source.m_bIsSimulation;
        m_bIsAbsoluteFoul = source.m_bIsAbsoluteFoul;
    }

    /// <summary>A call that stands keeps the contact that first made it.</summary>
    public void SetDecision(eDecisionToHit eDecision, Vector3 vPos, int iBoundCnt)
    {
        if (eDecision != HitDecision)
        {
            m_pSimulInfo.m_eDecision = eDecision;
            m_pSimulInfo.m_vDecisionBoundPos = vPos;
            m_pSimulInfo.m_iDecisionBoundCnt = iBoundCnt;
        }
    }

    public void SetCatchInfoToUp(Vector3 vPos, int iTic) => m_pSimulInfo.m_pCatchInfoToUp = new() { iTic = iTic, vCatchPos = vPos };

    public void SetCatchInfoToDown(Vector3 vPos, int iTic) => m_pSimulInfo.m_pCatchInfoToDown = new() { iTic = iTic, vCatchPos = vPos };

    /// <summary>Records one tick of a prediction.</summary>
    public void SetFlyHistory(BasicBallInfo? ball, int iTic, int iBoundCnt, int iBoundTic, bool bIsStop)
    {
        if (ball == null)
        {
            return;
        }

        float height = ball.Position.Y;
        if (height > MaxHeight)
        {
            m_pSimulInfo.m_fMaxHeight = height;
            m_pSimulInfo.m_iMaxHeightTic = iTic;
        }

        HitFlyHistory previous = GetFlyHistory(iTic - 1);
        m_pSimulInfo.m_dicFlyHistory[iTic] = new HitFlyHistory
        {
            m_iTic = iTic,
            m_iBoundCnt = iBoundCnt,
            m_iBoundTic = iBoundTic,
            m_bIsStop = bIsStop,
            m_bIsUp = previous.m_vPos.Y < height,
            m_vPos = ball.Position,
            m_vDirection = ball.m_vDirection,
            m_fSpeed = ball.m_fSpeed,
        };

        if (height < Single.Hard.GetDistToCatchBall())
        {
            m_pSimulInfo.m_listTicToCatch.Add(iTic);
        }

        if (previous.m_iBoundCnt != iBoundCnt)
        {
            m_pSimulInfo.m_listTicToBound.Add(iTic);
        }
    }

    public HitFlyHistory GetFlyHistory(int iTic) => m_pSimulInfo.GetFlyHistory(iTic);

    /// <summary>The ticks on which the ball is within a fielder's reach.</summary>
    public List<int> GetCatchInfo() => m_pSimulInfo.m_listTicToCatch;

    /// <summary>Where a contact happens, counted from 0; zero when there is no such contact.</summary>
    public Vector3 GetBoundPos(int iBound) =>
        iBound >= 0 && iBound < m_pSimulInfo.m_listTicToBound.Count
            ? m_pSimulInfo.GetPositionAt(m_pSimulInfo.m_listTicToBound[iBound])
            : Vector3.Zero;

    public Vector3 GetDirToDecisionBoundPos() => DecisionBoundPos.Normalized;

    public bool IsColliderToFence() => m_pSimulInfo.m_bIsColliderToFence;

    public bool IsColliderToPeople() => m_pSimulInfo.m_bIsColliderToPeople;

    public bool IsDecision(eDecisionToHit eDecision) => HitDecision == eDecision;

    public bool IsDecisionToNone() => IsDecision(eDecisionToHit.None);

    public bool IsDecisionToHits() => IsDecision(eDecisionToHit.Hits);

    public bool IsDecisionToFoul() => m_bIsAbsoluteFoul || IsDecision(eDecisionToHit.Foul);

    public bool IsDecisionToHomerun() => HitDecision is eDecisionToHit.HomeRun or eDecisionToHit.NodoubtHomeRun;

    public bool IsNoBound() => m_iBoundCnt == 0;

    public bool IsFirstBound() => m_iBoundCnt == 1;

    public bool IsSimulation() => m_bIsSimulation;
}
