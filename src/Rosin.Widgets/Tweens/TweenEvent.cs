using System.Collections;
using System.Globalization;

namespace Rosin.Widgets;

/// <summary>What a <see cref="TweenEvent"/> does with its object.</summary>
public enum TweenEventKind
{
    ScaleTo,

    /// <summary>To a local position.</summary>
    MoveTo,

    /// <summary>To local Euler angles.</summary>
    RotateTo,
    MoveAlongPath,

    /// <summary>Jolts the local position by up to the target vector, less and less.</summary>
    Shake,
}

/// <summary>A movement that is set up on an object under a name, and played by that name from wherever the object then is.</summary>
public sealed class TweenEvent : Component
{
    [NotCopied]
    private Routine? _playing;
    private Vector3 _jolt;

    public string EventName { get; set; } = "";

    public TweenEventKind Kind { get; set; }

    public Vector3 Target { get; set; }

    public TweenPath? Path { get; set; }

    /// <summary>What the object keeps facing while it moves.</summary>
    public Transform? LookTarget { get; set; }

    public Easing Easing { get; set; }

    /// <summary>
    /// Settings that code may read and change: "time" (1 when absent) and "delay", in seconds, as numbers or their texts.
    /// </summary>
    public Dictionary<string, object> Values { get; } = [];

    public CallbackList OnStarted { get; } = new();

    public CallbackList OnFinished { get; } = new();

    public bool IsPlaying { get; private set; }

    /// <exception cref="ArgumentException">The object has no event of that name.</exception>
    public static TweenEvent Find(SceneObject owner, string eventName)
    {
        TweenEvent? found = owner.GetAll<TweenEvent>().FirstOrDefault(candidate => candidate.EventName == eventName);
        return found != null ? found
            : throw new ArgumentException($"{owner.Name} has no tween event named '{eventName}'.", nameof(eventName));
    }

    public void Play()
    {
        Stop();
        if (Owner.IsActive)
        {
            IsPlaying = true;
            _playing = StartRoutine(Run());
        }
    }

    public void Stop()
    {
        if (_playing != null)
        {
            StopRoutine(_playing);
            _playing = null;
        }

        IsPlaying = false;
        Jolt(Vector3.Zero);
    }

    protected override void OnDisable() => Stop();

    private float Seconds(string key, float otherwise) =>
        Values.TryGetValue(key, out object? value) ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : otherwise;

    private IEnumerator Run()
    {
        float delay = Seconds("delay", 0);
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        OnStarted.Invoke();
        float duration = Seconds("time", 1);
        Action<float> apply = BeginMovement();
        float elapsed = 0;
        do
        {
            yield return null;
            elapsed += Time.Delta;
            apply(Easing.Apply(elapsed < duration ? elapsed / duration : 1));
            if (LookTarget != null)
            {
                Transform.LookAt(LookTarget.Position);
            }
        }
        while (elapsed < duration);

        _playing = null;
        IsPlaying = false;
        OnFinished.Invoke();
    }

    private Action<float> BeginMovement()
    {
        (Vector3 position, Quaternion rotation, Vector3 scale) = (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
        return Kind switch
        {
            TweenEventKind.ScaleTo => share => Transform.LocalScale = Vector3.LerpUnclamped(scale, Target, share),
            TweenEventKind.MoveTo => share => Transform.LocalPosition = Vector3.LerpUnclamped(position, Target, share),
            TweenEventKind.RotateTo => share =>
                Transform.LocalRotation = Quaternion.Slerp(rotation, Quaternion.Euler(Target.X, Target.Y, Target.Z), share),
            TweenEventKind.MoveAlongPath => share => Transform.Position = Path!.PointAt(share),
            _ => share => Jolt(Vector3.Scale(Target, Rng.Decor.InsideUnitSphere) * (1 - share)),
        };
    }

    private void Jolt(Vector3 offset)
    {
        Transform.LocalPosition += offset - _jolt;
        _jolt = offset;
    }
}
