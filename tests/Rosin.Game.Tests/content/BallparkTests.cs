/*
 * Checks the ballparks by casting small spheres at their colliders and by reading the vertices of
 * their meshes. One group of tests covers what a ball meets: floors, wall distances and the
 * sameness of play in all styles. The other covers looks, which must differ from style to style
 * yet stay behind the wall. The tests that build whole parks boot the game content first and
 * destroy each park before the next is built, so that two never stand at once. The helpers at the
 * end do the casting, the mesh reading and the geometry against the ring of wall bays.
 */
namespace Rosin.Tests;

public class BallparkTests
{
    [IsolatedFact]
    public void Every_ball_comes_down_on_the_right_floor_and_none_rolls_out_of_the_park()
    {
        using var host = new HeadlessHost();
        BallparkColliders.AddTo(new SceneObject("Park"));
        // Steps of 0.9° from -179.7° give about 400 bearings round home, none of them at exactly
        // 0° or 45°.
        for (float bearing = -179.7f; bearing < 180; bearing += 0.9f)
        {
            Vector3 outward = Diamond.Toward(bearing, 1);
            bool isFair = MathF.Abs(bearing) < Diamond.FoulBearing;
            // Cast from 1 m above home, which lies at the origin. The outward vector is one metre
            // long, so multiplying it by a distance gives the point that far from home.
            CastHit wall = Cast(Vector3.Up, outward);
            Assert.Equal("collision_fence", wall.Collider.Name);
            Assert.True(isFair ? wall.Distance is > 99.8f and < 120 : wall.Distance > 17, $"{wall.Distance} m at {bearing}°");

            // One metre short of the wall, a ball dropped from 50 m must land on the fair or the
            // foul floor.
            Assert.Equal(isFair ? "collision_hits" : "collision_foul", Below((outward * (wall.Distance - 1)) + (Vector3.Up * 50)));
            foreach (float distance in (float[])[wall.Distance + 1, 250])
            {
                // Behind the wall two surfaces lie one above the other: a drop from 50 m meets the
                // people's surface first, while one from 1 m starts beneath it and reaches the
                // floor. The 250 m sample shows that both still run on far out.
                Assert.Equal("collision_people", Below((outward * distance) + (Vector3.Up * 50)));
                Assert.Equal(isFair ? "collision_homerun" : "collision_foul", Below((outward * distance) + Vector3.Up));
            }
        }
    }

    [IsolatedFact]
    public void The_three_ballparks_play_alike_to_the_last_wall()
    {
        // Each game of a match may stand in a ballpark of its own, so a ball must meet the same surface at the same point in all.
        using var host = new HeadlessHost();
        GameContent.Boot();
        // Each survey is finished and its park destroyed before the next is built, as colliders
        // left standing would be hit by the next park's casts.
        List<string>[] parks = [.. BallparkStyle.All.Select(style =>
        {
            SceneObject park = Ballparks.Build(style);
            List<string> found = Survey(park);
            EngineObject.DestroyNow(park);
            return found;
        })];

        // Equal surveys would prove little if the casts missed, so each surface must first turn up
        // on more than 20 lines.
        Assert.All(["collision_fence", "collision_homerun", "collision_people", "collision_hits", "collision_foul"], surface =>
            Assert.True(parks[0].Count(line => line.Contains(surface, StringComparison.Ordinal)) > 20, surface));
        foreach (List<string> other in parks.Skip(1))
        {
            // Surveys list their casts in one fixed order, so line n is the same cast in every
            // park, and comparing each with the first covers all pairs.
            Assert.Equal(parks[0], other);
        }
    }

