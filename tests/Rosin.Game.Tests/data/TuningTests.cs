/*
 * Tests the tuning table in its two stored forms, JSON and bytes. A table read from JSON is
 * written to bytes and loaded into another table, whose values are then compared. The last test
 * does the same comparison between the shipped JSON file and the values a booted game holds.
 */
using Newtonsoft.Json.Linq;

namespace Rosin.Tests;

public sealed class TuningTests
{
    [Fact]
    public void The_defaults_fill_the_binary_form_exactly() =>
        Assert.Equal(3617, new HardValueTable { m_bIsLoadTable = true }.GetBytesTable().Length);

    [Fact]
    public void Values_go_from_json_to_bytes_and_back_and_a_missing_key_is_zero()
    {
        var fromJson = new HardValueTable();
        // An empty HardValue array has no record to read, so the load reports false.
        Assert.False(fromJson.LoadJsonTree(JToken.Parse("""{ "HardValue": [] }""")));
        Assert.True(fromJson.LoadJsonTree(JToken.Parse("""
            { "HardValue": [{ "i_MaxInning": 3, "b_IsTrailEffect": true, "v_StrikeCenter": [0, 0.8, 0],
              "l_CollDescreaseGap": [[2, 10, 2], [5, 99, 1]], "l_PitchPosAI": [[1, 2], [], [0.5]], "f_Epsilon": 0.25 }] }
            """)));

        var table = new HardValueTable();
        // The list is taken before loading and read afterwards: loading must refill this same
        // list, or holders of the reference would keep old values.
        List<Vector3> heldElsewhere = table.l_CollDescreaseGap;
        table.LoadBytesTable(fromJson.GetBytesTable());

        Assert.Equal((3, true, 0.8f, 0.25f), (table.i_MaxInning, table.b_IsTrailEffect, table.v_StrikeCenter.Y, table.f_Epsilon));
        Assert.Equal([[1, 2], [], [0.5f]], table.l_PitchPosAI);
        Assert.Equal(99, heldElsewhere[1].Y);
        // Each entry is a from, a to and a result. 7 lies in both 2-10 and 5-99 and takes the
        // first entry's 2; 11 fits only the second and gives 1; 1 and 100 fit neither and give 0.
        Assert.Equal([0, 2, 1, 0], new[] { 1, 7, 11, 100 }.Select(bounces => table.GetBallBoundDescreaseGap(bounces).Z));
        // Neither key is in the JSON: f_Mass reads 0, while the run speed still comes back as 7.5.
        Assert.Equal((0f, 7.5f), (table.f_Mass, table.f_RUN_TodatAllStarMaxRunSpeed));
    }

    [IsolatedFact]
    public void The_shipped_file_has_every_key_and_a_match_reads_the_same_values()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        var file = JToken.Parse(File.ReadAllText(TableAssets.TuningFile));
        var fromJson = new HardValueTable();
        fromJson.LoadJsonTree(file);

        Assert.True(Single.HardValue.LoadBytes(fromJson.m_strFileName));

        // Both sides are sorted, so only the set of names counts: a key missing from the file
        // fails, and so does an extra one.
        Assert.Equal(
            HardValueTable.StoredNames.Distinct().Order(),
            file["HardValue"]![0]!.Children<JProperty>().Select(value => value.Name).Order());
        Assert.All(
            typeof(HardValueTable).GetFields(),
            field => Assert.Equal(field.GetValue(fromJson), field.GetValue(Single.HardValue)));
    }
}
