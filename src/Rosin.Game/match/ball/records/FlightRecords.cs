namespace Rosin;

/// <summary>The ball at one tick of a predicted flight.</summary>
public sealed class HitFlyHistory
{
    public int m_iTic;

    /// <summary>Contacts before this tick.</summary>
    public int m_iBoundCnt;

    /// <summary>The tick of the first contact; -1 before it.</summary>
    public int m_iBoundTic;

    /// <summary>This is the flight's last record.</summary>
    public bool m_bIsStop;
    public bool m_bIsUp;
    public Vector3 m_vPos;
    public Vector3 m_vDirection;
    public float m_fSpeed;
}

/// <summary>When and where a fly ball passes the height of a catch.</summary>
public struct CatchInfoToHitFly
{
    public int iTic;
    public Vector3 vCatchPos;

    public void InitValue() => this = default;
}

/// <summary>The launch of a throw or of a loose pitch. A zero start means from where the ball is.</summary>
public struct BaseFlyInfo
{
    public float m_fPower;
    public Vector3 m_vDirection;
    public Vector3 m_vStartPos;
    public Vector3 m_vEndPos;

    public void SetInfo(float fPower, Vector3? vDirection = null, Vector3? vStartPos = null, Vector3? vEndPos = null)
    {
        m_fPower = fPower;
        m_vDirection = vDirection.GetValueOrDefault();
        m_vStartPos = vStartPos.GetValueOrDefault();
        m_vEndPos = vEndPos.GetValueOrDefault();
    }
}
