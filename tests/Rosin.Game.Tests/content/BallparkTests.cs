namespace Rosin.Tests;

public class BallparkTests
{
    [IsolatedFact]
    public void Every_ball_comes_down_on_the_right_floor_and_none_rolls_out_of_the_park()
    {
        using var host = new HeadlessHost();
        BallparkColliders.AddTo(new SceneObject("Park"));
        for (float bearing = -179.7f; bearing < 180; bearing += 0.9f)
        {
            Vector3 outward = Diamond.Toward(bearing, 1);
            bool isFair = MathF.Abs(bearing) < Diamond.FoulBearing;
            CastHit wall = Cast(Vector3.Up, outward);
            Assert.Equal("collision_fence", wall.Collider.Name);
            Assert.True(isFair ? wall.Distance is > 99.8f and < 120 : wall.Distance > 17, $"{wall.Distance} m at {bearing}°");

            Assert.Equal(isFair ? "collision_hits" : "collision_foul", Below((outward * (wall.Distance - 1)) + (Vector3.Up * 50)));
            foreach (float distance in (float[])[wall.Distance + 1, 250])
            {
                Assert.Equal("collision_people", Below((outward * distance) + (Vector3.Up * 50)));
                Assert.Equal(isFair ? "collision_homerun" : "collision_foul", Below((outward * distance) + Vector3.Up));
            }
        }
    }

    private static string Below(Vector3 point) => Cast(point, Vector3.Down).Collider.Name;

    private static CastHit Cast(Vector3 from, Vector3 direction)
    {
        Assert.True(Collision.SphereCast(from, 0.04f, direction, 300, Layers.Mask("GoundCollider"), out CastHit hit));
        return hit;
    }
}
