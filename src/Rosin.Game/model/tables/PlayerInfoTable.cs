namespace Rosin;

/// <summary>
/// Every player the client knows, by sequence: the user's own, a PvP opponent's and the offline ones.
/// Each card that the user does not own has a placeholder under a negative key, so that the lobby can show the whole collection.
/// </summary>
public class PlayerInfoTable : VLBaseTable
{
    private readonly OrderedDictionary<long, VLPlayerInfo> m_Data = [];

    public PlayerInfoTable() => m_strFileName = "DummyPlayerInfo";

    private static PlayerCardTable Cards => Single.TableData.GetTable<PlayerCardTable>();

    public override void Initialize() => m_Data.Clear();

    public override bool IsLoadTable() => m_Data.Count > 0;

    /// <summary>Adds the offline players to whoever is there.</summary>
    public override bool? LoadQRTTable()
    {
        foreach ((long seq, VLPlayerInfo player) in LoadQRTFile<VLPlayerInfo>(m_strFileName).ToDictionary(row => row.PlayerSeq))
        {
            // An offline player starts the match as fit as the table says, as a signed-in one does.
            player.StartHealth = player.Health;
            m_Data[seq] = player;
        }

        return true;
    }

    /// <summary>Starts afresh with the user's players from the login answer, and placeholders for the other cards.</summary>
    public void ReadServerData_RunOnlyOnce(long _teamid)
    {
        if (ServerInfo.Instance.m_ConnectAck?.players is not { } owned)
        {
            return;
        }

        Initialize();
        AddServerPlayers(owned, _teamid);

        Dictionary<int, VLPlayerInfo> ownedByCard = m_Data.Values.ToDictionary(player => player.CardUID);
        long key = 0;
        foreach (sd_PlayerCard card in Cards.Get_PlayerCardDic_byQRT().Values.Where(card => !ownedByCard.ContainsKey(card.CardUID)))
        {
            m_Data.Add(--key, new VLPlayerInfo { m_pCardData = card, TeamUID = ServerInfo.Instance.Get_MyTeamID() });
        }
    }

    /// <summary>Adds an opponent's players in place of the last opponent's.</summary>
    public bool ReadServerData(List<pd_PlayerInfo> _players, long _teamid)
    {
        Init_SaveForMyPlayers();
        AddServerPlayers(_players, _teamid);
        return true;
    }

    public void SetPlayerInfo(VLPlayerInfo pData, pd_PlayerInfo pInfo, long _teamid)
    {
        pData.m_ServerPlayerInfo = pInfo;
        SetIdentity(pData, _teamid, pInfo.Data.player_seq, pInfo.Data.player_idn, 100);
    }

    public void SetPlayerInfo(VLPlayerInfo pData, PlayerInfo pInfo, long _teamid) =>
        SetIdentity(pData, pInfo.TeamUID, pInfo.PlayerSeq, pInfo.CardUID, (float)pInfo.Health);

    public void SetPlayerInfo(VLPlayerInfo pData, VLPlayerInfo pInfo) =>
        SetIdentity(pData, pInfo.TeamUID, pInfo.PlayerSeq, pInfo.CardUID, pInfo.Health);

    /// <summary>Looks up a player's card, his team and his place in its line-up.</summary>
    public void SetBaseInfo(VLPlayerInfo pData)
    {
        pData.m_pCardData = Cards.Get_BasePlayerCardData(pData.CardUID)!;
        if (Single.TableData.GetTable<TeamTable>().GetTeamData(pData.TeamUID) is { } team)
        {
            pData.m_pTeamInfo = team;
            pData.eOrderID = team.GetOrder(pData.PlayerSeq);
            pData.eDefensePos = team.GetDefensePosition(pData.eOrderID);
        }
    }

