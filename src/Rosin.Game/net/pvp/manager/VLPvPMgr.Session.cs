using System.Net.Sockets;

namespace Rosin;

// Opening the match connection, joining the match group, the handler table and the start of dispatch.
public partial class VLPvPMgr
{
    private const float MaxPingSeconds = 0.3f;

    /// <summary>
    /// A match group was joined, its handlers registered and its dispatch not yet begun: a listener attached now hears every
    /// message of the group, the first continuation of a rejoin among them.
    /// </summary>
    public static event Action<TcpGroupPVP>? GroupJoined;

    /// <summary>
    /// Connects to the match server named in the entry order, shakes hands, joins the match group and hands the join's
    /// answer to <paramref name="postInit"/>. Every failure ends in a popup whose button leaves the match.
    /// </summary>
    public async Task Init(ServerConnectInfo server_connect_info, bool restart, Action<JoinAck>? postInit)
    {
        m_bDelay = m_bOtherDelay = m_bSelfDelay = m_bAnsweredRelease = false;
        m_lMatchGroupIdx = server_connect_info.game_group_idx;
        m_listBarrierRecords.Clear();

        // Barriers are numbered afresh in every match: the play that the last one kept is none of this one's.
        m_lAnsweredBarrier = 0;
        m_bBatterDone = false;
        m_listDecidedRecords.Clear();
        m_listDecidedSaid.Clear();
        KeptEndBarrier = 0;

        // The match screen is new too: a wait put up in the last one is none of its own.
        m_iKeptEndWait = -1;
        IsRestart = restart;
        if (restart)
        {
            // A restarted match waits as delayed until the server says this client is back to normal.
            m_bSelfDelay = m_bDelay = true;
        }

        // What the last match received must not be played in this one.
        m_cVlThrowInfo = null;
        m_listVlCathedInfo.Clear();
        m_eSelectBallType = ePitchType.None;
        m_eEarlyPlayEnd = eGameStep.None;
        m_HeldContinue = null;

        TcpNetworkClient? lobby = ServerInfo.ServerGame;
        long account_idx = lobby != null ? lobby.SessionKey : 0;
        long access_token = lobby != null ? lobby.AccessToken : 0;
        string label = "PVP";
        try
        {
            TcpNetworkClient client = TcpNetworkClient.CreateInstance();
            ServerPVP = client;
            Overlay(true);
            Tcp.Session.PVP.Connect connect = new()
            {
                account_idx = account_idx,
                access_token = access_token,
                room_idx = server_connect_info.game_group_idx,
                is_debugging = client.IsDebugging,
                login_info = ServerInfo.GetLoginInfo(),
            };
            Tcp.Session.PVP.ConnectAck connected = await client.Init("ServerPVP", server_connect_info.url, connect, new TcpNetworkClientOptions());
            client.SessionKey = account_idx;
            client.AccessToken = access_token;
            client.IsDebugging = connected.is_debugging;
            InitHandler();
            Analytics.SetMetadata("PVPRoom", server_connect_info.game_group_idx);
            label = "PVPGroup";
            JoinAck joined = await InitGroup(server_connect_info.game_group_idx, restart ? PVPJoinType.Restart : PVPJoinType.Init);
            Overlay(false);
            postInit?.Invoke(joined);
        }
        catch (Exception exception)
        {
            await OnInitFailed(label, exception);
        }
    }

    /// <summary>Joins the match group and registers every handler on it. Dispatch stays paused until the match is ready.</summary>
    public async Task<JoinAck> InitGroup(long game_group_idx, PVPJoinType joinType)
    {
        (TcpGroupPVP group, JoinAck joined) = await ServerPVP!.JoinGroup<TcpGroupPVP, JoinAck>(game_group_idx, new Join { joinType = joinType });
        GroupPVP = group;
        m_lMatchGroupIdx = game_group_idx;
        group.OnSend += OnSend;
        group.OnProcess += OnProcess;
        group.AddHandler<Tcp.PVP.S2C_Delay>(S2C_DelayHandler);
        group.AddHandler<S2C_RemoveUser>(S2C_RemoveUserHandler);
        group.AddHandler<S2C_InplayReady>(S2C_InplayReadyHandler);
        group.AddHandler<C2C_Steal>(C2C_StealHandler);
        group.AddHandler<C2C_ChangePopup>(C2C_ChangePopupHandler);
        group.AddHandler<C2C_ChangePlayer>(C2C_ChangePlayerHandler);
        group.AddHandler<C2C_CheckBase>(C2C_CheckBaseHandler);
        group.AddHandler<C2C_SelectBallType>(C2C_SelectBallTypeHandler);
        group.AddHandler<C2C_EndSelectBallType>(C2C_EndSelectBallTypeHandler);
        group.AddHandler<C2C_BallInfo>(C2C_BallInfoHandler);
        group.AddHandler<C2C_Bunt>(C2C_BuntHandler);
        group.AddHandler<C2C_Swing>(C2C_SwingHandler);
        group.AddHandler<C2C_PitchBallCatch>(C2C_PitchBallCatchHandler);
        group.AddHandler<C2C_PitchDecision>(C2C_PitchDecisionHandler);
        group.AddHandler<C2C_HardCatch>(C2C_HardCatchHandler);
        group.AddHandler<C2C_CatchPlayerInfo>(C2C_CatchPlayerInfoHandler);
        group.AddHandler<C2C_Catch>(C2C_CatchHandler);
        group.AddHandler<C2C_CatchMotion>(C2C_CatchMotionHandler);
        group.AddHandler<C2C_CatchedAction>(C2C_CatchedActionHandler);
        group.AddHandler<C2C_ThrowInfo>(C2C_ThrowInfoHandler);
        group.AddHandler<C2C_RunPos>(C2C_RunPosHandler);
        group.AddHandler<C2C_RunStop>(C2C_RunStopHandler);
        group.AddHandler<C2C_Run>(C2C_RunHandler);
        group.AddHandler<C2C_RunUturn>(C2C_RunUturnHandler);
        group.AddHandler<C2C_RenewDest>(C2C_RenewDestHandler);
        group.AddHandler<C2C_PossibleTagUp>(C2C_PossibleTagUpHandler);
        group.AddHandler<C2C_DefenderTargetPos>(C2C_DefenderTargetPosHandler);
        group.AddHandler<C2C_ChangeCatcher>(C2C_ChangeCatcherHandler);
        group.AddHandler<C2C_FlowActionToSlowStopRunAim>(C2C_FlowActionToSlowStopRunAimHandler);
        group.AddHandler<C2C_AddScore>(C2C_AddScoreHandler);
        group.AddHandler<C2C_JudgeDecision>(C2C_JudgeDecisionHandler);
        group.AddHandler<C2C_HitPlayEnd>(C2C_HitPlayEndHandler);
        group.AddHandler<C2C_ChangeStepToDirect>(C2C_ChangeStepToDirectHandler);
        group.AddHandler<S2C_GameContinueInfo>(S2C_GameContinueInfoHandler);
        group.AddHandler<S2C_PlayKept>(S2C_PlayKeptHandler);
        group.AddHandler<C2C_Talk>(C2C_TalkHandler);
        group.AddHandler<C2C_CatcherCatch>(C2C_CatcherCatchHandler);
        group.AddHandler<S2C_Shutdown>(S2C_ShutdownHandler);
        group.AddHandler<S2C_MentalNotify>(S2C_MentlaNotifyHandler);
        GroupJoined?.Invoke(group);
        return joined;
    }

