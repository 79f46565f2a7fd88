using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>
/// Counts releases of the main mouse button straight from an X server. The window library only samples the button once a frame, and
/// so misses a touchpad's tap or a remote desktop's click that begins and ends within one.
/// </summary>
internal sealed unsafe partial class BriefClicks : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int AllMasterDevices = 1;
    private const int RawButtonRelease = 16;
    private const int MainButton = 1;

    // Where 64-bit X keeps the fields that are read here.
    private const int EventSize = 192;
    private const int EventKindOffset = 36;
    private const int EventDataOffset = 48;
    private const int ButtonOffset = 56;

    private readonly nint _display;

    private BriefClicks(nint display)
    {
        _display = display;
        int wanted = 1 << RawButtonRelease;
        var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&wanted));
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XPending(display);
    }

    /// <summary>None where there is no X server with the input extension.</summary>
    public static BriefClicks? Watch()
    {
        bool isPossible = OperatingSystem.IsLinux() && Environment.Is64BitProcess && NativeLibrary.TryLoad(XInput, out _);
        nint display = isPossible ? XOpenDisplay(0) : 0;
        (int major, int minor) = (2, 2);
        return display != 0 && XIQueryVersion(display, &major, &minor) == 0 ? new BriefClicks(display) : null;
    }

    /// <summary>The releases, anywhere on the screen, since the last call.</summary>
    public int TakeReleases()
    {
        int releases = 0;
        byte* received = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, received);
            if (XGetEventData(_display, received) != 0)
            {
                byte* data = *(byte**)(received + EventDataOffset);
                releases += *(int*)(received + EventKindOffset) == RawButtonRelease && *(int*)(data + ButtonOffset) == MainButton ? 1 : 0;
                XFreeEventData(_display, received);
            }
        }

        return releases;
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial int XPending(nint display);

    [LibraryImport(Xlib)]
    private static partial void XNextEvent(nint display, byte* received);

    [LibraryImport(Xlib)]
    private static partial int XGetEventData(nint display, byte* received);

    [LibraryImport(Xlib)]
    private static partial void XFreeEventData(nint display, byte* received);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(XInput)]
    private static partial void XISelectEvents(nint display, nint window, EventMask* masks, int count);

    private readonly record struct EventMask(int Device, int Length, nint Bits);
}
