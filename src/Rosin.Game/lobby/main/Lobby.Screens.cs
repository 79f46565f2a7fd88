using System.Globalization;

namespace Rosin;

// The screens that the lobby opens, and the hooks by which other screens have it redraw what they changed.
public partial class Lobby
{
    public const string MatchPath = "UI/Prefab/PvP/PvpLeague_Match";
    public const string PlayerInfoPath = "UI/Prefab/Player/Player_Info";
    public const string BuyPopupPath = "UI/Prefab/Shop/Shop_BuyPopup";
    public const string TierUpgradePath = "UI/Prefab/Pvp/PvpLeague_Up";
    public const string ProfilePath = "UI/Prefab/Profile/Profile";
    public const string UserLevelUpPath = "UI/Prefab/Player/UserLevelUp";
    public const string LeagueInfoPath = "UI/Prefab/Pvp/PvpLeague_Info";
    public const string CardMenuPath = "UI/Prefab/Player/CardMenu";
    public const string ShopPath = "UI/Prefab/Shop/Shop";
    public const string QuestPath = "UI/Prefab/Quest/QuestUI";

    private static readonly Vector3 FrontOfLobby = new(0, 0, -600);

    public void OnClick_PvP()
    {
        m_MatchUI = Once(m_MatchUI, MatchPath);
        m_MatchUI.Set();
        m_LobbyUISet.Active_gameObject(false);
    }

    public void Open_PlayerCardInfo(PlayerCard _playercard, bool _topbuttonShow, int _panelrenderq) =>
        VLUtil.Get_GameObjectCloneFromResources<PlayerCardInfo>(PlayerInfoPath, Transform)
            .Set(_playercard, _topbuttonShow, _panelrenderq);

    public void Open_Shop_BuyPopup(pd_DailySlotInfo _pd_DailySlotInfo, Action? _DailyUIRefresh)
    {
        m_Shop_BuyPopup = Once(m_Shop_BuyPopup, BuyPopupPath);
        m_Shop_BuyPopup.Set(_pd_DailySlotInfo, _DailyUIRefresh);
    }

    public void Open_Shop_BuyPopup(pd_ShopItemInfo _pd_ShopItemInfo)
    {
        m_Shop_BuyPopup = Once(m_Shop_BuyPopup, BuyPopupPath, FrontOfLobby);
        m_Shop_BuyPopup.Set(_pd_ShopItemInfo);
    }

    /// <summary>Closes the buy popup when it is up; a hidden one has no back action of its own to give up.</summary>
    public void Close_Shop_BuyPopup()
    {
        if (m_Shop_BuyPopup != null && m_Shop_BuyPopup.Owner.IsActiveSelf)
        {
            m_Shop_BuyPopup.OnClick_Back();
        }
    }

    public void Open_TierUpgrade(int _tier, Transform _stadium, Action? _actafter) =>
        VLUtil.Get_GameObjectCloneFromResources<PvpLeague_Up>(TierUpgradePath, Transform).Set(_tier, _stadium, _actafter);

    public void OnClick_PlayerImage()
    {
        m_Profile = Once(m_Profile, ProfilePath);
        m_Profile.Set();
        m_LobbyUISet.Active_gameObject(false);
    }

    /// <summary>Shows the level reached. The team takes the level that the popup was asked for, which the session may not hold yet.</summary>
    public void Open_UserLvUp(int _lv)
    {
        if (m_UserLevelUp == null)
        {
            m_UserLevelUp = VLUtil.Get_GameObjectCloneFromResources<UserLevelUp>(UserLevelUpPath, Transform);
            StandAboveAll(m_UserLevelUp);
            m_UserLevelUp.Set(_lv);
            m_LobbyUISet.label_level.Text = _lv.ToString(CultureInfo.InvariantCulture);
        }

        TeamData? team = Single.TableData.GetTable<TeamTable>().GetUserTeamData();
        if (team != null && team.m_pd_TeamInfo != null)
        {
            team.m_pd_TeamInfo.player_level = _lv;
        }
    }

    /// <summary>
    /// Draws a popup over every panel of the lobby: the level-up popup opens over the screen whose level-up earned it, a card's,
    /// which has placed itself above all the others, and under it the popup waited unseen until that screen closed.
    /// </summary>
    private void StandAboveAll(Component popup)
    {
        Panel? own = popup.Get<Panel>();
        if (own == null)
        {
            return;
        }

        WidgetRoot? root = WidgetRoot.Of(Transform);
        Transform top = root != null ? root.Transform : Transform.Root;
        int highest = top.Owner.GetAllInChildren<Panel>(includeInactive: true).Where(panel => panel != own).Select(panel => panel.Depth)
            .DefaultIfEmpty(own.Depth).Max();
        own.Depth = Math.Max(own.Depth, highest + 1);
    }

    public void OnClick_CenterImage()
    {
        m_PvPLeagueInfo = Once(m_PvPLeagueInfo, LeagueInfoPath);
        m_PvPLeagueInfo.Set();
        m_LobbyUISet.Active_gameObject(false);
    }

    public void OnClick_Player()
    {
        m_CardMenu = Once(m_CardMenu, CardMenuPath);
        m_CardMenu.Set();
        m_LobbyUISet.Active_gameObject(false);
    }

