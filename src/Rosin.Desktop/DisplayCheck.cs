using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>
/// Asks the X display that DISPLAY names whether it takes a connection, before the window library is given it: that
/// library cannot try again once a display has turned it away, and a busy display server can do so for a moment.
/// </summary>
internal static partial class DisplayCheck
{
    private const string Xlib = "libX11.so.6";
    private const int Tries = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(500);

    /// <summary>Waits, a few seconds at most, for a named X display to answer; elsewhere it returns at once.</summary>
    public static void WaitForAnswer()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name) || !NativeLibrary.TryLoad(Xlib, out _))
        {
            return;
        }

        for (int attempt = 1; attempt < Tries; attempt++)
        {
            nint display = XOpenDisplay(0);
            if (display != 0)
            {
                XCloseDisplay(display);
                return;
            }

            Log.Warning($"The display {name} turned a connection away (error {Marshal.GetLastPInvokeError()}); asking again ({attempt} of {Tries - 1}).");
#pragma warning disable RS0030 // No frame runs yet, and the wait is the wall clock's.
            Thread.Sleep(Patience);
#pragma warning restore RS0030
        }
    }

    [LibraryImport(Xlib, SetLastError = true)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(nint display);
}
