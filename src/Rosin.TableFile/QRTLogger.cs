namespace Rosin.TableFile;

/// <summary>The library's log hook. Handlers run on whichever thread logs.</summary>
public static class QRTLogger
{
    public static event Action<LogLevel, string>? LogEvent;

    /// <summary>How serious a message is.</summary>
    public enum LogLevel
    {
        Debug,
        Info,
        Warn,
        Error,
    }

    public static void Log(LogLevel level, string message) => LogEvent?.Invoke(level, message);
}
