using SkiaSharp;
using static Rosin.Content.Paints;

namespace Rosin.Content;

/// <summary>
/// Each pitch's icon, drawn over the white ball of the card screen as the catcher sees a right-hander's pitch: its seams turned to
/// its spin, and an arrow for the way it breaks, straight for the hard ones, late for the cutter and the split-finger pitches, and in
/// dashes for the slow ones; the grips that name a pitch show too, and the specials wear a star.
/// </summary>
internal static class PitchIcons
{
    private const int Size = 56;

    private static readonly SKColor Ink = new(0xFF0F2140);
    private static readonly SKColor Seam = new(0xFFE5484D);
    private static readonly SKColor Gold = new(0xFFFFB524);

    private enum Bend
    {
        /// <summary>Breaks all the way.</summary>
        Smooth,

        /// <summary>Comes in straight and breaks at the last moment.</summary>
        Late,
    }

    private enum Grip
    {
        None,
        Split,
        Fork,
        Circle,
    }

    /// <summary>
    /// Where the arrow starts and ends in the icon, the point it bends toward, its bend, whether it is slow or hard, the seams' turn in
    /// degrees, the grip, and whether the pitch is a special. A right-hander's arm side is on the left.
    /// </summary>
    private sealed record Pitch(
        ePitchType Type, SKPoint From, SKPoint Toward, SKPoint To, Bend Bend = Bend.Smooth, bool IsSlow = false, bool IsHard = false,
        float SeamTurn = 0, Grip Grip = Grip.None, bool IsSpecial = false);

    private static readonly Pitch[] Pitches =
    [
        new(ePitchType.FourSeam, new(14, 34), new(30, 28), new(46, 24), IsHard: true, SeamTurn: 90),
        new(ePitchType.TwoSeam, new(42, 14), new(38, 34), new(14, 42), IsHard: true, SeamTurn: 20),
        new(ePitchType.SpecialTwoSeam, new(42, 14), new(40, 38), new(10, 44), IsHard: true, SeamTurn: 20, IsSpecial: true),
        new(ePitchType.SinkingFast, new(40, 13), new(38, 30), new(18, 46), IsHard: true, SeamTurn: 35),
        new(ePitchType.Sinker, new(38, 8), new(38, 32), new(16, 48), SeamTurn: 40),
        new(ePitchType.CutFast, new(14, 16), new(26, 30), new(44, 40), Bend.Late, IsHard: true, SeamTurn: 65),
        new(ePitchType.Slider, new(10, 16), new(34, 16), new(48, 38), SeamTurn: 0),
        new(ePitchType.SpecialSlider, new(8, 14), new(40, 12), new(50, 42), SeamTurn: 0, IsSpecial: true),
        new(ePitchType.VerticalSlider, new(18, 8), new(34, 18), new(36, 48), SeamTurn: 10),
        new(ePitchType.Slurve, new(8, 10), new(38, 10), new(44, 46), SeamTurn: 45),
        new(ePitchType.Curve, new(14, 8), new(48, 10), new(36, 48), SeamTurn: 45),
        new(ePitchType.SpecialCurve, new(10, 6), new(54, 8), new(36, 50), SeamTurn: 45, IsSpecial: true),
        new(ePitchType.SlowCurve, new(12, 10), new(50, 4), new(34, 48), IsSlow: true, SeamTurn: 50),
        new(ePitchType.Screw, new(40, 8), new(8, 12), new(20, 48), SeamTurn: -45),
        new(ePitchType.ChangeUp, new(32, 6), new(30, 28), new(20, 48), IsSlow: true, SeamTurn: 100),
        new(ePitchType.CircleChangeUp, new(34, 6), new(32, 30), new(18, 48), IsSlow: true, SeamTurn: 100, Grip: Grip.Circle),
        new(ePitchType.Splitter, new(28, 6), new(28, 32), new(28, 48), Bend.Late, SeamTurn: 90, Grip: Grip.Split),
        new(ePitchType.Fork, new(28, 4), new(28, 24), new(28, 50), Bend.Late, SeamTurn: 90, Grip: Grip.Fork),
    ];

    public static void Register(Atlas atlas)
    {
        foreach (Pitch pitch in Pitches)
        {
            atlas.Add($"pitching_{pitch.Type}", Size, Size, canvas => Paint(canvas, pitch));
        }
    }

    private static void Paint(SKCanvas canvas, Pitch pitch)
    {
        Seams(canvas, pitch.SeamTurn);
        Fingers(canvas, pitch.Grip);
        Arrow(canvas, pitch);
        if (pitch.IsSpecial)
        {
            Star(canvas, 46, 10, 7);
        }
    }

    /// <summary>The two curves of stitching, turned as the ball spins; faint, so that the arrow reads first.</summary>
    private static void Seams(SKCanvas canvas, float turn)
    {
        canvas.Save();
        canvas.RotateDegrees(turn, Size / 2f, Size / 2f);
        Line(Seam.WithAlpha(0xB0), 2.2f, pen =>
        {
            pen.PathEffect = SKPathEffect.CreateDash([2.5f, 2.5f], 0);
            canvas.DrawArc(new SKRect(-14, 8, 22, 48), -50, 100, false, pen);
            canvas.DrawArc(new SKRect(34, 8, 70, 48), 130, 100, false, pen);
        });
        canvas.Restore();
    }

