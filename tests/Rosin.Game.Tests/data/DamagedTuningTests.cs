/*
 * Checks that loading the tuning table either succeeds or fails with an expected exception and
 * changes nothing. Damage.Survive hands damaged variants of good input to a callback, which tries
 * to load each one and compares the table's bytes after a failure. Any other exception type
 * escapes the catch and fails the test.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Rosin.Tests;

public sealed class DamagedTuningTests
{
    [Fact]
    public void Damaged_tuning_bytes_load_or_fail_as_invalid_data_and_leave_the_table_as_it_was()
    {
        var table = new HardValueTable { m_bIsLoadTable = true };
        byte[] good = table.GetBytesTable();

        Damage.Survive(good, bad =>
        {
            try
            {
                table.LoadBytesTable(bad);
            }
            catch (InvalidDataException)
            {
                Assert.Equal(good, table.GetBytesTable());
            }

            // Damage that still loads may have changed values, so the table is reset before the
            // next variant is compared with the good bytes.
            table.LoadBytesTable(good);
        });
    }

    [Fact]
    public void A_damaged_tuning_file_loads_or_fails_as_a_json_or_invalid_data_error_and_leaves_the_table_as_it_was()
    {
        byte[] good = File.ReadAllBytes(TableAssets.TuningFile);
        var table = new HardValueTable();
        table.LoadJsonTree(JToken.Parse(Encoding.UTF8.GetString(good)));
        // The reference is the table's own bytes, since the JSON text cannot be compared with
        // them.
        byte[] loaded = table.GetBytesTable();

        Damage.Survive(good, bad =>
        {
            try
            {
                // Decoding replaces invalid UTF-8 instead of throwing, so damaged bytes get as far
                // as the parser.
                table.LoadJsonTree(JToken.Parse(Encoding.UTF8.GetString(bad)));
            }
            catch (Exception failure) when (failure is JsonException or InvalidDataException)
            {
                Assert.Equal(loaded, table.GetBytesTable());
            }

            table.LoadBytesTable(loaded);
        });
    }

    [Theory]
    [InlineData("""{ "i_MaxInning": "nine" }""")]
    [InlineData("""{ "i_MaxInning": 1e30 }""")]
    [InlineData("""{ "l_CollDescreaseGap": [[1, "x", 2]] }""")]
    [InlineData("""{ "b_IsTrailEffect": "maybe" }""")]
    public void A_value_of_the_wrong_kind_fails_the_file_and_names_its_key(string values)
    {
        var table = new HardValueTable();

        var failure = Assert.Throws<InvalidDataException>(() => table.LoadJsonTree(JToken.Parse($$"""{ "HardValue": [{{values}}] }""")));

        // Each row holds exactly one key, which Single relies on to find the name that the message
        // must contain.
        Assert.Contains(JObject.Parse(values).Properties().Single().Name, failure.Message);
        Assert.False(table.IsLoadTable());
    }
}
