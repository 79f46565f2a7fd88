/*
 * Supplies the colours and texture rectangles for lettering on uniforms, along with ids and
 * suffixes for uniforms and caps. A GetColorTo method asks LetteringOf for the home or away set of
 * a design, takes one layer's number from it, and lets Ink split that number into channels. RGB
 * and the Color helpers then scale the channels through Div255.
 */
namespace Rosin;

public partial class VLHardSGT
{
    /// <summary>
    /// Keys must match the design's name exactly, case included. A design missing here gets black
    /// lettering, because its lookup yields zeros.
    /// </summary>
    private static readonly Dictionary<string, (Lettering Home, Lettering Away)> UniformLettering = new()
    {
        ["Dolphin"] = (new(0x3E66AB, 0x3E66AB, 0xFFFFFF, 0x182B4C), new(0x00001E, 0x4067AA, 0x182B4C, 0xFFFFFF)),
        ["Cobra"] = (new(0x5D4627, 0x743F20, 0xFFFFFF, 0x5D4627), new(0x000000, 0x171813, 0xFFFFFF, 0x743F20)),
        ["Spider"] = (new(0x261B17, 0x261B17, 0xFFFFFF, 0x5B85C6), new(0x261B17, 0x261B17, 0x5B85C6, 0xFFFFFF)),
        ["Scorpion"] = (new(0x1C1213, 0x1C1213, 0xFFFFFF, 0x5E1619), new(0x151110, 0x151110, 0xFFFFFF, 0x5E1619)),
        ["Tiger"] = (new(0x0C1429, 0x0C1429, 0xFFFFFF, 0xEB7F25), new(0xFFFFFF, 0xEB7F25, 0x0C1429, 0xFFFFFF)),
        ["Unicorn"] = (new(0x334263, 0x334263, 0xFFFFFF, 0xF3C3D7), new(0xFFFFFF, 0xFFFFFF, 0x334263, 0x99C2FA)),
        ["Revadez"] = (new(0x1B1B27, 0x1B1B27, 0xFFFFFF, 0x9F1D25), new(0xFFFFFF, 0xFFFFFF, 0xF08300, 0x1B1B27)),
        ["Eagle"] = (new(0x1B1B27, 0x1B1B27, 0xFFFFFF, 0xFFD630), new(0x1B1B27, 0x1B1B27, 0xFFD630, 0xFFFFFF)),
        ["Basic"] = (new(0x1C1A1B, 0x1C1A1B, 0xFFFFFF, 0x1C1A1B), new(0x1C1A1B, 0x1C1A1B, 0xFFFFFF, 0x1C1A1B)),
        ["Flamingo"] = (new(0x16152E, 0x16152E, 0xFFFFFF, 0xEF34A3), new(0x16152E, 0x16152E, 0xEF34A3, 0xFFFFFF)),

        // The computer's clubs.
        ["StrayCat"] = (new(0x4A4F57, 0x4A4F57, 0xFFFFFF, 0xF2A541), new(0x1E2126, 0x1E2126, 0xF2A541, 0xFFFFFF)),
        ["Riverhawk"] = (new(0x0F6B6B, 0x0F6B6B, 0xFFFFFF, 0x0A3F3F), new(0xFFFFFF, 0xFFFFFF, 0x0F6B6B, 0xE6D8A8)),
        ["TinRobin"] = (new(0xB5462E, 0xB5462E, 0xFFFFFF, 0x5E2214), new(0xFFFFFF, 0xFFFFFF, 0xB5462E, 0x5E2214)),
        ["ClayFox"] = (new(0xB8561A, 0xB8561A, 0xFFFFFF, 0x2B2B2B), new(0x2B2B2B, 0x2B2B2B, 0xFFFFFF, 0xB8561A)),
        ["Gull"] = (new(0x3E5866, 0x3E5866, 0xFFFFFF, 0x5C7A89), new(0x1F2F38, 0x1F2F38, 0xFFFFFF, 0x5C7A89)),
        ["Comet"] = (new(0x3B2A6B, 0x3B2A6B, 0xFFFFFF, 0xF7C948), new(0xFFFFFF, 0xFFFFFF, 0x3B2A6B, 0xF7C948)),
        ["Anchor"] = (new(0x7A1F3D, 0x7A1F3D, 0xFFFFFF, 0xE8D9B5), new(0xFFFFFF, 0xFFFFFF, 0x7A1F3D, 0xE8D9B5)),
        ["Lantern"] = (new(0x3E2C1C, 0x3E2C1C, 0xFFFFFF, 0xFFB347), new(0x3E2C1C, 0x3E2C1C, 0xFFFFFF, 0xFFB347)),
    };

