/*
 * Builds one skinned mesh per hair style, holding the head, nose, ears, neck and both forearms, so
 * that one face material can colour them all. With looks the mesh up in Heads, whose entries are
 * made by Build. Build sets the bone, tint and origin on the MeshBuilder as it goes, and each
 * setting holds for the shapes after it, so the order of its steps matters.
 */
namespace Rosin.Content;

/// <summary>All that takes a player's own colouring but the hands: head, hair, neck and forearms.</summary>
internal static class HeadMeshes
{
    /// <summary>
    /// Heights are in the body's space, where the head bone rests at 1.53. The first and last cuts
    /// have no width, which closes the surface at both ends.
    /// </summary>
    private static readonly Section[] Skull =
    [
        new(1.498f, 0, 0, 0.035f),
        new(1.508f, 0.058f, 0.062f, 0.032f),
        new(1.535f, 0.1f, 0.106f, 0.02f),
        new(1.575f, 0.126f, 0.131f, 0.01f),
        new(1.625f, 0.137f, 0.142f, 0.004f),
        new(1.68f, 0.138f, 0.144f),
        new(1.735f, 0.122f, 0.128f),
        new(1.78f, 0.078f, 0.082f),
        new(1.8f, 0, 0),
    ];

    private static readonly Dictionary<HairStyle, Mesh> Heads =
        Enum.GetValues<HairStyle>().ToDictionary(style => style, style => Sculpting.Skinned($"{style} head", mesh => Build(mesh, style)));

    public static Mesh With(HairStyle style) => Heads[style];

    private static void Build(MeshBuilder mesh, HairStyle style)
    {
        Vector2 skin = FaceArt.SkinSpot;
        mesh.Follow(Bone.Head);
        mesh.Loft(Skull, 18, FaceArt.UvAt);
        Hair(mesh, style);
        // The tint is for nose, ears and neck. It is set after the skull and hair, which must not
        // take it, and undone before the forearms.
        mesh.Color = new Color(1, 0.93f, 0.9f, 1);
        mesh.Blob(new(0, 1.613f, 0.143f), new(0.02f, 0.019f, 0.02f), 7, skin);
        foreach (int side in Sculpting.Sides)
        {
            mesh.Blob(new(side * 0.137f, 1.628f, -0.004f), new(0.016f, 0.034f, 0.024f), 6, skin, new(0, side * -25, 0));
        }

        // Weights pass from chest to head around y 1.5, so the neck bends with the head instead of
        // turning stiffly with one bone.
        mesh.Skin = point => Sculpting.Bend(Bone.Chest, Bone.Head, point.Y, 1.5f, 0.05f);
        mesh.Loft([new(1.45f, 0.066f), new(1.5f, 0.057f), new(1.56f, 0.062f)], 8, skin);
        mesh.Color = Color.White;
        foreach (int side in Sculpting.Sides)
        {
            Bone forearm = Bone.LeftForearm.On(side);
            // Heights now count from the elbow: the lowest cut, -0.285, reaches 0.025 past the end
            // of a 0.26 forearm.
            mesh.Origin = Rig.RestOf(forearm);
            mesh.Follow(forearm);
            mesh.Loft([new(-0.285f, 0.015f), new(-0.255f, 0.034f), new(-0.2f, 0.037f), new(-0.1f, 0.048f), new(-0.04f, 0.045f)], 8, skin);
        }
    }

    private static void Hair(MeshBuilder mesh, HairStyle style)
    {
        Vector2 hair = FaceArt.HairSpot;
        switch (style)
        {
            case HairStyle.Curls:
                // Five curls stand 31 degrees apart, from -62 to 62 about the back, the outermost
                // 0.024 higher than the middle one.
                for (int curl = -2; curl <= 2; curl++)
                {
                    Vector3 place = Quaternion.Euler(0, curl * 31, 0) * Vector3.Back * 0.122f;
                    mesh.Blob(place with { Y = 1.615f + (Math.Abs(curl) * 0.012f) }, Vector3.One * 0.047f, 6, hair);
                }

                break;
            case HairStyle.Shaggy:
                Drape(mesh, 0.19f, [new(1.55f, 0.09f), new(1.535f, 0.14f, 0.158f), new(1.59f, 0.138f, 0.146f), new(1.68f, 0.139f, 0.145f)]);
                break;
            case HairStyle.Bob:
                Drape(mesh, 0.3f, [new(1.53f, 0.08f), new(1.52f, 0.135f), new(1.58f, 0.153f), new(1.68f, 0.139f, 0.145f)]);
                break;
            case HairStyle.Ponytail:
                mesh.Blob(new(0, 1.645f, -0.158f), Vector3.One * 0.036f, 6, hair);
                mesh.Blob(new(0, 1.575f, -0.2f), new(0.043f, 0.1f, 0.04f), 8, hair, new(10, 0, 0));
                break;
        }
    }

    /// <summary>Hair that hangs round the back of the head, to a share of a turn on either side.</summary>
    private static void Drape(MeshBuilder mesh, float spread, Section[] outline) => mesh.Surface(
        10,
        outline.Length - 1,
        (u, v) =>
        {
            // The ends are tucked in against the head.
            float across = (2 * u) - 1;
            // A spread of 0.3 covers 0.6 of a turn, centred on the back.
            Vector3 point = outline.PointAt(across * spread, v);
            // The eighth power confines the tuck to the edges: the factor is about 0.999 halfway
            // out and 0.8 at either end.
            float tuck = 1 - (0.2f * MathF.Pow(across, 8));
            return new Vector3(point.X * tuck, point.Y, point.Z * tuck);
        },
        (_, _) => FaceArt.HairSpot);
}
