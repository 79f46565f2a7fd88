namespace Rosin.Engine;

/// <summary>A soft shadow on the ground straight under its object, wider and fainter the higher that is.</summary>
public sealed class BlobShadow : BatchRenderer
{
    private static readonly Material Shadow =
        new("Shadow", Shading.Unlit, Blending.Alpha) { RenderQueue = Material.TransparentQueue - 100 };

    public float Radius { get; set; } = 0.6f;

    public float Opacity { get; set; } = 0.42f;

    /// <summary>The height at which the shadow is twice as wide and half as dark.</summary>
    public float FadeHeight { get; set; } = 12;

    protected override Material DefaultMaterial => Shadow;

    public override void Fill(QuadBatch batch, Camera camera)
    {
        const float Lift = 0.02f;
        Vector3 position = Transform.Position;
        float spread = 1 + Maths.Clamp(position.Y / FadeHeight, 0, 1.5f);
        float radius = Radius * spread;
        batch.Texture = Texture.SoftDot;
        batch.Add(
            position with { Y = Lift }, Vector3.Right * radius, Vector3.Forward * radius, new Color(0, 0.03f, 0.08f, Opacity / spread));
    }
}
