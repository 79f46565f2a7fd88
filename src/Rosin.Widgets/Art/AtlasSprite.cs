using SkiaSharp;

namespace Rosin.Widgets;

/// <summary>A drawing of a natural size in pixels. It is painted only when first shown, as finely as the screen then needs.</summary>
/// <param name="Paint">Paints onto a canvas of the natural size whose origin is its top left corner.</param>
public sealed record AtlasSprite(string Name, int Width, int Height, Action<SKCanvas> Paint)
{
    private const float LargestSide = 1536;

    /// <summary>The margins that keep their size when the sprite is sliced.</summary>
    public Edges Border { get; init; }

    /// <summary>Empty space that counts as part of the sprite but is not painted.</summary>
    public Edges Padding { get; init; }

    /// <summary>The painted sprite, at no fewer than <paramref name="density"/> texels to a pixel.</summary>
    public ArtRegion Painted(float density)
    {
        float scale = MathF.Min(ArtSheets.Step(density), LargestSide / Math.Max(Width, Height));
        int width = Math.Max(1, Maths.RoundToInt(Width * scale));
        int height = Math.Max(1, Maths.RoundToInt(Height * scale));
        return ArtSheets.Sprites.TryGetValue((Paint, width, height), out ArtRegion region)
            ? region
            : ArtSheets.Sprites[(Paint, width, height)] = PaintAt(width, height);
    }

    /// <summary>The part of the painted sprite that lies inside its border.</summary>
    public Box InnerUv(Box outerUv) => outerUv.Part(Box.Unit.Inset(Border.Scaled(1f / Width, 1f / Height)));

    private ArtRegion PaintAt(int width, int height) => ArtSheets.Place(width, height, canvas =>
    {
        canvas.Scale((float)width / Width, (float)height / Height);
        Paint(canvas);
    });
}
