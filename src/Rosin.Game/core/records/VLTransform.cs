namespace Rosin;

/// <summary>Where the simulation has a player or a ball, now and one step earlier.</summary>
public sealed class VLTransform
{
    public Vector3 m_vPos;
    public Vector3 m_vBeforePos;

    /// <summary>Where a runner takes his lead. It is neither reset nor copied with the rest.</summary>
    public Vector3 m_vBaseLeadPos;
    public Vector3 m_vScale;
    public Quaternion m_qRot;
    public eEnterOrder m_eOrderID;

    public VLTransform() => Initialize();

    public void Initialize()
    {
        m_vPos = m_vBeforePos = m_vScale = Vector3.Zero;
        m_qRot = Quaternion.Identity;
        m_eOrderID = eEnterOrder.NONE;
    }

    /// <summary>Takes the pose of <paramref name="pCopy"/>.</summary>
    public void CopyTo(VLTransform pCopy)
    {
        m_vPos = pCopy.m_vPos;
        m_vBeforePos = pCopy.m_vBeforePos;
        m_vScale = pCopy.m_vScale;
        m_qRot = pCopy.m_qRot;
        m_eOrderID = pCopy.m_eOrderID;
    }

    public VLTransform DeepCopy()
    {
        var copy = new VLTransform();
        copy.CopyTo(this);
        return copy;
    }
}
