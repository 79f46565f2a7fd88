using System.Globalization;

namespace Rosin;

// The lobby's requests, and how the session's failures become popups.
public sealed partial class ServerInfo
{
    /// <summary>
    /// Sends a lobby request; the callback gets the request and its answer on the main thread. A request that the connection
    /// lost before its answer came (the session reconnects by itself) goes to the drop callback instead.
    /// </summary>
    public void C2S_Send<InvokeT, AckT>(InvokeT packet, Action<InvokeT, AckT>? _action, Action<InvokeT>? dropped = null)
        where InvokeT : TcpInvoke<AckT>
        where AckT : TcpAck
    {
        if (ServerGame == null)
        {
            // Offline play has no session: the change stays with the cached account.
            VLUtil.Log("No lobby session for " + typeof(InvokeT).Name);
            return;
        }

        ServerGame.Invoke(packet, _action, dropped);
    }

    /// <summary>A one-way message on the lobby connection.</summary>
    public void C2S_Send(TcpC2S packet) => ServerGame!.Send(packet);

    /// <summary>Sends a request behind the wait overlay; a time-out asks whether to send it again.</summary>
    public async void C2S_SendSession<AckT>(TcpInvoke<AckT> packet, Action<AckT>? _recv)
        where AckT : TcpAck
    {
        Overlay(true);
        try
        {
            AckT ack = await ServerGame!.InvokeAsync(packet, false);
            if (!ExceptionHandler.ShouldStop)
            {
                _recv?.Invoke(ack);
                Overlay(false);
            }
        }
        catch (TimeoutException)
        {
            Overlay(false);
            PopupManager.Instance.Open_PopupLocalization(
                PopupType.Type5_ErrorMsg,
                "Network_Alert_Title",
                "Network_ConnectTimedOutAndReconnect",
                () => C2S_SendSession(packet, _recv),
                VLUtil.Quit);
        }
        catch (PacketHandleException failure)
        {
            Overlay(false);
            OnPacketError(ServerGame, failure.GetPacketError());
        }
        catch (OperationCanceledException)
        {
            // The connection went; its own loss handling speaks for it, and the overlay keeps its block.
        }
    }

    /// <summary>False, after a toast, for a name that someone already has.</summary>
    public bool Check_ErrorCode(int _errorcode)
    {
        if (_errorcode == 101)
        {
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Nickname_Taken"));
            return false;
        }

        return true;
    }

    /// <summary>
    /// The player's sentence for a refusal: the text of the reason the server gave, followed by the game's closing; the
    /// general text where the server gave none that this game knows.
    /// </summary>
    public static string RefusalText(PacketError packet)
    {
        string key = RefusalKey(packet.Reason);
        return Localization.Exists(key) ? $"{Localization.Get(key)}\n{Localization.Get("Network_RefusedCloses")}" : Localization.Get("Network_Refused");
    }

    /// <summary>The text key of a refusal's reason.</summary>
    public static string RefusalKey(Refusal reason) => "Refused_" + reason;

