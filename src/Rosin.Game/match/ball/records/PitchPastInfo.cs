namespace Rosin;

/// <summary>One tick of a pitch's path.</summary>
public sealed class PitchPastInfo
{
    public float m_fSpeed;
    public Vector3 m_vDirection;
    public Vector3 m_vPosition;
}
