using Microsoft.Data.Sqlite;

namespace Rosin.Server.Lobby;

/// <summary>Makes a member's first account from the starting-account table.</summary>
public static class NewAccount
{
    public static AccountState Create(SqliteTransaction transaction, ServerContext server, string memberId, out bool created)
    {
        created = true;
        StartingAccount start = server.Tables.Starting;
        return AccountStore.Create(transaction, memberId, accountIdx =>
        {
            var account = new AccountState { AccountIdx = accountIdx, MemberId = memberId, Nickname = start.Nickname + accountIdx };
            foreach ((Rosin.eGoodsType type, long value) in start.Goods)
            {
                account.Goods[type] = value;
            }

            // The cards are numbered in one step, one after another in the table's order. Each starts no lower than the first level
            // of its grade, as a card won from a box does: below it, the card would show a level that its upgrades never pass through.
            long seq = start.Players.Count == 0 ? 0 : AccountStore.NextPlayerSeqs(transaction, start.Players.Count);
            foreach ((int card, short level) in start.Players)
            {
                short first = server.Tables.Cards.TryGetValue(card, out ServerTables.CardRow? cardRow) ? server.Tables.FirstLevel(cardRow.Grade) : (short)1;
                account.Players.Add(new pd_PlayerData
                {
                    player_seq = seq++,
                    player_idn = card,
                    player_level = Math.Max(level, first),
                });
            }

            List<long> nine = [.. account.Players.Take(9).Select(player => player.player_seq)];
            account.Lineups.Add(pd_Lineup.InFieldOrder(1, nine));
            foreach ((int slot, int box) in start.Boxes)
            {
                BoxRow row = server.Tables.Boxes[box];
                account.Slots[slot - 1] = new pd_RewardBox { idn = row.Idn, boxType = row.Type, coolTime = row.CoolTime };
            }

            AccountProfile profile = account.Profile;
            profile.User = new pd_UserInfo { ClanName = "", UserLevel = 1, SelectedLineupIDN = 1 };
            foreach ((string field, int value) in start.User)
            {
                SetField(profile.User, field, value);
            }

            foreach ((string field, int value) in start.Match)
            {
                SetField(profile.Match, field, value);
            }

            profile.Appearances = [.. start.Appearances.Select(idn => new pd_Appearance { appearance_idn = idn, take_type = 1 })];
            profile.ScoreBoxAddAt = server.UtcNow;
            profile.QuestSlotAddAt = server.UtcNow;
            return account;
        });
    }

    private static void SetField(object record, string field, int value) =>
        (record.GetType().GetField(field) ?? throw new InvalidDataException($"StartingAccount: no field {field}.")).SetValue(record, value);
}
