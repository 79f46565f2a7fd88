using static Rosin.SoundManagerSGT;

namespace Rosin;

/// <summary>Four sources that take turns, so that a clip can fade out under the next.</summary>
internal sealed class SoundChannel(eSoundType type, string missingRowError)
{
    public eSoundType Type => type;

    public string MissingRowError => missingRowError;

    public bool IsMusic => type is eSoundType.SoundMainBGM or eSoundType.SoundSubBGM;

    public Dictionary<ePlaySequence, AudioSource> Sources { get; } = [];

    /// <summary>The slot that the next play takes.</summary>
    public ePlaySequence StandBy { get; private set; } = ePlaySequence.First;

    /// <summary>The slot of the last clip started.</summary>
    public ePlaySequence Playing { get; private set; }

    public bool IsCrossFading { get; private set; }

    private float Elapsed { get; set; }

    public AudioSource? this[ePlaySequence slot] => Sources.GetValueOrDefault(slot);

    public void AddSource(ePlaySequence slot, Transform? parent)
    {
        AudioSource source = new SceneObject(slot.ToString(), parent).Add<AudioSource>();
        source.PlaysOnEnable = false;
        Sources[slot] = source;
    }

    /// <summary>Acts on those of the slots that exist.</summary>
    public void ForSlots(Action<AudioSource> action, params ReadOnlySpan<ePlaySequence> slots)
    {
        foreach (ePlaySequence slot in slots)
        {
            AudioSource? source = this[slot];
            if (source != null)
            {
                action(source);
            }
        }
    }

    public void ForAllSlots(Action<AudioSource> action) => ForSlots(action, [.. Sources.Keys]);

    public void NoteStarted(ePlaySequence slot)
    {
        Playing = slot;
        StandBy = slot == ePlaySequence.Fourth ? ePlaySequence.First : slot + 1;
        if (IsMusic)
        {
            Elapsed = Elapsed >= CrossFadeTime ? 0 : Elapsed;
            IsCrossFading = true;
        }
    }

    /// <summary>Brings the new piece of music up, and silences the slot that is to be used next.</summary>
    public void StepCrossFade(float volume)
    {
        if (!IsCrossFading)
        {
            return;
        }

        Elapsed += Time.Delta;
        (AudioSource? rising, AudioSource? next) = (this[Playing], this[StandBy]);
        if (rising == null || next == null)
        {
            return;
        }

        float share = Maths.Clamp01(Elapsed / CrossFadeTime);
        (rising.Volume, next.Volume) = (volume * share, volume * (1 - share));
        if (Elapsed >= CrossFadeTime)
        {
            next.Stop();
            IsCrossFading = false;
        }
    }
}
