namespace Rosin;

/// <summary>A batted or bunted ball as the batter hands it over.</summary>
public sealed class HitInfo
{
    public bool m_bPower;
    public bool m_bIsBunt;

    /// <summary>Speed off the bat, in metres a second.</summary>
    public float m_fPower;
    public Vector3 m_vDirection;

    /// <summary>The point of contact; zero leaves it to the ball.</summary>
    public Vector3 m_vHitPos;
    public eDecisionToHit m_eDecision;
    public eDirectionNine m_eDirSwing;
    public HitData m_pHitData = null!;

    /// <summary>The predicted flight; null until a ball has flown it.</summary>
    public SimulInfoToHitFly m_pSimulInfo = null!;
    public SwingInfo m_pSwingInfo = null!;

    /// <summary>The batter's state for the swing, or -1.</summary>
    public int m_iStateToSwing = -1;
    public int m_iTotalFrame;

    public void Initialize()
    {
        m_bPower = m_bIsBunt = false;
        SetInfo(0, Vector3.Zero, Vector3.Zero);
        m_eDecision = eDecisionToHit.None;
        m_pSimulInfo = null!;
        m_pSwingInfo = null!;
        m_iStateToSwing = -1;
        m_iTotalFrame = 0;
    }

    public void SetInfo(float fPower, Vector3 vDirection, Vector3 vHitPos) =>
        (m_fPower, m_vDirection, m_vHitPos) = (fPower, vDirection, vHitPos);
}
