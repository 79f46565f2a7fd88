/*
 * Tests lookups on small tables built in memory and on the registry that hands tables out by
 * class. The first two tests fill m_Data by hand, so no host or shipped file is needed. The last
 * two initialise registries and check that the generic GetTable agrees with the Tables dictionary.
 */
using StaticData;

namespace Rosin.Tests;

public sealed class TableLookupTests
{
    [Theory]
    [InlineData(5, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(5000, 3)]
    public void A_score_belongs_to_the_highest_league_it_reaches_or_else_the_lowest(int score, int league)
    {
        var table = new LeagueInfoTable
        {
            m_Data = [.. new[] { 10, 100, 300 }.Select((cutLine, index) => new sd_LeagueInfo { LeagueIDN = index + 1, CutLine = cutLine })],
        };

        Assert.Equal(league, table.Get_LeagueTier(score));
    }

    [Fact]
    public void The_season_pass_shows_the_next_step_between_its_neighbours()
    {
        var table = new SeasonPassTable
        {
            m_Data = [.. Enumerable.Range(1, 3).Select(id => new sd_SeasonPass { IDN = id, SeasonLP = id * 100 })],
        };

        // Steps lie at 100, 200 and 300, and the middle place holds the first step above the
        // score. At 150 that is step 2; at 300 none is left, so only the previous step 3 remains.
        Assert.Equal([null, 1, 2], table.Get_SeasonPass3List(0).Select(step => step?.IDN));
        Assert.Equal([1, 2, 3], table.Get_SeasonPass3List(150).Select(step => step?.IDN));
        Assert.Equal([3, null, null], table.Get_SeasonPass3List(300).Select(step => step?.IDN));
    }

    [Fact]
    public void A_table_asked_for_again_comes_from_the_registry_as_it_stands_now()
    {
        VLTableData first = new(), second = new();
        first.OnInitialize();
        second.OnInitialize();
        VLBodyTypeTable before = first.GetTable<VLBodyTypeTable>();
        Assert.Same(before, first.GetTable<VLBodyTypeTable>());
        // Asking a second registry in between shows that an answer remembered for one instance is
        // not given out by another.
        Assert.NotSame(before, second.GetTable<VLBodyTypeTable>());
        Assert.Same(before, first.GetTable<VLBodyTypeTable>());

        first.OnInitialize();
        Assert.NotSame(before, first.GetTable<VLBodyTypeTable>());
        Assert.Same(first.Tables[typeof(VLBodyTypeTable)], first.GetTable<VLBodyTypeTable>());

        first.OnFinalize();
        Assert.Null(first.GetTable(typeof(VLBodyTypeTable)));
        Assert.Null(first.GetTable<VLBodyTypeTable>());
    }

    [Fact]
    public void Every_table_is_found_under_its_own_class_however_many_are_asked_for()
    {
        VLTableData registry = new();
        registry.OnInitialize();
        // The empty parameter list picks the generic overload; by name alone the lookup would be
        // ambiguous with GetTable(Type).
        System.Reflection.MethodInfo generic = typeof(VLTableData).GetMethod(nameof(VLTableData.GetTable), Type.EmptyTypes)!;
        // The second pass asks again after each class has been asked for once, so remembered
        // answers are checked as well.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach ((Type type, VLBaseTable table) in registry.Tables)
            {
                Assert.Same(table, generic.MakeGenericMethod(type).Invoke(registry, null));
            }
        }
    }
}
