namespace Rosin;

/// <summary>What came of the bat meeting, or missing, the ball.</summary>
public sealed class HitData
{
    /// <summary>Speed off the bat; 0 for a miss.</summary>
    public float m_fPower;
    public Vector3 m_vDirection;

    /// <summary>The power was limited to less than the maximum.</summary>
    public bool m_bIsPointBalance;

    /// <summary>The side on which the ball missed the hitting area; none on contact.</summary>
    public eDirection3D m_eDirToHitFail;

    /// <summary>What the timing gauge shows.</summary>
    public float m_fHitTiming;
    public Vector3 m_vBallPos;
    public Vector3 m_vBeforeBallPos;
    public Vector3 m_vArriveBallPos;
    public Bounds m_pAreaBound;
    public SwingInfo m_pSwingInfo = null!;
}
