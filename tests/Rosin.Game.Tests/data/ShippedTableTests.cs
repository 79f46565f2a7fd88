/*
 * Checks the game's shipped CSV tables twice over: as the booted game loaded them, and as source
 * files on disk. The first test wants no faults from either side. The second copies the sources,
 * breaks one value in the copy and expects the checker to name the file, row and column or the
 * missing key.
 */
using Rosin.Dev;

namespace Rosin.Tests;

public sealed class ShippedTableTests
{
    [IsolatedFact]
    public void All_thirty_tables_load_without_a_warning_and_every_reference_resolves()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        Assert.Empty(TableLoadCheck.FindFaults());
        // An empty fault list does not say how many tables were loaded, so the count is pinned
        // too.
        Assert.Equal(30, Single.TableData.Tables.Values.Count(table => table.IsLoadTable()));
        Assert.Empty(new TableSourceCheck(TableSourceCheck.ShippedFolder).FindFaults());
    }

    [IsolatedTheory]
    [InlineData("PlayerCard.csv", ",Pitcher,Normal,", ",Pticher,Normal,", "PlayerCard.csv(3): column GroupPosition: \"Pticher\"")]
    [InlineData("League.csv", ",200", ",2OO", "League.csv(3): column CutLine: \"2OO\"")]
    [InlineData("League.csv", "League_Rookie", "League_Rooky", "League.csv(3): column League: \"League_Rooky\" is not a text key")]
    [InlineData("DummyPlayerInfo.csv", "101,10", "101,99", "DummyPlayerInfo.csv(2): column CardUID")]
    [InlineData("DummyPlayerInfo.csv", "102,", "101,", "DummyPlayerInfo.csv(3): column PlayerSeq: 101 is already")]
    [InlineData("ClientPitching.csv", "Fork_Left", "Frok_Left", "ClientPitching: there is no row for Fork_Left")]
    [InlineData("ClientResources/Stadiums.csv", "Windows_Day", "Widows_Day", "Stadiums.csv(4): column Path")]
    public void A_broken_source_is_named_with_its_place(string file, string sound, string broken, string fault)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        TableLoadCheck.FindFaults();
        string copy = CopyOfSources();
        string path = Path.Combine(copy, file);
        // Replace changes each occurrence. Turning "102," into "101," gives two rows PlayerSeq
        // 101, which is reported at row 3. A text that no longer occurs leaves the copy sound, and
        // the assertion fails.
        File.WriteAllText(path, File.ReadAllText(path).Replace(sound, broken, StringComparison.Ordinal));

        Assert.Contains(new TableSourceCheck(copy).FindFaults(), line => line.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Needs a running host for PersistentFolder. Subfolders are kept because cases name files such
    /// as ClientResources/Stadiums.csv, and File.Copy throws if the target already exists.
    /// </summary>
    private static string CopyOfSources()
    {
        string copy = Path.Combine(App.PersistentFolder, "tables");
        foreach (string file in Directory.EnumerateFiles(TableSourceCheck.ShippedFolder, "*.csv", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(TableSourceCheck.ShippedFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
