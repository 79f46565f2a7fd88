/*
 * Shapes the gear that is held or worn over the uniform. Pieces that don't depend on the build are
 * made once and shared, while the others are made for the physique passed in. The catcher's gear
 * and chest protector are skinned and share Protector, so they bend with the trunk; the remaining
 * pieces carry no bone weights and are modelled about a local origin. Shell forms the plates of
 * both the shin guard and the catcher's legs.
 */
namespace Rosin.Content;

/// <summary>The bat, the rosin bag and the guards of batters and catchers.</summary>
internal static class GearMeshes
{
    private const float Knob = -0.1f;

    /// <summary>
    /// The radius of 0 at either end closes the bat. V stops at 0.02 and 0.98, just short of the
    /// texture's edges.
    /// </summary>
    public static Mesh Bat { get; } = new("Bat", mesh => mesh.Loft(
        [
            new(Knob, 0), new(Knob + 0.006f, 0.027f), new(Knob + 0.02f, 0.025f), new(Knob + 0.03f, 0.016f), new(0.16f, 0.017f),
            new(0.34f, 0.026f), new(0.52f, 0.038f), new(Rig.BatReach - 0.04f, 0.041f), new(Rig.BatReach - 0.01f, 0.032f),
            new(Rig.BatReach, 0),
        ],
        8,
        (turn, y) => new Vector2(turn, Maths.Lerp(0.02f, 0.98f, Maths.InverseLerp(Knob, Rig.BatReach, y)))));

    public static Mesh RosinBag { get; } = new("Rosin bag", mesh =>
    {
        mesh.Blob(Vector3.Zero, new(0.05f, 0.035f, 0.06f), 8);
        mesh.Blob(new(0, 0, 0.066f), new(0.026f, 0.014f, 0.018f), 5);
    });

    public static Mesh FootGuard { get; } =
        new("Foot guard", mesh => mesh.Blob(new(0, -0.012f, 0.07f), new(0.056f, 0.032f, 0.075f), 7, GearArt.Main, new(24, 0, 0)));

    /// <summary>
    /// The root softens the effect of the build: Arms of 1.21 makes the guard 1.1 times as large.
    /// </summary>
    public static Mesh ElbowGuard(Physique build) => new("Elbow guard", mesh =>
        mesh.Blob(new(0, -0.02f, -0.024f), new Vector3(0.064f, 0.082f, 0.055f) * MathF.Sqrt(build.Arms), 8, GearArt.Main));

    /// <summary>
    /// Heights are negative because they are measured down from the guard's local origin.
    /// </summary>
    public static Mesh ShinGuard(Physique build) => new("Shin guard", mesh =>
        Shell(mesh, build.Legs, [new(-0.39f, 0.05f), new(-0.37f, 0.072f), new(-0.21f, 0.08f, 0.084f), new(-0.18f, 0.05f)], GearArt.Main));

    /// <summary>
    /// Protector comes first because it relies on the builder's initial origin, which LegGuard
    /// moves to the knee.
    /// </summary>
    public static Mesh CatcherGear(Physique build) => Sculpting.Skinned("Catcher's gear", mesh =>
    {
        Protector(mesh, build);
        foreach (int side in Sculpting.Sides)
        {
            LegGuard(mesh, build.Legs, side);
        }
    });

    public static Mesh ChestProtector(Physique build) => Sculpting.Skinned("Chest protector", mesh => Protector(mesh, build));

    /// <summary>Padded ribs that lie on the front of the trunk and thin out to nothing at their edges.</summary>
    private static void Protector(MeshBuilder mesh, Physique build)
    {
        // The same outline as the jersey's, so the pads fit whatever the build.
        Section[] trunk = build.Trunk();
        mesh.Skin = BodyMeshes.TrunkWeights;
        // From and to are fractions of the trunk's outline. Neighbours overlap by 0.02, so no
        // jersey shows between them.
        Pad(0, 0.24f, 0.15f, GearArt.Main);
        Pad(0.22f, 0.36f, 0.18f, GearArt.Main);
        Pad(0.34f, 0.46f, 0.18f, GearArt.Trim);
        Pad(0.44f, 0.8f, 0.15f, GearArt.Main);
        // A thin band that goes all the way round, lifted 4 mm off the jersey.
        mesh.Surface(16, 1, (u, v) => Swell(trunk.PointAt(u, 0.2f + (v * 0.05f)), 0.004f), (_, _) => GearArt.Padding);

        void Pad(float from, float to, float spread, Vector2 uv) => mesh.Surface(
            8,
            4,
            (u, v) =>
            {
                // The product is 0 at the edges and 1 in the middle, so a pad rises from 3 mm to
                // 35 mm. Abs is needed because the sine of a rounded pi can fall just below 0, and
                // a fractional power of that is NaN.
                float thickness = MathF.Pow(MathF.Abs(MathF.Sin(u * MathF.PI) * MathF.Sin(v * MathF.PI)), 0.7f);
                return Swell(trunk.PointAt(0.5f + (((2 * u) - 1) * spread), Maths.Lerp(from, to, v)), 0.003f + (thickness * 0.032f));
            },
            (_, _) => uv);

        // Pushes outward from the vertical axis only, so the point's height is kept.
        static Vector3 Swell(Vector3 point, float by) => point + ((point with { Y = 0 }).Normalized * by);
    }

    private static void LegGuard(MeshBuilder mesh, float girth, int side)
    {
        Bone calf = Bone.LeftCalf.On(side);
        mesh.Origin = Rig.RestOf(calf);
        // The cuts are relative to the knee, but the skin function compares heights in the body's
        // own space, hence the joint's rest height here.
        mesh.Skin = point => Sculpting.Bend(calf, Bone.LeftThigh.On(side), point.Y, Rig.RestOf(calf).Y, 0.07f);
        Section[] shin = [new(-0.39f, 0.05f), new(-0.37f, 0.074f), new(-0.16f, 0.087f, 0.094f), new(-0.05f, 0.086f, 0.098f)];
        // Overlaps the shin plate between -0.09 and -0.05 and is wider there, so the knee cap lies
        // over it.
        Section[] knee =
        [
            new(-0.09f, 0.07f), new(-0.06f, 0.094f, 0.11f), new(-0.025f, 0.098f, 0.125f), new(0.025f, 0.098f, 0.125f),
            new(0.07f, 0.098f, 0.11f), new(0.1f, 0.07f),
        ];
        Shell(mesh, girth, shin, GearArt.Main);
        Shell(mesh, girth, knee, GearArt.Trim);
    }

    /// <summary>A plate round the front of a leg, whose edges turn in to meet it.</summary>
    private static void Shell(MeshBuilder mesh, float girth, Section[] outline, Vector2 uv)
    {
        mesh.Surface(6, outline.Length - 1, PointAt, (_, _) => uv);

        Vector3 PointAt(float u, float v)
        {
            float across = (2 * u) - 1;
            // The sixth power keeps the plate full until near its edge: half way out it loses 0.5
            // percent, at the edge 30.
            float swell = girth * (1 - (0.3f * MathF.Pow(across, 6)));
            // The plate covers 0.27 of a turn either side of the front. Y stays unscaled, so girth
            // never changes its length.
            return Vector3.Scale(outline.PointAt(0.5f + (across * 0.27f), v), new Vector3(swell, 1, swell));
        }
    }
}
