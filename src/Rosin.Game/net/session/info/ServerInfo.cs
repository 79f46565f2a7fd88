namespace Rosin;

/// <summary>
/// The lobby session: the connection to the game server, the account that signed in and what the server told it at
/// login, the server's clock, and who plays in the next match. It lives for the whole run.
/// </summary>
public sealed partial class ServerInfo : Component
{
    private static ServerInfo? _instance;

    public DateTime ReceivedServerTime;

    /// <summary>Seconds of real time since start when <see cref="ReceivedServerTime"/> was taken.</summary>
    public float ReceivedServerTimeRS;

    /// <summary>The login answer, kept up to date as the account changes; null until the user has signed in.</summary>
    public ConnectAck? m_ConnectAck;

    public bool Show_MEvent;
    public List<pd_Goods>? EndGameGoodsInfo;
    public Action? act_moneylack;
    public string MyTeamName = "MyTeam";
    public eCLUB MyClub = (eCLUB)2;
    public long OpponentTeamID = 1;
    public string OpponentTeamName = "OpponentTeam";
    public string HomeTeamName = "HomeTeam";
    public long HomeTeamUID;
    public string AwayTeamName = "AwayTeam";
    public long AwayTeamUID;
    public int MyLeagueTier_BeforeInGamePlay;

    /// <summary>The reward slot that the last match filled.</summary>
    public int EndGameGetBoxID;
    public int BeforeLadderPoint;
    public int BeforeSeasonPassPoint;
    public bool[] LobbyBallScore = new bool[7];
    public Action? reconnectPostAction;
    public TcpNetworkClient? reconncetingClient;

    /// <summary>The service name that the load balancer is told.</summary>
    public static string ServiceType { get; set; } = "Live";

    /// <summary>The game server's address, host and port joined by a colon, as the load balancer gave it.</summary>
    public static string ServerURL { get; set; } = "";

    /// <summary>The load balancer's HTTPS address, a deployment setting. A game that runs its own server sets it at start-up.</summary>
    public static string loadbalancer { get; set; } = AppSettings.Current.LoadBalancer;

    /// <summary>The lobby connection; null without a lobby session.</summary>
    public static TcpNetworkClient? ServerGame { get; set; }

    public static ServerInfo Instance
    {
        get
        {
            if (_instance == null)
            {
                var holder = new SceneObject(nameof(ServerInfo));
                KeepAcrossScenes(holder);
                _instance = holder.Add<ServerInfo>();
                _instance.ReceivedServerTime = Clock.Now;
                _instance.ReceivedServerTimeRS = RealTimeSinceStart;
            }

            return _instance;
        }
    }

    /// <summary>The server's clock as best known: its last word plus the real time since.</summary>
    public static DateTime ServerTime =>
        Instance.ReceivedServerTime.AddSeconds(RealTimeSinceStart - Instance.ReceivedServerTimeRS);

    /// <summary>The platform id that the session signed in with.</summary>
    public string ID { get; set; } = "";

    /// <summary>The user's account, which is also his team's id.</summary>
    public long AccountIdx { get; set; }

    /// <summary>Nothing reads it; a desktop is always on its local network.</summary>
    public static bool IsWifi => true;

    private static float RealTimeSinceStart => (float)Clock.Elapsed.TotalSeconds;

    /// <summary>Ends the lobby connection without reconnecting; with <paramref name="clear"/> the client is dropped too.</summary>
    public static void Disconnect(string message, bool clear)
    {
        if (_instance == null)
        {
            return;
        }

        VLUtil.LogError("ServerInfo.Disconnect");
        if (ServerGame == null)
        {
            return;
        }

        ServerGame.Disconnect(message);
        if (clear)
        {
            Destroy(ServerGame.Owner);
            ServerGame = null;
        }
    }

    /// <summary>Leaves the session for the login screen, so that the next login builds the user's team afresh.</summary>
    public void Disconnect_Tcp()
    {
        VLUtil.LogError("Disconnect_Tcp");
        if (ServerGame != null)
        {
            ServerGame.Disconnect("로비에서 로그인 화면으로 이동");
            Destroy(ServerGame.Owner);
            ServerGame = null;
        }

        m_ConnectAck = null;
        TeamTable.ReadServerData_OnlyOnce = false;
    }
}
