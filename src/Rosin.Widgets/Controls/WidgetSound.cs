namespace Rosin.Widgets;

/// <summary>The sounds of the interface, which share one volume.</summary>
public static class WidgetSound
{
    public static float Volume { get; set; } = 1;

    /// <summary>Gives the sound of a button or a toggle, or none while it should be silent.</summary>
    public static Func<AudioClip?>? Click { get; set; }

    public static void PlayClick() => Play(Click?.Invoke(), 1);

    public static void Play(AudioClip? clip, float volume)
    {
        if (clip != null && volume * Volume > 0)
        {
            Audio.Play(clip, volume * Volume);
        }
    }
}

/// <summary>What makes a <see cref="PointerSound"/> play.</summary>
public enum SoundTrigger
{
    Click,
    Hover,
    Press,
    Release,
}

/// <summary>Plays a sound of its own when a pointer does something to the object.</summary>
public class PointerSound : Component, IClickHandler, IPressHandler, IHoverHandler
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public SoundTrigger Trigger { get; set; }

    public virtual void OnClick() => PlayOn(SoundTrigger.Click);

    public virtual void OnPress(bool isPressed) => PlayOn(isPressed ? SoundTrigger.Press : SoundTrigger.Release);

    public virtual void OnHover(bool isOver)
    {
        if (isOver)
        {
            PlayOn(SoundTrigger.Hover);
        }
    }

    private void PlayOn(SoundTrigger trigger)
    {
        if (Enabled && Trigger == trigger)
        {
            WidgetSound.Play(Clip, Volume);
        }
    }
}
