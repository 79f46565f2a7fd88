using Raylib_cs;
using SkiaSharp;
using TextureWrap = Rosin.Engine.TextureWrap;

namespace Rosin.Desktop;

/// <summary>A texture or a render target on the graphics card, where rows run from the bottom up.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly Texture _source;
    private readonly RenderTexture2D _surface;
    private Texture2D _texture;
    private TextureWrap? _wrap;

    public GpuTexture(Texture source)
    {
        _source = source;
        if (source is RenderTarget)
        {
            _surface = Raylib.LoadRenderTexture(source.Width, source.Height);
            _texture = _surface.Texture;
        }
        else if (IsCutOut)
        {
            source.TakeChanges();
            LoadCutOut();
        }
        else
        {
            uint id = Rlgl.LoadTexture(null, source.Width, source.Height, Format, 1);
            _texture = new Texture2D { Id = id, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = Format };
            source.TakeChanges();
            Upload(SKRectI.Create(source.Width, source.Height));
            GenerateMipmaps();
        }

        Filter();
    }

    /// <summary>A cut-out whose smaller levels are worked out here, each kept as solid as the picture itself.</summary>
    private bool IsCutOut => _source.HasMipmaps && _source.KeepsCoverage;

    /// <summary>The most samples along a slant asked of a texture: beyond this the crowd and the boards look no better.</summary>
    public const int MostAnisotropy = 16;

    /// <summary>The library's name for the number of samples taken along a slant.</summary>
    private const int AnisotropicFilter = 0x3000;

    /// <summary>How many samples along a slant the graphics card takes for a texture with smaller levels; 1 where it offers none.</summary>
    public static int Anisotropy => _anisotropy ??= Math.Min(MostAnisotropy, GraphicsCard.MaxAnisotropy());

    private static int? _anisotropy;

    public uint Framebuffer => _surface.Id;

    public static byte[] FlipRows(ReadOnlySpan<byte> pixels, int width, SKRectI region)
    {
        byte[] flipped = new byte[region.Width * 4 * region.Height];
        FlipRows(pixels, width, region, flipped);
        return flipped;
    }

    private static void FlipRows(ReadOnlySpan<byte> pixels, int width, SKRectI region, Span<byte> flipped)
    {
        int rowBytes = region.Width * 4;
        for (int row = 0; row < region.Height; row++)
        {
            pixels.Slice((((region.Bottom - 1 - row) * width) + region.Left) * 4, rowBytes).CopyTo(flipped[(row * rowBytes)..]);
        }
    }

    /// <summary>Brings it up to date with its source. True if that changed what the active texture unit holds.</summary>
    public bool Refresh()
    {
        bool isChanged = false;
        _source.TakeChanges(ChangedRegions);
        if (ChangedRegions.Count > 0 && IsCutOut)
        {
            // Every level follows from the whole picture: the cut-out is loaded again, and takes its filter and wrap again.
            ChangedRegions.Clear();
            Raylib.UnloadTexture(_texture);
            LoadCutOut();
            Filter();
            (_wrap, isChanged) = (null, true);
        }
        else if (ChangedRegions.Count > 0)
        {
            ChangedRegions.ForEach(Upload);
            ChangedRegions.Clear();
            GenerateMipmaps();
            isChanged = true;
        }

        if (_wrap != _source.Wrap)
        {
            _wrap = _source.Wrap;
            Raylib.SetTextureWrap(_texture, _wrap == TextureWrap.Clamp ? Raylib_cs.TextureWrap.Clamp : Raylib_cs.TextureWrap.Repeat);
            isChanged = true;
        }

        return isChanged;
    }

    /// <summary>Binds it to the active texture unit.</summary>
    public void Bind() => Rlgl.EnableTexture(_texture.Id);

    public byte[] Read()
    {
        Image image = Raylib.LoadImageFromTexture(_texture);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        byte[] copy = FlipRows(pixels, image.Width, SKRectI.Create(image.Width, image.Height));
        Raylib.UnloadImage(image);
        return copy;
    }

    public void Dispose()
    {
        if (_source is RenderTarget)
        {
            Raylib.UnloadRenderTexture(_surface);
        }
        else
        {
            Raylib.UnloadTexture(_texture);
        }
    }

    /// <summary>
    /// Holds a picture on its way to the card. It grows to the largest picture while the scene loads and is kept, so that pictures
    /// which come into view in play, and labels that repaint as the score changes, allocate nothing large.
    /// </summary>
    private static byte[] _scratch = [];

    private static byte[] _row = [];

    private static readonly List<SKRectI> ChangedRegions = [];

    private static byte[] Scratch(int length) => _scratch.Length >= length ? _scratch : _scratch = new byte[length];

    /// <summary>Turns a picture of the given size in the buffer upside down, a row at a time.</summary>
    private static void FlipInPlace(byte[] pixels, int width, int height)
    {
        int rowBytes = width * 4;
        if (_row.Length < rowBytes)
        {
            _row = new byte[rowBytes];
        }

        Span<byte> row = _row.AsSpan(0, rowBytes);
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            Span<byte> upper = pixels.AsSpan(top * rowBytes, rowBytes);
            Span<byte> lower = pixels.AsSpan(bottom * rowBytes, rowBytes);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
    }

    private void Upload(SKRectI region)
    {
        byte[] buffer = Scratch(region.Width * 4 * region.Height);
        if (region == SKRectI.Create(_source.Width, _source.Height))
        {
            _source.CopyPixels(buffer);
            FlipInPlace(buffer, region.Width, region.Height);
        }
        else
        {
            FlipRows(_source.Pixels, _source.Width, region, buffer);
        }

        fixed (byte* rows = buffer)
        {
            Rlgl.UpdateTexture(_texture.Id, region.Left, _source.Height - region.Bottom, region.Width, region.Height, Format, rows);
        }
    }

    private void LoadCutOut()
    {
        (int width, int height) = (_source.Width, _source.Height);
        byte[] upright = Scratch(width * 4 * height);
        _source.CopyPixels(upright);
        FlipInPlace(upright, width, height);
        byte[] levels = SmallerLevels.Build(upright.AsSpan(0, width * 4 * height), width, height, keepsCoverage: true);
        int count = SmallerLevels.Count(width, height);
        fixed (byte* data = levels)
        {
            uint id = Rlgl.LoadTexture(data, width, height, Format, count);
            _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = count, Format = Format };
        }
    }

    /// <summary>
    /// A texture seen small or at a slant, as the crowd down the lines and the boards on the wall are, reads from its smaller levels
    /// blended between them, and along a slant from as many samples as the card takes: one level for the whole of a slanted fan would
    /// blur him across and keep him sharp along, or show him as a few stray texels of his shirt.
    /// </summary>
    private void Filter()
    {
        Raylib.SetTextureFilter(_texture, _texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        if (_texture.Mipmaps > 1 && Anisotropy > 1)
        {
            Rlgl.TextureParameters(_texture.Id, AnisotropicFilter, Anisotropy);
        }
    }

    private void GenerateMipmaps()
    {
        if (_source.HasMipmaps)
        {
            Raylib.GenTextureMipmaps(ref _texture);
        }
    }
}
