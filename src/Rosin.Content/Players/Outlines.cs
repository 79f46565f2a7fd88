/*
 * Adds drawing helpers to SKCanvas: filled and stroked shapes given as SVG path data, and letters
 * with coloured edges. Shape fills with a plain Scenery brush, while Stroke and EdgedLetters use
 * Pen, which turns such a brush into a round-ended stroke.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>Painting from SVG path data, and outlined lettering.</summary>
internal static class Outlines
{
    public static void Shape(this SKCanvas canvas, Color color, string outline)
    {
        // The outline must be valid path data, since Skia answers null for text it cannot parse.
        using var path = SKPath.ParseSvgPathData(outline);
        using SKPaint paint = Scenery.Brush(color);
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, Color color, float width, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using SKPaint paint = Pen(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Bold letters about a centre, narrowed to fit a width, in layers from the outermost inward.</summary>
    public static void EdgedLetters(
        this SKCanvas canvas, string text, SKPoint center, float size, float width, params ReadOnlySpan<(Color Color, float Edge)> layers)
    {
        using var font = new SKFont(Fonts.Face(bold: true), size);
        // Letters are only ever narrowed: text measuring 300 in a width of 240 gets 0.8, while
        // shorter text keeps 1. Edges are not measured, so they reach beyond the width.
        font.ScaleX = MathF.Min(1, width / font.MeasureText(text));
        // Later layers cover earlier ones, so the widest edge must come first. A stroke straddles
        // the outline, hence the doubled width: only half of it shows outside the letter.
        foreach ((Color color, float edge) in layers)
        {
            using SKPaint paint = Pen(color, edge * 2);
            paint.Style = SKPaintStyle.StrokeAndFill;
            // Skia places text by its baseline, so it is dropped by 0.36 of the size to centre the
            // letters by eye.
            canvas.DrawText(text, center.X, center.Y + (size * 0.36f), SKTextAlign.Center, font, paint);
        }
    }

    private static SKPaint Pen(Color color, float width)
    {
        // The caller owns the paint and must dispose of it.
        SKPaint paint = Scenery.Brush(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }
}
