/*
 * Models the clothes as skinned meshes, in metres, with the feet near height 0. The shoes are one
 * shared mesh, while Uniform builds trunk, sleeves and legs for a given physique. Each part first
 * sets the builder's origin and skin weights, which then hold for the surfaces laid after it, so
 * the order of steps matters. Side is -1 for left and 1 for right, and a turn of 0.5 round an
 * outline is the front.
 */
namespace Rosin.Content;

/// <summary>The clothed body: jersey, sleeves, trousers, socks and shoes.</summary>
internal static class BodyMeshes
{
    public static Mesh Shoes { get; } = Sculpting.Skinned("Shoes", mesh => Array.ForEach(Sculpting.Sides, side => Shoe(mesh, side)));

    public static Mesh Uniform(Physique build, bool showsSocks) => Sculpting.Skinned("Uniform", mesh =>
    {
        // The trunk goes first, while the builder's origin is still untouched; sleeves and legs
        // move it.
        mesh.Skin = TrunkWeights;
        mesh.Loft(build.Trunk(), 16, UniformArt.Trunk.UvAt);
        foreach (int side in Sculpting.Sides)
        {
            Sleeve(mesh, build, side);
            Leg(mesh, build, side, showsSocks);
        }
    });

    /// <summary>
    /// Splitting at 1.12, between the bends at 1.05 and 1.2, leaves a point with two bones at most.
    /// Spine is on both sides of the split.
    /// </summary>
    public static BoneWeights TrunkWeights(Vector3 point) => point.Y < 1.12f
        ? Sculpting.Bend(Bone.Hips, Bone.Spine, point.Y, 1.05f, 0.08f)
        : Sculpting.Bend(Bone.Spine, Bone.Chest, point.Y, 1.2f, 0.1f);

    // The top of a sleeve is a ball about the shoulder joint, so it keeps its shape however the arm is raised.
    private static void Sleeve(MeshBuilder mesh, Physique build, int side)
    {
        (Bone upperArm, Bone forearm) = (Bone.LeftUpperArm.On(side), Bone.LeftForearm.On(side));
        float ball = 0.072f * build.Arms;
        Vector3 shoulder = Rig.RestOf(upperArm);
        // Only X and Z come from the joint. With Y at 0 the heights below are measured from the
        // ground.
        mesh.Origin = shoulder with { Y = 0 };
        mesh.Skin = point => Sculpting.Bend(forearm, upperArm, point.Y, Rig.RestOf(forearm).Y, 0.045f);
        // Cuts run from wrist to shoulder. The lowest two ignore the build, as the hands do, and
        // the next follows it weakly: Arms of 1.2 widens it by about 1.15. Between 1.185 and 1.19
        // the radius jumps from 0.056 to 0.069, which forms the sleeve's hem, and the last radius
        // of 0 closes the top.
        Section[] outline =
        [
            new(1.03f, 0.04f),
            new(1.04f, 0.053f),
            new(1.1f, 0.055f * MathF.Pow(build.Arms, 0.75f)),
            new(1.185f, 0.056f * build.Arms),
            new(1.19f, 0.069f * build.Arms),
            new(1.29f, ball),
            new(shoulder.Y - 0.01f, ball),
            new(shoulder.Y + 0.028f, ball * 0.84f),
            new(shoulder.Y + 0.053f, ball * 0.48f),
            new(shoulder.Y + 0.061f, 0),
        ];
        mesh.Loft(outline, 10, UniformArt.Sleeve.UvAt);
    }

