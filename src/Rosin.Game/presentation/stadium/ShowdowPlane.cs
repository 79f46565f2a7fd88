namespace Rosin;

/// <summary>Keeps a shadow quad flat and just above the ground, whatever its parent does.</summary>
public sealed class ShowdowPlane : Component
{
    public Transform? m_trParent;
    public Vector3 vRotate = new(90, 0, 0);

    protected override void OnLateFrame()
    {
        if (m_trParent != null)
        {
            Transform.EulerAngles = vRotate;
            Transform.Position = Transform.Position with { Y = 0.016f };
        }
    }
}