    /// <summary>Opens the shop; a marker object means it was asked for from the currency bar, so it scrolls to the currency packs.</summary>
    public void OnClick_Shop(SceneObject? _go)
    {
        if (_go != null)
        {
            CloseCardPages();
        }

        m_Shop = Once(m_Shop, ShopPath, FrontOfLobby);
        m_Shop.Set(_go != null);
        Destroy(_go);
        ConnectAck login = ServerInfo.Instance.m_ConnectAck!;
        foreach (pd_ShopPackageItemInfo package in login.package_infos ?? [])
        {
            if (!package.is_purchased && package.disabled_at > ServerInfo.ServerTime.AddMinutes(1))
            {
                Preferences.SetInt(LobbyUISet.PackageSeenKey(login.account_idx, package.package_idn), 1);
            }
        }

        m_LobbyUISet.Set_AlarmUI();
    }

    /// <summary>
    /// A card's page stands above every other panel of the lobby, the shop's too, so that the shop asked for from the page's bar
    /// would open unseen beneath it: the page gives way first, as its back button would close it, and the shop comes up over the
    /// screen that the page was opened from.
    /// </summary>
    private void CloseCardPages()
    {
        foreach (PlayerCardInfo page in Owner.GetAllInChildren<PlayerCardInfo>())
        {
            page.OnClick_Back();
        }
    }

    public void OnClick_Quest()
    {
        m_QuestUI = Once(m_QuestUI, QuestPath);
        Refresh_QuestUI();
    }

    public void OnClick_Option() => OptionManager.Instance.SetActive(true);

    public void OnClick_Charge() => NotOpenYet();

    public void OnClick_Ranking() => NotOpenYet();

    public void OnClick_Mail() => NotOpenYet();

    public void OnClick_Record() => NotOpenYet();

    public void OnClick_Friend() => NotOpenYet();

    public void Set_Alarm()
    {
        m_LobbyUISet.Set_AlarmUI();
        if (m_Profile != null)
        {
            m_Profile.Refresh_Alarm();
        }
    }

    public void Set_AlarmUI() => m_LobbyUISet.Set_AlarmUI();

    public void Refresh_WinningBox() => m_LobbyWinningBox.Set();

    public void Refresh_UserLevel() => m_LobbyUISet.Refresh_UserLevel();

    public void Refresh_ProfileCommonWithLobbyNickName()
    {
        if (m_Profile != null)
        {
            m_Profile.Set_ProfileCommon();
        }

        m_LobbyUISet.Refresh_ProfileWithLobbyNick();
    }

    public void Refresh_SeasonPassRewardList()
    {
        if (m_Profile != null)
        {
            m_Profile.Refresh_RewardList();
        }
    }

    /// <summary>Redraws the card menu after the user's players changed, keeping the swaps that are not saved yet.</summary>
    public void Refresh_CardMenu()
    {
        if (m_CardMenu != null)
        {
            m_CardMenu.Refresh_KeepingEdits();
        }
    }

    public void Refresh_Shop()
    {
        if (m_Shop != null && m_Shop.Owner.IsActive)
        {
            m_Shop.Set(false);
        }
    }

    public void Refresh_Shop_afterVisibleCheck() => Refresh_Shop();

    public void Refresh_QuestUI()
    {
        if (m_QuestUI != null)
        {
            m_QuestUI.Set();
        }
    }

    /// <summary>Moves an object above everything in the lobby, and shows it afresh so that it draws at that depth.</summary>
    public void AddChild_HighestDepthPanel(Transform _tf)
    {
        _tf.SetParent(tf_highdepthpanel);
        _tf.Owner.SetActive(false);
        _tf.Owner.SetActive(true);
    }

    public void OnClick_GoToLogin() => VLUtil.MoveToLogin();

    /// <summary>Batting practice against the offline club, over nine innings whatever the last match was.</summary>
    public void OnClick_GoExerciesMode() => StartOfflineMatch(eGameMode.ExerciseMode);

    /// <summary>A season game against the offline club, over nine innings whatever the last match was.</summary>
    public void OnClick_Test() => StartOfflineMatch(eGameMode.SeasonPlay);

    private static void StartOfflineMatch(eGameMode mode)
    {
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.IsHomeSingle = false;
        Single.GameInfo.GameMode = mode;
        Single.GameInfo.InningMode = eInningMode.Inning_9;
        teams.LoadDummyTeamQRTTable();
        Single.TableData.GetTable<PlayerInfoTable>().LoadQRTTable();
        NameTheClubs();
        Single.Scene.GoTo(eSceneType.InGame);
    }

    /// <summary>
    /// The player's club by the name he goes by now, against the offline club: the names that the last match left, or none
    /// since the launch, are not this match's.
    /// </summary>
    private static void NameTheClubs()
    {
        ServerInfo session = ServerInfo.Instance;
        (string user, string opponent) = (session.MyTeamName, Localization.Get("OfflineClub_Opponent"));
        session.OpponentTeamName = opponent;
        (session.HomeTeamName, session.AwayTeamName) = Single.GameInfo.IsHomeToUser ? (user, opponent) : (opponent, user);
    }

    private static void Toast(string text) => PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", text);

    /// <summary>A menu whose screen the game does not have yet says so in a sentence, rather than doing nothing.</summary>
    private static void NotOpenYet() => Toast(Localization.Get("Lobby_NotOpenYet"));

    /// <summary>The screen kept in a field, made under the lobby on first use.</summary>
    private T Once<T>(T? kept, string path, Vector3? position = null)
        where T : Component =>
        kept != null ? kept : VLUtil.Get_GameObjectCloneFromResources<T>(path, Transform, position);
}
