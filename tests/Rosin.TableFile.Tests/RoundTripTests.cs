/*
 * Writes sheets and reads them back to check the file format: the type chosen for a column, how
 * repeated values are indexed, the exact bytes, and what the writer refuses. Check carries the
 * type tests, comparing the stored type first and then the values read from an array and from a
 * stream. The remaining tests cover culture, the text view and saving to disk.
 */
using System.Globalization;
using static Rosin.TableFile.QRTValueType;

namespace Rosin.TableFile.Tests;

public sealed class RoundTripTests
{
    /// <summary>
    /// The writer picks a type from all cells of a column, so the samples sit at the edges: 127
    /// still fits type_byte_half, 128 needs type_byte, and adding a negative number gives
    /// type_sbyte. The half types hold no negative numbers, which is why they can be read into
    /// signed or, for type_int_half, float fields.
    /// </summary>
    [Fact]
    public void Every_value_type_comes_back_as_it_was_written()
    {
        Check(type_bool, ["true", "FALSE"], [true, false]);
        Check<sbyte>(type_sbyte, ["-128", "127"], [-128, 127]);
        Check<byte>(type_byte, ["0", "128"], [0, 128]);
        Check<sbyte>(type_byte_half, ["0", "127"], [0, 127]);
        Check<short>(type_short, ["-1", "200"], [-1, 200]);
        Check<ushort>(type_ushort, ["0", "40000"], [0, 40000]);
        Check<ushort>(type_short_half, ["0", "32767"], [0, 32767]);
        Check(type_int, ["-5", "40000"], [-5, 40000]);
        Check<uint>(type_uint, ["0", "2147483648"], [0, 2147483648]);
        Check(type_int_half, ["0", "65536"], [0f, 65536f]);
        Check<long>(type_long, ["-1", "2147483648"], [-1, 2147483648]);
        Check(type_float, ["1.5", "2.25", "3.14"], [1.5f, 2.25f, 3.14f]);
        Check(type_double, ["0.1", "0.123456789"], [0.1, 0.123456789]);
        Check(type_string, ["", "7", "투수"], ["", "7", "투수"]);
        Check<DateTime>(type_datetime, ["2024-03-01", "2024-03-02 18:30"], [new(2024, 3, 1), new(2024, 3, 2, 18, 30, 0)]);
        Check<Vector2>(type_vector2, ["1,2", "0.5, -1"], [new(1, 2), new(0.5f, -1)]);
        // The widest cell decides the type, and the shorter one is filled up with 0: "1,2" becomes
        // (1, 2, 0).
        Check<Vector3>(type_vector3, ["1,2", "3,4,5"], [new(1, 2, 0), new(3, 4, 5)]);
        Check<Vector4>(type_vector4, ["1,2,3,4"], [new(1, 2, 3, 4)]);
    }

    /// <summary>
    /// Four different values in ten rows are indexed, five are not. 300 values are too many for a
    /// one-byte index, so Index2 is used. 40001 values go past 32767, so a two-byte index read as
    /// signed would fail there.
    /// </summary>
    [Theory]
    [InlineData(10, 1, QRTIndexType.Single)]
    [InlineData(10, 4, QRTIndexType.Index)]
    [InlineData(10, 5, QRTIndexType.None)]
    [InlineData(1000, 300, QRTIndexType.Index2)]
    [InlineData(90000, 40001, QRTIndexType.Index2)]
    public void Every_index_type_gives_each_row_its_value(int rows, int distinct, QRTIndexType expected)
    {
        int[] numbers = [.. Enumerable.Range(0, rows).Select(row => 100000 + row % distinct)];
        // Value stands between two other columns, so an error in its offset or length would show.
        byte[] file = Sheets.File(["Before|Value|After", .. numbers.Select(number => $"a|{number}|1")]);

        Assert.Equal(expected, Sheets.Open<Cell<int>>(file).Tables[0].Fields[1].IndexType);
        Assert.Equal(numbers, Sheets.Read<Cell<int>>(file).Select(row => row.Value));
        Assert.Equal(numbers, Sheets.Read<Cell<int>>(file, byStream: true).Select(row => row.Value));
    }

