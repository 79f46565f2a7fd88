using Network;
using PacketData;
using Rosin.Server.Economy;
using Rosin.Server.Lobby;
using Rosin.Server.Tables;
using Tcp.Session.Game;

namespace Rosin.Dev.Load;

// The lobby's changes, each booked from what it must do: its price, and the rewards its answer names.
internal sealed partial class LoadPlayer
{
    private static readonly string[] Everything = ["GEM", "GOLD", "QUEST", "cards", "slots", "progress slot", "line-ups", "plays", "elo"];

    private Holdings Book => ledger.Expected;

    /// <summary>One thing a player might do in the lobby, picked at random among those he can afford.</summary>
    private Task ActAsync() => random.Next(100) switch
    {
        < 12 => BuyAsync("Shop_Gold_1"),
        < 20 => BuyAsync("Shop_Gem_1"),
        < 30 => BuyAsync("Shop_Box_Normal"),
        < 34 => FreeBoxAsync(),
        < 44 => OpenBoxAsync(),
        < 54 => LevelUpAsync(),
        < 62 => ReorderAsync(),
        < 68 => SelectLineupAsync(),
        < 72 => TutorialAsync(),
        < 76 => TopUpAsync(),
        < 88 => PlayMatchAsync(againstComputer: false),
        _ => PlayMatchAsync(againstComputer: true),
    };

    private async Task BuyAsync(string itemId)
    {
        pd_ShopItemInfo offer = login.shop_infos.Find(item => item.ShopItemID == itemId)!;
        if (Book.Balance(offer.CurrencyType) < offer.Price)
        {
            return;
        }

        var doubt = new Doubt(itemId, offer.CurrencyType, offer.Price, ["GEM", "GOLD", "cards"]);
        if (await AskAsync(new PurchaseShopItem { item_id = itemId }, doubt) is not { } bought)
        {
            return;
        }

        ledger.Apply(book =>
        {
            book.Goods[offer.CurrencyType] -= offer.Price;
            Ledger.Gain(book, bought.result);
        });
    }

    private async Task FreeBoxAsync()
    {
        if (!freeBoxWaiting)
        {
            return;
        }

        if (await AskAsync(new PurchaseDailyFreeBox(), new Doubt("the free box", eGoodsType.None, 0, ["GOLD", "cards"])) is not { } opened)
        {
            return;
        }

        freeBoxWaiting = opened.freebox_info.box_list.Count > 0;
        ledger.Apply(book => Ledger.Gain(book, opened.result_box));
    }

    /// <summary>Starts the first box in a slot and opens it at once for gems, at the price that the answer names.</summary>
    private async Task OpenBoxAsync()
    {
        int slot = Array.FindIndex(Book.Slots, idn => idn > 0) + 1;
        if (slot == 0 || Book.Balance(eGoodsType.GEM) < 100)
        {
            return;
        }

        if (Book.ProgressSlot == 0)
        {
            if (await AskAsync(new RewardBoxStart { slot_idn = slot }, new Doubt("a box's start", eGoodsType.None, 0, ["progress slot"])) is not { } started)
            {
                return;
            }

            ledger.Apply(book => book.ProgressSlot = started.progress_slot_idn);
        }

        int unlocking = Book.ProgressSlot;
        var doubt = new Doubt("a box's opening", eGoodsType.None, 0, ["GEM", "GOLD", "cards", "slots", "progress slot"]);
        if (await AskAsync(new RewardBoxComplete { use_goods = true }, doubt) is not { } done)
        {
            return;
        }

        ledger.Apply(book =>
        {
            book.Goods[eGoodsType.GEM] -= done.use_goods.goods_value;
            book.Slots[unlocking - 1] = 0;
            book.ProgressSlot = 0;
            Ledger.Gain(book, done.result);
        });
    }

    /// <summary>Levels up a card that has the copies, for the gold of its level's row in the tables.</summary>
    private async Task LevelUpAsync()
    {
        foreach ((long seq, (int idn, int level, int exp)) in Book.Cards.OrderBy(_ => random.Next()))
        {
            if (level >= LobbyHandlers.TopCardLevel || !world.Tables.Cards.TryGetValue(idn, out ServerTables.CardRow? card)
                || LobbyHandlers.Upgrade(world.Tables, card.Grade, level) is not { Condition: > 0 } row
                || exp < row.Condition || Book.Balance(eGoodsType.GOLD) < row.Price)
            {
                continue;
            }

            var doubt = new Doubt($"card {seq}'s level-up", eGoodsType.GOLD, row.Price, ["GOLD", "cards"]);
            if (await AskAsync(new PlayerLevelUp { player_seq = seq, player_idn = idn, player_now_level = (short)level }, doubt) is null)
            {
                return;
            }

            ledger.Apply(book =>
            {
                book.Goods[eGoodsType.GOLD] -= row.Price;
                book.Cards[seq] = (idn, level + 1, exp - row.Condition);
            });
            return;
        }
    }

