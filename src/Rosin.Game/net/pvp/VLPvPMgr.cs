namespace Rosin;

/// <summary>Runs a match against another player: the connection, the opponent's messages and delays.</summary>
// TODO: connect, join the match group, dispatch relay messages, and handle delays and re-entry. Until then there is never a match.
public class VLPvPMgr : MonoSingleton<VLPvPMgr>
{
    /// <summary>A developer option that shortens every skippable scene to half a second.</summary>
    public static bool IsSkip;

    public bool PingCehck = true;
    public eGameStep m_eSyncStep;
    public VlThrowInfo? m_cVlThrowInfo;
    public List<VLCatchedAction> m_listVlCathedInfo = [];
    public Action<eEnterOrder, int>? m_actionAddScore;

    public static TcpNetworkClient? ServerPVP { get; set; }

    public TcpGroupPVP? GroupPVP { get; set; }

    public bool IsRestart { get; set; }

    public long AccountIdx => ServerInfo.Instance.AccountIdx;

    public static void Disconnect(string message) => ServerPVP = null;

    public override void OnInitialize() => SetDontDestroy();

    public bool IsOpponentDelay() => false;

    /// <summary>The round trip in milliseconds.</summary>
    public int GetPing() => 0;

    /// <summary>The round trip in seconds, at most 0.3.</summary>
    public float GetPingTime() => 0;

    /// <summary>Connects the match's session, joins its group, and hands the join's answer over.</summary>
    public Task Init(ServerConnectInfo connectInfo, bool restart, Action<JoinAck> postInit) => Task.CompletedTask;

    public void SetDelaySyncError(bool delay)
    {
    }

    public void TogglePingCheck() => PingCehck = !PingCehck;

    public void OnPause(bool paused) => GroupPVP?.Send(new Tcp.PVP.C2S_Delay { delay = paused });

    public void C2S_Send<InvokeT, AckT>(InvokeT packet, Action<InvokeT, AckT>? _action)
        where InvokeT : TcpGroupInvoke<AckT>
        where AckT : TcpAck => GroupPVP?.Invoke(packet, _action);

    public C2S_PlayDebugInfo GetDebugInfo(bool is_end_game, long snapshot_index) =>
        new() { IsEndGame = is_end_game, CheckSnapShotVersion = snapshot_index };

    public void SetAddScore(Action<eEnterOrder, int> handler) => m_actionAddScore = handler;

    public void ReSetActions() => m_actionAddScore = null;

    public void ResetThrowInfo() => m_cVlThrowInfo = null;

    public void ResetSetCathedInfo() => m_listVlCathedInfo.Clear();

    /// <summary>Leaves the match. Without a lobby session that means the login screen.</summary>
    public void GoOutGame() => VLUtil.MoveToLogin();

    /// <summary>A throw that the opponent's fielder has made.</summary>
    public class VlThrowInfo
    {
        public long iPlayerSeqID;
        public VLActionDefender.eStateToDefender eDefender;
        public int iDelayTic;
        public bool bError;
        public ThrowActionInfo pThrowInfo = new();
    }

    /// <summary>What the opponent's fielder decided to do after a catch.</summary>
    public class VLCatchedAction
    {
        public long iPlayerSeqID;
        public bool bIsNoIdle;
        public bool bIsNoThrowToHold;
        public CheckAIResultToCatchedAction pCatchedAction = new();
    }
}
