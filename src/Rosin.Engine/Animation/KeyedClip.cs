namespace Rosin.Engine;

/// <summary>
/// A motion of interface objects, on frame time. Its tracks find their objects by path from the player's object ("" for itself).
/// Values ease from key to key.
/// </summary>
public sealed class KeyedClip(string name, float length, ClipWrap wrap = ClipWrap.Once) : Clip(name, length, wrap)
{
    private readonly List<(string Path, Action<Transform, float> Apply)> _tracks = [];
    private readonly List<(float Time, Action<SceneObject> Raise)> _events = [];

    /// <summary>A track that is handed its object and the clip's time.</summary>
    public KeyedClip Track(string path, Action<Transform, float> apply)
    {
        _tracks.Add((path, apply));
        return this;
    }

    /// <summary>A track of any number, such as a widget's alpha.</summary>
    public KeyedClip Value<T>(string path, Action<T, float> set, params (float Time, float Value)[] keys)
        where T : Component => Track(path, (target, time) =>
    {
        T? component = target.Get<T>();
        if (component != null)
        {
            set(component, ValueAt(keys, time, Maths.Lerp));
        }
    });

    public KeyedClip Move(string path, params (float Time, Vector3 Position)[] keys) =>
        Track(path, (target, time) => target.LocalPosition = ValueAt(keys, time, Vector3.Lerp));

    public KeyedClip Turn(string path, params (float Time, Vector3 EulerAngles)[] keys) =>
        Track(path, (target, time) => target.LocalEulerAngles = ValueAt(keys, time, Vector3.Lerp));

    public KeyedClip Scale(string path, params (float Time, float Scale)[] keys) =>
        Track(path, (target, time) => target.LocalScale = Vector3.One * ValueAt(keys, time, Maths.Lerp));

    public KeyedClip Show(string path, params (float Time, bool IsShown)[] keys) =>
        Track(path, (target, time) => target.Owner.SetActive(ValueAt(keys, time, (before, _, _) => before)));

    /// <summary>Calls back with the player's object each time the clip passes a moment.</summary>
    public KeyedClip Event(float time, Action<SceneObject> raise)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
        return this;
    }

    /// <param name="state">Keeps each track's object from one frame to the next, for as long as no name or parent changes.</param>
    internal void Apply(Transform root, float time, ClipState state)
    {
        if (state.TrackTargets is not { } targets || targets.Length != _tracks.Count)
        {
            state.TrackTargets = targets = new (Transform?, Transform?, int)[_tracks.Count];
            Array.Fill(targets, (null, null, -1));
        }

        for (int i = 0; i < _tracks.Count; i++)
        {
            // A track may show or hide what others make or destroy, so each asks whether the tree has changed when its turn comes.
            (string path, Action<Transform, float> apply) = _tracks[i];
            Transform? target;
            if (targets[i].At == Transform.TreeChanges && ReferenceEquals(targets[i].Root, root))
            {
                target = targets[i].Target;
            }
            else
            {
                target = path.Length == 0 ? root : root.Find(path);
                targets[i] = (target, root, Transform.TreeChanges);
            }

            if (target != null)
            {
                apply(target, time);
            }
        }
    }

    /// <summary>Raises the events from one unwrapped time up to, but not at, another. The end of a clip counts as passed.</summary>
    internal void RaiseEvents(SceneObject owner, float from, float to, bool loops)
    {
        (float early, float late) = (MathF.Min(from, to), MathF.Max(from, to));
        (int firstLap, int lastLap) = loops && Length > 0 ? ((int)MathF.Ceiling(early / Length) - 1, (int)(late / Length)) : (0, 0);
        for (int lap = Math.Max(0, firstLap); lap <= lastLap; lap++)
        {
            foreach ((float time, Action<SceneObject> raise) in _events)
            {
                float moment = (lap * Length) + time;
                bool endsHere = !loops && late >= Length && early < Length;
                if (moment >= early && (moment < late || endsHere))
                {
                    raise(owner);
                }
            }
        }
    }

    private static T ValueAt<T>((float Time, T Value)[] keys, float time, Func<T, T, float, T> blend)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(0, next - 1)].Value;
        }

        float progress = Maths.InverseLerp(keys[next - 1].Time, keys[next].Time, time);
        return blend(keys[next - 1].Value, keys[next].Value, Maths.SmoothStep(0, 1, progress));
    }
}
