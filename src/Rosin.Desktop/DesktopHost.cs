using System.Diagnostics;
using System.Globalization;
using Raylib = Raylib_cs.Raylib;

namespace Rosin.Desktop;

/// <summary>Runs the game in a window, on the real clock, with the mouse, the keys and the speakers.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    // Taken first: a second game must not even start the log over.
    private readonly FolderLock _lock = FolderLock.TakeOrExit();
    private readonly LogFile _log = new();
    private readonly Window _window;
    private readonly MouseAndKeys _input;
    private readonly SoundDevice? _sound;
    private readonly bool _limitsFrameRate;
    private TimeSpan _nextFrame;
    private bool _hasShownFrame;
    private TimeSpan? _lastFrameStart;

    /// <summary>
    /// A gap between two frames this long is named in the log: nothing that waits on the frames (the network's time-outs and
    /// pings among them) moves meanwhile, while a server in this process goes on counting, and that is worth knowing when a
    /// match is lost.
    /// </summary>
    private static readonly TimeSpan StandStillWarning = TimeSpan.FromSeconds(5);

    /// <summary>Where no window can be opened, this ends the process with one line of explanation.</summary>
    /// <param name="whileOpening">
    /// Work that needs neither the window nor the main thread, done on another thread while the window opens, and finished
    /// when this returns.
    /// </param>
    public DesktopHost(WindowOptions? options = null, Action? whileOpening = null)
    {
        options ??= new WindowOptions();
        Task beside = whileOpening is null ? Task.CompletedTask : Task.Run(() =>
        {
            // As on the main thread, once the loop begins.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            whileOpening();
        });
        _window = new Window(options);
        _input = new MouseAndKeys();
        _sound = options.PlaysSound ? SoundDevice.Open() : null;
        _limitsFrameRate = options.LimitsFrameRate;
        App.UrlRequested += OpenInBrowser;
        App.ClipboardRequested += Raylib_cs.Raylib.SetClipboardText;
        GameLoop.Begin(isDrawn: true);
        beside.GetAwaiter().GetResult();
    }

    /// <summary>False once the window has been closed or the game has asked to quit.</summary>
    public bool IsOpen => !App.IsQuitting && !Raylib.WindowShouldClose();

    /// <summary>The part of the last frame that went into drawing and showing it.</summary>
    public TimeSpan DrawingTime { get; private set; }

    public int TriangleCount => _window.Renderer.TriangleCount;

    /// <summary>The textures and render targets on the graphics card.</summary>
    public int TextureCount => _window.Renderer.TextureCount;

    public void Run()
    {
        while (IsOpen)
        {
            RunFrame();
        }
    }

    /// <summary>Gives the window another size, as a player would drag it. The display must be large enough to hold it.</summary>
    public void Resize(int width, int height) => Window.Resize(width, height);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs one frame and returns its picture.</summary>
    public Texture Screenshot()
    {
        Texture picture = null!;
        RunFrame(() => picture = _window.Renderer.ReadWindow());
        return picture;
    }

    /// <summary>Runs the quit hooks, saves the preferences and closes the window.</summary>
    public void Dispose()
    {
        // Before the preferences are saved with the loop's end.
        _window.RememberSize();
        GameLoop.End();
        App.UrlRequested -= OpenInBrowser;
        App.ClipboardRequested -= Raylib_cs.Raylib.SetClipboardText;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _sound?.Dispose();
        _input.Dispose();
        _window.Dispose();
        _log.Dispose();
        _lock.Dispose();
    }

    private static void OpenInBrowser(string address)
    {
        // Addresses can come from a server, and the shell would just as gladly open a file or a program.
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? page) || page.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web page: {address}");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Log.Warning($"No browser opened {page}: {exception.Message}");
        }
    }

    private void RunFrame(Action? afterDrawing = null)
    {
        TimeSpan started = Clock.Elapsed;
        if (_lastFrameStart is { } last && started - last >= StandStillWarning)
        {
            Log.Warning($"The game stood still for {(started - last).TotalSeconds:0.0} s between two frames.");
        }

        _lastFrameStart = started;
        Window.ReportSize();
        _window.KeepSize(started);
        GameLoop.RunFrame(() =>
        {
            TimeSpan start = Clock.Elapsed;
            DrawnFrame.Draw(_window.Renderer.DrawFrame);
            DrawingTime = Clock.Elapsed - start;
            afterDrawing?.Invoke();
        });

        // Waiting comes before the events are read, so that the next frame acts on the freshest input.
        WaitForNextFrame();
        TimeSpan presenting = Clock.Elapsed;
        _input.PresentAndPoll();
        DrawingTime += Clock.Elapsed - presenting;
        if (!_hasShownFrame)
        {
            _hasShownFrame = true;
            using var process = Process.GetCurrentProcess();
            Log.Info($"The first frame was shown {(Clock.Now - process.StartTime).TotalSeconds:0.00} s after the process started.");
        }
    }

    private void WaitForNextFrame()
    {
        if (!_limitsFrameRate || App.TargetFrameRate <= 0)
        {
            return;
        }

        // A little faster than asked, so that a display of that very rate sets the pace.
        TimeSpan period = TimeSpan.FromSeconds(0.97 / App.TargetFrameRate);
        TimeSpan now = Clock.Elapsed;
        if (_nextFrame > now)
        {
            Raylib.WaitTime((_nextFrame - now).TotalSeconds);
        }

        _nextFrame = (_nextFrame > now ? _nextFrame : now) + period;
    }
}
