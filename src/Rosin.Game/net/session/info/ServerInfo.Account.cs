namespace Rosin;

// The account as the login answer holds it: balances, the goods a match won, line-ups, progress and pushes.
public sealed partial class ServerInfo
{
    public long Get_MoneyGem() => Balance(eGoodsType.GEM);

    public long Get_MoneyGold() => Balance(eGoodsType.GOLD);

    public long Get_Medal() => Balance(eGoodsType.QUEST);

    /// <summary>Whether the balance covers the price. A short one asks, a frame later, whether to visit the shop.</summary>
    public bool Check_EnoughMoney(eGoodsType _type, long _price, bool _showlackmoneypopup, Action? _actmoneylack)
    {
        act_moneylack = _actmoneylack;
        long balance = _type == eGoodsType.GEM ? Get_MoneyGem() : Get_MoneyGold();
        if (balance < _price && _showlackmoneypopup)
        {
            CallAfter(Open_PriceShop, Time.Delta);
        }

        return balance >= _price;
    }

    public void Open_PriceShop() => PopupManager.Instance.Open_Popup(
        PopupType.Type2_TwoBtn,
        Localization.Get("Popup_Type2_EnoughGoods_Title"),
        Localization.Get("Popup_Type2_EnoughGoods"),
        () =>
        {
            act_moneylack?.Invoke();
            Lobby? lobby = Lobby.Instance;
            if (lobby != null)
            {
                lobby.OnClick_Shop(new SceneObject("PriceShop"));
            }
        });

    /// <summary>Rises in gems and gold count up in the money bar; everything else changes at once.</summary>
    public void Set_Money(List<pd_Goods> _list)
    {
        List<pd_Goods> atOnce = [];
        foreach (pd_Goods goods in _list)
        {
            pd_Goods? cached = Cached(goods.goods_idn);
            if (goods.goods_idn is eGoodsType.GEM or eGoodsType.GOLD && cached != null && cached.goods_value < goods.goods_value)
            {
                MoneyUI.Play_MoneyAnim(goods.goods_idn, cached.goods_value, goods.goods_value);
                cached.goods_value = goods.goods_value;
            }
            else
            {
                atOnce.Add(goods);
            }
        }

        atOnce.ForEach(Set_ApplyImmediately);
    }

    public void Set_ApplyImmediately(pd_Goods _goods)
    {
        pd_Goods? cached = Cached(_goods.goods_idn);
        if (cached == null)
        {
            // A kind of goods the login did not name: keep it, so that the next balance finds it.
            cached = new pd_Goods { goods_idn = _goods.goods_idn };
            m_ConnectAck?.goods_info.Add(cached);
        }

        cached.goods_value = _goods.goods_value;
        MoneyUI.Refresh_Immediate(cached);
    }

    /// <summary>Keeps the balances that a match's reward leads to, for the lobby to count up to when it returns.</summary>
    public void Scheduled_Money(pd_Goods _goods)
    {
        if (_goods.goods_idn == eGoodsType.GOLD)
        {
            _goods.goods_value += Get_MoneyGold();
            EndGameGoodsInfo = [_goods, new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = Get_MoneyGem() }];
        }
        else
        {
            _goods.goods_value += Get_MoneyGem();
            EndGameGoodsInfo = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = Get_MoneyGold() }, _goods];
        }
    }

    public void Check_EndGameMoney()
    {
        if (EndGameGoodsInfo == null)
        {
            return;
        }

        Lobby.LongestAnimTime = Math.Max(Lobby.LongestAnimTime, 2);
        Set_Money(EndGameGoodsInfo);
        EndGameGoodsInfo = null;
    }

    /// <summary>A saved line-up, or the selected one for -1. One that was never saved starts as a copy of the first.</summary>
    public pd_Lineup? Get_pdLineUp(int _curlineup)
    {
        int id = _curlineup == -1 ? m_ConnectAck?.user_info.SelectedLineupIDN ?? 0 : _curlineup;
        if (m_ConnectAck != null && id != 0 && m_ConnectAck.lineup.Count > 0)
        {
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

        if (id == 0)
        {
            PopupManager.Instance.Open_Popup(PopupType.Type5_ErrorMsg, Localization.Get("Lineup_Error_Title"), Localization.Get("Lineup_Zero"));
        }

        return null;
    }

    /// <summary>Whether the user's tutorial has reached this step. Before login only the skip matches.</summary>
    public bool Comparison_TutorialStep(eTutorialStep _compare) =>
        _compare == ((eTutorialStep?)m_ConnectAck?.user_info.TutorialProgress ?? eTutorialStep.a99_iT_skip);

    public void Set_UserInfo(bool _animskip, int _nextlv, int _nextexp, int _depth)
    {
        if (_nextlv == 0)
        {
            return;
        }

        PlayerLvInfoUI.Play_Anim(_animskip, _nextlv, _nextexp, _depth);
        m_ConnectAck!.user_info.UserLevel = _nextlv;
        m_ConnectAck.user_info.UserExp = _nextexp;
    }

    public int Get_MyLeagueTier() =>
        m_ConnectAck == null ? 0 : Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueTier(m_ConnectAck.match_info.elo_point);

    public long Get_MyTeamID() => AccountIdx;

    public bool IsThatMe(long _idx) => _idx == AccountIdx;

    public void S2C_MatchCanceledHandler(TcpNetworkClient client, S2C_MatchCanceled packet)
    {
        Lobby? lobby = Lobby.Instance;
        if (lobby != null && lobby.m_MatchUI != null)
        {
            lobby.m_MatchUI.OnCanceled();
        }
    }

    public void S2C_AchievementNotifyHandler(TcpNetworkClient client, S2C_AchievementNotify packet)
    {
        if (m_ConnectAck != null)
        {
            m_ConnectAck.is_achievement_notify = packet.is_notify;
        }

        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.Set_Alarm();
        }
    }

    public void S2C_NotifyHandler(TcpNetworkClient client, S2C_Notify packet)
    {
        m_ConnectAck!.package_infos = packet.activate_package;
        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.Set_AlarmUI();
            lobby.Refresh_Shop_afterVisibleCheck();
        }
    }

    private pd_Goods? Cached(eGoodsType type) => m_ConnectAck?.goods_info?.Find(goods => goods.goods_idn == type);

    private long Balance(eGoodsType type) => Cached(type)?.goods_value ?? 0;
}
