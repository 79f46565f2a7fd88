/*
 * Draws one shop card for whichever content a Set overload is given. Once there is something to
 * show, the overload keeps it in one of the three info fields of Shop_CardBase, clears the other
 * two, switches the part groups and fills their widgets. Set_Price, Set_CardBox and
 * Set_CoinCashPack read those same fields, so they must run after the fields are stored. Taps are
 * answered from the fields too, in OnClick_Card of the base and in OnClick_PlayerCard here. A free
 * box still to come also runs a countdown that ends by asking for new server data.
 */
using System.Globalization;

namespace Rosin;

/// <summary>The common shop card, which shows the free box, a daily player card or a fixed offer through its eight part groups.</summary>
public class Shop_Card : Shop_CardBase
{
    private static readonly Color Ink = Color.White;
    private static readonly Color GoldBottom = new(1, 249 / 255f, 177 / 255f);
    private static readonly Color GemBottom = new(1, 177 / 255f, 252 / 255f);
    /// <summary>
    /// A price is what a player presses to buy, and reads like every Buy button in the game: navy figures on the lobby's amber.
    /// </summary>
    private static readonly Color PriceBack = new(1, 181 / 255f, 36 / 255f);
    private static readonly Color PriceInk = new(15 / 255f, 33 / 255f, 64 / 255f);

    /// <summary>The eight part groups, shown by kind: 0, 2, 6 a daily card; 0, 3, 6 a box; 0, 4, 6 a pack; 5, 6 the free box; 7 a lock.</summary>
    public SceneObject[] gos_child = [];

    public Sprite sprite_moneyicon = null!;
    public Sprite sprite_moneyback = null!;
    public Label label_price = null!;
    public Label label_salepercentage = null!;
    public Transform tf_playercardparent = null!;
    public SceneObject go_getplayer = null!;
    /// <summary>
    /// Made for the first daily slot that finds a table row, then filled again by later Set calls.
    /// </summary>
    public PlayerCard? m_PlayerCard;
    public Sprite sprite_pbitemicon = null!;
    public Sprite sprite_back = null!;
    public Label label_pbleague = null!;
    public Label label_boxname = null!;
    public Button btn_money = null!;
    public Sprite sprite_moneyitemicon = null!;
    public Sprite sprite_moneyitemmoneyicon = null!;
    public Sprite sprite_moneyitemnameback = null!;
    public Sprite sprite_moneymoneyback = null!;
    public Label label_moneyitemname = null!;
    public Label label_moneyitemcount = null!;
    public Sprite sprite_freeboximg = null!;
    public Label label_freeboxname = null!;
    public Label label_freeboxtime = null!;
    public SceneObject go_getfreebox = null!;
    public Label label_lockbyleague = null!;

    /// <summary>Asks the server to renew the free box or the slots.</summary>
    public Action<bool, bool>? m_ServerDataRefresh;

    /// <summary>
    /// Kept so that a new countdown can stop the one before it.
    /// </summary>
    private Routine? m_FreeBoxTime;

    public void Set(pd_DailyFreeBoxInfo info, Action DailyUIRefresh, Action<bool, bool> ServerDataRefresh)
    {
        Owner.SetActive(true);
        (m_pd_DailyFreeBoxInfo, m_pd_DailySlotInfo, m_pd_ShopItemInfo) = (info, null, null);
        (m_UIRefresh, m_ServerDataRefresh) = (DailyUIRefresh, ServerDataRefresh);
        ShowGroups(5, 6);
        label_freeboxname.Text = Localization.Get("Freeboxname_Text");
        // The pattern needs a list with at least one entry, so a null list and an empty one both
        // lead to the countdown.
        if (info.box_list is [var first, ..])
        {
            go_getfreebox.SetActive(false);
            sprite_freeboximg.SpriteName = VLUtil.Get_BoxSpriteName(first);
        }
        else
        {
            sprite_freeboximg.SpriteName = VLUtil.Get_BoxSpriteName(info.next_regen_box);
            go_getfreebox.SetActive(true);
            // Without the stop, each redraw while waiting would leave one more countdown running,
            // and each would send its own refresh request.
            StopRoutine(m_FreeBoxTime);
            m_FreeBoxTime = StartRoutine(Co_FreeBoxTimeUpdate());
        }
    }

