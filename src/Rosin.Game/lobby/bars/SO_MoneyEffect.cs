namespace Rosin;

/// <summary>How one band of gains flies to its bar: how many coins, how they leave, move and fade.</summary>
public sealed class SO_MoneyEffect
{
    /// <summary>World position of the flight; the bar writes its start position here before each use.</summary>
    public Vector3 v3_Position;
    public Vector3 v3_Rotate;
    public Vector3 v3_Scale;
    public int m_iCrateCount = 5;

    /// <summary>Seconds between two launches.</summary>
    public float m_fCrateGapTime = 0.1f;

    /// <summary>Frames a second of the coin's spin, truncated to a whole number.</summary>
    public float m_fRotateTime = 1;
    public Vector3 m_vDirection;
    public bool m_bRandomDirection;
    public float m_fSpeed;
    public float m_fHomming;
    public Vector3 m_vStartPos;
    public bool m_bCopyValue = true;

    /// <summary>Distance below which a coin fades out.</summary>
    public float m_fAlphaLen;
    public bool m_bRandomStartPoint = true;
    public string m_szSpriteName = "coin_spin_";

    /// <summary>x..y: the range of the start x; z..w: the range of the start y.</summary>
    public Vector4 m_vRandomArea;

    /// <summary>The speed factor over the flight's share of <see cref="m_fCurveTime"/>.</summary>
    public Curve? m_animCurve;
    public float m_fCurveTime;
    public int m_iOneCrateCount = 1;
    public bool m_bSpread;

    /// <summary>A copy that later changes to this asset leave alone.</summary>
    public SO_MoneyEffect Copy() => (SO_MoneyEffect)MemberwiseClone();
}
