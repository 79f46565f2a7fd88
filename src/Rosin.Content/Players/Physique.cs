namespace Rosin.Content;

/// <summary>The girth of one body type, as factors on the ordinary build. All of them share the skeleton.</summary>
internal sealed record Physique(string Name, float Hips, float Waist, float Chest, float Arms, float Legs, bool IsWoman = false)
{
    public static Physique Ordinary { get; } = new("Normal_M", 1, 1, 1, 1, 1);

    public static Physique Burly { get; } = new("MuscleFat_M", 1.22f, 1.4f, 1.3f, 1.36f, 1.28f);

    // Arms and legs hang from one skeleton, so a build shows in its girth: the strong man's shoulders and arms, the heavy man's
    // belly, seat and thighs, the women's narrower waist.
    public static IReadOnlyList<Physique> All { get; } =
    [
        Ordinary,
        new("Muscle_M", 1, 0.94f, 1.34f, 1.55f, 1.18f),
        Burly,
        new("Fat_M", 1.4f, 1.72f, 1.26f, 1.3f, 1.38f),
        new("Normal_W", 1.06f, 0.78f, 0.84f, 0.8f, 0.9f, IsWoman: true),
        new("Muscle_W", 1.08f, 0.92f, 1.1f, 1.22f, 1.16f, IsWoman: true),
    ];

    /// <summary>Where the jersey is tucked into the trousers.</summary>
    public Section Belt => new Section(0.975f, 0.166f, 0.119f, Belly / 2).Scaled((Hips + Waist) / 2);

    private float Belly => MathF.Max(0, Waist - 1) * 0.1f;

    /// <summary>From the belt to the collar.</summary>
    public Section[] Trunk()
    {
        float bust = IsWoman ? 0.018f : 0;
        float ribs = (Waist + Chest) / 2;
        return
        [
            Belt.Grown(0.008f),
            Belt.Grown(0.005f) with { Y = 1.016f },
            new(1.07f, 0.17f * Waist, 0.127f * Waist, Belly),
            new(1.16f, 0.175f * ribs, 0.13f * ribs, Belly * 0.8f),
            new(1.27f, 0.188f * Chest, (0.136f * Chest) + bust, 0.004f + bust),
            new(1.36f, 0.215f * MathF.Sqrt(Chest), 0.126f * Chest),
            new(1.42f, 0.25f * MathF.Sqrt(Chest), 0.1f * Chest, -0.004f),
            new(1.455f, 0.215f * MathF.Pow(Chest, 0.25f), 0.078f, -0.004f),
            new(1.483f, 0.105f, 0.068f, -0.004f),
            new(1.495f, 0.05f),
        ];
    }
}
