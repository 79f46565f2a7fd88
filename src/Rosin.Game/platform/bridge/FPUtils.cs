using System.Text;
using System.Text.RegularExpressions;

namespace Rosin;

/// <summary>The bridge's logging helpers.</summary>
public static partial class FPUtils
{
    private const string Indent = "   ";

    public static void Log(string msg) => Engine.Log.Info(msg);

    public static void Log(string msg, string? jsonString) => Engine.Log.Info(msg + "\n" + ArrangeJSON(jsonString));

    public static void LogWarning(string msg) => Engine.Log.Warning(msg);

    public static void LogError(string msg) => Engine.Log.Error(msg);

    public static void LogError(Exception exception) => Engine.Log.Error(exception.ToString());

    public static void Assert(bool condition, string msg)
    {
    }

    /// <summary>An indented copy for the log. Quotes are not tracked, so brackets inside texts are indented too.</summary>
    public static string ArrangeJSON(string? jsonStr)
    {
        if (string.IsNullOrEmpty(jsonStr))
        {
            return "";
        }

        var arranged = new StringBuilder();
        int depth = 0;
        foreach (char c in jsonStr)
        {
            switch (c)
            {
                case '{' or '[':
                    arranged.Append(c).Append('\n');
                    depth++;
                    arranged.Insert(arranged.Length, Indent, depth);
                    break;
                case '}' or ']':
                    depth--;
                    arranged.Append('\n').Insert(arranged.Length, Indent, Math.Max(depth, 0)).Append(c);
                    break;
                case ',':
                    arranged.Append(c).Append('\n').Insert(arranged.Length, Indent, depth);
                    break;
                default:
                    arranged.Append(c);
                    break;
            }
        }

        return arranged.ToString();
    }

    /// <summary>The same JSON text with the values of the given keys blanked, for a log line that must keep secrets out.</summary>
    public static string WithoutValues(string? json, params string[] keys)
    {
        string text = json ?? "";
        foreach (string key in keys)
        {
            text = Regex.Replace(
                text,
                "(\"" + Regex.Escape(key) + "\"\\s*:\\s*)(\"(?:[^\"\\\\]|\\\\.)*\"|[^,}\\]]+)",
                "$1\"***\"");
        }

        return text;
    }
}

/// <summary>The bridge's own version.</summary>
public static class FPVersion
{
    public const string VERSION = "1.8";
    public const string RELEASE_DATE = "161220";
}

/// <summary>The handler of one answer of the platform service: one listener for success, one for failure.</summary>
public sealed class FPEventHandler(FPEventHandler.OnListener success, FPEventHandler.OnListener fail)
{
    public delegate void OnListener(string param);

    public OnListener Success { get; } = success;

    public OnListener Fail { get; } = fail;
}
