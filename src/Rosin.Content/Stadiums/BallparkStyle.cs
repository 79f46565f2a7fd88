namespace Rosin.Content;

/// <summary>The figure that the mowers leave in the grass.</summary>
public enum Mowing
{
    Checks,
    Stripes,
    Rings,
}

/// <summary>What sets one ballpark apart from the others.</summary>
public sealed record BallparkStyle(string Scene, string Title, Action<MeshBuilder, Rng> Landscape)
{
    public static BallparkStyle Harbor { get; } = new("ST_001", "HARBOR LIGHTS PARK", Landscapes.Harbor)
    {
        Mowing = Mowing.Checks,
        Grass = Color.FromHex(0x58B04A),
        Dirt = Color.FromHex(0xD8975E),
        Wall = Color.FromHex(0x1F4C96),
        Seats = Color.FromHex(0x2F6FD0),
        Trim = Color.FromHex(0xFFC83D),
        Land = Color.FromHex(0x7FAE78),
        Zenith = Color.FromHex(0x2B7FE0),
        TowerCount = 70,
        TowerHeight = 80,
    };

    public static BallparkStyle Pinecrest { get; } = new("ST_002", "PINECREST FIELD", Landscapes.Highlands)
    {
        Mowing = Mowing.Stripes,
        Grass = Color.FromHex(0x5DB544),
        Dirt = Color.FromHex(0xD48C58),
        Wall = Color.FromHex(0x17684C),
        Seats = Color.FromHex(0xD2453F),
        Trim = Color.FromHex(0xFFE9A8),
        Land = Color.FromHex(0x69A755),
        Zenith = Color.FromHex(0x2F8BE8),
        TowerCount = 12,
        TowerHeight = 40,
    };

    public static BallparkStyle Mesa { get; } = new("ST_003", "SUNDIAL MESA STADIUM", Landscapes.Desert)
    {
        Mowing = Mowing.Rings,
        Grass = Color.FromHex(0x6DB546),
        Dirt = Color.FromHex(0xD47F52),
        Wall = Color.FromHex(0x5A3A8C),
        Seats = Color.FromHex(0x1FA9A6),
        Trim = Color.FromHex(0xFF9A3D),
        Land = Color.FromHex(0xE2BC84),
        Zenith = Color.FromHex(0x1E9BDD),
        TowerCount = 8,
        TowerHeight = 34,
    };

    public static IReadOnlyList<BallparkStyle> All { get; } = [Harbor, Pinecrest, Mesa];

    public Mowing Mowing { get; init; }

    public Color Grass { get; init; }

    public Color Dirt { get; init; }

    public Color Wall { get; init; }

    public Color Seats { get; init; }

    public Color Trim { get; init; }

    /// <summary>The ground outside the park.</summary>
    public Color Land { get; init; }

    /// <summary>The top of the afternoon sky.</summary>
    public Color Zenith { get; init; }

    public int TowerCount { get; init; }

    public float TowerHeight { get; init; }

    /// <summary>Scatters the same way in every run, and takes no draw from play or from other decoration.</summary>
    public Rng NewRng() => new(Scene[^1]);
}
