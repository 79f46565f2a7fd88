namespace Rosin.Widgets;

/// <summary>Shows a texture, such as a portrait or what a camera sees.</summary>
public class Picture : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows, from its bottom left corner.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public SpriteFlip Flip { get; set; }

    public override void UseNaturalSize()
    {
        if (Texture != null)
        {
            SetSize(Texture.Width, Texture.Height);
        }
    }

    public override void Draw(QuadList quads, Color tint, float density)
    {
        if (Texture != null)
        {
            quads.Use(Texture);
            quads.Add(LocalBox, new Box(UvRect.X, UvRect.Y, UvRect.X + UvRect.Width, UvRect.Y + UvRect.Height).Flipped(Flip), tint);
        }
    }
}
