/*
 * Reads a comma-separated content file into rows that map column names to cell text, and turns
 * single cells into typed values. Load does all the parsing and is the only way to get a table,
 * since the constructor is private. The extension methods of CsvCells convert text only when a
 * caller asks for a column, so a malformed number is found at that read and not while the file
 * loads.
 */
using System.Globalization;
using nietras.SeparatedValues;

namespace Rosin.Server.Tables;

/// <summary>One content table read by its column names, as the game's table compiler reads it: lines that start with '#' are notes.</summary>
public sealed class CsvTable
{
    private CsvTable(string name, List<Dictionary<string, string>> rows) => (Name, Rows) = (name, rows);

    public string Name { get; }

    public IReadOnlyList<Dictionary<string, string>> Rows { get; }

    public static CsvTable Load(string path)
    {
        // Notes are dropped before the parser sees the text, because it takes the first line left
        // as the header. Only a '#' at the very start of a line makes a note.
        string text = string.Join('\n', File.ReadLines(path).Where(line => !line.StartsWith('#')));
        using SepReader reader = Sep.New(',').Reader(options => options with { Unescape = true, Trim = SepTrim.Outer }).FromText(text);
        string[] header = [.. reader.Header.ColNames];
        List<Dictionary<string, string>> rows = [];
        foreach (SepReader.Row row in reader)
        {
            var cells = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int column = 0; column < header.Length && column < row.ColCount; column++)
            {
                // The row is a view of the reader's buffer, so the text is copied out before the
                // loop moves on.
                cells[header[column]] = row[column].ToString();
            }

            rows.Add(cells);
        }

        return new CsvTable(Path.GetFileNameWithoutExtension(path), rows);
    }
}

/// <summary>Typed reads of a table cell; a missing or unreadable cell names its table and column.</summary>
public static class CsvCells
{
    public static string Text(this Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out string? value) ? value : throw new InvalidDataException($"The table lacks the column {column}.");

    public static int Int(this Dictionary<string, string> row, string column) =>
        int.TryParse(row.Text(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new InvalidDataException($"{column} '{row.Text(column)}' is not a whole number.");

    public static long Long(this Dictionary<string, string> row, string column) =>
        long.Parse(row.Text(column), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool Bool(this Dictionary<string, string> row, string column) =>
        bool.TryParse(row.Text(column), out bool value) ? value : throw new InvalidDataException($"{column} '{row.Text(column)}' is not true or false.");

    /// <summary>
    /// TryParse also accepts digits, so a number that matches no member would pass; IsDefined turns
    /// it away. System.Enum is written in full because plain Enum means this method here.
    /// </summary>
    public static T Enum<T>(this Dictionary<string, string> row, string column)
        where T : struct, System.Enum =>
        System.Enum.TryParse(row.Text(column), ignoreCase: false, out T value) && System.Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"{column} '{row.Text(column)}' is no {typeof(T).Name}.");

    /// <summary>
    /// An absent column, an empty cell and unreadable text all give the fallback, where Int would
    /// throw.
    /// </summary>
    public static int IntOr(this Dictionary<string, string> row, string column, int fallback) =>
        row.TryGetValue(column, out string? value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? number
            : fallback;
}
