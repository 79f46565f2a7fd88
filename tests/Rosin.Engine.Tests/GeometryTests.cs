/*
 * Checks the engine's rotations, random draws, box bounds and sphere casts. Fixed examples cover
 * known directions and degenerate input, while CsCheck draws random input for the two rotation
 * properties.
 */
using CsCheck;

namespace Rosin.Engine.Tests;

public class GeometryTests
{
    [Fact]
    public void Turns_are_left_handed_and_degenerate_input_never_gives_NaN()
    {
        Assert.True(Quaternion.AngleAxis(90, Vector3.Up) * Vector3.Forward == Vector3.Right);
        // Taken about Z, then X, then Y, up turns to left, stays there, and then turns to forward.
        Assert.True(Quaternion.Euler(90, 90, 90) * Vector3.Up == Vector3.Forward);
        Assert.True(Quaternion.LookRotation(Vector3.Left) * Vector3.Forward == Vector3.Left);
        // Looking straight down is the awkward case, since the direction is parallel to the usual
        // up and their cross product is zero.
        Assert.True(Quaternion.LookRotation(Vector3.Down) * Vector3.Forward == Vector3.Down);
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(30, Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(Vector3.Zero, new Vector3(1e-7f, 0, 0).Normalized);
    }

    [Fact]
    public void A_look_rotation_is_to_the_bit_that_of_the_matrix_of_its_axes() =>
        Gen.Float[-2, 2].Array[6].Sample(
            v =>
            {
                (Vector3 forward, Vector3 up) = (new(v[0], v[1], v[2]), new(v[3], v[4], v[5]));
                Vector3 z = forward.Normalized;
                Vector3 x = Vector3.Cross(up, z).Normalized;
                Vector3 y = Vector3.Cross(z, x);
                // System.Numerics multiplies row vectors, so the axes go into the matrix as its
                // rows.
                Quaternion matrix = System.Numerics.Quaternion.CreateFromRotationMatrix(
                    new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
                // A zero x means that forward is zero or parallel to up; the axes then define no
                // rotation, and the case is let through.
                return x == Vector3.Zero || Quaternion.LookRotation(forward, up).Equals(matrix);
            },
            iter: 20_000);

    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation_within_0_to_360() =>
        Gen.Int[-360, 360].Array[3].Sample(angles =>
        {
            var rotation = Quaternion.Euler(angles[0], angles[1], angles[2]);
            Vector3 read = rotation.EulerAngles;
            // Different angles can describe one rotation, so the rotations are compared and not
            // the numbers.
            return Quaternion.Angle(Quaternion.Euler(read), rotation) < 0.5f
                && new[] { read.X, read.Y, read.Z }.All(a => a is >= 0 and <= 360);
        });

    [Fact]
    public void Integer_draws_exclude_the_top_in_either_order()
    {
        var rng = new Rng(7);
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 200).Select(_ => rng.Range(1, 4)).Distinct().Order());
        // The second argument is the one left out, even when it is the lower: 4 to 1 gives 4, 3
        // and 2.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 200).Select(_ => rng.Range(4, 1)).Distinct().Order());
    }

    [IsolatedFact]
    public void A_hidden_box_keeps_bounds_that_follow_its_transform()
    {
        var zone = new SceneObject("zone");
        BoxCollider box = zone.Add<BoxCollider>();
        (box.Center, box.Size) = (new(0, 0.5f, 0), new(2, 1, 0));
        zone.SetActive(false);
        (zone.Transform.Position, zone.Transform.LocalScale) = (new(0, 1, 0), Vector3.One * 2);
        // The scale of 2 applies to the centre as well: 1 + 0.5 * 2 = 2 for the height, and the
        // size (2, 1, 0) becomes (4, 2, 0).
        Assert.Equal(new Bounds(new(0, 2, 0), new(4, 2, 0)), box.Bounds);
    }

    [IsolatedTheory]
    [InlineData(-0.01f, 2f, -1f, "left")]
    [InlineData(0.01f, 2f, -1f, "right")]
    [InlineData(1f, 0.05f, -1f, null)] // overlaps at the start
    [InlineData(1f, 0.09999f, -1f, "right")] // touches it at the start, as a step that ends against it leaves it
    [InlineData(1f, -2f, 1f, null)] // back face
    [InlineData(1f, 9f, -1f, null)] // out of reach
    public void A_sphere_cast_names_the_floor_under_its_contact_point(float x, float y, float rise, string? expected)
    {
        // The two floors meet at x = 0, so a sphere of radius 0.1 at x = 0.01 hangs over both and
        // the contact point has to decide. The corners run clockwise seen from above, which makes
        // the top the front face.
        foreach ((string name, float left) in new[] { ("left", -5f), ("right", 0f) })
        {
            new SceneObject(name) { Layer = Layers.Named("Ground") }.Add<SurfaceCollider>()
                .Add(new(left, 0, -5), new(left, 0, 5), new(left + 5, 0, 5), new(left + 5, 0, -5));
        }

        bool isHit = Collision.SphereCast(new(x, y, 0), 0.1f, Vector3.Up * rise, 5, Layers.Mask("Ground"), out CastHit hit);

        Assert.Equal(expected, isHit ? hit.Collider.Name : null);
        Assert.True(!isHit || (hit.Point == new Vector3(x, 0, 0) && hit.Normal == Vector3.Up));
    }
}
