/*
 * Builds TeamData from offline table rows, the login answer or a PvP record, and keeps it by team
 * id for the rest of the game to look up. The three paths meet in FillLineUp, which writes the
 * batting order and field positions, and in AddTeamDataToCommon, which stores the team. Offline
 * and PvP loading also write the home and away sides and the opponent into the shared ServerInfo
 * and GameInfo. A team has to be stored before its players are read, because PlayerInfoTable looks
 * up each player's order and position in it.
 */
namespace Rosin;

/// <summary>
/// Every team the client knows: the user's own, a PvP opponent and the two offline teams.
/// Adding the teams of a match also settles who is at home.
/// </summary>
public class TeamTable : VLBaseTable
{
    /// <summary>
    /// These are TeamUID values, not row numbers: LoadQRTTable throws KeyNotFoundException unless
    /// the first two table rows carry the ids 1 and 2.
    /// </summary>
    private const long FirstOfflineTeam = 1;
    private const long SecondOfflineTeam = 2;
    private const int HotZoneCells = 9;

    /// <summary>The user's team has been built from the login answer. Logging out clears it.</summary>
    public static bool ReadServerData_OnlyOnce;

    /// <summary>
    /// Keeps the order in which teams were first added. Storing a team under an id that is already
    /// there replaces it in the same place.
    /// </summary>
    private readonly OrderedDictionary<long, TeamData> m_Data = [];

    public TeamTable() => m_strFileName = "DummyTeam";

    /// <summary>Whether the user is at home against the offline teams.</summary>
    public bool IsHomeSingle { get; set; } = true;

    /// <summary>
    /// Builds a new list on each call, so a caller may add or remove teams while going through it.
    /// </summary>
    public List<long> SeasonPlay_TeamUID => [.. m_Data.Keys];

    public List<long> GameMode_TeamUID => SeasonPlay_TeamUID;

    private static PlayerInfoTable Players => Single.TableData.GetTable<PlayerInfoTable>();

    /// <summary>
    /// Clears the teams only. ReadServerData_OnlyOnce keeps its value, and while it is true the
    /// login path trims the table instead of building the user's team again.
    /// </summary>
    public override void Initialize() => m_Data.Clear();

    public override bool IsLoadTable() => m_Data.Count > 0;

    /// <summary>Adds the offline teams and makes the first of them the user's.</summary>
    public override bool? LoadQRTTable()
    {
        // Teams already in the table stay, apart from those with the same id, which are replaced.
        Dictionary<long, TeamDataType> rows = ReadOfflineRows();
        TeamDataType user = rows[FirstOfflineTeam];
        TeamDataType opponent = rows[SecondOfflineTeam];
        (IsHomeSingle ? user : opponent).Home = true;
        // Comes before the rows are stored, because NoteOfflineSide asks the session for each row
        // whether that team is the user's.
        ServerInfo.Instance.AccountIdx = user.TeamUID;
        return ReadTableDataToCommon(rows);
    }

    /// <summary>Adds the offline teams for a match against the second of them. A signed-in user keeps his own team.</summary>
    public void LoadDummyTeamQRTTable()
    {
        Dictionary<long, TeamDataType> rows = ReadOfflineRows();
        long opponent = rows[SecondOfflineTeam].TeamUID;
        ReadTableDataToCommon(rows);

        // Looked up after the rows are in, so that without a team of his own the user falls back
        // to offline team 1.
        long user = GetUserTeamData()!.TeamUID;
        ServerInfo session = ServerInfo.Instance;
        (session.HomeTeamUID, session.AwayTeamUID) = IsHomeSingle ? (user, opponent) : (opponent, user);
        // Reading the rows has already set the sides from their Home values; these last
        // assignments let IsHomeSingle decide instead. With IsHomeSingle false, user 1 and
        // opponent 2, team 2 is at home and team 1 away.
        Single.GameInfo.IsHomeToUser = IsHomeSingle;
    }

