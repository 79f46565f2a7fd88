/*
 * Reads every row of the text tables and collects the English texts that speak of tapping, so that
 * a failure lists them all with file and key.
 */
using System.Text.RegularExpressions;
using nietras.SeparatedValues;

namespace Rosin.Tests;

/// <summary>The English texts, as a player on a desktop reads them.</summary>
public sealed partial class EnglishTextTests
{
    [IsolatedFact]
    public void No_English_text_asks_for_a_tap_where_the_player_clicks()
    {
        List<string> taps = [];
        foreach (string path in ContentFiles.In("text", "*.csv"))
        {
            using SepReader rows = Sep.New(',').Reader(options => options with { Unescape = true }).FromFile(path);
            foreach (SepReader.Row row in rows)
            {
                string text = row["en"].ToString();
                if (Tap().IsMatch(text))
                {
                    taps.Add($"{Path.GetFileName(path)} {row["key"]}: {text}");
                }
            }
        }

        // Without any tables the list of taps would be empty too, so the files must be there.
        Assert.NotEmpty(ContentFiles.In("text", "*.csv"));
        Assert.Empty(taps);
    }

    /// <summary>
    /// Whole words only: "Tapped" matches, "tape" does not.
    /// </summary>
    [GeneratedRegex(@"\btap(s|ped|ping)?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Tap();
}
