/*
 * Checks the loading of scenes, resources and tables, from the load list to the progress and
 * completion callbacks. Boot prepares a host with the game content and a chosen ballpark, Entry
 * builds a single load order, and Report unpacks the event that a callback receives. Loads advance
 * only while the host runs frames, so the tests run it until a callback arrives and then look at
 * the results and the logged problems.
 */
namespace Rosin.Tests;

public sealed class LoaderTests
{
    [IsolatedFact]
    public void A_match_load_shows_rising_progress_and_completes_once()
    {
        using HeadlessHost host = Boot();
        List<float> progress = [];
        List<VLLoadEvent> completions = [];

        Single.Data.Load(eSceneType.InGame, (_, args) => completions.Add(Report(args)), (_, args) => progress.Add(Report(args).m_fPercent));
        host.RunUntil(() => completions.Count > 0);
        // The extra second gives a wrong second completion time to arrive before Assert.Single
        // counts them.
        host.RunSeconds(1);

        Assert.False(Assert.Single(completions).m_bIsFail);
        Assert.Equal((0, 100), (progress[0], progress[^1]));
        // Each value is paired with the next, so 0, 40, 100 gives (0, 40) and (40, 100). The small
        // tolerance allows for float rounding.
        Assert.All(progress.Zip(progress.Skip(1)), step => Assert.True(step.Second > step.First - 0.001f));
    }

    [IsolatedTheory]
    [InlineData(eDataType.Resources, "Mascot")]
    [InlineData(eDataType.Scene, "ST_999")]
    [InlineData(eDataType.LocalTable, "Standings")]
    public void Something_missing_is_named_and_the_load_goes_on_to_a_failed_end(eDataType kind, string name)
    {
        using HeadlessHost host = Boot();
        VLResourceTable paths = Single.TableData.GetTable<VLResourceTable>();
        paths.CheckLoadTable();
        paths.m_Data["mascot"] = "Stadium/Mascot";
        // The missing entry comes first, so League is loaded only if the loader carries on after
        // the failure.
        OrderedDictionary<string, VLLoadData> entries =
            new() { [name] = Entry(kind, name), ["League"] = Entry(eDataType.LocalTable, "League") };
        VLLoadEvent? end = null;

        Single.Data.Loader.LoadStart([entries], (_, args) => end = Report(args), null);
        host.RunUntil(() => end != null, seconds: 5);

        Assert.True(end!.m_bIsFail);
        Assert.True(Single.TableData.GetTable<LeagueInfoTable>().IsLoadTable());
        Assert.Contains(host.Problems, entry => entry.Kind == LogKind.Error && entry.Message.Contains(name, StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void A_table_without_its_file_is_named()
    {
        using var host = new HeadlessHost();

        // Reading from the table is what triggers its load. GameContent.Boot was not called here,
        // so the file is not found.
        var failure = Assert.Throws<FileNotFoundException>(() => Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueTier(0));
        Assert.Contains("League.qrt", failure.Message, StringComparison.Ordinal);
    }

    [IsolatedTheory]
    [InlineData(eStadium.ST_001, "StartGame_LeftTeam")]
    [InlineData(eStadium.Alder, nameof(eStadium.Alder))]
    public void A_match_without_a_camera_or_its_ballpark_stops_and_names_it_once(eStadium stadium, string missing)
    {
        using HeadlessHost host = Boot();
        host.ToleratesExceptions = true;
        VLResourceTable paths = Single.TableData.GetTable<VLResourceTable>();
        paths.CheckLoadTable();
        // The table has to be loaded before this, as there would be no path to remove from an
        // empty one.
        paths.m_Data.Remove(VLBaseData.KeyOf(missing));

        new OfflineMatch(eGameMode.SeasonPlay) { Stadium = stadium }.Start();
        // Stopping also when the match gets under way keeps a wrongly successful start from
        // running on; the check for one exception then fails.
        host.RunUntil(() => ExceptionHandler.IsException || OfflineMatch.IsUnderWay);
        host.RunSeconds(1);

        Assert.Contains(missing, Assert.Single(host.Problems, entry => entry.Kind == LogKind.Exception).Message, StringComparison.Ordinal);
    }

    [IsolatedFact]
    public void What_the_lobby_loads_in_the_background_is_not_loaded_again_for_the_match()
    {
        using HeadlessHost host = Boot();
        Single.ResourceData.PreparePersist();

        Single.Data.LoadBackground();
        host.RunSeconds(20);
        Single.ResourceData.Optimize();

        // Entries that are already loaded are left out of the list, so these four are all that
        // remains for the match, in loading order. They must stay the only ones after Optimize as
        // well.
        Assert.Equal(
            ["HardValueTable", "DummyPlayerInfo", "DummyTeam", nameof(eStadium.ST_001)],
            Single.Data.GetLoadList(eSceneType.InGame).SelectMany(list => list.Keys));
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose of it.
    /// </summary>
    private static HeadlessHost Boot()
    {
        var host = new HeadlessHost();
        GameContent.Boot();
        Single.GameInfo.eStadiumID = eStadium.ST_001;
        return host;
    }

    private static VLLoadEvent Report(EventArgs args) => Single.Event.GetArgs<VLLoadEvent>(args);

    private static VLLoadData Entry(eDataType kind, string name)
    {
        // The load function is bound to the holder that matches the kind; any kind not named here
        // goes to the tables.
        VLBaseData holder = kind switch
        {
            eDataType.Resources => Single.ResourceData,
            eDataType.Scene => Single.Data.SceneData,
            _ => Single.TableData,
        };
        return new VLLoadData { m_eDataType = kind, m_strName = name, m_pLoadFunc = holder.Load };
    }
}