    [IsolatedFact]
    public void Each_ballpark_paints_distances_of_its_own_and_each_is_the_wall_where_it_stands()
    {
        using var host = new HeadlessHost();
        BallparkColliders.AddTo(new SceneObject("Park"));
        List<int[]> painted = [];
        foreach (BallparkStyle style in BallparkStyle.All)
        {
            foreach (float bearing in style.MarkedBearings)
            {
                // The bay by the pole names the wall where the line meets it, as its neighbours name their own middles.
                float measured = Cast(Vector3.Up, Diamond.Toward(bearing > 40 ? Diamond.FoulBearing - 0.1f : bearing, 1)).Distance;
                Assert.True(MathF.Abs(measured - BallparkStyle.PaintedMetres(bearing)) < 1,
                    $"{style.Title} paints {BallparkStyle.PaintedMetres(bearing)} m at {bearing}°, where the wall stands {measured:0.0} m off");
            }

            // Collects the numbers per style, in the order of BallparkStyle.All, so that an index
            // here also finds the style's title below.
            painted.Add([.. style.MarkedBearings.Select(BallparkStyle.PaintedMetres)]);
        }

        // Down the line is the same in all of them; the rest of a wall's numbers are its own.
        for (int one = 0; one < painted.Count; one++)
        {
            for (int other = one + 1; other < painted.Count; other++)
            {
                // Intersect yields distinct values, so a number that both parks paint counts once
                // however often it appears on either wall.
                Assert.True(painted[one].Intersect(painted[other]).Count() <= 1,
                    $"{BallparkStyle.All[one].Title} and {BallparkStyle.All[other].Title} both paint {string.Join(", ", painted[one].Intersect(painted[other]))}");
            }
        }
    }

    [IsolatedFact]
    public void Each_ballpark_raises_stands_of_its_own_shape_and_none_reaches_over_the_wall()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<float[]> profiles = [];
        foreach (BallparkStyle style in BallparkStyle.All)
        {
            SceneObject park = Ballparks.Build(style);
            Vector3[] stands = Positions(park, "Stands");
            foreach (Vector3 point in stands.Concat(Positions(park, "Crowd")))
            {
                // The 5 cm of slack lets a front edge stand right at the wall without failing on
                // rounding.
                Assert.True(BeyondWall(point) > -0.05f, $"{style.Title} has stands at {Rounded(point)}, {-BeyondWall(point):0.00} m inside the wall");
            }

            // The skyline of the stands behind first base, seen along the line: the top of the stands every 4 m back from the wall.
            float[] profile = new float[10];
            // Atan2 of X over Z gives 0° straight out from home and 90° along positive X, so the
            // range from 60° to 110° lies round the first base side.
            foreach (Vector3 point in stands.Where(point => MathF.Atan2(point.X, point.Z) * Maths.RadToDeg is > 60 and < 110))
            {
                // A point 9 m back falls in step 2, since 9 / 4 is cut to 2. The clamp puts
                // everything from 36 m on into the last step, and points within the slack before
                // the wall into the first.
                int step = Math.Clamp((int)(BeyondWall(point) / 4), 0, profile.Length - 1);
                profile[step] = MathF.Max(profile[step], point.Y);
            }

            profiles.Add(profile);
            EngineObject.DestroyNow(park);
        }

