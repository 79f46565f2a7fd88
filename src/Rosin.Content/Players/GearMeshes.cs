namespace Rosin.Content;

/// <summary>The bat, the rosin bag and the guards of batters and catchers.</summary>
internal static class GearMeshes
{
    private const float Knob = -0.1f;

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

    public static Mesh ElbowGuard(Physique build) =>
        new("Elbow guard", mesh => mesh.Blob(new(0, -0.02f, -0.024f), new Vector3(0.064f, 0.082f, 0.055f) * MathF.Sqrt(build.Arms), 8, GearArt.Main));

    public static Mesh ShinGuard(Physique build) =>
        new("Shin guard", mesh => mesh.Blob(new(0, -0.27f, 0.028f), new(0.064f * build.Legs, 0.12f, 0.06f * build.Legs), 8, GearArt.Main));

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
        Section[] trunk = build.Trunk();
        mesh.Skin = BodyMeshes.TrunkWeights;
        Pad(0.26f, 0.43f, 0.15f, GearArt.Main);
        Pad(0.41f, 0.53f, 0.18f, GearArt.Main);
        Pad(0.51f, 0.63f, 0.18f, GearArt.Trim);
        Pad(0.61f, 0.88f, 0.17f, GearArt.Main);
        mesh.Surface(12, 1, (u, v) => Swell(trunk.PointAt(u, 0.45f + (v * 0.04f)), 0.008f), (_, _) => GearArt.Padding);

        void Pad(float from, float to, float spread, Vector2 uv) => mesh.Surface(
            8,
            4,
            (u, v) =>
            {
                float thickness = MathF.Sqrt(MathF.Abs(MathF.Sin(u * MathF.PI) * MathF.Sin(v * MathF.PI)));
                return Swell(trunk.PointAt(0.5f + (((2 * u) - 1) * spread), Maths.Lerp(from, to, v)), 0.003f + (thickness * 0.032f));
            },
            (_, _) => uv);

        static Vector3 Swell(Vector3 point, float by) => point + ((point with { Y = 0 }).Normalized * by);
    }

    private static void LegGuard(MeshBuilder mesh, float girth, int side)
    {
        Bone calf = Bone.LeftCalf.On(side);
        mesh.Origin = Rig.RestOf(calf);
        mesh.Follow(calf);
        mesh.Blob(new(0, -0.22f, 0.03f), new(0.076f * girth, 0.19f, 0.072f * girth), 8, GearArt.Main);
        mesh.Blob(new(0, 0, 0.048f * girth), new Vector3(0.074f, 0.078f, 0.062f) * girth, 8, GearArt.Trim);
        mesh.Follow(Bone.LeftThigh.On(side));
        mesh.Blob(new(0, 0.09f, 0.052f * girth), new Vector3(0.072f, 0.07f, 0.055f) * girth, 7, GearArt.Main);
    }
}
