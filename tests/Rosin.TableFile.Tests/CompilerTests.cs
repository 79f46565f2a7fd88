/*
 * Writes CSV sources into a temporary folder, compiles that folder in place and checks either the
 * resulting .qrt file or the reported error. xUnit makes a new instance for each case, so each
 * gets its own folder, which Dispose deletes.
 */
using Rosin.TableCompiler;

namespace Rosin.TableFile.Tests;

public sealed class CompilerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Sheets_come_from_a_sheet_column_or_from_the_files_of_a_folder()
    {
        // The open quote in the comment line must not swallow the lines after it. Left appears
        // twice with Right between, yet its rows are gathered into one sheet, giving Z values 3,
        // 9, 6.
        Write("Spots/A.csv", "# Metres, \"from home\nSheet,Value\nLeft,\"1,2,3\"\n\nRight, \"4,5,6\"\nLeft,\"7,8,9\"\n");
        // Without a Sheet column the file's own name, Back, becomes the sheet name.
        Write("Spots/Back.csv", "Value\n\"0,0,90\"\n");

        Assert.Empty(Compiler.CompileAll(folder, folder));

        string file = Path.Combine(folder, "Spots.qrt");
        Assert.Equal([3, 9, 6, 90], QRTConverter.Deserialize<Cell<Vector3>>(file).Select(row => row.Value.Z));
        using var reader = new QRTReader(file, null, stream: null);
        Assert.Equal(["Left", "Right", "Back"], reader.Tables.Select(sheet => sheet.Name));
    }

    [Theory]
    [InlineData("Name,Runs\n# bench\nOkafor,3\nReyes,", 4, "Runs")]
    [InlineData("Name,Runs\nOkafor", 2, "Runs")]
    [InlineData("Name,Spot\nOkafor,\"1,2,3,4,5\"", 2, "Spot")]
    [InlineData("Name,Name\nOkafor,Reyes", 1, "Name")]
    public void A_faulty_source_is_named_by_line_and_column_and_not_compiled(string source, int line, string column)
    {
        Write("Club.csv", source);

        SourceError error = Assert.Single(Compiler.CompileAll(folder, folder));

        Assert.Equal(("Club.csv", line, column), (Path.GetFileName(error.File), error.Line, error.Column));
        Assert.Empty(Directory.GetFiles(folder, "*.qrt"));
    }

    private void Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
