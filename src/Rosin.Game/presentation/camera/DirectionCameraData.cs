namespace Rosin;

/// <summary>One shot of a scripted camera sequence.</summary>
[CopiedWithOwner]
public sealed class DirectionCameraData
{
    /// <summary>Whether the shot moves the camera or what it looks at.</summary>
    public DirectionCameraController.eDirectionType directionType;

    public string tweenEventName = "";

    /// <summary>The path on whose first node the shot starts.</summary>
    public string tweenPathName = "";

    public bool useCameraPosition;
    public Vector3 cameraPosition;
    public bool useTargetPosition;
    public Vector3 targetPosition;
    public bool useZoom;
    public float startZoomTime;
    public float playZoomTime = 1;
    public float startFOV = 40;
    public float endFOV = 40;
}
