namespace Rosin.Content;

/// <summary>
/// Keeps a ball in flight easy to find however far off it is: a white spot a few pixels wide on a warm halo, and a trail that never
/// thins below a few pixels. Close to the camera the ball is large enough, the spot is not drawn and the trail is the ball's width.
/// </summary>
public sealed class BallGlint : BatchRenderer
{
    /// <summary>The trail's head near the camera, in metres: a little wider than the ball.</summary>
    public const float NearTrailWidth = 0.09f;

    /// <summary>The white spot's radius, as a share of half the screen's height.</summary>
    private const float CoreShare = 0.018f;

    /// <summary>The halo's radius against the spot's: wide enough to catch the eye against sky, crowd and white uniforms.</summary>
    private const float HaloScale = 3f;

    /// <summary>How wide the trail's head is against the spot's diameter, far from the camera.</summary>
    private const float TrailShare = 0.7f;

    /// <summary>Metres of radius under which the ball itself is large enough to see.</summary>
    private const float Needless = 0.07f;

    private static readonly Color Halo = Color.FromHex(0xFFB524);

    public override void Fill(QuadBatch batch, Camera camera)
    {
        VLBall ball = Get<VLBall>()!;
        float core = camera.HalfSizeAt(Vector3.Distance(camera.Transform.Position, Transform.Position)).Y * CoreShare;
        WidenTrail(core);
        if (core <= Needless || !ball.IsRender() || ball.IsAttach())
        {
            return;
        }

        // The halo grows in as the ball shrinks away, so there is no pop where it starts.
        float farness = Maths.InverseLerp(Needless, 2 * Needless, core);
        batch.Texture = Texture.SoftDot;
        float halo = core * HaloScale;
        batch.Add(Transform.Position, camera.Transform.Right * halo, camera.Transform.Up * halo, Halo with { A = 0.6f * farness });
        batch.Add(Transform.Position, camera.Transform.Right * core, camera.Transform.Up * core, Color.White);
    }

    private void WidenTrail(float core)
    {
        if (Get<Trail>() is var trail && trail != null)
        {
            trail.StartWidth = MathF.Max(NearTrailWidth, 2 * core * TrailShare);
            trail.EndWidth = trail.StartWidth * 0.25f;
        }
    }
}
