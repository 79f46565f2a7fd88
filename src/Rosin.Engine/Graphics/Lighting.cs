namespace Rosin.Engine;

/// <summary>The light and air of the scene. The defaults are a summer afternoon.</summary>
public sealed record Lighting
{
    public static Lighting Current { get; set; } = new();

    /// <summary>Light and shade that fall on scenery from straight above, each spread over <see cref="LightmapArea"/>.</summary>
    public static IReadOnlyList<Texture> Lightmaps { get; set; } = [];

    /// <summary>A rectangle of world x and z.</summary>
    public static Rect LightmapArea { get; set; } = new(0, 0, 1, 1);

    public Vector3 ToSun { get; init; } = new Vector3(-0.55f, 0.78f, -0.28f).Normalized;

    public Color Sunlit { get; init; } = new(1, 0.99f, 0.96f, 1);

    public Color Shaded { get; init; } = new(0.75f, 0.78f, 0.89f, 1);

    public Color Rim { get; init; } = new(0.26f, 0.26f, 0.24f, 1);

    public Color SceneryTint { get; init; } = Color.White;

    /// <summary>The colour of distance. Its alpha is how much it covers at <see cref="HazeEnd"/>.</summary>
    public Color Haze { get; init; } = new(0.78f, 0.88f, 0.98f, 0.6f);

    public float HazeStart { get; init; } = 90;

    public float HazeEnd { get; init; } = 600;
}
