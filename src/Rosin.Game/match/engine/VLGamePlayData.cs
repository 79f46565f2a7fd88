namespace Rosin;

/// <summary>The settings of the match being prepared or played. One instance lasts the whole run.</summary>
public class VLGamePlayData
{
    /// <summary>The preference that holds the ballpark of an unfinished match.</summary>
    public const string StadiumKey = nameof(eStadium);

    public bool m_bIsLoopGame;
    public bool m_bIsLogToGameResult = true;
    public bool m_bIsLogToCatchError;
    public bool m_bIsLogToHitBalance;
    public bool m_bIsIgnoreRelayGame;

    public eGameMode GameMode { get; set; } = eGameMode.SeasonPlay;

    /// <summary>The batting controls: 0 two-handed, 1 automatic, 2 half automatic, 3 one-handed, 4 bunt, 5 detailed bunt.</summary>
    public int HitterControll { get; set; } = 1;

    public ePostSeson PostSeaon { get; set; }

    public eStadium eStadiumID { get; set; } = eStadium.ST_002;

    public bool IsHomeToUser { get; set; }

    public eInningMode InningMode { get; set; } = eInningMode.Inning_9;

    public int MaxSeasonGameCount { get; set; } = 30;

    public int OpponentTeamRank { get; set; }

    public int DiffLevelToChallengeMode { get; set; } = 1;

    public int PlayerSeqToChallengeHitMode { get; set; }

    public bool IsFirstClearOnCurrnetDifficulty { get; set; }

    public eSimulationMode SimulMode { get; set; }

    public bool PlayedInGamePlay { get; set; }

    public bool PlayedInGamePlay_PostSeason { get; set; }

    public int CurrentSeasontGame { get; set; }

    public int CurrentPostGame { get; set; }

    public bool IsInGame { get; set; }

    /// <summary>
    /// Whether resume saves may be written and read at all. The game leaves it off, so that an interrupted match is neither
    /// saved nor resumed; the resume tests switch it on.
    /// </summary>
    public static bool ResumeSavesAllowed { get; set; }

    /// <summary>True while <see cref="ResumeSavesAllowed"/> is off.</summary>
    public bool IgnoreRelayGame
    {
        get => !ResumeSavesAllowed || m_bIsIgnoreRelayGame;
        set => m_bIsIgnoreRelayGame = value;
    }

    public long UserTeamUID => ServerInfo.Instance.Get_MyTeamID();

    public long OpponentTeamUID => ServerInfo.Instance.OpponentTeamID;

    public long GetHomeTeamUID() => ServerInfo.Instance.HomeTeamUID;

    public long GetAwayTeamUID() => ServerInfo.Instance.AwayTeamUID;

    public bool IsUserTeam(long iTeamUID) => iTeamUID == UserTeamUID;

    public bool IsOpponentTeam(long iTeamUID) => iTeamUID == OpponentTeamUID;

    public bool IsHome(long iTeamUID) => iTeamUID == GetHomeTeamUID();

    public bool IsHomeTo3DManager(eHomeGround eHome, long iTeamUID) =>
        eHome == eHomeGround.None ? IsHome(iTeamUID) : eHome == eHomeGround.Home;

    public bool IsWinningStreak() => GameMode is >= eGameMode.WinningStreakPlay and <= eGameMode.WinningStreakOnlyPitcher;

    public bool IsSuperLeague() => IsSuperLeague_Qualifier() || IsSuperLeague_Final();

    public bool IsSuperLeague_Qualifier() =>
        GameMode is >= eGameMode.SuperLeague_Qualifier_All and <= eGameMode.SuperLeague_Qualifier_OnlyPitcher;

    public bool IsSuperLeague_Final() => GameMode is >= eGameMode.SuperLeague_Final_All and <= eGameMode.SuperLeague_Final_OnlyPitcher;

    /// <summary>
    /// Chooses the ballpark: the one kept for an unfinished match, or a new draw, kept at once so that a game launched again
    /// into the match finds it. The two games of a match against another player share no draw, so there the match's room
    /// decides, which both know from the moment they join it.
    /// </summary>
    public void SetGameInfo()
    {
        if (GameMode == eGameMode.Tutorial || Single.TableData.GetTable<TeamTable>().GetTeamData(GetHomeTeamUID()) == null)
        {
            return;
        }

        // Nothing kept reads as none, as a finished match leaves it.
        eStadium kept = VLUtil.StringToEnum<eStadium>(EncryptedPlayerPrefs.GetString(StadiumKey, nameof(eStadium.None)));
        eStadiumID = RoomStadium() ?? (kept != eStadium.None ? kept : eStadium.ST_001 + VLUtil.RandomRange(0, 2));
        if (eStadiumID != kept)
        {
            EncryptedPlayerPrefs.SetString(StadiumKey, eStadiumID.ToString());
            EncryptedPlayerPrefs.Save();
        }
    }

    /// <summary>The ballpark of a match room: the three parks by turns, the first room in the first.</summary>
    public static eStadium StadiumOfRoom(long room) => eStadium.ST_001 + (int)(((room - 1) % 3 + 3) % 3);

    /// <summary>
    /// The light of a match room. It turns once the three parks have had a room each, so that every park comes round by day,
    /// at sunset and at night.
    /// </summary>
    public static eStadiumTimeZone TimeOfDayOfRoom(long room) => eStadiumTimeZone.DayTime + (int)((((room - 1) / 3 % 3) + 3) % 3);

    /// <summary>The room of this match against another player, which both of its games know from the moment they join it.</summary>
    public long? RoomOfMatch() =>
        GameMode == eGameMode.PvP && !VLPvPMgr.IsNull() && VLPvPMgr.Instance.GroupPVP is { } room ? room.GroupIdx : null;

    private eStadium? RoomStadium() => RoomOfMatch() is { } room ? StadiumOfRoom(room) : null;

    public void ResetVLGamePlayData()
    {
        CopyTo(new VLGamePlayData { eStadiumID = eStadium.Birch });
        IsHomeToUser = false;
    }

    public VLGamePlayData DeepCopy()
    {
        var copy = new VLGamePlayData { IsHomeToUser = IsHomeToUser };
        copy.CopyTo(this);
        return copy;
    }

    /// <summary>Takes the settings from <paramref name="pCopy"/>, but for who is at home.</summary>
    public void CopyTo(VLGamePlayData? pCopy)
    {
        if (pCopy == null)
        {
            return;
        }

        GameMode = pCopy.GameMode;
        PostSeaon = pCopy.PostSeaon;
        eStadiumID = pCopy.eStadiumID;
        InningMode = pCopy.InningMode;
        MaxSeasonGameCount = pCopy.MaxSeasonGameCount;
        DiffLevelToChallengeMode = pCopy.DiffLevelToChallengeMode;
        PlayerSeqToChallengeHitMode = pCopy.PlayerSeqToChallengeHitMode;
        IsFirstClearOnCurrnetDifficulty = pCopy.IsFirstClearOnCurrnetDifficulty;
        SimulMode = pCopy.SimulMode;
    }

    // The points at which a match log would be written. None is kept.
    public void SaveGameLog()
    {
    }

    public void SetGameLogToCommon()
    {
    }

    public void SetGameLogToCatchError()
    {
    }

    public void SetGameLogToHitBalance()
    {
    }
}
