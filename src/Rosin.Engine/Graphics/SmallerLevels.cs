namespace Rosin.Engine;

/// <summary>
/// A texture's smaller levels, each half the size of the one before down to a single texel, worked out on the processor for a picture
/// that is cut out at half its alpha. Averaged alone, a leaf fades into the gaps around it at each level, fewer of its texels reach
/// half, and ivy seen from afar thins to the wall behind it with a few stray specks of green left over. So each level is made as solid
/// again as the picture is at its own size: as many of its texels reach half as do of the picture's. The work and the memory grow with
/// the picture, which is loaded as it is first drawn, so it suits small sheets.
/// </summary>
public static class SmallerLevels
{
    /// <summary>The alpha, of 255, from which a cut-out texel is drawn.</summary>
    private const float CutAt = 127.5f;

    /// <summary>Halvings of the search for a level's scale: past this its coverage moves by less than a texel in a thousand.</summary>
    private const int Halvings = 16;

    /// <summary>No level is made more than this many times as solid: a level that needs more holds only specks.</summary>
    private const float MostScale = 16;

    /// <summary>How many levels a picture of this size has, itself included.</summary>
    public static int Count(int width, int height) => 1 + (int)MathF.Floor(MathF.Log2(Math.Max(1, Math.Max(width, height))));

    /// <summary>The size of one level: each halves the one before, rounded down, and no side shrinks below one texel.</summary>
    public static (int Width, int Height) SizeOf(int width, int height, int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// Every level of premultiplied red, green, blue and alpha bytes, one after another from the picture itself down, each the average of
    /// the two by two texels of the level before; for a cut-out, each made as solid as the picture is.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, bool keepsCoverage)
    {
        int count = Count(width, height);
        int total = 0;
        for (int level = 0; level < count; level++)
        {
            (int w, int h) = SizeOf(width, height, level);
            total += w * h * 4;
        }

        byte[] levels = new byte[total];
        pixels[..(width * height * 4)].CopyTo(levels);
        float coverage = keepsCoverage ? Coverage(pixels[..(width * height * 4)], 1) : 0;

        // Each level is averaged from the one before as it was averaged, before it was made solid, so that no scale compounds; the
        // picture itself is never scaled, and is read where it was copied.
        byte[]? before = null;
        int at = width * height * 4;
        for (int level = 1; level < count; level++)
        {
            (int fromWidth, int fromHeight) = SizeOf(width, height, level - 1);
            (int w, int h) = SizeOf(width, height, level);
            ReadOnlySpan<byte> from = before != null ? before : levels.AsSpan(0, width * height * 4);
            byte[] averaged = Halve(from, fromWidth, fromHeight, w, h);
            Span<byte> target = levels.AsSpan(at, w * h * 4);
            averaged.CopyTo(target);
            if (coverage > 0)
            {
                Scale(target, ScaleFor(averaged, coverage));
            }

            before = averaged;
            at += w * h * 4;
        }

        return levels;
    }

    /// <summary>The share of a level's texels that a cut-out draws, with its alpha scaled by so much.</summary>
    public static float Coverage(ReadOnlySpan<byte> level, float scale)
    {
        int drawn = 0, texels = level.Length / 4;
        for (int i = 3; i < level.Length; i += 4)
        {
            drawn += level[i] * scale >= CutAt ? 1 : 0;
        }

        return texels == 0 ? 0 : (float)drawn / texels;
    }

    private static byte[] Halve(ReadOnlySpan<byte> from, int fromWidth, int fromHeight, int width, int height)
    {
        byte[] to = new byte[width * height * 4];
        Span<int> sum = stackalloc int[4];
        for (int y = 0; y < height; y++)
        {
            // An odd side's last row or column of texels joins the pair before it, so that nothing at the picture's edge is lost.
            (int top, int bottom) = Block(y, height, fromHeight);
            for (int x = 0; x < width; x++)
            {
                (int left, int right) = Block(x, width, fromWidth);
                sum.Clear();
                for (int row = top; row <= bottom; row++)
                {
                    for (int column = left; column <= right; column++)
                    {
                        for (int channel = 0; channel < 4; channel++)
                        {
                            sum[channel] += from[(((row * fromWidth) + column) * 4) + channel];
                        }
                    }
                }

                int texels = (bottom - top + 1) * (right - left + 1);
                for (int channel = 0; channel < 4; channel++)
                {
                    to[(((y * width) + x) * 4) + channel] = (byte)((sum[channel] + (texels / 2)) / texels);
                }
            }
        }

        return to;
    }

    /// <summary>The texels of the level before that one texel of a level averages, first and last.</summary>
    private static (int First, int Last) Block(int at, int size, int fromSize) =>
        (Math.Min(2 * at, fromSize - 1), at == size - 1 ? fromSize - 1 : Math.Min((2 * at) + 1, fromSize - 1));

    /// <summary>The least scale of its alpha at which a level draws as much as the picture does, found by halving.</summary>
    private static float ScaleFor(byte[] level, float coverage)
    {
        if (Coverage(level, 1) >= coverage)
        {
            return 1;
        }

        (float low, float high) = (1, MostScale);
        for (int i = 0; i < Halvings; i++)
        {
            float middle = (low + high) / 2;
            (low, high) = Coverage(level, middle) < coverage ? (middle, high) : (low, middle);
        }

        return high;
    }

    /// <summary>Makes a level more solid; colour and alpha together, so that a premultiplied texel keeps its colour.</summary>
    private static void Scale(Span<byte> level, float scale)
    {
        if (scale == 1)
        {
            return;
        }

        for (int i = 0; i < level.Length; i++)
        {
            level[i] = (byte)Math.Min(255, MathF.Round(level[i] * scale));
        }
    }
}
