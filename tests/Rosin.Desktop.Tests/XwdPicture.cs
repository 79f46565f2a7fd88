using System.Buffers.Binary;
using System.Diagnostics;

namespace Rosin.Desktop.Tests;

/// <summary>A window's pixels as the X server holds them, read through xwd, so that a test can look at another process.</summary>
public sealed class XwdPicture
{
    private readonly byte[] _bytes;
    private readonly int _pixelsAt;
    private readonly int _bytesPerLine;

    private XwdPicture(byte[] bytes)
    {
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(index * 4));

        if (bytes.Length < 100 || Field(1) != 7 || Field(11) != 32 || Field(7) != 0)
        {
            throw new InvalidDataException("xwd gave no 32-bit least-significant-first picture.");
        }

        (Width, Height) = ((int)Field(4), (int)Field(5));
        _bytesPerLine = (int)Field(12);
        _pixelsAt = (int)Field(0) + ((int)Field(19) * 12);
        _bytes = bytes;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Takes the window's picture; x and y then count from its top left.</summary>
    public static XwdPicture Of(string window)
    {
        var start = new ProcessStartInfo("xwd", ["-silent", "-id", window]) { RedirectStandardOutput = true };
        using Process xwd = Process.Start(start)!;
        using var bytes = new MemoryStream();
        xwd.StandardOutput.BaseStream.CopyTo(bytes);
        xwd.WaitForExit();
        return new XwdPicture(bytes.ToArray());
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int at = _pixelsAt + (y * _bytesPerLine) + (x * 4);
            return (_bytes[at + 2], _bytes[at + 1], _bytes[at]);
        }
    }

    /// <summary>The share of the box's pixels that the test accepts.</summary>
    public float Share(PixelBox box, Func<(byte R, byte G, byte B), bool> accept)
    {
        int hits = 0;
        for (int y = box.Y; y < box.Bottom; y++)
        {
            for (int x = box.X; x < box.Right; x++)
            {
                hits += accept(this[x, y]) ? 1 : 0;
            }
        }

        return hits / (float)(box.Width * box.Height);
    }

    /// <summary>How many of the box's pixels differ clearly from the other picture's.</summary>
    public int Differences(XwdPicture other, PixelBox box)
    {
        int differences = 0;
        for (int y = box.Y; y < box.Bottom; y++)
        {
            for (int x = box.X; x < box.Right; x++)
            {
                var (a, b) = (this[x, y], other[x, y]);
                int distance = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                differences += distance > 90 ? 1 : 0;
            }
        }

        return differences;
    }
}

/// <summary>A box of pixels, from the top left.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;
}
