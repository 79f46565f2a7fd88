using SkiaSharp;

namespace Rosin.Engine;

/// <summary>Colours in the forms that canvases and vertices take.</summary>
public static class ColorConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Four bytes, red in the lowest.</summary>
    public static uint Packed(this Color color) =>
        ToByte(color.R) | ((uint)ToByte(color.G) << 8) | ((uint)ToByte(color.B) << 16) | ((uint)ToByte(color.A) << 24);

    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
