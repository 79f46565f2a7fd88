using SkiaSharp;

namespace Rosin.Widgets;

/// <summary>Where something was painted.</summary>
public readonly record struct ArtRegion(Texture Texture, Box Uv);

/// <summary>Packs painted sprites and glyphs onto a few shared textures, so that a whole screen is drawn in a few batches.</summary>
internal static class ArtSheets
{
    private const int SheetSide = 2048;
    private const int Gutter = 2;
    private const int TexelBudget = 6 * SheetSide * SheetSide;
    private const int StepsPerDoubling = 4;

    private static readonly List<Texture> Sheets = [];
    private static readonly List<Shelf> Shelves = [];
    private static Texture? _openSheet;
    private static int _openHeight;
    private static long _trimmedFrame = -1;

    public static Dictionary<(Action<SKCanvas> Paint, int Width, int Height), ArtRegion> Sprites { get; } = [];

    /// <summary>Sized for the characters of many screens at once, so that new text in play never makes it grow.</summary>
    public static Dictionary<GlyphKey, (ArtRegion Region, SKRectI Ink)> Glyphs { get; } = new(8192);

    /// <summary>Rounds a scale up to one of a few steps, so that a thing that grows is not painted anew in every frame.</summary>
    public static float Step(float scale) =>
        MathF.Pow(2, MathF.Ceiling((MathF.Log2(MathF.Max(scale, 0.06f)) * StepsPerDoubling) - 0.05f) / StepsPerDoubling);

    public static ArtRegion Place(int width, int height, Action<SKCanvas> paint)
    {
        (Texture sheet, int x, int y) = Math.Max(width, height) > SheetSide / 4
            ? (NewSheet(width, height), 0, 0)
            : Reserve(width + Gutter, height + Gutter);
        sheet.Paint(x, y, width, height, paint);
        (float across, float down) = (sheet.Width, sheet.Height);
        return new ArtRegion(sheet, new Box(x / across, 1 - ((y + height) / down), (x + width) / across, 1 - (y / down)));
    }

    /// <summary>Starts afresh, before a frame's first drawing, once resizing and zooming have filled too many sheets.</summary>
    public static void TrimOnce()
    {
        if (_trimmedFrame != Time.FrameCount && Sheets.Sum(sheet => sheet.Width * sheet.Height) > TexelBudget)
        {
            Sheets.ForEach(sheet => EngineObject.Destroy(sheet));
            Sheets.Clear();
            Shelves.Clear();
            Sprites.Clear();
            Glyphs.Clear();
            _openSheet = null;
        }

        _trimmedFrame = Time.FrameCount;
    }

    private static (Texture Sheet, int X, int Y) Reserve(int width, int height)
    {
        int grain = height > 128 ? 32 : 8;
        height = (height + grain - 1) / grain * grain;
        Shelf shelf = Shelves.Find(candidate => candidate.Height == height && candidate.Used + width <= SheetSide) ?? NewShelf(height);
        shelf.Used += width;
        return (shelf.Sheet, shelf.Used - width, shelf.Top);
    }

    private static Shelf NewShelf(int height)
    {
        if (_openSheet == null || _openHeight + height > SheetSide)
        {
            (_openSheet, _openHeight) = (NewSheet(SheetSide, SheetSide), Gutter);
        }

        Shelves.Add(new Shelf(_openSheet, _openHeight, height));
        _openHeight += height;
        return Shelves[^1];
    }

    private static Texture NewSheet(int width, int height)
    {
        Sheets.Add(new Texture("Widget art", width, height) { Wrap = TextureWrap.Clamp, HasMipmaps = false });
        return Sheets[^1];
    }

    private sealed record Shelf(Texture Sheet, int Top, int Height)
    {
        public int Used { get; set; } = Gutter;
    }
}
