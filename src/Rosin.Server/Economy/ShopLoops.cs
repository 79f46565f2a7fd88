namespace Rosin.Server.Economy;

/// <summary>
/// Finds the ways of trading in a circle through the shop: offers that, bought one after another, give back more of a currency
/// than they took. Each offer turns its price in one currency into goods of another, at a rate; boxes bought for a currency count
/// at the most gold they can hold. A circle of rates whose product is above one makes money from nothing, and the shop must not
/// have one. An offer that gives goods of more than one currency is one purchase that pays all of them: each of its trades counts
/// the others' goods too, at what the shop's best trades turn them into.
/// </summary>
public static class ShopLoops
{
    /// <summary>One way of turning one currency into another, and the offer that does it.</summary>
    public sealed record Trade(eGoodsType From, eGoodsType To, double Rate, string Offer);

    /// <summary>The trades that the offers make: for each offer, each currency it gives, per unit of its price.</summary>
    public static List<Trade> Trades(IEnumerable<pd_ShopItemInfo> offers, IEnumerable<BoxRow> boxes)
    {
        List<BoxRow> sold = [.. boxes.Where(box => !box.Fixed)];
        List<Trade> trades = [];
        List<(pd_ShopItemInfo Offer, Dictionary<eGoodsType, long> Given)> bundles = [];
        foreach (pd_ShopItemInfo offer in offers.Where(offer => offer.Price > 0 && offer.CurrencyType is not eGoodsType.None))
        {
            Dictionary<eGoodsType, long> given = [];
            if (offer.ShopItemType == pe_ItemType.Box)
            {
                long gold = sold.Where(box => box.Type.ToString() == offer.ShopItem).Select(box => (long)Math.Max(box.GoldMin, box.GoldMax)).DefaultIfEmpty(0).Max();
                given[eGoodsType.GOLD] = gold;
            }
            else
            {
                Add(given, offer.GiveItemType, offer.GiveItemCount);
                Add(given, offer.BonusItemType, offer.BonusItemCount);
            }

            foreach ((eGoodsType type, long amount) in given.Where(entry => entry.Value > 0))
            {
                trades.Add(new Trade(offer.CurrencyType, type, (double)amount / offer.Price, offer.ShopItemID));
            }

            if (given.Count(entry => entry.Value > 0) > 1)
            {
                bundles.Add((offer, given));
            }
        }

        if (bundles.Count == 0)
        {
            return trades;
        }

        // Each trade alone undervalues a purchase that pays several currencies: what it gives besides counts too, turned into the
        // trade's currency as well as the shop allows.
        Dictionary<(eGoodsType, eGoodsType), double> turned = BestTurns(trades);
        List<Trade> whole = [.. trades.Where(trade => !bundles.Exists(bundle => bundle.Offer.ShopItemID == trade.Offer))];
        foreach ((pd_ShopItemInfo offer, Dictionary<eGoodsType, long> given) in bundles)
        {
            foreach (eGoodsType type in given.Keys)
            {
                double worth = given.Sum(other => other.Key == type ? other.Value : other.Value * turned.GetValueOrDefault((other.Key, type)));
                whole.Add(new Trade(offer.CurrencyType, type, worth / offer.Price, offer.ShopItemID));
            }
        }

        return whole;
    }

    /// <summary>The most of one currency that trades one after another turn one of another into.</summary>
    private static Dictionary<(eGoodsType, eGoodsType), double> BestTurns(List<Trade> trades)
    {
        Dictionary<(eGoodsType, eGoodsType), double> best = [];
        foreach (Trade trade in trades.Where(trade => trade.From != trade.To))
        {
            best[(trade.From, trade.To)] = Math.Max(best.GetValueOrDefault((trade.From, trade.To)), trade.Rate);
        }

        List<eGoodsType> currencies = [.. trades.SelectMany(trade => new[] { trade.From, trade.To }).Distinct()];
        foreach (eGoodsType via in currencies)
        {
            foreach (eGoodsType from in currencies.Where(from => from != via))
            {
                foreach (eGoodsType to in currencies.Where(to => to != via && to != from))
                {
                    double through = best.GetValueOrDefault((from, via)) * best.GetValueOrDefault((via, to));
                    if (through > best.GetValueOrDefault((from, to)))
                    {
                        best[(from, to)] = through;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>Every circle of trades that ends with more than it began, each as the offers in the order of buying and the gain.</summary>
    public static List<(IReadOnlyList<Trade> Circle, double Gain)> Gains(IReadOnlyList<Trade> trades)
    {
        // The best rate between each pair of currencies is all that matters, and a circle visits each currency at most once.
        Dictionary<(eGoodsType, eGoodsType), Trade> best = [];
        foreach (Trade trade in trades)
        {
            if (!best.TryGetValue((trade.From, trade.To), out Trade? known) || known.Rate < trade.Rate)
            {
                best[(trade.From, trade.To)] = trade;
            }
        }

        List<eGoodsType> currencies = [.. best.Keys.SelectMany(pair => new[] { pair.Item1, pair.Item2 }).Distinct().Order()];
        List<(IReadOnlyList<Trade>, double)> found = [];
        foreach (eGoodsType start in currencies)
        {
            Walk(start, start, 1, [], found, best, currencies);
        }

        return found;
    }

    private static void Walk(eGoodsType start, eGoodsType at, double held, List<Trade> path, List<(IReadOnlyList<Trade>, double)> found,
        Dictionary<(eGoodsType, eGoodsType), Trade> best, List<eGoodsType> currencies)
    {
        foreach (eGoodsType next in currencies)
        {
            if (!best.TryGetValue((at, next), out Trade? trade))
            {
                continue;
            }

            double after = held * trade.Rate;
            if (next == start)
            {
                // Each circle once, from its smallest currency; a trade of a currency for itself is a circle of one.
                if (after > 1 + 1e-9 && path.All(step => step.From >= start))
                {
                    found.Add(([.. path, trade], after));
                }
            }
            else if (next > start && !path.Exists(step => step.From == next))
            {
                path.Add(trade);
                Walk(start, next, after, path, found, best, currencies);
                path.RemoveAt(path.Count - 1);
            }
        }
    }

    private static void Add(Dictionary<eGoodsType, long> given, eGoodsType type, long amount)
    {
        if (type is not eGoodsType.None && amount > 0)
        {
            given[type] = given.GetValueOrDefault(type) + amount;
        }
    }
}
