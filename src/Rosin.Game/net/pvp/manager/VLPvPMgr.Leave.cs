namespace Rosin;

// Every way out of a match against another player: quit it with the server, drop the match connection, and go back to
// the lobby over a fresh lobby session, or to the login screen when there is none.
public partial class VLPvPMgr
{
    /// <summary>Leaves the match flow. Returns at once; the rest follows as the server answers.</summary>
    public void GoOutGame()
    {
        if (Lobby.Instance != null && Lobby.Instance.m_MatchUI != null)
        {
            Lobby.Instance.m_MatchUI.OnBack();
        }

        if (ServerInfo.ServerGame == null || MainToLobby.m_Login != null)
        {
            VLUtil.MoveToLogin();
            return;
        }

        if (!VLGameEngineSGT.IsNull() && Single.Engine.m_bIsStartEngin)
        {
            Single.Engine.m_bIsStartEngin = false;
            SendGameQuit(() => _ = ServerInfo.Instance.Reconnect(() =>
            {
                Single.UIInGameManager.OnUIEventGoToOutGame();
                Single.Camera.AllCloseMiniViewCamera();
            }));
            return;
        }

        _ = ServerInfo.Instance.Reconnect(() => Single.Scene.GoTo(eSceneType.Lobby));
    }

    /// <summary>Quits the match with the server, drops the match connection, then runs <paramref name="_act"/>.</summary>
    public async void SendGameQuit(Action? _act)
    {
        if (ServerPVP == null || !ServerPVP.IsConnected)
        {
            // Left while the match connection is being picked up again: it must not come back into a match left behind.
            Quit_GroupPVP();
            _act?.Invoke();
            return;
        }

        Overlay(true);
        try
        {
            if (GroupPVP != null)
            {
                await GroupPVP.InvokeAsync(new Quit());
            }
        }
        catch (Exception exception)
        {
            // A refused or lost Quit still ends the match for us: the server counts the player away either way.
            VLUtil.LogWarning("Quit failed : {0}", exception.Message);
        }

        Overlay(false);
        StopEngine();
        if (ServerPVP != null)
        {
            Quit_GroupPVP();
        }

        _act?.Invoke();
        StopEngine();
    }

    /// <summary>Leaves the group and drops the match connection without asking the server.</summary>
    public void Quit_GroupPVP()
    {
        VLUtil.LogWarning("Quit_GroupPVP");
        if (GroupPVP != null)
        {
            GroupPVP.Quit();
        }

        GroupPVP = null;
        if (ServerPVP != null)
        {
            TcpNetworkClient client = ServerPVP;
            client.Disconnect("QuitGroup");
            Destroy(client.Owner);
            ServerPVP = null;
        }
    }

    public void S2C_ShutdownHandler(TcpGroupPVP group, S2C_Shutdown packet)
    {
        if (Steps == null || !Single.GameInfo.IsInGame)
        {
            Quit_GroupPVP();
            return;
        }

        PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Network_Alert_Title", "Network_NotFoundGroup", GoOutGame);
    }

    private static void StopEngine()
    {
        if (!VLGameEngineSGT.IsNull())
        {
            Single.Engine.m_bIsStartEngin = false;
        }
    }
}
