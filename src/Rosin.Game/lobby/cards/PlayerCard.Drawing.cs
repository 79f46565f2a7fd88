using System.Globalization;

namespace Rosin;

// Binding a card to a player or a bare card row, and drawing it by grade.
public partial class PlayerCard
{
    /// <summary>Where the selection frame stands round the card's body.</summary>
    private static readonly Vector3 FrameAround = new(0, 5, 0);

    /// <summary>Where the template puts the level and the bar of copies, on the line under the name.</summary>
    private Vector3? _levelUnderName;

    private Vector3? _countUnderName;

    /// <summary>Where the template puts the name, on the plate's upper line.</summary>
    private Vector3? _nameOverLevel;

    public void Set(PlayerCardKind cardkind, VLPlayerInfo pcarddata, int paneldepth, Action<PlayerCard>? ac)
    {
        m_PlayerCardKind = cardkind;
        m_VLPlayerInfo = pcarddata;
        m_sd_PlayerCard = pcarddata.m_pCardData;
        Set_CardPanel(paneldepth);
        Action_pc = ac;
        Set_Common();
        Set_LevelInfo();
        go_new.SetActive(pcarddata.isNewCard);
        if (IsOwned)
        {
            Show_CombineObjs(name: false, buycardcount: false, level: true, cardcount: true, enablelevelup: null, disablewithgrade: false);
        }
        else
        {
            Show_CombineObjs(name: true, buycardcount: false, level: false, cardcount: false, enablelevelup: false, disablewithgrade: true);
        }

        if (cardkind == PlayerCardKind.a09_LoadingUI)
        {
            // The other side's card: his name and level, and nothing of copies that are his to collect.
            Show_CombineObjs(name: true, buycardcount: false, level: true, cardcount: false, enablelevelup: false, disablewithgrade: false);
        }

        if (IsOwned)
        {
            RegisterTutorialHooks();
        }
    }

    /// <summary>The card of a player the user need not own: a shop offer, a box, a league or season reward.</summary>
    public void Set(PlayerCardKind cardkind, sd_PlayerCard pcarddata, int paneldepth, Action<PlayerCard>? ac)
    {
        m_PlayerCardKind = cardkind;
        m_VLPlayerInfo = new VLPlayerInfo { m_pCardData = pcarddata, CardUID = pcarddata.CardUID };
        m_sd_PlayerCard = pcarddata;
        Set_CardPanel(paneldepth);
        Action_pc = ac;
        Set_Common();
        Show_CombineObjs(name: true, buycardcount: false, level: false, cardcount: false, enablelevelup: false, disablewithgrade: false);
        go_new.SetActive(false);
        slider_cardcount.Value = 0;
    }

    /// <summary>Gives the card a panel of its own at a depth, or draws it in its parent's for <see cref="NoOwnPanel"/>.</summary>
    public void Set_CardPanel(int paneldepth)
    {
        Panel? panel = Get<Panel>();
        if (paneldepth == NoOwnPanel)
        {
            DestroyNow(panel);
            return;
        }

        if (panel == null)
        {
            panel = Owner.Add<Panel>();
            Owner.SetActive(false);
            Owner.SetActive(true);
        }

        panel.Depth = paneldepth;
    }

    public void Set_Common()
    {
        eCardGrade grade = m_sd_PlayerCard.CardGrade;
        Set_Color1(grade);
        Set_Color2(grade);
        Set_Color3(grade);
        Set_CardGradeBackImage(grade);
        sprite_face.SpriteName = m_sd_PlayerCard.PhotoName;
        label_position.Text = Localization.Get("Pos_" + m_sd_PlayerCard.GroupPosition);
        label_name.Text = m_sd_PlayerCard.PlayerName;
        // The grades read in capitals alike; the gold grade shares its text with the currency's name.
        label_gradetext.Text = Localization.Get(grade.ToString().ToUpperInvariant()).ToUpperInvariant();
        go_skill.SetActive(grade == eCardGrade.Gold && IsOwned);
        SelectOff();
        go_notouch.SetActive(false);
    }

    public void Set_LevelInfo()
    {
        int level = IsOwned && m_VLPlayerInfo.m_ServerPlayerInfo != null ? m_VLPlayerInfo.m_ServerPlayerInfo.Data.player_level : 0;
        m_sd_CardUpgrade = Single.TableData.GetTable<CardUpgradeTable>()!.Get_CardUpgradeInfo(m_sd_PlayerCard.CardGrade, level);
        label_lv.Text = m_VLPlayerInfo.GetLevel().ToString(CultureInfo.InvariantCulture);
        int condition = m_sd_CardUpgrade?.UpgCondition ?? 0;
        if (condition != 0)
        {
            int collected = IsOwned && m_VLPlayerInfo.m_ServerPlayerInfo != null ? m_VLPlayerInfo.m_ServerPlayerInfo.Data.player_exp : 0;
            // Every copy he holds is counted, those past the next level too: they are his, and stay his after the level-up.
            label_havecardcount.Text = CopiesText(collected, condition);
            slider_cardcount.Value = collected / (float)condition;
            go_enablelvup.SetActive(slider_cardcount.Value >= 1);
        }
        else
        {
            // A card at its top level has nothing left to collect.
            label_havecardcount.Text = Localization.Get("Max");
            slider_cardcount.Value = 1;
            go_enablelvup.SetActive(false);
        }
    }

