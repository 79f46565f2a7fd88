namespace Rosin;

/// <summary>Turns the sky dome slowly.</summary>
public sealed class VLSkyController : Component
{
    /// <summary>Degrees a drawn frame.</summary>
    public float m_rotateSpeed = 0.1f;

    protected override void OnLateFrame() => Transform.Rotate(Vector3.Forward, m_rotateSpeed);
}
