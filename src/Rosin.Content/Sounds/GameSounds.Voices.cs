/*
 * Composes the umpire's calls and the crowd's noises from vowels, filtered noise and tones.
 * RegisterUmpire and RegisterCrowd hand each recipe to Add, which runs it on a fresh Synth and
 * then scales the result to the clip's peak, so a recipe's gains set only the balance between its
 * own layers. The helpers mix into the same samples and may overlap, but whatever outruns the clip
 * wraps round to its start.
 */
namespace Rosin.Content;

// The umpire and the crowd. A vowel is the pair of pitches at which the mouth resonates.
public static partial class GameSounds
{
    /// <summary>
    /// X is the lower resonance and Y the higher, in hertz; Synth.Vowel glides from one pair to
    /// another, as from Aw to Oo in SayBall.
    /// </summary>
    private static readonly Vector2 Ah = new(760, 1250);
    private static readonly Vector2 Aw = new(600, 900);
    private static readonly Vector2 Eh = new(540, 1800);
    private static readonly Vector2 Ee = new(330, 2200);
    private static readonly Vector2 Oo = new(370, 800);
    private static readonly Vector2 Er = new(450, 1250);

    private static void RegisterUmpire()
    {
        Call("CallBall", 0.35f, synth => SayBall(synth, 0));
        Call("CallStrike", 0.6f, synth => SayStrike(synth, 0.4f));
        Call("CallStrikeOut", 1.05f, synth =>
        {
            // With this drawl the last hiss of the word ends at 0.48 s, just before the next one
            // at 0.54. The closing vowel ends at 1.05, the length given to Call.
            SayStrike(synth, 0.24f);
            Hiss(synth, 0.54f, 0.06f, 4000);
            synth.Vowel(0.6f, 0.45f, (215, 150), Er, Ee, 1, Synth.Held);
        });
        Call("CallOut", 0.42f, synth =>
        {
            synth.Vowel(0, 0.32f, (200, 150), Ah, Oo, 1, Synth.Held);
            Hiss(synth, 0.37f, 0.04f, 4200);
        });
        Call("CallSafe", 0.58f, synth =>
        {
            Hiss(synth, 0, 0.13f, 5800);
            synth.Vowel(0.11f, 0.36f, (200, 160), Eh, Ee, 1, Synth.Held);
            Hiss(synth, 0.46f, 0.1f, 3000);
        });
        Call("CallFoul", 0.5f, synth =>
        {
            Hiss(synth, 0, 0.09f, 3000);
            synth.Vowel(0.08f, 0.42f, (180, 130), Ah, Oo, 1, Synth.Held);
        });
        Call("CallPlayBall", 0.75f, synth =>
        {
            Hiss(synth, 0, 0.03f, 1200);
            synth.Vowel(0.03f, 0.3f, (170, 200), Eh, Ee, 1, Synth.Held);
            SayBall(synth, 0.4f);
        });
    }

    private static void RegisterCrowd()
    {
        Add("Cheer", 2.8f, 0.4f, synth => Crowd(synth, Ah, bend: 1.1f, claps: 110));
        Add("Roar", 4.5f, 0.6f, synth => Crowd(synth, Ah, bend: 1.2f, claps: 320));
        Add("Applause", 2.6f, 0.3f, synth => Clap(synth, 260));
        Add("Groan", 1.9f, 0.35f, synth => Crowd(synth, Aw, bend: 0.7f, claps: 0));
        Add("Boo", 2.2f, 0.35f, synth => Crowd(synth, Oo, bend: 0.88f, claps: 0));
        Add("Whistle", 1.8f, 0.3f, synth =>
        {
            Crowd(synth, Eh, bend: 1.05f, claps: 50);
            synth.Tone(0.15f, 0.2f, (1700, 2700), 0.25f, Synth.Swell(0.5f));
            synth.Tone(0.42f, 0.4f, (2700, 1800), 0.25f, Synth.Swell(0.3f));
        });
        Add("Horn", 3.2f, 0.5f, synth =>
        {
            Crowd(synth, Ah, bend: 1.15f, claps: 180);
            foreach (float hertz in (float[])[233, 294, 349])
            {
                synth.Tone(0.05f, 1, (hertz, hertz), 0.14f, Synth.Held, 1, 0.7f, 0.5f, 0.3f, 0.15f);
            }
        });
    }

