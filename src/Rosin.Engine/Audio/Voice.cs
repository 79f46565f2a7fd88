namespace Rosin.Engine;

/// <summary>One sounding of a clip.</summary>
internal sealed class Voice(AudioClip clip, AudioSource? source, float volume)
{
    private double _position;
    private float _heardGain = float.NaN;

    public AudioClip Clip => clip;

    public AudioSource? Source => source;

    /// <summary>A one-shot keeps its own course whatever its source goes on to loop.</summary>
    public bool IsOneShot { get; init; } = true;

    public bool IsPaused { get; set; }

    public bool IsOver { get; set; }

    public float Gain { get; private set; }

    private bool Loops { get; set; }

    private float Pitch { get; set; } = 1;

    /// <summary>Takes over the source's settings. The mixer may run on another thread, so it never reads the scene itself.</summary>
    public void Refresh()
    {
        Gain = volume * Audio.Volume;
        if (source != null)
        {
            (Gain, Loops, Pitch) = (Gain * source.Loudness, source.Loop && !IsOneShot, MathF.Max(0, source.Pitch));
        }
    }

    public void Skip(double samples)
    {
        _position += samples * Pitch;
        if (_position >= clip.SampleCount)
        {
            _position %= clip.SampleCount;
            IsOver |= !Loops;
        }
    }

    public void AddTo(Span<float> mix)
    {
        // A change of volume is spread over the block, or fades would crackle.
        ReadOnlySpan<float> samples = clip.Samples;
        float gain = float.IsNaN(_heardGain) ? Gain : _heardGain;
        float slope = (Gain - gain) / mix.Length;
        for (int i = 0; i < mix.Length && !IsOver; i++)
        {
            int index = (int)_position;
            float sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
            mix[i] += sample * (gain + (slope * i));
            Skip(1);
        }

        _heardGain = Gain;
    }
}
