using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Newtonsoft.Json;

namespace Rosin.Server.Store;

/// <summary>Loading and saving an account whole.</summary>
public sealed partial class AccountStore
{
    // Where the rows of each database that cannot be read are reported: the log of the server that opened it. Tests run several
    // servers in one process, each on a database of its own.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, ILogger> UnreadableRows = new(StringComparer.Ordinal);

    /// <summary>Has the rows of the database at <paramref name="path"/> that cannot be read reported to <paramref name="log"/>.</summary>
    internal static void ReportUnreadableRows(string path, ILogger log) => UnreadableRows[Path.GetFullPath(path)] = log;

    private static readonly JsonSerializerSettings Documents = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        Converters = { new Newtonsoft.Json.Converters.StringEnumConverter() },
    };

    /// <summary>Stores a new account for a member; its number comes from the store.</summary>
    public static AccountState Create(SqliteTransaction transaction, string memberId, Func<long, AccountState> starting)
    {
        AccountState account = starting(NextAccountIdx(transaction));
        if (account.MemberId != memberId)
        {
            throw new InvalidOperationException("The starting account belongs to another member.");
        }

        Execute(transaction, "INSERT INTO accounts (account_idx, member_id, nickname, nickname_type, profile) VALUES ($account, $member, '', 0, '{}')",
            ("$account", account.AccountIdx), ("$member", memberId));
        Save(transaction, account);
        return account;
    }

    public static AccountState? Load(SqliteTransaction transaction, long accountIdx)
    {
        AccountState? account = null;
        using (SqliteCommand command = Command(transaction,
                   "SELECT member_id, nickname, nickname_type, profile FROM accounts WHERE account_idx = $account", ("$account", accountIdx)))
        using (SqliteDataReader row = command.ExecuteReader())
        {
            if (row.Read())
            {
                account = new AccountState { AccountIdx = accountIdx, MemberId = row.GetString(0) };
                AccountState loaded = account;
                Readable(transaction, accountIdx, "accounts.nickname", () => loaded.Nickname = row.GetString(1));
                Readable(transaction, accountIdx, "accounts.nickname_type", () => loaded.NicknameType = (NicknameType)row.GetInt32(2));
                Readable(transaction, accountIdx, "accounts.profile", () => loaded.Profile = JsonConvert.DeserializeObject<AccountProfile>(row.GetString(3), Documents) ?? new());
            }
        }

        if (account is null)
        {
            return null;
        }

        Rows(transaction, "SELECT goods_type, value FROM goods WHERE account_idx = $account", accountIdx,
            row => account.Goods[Enum.Parse<eGoodsType>(row.GetString(0))] = row.GetInt64(1));
        Rows(transaction, "SELECT player_seq, player_idn, player_level, player_exp FROM players WHERE account_idx = $account ORDER BY player_seq",
            accountIdx, row => account.Players.Add(new pd_PlayerData
            {
                player_seq = row.GetInt64(0),
                player_idn = row.GetInt32(1),
                player_level = row.GetInt16(2),
                player_exp = row.GetInt32(3),
            }));
        Rows(transaction, "SELECT lineup_idn, slots, hitters FROM lineups WHERE account_idx = $account ORDER BY lineup_idn", accountIdx,
            row => account.Lineups.Add(new pd_Lineup
            {
                lineup_idn = row.GetInt32(0),
                slot_player_seqs = JsonConvert.DeserializeObject<List<long>>(row.GetString(1)) ?? [],
                hitter_player_seqs = JsonConvert.DeserializeObject<List<long>>(row.GetString(2)) ?? [],
            }));
        Rows(transaction, "SELECT slot, box_idn, box_type, cool_time FROM boxes WHERE account_idx = $account", accountIdx, row =>
        {
            int slot = row.GetInt32(0);
            if (slot is >= 1 and <= AccountState.SlotCount)
            {
                account.Slots[slot - 1] = new pd_RewardBox
                {
                    idn = row.GetInt32(1),
                    boxType = Enum.Parse<eBoxType>(row.GetString(2)),
                    coolTime = row.GetInt32(3),
                };
            }
        });
        return account;
    }

    /// <summary>Writes the whole account back.</summary>
    public static void Save(SqliteTransaction transaction, AccountState account)
    {
        (string, object?) key = ("$account", account.AccountIdx);
        Execute(transaction, "UPDATE accounts SET nickname = $nickname, nickname_type = $type, profile = $profile WHERE account_idx = $account",
            key, ("$nickname", account.Nickname), ("$type", (int)account.NicknameType),
            ("$profile", JsonConvert.SerializeObject(account.Profile, Documents)));

        Execute(transaction, "DELETE FROM goods WHERE account_idx = $account", key);
        ExecuteEach(transaction, "INSERT INTO goods (account_idx, goods_type, value) VALUES ($account, $type, $value)", account.Goods,
            goods => [key, ("$type", goods.Key.ToString()), ("$value", goods.Value)]);

        Execute(transaction, "DELETE FROM players WHERE account_idx = $account", key);
        ExecuteEach(transaction, "INSERT INTO players (player_seq, account_idx, player_idn, player_level, player_exp) VALUES ($seq, $account, $idn, $level, $exp)",
            account.Players,
            player => [key, ("$seq", player.player_seq), ("$idn", player.player_idn), ("$level", (int)player.player_level), ("$exp", player.player_exp)]);

        Execute(transaction, "DELETE FROM lineups WHERE account_idx = $account", key);
        ExecuteEach(transaction, "INSERT INTO lineups (account_idx, lineup_idn, slots, hitters) VALUES ($account, $idn, $slots, $hitters)", account.Lineups,
            lineup => [key, ("$idn", lineup.lineup_idn), ("$slots", JsonConvert.SerializeObject(lineup.slot_player_seqs)),
                ("$hitters", JsonConvert.SerializeObject(lineup.hitter_player_seqs))]);

        Execute(transaction, "DELETE FROM boxes WHERE account_idx = $account", key);
        ExecuteEach(transaction, "INSERT INTO boxes (account_idx, slot, box_idn, box_type, cool_time) VALUES ($account, $slot, $idn, $type, $cool)",
            Enumerable.Range(0, AccountState.SlotCount),
            slot => [key, ("$slot", slot + 1), ("$idn", account.Slots[slot].idn), ("$type", account.Slots[slot].boxType.ToString()),
                ("$cool", account.Slots[slot].coolTime)]);
    }

    /// <summary>One statement for each row, prepared once: every request writes its account's rows back.</summary>
    private static void ExecuteEach<T>(SqliteTransaction transaction, string sql, IEnumerable<T> rows, Func<T, (string Name, object? Value)[]> values)
    {
        SqliteCommand? command = null;
        try
        {
            foreach (T row in rows)
            {
                (string Name, object? Value)[] named = values(row);
                if (command is null)
                {
                    command = Command(transaction, sql, named);
                    command.Prepare();
                }
                else
                {
                    foreach ((string name, object? value) in named)
                    {
                        command.Parameters[name].Value = value ?? DBNull.Value;
                    }
                }

                command.ExecuteNonQuery();
            }
        }
        finally
        {
            command?.Dispose();
        }
    }

    /// <summary>Reads each row; one that cannot be read is reported and left out, and the rest of the account loads.</summary>
    private static void Rows(SqliteTransaction transaction, string sql, long accountIdx, Action<SqliteDataReader> each)
    {
        using SqliteCommand command = Command(transaction, sql, ("$account", accountIdx));
        using SqliteDataReader row = command.ExecuteReader();
        string table = sql[(sql.IndexOf(" FROM ", StringComparison.Ordinal) + 6)..].Split(' ')[0];
        while (row.Read())
        {
            Readable(transaction, accountIdx, $"{table}.{row.GetName(0)} {row.GetValue(0)}", () => each(row));
        }
    }

    /// <summary>Runs one field's read; a value that cannot be read is reported with its account and field, and left at its default.</summary>
    private static void Readable(SqliteTransaction transaction, long accountIdx, string field, Action read)
    {
        try
        {
            read();
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException or ArgumentException or JsonException)
        {
            ILogger log = UnreadableRows.GetValueOrDefault(Path.GetFullPath(transaction.Connection!.DataSource), NullLogger.Instance);
            log.LogError("Account {Account}: {Field} cannot be read ({Reason}), and is left out of the account", accountIdx, field, failure.Message);
        }
    }
}
