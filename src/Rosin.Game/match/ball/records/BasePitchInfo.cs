namespace Rosin;

/// <summary>A pitch as it is handed to the ball: all that its path is computed from.</summary>
public sealed class BasePitchInfo
{
    public ePitchType m_ePitchType;

    /// <summary>This record's own copies of the designed path's points, keyed from 0.</summary>
    public Dictionary<int, PitchingPointData>? m_dicPitchPoint;

    /// <summary>The pitcher's velocity as a share of the best possible.</summary>
    public float m_fStatPitch;

    /// <summary>1 less his movement as a share of the best possible: the smaller, the more the ball moves.</summary>
    public float m_fMovement;
    public float m_fStatControll;
    public float m_fGaugeSpeed;
    public float m_fGaugeControll;
    public int m_iRandControll;

    /// <summary>The release point.</summary>
    public Vector3 m_vStartPos;

    /// <summary>The aim. In the ball's copy it becomes the real arrival point once the path is built.</summary>
    public Vector3 m_vEndPos;

    /// <summary>The miss in control, added to the aim.</summary>
    public Vector3 m_vErrorPos;

    /// <summary>The pitch type's break, added to the aim.</summary>
    public Vector3 m_vConvertPos;

    public void Initialize()
    {
        m_ePitchType = ePitchType.None;
        m_dicPitchPoint = null;
        m_fStatPitch = m_fMovement = m_fStatControll = m_fGaugeSpeed = m_fGaugeControll = m_iRandControll = 0;
        m_vStartPos = m_vEndPos = m_vErrorPos = m_vConvertPos = Vector3.Zero;
    }

    /// <summary>Takes every value of <paramref name="source"/>.</summary>
    public void CopyTo(BasePitchInfo? source)
    {
        if (source == null)
        {
            return;
        }

        m_ePitchType = source.m_ePitchType;
        m_fStatPitch = source.m_fStatPitch;
        m_fMovement = source.m_fMovement;
        m_fStatControll = source.m_fStatControll;
        m_fGaugeSpeed = source.m_fGaugeSpeed;
        m_fGaugeControll = source.m_fGaugeControll;
        m_iRandControll = source.m_iRandControll;
        m_vStartPos = source.m_vStartPos;
        m_vEndPos = source.m_vEndPos;
        m_vErrorPos = source.m_vErrorPos;
        m_vConvertPos = source.m_vConvertPos;
        SetPitchPoint(source.m_dicPitchPoint);
    }

    public BasePitchInfo DeepCopy()
    {
        var copy = new BasePitchInfo();
        copy.CopyTo(this);
        return copy;
    }

    public void SetPitchPoint(Dictionary<int, PitchingPointData>? points) =>
        m_dicPitchPoint = points?.ToDictionary(point => point.Key, point => point.Value.DeepCopy()) ?? m_dicPitchPoint;

    public bool IsSettingValue() => m_ePitchType != ePitchType.None && m_dicPitchPoint != null;
}