    public void Set(pd_DailySlotInfo? slot, Action DailyUIRefresh)
    {
        Owner.SetActive(true);
        // An absent slot, or one with id 0, shows the lock group alone, and its text names no
        // league.
        if (slot == null || slot.slot_idn == 0)
        {
            ShowGroups(7);
            label_lockbyleague.Text = Localization.Get("UNLOCK AT ADD PLAYER");
            return;
        }

        (m_pd_DailySlotInfo, m_pd_DailyFreeBoxInfo, m_pd_ShopItemInfo, m_UIRefresh) = (slot, null, null, DailyUIRefresh);
        // With no arguments this hides all the groups; the lock path and the card path below each
        // turn on their own.
        ShowGroups();
        // The tier must be at least need_league: for a slot that needs 3, tier 3 reads the card
        // row and tier 2 gets the lock.
        sd_PlayerCard? row = ServerInfo.Instance.Get_MyLeagueTier() >= slot.need_league
            ? Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(slot.card_idn)
            : null;
        if (ServerInfo.Instance.Get_MyLeagueTier() < slot.need_league)
        {
            ShowGroups(7);
            label_lockbyleague.Text = Localization.Get("UNLOCK AT LEAGUE").Replace("{0}", slot.need_league.ToString(CultureInfo.InvariantCulture));
            return;
        }

        // A card with no table row skips the player picture, but its price and bought mark are
        // still drawn.
        if (row != null)
        {
            if (m_PlayerCard == null)
            {
                m_PlayerCard = VLUtil.Get_PlayerCard(tf_playercardparent, Vector3.Zero);
            }

            m_PlayerCard.Set(PlayerCard.PlayerCardKind.a06_ShopCard, row, -99, OnClick_PlayerCard);
            m_PlayerCard.Set_Drag((ScrollView?)null);
        }

        ShowGroups(0, 2, 6);
        Set_Price();
        // Must follow ShowGroups, which has just turned on group 0, the one that a bought slot
        // hides again.
        go_getplayer.SetActive(slot.is_purchased);

        // A card bought today has nothing left to pay: its price goes, and the shade lies over the room it leaves.
        gos_child[0].SetActive(!slot.is_purchased);
    }

    /// <summary>
    /// A null item leaves the card exactly as it was.
    /// </summary>
    public override void Set(pd_ShopItemInfo? item)
    {
        if (item == null)
        {
            return;
        }

        Owner.SetActive(true);
        (m_pd_ShopItemInfo, m_pd_DailySlotInfo, m_pd_DailyFreeBoxInfo) = (item, null, null);
        switch (item.ShopItemType)
        {
            case pe_ItemType.Box:
                ShowGroups(0, 3, 6);
                Set_CardBox();
                break;
            case pe_ItemType.Goods:
                ShowGroups(0, 4, 6);
                Set_CoinCashPack();
                break;
            default:
                ShowGroups(0, 6);
                break;
        }

        Set_Price();
    }

    public override Vector3 GetStartPosition() => sprite_moneyitemicon.Transform.Position;

    /// <summary>
    /// Picks its source from the stored fields, a daily slot before a fixed offer; with neither, it
    /// sets only the colours. A slot costs gems or else gold, while a fixed offer may also be sold
    /// for cash.
    /// </summary>
    public void Set_Price()
    {
        if (m_pd_DailySlotInfo != null)
        {
            if (m_pd_DailySlotInfo.price_type == eGoodsType.GEM)
            {
                Set_PriceGem(m_pd_DailySlotInfo.price_value);
            }
            else
            {
                Set_PriceGold(m_pd_DailySlotInfo.price_value);
            }
        }
        else if (m_pd_ShopItemInfo != null)
        {
            switch (m_pd_ShopItemInfo.CurrencyType)
            {
                case eGoodsType.GEM:
                    Set_PriceGem(m_pd_ShopItemInfo.Price);
                    break;
                // A cash offer shows a fixed text in place of the Price number, so the icon is
                // hidden and the label stands at x 0 instead of the 5 used beside an icon.
                case eGoodsType.CASH:
                    sprite_moneyicon.Owner.SetActive(false);
                    label_price.Transform.LocalPosition = new Vector3(0, -37, 0);
                    label_price.Text = Localization.Get("Shop_StorePrice");
                    break;
                default:
                    Set_PriceGold(m_pd_ShopItemInfo.Price);
                    break;
            }
        }

        label_price.Color = PriceInk;
        sprite_moneyback.Color = PriceBack;
    }

