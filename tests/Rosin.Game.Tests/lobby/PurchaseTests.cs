/*
 * Checks the shop: its daily cards, packages, boxes and balances, and the popup that confirms a
 * purchase. LobbyFixture signs in and builds the lobby, after an optional callback has edited the
 * login data; the tests then open the shop or the popup through game.Lobby and read the widgets.
 * No server takes part in a purchase: a test calls OnDailyItemPurchased itself, with an answer
 * made by BoughtCards. LobbyFixture.Login is static and holds the slots and offers that are handed
 * to the popup, so a change meant for the popup has to be made before it opens.
 */
using StaticData;

namespace Rosin.Tests;

public sealed class PurchaseTests
{
    /// <summary>
    /// Must equal the highest card level in the game's tables, because the test that uses it
    /// expects a bar with no next level to fill.
    /// </summary>
    private const int TopLevel = 13;

    [IsolatedFact]
    public void Buying_one_of_two_slots_that_sell_one_card_marks_the_slot_that_was_bought()
    {
        // Slots 0 and 3 sell the same card, so a search by card number would find the wrong one
        // first.
        using var game = new LobbyFixture(login =>
        {
            login.daily_shop_infos.slot_info[0].card_idn = 10012;
            login.daily_shop_infos.slot_info[3].card_idn = 10012;
        });
        game.Lobby.Open_Shop_BuyPopup(LobbyFixture.Login.daily_shop_infos.slot_info[3], null);
        Shop_BuyPopup popup = game.Lobby.m_Shop_BuyPopup!;

        // Slot numbers start at 1 and list positions at 0, so slot_idn 4 is slot_info[3].
        popup.OnDailyItemPurchased(new PurchaseDailyItem { slot_idn = 4 }, BoughtCards(10012, count: 4));

        List<pd_DailySlotInfo> slots = LobbyFixture.Login.daily_shop_infos.slot_info;
        Assert.Equal((false, true), (slots[0].is_purchased, slots[3].is_purchased));
    }

    [IsolatedFact]
    public void A_package_paid_for_with_money_says_in_the_players_words_that_its_price_is_the_stores()
    {
        // The end lies 30 hours ahead of the server's time, which keeps the package on sale during
        // the test.
        using var game = new LobbyFixture(login =>
            login.package_infos = [new pd_ShopPackageItemInfo { package_idn = 1, disabled_at = ServerInfo.ServerTime.AddHours(30) }]);
        game.Lobby.OnClick_Shop(null);
        game.Host.RunFrames(2);

        Shop_Package[] packages = SceneObject.FindComponents<Shop_Package>().ToArray();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(packages);
        Assert.All(packages, package => Assert.Equal(Localization.Get("Shop_StorePrice"), package.label_price.Text));
        // Guards against a label that shows the bare key, which the comparison above would accept
        // if Get returned the key too.
        Assert.NotEqual("Shop_StorePrice", Localization.Get("Shop_StorePrice"));
    }

    /// <summary>A slot bought today shows its mark and no price to press, and a tap on it opens no second purchase.</summary>
    [IsolatedFact]
    public void A_slot_bought_today_shows_no_price_and_opens_no_second_purchase()
    {
        using var game = new LobbyFixture();
        game.Lobby.OnClick_Shop(null);
        game.Host.RunFrames(2);
        // The shop's dictionary holds other goods as well; only a daily card carries slot info.
        Shop_Card[] daily = [.. game.Lobby.m_Shop!.dic_shop.Values.SelectMany(cards => cards).Where(card => card.m_pd_DailySlotInfo != null)];
        Shop_Card bought = daily.First(card => card.m_pd_DailySlotInfo is { is_purchased: true });
        // The parent of the bought mark must be active, or the mark would read as inactive
        // whatever its own state and the check below would prove nothing.
        Shop_Card open = daily.First(card => card.m_pd_DailySlotInfo is { is_purchased: false } && card.go_getplayer.Transform.Parent!.Owner.IsActive);

        Assert.Equal((true, false), (bought.go_getplayer.IsActive, bought.btn_money.Owner.IsActive));
        Assert.Equal((false, true), (open.go_getplayer.IsActive, open.btn_money.Owner.IsActive));
        game.Host.Tap(bought.go_getplayer);

        // Either outcome is fine: the popup was never created, or it exists but is hidden.
        Assert.True(game.Lobby.m_Shop_BuyPopup == null || !game.Lobby.m_Shop_BuyPopup.Owner.IsActiveSelf);
    }

