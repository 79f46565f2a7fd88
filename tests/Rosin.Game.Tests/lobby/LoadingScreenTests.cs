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
        Assert.Equal(0f, loading.Progress);
        Assert.True(loading.go_Versus.IsActive);

        // The offline club's players have played no games: none has an average, so the lead-off man is the best hitter, and his row
        // is the one marked, as his card and skill are the ones shown.
        Assert.All(loading.arr_StartingLineupItem, row => Assert.Equal(LoadingUI.NoAverage, row.label_avg.Text));
        Assert.Equal([0], Enumerable.Range(0, 9).Where(place => loading.arr_StartingLineupItem[place].label_avg.Color != Color.White).ToArray());
        PlayerCard shown = Assert.Single(loading.PlayerCardPos.GetAllInChildren<PlayerCard>(true));
        Assert.Equal(loading.arr_StartingLineupItem[0].label_name.Text, shown.label_name.Text);

        // Averages are written in thousandths, a player missing from the figures has none, and the first of the best is marked,
        // also when a later one equals him.
        TeamData team = Single.TableData.GetTable<TeamTable>().GetTeamData(ServerInfo.Instance.OpponentTeamID)!;
        long[] order = [.. Enumerable.Range(0, 9).Select(place => team.dicEnterPlayer[eEnterOrder.STARTTING_HITTER_1 + place])];
        team.m_pd_TeamInfo.players_batting_average = new() { [order[0]] = 0, [order[1]] = 0.287f, [order[2]] = 1 / 3f, [order[4]] = 1 / 3f };
        loading.Owner.SetActive(false);
        loading.Owner.SetActive(true);

        Assert.Equal(["0.000", "0.287", "0.333", "-", "0.333", "-", "-", "-", "-"], loading.arr_StartingLineupItem.Select(row => row.label_avg.Text).ToArray());
        Assert.Equal([2], Enumerable.Range(0, 9).Where(place => loading.arr_StartingLineupItem[place].label_avg.Color != Color.White).ToArray());
        team.m_pd_TeamInfo.players_batting_average[order[8]] = 1;
        loading.Owner.SetActive(false);
        loading.Owner.SetActive(true);
        Assert.Equal(("1.000", true), (loading.arr_StartingLineupItem[8].label_avg.Text, loading.arr_StartingLineupItem[8].label_avg.Color != Color.White));
    }

    [IsolatedFact]
    public void The_best_hitter_s_card_shows_his_name_and_the_level_of_his_record_and_no_copies()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        OfflineMatch.Preload();
        new OfflineMatch(eGameMode.SeasonPlay).Start();
        host.RunFrames(1);
        LoadingUI loading = LoadingUI.Instance;
        TeamData team = Single.TableData.GetTable<TeamTable>().GetTeamData(ServerInfo.Instance.OpponentTeamID)!;
        VLPlayerInfo leadOff = Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(team.dicEnterPlayer[eEnterOrder.STARTTING_HITTER_1]);

        // Nobody has been at bat, so the lead-off man is the best hitter. No server described the offline club's player: he is given
        // an empty record at level 1, which his card shows, and no copies.
        PlayerCard card = Assert.Single(loading.PlayerCardPos.GetAllInChildren<PlayerCard>(true));
        Assert.Equal((leadOff.strPlayerName, true), (card.label_name.Text, card.label_name.Owner.IsActive));
        Assert.Equal(("1", true, false), (card.label_lv.Text, card.label_lv.Owner.IsActive, card.label_havecardcount.Owner.IsActive));
        Assert.NotNull(leadOff.m_ServerPlayerInfo);

        // Another player's card comes with its level and copies, as his server keeps them: the level shows, the copies do not.
        leadOff.m_ServerPlayerInfo = new pd_PlayerInfo
        {
            Data = new pd_PlayerData { player_seq = leadOff.PlayerSeq, player_idn = leadOff.CardUID, player_level = 4, player_exp = 1 },
            Stats = new pd_PlayerStatData(),
        };
        loading.Owner.SetActive(false);
        loading.Owner.SetActive(true);

        card = Assert.Single(loading.PlayerCardPos.GetAllInChildren<PlayerCard>(true));
        Assert.Equal(("4", true), (card.label_lv.Text, card.label_lv.Owner.IsActive));
        Assert.Equal((false, false), (card.label_havecardcount.Owner.IsActive, card.slider_cardcount.Owner.IsActive));

        // A club that cannot be found shows no best hitter, nor his skill's name, not the ones of the club before.
        loading.label_bestplayerskillname.Text = "Skill of the club before";
        ServerInfo.Instance.OpponentTeamID = 4242;
        loading.Owner.SetActive(false);
        loading.Owner.SetActive(true);
        Assert.Equal((false, ""), (card.Owner.IsActiveSelf, loading.label_bestplayerskillname.Text));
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

    /// <summary>
    /// A match loads under the loading screen, which lifts once every name is painted on its uniform. Where none stands by then,
    /// as on a way in that put none up, the start of the match makes none only to take it down in the next frame.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loading_screen_stands_until_the_names_are_painted_and_the_start_shows_none_that_was_not_up(bool standsAtStart)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        OfflineMatch.Preload();

        new OfflineMatch(eGameMode.SeasonPlay, Innings: 1) { Seed = 1, Stadium = eStadium.ST_001 }.Start();
        host.RunUntil(() => Single.Data.IsLoadComplate() || OfflineMatch.IsUnderWay);
        Assert.True(LoadingUI.IsShown && !OfflineMatch.IsUnderWay, "the match started with the load");
        if (!standsAtStart)
        {
            LoadingUI.Instance.DestoryLoadingUI();
            host.RunUntil(() => !LoadingUI.IsShown);
        }

        int frames = 0;
        while (!OfflineMatch.IsUnderWay)
        {
            Assert.Equal(standsAtStart, LoadingUI.IsShown);
            Assert.True(++frames < 3000, "the match never started");
            host.RunFrames(1);
        }

        Assert.True(Single.Global.DynamicTextCount <= 0);
        for (int frame = 0; frame < 5; frame++)
        {
            host.RunFrames(1);
            Assert.False(LoadingUI.IsShown && frame > 0, $"a loading screen stands in frame {frame} of the match");
            Assert.False(!standsAtStart && LoadingUI.IsShown, $"a loading screen came up in frame {frame} of the match");
        }
    }
}