    public bool ReadTableDataToCommon(Dictionary<long, TeamDataType> rows)
    {
        // Every row needs hot zone data, or its team throws; ReadOfflineRows fills it in
        // beforehand. Rows are stored one at a time, so teams before a failing row remain in the
        // table.
        foreach ((long teamId, TeamDataType row) in rows)
        {
            var team = new TeamData
            {
                TeamUID = teamId,
                m_pd_TeamInfo = new pd_TeamInfo(),
                m_pHotZone = row.HotZoneData ?? throw MissingHotZone("pReadTeamData.Value.HotZoneData", row.TeamUID),
                m_pNowHotZone = Get_DefaultHotZone(),
                strUniformInfo = row.Uniform,
                AI = ReadDifficulty(row),
                iHandiCapInitValue = row.HandiCapInitValue,
                iHandiCapAccumulatedValue = row.HandiCapAccumulatedValue,
            };
            NoteOfflineSide(teamId, row.Home);
            ReadLineUp(team, row);
            AddTeamDataToCommon(teamId, team);
        }

        return true;
    }

    /// <summary>Builds the user's team and players after the login. Later calls drop everybody else's.</summary>
    public void ReadServerDataToCommon_RunOnlyOnce()
    {
        // Once the user's team stands, a later call only clears away what matches have added, and
        // the user's own team and players are kept as they are.
        if (ReadServerData_OnlyOnce)
        {
            Init_SaveForMyTeam();
            Players.Init_SaveForMyPlayers();
            return;
        }

        // Without a login answer the flag stays false, so a later call can still build the team.
        if (ServerInfo.Instance.m_ConnectAck is not { } login)
        {
            return;
        }

        ReadServerData_OnlyOnce = true;
        // Offline teams loaded before the login go here; the user's team is then the only one in
        // the table.
        Initialize();
        var team = new TeamData
        {
            TeamUID = ServerInfo.Instance.Get_MyTeamID(),
            m_pd_TeamInfo = new pd_TeamInfo { player_level = login.user_info.UserLevel },
            m_pHotZone = Get_DefaultHotZone(),
            m_pNowHotZone = Get_DefaultHotZone(),
            strUniformInfo = VLUtil.Get_UniformName(login.user_info.UseUniformIDN),
        };
        Set_LineUP(team, GetSelectedLineUp());
        AddTeamDataToCommon(team.TeamUID, team);
        // Comes after the team is stored, because SetBaseInfo reads each player's order and
        // position from that team's line-up.
        Players.ReadServerData_RunOnlyOnce(team.TeamUID);
    }

    /// <summary>Adds a PvP opponent and his players. It keeps and changes the record, so each record is read only once.</summary>
    public bool ReadServerDataToCommon(pd_TeamInfo? _pvpdata, bool is_home)
    {
        if (_pvpdata == null)
        {
            throw new ArgumentException("pvpdata is null", nameof(_pvpdata));
        }

        var team = new TeamData
        {
            TeamUID = _pvpdata.account_idx,
            m_pd_TeamInfo = _pvpdata,
            m_pHotZone = _pvpdata.hotzone_info ?? throw MissingHotZone("_pvpdata.hotzone_info", _pvpdata.account_idx),
            m_pNowHotZone = Get_DefaultHotZone(),
            iHandiCapInitValue = _pvpdata.handicap_level,
        };
        // is_home speaks of the user, not of the team in the record: true puts the received team
        // away.
        NotePvPSides(_pvpdata, is_home);
        // Each club wears the uniform its own player chose, on both screens alike; two clubs in the same one are told apart as
        // on any field, by the home side's white and the visitors' colour.
        team.strUniformInfo = VLUtil.Get_UniformName(_pvpdata.uniform_idn);
        // The levels are lowered inside the received record itself, so reading it twice would turn
        // a level of 3 into 2 and then 1.
        team.AI = CountLevelsFromZero(_pvpdata.ai_info ?? throw new InvalidOperationException("ai_info is null"));
        Set_LineUP(team, _pvpdata.lineup);
        AddTeamDataToCommon(team.TeamUID, team);
        // The team is already stored at this point, as the players' lookup of order and position
        // requires. Players of an earlier opponent are dropped on the way.
        return Players.ReadServerData(_pvpdata.players, team.TeamUID);
    }

