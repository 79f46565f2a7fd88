using SkiaSharp;

namespace Rosin.Content;

/// <summary>A bank of seats: its front row's place beyond and above the foot of the wall, and how it climbs.</summary>
internal sealed record Deck(float Outward, float Height, int Rows, float Rise)
{
    public const float RowDepth = 1.15f;

    /// <summary>The first row under a roof, which lies in its shade; a deck open to the sky has none.</summary>
    public int RoofedFrom { get; init; } = int.MaxValue;

    /// <summary>Grass steps on which the fans sit where they like, in place of seats.</summary>
    public bool IsLawn { get; init; }

    public Vector2 Back => Row(Rows);

    public Vector2 Row(int row) => new(Outward + (row * RowDepth), Height + (row * Rise));

    /// <summary>How much light reaches a row: the roof's shade, or the haze over the far rows of a high deck.</summary>
    public float Light(int row) => row >= RoofedFrom ? 0.8f : this == StandsModel.Upper ? 1 - (0.023f * row) : 1;
}

/// <summary>The wall and the seating bowl. Faces look only toward the field, so a camera behind them sees through.</summary>
internal static class StandsModel
{
    /// <summary>The share of each bay, at its left end, that is stairs.</summary>
    public const float Aisle = 0.1f;

    public static readonly Deck Lower = new(1.4f, 2.2f, 13, 0.58f);
    public static readonly Deck Bleachers = new(1.6f, 2.7f, 10, 0.62f);
    public static readonly Deck Upper = new(17.5f, 15.2f, 12, 0.86f);

    /// <summary>The covered park's single bowl, as deep as the other's two decks, with its back half under the roof.</summary>
    public static readonly Deck Deep = new(1.4f, 2.2f, 21, 0.6f) { RoofedFrom = 10 };

    /// <summary>The terraced park's stands, no higher than a house.</summary>
    public static readonly Deck Low = new(1.4f, 1.9f, 8, 0.46f);

    public static readonly Deck Berm = new(1.1f, 2.5f, 8, 0.52f) { IsLawn = true };

    private const float BattersEyeBearing = 7.5f;
    private const float UpperDeckBearing = 52.5f;

    public static bool HasUpperDeck(WallBay bay, BallparkStyle style) =>
        style.Grandstand == Grandstand.TwoDecks && MathF.Abs(bay.Bearing) > UpperDeckBearing;

    public static bool IsDugout(WallBay bay) => MathF.Abs(bay.Bearing) is > 75 and < 112;

    /// <summary>
    /// Where a park leaves the ground behind its wall open, which gives each its own plan from above: the two-decked bowl closes
    /// its ring, the covered park opens its left field to the woods, and the terraced one keeps its seats about the infield and
    /// its lawn from left to centre, with open sand in the corners and in right field.
    /// </summary>
    public static bool IsOpen(WallBay bay, BallparkStyle style) => style.Grandstand switch
    {
        Grandstand.Covered => bay.IsFair && bay.Bearing < -BattersEyeBearing,
        Grandstand.Terraced => bay.IsFair ? bay.Bearing > OpenRightField : MathF.Abs(bay.Bearing) < OpenCorner,
        _ => false,
    };

    private const float OpenRightField = 22.5f;
    private const float OpenCorner = 75;

    public static Deck[] DecksOf(WallBay bay, BallparkStyle style) => MathF.Abs(bay.Bearing) < BattersEyeBearing || IsOpen(bay, style) ? []
        : bay.IsFair ? [style.Grandstand == Grandstand.Terraced ? Berm : Bleachers]
        : style.Grandstand switch
        {
            Grandstand.Covered => [Deep],
            Grandstand.Terraced => [Low],
            _ => HasUpperDeck(bay, style) ? [Lower, Upper] : [Lower],
        };

