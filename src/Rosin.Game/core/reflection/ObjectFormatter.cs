/*
 * Rewrites named placeholders as numbered ones, then lets string.Format apply the format suffixes
 * and turn doubled braces into single ones. Values come from the tokens or, failing that, from the
 * source by reflection along a dotted, indexed path. A name's position in the ordered dictionary
 * is its argument number, so entries may only be appended during the rewrite.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Rosin;

/// <summary>Fills named placeholders such as {Name}, {Team.Name} or {Scores[0]:00} from a dictionary or an object's properties.</summary>
public static partial class ObjectFormatter
{
    public static string FormatWith(this string formatString, IDictionary<string, object?> tokens) =>
        FormatWith(formatString, null, tokens);

    /// <summary>A token wins over a property of the same name.</summary>
    public static string FormatWith(this string formatString, object? source, IDictionary<string, object?>? tokens = null)
    {
        // A copy, so names found on the source do not reach the caller's dictionary.
        OrderedDictionary<string, object?> values = tokens == null ? [] : new(tokens);
        string numbered = PlaceholderStart().Replace(formatString, match =>
        {
            if (match.Groups["name"] is not { Success: true, Value: var name })
            {
                return match.Value;
            }

            if (!values.ContainsKey(name))
            {
                // Looked up once per name; without a source, an unknown name prints as empty text.
                values[name] = source == null ? null : GetPropertyValueFromPath(source, name);
            }

            // The match stops before the colon or closing brace, so {Score:00} with Score at
            // position 0 becomes {0:00}.
            return "{" + values.IndexOf(name);
        });
        return string.Format(CultureInfo.InvariantCulture, numbered, values.Values.ToArray());
    }

    public static object? GetPropertyValueFromPath(object target, string path)
    {
        object? current = target;
        foreach (string segment in path.Split('.'))
        {
            // Scores[0] splits into Scores and 0: the property is read first, then one indexer per
            // bracket.
            string[] pieces = segment.Replace("]", "").Split('[', StringSplitOptions.RemoveEmptyEntries);
            current = GetPropertyValue(current!, pieces[0], "");
            foreach (string indexList in pieces.Skip(1))
            {
                // The indexer of string is named Chars; for an array the name is ignored.
                current = GetPropertyValue(current!, current is string ? "Chars" : "Item", indexList);
            }
        }

        return current;
    }

    public static object? GetPropertyValue(object target, string name, string indexList)
    {
        object[] indexes = GetIndexArray(indexList);
        if (target is Array array)
        {
            return array.GetValue([.. indexes.Cast<int>()]);
        }

        // The index types choose the indexer overload; no indexes means a plain property.
        PropertyInfo property = target.GetType().GetProperty(name, Type.GetTypeArray(indexes))
            ?? throw new ArgumentException($"Unable to find the property {name} in type {target.GetType().FullName}.");
        return property.GetValue(target, indexes);
    }

    /// <summary>An index in double quotes is a text, any other an integer.</summary>
    public static object[] GetIndexArray(string indexes) =>
    [
        .. indexes.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(index => index.Contains('"') ? (object)index.Trim().Replace("\"", "") : int.Parse(index, CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// Both bounds are left out: {abc} with 0 and 4 gives abc.
    /// </summary>
    public static string GetStringSection(char[] format, int leftIndex, int rightIndex) => new(format[(leftIndex + 1)..rightIndex]);

    // A doubled brace, or an opening brace with the name behind it.
    [GeneratedRegex(@"\{\{|\{(?<name>[^{}:]*)(?=[:}])")]
    private static partial Regex PlaceholderStart();
}
