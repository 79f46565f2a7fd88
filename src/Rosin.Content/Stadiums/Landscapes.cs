/*
 * Builds the ground and scenery round the park, and the city blocks with their window texture.
 * Build first runs the landscape that the style holds, then lays the land outward from each bay of
 * the wall. Harbor, Highlands and Desert have the signature for that call and place most of their
 * things through Scatter, which moves the mesh to a spot and calls a builder that works in local
 * coordinates. Origin, rotation and colour are state on the shared mesh, so code that needs field
 * coordinates has to reset them. The random draws come in sequence, so adding one changes
 * everything drawn after it.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>What lies beyond the stands.</summary>
internal static class Landscapes
{
    private const int WindowsPerTile = 8;

    private static readonly Vector3 ParkCenter = new(0, 0, 45);
    private static readonly Color Bark = Color.FromHex(0x8A6340);
    private static readonly Color Leaves = Color.FromHex(0x49A04E);
    private static readonly int[] Facades = [0xDCE6F2, 0x9DBDE0, 0xF2E2CB, 0xB7C7D9, 0xE8B9A0, 0x86AEC9];

    public static void Build(MeshBuilder mesh, BallparkStyle style)
    {
        style.Landscape(mesh, style.NewRng());
        (mesh.Origin, mesh.Rotation) = (Vector3.Zero, Quaternion.Identity);
        // The bays are in field coordinates, so the reset above has to come first: the landscape
        // leaves the mesh wherever its last piece stood.
        foreach (WallBay bay in Diamond.Wall)
        {
            // Two rings, since haze is worked out at the corners.
            mesh.Band(bay, style.Land, new(1, -0.3f), new(120, -0.3f));
            mesh.Band(bay, style.Land, new(120, -0.3f), new(SkyModel.Radius, -0.3f));
            if (StandsModel.IsOpen(bay, style))
            {
                StandsModel.Bank(mesh, bay, style);
            }
        }
    }

    public static void Harbor(MeshBuilder mesh, Rng rng)
    {
        Scatter(mesh, rng, 70, 180, (118, 150), () => Tree(mesh, rng));
        FerrisWheel(mesh, ParkCenter + Diamond.Toward(-52, 150));
        Bridge(mesh, ParkCenter + Diamond.Toward(46, 370));
        (mesh.Origin, mesh.Rotation, mesh.Color) = (ParkCenter + (Vector3.Down * 0.1f), Quaternion.Identity, Color.FromHex(0x3C9AD6));
        // The water lies at -0.1, just above the land at -0.3, so that it shows. Its arc, from 24
        // to 100 degrees and 160 to 560 m out, takes in the middle of the bridge at 46 degrees and
        // 370 m.
        mesh.Surface(8, 3, (u, v) => Diamond.Toward(Maths.Lerp(24, 100, u), Maths.Lerp(160, 560, v)));
    }

    public static void Highlands(MeshBuilder mesh, Rng rng)
    {
        Scatter(mesh, rng, 150, 75, (104, 190), () => Pine(mesh, rng));
        Scatter(mesh, rng, 60, 180, (122, 170), () => Tree(mesh, rng));
        Scatter(mesh, rng, 20, 180, (290, 340), () =>
        {
            mesh.Color = Color.FromHex(0x58A85A).Times(rng.Range(0.85f, 1.1f));
            // Centred on the ground, so only the upper half shows, as a hill.
            mesh.Ellipsoid(Vector3.Zero, new Vector3(rng.Range(70, 110), rng.Range(32, 54), 60), 12);
        });
        Scatter(mesh, rng, 22, 180, (430, 480), () => Mountain(mesh, rng));
    }

    public static void Desert(MeshBuilder mesh, Rng rng)
    {
        Scatter(mesh, rng, 38, 80, (100, 135), () => Palm(mesh, rng));
        Scatter(mesh, rng, 24, 180, (340, 480), () => Butte(mesh, rng));
        Scatter(mesh, rng, 7, 60, (190, 270), () => Balloon(mesh, rng));
    }

    /// <summary>Office and apartment blocks, whose walls repeat the window texture.</summary>
    public static void Towers(MeshBuilder mesh, BallparkStyle style)
    {
        Rng rng = style.NewRng();
        for (int i = 0; i < style.TowerCount; i++)
        {
            // Most gather downtown, behind left and centre field.
            float bearing = i % 3 == 2 ? rng.Range(105f, 300) : rng.Range(-62f, 22);
            float distance = rng.Range(200f, 380);
            // Height grows with distance, so that far towers look about as tall as near ones. For
            // the same draw, a tower has 0.61 of the style's height at 200 m and 1.15 at 380 m.
            var size = new Vector3(rng.Range(16, 28), style.TowerHeight * rng.Range(0.4f, 1) * distance / 330, rng.Range(16, 24));
            (mesh.Origin, mesh.Rotation) = (ParkCenter + Diamond.Toward(bearing, distance), Quaternion.Euler(0, 28, 0));
            mesh.Color = Color.FromHex(rng.Pick(Facades));
            Block(mesh, size, 0);
            // A narrower block on the roof, starting at the first one's full height.
            Block(mesh, Vector3.Scale(size, new Vector3(0.62f, rng.Range(0.04f, 0.2f), 0.62f)), size.Y);
        }
    }

    public static Texture Windows(Daylight time) => new($"Windows_{time.Name}", 256, 256, canvas =>
    {
        const float Cell = 256f / WindowsPerTile;
        var rng = new Rng(3);
        // By day the share is 0, so no pane is lit.
        float litShare = time == Daylight.Night ? 0.45f : time == Daylight.Sunset ? 0.16f : 0;
        canvas.Clear(time.Outskirts.ToSkia());
        for (int i = 0; i < WindowsPerTile * WindowsPerTile; i++)
        {
            // Lit panes skip the tint of the outskirts, since they give their own light. They also
            // take one random draw where the others take two, so the panes lit at sunset need not
            // be among those lit at night.
            Color glass =
                rng.Value < litShare ? Color.FromHex(0xFFE08A) : time.Outskirts * Color.FromHex(0x8FB0D6).Times(rng.Range(0.85f, 1.15f));
            canvas.Fill(glass, SKRect.Create((i % WindowsPerTile * Cell) + 6, (i / WindowsPerTile * Cell) + 8, Cell - 12, Cell - 15));
        }
    });

    /// <summary>
    /// Adds four walls and a roof to the mesh, in its current colour and about its current origin,
    /// with the base at floor.
    /// </summary>
    private static void Block(MeshBuilder mesh, Vector3 size, float floor)
    {
        const float Storey = 3.6f;
        Vector3 middle = Vector3.Up * (floor + (size.Y / 2));
        (Vector3 x, Vector3 z) = (Vector3.Right * size.X, Vector3.Forward * size.Z);
        // In each pair, across runs to the right as seen from outside the wall, which keeps all
        // four facing outward.
        foreach ((Vector3 across, Vector3 outward) in new[] { (x, -z), (z, x), (-x, z), (-z, -x) })
        {
            // Rounds to whole windows, so that none is cut at a corner. A wall 25 m wide gets 25 /
            // 3.6, rounded to 7 windows, which is 7/8 of a tile.
            var uv = new Rect(0, 0, MathF.Round(across.Length / Storey) / WindowsPerTile, MathF.Round(size.Y / Storey) / WindowsPerTile);
            mesh.Rectangle(middle + (outward / 2), across, Vector3.Up * size.Y, uv);
        }

        // The empty rectangle holds all four corners at the tile's corner, which is plain wall, so
        // no windows appear on the roof.
        mesh.Rectangle(Vector3.Up * (floor + size.Y), x, z, new Rect(0, 0, 0, 0));
    }

    /// <summary>Builds things evenly but loosely over an arc to either side of centre field.</summary>
    private static void Scatter(MeshBuilder mesh, Rng rng, int count, float spread, (float Near, float Far) distance, Action build)
    {
        for (int i = 0; i < count; i++)
        {
            mesh.StandAt(
                ParkCenter + Diamond.Toward(Maths.Lerp(-spread, spread, (i + rng.Value) / count), rng.Range(distance.Near, distance.Far)));
            build();
        }
    }

    private static void Tree(MeshBuilder mesh, Rng rng)
    {
        float size = rng.Range(5f, 7);
        mesh.Color = Bark;
        mesh.Tube(Vector3.Zero, Vector3.Up * size, 0.7f, 0.5f, 4);
        mesh.Color = Leaves.Times(rng.Range(0.85f, 1.2f));
        // Trees stand well beyond the stands, where a crown is a few pixels across.
        mesh.Ellipsoid(Vector3.Up * size * 1.7f, new Vector3(size, size * 1.05f, size), 6);
    }

    private static void Pine(MeshBuilder mesh, Rng rng) => Pine(mesh, rng, rng.Range(19f, 31));

    /// <summary>A pine of the given height at a point, such as on the open ground behind a wall; what follows stands at the origin.</summary>
    public static void Pine(MeshBuilder mesh, Rng rng, Vector3 foot, float height)
    {
        mesh.StandAt(foot);
        Pine(mesh, rng, height);
        (mesh.Origin, mesh.Rotation) = (Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>A palm at a point; what follows stands at the origin.</summary>
    public static void Palm(MeshBuilder mesh, Rng rng, Vector3 foot)
    {
        mesh.StandAt(foot);
        Palm(mesh, rng);
        (mesh.Origin, mesh.Rotation) = (Vector3.Zero, Quaternion.Identity);
    }

    private static void Pine(MeshBuilder mesh, Rng rng, float height)
    {
        mesh.Color = Color.FromHex(0x2B8455).Times(rng.Range(0.8f, 1.2f));
        // Three cones overlap to make the tree. At 20 m tall they span 0 to 9.2, 5.4 to 14.6 and
        // 10.8 to 20 m, with radii of 5, 3.9 and 2.8 m.
        for (int tier = 0; tier < 3; tier++)
        {
            float foot = height * tier * 0.27f;
            mesh.Tube(Vector3.Up * foot, Vector3.Up * (foot + (height * 0.46f)), height * (0.25f - (0.055f * tier)), 0, 6);
        }
    }

    private static void Mountain(MeshBuilder mesh, Rng rng)
    {
        // Every ridge has its foot and snow line drawn once, before any face is built, so the two
        // faces that share it meet exactly.
        const int Faces = 9;
        Vector3 peak = new(rng.Range(-15, 15), rng.Range(80, 122), 0);
        (Vector3 Foot, float SnowLine)[] ridges =
            [.. Enumerable.Range(0, Faces).Select(i => (Diamond.Toward(i * 360f / Faces, rng.Range(95, 145)), rng.Range(0.64f, 0.8f)))];
        for (int i = 0; i < Faces; i++)
        {
            ((Vector3 right, float rightLine), (Vector3 left, float leftLine)) = (ridges[i], ridges[(i + 1) % Faces]);
            (Vector3 leftSnow, Vector3 rightSnow) = (Vector3.Lerp(left, peak, leftLine), Vector3.Lerp(right, peak, rightLine));
            mesh.Color = Color.FromHex(0x5F7FA8).Times(rng.Range(0.85f, 1.1f));
            mesh.Polygon(left, leftSnow, rightSnow, right);
            mesh.Color = Color.White.Times(1.1f);
            mesh.Polygon(leftSnow, peak, rightSnow);
        }
    }

    private static void Palm(MeshBuilder mesh, Rng rng)
    {
        const int Fronds = 6;
        Vector3 crown = new(rng.Range(-2f, 2), rng.Range(16f, 24), 0);
        mesh.Color = Bark.Times(1.2f);
        mesh.Tube(Vector3.Zero, crown, 0.5f, 0.3f, 5);
        for (int i = 0; i < Fronds; i++)
        {
            // One frond falls in each 60 degree slice, at a random angle within it.
            Vector3 reach = Diamond.Toward((i + rng.Value) * 360 / Fronds, 5.2f);
            float arch = rng.Range(1.5f, 5);
            mesh.Color = Leaves.Times(rng.Range(0.8f, 1.15f));
            mesh.Surface(3, 4, (u, v) =>
            {
                // The frond rises, then droops. With an arch of 3 it is 0.35 m above the crown
                // halfway along and 1.6 m below it at the tip.
                Vector3 spine = crown + (reach * v) + (Vector3.Up * ((arch * v) - (4.6f * v * v)));
                // Wraps a three-sided tube round the spine. The sine brings its radius to zero at
                // both ends, so the frond closes to a point.
                return spine + (Quaternion.AngleAxis(-u * 360, reach) * Vector3.Up * (0.7f * MathF.Sin(v * MathF.PI)));
            });
        }
    }

    private static void Butte(MeshBuilder mesh, Rng rng)
    {
        const int Faces = 10;
        (float Radius, float Height, int Color)[] strata =
            [
                (1.9f, 0, 0),
                (1.12f, 0.42f, 0xD9925A),
                (1.02f, 0.62f, 0xC4613A),
                (1, 0.72f, 0xE59A62),
                (0.92f, 1, 0xCB6A3E),
                (0, 1.03f, 0xDDA070),
            ];
        (float width, float height) = (rng.Range(14, 44), rng.Range(42, 76));
        // Drawn once and kept, so that every level has the same ragged shape and only its scale
        // changes.
        Vector3[] outline = [.. Enumerable.Range(0, Faces).Select(i => Diamond.Toward(i * 360f / Faces, width * rng.Range(0.78f, 1.1f)))];
        Vector3 At(int corner, int level) =>
            (outline[corner % Faces] * strata[level].Radius) + (Vector3.Up * (height * strata[level].Height));

        // Each band joins a level to the one below and takes the upper level's colour, so the
        // first entry's colour goes unused. The last radius of 0 closes the top.
        for (int level = 1; level < strata.Length; level++)
        {
            mesh.Color = Color.FromHex(strata[level].Color);
            for (int i = 0; i < Faces; i++)
            {
                mesh.Polygon(At(i + 1, level - 1), At(i + 1, level), At(i, level), At(i, level - 1));
            }
        }
    }

    private static void Balloon(MeshBuilder mesh, Rng rng)
    {
        const int Gores = 12;
        Color color = rng.Pick([Theme.Red, Theme.Amber, Theme.Sky, Theme.Green]);
        Vector3 basket = Vector3.Up * rng.Range(38, 75);
        mesh.Box(Bark, basket, Vector3.One * 1.5f);
        for (int gore = 0; gore < Gores; gore++)
        {
            mesh.Color = gore % 2 == 0 ? color : Color.White;
            // The skin runs from 2 m above the basket to 17 m, closing to a point at both ends,
            // and the factor on the radius slims its lower part. The bearing runs backwards so
            // that, from outside, u goes right as v goes up.
            mesh.Surface(1, 8, (u, v) => basket + (Vector3.Up * (9.5f - (7.5f * MathF.Cos(v * MathF.PI))))
                + Diamond.Toward((gore + u) * -360 / Gores, 6.5f * MathF.Sin(v * MathF.PI) * Maths.Lerp(0.45f, 1, v * 1.7f)));
        }
    }

    private static void FerrisWheel(MeshBuilder mesh, Vector3 foot)
    {
        const int Spokes = 16;
        var hub = new Vector3(0, 30, 0);
        Color[] cabins = [Theme.Red, Theme.Amber, Theme.Green, Theme.Sky];
        Vector3 Rim(int spoke) => hub + (Quaternion.Euler(0, 0, spoke * 360f / Spokes) * Vector3.Up * 21);

        mesh.StandAt(foot);
        mesh.Color = Color.White;
        mesh.Tube(new Vector3(-11, 0, 1), hub, 0.8f, 0.6f, 5);
        mesh.Tube(new Vector3(11, 0, 1), hub, 0.8f, 0.6f, 5);
        for (int spoke = 0; spoke < Spokes; spoke++)
        {
            mesh.Color = Color.White;
            mesh.Tube(hub, Rim(spoke), 0.22f, 0.22f, 4);
            // The last spoke's next rim point is a full turn round, back at the first, so the
            // wheel closes.
            mesh.Tube(Rim(spoke), Rim(spoke + 1), 0.4f, 0.4f, 4);
            mesh.Color = cabins[spoke % cabins.Length];
            mesh.Ellipsoid(Rim(spoke) + new Vector3(0, -1.2f, -1), Vector3.One * 1.9f, 8);
        }
    }

    /// <summary>A road deck hung from two pylons by fans of stays.</summary>
    private static void Bridge(MeshBuilder mesh, Vector3 middle)
    {
        const float Road = 30;
        mesh.StandAt(middle);
        mesh.Box(Scenery.Concrete, Vector3.Up * Road, new Vector3(300, 2.6f, 12));
        foreach (float x in (float[])[-58, 58])
        {
            mesh.Color = Color.White;
            mesh.Tube(new Vector3(x, 0, 0), new Vector3(x, 92, 0), 3, 1.3f, 6);
            mesh.Color = Theme.Amber;
            // Stays reach the deck every 11 m, up to 55 m either side of a pylon. With pylons at
            // -58 and 58, the two fans stop 3 m short of the middle and don't cross. The longest
            // stays are fixed highest, at 89.5 m.
            for (int stay = -5; stay <= 5; stay++)
            {
                mesh.Tube(new Vector3(x + (stay * 11), Road, 0), new Vector3(x, 62 + (5.5f * Math.Abs(stay)), 0), 0.35f, 0.35f, 3);
            }
        }
    }
}
