using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Rosin;

/// <summary>Helpers that the whole game uses. This file has the texts, logs and assertions; of the logs, warnings and errors are written.</summary>
public static partial class VLUtil
{
    private const int TimeOutErrorCode = 5;

    private static readonly StringBuilder m_strBuilder = new(1024);

    /// <summary>The shared builder, emptied. Take its text before anything else formats. Main thread only.</summary>
    public static StringBuilder VLString => m_strBuilder.Clear();

    public static string Format(string message, params ReadOnlySpan<object?> args) =>
        VLString.AppendFormat(CultureInfo.InvariantCulture, message, args).ToString();

    public static string GetStringCombine(params IEnumerable<string?> texts) => string.Join('|', texts);

    public static void Log(string? message, params ReadOnlySpan<object?> args)
    {
    }

    /// <summary>
    /// A warning goes to the log in every build, since a line that was once an error and is now a warning must still be read.
    /// Any thread may warn, so the shared builder is not used; text whose braces do not fit its arguments is written as it is.
    /// </summary>
    public static void LogWarning(string? message, params ReadOnlySpan<object?> args)
    {
        if (message == null)
        {
            return;
        }

        string line = message;
        if (args.Length > 0)
        {
            try
            {
                line = string.Format(CultureInfo.InvariantCulture, message, args);
            }
            catch (FormatException)
            {
                line = $"{message} ({string.Join(", ", args.ToArray())})";
            }
        }

        Engine.Log.Warning(line);
    }

    public static void LogObject(object? value)
    {
    }

    public static void LogWarningObject(object? value) => Engine.Log.Warning(value?.ToString() ?? "null");

    /// <summary>The message is always formatted: pass text that may hold braces as an argument.</summary>
    public static void LogError(string message, params ReadOnlySpan<object?> args) => Verify(false, message, args);

    public static void Verify(bool condition, string message, params ReadOnlySpan<object?> args)
    {
        if (!condition)
        {
            Engine.Log.Error(string.Format(CultureInfo.InvariantCulture, message, args));
        }
    }

    /// <summary>Logs an error that came from the server. Nothing is sent.</summary>
    public static void LogErrorToServer(int errorCode, string? message)
    {
        bool timedOut = string.IsNullOrEmpty(message) && errorCode == TimeOutErrorCode;
        LogError("{0}", timedOut ? "시간이 초과되었습니다. 다시 시도해주세요." : message);
    }

    public static T ErrorReturn<T>(T value, string message, params ReadOnlySpan<object?> args)
    {
        LogError(message, args);
        return value;
    }

    public static ArgumentException GetExceptionMsg(string message, params ReadOnlySpan<object?> args) => new(Format(message, args));

    public static void Assert([DoesNotReturnIf(false)] bool condition)
    {
        if (!condition)
        {
            throw new Exception();
        }
    }

    public static void Assert([DoesNotReturnIf(false)] bool condition, string text)
    {
        if (!condition)
        {
            Engine.Log.Error(text);
            throw new Exception();
        }
    }

    public static void Quit() => App.Quit();

    /// <summary>Drops the lobby connection and shows the login screen, also from the stopped state.</summary>
    public static void MoveToLogin()
    {
        ServerInfo.Instance.Disconnect_Tcp();
        MainToLobby.Make_Login();
        ExceptionHandler.ClearException();
    }
}