    public void Set_LineUP(TeamData _td, pd_Lineup _lineup)
    {
        // Evaluated only while FillLineUp goes through it. It reads the line-up and not the team,
        // so FillLineUp may clear the team's dictionaries first.
        IEnumerable<(long, eDefensePosition)> batters =
            _lineup.hitter_player_seqs.Select((player, index) => (player, Get_eDefensePosition(index, _lineup)));
        // The first slot holds the pitcher. He is passed separately because he need not be among
        // the batters.
        FillLineUp(_td, batters, _lineup.slot_player_seqs[0], eEnterOrder.STARTTING_PITCHER_1);
    }

    /// <summary>
    /// Needs the user's team in the table and throws KeyNotFoundException without it. FillLineUp
    /// clears the old line-up first, so it is replaced and not merged.
    /// </summary>
    public void Set_MyTeamLineUp() => Set_LineUP(m_Data[ServerInfo.Instance.Get_MyTeamID()], GetSelectedLineUp());

    /// <summary>The position of the batter at an index of the batting order; NONE when he has no slot in the field.</summary>
    public eDefensePosition Get_eDefensePosition(int _index, pd_Lineup _linup) =>
        (eDefensePosition)(_linup.slot_player_seqs.IndexOf(_linup.hitter_player_seqs[_index]) + 1);

    /// <summary>
    /// Makes new data with nine zeros in each list on every call, so a team's m_pHotZone and
    /// m_pNowHotZone can change independently.
    /// </summary>
    public pd_HotZoneData Get_DefaultHotZone() => new() { swing_data = [.. new int[HotZoneCells]], hit_data = [.. new int[HotZoneCells]] };

    public TeamData? GetTeamData(long iTeamUID) => m_Data.GetValueOrDefault(iTeamUID);

    public TeamData? GetTeamDataToCommon(long iTeamUID) => GetTeamData(iTeamUID);

    /// <summary>
    /// Null only when neither the user's team nor offline team 1 is in the table.
    /// </summary>
    public TeamData? GetUserTeamData() => GetTeamData(Single.GameInfo.UserTeamUID) ?? GetTeamData(FirstOfflineTeam);

    public TeamData? GetOpponentTeamData()
    {
        VLGamePlayData settings = Single.GameInfo;
        if (GetTeamData(settings.OpponentTeamUID) is { } opponent)
        {
            return opponent;
        }

        // An unknown opponent is logged and answered with offline team 1, so the result is null
        // only when that team is absent too.
        VLUtil.Log("Not found TeamData (OpponentTeamUID) : {0}, (GameMode) : {1}", settings.OpponentTeamUID, settings.GameMode);
        return GetTeamData(FirstOfflineTeam);
    }

    public void AddTeamDataToCommon(long iTeamUID, TeamData pData) => m_Data[iTeamUID] = pData;

    public void RemoveTeamDataToCommon(int _iKey) => m_Data.Remove(_iKey);

    /// <summary>Drops every team but the user's.</summary>
    public void Init_SaveForMyTeam()
    {
        // The ids come from a copied list, which lets the loop remove teams from m_Data as it
        // goes.
        foreach (long teamId in SeasonPlay_TeamUID.Where(id => id != Single.GameInfo.UserTeamUID))
        {
            m_Data.Remove(teamId);
        }
    }

    /// <summary>
    /// Stops with an exception when nothing is selected, before FillLineUp has cleared any line-up.
    /// </summary>
    private static pd_Lineup GetSelectedLineUp() =>
        ServerInfo.Instance.Get_pdLineUp(-1) ?? throw new InvalidOperationException("The user has no line-up selected.");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after ?? throw
    /// inside an initializer.
    /// </summary>
    private static ArgumentException MissingHotZone(string parameter, long teamId) => new($"hot zone data is null : {teamId}", parameter);

    private static void NoteOfflineSide(long teamId, bool isHome)
    {
        ServerInfo session = ServerInfo.Instance;
        // The user's own row leaves the opponent alone. When neither row is the user's, as can
        // happen after signing in, both pass here and the later one remains as the opponent.
        if (!session.IsThatMe(teamId))
        {
            session.OpponentTeamID = teamId;
            Single.GameInfo.IsHomeToUser = !isHome;
        }

        // Each row fills only one side, so it takes one home row and one away row to set both.
        if (isHome)
        {
            session.HomeTeamUID = teamId;
        }
        else
        {
            session.AwayTeamUID = teamId;
        }
    }

