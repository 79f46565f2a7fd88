namespace Rosin;

/// <summary>The lobby's main screen.</summary>
// TODO: the menus, reward boxes and their alarm marks.
public class Lobby : Component
{
    /// <summary>Seconds that the lobby's entry animations take; later ones wait for it.</summary>
    public static float LongestAnimTime;

    /// <summary>The matchmaking screen while it is open.</summary>
    public PvP_Match? m_MatchUI;

    public static Lobby? Instance { get; private set; }

    public void Set_Alarm()
    {
    }

    public LobbyUISet? m_LobbyUISet;
    public Profile? m_Profile;

    public void Refresh_ProfileCommonWithLobbyNickName()
    {
        if (m_Profile != null)
        {
            m_Profile.Set_ProfileCommon();
        }
    }

    public void Refresh_SeasonPassRewardList()
    {
        if (m_Profile != null)
        {
            m_Profile.Refresh_RewardList();
        }
    }

    public void AddChild_HighestDepthPanel(Transform _tf)
    {
        _tf.SetParent(Transform, keepWorldPose: true);
        _tf.Owner.SetActive(false);
        _tf.Owner.SetActive(true);
    }
    public CardMenu? m_CardMenu;

    /// <summary>Redraws the card menu after the user's players changed, keeping the swaps that are not saved yet.</summary>
    public void Refresh_CardMenu()
    {
        if (m_CardMenu != null)
        {
            m_CardMenu.Refresh_KeepingEdits();
        }
    }

    public UserLevelUp? m_UserLevelUp;

    public void Open_UserLvUp(int _lv)
    {
        if (m_UserLevelUp == null)
        {
            m_UserLevelUp = VLUtil.Get_GameObjectCloneFromResources<UserLevelUp>("UI/Prefab/Player/UserLevelUp", Transform);
            m_UserLevelUp.Set(_lv);
        }
    }

    public void Open_TierUpgrade(int _tier, Transform _stadium, Action _actafter) =>
        VLUtil.Get_GameObjectCloneFromResources<PvpLeague_Up>("UI/Prefab/Pvp/PvpLeague_Up", Transform).Set(_tier, _stadium, _actafter);

    public void Refresh_UserLevel()
    {
    }

    public void Open_PlayerCardInfo(PlayerCard card, bool topbuttonShow, int panelrenderq) =>
        VLUtil.Get_GameObjectCloneFromResources<PlayerCardInfo>("UI/Prefab/Player/Player_Info", Transform).Set(card, topbuttonShow, panelrenderq);

    /// <summary>Refreshes the main panel's badges.</summary>
    public void Set_AlarmUI()
    {
    }

    public void Refresh_Shop()
    {
    }

    public void Refresh_Shop_afterVisibleCheck()
    {
    }

    /// <summary>Refills the score box's panel.</summary>
    public void Refresh_WinningBox()
    {
    }

    public void OnClick_Shop(SceneObject marker)
    {
    }

    protected override void OnCreate() => Instance = this;
}
