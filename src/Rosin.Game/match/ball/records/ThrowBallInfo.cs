namespace Rosin;

/// <summary>The throw in the air, and how many the play has seen.</summary>
public sealed class ThrowBallInfo
{
    public int m_iAllCount;

    /// <summary>Throws to a base or to the cut-off man.</summary>
    public int m_iBaseCount;

    /// <summary>Throws to no base.</summary>
    public int m_iReleaseCount;
    public int m_iBound;
    public int m_iTic;
    public Vector3 m_vStartPos;
    public Vector3 m_vTargetPos;
    public eBASE m_eTargetBase;
    public eDefensePosition m_eCatcher;
    public float m_fPower;
    public Vector3 m_vDirection;

    private const int MostHopsToReceive = 4;

    /// <summary>Forgets the throw; the play's counts stay.</summary>
    public void Initialize()
    {
        m_vStartPos = m_vTargetPos = m_vDirection = Vector3.Zero;
        m_eTargetBase = eBASE.BASE_NONE;
        m_eCatcher = eDefensePosition.NONE;
        m_fPower = m_iBound = m_iTic = 0;
    }

    public void InitToThrowCount() => m_iAllCount = m_iBaseCount = m_iReleaseCount = m_iBound = m_iTic = 0;

    /// <summary>Takes the counts and the launch of <paramref name="source"/>, but not its progress.</summary>
    public void CopyTo(ThrowBallInfo? source)
    {
        if (source == null)
        {
            return;
        }

        m_iAllCount = source.m_iAllCount;
        m_iBaseCount = source.m_iBaseCount;
        m_iReleaseCount = source.m_iReleaseCount;
        m_vStartPos = source.m_vStartPos;
        m_vTargetPos = source.m_vTargetPos;
        m_eTargetBase = source.m_eTargetBase;
        m_eCatcher = source.m_eCatcher;
        m_fPower = source.m_fPower;
        m_vDirection = source.m_vDirection;
    }

    public void ThrowCountting(bool bToBase)
    {
        if (bToBase)
        {
            m_iBaseCount++;
        }
        else
        {
            m_iReleaseCount++;
        }

        m_iAllCount++;
    }

    public void SetTargetBase(eBASE eBase) => m_eTargetBase = eBase;

    public void SetCatcher(eDefensePosition eCatcher) => m_eCatcher = eCatcher;

    public bool IsTargetBase(eBASE eBase) => m_eTargetBase == eBase;

    /// <summary>The throw has bounced so often that it must be fetched.</summary>
    public bool IsChaseBall() => m_iBound > MostHopsToReceive;
}
