/*
 * Registers the game's sound clips under the Sounds folder, and builds those of the field and the
 * interface. Register runs the groups in turn; each passes names, lengths, peaks and recipes to
 * Add, which stores a factory and synthesises nothing yet. When a clip is made, its recipe mixes
 * into a new Synth, often through Crack, Thump or Chimes, and the mix is then levelled.
 */
namespace Rosin.Content;

/// <summary>The clips that the sound table names. Each is synthesised when it is first heard.</summary>
public static partial class GameSounds
{
    private const string Folder = "Sounds";

    public static void Register()
    {
        RegisterField();
        RegisterUmpire();
        RegisterCrowd();
        RegisterMusic();
        RegisterInterface();
        // The option is read at each click, so a change to it takes effect at once; null stands
        // for no sound.
        WidgetSound.Click = () => OptionManager.Instance.m_SFX ? Resources.Load<AudioClip>($"{Folder}/Click") : null;
    }

    /// <param name="peak">The clip's loudest sample, which sets its place in the mix.</param>
    private static void Add(string name, float seconds, float peak, Action<Synth> compose) =>
        Resources.Register($"{Folder}/{name}", () => new AudioClip(name, seconds, samples =>
        {
            var synth = new Synth(samples);
            compose(synth);
            // Has to come last, because it measures the loudest sample of the finished mix.
            // Anything added afterwards could push the clip past its peak.
            synth.Level(peak);
        }));

    private static void RegisterField()
    {
        Add("BatCrack", 0.6f, 0.8f, synth => Crack(synth, 1150, echo: 0.14f));
        Add("BatBlast", 1.2f, 0.95f, synth =>
        {
            // Goes in before Crack, which ends with the echo, so that the boom is echoed too.
            synth.Tone(0, 0.4f, (120, 45), 0.7f, Synth.Struck);
            Crack(synth, 1350, echo: 0.3f);
        });
        Add("BatTap", 0.15f, 0.5f, synth => Thump(synth, 520, 1300, 0.09f));
        Add("MittPop", 0.4f, 0.75f, synth =>
        {
            Thump(synth, 210, 1500, 0.12f);
            synth.Echo(0.11f, 0.1f);
        });
        Add("GlovePop", 0.15f, 0.5f, synth => Thump(synth, 260, 1100, 0.1f));
        Add("Bounce", 0.15f, 0.3f, synth => Thump(synth, 150, 450, 0.12f));
        Add("Thud", 0.35f, 0.6f, synth => Thump(synth, 105, 320, 0.32f));
        Add("Footstep", 0.1f, 0.1f, synth => Thump(synth, 110, 900, 0.08f));
        Add("Whoosh", 0.28f, 0.32f, synth => synth.Noise(0, 0.28f, (1500, 400), 1, Synth.Swell(0.35f), sharpness: 2.5f));
        Add("Zip", 0.3f, 0.18f, synth => synth.Noise(0, 0.3f, (1100, 2800), 1, Synth.Swell(0.6f), sharpness: 4));
        Add("Slide", 0.65f, 0.3f, synth => synth.Noise(0, 0.65f, (2200, 700), 1, Synth.Swell(0.12f)));
    }

    private static void RegisterInterface()
    {
        Add("Click", 0.06f, 0.22f, synth => synth.Tone(0, 0.06f, (1100, 750), 1, Synth.Struck));
        Add("Blip", 0.5f, 0.25f, synth => Chimes(synth, 0, 12));
        Add("Sparkle", 0.7f, 0.35f, synth => Chimes(synth, 0.05f, 16, 19, 24, 28));
        Add("Coin", 0.6f, 0.3f, synth => Chimes(synth, 0.07f, 23, 28));
        Add("Reward", 1.1f, 0.4f, synth => Chimes(synth, 0.09f, 0, 7, 12, 16, 19, 24));
        Add("Letdown", 1, 0.35f, synth => Chimes(synth, 0.16f, 7, 3, 0, -5));
    }

    /// <summary>Wood on leather: a snap, and the bat ringing at pitches that are no chord.</summary>
    private static void Crack(Synth synth, float hertz, float echo)
    {
        synth.Noise(0, 0.05f, (4200, 2200), 2, Synth.Struck);
        foreach (float mode in (float[])[0.47f, 1, 1.83f, 2.7f])
        {
            // Higher modes die sooner: the one at 0.47 rings for 0.16 s and the one at 2.7 for
            // 0.067 s. Each sags by 4% as it fades.
            synth.Tone(0, 0.11f / MathF.Sqrt(mode), (hertz * mode, hertz * mode * 0.96f), 0.35f, Synth.Struck);
        }

        synth.Echo(0.13f, echo);
    }

    private static void Thump(Synth synth, float body, float slap, float seconds)
    {
        synth.Tone(0, seconds, (body, body * 0.55f), 0.7f, Synth.Struck);
        synth.Noise(0, seconds * 0.6f, (slap, slap * 0.6f), 2.4f, Synth.Struck);
    }

    /// <summary>
    /// Notes are semitones from middle C, and each rings for 0.5 s from its own start. A clip needs
    /// (notes - 1) * gap + 0.5 s or its tail wraps to the front: Reward needs 0.95 s and has 1.1.
    /// </summary>
    private static void Chimes(Synth synth, float gap, params int[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            synth.Tone(i * gap, 0.5f, (Synth.Hertz(notes[i]), Synth.Hertz(notes[i])), 1, Synth.Struck, 1, 0.25f, 0, 0.08f);
        }
    }
}
