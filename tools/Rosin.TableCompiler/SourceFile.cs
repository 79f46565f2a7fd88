/*
 * Reads one CSV file into memory and splits it into a heading and data rows, each with the line it
 * starts on. The constructor does all the parsing; the checks and both row views then work from
 * those two fields. Check must come back empty before Sheets is used, because Sheets indexes the
 * heading and passes rows on whatever their length. Rows needs no such check, as it drops rows of
 * the wrong length.
 */
using nietras.SeparatedValues;
using Rosin.TableFile;

namespace Rosin.TableCompiler;

/// <summary>
/// One CSV file. It is one sheet named after the file, unless its first column is "Sheet": then that column names each row's sheet.
/// Blank lines and lines that start with # are skipped.
/// </summary>
internal sealed class SourceFile
{
    private const string SheetColumn = "Sheet";

    private readonly string path;
    private readonly Row heading;
    private readonly List<Row> rows;

    public SourceFile(string path)
    {
        this.path = path;
        rows = ReadRows(path);
        heading = rows.FirstOrDefault() ?? new Row(1, []);
        rows.Remove(heading);
    }

    /// <summary>Each sheet as the writer takes it: the row of names, then the data.</summary>
    public IEnumerable<(string Name, string[][] Cells)> Sheets() => heading.Cells[0] == SheetColumn
        ? rows.GroupBy(row => row.Cells[0], (name, sheet) => (name, sheet.Prepend(heading).Select(row => row.Cells[1..]).ToArray()))
        : [(Path.GetFileNameWithoutExtension(path), rows.Prepend(heading).Select(row => row.Cells).ToArray())];

    /// <summary>The rows that have a cell for each column.</summary>
    public IEnumerable<SourceRow> Rows() =>
        from row in rows
        where row.Cells.Length == heading.Cells.Length
        let sheet = heading.Cells[0] == SheetColumn ? row.Cells[0] : Path.GetFileNameWithoutExtension(path)
        select new SourceRow(path, row.Line, sheet, heading.Cells, row.Cells);

    public List<SourceError> Check()
    {
        List<SourceError> errors = [.. CheckShape()];
        // CheckColumn indexes every row by column, so it runs only once all rows are known to
        // match the heading's length.
        return errors.Count > 0 ? errors : [.. Enumerable.Range(0, heading.Cells.Length).SelectMany(CheckColumn)];
    }

    /// <summary>
    /// Blames the heading's first cell, so the heading must not be empty.
    /// </summary>
    public SourceError Error(string problem) => new(path, heading.Line, heading.Cells[0], problem);

    /// <summary>
    /// The reader's column count check is off, so uneven rows get through to be reported by
    /// CheckShape.
    /// </summary>
    private static List<Row> ReadRows(string path)
    {
        // Comments are blanked before parsing, so that a quote in one opens nothing and the line numbers stay true.
        string text = string.Join('\n', File.ReadLines(path).Select(line => line.StartsWith('#') ? "" : line));
        using SepReader reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, Trim = SepTrim.Outer, DisableColCountCheck = true })
            .FromText(text);
        List<Row> rows = [];
        int lineNumber = 1;
        foreach (SepReader.Row row in reader)
        {
            if (!row.Span.IsWhiteSpace())
            {
                rows.Add(new Row(lineNumber, row[..].ToStringsArray()));
            }

            lineNumber += 1 + row.Span.Count('\n');
        }

        return rows;
    }

    private static bool IsValue(string cell) =>
        VectorHelper.IsVector(cell) || QRTWriter.TableFieldWriter.CheckValueType("", [cell], false) != QRTValueType.type_string;

    private IEnumerable<SourceError> CheckShape()
    {
        string[] names = heading.Cells;
        if (names.Length == 0)
        {
            yield return new SourceError(path, 1, "1", "the row of column names is missing");
        }

        foreach ((string name, _) in names.CountBy(name => name).Where(name => name.Value > 1))
        {
            yield return new SourceError(path, heading.Line, name, "the name is used twice");
        }

        foreach (Row row in rows.Where(row => row.Cells.Length != names.Length))
        {
            // A short row is blamed on its first missing column, a long one on the last: with four
            // names, two cells give names[2] and six give names[3].
            string column = names[Math.Min(row.Cells.Length, names.Length - 1)];
            yield return new SourceError(path, row.Line, column, $"the row has {row.Cells.Length} cells, not {names.Length}");
        }
    }

    private IEnumerable<SourceError> CheckColumn(int column)
    {
        string[] filled = [.. rows.Select(row => row.Cells[column]).Where(cell => cell.Length > 0)];
        // One text cell makes the whole column text, and blanks are then allowed: 1, blank, 3 is
        // an error, but 1, blank, abc is not.
        bool holdsValues = filled.Length > 0 && filled.All(IsValue);
        foreach (Row row in rows)
        {
            string cell = row.Cells[column];
            if (holdsValues && cell.Length == 0)
            {
                yield return new SourceError(path, row.Line, heading.Cells[column], "an empty cell would turn the column into text");
            }
            else if (VectorHelper.IsVector(cell) && !VectorHelper.TryParseToVector4(cell, out _))
            {
                yield return new SourceError(path, row.Line, heading.Cells[column], "a vector has at most four components");
            }
        }
    }

    private sealed record Row(int Line, string[] Cells);
}
