/*
 * Draws the league badges as sprites, one for each colour in the tier list, and adds them to an
 * atlas under names built from the tier number. Register hands the atlas a drawing callback per
 * tier, and Paint builds the badge there from back to front: shadow, shaded face, rim, inner line
 * and gloss, then the emblem, the stars and, for tier 8, the crown. Outline picks the silhouette
 * that the lower layers share. Coordinates are canvas pixels with y growing downwards, so later
 * calls cover earlier ones.
 */
using SkiaSharp;
using static Rosin.Content.Paints;

namespace Rosin.Content;

/// <summary>
/// Each league's badge, one a tier, that grows grander on the way up: a sandlot's home plate, the rookies' round patch, shields
/// for the minor leagues, crossed bats for the pros, the all-stars' star and the hall of fame's crowned wreath.
/// </summary>
internal static class LeagueBadges
{
    /// <summary>
    /// Many coordinates below are literals laid out for a 160 pixel square, so changing this alone
    /// moves what hangs on Middle and leaves the rest behind.
    /// </summary>
    public const int Size = 160;

    private const float Middle = Size / 2f;

    private static readonly SKColor Ink = new(0xFF0F2140);
    private static readonly SKColor Chalk = new(0xFFF4F6FA);
    private static readonly SKColor Stitch = new(0xFFE5484D);
    private static readonly SKColor Gold = new(0xFFFFB524);

    public static string SpriteName(int tier) => $"league_badge_{tier}";

    /// <summary>
    /// Tier 1 takes the colour at index 0, and an empty list adds nothing. A tier past 8 still gets
    /// a badge: the round default outline with bats and a pale wreath, but no stars or crown.
    /// </summary>
    public static void Register(Atlas atlas, IReadOnlyList<Color> tierColors)
    {
        for (int tier = 1; tier <= tierColors.Count; tier++)
        {
            SKColor colour = tierColors[tier - 1].ToSkia();
            // The loop variable is shared by all the callbacks, so one that runs after the loop
            // would see its final value; this copy belongs to a single pass.
            int drawn = tier;
            atlas.Add(SpriteName(tier), Size, Size, canvas => Paint(canvas, drawn, colour));
        }
    }

    private static void Paint(SKCanvas canvas, int tier, SKColor colour)
    {
        using SKPath outline = Outline(tier);
        Fill(SKColors.Black.WithAlpha(0x40), brush =>
        {
            canvas.Save();
            canvas.Translate(0, 5);
            canvas.DrawPath(outline, brush);
            canvas.Restore();
        });
        using (SKPaint face = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 14), new SKPoint(0, Size - 14), [Lighter(colour, 1.25f), Lighter(colour, 0.78f)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(outline, face);
        }

        Line(Lighter(colour, 0.55f), 5, pen => canvas.DrawPath(outline, pen));
        // The clip holds only for the inner line and the gloss. It ends with this block, so that
        // the bats and the crown can reach past the outline.
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(outline, antialias: true);
            Line(Chalk.WithAlpha(0x70), 3, pen =>
            {
                canvas.Save();
                // Moving the middle to the origin and back makes the outline shrink about its
                // centre instead of the canvas corner: an edge at x 136 lands at 80 + 56 * 0.86,
                // about 128.
                canvas.Translate(Middle, Middle);
                canvas.Scale(0.86f);
                canvas.Translate(-Middle, -Middle);
                canvas.DrawPath(outline, pen);
                canvas.Restore();
            });
            Fill(SKColors.White.WithAlpha(0x2A), brush => canvas.DrawOval(Middle - 20, 30, 60, 26, brush));
        }

