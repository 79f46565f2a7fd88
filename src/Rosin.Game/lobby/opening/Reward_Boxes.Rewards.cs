using System.Globalization;

namespace Rosin;

// The taps that open the box and bring each reward out, the count-ups that follow, and the overview that ends it.
public partial class Reward_Boxes
{
    /// <summary>Seconds a reward takes to come out before its count runs up.</summary>
    private const float ComingOut = 1.2f;

    private const float CardBackDelay = 0.5f;
    private const float OverviewSettles = 0.5f;
    private const int FirstGridMost = 4;

    private static readonly Color BronzeInk = new(182 / 255f, 161 / 255f, 147 / 255f);
    private static readonly Color SilverInk = new(154 / 255f, 188 / 255f, 232 / 255f);
    private static readonly Color GoldInk = new(243 / 255f, 169 / 255f, 46 / 255f);
    private static readonly Color NormalInk = new(167 / 255f, 183 / 255f, 151 / 255f);

    public void OnClick_Open()
    {
        if (sprite_movebox.Owner.IsActiveSelf || WaitInStep3 || LobbyTutorial.TutoBoxOpenEnd || NoTouchTime > 0)
        {
            return;
        }

        if (IsAnimPlay)
        {
            CancelCalls(Active_go_step2_card_back_effect);
            CancelCalls(Anim_Step2_BoxOpen_Idle);
            AnimationPlayManager.Play_Anim(gos_step2child[0].Get<ClipPlayer>(), "CardComeOutEnd", 0);
            AnimationPlayManager.Play_Anim(gos_step2child[1].Get<ClipPlayer>(), "CardComeOutGoodsEnd", 0);
            IsAnimPlay = false;
        }
        else if (gos_child[StepBox].IsActiveSelf)
        {
            Single.Sound.PlayOneShotSoundEffect(OpenSound(m_boxtype), Owner, 1);
            gos_child[StepBox].SetActive(false);
            gos_child[StepRewards].SetActive(true);
            RemainGroup.SetActive(false);
            anim_Step2.Owner.SetActive(false);
            sprite_movebox.Owner.SetActive(true);
            CancelCalls(Set);
            CallAfter(Set, OpeningTime);
        }
        else if (!gos_child[StepRewards].IsActiveSelf)
        {
            End();
        }
        else
        {
            LandCounts();
            if (list_rewardgo.Count > 0)
            {
                Transform newest = list_rewardgo[^1].Transform;
                newest.SetParent(gos_child[StepOverview].Transform);
                newest.LocalRotation = Quaternion.Identity;
            }

            if (list_RewardMix.Count == 0)
            {
                Go_Step3();
            }
            else
            {
                Set();
            }
        }
    }

    /// <summary>Brings the next reward out.</summary>
    public void Set()
    {
        sprite_movebox.Owner.SetActive(false);
        eCardGrade grade = eCardGrade.Normal;
        RewardMix? next = list_RewardMix.Count > 0 ? list_RewardMix[0] : null;
        if (next?.m_goods is { } goods)
        {
            ShowGoods(goods);
        }
        else if (next?.m_playerdata is { } player)
        {
            grade = ShowPlayer(player);
        }

        go_step2_card_back_effect_particle.SetActive(next?.m_playerdata != null);
        if (next != null)
        {
            list_RewardMix.RemoveAt(0);
        }

        foreach (Sprite back in sprites_cardback)
        {
            back.SpriteName = VLUtil.Get_CardBackSpriteName(grade);
        }

        Set_RemainUI(list_RewardMix is [{ m_playerdata: { } following }, ..] ? GradeOf(following.player_idn) : eCardGrade.Normal);
        anim_Step2.Owner.SetActive(true);
        AnimationPlayManager.Play_Anim(anim_Step2, "BoxOpen", 0);
        CancelCalls(Active_go_step2_card_back_effect);
        go_step2_card_back_effect.SetActive(false);
        CallAfter(Active_go_step2_card_back_effect, CardBackDelay);
        IsAnimPlay = true;
    }

    public void Active_go_step2_card_back_effect() => go_step2_card_back_effect.SetActive(true);