    /// <summary>The server refused a request, or had a fault of its own.</summary>
    public static void OnPacketError(TcpNetworkClient? client, PacketError packet)
    {
        PacketErrorType type = packet.error_type == PacketErrorType.SyncError && !GameConfig.IsSyncErrorIgnore ? PacketErrorType.Normal : packet.error_type;
        switch (type)
        {
            case PacketErrorType.Maintenance:
                DisconnectBoth(packet.message ?? "");
                PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_Maintenance", VLUtil.Quit);
                break;
            case PacketErrorType.SessionExpired:
                DisconnectBoth(packet.message ?? "");
                PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_SessionExpired", VLUtil.Quit);
                break;
            case PacketErrorType.NotFoundGroup:
                if (ServerGame != null)
                {
                    ServerGame.Disconnect(packet.message ?? "");
                }

                if (VLPvPMgr.ServerPVP != null)
                {
                    VLPvPMgr.Disconnect(packet.message ?? "");
                }

                PopupManager.Instance.Close_Popup();
                if (packet.Reason == Refusal.MatchForfeited)
                {
                    // Coming back to a match that was settled without him, the player hears so at once, where he is.
                    MatchNotice.TellInMatch(RefusalKey(Refusal.MatchForfeited), () => VLPvPMgr.Instance.GoOutGame());
                }
                else
                {
                    PopupManager.Instance.Open_PopupLocalization(
                        PopupType.Type1_OneBtn, "Network_Alert_Title", "Network_NotFoundGroup", () => VLPvPMgr.Instance.GoOutGame());
                }

                break;
            case PacketErrorType.SyncError:
                VLPvPMgr.Instance.SetDelaySyncError(true);
                PopupManager.Instance.Open_PopupLocalization(
                    PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_SyncError", () => VLPvPMgr.Instance.SetDelaySyncError(false));
                break;
            default:
                // The server's own words are for the log; the player reads the game's text for the reason it gave.
                VLUtil.LogError("The server refused {0} for {1}: {2} ({3})", packet.packet_name, packet.reason ?? "no reason", packet.message, packet.error_type);
                PopupManager.Instance.Open_Popup(PopupType.Type5_ErrorMsg, Localization.Get("Network_Alert_Title"), RefusalText(packet), VLUtil.Quit);
                ExceptionHandler.SetException();
                DisconnectBoth(packet.message ?? "");
                break;
        }
    }

    /// <summary>The server ends the session: the account signed in elsewhere, maintenance, or another reason.</summary>
    public static void OnDisconnect(TcpNetworkClient client, Tcp.Session.Common.Disconnect packet)
    {
        client.Disconnect(packet.type.ToString());
        switch (packet.type)
        {
            case pe_DisconnectType.Duplicated:
                PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_SessionExpired", VLUtil.Quit);
                break;
            case pe_DisconnectType.Maintenance:
                PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_Maintenance", VLUtil.Quit);
                break;
            default:
                VLUtil.LogError("The server ended the session: {0}", packet.type);
                PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_ServerDisconnected", VLUtil.Quit);
                break;
        }
    }

    /// <summary>
    /// The attempt to connect again failed: once the service is known to be up, the next attempt starts by itself, the
    /// reconnection interval after this one. A retry that waited for the player's button was lost whenever another popup held
    /// the screen, and waited for ever for a player who was not there.
    /// </summary>
    public async void OnDisconnected(TcpNetworkClient client, bool disconnecting, string message)
    {
        // Closed by the game itself, as at the start of a match, or a client given up for a fresh one that picks the session up,
        // whose end can come in the very step of the hand-over: nothing went wrong.
        if (disconnecting || client == null || client != ServerGame)
        {
            VLUtil.Log("ServerInfo.OnDisconnected : {0}, {1}", disconnecting, message);
            return;
        }

        if (client != ServerGame)
        {
            // Retired by a reconnect, whose replacement carries on; its last word is no loss.
            VLUtil.Log("ServerInfo.OnDisconnected of a replaced connection : {0}", message);
            return;
        }

        VLUtil.LogError("ServerInfo.OnDisconnected : {0}, {1}", disconnecting, message);

        // A match has its own line and its own wait, and needs the lobby session only once the player leaves it, which asks after
        // the service itself. The service's popup would stand over the match, its pause button and its way out, for as long as
        // the server stays away, put up again after each attempt: the lobby session tries again quietly meanwhile. One on the way
        // out of the match says why the way takes long.
        if (reconnectPostAction == null && Single.Scene.IsCurrentScene(eSceneType.InGame))
        {
            client.SetReconnecting();
            return;
        }

        // The retry is for this client: one that another has replaced meanwhile has nothing left to try.
        if (ProcessServerState(await GetServerStateAsync()) && client != null && client == ServerGame)
        {
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Network_ServerReconnecting"));
            client.SetReconnecting();
        }
    }

    public static void OnNetworking(TcpNetworkClient client, bool isNetworking)
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.CheckActive();
        }
    }

    public static void S2C_DelayHandler(TcpNetworkClient client, Tcp.Session.Game.S2C_Delay packet)
    {
    }

    /// <summary>Tells the server that the app went to the background or came back.</summary>
    public void OnPause(bool pause)
    {
        if (ServerGame == null || !ServerGame.CanSend)
        {
            return;
        }

        // The writer holds back while the app is paused, except for this one message.
        ServerGame.SendDelay = true;
        ServerGame.Send(new Tcp.Session.Game.C2S_Delay { delay = pause });
    }

    private static void DisconnectBoth(string message)
    {
        if (ServerGame != null)
        {
            ServerGame.Disconnect(message);
        }

        if (VLPvPMgr.ServerPVP != null)
        {
            VLPvPMgr.ServerPVP.Disconnect(message);
        }
    }

    private static void Overlay(bool on)
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.Active(on);
        }
    }
}