        Emblem(canvas, tier);
        Stars(canvas, tier);
        // The crown comes last because its base, at y 50, overlaps the round badge, whose top is
        // at y 32.
        if (tier == 8)
        {
            Crown(canvas);
        }
    }

    private static void Crown(SKCanvas canvas)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly([new(46, 50), new(52, 14), new(66, 34), new(80, 6), new(94, 34), new(108, 14), new(114, 50)]);
        using SKPath crown = outline.Detach();
        Fill(Gold, brush => canvas.DrawPath(crown, brush));
        Line(Lighter(Gold, 0.6f), 3, pen => canvas.DrawPath(crown, pen));
        foreach (float x in new[] { 52f, 80f, 108f })
        {
            Fill(Stitch, brush => canvas.DrawCircle(x, x == 80 ? 8 : 15, 4, brush));
        }
    }

    /// <summary>The badge's own shape, by tier.</summary>
    private static SKPath Outline(int tier)
    {
        using var path = new SKPathBuilder();
        switch (tier)
        {
            case 1:
                // Home plate, point down.
                path.AddPoly([new(24, 28), new(136, 28), new(136, 92), new(80, 140), new(24, 92)]);
                break;
            case 2:
                path.AddCircle(Middle, Middle, 60);
                break;
            case 3:
                // The extra 22.5 degrees turn the octagon so that a flat side, not a corner, is on
                // top.
                path.AddPoly([.. Enumerable.Range(0, 8).Select(i => Around(i * 45 + 22.5f, 64))]);
                break;
            case 4 or 5 or 6:
                Shield(path, tier == 4 ? 56 : 62);
                break;
            case 7:
                // Ten points 36 degrees apart, alternately far and near, make a five-pointed star
                // with its first tip at (80, 8).
                path.AddPoly([.. Enumerable.Range(0, 10).Select(i => Around(i * 36, i % 2 == 0 ? 72 : 36))]);
                break;
            default:
                // The circle sits 10 pixels low, spanning y 32 to 148, which leaves room above for
                // the crown.
                path.AddCircle(Middle, Middle + 10, 58);
                break;
        }

        return path.Detach();
    }

    /// <summary>
    /// The right side runs down to the tip at y 146 and the left side mirrors it back up, so a
    /// change to one curve needs the same in the other.
    /// </summary>
    private static void Shield(SKPathBuilder path, float halfWidth)
    {
        path.MoveTo(Middle - halfWidth, 22);
        path.LineTo(Middle + halfWidth, 22);
        path.LineTo(Middle + halfWidth, 78);
        path.CubicTo(Middle + halfWidth, 112, Middle + 28, 132, Middle, 146);
        path.CubicTo(Middle - 28, 132, Middle - halfWidth, 112, Middle - halfWidth, 78);
        path.Close();
    }

    /// <summary>What stands in the middle: a ball, then crossed bats behind it, then the wreath of the greats.</summary>
    private static void Emblem(SKCanvas canvas, int tier)
    {
        (float x, float y) = (Middle, tier == 1 ? 74 : tier == 8 ? 92 : Middle - 2);
        // The bats are drawn before the wreath and the ball, so the ball covers their crossing.
        if (tier >= 6 && tier != 7)
        {
            foreach (float turn in new[] { -38f, 38f })
            {
                canvas.Save();
                canvas.RotateDegrees(turn, x, y);
                Fill(new SKColor(0xFFC98B5B), brush => canvas.DrawRoundRect(x - 5, y - 56, 10, 96, 5, 5, brush));
                Fill(new SKColor(0xFF8A5A32), brush => canvas.DrawRoundRect(x - 3, y + 30, 6, 16, 3, 3, brush));
                canvas.Restore();
            }
        }

        if (tier >= 5)
        {
            Laurels(canvas, x, y, tier == 8 ? Gold : Chalk.WithAlpha(0xD0));
        }

        float radius = tier switch { 1 => 24, 7 => 22, _ => 26 };
        Fill(Ink.WithAlpha(0x50), brush => canvas.DrawCircle(x, y + 3, radius, brush));
        Fill(Chalk, brush => canvas.DrawCircle(x, y, radius, brush));
        Line(Stitch, 3, pen =>
        {
            // Each seam is part of an ellipse centred on the ball's left or right edge, and only
            // the side facing the ball's middle is drawn. Angles run clockwise from three o'clock,
            // so -55 to 55 bows right and 125 to 235 bows left.
            canvas.DrawArc(new SKRect(x - (radius * 1.55f), y - radius, x - (radius * 0.45f), y + radius), -55, 110, false, pen);
            canvas.DrawArc(new SKRect(x + (radius * 0.45f), y - radius, x + (radius * 1.55f), y + radius), 125, 110, false, pen);
        });
    }

    private static void Laurels(SKCanvas canvas, float x, float y, SKColor leaf)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 5; i++)
            {
                // Leaves climb from 200 to 88 degrees on a circle of radius 40, from beside the
                // ball to nearly touching at the top. Side 1 is the left branch, since the cosine
                // is negative there. The turn below is 180 less this angle, which lays each leaf
                // along the circle.
                float angle = (200 - (i * 28)) * MathF.PI / 180;
                (float lx, float ly) = (x + (side * 40 * MathF.Cos(angle)), y - (40 * MathF.Sin(angle)) + 4);
                canvas.Save();
                canvas.RotateDegrees(side * ((i * 28) - 20), lx, ly);
                Fill(leaf, brush => canvas.DrawOval(lx, ly, 5, 10, brush));
                canvas.Restore();
            }
        }
    }

    /// <summary>A row of stars over the emblem counts the step within the minor leagues and above.</summary>
    private static void Stars(SKCanvas canvas, int tier)
    {
        int count = tier switch { 3 => 1, 4 => 2, 5 or 6 => 3, _ => 0 };
        float top = tier is 4 or 5 or 6 ? 40 : 34;
        for (int i = 0; i < count; i++)
        {
            // Centres the row whatever the count: three stars stand at x 60, 80 and 100, two at 70
            // and 90.
            Star(canvas, Middle + ((i - ((count - 1) / 2f)) * 20), top, 8, Gold);
        }

        if (tier == 7)
        {
            Star(canvas, Middle, Middle - 2, 14, Gold);
        }
    }

    private static void Star(SKCanvas canvas, float x, float y, float reach, SKColor colour)
    {
        using var star = new SKPathBuilder();
        star.AddPoly([.. Enumerable.Range(0, 10).Select(i =>
        {
            // Subtracting a quarter turn points the first tip straight up.
            float angle = (MathF.PI * i / 5) - (MathF.PI / 2);
            float r = i % 2 == 0 ? reach : reach * 0.45f;
            return new SKPoint(x + (r * MathF.Cos(angle)), y + (r * MathF.Sin(angle)));
        })]);
        using SKPath path = star.Detach();
        Fill(colour, brush => canvas.DrawPath(path, brush));
        Line(Lighter(colour, 0.6f), 1.5f, pen => canvas.DrawPath(path, pen));
    }

    /// <summary>
    /// Degrees count clockwise from the top of the badge: 0 is straight up and 90 is to the right.
    /// </summary>
    private static SKPoint Around(float degrees, float reach)
    {
        float angle = (degrees - 90) * MathF.PI / 180;
        return new SKPoint(Middle + (reach * MathF.Cos(angle)), Middle + (reach * MathF.Sin(angle)));
    }

    /// <summary>
    /// A factor below 1 darkens. Channels are capped at 255 before the cast to a byte, fractions
    /// are dropped and alpha is kept: Gold by 0.6 turns 255, 181, 36 into 153, 108, 21.
    /// </summary>
    private static SKColor Lighter(SKColor colour, float by) => new(
        (byte)Math.Min(255, colour.Red * by), (byte)Math.Min(255, colour.Green * by), (byte)Math.Min(255, colour.Blue * by), colour.Alpha);
}