    /// <summary>The grade-coloured back, the card count's rim and the two cover layers.</summary>
    public void Set_Color1(eCardGrade grade)
    {
        Color cover = Get_GradeColor_forCover(grade);
        Sprite_cardback_Grade.Color = cover;
        // The count's broad rim is a deep shade of the cover: on the empty dark track the cover itself would stand round the words as
        // a pale stub, as if the bar had begun to fill.
        label_havecardcount.OutlineColor = Color.Lerp(cover, Color.Black, 0.65f);
        sprite_back4.Color = cover;
        sprite_back5.Color = cover;
        slider_cardcount.Fill!.Color = VLUtil.Get_CardCountSliderColor(grade);
    }

    /// <summary>The captions of position and level.</summary>
    public void Set_Color2(eCardGrade grade)
    {
        Color ink = ByGrade(grade, Rgb(253, 240, 229), Rgb(238, 245, 248), Rgb(255, 247, 228), Rgb(230, 230, 230));
        label_position.Color = ink;
        label_lv.Color = ink;
        label_lvtitle.Color = ink;
    }

    /// <summary>The two glow layers.</summary>
    public void Set_Color3(eCardGrade grade)
    {
        Sprite_RewardLight1.Color = ByGrade(grade, Rgb(70, 44, 26, 75), Rgb(90, 99, 136, 75), Rgb(156, 109, 32, 75), Rgb(47, 51, 41, 75));
        Sprite_RewardLight2.Color = ByGrade(grade, Rgb(126, 104, 89), Rgb(152, 166, 228), Rgb(126, 104, 89), Rgb(164, 169, 154));
    }

    public void Set_CardGradeBackImage(eCardGrade grade)
    {
        bool layered = grade is eCardGrade.Silver or eCardGrade.Gold;
        sprite_back1.Owner.SetActive(layered);
        if (layered)
        {
            sprite_back1.Color = grade == eCardGrade.Silver ? Rgb(166, 172, 196, 150) : Rgb(247, 184, 77, 150);
        }

        string name = grade.ToString().ToLowerInvariant();
        sprite_back2.SpriteName = "card_grade_" + name;
        sprite_back3.SpriteName = "card_" + name;
    }

    public static Color Get_GradeColor_forCover(eCardGrade grade) =>
        ByGrade(grade, Rgb(100, 83, 72), Rgb(98, 119, 146), Rgb(154, 108, 31), Rgb(91, 91, 91));

    public void Show_CombineObjs(bool name, bool buycardcount, bool level, bool cardcount, bool? enablelevelup, bool disablewithgrade)
    {
        label_name.Owner.SetActive(name);
        label_buycardcount.Transform.Parent!.Owner.SetActive(buycardcount);
        SetActive_LevelObj(level);
        PlaceLevelAndCopies(name);
        PlaceName(alone: name && !buycardcount && !level && !cardcount);
        // The figure of copies goes with its bar.
        slider_cardcount.Owner.SetActive(cardcount);
        label_havecardcount.Owner.SetActive(cardcount);
        if (enablelevelup is { } shown)
        {
            go_enablelvup.SetActive(shown);
        }

        SetActive_Disable_or_Show_Gray(disablewithgrade);
    }

    /// <summary>
    /// Under a name the level stands at the start of the copies' line, the bar after it. With no name the level takes the name's
    /// line, in its middle, and the bar its own line below, in the middle too.
    /// </summary>
    private void PlaceLevelAndCopies(bool name)
    {
        Transform levelRow = label_lv.Transform.Parent!;
        Transform countRow = slider_cardcount.Transform.Parent!;
        _levelUnderName ??= levelRow.LocalPosition;
        _countUnderName ??= countRow.LocalPosition;
        _nameOverLevel ??= label_name.Transform.LocalPosition;
        levelRow.LocalPosition = name ? _levelUnderName.Value : _levelUnderName.Value with { X = 0, Y = _nameOverLevel.Value.Y };
        countRow.LocalPosition = name ? _countUnderName.Value : _countUnderName.Value with { X = 0 };
    }

    /// <summary>A name with nothing under it stands in the middle of its plate, rather than over an empty line.</summary>
    private void PlaceName(bool alone)
    {
        Transform place = label_name.Transform;
        _nameOverLevel ??= place.LocalPosition;
        place.LocalPosition = alone ? _nameOverLevel.Value with { Y = sprite_back4.Transform.LocalPosition.Y } : _nameOverLevel.Value;
    }