    public static void Wall(MeshBuilder mesh, BallparkStyle style)
    {
        const float Top = Diamond.WallHeight;
        foreach (WallBay bay in Diamond.Wall)
        {
            if (IsDugout(bay))
            {
                Dugout(mesh, bay, style);
                continue;
            }

            int pads = Maths.RoundToInt(bay.Length / 1.9f);
            for (int pad = 0; pad < pads; pad++)
            {
                Color color = style.Wall.Times(pad % 2 == 0 ? 1.12f : 1.04f);
                mesh.Band(bay, color, new(0, -0.1f), new(0, Top - 0.16f), (float)pad / pads, (pad + 1f) / pads);
            }

            mesh.Band(bay, style.Trim.Times(1.1f), new(0, Top - 0.16f), new(0, Top));
            mesh.Band(bay, style.Trim, new(0, Top), new(0.35f, Top));
            mesh.Band(bay, style.Wall, new(0.35f, Top), new(0.35f, 2));
            Dress(mesh, bay, style);
        }

        FoulPole(mesh, -Diamond.FoulBearing);
        FoulPole(mesh, Diamond.FoulBearing);
    }

    /// <summary>What a ballpark adds to the face of its wall, standing just off it: a kick plate. Ivy has leaves of its own.</summary>
    private static void Dress(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        const float Off = -0.03f;
        if (style.KickPlate)
        {
            mesh.Band(bay, style.Trim.Times(0.95f), new(Off, 0), new(Off, 0.32f));
        }
    }

    /// <summary>
    /// The ivy up the outfield wall: overlapping tufts of leaves, each a little off the wall and off the one before so that none
    /// flickers against another, with the gaps between the leaves cut out to show the pads behind.
    /// </summary>
    public static void Ivy(MeshBuilder mesh, BallparkStyle style)
    {
        if (!style.Ivy)
        {
            return;
        }

        foreach (WallBay bay in Diamond.Wall.Where(bay => bay.IsFair && !IsDugout(bay) && !Signs.IsMarked(bay, style)))
        {
            var rng = new Rng(bay.Index + 17);
            int tufts = Maths.RoundToInt(bay.Length * 3.6f);
            for (int i = 0; i < tufts; i++)
            {
                float along = (i + rng.Range(0.1f, 0.9f)) / tufts, height = rng.Range(0.55f, Diamond.WallHeight - 0.75f);
                float half = rng.Range(0.45f, 0.7f) / bay.Length, off = -0.03f - (0.004f * (i % 5));
                var leaves = new Rect(rng.Range(0, IvyTufts) / (float)IvyTufts, 0, 1f / IvyTufts, 1);
                mesh.Band(
                    bay,
                    Color.White.Times(rng.Range(0.8f, 1)),
                    new(off, height - 0.55f),
                    new(off, height + 0.55f),
                    Math.Max(0, along - half),
                    Math.Min(1, along + half),
                    leaves);
            }
        }
    }

    private const int IvyTufts = 2;

    private const int IvyTuftSize = 64;

    /// <summary>Tufts of ivy side by side, each a round mass of leaves, ragged at its edges.</summary>
    public static Texture IvyLeaves(BallparkStyle style) => new($"{style.Scene}_Ivy", IvyTufts * IvyTuftSize, IvyTuftSize, canvas =>
    {
        Color[] greens = [Color.FromHex(0x2F7A3A), Color.FromHex(0x3B8F44), Color.FromHex(0x25642F), Color.FromHex(0x4A9E4C)];
        Rng rng = style.NewRng();
        for (int tuft = 0; tuft < IvyTufts; tuft++)
        {
            var middle = new SKPoint((tuft + 0.5f) * IvyTuftSize, IvyTuftSize / 2f);
            for (int leaf = 0; leaf < 300; leaf++)
            {
                // Leaves fill the tuft evenly, and those at its rim lie partly over the edge of the picture's round, which leaves it ragged.
                float reach = MathF.Sqrt(rng.Value) * (IvyTuftSize * 0.42f), turn = rng.Range(0, 2 * MathF.PI);
                var at = new SKPoint(middle.X + (reach * MathF.Cos(turn)), middle.Y + (reach * MathF.Sin(turn) * 0.9f));
                Color green = rng.Pick(greens).Times(rng.Range(0.85f, 1.15f));
                canvas.Save();
                canvas.RotateDegrees(rng.Range(0f, 360), at.X, at.Y);
                using SKPaint paint = Scenery.Brush(green);
                float size = rng.Range(3f, 5);
                canvas.DrawOval(at, new SKSize(size, size * 0.72f), paint);
                canvas.Line(green.Times(0.7f), 0.6f, new SKPoint(at.X - (size * 0.7f), at.Y), new SKPoint(at.X + (size * 0.7f), at.Y));
                canvas.Restore();
            }
        }
    })
    {
        KeepsCoverage = true,
    };

