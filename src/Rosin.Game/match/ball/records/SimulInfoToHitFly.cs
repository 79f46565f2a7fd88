namespace Rosin;

/// <summary>A predicted flight: the call, the ball at every tick, and when it can be caught.</summary>
public sealed class SimulInfoToHitFly
{
    public eDecisionToHit m_eDecision;

    /// <summary>Which contact made the call, counted from 0.</summary>
    public int m_iDecisionBoundCnt;
    public Vector3 m_vDecisionBoundPos;
    public float m_fMaxHeight;
    public int m_iMaxHeightTic;
    public CatchInfoToHitFly m_pCatchInfoToUp;
    public CatchInfoToHitFly m_pCatchInfoToDown;
    public bool m_bIsColliderToFence;
    public bool m_bIsColliderToPeople;

    /// <summary>The ball came off the fence foul and hopped high on its second contact.</summary>
    public bool m_bIsFoulHop;

    /// <summary>Where the ball entered the stands. It is neither cleared nor copied.</summary>
    public Vector3 m_vPeopleCollPos;
    public Dictionary<int, HitFlyHistory> m_dicFlyHistory = [];

    /// <summary>The ticks on which the ball is within a fielder's reach.</summary>
    public List<int> m_listTicToCatch = [];

    /// <summary>The first tick after each contact.</summary>
    public List<int> m_listTicToBound = [];

    public void Initialize()
    {
        m_eDecision = eDecisionToHit.None;
        m_vDecisionBoundPos = Vector3.Zero;
        m_fMaxHeight = m_iMaxHeightTic = m_iDecisionBoundCnt = 0;
        m_pCatchInfoToUp.InitValue();
        m_pCatchInfoToDown.InitValue();
        m_bIsColliderToFence = m_bIsColliderToPeople = m_bIsFoulHop = false;
        m_dicFlyHistory.Clear();
        m_listTicToCatch.Clear();
        m_listTicToBound.Clear();
    }

    /// <summary>Takes the call and the flight of <paramref name="source"/>.</summary>
    public void CopyTo(SimulInfoToHitFly? source)
    {
        if (source == null)
        {
            return;
        }

        m_eDecision = source.m_eDecision;
        m_iDecisionBoundCnt = source.m_iDecisionBoundCnt;
        m_vDecisionBoundPos = source.m_vDecisionBoundPos;
        CopyOfCatchInfoTo(source);
    }

    /// <summary>Takes the flight of <paramref name="source"/> and keeps the call.</summary>
    public void CopyOfCatchInfoTo(SimulInfoToHitFly source)
    {
        m_fMaxHeight = source.m_fMaxHeight;
        m_iMaxHeightTic = source.m_iMaxHeightTic;
        m_pCatchInfoToUp = source.m_pCatchInfoToUp;
        m_pCatchInfoToDown = source.m_pCatchInfoToDown;
        m_bIsColliderToFence = source.m_bIsColliderToFence;
        m_bIsColliderToPeople = source.m_bIsColliderToPeople;
        m_bIsFoulHop = source.m_bIsFoulHop;
        m_dicFlyHistory = new(source.m_dicFlyHistory);
        m_listTicToCatch = [.. source.m_listTicToCatch];
        m_listTicToBound = [.. source.m_listTicToBound];
    }

    public SimulInfoToHitFly DeepCopy()
    {
        var copy = new SimulInfoToHitFly();
        copy.CopyTo(this);
        return copy;
    }

    public bool IsSettingValue() => m_eDecision != eDecisionToHit.None;

    /// <summary>The record of a tick; an empty one outside the flight.</summary>
    public HitFlyHistory GetFlyHistory(int iTic) => m_dicFlyHistory.TryGetValue(iTic, out HitFlyHistory? history) ? history : new();

    /// <summary>Where the ball is at a tick; zero outside the flight.</summary>
    public Vector3 GetPositionAt(int iTic) => m_dicFlyHistory.TryGetValue(iTic, out HitFlyHistory? history) ? history.m_vPos : default;
}
