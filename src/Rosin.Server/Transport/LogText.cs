using System.Text;
using System.Text.RegularExpressions;

namespace Rosin.Server.Transport;

/// <summary>Makes outside text safe for one log line: no line breaks or control characters, no token values, a bounded length.</summary>
public static partial class LogText
{
    private const int MaxLength = 200;

    public static string Clean(string text)
    {
        var builder = new StringBuilder(Math.Min(text.Length, MaxLength));
        foreach (char character in text.AsSpan(0, Math.Min(text.Length, MaxLength)))
        {
            builder.Append(char.IsControl(character) ? ' ' : character);
        }

        return TokenValue().Replace(builder.ToString(), "$1***");
    }

    [GeneratedRegex("((?:access_token|torvik_access_token|token)\\W{0,4})[^\\s,\"'}]+", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();
}
