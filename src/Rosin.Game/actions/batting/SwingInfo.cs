namespace Rosin;

/// <summary>The inputs of one swing or bunt, from which the coach computes the contact.</summary>
public class SwingInfo
{
    public ePitchType m_ePitchType;
    public float m_fStatPitch;
    public float m_fStatPitchSpin;
    public float m_fStatContact;
    public float m_fStatPower;
    public bool m_bIsAISwing;
    public bool m_bIsAutoSwing;
    public bool m_bIsPitcherMistake;

    /// <summary>The bat point, in the space of the strike zone.</summary>
    public Vector3 m_vBatPos;
    public Vector3 m_vTraceBatErrorPos;

    /// <summary>Frames from the start of the swing to the contact.</summary>
    public float m_fSwingReadyTic;
    public bool m_bIsPower;
    public eDirection m_eDirToBatting;
    public float m_fHitBalancePoint;

    /// <summary>Degrees; positive is toward first base.</summary>
    public float m_fBuntDirection;

    public void Initialize()
    {
        m_ePitchType = default;
        m_eDirToBatting = eDirection.None;
        m_fStatPitch = m_fStatPitchSpin = m_fStatContact = m_fStatPower = 0;
        m_fSwingReadyTic = m_fHitBalancePoint = m_fBuntDirection = 0;
        m_bIsAISwing = m_bIsAutoSwing = m_bIsPitcherMistake = m_bIsPower = false;
        m_vBatPos = m_vTraceBatErrorPos = Vector3.Zero;
    }
}