    /// <summary>A damaged answer that brings too few of today's picks: the toast reads the game's sentence, and the log says what came.</summary>
    [IsolatedFact]
    public void A_daily_shop_with_too_few_picks_says_so_in_words_and_logs_it()
    {
        // Keeps the first three picks and removes the rest; the log entry below has to name that
        // number.
        using var game = new LobbyFixture(login => login.daily_shop_infos.slot_info.RemoveRange(3, login.daily_shop_infos.slot_info.Count - 3));

        game.Lobby.OnClick_Shop(null);
        game.Host.RunFrames(2);

        Assert.Equal(Localization.Get("Network_BadAnswer"), PopupManager.Instance.label_Type4_Toast.Text);
        Assert.Contains(game.Host.Problems, entry => entry.Kind == LogKind.Error && entry.Message.Contains("3 offers", StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void A_daily_card_counts_its_copies_up_inside_the_popup_and_then_the_button_closes_it()
    {
        using var game = new LobbyFixture();
        pd_DailySlotInfo slot = LobbyFixture.Login.daily_shop_infos.slot_info[3];
        game.Lobby.Open_Shop_BuyPopup(slot, null);
        Shop_BuyPopup popup = game.Lobby.m_Shop_BuyPopup!;
        // The count starts at zero, so this slot has to sell a card of which the player holds no
        // copies yet.
        Assert.Equal("0/" + popup.m_MaxCardCount, popup.label_slider.Text);

        popup.OnDailyItemPurchased(new PurchaseDailyItem { slot_idn = slot.slot_idn }, BoughtCards(slot.card_idn, count: 3));
        // The copies are counted up over time, so the final figure is read only after the count
        // has had time to finish.
        game.Host.RunSeconds(1.5);

        // Every copy is counted, those past the next level too.
        Assert.Equal($"3/{popup.m_MaxCardCount}", popup.label_slider.Text);
        // Whether three copies are enough depends on the card: a need of 2 shows the mark, a need
        // of 5 does not. Computing the answer keeps the test valid for either.
        Assert.Equal(3 >= popup.m_MaxCardCount, popup.go_pcupgrade.IsActiveSelf);

        // The button that bought the card now says it is done, and a tap on it closes the popup.
        Assert.True(popup.label_confirm.Owner.IsActive);
        // Hidden labels are ignored, so the buy text may stay in the button as long as it is not
        // shown.
        Assert.DoesNotContain(popup.btn_Button.Owner.GetAllInChildren<Label>(), label => label.Owner.IsActive && label.Text == Localization.Get("Shop_Buy"));
        game.Host.Tap(popup.btn_Button.Owner);
        Assert.False(popup.Owner.IsActiveSelf);
    }

    [IsolatedFact]
    public void An_owned_card_with_copies_past_its_next_level_opens_with_all_of_them_and_the_upgrade_mark()
    {
        using var game = new LobbyFixture(login => login.players[0].Data.player_exp = 9999);
        pd_DailySlotInfo slot = LobbyFixture.Login.daily_shop_infos.slot_info[0];
        // Makes the slot sell the player's first card, so that the popup opens on a card he owns.
        slot.card_idn = LobbyFixture.Login.players[0].Data.player_idn;

        game.Lobby.Open_Shop_BuyPopup(slot, null);

        Shop_BuyPopup popup = game.Lobby.m_Shop_BuyPopup!;
        // Proves that 9999 copies really exceed the need, and that the need is not zero.
        Assert.InRange(popup.m_MaxCardCount, 1, 9998);
        Assert.Equal($"9999/{popup.m_MaxCardCount}", popup.label_slider.Text);
        Assert.True(popup.go_pcupgrade.IsActiveSelf);
    }

    [IsolatedFact]
    public void A_top_level_card_shows_a_full_bar_and_no_upgrade_mark_while_its_copies_count_up()
    {
        using var game = new LobbyFixture(login => login.players[0].Data.player_level = TopLevel);
        pd_DailySlotInfo slot = LobbyFixture.Login.daily_shop_infos.slot_info[0];
        slot.card_idn = LobbyFixture.Login.players[0].Data.player_idn;
        game.Lobby.Open_Shop_BuyPopup(slot, null);
        Shop_BuyPopup popup = game.Lobby.m_Shop_BuyPopup!;
        Assert.Equal((1f, false), (popup.slider_pc.Value, popup.go_pcupgrade.IsActiveSelf));

        popup.OnDailyItemPurchased(new PurchaseDailyItem { slot_idn = slot.slot_idn }, BoughtCards(slot.card_idn, count: 2));
        List<(float, bool)> seen = [];
        // Looks at each frame because a bar that dips, or a mark that flashes, during the count
        // would be missed by a single check at the end.
        for (int frame = 0; frame < 90; frame++)
        {
            game.Host.RunFrames(1);
            seen.Add((popup.slider_pc.Value, popup.go_pcupgrade.IsActiveSelf));
        }

        Assert.All(seen, look => Assert.Equal((1f, false), look));
        // The purchase has reached its finished state, so the frames above cover the count and not
        // just the wait before it.
        Assert.True(popup.label_confirm.Owner.IsActiveSelf);
    }

    [IsolatedFact]
    public void Closing_the_buy_popup_while_it_is_hidden_leaves_the_shops_way_back()
    {
        using var game = new LobbyFixture();
        game.Lobby.Open_Shop_BuyPopup(LobbyFixture.Login.shop_infos[4]);
        // The popup is now hidden but still exists, and its own back action is gone. The one added
        // next therefore belongs to the shop alone.
        game.Lobby.m_Shop_BuyPopup!.OnClick_Back();
        List<string> closed = [];
        BackKeyManager.Instance.Add_BackKeyAction(() => closed.Add("shop"));

        // Closing a second time must not remove a back action, as the top one is no longer the
        // popup's.
        game.Lobby.Close_Shop_BuyPopup();

        Assert.Equal(1, BackKeyManager.Instance.Get_BackeyActionCount());
        // The count alone does not show whose action is left; pressing the key does.
        game.Host.TapKey(Key.Escape);
        Assert.Equal(["shop"], closed);
    }

    [IsolatedTheory]
    [InlineData(eGoodsType.GOLD)]
    [InlineData(eGoodsType.GEM)]
    public void The_buy_button_is_the_one_amber_button_whatever_the_price_is_paid_in(eGoodsType currency)
    {
        using var game = new LobbyFixture();
        pd_ShopItemInfo offer = LobbyFixture.Login.shop_infos[1];
        // Set before the popup opens, since the button is dressed for the offer at that point.
        offer.CurrencyType = currency;
        game.Lobby.Open_Shop_BuyPopup(offer);
        Shop_BuyPopup popup = game.Lobby.m_Shop_BuyPopup!;
        game.Host.RunFrames(1);

        foreach (bool held in new[] { false, true })
        {
            popup.btn_Button.SetState(held ? ButtonState.Pressed : ButtonState.Normal);
            Sprite face = (Sprite)popup.btn_Button.Target!;
            // Compared by reference: in both states the face must use the very painter of the
            // "button" picture, not one that merely looks like it.
            Assert.Same(Art.Shared.Find("button")!.Paint, face.Art!.Paint);
        }

        // The loop ends with the button pressed, so it is put back to normal before the colours
        // are read.
        popup.btn_Button.SetState(ButtonState.Normal);
        Assert.Equal(Theme.Amber, ((Sprite)popup.btn_Button.Target!).Color);
        Assert.Equal(Theme.Navy, popup.btn_Button.Owner.GetInChildren<Label>()!.Color);
    }

    [IsolatedFact]
    public void The_shop_shows_the_balances_while_open_and_hands_them_back_to_the_lobby_on_leaving()
    {
        using var game = new LobbyFixture();
        game.Lobby.OnClick_Shop(null);
        game.Host.RunFrames(2);
        Shop shop = game.Lobby.m_Shop!;

        // Without this, two missing parents would count as equal in the next check.
        Assert.NotNull(shop.TF_MoneyUIParent);
        Assert.Equal(shop.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
        shop.OnClick_Back();
        // There is one MoneyUI, moved between parents, so leaving the shop has to give it back or
        // the lobby would have no balances.
        Assert.Equal(game.Lobby.m_LobbyUISet.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
    }

    /// <summary>
    /// Upper and lower case make no difference, and an id with two marks follows a fixed
    /// precedence: "Score" beats "Bronze" and gives the golden box, and "silver" beats "bronze".
    /// </summary>
    [IsolatedTheory]
    [InlineData("Box_Score_Bronze", eBoxType.Golden_Box)]
    [InlineData("box_GOLD", eBoxType.Golden_Box)]
    [InlineData("silver_bronze", eBoxType.Silver_Box)]
    [InlineData("BRONZE_box", eBoxType.Bronze_Box)]
    [InlineData("box_normal", eBoxType.Normal_Box)]
    public void A_shop_items_id_names_the_box_it_opens(string itemId, eBoxType box) => Assert.Equal(box, Shop_BuyPopup.BoxOf(itemId));

    [IsolatedFact]
    public void A_box_lists_the_cards_it_is_sure_to_give_by_grade()
    {
        using var game = new LobbyFixture();
        game.Lobby.Open_Shop_BuyPopup(LobbyFixture.Login.shop_infos[1]);
        Shop_BuyPopup popup = game.Lobby.m_Shop_BuyPopup!;
        // Normal and bronze stand at 100000 and count as sure; silver has only 20000, so its one
        // card must not be promised.
        sd_RewardBox row = new()
        {
            BoxType = "Bronze_Box",
            GoldMin = 1200,
            GoldMax = 2400,
            NormalPer = 100000,
            BronzePer = 100000,
            SilverPer = 20000,
            NormalCount = 8,
            BronzeCount = 2,
            SilverCount = 1,
        };

        // Replaces what the popup showed for the offer it was opened with, so the figures below
        // come from this row alone.
        popup.Set_Box(row);

        // Positions start at 0, so this is the second layout, the one with a label for each of the
        // two sure grades.
        Assert.Equal(1, Array.FindIndex(popup.gos_boxcard, layout => layout.IsActiveSelf));
        // The total is 8 + 2 = 10; 11 would mean that the silver card had been counted.
        Assert.Equal(("10", "1,200~2,400"), (popup.label_boxgettotalcard.Text, popup.label_boxgetgoldminmax.Text));
        Assert.Equal(["8", "2"], popup.labels_2ea.Select(label => label.Text));
    }

    /// <summary>
    /// Builds the server's answer to a daily purchase, with the number of copies both in the bought
    /// slot and, as player_exp, in the reward.
    /// </summary>
    private static PurchaseDailyItemAck BoughtCards(int card, int count)
    {
        VLPlayerInfo? owned = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData(card);
        // An owned card keeps its own sequence number, so the copies go to that card. One that is
        // missing, or has no number above zero, gets a made-up number: card 10020 becomes 10920.
        long seq = owned != null && owned.PlayerSeq > 0 ? owned.PlayerSeq : 900 + card;
        return new PurchaseDailyItemAck
        {
            purchased_item = new pd_DailySlotInfo { card_idn = card, card_count = count },
            result_box = new pd_GetItemResult
            {
                result_goods = [new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 4000 }],
                add_goods = [],
                add_players = [new pd_PlayerReward { player_seq = seq, player_idn = card, player_level = 1, player_exp = count }],
                update_quests = [],
            },
        };
    }
}
