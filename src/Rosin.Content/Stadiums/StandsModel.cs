namespace Rosin.Content;

/// <summary>A bank of seats: its front row's place beyond and above the foot of the wall, and how it climbs.</summary>
internal sealed record Deck(float Outward, float Height, int Rows, float Rise)
{
    public const float RowDepth = 1.15f;

    public Vector2 Back => Row(Rows);

    public Vector2 Row(int row) => new(Outward + (row * RowDepth), Height + (row * Rise));
}

/// <summary>The wall and the seating bowl. Faces look only toward the field, so a camera behind them sees through.</summary>
internal static class StandsModel
{
    /// <summary>The share of each bay, at its left end, that is stairs.</summary>
    public const float Aisle = 0.1f;

    public static readonly Deck Lower = new(1.4f, 2.2f, 13, 0.58f);
    public static readonly Deck Bleachers = new(1.6f, 2.7f, 10, 0.62f);
    public static readonly Deck Upper = new(17.5f, 15.2f, 10, 0.82f);

    private const float BattersEyeBearing = 7.5f;
    private const float UpperDeckBearing = 52.5f;

    public static bool HasUpperDeck(WallBay bay) => MathF.Abs(bay.Bearing) > UpperDeckBearing;

    public static bool IsDugout(WallBay bay) => MathF.Abs(bay.Bearing) is > 75 and < 112;

    public static Deck[] DecksOf(WallBay bay) => MathF.Abs(bay.Bearing) < BattersEyeBearing ? []
        : bay.IsFair ? [Bleachers]
        : HasUpperDeck(bay) ? [Lower, Upper]
        : [Lower];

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

    /// <summary>What a ballpark adds to the face of its wall, standing just off it: ivy in the outfield, or a kick plate.</summary>
    private static void Dress(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        const float Off = -0.03f;
        if (style.KickPlate)
        {
            mesh.Band(bay, style.Trim.Times(0.95f), new(Off, 0), new(Off, 0.32f));
        }

        if (style.Ivy && bay.IsFair && !Signs.IsMarked(bay, style))
        {
            var rng = new Rng(bay.Index + 17);
            int tufts = Maths.RoundToInt(bay.Length * 2.4f);
            for (int i = 0; i < tufts; i++)
            {
                float along = (i + rng.Range(0.1f, 0.9f)) / tufts, height = rng.Range(0.5f, Diamond.WallHeight - 0.45f);
                float half = rng.Range(0.35f, 0.6f) / bay.Length;
                mesh.Band(
                    bay,
                    Color.FromHex(0x2F7A3A).Times(rng.Range(0.75f, 1.15f)),
                    new(Off, height - 0.45f),
                    new(Off, height + 0.45f),
                    Math.Max(0, along - half),
                    Math.Min(1, along + half));
            }
        }
    }

    public static void Bowl(MeshBuilder mesh, BallparkStyle style)
    {
        foreach (WallBay bay in Diamond.Wall)
        {
            Deck[] decks = DecksOf(bay);
            if (decks.Length == 0)
            {
                BattersEye(mesh, bay);
                continue;
            }

            mesh.Band(bay, Scenery.Concrete.Times(0.8f), new(0.35f, decks[0].Height), decks[0].Row(0));
            foreach (Deck deck in decks)
            {
                Seats(mesh, bay, deck, style);
                CloseEnds(mesh, bay, deck);
            }

            if (HasUpperDeck(bay))
            {
                Suites(mesh, bay, style);
                Roof(mesh, bay, style);
            }

            BackWall(mesh, bay, decks[^1], style);
        }
    }

    private static void Seats(MeshBuilder mesh, WallBay bay, Deck deck, BallparkStyle style)
    {
        for (int row = 0; row < deck.Rows; row++)
        {
            (Vector2 front, Vector2 next) = (deck.Row(row), deck.Row(row + 1));
            var back = new Vector2(next.X, front.Y);
            mesh.Band(bay, style.Seats.Times(0.62f), front, back, Aisle);
            mesh.Band(bay, style.Seats, back, next, Aisle);
            mesh.Band(bay, Scenery.Concrete, front, back, 0, Aisle);
            mesh.Band(bay, Scenery.Concrete.Times(0.88f), back, next, 0, Aisle);
        }
    }

    /// <summary>Walls off a deck where the next bay does not carry it on.</summary>
    private static void CloseEnds(MeshBuilder mesh, WallBay bay, Deck deck)
    {
        int count = Diamond.Wall.Count;
        foreach ((WallPost post, int step) in new[] { (bay.Left, count - 1), (bay.Right, 1) })
        {
            if (!DecksOf(Diamond.Wall[(bay.Index + step) % count]).Contains(deck))
            {
                Vector3[] side =
                [
                    post.At(deck.Outward, 0),
                    post.At(deck.Outward, deck.Height + 1),
                    post.At(deck.Back.X, deck.Back.Y + 1.4f),
                    post.At(deck.Back.X, 0),
                ];
                mesh.Color = Scenery.Concrete;
                mesh.Polygon(side);
                mesh.Polygon([.. side.Reverse()]);
            }
        }
    }

    private static void BackWall(MeshBuilder mesh, WallBay bay, Deck deck, BallparkStyle style)
    {
        Vector2 top = deck.Back + new Vector2(0, 1.4f);
        mesh.Band(bay, style.Wall.Times(1.1f), deck.Back, top);
        mesh.Band(bay, style.Trim, top, top + new Vector2(0.5f, 0));
        mesh.Band(bay, Scenery.Concrete, top + new Vector2(0.5f, 0), new(top.X + 0.5f, 0));
        if (deck != Upper)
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

    private static void Roof(MeshBuilder mesh, WallBay bay, BallparkStyle style)
    {
        Vector2 back = Upper.Back + new Vector2(0.5f, 4.4f);
        Vector2 lip = back + new Vector2(-8, 1.6f);
        var thickness = new Vector2(0, 0.7f);
        mesh.Band(bay, style.Roof.Times(0.8f), back, lip);
        mesh.Band(bay, style.Trim, lip, lip + thickness);
        mesh.Band(bay, bay.Index % 2 == 0 ? style.Roof : style.Roof.Times(0.9f), lip + thickness, back);
        mesh.Color = style.Steelwork;
        mesh.Tube(bay.At(0, Upper.Back.X, Upper.Back.Y), bay.At(0, back.X, back.Y), 0.25f, 0.25f, 4);
        mesh.Tube(bay.At(0, Upper.Back.X, Upper.Back.Y + 1.4f), bay.At(0, lip.X + 1, lip.Y - 0.3f), 0.16f, 0.12f, 4);
        Pennant(mesh, bay.At(0, lip.X, lip.Y), bay.Index % 2 == 0 ? style.Trim : style.Seats);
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
