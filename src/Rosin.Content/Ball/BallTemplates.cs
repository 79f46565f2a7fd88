/*
 * Hands the resource system three builders, for the ball, its marker and its ground line, keyed by
 * names from VLObjects. Each builder assembles a new scene object with its mesh or trail and the
 * components that drive it. The ball's components find one another on their shared object, while
 * the ground line's effect is given its trail directly.
 */
namespace Rosin.Content;

/// <summary>The ball, the marker under it, and the line that it draws over the grass.</summary>
public static class BallTemplates
{
    private const string Folder = "Ball";

    /// <summary>Drawn at about 0.7 of this, the ball is a little larger than life.</summary>
    private const float Radius = 0.07f;

    private static readonly Color Amber = Color.FromHex(0xFFB524);

    public static void Register()
    {
        Resources.RegisterTemplate($"{Folder}/{VLObjects.BallTemplate}", Ball);
        Resources.RegisterTemplate($"{Folder}/{VLObjects.BallTargetTemplate}", Marker);
        Resources.RegisterTemplate($"{Folder}/{VLObjects.BallTrailTemplate}", GroundLine);
    }

    private static SceneObject Ball()
    {
        var ball = new SceneObject(VLObjects.BallTemplate);
        var hide = new Material("Ball");
        hide.SetColor("_GlowColor", new Color(0.14f, 0.13f, 0.1f, 1));
        MeshRenderer.AddTo(ball, new Mesh("Ball", Stitch), hide);

        // Starts disabled. BallGlint rewrites both widths whenever it fills, so 0.02 lasts only
        // until then: near the camera the end becomes 0.09 * 0.25 = 0.0225.
        Trail trail = ball.Add<Trail>();
        (trail.Duration, trail.StartWidth, trail.EndWidth, trail.Enabled) = (0.2f, BallGlint.NearTrailWidth, 0.02f, false);
        (trail.StartColor, trail.EndColor) = (Color.White with { A = 0.9f }, Amber with { A = 0 });

        BlobShadow shadow = ball.Add<BlobShadow>();
        (shadow.Radius, shadow.FadeHeight) = (0.14f, 30);
        // Looks up VLBall and Trail on this same object while drawing, so VLBall may be added
        // after it but must not be left out.
        ball.Add<BallGlint>();
        ball.Add<StepSmoothing>();
        ball.Add<VLBall>();
        return ball;
    }

    private static void Stitch(MeshBuilder mesh)
    {
        const int Stitches = 32;
        mesh.Ellipsoid(Vector3.Zero, Vector3.One * Radius, sides: 14);
        // Set after the ellipsoid, so that the red goes to the seam alone.
        mesh.Color = Color.FromHex(0xD8343A);
        for (int stitch = 0; stitch < Stitches; stitch++)
        {
            mesh.Tube(Seam(stitch), Seam(stitch + 1), Radius / 18, Radius / 18, sides: 3);
        }

        // Stitch 32 is a full turn and lands back on stitch 0, which closes the loop. Before
        // normalizing, the point's length stays between 1 and about 1.003, so it is never zero.
        static Vector3 Seam(int stitch)
        {
            float turn = MathF.Tau * stitch / Stitches;
            var point = new Vector3(
                (0.7f * MathF.Cos(turn)) + (0.3f * MathF.Cos(3 * turn)),
                (0.7f * MathF.Sin(turn)) - (0.3f * MathF.Sin(3 * turn)),
                0.92f * MathF.Sin(2 * turn));
            return point.Normalized * Radius;
        }
    }

    private static SceneObject Marker()
    {
        var marker = new SceneObject(VLObjects.BallTargetTemplate);
        var ring = new Mesh("Marker", mesh => mesh.Quad(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)));
        MeshRenderer.AddTo(marker, ring, new Material("Marker", Shading.Unlit, Blending.Alpha)
        {
            MainTexture = EffectTemplates.RingTexture(),
            Color = Amber,
            IsDoubleSided = true,
        });
        marker.Add<VLBallTargetController>();
        return marker;

        static Vector3 Corner(float x, float z) => new(x, 0.04f, z);
    }

    private static SceneObject GroundLine()
    {
        var line = new SceneObject(VLObjects.BallTrailTemplate);
        Trail trail = line.Add<Trail>();
        (trail.Duration, trail.StartColor, trail.EndColor) = (3, Amber with { A = 0.7f }, Amber with { A = 0 });
        // Needs the trail made above, and holds the width limits that the trail itself is not
        // given here.
        VLBallTrailEffect effect = line.Add<VLBallTrailEffect>();
        (effect.m_pTrail, effect.m_fMinWidth, effect.m_fMaxWidth) = (trail, 0.2f, 0.4f);
        return line;
    }
}
