/*
 * Drives the player card screen under a headless host, from opening it on a card through the
 * two-press level-up to its layout, stat bars and copy counts. Most tests start in OpenInfo, which
 * signs in, sets the account's first player to the wanted level and copies, clicks the card's info
 * button and returns the screen that opened. A level-up is then played by pressing OnClick_LevelUp
 * twice and handing OnLevelUp a reply made by Answer. Results are read from the screen and also
 * from shared state such as ServerInfo.Instance, Lobby.Instance and the player table. Time passes
 * when a test runs the host, so where those calls stand among the checks matters.
 */
namespace Rosin.Tests;

public class CardInfoTests
{
    [IsolatedFact]
    public void A_ready_level_up_asks_for_confirmation_then_raises_the_card_and_the_user_level()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: 2);
        // UpgradeState is compared by number throughout: 1 offers a level-up that can be paid for,
        // 2 waits for the confirming press, 3 is the top level, and 0 refuses for want of gold or
        // copies.
        Assert.Equal((1, Localization.Get("LEVEL UP")), ((int)info.UpgradeState, info.label_lvup.Text));
        PlayerCard shown = info.m_PlayerCard!;

        // The card in the screen carries the mark of a level-up, and no button of its own that would open the screen again.
        Assert.Equal((true, false, false), (shown.go_enablelvup.IsActiveSelf, shown.go_info_upgrade.IsActiveSelf, shown.go_info.IsActiveSelf));

        info.OnClick_LevelUp();
        Assert.Equal((2, Localization.Get("Confirm")), ((int)info.UpgradeState, info.label_lvup.Text));
        // The increase is written by a preview that takes time, so the label is read after three
        // seconds and just for its opening "(+".
        host.RunSeconds(3);
        Assert.StartsWith("(+", info.m_PlayerCardInfo_StatInfo.label_lvupstatvalue[0].Text, StringComparison.Ordinal);
        info.OnClick_LevelUp();
        Assert.True(info.isPlayanim);

        // The request is left empty, as the checks that follow rest on the answer's figures alone.
        // Level and gold are read before any frame runs, so both must change within this call.
        info.OnLevelUp(new PlayerLevelUp(), Answer(level: 2, gold: 4980, userLevel: 2, userExp: 3));
        Assert.Equal("2", info.label_level.Text);
        Assert.Equal(4980, ServerInfo.Instance.Get_MoneyGold());

        // The card has spent its copies: neither it nor the one in the list it came from offers a further level.
        Assert.Equal((false, false), (shown.go_info_upgrade.IsActiveSelf, shown.go_enablelvup.IsActiveSelf));
        // The screen shows a copy of the card that was clicked, so the card in the list has to be
        // refreshed separately and is checked on its own.
        PlayerCard listed = info.m_OriginalPlayerCard!;
        Assert.Equal((false, false), (listed.go_info_upgrade.IsActiveSelf, listed.go_enablelvup.IsActiveSelf));
        host.RunSeconds(4);

        // Four seconds cover the animation. The user level is read once isPlayanim has dropped,
        // since it may follow the count and not the answer itself.
        Assert.False(info.isPlayanim);
        Assert.Equal((2, 3), (LobbyStage.Account.user_info.UserLevel, LobbyStage.Account.user_info.UserExp));
    }

    [IsolatedFact]
    public void A_user_level_earned_on_the_card_screen_opens_its_popup_over_that_screen()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: 2);
        info.OnClick_LevelUp();
        info.OnClick_LevelUp();
        info.OnLevelUp(new PlayerLevelUp(), Answer(level: 2, gold: 4980, userLevel: 2, userExp: 3));

        // The popup comes some time after the answer, so the host runs until it exists, with a
        // limit of 10 so that a missing popup ends the wait.
        host.RunUntil(() => Lobby.Instance!.m_UserLevelUp != null, 10);

        // Hidden panels count too, so the popup has to lie above even a part of the screen that is
        // switched off at this moment. An equal depth fails.
        int screen = info.Owner.GetAllInChildren<Panel>(includeInactive: true).Max(panel => panel.Depth);
        Assert.True(Lobby.Instance!.m_UserLevelUp!.Get<Panel>()!.Depth > screen, "the popup opens under the card screen");
    }

    [IsolatedFact]
    public void Closing_during_the_level_up_count_applies_the_user_level_and_leaves_the_popup_on_top_of_the_stack()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: 2);
        info.OnClick_LevelUp();
        info.OnClick_LevelUp();
        info.OnLevelUp(new PlayerLevelUp(), Answer(level: 2, gold: 4980, userLevel: 2, userExp: 3));

        // No frame has run since the answer, so the screen closes with its count unfinished and
        // closing has to apply what the animation would have brought.
        info.OnClick_Back();
        host.RunFrames(2);

        Assert.Equal(2, LobbyStage.Account.user_info.UserLevel);
        UserLevelUp popup = Lobby.Instance!.m_UserLevelUp!;
        Assert.True(popup != null);
        // The one action left belongs to the popup. Had the closed screen kept its own, the count
        // would be 2 here and 1 after the popup closes, and a back press would reach a screen that
        // is gone.
        Assert.Equal(1, BackKeyManager.Instance.Get_BackeyActionCount());
        host.RunSeconds(1);
        popup.OnClick_Back();
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    [IsolatedFact]
    public void An_answer_that_comes_after_the_screen_closed_still_raises_the_card_and_the_user_level()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: 2);
        info.OnClick_LevelUp();
        info.OnClick_LevelUp();
        // The second press has already asked for the level-up, so this closes the screen between
        // request and answer. The test keeps its reference and delivers the answer to the closed
        // screen.
        info.OnClick_Back();
        host.RunFrames(2);

        info.OnLevelUp(new PlayerLevelUp(), Answer(level: 2, gold: 4980, userLevel: 2, userExp: 3));
        host.RunFrames(2);

        Assert.Equal(4980, ServerInfo.Instance.Get_MoneyGold());
        // With the screen gone, the card's level is read from the player table, where 101 is the
        // same player_seq that Answer carries.
        Assert.Equal(2, Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(101).GetLevel());
        Assert.Equal((2, 3), (LobbyStage.Account.user_info.UserLevel, LobbyStage.Account.user_info.UserExp));
    }

    [IsolatedFact]
    public void A_confirmation_left_standing_while_an_earlier_answer_raised_the_card_asks_for_nothing_its_copies_do_not_cover()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: 2);
        // One press only, so the screen stands at the confirmation and has asked for nothing yet.
        info.OnClick_LevelUp();
        Assert.Equal(2, (int)info.UpgradeState);

        // A screen closed earlier had asked for this level-up, and its answer comes now: the card is level 2 with no copies.
        VLPlayerInfo card = Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(101);
        // The new data goes straight into the card, past the screen, whose UpgradeState stays at
        // 2. The next press must therefore check the copies again instead of relying on the
        // earlier state.
        card.Set_ServerPlayerInfo(Answer(level: 2, gold: 4980, userLevel: 2, userExp: 3).result_player);
        info.OnClick_LevelUp();

        Assert.False(info.isPlayanim);
        Assert.Equal(0, (int)info.UpgradeState);
    }

    /// <summary>
    /// Both cases have two copies, so copies are not what blocks them. Level 13 with 5000 gold
    /// gives state 3 and hides the price; level 1 with 10 gold keeps the "LEVEL UP" text but gives
    /// state 0 and a red price.
    /// </summary>
    [IsolatedTheory]
    [InlineData(13, 5000, "Max Level", 3, false)]
    [InlineData(1, 10, "LEVEL UP", 0, true)]
    public void The_button_shows_the_top_level_without_a_price_and_a_short_purse_in_red(int level, long gold, string key, int state, bool price)
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold, level, exp: 2);

        // Whether the price shows is read from the label's parent object, because that is what
        // gets switched, not the label.
        Assert.Equal((Localization.Get(key), state, price), (info.label_lvup.Text, (int)info.UpgradeState, info.label_lvupmoney.Transform.Parent!.Owner.IsActiveSelf));
        if (price)
        {
            Assert.Equal(new Color(1, 40 / 255f, 40 / 255f), info.label_lvupmoney.Color);
        }

        // Neither state may move on to a request, so a press has to leave the animation flag down.
        info.OnClick_LevelUp();
        Assert.False(info.isPlayanim);
    }

    [IsolatedFact]
    public void An_unowned_card_offers_no_level_up_and_no_record()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        PlayerCard card = VLUtil.Get_PlayerCard(LobbyStage.Root.Transform);
        // The card is built from a card row, not from one of the player's own entries, which is
        // what makes the screen treat it as unowned.
        card.Set(PlayerCard.PlayerCardKind.a05_LeagueInfo, LobbyStage.CardRow(10075), PlayerCard.NoOwnPanel, null);

        card.OnClick_Card();
        PlayerCardInfo info = LobbyStage.Root.GetInChildren<PlayerCardInfo>()!;

        Assert.False(info.go_Button.IsActiveSelf);
        Assert.False(info.go_top.IsActiveSelf);
        Assert.False(info.m_PlayerCardInfo_RecordnPitching.gobtn_recordrefresh.IsActiveSelf);

        // No empty boxes where the figures would be: a line says that there are none yet.
        PlayerCardInfo_RecordnPitching record = info.m_PlayerCardInfo_RecordnPitching;
        Assert.Equal((true, false), (record.label_norecord.Owner.IsActive, record.tf_hitterrecord.Owner.IsActive));
        Assert.Equal(Localization.Get("CardInfo_NoRecord"), record.label_norecord.Text);
    }

    [IsolatedFact]
    public void The_screen_shows_its_copy_of_a_card_from_a_list_on_its_own_place()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        PlayerCard card = VLUtil.Get_PlayerCard(LobbyStage.Root.Transform);
        // The card is moved and shrunk to 0.7 before the click, so a copy that inherited its place
        // or scale from the list would fail the checks below.
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(101), PlayerCard.NoOwnPanel, null);
        (card.Transform.LocalPosition, card.Transform.LocalScale) = (new Vector3(310, -140, 0), new Vector3(0.7f, 0.7f, 1));

        card.OnClick_Info();
        host.RunFrames(2);

        PlayerCardInfo info = LobbyStage.Root.GetInChildren<PlayerCardInfo>()!;
        Assert.Equal(info.PlayerCardPos, info.m_PlayerCard!.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (info.m_PlayerCard.Transform.LocalPosition, info.m_PlayerCard.Transform.LocalScale));
    }

    [IsolatedFact]
    public void Height_and_weight_read_as_two_figures_with_their_units_beside_them()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 0, level: 1, exp: 0);

        Assert.Equal("176/74", info.label_hw.Text);
        // Single also fails if a second label of this name turns up, so the units must stay one
        // label.
        Label units = info.Owner.GetAllInChildren<Label>(true).Single(label => label.Owner.Name == "HW units");
        Assert.Equal(Localization.Get("CardInfo_HW"), units.Text);
        Assert.True(units.Transform.Position.X > info.label_hw.Transform.Position.X);
    }

    [IsolatedFact]
    public void The_bars_that_the_screen_brings_stand_above_its_shade()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 0, level: 1, exp: 0);

        // Both bars are shared instances that the screen takes under its own parents, so their
        // depth has to be fitted to this screen and not to where they stood before.
        Assert.Equal((info.TF_MoneyUIParent, info.TF_PlayerLvInfoUIParent), (MoneyUI.Instance.Transform.Parent, PlayerLvInfoUI.Instance.Transform.Parent));
        int shade = info.panles[0].Depth;
        Assert.True(MoneyUI.Instance.Get<Panel>()!.Depth > shade, "the currency bar is drawn under the screen's shade");
        Assert.True(PlayerLvInfoUI.Instance.Get<Panel>()!.Depth > shade, "the level bar is drawn under the screen's shade");
    }

    /// <summary>
    /// The left-handed curve is turned and the left-handed four-seam is not, so the hand alone does
    /// not decide. The right-handed special slider keeps its direction but loses the plain white
    /// text.
    /// </summary>
    [IsolatedTheory]
    [InlineData(ePitchType.Curve, true, true, false)]
    [InlineData(ePitchType.FourSeam, true, false, false)]
    [InlineData(ePitchType.SpecialSlider, false, false, true)]
    public void A_left_handers_breaking_pitch_is_mirrored_and_a_named_special_shines(ePitchType pitch, bool left, bool mirrored, bool special)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        // The screen is cloned without a card, since a single pitch row can be filled by its own
        // Set.
        PlayerCardInfo_PitchInfo shown = VLUtil.Get_GameObjectCloneFromResources<PlayerCardInfo>("UI/Prefab/Player/Player_Info", LobbyStage.Root.Transform).m_arrPlayerCardInfo_PitchInfo[0];

        shown.Set(left, pitch);

        // Mirroring is a half turn about Y, compared to one decimal place.
        Assert.Equal(mirrored ? 180 : 0, shown.sprite_pitchicon.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(special, shown.label_pitch.Color != Color.White);
        // The sprite name is built from the enum member's name, as in "pitching_Curve", so
        // renaming a member breaks its icon unless the sprite is renamed too.
        Assert.Equal("pitching_" + pitch, shown.sprite_pitchicon.SpriteName);
    }

    /// <summary>
    /// From 60 to 63 the row ends on 63 with "+3" beside it; from 60 to 60 nothing rises and the
    /// increase stays hidden.
    /// </summary>
    [IsolatedTheory]
    [InlineData(63, "63", true)]
    [InlineData(60, "60", false)]
    public void An_ability_row_turns_to_the_new_stat_when_its_bar_runs_full(int after, string shown, bool risen)
    {
        using var host = new HeadlessHost();
        SceneObject row = new("Ability");
        VLPlayerAbilityController ability = row.Add<VLPlayerAbilityController>();
        (ability.m_labelAbility, ability.m_labelNum) = (row.AddChild("Name").Add<Label>(), row.AddChild("Number").Add<Label>());
        (ability.m_Exp, ability.m_labelInc) = (row.AddChild("Fill").Add<Sprite>(), row.AddChild("Rise").Add<Label>());

        ability.SetInfo("Power", 60, after, 0.4f, 0.5f);
        // Read before any time passes: the row must start from the old number with the increase
        // hidden, even when the stat is about to rise.
        Assert.Equal(("Power", "60", false), (ability.m_labelAbility.Text, ability.m_labelNum.Text, ability.m_labelInc.Owner.IsActiveSelf));
        host.RunSeconds(2);

        Assert.Equal((shown, risen), (ability.m_labelNum.Text, ability.m_labelInc.Owner.IsActiveSelf));
        // The last argument of SetInfo is where the bar comes to rest, whether or not the number
        // rose.
        Assert.Equal(0.5f, ability.m_Exp.FillAmount, 3);
        if (risen)
        {
            Assert.Equal("+3", ability.m_labelInc.Text);
        }
    }

    [IsolatedFact]
    public void A_pitchers_stamina_row_shows_its_figure_and_bar_and_the_preview_counts_up_from_it()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: 2);
        PlayerCardInfo_StatInfo stats = info.m_PlayerCardInfo_StatInfo;
        // Row 0 holds stamina on the pitcher's tab, so the checks on index 0 depend on this.
        Assert.True(stats.pitcherTab);
        // The cast drops any fraction, and both the label and the bar are held to this whole
        // figure.
        int stamina = (int)stats.m_pInfo.Get_MyStat(eStatType.Stamina);

        Assert.Equal(Localization.Get("stamina_simpleinfo"), stats.labels_statname[0].Text);
        Assert.Equal(stamina.ToString(System.Globalization.CultureInfo.InvariantCulture), stats.labels_statvalue[0].Text);
        Assert.True(stats.sliders_stat[0].Owner.IsActiveSelf);
        Assert.Equal(stamina / stats.MaxStat, stats.sliders_stat[0].Value, 3);

        // One press is enough for the preview. If the figure shown were 52 and list_addvalue[0]
        // were 55, the label would read "(+3)", as the list holds the whole figure of the next
        // level.
        info.OnClick_LevelUp();
        host.RunSeconds(3);

        // The preview's increase is the next level's stamina less the figure shown, not the whole of it.
        Assert.Equal($"(+{stats.list_addvalue[0] - stamina})", stats.label_lvupstatvalue[0].Text);
    }

    [IsolatedFact]
    public void A_stat_bar_is_drawn_as_long_as_its_value_and_no_longer()
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: 0);
        PlayerCardInfo_StatInfo stats = info.m_PlayerCardInfo_StatInfo;
        ProgressBar bar = stats.sliders_stat[1];
        // Sets row 1 to a value and returns the drawn width at once. The same index must be used
        // in all four arrays, or the value lands on another row's widgets.
        float Drawn(int value)
        {
            stats.Set_StatValue(bar, stats.sprites_stat[1], stats.sliders_lvupstat[1], stats.labels_statvalue[1], value);
            return bar.Fill!.Width;
        }

        float track = bar.Track!.Width;
        float at50 = Drawn(50);
        float at59 = Drawn(59);
        float at69 = Drawn(69);

        // The share of the track is the rating's share of the top one, to the pixel: the lowest rating a card has reads half full.
        Assert.InRange(at50, (50 / stats.MaxStat * track) - 1, (50 / stats.MaxStat * track) + 1);
        // A check against MaxStat alone would pass with any top value. This one also ties it down:
        // 50 fills more than 0.45 of the track only while MaxStat is below about 111.
        Assert.True(at50 > track * 0.45f, $"a rating of 50 draws {at50} of {track}");
        Assert.InRange(at59, (59 / stats.MaxStat * track) - 1, (59 / stats.MaxStat * track) + 1);
        Assert.InRange(at69, (69 / stats.MaxStat * track) - 1, (69 / stats.MaxStat * track) + 1);
        // Ten points of rating must make a difference the player can see, more than 10 units of
        // width.
        Assert.True(at69 > at59 + 10);
        // Set_StatValue sets the level-up bar along with the main one, so after the last call both
        // are as wide as a rating of 69.
        Assert.Equal(at69, stats.sliders_lvupstat[1].Fill!.Width);
    }

    /// <summary>At 4:3 the card stands taller and spreads its rows; a window that went there and back leaves it as it was.</summary>
    [IsolatedTheory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("1024x768 1280x720")]
    [InlineData("1280x720 1024x768")]
    public void The_skill_follows_the_report_up_and_the_card_ends_under_it_with_its_top_kept(string windows)
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 0, level: 1, exp: 0);
        info.label_playerstory.Text = "One line.";
        // Sizes are applied in the order written, with two frames after each, so "1024x768
        // 1280x720" really lays out at 4:3 before going back.
        foreach (int[] size in windows.Split(' ').Select(window => window.Split('x').Select(int.Parse).ToArray()))
        {
            host.Resize(size[0], size[1]);
            host.RunFrames(2);
        }

        Label story = info.label_playerstory;
        Transform skill = info.m_PlayerCardInfo_SkillInfo.Transform;
        Widget face = story.Transform.Parent!.Find("panel")!.Get<Widget>()!;
        // A widget's position is its centre here and Y grows upwards, so the top lies half the
        // height above it. The report differs: its position is its top edge, and its printed
        // height is subtracted to find its end.
        float Top(Widget widget) => widget.Transform.LocalPosition.Y + (widget.Height / 2f);
        // Taken after the resizing and before the text changes, so it is the mark that both texts
        // are held to.
        float top = Top(face);
        foreach (string text in (string[])["One line.", string.Join(' ', Enumerable.Repeat("A report that runs on over the card's width", 3))])
        {
            story.Text = text;
            host.RunFrames(2);
            // The skill reaches 64 either side of its position. At Y -200 its top is at -136, and
            // the card must end at -280, 16 below the skill's lower edge.
            float skillTop = skill.LocalPosition.Y + 64;
            float storyBottom = story.Transform.LocalPosition.Y - story.PrintedSize.Y;
            float cardBottom = face.Transform.LocalPosition.Y - (face.Height / 2f);

            // The skill stands close under the report, or at its own place under a long one, and the card ends 16 under it.
            Assert.True(skillTop <= storyBottom - 15, $"the skill at {skillTop} runs into the report ending at {storyBottom}");
            Assert.Equal(top, Top(face), 0.5f);
            Assert.Equal(skill.LocalPosition.Y - 64 - 16, cardBottom, 1f);
            // Only the short text, at most 20 characters, has an upper limit on its gap, which
            // must then lie between 15 and 17. Under the long one the skill may stand further off.
            Assert.True(text.Length > 20 || skillTop >= storyBottom - 17, $"a short report left {storyBottom - skillTop} above the skill");
        }
    }

    /// <summary>Copies past the next level are the player's: the line-up's card, the card screen and the shop count them alike.</summary>
    [IsolatedTheory]
    [InlineData(5)]
    [InlineData(10)]
    public void Every_copy_of_a_card_is_counted_alike_on_every_screen(int copies)
    {
        using var host = new HeadlessHost();
        PlayerCardInfo info = OpenInfo(host, gold: 5000, level: 1, exp: copies);
        // Only direct children of the root are searched, which finds the card OpenInfo clicked and
        // not the copy inside the screen.
        PlayerCard lineUp = LobbyStage.Root.Transform.Children.Select(child => child.Owner.Get<PlayerCard>()).First(card => card != null)!;
        // The slot sells card 10001, the card the player already owns, so the popup has copies to
        // count.
        Lobby.Instance!.Open_Shop_BuyPopup(new pd_DailySlotInfo { slot_idn = 1, card_idn = 10001, card_count = 1, price_type = eGoodsType.GOLD, price_value = 10 }, null);
        Shop_BuyPopup shop = Lobby.Instance.m_Shop_BuyPopup!;
        int need = Single.TableData.GetTable<CardUpgradeTable>().Get_CardUpgradeInfo(eCardGrade.Normal, 1)!.UpgCondition;
        // Guards the test itself: unless the copies exceed the need, a count cut off at the need
        // would go unnoticed. Needing 4, five copies must read "5/4".
        Assert.InRange(need, 1, copies - 1);

        string count = $"{copies}/{need}";
        Assert.Equal([count, count, count], new[] { lineUp.label_havecardcount.Text, info.m_PlayerCard!.label_havecardcount.Text, shop.label_slider.Text });
        Assert.True(lineUp.go_enablelvup.IsActiveSelf && shop.go_pcupgrade.IsActiveSelf);
    }

    /// <summary>
    /// Here exp is the number of copies held. The account is changed after signing in and before
    /// the card is set, so that the card and the screen opened from it start from these values. If
    /// no screen opens, the result is null and the caller fails on first use.
    /// </summary>
    private static PlayerCardInfo OpenInfo(HeadlessHost host, long gold, int level, int exp)
    {
        LobbyStage.SignIn(host, gold: gold);
        LobbyStage.Account.players[0].Data.player_level = (short)level;
        LobbyStage.Account.players[0].Data.player_exp = exp;
        PlayerCard card = VLUtil.Get_PlayerCard(LobbyStage.Root.Transform);
        card.Set(PlayerCard.PlayerCardKind.a02_LineUp, Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(101), PlayerCard.NoOwnPanel, null);
        card.OnClick_Info();
        host.RunFrames(2);
        return LobbyStage.Root.GetInChildren<PlayerCardInfo>()!;
    }

    /// <summary>
    /// Builds the reply for the card that OpenInfo opens. The gold is the balance left, not the
    /// price, and the user's level and experience are likewise the new totals. The copies are set
    /// to 0, so a raised card can offer no further level.
    /// </summary>
    private static PlayerLevelUpAck Answer(short level, long gold, int userLevel, int userExp) => new()
    {
        result_goods = [new() { goods_idn = eGoodsType.GOLD, goods_value = gold }],
        result_player = new() { Data = new() { player_seq = 101, player_idn = 10001, player_level = level, player_exp = 0 }, Stats = new() },
        user_level = userLevel,
        user_exp = userExp,
    };
}