    public static void Bowl(MeshBuilder mesh, BallparkStyle style)
    {
        foreach (WallBay bay in Diamond.Wall)
        {
            Deck[] decks = DecksOf(bay, style);
            // Open ground is the outskirts', lit as the land beyond it is.
            if (IsOpen(bay, style))
            {
                continue;
            }

            if (decks.Length == 0)
            {
                BattersEye(mesh, bay);
                continue;
            }

            mesh.Band(bay, decks[0].IsLawn ? Lawn : Scenery.Concrete.Times(0.8f), new(0.35f, decks[0].Height), decks[0].Row(0));
            foreach (Deck deck in decks)
            {
                if (deck.IsLawn)
                {
                    Terraces(mesh, bay, deck);
                }
                else
                {
                    Seats(mesh, bay, deck, style);
                }

                CloseEnds(mesh, bay, deck, style);
            }

            if (HasUpperDeck(bay, style))
            {
                Suites(mesh, bay, style);
            }

            if (IsRoofed(bay, decks[^1]))
            {
                RoofOnPosts(mesh, bay, decks[^1], style);
            }
            else if (decks[^1] == Low && MathF.Abs(bay.Bearing) < RoofEnd)
            {
                BackWall(mesh, bay, decks[^1], style, flag: false);
                ShadeSail(mesh, bay, style);
            }
            else
            {
                BackWall(mesh, bay, decks[^1], style);
            }
        }
    }

    private static readonly Color Lawn = Color.FromHex(0x5FAE4A);

    private static void Seats(MeshBuilder mesh, WallBay bay, Deck deck, BallparkStyle style)
    {
        for (int row = 0; row < deck.Rows; row++)
        {
            (Vector2 front, Vector2 next) = (deck.Row(row), deck.Row(row + 1));
            var back = new Vector2(next.X, front.Y);
            float light = deck.Light(row);
            mesh.Band(bay, style.Seats.Times(0.62f * light), front, back, Aisle);
            mesh.Band(bay, style.Seats.Times(light), back, next, Aisle);
            mesh.Band(bay, Scenery.Concrete.Times(light), front, back, 0, Aisle);
            mesh.Band(bay, Scenery.Concrete.Times(0.88f * light), back, next, 0, Aisle);
        }
    }

    /// <summary>Broad grass steps, mown in bands, with no stairs: the fans pick their own way up.</summary>
    private static void Terraces(MeshBuilder mesh, WallBay bay, Deck deck)
    {
        for (int row = 0; row < deck.Rows; row++)
        {
            (Vector2 front, Vector2 next) = (deck.Row(row), deck.Row(row + 1));
            var back = new Vector2(next.X, front.Y);
            mesh.Band(bay, Lawn.Times(row % 2 == 0 ? 1.08f : 0.98f), front, back);
            mesh.Band(bay, Lawn.Times(0.8f), back, next);
        }
    }

    /// <summary>Walls off a deck where the next bay does not carry it on.</summary>
    private static void CloseEnds(MeshBuilder mesh, WallBay bay, Deck deck, BallparkStyle style)
    {
        int count = Diamond.Wall.Count;
        foreach ((WallPost post, int step) in new[] { (bay.Left, count - 1), (bay.Right, 1) })
        {
            if (!DecksOf(Diamond.Wall[(bay.Index + step) % count], style).Contains(deck))
            {
                Vector3[] side =
                [
                    post.At(deck.Outward, 0),
                    post.At(deck.Outward, deck.Height + 1),
                    post.At(deck.Back.X, deck.Back.Y + 1.4f),
                    post.At(deck.Back.X, 0),
                ];
                mesh.Color = deck.IsLawn ? Lawn.Times(0.9f) : Scenery.Concrete;
                mesh.Polygon(side);
                mesh.Polygon([.. side.Reverse()]);
            }
        }
    }

