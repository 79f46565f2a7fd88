/*
 * Serves the free boxes, the daily slots, the fixed offers and the refresh of the daily shop. A
 * purchase names only a slot or an offer; the price and contents are looked up on the server, the
 * conditions checked, the price spent and then the goods paid through Rewards. The daily shop's
 * state lives in the account's profile, and the answers return those same objects after the
 * change.
 */
using Rosin.Server.Economy;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>Buying in the shop, at the server's prices.</summary>
public static partial class LobbyHandlers
{
    private static void RegisterShop()
    {
        On<Game.PurchaseDailyFreeBox>((request, _) =>
        {
            pd_DailyFreeBoxInfo free = request.Account.Profile.DailyShop.free_boxes;
            LobbyRequest.Require(free.box_list.Count > 0, Refusal.NoFreeBox, "no free box is waiting");
            eBoxType type = free.box_list[0];
            // Taking the box off the list is what stops it from being claimed twice; the answer's
            // list is the same one, already shortened.
            free.box_list.RemoveAt(0);
            var rewards = new Rewards(request);
            rewards.Box(rewards.BoxOf(type));
            return new Game.PurchaseDailyFreeBoxAck { result_box = rewards.Result(), freebox_info = free };
        });
        On<Game.PurchaseDailyItem>((request, buy) =>
        {
            pd_DailySlotInfo slot = request.Account.Profile.DailyShop.slot_info.Find(offer => offer.slot_idn == buy.slot_idn)
                                    ?? throw new RequestRefusedException(Refusal.NoSuchDailySlot, $"no daily slot {buy.slot_idn}");
            // A sold slot stays in the list with its flag set, so it is this test that refuses a
            // second purchase.
            LobbyRequest.Require(!slot.is_purchased, Refusal.DailySlotSold, $"daily slot {buy.slot_idn} is sold");
            LobbyRequest.Require(request.Tables.LeagueOf(request.Account.Profile.Match.elo_point) >= slot.need_league, Refusal.DailySlotNeedsLeague, "the slot needs a higher league");
            request.Spend(slot.price_type, slot.price_value);
            var rewards = new Rewards(request);
            rewards.Card(slot.card_idn, slot.card_count);
            slot.is_purchased = true;
            return new Game.PurchaseDailyItemAck { purchased_item = slot, result_box = rewards.Result() };
        });
        On<Game.PurchaseShopItem>((request, buy) =>
        {
            pd_ShopItemInfo item = LobbyShop.ShopItems(request.Server).Find(offer => offer.ShopItemID == buy.item_id)
                                   ?? throw new RequestRefusedException(Refusal.NoSuchOffer, "no such offer");
            // Offers priced in anything but gems or gold are refused before Spend, which would
            // itself also accept quest medals.
            LobbyRequest.Require(item.CurrencyType is eGoodsType.GEM or eGoodsType.GOLD, Refusal.OfferNotForGoods, $"{item.ShopItemID} is not sold for goods");
            request.Spend(item.CurrencyType, item.Price);
            var rewards = new Rewards(request);
            if (item.ShopItemType == pe_ItemType.Box)
            {
                // For a box offer, ShopItem must hold the name of an eBoxType; Enum.Parse throws
                // on other text.
                rewards.Box(rewards.BoxOf(Enum.Parse<eBoxType>(item.ShopItem)));
            }
            else
            {
                // The bonus is paid as a separate grant, so it may be of another currency than the
                // main goods.
                rewards.Goods(item.GiveItemType, item.GiveItemCount);
                rewards.Goods(item.BonusItemType, item.BonusItemCount);
            }

            return new Game.PurchaseShopItemAck { result = rewards.Result() };
        });
        On<Game.PurchaseShopRefresh>((request, refresh) =>
        {
            // Renews with the same slack as the quest board, for a client whose countdown reaches
            // zero slightly before the server's clock does.
            LobbyShop.Renew(request.Server, request.Account, ahead: ClockSlack);
            return new Game.PurchaseShopRefreshAck
            {
                daily_shop_infos = request.Account.Profile.DailyShop,
                slot_refresh_at = request.Account.Profile.SlotRefreshAt,
            };
        });
    }
}
