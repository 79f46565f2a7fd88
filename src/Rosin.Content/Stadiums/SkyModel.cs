/*
 * Builds the sky's dome and paints a picture for it by ballpark and time of day. The dome's curve
 * decides how high each row of the picture appears, so the heights in Picture, Stars and Clouds
 * depend on it. A picture is layered from the back: gradient, then stars and moon at night, then
 * clouds. Its left and right edges meet on the dome, so whatever crosses one must be painted at
 * the other.
 */
using SkiaSharp;

namespace Rosin.Content;

/// <summary>The dome over the park and the skies painted on it.</summary>
internal static class SkyModel
{
    public const float Radius = 640;

    private const int Width = 3072;
    private const int Height = 640;

    /// <summary>
    /// The dome's axis is z, about which the sky turns. Most of the texture is spent near the horizon, where cameras look.
    /// </summary>
    public static Mesh Dome { get; } = new("Sky", mesh =>
    {
        mesh.Rotation = Quaternion.Euler(90, 0, 0);
        // The sine and cosine give height and distance out. At v = 0 the angle is about 1 degree
        // below the horizon, at 0.5 about 27.5 above it, and at 1 just past the zenith, which
        // leaves no gap at either end.
        mesh.Surface(48, 16, (u, v) =>
        {
            (float up, float level) = MathF.SinCos((((0.6f * v) + (0.4f * MathF.Pow(v, 5))) * 91 * Maths.DegToRad) - 0.017f);
            return (Diamond.Toward(u * 360, level) + (Vector3.Up * up)) * Radius;
        });
    });

    public static Texture Picture(BallparkStyle style, Daylight time) => new($"{style.Scene}_Sky_{time.Name}", Width, Height, canvas =>
    {
        var sky = SKRect.Create(Width, Height);
        Rng rng = style.NewRng();
        // Haze sets the colour near the horizon; its alpha is replaced so that the sky there is
        // opaque.
        Color horizon = time.Lighting.Haze with { A = 1 };
        if (time == Daylight.Day)
        {
            canvas.Gradient(sky, (0, style.Zenith.Times(0.9f)), (0.5f, style.Zenith), (0.8f, Color.FromHex(0x7CC0F5)), (1, horizon));
            Clouds(canvas, rng, 26, Color.White, Color.FromHex(0xCFE2F7));
        }
        else if (time == Daylight.Sunset)
        {
            canvas.Gradient(
                sky,
                (0, Color.FromHex(0x2C3A85)),
                (0.5f, Color.FromHex(0x6A5CAE)),
                (0.72f, Color.FromHex(0xDB7C9A)),
                (0.88f, horizon),
                (1, Color.FromHex(0xFFD98C)));
            Clouds(canvas, rng, 22, Color.FromHex(0xF6A9A6), Color.FromHex(0xFFD9A8));
        }
        else
        {
            canvas.Gradient(
                sky, (0, Color.FromHex(0x060B22)), (0.6f, Color.FromHex(0x0E1A45)), (0.9f, horizon), (1, Color.FromHex(0x3D4C8C)));
            Stars(canvas, rng);
            Clouds(canvas, rng, 9, Color.FromHex(0x1E2C5E), Color.FromHex(0x2B3B73));
        }
    })
    {
        HasMipmaps = false,
    };

    private static void Stars(SKCanvas canvas, Rng rng)
    {
        for (int i = 0; i < 900; i++)
        {
            // These rows span roughly 6 to 62 degrees up. Higher, the texture closes in on the
            // zenith and would pinch the dots.
            canvas.Disc(
                Color.White with { A = rng.Range(0.25f, 0.9f) },
                rng.Range(0, Width),
                rng.Range(0.15f, 0.88f) * Height,
                rng.Range(0.4f, 0.85f));
        }

        var moon = Color.FromHex(0xFFF6D8);

        // A degree of sky takes more texels upward than across.
        canvas.Save();
        canvas.Translate(Width - 110, Height * 0.76f);
        // At this height a degree takes about 11.6 texels upward and 8.6 across, so the stretch
        // makes the moon look round. It follows the move, so it works about the moon's centre.
        canvas.Scale(1, 1.35f);
        canvas.Disc(moon with { A = 0.3f }, 0, 0, 22, blur: 12);
        canvas.Disc(moon, 0, 0, 9);
        canvas.Restore();
    }

    /// <summary>Heaps of puffs on a flat base, smaller toward the horizon.</summary>
    private static void Clouds(SKCanvas canvas, Rng rng, int count, Color top, Color underside)
    {
        for (int i = 0; i < count; i++)
        {
            // Squaring favours low clouds: 0.5 becomes 0.25. Altitude 0 puts the foot about 7
            // degrees up, and 1 about 35.
            float altitude = rng.Value * rng.Value;
            float size = Maths.Lerp(13, 30, altitude) * rng.Range(0.85f, 1.25f);
            var foot = new SKPoint((i + rng.Range(0.2f, 0.8f)) * Width / count, Maths.Lerp(0.85f, 0.4f, altitude) * Height);
            (float Along, float Radius)[] puffs =
            [
                .. Enumerable.Range(-3, 7)
                    .Select(puff => (puff * size * 0.72f, size * (1.05f - (0.21f * Math.Abs(puff))) * rng.Range(0.7f, 1.15f))),
            ];

            // Painted a turn to either side as well, for the clouds that cross the seam.
            for (float x = foot.X - Width; x < Width * 2; x += Width)
            {
                canvas.Save();
                // Cuts the puffs off at the foot for the flat base. The clip must be undone each
                // time, or it would go on narrowing for later clouds.
                canvas.ClipRect(new SKRect(0, 0, Width, foot.Y), antialias: true);
                Array.ForEach(
                    puffs, puff => canvas.Disc(underside, x + puff.Along, foot.Y - (puff.Radius * 0.45f), puff.Radius, blur: 0.8f));
                // Smaller and higher than the first pass, so the underside's colour still shows
                // along the base.
                Array.ForEach(
                    puffs, puff => canvas.Disc(top, x + puff.Along - 1, foot.Y - (puff.Radius * 0.85f), puff.Radius * 0.72f, blur: 1.6f));
                canvas.Restore();
            }
        }
    }
}
