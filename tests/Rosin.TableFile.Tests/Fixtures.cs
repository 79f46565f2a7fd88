/*
 * Holds the records that the table tests bind to and the helpers that build and read files in
 * memory. Sheets.File turns bar-separated rows into bytes through QRTWriter; Open puts a reader on
 * those bytes, and Read and Column go on to return records or single values. Headers in the rows
 * must match the field names or their QRTValue names.
 */
namespace Rosin.TableFile.Tests;

public enum Hand
{
    None,
    Left,
    Right,
}

[QRTEnum(Invalid)]
public enum Grade
{
    Invalid,
    Silver,
    Gold,
}

/// <summary>
/// A record of one field, for sheets whose tested column is headed Value.
/// </summary>
[QRTSerialize]
public sealed class Cell<T>
{
    public T Value = default!;
}

[QRTSerialize]
public sealed class Pitcher
{
    [QRTValue("Surname")]
    public string Name = "";

    public Hand Hand;

    [QRTListCheckValue(CheckValue = 0, Count = 3)]
    public List<int> Skills = [];

    /// <summary>
    /// No column is called Prizes: each item is built from the columns sharing a number, such as
    /// Grade_1 with Amount_1.
    /// </summary>
    public List<Prize> Prizes = [];

    [QRTIgnore]
    public int Wins;

    public override string ToString() => $"{Name} {Hand} [{string.Join(' ', Skills)}] [{string.Join(' ', Prizes)}]";

    public sealed class Prize
    {
        public Grade Grade;
        public int Amount;

        public override string ToString() => $"{Grade}x{Amount}";
    }
}

/// <summary>Builds table files from rows whose cells are separated by bars.</summary>
internal static class Sheets
{
    /// <summary>
    /// The columns stand in another order than the fields and one matches no field, so binding has
    /// to go by name.
    /// </summary>
    public static readonly string[] Pitchers =
    [
        "Hand|Surname|Skills_1|Skills_2|Skills_3|Grade_1|Amount_1|Grade_2|Amount_2|Unused",
        "Left|Okafor|5|0|9|Gold|1|Silver|20|x",
        "Right|Lindqvist|7|8|9|Silver|3|Gold|2|y",
    ];

    public static string[][] Cells(params string[] rows) => [.. rows.Select(row => row.Split('|'))];

    public static byte[] File(params string[][] sheets)
    {
        var writer = new QRTWriter(use_description: false);
        foreach ((int index, string[] rows) in sheets.Index())
        {
            writer.AddTable($"S{index}", Cells(rows), use_double: true);
        }

        using var bytes = new MemoryStream();
        writer.Save(bytes);
        return bytes.ToArray();
    }

    public static QRTReader Open<T>(byte[] file, bool byStream = false, IFactory? factory = null)
    {
        // The resolver ignores the name it is asked for and answers T, so a file read this way can
        // hold only one record type.
        factory ??= new FactoryAot(_ => typeof(T));
        return byStream ? new QRTReader("file", factory, new MemoryStream(file)) : new QRTReader("file", factory, file);
    }

    /// <summary>
    /// byStream also switches on parallel loading, so the two settings are tested together and not
    /// apart.
    /// </summary>
    public static T[] Read<T>(byte[] file, bool byStream = false, IFactory? factory = null)
    {
        using QRTReader reader = Open<T>(file, byStream, factory);
        reader.Deserialize(use_parallel: byStream);
        return [.. reader.Tables.SelectMany(sheet => sheet.GetValues<T>())];
    }

    public static T[] Column<T>(params string[] cells) => [.. Read<Cell<T>>(File(["Value", .. cells])).Select(row => row.Value)];
}
