namespace Rosin.Content;

/// <summary>A spot of light that keeps a ball in flight a few pixels wide, however far off it is.</summary>
public sealed class BallGlint : BatchRenderer
{
    private const float ShareOfHalfScreen = 0.016f;

    /// <summary>Metres of radius under which the ball itself is large enough to see.</summary>
    private const float Needless = 0.07f;

    public override void Fill(QuadBatch batch, Camera camera)
    {
        VLBall ball = Get<VLBall>()!;
        float radius = camera.HalfSizeAt(Vector3.Distance(camera.Transform.Position, Transform.Position)).Y * ShareOfHalfScreen;
        if (radius > Needless && ball.IsRender() && !ball.IsAttach())
        {
            batch.Texture = Texture.SoftDot;
            batch.Add(Transform.Position, camera.Transform.Right * radius, camera.Transform.Up * radius, Color.White);
        }
    }
}
