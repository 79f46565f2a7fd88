using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rosin.Desktop;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Rosin";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Off for benchmarks and for tools that only take pictures.</summary>
    public bool LimitsFrameRate { get; init; } = true;

    public bool SmoothsEdges { get; init; } = true;

    public bool PlaysSound { get; init; } = true;
}

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    /// <summary>The window system's codes for no OpenGL, too old a version, and no usable pixel format.</summary>
    private static readonly int[] OpenGlErrors = [0x10006, 0x10007, 0x10009];

    private static bool _isOpening;

    public Window(WindowOptions options)
    {
        Raylib.SetTraceLogCallback(&OnLibraryLog);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow
            | (options.SmoothsEdges ? ConfigFlags.Msaa4xHint : 0) | (options.LimitsFrameRate ? ConfigFlags.VSyncHint : 0));
        _isOpening = true;
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        _isOpening = false;
        Raylib.SetWindowMinSize(Math.Min(SmallestWidth, options.Width), Math.Min(SmallestHeight, options.Height));
        Raylib.SetExitKey(KeyboardKey.Null);
        GraphicsDevice.Current = Renderer = new SceneRenderer();
        ReportSize();
    }

    public SceneRenderer Renderer { get; }

    /// <summary>In the screen's own pixels, of which a dense screen has several to a point.</summary>
    public static (int Width, int Height) Size => (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    public static void ReportSize() => Screen.Resize(Size.Width, Size.Height);

    public void Dispose()
    {
        GraphicsDevice.Current = null;
        Raylib.CloseWindow();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryLog(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);

        // The library carries on without a window and crashes, and no exception can pass through it: leave from here.
        bool lacksOpenGl = OpenGlErrors.Any(code => message.StartsWith($"GLFW: Error: {code}", StringComparison.Ordinal));
        if (_isOpening && (lacksOpenGl || message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)))
        {
            Console.Error.WriteLine(lacksOpenGl
                ? "Rosin needs OpenGL 3.3, which this display does not offer."
                : "Rosin needs a display, and could not open one.");
            Environment.Exit(1);
        }

        Log.Warning(message);
    }
}
