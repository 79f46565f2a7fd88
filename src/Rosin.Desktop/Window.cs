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

    /// <summary>
    /// Whether the window takes the largest size of its shape that the display's work area holds, in place of
    /// <see cref="Width"/> and <see cref="Height"/>: on for the player's, off where a size is asked for.
    /// </summary>
    public bool FitsDisplay { get; init; }
}

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    /// <summary>The window system's codes for no OpenGL, too old a version, and no usable pixel format.</summary>
    private static readonly int[] OpenGlErrors = [0x10006, 0x10007, 0x10009];

    /// <summary>A display that is named but refuses the window is asked again this often before the game gives up.</summary>
    private const int DisplayTries = 5;

    private static readonly TimeSpan DisplayPatience = TimeSpan.FromMilliseconds(500);

    private static bool _isOpening;

    private static bool _isRefused;

    /// <summary>The size the player last gave his window, in the window system's units, kept for the next launch.</summary>
    private const string GivenWidthKey = "WindowWidth";
    private const string GivenHeightKey = "WindowHeight";

    /// <summary>The size at which the player's window opened; none for a window of a size asked for.</summary>
    private (int Width, int Height)? _opened;

    /// <summary>How long a new size must stand before it is written down: a drag goes through many on its way.</summary>
    private static readonly TimeSpan SizeSettles = TimeSpan.FromSeconds(0.5);

    /// <summary>The size that the next launch opens at, as far as this one knows: the one it opened at, or the last kept.</summary>
    private (int Width, int Height) _kept;

    /// <summary>The size seen last, and since when.</summary>
    private ((int Width, int Height) Size, TimeSpan Since) _seen;

    public Window(WindowOptions options)
    {
        Raylib.SetTraceLogCallback(&OnLibraryLog);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Edges = options.Edges ?? AppSettings.Current.EdgeSmoothing;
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

        Log.Info($"Textures read along a slant with {GpuTexture.Anisotropy} samples at most.");
        Raylib.SetWindowMinSize(Math.Min(SmallestWidth, options.Width), Math.Min(SmallestHeight, options.Height));
        if (options.FitsDisplay)
        {
            FitDisplay(options);
            _opened = _kept = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        GraphicsDevice.Current = Renderer = new SceneRenderer
        {
            SmoothsByPass = Edges == EdgeSmoothing.Pass,
            CapsScene = isSoftware,
            HandsOverGround = isSoftware,
        };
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

    /// <summary>
    /// Keeps the size of the player's window for the next launch once he has given it one and it has stood for a moment, and
    /// writes it to the disk at once: a game ended by a signal, a log-out or a crash opens at it too. A window still at the
    /// size it opened at keeps nothing, so that it fits the display it opens on the next time.
    /// </summary>
    public void KeepSize(TimeSpan now)
    {
        (int Width, int Height) size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size != _seen.Size)
        {
            _seen = (size, now);
        }
        else if (now - _seen.Since >= SizeSettles && Remember(size))
        {
            Preferences.Save();
        }
    }

    /// <summary>Keeps the size the window has as it closes, for the preferences saved with the loop's end.</summary>
    public void RememberSize() => Remember((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    /// <summary>False when there was nothing new to keep.</summary>
    private bool Remember((int Width, int Height) size)
    {
        if (_opened is null || size == _kept || size.Width <= 0 || size.Height <= 0)
        {
            return false;
        }

        Preferences.SetInt(GivenWidthKey, size.Width);
        Preferences.SetInt(GivenHeightKey, size.Height);
        _kept = size;
        return true;
    }

    public void Dispose()
    {
        GraphicsDevice.Current = null;
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The player's window opens at the size he last gave it, as far as the display's work area holds it; until he has
    /// given it one, at the largest of its shape that the work area holds: larger than the size the layouts are made for on
    /// a large display, smaller on a small one, where it would put buttons out of reach. It is centred, and never smaller
    /// than the smallest window the game lays out.
    /// </summary>
    private static void FitDisplay(WindowOptions options)
    {
        int monitor = Raylib.GetCurrentMonitor();
        System.Numerics.Vector2 origin = Raylib.GetMonitorPosition(monitor);
        var screen = new WorkArea.Box((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }

        WorkArea.Box area = WorkArea.Of(screen);
        (int Width, int Height) smallest = (Math.Min(SmallestWidth, options.Width), Math.Min(SmallestHeight, options.Height));
        (int Width, int Height) given = (Preferences.GetInt(GivenWidthKey), Preferences.GetInt(GivenHeightKey));
        bool isGiven = given.Width > 0 && given.Height > 0;
        WorkArea.Box fitted = isGiven ? WorkArea.Keep(area, given, smallest) : WorkArea.Fit(area, (options.Width, options.Height), smallest);
        Log.Info($"The display's work area is {area.Width}×{area.Height}: the window opens at {fitted.Width}×{fitted.Height}"
            + (isGiven ? $", of the {given.Width}×{given.Height} that the player gave it." : "."));
        if ((fitted.Width, fitted.Height) != (options.Width, options.Height))
        {
            Resize(fitted.Width, fitted.Height);
        }

        Raylib.SetWindowPosition(fitted.X, fitted.Y);
    }

    private static void Open(WindowOptions options, bool multisamples)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow
            | (multisamples ? ConfigFlags.Msaa4xHint : 0) | (options.LimitsFrameRate ? ConfigFlags.VSyncHint : 0));
        // A busy display server can turn a connection away for a moment: a window it refused is asked for again, a few
        // times, and only then is the player told.
        for (int attempt = 1; ; attempt++)
        {
            _isOpening = true;
            _isRefused = false;
            Raylib.InitWindow(options.Width, options.Height, options.Title);
            _isOpening = false;
            if (!_isRefused)
            {
                return;
            }

            if (attempt == DisplayTries)
            {
                Console.Error.WriteLine("Rosin needs a display, and could not open one.");
                Environment.Exit(1);
            }

            Log.Warning($"The display turned the window away; asking again ({attempt} of {DisplayTries - 1}).");
#pragma warning disable RS0030 // No frame runs yet, and the wait is the wall clock's.
            Thread.Sleep(DisplayPatience);
#pragma warning restore RS0030
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryLog(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);

        // A display that is named and does not answer may be busy; the library gives up on it cleanly, and it is asked again.
        if (_isOpening && message.StartsWith("GLFW: Error: 65550 Description: X11: Failed to open display", StringComparison.Ordinal))
        {
            _isRefused = true;
            Log.Warning(message);
            return;
        }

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
