/*
 * Holds four float channels with arithmetic that treats alpha like the others. Nothing clamps the
 * channels, so sums and differences may leave 0..1.
 */
namespace Rosin.Engine;

/// <summary>A colour with straight alpha, each channel in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// All zeros, alpha included: the default of 1 for A applies only through the constructor.
    /// </summary>
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);

    /// <summary>
    /// The casts keep eight bits each, so bits above the lowest 24 are ignored: 0xFF8000 gives R 1,
    /// G 128/255 and B 0.
    /// </summary>
    public static Color FromHex(long rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    /// <summary>
    /// Alpha is subtracted too, so White - Black has alpha 0; Lerp relies on such signed
    /// differences.
    /// </summary>
    public static Color operator -(Color a, Color b) => a + b * -1;
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
