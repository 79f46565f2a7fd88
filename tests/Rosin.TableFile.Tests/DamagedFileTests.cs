/*
 * Feeds damaged table files to the reader and demands that it either succeeds or fails with an
 * expected exception, without allocating far more than the file warrants. One test harms good
 * files at random through Damage.Survive; the others overwrite chosen header bytes. ReadEverything
 * drives both ways out of a file, the text view and the records.
 */
using Rosin.Testing;

namespace Rosin.TableFile.Tests;

public sealed class DamagedFileTests
{
    /// <summary>
    /// 64 MiB for one reading, so a corrupt count that is trusted as an array size shows up as a
    /// failure.
    /// </summary>
    private const long ReadingAllowance = 64 << 20;

    public static TheoryData<string, bool> Files => new()
    {
        { "pitchers", false },
        { "pitchers", true },
        { "numbers", false },
        { "numbers", true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_table_file_reads_or_fails_as_invalid_data_without_a_huge_allocation(string name, bool byStream)
    {
        // The second file has 400 rows with 300 different numbers, three dates and two points, so
        // values repeat in every column.
        byte[] good = name == "pitchers"
            ? Sheets.File(Sheets.Pitchers, Sheets.Pitchers)
            : Sheets.File(["Value|Stamp|Spot", .. Enumerable.Range(0, 400).Select(row => $"{row % 300}|2024-03-0{1 + (row % 3)}|{row % 2},1")]);

        Damage.Survive(good, bad =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                if (name == "pitchers")
                {
                    ReadEverything<Pitcher>(bad, byStream);
                }
                else
                {
                    ReadEverything<Row>(bad, byStream);
                }
            }
            catch (Exception failure) when (failure is InvalidDataException or FormatException)
            {
            }

            // This runs after a refused file as well, since a huge buffer may be allocated before
            // the error is noticed.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, ReadingAllowance);
        });
    }

    /// <summary>
    /// Offset 0 holds the header's length and offset 8 the count of sheets, each a four-byte
    /// integer.
    /// </summary>
    [Theory]
    [InlineData(0, 0x7FFF_FFF0)]
    [InlineData(0, -8)]
    [InlineData(8, int.MaxValue)]
    public void A_length_or_count_far_past_the_end_of_the_file_is_invalid_data(int at, int value)
    {
        byte[] bad = Sheets.File(Sheets.Pitchers);
        BitConverter.GetBytes(value).CopyTo(bad, at);

        Assert.Throws<InvalidDataException>(() => ReadEverything<Pitcher>(bad, byStream: true));
    }

    /// <summary>
    /// The five bytes are a length written seven bits at a time, lowest first: four groups of seven
    /// ones and a last group of four make 32 ones, which is -1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sheet_name_of_negative_length_is_invalid_data(bool byStream)
    {
        // The first sheet's name follows the header's length, the codec and the count of sheets.
        byte[] bad = Sheets.File(Sheets.Pitchers);
        ((byte[])[0xFF, 0xFF, 0xFF, 0xFF, 0x0F]).CopyTo(bad, 12);

        Assert.Throws<InvalidDataException>(() => ReadEverything<Pitcher>(bad, byStream));
    }

    private static void ReadEverything<T>(byte[] file, bool byStream)
    {
        using QRTReader reader = Sheets.Open<T>(file, byStream);
        foreach (QRTTable sheet in reader.Tables)
        {
            sheet.LoadDataTable();
        }

        // Parallel loading would allocate on other threads, where the per-thread counter used
        // above does not see it.
        reader.Deserialize(use_parallel: false);
    }

    [QRTSerialize]
    public sealed class Row
    {
        public int Value;
        public DateTime Stamp;
        public Vector2 Spot;
    }
}