    private static void BackWall(MeshBuilder mesh, WallBay bay, Deck deck, BallparkStyle style, bool flag = true)
    {
        // A lawn ends at a low rail; seats at a wall in the club's colour.
        Vector2 top = deck.Back + new Vector2(0, deck.IsLawn ? 0.9f : 1.4f);
        mesh.Band(bay, deck.IsLawn ? style.Trim.Times(0.9f) : style.Wall.Times(1.1f), deck.Back, top);
        mesh.Band(bay, style.Trim, top, top + new Vector2(0.5f, 0));
        mesh.Band(bay, Scenery.Concrete, top + new Vector2(0.5f, 0), new(top.X + 0.5f, 0));
        if (flag)
        {
            Pennant(mesh, bay.At(0, top.X, top.Y), bay.Index % 2 == 0 ? style.Trim : style.Seats);
        }
    }

    /// <summary>The row of boxes between the decks, under the upper deck's front.</summary>
    private static void Suites(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        const int Windows = 4;
        Vector2 sill = Lower.Back + new Vector2(0, 1);
        var lintel = new Vector2(sill.X, Upper.Height - 1.7f);
        mesh.Band(bay, Scenery.Concrete, Lower.Back, sill);
        for (int i = 0; i < Windows; i++)
        {
            mesh.Band(bay, Scenery.Steel, sill, lintel, (float)i / Windows, (i + 0.08f) / Windows);
            mesh.Band(
                bay,
                style.Wall.Times(0.62f + (0.1f * ((i + bay.Index) % 3))),
                sill,
                lintel,
                (i + 0.08f) / Windows,
                (i + 1f) / Windows);
        }

        var rail = new Vector2(sill.X, Upper.Height + 0.3f);
        mesh.Band(bay, style.Wall.Times(1.1f), lintel, rail);
        mesh.Band(bay, style.Trim, rail, Upper.Row(0));
    }

    /// <summary>
    /// A roof on posts runs down the lines and stops short of the plate, since the cameras behind the plate look down past where
    /// it would be.
    /// </summary>
    public static bool IsRoofed(WallBay bay, Deck deck) => deck.RoofedFrom < deck.Rows && MathF.Abs(bay.Bearing) < RoofEnd;

    private const float RoofEnd = 132;

    /// <summary>The height of the board along the front edge of a roof on posts.</summary>
    public const float Fascia = 1.3f;

    /// <summary>The front edge of the roof over a deck, at the top of its fascia.</summary>
    public static Vector2 RoofLip(Deck deck) => new(deck.Row(deck.RoofedFrom).X - 2.4f, Eaves(deck).Y - 1.1f);

    private static Vector2 Eaves(Deck deck) => deck.Back + new Vector2(0.4f, 5.2f);

    /// <summary>
    /// A pitched roof over the back of a deck, closed behind, on one post a bay that stands in the aisle where the shade begins.
    /// Its fascia faces the field in the trim colour, and its underside is dark, so the roof reads as deep from the field.
    /// </summary>
    private static void RoofOnPosts(MeshBuilder mesh, WallBay bay, Deck deck, BallparkStyle style)
    {
        Vector2 post = deck.Row(deck.RoofedFrom);
        Vector2 eaves = Eaves(deck);
        Vector2 lip = RoofLip(deck);
        var fascia = new Vector2(0, Fascia);
        Vector2 ridge = eaves + new Vector2(-3, 1.8f);

        mesh.Band(bay, style.Wall.Times(0.55f), deck.Back, eaves);
        mesh.Band(bay, style.Roof.Times(0.42f), eaves, lip);
        mesh.Band(bay, style.Trim, lip - fascia, lip);
        const int Panels = 4;
        for (int panel = 0; panel < Panels; panel++)
        {
            Color color = style.Roof.Times(panel % 2 == 0 ? 1 : 0.9f);
            mesh.Band(bay, color, lip, ridge, (float)panel / Panels, (panel + 1f) / Panels);
        }

        mesh.Band(bay, style.Roof.Times(0.7f), ridge, eaves);

        float underside = Maths.Lerp(lip.Y, eaves.Y, (post.X - lip.X) / (eaves.X - lip.X));
        mesh.Color = style.Steelwork;
        mesh.Tube(bay.At(Aisle / 2, post.X, post.Y), bay.At(Aisle / 2, post.X, underside), 0.2f, 0.2f, 6);
        mesh.Tube(bay.At(Aisle / 2, post.X, underside - 2.2f), bay.At(Aisle / 2, post.X - 1.6f, underside), 0.1f, 0.1f, 4);
        if (bay.Index % 2 == 0)
        {
            Pennant(mesh, bay.At(0.5f, ridge.X, ridge.Y), style.Trim);
        }

        // Where the roof stops, its end is boarded up as deep as the fascia, so it does not end as a sheet of paper.
        int count = Diamond.Wall.Count;
        foreach ((float along, int step) in new[] { (0f, count - 1), (1f, 1) })
        {
            if (!IsRoofed(Diamond.Wall[(bay.Index + step) % count], deck))
            {
                Vector3[] gable =
                [
                    bay.At(along, eaves.X, eaves.Y - Fascia), bay.At(along, eaves.X, eaves.Y), bay.At(along, ridge.X, ridge.Y),
                    bay.At(along, lip.X, lip.Y), bay.At(along, lip.X, lip.Y - Fascia),
                ];
                mesh.Color = style.Wall.Times(0.8f);
                mesh.Polygon(gable);
                mesh.Polygon([.. gable.Reverse()]);
            }
        }
    }

