namespace Rosin;

/// <summary>A runner's run in progress.</summary>
public class RunningInfo
{
    public RunParam m_pRunParam = new();
    public eBASE m_eDest;

    /// <summary>The next base on the way to the destination.</summary>
    public eBASE m_eNext;

    /// <summary>The base to run to once the current U-turn ends.</summary>
    public eBASE m_eTurn;
    public eBASE m_eSteal;

    /// <summary>The base awarded by an uncontested advance, such as a walk.</summary>
    public eBASE m_eSafe;
    public float m_fSpeed;
    public Vector3 m_vTarget;
    public Vector3 m_vDirection;

    public void Initialize()
    {
        m_pRunParam.Initialize();
        m_eDest = m_eNext = m_eTurn = m_eSteal = m_eSafe = eBASE.BASE_NONE;
        m_fSpeed = 0;
        m_vTarget = m_vDirection = Vector3.Zero;
    }

    public bool IsRunAim(eRunnerAimToRun eAim) => m_pRunParam.eAimRun == eAim;

    public bool IsRunType(eRunnerTypeToRun eType) => m_pRunParam.eRunType == eType;

    /// <summary>Rewrites the destination of the order only.</summary>
    public void SetChangeDestBase(eBASE eBase) => m_pRunParam.eDest = eBase;
}
