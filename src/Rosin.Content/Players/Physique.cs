/*
 * Describes body types as multipliers and turns them into the cross-sections of a torso. Trunk
 * starts from Belt, so the jersey meets the trousers at the same girth, and Belly pushes the
 * middle forward on heavy builds.
 */
namespace Rosin.Content;

/// <summary>The girth of one body type, as factors on the ordinary build. All of them share the skeleton.</summary>
internal sealed record Physique(string Name, float Hips, float Waist, float Chest, float Arms, float Legs, bool IsWoman = false)
{
    public static Physique Ordinary { get; } = new("Normal_M", 1, 1, 1, 1, 1);

    public static Physique Burly { get; } = new("MuscleFat_M", 1.16f, 1.3f, 1.2f, 1.24f, 1.18f);

    /// <summary>
    /// Static initialisers run in the order they are written, so Ordinary and Burly must stay above
    /// this list or it would hold nulls.
    /// </summary>
    public static IReadOnlyList<Physique> All { get; } =
    [
        Ordinary,
        new("Muscle_M", 1.03f, 1.02f, 1.18f, 1.24f, 1.1f),
        Burly,
        new("Fat_M", 1.28f, 1.55f, 1.18f, 1.16f, 1.22f),
        new("Normal_W", 1, 0.84f, 0.9f, 0.9f, 0.95f, IsWoman: true),
        new("Muscle_W", 1.04f, 0.9f, 0.97f, 1, 1.02f, IsWoman: true),
    ];

    /// <summary>Where the jersey is tucked into the trousers.</summary>
    public Section Belt => new Section(0.975f, 0.166f, 0.119f, Belly / 2).Scaled((Hips + Waist) / 2);

    /// <summary>
    /// Only a waist above 1 makes a belly: Burly's 1.3 gives 0.027, and 0.84 gives 0.
    /// </summary>
    private float Belly => MathF.Max(0, Waist - 1) * 0.09f;

    /// <summary>From the belt to the collar.</summary>
    public Section[] Trunk()
    {
        float bust = IsWoman ? 0.018f : 0;
        // The ribs take the mean of waist and chest to ease one into the other; for Burly that is
        // 1.25.
        float ribs = (Waist + Chest) / 2;
        // Cuts run upward from the belt. Widths from 1.42 up are fixed, because shoulders and neck
        // belong to the skeleton that the builds share.
        return
        [
            Belt.Grown(0.008f),
            Belt.Grown(0.005f) with { Y = 1.016f },
            new(1.07f, 0.17f * Waist, 0.127f * Waist, Belly),
            new(1.16f, 0.175f * ribs, 0.13f * ribs, Belly * 0.8f),
            new(1.27f, 0.188f * Chest, (0.136f * Chest) + bust, 0.004f + bust),
            new(1.36f, 0.215f * MathF.Sqrt(Chest), 0.126f * Chest),
            new(1.42f, 0.25f, 0.1f * Chest, -0.004f),
            new(1.455f, 0.215f, 0.078f, -0.004f),
            new(1.483f, 0.105f, 0.068f, -0.004f),
            new(1.495f, 0.05f),
        ];
    }
}
