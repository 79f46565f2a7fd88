/*
 * Moves the transform to a random offset from its rest position each frame while shake lasts, then
 * puts it back. The rest position is read on enabling, and each offset starts from it, so the
 * shaking does not drift.
 */
namespace Rosin;

/// <summary>Shakes a transform for as many seconds as <see cref="shake"/> is given.</summary>
public sealed class CameraShake : Component
{
    public Transform camTransform = null!;
    public float shake;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1;

    private Vector3 originalPos;

    protected override void OnCreate()
    {
        if (camTransform == null)
        {
            camTransform = Transform;
        }
    }

    protected override void OnEnable() => originalPos = camTransform.LocalPosition;

    protected override void OnFrame()
    {
        camTransform.LocalPosition = shake > 0 ? originalPos + (Rng.Decor.InsideUnitSphere * shakeAmount) : originalPos;
        // A decreaseFactor of 2 uses up the time twice as fast.
        shake = shake > 0 ? shake - (Time.Delta * decreaseFactor) : 0;
    }
}
