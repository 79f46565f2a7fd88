namespace Rosin;

/// <summary>
/// One player card, wherever a card is shown. Its look follows the grade and whether the user owns the player; what a tap does
/// follows where it is shown.
/// </summary>
public partial class PlayerCard : Component
{
    /// <summary>Where a card is shown, which decides what a tap does. The values are stored in the card.</summary>
    public enum PlayerCardKind
    {
        a01_Normal,
        a02_LineUp,
        a03_Collect,
        a04_BatterChange,
        a05_LeagueInfo,
        a06_ShopCard,
        a07_ShopBuyPopupCard,
        a08_RewardBoxes,
        a09_LoadingUI,
        a10_SeasonPassReward,
    }

    /// <summary>A card's own panel is removed, so that it draws inside its parent's.</summary>
    public const int NoOwnPanel = -99;

    public Sprite sprite_back1 = null!;
    public Sprite sprite_back2 = null!;
    public Sprite sprite_back3 = null!;
    public Sprite sprite_back4 = null!;
    public Sprite sprite_back5 = null!;
    public Sprite sprite_face = null!;
    public Sprite sprite_select1 = null!;
    public Sprite sprite_select2 = null!;
    public Sprite sprite_graytouch = null!;
    public Label label_position = null!;
    public Label label_name = null!;
    public Label label_lv = null!;
    public Label label_lvtitle = null!;
    public Label label_buycardcount = null!;
    public Label label_gradetext = null!;
    public SceneObject go_new = null!;
    public SceneObject go_skill = null!;
    public SceneObject go_enablelvup = null!;
    public SceneObject go_info = null!;
    public SceneObject go_info_upgrade = null!;
    public SceneObject go_replace = null!;

    /// <summary>The replace button's word: a collection card swaps in, a line-up card trades places with another.</summary>
    public Label? label_replace;
    public SceneObject go_touch = null!;
    public SceneObject go_notouch = null!;
    public ProgressBar slider_cardcount = null!;
    public Label label_havecardcount = null!;
    public Sprite Sprite_cardback_Grade = null!;
    public Sprite Sprite_RewardLight1 = null!;
    public Sprite Sprite_RewardLight2 = null!;

    public PlayerCardKind m_PlayerCardKind;
    public VLPlayerInfo m_VLPlayerInfo = null!;
    public sd_PlayerCard m_sd_PlayerCard = null!;
    public Action<PlayerCard>? Action_pc;
    public Action<PlayerCard>? ReplaceAction;
    public sd_CardUpgrade? m_sd_CardUpgrade;
    public bool ClickEnable = true;
    public PlayerCard? m_ReplacePlayerCard;
    public Action? m_ClickAction;
    public Action? ReplaceReadyAction;

    /// <summary>Owned cards have a player sequence of 1 or more; the collection's entries for missing cards have none.</summary>
    public bool IsOwned => m_VLPlayerInfo != null && m_VLPlayerInfo.PlayerSeq >= 1;

    /// <summary>The card counts as selected while its frame shows.</summary>
    public bool IsSelected => sprite_select1.Owner.IsActiveSelf;

    public void Set_VLPlayerInfo(VLPlayerInfo info) => m_VLPlayerInfo = info;

    public VLPlayerInfo Get_VLPlayerInfo() => m_VLPlayerInfo;

    public void Set_PlayerCardKind(PlayerCardKind cardkind)
    {
        m_PlayerCardKind = cardkind;
        ClickEnable = true;
    }

    public void Set_Click(bool enable) => ClickEnable = enable;

    public bool IsThatKind(PlayerCardKind pckind) => m_PlayerCardKind == pckind;

    /// <summary>The next handled tap calls this instead of the kind's behaviour, once.</summary>
    public void Set_ClickAction(Action act) => m_ClickAction = act;

    public void Set_ReplaceReadyAction(Action act) => ReplaceReadyAction = act;

    public void OnClick_Replace() => ReplaceReadyAction?.Invoke();
}
