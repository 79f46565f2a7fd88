namespace Rosin.Content;

/// <summary>The figure that the mowers leave in the grass.</summary>
public enum Mowing
{
    Checks,
    Stripes,
    Rings,
}

/// <summary>The shape of a ballpark's seating, by which a fan knows it at a glance.</summary>
public enum Grandstand
{
    /// <summary>Two decks round the plate and down the lines, with boxes between them; the upper deck is open to the sky.</summary>
    TwoDecks,

    /// <summary>One deep bowl under a roof held up on posts that stand in the aisles.</summary>
    Covered,

    /// <summary>Low stands along the lines, and a grass bank beyond the outfield wall where fans sit on the lawn.</summary>
    Terraced,
}

/// <summary>What sets one ballpark apart from the others.</summary>
public sealed record BallparkStyle(string Scene, string Title, Action<MeshBuilder, Rng> Landscape)
{
    public static BallparkStyle Harbor { get; } = new("ST_001", "HARBOR LIGHTS PARK", Landscapes.Harbor)
    {
        Mowing = Mowing.Checks,
        Grandstand = Grandstand.TwoDecks,
        Grass = Color.FromHex(0x58B04A),
        Dirt = Color.FromHex(0xD8975E),
        Wall = Color.FromHex(0x1F4C96),
        Seats = Color.FromHex(0x2F6FD0),
        Trim = Color.FromHex(0xFFC83D),
        Land = Color.FromHex(0x7FAE78),
        Zenith = Color.FromHex(0x2B7FE0),
        TowerCount = 70,
        TowerHeight = 80,
        Roof = Color.FromHex(0x8C9DB2),
        Steelwork = Color.FromHex(0x5F7088),
        Numbers = Color.FromHex(0xFFFFFF),
        NumberPlate = Color.FromHex(0x16386E),
        MarkedBearings = [9.375f, 20.625f, 43.125f],
    };

    public static BallparkStyle Pinecrest { get; } = new("ST_002", "PINECREST FIELD", Landscapes.Highlands)
    {
        Mowing = Mowing.Stripes,
        Grandstand = Grandstand.Covered,
        Grass = Color.FromHex(0x5DB544),
        Dirt = Color.FromHex(0xD48C58),
        Wall = Color.FromHex(0x17684C),
        Seats = Color.FromHex(0xD2453F),
        Trim = Color.FromHex(0xFFE9A8),
        Land = Color.FromHex(0x69A755),
        Zenith = Color.FromHex(0x2F8BE8),
        TowerCount = 12,
        TowerHeight = 40,
        Roof = Color.FromHex(0x8A5A3A),
        Steelwork = Color.FromHex(0x2E4A3A),
        Numbers = Color.FromHex(0xFFE9A8),
        NumberPlate = Color.FromHex(0x0F4A35),
        MarkedBearings = [13.125f, 28.125f, 39.375f],
        Ivy = true,
    };

    public static BallparkStyle Mesa { get; } = new("ST_003", "SUNDIAL MESA STADIUM", Landscapes.Desert)
    {
        Mowing = Mowing.Rings,
        Grandstand = Grandstand.Terraced,
        Grass = Color.FromHex(0x6DB546),
        Dirt = Color.FromHex(0xD47F52),
        Wall = Color.FromHex(0x5A3A8C),
        Seats = Color.FromHex(0x1FA9A6),
        Trim = Color.FromHex(0xFF9A3D),
        Land = Color.FromHex(0xE2BC84),
        Zenith = Color.FromHex(0x1E9BDD),
        TowerCount = 8,
        TowerHeight = 34,
        Roof = Color.FromHex(0xD9743A),
        Steelwork = Color.FromHex(0x7B5648),
        Numbers = Color.FromHex(0xFFB45C),
        NumberPlate = Color.FromHex(0x3F2766),
        MarkedBearings = [16.875f, 31.875f, 43.125f],
        KickPlate = true,
    };

    public static IReadOnlyList<BallparkStyle> All { get; } = [Harbor, Pinecrest, Mesa];

    public Mowing Mowing { get; init; }

    public Grandstand Grandstand { get; init; }

    public Color Grass { get; init; }

    public Color Dirt { get; init; }

    public Color Wall { get; init; }

    public Color Seats { get; init; }

    public Color Trim { get; init; }

    /// <summary>The ground outside the park.</summary>
    public Color Land { get; init; }

    /// <summary>The top of the afternoon sky.</summary>
    public Color Zenith { get; init; }

    /// <summary>The roofs over the stands and the dugouts.</summary>
    public Color Roof { get; init; }

    /// <summary>The light towers and the roofs' posts.</summary>
    public Color Steelwork { get; init; }

    /// <summary>The distances on the wall, and the plates they are painted on.</summary>
    public Color Numbers { get; init; }

    public Color NumberPlate { get; init; }

    /// <summary>
    /// The middles of the bays, on either side of centre, that show their distance. Every ballpark's wall stands where every
    /// other's does, since the two games of a match between two players each draw their ballpark for themselves and must see the
    /// same ball leave the park; each paints its distances in bays of its own. Dead centre stays blank, as the background to the
    /// pitch.
    /// </summary>
    public IReadOnlyList<float> MarkedBearings { get; init; } = [];

    /// <summary>The distance painted in the bay at this bearing, in whole metres: the bay beside the pole gives the one down the line.</summary>
    public static int PaintedMetres(float bearing) =>
        Maths.RoundToInt(Diamond.WallDistance(bearing > 40 ? Diamond.FoulBearing : bearing));

    /// <summary>Ivy grows up the outfield wall.</summary>
    public bool Ivy { get; init; }

    /// <summary>A band of the trim colour runs along the foot of the wall.</summary>
    public bool KickPlate { get; init; }

    public int TowerCount { get; init; }

    public float TowerHeight { get; init; }

    /// <summary>Scatters the same way in every run, and takes no draw from play or from other decoration.</summary>
    public Rng NewRng() => new(Scene[^1]);
}
