/*
 * Describes a head as an immutable record and derives one from a player's name. Of hashes the name
 * into a seed and then draws each trait from one generator, so the traits depend on the order and
 * number of draws. Adding, removing or moving a draw, or resizing a palette, changes the faces of
 * existing names.
 */
namespace Rosin.Content;

/// <summary>The hair that shows under a cap.</summary>
internal enum HairStyle
{
    Cropped,
    Curls,
    Shaggy,
    Ponytail,
    Bob,
}

/// <summary>The hair on a face.</summary>
internal enum Whiskers
{
    None,
    Stubble,
    Moustache,
    Goatee,
    Beard,
}

/// <summary>The frames of a player's glasses.</summary>
internal enum Spectacles
{
    None,
    Round,
    Rimmed,
    Sports,
}

/// <summary>What tells one player's head from another's. Sizes are factors near 1, and slants and curves run from -1 to 1.</summary>
internal sealed record FaceLook(Color Skin, Color Hair, HairStyle Style, Whiskers Whiskers, bool IsWoman = false)
{
    /// <summary>
    /// Ordered from light to dark: Of treats the first three as fair.
    /// </summary>
    private static readonly uint[] Skins = [0xFAD5B8, 0xF3C29B, 0xE8B184, 0xD49A68, 0xB47848, 0x8D5A38];
    /// <summary>
    /// The first two must stay the dark ones, since they are the whole choice for the deeper skin
    /// tones; the same goes for Irises.
    /// </summary>
    private static readonly uint[] Hairs = [0x221C1E, 0x33241C, 0x55361F, 0x8E4522, 0xCB9F4E];
    private static readonly uint[] Irises = [0x3A2416, 0x5C3A1C, 0x2F6B55, 0x35639E];
    private static readonly uint[] Frames = [0x1E1A1C, 0x2B4E9A, 0xB8323A, 0xC9A03A];

    public Color Iris { get; init; } = Color.FromHex(Irises[0]);

    public float EyeSize { get; init; } = 1;

    public float EyeSpacing { get; init; } = 1;

    public float BrowSlant { get; init; } = 0.4f;

    public float Smile { get; init; } = 0.3f;

    /// <summary>
    /// Takes precedence over Smile, which PaintMouth then ignores.
    /// </summary>
    public bool Grins { get; init; }

    /// <summary>Wears black under the eyes against the glare.</summary>
    public bool HasEyeBlack { get; init; }

    public Spectacles Glasses { get; init; }

    public Color GlassesColor { get; init; } = Color.FromHex(Frames[0]);

    /// <summary>The same name always has the same face.</summary>
    public static FaceLook Of(string name, bool isWoman)
    {
        // A hand-made hash, because .NET's own string hash differs between runs. The name "A"
        // gives 17 * 31 + 65 = 592, and long names wrap round on overflow.
        var rng = new Rng(name.Aggregate(17, (sum, letter) => unchecked((sum * 31) + letter)));
        int tone = rng.Range(0, Skins.Length);
        bool isFair = tone < 3;
        // Repeated entries act as weights: Ponytail comes up twice as often as Bob, and Cropped
        // twice as often as Curls.
        HairStyle[] styles = isWoman
            ? [HairStyle.Ponytail, HairStyle.Ponytail, HairStyle.Bob]
            : [HairStyle.Cropped, HairStyle.Cropped, HairStyle.Curls, HairStyle.Shaggy];
        // For a woman the test stops early and draws nothing. The pick includes None, so about 48
        // percent of men are clean-shaven: 0.35 + 0.65 / 5.
        Whiskers whiskers = isWoman || rng.Value < 0.35f ? Whiskers.None : rng.Pick(Enum.GetValues<Whiskers>());
        Color hair = Color.FromHex(Hairs[rng.Range(0, isFair ? Hairs.Length : 2)]);
        // The style is drawn before the initialisers, which run in the order written.
        return new FaceLook(Color.FromHex(Skins[tone]), hair, rng.Pick(styles), whiskers, isWoman)
        {
            Iris = Color.FromHex(Irises[rng.Range(0, isFair ? Irises.Length : 2)]),
            EyeSize = rng.Range(0.85f, 1.1f) + (isWoman ? 0.1f : 0),
            EyeSpacing = rng.Range(0.93f, 1.08f),
            BrowSlant = rng.Range(-0.2f, 1f),
            Smile = rng.Range(0.1f, 1f),
            Grins = rng.Value < 0.3f,
            HasEyeBlack = rng.Value < 0.18f,
            Glasses = rng.Value < 0.2f ? rng.Pick([Spectacles.Round, Spectacles.Rimmed, Spectacles.Sports]) : Spectacles.None,
            GlassesColor = Color.FromHex(rng.Pick(Frames)),
        };
    }
}
