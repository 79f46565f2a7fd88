namespace Rosin;

/// <summary>What runs a camera set-up while it is on the air. Both operations answer its camera.</summary>
public interface ICameraDirector
{
    Camera? StartDirection(Transform? target, bool bFade);

    /// <summary>With <paramref name="bFade"/> the camera stays on, for a cross-fade to take it off.</summary>
    Camera? StopDirection(bool bFade);
}
