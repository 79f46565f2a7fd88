namespace Rosin.Tests;

public sealed class LoadingScreenTests
{
    [IsolatedFact]
    public void The_loading_screen_shows_the_opponent_s_nine_batters_and_marks_his_best_hitter()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        OfflineMatch.Preload();

        new OfflineMatch(eGameMode.SeasonPlay).Start();
        host.RunFrames(1);
        LoadingUI loading = LoadingUI.Instance;

        Assert.Equal(Localization.Get("OfflineClub_Opponent"), loading.label_AdversaryTeamName.Text);
        Assert.All(loading.arr_StartingLineupItem, row => Assert.True(row.label_name.Owner.IsActive && row.label_name.Text != ""));
        Assert.All(loading.arr_StartingLineupItem, row => Assert.Matches(@"^\d\.\d{3}$", row.label_avg.Text));
        string best = loading.arr_StartingLineupItem.MaxBy(row => row.Average)!.label_name.Text;
        Assert.All(loading.arr_StartingLineupItem, row => Assert.Equal(row.label_name.Text == best, row.label_avg.Color != Color.White));
        Assert.Equal(0f, loading.Progress);
        Assert.True(loading.go_Versus.IsActive);
    }

    [IsolatedFact]
    public void The_launch_loads_the_lobby_behind_the_bar_alone_with_no_opponent_named()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        Single.Scene.GoTo(eSceneType.Lobby);
        host.RunFrames(1);
        LoadingUI loading = LoadingUI.Instance;

        Assert.False(loading.go_Versus.IsActive);
        Assert.True(loading.slider_progress.Owner.IsActive);
    }

    [IsolatedFact]
    public void An_unknown_opponent_leaves_the_rows_empty_and_names_the_team_that_is_missing()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Single.TableData.GetTable<TeamTable>().CheckLoadTable();
        ServerInfo.Instance.OpponentTeamID = 4242;
        Single.Scene.m_eCurrentScene = eSceneType.InGame;

        LoadingUI loading = LoadingUI.Instance;

        Assert.Equal("No Exist td : 4242", loading.label_bestplayerskill.Text);
        Assert.All(loading.arr_StartingLineupItem, row => Assert.Equal("", row.label_name.Text));
        Assert.False(loading.texture_skillicon.Owner.IsActiveSelf);
    }
}
