using System.Security.Cryptography;

namespace Rosin.Server.Lobby;

/// <summary>
/// The shop: fixed offers from the content, a daily page of seven cards that renews each day, and free boxes that come back
/// one at a time.
/// </summary>
public static class LobbyShop
{
    public const int DailySlots = 7;

    /// <summary>The most free boxes that wait at once, and how long the next one takes.</summary>
    public const int FreeBoxes = 2;

    public static readonly TimeSpan FreeBoxEvery = TimeSpan.FromHours(4);

    /// <summary>Copies and the gold price of one copy, by card grade (Normal, Bronze, Silver, Gold).</summary>
    private static readonly (int Copies, int Price)[] DailyOffer = [(5, 60), (3, 200), (1, 900), (1, 2500)];

    private static readonly Dictionary<string, List<pd_ShopItemInfo>> Offers = [];

    public static List<pd_ShopItemInfo> ShopItems(ServerContext server) => ShopItems(server.Options.ContentFolder);

    /// <summary>The fixed offers of the content in a folder that holds "server".</summary>
    public static List<pd_ShopItemInfo> ShopItems(string contentFolder)
    {
        lock (Offers)
        {
            if (!Offers.TryGetValue(contentFolder, out List<pd_ShopItemInfo>? items))
            {
                items = [.. CsvTable.Load(Path.Combine(contentFolder, "server", "ShopItems.csv")).Rows.Select(row => new pd_ShopItemInfo
                {
                    ShopItemIDN = row.Int("ShopItemIDN"), ShopItemID = row.Text("ShopItemID"), ShopItem = row.Text("ShopItem"),
                    ShopItemType = row.Enum<pe_ItemType>("ShopItemType"), GiveItemType = row.Enum<eGoodsType>("GiveItemType"),
                    GiveItemCount = row.Int("GiveItemCount"), BonusItemType = row.Enum<eGoodsType>("BonusItemType"),
                    BonusItemCount = row.Int("BonusItemCount"), CurrencyType = row.Enum<eGoodsType>("CurrencyType"), Price = row.Int("Price"),
                    Thumb = row.Text("Thumb"),
                })];
                Offers[contentFolder] = items;
            }

            return items;
        }
    }

    /// <summary>Renews the daily page once its day is over, and brings back the free boxes that are due.</summary>
    /// <param name="ahead">How far the client's clock may run ahead of the server's: a renewal it asks for at its own zero is due.</param>
    public static void Renew(ServerContext server, AccountState account, bool forceSlots = false, TimeSpan ahead = default)
    {
        DateTime now = server.UtcNow + ahead;
        AccountProfile profile = account.Profile;
        pd_DailyShopInfo shop = profile.DailyShop;
        shop.slot_info ??= [];
        shop.free_boxes ??= new pd_DailyFreeBoxInfo { box_list = [] };
        shop.free_boxes.box_list ??= [];
        if (forceSlots || shop.slot_info.Count != DailySlots || now >= profile.User.DailyShopExpiredAt)
        {
            shop.slot_info = NewPage(server.Tables);
            profile.User.DailyShopExpiredAt = now.Date.AddDays(1);
            profile.SlotRefreshAt = profile.User.DailyShopExpiredAt;
        }

        pd_DailyFreeBoxInfo free = shop.free_boxes;
        free.next_regen_box = eBoxType.Free_Box;
        if (free.next_refresh_time == default)
        {
            free.box_list = [eBoxType.Free_Box];
            free.next_refresh_time = now + FreeBoxEvery;
        }

        while (now >= free.next_refresh_time)
        {
            if (free.box_list.Count < FreeBoxes)
            {
                free.box_list.Add(eBoxType.Free_Box);
            }

            free.next_refresh_time += FreeBoxEvery;
        }
    }

    /// <summary>A day's page: as many different cards as there are slots, or every card on sale when there are fewer.</summary>
    internal static List<pd_DailySlotInfo> NewPage(ServerTables tables)
    {
        ServerTables.CardRow[] cards = [.. tables.Cards.Values.Where(card => card.Grade is >= eCardGrade.Normal and <= eCardGrade.Silver)];
        List<pd_DailySlotInfo> page = [];

        // Each slot draws from the cards that no earlier slot took, so that no card is offered twice on one page.
        for (int slot = 1; slot <= DailySlots && slot <= cards.Length; slot++)
        {
            int pick = slot - 1 + RandomNumberGenerator.GetInt32(cards.Length - slot + 1);
            (cards[slot - 1], cards[pick]) = (cards[pick], cards[slot - 1]);
            ServerTables.CardRow card = cards[slot - 1];
            (int copies, int price) = DailyOffer[(int)card.Grade - 1];
            page.Add(new pd_DailySlotInfo
            {
                slot_idn = slot,
                need_league = 1,
                card_idn = card.Idn,
                card_count = copies,
                price_type = eGoodsType.GOLD,
                price_value = (long)copies * price,
            });
        }

        return page;
    }
}
