using nietras.SeparatedValues;

namespace Rosin.Content;

/// <summary>Loads the interface's texts from content/text/*.csv, whose columns are key, en and ko. In a text, \n is a line break.</summary>
public static class TextFiles
{
    private static readonly (string Column, string Language)[] Languages = [("en", Localization.English), ("ko", Localization.Korean)];

    public static void Load()
    {
        foreach (string path in ContentFiles.In("text", "*.csv"))
        {
            using SepReader rows = Sep.New(',').Reader(options => options with { Unescape = true }).FromFile(path);
            foreach (SepReader.Row row in rows)
            {
                foreach ((string column, string language) in Languages)
                {
                    if (row[column].ToString() is { Length: > 0 } text)
                    {
                        Localization.Set(language, row["key"].ToString(), text.Replace("\\n", "\n", StringComparison.Ordinal));
                    }
                }
            }
        }
    }
}
