namespace Rosin.Content;

/// <summary>The light at one time of day.</summary>
/// <param name="Name">What the names of its textures end in.</param>
/// <param name="Stands">The light on the seats and the crowd; the field itself is floodlit.</param>
/// <param name="Outskirts">The light outside the park.</param>
public sealed record Daylight(string Name, Lighting Lighting, Color Stands, Color Outskirts)
{
    public static Daylight Day { get; } = new("Day", new Lighting(), Color.White, Color.White);

    public static Daylight Sunset { get; } = new(
        "Sunset",
        new Lighting
        {
            ToSun = new Vector3(-0.75f, 0.5f, -0.35f).Normalized,
            Sunlit = Color.FromHex(0xFFF0D8),
            Shaded = Color.FromHex(0xC2B2D2),
            Rim = Color.FromHex(0x6B4424),
            SceneryTint = Color.FromHex(0xFFEDD8),
            Haze = Color.FromHex(0xF7A878) with { A = 0.5f },
        },
        Color.FromHex(0xF2DCD8),
        Color.FromHex(0xC2A2BC));

    public static Daylight Night { get; } = new(
        "Night",
        new Lighting
        {
            ToSun = new Vector3(-0.3f, 0.85f, -0.4f).Normalized,
            Sunlit = Color.FromHex(0xFAFCFF),
            Shaded = Color.FromHex(0xB4BCDC),
            Rim = Color.FromHex(0x44546B),
            SceneryTint = Color.FromHex(0xE8F2FA),
            Haze = Color.FromHex(0x22346B) with { A = 0.55f },
        },
        Color.FromHex(0xC4C6DC),
        Color.FromHex(0x4A5A96));

    public static IReadOnlyList<Daylight> All { get; } = [Day, Sunset, Night];
}

/// <summary>Lights the park to match its sky, which is what the game changes when it sets the time of day.</summary>
public sealed class BallparkLight : Component
{
    private Texture? _litFor;

    public Renderer Sky { get; set; } = null!;

    public Renderer[] Stands { get; set; } = [];

    public Renderer Outskirts { get; set; } = null!;

    protected override void OnLateFrame()
    {
        Texture? sky = Sky.MaterialFor(0).MainTexture;
        if (sky == null || sky == _litFor)
        {
            return;
        }

        _litFor = sky;
        LightFor(sky.Name);
    }

    // Apart from the late hook, so that the hook makes nothing on the frames when the sky stays.
    private void LightFor(string sky)
    {
        Daylight light = Daylight.All.FirstOrDefault(time => sky.EndsWith(time.Name, StringComparison.Ordinal), Daylight.Day);
        Lighting.Current = light.Lighting;
        Outskirts.Material.Color = light.Outskirts;
        foreach (Renderer stand in Stands)
        {
            stand.Material.Color = light.Stands;
        }
    }

    protected override void OnDisable() => (Lighting.Current, _litFor) = (Daylight.Day.Lighting, null);
}
