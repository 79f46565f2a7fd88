namespace Rosin;

/// <summary>One runner's attempt to steal.</summary>
public class StealRunInfo
{
    public eEnterOrder m_eRunner;

    /// <summary>The base that he left.</summary>
    public eBASE m_eMainBase;

    /// <summary>The base that he stands on; none while he runs.</summary>
    public eBASE m_eSafeBase;

    public StealRunInfo()
    {
    }

    public StealRunInfo(StealRunInfo pCopy) =>
        (m_eRunner, m_eMainBase, m_eSafeBase) = (pCopy.m_eRunner, pCopy.m_eMainBase, pCopy.m_eSafeBase);

    public bool IsStealSuccess() => m_eMainBase != eBASE.BASE_HOME && Single.Hard.GetBaseDist(m_eSafeBase, m_eMainBase) > 0;
}