    private static void NotePvPSides(pd_TeamInfo received, bool userIsHome)
    {
        ServerInfo session = ServerInfo.Instance;
        // Guards the opponent's id and name against a record of the user's own team. The sides
        // further down are written in either case, with the user's half taken from the session and
        // not from the record.
        if (!session.IsThatMe(received.account_idx))
        {
            session.OpponentTeamID = received.account_idx;
            session.OpponentTeamName = received.nickname;
            Single.GameInfo.IsHomeToUser = userIsHome;
        }

        (long, string) user = (session.AccountIdx, session.MyTeamName);
        (long, string) opponent = (received.account_idx, received.nickname);
        (session.HomeTeamUID, session.HomeTeamName) = userIsHome ? user : opponent;
        (session.AwayTeamUID, session.AwayTeamName) = userIsHome ? opponent : user;
    }

    /// <summary>
    /// Collects the row's values in a new object, so lowering the levels leaves the row as it was
    /// read.
    /// </summary>
    private static pd_AIDifficulty ReadDifficulty(TeamDataType row) => CountLevelsFromZero(new pd_AIDifficulty
    {
        Main = row.AIDifficulty,
        SwingS_B = row.SwingS_B_AIDifficulty,
        SwingB_S = row.SwingB_S_AIDifficulty,
        StrikeZoneArea = row.StrikeZoneArea_AIDifficulty,
        AreaSwingRevisionAILevel = row.AreaSwingRevisionAILevel_AIDifficulty,
        SwingArrivePos = row.SwingArrivePos_AIDifficulty,
        HittingTimming = row.HittingTimming_AIDifficulty,
        PitchNewType = row.PitchNewType_AIDifficulty,
        PitchPos = row.iPitchPos_AIDifficulty,
        SwingBallType = row.SwingBallType_AIDifficulty,
        SameBallTypeSwingUp = row.SameBallTypeSwingUp_AIDifficulty,
        SameBallTypeMissSwingUp = row.SameBallTypeMissSwingUp_AIDifficulty,
        OpponentTeamHitBalance = row.OpponentTeamHitBalance,
        MyTeamOutBalance = row.MyTeamOutBalance,
        MSS = row.MSS,
        GainOpponentScore = row.GainOpponentScore,
        DelayThrowMinTic = row.DelayThrowMinTic,
        DelayThrowMaxTic = row.DelayThrowMaxTic,
        OverRunCheck = row.OverRunCheck,
        OverRunTic = row.OverRunTic,
    });

    // Tables and the server count levels from 1; the match uses them as list indexes.
    private static pd_AIDifficulty CountLevelsFromZero(pd_AIDifficulty ai)
    {
        // Only the twelve levels used as indexes are lowered: level 1 becomes index 0. Balances,
        // scores, delays and the overrun values are amounts and pass unchanged. A level has to be
        // at least 1 on arrival to give a usable index.
        ai.Main--;
        ai.SwingS_B--;
        ai.SwingB_S--;
        ai.SwingArrivePos--;
        ai.HittingTimming--;
        ai.PitchNewType--;
        ai.PitchPos--;
        ai.StrikeZoneArea--;
        ai.AreaSwingRevisionAILevel--;
        ai.SwingBallType--;
        ai.SameBallTypeSwingUp--;
        ai.SameBallTypeMissSwingUp--;
        return ai;
    }