    private static void Leg(MeshBuilder mesh, Physique build, int side, bool showsSocks)
    {
        (Bone thigh, Bone calf) = (Bone.LeftThigh.On(side), Bone.LeftCalf.On(side));
        mesh.Origin = Rig.RestOf(thigh) with { Y = 0 };
        // The knee bends below 0.7 and the hip above it. The hip's blend tilts with depth: 0.905
        // at 0.1 in front, 0.865 at 0.1 behind.
        mesh.Skin = point => point.Y < 0.7f
            ? Sculpting.Bend(calf, thigh, point.Y, Rig.RestOf(calf).Y, 0.07f)
            : Sculpting.Bend(thigh, Bone.Hips, point.Y, 0.885f + (point.Z * 0.2f), 0.09f);
        Section[] upper =
        [
            new(0.43f, 0.075f, 0.079f),
            new(0.49f, 0.076f, 0.083f, 0.005f),
            new(0.56f, 0.081f, 0.087f, 0.003f),
            new(0.7f, 0.094f, 0.102f),
            new(0.8f, 0.098f, 0.11f, -0.004f),
            new(0.86f, 0.098f, 0.11f),
            new(0.92f, 0.09f, 0.11f),
            new(0.985f, 0.09f, 0.11f),
        ];
        // The trousers end below the knee when socks show and at the ankle otherwise. The first
        // cut is narrower than the second, so the hem turns inward.
        Section[] lower = showsSocks
            ? [new(0.36f, 0.05f), new(0.38f, 0.071f, 0.075f)]
            : [new(0.085f, 0.04f), new(0.1f, 0.061f, 0.066f), new(0.18f, 0.06f, 0.063f), new(0.33f, 0.072f, 0.077f, -0.005f)];
        Section[] leg = [.. lower.Concat(upper).Select(cut => cut.Scaled(build.Legs))];
        // One row of faces per pair of cuts keeps every cut in the mesh. The right leg reverses u,
        // so the art is mirrored between the legs.
        mesh.Surface(
            12,
            leg.Length - 1,
            (u, v) => IntoSeat(leg.PointAt(u, v), u, build, side),
            (u, v) => UniformArt.Leg.UvAt(side < 0 ? u : 1 - u, leg.PointAt(u, v).Y));
        if (showsSocks)
        {
            // The sock reaches 0.39, inside a trouser hem at 0.36, so no gap opens between them.
            Section[] sock = [new(0.07f, 0.046f), new(0.16f, 0.045f), new(0.3f, 0.061f, 0.066f, -0.007f), new(0.39f, 0.06f)];
            mesh.Loft([.. sock.Select(cut => cut.Scaled(build.Legs))], 10, UniformArt.Sock.UvAt);
        }
    }

    /// <summary>Toward the top, a trouser leg widens into its half of the seat, so that the two meet the belt without a step.</summary>
    private static Vector3 IntoSeat(Vector3 point, float turn, Physique build, int side)
    {
        // The limits are given high to low: nothing is added at 0.98, 0.008 at 0.935 and the full
        // 0.016 at 0.89.
        Section seat = build.Belt.Grown(0.016f * Maths.InverseLerp(0.98f, 0.89f, point.Y));
        (float sin, float cos) = MathF.SinCos(turn * MathF.Tau);
        // The outer half of the turn follows the belt's full width. The inner half reaches just
        // 0.03 past the body's middle, so the two legs overlap there.
        float outward = sin * side > 0 ? sin * seat.Width : sin * 0.03f;
        var half = new Vector3(outward - Rig.RestOf(Bone.LeftThigh.On(side)).X, point.Y, seat.Z - (cos * seat.Depth));
        // The point is relative to the thigh, hence the X taken off above. The blend starts at
        // 0.72, is half done at 0.825 and complete at 0.93.
        return Vector3.Lerp(point, half, Maths.SmoothStep(0, 1, Maths.InverseLerp(0.72f, 0.93f, point.Y)));
    }

    private static void Shoe(MeshBuilder mesh, int side)
    {
        Bone foot = Bone.LeftFoot.On(side);
        mesh.Origin = Rig.RestOf(foot) with { Y = 0 };
        mesh.Follow(foot);
        mesh.Color = Color.FromHex(0xF2F3F5);
        // The radius of 0 closes the underside. The sole's top and the upper's first cut share
        // height 0.028, so the two colours meet there.
        mesh.Loft([new(0.002f, 0, 0, 0.055f), new(0, 0.064f, 0.138f, 0.055f), new(0.028f, 0.071f, 0.147f, 0.055f)], 12);
        mesh.Color = Color.FromHex(0x272B36);
        Section[] upper =
        [
            new(0.028f, 0.07f, 0.145f, 0.055f),
            new(0.066f, 0.067f, 0.134f, 0.05f),
            new(0.094f, 0.057f, 0.087f, 0.014f),
            new(0.122f, 0.049f, 0.056f, -0.003f),
        ];
        mesh.Loft(upper, 12);
    }
}