        for (int one = 0; one < profiles.Count; one++)
        {
            for (int other = one + 1; other < profiles.Count; other++)
            {
                // Adds up the height differences over the ten steps; more than 30 m in all means
                // over 3 m a step on average. A step without any stands counts as height 0.
                float difference = profiles[one].Zip(profiles[other], (a, b) => MathF.Abs(a - b)).Sum();
                Assert.True(difference > 30, $"{BallparkStyle.All[one].Title} and {BallparkStyle.All[other].Title} have stands of one shape: "
                    + $"{string.Join(" ", profiles[one].Select(h => $"{h:0}"))} against {string.Join(" ", profiles[other].Select(h => $"{h:0}"))}");
            }
        }
    }

    [IsolatedFact]
    public void Seen_from_above_each_ballpark_seats_its_crowd_on_a_plan_of_its_own()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        // Which tens of degrees round the park, seen from home, hold fans behind the wall.
        List<bool[]> plans = [];
        foreach (BallparkStyle style in BallparkStyle.All)
        {
            SceneObject park = Ballparks.Build(style);
            bool[] plan = new bool[36];
            foreach (Vector3 point in Positions(park, "Crowd"))
            {
                // The cast comes before the division, so the sectors are whole tens of degrees: 0°
                // gives 180 / 10 = 18. A bearing of exactly 180° gives 36, which the remainder
                // wraps to 0, the same sector as -180°.
                plan[(int)((MathF.Atan2(point.X, point.Z) * Maths.RadToDeg) + 180) / 10 % 36] = true;
            }

            plans.Add(plan);
            EngineObject.DestroyNow(park);
        }

        for (int one = 0; one < plans.Count; one++)
        {
            for (int other = one + 1; other < plans.Count; other++)
            {
                // Counts the sectors where one park has fans and the other has none; 3 of the 36
                // must differ.
                int differ = plans[one].Zip(plans[other]).Count(pair => pair.First != pair.Second);
                Assert.True(differ >= 3, $"{BallparkStyle.All[one].Title} and {BallparkStyle.All[other].Title} seat their fans on one plan");
            }
        }
    }

    /// <summary>The turf may reach in under the stands or a bank behind the wall, but never out where the ground lies lower.</summary>
    [IsolatedFact]
    public void No_turf_shows_through_the_ground_behind_the_wall()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        foreach (BallparkStyle style in BallparkStyle.All)
        {
            SceneObject park = Ballparks.Build(style);
            (Vector3, Vector3, Vector3)[] cover = [.. Triangles(park, "Outskirts"), .. Triangles(park, "Stands")];
            // Turf up to 2.05 m behind the wall is left out; beyond that, each turf vertex needs a
            // triangle of the outskirts or stands more than 2 cm above it.
            foreach (Vector3 turf in Positions(park, "Field").Where(point => BeyondWall(point) > 2.05f))
            {
                Assert.True(
                    cover.Any(triangle => HeightOver(triangle, turf) > turf.Y + 0.02f),
                    $"{style.Title} shows turf at {Rounded(turf)}, {BeyondWall(turf):0.0} m beyond the wall");
            }

            EngineObject.DestroyNow(park);
        }
    }

    /// <summary>
    /// Takes positions straight from the mesh, without the part's transform, so they match the
    /// wall's coordinates only while the parts stand unmoved and unscaled in the park.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(SceneObject park, string part)
    {
        Geometry mesh = park.Transform.Find(part)!.Owner.Get<MeshRenderer>()!.Mesh!.Geometry;
        // Every three indices make a triangle: i = 1 reads indices 3, 4 and 5.
        return mesh.Parts.SelectMany(indices => Enumerable.Range(0, indices.Length / 3).Select(i =>
            (mesh.Vertices[indices[3 * i]].Position, mesh.Vertices[indices[(3 * i) + 1]].Position, mesh.Vertices[indices[(3 * i) + 2]].Position)));
    }

    /// <summary>The height of a triangle straight over a point, or minus infinity where it does not pass over it.</summary>
    private static float HeightOver((Vector3 A, Vector3 B, Vector3 C) triangle, Vector3 point)
    {
        (Vector3 a, Vector3 b, Vector3 c) = triangle;
        // Twice the signed area of the triangle seen from above. Near zero it is upright or has
        // collapsed, covers no ground and would make the divisions below blow up.
        float area = ((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z));
        if (MathF.Abs(area) < 1e-6f)
        {
            return float.NegativeInfinity;
        }

        // u and v are the weights of corners b and c; dividing by the signed area makes the
        // winding irrelevant. With a (0, 0, 0), b (4, 2, 0), c (0, 6, 4) and a point at X 1, Z 1,
        // the area is 16, u and v are 0.25, and the height is 0.5 + 1.5 = 2.
        float u = (((point.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (point.Z - a.Z))) / area;
        float v = (((b.X - a.X) * (point.Z - a.Z)) - ((point.X - a.X) * (b.Z - a.Z))) / area;
        return u >= 0 && v >= 0 && u + v <= 1 ? a.Y + (u * (b.Y - a.Y)) + (v * (c.Y - a.Y)) : float.NegativeInfinity;
    }

    private static Vector3[] Positions(SceneObject park, string part)
    {
        MeshRenderer renderer = park.Transform.Find(part)!.Owner.Get<MeshRenderer>()!;
        return [.. renderer.Mesh!.Geometry.Vertices.Select(vertex => vertex.Position)];
    }

    /// <summary>How far a point lies outside the ring of the wall, which is convex; negative inside the field.</summary>
    private static float BeyondWall(Vector3 point) => Diamond.Wall.Max(bay => Beyond(point, bay));

    /// <summary>
    /// Distance from the line of one bay, with height ignored. The order of the cross product makes
    /// the normal point outward: for a bay from (-5, 0, 100) to (5, 0, 100) it is (0, 0, 1), so a
    /// point at Z 103 is 3 m beyond. Swapping left and right would flip the sign.
    /// </summary>
    private static float Beyond(Vector3 point, WallBay bay) =>
        Vector3.Dot((point - bay.Left.Position) with { Y = 0 }, Vector3.Cross(bay.Right.Position - bay.Left.Position, Vector3.Up).Normalized);

    /// <summary>Where balls from home and from the field meet the park, on every layer, and where its bases stand.</summary>
    private static List<string> Survey(SceneObject park)
    {
        VLStadiumObject stadium = park.Get<VLStadiumObject>()!;
        List<string> found = [.. new[] { stadium.m_pBaseHome, stadium.m_pBase1, stadium.m_pBase2, stadium.m_pBase3 }
            .Select(bag => $"{bag!.Name} {Rounded(bag.Transform.Position)}")];
        // Casts start 1 m above home, 1 m above second base, and 20 m up over the field, so that
        // surfaces hidden from one origin can be met from another.
        Vector3[] origins = [Vector3.Up, Diamond.Second + Vector3.Up, new(0, 20, 60)];
        for (float bearing = -180; bearing < 180; bearing += 1.5f)
        {
            foreach (Vector3 origin in origins)
            {
                // The rise is height gained per metre outward: -0.3 points about 17° down, 1.2
                // about 50° up.
                foreach (float rise in (float[])[-0.3f, 0, 0.08f, 0.25f, 0.6f, 1.2f])
                {
                    Vector3 direction = (Diamond.Toward(bearing, 1) + (Vector3.Up * rise)).Normalized;
                    // The mask ~0 takes in every layer, unlike Cast below. A miss is written down
                    // too, so a hole in one park shows up as a difference.
                    found.Add(Collision.SphereCast(origin, 0.04f, direction, 400, ~0, out CastHit hit)
                        ? $"{bearing} {rise} from {Rounded(origin)}: {hit.Collider.Name} at {Rounded(hit.Point)} facing {Rounded(hit.Normal)}"
                        : $"{bearing} {rise} from {Rounded(origin)}: nothing");
                }
            }
        }

        for (float x = -150; x <= 150; x += 7.5f)
        {
            for (float z = -30; z <= 160; z += 7.5f)
            {
                // The drop from 1 m finds what lies beneath a roof or upper surface that would
                // stop the one from 60 m.
                foreach (float height in (float[])[1, 60])
                {
                    var origin = new Vector3(x, height, z);
                    found.Add(Collision.SphereCast(origin, 0.04f, Vector3.Down, 400, ~0, out CastHit hit)
                        ? $"down from {Rounded(origin)}: {hit.Collider.Name} at {Rounded(hit.Point)}"
                        : $"down from {Rounded(origin)}: nothing");
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Three decimals hide float noise below a millimetre, and the invariant culture keeps the
    /// decimal point the same on every machine.
    /// </summary>
    private static string Rounded(Vector3 v) => FormattableString.Invariant($"({v.X:0.000}, {v.Y:0.000}, {v.Z:0.000})");

    private static string Below(Vector3 point) => Cast(point, Vector3.Down).Collider.Name;

    /// <summary>
    /// Asserts the hit itself, so callers can read the collider without a check of their own. Only
    /// the one named layer counts, up to 300 m away.
    /// </summary>
    private static CastHit Cast(Vector3 from, Vector3 direction)
    {
        Assert.True(Collision.SphereCast(from, 0.04f, direction, 300, Layers.Mask("GoundCollider"), out CastHit hit));
        return hit;
    }
}