    /// <summary>Turns the batting order of the line-up in use over by one place.</summary>
    private async Task ReorderAsync()
    {
        int idn = Book.Lineups.ContainsKey(Book.SelectedLineup) ? Book.SelectedLineup : Book.Lineups.Keys.FirstOrDefault();
        if (!Book.Lineups.TryGetValue(idn, out string? held))
        {
            return;
        }

        List<long> hitters = [.. held.Split('/')[1].Split(',').Select(long.Parse)];
        hitters = [.. hitters.Skip(1), hitters[0]];
        var lineup = new pd_Lineup
        {
            lineup_idn = idn,
            slot_player_seqs = [.. held.Split('/')[0].Split(',').Select(long.Parse)],
            hitter_player_seqs = hitters,
        };
        if (await AskAsync(new LineupSet { lineup = lineup }, new Doubt("a batting order", eGoodsType.None, 0, ["line-ups"])) is null)
        {
            return;
        }

        ledger.Apply(book => book.Lineups[lineup.lineup_idn] = Holdings.Describe(lineup));
    }

    private async Task SelectLineupAsync()
    {
        int idn = random.Next(1, 4);
        if (await AskAsync(new LineupSelect { lineup_idn = idn }, new Doubt("a line-up's choice", eGoodsType.None, 0, ["line-ups"])) is null)
        {
            return;
        }

        ledger.Apply(book =>
        {
            // A tab not yet filled starts as a copy of the one in use.
            if (!book.Lineups.ContainsKey(idn))
            {
                book.Lineups[idn] = book.Lineups.GetValueOrDefault(book.SelectedLineup) ?? book.Lineups.Values.First();
            }

            book.SelectedLineup = idn;
        });
    }

    private async Task TutorialAsync()
    {
        int progress = random.Next(0, 100);
        if (await AskAsync(new TutorialProgressUpdate { tutorial_progress = progress }, new Doubt("the tutorial", eGoodsType.None, 0, ["tutorial"])) is null)
        {
            return;
        }

        ledger.Apply(book => book.Tutorial = progress);
    }

    /// <summary>The developer's gems, so that a long run does not spend every account dry.</summary>
    private async Task TopUpAsync()
    {
        if (Book.Balance(eGoodsType.GEM) >= 200)
        {
            return;
        }

        if (await AskAsync(new Cheat { executes = ["Goods", "AddGem", "1000"] }, new Doubt("a gift of gems", eGoodsType.None, 0, ["GEM"])) is null)
        {
            return;
        }

        ledger.Apply(book => book.Goods[eGoodsType.GEM] += 1000);
    }

    /// <summary>What a settled match does to the book: a play, the rating, and for a win a box or the gold instead.</summary>
    /// <summary>
    /// Books a match's end as its answer names it. The server pays a win only for a lead that it saw played, barrier by barrier and
    /// at a pace that play can reach, so a player whose loop fell behind may report a lead that earns nothing: what the answer says
    /// was paid is what must be kept.
    /// </summary>
    private void BookMatch(Tcp.PVP.EndGameAck end)
    {
        ledger.Apply(book =>
        {
            book.Plays++;
            int was = book.Elo;
            book.Elo = end.elo_point;
            bool paid = false;
            if (end.result_box is [var box, ..])
            {
                int free = Array.IndexOf(book.Slots, 0);
                if (free >= 0)
                {
                    book.Slots[free] = box.idn;
                }
                else
                {
                    Figures.Discrepancy(twice: false, $"{Name}: a win brought a box with every slot full");
                }

                paid = true;
            }
            else if (end.reward_goods is { goods_value: > 0 } gold)
            {
                book.Goods[gold.goods_idn] = book.Balance(gold.goods_idn) + gold.goods_value;
                if (gold.goods_value != MatchSettlement.FullSlotsGold || Array.IndexOf(book.Slots, 0) >= 0)
                {
                    Figures.Discrepancy(twice: false, $"{Name}: a win brought {gold.goods_value} gold");
                }

                paid = true;
            }

            if (paid ? end.elo_point != was + MatchSettlement.WinPoints : end.elo_point != was && end.elo_point != Math.Max(0, was - MatchSettlement.LossPoints))
            {
                Figures.Discrepancy(twice: false, $"{Name}: a match took the rating from {was} to {end.elo_point}");
            }
        });
    }

    private static Doubt MatchDoubt => new("a match's end", eGoodsType.None, 0, Everything);
}
