using System.Globalization;

namespace Rosin.Content;

// The ballpark organ. A tune is written in eighths: a number is a note in semitones from middle C, "-" holds it and "." is a rest.
// Under it goes one chord to every four eighths, named by its root, with "m" for minor.
public static partial class GameSounds
{
    private const string Anthem = "7 - 12 14 16 - 12 - 17 16 14 12 9 - - . 7 - 11 14 17 - 14 - 16 14 12 11 12 - - . "
        + "16 - 16 17 19 - 16 - 21 19 17 16 14 - - . 17 - 14 17 16 - 12 16 14 9 11 14 12 - - .";

    private const string AnthemChords = "0 0 5 5 7 7 7 0 0 0 5 2m 2m 0 7 0";

    private const string Stroll = "4 - 7 - 12 - - 11 9 - 12 - 16 - - . 14 - 12 9 5 - 9 - 7 - - - . . 5 4 "
        + "4 - 7 - 12 - - 14 16 - 12 - 9 - - . 14 - 17 - 11 - 14 - 12 - - - . . . .";

    private const string StrollChords = "0 0 9m 9m 2m 5 7 7 0 0 9m 9m 2m 7 0 0";

    private static void RegisterMusic()
    {
        Add("Ballpark", 14, 0.16f, Murmur);
        Tune("Anthem", 0.19f, 0.36f, Anthem, AnthemChords);
        Tune("Stroll", 0.26f, 0.26f, Stroll, StrollChords);
        Tune("ChangeOfSides", 0.17f, 0.34f,
            "12 . 12 14 16 . 12 . 17 . 17 16 14 - - . 11 . 11 12 14 . 19 . 16 14 12 7 12 - - .", "0 0 5 2m 7 7 0 0");
        Tune("Victory", 0.17f, 0.42f, "7 12 16 19 - - 16 19 21 - 17 21 23 - 19 23 24 - - - - - - .", "0 0 5 7 0 0", tail: 1);
        Tune("Defeat", 0.3f, 0.3f, "16 - 14 12 14 - 12 9 8 - 11 - 9 - - .", "9m 2m 4 9m", tail: 1);

        // These take the place of the ballpark's hum for a while, so they carry some of it.
        Add("BaseHit", 14, 0.3f, synth => OverTheCrowd(synth, "12 16 19 . 17 21 24 - 24 - - .", "0 5 0"));
        Add("HomeRun", 14, 0.42f, synth =>
            OverTheCrowd(synth, "7 7 12 - 9 9 14 - 11 11 16 - 17 19 21 23 24 - 19 - 24 - - .", "0 2m 4m 7 0 0"));
    }

    private static void OverTheCrowd(Synth synth, string melody, string chords)
    {
        Murmur(synth);
        synth.Noise(0, 6, (750, 900), 2, Synth.Swell(0.15f), sharpness: 2);
        Play(synth, 0.15f, melody, chords);
    }

    private static void Tune(string name, float eighth, float peak, string melody, string chords, float tail = 0) =>
        Add(name, (melody.Split(' ').Length * eighth) + tail, peak, synth =>
        {
            Play(synth, eighth, melody, chords);
            synth.Echo(0.14f, 0.2f);
        });

    private static void Play(Synth synth, float eighth, string melody, string chords)
    {
        string[] notes = melody.Split(' ');
        for (int i = 0; i < notes.Length; i++)
        {
            if (int.TryParse(notes[i], CultureInfo.InvariantCulture, out int note))
            {
                Organ(synth, i * eighth, (0.92f + notes.Skip(i + 1).TakeWhile(next => next == "-").Count()) * eighth, note, 0.3f);
            }
        }

        foreach ((int index, string chord) in chords.Split(' ').Index())
        {
            int root = int.Parse(chord.TrimEnd('m'), CultureInfo.InvariantCulture);
            Organ(synth, 4 * index * eighth, 1.6f * eighth, root - 24 + (index % 2 * 7), 0.3f);
            foreach (int interval in (int[])[0, chord.EndsWith('m') ? 3 : 4, 7])
            {
                Organ(synth, ((4 * index) + 2) * eighth, eighth, ((root + interval + 5) % 12) - 5, 0.1f);
            }
        }
    }

    /// <summary>Two ranks of pipes a hair apart, which beat gently against each other.</summary>
    private static void Organ(Synth synth, float start, float seconds, int note, float gain)
    {
        float hertz = Synth.Hertz(note);
        synth.Tone(start, seconds, (hertz, hertz), gain, Synth.Held, 1, 0.55f, 0.3f, 0.18f, 0, 0.07f);
        synth.Tone(start, seconds, (hertz * 1.006f, hertz * 1.006f), gain * 0.3f, Synth.Held, 1, 0.4f);
    }
}