    private static void ReadLineUp(TeamData team, TeamDataType row)
    {
        (long Player, int Position)[] batters =
        [
            (row.PlayerIDToHitter1, row.PositionToHitter1),
            (row.PlayerIDToHitter2, row.PositionToHitter2),
            (row.PlayerIDToHitter3, row.PositionToHitter3),
            (row.PlayerIDToHitter4, row.PositionToHitter4),
            (row.PlayerIDToHitter5, row.PositionToHitter5),
            (row.PlayerIDToHitter6, row.PositionToHitter6),
            (row.PlayerIDToHitter7, row.PositionToHitter7),
            (row.PlayerIDToHitter8, row.PositionToHitter8),
            (row.PlayerIDToHitter9, row.PositionToHitter9),
        ];
        // Runs before the reserves, because it empties dicEnterPlayer and because the reserves are
        // checked against the starters it enters.
        FillLineUp(
            team,
            batters.Select(batter => (batter.Player, Single.Hard.GetEnumToDefPosition(batter.Position))),
            row.PlayerIDToStartingPitcher1,
            Single.Hard.GetOrderIDToPitcherSlotID(row.StartingPitcherSlotID));
        // The bullpen goes first, so a player listed in both groups becomes a reliever and is
        // skipped on the bench.
        ReadReserves(team, eEnterOrder.BULLPEN_PITCHER_1, [row.PlayerIDToBullpenPitcher1, row.PlayerIDToBullpenPitcher2, row.PlayerIDToBullpenPitcher3]);
        ReadReserves(
            team,
            eEnterOrder.BENCH_HITTER_1,
            [row.PlayerIDToSubHitter1, row.PlayerIDToSubHitter2, row.PlayerIDToSubHitter3, row.PlayerIDToSubHitter4]);
    }

    /// <summary>
    /// Relievers and bench players take their slots in row order, without a position; an empty cell or a player already on the
    /// team sheet is skipped.
    /// </summary>
    private static void ReadReserves(TeamData team, eEnterOrder first, int[] players)
    {
        // Moves on only when a player is entered, so skipped cells leave no gap: bench cells 0,
        // 12, 12, 15 put 12 in BENCH_HITTER_1 and 15 in the slot after it.
        eEnterOrder slot = first;
        // The filter runs as the loop advances, so it also sees the players entered a moment
        // before.
        foreach (int player in players.Where(player => player != 0 && !team.dicEnterPlayer.ContainsValue(player)).Distinct())
        {
            team.dicEnterPlayer.Add(slot++, player);
        }
    }

    private static void FillLineUp(TeamData team, IEnumerable<(long, eDefensePosition)> batters, long pitcher, eEnterOrder starter)
    {
        team.eStartPitcher = starter;
        // Both dictionaries are emptied first, since Add throws on a key that is already there and
        // a line-up can be set again for the same team.
        team.dicEnterPlayer.Clear();
        team.dicDefPosToOrder.Clear();
        // The keys of dicDefPosToOrder are order slots and the values positions. The pitcher's
        // entry uses the starter slot passed in, while dicEnterPlayer files him under
        // STARTTING_PITCHER_1 whatever that slot is.
        team.dicDefPosToOrder.Add(starter, eDefensePosition.PITCHER);

        eEnterOrder order = eEnterOrder.STARTTING_HITTER_1;
        foreach ((long player, eDefensePosition position) in batters)
        {
            team.dicEnterPlayer.Add(order, player);
            // A batter who pitches keeps his place in the batting order but gets no second field
            // entry, as the starter's entry already covers the mound. A batter whose position is
            // NONE is still entered, with that value.
            if (position != eDefensePosition.PITCHER)
            {
                team.dicDefPosToOrder.Add(order, position);
            }

            // Advances for every batter, with or without a field entry, so the order slots follow
            // the sequence of the batters and rely on consecutive enum values.
            order++;
        }

        // Last, so that a pitcher who also bats takes the field as the pitcher.
        team.dicEnterPlayer.Add(eEnterOrder.STARTTING_PITCHER_1, pitcher);
    }

    private Dictionary<long, TeamDataType> ReadOfflineRows()
    {
        // Only the first two rows of the table are used, and two rows with the same TeamUID make
        // ToDictionary throw.
        Dictionary<long, TeamDataType> rows = LoadQRTFile<TeamDataType>(m_strFileName).Take(2).ToDictionary(row => row.TeamUID);
        foreach (TeamDataType row in rows.Values)
        {
            // Replaces whatever the row held, which also satisfies the null check in
            // ReadTableDataToCommon.
            row.HotZoneData = Get_DefaultHotZone();
        }

        return rows;
    }
}
