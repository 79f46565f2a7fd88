using System.Runtime.InteropServices;

namespace Rosin.Engine;

/// <summary>A sound that was started, with its volume then and the time in seconds.</summary>
public readonly record struct PlayedSound(string Name, float Volume, float Time);

/// <summary>Notes the sounds that start while it is open and, if asked, keeps the mix that a device would have played.</summary>
public sealed class AudioRecording : IDisposable
{
    private readonly List<PlayedSound> _sounds = [];
    private readonly List<float> _samples = [];
    private readonly bool _keepsSamples;
    private double _seconds;

    public AudioRecording(bool keepsSamples = false)
    {
        _keepsSamples = keepsSamples;
        Audio.Recording = this;
    }

    public IReadOnlyList<PlayedSound> Sounds => _sounds;

    public IReadOnlyList<float> Samples => _samples;

    public void Dispose() => Audio.Recording = null;

    internal void Note(Voice voice) => _sounds.Add(new PlayedSound(voice.Clip.Name, voice.Gain, Time.UnscaledNow));

    /// <summary>Mixes the next stretch of time, and answers false if this recording keeps no samples.</summary>
    internal bool Capture(float seconds)
    {
        if (_keepsSamples)
        {
            int start = _samples.Count;
            _seconds += seconds;
            CollectionsMarshal.SetCount(_samples, (int)(_seconds * Audio.SampleRate));
            Audio.Mix(CollectionsMarshal.AsSpan(_samples)[start..]);
        }

        return _keepsSamples;
    }
}
