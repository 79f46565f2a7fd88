using Rosin.Server.Economy;
using Rosin.Server.Lobby;
using Rosin.Server.Tables;

namespace Rosin.Server.Tests;

/// <summary>Circles of purchases that make money from nothing: found in a shop that has one, absent from the shipped shop.</summary>
public sealed class ShopLoopsTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private static pd_ShopItemInfo Pack(string id, eGoodsType gives, int count, int bonus, eGoodsType currency, int price) => new()
    {
        ShopItemID = id,
        ShopItemType = pe_ItemType.Goods,
        GiveItemType = gives,
        GiveItemCount = count,
        BonusItemType = bonus > 0 ? gives : eGoodsType.None,
        BonusItemCount = bonus,
        CurrencyType = currency,
        Price = price,
    };

    public static TheoryData<string, pd_ShopItemInfo[], double> Shops => new()
    {
        // Gems sold back for more gold than they were bought for.
        { "Gold_4 Gem_6", [Pack("Gold_4", eGoodsType.GOLD, 26000, 0, eGoodsType.GEM, 200), Pack("Gem_6", eGoodsType.GEM, 600, 150, eGoodsType.GOLD, 62000)], 1.573 },
        { "", [Pack("Gold_4", eGoodsType.GOLD, 26000, 0, eGoodsType.GEM, 200), Pack("Gem_6", eGoodsType.GEM, 600, 150, eGoodsType.GOLD, 97500)], 0 },
        // A pack that gives more of its own currency than it costs, with the bonus.
        { "Gem_x", [Pack("Gem_x", eGoodsType.GEM, 10, 1, eGoodsType.GEM, 10)], 1.1 },
        // The best rate each way decides, not the first offer listed.
        { "Gold_1 Gem_2", [Pack("Gold_1", eGoodsType.GOLD, 100, 0, eGoodsType.GEM, 1), Pack("Gem_1", eGoodsType.GEM, 1, 0, eGoodsType.GOLD, 150),
            Pack("Gem_2", eGoodsType.GEM, 10, 0, eGoodsType.GOLD, 900)], 1.111 },
    };

    [Theory]
    [MemberData(nameof(Shops))]
    public void A_circle_that_gives_back_more_than_it_took_is_found(string circle, pd_ShopItemInfo[] offers, double gain)
    {
        List<(IReadOnlyList<ShopLoops.Trade> Circle, double Gain)> found = ShopLoops.Gains(ShopLoops.Trades(offers, []));

        Assert.Equal(circle, string.Join(" ", found.SelectMany(loop => loop.Circle.Select(trade => trade.Offer))));
        Assert.Equal(gain, found.Select(loop => loop.Gain).DefaultIfEmpty(0).Single(), 3);
    }

    [Theory]
    [InlineData(10, 1.85)] // 10 gems give 100 gold and 9 gems, and the 100 gold buy 9.5 gems back
    [InlineData(20, 0)]
    public void An_offer_that_gives_two_currencies_is_one_purchase_that_pays_both(int gemPrice, double gain)
    {
        pd_ShopItemInfo bundle = Pack("Bundle", eGoodsType.GOLD, 100, 0, eGoodsType.GEM, gemPrice);
        (bundle.BonusItemType, bundle.BonusItemCount) = (eGoodsType.GEM, 9);
        pd_ShopItemInfo gems = Pack("Gem_95", eGoodsType.GEM, 95, 0, eGoodsType.GOLD, 1000);

        List<(IReadOnlyList<ShopLoops.Trade> Circle, double Gain)> found = ShopLoops.Gains(ShopLoops.Trades([bundle, gems], []));

        Assert.Equal(gain, found.Select(loop => loop.Gain).DefaultIfEmpty(0).Max(), 3);
    }

    [Fact]
    public void The_shipped_shop_with_its_boxes_makes_no_money_from_nothing()
    {
        IReadOnlyList<ShopLoops.Trade> trades = ShopLoops.Trades(LobbyShop.ShopItems(Content), new ServerTables(Content).Boxes.Values);

        Assert.Contains(trades, trade => trade.Offer == "Shop_Box_Golden" && trade.To == eGoodsType.GOLD);
        Assert.Empty(ShopLoops.Gains(trades));
    }
}
