using System.Text;
using SkiaSharp;

namespace Rosin.Widgets;

/// <summary>A character of one typeface, with its advance as a share of the font size.</summary>
internal sealed record Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>Finds the system's typefaces, and for each character the first that can show it.</summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    private static readonly string[] LatinFamilies = ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    private static readonly string[] HangulFamilies = ["NanumBarunGothic", "NanumGothic", "Malgun Gothic", "Apple SD Gothic Neo"];
    private static readonly Lazy<SKTypeface[]> RegularFaces = new(() => FacesOf(SKFontStyleWeight.Medium));
    private static readonly Lazy<SKTypeface[]> BoldFaces = new(() => FacesOf(SKFontStyleWeight.Bold));
    private static readonly Dictionary<(Rune, bool), Glyph> Glyphs = [];

    /// <summary>
    /// The sentence that says which fonts the game lacks and how to get them, or null when it has what it needs: a Latin
    /// family always, and a Hangul one when the texts are Korean. Without them every label is blank.
    /// </summary>
    public static string? Missing(bool needsHangul) => Missing(IsInstalled, needsHangul);

    /// <summary>As <see cref="Missing(bool)"/>, with what the system has given by <paramref name="isInstalled"/>.</summary>
    public static string? Missing(Func<string, bool> isInstalled, bool needsHangul)
    {
        List<string> lacking = [];
        if (!LatinFamilies.Any(isInstalled))
        {
            lacking.Add(string.Join(" or ", LatinFamilies));
        }

        if (needsHangul && !HangulFamilies.Any(isInstalled))
        {
            lacking.Add(string.Join(" or ", HangulFamilies));
        }

        return lacking.Count == 0
            ? null
            : $"Rosin needs the fonts {string.Join(", and ", lacking)}, which this system lacks: on Debian or Ubuntu install them with "
                + "\"sudo apt-get install fonts-inter fonts-nanum\"; elsewhere install Inter and Nanum Gothic from their makers' pages.";
    }

    /// <summary>The main typeface, for art that has lettering in it.</summary>
    public static SKTypeface Face(bool bold) => (bold ? BoldFaces : RegularFaces).Value[0];

    public static bool CanShow(string text) => text.EnumerateRunes().All(rune => Rune.IsControl(rune) || GlyphOf(rune, false).Id != 0);

    internal static Glyph GlyphOf(Rune rune, bool bold) =>
        Glyphs.TryGetValue((rune, bold), out Glyph? glyph) ? glyph : Glyphs[(rune, bold)] = Measure(rune, bold);

    internal static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    private static Glyph Measure(Rune rune, bool bold)
    {
        SKTypeface face = (bold ? BoldFaces : RegularFaces).Value.FirstOrDefault(candidate => Has(candidate, rune))
            ?? SKFontManager.Default.MatchCharacter(rune.Value)
            ?? Face(bold);
        using SKFont font = FontOf(face, MeasuringSize);
        ushort id = font.GetGlyph(rune.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>Whether the system has the family itself, not a stand-in that the font matcher would offer.</summary>
    private static bool IsInstalled(string family)
    {
        using SKTypeface? face = SKFontManager.Default.MatchFamily(family);
        return face != null && face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase);
    }

    private static bool Has(SKTypeface face, Rune rune)
    {
        using SKFont font = FontOf(face, MeasuringSize);
        return font.ContainsGlyph(rune.Value);
    }

    private static SKTypeface[] FacesOf(SKFontStyleWeight weight)
    {
        using SKFontStyle style = new(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return [FirstOf(LatinFamilies), FirstOf(HangulFamilies)];

        SKTypeface FirstOf(string[] families) =>
            families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(face => face != null)
            ?? SKTypeface.Default;
    }
}
