using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>
/// The part of the display that a window may cover: the screen less the panels and docks that the desktop keeps, as the
/// X window system's desktop announces it, and less room for the title bar that its window manager puts on. An X display
/// with no desktop announces nothing and puts no title bar on: there the window may have the whole monitor. Where the
/// display cannot be asked, the whole monitor less room for a title bar.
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

    /// <summary>
    /// Where a window of the size <paramref name="given"/>, one the player gave it, stands: as large as that where the work
    /// area holds it, no larger than the work area where it does not, never smaller than <paramref name="smallest"/>;
    /// centred on the work area.
    /// </summary>
    public static Box Keep(Box area, (int Width, int Height) given, (int Width, int Height) smallest)
    {
        int width = Math.Max(smallest.Width, Math.Min(given.Width, area.Width));
        int height = Math.Max(smallest.Height, Math.Min(given.Height, area.Height));
        return new Box(area.X + ((area.Width - width) / 2), area.Y + ((area.Height - height) / 2), width, height);
    }

    /// <summary>The work area of the monitor at <paramref name="monitor"/>, whose origin and size the window library gives.</summary>
    public static Box Of(Box monitor) => Of(monitor, OperatingSystem.IsLinux() ? Ask() : Desktop.Unknown);

    /// <summary>The work area of <paramref name="monitor"/> on a display of which <paramref name="desktop"/> is known.</summary>
    public static Box Of(Box monitor, Desktop desktop)
    {
        if (desktop.Announced is { } announced)
        {
            // The desktop announces one area over all its monitors: this monitor's share of it.
            int left = Math.Max(monitor.X, announced.X);
            int top = Math.Max(monitor.Y, announced.Y);
            int right = Math.Min(monitor.X + monitor.Width, announced.X + announced.Width);
            int bottom = Math.Min(monitor.Y + monitor.Height, announced.Y + announced.Height);
            if (right > left && bottom > top)
            {
                return new Box(left, top + FrameAllowance, right - left, bottom - top - FrameAllowance);
            }
        }

        return desktop.IsBare ? monitor : monitor with { Y = monitor.Y + FrameAllowance, Height = Math.Max(1, monitor.Height - FrameAllowance) };
    }

    /// <summary>What the display says of its desktop: the area it announces, or that it is bare, with none to announce.</summary>
    public readonly record struct Desktop(Box? Announced, bool IsBare)
    {
        /// <summary>A display that could not be asked: it may well put a title bar on.</summary>
        public static Desktop Unknown => new(null, IsBare: false);
    }

    private static Desktop Ask()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return Desktop.Unknown;
            }

            try
            {
                // A window manager that keeps to the desktop's conventions says so on the root window, announced area or not.
                Box? announced = Announced(display);
                return new Desktop(announced, IsBare: announced is null && !HasWindowManager(display));
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return Desktop.Unknown;
        }
    }

    private static bool HasWindowManager(nint display)
    {
        nint atom = XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", onlyIfExists: 1);
        const nint Window = 33;
        if (atom == 0 || XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 1, 0, Window, out _, out _, out nuint count, out _, out nint data) != 0)
        {
            return false;
        }

        if (data != 0)
        {
            _ = XFree(data);
        }

        return count > 0;
    }

    private static Box? Announced(nint display)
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
