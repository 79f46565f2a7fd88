using PacketData;

namespace Rosin.Dev.Load;

/// <summary>
/// One account's book, kept by its load player from the answers alone: every acknowledged change moves the expected holdings by
/// what the change must do (the price it costs, the rewards its answer names), never by the balances the server reports. Checked
/// against the server's own holdings, a difference that undoes the latest change to a quantity counts as lost, one that repeats
/// it as applied twice, and any other as lost.
/// </summary>
internal sealed class Ledger(Holdings start, LoadFigures figures, string owner)
{
    private readonly Dictionary<string, long> lastChange = [];

    public Holdings Expected { get; private set; } = start;

    /// <summary>A change that was sent and never answered: the server may or may not have made it.</summary>
    public Doubt? InDoubt { get; set; }

    /// <summary>Applies one acknowledged change to the expected holdings and remembers what it moved.</summary>
    public void Apply(Action<Holdings> change)
    {
        Dictionary<string, long> before = Expected.Quantities();
        change(Expected);
        foreach ((string name, long value) in Expected.Quantities())
        {
            long delta = value - before.GetValueOrDefault(name);
            if (delta != 0)
            {
                lastChange[name] = delta;
            }
        }
    }

    /// <summary>The gains that an answer names: goods amounts and copies of cards.</summary>
    public static void Gain(Holdings holdings, pd_GetItemResult? result)
    {
        foreach (pd_Goods goods in result?.add_goods ?? [])
        {
            holdings.Goods[goods.goods_idn] = holdings.Balance(goods.goods_idn) + goods.goods_value;
        }

        foreach (pd_PlayerReward card in result?.add_players ?? [])
        {
            (int Idn, int Level, int Exp) owned = holdings.Cards.TryGetValue(card.player_seq, out var held) ? held : (card.player_idn, card.player_level, 0);
            holdings.Cards[card.player_seq] = (owned.Idn, owned.Level, owned.Exp + card.player_exp);
        }
    }

    /// <summary>
    /// Checks the server's holdings against the book and counts each difference. A change in doubt is first settled: it must
    /// be there whole or not at all, and the book then takes the server's side of what it touched.
    /// </summary>
    public void Check(Holdings server, string when)
    {
        if (InDoubt is { } doubt)
        {
            SettleDoubt(doubt, server, when);
            InDoubt = null;
        }

        Dictionary<string, long> expected = Expected.Quantities(), actual = server.Quantities();
        foreach (string name in expected.Keys.Union(actual.Keys))
        {
            long want = expected.GetValueOrDefault(name), have = actual.GetValueOrDefault(name);
            if (want == have)
            {
                continue;
            }

            bool twice = lastChange.TryGetValue(name, out long delta) && have - want == delta;
            figures.Discrepancy(twice, $"{owner} {when}: {name} is {have} on the server, {want} in the book");
        }

        Expected = server;
        lastChange.Clear();
    }

    private void SettleDoubt(Doubt doubt, Holdings server, string when)
    {
        bool spent = doubt.Price > 0 && server.Balance(doubt.Currency) == Expected.Balance(doubt.Currency) - doubt.Price;
        Dictionary<string, long> serverQuantities = server.Quantities(), book = Expected.Quantities();
        bool moved = serverQuantities.Keys.Union(book.Keys)
            .Where(name => name != doubt.Currency.ToString() && doubt.Touches.Contains(Group(name)))
            .Any(name => serverQuantities.GetValueOrDefault(name) != book.GetValueOrDefault(name));
        bool applied = doubt.Price > 0 ? spent : moved;
        if (doubt.Price > 0 && applied != moved)
        {
            figures.HalfApplied($"{owner} {when}: {doubt.What} was {(spent ? "paid for without its goods" : "given without its price")}");
        }

        // A match that was not settled moved neither the rating nor the slots.
        if (doubt.Touches.Contains("plays") && server.Plays == Expected.Plays && (server.Elo != Expected.Elo || !server.Slots.SequenceEqual(Expected.Slots)))
        {
            figures.HalfApplied($"{owner} {when}: a match moved the rating or the slots without counting as played");
        }

        figures.DoubtSettled(applied: doubt.Touches.Contains("plays") ? server.Plays != Expected.Plays : applied);

        // What the change in doubt touches is the server's to say; everything else must still agree with the book.
        var adopted = new Holdings
        {
            ProgressSlot = doubt.Touches.Contains("progress slot") ? server.ProgressSlot : Expected.ProgressSlot,
            SelectedLineup = Expected.SelectedLineup,
            Tutorial = doubt.Touches.Contains("tutorial") ? server.Tutorial : Expected.Tutorial,
            Plays = doubt.Touches.Contains("plays") ? server.Plays : Expected.Plays,
            Elo = doubt.Touches.Contains("elo") ? server.Elo : Expected.Elo,
        };
        foreach ((eGoodsType type, long value) in Expected.Goods)
        {
            adopted.Goods[type] = doubt.Touches.Contains(type.ToString()) || type == doubt.Currency ? server.Balance(type) : value;
        }

        bool cards = doubt.Touches.Contains("cards");
        foreach ((long seq, var card) in cards ? server.Cards : Expected.Cards)
        {
            adopted.Cards[seq] = card;
        }

        for (int slot = 0; slot < 4; slot++)
        {
            adopted.Slots[slot] = doubt.Touches.Contains("slots") ? server.Slots[slot] : Expected.Slots[slot];
        }

        foreach ((int idn, string text) in doubt.Touches.Contains("line-ups") ? server.Lineups : Expected.Lineups)
        {
            adopted.Lineups[idn] = text;
        }

        if (doubt.Touches.Contains("line-ups"))
        {
            adopted.SelectedLineup = server.SelectedLineup;
        }

        if (doubt.Touches.Contains("plays") && serverQuantities["plays"] - Expected.Plays is not (0 or 1))
        {
            figures.Discrepancy(serverQuantities["plays"] > Expected.Plays, $"{owner} {when}: {server.Plays - Expected.Plays} matches settled for one");
        }

        Expected = adopted;
        lastChange.Clear();
    }

    /// <summary>The kind of holding that a quantity belongs to, as a change in doubt names what it touches.</summary>
    private static string Group(string name) =>
        name.StartsWith("card", StringComparison.Ordinal) ? "cards"
        : name.StartsWith("slot ", StringComparison.Ordinal) ? "slots"
        : name.Contains("line-up", StringComparison.Ordinal) ? "line-ups"
        : name;
}

/// <summary>A change in doubt: what it was, what it costs, and the quantities it may move.</summary>
internal sealed record Doubt(string What, eGoodsType Currency, long Price, string[] Touches);
