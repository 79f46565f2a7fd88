namespace Rosin;

/// <summary>What the batter has chosen and done at the current pitch.</summary>
public class HitterInfo
{
    private const int DefaultHitTiming = 3;

    public bool m_bIsPower;
    public bool m_bIsDoSwing;
    public bool m_bIsDoHit;
    public bool m_bIsBunt;

    /// <summary>The simulator has fixed the swing, so its timing is not drawn again.</summary>
    public bool m_bSimulCtrl;

    /// <summary>How many frames before the end of the pitch an automatic swing fires.</summary>
    public int m_iHitTiming = DefaultHitTiming;

    public void Initialize()
    {
        m_bIsPower = m_bIsDoSwing = m_bIsDoHit = m_bIsBunt = m_bSimulCtrl = false;
        m_iHitTiming = DefaultHitTiming;
    }
}