    /// <summary>Takes in a card that the user has won. True when it is new; one he already owns gains experience instead.</summary>
    public bool Update_Player(pd_PlayerData _addplayerdata, long _teamid)
    {
        long seq = _addplayerdata.player_seq;
        if (m_Data.TryGetValue(seq, out VLPlayerInfo? owned))
        {
            owned.m_ServerPlayerInfo!.Data.player_exp += _addplayerdata.player_exp;
            return false;
        }

        VLPlayerInfo placeholder = Get_PlayerInfoData(_addplayerdata.player_idn)
            ?? throw new KeyNotFoundException($"Can't find card {_addplayerdata.player_idn} in PlayerInfoTable");
        var serverRow = new pd_PlayerInfo { Data = _addplayerdata, Stats = GetStartingStats(placeholder.m_pCardData) };
        m_Data.Remove(placeholder.PlayerSeq);

        var player = new VLPlayerInfo { isNewCard = true };
        SetPlayerInfo(player, serverRow, _teamid);
        m_Data.Add(seq, player);

        if (Lobby.Instance != null)
        {
            Lobby.Instance.Set_Alarm();
        }

        ServerInfo.Instance.m_ConnectAck?.players.Add(new pd_PlayerInfo { Data = new pd_PlayerData { player_seq = seq } });
        return true;
    }

    /// <summary>Drops the opponent's and the offline players, once the user has signed in.</summary>
    public void Init_SaveForMyPlayers()
    {
        if (ServerInfo.Instance.m_ConnectAck == null)
        {
            return;
        }

        foreach ((long key, _) in m_Data.Where(entry => !ServerInfo.Instance.IsThatMe(entry.Value.TeamUID)).ToList())
        {
            m_Data.Remove(key);
        }
    }

    public void AddPlayerInfoData(long iPlayerSeq, VLPlayerInfo pData) => m_Data.Add(iPlayerSeq, pData);

    public VLPlayerInfo GetPlayerInfoData(long iPlayerSeq) =>
        Get_PlayerInfoData_bySeq(iPlayerSeq) ?? throw new KeyNotFoundException($"Can't find {iPlayerSeq} in PlayerInfoTable");

    public VLPlayerInfo? Get_PlayerInfoData_bySeq(long iPlayerSeq) => m_Data.GetValueOrDefault(iPlayerSeq);

    /// <summary>The first player of a card. A placeholder takes its negative key as its sequence here.</summary>
    public VLPlayerInfo? Get_PlayerInfoData(int _cardid)
    {
        foreach ((long key, VLPlayerInfo player) in m_Data)
        {
            if (player.m_pCardData?.CardUID == _cardid)
            {
                player.PlayerSeq = key;
                return player;
            }
        }

        return null;
    }

    public bool isExistNewCard() => m_Data.Values.Any(player => player.isNewCard);

    public OrderedDictionary<long, VLPlayerInfo> Get_PlayerInfoDic() => m_Data;

    // Rarer cards start at a higher level.
    private static pd_PlayerStatData GetStartingStats(sd_PlayerCard card)
    {
        var upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        int level = upgrades.Get_CardUpgradeInfo(card.CardGrade, 0)!.CardLv;
        return new pd_PlayerStatData
        {
            Contact = AtLevel(card.Contact),
            Power = AtLevel(card.Power),
            RunSpeed = AtLevel(card.RunSpeed),
            Throwing = AtLevel(card.Throwing),
            Defend = AtLevel(card.Defend),
            Control = AtLevel(card.Control),
            Stamina = AtLevel(card.Stamina),
            Velocity = AtLevel(card.Velocity),
            Movement = AtLevel(card.Movement),
            Spin = AtLevel(card.Spin),
        };

        float AtLevel(float baseStat) => upgrades.GetStat((int)baseStat, level);
    }

    private void AddServerPlayers(List<pd_PlayerInfo> rows, long teamId)
    {
        foreach (pd_PlayerInfo row in rows)
        {
            var player = new VLPlayerInfo();
            SetPlayerInfo(player, row, teamId);
            m_Data.Add(row.Data.player_seq, player);
        }
    }

    private void SetIdentity(VLPlayerInfo player, long teamId, long seq, int cardId, float health)
    {
        player.TeamUID = teamId;
        player.PlayerSeq = seq;
        player.CardUID = cardId;
        player.Health = player.StartHealth = health;
        SetBaseInfo(player);
    }
}