    /// <summary>The match scene is ready: tell the server, and start handling what the group has queued.</summary>
    public void InGameEnter()
    {
        GroupPVP?.Send(new C2S_ReadyGame());
        StartHandle();
    }

    public void StartHandle()
    {
        if (GroupPVP != null)
        {
            GroupPVP.IsHandlePaused = false;
        }
    }

    /// <summary>Drops the match connection, as asked for, so that it is not picked up again.</summary>
    public static void Disconnect(string message)
    {
        if (IsNull() || ServerPVP == null)
        {
            return;
        }

        TcpNetworkClient client = ServerPVP;
        client.Disconnect(message);
        Destroy(client.Owner);
        ServerPVP = null;
    }

    public void C2S_Send<InvokeT, AckT>(InvokeT packet, Action<InvokeT, AckT>? _action)
        where InvokeT : TcpGroupInvoke<AckT>
        where AckT : TcpAck => GroupPVP?.Invoke(packet, _action);

    /// <summary>The round trip in seconds, at most 0.3: it sizes the match's allowances for the connection.</summary>
    public float GetPingTime()
    {
        if (ServerPVP == null)
        {
            return 0;
        }

        float seconds = (float)ServerPVP.Ping.TotalSeconds;
        VLUtil.Log("Ping : {0}", seconds);
        return Math.Min(seconds, MaxPingSeconds);
    }

    /// <summary>The round trip in milliseconds.</summary>
    public int GetPing() => ServerPVP == null ? 0 : (int)(ServerPVP.Ping.TotalSeconds * 1000);

    public void TogglePingCheck() => PingCehck = !PingCehck;

    private void InitHandler()
    {
        TcpNetworkClient client = ServerPVP!;
        client.OnPacketError += ServerInfo.OnPacketError;
        client.OnServerDelay += OnServerDelay;
        client.OnDisconnected += OnDisconnected;
        client.OnNetworking += ServerInfo.OnNetworking;
        client.OnReconnecting += OnReconnecting;
        client.OnReconnected += async reconnected => await OnReconnectedAsync(reconnected);
        client.AddHandler<Tcp.Session.Common.Disconnect>(ServerInfo.OnDisconnect);
    }

    private static async Task OnInitFailed(string label, Exception exception)
    {
        Exception cause = exception is AggregateException { InnerException: { } inner } ? inner : exception;
        switch (cause)
        {
            case TimeoutException:
                Disconnect(label + " Timeout");
                Overlay(false);
                PopupManager.Instance.Open_Popup(PopupType.Type5_ErrorMsg, Localization.Get("Network_Alert_Title"),
                    Localization.Get("Network_ConnectTimedOut"), Instance.GoOutGame);
                break;
            case PacketHandleException packetError:
                Disconnect($"{label} {cause.Message}");
                Overlay(false);
                ServerInfo.OnPacketError(ServerPVP, packetError.GetPacketError());
                break;
            case SocketException:
                VLUtil.LogError("The match connection failed: {0}", cause);
                Disconnect($"{label} {cause.Message}");
                if (ServerInfo.ProcessServerState(await ServerInfo.GetServerStateAsync()))
                {
                    Overlay(false);
                    ShowConnectFailed();
                }

                break;
            default:
                VLUtil.LogError("{0}", exception);
                Disconnect($"{label} {cause.Message}");
                Overlay(false);
                ShowConnectFailed();
                break;
        }

        // The player reads the game's sentence; the failure's own words are in the log.
        static void ShowConnectFailed() =>
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_PVPConnectFailed", Instance.GoOutGame);
    }
}
