using Rosin.TableFile;

namespace Rosin.TableCompiler;

/// <summary>
/// Compiles a folder of table sources. Name.csv becomes Name.qrt; so does a folder Name, for a table whose sheets differ in their
/// columns, with its CSV files in order of name.
/// </summary>
public static class Compiler
{
    /// <summary>Writes every sound table, and returns what is wrong with the others.</summary>
    public static List<SourceError> CompileAll(string sourceFolder, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        return [.. FilesByTable(sourceFolder).SelectMany(table => Compile(table, Path.Combine(outputFolder, table.Key + ".qrt")))];
    }

    /// <summary>The rows of each table as they stand in the sources, with their places.</summary>
    public static ILookup<string, SourceRow> ReadAll(string sourceFolder) => FilesByTable(sourceFolder)
        .SelectMany(table => table.SelectMany(path => new SourceFile(path).Rows()), (table, row) => (Table: table.Key, Row: row))
        .ToLookup(entry => entry.Table, entry => entry.Row);

    private static IEnumerable<IGrouping<string, string>> FilesByTable(string sourceFolder) =>
        Directory.EnumerateFiles(sourceFolder, "*.csv", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .GroupBy(file => TableOf(Path.GetRelativePath(sourceFolder, file)));

    private static string TableOf(string relativePath) =>
        Path.GetFileNameWithoutExtension(relativePath.Split(Path.DirectorySeparatorChar)[0]);

    private static List<SourceError> Compile(IEnumerable<string> paths, string output)
    {
        SourceFile[] files = [.. paths.Select(path => new SourceFile(path))];
        List<SourceError> errors = [.. files.SelectMany(file => file.Check())];
        if (errors.Count > 0)
        {
            return errors;
        }

        var writer = new QRTWriter(use_description: false);
        HashSet<string> names = [];
        foreach (SourceFile file in files)
        {
            foreach ((string name, string[][] cells) in file.Sheets())
            {
                if (!names.Add(name))
                {
                    return [file.Error($"another file of this table has a sheet named {name}")];
                }

                try
                {
                    writer.AddTable(name, cells, use_double: false);
                }
                catch (InvalidDataException refusal)
                {
                    return [file.Error(refusal.Message)];
                }
            }
        }

        writer.Save(output);
        return [];
    }
}
