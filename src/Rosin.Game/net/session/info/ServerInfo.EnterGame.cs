namespace Rosin;

// Entering a match against another player: when matchmaking pairs the user, and when a login finds one unfinished.
public sealed partial class ServerInfo
{
    public async void OnEnterGameHandler(TcpNetworkClient client, S2C_EnterGame packet)
    {
        // The client object stays: the match takes the account and token from it, and the lobby comes back on it.
        client.Disconnect("인게임 시작");
        Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_match_success_01, Vector3.Zero, 1);
        await EnterGame(packet.pvp_server_connect_info, false);
    }

    public Task EnterGame(ServerConnectInfo connectInfo, bool restart) => VLPvPMgr.Instance.Init(connectInfo, restart, ack =>
    {
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.ReadServerDataToCommon_RunOnlyOnce();
        teams.ReadServerDataToCommon(ack.enemy_team_info, ack.is_home);
        Single.GameInfo.GameMode = eGameMode.PvP;
        Single.GameInfo.InningMode = eInningMode.Inning_1;
        ConnectAck login = m_ConnectAck!;
        if (!login.user_info.IsPlayStarted && login.is_new_user && login.user_info.TotalPlayCount is >= 0 and <= 3)
        {
            Analytics.SendEvent($"Play_{login.user_info.TotalPlayCount + 1:00}_ingame");
        }

        Single.Scene.GoTo(eSceneType.InGame);
        BeforeSeasonPassPoint = login.user_info.ScoreProgress;
        BeforeLadderPoint = login.match_info.elo_point;
        AnimationPlayManager.LobbyBoldSeasonPass = false;
    });
}
