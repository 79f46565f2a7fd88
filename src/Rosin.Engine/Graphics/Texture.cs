using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rosin.Engine;

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>
/// A picture, painted only when its pixels are first wanted. Pixel coordinates start at the top left, as on a canvas;
/// texture coordinates start at the bottom left.
/// </summary>
public class Texture : EngineObject
{
    /// <summary>Past this many regions painted over, each new one joins the region it grows least.</summary>
    private const int MostChangedRegions = 16;

    /// <summary>Pixels that two regions may leave between them and still be copied as one, as neighbouring glyphs on a shelf do.</summary>
    private const long JoiningSlack = 64 * 64;

    private readonly List<(SKRectI Region, Action<SKCanvas> Paint)> _repaints = [];
    private readonly List<SKRectI> _changes = [];
    private Action<SKCanvas>? _paint;
    private byte[]? _pixels;

    public Texture(string name, int width, int height, Action<SKCanvas>? paint = null)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _paint = paint;
    }

    public static Texture White { get; } = Solid("White", Color.White);

    /// <summary>A white disc that fades toward its edge, for shadows, sparks and glows.</summary>
    public static Texture SoftDot { get; } = FromFunction("SoftDot", 64, 64, (u, v) =>
    {
        float inside = Maths.Clamp01(1 - (2 * new Vector2(u - 0.5f, v - 0.5f).Length));
        return new Color(1, 1, 1, Maths.SmoothStep(0, 1, inside * 1.5f));
    });

    public int Width { get; }

    public int Height { get; }

    public TextureWrap Wrap { get; set; }

    /// <summary>Keeps the picture calm when it is drawn small. Off for art that is drawn at its own size.</summary>
    public bool HasMipmaps { get; set; } = true;

    /// <summary>
    /// A small picture that is cut out at half its alpha, such as a tangle of leaves: its smaller levels are kept as solid as it is
    /// itself, so that from afar it holds together rather than thinning to what stands behind it.
    /// </summary>
    public bool KeepsCoverage { get; set; }

    /// <summary>Red, green, blue and alpha bytes, premultiplied, the top row first.</summary>
    public ReadOnlySpan<byte> Pixels => EnsurePixels();

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static Texture Solid(string name, Color color) => new(name, 2, 2, canvas => canvas.Clear(color.ToSkia()));

    /// <summary>A texture whose colour is a function of the texture coordinates.</summary>
    public static Texture FromFunction(string name, int width, int height, Func<float, float, Color> colorAt) =>
        new(name, width, height, canvas =>
        {
            var colors = new SKColor[width * height];
            for (int i = 0; i < colors.Length; i++)
            {
                colors[i] = colorAt(((i % width) + 0.5f) / width, 1 - (((i / width) + 0.5f) / height)).ToSkia();
            }

            var layout = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(colors.AsSpan()));
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        });

    /// <summary>Takes over an array laid out like <see cref="Pixels"/>.</summary>
    public static Texture FromPixels(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        return new Texture(name, width, height) { _pixels = pixels };
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are not a whole picture.</summary>
    public static Texture? Decode(byte[]? file, string name = "")
    {
        const int LongestSide = 8192;
        using SKCodec? codec = file is { Length: > 0 } ? SKCodec.Create(new MemoryStream(file)) : null;
        if (codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
        {
            return null;
        }

        var texture = new Texture(name, codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(texture.Layout, out texture._pixels) == SKCodecResult.Success ? texture : null;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Layout, Pixels);
        using SKData file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    public Color GetPixel(int x, int y)
    {
        ReadOnlySpan<byte> pixel = Pixels.Slice(((y * Width) + x) * 4, 4);
        float alpha = Math.Max(1, (int)pixel[3]);
        return new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, pixel[3] / 255f);
    }

    /// <summary>
    /// Writes the picture into a buffer laid out like <see cref="Pixels"/>. A picture that nobody has read yet is painted straight into
    /// the buffer and keeps no pixels of its own, so that a host which copies it to the graphics card holds the only copy, and a
    /// player who walks on in play costs no large allocation. A later reader has it painted afresh.
    /// </summary>
    public void CopyPixels(byte[] destination)
    {
        int length = Width * Height * 4;
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.Length, length);
        if (_pixels != null || _repaints.Count > 0)
        {
            EnsurePixels().CopyTo(destination, 0);
            return;
        }

        Array.Clear(destination, 0, length);
        if (_paint != null)
        {
            PaintOn(destination, _paint);
        }
    }

    /// <summary>Paints over a region. The canvas is clipped to it and has its origin at the region's top left corner.</summary>
    public void Paint(int x, int y, int width, int height, Action<SKCanvas> paint)
    {
        SKRectI region = Region(x, y, width, height);
        PaintOn(EnsurePixels(), InRegion(region, x, y, paint));
        MarkChanged(region);
    }

    /// <summary>
    /// Paints a region wholly afresh, as <see cref="Paint(int, int, int, int, Action{SKCanvas})"/> does, once the pixels are
    /// next read. A repaint that nobody has read yet is dropped by a later one that covers it, so that a picture which
    /// changes often but is never drawn, as without a window, costs nothing to keep current.
    /// </summary>
    public void Repaint(int x, int y, int width, int height, Action<SKCanvas> paint)
    {
        SKRectI region = Region(x, y, width, height);
        _repaints.RemoveAll(earlier => region.Contains(earlier.Region));
        _repaints.Add((region, InRegion(region, x, y, paint)));
        MarkChanged(region);
    }

    public void Paint(Action<SKCanvas> paint) => Paint(0, 0, Width, Height, paint);

    /// <summary>The region painted over since the last call, for the host to copy to the graphics card.</summary>
    public SKRectI TakeChanges()
    {
        SKRectI changed = SKRectI.Empty;
        _changes.ForEach(region => changed = changed.IsEmpty ? region : SKRectI.Union(changed, region));
        _changes.Clear();
        return changed;
    }

    /// <summary>
    /// The regions painted over since the last call, added to a list. Regions far apart on a sheet of glyphs stay apart, so that
    /// two new characters in opposite corners are copied as two small regions and not as the whole sheet between them.
    /// </summary>
    public void TakeChanges(List<SKRectI> regions)
    {
        regions.AddRange(_changes);
        _changes.Clear();
    }

    private static Action<SKCanvas> InRegion(SKRectI region, int x, int y, Action<SKCanvas> paint) => canvas =>
    {
        canvas.ClipRect(region);
        canvas.Translate(x, y);
        paint(canvas);
    };

    private SKRectI Region(int x, int y, int width, int height) =>
        SKRectI.Intersect(SKRectI.Create(x, y, width, height), SKRectI.Create(Width, Height));

    private static long Area(SKRectI region) => (long)region.Width * region.Height;

    private void MarkChanged(SKRectI region)
    {
        if (region.IsEmpty)
        {
            return;
        }

        int closest = -1;
        long leastGrowth = long.MaxValue;
        for (int i = 0; i < _changes.Count; i++)
        {
            long growth = Area(SKRectI.Union(_changes[i], region)) - Area(_changes[i]) - Area(region);
            (closest, leastGrowth) = growth < leastGrowth ? (i, growth) : (closest, leastGrowth);
        }

        if (closest >= 0 && (leastGrowth <= JoiningSlack || _changes.Count >= MostChangedRegions))
        {
            SKRectI joined = SKRectI.Union(_changes[closest], region);
            _changes.RemoveAt(closest);
            MarkChanged(joined);
            return;
        }

        _changes.Add(region);
    }

    private byte[] EnsurePixels()
    {
        _pixels ??= new byte[Width * Height * 4];
        if (_paint is { } paint)
        {
            _paint = null;
            PaintOn(_pixels, paint);
        }

        if (_repaints.Count > 0)
        {
            (SKRectI Region, Action<SKCanvas> Paint)[] due = [.. _repaints];
            _repaints.Clear();
            Array.ForEach(due, repaint => PaintOn(_pixels, repaint.Paint));
        }

        return _pixels;
    }

    private void PaintOn(byte[] pixels, Action<SKCanvas> paint)
    {
        using var pin = new PinnedGCHandle<byte[]>(pixels);
        using var surface = SKSurface.Create(Layout, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Width * 4);
        paint(surface.Canvas);
    }
}
