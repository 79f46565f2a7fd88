namespace Rosin;

/// <summary>The four parts of one resume snapshot, each of which may be absent.</summary>
public class VLSnapShotDataSet
{
    public VLSnapShot_Team? m_pHomeTeam;
    public VLSnapShot_Team? m_pAwayTeam;
    public VLSnapShot_GameState? m_pGameState;
    public VLSnapShot_Global? m_pGlobal;
}

/// <summary>A part of a snapshot, which remembers whether reading it back found a key missing or damaged.</summary>
public class VLSnapShot_Basic
{
    public bool m_bIsReadFail;
}

/// <summary>The match settings and options at the time of the snapshot.</summary>
public class VLSnapShot_Global : VLSnapShot_Basic
{
    public int m_iSimulGameSpeed;
    public eHitterViewType m_eHitterViewType;
    public ePitcherViewType m_ePitcherViewType;
    public VLGamePlayData m_pGamePlayData = new();
    public bool m_bIsSoundMute;
    public int m_iGameSpeed;
    public int m_iHitterItemBuff;
    public int m_iPitcherItemBuff;

    // Mirrors of the global switches and leftovers of the record's first form: kept, never written or read.
    public bool m_bCheatMode;
    public bool m_bDevelopMode;
    public bool m_bCustomLogin;
    public bool m_bSeasonAuto;
    public bool m_bSeasonAutoValueSave;
    public bool m_bLegendTeamAutoContinue;
    public bool Run_AI;
    public int m_iDynamicTextCount = 99;
    public string m_strSavedSimulGameSpeed_Key = "SavedSimulGameSpeed";
    public int m_SavedSimulGameSpeed = 1;
    public string m_strDeviceName = "";
    public eHitterViewType m_eHitterType;
    public ePitcherViewType m_ePitcherType;
    public string m_strStoredCompleteMissionData = "";
    public VLTime m_pLimitRelease = new();
    public VLFPS m_pFPS = new();
}

/// <summary>A span of time on the record; nothing reads it.</summary>
public sealed class VLTime;

/// <summary>The match state between pitches, as a detached copy.</summary>
public class VLSnapShot_GameState : VLSnapShot_Basic
{
    public VLGameState? m_pGameState;
}

/// <summary>One team: its record, its players and who bats, fields and waits on the bench.</summary>
public class VLSnapShot_Team : VLSnapShot_Basic
{
    public TeamData? m_pTeamInfo;
    public Dictionary<eEnterOrder, VLSnapShot_Player> m_dicOrderToEnter = [];
    public Dictionary<eOrderHitters, eEnterOrder> m_dicOrderToHitter = [];
    public Dictionary<eDefensePosition, eEnterOrder> m_dicDefense = [];
    public List<eEnterOrder> m_dicChangeToHitter = [];
    public List<eEnterOrder> m_dicChangeToPitcher = [];
    public bool m_bIsAttacker;
    public eOrderHitters m_eNowHitter;
    public eOrderHitters m_eBeforeHitter;
}

/// <summary>One player who has been entered in the match.</summary>
public class VLSnapShot_Player : VLSnapShot_Basic
{
    public VLPlayerInfo m_pPlayerInfo = new();
    public HitterRecordValue m_pRecordToHitter = new();
    public PitcherRecordValue m_pRecordToPitcher = new();
    public bool m_bIsEnter;
    public eActorType m_eActorType;
}
