using Newtonsoft.Json;

namespace Rosin.Server.Store;

/// <summary>
/// An account's rows as the store last read or wrote them, each as plain values that compare by value: saving compares the
/// account with them and writes only what differs.
/// </summary>
internal sealed class StoredRows
{
    public string Nickname { get; set; } = "";

    public int NicknameType { get; set; }

    public string Profile { get; set; } = "";

    public Dictionary<string, long> Goods { get; } = [];

    public Dictionary<long, StoredPlayer> Players { get; } = [];

    public Dictionary<int, StoredLineup> Lineups { get; } = [];

    public Dictionary<int, StoredBox> Boxes { get; } = [];

    /// <summary>The text of each row that could not be read, by its field, until it is written over.</summary>
    public Dictionary<string, string> Damaged { get; set; } = [];

    public static StoredRows Of(AccountState account)
    {
        var rows = new StoredRows
        {
            Nickname = account.Nickname,
            NicknameType = (int)account.NicknameType,
            Profile = JsonConvert.SerializeObject(account.Profile, AccountStoreDocuments.Settings),
        };
        foreach ((eGoodsType type, long value) in account.Goods)
        {
            rows.Goods[type.ToString()] = value;
        }

        foreach (pd_PlayerData player in account.Players)
        {
            rows.Players[player.player_seq] = Of(player);
        }

        foreach (pd_Lineup lineup in account.Lineups)
        {
            rows.Lineups[lineup.lineup_idn] = (JsonConvert.SerializeObject(lineup.slot_player_seqs), JsonConvert.SerializeObject(lineup.hitter_player_seqs));
        }

        for (int slot = 0; slot < AccountState.SlotCount; slot++)
        {
            rows.Boxes[slot + 1] = Of(account.Slots[slot]);
        }

        return rows;
    }

    public static StoredPlayer Of(pd_PlayerData player) => new(player.player_idn, player.player_level, player.player_exp);

    public static StoredBox Of(pd_RewardBox box) => new(box.idn, box.boxType.ToString(), box.coolTime);
}

internal readonly record struct StoredPlayer(int Idn, int Level, int Exp);

internal readonly record struct StoredLineup(string Slots, string Hitters)
{
    public static implicit operator StoredLineup((string Slots, string Hitters) row) => new(row.Slots, row.Hitters);
}

internal readonly record struct StoredBox(int Idn, string Type, int CoolTime);