    public void Set_PriceGem(long price) => SetPrice(eGoodsType.GEM, price);

    public void Set_PriceGold(long price) => SetPrice(eGoodsType.GOLD, price);

    public void Set_CardBox()
    {
        sprite_pbitemicon.SpriteName = m_pd_ShopItemInfo!.Thumb;
        label_pbleague.Text = ServerInfo.Instance.Get_MyLeagueTier().ToString(CultureInfo.InvariantCulture);
        label_boxname.Text = Localization.Get(m_pd_ShopItemInfo.ShopItem);
    }

    /// <summary>A pack's name reads "Pile of gold": its second word goes on the card.</summary>
    public void Set_CoinCashPack()
    {
        pd_ShopItemInfo item = m_pd_ShopItemInfo!;
        string[] words = Localization.Get(item.ShopItem).Split(' ');
        // A one-word name has no words[1], so it is shown whole.
        label_moneyitemname.Text = words.Length > 1 ? words[1] : words[0];
        label_moneyitemcount.Text = item.GiveItemCount.ToString("n0", CultureInfo.InvariantCulture);
        sprite_moneyitemicon.SpriteName = item.Thumb;
        sprite_moneyitemmoneyicon.SpriteName = VLUtil.Get_MoneySpriteName(item.GiveItemType);
        bool isGold = item.GiveItemType == eGoodsType.GOLD;
        label_moneyitemname.Color = label_moneyitemcount.Color = isGold ? GoldBottom : GemBottom;
        sprite_moneyitemnameback.Color = Ink;
        sprite_moneymoneyback.SpriteName = isGold ? "shop_slot_gold" : "shop_slot_gem";
        // The back and the text colours follow what the pack gives, the button what it costs: a
        // gold pack sold for gems has the shop_slot_gold back and the btn_mini_p sprites.
        bool isForGold = item.CurrencyType == eGoodsType.GOLD;
        (btn_money.NormalSprite, btn_money.PressedSprite) = isForGold ? ("btn_mini_y_n", "btn_mini_y_c") : ("btn_mini_p_n", "btn_mini_p_c");
        btn_money.SetState(btn_money.State);
    }

    public void Set_BoxBack(string grade) => sprite_back.SpriteName = "shop_slot_box_" + grade;

    public void OnClick_PlayerCard(PlayerCard card)
    {
        Lobby? lobby = Lobby.Instance;
        if (lobby != null && m_pd_DailySlotInfo != null)
        {
            lobby.Open_Shop_BuyPopup(m_pd_DailySlotInfo, m_UIRefresh);
        }
    }

    /// <summary>
    /// Rewrites the label once a frame, starting with the frame after Set, until the time has
    /// passed and a refresh could be asked for.
    /// </summary>
    public IEnumerator Co_FreeBoxTimeUpdate()
    {
        while (true)
        {
            yield return null;
            TimeSpan remaining = m_pd_DailyFreeBoxInfo!.next_refresh_time - ServerInfo.ServerTime;
            label_freeboxtime.Text = Shop.Countdown(remaining);
            // Both must hold, the time below zero and a connection that can send. Until then the
            // loop tries again on the next frame, so a lost connection delays the request instead
            // of dropping it.
            if (remaining.TotalSeconds < 0 && ServerInfo.ServerGame != null && ServerInfo.ServerGame.CanSend)
            {
                // One request ends the routine; a later Set starts the next countdown if there is
                // still no box to take.
                m_ServerDataRefresh?.Invoke(true, false);
                yield break;
            }
        }
    }

    private void SetPrice(eGoodsType currency, long price)
    {
        // Undoes the hiding that a cash offer leaves behind when the same card is filled again.
        sprite_moneyicon.Owner.SetActive(true);
        sprite_moneyicon.SpriteName = VLUtil.Get_MoneySpriteName(currency);
        label_price.Transform.LocalPosition = new Vector3(5, -37, 0);
        label_price.Text = price.ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sets each group on or off, so nothing from the card's earlier content stays visible. With
    /// eight groups, ShowGroups(0, 4, 6) turns off 1, 2, 3, 5 and 7.
    /// </summary>
    private void ShowGroups(params int[] shown)
    {
        for (int i = 0; i < gos_child.Length; i++)
        {
            gos_child[i].SetActive(shown.Contains(i));
        }
    }
}
