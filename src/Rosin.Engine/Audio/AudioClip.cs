namespace Rosin.Engine;

/// <summary>A mono sound, synthesised only when it is first heard.</summary>
public sealed class AudioClip : EngineObject
{
    private readonly Lazy<float[]> _samples;
    private Task? _preparing;

    /// <param name="synthesise">Fills silence with samples in -1..1 at <see cref="Audio.SampleRate"/>, perhaps on a worker thread.</param>
    public AudioClip(string name, float seconds, Action<float[]> synthesise)
    {
        Name = name;
        SampleCount = Math.Max(1, (int)(seconds * Audio.SampleRate));
        _samples = new Lazy<float[]>(() =>
        {
            float[] samples = new float[SampleCount];
            synthesise(samples);
            return samples;
        });
    }

    public int SampleCount { get; }

    public float Length => (float)SampleCount / Audio.SampleRate;

    public ReadOnlySpan<float> Samples => _samples.Value;

    internal bool IsReady => _samples.IsValueCreated;

    /// <summary>Starts synthesising on a worker thread, so that neither the frame nor the sound device waits for it.</summary>
    internal void Prepare() => _preparing ??= Background.Run(() => _ = _samples.Value);
}
