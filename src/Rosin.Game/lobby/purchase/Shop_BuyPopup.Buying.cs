/*
 * Buys the daily card or shop item the popup was opened for and applies the server's answer.
 * OnClick_Buy checks the money and sends the request. A daily answer is validated, marks its slot,
 * updates money and cards, and starts the count-up, which ends by turning the same button into a
 * confirm button. A shop answer closes the popup at once and either updates the money or opens the
 * reward box screen.
 */
namespace Rosin;

// The purchase itself, its answers, and the count-up of a daily card's copies.
public partial class Shop_BuyPopup
{
    /// <summary>
    /// Noted when the request is sent, so that the answer can pick the sound; a card missing from
    /// the table gives Invalid, which plays the normal sound.
    /// </summary>
    private eCardGrade m_BoughtGrade;

    public void OnClick_Buy()
    {
        // The confirm label is shown at the end of Co_Anim_DailyPlayer; from then on a click
        // closes the popup instead of buying again.
        if (label_confirm.Owner.IsActiveSelf)
        {
            OnClick_Back();
            return;
        }

        ServerInfo session = ServerInfo.Instance;
        // A daily slot takes precedence over a shop item; with neither set, the click does
        // nothing.
        if (m_pd_DailySlotInfo != null)
        {
            if (session.Check_EnoughMoney(m_pd_DailySlotInfo.price_type, m_pd_DailySlotInfo.price_value, true, OnClick_Back))
            {
                m_BoughtGrade = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(m_pd_DailySlotInfo.card_idn)?.CardGrade
                    ?? eCardGrade.Invalid;
                session.C2S_Send<PurchaseDailyItem, PurchaseDailyItemAck>(
                    new PurchaseDailyItem { slot_idn = m_pd_DailySlotInfo.slot_idn }, OnDailyItemPurchased);
            }
        }
        else if (m_pd_ShopItemInfo != null
            && session.Check_EnoughMoney(m_pd_ShopItemInfo.CurrencyType, m_pd_ShopItemInfo.Price, true, OnClick_Back))
        {
            session.C2S_Send<PurchaseShopItem, PurchaseShopItemAck>(
                new PurchaseShopItem { item_id = m_pd_ShopItemInfo.ShopItemID }, OnShopItemPurchased);
        }
    }

