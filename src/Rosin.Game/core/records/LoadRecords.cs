namespace Rosin;

/// <summary>The kinds of data that the loader works through.</summary>
public enum eDataType
{
    None,
    Scene,
    LocalTable,
    ServerTable,
    Resources,
    GameData,
    Bundle,
}

/// <summary>One entry of a load list.</summary>
public sealed class VLLoadData
{
    public bool m_IsBackground;
    public eDataType m_eDataType;
    public string m_strName = null!;

    /// <summary>While this answers false, the loader puts the entry off.</summary>
    public Func<bool> m_pTriggerLoadCall = static () => true;

    /// <summary>Loads the entry, and reports its start and its end by name.</summary>
    public Action<VLLoadData, Action<string, VLLoadStartInfo>, Action<string, VLLoadEndInfo>> m_pLoadFunc = null!;
    public float m_fLoadTime;
    public bool m_bIsSuccess;
    public bool m_bIsDone;
}

/// <summary>How the load of one entry ended.</summary>
public sealed class VLLoadEndInfo(bool bIsSuccess = false)
{
    public bool m_bIsSuccess = bIsSuccess;
}

/// <summary>A report on the progress of a load.</summary>
public sealed class VLLoadEvent
{
    public eDataType m_eType;
    public string? m_strFileName;
    public bool m_bIsSuccess;

    /// <summary>Some entry of this load has failed.</summary>
    public bool m_bIsFail;

    /// <summary>Entries in all, and entries finished.</summary>
    public VLPair<int, int> m_pCount = null!;

    /// <summary>Seconds since the load began, and seconds spent on this entry.</summary>
    public VLPair<float, float> m_pTime = null!;

    /// <summary>From 0 to 100.</summary>
    public float m_fPercent;

    /// <summary>A periodic report, rather than one about an entry.</summary>
    public bool m_bIsAsyncPrograss;
}
