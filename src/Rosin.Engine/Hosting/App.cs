using System.Globalization;

namespace Rosin.Engine;

/// <summary>Facts about the running application, and its requests to the host.</summary>
public static class App
{
    public static event Action<string>? UrlRequested;

    public static event Action? VibrationRequested;

    /// <summary>A text to put on the system's clipboard.</summary>
    public static event Action<string>? ClipboardRequested;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The system's language, in two letters.</summary>
    public static string Language { get; set; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The content that ships with the game.</summary>
    public static string DataFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string StreamingFolder => DataFolder;

    /// <summary>The player's own files. ROSIN_HOME moves them.</summary>
    public static string PersistentFolder { get; set; } = Environment.GetEnvironmentVariable("ROSIN_HOME") is { Length: > 0 } home
        ? Path.GetFullPath(home)
        : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Rosin");

    public static bool IsQuitting { get; private set; }

    public static void Quit() => IsQuitting = true;

    public static void OpenUrl(string url) => UrlRequested?.Invoke(url);

    public static void Vibrate() => VibrationRequested?.Invoke();

    public static void CopyToClipboard(string text) => ClipboardRequested?.Invoke(text);
}

/// <summary>The size of the picture in pixels, kept current by the host.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static void Resize(int width, int height) => (Width, Height) = (width, height);
}
