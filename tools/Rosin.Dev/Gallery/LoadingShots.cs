using PacketData;

namespace Rosin.Dev;

/// <summary>The loading screen of a match: the next opponent's batting order, with and without figures of its own.</summary>
internal static class LoadingShots
{
    /// <summary>The averages that an opponent's first batters bring from their careers; the last of the nine has not been at bat.</summary>
    private static readonly float[] Averages = [0.287f, 0.312f, 0.264f, 0.331f, 0.245f, 0.298f, 0.221f, 0.203f];

    public static IEnumerable<string> Shots(HeadlessHost host)
    {
        ScreenStates.SignIn();
        OfflineMatch.Preload();
        new OfflineMatch(eGameMode.SeasonPlay).Start();
        host.RunFrames(1);
        LoadingUI loading = LoadingUI.Instance;

        // The computer's club keeps no careers: its players have no averages yet.
        yield return "against the computer";

        // Another player's club brings the averages of its batters' careers, as the server sends them.
        TeamData team = Single.TableData.GetTable<TeamTable>().GetTeamData(ServerInfo.Instance.OpponentTeamID)!;
        team.m_pd_TeamInfo.players_batting_average = Enumerable.Range(0, Averages.Length)
            .ToDictionary(place => team.dicEnterPlayer[eEnterOrder.STARTTING_HITTER_1 + place], place => Averages[place]);
        // His cards come with the levels and copies that his account keeps for them.
        PlayerInfoTable players = Single.TableData.GetTable<PlayerInfoTable>();
        for (int place = 0; place < 9; place++)
        {
            VLPlayerInfo player = players.GetPlayerInfoData(team.dicEnterPlayer[eEnterOrder.STARTTING_HITTER_1 + place]);
            player.m_ServerPlayerInfo = new pd_PlayerInfo
            {
                Data = new pd_PlayerData { player_seq = player.PlayerSeq, player_idn = player.CardUID, player_level = (short)(2 + (place % 4)), player_exp = 1 },
                Stats = new pd_PlayerStatData(),
            };
        }

        loading.Owner.SetActive(false);
        loading.Owner.SetActive(true);
        yield return "against a player";

        // The next scenes start from the lobby, as a match that has come up goes back to it.
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        Single.Scene.GoTo(eSceneType.Lobby);
        host.RunSeconds(3);
    }
}
