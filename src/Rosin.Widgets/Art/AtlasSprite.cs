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
        return Sized(Math.Max(1, Maths.RoundToInt(Width * scale)), Math.Max(1, Maths.RoundToInt(Height * scale)));
    }

    /// <summary>
    /// The painted sprite, at no fewer than so many texels to a pixel across and down. A sprite stretched further one way than the other,
    /// as a shade across the top of the picture is, is painted so: painted as finely down as across, a 64-texel shade over the width of
    /// the window would be a sheet of 1,448 texels square, a large allocation in play where one of 1,448 by 181 shows the same.
    /// </summary>
    public ArtRegion Painted(float across, float down) =>
        Sized(Math.Max(1, Maths.RoundToInt(Width * MathF.Min(ArtSheets.Step(across), LargestSide / Width))),
            Math.Max(1, Maths.RoundToInt(Height * MathF.Min(ArtSheets.Step(down), LargestSide / Height))));

    private ArtRegion Sized(int width, int height) => ArtSheets.Sprites.TryGetValue((Paint, width, height), out ArtRegion region)
        ? region
        : ArtSheets.Sprites[(Paint, width, height)] = PaintAt(width, height);

    /// <summary>The part of the painted sprite that lies inside its border.</summary>
    public Box InnerUv(Box outerUv) => outerUv.Part(Box.Unit.Inset(Border.Scaled(1f / Width, 1f / Height)));

    private ArtRegion PaintAt(int width, int height) => ArtSheets.Place(width, height, canvas =>
    {
        canvas.Scale((float)width / Width, (float)height / Height);
        Paint(canvas);
    });
}
