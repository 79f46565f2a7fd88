namespace Rosin;

/// <summary>One fixed camera view.</summary>
[QRTSerialize]
public sealed class CameraViewData
{
    public int ID;
    public Vector3 Point;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotate;

    public float FOV;
}