    /// <summary>
    /// A twisted sheet of canvas over the low stands, hung from a mast at each end of the bay behind the back row: one corner high
    /// and the next low, in turn, so the sails make a zigzag against the sky. Pulled taut between its corners the cloth takes a
    /// saddle's curve, which catches the light unevenly and shows it as cloth from above as well as from the field.
    /// </summary>
    private static void ShadeSail(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        const float Mast = 12.5f;
        float back = Low.Back.X + 0.3f, front = Low.Row(3).X;
        bool high = bay.Index % 2 == 0;
        Vector3[] sail =
        [
            bay.At(0, back, high ? 11.8f : 9.4f),
            bay.At(1, back, high ? 9.4f : 11.8f),
            bay.At(1, front, high ? 7.8f : 6.6f),
            bay.At(0, front, high ? 6.6f : 7.8f),
        ];
        Vector3 Cloth(float along, float outward) =>
            Vector3.Lerp(Vector3.Lerp(sail[3], sail[2], along), Vector3.Lerp(sail[0], sail[1], along), outward)
            + (Vector3.Down * (0.35f * MathF.Sin(along * MathF.PI) * MathF.Sin(outward * MathF.PI)));

        mesh.Color = (bay.Index % 3) switch
        {
            0 => style.Trim,
            1 => style.Wall.Times(1.45f),
            _ => style.Seats.Times(1.1f),
        };
        mesh.Surface(3, 3, Cloth);
        mesh.Surface(3, 3, (along, outward) => Cloth(1 - along, outward));
        mesh.Color = Scenery.Steel;
        mesh.Tube(bay.At(0, back, 0), bay.At(0, back, Mast), 0.16f, 0.12f, 5);
        mesh.Tube(bay.At(0, back, Mast), sail[3], 0.04f, 0.04f, 3);
    }

    private static void Pennant(MeshBuilder mesh, Vector3 foot, Color color)
    {
        Vector3 top = foot + (Vector3.Up * 4.2f);
        Vector3[] cloth = [top + (Vector3.Down * 1.2f), top, top + new Vector3(2.2f, -0.7f, 0.8f)];
        mesh.Color = Scenery.Steel;
        mesh.Tube(foot, top, 0.08f, 0.06f, 4);
        mesh.Color = color.Times(1.1f);
        mesh.Polygon(cloth);
        mesh.Polygon([.. cloth.Reverse()]);
    }

