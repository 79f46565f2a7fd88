using System.Runtime.InteropServices;

namespace Rosin.Engine;

/// <summary>Plays and blends clips on its object. Clocks run while the object is active; a name that was not added is ignored.</summary>
public sealed partial class ClipPlayer : Component
{
    private const float DefaultFade = 0.3f;

    private static readonly List<ClipPlayer> Running = [];
    private static readonly List<ClipPlayer> Snapshot = [];

    private readonly Dictionary<string, ClipState> _states = [];
    private readonly List<ClipState> _inUse = [];

    // A body's action asks for the clip of its state by the same name several times a step: the last answer is kept for
    // that very string until a clip is added.
    [NotCopied]
    private string? _lastName;

    [NotCopied]
    private ClipState? _lastState;

    // A body plays body clips alone, and has no keyed clip to advance in each frame.
    private bool _hasKeyedClips;

    static ClipPlayer()
    {
        GameLoop.Stepped += AdvanceAllBodyClips;
        GameLoop.Animating += AdvanceAllKeyedClips;
    }

    /// <summary>The clip that <see cref="Play()"/> plays: the first one added, unless another is set.</summary>
    public Clip? DefaultClip { get; set; }

    public bool PlaysOnEnable { get; set; }

    public IEnumerable<ClipState> States => _states.Values;

    public bool IsPlayingAny => _inUse.Exists(state => state.Enabled);

    public ClipState? this[string name] => ReferenceEquals(name, _lastName) ? _lastState : Look(name);

    public ClipState Add(Clip clip) => Add(clip, clip.Name);

    public ClipState Add(Clip clip, string name)
    {
        Stop(name);
        if (DefaultClip == null)
        {
            DefaultClip = clip;
        }

        _lastName = null;
        _hasKeyedClips |= clip is KeyedClip;
        return _states[name] = new ClipState(this, clip, name);
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    public bool Play() => States.FirstOrDefault(state => state.Clip == DefaultClip) is { } state && Play(state.Name);

    /// <summary>Plays a clip alone. One that is playing already carries on.</summary>
    public bool Play(string name) => SwitchTo(name, 0, keepsCue: true);

    /// <summary>Fades a clip in and all others out. It counts as playing at once, from 0 unless it is playing already.</summary>
    public void CrossFade(string name, float seconds = DefaultFade) => SwitchTo(name, seconds, keepsCue: false);

    /// <summary>Plays a clip beside the others, and moves its weight toward a value that may lie outside 0..1.</summary>
    public void Blend(string name, float weight = 1, float seconds = DefaultFade)
    {
        if (this[name] is { } state)
        {
            state.Start(keepsCue: true);
            state.FadeTo(weight, seconds, stopsAfter: false);
        }
    }

    /// <summary>Stops and rewinds every clip. The pose stays as it is.</summary>
    public void Stop()
    {
        EnsurePosed();
        for (int i = 0; i < _inUse.Count; i++)
        {
            _inUse[i].Stop();
        }
    }

    public void Stop(string name)
    {
        if (this[name] is { } state)
        {
            EnsurePosed();
            state.Stop();
        }
    }

    public void Rewind()
    {
        foreach (ClipState state in States)
        {
            state.Time = 0;
        }
    }

    /// <summary>Shows the clips as they stand now, over whatever else has moved their objects.</summary>
    public void Sample()
    {
        MarkPoseStale();
        foreach (ClipState state in _inUse.ToArray())
        {
            var clip = state.Clip as KeyedClip;
            if (clip != null && state.IsInUse)
            {
                clip.Apply(Transform, state.PoseTime(1), state);
            }
        }
    }

    internal void Touch(ClipState state)
    {
        MarkPoseStale();
        if (state.IsInUse && !_inUse.Contains(state))
        {
            _inUse.Add(state);
        }
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        for (int i = 0; i < _inUse.Count; i++)
        {
            if (_inUse[i].Clip is KeyedClip)
            {
                _inUse[i].Stop();
            }
        }
    }

    private ClipState? Look(string name)
    {
        (_lastName, _lastState) = (name, _states.GetValueOrDefault(name));
        return _lastState;
    }

    private static void AdvanceAllKeyedClips()
    {
        // Only tracks and events could give a player its first keyed clip during the pass, so with none running there is
        // nothing to do; in a match there mostly is none, the bodies playing body clips alone.
        if (!IsAnyRunningKeyed())
        {
            return;
        }

        // Tracks and events show and hide objects, which changes the list of running players.
        Snapshot.Clear();
        Snapshot.AddRange(Running);
        foreach (ClipPlayer player in Snapshot)
        {
            try
            {
                player.AdvanceKeyedClips();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static bool IsAnyRunningKeyed()
    {
        for (int i = 0; i < Running.Count; i++)
        {
            if (Running[i]._hasKeyedClips)
            {
                return true;
            }
        }

        return false;
    }

    private bool SwitchTo(string name, float seconds, bool keepsCue)
    {
        if (this[name] is not { } next)
        {
            return false;
        }

        bool isAlone = true;
        for (int i = 0; i < _inUse.Count; i++)
        {
            if (_inUse[i] != next && _inUse[i].IsInUse)
            {
                _inUse[i].FadeTo(0, next.Clip is BodyClip ? seconds : 0, stopsAfter: true);
                isAlone = false;
            }
        }

        next.Start(keepsCue);
        next.FadeTo(1, isAlone ? 0 : seconds, stopsAfter: false);
        return true;
    }

    // Advancing a body touches nothing but its own clips, so the list of players stays as it is through the pass.
    private static void AdvanceAllBodyClips()
    {
        for (int i = 0; i < Running.Count; i++)
        {
            Running[i].AdvanceBodyClips();
        }
    }

    private void AdvanceBodyClips()
    {
        // Every player is advanced at every step, and a clip seldom leaves: the list is only rebuilt when one has.
        Span<ClipState> states = CollectionsMarshal.AsSpan(_inUse);
        for (int i = 0; i < states.Length; i++)
        {
            if (!states[i].IsInUse)
            {
                _inUse.RemoveAll(state => !state.IsInUse);
                states = CollectionsMarshal.AsSpan(_inUse);
                break;
            }
        }

        // A state in the list that is touched as it advances is in the list already, so the list stays as it is.
        foreach (ClipState state in states)
        {
            if (state.Clip is BodyClip && state.Advance(Time.FixedStep))
            {
                MarkPoseStale();
            }
        }
    }

    private void AdvanceKeyedClips()
    {
        if (!_hasKeyedClips)
        {
            return;
        }

        for (int i = 0, count = _inUse.Count; i < count && IsRunning; i++)
        {
            ClipState state = _inUse[i];
            var clip = state.Clip as KeyedClip;
            if (clip != null && state.Enabled)
            {
                float before = state.Time;
                state.Advance(Time.Delta);
                float after = state.Time;
                clip.Apply(Transform, state.PoseTime(1), state);
                clip.RaiseEvents(Owner, before, after, state.Wrap == ClipWrap.Loop);
            }
        }
    }
}
