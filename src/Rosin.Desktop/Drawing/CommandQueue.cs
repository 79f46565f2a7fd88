using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>The driver's queue of drawing commands, which it otherwise starts on only when the frame is shown.</summary>
internal static unsafe class CommandQueue
{
    /// <summary>
    /// Where the graphics library keeps its pointer to the driver's flush, filled in once a window is open; nothing where the
    /// library does not export it, and then the commands simply wait for the end of the frame.
    /// </summary>
    private static readonly nint FlushSlot =
        NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out nint library)
        && NativeLibrary.TryGetExport(library, "glad_glFlush", out nint slot) ? slot : 0;

    /// <summary>Starts the driver on what has been drawn so far, without waiting for it to finish.</summary>
    public static void HandOver()
    {
        var flush = FlushSlot != 0 ? *(delegate* unmanaged<void>*)FlushSlot : null;
        if (flush != null)
        {
            flush();
        }
    }
}
