/*
 * Checks at 8, 60 and 130 m that a ball and its trail keep a readable size on screen. The ball is
 * placed straight ahead of a camera, and its world sizes are turned into pixels through the
 * camera's half height at that distance.
 */
namespace Rosin.Tests;

public class BallLookTests
{
    [IsolatedTheory]
    [InlineData(8)]
    [InlineData(60)]
    [InlineData(130)]
    public void A_ball_in_flight_is_a_few_pixels_wide_with_a_trail_however_far_it_is_hit(float metres)
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        Camera camera = new SceneObject("Eye").Add<Camera>();
        SceneObject ball = EngineObject.Instantiate(Resources.Load<SceneObject>($"Ball/{VLObjects.BallTemplate}")!);
        ball.Transform.Position = camera.Transform.Position + (camera.Transform.Forward * metres);
        float pixelsPerMetre = Screen.Height / 2f / camera.HalfSizeAt(metres).Y;

        var batch = new QuadBatch();
        // With no corners in the batch the drawn ball's own radius counts; otherwise the corner
        // farthest from its centre does.
        ball.Get<BallGlint>()!.Fill(batch, camera);

        // The drawn ball is 0.05 m in radius; far off, the spot in front of it is wider still.
        float spot = batch.Count == 0 ? 0.05f : batch.Corners.ToArray().Max(corner => Vector3.Distance(corner.Position, ball.Transform.Position));
        Assert.InRange(spot * pixelsPerMetre, 4, 60);
        Assert.InRange(ball.Get<Trail>()!.StartWidth * pixelsPerMetre, 4, 60);
    }
}
