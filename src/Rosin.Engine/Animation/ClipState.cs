namespace Rosin.Engine;

/// <summary>How far one player has got in one clip, and how much the clip counts in the pose.</summary>
[CopiedWithOwner]
public sealed class ClipState
{
    // Summing steps of 0.02 s in single precision can fall a hair short of a length that is a whole number of steps.
    private const float EndTolerance = 1e-5f;

    private readonly ClipPlayer _player;
    private float _time;
    private float _previousTime;
    private float _weight;
    private float _previousWeight;
    private float _targetWeight;
    private float _fadeLeft;
    private bool _stopsAfterFade;
    private bool _isCued;
    private bool _enabled;

    internal ClipState(ClipPlayer player, Clip clip, string name)
    {
        _player = player;
        Clip = clip;
        Name = name;
        Wrap = clip.Wrap;
    }

    public Clip Clip { get; }

    /// <summary>The objects that a keyed clip's tracks found last, with the player's object and the tree's count of changes then.</summary>
    internal (Transform? Target, Transform? Root, int At)[]? TrackTargets { get; set; }

    public string Name { get; }

    public float Length => Clip.Length;

    public ClipWrap Wrap { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>
    /// Seconds played, not wrapped. Set on a stopped clip, it is where the next <see cref="ClipPlayer.Play(string)"/> starts.
    /// </summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = _previousTime = value;
            _isCued = !_enabled;
            _player.Touch(this);
        }
    }

    /// <summary>Completed loops plus the fraction of the present one.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? _time / Length : 0;
        set => Time = value * Length;
    }

    public float Weight
    {
        get => _weight;
        set
        {
            _weight = _previousWeight = value;
            _fadeLeft = 0;
            _player.Touch(this);
        }
    }

    /// <summary>Whether the clip is playing.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            (_enabled, IsHeld) = (value, false);
            _player.Touch(this);
        }
    }

    /// <summary>The clip has ended, and its last pose still counts, so that the next cross-fade starts from it.</summary>
    internal bool IsHeld { get; private set; }

    internal bool IsInUse => _enabled || IsHeld;

    /// <summary>Where the clip's last remembered pose lay, where the next one is looked for first.</summary>
    internal int MemoHint;

    /// <summary>The time within the clip, a fraction of the way through the last advance.</summary>
    internal float PoseTime(float fraction)
    {
        float time = Maths.Lerp(_previousTime, _time, fraction);
        return Length <= 0 ? 0 : Wrap switch
        {
            ClipWrap.Loop => Maths.Repeat(time, Length),
            ClipWrap.PingPong => Maths.PingPong(time, Length),
            _ => Math.Clamp(time, 0, Length),
        };
    }

    internal float PoseWeight(float fraction) => IsInUse ? Maths.Lerp(_previousWeight, _weight, fraction) : 0;

    internal void Start(bool keepsCue)
    {
        if (!_enabled && !(keepsCue && _isCued))
        {
            _time = _previousTime = Speed < 0 ? Length : 0;
        }

        _isCued = false;
        Enabled = true;
    }

    internal void Stop()
    {
        Enabled = false;
        Weight = 0;
        (_time, _previousTime, _isCued) = (0, 0, false);
    }

    internal void FadeTo(float weight, float seconds, bool stopsAfter)
    {
        (_targetWeight, _fadeLeft, _stopsAfterFade) = (weight, seconds, stopsAfter);
        if (seconds <= 0)
        {
            EndFade();
        }
    }

    /// <summary>Answers whether the pose may have changed.</summary>
    internal bool Advance(float seconds)
    {
        bool wasMoving = _previousTime != _time || _previousWeight != _weight;
        (_previousTime, _previousWeight) = (_time, _weight);
        if (_enabled)
        {
            _time += seconds * Speed;
            if (Wrap == ClipWrap.Once && (Speed > 0 ? _time >= Length - EndTolerance : Speed < 0 && _time <= 0))
            {
                (_time, _enabled, IsHeld) = (Speed > 0 ? Length : 0, false, true);
            }
        }

        bool isFading = _fadeLeft > 0;
        if (_fadeLeft > seconds + EndTolerance)
        {
            _weight += (_targetWeight - _weight) * seconds / _fadeLeft;
            _fadeLeft -= seconds;
        }
        else if (isFading)
        {
            EndFade();
        }

        return wasMoving || isFading || _enabled || _previousTime != _time;
    }

    private void EndFade()
    {
        Weight = _targetWeight;
        if (_stopsAfterFade)
        {
            Stop();
        }
    }
}
