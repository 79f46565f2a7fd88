namespace Rosin;

/// <summary>The lobby session: who the user is, what the server told him at login, and who plays in the next match.</summary>
// TODO: the load balancer, login, requests, pushes and reconnection. Until then there is no connection and requests go nowhere.
public class ServerInfo
{
    /// <summary>The login answer, kept up to date as the account changes; null until the user has signed in.</summary>
    public ConnectAck? m_ConnectAck;

    public string MyTeamName = "MyTeam";
    public long OpponentTeamID = 1;
    public string OpponentTeamName = "OpponentTeam";
    public long HomeTeamUID;
    public string HomeTeamName = "HomeTeam";
    public long AwayTeamUID;
    public string AwayTeamName = "AwayTeam";

    /// <summary>The reward slot that the last match filled.</summary>
    public int EndGameGetBoxID;

    public static ServerInfo Instance { get; } = new();

    /// <summary>The lobby connection; none while there is no lobby session.</summary>
    public static TcpNetworkClient? ServerGame { get; set; }

    public static DateTime ServerTime => Clock.Now;

    /// <summary>The user's account, which is also his team's id.</summary>
    public long AccountIdx { get; set; }

    /// <summary>What the client tells the server about itself at every handshake.</summary>
    public static LoginInfo GetLoginInfo() => new()
    {
        advertising_id = "",
        bundle_identifier = "",
        bundle_version = "",
        runtime_platform = "",
        system_language = "",
        timezone = "",
    };

    /// <summary>Shows the server's error answer to the user.</summary>
    public static void OnPacketError(TcpNetworkClient? client, PacketError packet)
    {
        // TODO: one popup for each kind of error.
    }

    public static void OnNetworking(TcpNetworkClient client, bool isNetworking)
    {
        // TODO: show the overlay while a request waits.
    }

    /// <summary>The server ends the session.</summary>
    public static void OnDisconnect(TcpNetworkClient client, Tcp.Session.Common.Disconnect packet)
    {
        // TODO: tell the user why, and quit.
    }

    /// <summary>Asks the load balancer whether the service is up, and where.</summary>
    public static Task<ApiStateAck> GetServerStateAsync() => Task.FromResult(new ApiStateAck());

    /// <summary>Shows the maintenance or update popup; true when the caller may go on.</summary>
    public static bool ProcessServerState(ApiStateAck ack) => !ack.IsMaintenance && !ack.NeedUpdate;

    public static void Disconnect(string message, bool clear)
    {
        // TODO: close the lobby connection.
    }

    /// <summary>Signs out, so that the next login builds the user's team afresh.</summary>
    public void Disconnect_Tcp()
    {
        m_ConnectAck = null;
        TeamTable.ReadServerData_OnlyOnce = false;
    }

    public Task Reconnect(Action? postAction)
    {
        // TODO: pick the lobby session up again first.
        postAction?.Invoke();
        return Task.CompletedTask;
    }

    public void C2S_Send<InvokeT, AckT>(InvokeT packet, Action<InvokeT, AckT>? _action)
        where InvokeT : TcpInvoke<AckT>
        where AckT : TcpAck
    {
        // TODO: send the request on the lobby connection.
    }

    public void Scheduled_Money(pd_Goods _goods)
    {
        // TODO: keep the balances for the lobby to show when it returns.
    }

    public long Get_MyTeamID() => AccountIdx;

    public bool IsThatMe(long _idx) => _idx == AccountIdx;

    public int Get_MyLeagueTier() =>
        m_ConnectAck == null ? 0 : Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueTier(m_ConnectAck.match_info.elo_point);

    public bool Comparison_TutorialStep(eTutorialStep _compare) =>
        _compare == ((eTutorialStep?)m_ConnectAck?.user_info.TutorialProgress ?? eTutorialStep.a99_iT_skip);

    /// <summary>A saved line-up, or the selected one for -1. One that was never saved starts as a copy of the first.</summary>
    public pd_Lineup? Get_pdLineUp(int _curlineup)
    {
        int id = _curlineup == -1 ? m_ConnectAck?.user_info.SelectedLineupIDN ?? 0 : _curlineup;
        if (m_ConnectAck == null || id == 0)
        {
            // TODO: tell the user that there is no line-up 0.
            return null;
        }

        pd_Lineup? lineup = m_ConnectAck.lineup.Find(saved => saved.lineup_idn == id);
        if (lineup == null)
        {
            lineup = ObjectCopy.DeepClone(m_ConnectAck.lineup[0]);
            lineup.lineup_idn = id;
            m_ConnectAck.lineup.Add(lineup);
            C2S_Send<LineupSet, LineupSetAck>(new LineupSet { lineup = lineup }, null);
        }

        return lineup;
    }
}

/// <summary>The load balancer's answer.</summary>
public class ApiStateAck
{
    public bool IsMaintenance;
    public bool IsForwarding;
    public bool NeedUpdate;
    public string ServerURL = "";
}
