/*
 * Lays out the flat field as coloured triangles and draws the grain and light textures that go
 * with it. Build runs six lay methods through Layer, which lowers the shared _level and sets the
 * base colour before each. The lay methods break their shapes down into Cell, Stroke, Disc, Turf
 * or Flat, and all of these end in Corner, which swaps a point's own height for _level. Bases
 * stands apart: it works on the mesh it is given and uses neither _level nor the style.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>
/// The playing surface. It is laid in thin layers just under y = 0, the top one first, so that what lies beneath is never shaded.
/// </summary>
internal sealed class FieldModel(MeshBuilder mesh, BallparkStyle style)
{
    /// <summary>
    /// In metres, x from -90 to 90 and z from -35 to 145, which takes in the whole wall, from z =
    /// -20 behind home to z = 120 in centre field.
    /// </summary>
    public static readonly Rect LightmapArea = new(-90, -35, 180, 180);

    private const float LayerGap = 0.006f;
    private const float GrainSize = 3;
    private const float ChalkWidth = 0.09f;
    private const float TrackWidth = 4;
    private const float InfieldRadius = 29;

    private static readonly float BasePath = Diamond.First.Length;

    /// <summary>
    /// Height of the layer being laid. It only goes down, 6 mm a layer, so the chalk lies at -0.006
    /// and the outfield at -0.036. A second Build on the same instance would carry on from there.
    /// </summary>
    private float _level;

    public static Texture Grain { get; } = new("Grain", 256, 256, canvas =>
    {
        var rng = new Rng(1);
        canvas.Clear(Color.White.Times(0.95f).ToSkia());
        for (int i = 0; i < 5000; i++)
        {
            canvas.Disc(Color.White.Times(rng.Range(0.87f, 1.02f)), rng.Range(0, 256f), rng.Range(0, 256f), rng.Range(0.7f, 1.9f));
        }
    });

    /// <summary>Patchy turf, worn dirt, and the shade at the foot of the wall.</summary>
    public static Texture Lightmap { get; } = new("FieldLight", 512, 512, canvas =>
    {
        var rng = new Rng(2);
        canvas.Clear(SKColors.White);
        // Skia applies the translation to points first, then the scale, which flips z. From here
        // on, drawing is in metres: x = -90, z = 145 lands on pixel (0, 0) and x = 0, z = 55 on
        // (256, 256).
        canvas.Scale(512 / LightmapArea.Width, -512 / LightmapArea.Height);
        canvas.Translate(-LightmapArea.X, -LightmapArea.Y - LightmapArea.Height);
        for (int i = 0; i < 260; i++)
        {
            canvas.Disc(Scenery.Shadow with { A = 0.028f }, rng.Range(-85f, 85), rng.Range(-20f, 120), rng.Range(2f, 7), blur: 2);
        }

        using SKPaint shade = Scenery.Brush(Scenery.Shadow with { A = 0.3f }, blur: 0.8f);
        (shade.IsStroke, shade.StrokeWidth) = (true, 2.4f);
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. Diamond.Wall.Select(bay => new SKPoint(bay.Left.Position.X, bay.Left.Position.Z))]);
        using SKPath wall = outline.Detach();
        // The stroke is centred on the wall's line, so half of its 2.4 m darkens the field and
        // half falls behind the wall.
        canvas.DrawPath(wall, shade);
    })
    {
        HasMipmaps = false,
    };

    public void Build()
    {
        Layer(Color.White, Chalk);
        Layer(style.Dirt, Cutouts);
        Layer(style.Grass, InfieldGrass);
        Layer(style.Dirt, Skin);
        Layer(style.Dirt.Times(0.9f), WarningTrack);
        Layer(style.Grass, Outfield);
    }

    /// <summary>The three bags, the plate and the rubber, which stand proud of the ground.</summary>
    public static void Bases(MeshBuilder mesh)
    {
        mesh.Color = Color.White;
        mesh.Box(Diamond.Mound + new Vector3(0, 0, 0.1f), new Vector3(0.61f, 0.03f, 0.15f));
        mesh.Polygon(
            new(0, 0.004f, -0.22f), new(-0.22f, 0.004f, 0), new(-0.22f, 0.004f, 0.22f), new(0.22f, 0.004f, 0.22f), new(0.22f, 0.004f, 0));
        // Lines the square bags up with the base paths, so it has to follow the rubber and the
        // plate. The mesh is left turned, with its origin at third base, so a caller that adds
        // more must set both again.
        mesh.Rotation = Quaternion.Euler(0, 45, 0);
        foreach (Vector3 bag in (Vector3[])[Diamond.First, Diamond.Second, Diamond.Third])
        {
            mesh.Origin = bag;
            mesh.Box(Vector3.Zero, new Vector3(0.52f, 0.11f, 0.52f));
            mesh.Box(Vector3.Zero, new Vector3(0.44f, 0.15f, 0.44f));
        }
    }

    /// <summary>A point so far toward first base and so far toward third.</summary>
    private static Vector3 InDiamond(float towardFirst, float towardThird) => Diamond.OffTheLine(towardFirst, -towardThird);

    /// <summary>
    /// Measures the point against a plane through each post, square to the mitred way out there.
    /// Outward is normalised because it is longer than one at a corner, and margin is in metres.
    /// One test per post is enough only because the ring is convex.
    /// </summary>
    private static bool IsNearField(Vector3 point, float margin) =>
        Diamond.Wall.All(bay => Vector3.Dot(point - bay.Left.Position, bay.Left.Outward.Normalized) < margin);

    private void Layer(Color color, Action lay)
    {
        _level -= LayerGap;
        mesh.Color = color;
        lay();
    }

    private void Chalk()
    {
        Vector3[] foulLine = [Diamond.OffTheLine(1.35f, 0), Diamond.OffTheLine(Diamond.WallDistance(Diamond.FoulBearing), 0)];
        Vector3[] battersBox = [new(0.4f, 0, -0.9f), new(0.4f, 0, 0.95f), new(1.6f, 0, 0.95f), new(1.6f, 0, -0.9f), new(0.4f, 0, -0.9f)];
        Vector3[] catchersBox = [new(0.6f, 0, -0.9f), new(0.6f, 0, -2.6f), new(0, 0, -2.6f)];
        Vector3[] coachsBox = [Diamond.OffTheLine(22, 7), Diamond.OffTheLine(22, 5), Diamond.OffTheLine(28, 5), Diamond.OffTheLine(28, 7)];
        foreach (Vector3[] line in (Vector3[][])[foulLine, battersBox, catchersBox, coachsBox])
        {
            Stroke(line);
            // The mirrored path turns the other way, but Stroke takes its sides from the direction
            // of travel, so its pieces still face up.
            Stroke([.. line.Select(point => point with { X = -point.X })]);
        }

        // The running lane lies only on the first-base side, so it stays out of the mirrored loop.
        Stroke(Diamond.OffTheLine(BasePath / 2, 0), Diamond.OffTheLine(BasePath / 2, 0.9f), Diamond.OffTheLine(BasePath, 0.9f));
    }

    private void Cutouts()
    {
        Disc(Vector3.Zero, 4.2f, style.Dirt.Times(0.93f));
        Disc(Diamond.Mound + new Vector3(0, 0, -0.4f), 2.75f, style.Dirt.Times(1.14f));
        foreach (Vector3 bag in (Vector3[])[Diamond.First, Diamond.Second, Diamond.Third])
        {
            Disc(bag, 3.6f, style.Dirt);
        }

        // The on-deck circles.
        Disc(new Vector3(-8.5f, 0, -4), 1, style.Dirt);
        Disc(new Vector3(8.5f, 0, -4), 1, style.Dirt);
    }

    private void InfieldGrass()
    {
        const int Cells = 8;
        const float Margin = 1;
        // About 27.44 m of base path, less 1 m at either side, gives eight cells of some 3.18 m.
        float cell = (BasePath - (2 * Margin)) / Cells;
        for (int i = 0; i < Cells * Cells; i++)
        {
            Cell(i % Cells, i / Cells, cell, Margin, style.Mowing == Mowing.Stripes ? Mowing.Stripes : Mowing.Checks);
        }
    }

    /// <summary>The dirt between the lines, out to an arc about the mound.</summary>
    private void Skin()
    {
        const float PastTheLines = 1;
        const float Sweep = 73.2f;
        Vector3[] arc = [.. Enumerable.Range(-20, 41).Select(i => Diamond.Mound + Diamond.Toward(i * Sweep / 20, InfieldRadius))];
        // The first corner is (0, -1.41), 1 m outside both foul lines. Flat fans the 41 points of
        // the arc out from it.
        Flat([InDiamond(-PastTheLines, -PastTheLines), .. arc]);
    }

    private void WarningTrack()
    {
        foreach (WallBay bay in Diamond.Wall)
        {
            // Neighbouring bays share a post and its mitred Outward, so their pieces meet without
            // a gap. The strip runs from 4 m inside the wall to 2 m behind it.
            Flat(bay.Left.At(-TrackWidth, 0), bay.Left.At(2, 0), bay.Right.At(2, 0), bay.Right.At(-TrackWidth, 0));
        }
    }

    private void Outfield()
    {
        const float CellSize = 6;
        if (style.Mowing == Mowing.Rings)
        {
            Rings(CellSize * 0.8f);
            return;
        }

        for (int first = -4; first < 18; first++)
        {
            for (int third = -4; third < 18; third++)
            {
                // A cell is kept or dropped whole, judged by its centre.
                if (IsNearField(InDiamond((first + 0.5f) * CellSize, (third + 0.5f) * CellSize), 1))
                {
                    Cell(first, third, CellSize, 0, style.Mowing);
                }
            }
        }
    }

    private void Rings(float width)
    {
        const float Step = 7.5f;
        // Gives 25 rings of 4.8 m, the last ending at 120 m, as far as the wall in centre field.
        for (int ring = 0; ring * width < 120; ring++)
        {
            mesh.Color = style.Grass.Times(ring % 2 == 0 ? 1.06f : 0.95f);
            for (float bearing = -180; bearing < 180; bearing += Step)
            {
                (float inner, float outer) = (ring * width, (ring + 1) * width);
                if (IsNearField(Diamond.Toward(bearing + (Step / 2), inner), 4))
                {
                    Turf(
                        Diamond.Toward(bearing, inner),
                        Diamond.Toward(bearing, outer),
                        Diamond.Toward(bearing + Step, outer),
                        Diamond.Toward(bearing + Step, inner));
                }
            }
        }
    }

    /// <summary>
    /// Lays a piece of a mown ring, trimmed at the far edge of the warning track under the wall. The rings run round home and cross
    /// the wall at a slant, so their outer pieces would reach out past it, where open ground behind the wall falls below the level
    /// of the grass and the turf would show through in patches.
    /// </summary>
    private void Turf(params Vector3[] corners)
    {
        const float BeyondWall = 2;
        List<Vector3> kept = [.. corners];
        // Cuts the piece by one bay's line at a time, each pass working on what the last one left.
        // This is right only for a convex ring. A piece wholly outside becomes empty and stays so.
        foreach (WallBay bay in Diamond.Wall)
        {
            Vector3 outward = Vector3.Cross(bay.Right.Position - bay.Left.Position, Vector3.Up).Normalized;
            float Past(Vector3 point) => Vector3.Dot(point - bay.Left.Position, outward) - BeyondWall;
            List<Vector3> inside = [];
            for (int i = 0; i < kept.Count; i++)
            {
                (Vector3 here, Vector3 next) = (kept[i], kept[(i + 1) % kept.Count]);
                (float herePast, float nextPast) = (Past(here), Past(next));
                if (herePast <= 0)
                {
                    inside.Add(here);
                }

                if ((herePast <= 0) != (nextPast <= 0))
                {
                    // The edge crosses the line here. With here 1 m inside and next 3 m past, the
                    // share is -1 / (-1 - 3) = 0.25 of the way. The signs differ, so the divisor
                    // can't be zero.
                    inside.Add(Vector3.LerpUnclamped(here, next, herePast / (herePast - nextPast)));
                }
            }

            kept = inside;
        }

        if (kept.Count >= 3)
        {
            Flat([.. kept]);
        }
    }

    private void Cell(int first, int third, float size, float start, Mowing mowing)
    {
        // Checks give 0, 1 or 2 passes and so three shades, 0.94, 1.005 and 1.07; stripes give
        // only the outer two. The & 1 also works for the outfield's negative cells, where % 2
        // would give -1.
        int passes = mowing == Mowing.Checks ? (first & 1) + (third & 1) : 2 * (first & 1);
        mesh.Color = style.Grass.Times(0.94f + (0.065f * passes));
        (float x, float y) = (start + (first * size), start + (third * size));
        Flat(InDiamond(x, y), InDiamond(x, y + size), InDiamond(x + size, y + size), InDiamond(x + size, y));
    }

    private void Stroke(params Vector3[] path)
    {
        foreach ((Vector3 from, Vector3 to) in path.Zip(path.Skip(1)))
        {
            // Half the line's width, added at both ends as well as at the sides, so that strokes
            // meeting at a right angle fill their corner.
            Vector3 ahead = (to - from).Normalized * (ChalkWidth / 2);
            var aside = new Vector3(ahead.Z, 0, -ahead.X);
            Flat(from - ahead - aside, to + ahead - aside, to + ahead + aside, from - ahead + aside);
        }
    }

    /// <summary>
    /// Shades from middle at the hub to the mesh's current colour at the rim, and leaves that
    /// colour set again.
    /// </summary>
    private void Disc(Vector3 center, float radius, Color middle)
    {
        const int Sides = 48;
        Color rim = mesh.Color;
        mesh.Color = middle;
        int hub = Corner(center);
        mesh.Color = rim;
        for (int i = 0; i <= Sides; i++)
        {
            int corner = Corner(center + Diamond.Toward(i * 360f / Sides, radius));
            if (i > 0)
            {
                mesh.Triangle(hub, corner - 1, corner);
            }
        }
    }

    /// <summary>
    /// Fans triangles from the first corner, so the corners must form a convex outline, clockwise
    /// as seen from above.
    /// </summary>
    private void Flat(params Vector3[] corners)
    {
        int[] indices = [.. corners.Select(Corner)];
        for (int i = 2; i < indices.Length; i++)
        {
            mesh.Triangle(indices[0], indices[i - 1], indices[i]);
        }
    }

    /// <summary>
    /// The texture is placed by world position, repeating every 3 m, so the grain runs on across
    /// neighbouring pieces.
    /// </summary>
    private int Corner(Vector3 point) => mesh.Vertex(point with { Y = _level }, Vector3.Up, new Vector2(point.X, point.Z) / GrainSize);
}