    public void SetActive_LevelObj(bool active) => label_lv.Transform.Parent!.Owner.SetActive(active);

    public void SetActive_Disable_or_Show_Gray(bool active) => sprite_graytouch.Transform.Parent!.Owner.SetActive(active);

    public void Set_BuyCardCount(int count)
    {
        // The copies read as a count beside the card's level, not as a second level.
        label_buycardcount.Text = Localization.Get("Card_Copies").Replace("{0}", Grouped(count), StringComparison.Ordinal);
        label_buycardcount.Transform.Parent!.Owner.SetActive(true);
        PlaceName(alone: false);
    }

    public void Set_UnlockImage(bool active)
    {
        if (UnlockObject() is var unlock && unlock != null)
        {
            unlock.SetActive(active);
        }
    }

    /// <summary>Plays the league screen's unlock and gives its length in seconds.</summary>
    public float Play_CardUnlock()
    {
        ClipPlayer? clip = UnlockObject() is var unlock && unlock != null ? unlock.Get<ClipPlayer>() : null;
        if (clip == null)
        {
            return 0;
        }

        clip.Play("PlayerUnlock_eff");
        return clip["PlayerUnlock_eff"]?.Clip.Length ?? 0;
    }

    // Selection look

    // The replace button stands on the portrait, within the card, so the frame rings the card alone: one reaching down round the
    // button would run through the card below it in the collection.
    public void Set_SelectSprite()
    {
        foreach (Sprite frame in (Sprite[])[sprite_select1, sprite_select2])
        {
            frame.Owner.SetActive(true);
            frame.Transform.LocalPosition = FrameAround;
            frame.SetSize(220, 248);
        }
    }

    public void Set_InfoButtons()
    {
        if (!m_VLPlayerInfo.Enable_Upgrade())
        {
            go_info.SetActive(true);
        }
        else
        {
            Set_LvUpInfoButton(true);
            go_enablelvup.SetActive(false);
        }
    }

    public void Set_LvUpInfoButton(bool? active = null)
    {
        go_info_upgrade.SetActive(active ?? m_VLPlayerInfo.Enable_Upgrade());
        if (IsSelected)
        {
            go_info.SetActive(!go_info_upgrade.IsActiveSelf);
        }
    }

    public void SelectOff()
    {
        sprite_select1.Owner.SetActive(false);
        sprite_select2.Owner.SetActive(false);
        go_info.SetActive(false);
        go_replace.SetActive(false);
        bool upgradable = m_VLPlayerInfo != null && m_VLPlayerInfo.Enable_Upgrade();
        go_enablelvup.SetActive(upgradable);
        go_info_upgrade.SetActive(upgradable);
    }

    private SceneObject? UnlockObject()
    {
        Transform? frame = label_gradetext.Transform.Parent;
        Transform? unlock = frame == null ? null : frame.Find("Unlock_ani");
        return unlock == null ? null : unlock.Owner;
    }

    private void RegisterTutorialHooks()
    {
        int card = m_sd_PlayerCard.CardUID;
        if (m_PlayerCardKind == PlayerCardKind.a03_Collect && LobbyTutorial.Cards_01_select_PlayerCardID_collect is { } collect && card == collect)
        {
            LobbyTutorial.act_SelectCollectionCard = OnClick_Card;
            LobbyTutorial.act_Replace = OnClick_Replace;
        }

        if (m_PlayerCardKind == PlayerCardKind.a02_LineUp
            && LobbyTutorial.Cards_01_select_PlayerCardID_lineup is { } lineup
            && card == lineup
            && ServerInfo.Instance.Get_pdLineUp(-1) is { } selected
            && selected.slot_player_seqs.Count > 3
            && selected.slot_player_seqs[3] == m_VLPlayerInfo.PlayerSeq)
        {
            LobbyTutorial.act_SelectLinupCard = OnClick_Card;
        }
    }

    /// <summary>The most copies that the count spells out; past it the figure reads as this many and more.</summary>
    public const int MostCopiesShown = 9999;

    /// <summary>
    /// The copies collected over those the next level asks for. A hoard past four figures reads as "9,999+": every digit more would
    /// shrink the line on a small card below the size that reads, and the full bar says the rest.
    /// </summary>
    public static string CopiesText(int collected, int condition) =>
        (collected > MostCopiesShown ? Grouped(MostCopiesShown) + "+" : Grouped(collected)) + "/" + Grouped(condition);

    private static string Grouped(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    private static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static Color ByGrade(eCardGrade grade, Color bronze, Color silver, Color gold, Color other) => grade switch
    {
        eCardGrade.Bronze => bronze,
        eCardGrade.Silver => silver,
        eCardGrade.Gold => gold,
        _ => other,
    };
}
