namespace Rosin.Desktop;

/// <summary>
/// Runs the game on virtual time, as fast as it can, and draws only the frames that are asked for, or shows every one in its
/// window as a played game does. For tools.
/// </summary>
public sealed class PictureHost : IDisposable
{
    private readonly Window _window;
    private readonly bool _showsEveryFrame;
    private Action? _afterDrawing;

    /// <param name="persistentFolder">The player's folder, as for <see cref="HeadlessHost"/>.</param>
    /// <param name="showsEveryFrame">Whether each frame is drawn and shown in the window, where anyone watching the display sees it.</param>
    public PictureHost(int width = 1280, int height = 720, int framesPerSecond = 60, string? persistentFolder = null, bool showsEveryFrame = false,
        DateTimeOffset? startsAt = null)
    {
        _showsEveryFrame = showsEveryFrame;
        _window = new Window(new WindowOptions { Width = width, Height = height, LimitsFrameRate = false });
        Game = new HeadlessHost(framesPerSecond, persistentFolder, Draw, startsAt);
    }

    /// <summary>Runs frames and works the pointer.</summary>
    public HeadlessHost Game { get; }

    /// <summary>The triangles in the last picture.</summary>
    public int TriangleCount => _window.Renderer.TriangleCount;

    /// <summary>Runs and draws some frames, and returns the last. Trails grow only in frames that are drawn.</summary>
    public Texture Screenshot(int frames = 1)
    {
        Texture picture = null!;
        _afterDrawing = () => picture = _window.Renderer.ReadWindow();
        try
        {
            Game.RunFrames(frames);
            return picture;
        }
        finally
        {
            _afterDrawing = null;
        }
    }

    /// <summary>Gives the window another size, which the game sees at once. The display must be large enough to hold it.</summary>
    public void Resize(int width, int height) => Window.Resize(width, height);

    public void SaveScreenshot(string path, int frames = 1)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screenshot(frames).EncodePng());
    }

    public void Dispose()
    {
        Game.Dispose();
        _window.Dispose();
    }

    private void Draw() => DrawnFrame.Draw(() =>
    {
        if (_afterDrawing != null || _showsEveryFrame)
        {
            _window.Renderer.DrawFrame();
            _afterDrawing?.Invoke();
        }

        if (_showsEveryFrame)
        {
            Raylib_cs.Raylib.EndDrawing();
        }
    });
}