    /// <summary>
    /// Dividing by a float keeps the fraction, so 51 gives 0.2. Nothing is clamped: 510 gives 2.
    /// </summary>
    public float Div255(int iColor) => iColor / 255f;

    /// <summary>
    /// The fourth value is passed on unscaled, unlike the alpha in ColorRGBA: 255 stays 255 here
    /// and becomes 1 there.
    /// </summary>
    public Vector4 RGB(int iR, int iG, int iB, int iA) => new(Div255(iR), Div255(iG), Div255(iB), iA);

    public Color ColorRGB(int iR, int iG, int iB) => ColorRGBA(iR, iG, iB, 255);

    public Color ColorRGBA(int iR, int iG, int iB, int iA) => new(Div255(iR), Div255(iG), Div255(iB), Div255(iA));

    /// <summary>
    /// For "Tiger" away the name is 0xFFFFFF, which comes out as (1, 1, 1, 0).
    /// </summary>
    public Vector4 GetColorToName(string? sUniform, bool bIsHome) => Ink(LetteringOf(sUniform, bIsHome).Name);

    public Vector4 GetColorToBackNumOfIn(string? sUniform, bool bIsHome) => Ink(LetteringOf(sUniform, bIsHome).Inner);

    public Vector4 GetColorToBackNumOfCenter(string? sUniform, bool bIsHome) => Ink(LetteringOf(sUniform, bIsHome).Middle);

    public Vector4 GetColorToBackNumOfOut(string? sUniform, bool bIsHome) => Ink(LetteringOf(sUniform, bIsHome).Outer);

    /// <summary>Where the name goes on the uniform's texture.</summary>
    public Vector4 GetNameUV(eBodyType eType) => IsWomansCut(eType) ? new(539, 301, 578, 84) : new(514, 335, 625, 99);

    /// <summary>Where the back number goes on the uniform's texture.</summary>
    public Vector4 GetNumUV(eBodyType eType) => new(699, IsWomansCut(eType) ? 108 : 138, 256, 256);

    /// <summary>
    /// A legend year takes precedence unless it is 0: (2010, 1999) gives 1999 and (2010, 0) gives
    /// 2010.
    /// </summary>
    public int GetUniformID(int iYears, int iLegendYears) => iLegendYears != 0 ? iLegendYears : iYears;

    /// <summary>Only some designs have different caps for home and away.</summary>
    public string GetStrToCap(string? szCap, string szHome) => szCap is "Cobra" or "Spider" or "Scorpion" or "Eagle" ? szHome : "None";

    /// <summary>
    /// A missing table or row makes the switch value null, which falls to the last arm and gives
    /// "_M1".
    /// </summary>
    public string GetStrUniformBodyType(int iBodyType) => Single.TableData.GetTable<VLBodyTypeTable>()?.Item(iBodyType)?.BodyType switch
    {
        eBodyType.Fat_M => "_M2",
        eBodyType.Normal_W or eBodyType.Muscle_W => "_W",
        _ => "_M1",
    };

    /// <summary>
    /// GetStrUniformBodyType names the same two body types itself, so a further woman's type has to
    /// be added in both places.
    /// </summary>
    private static bool IsWomansCut(eBodyType type) => type is eBodyType.Normal_W or eBodyType.Muscle_W;

    /// <summary>
    /// A null design is replaced because a dictionary lookup throws on a null key. An unknown
    /// design yields two zeroed sets instead of an error.
    /// </summary>
    private static Lettering LetteringOf(string? design, bool isHome)
    {
        (Lettering home, Lettering away) = UniformLettering.GetValueOrDefault(design ?? "");
        return isHome ? home : away;
    }

    /// <summary>
    /// Takes the channels from high bits to low: 0xEB7F25 splits into 235, 127 and 37, or about
    /// (0.92, 0.50, 0.15). The top channel is not masked, so the number must fit in 24 bits.
    /// </summary>
    private Vector4 Ink(int rgb) => RGB(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF, 0);

    /// <summary>The colours, as 0xRRGGBB, of the name and of the back number's three layers.</summary>
    private readonly record struct Lettering(int Name, int Inner, int Middle, int Outer);
}
