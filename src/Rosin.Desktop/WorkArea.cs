using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>
/// The part of the display that a window may cover: the screen less the panels and docks that the desktop keeps, as the
/// X window system's desktop announces it. Where nothing announces it, the whole monitor less room for a title bar.
/// </summary>
public static partial class WorkArea
{
    /// <summary>What a title bar and the frame around the window take where the desktop does not say.</summary>
    private const int FrameAllowance = 48;

    public readonly record struct Box(int X, int Y, int Width, int Height);

    /// <summary>
    /// Where a window of the shape of <paramref name="shape"/> stands: the largest of that shape that the work area holds,
    /// never smaller than <paramref name="smallest"/>; centred on the work area.
    /// </summary>
    public static Box Fit(Box area, (int Width, int Height) shape, (int Width, int Height) smallest)
    {
        int height = area.Height;
        int width = (int)((long)height * shape.Width / shape.Height);
        if (width > area.Width)
        {
            width = area.Width;
            height = (int)((long)width * shape.Height / shape.Width);
        }

        (width, height) = width < smallest.Width || height < smallest.Height ? smallest : (width, height);
        return new Box(area.X + ((area.Width - width) / 2), area.Y + ((area.Height - height) / 2), width, height);
    }

    /// <summary>The work area of the monitor at <paramref name="monitor"/>, whose origin and size the window library gives.</summary>
    public static Box Of(Box monitor)
    {
        Box? announced = OperatingSystem.IsLinux() ? Announced() : null;
        if (announced is { } desktop)
        {
            // The desktop announces one area over all its monitors: this monitor's share of it.
            int left = Math.Max(monitor.X, desktop.X);
            int top = Math.Max(monitor.Y, desktop.Y);
            int right = Math.Min(monitor.X + monitor.Width, desktop.X + desktop.Width);
            int bottom = Math.Min(monitor.Y + monitor.Height, desktop.Y + desktop.Height);
            if (right > left && bottom > top)
            {
                return new Box(left, top + FrameAllowance, right - left, bottom - top - FrameAllowance);
            }
        }

        return monitor with { Y = monitor.Y + FrameAllowance, Height = Math.Max(1, monitor.Height - FrameAllowance) };
    }

    private static Box? Announced()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            try
            {
                nint root = XDefaultRootWindow(display);
                nint atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
                const nint Cardinal = 6;
                if (atom == 0 || XGetWindowProperty(display, root, atom, 0, 4, 0, Cardinal, out _, out int format, out nuint count, out _, out nint data) != 0
                    || data == 0)
                {
                    return null;
                }

                try
                {
                    // Format 32 comes as the platform's longs.
                    return format == 32 && count >= 4
                        ? new Box((int)Marshal.ReadIntPtr(data, 0), (int)Marshal.ReadIntPtr(data, nint.Size), (int)Marshal.ReadIntPtr(data, 2 * nint.Size), (int)Marshal.ReadIntPtr(data, 3 * nint.Size))
                        : null;
                }
                finally
                {
                    _ = XFree(data);
                }
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
