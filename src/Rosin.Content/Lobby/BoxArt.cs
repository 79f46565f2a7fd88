using SkiaSharp;
using static Rosin.Content.Paints;

namespace Rosin.Content;

/// <summary>
/// The reward boxes: a treasure chest in the grade's colour with a domed lid, two iron bands with rivets and a latch with a
/// keyhole; the gold one has red iron, a star on its latch and jewels on its lid. The lid and the base are sprites of their own, so that the ceremony can lift the one off the other.
/// </summary>
internal static class BoxArt
{
    /// <summary>The width of the chest in the lid's and the base's sprites, which are half as high.</summary>
    public const int Width = 128;

    private static readonly SKColor Ink = new(0xFF0F2140);

    /// <summary>A grade's chest: the body's colour, the iron's, and how many jewels its lid wears.</summary>
    public sealed record Style(SKColor Body, SKColor Iron, int Jewels, bool HasStar);

    /// <summary>A grade's chest by its rank, from 0 for the normal box to 3 for the gold one, which alone wears red iron, jewels and a star.</summary>
    public static Style Of(SKColor body, int rank) =>
        rank >= 3 ? new(body, new SKColor(0xFFB5302F), 3, HasStar: true) : new(body, Shade(body, 0.55f), 0, HasStar: false);

    /// <summary>
    /// The closed chest as an icon, lid on base, on its shadow. An unlocked chest is still shut, but its hasp is thrown up off the latch
    /// and the latch has no keyhole, so that a box ready to open shows no lock.
    /// </summary>
    public static void Icon(SKCanvas canvas, Style style, float size, bool unlocked = false)
    {
        float scale = size / Width * 0.78f;
        float left = (size - (Width * scale)) / 2;
        Fill(new SKColor(0x400F2140), brush => canvas.DrawOval(size / 2, size * 0.88f, Width * scale * 0.46f, size * 0.06f, brush));
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Translate(left, (size * 0.9f) - (Width * 7 / 8f * scale) - (size * 0.04f));
            canvas.Scale(scale);
            canvas.Save();
            canvas.Translate(0, Width * 3 / 8f);
            Base(canvas, style, unlocked);
            canvas.Restore();
            Lid(canvas, style, unlocked);
        }
    }

    /// <summary>The lid, whose lower quarter overlaps the top of the base.</summary>
    public static void Lid(SKCanvas canvas, Style style, bool unlocked = false)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(6, 60);
        outline.LineTo(6, 34);
        outline.CubicTo(6, 8, 122, 8, 122, 34);
        outline.LineTo(122, 60);
        outline.Close();
        using SKPath dome = outline.Detach();
        Gradient(canvas, dome, Shade(style.Body, 1.22f), style.Body, 10, 60);
        Fill(Shade(style.Body, 0.8f), brush => canvas.DrawRect(6, 48, 116, 12, brush));
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(dome, antialias: true);
            Bands(canvas, style, 0, 64);
            Fill(SKColors.White.WithAlpha(0x55), brush => canvas.DrawRoundRect(18, 20, 30, 6, 3, 3, brush));
        }

        for (int jewel = 0; jewel < style.Jewels; jewel++)
        {
            float x = 64 + ((jewel - 1) * 20);
            Fill(jewel == 1 ? new SKColor(0xFF4DB5FF) : new SKColor(0xFF35C46A), brush => canvas.DrawCircle(x, jewel == 1 ? 26 : 30, 5, brush));
            Fill(SKColors.White.WithAlpha(0xB0), brush => canvas.DrawCircle(x - 1.5f, (jewel == 1 ? 26 : 30) - 1.5f, 1.6f, brush));
        }

        Line(Shade(style.Body, 0.5f), 3, pen => canvas.DrawPath(dome, pen));

        // The hasp hangs from its hinge on the lid's rim over the latch; unlocked, it is thrown up onto the lid, clear of the latch.
        float haspTop = unlocked ? 26 : 44;
        Fill(style.Iron, brush => canvas.DrawRoundRect(56, haspTop, 16, 20, 4, 4, brush));
        Fill(Shade(style.Iron, 1.5f), brush => canvas.DrawCircle(64, unlocked ? 40 : 50, 2.5f, brush));
    }

    /// <summary>The base, whose upper quarter lies under the lid.</summary>
    public static void Base(SKCanvas canvas, Style style, bool unlocked = false)
    {
        using var outline = new SKPathBuilder();
        outline.AddRoundRect(new SKRoundRect(new SKRect(10, 2, 118, 60), 8));
        using SKPath body = outline.Detach();
        Gradient(canvas, body, style.Body, Shade(style.Body, 0.72f), 2, 60);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(body, antialias: true);
            Bands(canvas, style, 0, 64);
            Fill(Shade(style.Body, 0.6f), brush => canvas.DrawRect(10, 52, 108, 8, brush));
        }

        Line(Shade(style.Body, 0.5f), 3, pen => canvas.DrawPath(body, pen));
        Latch(canvas, style, unlocked);
    }

    private static void Bands(SKCanvas canvas, Style style, float top, float bottom)
    {
        foreach (float x in new[] { 26f, 92f })
        {
            Fill(style.Iron, brush => canvas.DrawRect(x, top, 12, bottom - top, brush));
            Fill(Shade(style.Iron, 1.35f), brush => canvas.DrawRect(x + 2, top, 2, bottom - top, brush));
            for (float y = top + 8; y < bottom; y += 16)
            {
                Fill(Shade(style.Iron, 1.7f), brush => canvas.DrawCircle(x + 6, y, 1.8f, brush));
            }
        }
    }

    private static void Latch(SKCanvas canvas, Style style, bool unlocked)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(50, 14);
        outline.LineTo(78, 14);
        outline.LineTo(78, 34);
        outline.QuadTo(78, 42, 64, 46);
        outline.QuadTo(50, 42, 50, 34);
        outline.Close();
        using SKPath plate = outline.Detach();
        Gradient(canvas, plate, new SKColor(0xFFFFE08A), new SKColor(0xFFC9820A), 14, 46);
        Line(new SKColor(0xFF8A5A12), 2, pen => canvas.DrawPath(plate, pen));
        if (style.HasStar)
        {
            Star(canvas, 64, 28, 9, new SKColor(0xFFE5484D));
            return;
        }

        if (unlocked)
        {
            // The latch of an unlocked chest has no keyhole.
            return;
        }

        // A keyhole: a round top over a flared slot.
        Fill(Ink, brush =>
        {
            canvas.DrawCircle(64, 25, 4.5f, brush);
            using var slot = new SKPathBuilder();
            slot.AddPoly([new(62, 26), new(66, 26), new(68, 37), new(60, 37)]);
            using SKPath hole = slot.Detach();
            canvas.DrawPath(hole, brush);
        });
    }

    private static void Star(SKCanvas canvas, float x, float y, float reach, SKColor colour)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. Enumerable.Range(0, 10).Select(i =>
        {
            float angle = (MathF.PI * i / 5) - (MathF.PI / 2);
            float r = i % 2 == 0 ? reach : reach * 0.45f;
            return new SKPoint(x + (r * MathF.Cos(angle)), y + (r * MathF.Sin(angle)));
        })]);
        using SKPath star = outline.Detach();
        Fill(colour, brush => canvas.DrawPath(star, brush));
    }

    private static void Gradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float from, float to)
    {
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, to), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, paint);
    }

    private static SKColor Shade(SKColor color, float factor) => new(
        (byte)Math.Min(255, color.Red * factor), (byte)Math.Min(255, color.Green * factor), (byte)Math.Min(255, color.Blue * factor), color.Alpha);
}
