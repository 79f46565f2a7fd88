namespace Rosin.Engine;

/// <summary>The mixer. A sound device or a recording pulls samples from it; with neither, sounds only run their course.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();

    static Audio() => GameLoop.Animating += Advance;

    /// <summary>The master volume.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Set by a host whose sound device calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    internal static AudioRecording? Recording { get; set; }

    public static void Play(AudioClip clip, float volume = 1) => Start(new Voice(clip, null, volume));

    /// <summary>Plays a sound that belongs to a place. It is heard in full from anywhere, as on a broadcast.</summary>
    public static void PlayAt(AudioClip clip, Vector3 point, float volume = 1) => Play(clip, volume);

    /// <summary>Fills a block with the next mono samples. It may be called from any thread.</summary>
    public static void Mix(Span<float> block)
    {
        block.Clear();
        lock (Gate)
        {
            foreach (Voice voice in Voices)
            {
                if (!voice.IsPaused && (voice.Clip.IsReady || !HasDevice))
                {
                    voice.AddTo(block);
                }
            }
        }

        foreach (ref float sample in block)
        {
            sample = Limit(sample);
        }
    }

    internal static Voice Start(Voice voice)
    {
        if (HasDevice)
        {
            voice.Clip.Prepare();
        }

        voice.Refresh();
        Recording?.Note(voice);
        lock (Gate)
        {
            Voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Leaves quiet sound alone, and bends loud sound so that it never reaches full scale.</summary>
    private static float Limit(float sample)
    {
        const float Knee = 0.7f;
        const float Room = 0.28f;
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (Room * MathF.Tanh(excess / Room)), sample);
    }

    private static void Advance()
    {
        lock (Gate)
        {
            Voices.RemoveAll(voice => voice.IsOver);
            Voices.ForEach(voice => voice.Refresh());
        }

        if (HasDevice || Recording?.Capture(Time.UnscaledDelta) == true)
        {
            return;
        }

        foreach (Voice voice in Voices)
        {
            voice.Skip(voice.IsPaused ? 0 : Time.UnscaledDelta * SampleRate);
        }
    }
}
