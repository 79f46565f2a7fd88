using PacketData;
using Tcp.Session.Game;

namespace Rosin.Dev.Load;

/// <summary>
/// What one account holds, as far as the load players change it: balances, cards, box slots, line-ups, the tutorial's progress
/// and the match standing. The ledger keeps one from the acknowledged answers; a fresh login gives the server's.
/// </summary>
internal sealed class Holdings
{
    public static readonly eGoodsType[] Currencies = [eGoodsType.GEM, eGoodsType.GOLD, eGoodsType.QUEST];

    public Dictionary<eGoodsType, long> Goods { get; } = [];

    /// <summary>Cards by sequence: the card, its level and its copies towards the next.</summary>
    public Dictionary<long, (int Idn, int Level, int Exp)> Cards { get; } = [];

    public int[] Slots { get; } = new int[4];

    public int ProgressSlot { get; set; }

    public Dictionary<int, string> Lineups { get; } = [];

    public int SelectedLineup { get; set; }

    public int Tutorial { get; set; }

    public int Plays { get; set; }

    public int Elo { get; set; }

    public static Holdings Of(ConnectAck login)
    {
        var holdings = new Holdings
        {
            ProgressSlot = login.progress_slot_idn,
            SelectedLineup = login.user_info.SelectedLineupIDN,
            Tutorial = login.user_info.TutorialProgress,
            Plays = login.user_info.TotalPlayCount,
            Elo = login.match_info.elo_point,
        };
        foreach (eGoodsType type in Currencies)
        {
            holdings.Goods[type] = login.goods_info.Find(goods => goods.goods_idn == type)?.goods_value ?? 0;
        }

        foreach (pd_PlayerInfo card in login.players)
        {
            holdings.Cards[card.Data.player_seq] = (card.Data.player_idn, card.Data.player_level, card.Data.player_exp);
        }

        for (int slot = 0; slot < Math.Min(4, login.reward_slots.Count); slot++)
        {
            holdings.Slots[slot] = login.reward_slots[slot].idn;
        }

        foreach (pd_Lineup lineup in login.lineup)
        {
            holdings.Lineups[lineup.lineup_idn] = Describe(lineup);
        }

        return holdings;
    }

    public static string Describe(pd_Lineup lineup) =>
        string.Join(",", lineup.slot_player_seqs) + "/" + string.Join(",", lineup.hitter_player_seqs);

    public long Balance(eGoodsType type) => Goods.GetValueOrDefault(type);

    /// <summary>Every quantity by name, so that two holdings compare field by field.</summary>
    public Dictionary<string, long> Quantities()
    {
        Dictionary<string, long> all = new()
        {
            ["progress slot"] = ProgressSlot,
            ["selected line-up"] = SelectedLineup,
            ["tutorial"] = Tutorial,
            ["plays"] = Plays,
            ["elo"] = Elo,
            ["cards"] = Cards.Count,
        };
        foreach ((eGoodsType type, long value) in Goods)
        {
            all[type.ToString()] = value;
        }

        foreach ((long seq, (int idn, int level, int exp)) in Cards)
        {
            all[$"card {seq} level"] = level;
            all[$"card {seq} copies"] = exp;
            all[$"card {seq} is"] = idn;
        }

        for (int slot = 0; slot < Slots.Length; slot++)
        {
            all[$"slot {slot + 1}"] = Slots[slot];
        }

        foreach ((int idn, string text) in Lineups)
        {
            all[$"line-up {idn}"] = text.GetHashCode(StringComparison.Ordinal);
        }

        return all;
    }
}