    /// <summary>
    /// Open ground behind the wall: a bank that falls away from its top to the land, planted with the park's own trees, pines in
    /// the hills and palms in the desert.
    /// </summary>
    public static void Bank(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        if (style.Grandstand == Grandstand.Terraced)
        {
            DesertGarden(mesh, bay, style);
            return;
        }

        const float Reach = 9;
        mesh.Band(bay, Lawn.Times(0.86f), new(0.35f, 2), new(Reach, -0.25f));
        mesh.Band(bay, style.Trim.Times(0.9f), new(0.35f, 2), new(0.8f, 2));

        var rng = new Rng(bay.Index + 71);
        int trees = Math.Max(1, Maths.RoundToInt(bay.Length / 6));
        for (int i = 0; i < trees; i++)
        {
            Vector3 foot = bay.At((i + rng.Range(0.25f, 0.75f)) / trees, rng.Range(Reach + 2, Reach + 9), -0.3f);
            Landscapes.Pine(mesh, rng, foot, height: rng.Range(9f, 14));
        }
    }

    /// <summary>
    /// The desert park's open ground: a bed of red gravel that falls from the wall, set with boulders, sage bushes and a cactus or
    /// two, then a paved walk along its foot, and beyond the walk open sand with boulders and a row of palms.
    /// </summary>
    private static void DesertGarden(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        const float Bed = 9;
        const float Walk = 3.2f;
        Color gravel = Color.Lerp(style.Land, style.Dirt, 0.45f);
        mesh.Band(bay, gravel, new(0.35f, 2), new(Bed, -0.25f));
        mesh.Band(bay, style.Trim.Times(0.9f), new(0.35f, 2), new(0.8f, 2));
        mesh.Band(bay, gravel.Times(0.78f), new(Bed, -0.25f), new(Bed + 0.4f, -0.22f));
        mesh.Band(bay, Scenery.Concrete.Times(0.94f), new(Bed + 0.4f, -0.22f), new(Bed + Walk, -0.22f));

        // The bed slopes down by a quarter of a metre for each metre out.
        Vector3 OnBed(float along, float outward) => bay.At(along, outward, 2 - ((outward - 0.35f) * 2.25f / (Bed - 0.35f)));

        var rng = new Rng(bay.Index + 71);
        int clumps = Math.Max(2, Maths.RoundToInt(bay.Length / 4));
        for (int i = 0; i < clumps; i++)
        {
            float along = (i + rng.Range(0.2f, 0.8f)) / clumps, outward = rng.Range(2.2f, Bed - 1.2f);
            Vector3 foot = OnBed(along, outward);
            float size = rng.Range(0.9f, 1.4f);
            if (i % 3 == 1)
            {
                mesh.Color = Color.FromHex(0xB8683F).Times(rng.Range(0.85f, 1.1f));
                mesh.Ellipsoid(foot, new Vector3(size * 1.3f, size * 0.75f, size), 4);
            }
            else
            {
                mesh.Color = Color.FromHex(i % 3 == 0 ? 0x8FA35A : 0x6D8C4A).Times(rng.Range(0.9f, 1.1f));
                mesh.Ellipsoid(foot, new Vector3(size, size * 0.85f, size), 5);
            }
        }

        if (bay.Index % 2 == 0)
        {
            Cactus(mesh, OnBed(rng.Range(0.3f, 0.7f), 4.5f), rng);
        }

        // Beyond the walk the sand is left as it lies, with a boulder here and there, a small one beside a big one.
        const float Beyond = Bed + Walk;
        Vector3 rock = bay.At(rng.Range(0.15f, 0.85f), Beyond + rng.Range(3f, 14), -0.3f);
        float girth = rng.Range(1.2f, 2);
        mesh.Color = Color.FromHex(0xB8683F).Times(rng.Range(0.8f, 1.05f));
        mesh.Ellipsoid(rock, new Vector3(girth * 1.3f, girth * 0.8f, girth), 5);
        mesh.Ellipsoid(rock + new Vector3(girth * 1.4f, 0, girth * 0.6f), new Vector3(girth * 0.6f, girth * 0.45f, girth * 0.5f), 4);

        int palms = Math.Max(1, Maths.RoundToInt(bay.Length / 12));
        for (int i = 0; i < palms; i++)
        {
            Landscapes.Palm(mesh, rng, bay.At((i + rng.Range(0.3f, 0.7f)) / palms, rng.Range(Bed + Walk + 2, Bed + Walk + 6), -0.3f));
        }
    }

