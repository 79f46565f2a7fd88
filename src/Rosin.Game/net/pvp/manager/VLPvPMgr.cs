namespace Rosin;

/// <summary>
/// The session side of a match against another player: the second connection, the match group and its handlers, the
/// opponent's relayed plays, delays and the barrier before each pitch, coming back after a loss, and leaving.
/// </summary>
public partial class VLPvPMgr : MonoSingleton<VLPvPMgr>
{
    /// <summary>A developer option that shortens every skippable scene to half a second.</summary>
    public static bool IsSkip;

    public bool PingCehck = true;

    /// <summary>Kept from the match's set-up; nothing reads it.</summary>
    public int m_iPvPUserID = -1;

    /// <summary>Kept from the match's set-up; nothing reads it.</summary>
    public int m_iLastRevIndex = -1;

    /// <summary>Written when a step leaves the end of a play by a direct jump; kept for the logs.</summary>
    public eGameStep m_eSyncStep;

    /// <summary>A pitch type that arrived before the pitch-type step began.</summary>
    public ePitchType m_eSelectBallType = ePitchType.None;

    /// <summary>The end of a batted-ball play that arrived before the play began here; None when there is none.</summary>
    public eGameStep m_eEarlyPlayEnd = eGameStep.None;

    /// <summary>The restart positioning of the fielders has been done once in this run.</summary>
    public bool IsOneCheckRestart;

    private static TcpNetworkClient? s_ServerPVP;

    /// <summary>The match connection; null outside a match against another player.</summary>
    public static TcpNetworkClient? ServerPVP
    {
        get => s_ServerPVP;
        set => s_ServerPVP = value;
    }

    /// <summary>The joined match group; null before the join and after leaving.</summary>
    public TcpGroupPVP? GroupPVP { get; set; }

    /// <summary>The match was entered again after it had been left unfinished.</summary>
    public bool IsRestart { get; set; }

    /// <summary>The player's account, as the match connection knows it; 0 once that connection is gone.</summary>
    public long AccountIdx => ServerPVP != null ? ServerPVP.SessionKey : 0;

    public override void OnInitialize() => SetDontDestroy();

    public override void OnFinalize() => Destroy(Owner);

    /// <summary>Blocks input behind the network-wait overlay, or lifts that block.</summary>
    private static void Overlay(bool on)
    {
        WaitingNetwork? overlay = WaitingNetwork.Instance;
        if (overlay != null)
        {
            overlay.Active(on);
        }
    }
}
