namespace Rosin.Engine;

/// <summary>The place from which sounds are heard.</summary>
public sealed class AudioListener : Component
{
    internal static AudioListener? Current { get; private set; }

    protected override void OnEnable() => Current = this;
}

/// <summary>Plays one clip of its own and any number of one-shots. All of them stop when it is switched off.</summary>
public sealed class AudioSource : Component
{
    [NotCopied]
    private readonly List<Voice> _voices = [];

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsMuted { get; set; }

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>At 0 the sound is the same everywhere; at 1 it falls off in a line to nothing at <see cref="MaxDistance"/>.</summary>
    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => _voices.Exists(voice => !voice.IsOver && !voice.IsPaused);

    internal float Loudness
    {
        get
        {
            AudioListener? listener = AudioListener.Current;
            float distance = SpatialBlend > 0 && listener != null ? Vector3.Distance(listener.Transform.Position, Transform.Position) : 0;
            return IsMuted ? 0 : Volume * (1 - (SpatialBlend * Maths.Clamp01(distance / MaxDistance)));
        }
    }

    /// <summary>Plays the clip from its start, or from where it was paused.</summary>
    public void Play()
    {
        Voice? own = _voices.Find(voice => !voice.IsOneShot && !voice.IsOver);
        if (own is { IsPaused: true } && own.Clip == Clip)
        {
            _voices.ForEach(voice => voice.IsPaused = false);
            return;
        }

        own?.IsOver = true;
        if (Clip != null)
        {
            Start(new Voice(Clip, this, 1) { IsOneShot = false });
        }
    }

    public void PlayOneShot(AudioClip clip, float volume = 1) => Start(new Voice(clip, this, volume));

    public void Pause() => _voices.ForEach(voice => voice.IsPaused = true);

    public void Stop() => _voices.ForEach(voice => voice.IsOver = true);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Start(Voice voice)
    {
        _voices.RemoveAll(other => other.IsOver);
        if (IsRunning)
        {
            _voices.Add(Audio.Start(voice));
        }
    }
}
