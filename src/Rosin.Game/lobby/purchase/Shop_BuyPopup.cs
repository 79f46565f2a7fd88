/*
 * Fills and opens the shop's purchase popup for a daily player card, a currency pack or a box. The
 * overloads of Set that take an offer store it, clear the other kind, show the popup and register
 * the back key. One view of gos_child is then switched on and filled, and Set_Price comes last
 * because it reads the stored offer and turns its own groups back on. The daily path also records
 * the player's copies and the number needed for the next level. OnClick_Back hides the popup and
 * removes the back key action.
 */
using System.Globalization;

namespace Rosin;

/// <summary>
/// The shop's confirmation of a purchase: a daily player card, a box or a currency pack, with its price. A box opens in the box
/// ceremony, a pack raises the balances, and a daily card counts the player's copies up inside the popup.
/// </summary>
public partial class Shop_BuyPopup : BoxCommomUIControl
{
    /// <summary>
    /// Indexes into gos_child. The first three are alternative views, while the price and buy
    /// groups are shown with whichever of them is open.
    /// </summary>
    private const int DailyView = 0;
    private const int PackView = 1;
    private const int BoxView = 2;
    private const int PriceGroup = 3;
    private const int BuyGroup = 4;
    /// <summary>
    /// Limits only the cards drawn; label_pccardcount still gives the slot's full count.
    /// </summary>
    private const int MostCardsShown = 5;

    /// <summary>0 daily card, 1 currency pack, 2 box, 3 and 4 price and buy.</summary>
    public SceneObject[] gos_child = [];

    public Transform[] tfs_playercardparent = [];
    public Label label_pcname = null!;
    public Label label_slider = null!;
    public Label label_pccardcount = null!;
    public ProgressBar slider_pc = null!;
    public SceneObject go_pcupgrade = null!;
    public List<PlayerCard> list_playercard = [];
    public Label label_bgname = null!;
    public Label label_bgcount = null!;
    public Sprite sprite_bgimg = null!;
    public Button btn_Button = null!;
    public Label label_confirm = null!;
    public Label label_price = null!;
    public Label label_currency = null!;
    public Sprite sprite_priceicon = null!;
    /// <summary>
    /// Set keeps one of these two offers and nulls the other, and Set_Price tells by this one being
    /// null which price to read.
    /// </summary>
    public pd_DailySlotInfo? m_pd_DailySlotInfo;
    public pd_ShopItemInfo? m_pd_ShopItemInfo;
    public Action? m_UIRefresh;

    public int m_CurCardCount;
    public int m_LastCardCount;
    /// <summary>
    /// Copies needed for the next level; 0 when the upgrade table has no row, which for an owned
    /// card is taken as the top level.
    /// </summary>
    public int m_MaxCardCount;
    public float m_AddCardCount;
    public float m_TotalAddCardCount;
    public float m_sliderexpvalue;

    /// <summary>
    /// The parent of the upgrade mark, so the whole count display can be hidden for packs and boxes
    /// while the mark keeps its own state.
    /// </summary>
    private SceneObject CardCountGroup => go_pcupgrade.Transform.Parent!.Owner;

