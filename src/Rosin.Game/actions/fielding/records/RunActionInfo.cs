namespace Rosin;

/// <summary>The run a fielder is on. A zero point means that there is none.</summary>
public sealed class RunActionInfo
{
    /// <summary>Metres per second.</summary>
    public float m_fSpeed;
    public float m_fHommingAngle;
    public eBASE m_eTargetBase;
    public Vector3 m_vTargetPos;
    public Vector3 m_vBoundBallPos;
    public Vector3 m_vDirection;
    public Vector3 m_vArrivalLookPos;

    /// <summary>How the target moves, so that he can cut it off.</summary>
    public Vector3 m_vTargetDirection;

    /// <summary>The runner or the ball, when he chases one instead of making for a point.</summary>
    public VLTransform? m_pRunTarget;
    public VLTransform? m_pLookingTarget;
    public eDefenderTypeToRun m_eRunType;
    public eDefenderAimToRun m_eAimRun;

    public void Initialize()
    {
        m_fSpeed = m_fHommingAngle = 0;
        m_eTargetBase = eBASE.BASE_NONE;
        m_vTargetPos = m_vBoundBallPos = m_vDirection = m_vArrivalLookPos = m_vTargetDirection = Vector3.Zero;
        m_pRunTarget = m_pLookingTarget = null;
        m_eRunType = eDefenderTypeToRun.None;
        m_eAimRun = eDefenderAimToRun.None;
    }

    public bool IsRunType(eDefenderTypeToRun eRunType) => m_eRunType == eRunType;

    public void SetTargetPos(Vector3 vPos) => m_vTargetPos = vPos;
}