    public void OnDailyItemPurchased(PurchaseDailyItem _send, PurchaseDailyItemAck? _ack)
    {
        Single.Sound.PlayOneShotSoundEffect(BuySound(m_BoughtGrade), Vector3.Zero, 1);
        // The arms are tried from top to bottom and the first match names the missing part. A null
        // result proves that the item, the box and at least one added player exist, which the code
        // below relies on when it takes add_players[0].
        string? fault = _ack switch
        {
            null => "ack == null",
            { purchased_item: null } => "ack.purchased_item == null",
            { result_box: null } => "ack.result_box == null",
            { result_box.add_players: null } => "ack.result_box.add_players == null",
            { result_box.add_players.Count: <= 0 } => "ack.result_box.add_players.Count <= 0",
            _ => null,
        };
        // Returning here leaves the slot, the money and the cards untouched.
        if (fault != null)
        {
            VLUtil.LogError("The daily shop's answer is damaged: {0}", fault);
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Network_Alert_Title", "Network_BadAnswer");
            return;
        }

        // Two slots may sell one card, so the slot that was bought is the one whose number was sent.
        List<pd_DailySlotInfo> slots = ServerInfo.Instance.m_ConnectAck!.daily_shop_infos.slot_info;
        pd_DailySlotInfo? bought = slots.Find(slot => slot.slot_idn == _send.slot_idn);
        if (bought != null)
        {
            bought.is_purchased = true;
        }

        // Called after the slot is marked, so a refresh can already see it as purchased.
        m_UIRefresh?.Invoke();
        pd_DailySlotInfo item = _ack!.purchased_item!;
        pd_GetItemResult box = _ack.result_box!;
        // Copies owned plus copies bought, say 3 + 10 = 13. It must be set before the routine
        // starts, which takes its step and its end from it.
        m_LastCardCount = item.card_count + m_CurCardCount;
        // A count-up still running would write to the same bar and labels as the new one.
        StopAllRoutines();
        StartRoutine(Co_Anim_DailyPlayer());
        gos_child[BuyGroup].SetActive(false);
        ServerInfo.Instance.Set_Money(box.result_goods);
        Single.TableData.GetTable<PlayerInfoTable>().Update_Player(box.add_players![0], ServerInfo.Instance.AccountIdx);
        Lobby? lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.Refresh_CardMenu();
        }
    }

    public void OnShopItemPurchased(PurchaseShopItem _send, PurchaseShopItemAck _ack)
    {
        OnClick_Back();
        // Goods change only the money; any other type, or no item at all, goes on to the reward
        // boxes, with the box read from the id that was sent.
        if (m_pd_ShopItemInfo?.ShopItemType == pe_ItemType.Goods)
        {
            ServerInfo.Instance.Set_Money(_ack.result.result_goods);
            return;
        }

        Reward_Boxes.Instance.Set(BoxOf(_send.item_id), _ack.result, null);
    }

    /// <summary>The box a shop item id names: a score or gold box before silver, silver before bronze, and normal otherwise.</summary>
    public static eBoxType BoxOf(string itemId)
    {
        // Lower case makes the ordinal tests ignore case, and the order settles ids with two
        // words: "Silver_Gold" is a golden box.
        string id = itemId.ToLowerInvariant();
        return id.Contains("score", StringComparison.Ordinal) || id.Contains("gold", StringComparison.Ordinal) ? eBoxType.Golden_Box
            : id.Contains("silver", StringComparison.Ordinal) ? eBoxType.Silver_Box
            : id.Contains("bronze", StringComparison.Ordinal) ? eBoxType.Bronze_Box
            : eBoxType.Normal_Box;
    }

    /// <summary>The copies owned count up to the new number in about a second; a card at the top level keeps a full bar.</summary>
    public IEnumerator Co_Anim_DailyPlayer()
    {
        // Hidden during the count, so the button cannot be clicked until the confirm label is
        // there to give the click its new meaning.
        btn_Button.Owner.SetActive(false);
        m_TotalAddCardCount = 0;
        // The step is fixed from the first frame's length: 10 copies at 0.02 seconds a frame give
        // 0.2 a pass, so about 50 passes, with the whole number shown rising every fifth.
        m_AddCardCount = Time.Delta * (m_LastCardCount - m_CurCardCount);
        // A maximum below 1 marks the top level; the bar is then set to 1 and the division by the
        // maximum is skipped.
        bool isTop = m_MaxCardCount < 1;
        int shown;
        do
        {
            m_TotalAddCardCount += m_AddCardCount;
            slider_pc.Value = isTop ? 1 : m_sliderexpvalue + (m_TotalAddCardCount / m_MaxCardCount);
            shown = m_CurCardCount + (int)m_TotalAddCardCount;
            label_slider.Text = Number(shown) + "/" + Number(m_MaxCardCount);
            go_pcupgrade.SetActive(!isTop && slider_pc.Value >= 1);
            // The wait is skipped on the last pass, so the final values below appear in the same
            // frame.
            if (shown < m_LastCardCount)
            {
                yield return null;
            }
        }
        while (shown < m_LastCardCount);

        // Replaces the running sum, which can overshoot or carry rounding errors, with the exact
        // share; without the cast, 5 of 20 would be 0 instead of 0.25.
        slider_pc.Value = isTop ? 1 : (float)m_LastCardCount / m_MaxCardCount;
        // Every copy is counted, those past the next level too; the upgrade mark says a level-up is ready.
        label_slider.Text = Number(m_LastCardCount) + "/" + Number(m_MaxCardCount);
        btn_Button.Owner.SetActive(true);
        label_confirm.Owner.SetActive(true);
    }

    private static eSoundID BuySound(eCardGrade grade) => grade switch
    {
        eCardGrade.Bronze => eSoundID.Soundeffect_buy_bronze_card_01,
        eCardGrade.Silver => eSoundID.Soundeffect_buy_silver_card_01,
        eCardGrade.Gold => eSoundID.Soundeffect_buy_gold_card_01,
        _ => eSoundID.Soundeffect_buy_normal_card_01,
    };
}
