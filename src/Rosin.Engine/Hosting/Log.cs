namespace Rosin.Engine;

public enum LogKind { Info, Warning, Error, Assert, Exception }

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>The log. It keeps nothing: hosts and the game listen to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry>? Received;

    public static void Info(string message) => Received?.Invoke(new(LogKind.Info, message));

    public static void Warning(string message) => Received?.Invoke(new(LogKind.Warning, message));

    public static void Error(string message) => Received?.Invoke(new(LogKind.Error, message));

    public static void Exception(Exception exception) =>
        Received?.Invoke(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    public static void Assert(bool condition, string message = "Assertion failed")
    {
        if (!condition)
        {
            Received?.Invoke(new(LogKind.Assert, message, Environment.StackTrace));
        }
    }

    /// <summary>Calls into the game. What escapes is logged and the loop goes on.</summary>
    internal static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
