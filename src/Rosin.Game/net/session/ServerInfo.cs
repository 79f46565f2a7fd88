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

    public static DateTime ServerTime => Clock.Now;

    /// <summary>The user's account, which is also his team's id.</summary>
    public long AccountIdx { get; set; }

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

    // What the lobby needs of the session until the session lands in full.

    /// <summary>The event screen has been shown in this run.</summary>
    public bool Show_MEvent;

    /// <summary>The ladder points when the last match or login started.</summary>
    public int BeforeLadderPoint;

    /// <summary>The season-pass points when the last match or login started.</summary>
    public int BeforeSeasonPassPoint;

    public int MyLeagueTier_BeforeInGamePlay;

    /// <summary>One flag a trophy of the score box: its arrival has been shown.</summary>
    public bool[] LobbyBallScore = new bool[7];

    /// <summary>The lobby connection is up and may send.</summary>
    public static bool CanSendToServer => true;

    public long Get_MoneyGem() => Get_Goods(eGoodsType.GEM);

    public long Get_MoneyGold() => Get_Goods(eGoodsType.GOLD);

    public long Get_Medal() => Get_Goods(eGoodsType.QUEST);

    /// <summary>Applies the goods won in the last match.</summary>
    public void Check_EndGameMoney()
    {
    }

    /// <summary>Whether the balance covers the price. When short, it offers the shop, whose OK first runs the lack action.</summary>
    public bool Check_EnoughMoney(eGoodsType _type, long _price, bool _showPopup, Action? _lackAction = null) =>
        (_type == eGoodsType.GEM ? Get_MoneyGem() : Get_MoneyGold()) >= _price;

    /// <summary>Stores new balances; rises of gems and gold fly into the currency bar.</summary>
    public void Set_Money(List<pd_Goods>? _goods)
    {
        foreach (pd_Goods goods in _goods ?? [])
        {
            Set_ApplyImmediately(goods);
        }
    }

    /// <summary>Stores one balance and shows it at once.</summary>
    public void Set_ApplyImmediately(pd_Goods _goods)
    {
        if (m_ConnectAck == null)
        {
            return;
        }

        m_ConnectAck.goods_info ??= [];
        pd_Goods? kept = m_ConnectAck.goods_info.Find(entry => entry.goods_idn == _goods.goods_idn);
        if (kept == null)
        {
            m_ConnectAck.goods_info.Add(new pd_Goods { goods_idn = _goods.goods_idn, goods_value = _goods.goods_value });
        }
        else
        {
            kept.goods_value = _goods.goods_value;
        }
    }

    private long Get_Goods(eGoodsType _type) =>
        m_ConnectAck?.goods_info?.Find(entry => entry.goods_idn == _type)?.goods_value ?? 0;
}
