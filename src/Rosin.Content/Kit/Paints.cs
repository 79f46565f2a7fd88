using SkiaSharp;

namespace Rosin.Content;

/// <summary>The smooth brush and the round-capped pen that the drawn sprite families paint with.</summary>
internal static class Paints
{
    public static void Fill(SKColor color, Action<SKPaint> draw)
    {
        using SKPaint brush = new() { Color = color, IsAntialias = true };
        draw(brush);
    }

    public static void Line(SKColor color, float width, Action<SKPaint> draw) => Fill(color, pen =>
    {
        (pen.Style, pen.StrokeWidth, pen.StrokeCap) = (SKPaintStyle.Stroke, width, SKStrokeCap.Round);
        draw(pen);
    });
}
