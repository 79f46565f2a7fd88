using SkiaSharp;

namespace Rosin.Content;

/// <summary>Paints the textures of headgear and guards: a crown with the club's initial, over a row of plain colours.</summary>
internal static class GearArt
{
    public const int Size = 128;

    private const float CrownHeight = 96;

    public static Vector2 Main { get; } = Swatch(0);

    public static Vector2 Trim { get; } = Swatch(1);

    public static Vector2 Padding { get; } = Swatch(2);

    public static Vector2 Steel { get; } = Swatch(3);

    /// <summary>The picture covers the front third of a crown, from a height 0 at its rim to 1 at its top.</summary>
    public static Vector2 CrownUv(float turn, float height) => new(0.5f + ((turn - 0.5f) * 3.2f), Maths.Lerp(0.3f, 0.98f, height));

    public static void Paint(SKCanvas canvas, Color main, Color trim, string word = "", bool hasFrontPanel = false)
    {
        canvas.Clear(main.ToSkia());
        Color[] swatches = [main, trim, Color.FromHex(0x23262F), Color.FromHex(0xCFD5DE)];
        for (int i = 0; i < swatches.Length; i++)
        {
            canvas.Fill(swatches[i], new SKRect(i * Size / 4, CrownHeight + 4, (i + 1) * Size / 4, Size));
        }

        if (hasFrontPanel)
        {
            canvas.Shape(trim, "M18 96Q14 30 34 0H94Q114 30 110 96z");
        }

        if (word.Length > 0)
        {
            canvas.Scale(0.85f, 1, Size / 2, 0);
            canvas.EdgedLetters(word[..1], new SKPoint(Size / 2, 58), 52, Size, (hasFrontPanel ? main : trim, 2.5f));
        }
    }

    private static Vector2 Swatch(int index) => new((index + 0.5f) / 4, 0.1f);
}
