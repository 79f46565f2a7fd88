namespace Rosin.TableCompiler;

/// <summary>One row of a table's source, and where it stands.</summary>
public sealed record SourceRow(string File, int Line, string Sheet, string[] Columns, string[] Cells)
{
    /// <summary>The cell of a column; empty where the file has no such column.</summary>
    public string this[string column] => Cells.ElementAtOrDefault(Array.IndexOf(Columns, column)) ?? "";

    public string Fault(string column, string problem) => $"{File}({Line}): column {column}: {problem}";
}
