/*
 * Builds the hands and gloves from blobs as shared, skinned meshes. AtPalm comes first for each
 * hand, since it sets the origin and the bone that the later shapes use; Fist, Glove and Cuff then
 * add to it. The builder's colour stays until it is set again, so dark parts and light parts
 * depend on the order of calls. Multiplying X by side mirrors a shape, with positive factors
 * pointing away from the body.
 */
namespace Rosin.Content;

/// <summary>Bare hands, batting gloves and leather. At rest a palm faces the thigh, with the thumb in front.</summary>
internal static class HandMeshes
{
    /// <summary>
    /// The colours stand above the meshes because static initialisers run in the order written; a
    /// glove built by an initialiser above them would read an unset colour.
    /// </summary>
    private static readonly Color Leather = Color.FromHex(0xC07A35);
    private static readonly Color DarkLeather = Color.FromHex(0x7C4520);

    public static Mesh BareLeft { get; } = Sculpting.Skinned("Left hand", mesh => Fist(mesh, -1));

    public static Mesh BareRight { get; } = Sculpting.Skinned("Right hand", mesh => Fist(mesh, 1));

    public static Mesh GloveOnLeft { get; } = Sculpting.Skinned("Left glove", mesh => Glove(mesh, -1));

    public static Mesh GloveOnRight { get; } = Sculpting.Skinned("Right glove", mesh => Glove(mesh, 1));

    public static Mesh BattingGloves { get; } = Sculpting.Skinned("Batting gloves", mesh =>
    {
        foreach (int side in Sculpting.Sides)
        {
            // Set anew for each hand, because Cuff leaves its own dark colour behind.
            mesh.Color = Color.FromHex(0xF6F7FA);
            Fist(mesh, side);
            Cuff(mesh, Color.FromHex(0x272B36));
        }
    });

    public static Mesh Mitt { get; } = Sculpting.Skinned("Mitt", mesh =>
    {
        // The mitt is for the left hand only, so the X values below are written out for side -1.
        AtPalm(mesh, -1);
        Cuff(mesh, DarkLeather);
        mesh.Blob(new(-0.012f, -0.045f, 0), new(0.022f, 0.11f, 0.1f), 8);
        mesh.Color = Leather;
        mesh.Blob(new(-0.03f, -0.025f, 0), new(0.038f, 0.11f, 0.095f), 8);
        mesh.Wire(Rim, 0.034f, 14, default, 6);
        mesh.Blob(new(0.02f, -0.03f, 0.1f), new(0.038f, 0.095f, 0.036f), 7, tilt: new(-20, 0, 12));

        // An oval in the plane of the palm, centred at height -0.048: turn 0 is its top, at 0.064,
        // and turn 0.25 its front, at z 0.094.
        static Vector3 Rim(float turn) =>
            new(0.01f, -0.048f + (0.112f * MathF.Cos(turn * MathF.Tau)), 0.094f * MathF.Sin(turn * MathF.Tau));
    });

    /// <summary>
    /// Positions are measured from the finger joint, yet the whole shape follows the hand bone as
    /// one stiff piece.
    /// </summary>
    private static void AtPalm(MeshBuilder mesh, int side)
    {
        mesh.Origin = Rig.RestOf(Bone.LeftFinger.On(side));
        mesh.Follow(Bone.LeftHand.On(side));
    }

    private static void Fist(MeshBuilder mesh, int side)
    {
        AtPalm(mesh, side);
        Vector2 skin = FaceArt.SkinSpot;
        mesh.Blob(new(side * 0.006f, 0.028f, 0), new(0.041f, 0.068f, 0.053f), 8, skin);
        mesh.Blob(new(side * -0.007f, -0.018f, 0), new(0.044f, 0.038f, 0.055f), 8, skin);
        // The thumb: forward by 0.04 and toward the thigh.
        mesh.Blob(new(side * -0.024f, 0.018f, 0.04f), new(0.019f, 0.04f, 0.019f), 6, skin, new(-22, 0, side * -20));
    }

    /// <summary>
    /// Leaves its colour set, so a caller that wants another for what follows must set it
    /// afterwards.
    /// </summary>
    private static void Cuff(MeshBuilder mesh, Color color)
    {
        mesh.Color = color;
        mesh.Loft([new(0.055f, 0.036f), new(0.07f, 0.046f), new(0.095f, 0.045f), new(0.105f, 0.03f)], 8);
    }

    private static void Glove(MeshBuilder mesh, int side)
    {
        AtPalm(mesh, side);
        Cuff(mesh, DarkLeather);
        mesh.Blob(new(side * 0.004f, -0.075f, 0.026f), new(0.026f, 0.112f, 0.105f), 8, tilt: new(0, 0, side * -10));
        mesh.Color = Leather;
        mesh.Blob(new(side * 0.016f, 0.008f, 0), new(0.052f, 0.08f, 0.088f), 8);
        // Fingers run from back to front, at z -0.075, -0.038, -0.001 and 0.036. Their tilts of
        // 10, 5, 0 and -5 degrees fan them out.
        for (int finger = 0; finger < 4; finger++)
        {
            // The rearmost finger sits higher and toward the body while the others sit away from
            // it, which cups the glove.
            float cupped = finger == 0 ? -0.014f : 0.016f;
            var center = new Vector3(side * cupped, finger == 0 ? -0.065f : -0.088f, -0.075f + (finger * 0.037f));
            mesh.Blob(center, new(0.036f, 0.115f, 0.034f), 7, tilt: new(10 - (finger * 5), 0, side * -14));
        }

        mesh.Blob(new(side * -0.022f, -0.045f, 0.102f), new(0.036f, 0.115f, 0.036f), 7, tilt: new(-20, 0, side * -18));
    }
}
