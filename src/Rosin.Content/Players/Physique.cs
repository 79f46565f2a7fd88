namespace Rosin.Content;

/// <summary>The girth of one body type, as factors on the ordinary build. All of them share the skeleton.</summary>
internal sealed record Physique(string Name, float Hips, float Waist, float Chest, float Arms, float Legs, bool IsWoman = false)
{
    public static Physique Ordinary { get; } = new("Normal_M", 1, 1, 1, 1, 1);

    public static Physique Burly { get; } = new("MuscleFat_M", 1.12f, 1.22f, 1.14f, 1.17f, 1.13f);

    public static IReadOnlyList<Physique> All { get; } =
    [
        Ordinary,
        new("Muscle_M", 1.03f, 1.02f, 1.12f, 1.17f, 1.08f),
        Burly,
        new("Fat_M", 1.22f, 1.42f, 1.14f, 1.12f, 1.17f),
        new("Normal_W", 1, 0.84f, 0.9f, 0.9f, 0.95f, IsWoman: true),
        new("Muscle_W", 1.04f, 0.9f, 0.97f, 1, 1.02f, IsWoman: true),
    ];

    /// <summary>From the seat to the collar.</summary>
    public Section[] Trunk()
    {
        float belly = MathF.Max(0, Waist - 1) * 0.09f;
        float bust = IsWoman ? 0.018f : 0;
        float ribs = (Waist + Chest) / 2;
        float belt = (Hips + Waist) / 2;
        return
        [
            new(0.8f, 0, 0),
            new(0.83f, 0.115f * Hips, 0.085f * Hips, -0.005f),
            new(0.905f, 0.178f * Hips, 0.124f * Hips, -0.01f),
            new(0.99f, 0.163f * belt, 0.116f * belt, belly / 2),
            new(1.07f, 0.163f * Waist, 0.121f * Waist, belly),
            new(1.16f, 0.173f * ribs, 0.126f * ribs, belly * 0.8f),
            new(1.27f, 0.19f * Chest, (0.134f * Chest) + bust, 0.004f + bust),
            new(1.36f, 0.207f * MathF.Sqrt(Chest), 0.124f * Chest),
            new(1.425f, 0.205f, 0.096f * Chest, -0.004f),
            new(1.465f, 0.125f, 0.076f, -0.004f),
            new(1.488f, 0.05f, 0.05f),
        ];
    }
}
