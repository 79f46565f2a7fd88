namespace PacketData;

/// <summary>A line-up: the players by fielding position, pitcher first, and again in batting order.</summary>
public class pd_Lineup
{
    public int lineup_idn;
    public List<long> slot_player_seqs = null!;
    public List<long> hitter_player_seqs = null!;

    /// <summary>Nine players in fielding order, the pitcher first; the eight fielders bat in that order and the pitcher ninth.</summary>
    public static pd_Lineup InFieldOrder(int lineupIdn, IReadOnlyList<long> nine) => new()
    {
        lineup_idn = lineupIdn,
        slot_player_seqs = [.. nine],
        hitter_player_seqs = [.. nine.Skip(1), .. nine.Take(1)],
    };
}

/// <summary>A team as the server sends it for a match.</summary>
public class pd_TeamInfo
{
    public long account_idx;
    public int player_level;
    public string nickname = null!;
    public int handicap_level;
    public pd_AIDifficulty ai_info = null!;
    public int uniform_idn;
    public int thumb_idn;
    public int frame_idn;
    public pd_Lineup lineup = null!;
    public List<pd_PlayerInfo> players = null!;
    public pd_HotZoneData hotzone_info = null!;
    public Dictionary<long, float> players_batting_average = null!;
}

/// <summary>How well the computer plays a team.</summary>
public class pd_AIDifficulty
{
    public string ID = "Invalid";
    public int Main = 1;
    public int SwingS_B = 1;
    public int SwingB_S = 1;
    public int SwingArrivePos = 1;
    public int HittingTimming = 1;
    public int PitchNewType = 1;
    public int PitchPos = 1;
    public int StrikeZoneArea = 1;
    public int AreaSwingRevisionAILevel = 1;
    public int SwingBallType = 1;
    public int SameBallTypeSwingUp = 1;
    public int SameBallTypeMissSwingUp = 1;
    public int OpponentTeamHitBalance = -1;
    public int MyTeamOutBalance = -1;
    public int MSS = -999;
    public int GainOpponentScore = -1;
    public int DelayThrowMinTic;
    public int DelayThrowMaxTic;
    public int OverRunCheck;
    public int OverRunTic;
}

/// <summary>Both sides of a match.</summary>
public class pd_PVPPlayerInfo
{
    public long home_account_idx;
    public long away_account_idx;
    public pd_Lineup home_lineup = null!;
    public pd_Lineup away_lineup = null!;
    public List<pd_PlayerInfo> home_players = null!;
    public List<pd_PlayerInfo> away_players = null!;
}