    /// <summary>
    /// The lengths add up as follows. The header's 28 bytes are 8 for version and sheet count plus
    /// 20 for the sheet's entry. The 48 are three column entries of 16 each, and the 20 of data are
    /// 6 for A, 4 for B and 10 for C.
    /// </summary>
    [Fact]
    public void A_small_file_has_the_bytes_worked_out_by_hand()
    {
        byte[] expected =
        [
            28, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, // header length, version, sheets
            2, (byte)'S', (byte)'0', 3, 6, 0, 0, 0, 48, 0, 0, 0, 20, 0, 0, 0, 0, 0, 0, 0, // name, columns, rows, lengths, offset
            1, (byte)'A', 1, (byte)'A', 3, 0, 0, 0, 0, 0, 0, 0, 6, 0, 0, 0, // half bytes, plain
            1, (byte)'B', 1, (byte)'B', 11, 1, 1, 0, 4, 0, 0, 0, 0, 0, 0, 0, // a single float
            1, (byte)'C', 1, (byte)'C', 4, 2, 2, 0, 4, 0, 0, 0, 6, 0, 0, 0, // shorts, indexed
            1, 2, 3, 4, 5, 6,
            0, 0, 0xC0, 0x3F,
            0x2C, 0x01, 0xFF, 0xFF, 0, 1, 1, 0, 0, 0,
        ];

        // Column C keeps its two different values as shorts, 300 as 2C 01 and -1 as FF FF, then
        // one index byte per row: 0, 1, 1, 0, 0, 0.
        Assert.Equal(expected, Sheets.File(["A|B|C", "1|1.5|300", "2|1.5|-1", "3|1.5|-1", "4|1.5|300", "5|1.5|300", "6|1.5|300"]));
    }

    [Fact]
    public void A_decimal_comma_on_the_machine_changes_nothing()
    {
        string[] sheet = ["Value|Spot|Day", "1.5|0.5,2|2024-03-01", "2.25|1,3.5|2024-12-11"];
        byte[] expected = Sheets.File(sheet);
        CultureInfo before = CultureInfo.CurrentCulture;
        // With a comma as decimal sign and a dot for groups, any parsing or formatting that
        // followed the machine's culture would misread 1.5 or print it as 1,5.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            Assert.Equal(expected, Sheets.File(sheet));
            // Stored floats read into a string field must be formatted with a dot too.
            Assert.Equal(["1.5", "2.25"], Sheets.Read<Cell<string>>(expected).Select(row => row.Value));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The text view leaves out the header and puts a number counted from 1 before each row. Both
    /// Runs cells are equal, so a value stored once must still be shown in each row.
    /// </summary>
    [Fact]
    public void The_text_view_numbers_its_rows()
    {
        QRTTable sheet = Sheets.Open<Cell<int>>(Sheets.File(["Name|Runs", "Okafor|300", "Lindqvist|300"])).Tables[0];

        Assert.Equal(Sheets.Cells("1|Okafor|300", "2|Lindqvist|300"), sheet.LoadDataTable());
    }

    /// <summary>
    /// The column count is a single byte, so 256 columns do not fit. A row shorter than its header
    /// and a cell of five components are refused as well.
    /// </summary>
    [Fact]
    public void A_sheet_that_the_format_cannot_hold_is_refused_and_not_added()
    {
        var writer = new QRTWriter(use_description: false);
        string[] names = [.. Enumerable.Range(0, 256).Select(column => $"C{column}")];

        Assert.Throws<InvalidDataException>(() => writer.AddTable("Wide", [names, names], false));
        Assert.Throws<InvalidDataException>(() => writer.AddTable("Ragged", Sheets.Cells("A|B", "1"), false));
        Assert.Throws<InvalidDataException>(() => writer.AddTable("Long", Sheets.Cells("A", "1,2,3,4,5"), false));
        writer.Save(Stream.Null);
        // The 12 bytes are the header's length, the version and a sheet count of 0, so none of the
        // refused sheets left a trace.
        Assert.Equal("filesize : 12, fileHeader : 8\r\ntables : 0\r\n", writer.Info);
    }

    [Fact]
    public void A_save_to_disk_replaces_the_file_and_one_that_fails_leaves_nothing_half_written()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("rosin-");
        try
        {
            var writer = new QRTWriter(use_description: false);
            writer.AddTable("S0", Sheets.Cells("Value", "Okafor"), false);
            string file = Path.Combine(folder.FullName, "table.bytes");
            File.WriteAllText(file, "old");

            writer.Save(file);
            Assert.Equal(["Okafor"], Sheets.Read<Cell<string>>(File.ReadAllBytes(file)).Select(row => row.Value));

            // A folder where the file should go stops the final move.
            string blocked = Path.Combine(folder.FullName, "blocked.bytes");
            Directory.CreateDirectory(blocked);
            Assert.ThrowsAny<IOException>(() => writer.Save(blocked));
            // A temporary file left behind by the failed save would appear here as a third entry.
            Assert.Equal(["blocked.bytes", "table.bytes"], folder.EnumerateFileSystemInfos().Select(entry => entry.Name).Order());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The cells must lead the writer to exactly this type; checking it first keeps a wider type
    /// that happens to give equal values from passing.
    /// </summary>
    private static void Check<T>(QRTValueType type, string[] cells, T[] expected)
    {
        byte[] file = Sheets.File(["Value", .. cells]);

        Assert.Equal(type, Sheets.Open<Cell<T>>(file).Tables[0].Fields[0].FieldType);
        Assert.Equal(expected, Sheets.Read<Cell<T>>(file).Select(row => row.Value));
        Assert.Equal(expected, Sheets.Read<Cell<T>>(file, byStream: true).Select(row => row.Value));
    }
}
