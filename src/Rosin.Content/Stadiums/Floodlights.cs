/*
 * Builds eight light towers in three separate passes: the solid frames, lamps and poles, then the
 * glow over each lamp, then the wide flares. The passes line up because all of them take their
 * places from Feet and their tilt from Aim, and the first two share Lamps. Each pass leaves the
 * mesh's origin and rotation at the last tower.
 */
namespace Rosin.Content;

/// <summary>The light towers, the glow of their lamps and the flare about them.</summary>
internal static class Floodlights
{
    private const int Columns = 6;
    private const int Rows = 3;
    private const float Spacing = 1.6f;
    private const float Height = 40;

    private static readonly Vector3[] Feet =
    [
        .. new Vector3[] { new(52, 0, 121), new(101, 0, 62), new(68, 0, -4), new(27, 0, -45) }
            .SelectMany(foot => new[] { foot, foot with { X = -foot.X } }),
    ];

    public static Texture Glow { get; } = Texture.FromFunction("VL_LightOn", 128, 128, (u, v) =>
    {
        // Falls from 1 at the centre to 0 at the middle of each edge, and the clamp keeps the
        // corners at 0. Halfway out it is 0.5, for an alpha of 0.4.
        float nearness = Maths.Clamp01(1 - (2 * new Vector2(u - 0.5f, v - 0.5f).Length));
        return new Color(1, 0.97f, 0.88f, nearness * nearness * 1.6f);
    });

    /// <summary>
    /// Each tower carries a frame of lamps on a catwalk. Unlit, a lamp is a dark reflector round a pale glass; lit, the glow
    /// laid over it takes over.
    /// </summary>
    public static void Towers(MeshBuilder mesh, BallparkStyle style)
    {
        foreach (Vector3 foot in Feet)
        {
            Aim(mesh, foot);
            var frame = new Vector3((Columns * Spacing) + 0.6f, (Rows * Spacing) + 0.6f, 0.6f);
            mesh.Box(style.Steelwork.Times(0.7f), new Vector3(0, 0, 0.4f), frame);
            mesh.Box(style.Trim, new Vector3(0, -(frame.Y / 2) - 0.25f, -0.4f), new Vector3(frame.X + 0.4f, 0.2f, 1.6f));
            foreach (Vector3 lamp in Lamps())
            {
                mesh.Color = Color.FromHex(0x2B3240);
                // Back faces the field. The three octagons step 2 cm closer to it each time, so
                // that they don't fight for the same depth.
                mesh.Polygon([.. Octagon(lamp + (Vector3.Back * 0.02f), 0.7f)]);
                mesh.Color = Color.FromHex(0xC9D6E4);
                mesh.Polygon([.. Octagon(lamp + (Vector3.Back * 0.04f), 0.46f)]);
                mesh.Color = Color.FromHex(0xF4F8FC);
                mesh.Polygon([.. Octagon(lamp + new Vector3(-0.14f, 0.14f, -0.06f), 0.14f)]);
            }

            // Drops the tilt of Aim, so that the pole rises straight from the ground.
            mesh.StandAt(foot);
            mesh.Color = style.Steelwork;
            mesh.Tube(new Vector3(0, 0, 1.4f), new Vector3(0, Height, 1.4f), 0.85f, 0.45f, 8);
        }
    }

    private static IEnumerable<Vector3> Octagon(Vector3 centre, float radius) =>
        Enumerable.Range(0, 8).Select(i => centre + (Quaternion.Euler(0, 0, -45 * i) * Vector3.Up * radius));

    public static void LampGlows(MeshBuilder mesh)
    {
        foreach (Vector3 foot in Feet)
        {
            Aim(mesh, foot);
            foreach (Vector3 lamp in Lamps())
            {
                // At 3.4 m across and 1.6 m apart, neighbouring glows overlap into one blaze.
                mesh.Rectangle(lamp + (Vector3.Back * 0.3f), Vector3.Right * 3.4f, Vector3.Up * 3.4f);
            }
        }
    }

    public static void Flares(MeshBuilder mesh)
    {
        mesh.Color = new Color(0.75f, 0.85f, 1, 0.45f);
        foreach (Vector3 foot in Feet)
        {
            Aim(mesh, foot);
            mesh.Rectangle(Vector3.Back * 1.5f, Vector3.Right * 34, Vector3.Up * 26);
            mesh.Rectangle(Vector3.Back * 1.5f, Vector3.Right * 52, Vector3.Up * 3);
        }
    }

    /// <summary>
    /// Forward points away from second base and upward, so the lamps, on the back, look down at a
    /// point 20 m above the bag.
    /// </summary>
    private static void Aim(MeshBuilder mesh, Vector3 foot) =>
        (mesh.Origin, mesh.Rotation) = (foot with { Y = Height }, Quaternion.LookRotation(foot - Diamond.Second + (Vector3.Up * 20)));

    /// <summary>
    /// Centres the grid on the origin: x runs from -4 to 4 and y from -1.6 to 1.6.
    /// </summary>
    private static IEnumerable<Vector3> Lamps() => Enumerable.Range(0, Columns * Rows)
        .Select(i => new Vector3((i % Columns) - ((Columns - 1) / 2f), (i / Columns) - ((Rows - 1) / 2f), 0) * Spacing);
}
