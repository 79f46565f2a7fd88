namespace Rosin.Content;

/// <summary>
/// Adds tones and noise to a clip's samples. Times are in seconds. What runs past the end comes round to the start, so loops have no seam.
/// </summary>
internal sealed class Synth(float[] samples)
{
    private const float Rate = Audio.SampleRate;

    public Rng Random { get; } = new(samples.Length);

    public float Length => samples.Length / Rate;

    /// <summary>The frequency of a note, given in semitones from middle C.</summary>
    public static float Hertz(float semitones) => 261.63f * MathF.Pow(2, semitones / 12);

    /// <summary>A level, over the share of a sound that has passed, that starts full and dies away.</summary>
    public static float Struck(float share) => MathF.Exp(-6 * share) * (1 - share);

    /// <summary>A level that rises to a peak at a given share of the sound, and sinks to nothing.</summary>
    public static Func<float, float> Swell(float peak) =>
        share => Maths.SmoothStep(0, 1, share < peak ? share / peak : (1 - share) / (1 - peak));

    public static float Held(float share) => Maths.Clamp01(MathF.Min(share * 25, (1 - share) * 7));

    /// <summary>Adds a wave, which is asked for each sample in turn with the share of the sound that has passed.</summary>
    public void Add(float start, float seconds, Func<float, float> wave)
    {
        const float SamplesOfAttack = 24;
        (int first, int count) = ((int)(start * Rate), (int)(seconds * Rate));
        for (int i = 0; i < count; i++)
        {
            samples[(first + i) % samples.Length] += wave((float)i / count) * MathF.Min(1, i / SamplesOfAttack);
        }
    }

    /// <param name="partials">The strengths of the fundamental and of its overtones.</param>
    public void Tone(
        float start, float seconds, (float From, float To) hertz, float gain, Func<float, float> level, params float[] partials)
    {
        float phase = 0;
        Add(start, seconds, share =>
        {
            phase = (phase + (Maths.Lerp(hertz.From, hertz.To, share) * MathF.Tau / Rate)) % MathF.Tau;
            float sum = partials.Length == 0 ? MathF.Sin(phase) : 0;
            for (int i = 0; i < partials.Length; i++)
            {
                sum += partials[i] == 0 ? 0 : partials[i] * MathF.Sin(phase * (i + 1));
            }

            return sum * gain * level(share);
        });
    }

    public void Noise(float start, float seconds, (float From, float To) hertz, float gain, Func<float, float> level, float sharpness = 1)
    {
        var band = new Resonator();
        Add(start, seconds, share =>
            band.Pass(Random.Range(-1f, 1f), Maths.Lerp(hertz.From, hertz.To, share), sharpness) * gain * level(share));
    }

    /// <summary>A shouted vowel: a buzz at the voice's pitch, coloured by the two resonances of the mouth.</summary>
    public void Vowel(
        float start, float seconds, (float From, float To) pitch, Vector2 from, Vector2 to, float gain, Func<float, float> level)
    {
        (Resonator low, Resonator high, Resonator edge) = (new(), new(), new());
        float phase = 0;
        Add(start, seconds, share =>
        {
            phase = (phase + (Maths.Lerp(pitch.From, pitch.To, share * share) * Random.Range(0.9f, 1.1f) / Rate)) % 1;
            float buzz = (2 * phase) - 1 + Random.Range(-0.2f, 0.2f);
            Vector2 mouth = Vector2.Lerp(from, to, Maths.SmoothStep(0, 1, share));
            return (low.Pass(buzz, mouth.X, 7) + (0.9f * high.Pass(buzz, mouth.Y, 9)) + (0.4f * edge.Pass(buzz, 2600, 10)))
                * gain * level(share);
        });
    }

    /// <summary>The sound coming back off the stands.</summary>
    public void Echo(float delay, float gain)
    {
        int offset = (int)(delay * Rate);
        for (int i = offset; i < samples.Length; i++)
        {
            samples[i] += samples[i - offset] * gain;
        }
    }

    /// <summary>Scales the clip so that its loudest sample has a given level.</summary>
    public void Level(float peak)
    {
        float gain = peak / MathF.Max(1e-6f, samples.Max(MathF.Abs));
        foreach (ref float sample in samples.AsSpan())
        {
            sample *= gain;
        }
    }

    /// <summary>A band-pass filter whose centre may move.</summary>
    private sealed class Resonator
    {
        private float _low;
        private float _band;

        public float Pass(float sample, float hertz, float sharpness)
        {
            float step = MathF.Min(0.9f, MathF.Tau * hertz / Rate);
            _low += step * _band;
            _band += step * (sample - _low - (_band / sharpness));
            return _band / sharpness;
        }
    }
}
