namespace Rosin;

/// <summary>What the pitcher chose for one pitch.</summary>
public sealed class PitchInfo
{
    public ePitchType m_ePitchType;

    /// <summary>The aim, in the plane of the strike zone.</summary>
    public Vector2 m_vPitchPos;

    /// <summary>Where a mistake pitch goes instead.</summary>
    public Vector2 m_vErrorPos;
    public float m_fGaugeSpeed;
    public float m_fGaugeControll;

    /// <summary>The side of a wild pitch; none for any other.</summary>
    public eDirection m_eErrorDirection;

    /// <summary>The pitch type's break is not added to the aim.</summary>
    public bool m_bNoConvertPitchDirection;
    public bool m_bIntentionFourBall;
    public bool m_bPower;
    public bool m_bIsMistake;

    /// <summary>The record built from this choice; null before that.</summary>
    public BasePitchInfo m_pBasePitchInfo = null!;

    public void InitPitchInfo()
    {
        m_ePitchType = ePitchType.None;
        m_vPitchPos = m_vErrorPos = Vector2.Zero;
        m_fGaugeSpeed = m_fGaugeControll = 0;
        m_eErrorDirection = eDirection.None;
        m_bNoConvertPitchDirection = m_bIntentionFourBall = m_bPower = m_bIsMistake = false;
        m_pBasePitchInfo = null!;
    }

    public void SetPitchType(ePitchType eType)
    {
        VLUtil.Verify(eType != ePitchType.None, "투구타입 설정오류!! 투구타입이 None입니다.");
        m_ePitchType = eType;
    }

    public void SetGaugeSpeed(float fGauge) => m_fGaugeSpeed = fGauge;

    public void SetGaugeControll(float fGauge) => m_fGaugeControll = fGauge;

    public void SetPitchPos(Vector3 vPos) => m_vPitchPos = vPos.To2D();

    public void SetDirToErrorPitch(eDirection eSide) => m_eErrorDirection = eSide;

    public eDirection GetDirToErrorPitch() => m_eErrorDirection;

    public bool IsErrorPitch() => m_eErrorDirection != eDirection.None;

    public bool IsMistake() => m_bIsMistake;

    public bool IsErrorOrMistake() => IsErrorPitch() || IsMistake();
}
