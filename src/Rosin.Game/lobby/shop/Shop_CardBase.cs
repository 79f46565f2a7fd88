/*
 * Holds what a shop card offers and turns a tap on it into a purchase. OnClick_Card tests the free
 * box, then the daily slot, then the fixed offer, and acts on the first that is set, so a subclass
 * must clear the fields it no longer uses. A free box, or a slot whose card has no grade, is
 * requested from the server at once and answered in the two handlers at the end; the rest go
 * through the lobby's buy popup.
 */
namespace Rosin;

/// <summary>A card of the shop. What it holds (the free box, a daily slot or a fixed offer) decides what a tap does.</summary>
public class Shop_CardBase : Component
{
    public pd_DailyFreeBoxInfo? m_pd_DailyFreeBoxInfo;
    public pd_DailySlotInfo? m_pd_DailySlotInfo;
    public pd_ShopItemInfo? m_pd_ShopItemInfo;

    /// <summary>Redraws the daily section after a purchase.</summary>
    public Action? m_UIRefresh;

    /// <summary>
    /// Remembered when the request is sent, because the answer brings new free box data and the
    /// reward screen still needs the type that was taken.
    /// </summary>
    private eBoxType m_FreeBoxType;

    public virtual void Set(pd_ShopItemInfo? item)
    {
    }

    /// <summary>Where the coins of a purchase start their flight.</summary>
    public virtual Vector3 GetStartPosition() => Vector3.Zero;

    public void OnClick_Card()
    {
        ServerInfo session = ServerInfo.Instance;
        if (m_pd_DailyFreeBoxInfo != null)
        {
            // With no box waiting, a tap does nothing.
            if (m_pd_DailyFreeBoxInfo.box_list is [var first, ..])
            {
                m_FreeBoxType = first;
                session.C2S_Send<PurchaseDailyFreeBox, PurchaseDailyFreeBoxAck>(new PurchaseDailyFreeBox(), OnFreeBoxTaken);
            }
        }
        else if (m_pd_DailySlotInfo != null)
        {
            // The bought mark covers the card but not its price, and the server refuses a second sale of a slot.
            if (m_pd_DailySlotInfo.is_purchased)
            {
                return;
            }

            // The grade comes from the player info if there is one, else from the base card table,
            // and is Invalid when neither knows the card. An Invalid grade skips the popup and
            // buys the slot directly.
            VLPlayerInfo? player = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData(m_pd_DailySlotInfo.card_idn);
            eCardGrade grade = player != null ? player.eCardGrade
                : Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(m_pd_DailySlotInfo.card_idn)?.CardGrade ?? eCardGrade.Invalid;
            if (grade != eCardGrade.Invalid)
            {
                Lobby? lobby = Lobby.Instance;
                if (lobby != null)
                {
                    lobby.Open_Shop_BuyPopup(m_pd_DailySlotInfo, m_UIRefresh);
                }
            }
            else
            {
                session.C2S_Send<PurchaseDailyItem, PurchaseDailyItemAck>(
                    new PurchaseDailyItem { slot_idn = m_pd_DailySlotInfo.slot_idn }, OnBoughtWithoutAsking);
            }
        }
        else if (m_pd_ShopItemInfo != null)
        {
            if (m_pd_ShopItemInfo.ShopItemType == pe_ItemType.Goods)
            {
                eSoundID tap = m_pd_ShopItemInfo.CurrencyType == eGoodsType.GEM ? eSoundID.Soundeffect_tap_coin_01 : eSoundID.Soundeffect_tap_gems_01;
                Single.Sound.PlayOneShotSoundEffect(tap, Vector3.Zero, 1);
            }

            Lobby? lobby = Lobby.Instance;
            if (lobby != null)
            {
                lobby.Open_Shop_BuyPopup(m_pd_ShopItemInfo);
            }

            // Uses the virtual position, so a subclass that does not override it starts the effect
            // at zero.
            MoneyUI.Instance.Set_MoneyEffectStartPos(GetStartPosition());
        }
    }

    public void OnFreeBoxTaken(PurchaseDailyFreeBox _send, PurchaseDailyFreeBoxAck _ack)
    {
        // The session gets the new boxes before m_UIRefresh runs, so a redraw that reads them
        // there finds the new state.
        ServerInfo.Instance.m_ConnectAck!.daily_shop_infos.free_boxes = _ack.freebox_info;
        // A null list counts as no box, the same as an empty one.
        NotificationObject.Instance.IsGetShopFreeBox = _ack.freebox_info.box_list is { Count: > 0 };
        NotificationObject.Instance.Set();
        m_UIRefresh?.Invoke();
        Reward_Boxes.Instance.Set(m_FreeBoxType, _ack.result_box, null);
    }

    public void OnBoughtWithoutAsking(PurchaseDailyItem _send, PurchaseDailyItemAck _ack)
    {
        m_UIRefresh?.Invoke();
        Reward_Boxes.Instance.Set(eBoxType.Normal_Box, _ack.result_box, null);
    }
}
