/*
 * Paints club emblems from code instead of from art files. Two atlases, coloured and grey, pass a
 * sprite name to Draw, which accepts it by its prefix and returns a sprite whose callback runs
 * Paint. Paint derives the shape from the name, and the colours from ClubColors or, failing that,
 * from the name too.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>
/// The clubs' emblems, in colour and in grey: a badge with the club's initial. Every name that starts with "te_" has one.
/// </summary>
public static class Emblems
{
    /// <summary>The natural width and height, in pixels.</summary>
    public const int Size = 96;

    private const string Prefix = "te_";

    private static readonly string[] Badges =
    [
        "M48 6a42 42 0 1 0 .01 0z",
        "M48 6 84 16v34Q82 78 48 91 14 78 12 50V16z",
        "M12 10h72v48L48 90 12 58z",
        "M48 5 86 26v44L48 91 10 70V26z",
    ];

    /// <summary>
    /// The length of this list and of Badges both enter the choice in Paint, so adding an entry to
    /// either can change the look of existing emblems.
    /// </summary>
    private static readonly (uint Main, uint Trim)[] SpareColors =
    [
        (0x1F5FD0, 0xFFFFFF), (0xD2353B, 0xFFFFFF), (0x148A55, 0xFFD84D), (0xF07A1D, 0x14213D), (0x6B3FB5, 0xFFD84D), (0x0E9AA7, 0xFFFFFF),
        (0x23262E, 0xFFB524), (0x8C1D3A, 0xF3E3C3),
    ];

    private static readonly Dictionary<string, (Color Main, Color Trim)> ClubColors = new()
    {
        ["te_blue"] = (Color.FromHex(0x1F5FD0), Color.White),
        ["te_red"] = (Color.FromHex(0xD2353B), Color.White),
    };

    public static Atlas Colored { get; } = new("Emblems") { Improvise = name => Draw(name, false) };

    public static Atlas Grey { get; } = new("Grey emblems") { Improvise = name => Draw(name, true) };

    /// <summary>Gives an emblem its club's colours. Without them, it takes a pair by its name.</summary>
    public static void SetColors(string spriteName, Color main, Color trim) => ClubColors[spriteName] = (main, trim);

    /// <summary>
    /// The bare prefix is refused because Paint needs a letter after it.
    /// </summary>
    private static AtlasSprite? Draw(string name, bool isGrey) => name.StartsWith(Prefix, StringComparison.Ordinal) && name != Prefix
        ? new AtlasSprite(name, Size, Size, canvas => Paint(canvas, name, isGrey))
        : null;

    private static void Paint(SKCanvas canvas, string name, bool isGrey)
    {
        // A hash of its own, since string.GetHashCode differs between runs. The remainder picks
        // the badge and the quotient the colours: "te_a" gives 5471, so badge 5471 % 4 = 3 and
        // pair 1367 % 8 = 7.
        int seed = name.Aggregate(0, (sum, letter) => ((sum * 31) + letter) % 9973);
        (uint spareMain, uint spareTrim) = SpareColors[seed / Badges.Length % SpareColors.Length];
        (Color main, Color trim) = ClubColors.GetValueOrDefault(name, (Color.FromHex(spareMain), Color.FromHex(spareTrim)));
        using SKPath badge = SKPath.ParseSvgPathData(Badges[seed % Badges.Length]);
        using SKPaint pen = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        // Half of this stroke falls inside the badge and is covered by the fill that follows,
        // leaving a white rim of 3.5 pixels.
        Use(Color.White, 7);
        canvas.DrawPath(badge, pen);
        Use(main, 0);
        canvas.DrawPath(badge, pen);

        // Shades the right half. The clip keeps the rectangle inside the badge and must be undone
        // before the rest is drawn.
        canvas.Save();
        canvas.ClipPath(badge, antialias: true);
        Use(Color.Lerp(main, Color.Black, 0.2f), 0);
        canvas.DrawRect(Size / 2, 0, Size / 2, Size, pen);
        canvas.Restore();

        canvas.Save();
        // Shrinks about the centre, so the trim runs inside the edge; its stroke shrinks too, to
        // about 2.5 pixels.
        canvas.Scale(0.84f, 0.84f, Size / 2, Size / 2);
        Use(trim, 3);
        canvas.DrawPath(badge, pen);
        canvas.Restore();

        using SKFont font = new(Fonts.Face(bold: true), 50) { SkewX = -0.16f, Embolden = true };
        Use(trim, 0);
        canvas.DrawText(name.Substring(Prefix.Length, 1).ToUpperInvariant(), 45, 64, SKTextAlign.Center, font, pen);

        // Sets up the one shared pen, so it must run before a shape in a new colour or width. A
        // width of 0 means fill.
        void Use(Color color, float strokeWidth)
        {
            // Weighted brightness squeezed into 0.2 to 0.8: black becomes 0.2 and white 0.8.
            float grey = 0.2f + (0.6f * ((0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B)));
            pen.ColorF = isGrey ? new SKColorF(grey, grey, grey) : new SKColorF(color.R, color.G, color.B);
            pen.IsStroke = strokeWidth > 0;
            pen.StrokeWidth = strokeWidth;
        }
    }
}
