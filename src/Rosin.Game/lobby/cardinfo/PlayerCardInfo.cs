using System.Globalization;

namespace Rosin;

/// <summary>
/// The card detail screen: one card in full, its story, pitches, skill, stats and season record, and for an owned card the
/// level-up, which costs gold once enough copies are collected and sends the experience it earns into the level bar.
/// </summary>
public partial class PlayerCardInfo : CommonUIControl
{
    public const int TopCardLevel = 13;

    public Panel[] panles = new Panel[3];
    public Transform PlayerCardPos = null!;
    public Label label_level = null!;
    public Label label_backnumber = null!;
    public Label label_textgrade = null!;
    public Label label_position = null!;
    public Label label_name = null!;
    public Label label_battype = null!;
    public Label label_throw = null!;
    public Label label_hw = null!;
    public Label label_playerstory = null!;
    public Sprite sprite_grade = null!;
    public Sprite sprite_mental = null!;
    public Sprite sprite_gradebackimg = null!;
    public SceneObject go_top = null!;
    public SceneObject go_Button = null!;
    public SceneObject go_levelupeffect = null!;
    public ClipPlayer anim_levelupeffect = null!;
    public PlayerCardInfo_PitchInfo[] m_arrPlayerCardInfo_PitchInfo = new PlayerCardInfo_PitchInfo[5];
    public PlayerCardInfo_SkillInfo m_PlayerCardInfo_SkillInfo = null!;
    public PlayerCardInfo_StatInfo m_PlayerCardInfo_StatInfo = null!;
    public PlayerCardInfo_RecordnPitching m_PlayerCardInfo_RecordnPitching = null!;
    public PlayerCard? m_OriginalPlayerCard;
    public PlayerCard? m_PlayerCard;
    public sd_CardUpgrade? cu_info;
    public byte UpgradeState;
    public int nextLV;
    public int nextEXP;
    public bool isPlayanim;
    public Label label_lvupmoney = null!;
    public Label label_lvup = null!;
    public Sprite sprite_lvupmoneyback = null!;
    public Button button_lvupback = null!;
    public SceneObject go_lvupglow = null!;

    private VLPlayerInfo Player => m_PlayerCard!.m_VLPlayerInfo;

    public void Set(PlayerCard playercard, bool topbuttonShow, int panelrenderq)
    {
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        m_OriginalPlayerCard = playercard;
        // The screen takes its place above the others first, so that the bars it brings stand above its own shade, bright, rather than
        // dimmed under it with the lobby.
        PlaceAbove();
        Set_CommonUI("PlayerCardInfo");
        nextLV = 0;
        MakeCopy(playercard);
        FillTexts();
        FillPitches();
        m_PlayerCardInfo_RecordnPitching.Set(m_PlayerCardInfo_RecordnPitching.IsPitchOf(Player), Player.PlayerSeq);
        if (Player.m_pCardData.Skill1 < 1)
        {
            m_PlayerCardInfo_SkillInfo.Owner.SetActive(false);
        }
        else
        {
            m_PlayerCardInfo_SkillInfo.Set(Player.m_pCardData.Skill1, Player.m_pCardData.Skill2, Player.m_pCardData.Skill3);
        }

        m_PlayerCardInfo_StatInfo.Set(Player);
        Set_UpgradeMoney();
        go_Button.SetActive(Player.PlayerSeq >= 1);
        go_top.SetActive(topbuttonShow);
        PlayerLvInfoUI.Instance.Set_MoneyEffectStartPos(label_lvup.Transform.Position);
        anim_levelupeffect.Stop();
        go_levelupeffect.SetActive(false);
        m_PlayerCardInfo_StatInfo.Set_LvUp_Step2(false, null);
    }

    public static Color Get_GradeColor(eCardGrade grade) => grade switch
    {
        eCardGrade.Bronze => Rgb(100, 83, 72),
        eCardGrade.Silver => Rgb(104, 116, 132),
        eCardGrade.Gold => Rgb(154, 108, 31),
        _ => Rgb(91, 91, 91),
    };

    /// <summary>Closing first takes the screen's own way back off the stack, since handing the bars back may open the level-up popup.</summary>
    public override void OnClick_Back()
    {
        BackKeyManager.Instance.Del_BackKeyAction();
        base.OnClick_Back();
        Invoke_Reservation(true);
        Destroy(Owner);
    }