    /// <summary>Where the fingers go on the pitches that are named for their grip.</summary>
    private static void Fingers(SKCanvas canvas, Grip grip)
    {
        SKColor finger = new(0x55C98B5B);
        switch (grip)
        {
            case Grip.Split or Grip.Fork:
                float spread = grip == Grip.Fork ? 12 : 8;
                foreach (int side in new[] { -1, 1 })
                {
                    canvas.Save();
                    canvas.RotateDegrees(side * (grip == Grip.Fork ? 14 : 8), Size / 2f, 52);
                    Fill(finger, brush => canvas.DrawRoundRect((Size / 2f) + (side * spread) - 5, 10, 10, 30, 5, 5, brush));
                    canvas.Restore();
                }

                break;
            case Grip.Circle:
                Line(finger.WithAlpha(0x90), 4, pen => canvas.DrawCircle(14, 20, 8, pen));
                break;
        }
    }

    private static void Arrow(SKCanvas canvas, Pitch pitch)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(pitch.From);
        if (pitch.Bend == Bend.Late)
        {
            // Straight almost to the plate, then a short, sharp turn.
            outline.LineTo(pitch.Toward);
            outline.QuadTo(Between(pitch.Toward, pitch.To, 0.2f) + Push(pitch), pitch.To);
        }
        else
        {
            outline.QuadTo(pitch.Toward, pitch.To);
        }

        using SKPath path = outline.Detach();
        Line(SKColors.White, 8, pen => canvas.DrawPath(path, pen));
        Line(pitch.IsSpecial ? new SKColor(0xFFC9820A) : Ink, 4.5f, pen =>
        {
            if (pitch.IsSlow)
            {
                pen.PathEffect = SKPathEffect.CreateDash([5, 4], 0);
            }

            canvas.DrawPath(path, pen);
        });
        Head(canvas, pitch);
        if (pitch.IsHard)
        {
            Streaks(canvas, pitch);
        }
    }

    /// <summary>The late turn leans a little further toward the break than a straight line would.</summary>
    private static SKPoint Push(Pitch pitch)
    {
        SKPoint way = pitch.To - pitch.Toward;
        return new SKPoint(way.X * 0.35f, way.Y * 0.35f);
    }

    private static void Head(SKCanvas canvas, Pitch pitch)
    {
        SKPoint toward = pitch.Bend == Bend.Late ? Between(pitch.Toward, pitch.To, 0.5f) : Between(pitch.Toward, pitch.To, 0.4f);
        SKPoint way = pitch.To - toward;
        float length = MathF.Max(0.001f, MathF.Sqrt((way.X * way.X) + (way.Y * way.Y)));
        (float x, float y) = (way.X / length, way.Y / length);
        SKPoint tip = pitch.To + new SKPoint(x * 4, y * 4);
        SKPoint left = pitch.To + new SKPoint((-y * 7) - (x * 5), (x * 7) - (y * 5));
        SKPoint right = pitch.To + new SKPoint((y * 7) - (x * 5), (-x * 7) - (y * 5));
        using var outline = new SKPathBuilder();
        outline.AddPoly([tip, left, right]);
        using SKPath head = outline.Detach();
        Line(SKColors.White, 3, pen => canvas.DrawPath(head, pen));
        Fill(pitch.IsSpecial ? new SKColor(0xFFC9820A) : Ink, brush => canvas.DrawPath(head, brush));
    }

    /// <summary>Three short lines behind the start of a hard pitch.</summary>
    private static void Streaks(SKCanvas canvas, Pitch pitch)
    {
        SKPoint way = pitch.Toward - pitch.From;
        float length = MathF.Max(0.001f, MathF.Sqrt((way.X * way.X) + (way.Y * way.Y)));
        (float x, float y) = (way.X / length, way.Y / length);
        Line(Ink.WithAlpha(0x90), 2, pen =>
        {
            for (int i = -1; i <= 1; i++)
            {
                SKPoint start = pitch.From + new SKPoint((-y * i * 5) - (x * 4), (x * i * 5) - (y * 4));
                canvas.DrawLine(start, start - new SKPoint(x * (i == 0 ? 8 : 5), y * (i == 0 ? 8 : 5)), pen);
            }
        });
    }

    private static void Star(SKCanvas canvas, float x, float y, float reach)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. Enumerable.Range(0, 10).Select(i =>
        {
            float angle = (MathF.PI * i / 5) - (MathF.PI / 2);
            float r = i % 2 == 0 ? reach : reach * 0.45f;
            return new SKPoint(x + (r * MathF.Cos(angle)), y + (r * MathF.Sin(angle)));
        })]);
        using SKPath star = outline.Detach();
        Fill(Gold, brush => canvas.DrawPath(star, brush));
        Line(new SKColor(0xFFC9820A), 1.5f, pen => canvas.DrawPath(star, pen));
    }

    private static SKPoint Between(SKPoint from, SKPoint to, float share) =>
        new(from.X + ((to.X - from.X) * share), from.Y + ((to.Y - from.Y) * share));
}
