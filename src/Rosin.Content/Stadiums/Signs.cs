/*
 * Paints the lettered textures and lays out the flat pieces of mesh that carry them. A sheet
 * stacks its cells one above the other and the matching mesh method picks a cell by uv, so cell
 * order and uv arithmetic must change together. The wall's methods walk Diamond.Wall, ask
 * StandsModel and MarkOf which bays qualify, and place quads through Board or Scenery.Band. The
 * scoreboard's parts set the same frame with StandAt, so none depends on another having been built
 * first.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>Everything with letters on it: sponsors' boards, the distances on the wall, and the big board in centre field.</summary>
internal static class Signs
{
    private const int BoardWidth = 768;
    private const int BoardHeight = 160;
    /// <summary>
    /// Width over height, 4.8, from which Board gets a width: a board 1.4 high is 6.72 wide.
    /// </summary>
    private const float BoardShape = (float)BoardWidth / BoardHeight;

    private static readonly Vector3 Scoreboard = new(0, 0, 137);

    /// <summary>
    /// Must stay above SponsorSheet: static initialisers run in textual order, and the sheet's
    /// height needs this array's length.
    /// </summary>
    private static readonly (string Name, int Ground, int Ink, int Mark)[] Sponsors =
    [
        ("FIZZWELL", 0xE5484D, 0xFFFFFF, 0xFFE08A),
        ("Otterline Air", 0xF7F7F2, 0x1C5BB8, 0x35B6E8),
        ("NOODLE MOON", 0xFFC53D, 0x3A2413, 0xD8402F),
        ("Kestwick Bank", 0x12284C, 0xFFFFFF, 0x35C46A),
        ("ZAPLET", 0x22A6B8, 0xFFFFFF, 0xFFF06B),
        ("Plumhollow", 0xFFF3DD, 0x7A2E72, 0xE8709C),
        ("TREADMORE", 0xF47B2C, 0xFFFFFF, 0x22283A),
        ("Clovermoo Milk", 0x2C9A55, 0xFFFFFF, 0xFFFFFF),
    ];

    public static int SponsorCount => Sponsors.Length;

    /// <summary>One sponsor above the other. It repeats upward, so a shift by one board changes every sponsor.</summary>
    public static Texture SponsorSheet { get; } = new("Sponsors", BoardWidth, BoardHeight * Sponsors.Length, canvas =>
    {
        foreach ((int index, (string name, int ground, int ink, int mark)) in Sponsors.Index())
        {
            canvas.Fill(Color.FromHex(ground), SKRect.Create(BoardWidth, BoardHeight));
            // A rounding of 44 is half the square's side, so even sponsors get a circle and odd
            // ones a rounded square.
            canvas.Fill(Color.FromHex(mark), SKRect.Create(44, 36, 88, 88), index % 2 == 0 ? 44 : 20);
            canvas.Letters(name[..1], Color.FromHex(ground), new SKPoint(88, 80), 66, 80);
            canvas.Letters(name, Color.FromHex(ink), new SKPoint(444, 80), 98, 560, index % 3 == 0 ? 0.2f : 0);
            // The shifts add up, so each sponsor is drawn at the same coordinates, one board
            // further down.
            canvas.Translate(0, BoardHeight);
        }
    });

    /// <summary>The ballpark's distances, one above the other, each the metres from the plate to the wall where it is painted.</summary>
    public static Texture DistanceSheet(BallparkStyle style) => new($"{style.Scene}_Distances", 256, 128 * style.MarkedBearings.Count, canvas =>
    {
        // Painted last to first because Distances counts v up from the foot of the sheet: the
        // first bearing needs the lowest cell, at v = 0.
        foreach ((int index, float bearing) in style.MarkedBearings.Reverse().Index())
        {
            // Invariant formatting keeps the painted digits the same whatever the machine's
            // culture.
            string metres = FormattableString.Invariant($"{BallparkStyle.PaintedMetres(bearing)}");
            canvas.Letters(metres, Color.White, new SKPoint(128, 64 + (128 * index)), 120, 240);
        }
    });

    /// <summary>Sponsors along the wall, and under the upper deck or on the roof; an ivied outfield wall keeps its boards to foul ground.</summary>
    public static void WallBoards(MeshBuilder mesh, BallparkStyle style)
    {
        // Stops short of 140 degrees, where BackstopBoards takes over, so no bay gets both kinds
        // of board.
        foreach (WallBay bay in Diamond.Wall.Where(bay => MathF.Abs(bay.Bearing) is > 8 and < 140 && bay.Length > 6.5f))
        {
            if (!StandsModel.IsDugout(bay) && MarkOf(bay, style) < 0 && (bay.IsFair ? !style.Ivy : bay.Index % 2 == 0))
            {
                // Foul bays here have even indices, so 3 / 2 still steps by three from one to the
                // next: bays 0, 2, 4 give 0, 3, 6. Three shares no factor with the eight sponsors,
                // so such a run shows all of them before repeating.
                Board(mesh, bay, -0.06f, 1.45f, 1.4f, bay.Index * 3 / (bay.IsFair ? 1 : 2));
            }
        }

        foreach (WallBay bay in Diamond.Wall.Where(bay => StandsModel.HasUpperDeck(bay, style)))
        {
            // Lies on the band that Suites builds from 13.5 to 15.5: centred at 15.2 - 0.7 = 14.5
            // and 1.6 high, it runs from 13.7 to 15.3, a tenth in front.
            Board(mesh, bay, StandsModel.Lower.Back.X - 0.1f, StandsModel.Upper.Height - 0.7f, 1.6f, bay.Index);
        }

        // A covered bowl carries its sponsors on the roof's fascia, every other bay.
        foreach (WallBay bay in Diamond.Wall.Where(bay => !bay.IsFair && bay.Index % 2 == 0))
        {
            // Matches exactly one deck, so open bays and the batter's eye, which have none, drop
            // out before the roof is asked about.
            if (StandsModel.DecksOf(bay, style) is [Deck deck] && StandsModel.IsRoofed(bay, deck))
            {
                Vector2 lip = StandsModel.RoofLip(deck);
                // RoofLip is the fascia's top, so half the fascia down is its middle; 1.05 of its
                // 1.3 is covered, leaving a strip of trim above and below.
                Board(mesh, bay, lip.X - 0.06f, lip.Y - (StandsModel.Fascia / 2), 1.05f, bay.Index);
            }
        }
    }

    /// <summary>The boards behind the plate, which take turns at showing the sponsors.</summary>
    public static void BackstopBoards(MeshBuilder mesh)
    {
        foreach (WallBay bay in Diamond.Wall.Where(bay => MathF.Abs(bay.Bearing) >= 140))
        {
            Board(mesh, bay, -0.06f, 2.1f, 0.95f, bay.Index * 3);
        }
    }

    public static void Distances(MeshBuilder mesh, BallparkStyle style)
    {
        foreach (WallBay bay in Diamond.Wall.Where(bay => MarkOf(bay, style) >= 0))
        {
            // Band takes shares of the bay, so metres are divided by its length. The figure is 3.8
            // wide and 1.9 high, the two-to-one shape of a 256 by 128 cell.
            float half = 1.9f / bay.Length;
            int count = style.MarkedBearings.Count;
            var uv = new Rect(0, (float)MarkOf(bay, style) / count, 1, 1f / count);
            mesh.Band(bay, style.Numbers, new(-0.08f, 0.5f), new(-0.08f, 2.4f), 0.5f - half, 0.5f + half, uv);
        }
    }

    /// <summary>The painted plate behind each distance, in the ballpark's colours, with a rim of its trim.</summary>
    public static void DistancePlates(MeshBuilder mesh, BallparkStyle style)
    {
        foreach (WallBay bay in Diamond.Wall.Where(bay => MarkOf(bay, style) >= 0))
        {
            // On a bay 10 long the rim runs from 0.25 to 0.75 and the plate from 0.27 to 0.73.
            // Rim, plate and figures stand at -0.04, -0.06 and -0.08, each nearer the field, so
            // that they do not flicker together.
            float half = 2.3f / bay.Length, rim = 2.5f / bay.Length;
            mesh.Band(bay, style.Trim, new(-0.04f, 0.3f), new(-0.04f, 2.6f), 0.5f - rim, 0.5f + rim);
            mesh.Band(bay, style.NumberPlate, new(-0.06f, 0.42f), new(-0.06f, 2.48f), 0.5f - half, 0.5f + half);
        }
    }

    public static void ScoreboardFrame(MeshBuilder mesh, BallparkStyle style)
    {
        mesh.StandAt(Scoreboard);
        mesh.Box(style.Wall, new Vector3(0, 18.5f, 1), new Vector3(38, 19, 1.8f));
        // Its front reaches z = -0.3, ahead of the face at z = 0, while the main box stops at 0.1,
        // just behind it.
        mesh.Box(style.Trim, new Vector3(0, 28.2f, 1), new Vector3(39.5f, 0.6f, 2.6f));
        mesh.Box(style.Trim, new Vector3(0, 8.9f, 1), new Vector3(39.5f, 0.6f, 2.6f));
        mesh.Box(Scenery.Concrete.Times(0.7f), new Vector3(-13, 4.5f, 1), new Vector3(2, 9, 1.6f));
        mesh.Box(Scenery.Concrete.Times(0.7f), new Vector3(13, 4.5f, 1), new Vector3(2, 9, 1.6f));
    }

    public static void ScoreboardFace(MeshBuilder mesh)
    {
        mesh.StandAt(Scoreboard);
        mesh.Rectangle(new Vector3(0, 18.5f, 0), Vector3.Right * 36, Vector3.Up * 18);
    }

    /// <summary>The square on the left of the big board, where the game can show a player.</summary>
    public static void Portrait(MeshBuilder mesh)
    {
        mesh.StandAt(Scoreboard);
        // Stands 0.15 before the face, over the space ScoreboardArt leaves left of its panel. At
        // 1024 / 36 texels a metre it covers about 28 to 358 across and 151 to 481 down, level
        // with that panel.
        mesh.Rectangle(new Vector3(-11.2f, 16.4f, -0.15f), Vector3.Right * 11.6f, Vector3.Up * 11.6f);
    }

    public static Texture ScoreboardArt(BallparkStyle style) => new($"{style.Scene}_Scoreboard", 1024, 512, canvas =>
    {
        canvas.Clear(Theme.Midnight.ToSkia());
        canvas.Fill(style.Wall.Times(1.15f), SKRect.Create(1024, 112));
        canvas.Letters(style.Title, Color.White, new SKPoint(512, 58), 78, 940);
        canvas.Gradient(new SKRect(380, 151, 996, 481), (0, style.Seats), (1, style.Wall.Times(0.7f)));
        canvas.Letters("PLAY", Color.White, new SKPoint(688, 246), 150, 560, 0.2f);
        canvas.Letters("BALL!", style.Trim, new SKPoint(688, 388), 150, 560, 0.2f);
    });

    public static Texture BallArt(BallparkStyle style) => new($"{style.Scene}_Portrait", 256, 256, canvas =>
    {
        canvas.Gradient(SKRect.Create(256, 256), (0, style.Wall.Times(1.3f)), (1, style.Wall.Times(0.7f)));
        canvas.Disc(Color.White, 128, 128, 98);
        for (int stitch = -4; stitch <= 4; stitch++)
        {
            (float down, float across) = MathF.SinCos(stitch * 0.17f);
            foreach (int side in (int[])[-1, 1])
            {
                // Each seam is an arc about a point 146 to the side, outside the ball, so it bows
                // toward the middle. At the last stitch, 0.68 radians, the outer end is about 94
                // from the centre, still inside the disc of 98.
                SKPoint At(float radius) => new(128 + (side * (146 - (across * radius))), 128 + (down * radius));

                canvas.Line(Theme.Red, 7, At(94), At(112));
            }
        }
    });

    /// <summary>Whether the bay carries a distance in this ballpark.</summary>
    public static bool IsMarked(WallBay bay, BallparkStyle style) => MarkOf(bay, style) >= 0;

    /// <summary>
    /// Gives the mark's place in the list, or -1 for none. Signs are dropped, so a mark at 30
    /// serves bays at 30.4 and -30.4 alike; the first match within a degree wins.
    /// </summary>
    private static int MarkOf(WallBay bay, BallparkStyle style) =>
        style.MarkedBearings.ToList().FindIndex(bearing => MathF.Abs(MathF.Abs(bay.Bearing) - bearing) < 1);

    private static void Board(MeshBuilder mesh, WallBay bay, float outward, float middle, float height, int sponsor)
    {
        // Half the board's width as a share of the bay, measured at the board's own distance out
        // because bays change width there. The cap of 0.47 keeps it off the bay's ends, squeezing
        // the picture on a short bay.
        float half = MathF.Min(0.47f, height * BoardShape / 2 / Vector3.Distance(bay.At(0, outward, 0), bay.At(1, outward, 0)));
        // Takes 92 hundredths of the cell's height, so filtering does not draw in the neighbouring
        // sponsor. The remainder lets any index from zero up choose a board.
        var uv = new Rect(0.004f, ((sponsor % Sponsors.Length) + 0.04f) / Sponsors.Length, 0.992f, 0.92f / Sponsors.Length);
        mesh.Band(
            bay,
            Color.White.Times(0.95f),
            new(outward, middle - (height / 2)),
            new(outward, middle + (height / 2)),
            0.5f - half,
            0.5f + half,
            uv);
    }
}