    /// <summary>Applies the user level and experience that the last level-up earned, with their flight unless skipped.</summary>
    public void Invoke_Reservation(bool animskip)
    {
        isPlayanim = false;
        ServerInfo.Instance.Set_UserInfo(animskip, nextLV, nextEXP, panles[0].Depth + 1);
        nextLV = 0;
    }

    internal static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private void PlaceAbove()
    {
        int next = NextUnusedDepth();
        panles[0].Depth = next + 1;
        for (int i = 1; i < panles.Length; i++)
        {
            panles[i].Depth = NextUnusedDepth() + 2;
        }
    }

    private int NextUnusedDepth()
    {
        WidgetRoot? root = WidgetRoot.Of(Transform);
        Transform top = root != null ? root.Transform : Transform.Root;
        return top.Owner.GetAllInChildren<Panel>(includeInactive: true).Select(panel => panel.Depth).DefaultIfEmpty(0).Max();
    }

    private void MakeCopy(PlayerCard playercard)
    {
        PlayerCard copy = Instantiate(playercard.Owner, PlayerCardPos).Get<PlayerCard>()!;
        copy.Set_VLPlayerInfo(playercard.m_VLPlayerInfo);
        copy.SelectOff();
        HideInfoButtons(copy);
        copy.TouchControl(false);
        copy.Set_CardPanel(PlayerCard.NoOwnPanel);
        copy.MoveCard_AfterAttachParent(PlayerCardPos, Vector3.Zero, Vector3.One, 1, null);
        copy.SetActive_Disable_or_Show_Gray(false);
        // The sheet gives the level beside the card; the card's band carries the name there instead of standing empty.
        if (copy.IsOwned)
        {
            copy.SetActive_LevelObj(false);
            copy.label_name.Owner.SetActive(true);
        }

        m_PlayerCard = copy;
    }

    /// <summary>
    /// The copy is this screen's picture of the card: it keeps its level-up mark by the count of copies, but not the info buttons,
    /// which would open this screen again over itself; the screen's own button raises the card.
    /// </summary>
    private static void HideInfoButtons(PlayerCard copy)
    {
        copy.go_info.SetActive(false);
        copy.go_info_upgrade.SetActive(false);
    }

    private void FillTexts()
    {
        sd_PlayerCard card = Player.m_pCardData;
        label_level.Text = Player.GetLevel().ToString(CultureInfo.InvariantCulture);
        label_backnumber.Text = "[I]" + card.BackNumber.ToString(CultureInfo.InvariantCulture);
        // The grades read in capitals alike; the gold grade shares its text with the currency's name.
        label_textgrade.Text = Localization.Get(card.CardGrade.ToString().ToUpperInvariant()).ToUpperInvariant();
        label_textgrade.Color = VLUtil.Get_GradeGradientTop(card.CardGrade);
        label_textgrade.OutlineColor = VLUtil.Get_GradeGradientBottom(card.CardGrade);
        sprite_grade.SpriteName = VLUtil.Get_GradeSmallCardSpriteName(card.CardGrade);
        label_position.Text = Localization.Get($"Pos_{card.GroupPosition}");
        label_name.Text = card.PlayerName;
        label_battype.Text = Localization.Get("Batting_" + card.BattingHand);
        label_throw.Text = Localization.Get("Pitching_" + card.FormPitch) + "/" + Localization.Get("Throw_" + card.ThrowingHand);
        label_hw.Text = string.Create(CultureInfo.InvariantCulture, $"{card.Height}/{card.Weight}");
        sprite_mental.SpriteName = "mental_" + card.Mental.ToString().ToLowerInvariant();
        sprite_gradebackimg.Color = Get_GradeColor(card.CardGrade);
        label_playerstory.Text = Localization.Get(card.Story);
    }

    private void FillPitches()
    {
        sd_PlayerCard card = Player.m_pCardData;
        SceneObject block = m_arrPlayerCardInfo_PitchInfo[0].Transform.Parent!.Parent!.Parent!.Owner;
        if ((int)card.PitchSlot1 < 1)
        {
            block.SetActive(false);
            return;
        }

        block.SetActive(true);
        ePitchType[] slots = [card.PitchSlot1, card.PitchSlot2, card.PitchSlot3, card.PitchSlot4, card.PitchSlot5];
        for (int i = 0; i < m_arrPlayerCardInfo_PitchInfo.Length; i++)
        {
            m_arrPlayerCardInfo_PitchInfo[i].Set(card.ThrowingHand == eDirection.Left, slots[i]);
        }
    }
}
