namespace Rosin;

// Picking the lobby session up again: by itself after a lost connection, or on request after a match.
public sealed partial class ServerInfo
{
    /// <summary>After a match: a fresh client takes over the old one's keys and reconnects; the post action runs once it has.</summary>
    public async Task Reconnect(Action? postAction)
    {
        Overlay(true);
        if (!ProcessServerState(await GetServerStateAsync()))
        {
            Overlay(false);
            return;
        }

        TcpNetworkClient previous = ServerGame!;
        TcpNetworkClient client = Replace(previous);
        reconncetingClient = client;
        client.SetReconnecting();
        reconnectPostAction = postAction;
        Destroy(previous.Owner);
    }

    public void OnReconnecting(TcpNetworkClient client)
    {
        if (client == reconncetingClient)
        {
            return;
        }

        client.DisableReconnecting();
        TcpNetworkClient fresh = Replace(client);
        fresh.SetReconnecting();
        reconncetingClient = fresh;
        Destroy(client.Owner);

        // A match needs no lobby session meanwhile: blocked, its pause button and its way out would wait for the lobby's return.
        if (!Single.Scene.IsCurrentScene(eSceneType.InGame))
        {
            Overlay(true);
        }

        PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Network_ServerReconnecting"));
    }

    public async void OnReconnectedAsync(TcpNetworkClient client)
    {
        reconncetingClient = null;
        ServerGame = client;
        bool manual = reconnectPostAction != null;
        var reconnect = new Tcp.Session.Game.Reconnect
        {
            account_idx = client.SessionKey,
            access_token = client.AccessToken,
            login_info = GetLoginInfo(),
            is_debugging = client.IsDebugging,
            manual_reconnect = manual,
        };
        try
        {
            ReconnectAck ack = await client.InvokeAsync(reconnect, false);
            ProcessReconnect(ack, manual);
            Action? post = reconnectPostAction;
            reconnectPostAction = null;
            post?.Invoke();
            MatchNotice.Keep(ack);
        }
        catch (OperationCanceledException)
        {
            // The connection went again; its loss is handled by itself, and the post action still waits.
        }
        catch (TcpNetworkClientNotInitedException)
        {
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Network_Alert_Title", "Network_Bad");
        }
        catch (PacketHandleException failure)
        {
            Overlay(false);
            OnPacketError(ServerGame, failure.GetPacketError());
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            VLUtil.LogError("The lobby's sign-in again failed: {0}", failure);
            Disconnect("ServerGame " + failure.Message, true);
            Overlay(false);
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_LoginFailed", VLUtil.Quit);
        }
    }

    /// <summary>Brings the cached login answer up to date from the re-handshake's answer.</summary>
    public void ProcessReconnect(ReconnectAck reconnectAck, bool reconnecting_manual)
    {
        Overlay(true);
        GameConfig.SetData(reconnectAck.GameConfigData.ToDictionary(entry => entry.name, entry => entry.value));
        ReceivedServerTime = reconnectAck.ServerTime;
        ReceivedServerTimeRS = RealTimeSinceStart;
        if (!reconnecting_manual)
        {
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Network_ServerReconnected"));
        }

        Overlay(false);
        ServerGame!.IsHandshake = true;
        if (m_ConnectAck is { } login)
        {
            login.match_info = reconnectAck.match_info;
            login.favorite_player_seq = reconnectAck.favorite_player_seq;
            login.user_info.TotalPlayCount = reconnectAck.total_play_count;
            login.user_info.IsPlayStarted = reconnectAck.is_play_started;
            login.is_new_user = reconnectAck.is_new_user;
            login.user_info.ScoreBoxCount = reconnectAck.scorebox_count;
            login.user_info.ScoreBoxPoint = reconnectAck.scorebox_point;
            login.user_info.ScoreBoxUpdatedAt = reconnectAck.scorebox_updated_at;
            login.scorebox_add_at = reconnectAck.scorebox_add_at;
            login.quest_info.slots = reconnectAck.quest_slots;
            login.questslot_add_at = reconnectAck.questslot_add_at;
            login.is_achievement_notify = reconnectAck.is_achievement_notify;
            login.system_flag = reconnectAck.system_flag;
            login.package_infos = reconnectAck.package_infos;
        }

        // A request whose answer went with the connection may have been made on the server all the same: the lobby shows the
        // goods and the players that the server holds, or the player's next request would name a level that it has left.
        bool playersChanged = !reconnecting_manual && TakeServerAccount(reconnectAck);
        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            if (playersChanged)
            {
                lobby.Refresh_CardMenu();
                PlayerCardInfo? open = lobby.Owner.GetInChildren<PlayerCardInfo>();
                if (open != null)
                {
                    open.Show_ServerLevel();
                }
            }

            lobby.Set_Alarm();
            lobby.Refresh_WinningBox();
            if (!reconnectAck.matching && lobby.m_MatchUI != null)
            {
                lobby.m_MatchUI.OnCanceled();
            }

            lobby.Refresh_Shop();
        }
    }

    /// <summary>The goods and the players of the re-handshake's answer, where they differ from the cached ones; true when a player did.</summary>
    private bool TakeServerAccount(ReconnectAck reconnectAck)
    {
        if (m_ConnectAck == null)
        {
            return false;
        }

        foreach (pd_Goods goods in reconnectAck.goods_info ?? [])
        {
            if (Balance(goods.goods_idn) != goods.goods_value)
            {
                Set_ApplyImmediately(goods);
            }
        }

        bool changed = false;
        PlayerInfoTable table = Single.TableData.GetTable<PlayerInfoTable>();
        foreach (pd_PlayerInfo row in reconnectAck.players ?? [])
        {
            VLPlayerInfo? player = table.Get_PlayerInfoData_bySeq(row.Data.player_seq);
            if (player != null && player.m_ServerPlayerInfo is { } cached
                && (cached.Data.player_level != row.Data.player_level || cached.Data.player_exp != row.Data.player_exp))
            {
                player.Set_ServerPlayerInfo(row);
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>A new lobby client with the old one's session key, token and debugging flag, and the session's handlers.</summary>
    private TcpNetworkClient Replace(TcpNetworkClient previous)
    {
        TcpNetworkClient client = TcpNetworkClient.CreateInstance();
        ServerGame = client;
        client.InitInternal("Game", ServerURL, new TcpNetworkClientOptions());
        InitHandler();
        client.SessionKey = previous.SessionKey;
        client.AccessToken = previous.AccessToken;
        client.IsDebugging = previous.IsDebugging;
        return client;
    }
}