    public void Set()
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
    }

    public void Set(pd_DailySlotInfo slot, Action? DailyUIRefresh)
    {
        Set();
        (m_pd_DailySlotInfo, m_UIRefresh, m_pd_ShopItemInfo) = (slot, DailyUIRefresh, null);
        VLUtil.InActive_AllGameoObjects(gos_child, DailyView);
        VLPlayerInfo? owned = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData(slot.card_idn);
        sd_PlayerCard row = owned != null ? owned.m_pCardData : Single.TableData.GetTable<PlayerCardTable>().Get_PlayerCardDic_byQRT()[slot.card_idn];
        // Cards from the previous opening go first, or they would stay under the same parents as
        // the new ones.
        list_playercard.ForEach(card => Destroy(card.Owner));
        list_playercard.Clear();
        int shown = Math.Min(slot.card_count, MostCardsShown);
        Panel? panel = Owner.Get<Panel>();
        int depth = panel != null ? panel.Depth : 0;
        for (int i = 0; i < shown && i < tfs_playercardparent.Length; i++)
        {
            PlayerCard card = VLUtil.Get_PlayerCard(tfs_playercardparent[i], Vector3.Zero);
            // Earlier cards get the greater depth: with three cards on a panel of depth 10 they
            // take 13, 12 and 11.
            card.Set(PlayerCard.PlayerCardKind.a07_ShopBuyPopupCard, row, depth + shown - i, null);
            list_playercard.Add(card);
        }

        CardCountGroup.SetActive(true);
        CardUpgradeTable upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        // A table entry without a positive sequence or server data counts as not owned, so the bar
        // starts empty against the level 0 requirement.
        if (owned == null || owned.PlayerSeq <= 0 || owned.m_ServerPlayerInfo == null)
        {
            sd_CardUpgrade? first = upgrades.Get_CardUpgradeInfo(row.CardGrade, 0);
            label_pcname.Text = row.PlayerName;
            m_MaxCardCount = first?.UpgCondition ?? 0;
            label_slider.Text = "0/" + m_MaxCardCount.ToString(CultureInfo.InvariantCulture);
            go_pcupgrade.SetActive(false);
            slider_pc.Value = 0;
            (m_sliderexpvalue, m_CurCardCount) = (0, 0);
        }
        else
        {
            pd_PlayerData data = owned.m_ServerPlayerInfo.Data;
            m_MaxCardCount = upgrades.Get_CardUpgradeInfo(row.CardGrade, data.player_level)?.UpgCondition ?? 0;
            label_pcname.Text = owned.strPlayerName;

            // A card at the top level shows a full bar and nothing more to upgrade to; below it, every copy he holds is
            // counted, those past the next level too.
            bool isTop = m_MaxCardCount < 1;
            int copies = data.player_exp;
            label_slider.Text = copies.ToString(CultureInfo.InvariantCulture) + "/" + m_MaxCardCount.ToString(CultureInfo.InvariantCulture);
            // The cast keeps the fraction: 5 copies of 20 give 0.25, where whole-number division
            // would give 0. The top level is handled apart because its requirement of 0 cannot be
            // a divisor.
            slider_pc.Value = isTop ? 1 : (float)data.player_exp / m_MaxCardCount;
            m_sliderexpvalue = slider_pc.Value;
            // The top level also has a full bar, so fullness alone would not show that an upgrade
            // is due.
            go_pcupgrade.SetActive(!isTop && slider_pc.Value >= 1);
            m_CurCardCount = data.player_exp;
        }

        label_pccardcount.Text = Number(slot.card_count);
        Set_Price();
    }

    public void Set(pd_ShopItemInfo item)
    {
        CardCountGroup.SetActive(false);
        Set();
        (m_pd_ShopItemInfo, m_pd_DailySlotInfo) = (item, null);
        if (item.ShopItemType == pe_ItemType.Goods)
        {
            Set_Goods();
        }
        else
        {
            // The box's contents row depends on the player's league tier as well as the item.
            Set_Box(Single.TableData.GetTable<RewardBoxTable>().Get_RewardBoxInfo(item.ShopItem, ServerInfo.Instance.Get_MyLeagueTier()));
        }
    }

    public void Set_Goods()
    {
        VLUtil.InActive_AllGameoObjects(gos_child, PackView);
        label_bgname.Text = Localization.Get(m_pd_ShopItemInfo!.ShopItem);
        label_bgcount.Text = Number(m_pd_ShopItemInfo.GiveItemCount);
        sprite_bgimg.SpriteName = m_pd_ShopItemInfo.Thumb;
        Set_Price();
    }

    public override void Set_Box(sd_RewardBox? row)
    {
        base.Set_Box(row);
        VLUtil.InActive_AllGameoObjects(gos_child, BoxView);
        // Written after the base call, so the shop item's own name and thumbnail are what remain.
        label_boxname.Text = Localization.Get(m_pd_ShopItemInfo!.ShopItem);
        sprite_boximg.SpriteName = m_pd_ShopItemInfo.Thumb;
        Set_Price();
    }

    public void Set_Price()
    {
        // Choosing a view switched these two groups off with the rest, so this must run after it.
        gos_child[PriceGroup].SetActive(true);
        gos_child[BuyGroup].SetActive(true);
        btn_Button.Owner.SetActive(true);
        label_confirm.Owner.SetActive(false);
        (eGoodsType currency, long amount) = m_pd_DailySlotInfo != null
            ? (m_pd_DailySlotInfo.price_type, m_pd_DailySlotInfo.price_value)
            : (m_pd_ShopItemInfo!.CurrencyType, m_pd_ShopItemInfo.Price);
        bool isCash = currency == eGoodsType.CASH;
        // A cash price shows a localized text in place of the amount and hides the currency icon.
        label_price.Text = isCash ? "" : Number(amount);
        label_currency.Text = isCash ? Localization.Get("Shop_StorePrice") : "";
        sprite_priceicon.Owner.SetActive(!isCash);
        if (!isCash)
        {
            sprite_priceicon.SpriteName = VLUtil.Get_MoneySpriteName(currency);
        }

        Set_Btn_Button(currency);
    }

    public void Set_Btn_Button(eGoodsType currency)
    {
        (btn_Button.NormalSprite, btn_Button.PressedSprite) =
            currency == eGoodsType.GOLD ? ("btn_Yellow_N", "btn_Yellow_C") : ("btn_bluehigh_N", "btn_bluehigh_C");
        // Sets the state the button is already in, so that it takes up the new sprites without
        // waiting for a press.
        btn_Button.SetState(btn_Button.State);
    }

    public void OnClick_Back()
    {
        Owner.SetActive(false);
        BackKeyManager.Instance.Del_BackKeyAction(false);
    }

    public void OnClick_Tip() => PopupManager.Instance.Open_PopupLocalization(PopupType.Type1_OneBtn, "Popup_Notice", "Shop_TipMessage");
}
