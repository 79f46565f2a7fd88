/*
 * Keeps a copy of one pitch and its judged result, filled by VLActionPitcher.SetBeforePitchInfo,
 * with a pitch type of None marking it as empty.
 */
namespace Rosin;

/// <summary>The previous pitch and what came of it, from which the coach picks the next.</summary>
public sealed class BeforePitchInfo
{
    public ePitchType m_ePitchType;
    public Vector2 m_vPitchPos;
    public float m_fGaugeSpeed;
    public float m_fGaugeControll;
    public eDirection m_eErrorDirection;
    public bool m_bIsMistake;
    public bool m_bIsSwing;
    public bool m_bIsBunt;
    public bool m_bIsStrike;
    public bool m_bIsBall;

    public void Initialize()
    {
        m_ePitchType = ePitchType.None;
        m_vPitchPos = Vector2.Zero;
        m_fGaugeSpeed = m_fGaugeControll = 0;
        m_eErrorDirection = eDirection.None;
        m_bIsMistake = m_bIsSwing = m_bIsBunt = m_bIsStrike = m_bIsBall = false;
    }

    public bool IsSetData() => m_ePitchType != ePitchType.None;

    /// <summary>
    /// Also true of an empty record, because Initialize clears both flags; IsSetData tells the two
    /// apart.
    /// </summary>
    public bool IsNoSwing() => !m_bIsSwing && !m_bIsBunt;
}