    /// <summary>
    /// Ends the count-ups of the reward being left on their last figures: a player who taps on before they have run sees the copies
    /// and the balance that the box gave, never the figures from before it.
    /// </summary>
    private void LandCounts()
    {
        Action? land = m_LandCounts;
        m_LandCounts = null;
        StopAllRoutines();
        land?.Invoke();
    }

    public void Go_Step3()
    {
        Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_get_box_card_overview_01, Owner, 1);
        WaitInStep3 = true;
        VLUtil.InActive_AllGameoObjects(gos_child, StepOverview);
        Grid grid = grid_total[list_rewardgo.Count <= FirstGridMost ? 0 : 1];
        foreach (SceneObject reward in list_rewardgo)
        {
            reward.Transform.SetParent(grid.Transform);
            reward.Transform.LocalScale = Vector3.One;
        }

        grid_total[0].Reposition();
        grid_total[1].Reposition();
        CallAfter(Step3End, OverviewSettles);
    }

    public void Step3End() => WaitInStep3 = false;

    public void End()
    {
        if (list_pd_GetItemResult is { Count: > 0 })
        {
            m_Reward_Boxes_Navigator.Next();
            return;
        }

        list_pd_GetItemResult = null;
        list_boxType = null;
        IsActive = false;
        Owner.SetActive(false);
        Single.Sound.PlaySoundMainBGM(eSoundID.SoundBGM_lobby_01, true, 1);
        BackKeyManager.Instance.Dont_Exute = false;
        MoneyUI.Instance.Refresh_Immediate();
        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.Refresh_CardMenu();
            lobby.m_LobbyUISet.Set_QuestUI();
        }

        LobbyTutorial.act_RewardBoxEnd?.Invoke();
        Act_Complete?.Invoke();
    }

    private void ShowGoods(pd_Goods goods)
    {
        VLUtil.InActive_AllGameoObjects(gos_step2child, 1);
        GoodsCard card = VLUtil.Get_GoodsCard(tf_goodscardparent, Vector3.Zero);
        card.Set(goods);
        list_rewardgo.Add(card.Owner);
        sprite_moneyicon.SpriteName = VLUtil.Get_MoneySpriteName(goods.goods_idn);
        Single.Sound.PlayOneShotSoundEffect(
            goods.goods_idn == eGoodsType.GOLD ? eSoundID.Soundeffect_get_card_gold_01 : eSoundID.Soundeffect_get_card_gems_01, Owner, 1);
        if (result_goods != null)
        {
            StopAllRoutines();
            StartRoutine(Set_MoneyAnim(goods.goods_idn));
            eGoodsType type = goods.goods_idn;
            long before = type == eGoodsType.GOLD ? m_MyGold : m_MyGem;
            if (result_goods.Find(balance => balance.goods_idn == type) is { } after)
            {
                m_LandCounts = () => ShowMoney(type, Math.Max(before, type == eGoodsType.GOLD ? Math.Max(m_ShownGold, after.goods_value) : after.goods_value));
            }
        }
    }

    private eCardGrade ShowPlayer(pd_PlayerReward reward)
    {
        VLUtil.InActive_AllGameoObjects(gos_step2child, 0);
        PlayerCard card = VLUtil.Get_PlayerCard(tf_playercardparent, Vector3.Zero);
        CardUpgradeTable upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        VLPlayerInfo? owned = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData_bySeq(reward.player_seq);
        sd_PlayerCard row = owned != null ? owned.m_pCardData : m_PlayerCardTable.Get_BasePlayerCardData(reward.player_idn)
            ?? throw new KeyNotFoundException($"There is no card {reward.player_idn} to show from a box.");
        eCardGrade grade = row.CardGrade;
        int ownedCount = owned?.m_ServerPlayerInfo?.Data.player_exp ?? 0;
        int level = owned?.m_ServerPlayerInfo?.Data.player_level ?? 0;

        // The card face shows the card by its row, with its name, owned or not: the level and count are the screen's own to show.
        card.Set(PlayerCard.PlayerCardKind.a08_RewardBoxes, row, -99, null);

        // The card is only looked at here: a tap on it goes through to the screen and moves the box on, as a tap anywhere does,
        // here and in the overview.
        card.TouchControl(false);

        sd_CardUpgrade? upgrade = upgrades.Get_CardUpgradeInfo(grade, level);
        label_lv.Text = (upgrade?.CardLv ?? level).ToString(CultureInfo.InvariantCulture);
        m_CurCardCount = ownedCount;
        m_MaxCardCount = upgrade?.UpgCondition ?? 0;
        m_LastCardCount = reward.player_exp + ownedCount;
        label_slider.Text = CardCount(m_CurCardCount, m_MaxCardCount);

        // A card at the top level has nothing more to collect towards: its bar stays full.
        slider_exp.Value = m_MaxCardCount > 0 ? (float)m_CurCardCount / m_MaxCardCount : 1;
        MaxCard = reward.player_exp == 0;
        m_sliderexpvalue = slider_exp.Value;
        if (slider_exp.Fill != null)
        {
            slider_exp.Fill.Color = VLUtil.Get_CardCountSliderColor(grade);
        }

        StopAllRoutines();
        go_step2_enablelvup.SetActive(false);
        StartRoutine(Co_Anim_PlayerExp());
        m_LandCounts = LandCardCount;
        card.go_new.SetActive(Single.TableData.GetTable<PlayerInfoTable>().Update_Player(reward, ServerInfo.Instance.Get_MyTeamID()));
        card.Set_BuyCardCount(MaxCard ? reward.over_exp : reward.player_exp);
        list_rewardgo.Add(card.Owner);
        label_cardgrade.Text = Localization.Get(grade + "Card");
        (label_cardgrade.Color, eSoundID sound) = grade switch
        {
            eCardGrade.Bronze => (BronzeInk, eSoundID.Soundeffect_buy_bronze_card_01),
            eCardGrade.Silver => (SilverInk, eSoundID.Soundeffect_buy_silver_card_01),
            eCardGrade.Gold => (GoldInk, eSoundID.Soundeffect_buy_gold_card_01),
            _ => (NormalInk, eSoundID.Soundeffect_buy_normal_card_01),
        };
        if (grade == eCardGrade.Gold)
        {
            Single.Sound.PlayOneShotSoundEffect(sound, Vector3.Zero, 1);
        }
        else
        {
            Single.Sound.PlayOneShotSoundEffect(sound, Owner, 1);
        }

        if (reward.over_reward is { goods_value: > 0 } paid && (int)grade >= 1 && (int)grade <= gos_goldmoneyeffect.Length)
        {
            MaxCardGoldEffect = gos_goldmoneyeffect[(int)grade - 1];
            m_MaxCardGold = paid.goods_idn == eGoodsType.GOLD ? paid.goods_value : 0;
            label_maxcardgold.Text = "x " + paid.goods_value.ToString("n0", CultureInfo.InvariantCulture);
        }

        return grade;
    }

    /// <summary>The balance of the goods just shown counts up from what it was before the box, in about half a second.</summary>
    private IEnumerator Set_MoneyAnim(eGoodsType type)
    {
        m_TotalAddMoney = 0;
        long before = type == eGoodsType.GOLD ? m_MyGold : m_MyGem;
        ShowMoney(type, before);
        pd_Goods? after = result_goods!.Find(goods => goods.goods_idn == type);
        if (after == null)
        {
            yield break;
        }

        m_Money = after.goods_value - before;
        m_AddMoney = 2 * Time.Delta * m_Money;
        yield return Wait.Seconds(ComingOut);
        IsAnimPlay = false;
        while (true)
        {
            m_TotalAddMoney += m_AddMoney;
            if (m_TotalAddMoney >= m_Money)
            {
                ShowMoney(type, before + m_Money);
                yield break;
            }

            ShowMoney(type, before + (long)m_TotalAddMoney);
            yield return null;
        }
    }

    /// <summary>The count-up and the currency bar at the top show the same balance as it climbs.</summary>
    private void ShowMoney(eGoodsType type, long value)
    {
        label_money.Text = value.ToString("n0", CultureInfo.InvariantCulture);
        if (type == eGoodsType.GOLD)
        {
            ShowGold(value);
        }
        else
        {
            MoneyUI.Instance.Show_Counting(type, value);
        }
    }

    /// <summary>The gold on the currency bar, which never climbs past the balance that the box left.</summary>
    private void ShowGold(long value)
    {
        long after = result_goods?.Find(goods => goods.goods_idn == eGoodsType.GOLD)?.goods_value ?? ServerInfo.Instance.Get_MoneyGold();
        m_ShownGold = Math.Min(value, Math.Max(after, m_MyGold));
        MoneyUI.Instance.Show_Counting(eGoodsType.GOLD, m_ShownGold);
    }

    private IEnumerator Co_Anim_PlayerExp()
    {
        yield return Wait.Seconds(ComingOut);
        IsAnimPlay = false;
        if (MaxCardGoldEffect != null)
        {
            if (m_MoneyController == null)
            {
                m_MoneyController = VLUtil.Get_GameObjectCloneFromResources<MoneyController>(MoneyController.TemplatePath, Transform);
            }

            MaxCardGoldEffect.v3_Position = tf_playercardparent.Position;
            bool isFirst = true;
            int coins = Math.Max(1, MaxCardGoldEffect.m_iCrateCount), landed = 0;
            long from = m_ShownGold, paid = m_MaxCardGold;
            void Land()
            {
                if (isFirst)
                {
                    isFirst = false;
                    MaxCardGoldGroup.SetActive(true);
                }

                // The bar takes the card's gold a coin at a time, up to the balance that the box left.
                landed++;
                ShowGold(from + (paid * landed / coins));
            }

            // The coin launched last may land before the others: it is one coin more, not the end of the count.
            m_MoneyController.StartEffect(MaxCardGoldEffect, go_goldeffectTarget, Land, Land);
            MaxCardGoldEffect = null;
        }

        if (MaxCard)
        {
            yield break;
        }

        m_TotalAddCardCount = 0;
        m_AddCardCount = Time.Delta * (m_LastCardCount - m_CurCardCount);
        bool isTop = m_MaxCardCount <= 0;
        int shown;
        do
        {
            m_TotalAddCardCount += m_AddCardCount;
            shown = Math.Min(m_CurCardCount + (int)m_TotalAddCardCount, m_LastCardCount);

            // The bar moves a whole copy at a time, so that it always says what the count beside it says.
            slider_exp.Value = isTop ? 1 : (float)shown / m_MaxCardCount;
            label_slider.Text = CardCount(shown, m_MaxCardCount);
            go_step2_enablelvup.SetActive(!isTop && slider_exp.Value >= 1);
            if (shown < m_LastCardCount)
            {
                yield return null;
            }
        }
        while (shown < m_LastCardCount);

        slider_exp.Value = isTop ? 1 : (float)m_LastCardCount / m_MaxCardCount;
        label_slider.Text = CardCount(m_LastCardCount, m_MaxCardCount);
    }

    /// <summary>The card's copies as the box left them, and the gold paid for a card at its top level on the currency bar.</summary>
    private void LandCardCount()
    {
        if (MaxCardGoldEffect != null)
        {
            MaxCardGoldEffect = null;
            MaxCardGoldGroup.SetActive(true);
            ShowGold(m_ShownGold + m_MaxCardGold);
        }

        if (MaxCard)
        {
            return;
        }

        bool isTop = m_MaxCardCount <= 0;
        slider_exp.Value = isTop ? 1 : (float)m_LastCardCount / m_MaxCardCount;
        label_slider.Text = CardCount(m_LastCardCount, m_MaxCardCount);
        go_step2_enablelvup.SetActive(!isTop && slider_exp.Value >= 1);
    }

    /// <summary>Copies towards the next level, every one counted, those past it too.</summary>
    private static string CardCount(int count, int most) =>
        count.ToString("n0", CultureInfo.InvariantCulture) + "/" + most.ToString("n0", CultureInfo.InvariantCulture);

    private static eSoundID OpenSound(eBoxType box) => box switch
    {
        eBoxType.Normal_Box => eSoundID.Soundeffect_normal_box_open_01,
        eBoxType.Bronze_Box => eSoundID.Soundeffect_bronze_box_open_01,
        eBoxType.Silver_Box => eSoundID.Soundeffect_silver_box_open_01,
        eBoxType.Golden_Box => eSoundID.Soundeffect_gold_box_open_01,
        _ => eSoundID.Soundeffect_winning_box_open_01,
    };
}
