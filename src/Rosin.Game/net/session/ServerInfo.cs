namespace Rosin;

/// <summary>The lobby session: who the user is, what the server told him at login, and who plays in the next match.</summary>
// TODO: the load balancer, login, requests, pushes and reconnection. Until then there is no connection and requests go nowhere.
public class ServerInfo
{
    /// <summary>The login answer, kept up to date as the account changes; null until the user has signed in.</summary>
    public ConnectAck? m_ConnectAck;

    public string MyTeamName = "MyTeam";

    /// <summary>The league tier last shown to the user: the one at login, or the last promotion shown.</summary>
    public int MyLeagueTier_BeforeInGamePlay;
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

    /// <summary>New balances: a rise of gems or gold flies into the currency bar before it is stored.</summary>
    public void Set_Money(List<pd_Goods>? goods)
    {
        foreach (pd_Goods next in goods ?? [])
        {
            long before = Balance(next.goods_idn);
            if (next.goods_idn is eGoodsType.GEM or eGoodsType.GOLD && next.goods_value > before)
            {
                MoneyUI.Instance.Play_MoneyAnim(next.goods_idn, before, next.goods_value);
                Store(next);
            }
            else
            {
                Set_ApplyImmediately(next);
            }
        }
    }

    public void Set_ApplyImmediately(pd_Goods goods)
    {
        Store(goods);
        MoneyUI.Instance.Refresh_Immediate(goods);
    }

    /// <summary>A new user level and experience: the level bar animates from the stored values before they change.</summary>
    public void Set_UserInfo(bool animskip, int nextlv, int nextexp, int depth)
    {
        if (nextlv == 0 || m_ConnectAck == null)
        {
            return;
        }

        PlayerLvInfoUI.Instance.Play_Anim(animskip, nextlv, nextexp, depth);
        (m_ConnectAck.user_info.UserLevel, m_ConnectAck.user_info.UserExp) = (nextlv, nextexp);
    }

    /// <summary>Whether the balance covers a price: gems for GEM, gold for any other currency.</summary>
    public bool Check_EnoughMoney(eGoodsType type, long price, bool showShop, Action? lack) =>
        Balance(type == eGoodsType.GEM ? eGoodsType.GEM : eGoodsType.GOLD) >= price;

    /// <summary>False after telling the user that the name is taken (101); true for any other code.</summary>
    public bool Check_ErrorCode(int _errorcode)
    {
        if (_errorcode == 101)
        {
            PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", "이미 존재하는 닉네임입니다. (S)");
            return false;
        }

        return true;
    }

    public long Get_MoneyGem() => Balance(eGoodsType.GEM);

    public long Get_MoneyGold() => Balance(eGoodsType.GOLD);

    public long Get_MyTeamID() => AccountIdx;

    private long Balance(eGoodsType type) => m_ConnectAck?.goods_info?.Find(goods => goods.goods_idn == type)?.goods_value ?? 0;

    private void Store(pd_Goods goods)
    {
        if (m_ConnectAck?.goods_info is not { } list)
        {
            return;
        }

        pd_Goods? held = list.Find(each => each.goods_idn == goods.goods_idn);
        if (held == null)
        {
            list.Add(new pd_Goods { goods_idn = goods.goods_idn, goods_value = goods.goods_value });
        }
        else
        {
            held.goods_value = goods.goods_value;
        }
    }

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
