/*
 * Pins down the save format, the rules for when a save is kept or discarded, and how values are
 * read back. The tests follow one path: VLGameSave.Start chooses the mode and game number, Save
 * stores values under keys, and Flush writes the slot's file. ReadFile then decodes that file
 * without going through Start, so the stored version and key can be checked directly. VLGameSave
 * is static, so its state carries over from call to call within a test.
 */
using vl.protocol.client_save;

namespace Rosin.Tests;

public sealed class GameSaveTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoggedLines logged = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the content is
    /// booted.
    /// </summary>
    public GameSaveTests()
    {
        GameContent.Boot();
    }

    public void Dispose()
    {
        logged.Dispose();
        host.Dispose();
    }

    [IsolatedFact]
    public void Values_and_the_outer_record_have_their_stated_bytes()
    {
        VLGameSave.Start(eGameMode.SeasonPlay, 1);
        VLGameSave.Save(12, "int", false);
        VLGameSave.Save("12", "text", false);
        VLGameSave.Save(true, "flag", false);
        VLGameSave.Flush();
        var values = new vl.protocol.client_save.Dictionary();
        ClientSave file = ReadFile("season");
        // The record nests two layers: SValue is Base64 text of a second serialised record, which
        // holds the dictionary of values.
        Assert.True(VLGameSave.Deserialize(Convert.FromBase64String(file.SValue!), values));

        // 12 is stored as four bytes, lowest first (0C 00 00 00), which gives "DAAAAA==" in
        // Base64. A text has a four-byte length in front, and a flag is a single byte.
        Assert.Equal("DAAAAA==", values.MDic!["int"]);
        Assert.Equal(Convert.ToBase64String([2, 0, 0, 0, 0x31, 0x32]), values.MDic["text"]);
        Assert.Equal("AQ==", values.MDic["flag"]);
        // In the outer record numbers have their highest byte first, unlike in the values: the key
        // length 8 is 0, 0, 0, 8 and the version 2 is 0, 0, 0, 2. SValue is not set and takes up
        // no bytes.
        Assert.Equal(
            [0x0B, 0, 1, 0, 0, 0, 8, .. "season-3"u8, 0x08, 0, 2, 0, 0, 0, 2, 0],
            VLGameSave.Serialize(new ClientSave { SKey = "season-3", IVersion = 2 }));
    }

    [IsolatedFact]
    public void The_saves_own_test_reads_back_a_value_of_each_type_and_the_kept_copy_measures_smaller_packed()
    {
        var test = new SceneObject("Save test").Add<VLGameSaveTest>();
        host.RunFrames(1);
        Assert.True(test.IsAllRead);

        VLGameSave.Start(eGameMode.SeasonPlay, 5);
        // 2000 equal letters pack very well, so the packed size can be required to be at most a
        // quarter of the plain one.
        VLGameSave.Save(new string('a', 2000), "text", false);
        VLGameSave.Flush();
        VLGameSaveServer.SendToRealServer(null);
        (int before, int after) = VLGameSaveServer.LastSizes!.Value;
        Assert.Equal(VLGameSave.Serialize(VLGameSaveServer.m_Save!)!.Length, before);
        Assert.InRange(after, 1, before / 4);
    }

    [IsolatedFact]
    public void Another_game_of_the_same_family_discards_the_save_and_starts_at_version_0()
    {
        VLGameSave.Start(eGameMode.SeasonPlay, 11);
        VLGameSave.Save(3, "m_iOutCount", true);
        // The version counts flushes: a new save starts at 0, so two flushes give 2.
        VLGameSave.Flush();
        VLGameSave.Flush();
        Assert.Equal(2, ReadFile("season").IVersion);
        Assert.True(VLGameSave.ExistRecordData(eGameMode.SeasonPlay, 11));
        Assert.False(VLGameSave.ExistRecordData(eGameMode.SeasonPlay, 12));

        // Game 12 uses the same season slot as game 11, so starting it removes the file at once,
        // before anything is flushed. Reading a key then gives an empty list.
        VLGameSave.Start(eGameMode.SeasonPlay, 12);

        Assert.False(VLKeyValueFile.ExistsKey(VLGameSave.MakePath(eGameMode.SeasonPlay)));
        Assert.Equal([], VLGameSave.LoadInt("m_iOutCount")!);
        VLGameSave.Flush();
        Assert.Equal(("season-12", 1), (ReadFile("season").SKey!, ReadFile("season").IVersion!.Value));
    }

    [IsolatedFact]
    public void Season_and_legend_saves_live_side_by_side_and_the_super_league_uses_the_test_slot()
    {
        // The values are written under the hitter-only and pitcher-only modes and read back below
        // under the plain ones, which works only if a family shares one slot. Different out counts
        // show that the two families do not overwrite each other.
        foreach ((eGameMode mode, int outs) in new[] { (eGameMode.SeasonOnlyHitter, 1), (eGameMode.TeamOfLegendOnlyPitcher, 2) })
        {
            VLGameSave.Start(mode, 0);
            VLGameSave.Save(outs, "m_iOutCount", false);
            VLGameSave.Flush();
        }

        VLGameSave.Start(eGameMode.SeasonPlay, 0);
        Assert.Equal([1], VLGameSave.LoadInt("m_iOutCount")!);
        VLGameSave.Start(eGameMode.TeamOfLegend, 0);
        Assert.Equal([2], VLGameSave.LoadInt("m_iOutCount")!);
        Assert.Equal("Dazod432/Zozev691/InGameLoading/test", VLGameSave.MakePath(eGameMode.SuperLeague_Final_All));
        Assert.Equal("winning-4", VLGameSave.MakeSaveKey(eGameMode.WinningStreakOnlyHitter, 4));
    }

    [IsolatedFact]
    public void A_value_read_as_the_wrong_type_or_a_missing_key_reads_as_nothing()
    {
        VLGameSave.Start(eGameMode.SeasonPlay, 0);
        VLGameSave.Save(3, "outs", false);
        // A second save under the same key replaces the first, so the list read back holds only 5.
        VLGameSave.Save(5, "outs", false);
        VLGameSave.Save(true, "flag", false);

        Assert.Equal([5], VLGameSave.LoadInt("outs")!);
        Assert.Equal([], VLGameSave.LoadFloat("absent")!);
        // The two failures differ: a missing key gives an empty list, while a one-byte flag is too
        // short for an int and gives null with a logged message. An int read as a flag does not
        // fail and gives true.
        Assert.Null(VLGameSave.LoadInt("flag"));
        Assert.Contains(logged.Messages, error => error.StartsWith("DeserializeInt Fail: ", StringComparison.Ordinal));
        Assert.Equal([true], VLGameSave.LoadBool("outs")!);
    }

    [IsolatedFact]
    public void A_payload_that_is_not_base64_is_no_save()
    {
        // Key and version are valid here, so only the payload can make the save unusable. The
        // flush then writes version 1 and not 5, which shows that the old version was not carried
        // on.
        VLKeyValueFile.WriteBytes(
            VLGameSave.Serialize(new ClientSave { SKey = "season-0", IVersion = 4, SValue = "not base64!" })!, VLGameSave.MakePath(eGameMode.SeasonPlay));

        Assert.False(VLGameSave.ExistRecordData(eGameMode.SeasonPlay, 0));
        VLGameSave.Start(eGameMode.SeasonPlay, 0);
        VLGameSave.Flush();
        Assert.Equal(1, ReadFile("season").IVersion);
    }

    /// <summary>
    /// Reads a slot's file past VLGameSave's own loading and fails the test if the record cannot be
    /// decoded.
    /// </summary>
    private static ClientSave ReadFile(string slot)
    {
        var record = new ClientSave();
        Assert.True(VLGameSave.Deserialize(VLKeyValueFile.ReadBytes("Dazod432/Zozev691/InGameLoading/" + slot)!, record));
        return record;
    }
}