    /// <summary>A tall cactus with an arm to either side, the one higher than the other.</summary>
    private static void Cactus(MeshBuilder mesh, Vector3 foot, Rng rng)
    {
        float height = rng.Range(2.6f, 3.4f);
        mesh.Color = Color.FromHex(0x4F8A46);
        mesh.Ellipsoid(foot + (Vector3.Up * height / 2), new Vector3(0.32f, height / 2, 0.32f), 5);
        foreach ((float side, float rise) in new[] { (-1f, 0.45f), (1f, 0.6f) })
        {
            Vector3 elbow = foot + new Vector3(side * 0.7f, height * rise, 0);
            mesh.Ellipsoid(elbow + new Vector3(-side * 0.3f, 0, 0), new Vector3(0.4f, 0.17f, 0.17f), 4);
            mesh.Ellipsoid(elbow + (Vector3.Up * 0.45f), new Vector3(0.2f, 0.6f, 0.2f), 4);
        }
    }

    /// <summary>A dark green bank in centre field, against which the batter picks up the pitch.</summary>
    private static void BattersEye(MeshBuilder mesh, WallBay bay)
    {
        var rng = new Rng(bay.Index);
        mesh.Band(bay, Color.FromHex(0x2C7040), new(0.35f, 2), new(14, 7.5f));
        for (int i = 0; i < 12; i++)
        {
            float outward = 2.6f + (i / 4 * 4.6f);
            mesh.Color = Color.FromHex(0x2A7444).Times(rng.Range(0.8f, 1.1f));
            mesh.Ellipsoid(bay.At(((i % 4) + 0.5f) / 4, outward, 2.6f + (outward * 0.4f)), Vector3.One * rng.Range(1.3f, 1.7f), 8);
        }
    }

    private static void Dugout(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        const float Top = Diamond.WallHeight;
        const float Depth = 1.2f;
        const float Ceiling = 2.3f;
        mesh.Band(bay, style.Wall.Times(0.45f), new(Depth, 0), new(Depth, Ceiling));
        mesh.Band(bay, Scenery.Shadow.Times(1.6f), new(0, 0.01f), new(Depth, 0.01f));
        mesh.Band(bay, Scenery.Shadow, new(Depth, Ceiling), new(0, Ceiling));
        mesh.Band(bay, style.Dirt.Times(0.6f), new(0.7f, 0.35f), new(0.7f, 0.5f));
        mesh.Band(bay, style.Dirt.Times(0.7f), new(0.7f, 0.5f), new(Depth, 0.5f));
        mesh.Band(bay, style.Seats.Times(1.1f), new(-0.3f, Ceiling), new(-0.3f, Top));
        mesh.Band(bay, style.Trim, new(-0.3f, Top), new(-0.1f, Top));
        mesh.Band(bay, style.Roof, new(-0.1f, Top), new(Depth, Top));
        mesh.Band(bay, style.Wall.Times(1.1f), new(-0.05f, 0.85f), new(-0.05f, 1.02f), 0.15f, 0.85f);
        foreach (float along in (float[])[0.15f, 0.5f, 0.85f])
        {
            mesh.Tube(bay.At(along, 0, 0), bay.At(along, 0, Ceiling), 0.06f, 0.06f, 6);
        }

        mesh.Color = style.Wall.Times(0.6f);
        mesh.Polygon(bay.At(0, 0, 0), bay.At(0, 0, Top), bay.At(0, Depth, Top), bay.At(0, Depth, 0));
        mesh.Polygon(bay.At(1, Depth, 0), bay.At(1, Depth, Top), bay.At(1, 0, Top), bay.At(1, 0, 0));
    }

    private static void FoulPole(MeshBuilder mesh, float bearing)
    {
        const float Height = 22;
        mesh.StandAt(Diamond.Toward(bearing, Diamond.WallDistance(bearing) + 0.2f));
        mesh.Color = Color.FromHex(0xFFE033);
        mesh.Tube(Vector3.Zero, Vector3.Up * Height, 0.24f, 0.18f, 8);
        float fair = -MathF.Sign(bearing);
        mesh.Box(new Vector3(fair, 13.5f, 0), new Vector3(0.1f, 16, 0.1f));
        for (float rung = 5.5f; rung < Height; rung++)
        {
            mesh.Box(new Vector3(fair / 2, rung, 0), new Vector3(1, 0.14f, 0.1f));
        }
    }
}