    /// <summary>
    /// Lengthens the clip by 0.35 s so that the echo has room to fade. The echo must follow say,
    /// since it copies samples already written, its own output included: repeats at 0.09 and 0.18 s
    /// have gains of 0.18 and 0.032.
    /// </summary>
    private static void Call(string name, float seconds, Action<Synth> say) => Add(name, seconds + 0.35f, 0.5f, synth =>
    {
        say(synth);
        synth.Echo(0.09f, 0.18f);
    });

    private static void Hiss(Synth synth, float start, float seconds, float hertz) =>
        synth.Noise(start, seconds, (hertz, hertz), 0.16f, Synth.Swell(0.4f), sharpness: 2);

    private static void SayBall(Synth synth, float start) => synth.Vowel(start, 0.35f, (150, 110), Aw, Oo, 1, Synth.Held);

    /// <summary>
    /// The long vowel enters at 0.17 s, before the short one ends at 0.19, so the two run together.
    /// A drawl of 0.4 ends it at 0.57, and the closing hiss follows at 0.6.
    /// </summary>
    private static void SayStrike(Synth synth, float drawl)
    {
        Hiss(synth, 0, 0.1f, 5800);
        synth.Vowel(0.11f, 0.08f, (160, 185), Er, Ah, 0.7f, Synth.Held);
        synth.Vowel(0.17f, drawl, (195, 165), Ah, Ee, 1, Synth.Held);
        Hiss(synth, 0.2f + drawl, 0.04f, 2200);
    }

    /// <summary>Many voices on one vowel, their pitch bending up in joy or down in dismay, over the wash of the rest.</summary>
    private static void Crowd(Synth synth, Vector2 vowel, float bend, int claps)
    {
        synth.Noise(0, synth.Length, (vowel.X, vowel.X * bend), 2.2f, Synth.Swell(0.2f), sharpness: 2);
        synth.Noise(0, synth.Length, (vowel.Y, vowel.Y * bend), 1.1f, Synth.Swell(0.25f), sharpness: 2);
        for (int voice = 0; voice < 16; voice++)
        {
            (float start, float pitch) = (synth.Random.Range(0, synth.Length / 5), synth.Random.Range(130f, 360f));
            // A voice takes at most the time left after its start, so none wraps round. In the 2.8
            // s Cheer the latest start is about 0.56 s.
            float seconds = (synth.Length - start) * synth.Random.Range(0.5f, 1);
            synth.Vowel(start, seconds, (pitch, pitch * bend), vowel * synth.Random.Range(0.9f, 1.2f), vowel, 0.12f, Synth.Swell(0.25f));
        }

        Clap(synth, claps);
    }

    private static void Clap(Synth synth, int claps)
    {
        for (int clap = 0; clap < claps; clap++)
        {
            (float share, float hertz) = (synth.Random.Range(0.02f, 0.97f), synth.Random.Range(900f, 2400f));
            // The swell is read once, at the clap's place in the clip, so it shapes the applause
            // as a whole, while Struck shapes the single clap.
            float gain = Synth.Swell(0.3f)(share) * synth.Random.Range(0.4f, 1.4f);
            synth.Noise(share * synth.Length, 0.035f, (hertz, hertz), gain, Synth.Struck);
        }
    }

    /// <summary>The hum of a full ballpark: overlapping washes of noise, and snatches of talk.</summary>
    private static void Murmur(Synth synth)
    {
        // A wash begins every second and lasts four, so they overlap. Late ones wrap round: in a
        // 10 s clip the one begun at 9 s also covers the first 3 s, which hides the seam of a
        // loop.
        for (float start = 0; start < synth.Length; start += 1)
        {
            float hertz = synth.Random.Range(480f, 720f);
            synth.Noise(start, 4, (hertz, 600), synth.Random.Range(0.8f, 1.1f), Synth.Swell(0.5f), sharpness: 1.6f);
        }

        Vector2[] vowels = [Ah, Aw, Eh, Oo, Er];
        for (int syllable = 0; syllable < synth.Length * 14; syllable++)
        {
            float pitch = synth.Random.Range(110f, 280f);
            (float start, float seconds) = (synth.Random.Range(0, synth.Length), synth.Random.Range(0.15f, 0.45f));
            synth.Vowel(start, seconds, (pitch, pitch * 0.9f), Any(), Any(), 0.07f, Synth.Swell(0.4f));
        }

        Vector2 Any() => vowels[synth.Random.Range(0, vowels.Length)];
    }
}
