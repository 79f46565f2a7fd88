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
