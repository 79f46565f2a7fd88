using Rosin.Dev.Load;

namespace Rosin.Tests;

/// <summary>The book that each player of ./dev load keeps, held against what the server says he has.</summary>
public sealed class LoadLedgerTests
{
    private const long Gems = 50, Gold = 100, Price = 10, Pack = 1000;

    /// <summary>After a gold pack bought for gems and acknowledged, the server shows these balances.</summary>
    [Theory]
    [InlineData("kept", Gems - Price, Gold + Pack, 0, 0)]
    [InlineData("undone", Gems, Gold, 2, 0)]
    [InlineData("made twice", Gems - (2 * Price), Gold + (2 * Pack), 0, 2)]
    [InlineData("paid for without its gold", Gems - Price, Gold, 1, 0)]
    public void An_acknowledged_purchase_counts_as_lost_or_doubled_unless_the_server_has_it_once(
        string server, long gems, long gold, long lost, long doubled)
    {
        var figures = new LoadFigures();
        var ledger = new Ledger(Holding(Gems, Gold), figures, "player");
        ledger.Apply(book =>
        {
            book.Goods[eGoodsType.GEM] -= Price;
            book.Goods[eGoodsType.GOLD] += Pack;
        });

        ledger.Check(Holding(gems, gold), server);

        Assert.Equal((lost, doubled, 0L), (figures.Lost, figures.Doubled, figures.HalfAppliedChanges));
    }

    /// <summary>The same purchase left without an answer, as a server killed in the middle of it leaves it.</summary>
    [Theory]
    [InlineData("made whole", Gems - Price, Gold + Pack, 1, 0)]
    [InlineData("not made", Gems, Gold, 0, 0)]
    [InlineData("paid for without its gold", Gems - Price, Gold, 1, 1)]
    [InlineData("given without its price", Gems, Gold + Pack, 0, 1)]
    public void A_purchase_in_doubt_must_be_there_whole_or_not_at_all(string server, long gems, long gold, long applied, long halfApplied)
    {
        var figures = new LoadFigures();
        var ledger = new Ledger(Holding(Gems, Gold), figures, "player")
        {
            InDoubt = new Doubt("a gold pack", eGoodsType.GEM, Price, [nameof(eGoodsType.GOLD)]),
        };

        ledger.Check(Holding(gems, gold), server);

        Assert.Equal((1L, applied, halfApplied), (figures.InDoubt, figures.InDoubtApplied, figures.HalfAppliedChanges));
        Assert.Equal((0L, 0L), (figures.Lost, figures.Doubled));
    }

    private static Holdings Holding(long gems, long gold)
    {
        var holdings = new Holdings();
        holdings.Goods[eGoodsType.GEM] = gems;
        holdings.Goods[eGoodsType.GOLD] = gold;
        return holdings;
    }
}
