/*
 * Turns a text with inline tags into a flat list of characters that each carry their own colour,
 * weight, slant and rise, so later steps need no knowledge of tags. Parse walks the text once and
 * offers each bracketed stretch to Apply, which answers with the changed style, or with null when
 * the bracket is ordinary text. Strip makes the same walk and keeps the bare characters.
 */
using System.Globalization;
using System.Text;

namespace Rosin.Widgets;

/// <summary>A character with the look that the tags before it gave it.</summary>
/// <param name="Rise">1 for a superscript, -1 for a subscript.</param>
internal readonly record struct StyledRune(Rune Rune, Color? Color, bool Bold, bool Italic, int Rise);

/// <summary>Reads the tags [rrggbb], [-], [b], [i], [sup] and [sub]. They need not be balanced, and any other bracket is text.</summary>
public static class Markup
{
    /// <summary>
    /// Shares Parse's clean-up too: tabs come out as spaces and carriage returns are gone.
    /// </summary>
    public static string Strip(string text) => string.Concat(Parse(text, true).Select(styled => styled.Rune.ToString()));

    internal static List<StyledRune> Parse(string text, bool readTags)
    {
        List<StyledRune> runes = new(text.Length);
        Stack<Color?> outerColors = [];
        StyledRune style = default;
        for (ReadOnlySpan<char> rest = text; !rest.IsEmpty;)
        {
            // The nearest closing bracket counts. In "[[b]" the first try is "[b", which is no
            // tag, so one "[" becomes text and the next round reads "[b]".
            int close = readTags && rest[0] == '[' ? rest.IndexOf(']') : -1;
            if (close > 0 && Apply(rest[1..close].ToString().ToLowerInvariant(), style, outerColors) is { } next)
            {
                style = next;
                rest = rest[(close + 1)..];
                continue;
            }

            // A surrogate pair gives one rune of length 2. Half a pair gives the replacement
            // character with length 1, so the loop still moves on.
            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            rest = rest[length..];
            if (rune.Value != '\r')
            {
                runes.Add(style with { Rune = rune.Value == '\t' ? new Rune(' ') : rune });
            }
        }

        return runes;
    }

    private static StyledRune? Apply(string tag, StyledRune style, Stack<Color?> outerColors)
    {
        // Six digits are padded to full alpha: "ff8000" is read as ff8000ff. The colour in force
        // is pushed first, so that "[-]" can bring it back.
        if (tag.Length is 6 or 8 && uint.TryParse(tag.PadRight(8, 'f'), NumberStyles.AllowHexSpecifier, null, out uint rgba))
        {
            outerColors.Push(style.Color);
            return style with { Color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba) };
        }

        return tag switch
        {
            "-" => style with { Color = outerColors.TryPop(out Color? outer) ? outer : null },
            "b" or "/b" => style with { Bold = tag == "b" },
            "i" or "/i" => style with { Italic = tag == "i" },
            "sup" => style with { Rise = 1 },
            "sub" => style with { Rise = -1 },
            "/sup" or "/sub" => style with { Rise = 0 },
            _ => null,
        };
    }
}
