/*
 * Models headgear in the head bone's own space, so a piece attached there without an offset sits
 * where it was drawn. Caps and helmets share Dome, which thickens the Crown profile and lowers its
 * back rim, and most add a Peak or ear flaps. The mask is bent from wires with a strap behind. The
 * properties each hold one shared mesh, while BattingHelmet makes a new one on every call.
 */
namespace Rosin.Content;

/// <summary>Caps, helmets and masks, modelled about the head bone.</summary>
internal static class HeadgearMeshes
{
    /// <summary>
    /// Heights count from the head bone at 1.53, so the tip at 0.305 stands at 1.835, just over the
    /// 1.8 m skull. The first two cuts form the underside of the rim.
    /// </summary>
    private static readonly Section[] Crown =
    [
        new(0.168f, 0.135f, 0.14f),
        new(0.17f, 0.147f, 0.153f),
        new(0.215f, 0.142f, 0.15f, 0.002f),
        new(0.265f, 0.116f, 0.126f, 0.005f),
        new(0.296f, 0.064f, 0.07f, 0.003f),
        new(0.305f, 0, 0),
    ];

    public static Mesh Cap { get; } = new Mesh("Cap", mesh =>
    {
        Dome(mesh, 0, 0.048f);
        Peak(mesh, 0.125f, 0.135f);
        mesh.Blob(new(0, 0.305f, 0), new(0.016f, 0.009f, 0.016f), 5, GearArt.Trim);
    }).WithLighter();

    public static Mesh CatcherHelmet { get; } = new Mesh("Catcher's helmet", mesh => Dome(mesh, 0.011f, 0.095f)).WithLighter();

    public static Mesh Mask { get; } = new("Mask", mesh =>
    {
        mesh.Wire(turn => Frame(turn, 0), 0.02f, 14, GearArt.Padding, 5);
        mesh.Wire(turn => Frame(turn, 0.024f), 0.007f, 14, GearArt.Steel, 3);
        foreach ((float y, float width) in (ReadOnlySpan<(float, float)>)[(0.168f, 0.095f), (0.078f, 0.124f), (0.025f, 0.106f)])
        {
            mesh.Wire(along => Arch(along, y, width), 0.006f, 6, GearArt.Steel, 3);
        }

        // The upright starts at the middle of the second arch, z 0.125 + 0.073 = 0.198, and drops
        // to y -0.037, the lowest point of the frame.
        mesh.Wire(along => new(0, 0.078f - (along * 0.115f), 0.198f - (along * along * 0.045f)), 0.006f, 3, GearArt.Steel, 3);
        mesh.Strap([new(0.125f, 0.146f, 0.152f, -0.008f), new(0.15f, 0.148f, 0.153f, -0.008f)], 0.3f, GearArt.Padding);

        static Vector3 Frame(float turn, float ahead)
        {
            (float sin, float cos) = MathF.SinCos(turn * MathF.Tau);
            // The squared sine draws both sides back by 0.05, so the ring curves round the face.
            return new Vector3(sin * 0.122f, 0.085f + (cos * 0.122f), 0.145f + ahead - (sin * sin * 0.05f) + (cos * 0.012f));
        }

        static Vector3 Arch(float along, float y, float width) =>
            new(-MathF.Cos(along * MathF.PI) * width, y, 0.125f + (MathF.Sin(along * MathF.PI) * 0.073f));
    });

    /// <summary>A flap covers each ear that can face the pitcher.</summary>
    public static Mesh BattingHelmet(params int[] flapSides) => new Mesh("Batting helmet", mesh =>
    {
        Dome(mesh, 0.014f, 0.1f);
        Peak(mesh, 0.085f, 0.135f);
        // A side of -1 is the left ear and 1 the right; with no sides given, the helmet has no
        // flaps.
        foreach (int side in flapSides)
        {
            mesh.Blob(new(side * 0.142f, 0.108f, 0.002f), new(0.026f, 0.078f, 0.068f), 8, GearArt.Main, new(0, 0, side * -8));
            mesh.Blob(new(side * 0.162f, 0.095f, 0.002f), new(0.006f, 0.016f, 0.016f), 6, GearArt.Padding);
        }
    }).WithLighter();

    /// <summary>A crown made thicker, whose rim dips toward the back.</summary>
    private static void Dome(MeshBuilder mesh, float thickness, float dip)
    {
        // The tip has no width and must stay a point to close the dome, so it is only raised, by a
        // third of the thickness.
        Section[] outline = [.. Crown.Select(cut => cut.Width > 0 ? cut.Grown(thickness) : cut with { Y = cut.Y + (thickness / 3) })];
        // The first of the five rows is the rim's underside. It takes the texture's edge, and the
        // rest is stretched over the full range: v 0.6 maps to 0.5.
        mesh.Surface(16, outline.Length - 1, PointAt, (u, v) => GearArt.CrownUv(u, MathF.Max(0, v - 0.2f) / 0.8f));

        Vector3 PointAt(float u, float v)
        {
            // This is 1 at the back, where u is 0, and 0 at the front. The dip is full at v 0.2
            // and gone by 0.75, which leaves the top undisturbed.
            float behind = (1 + MathF.Cos(u * MathF.Tau)) / 2;
            return outline.PointAt(u, v) + (Vector3.Down * (dip * behind * (1 - Maths.SmoothStep(0, 1, (v - 0.2f) / 0.55f))));
        }
    }

    private static void Peak(MeshBuilder mesh, float length, float width) => mesh.Surface(
        12,
        4,
        (u, v) =>
        {
            (float ring, float down) = MathF.SinCos(v * MathF.PI);
            (float sin, float cos) = MathF.SinCos(u * MathF.Tau);
            (float x, float z) = (sin * ring, -cos * ring);
            // The surface is a flattened closed shell, from the underside at v 0 to the top at v
            // 1. With the cap's length of 0.125, z runs from -0.085, hidden inside the crown, to
            // 0.275 in front.
            return new Vector3(x * width, 0.19f - (down * 0.014f) - (x * x * 0.03f) - (z * 0.006f), 0.095f + (z * (length + 0.055f)));
        },
        (_, _) => GearArt.Main);

    /// <summary>The back of an outline only, to a share of a turn on either side.</summary>
    private static void Strap(this MeshBuilder mesh, Section[] outline, float spread, Vector2 uv) =>
        mesh.Surface(10, outline.Length - 1, (u, v) => outline.PointAt(((2 * u) - 1) * spread, v), (_, _) => uv);
}
