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

    /// <summary>None for what the player's settings say.</summary>
    public EdgeSmoothing? Edges { get; init; }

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
        // Read apart from the game's own settings, which are kept once read and may not be due to be read yet.
        Edges = options.Edges ?? AppSettings.Load(Path.Combine(App.PersistentFolder, AppSettings.FileName)).EdgeSmoothing;
        Open(options, Edges == EdgeSmoothing.Multisampling);
        string? card = GraphicsCard.Name();
        bool isSoftware = GraphicsCard.IsSoftware(card);
        if (Edges == EdgeSmoothing.Automatic)
        {
            // Multisampling is asked for as the window opens, and only an open window tells what draws it.
            Edges = isSoftware ? EdgeSmoothing.None : EdgeSmoothing.Multisampling;
            Log.Info($"Drawing on {card ?? "an unknown renderer"}; edges smoothed by {Edges}.");
            if (Edges == EdgeSmoothing.Multisampling)
            {
                Raylib.CloseWindow();
                Open(options, multisamples: true);
            }
        }

        Raylib.SetWindowMinSize(Math.Min(SmallestWidth, options.Width), Math.Min(SmallestHeight, options.Height));
        Raylib.SetExitKey(KeyboardKey.Null);
        GraphicsDevice.Current = Renderer = new SceneRenderer { SmoothsByPass = Edges == EdgeSmoothing.Pass, CapsScene = isSoftware };
        ReportSize();
    }

    /// <summary>How this window smooths edges, never <see cref="EdgeSmoothing.Automatic"/>.</summary>
    public EdgeSmoothing Edges { get; }

    public SceneRenderer Renderer { get; }

    /// <summary>In the screen's own pixels, of which a dense screen has several to a point.</summary>
    public static (int Width, int Height) Size => (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    public static void ReportSize() => Screen.Resize(Size.Width, Size.Height);

    /// <summary>Gives the window another size, which the game sees at once. The display must be large enough to hold it.</summary>
    public static void Resize(int width, int height)
    {
        const int Tries = 100;
        Raylib.SetWindowSize(width, height);

        // The window system answers with events that come in on later polls, and the last of them settles the size.
        for (int attempt = 0; attempt < Tries && (attempt < 3 || Size != (width, height)); attempt++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }

        ReportSize();
    }

    public void Dispose()
    {
        GraphicsDevice.Current = null;
        Raylib.CloseWindow();
    }

    private static void Open(WindowOptions options, bool multisamples)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow
            | (multisamples ? ConfigFlags.Msaa4xHint : 0) | (options.LimitsFrameRate ? ConfigFlags.VSyncHint : 0));
        _isOpening = true;
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        _isOpening = false;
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
