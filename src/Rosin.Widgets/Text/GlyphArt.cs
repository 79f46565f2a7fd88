/*
 * Turns a glyph into a textured quad, painting its white shape once and reusing it from
 * ArtSheets.Glyphs. Draw rounds size, outline and position to coarse steps, so that near-equal
 * requests share one GlyphKey, and Paint works from that key alone. Colour and slant go to the
 * quad and need no new painting.
 */
using SkiaSharp;

namespace Rosin.Widgets;

/// <summary>Paints characters at the size they have on the screen.</summary>
internal static class GlyphArt
{
    private const float LargestSize = 220;

    /// <summary>Small letters are painted at this many offsets within a pixel, which keeps their spacing even.</summary>
    private const int Phases = 3;
    private const float LargestPhasedSize = 32;

    public static void Draw(QuadList quads, Glyph glyph, Vector2 pen, float size, float outline, float slant, Color color, float density)
    {
        // Beyond the largest size the density drops, and the box, divided by that same density,
        // stretches the painting to full size.
        density = MathF.Min(density, LargestSize / size);
        float pixels = Quarters(size * density);
        // At 10.4 pixels a small letter snaps to 10.33, so column 10 and phase 1; a large one
        // snaps to 10, phase 0.
        float x = pixels > LargestPhasedSize ? MathF.Round(pen.X * density) : MathF.Round(pen.X * density * Phases) / Phases;
        float column = MathF.Floor(x);
        float row = MathF.Round(pen.Y * density);
        GlyphKey key = new(glyph, pixels, Quarters(outline * density), Maths.RoundToInt((x - column) * Phases));
        if (!ArtSheets.Glyphs.TryGetValue(key, out (ArtRegion Region, SKRectI Ink) painted))
        {
            ArtSheets.Glyphs[key] = painted = Paint(key);
        }

        SKRectI ink = painted.Ink;
        if (!ink.IsEmpty)
        {
            Box box = new(
                (column + ink.Left) / density, (row - ink.Bottom) / density, (column + ink.Right) / density, (row - ink.Top) / density);
            quads.Use(painted.Region.Texture);
            quads.Add(box, painted.Region.Uv, color, slant, pen.Y + (size * 0.3f));
        }
    }

    private static float Quarters(float pixels) => MathF.Round(pixels * 4) / 4;

    private static (ArtRegion, SKRectI) Paint(GlyphKey key)
    {
        using SKFont font = Fonts.FontOf(key.Glyph.Face, key.Size);
        using SKPath? shape = font.GetGlyphPath(key.Glyph.Id);
        if (shape == null || shape.IsEmpty)
        {
            // The caller caches this empty result too, so a space is not tried again.
            return default;
        }

        // The wider side margin also holds the phase, which moves the shape right by up to two
        // thirds of a pixel.
        SKRectI ink = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, key.Outline + 2, key.Outline + 1), true);
        ArtRegion region = ArtSheets.Place(ink.Width, ink.Height, canvas =>
        {
            using SKPaint paint = new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            paint.Style = key.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            // A stroke is centred on the path, so half its width lies outside.
            paint.StrokeWidth = key.Outline * 2;
            canvas.Translate(((float)key.Phase / Phases) - ink.Left, -ink.Top);
            canvas.DrawPath(shape, paint);
        });
        return (region, ink);
    }
}

/// <summary>One painting of a character; sizes are in screen pixels.</summary>
internal readonly record struct GlyphKey(Glyph Glyph, float Size, float Outline, int Phase);
