namespace Rosin;

/// <summary>Eases a vector over time. It starts at the vector called "to" and ends at the one called "from".</summary>
public sealed class VLVectorMovement : VLControlValue
{
    private Vector3 m_vTo;
    private Vector3 m_vFrom;
    private Vector3 m_vValue;

    public void Reset(float fTime, Vector3 vTo, Vector3 vFrom, Easing eMethod, bool bSteeperCuvers)
    {
        m_vValue = m_vTo = vTo;
        m_vFrom = vFrom;
        SetInfo(fTime, bSteeperCuvers, eMethod, null, 0);
    }

    public override void Update()
    {
        base.Update();
        m_vValue = (m_vTo * (1 - m_fFactor)) + (m_vFrom * m_fFactor);
    }

    public Vector3 GetValue() => m_vValue;
}
