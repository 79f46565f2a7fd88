namespace Rosin.Engine;

/// <summary>
/// Draws an object that moves on the fixed step between its last two places, so that it glides at any frame rate. The object is
/// shifted only while the host draws, so play never sees it.
/// </summary>
public sealed class StepSmoothing : Component
{
    private static readonly List<StepSmoothing> Running = [];

    private (Vector3 Position, Quaternion Rotation) _previous;
    private (Vector3 Position, Quaternion Rotation) _latest;
    private (Vector3 Position, Quaternion Rotation) _actual;

    static StepSmoothing() => GameLoop.Stepped += () =>
    {
        if (GameLoop.IsDrawn)
        {
            Running.ForEach(smoothing => smoothing.Record());
        }
    };

    /// <summary>A longer move in one step is a jump to a new place, and is not smoothed.</summary>
    public float LongestStep { get; set; } = 2;

    /// <summary>The way from where the object is to where it is drawn. None if something has moved it since the step.</summary>
    private Vector3 Lag => GameLoop.IsDrawn && Transform.Position == _latest.Position
        ? (_previous.Position - _latest.Position) * (1 - Time.StepFraction)
        : Vector3.Zero;

    /// <summary>Where a transform will be drawn in this frame, for cameras and marks that follow it.</summary>
    public static Vector3 DrawnPosition(Transform target)
    {
        StepSmoothing? smoothing = target.GetInParent<StepSmoothing>();
        return smoothing != null && smoothing.IsRunning ? target.Position + smoothing.Lag : target.Position;
    }

    internal static void ShiftAll() => Running.ForEach(smoothing => smoothing.Shift());

    internal static void RestoreAll() => Running.ForEach(smoothing => smoothing.Restore());

    protected override void OnEnable()
    {
        Running.Add(this);
        _previous = _latest = (Transform.Position, Transform.Rotation);
    }

    protected override void OnDisable() => Running.Remove(this);

    private void Record()
    {
        (_previous, _latest) = (_latest, (Transform.Position, Transform.Rotation));
        if (Vector3.Distance(_previous.Position, _latest.Position) > LongestStep)
        {
            _previous = _latest;
        }
    }

    private void Shift()
    {
        _actual = (Transform.LocalPosition, Transform.LocalRotation);
        Transform.Position += Lag;
        if (Transform.Rotation == _latest.Rotation)
        {
            Transform.Rotation = Quaternion.Slerp(_previous.Rotation, _latest.Rotation, Time.StepFraction);
        }
    }

    private void Restore() => (Transform.LocalPosition, Transform.LocalRotation) = _actual;
}
