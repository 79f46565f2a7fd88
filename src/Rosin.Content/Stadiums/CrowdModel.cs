using SkiaSharp;

namespace Rosin.Content;

/// <summary>The fans: a cut-out strip for each row of seats, and a sheet of frames in which they rise and cheer.</summary>
internal static class CrowdModel
{
    /// <summary>Frames stacked on the sheet. The lowest is the crowd at rest.</summary>
    public const int Frames = 4;

    private const int RowKinds = 4;
    private const int FansAcross = 32;
    private const int FanWidth = 48;
    private const int FanHeight = 96;
    private const float SeatWidth = 0.8f;

    /// <summary>
    /// From a fan's seat to the top of his strip. Leant back over his row, the strip keeps the seats covered when the stands are
    /// seen from above, and is hardly shorter from the field.
    /// </summary>
    private static readonly Vector2 Lean = new(0.7f, 0.9f * SeatWidth * FanHeight / FanWidth);

    /// <summary>Where the strip that lies over a row starts, from the row's front, at the fans' laps, and how far it reaches.</summary>
    private static readonly Vector2 Over = new(0.1f, 0.5f);

    private static readonly Vector2 Across = new(Deck.RowDepth, 0.45f);

    private static readonly Color[] Skins = Palette(0xF8D5B8, 0xF0C29B, 0xDDA475, 0xB57A4E, 0x84563A);
    private static readonly Color[] Hairs = Palette(0x2A211E, 0x2A211E, 0x553724, 0x8C5A2E, 0xDDB45E, 0xBFC2C8);
    private static readonly Color[] Shirts =
        Palette(0xF5F5F0, 0xF5F5F0, 0xE5554F, 0xFFC548, 0x4DA8F0, 0x47B877, 0xF28BB0, 0x27385E, 0xFF8B47);

    public static void Build(MeshBuilder mesh, BallparkStyle style)
    {
        Rng rng = style.NewRng();
        foreach (WallBay bay in Diamond.Wall)
        {
            foreach (Deck deck in StandsModel.DecksOf(bay, style))
            {
                for (int row = 0; row < deck.Rows; row++)
                {
                    Color shade = Color.White.Times(0.96f * deck.Light(row));
                    foreach ((float left, float right) in deck.IsLawn ? Groups(rng) : [(StandsModel.Aisle, 1)])
                    {
                        Vector2 seat = deck.Row(row) + new Vector2(Deck.RowDepth * 0.3f, 0);
                        float width = Vector3.Distance(bay.At(left, seat.X, 0), bay.At(right, seat.X, 0));
                        mesh.Band(bay, shade, seat, seat + Lean, left, right, Fans(rng, width));

                        // Seen from above, or along the stands, a standing strip shows only its edge: a second one over the row
                        // shows the same fans' heads and shoulders there.
                        Vector2 laps = deck.Row(row) + Over;
                        mesh.Band(bay, shade.Times(0.92f), laps, laps + Across, left, right, Fans(rng, width));
                    }
                }
            }
        }
    }

    /// <summary>On a lawn the fans sit in a group here and there, with grass between them; some steps are left bare.</summary>
    private static (float Left, float Right)[] Groups(Rng rng)
    {
        if (rng.Value < 0.35f)
        {
            return [];
        }

        float left = rng.Range(0f, 0.6f);
        return [(left, left + rng.Range(0.15f, 0.4f))];
    }

    /// <summary>A strip of fans from the sheet's lowest frames, as many as sit across a row of the given width.</summary>
    private static Rect Fans(Rng rng, float width)
    {
        const float Strips = Frames * RowKinds;
        return new Rect(
            (float)rng.Range(0, FansAcross) / FansAcross,
            (rng.Range(0, RowKinds) + 0.02f) / Strips,
            MathF.Round(width / SeatWidth) / FansAcross,
            0.96f / Strips);
    }

    public static Texture Sheet(BallparkStyle style) =>
        new($"{style.Scene}_Crowd", FansAcross * FanWidth, Frames * RowKinds * FanHeight, canvas => PaintFans(canvas, style));

    private static void PaintFans(SKCanvas canvas, BallparkStyle style)
    {
        Color[] homeColors = [style.Seats.Times(1.1f), style.Wall.Times(1.3f), style.Trim, Shirts[0]];
        Rng rng = style.NewRng();
        for (int seat = 0; seat < FansAcross * RowKinds; seat++)
        {
            var fan = new Fan(
                rng.Pick(Skins),
                rng.Pick(Hairs),
                rng.Pick(rng.Value < 0.5f ? homeColors : Shirts),
                rng.Value < 0.4f ? rng.Pick(homeColors) : null,
                rng.Range(-4f, 4),
                rng.Range(0, Frames + 1));
            bool isEmpty = rng.Value < 0.06f;
            for (int frame = 0; frame < Frames && !isEmpty; frame++)
            {
                canvas.Save();
                canvas.Translate(
                    ((seat % FansAcross) + 0.5f) * FanWidth, (((Frames - frame) * RowKinds) - (seat / FansAcross)) * FanHeight);
                fan.Paint(canvas, frame);
                canvas.Restore();
            }
        }
    }

    private static Color[] Palette(params int[] colors) => [.. colors.Select(color => Color.FromHex(color))];

    /// <param name="Beat">Sets the frames in which this fan is up; one in five never gets up.</param>
    private sealed record Fan(Color Skin, Color Hair, Color Shirt, Color? Cap, float Stature, int Beat)
    {
        /// <summary>Paints upward from the middle of the seat.</summary>
        public void Paint(SKCanvas canvas, int frame)
        {
            bool cheers = frame > 0 && Beat < Frames && (frame + Beat) % 2 == 0;
            float shoulders = -42 - Stature - (cheers ? 10 : 0);
            float head = shoulders - 11;
            canvas.Fill(Shirt.Times(0.72f), new SKRect(-16, -24, 16, 0));
            canvas.Fill(Shirt, new SKRect(-17, shoulders, 17, -12), 10);
            foreach (int side in (int[])[-1, 1])
            {
                var elbow = new SKPoint(side * 19, shoulders + (cheers ? -6 : 19));
                SKPoint hand = cheers ? new SKPoint(side * 19, shoulders - 24) : new SKPoint(side * 8, shoulders + 27);
                canvas.Line(Skin, 7, elbow, hand);
                canvas.Line(Shirt.Times(0.88f), 9, new SKPoint(side * 13, shoulders + 7), elbow);
            }

            canvas.Disc(Cap ?? Hair, 0, head - 3, 13.5f);
            canvas.Fill(Skin, new SKRect(-11.5f, head - 7, 11.5f, head + 13), 10);
            if (Cap is { } cap)
            {
                canvas.Line(cap.Times(0.8f), 4.5f, new SKPoint(-12, head - 5), new SKPoint(12, head - 5));
            }

            canvas.Disc(Scenery.Shadow, -4.5f, head + 2, 1.6f);
            canvas.Disc(Scenery.Shadow, 4.5f, head + 2, 1.6f);
            canvas.Line(Skin.Times(0.55f), cheers ? 4.5f : 1.6f, new SKPoint(-2, head + 8), new SKPoint(2, head + 8));
        }
    }
}
