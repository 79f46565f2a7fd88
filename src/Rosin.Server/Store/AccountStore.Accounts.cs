using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Rosin.Server.Store;

/// <summary>How the account's document is written.</summary>
internal static class AccountStoreDocuments
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        Converters = { new Newtonsoft.Json.Converters.StringEnumConverter() },
        ContractResolver = CountsOmitZero.Instance,
    };
}

/// <summary>
/// Writes a card's career counts without the counts that are still zero, which are most of them: they read back as zero, and the
/// document that every request of the account loads and saves is a fraction of the size. Documents written in full read as before.
/// </summary>
public sealed class CountsOmitZero : Newtonsoft.Json.Serialization.DefaultContractResolver
{
    public static readonly CountsOmitZero Instance = new();

    protected override Newtonsoft.Json.Serialization.JsonProperty CreateProperty(System.Reflection.MemberInfo member, MemberSerialization memberSerialization)
    {
        Newtonsoft.Json.Serialization.JsonProperty property = base.CreateProperty(member, memberSerialization);
        if (member.DeclaringType == typeof(pd_PlayerRecordData) && property.PropertyType == typeof(int))
        {
            property.DefaultValueHandling = DefaultValueHandling.Ignore;
        }

        return property;
    }
}

/// <summary>
/// Loading an account, and saving what a request changed of it. Loading remembers each row as it was read, and saving writes only
/// the rows that differ from that, so that a request that changes one card writes one row. A row that cannot be read is named in
/// the log with its account and field, and the account loads without it; once the account writes that row again, the bad text is
/// kept in <c>damaged_rows</c> first.
/// </summary>
public sealed partial class AccountStore
{
    private static JsonSerializerSettings Documents => AccountStoreDocuments.Settings;

    /// <summary>How many faults of one document are named; the rest of them are counted.</summary>
    private const int NamedFaults = 4;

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
        account.Stored = new StoredRows { Profile = "{}" };
        InsertPlayers(transaction, account);
        Save(transaction, account);
        return account;
    }

    /// <summary>How many cards one statement of a new account inserts, well within what one statement may bind.</summary>
    private const int PlayersAStatement = 64;

    /// <summary>
    /// Writes a new account's cards a few statements at a time rather than a statement each, as the same upserts that saving them
    /// one by one would run, and notes them as stored so that the save which follows writes them no second time.
    /// </summary>
    private static void InsertPlayers(SqliteTransaction transaction, AccountState account)
    {
        StoredRows stored = account.Stored!;
        Dictionary<long, StoredPlayer> players = [];
        foreach (pd_PlayerData player in account.Players)
        {
            players[player.player_seq] = StoredRows.Of(player);
        }

        foreach (KeyValuePair<long, StoredPlayer>[] chunk in players.Chunk(PlayersAStatement))
        {
            var values = new System.Text.StringBuilder();
            var parameters = new List<(string Name, object? Value)>(1 + (chunk.Length * 4)) { ("$account", account.AccountIdx) };
            for (int index = 0; index < chunk.Length; index++)
            {
                (long seq, StoredPlayer player) = chunk[index];
                values.Append(index == 0 ? "" : ", ").Append(System.Globalization.CultureInfo.InvariantCulture,
                    $"($seq{index}, $account, $idn{index}, $level{index}, $exp{index})");
                parameters.Add(($"$seq{index}", seq));
                parameters.Add(($"$idn{index}", player.Idn));
                parameters.Add(($"$level{index}", player.Level));
                parameters.Add(($"$exp{index}", player.Exp));
            }

            Execute(transaction, $"""
                INSERT INTO players (player_seq, account_idx, player_idn, player_level, player_exp) VALUES {values}
                ON CONFLICT (player_seq) DO UPDATE SET player_idn = excluded.player_idn, player_level = excluded.player_level,
                    player_exp = excluded.player_exp WHERE account_idx = excluded.account_idx
                """, [.. parameters]);
            foreach ((long seq, StoredPlayer player) in chunk)
            {
                stored.Players[seq] = player;
            }
        }
    }

    public static AccountState? Load(SqliteTransaction transaction, long accountIdx)
    {
        var stored = new StoredRows();
        AccountState? account = null;
        Run(transaction, "SELECT member_id, nickname, nickname_type, profile FROM accounts WHERE account_idx = $account", [("$account", accountIdx)], command =>
        {
            using SqliteDataReader row = command.ExecuteReader();
            if (row.Read())
            {
                stored.Nickname = Convert.ToString(row.GetValue(1), System.Globalization.CultureInfo.InvariantCulture) ?? "";
                stored.NicknameType = row.GetFieldType(2) == typeof(long) ? row.GetInt32(2) : 0;

                // A document that is not text at all reads as an empty one, and is reported as damaged.
                stored.Profile = row.GetFieldType(3) == typeof(string) ? row.GetString(3) : "";
                account = new AccountState
                {
                    AccountIdx = accountIdx,
                    MemberId = Text(row, 0),
                    Nickname = stored.Nickname,
                    NicknameType = (NicknameType)stored.NicknameType,
                    Profile = ReadProfile(transaction, accountIdx, stored),
                    Stored = stored,
                };
            }

            return 0;
        });

        if (account is null)
        {
            return null;
        }

        Rows(transaction, "SELECT goods_type, value FROM goods WHERE account_idx = $account", account, row => $"goods {row.GetValue(0)}", row =>
        {
            string type = Text(row, 0);
            long value = Integer(row, 1);
            account.Goods[Enum.Parse<eGoodsType>(type)] = value;
            stored.Goods[type] = value;
        });
        Rows(transaction, "SELECT player_seq, player_idn, player_level, player_exp FROM players WHERE account_idx = $account ORDER BY player_seq",
            account, row => $"card {row.GetValue(0)}", row =>
            {
                var player = new pd_PlayerData
                {
                    player_seq = Integer(row, 0),
                    player_idn = checked((int)Integer(row, 1)),
                    player_level = checked((short)Integer(row, 2)),
                    player_exp = checked((int)Integer(row, 3)),
                };
                account.Players.Add(player);
                stored.Players[player.player_seq] = StoredRows.Of(player);
            });
        Rows(transaction, "SELECT lineup_idn, slots, hitters FROM lineups WHERE account_idx = $account ORDER BY lineup_idn", account,
            row => $"line-up {row.GetValue(0)}", row =>
            {
                var lineup = new pd_Lineup
                {
                    lineup_idn = checked((int)Integer(row, 0)),
                    slot_player_seqs = JsonConvert.DeserializeObject<List<long>>(Text(row, 1)) ?? throw new FormatException("no slots"),
                    hitter_player_seqs = JsonConvert.DeserializeObject<List<long>>(Text(row, 2)) ?? throw new FormatException("no hitters"),
                };
                account.Lineups.Add(lineup);
                stored.Lineups[lineup.lineup_idn] = (Text(row, 1), Text(row, 2));
            });
        Rows(transaction, "SELECT slot, box_idn, box_type, cool_time FROM boxes WHERE account_idx = $account", account,
            row => $"box slot {row.GetValue(0)}", row =>
            {
                long slot = Integer(row, 0);
                if (slot is >= 1 and <= AccountState.SlotCount)
                {
                    var box = new pd_RewardBox
                    {
                        idn = checked((int)Integer(row, 1)),
                        boxType = Enum.Parse<eBoxType>(Text(row, 2)),
                        coolTime = checked((int)Integer(row, 3)),
                    };
                    account.Slots[slot - 1] = box;
                    stored.Boxes[(int)slot] = StoredRows.Of(box);
                }
            });
        return account;
    }

    /// <summary>
    /// Writes what the request changed of the account since it was loaded or last saved. Rows are written with an upsert, so that a
    /// row which could not be read is replaced rather than standing in the way.
    /// </summary>
    public static void Save(SqliteTransaction transaction, AccountState account) => Save(transaction, account, StoredRows.Of(account));

    /// <summary>Saves the account as <paramref name="after"/> has it, rows worked out beforehand, off the writer.</summary>
    internal static void Save(SqliteTransaction transaction, AccountState account, StoredRows after)
    {
        StoredRows before = account.Stored ?? throw new InvalidOperationException("An account is saved only after it was loaded or created.");
        Saved(account.AccountIdx);
        (string, object?) key = ("$account", account.AccountIdx);

        if (after.Nickname != before.Nickname || after.NicknameType != before.NicknameType || after.Profile != before.Profile)
        {
            KeepDamaged(transaction, account, "profile", before);
            Execute(transaction, "UPDATE accounts SET nickname = $nickname, nickname_type = $type, profile = $profile WHERE account_idx = $account",
                key, ("$nickname", after.Nickname), ("$type", after.NicknameType), ("$profile", after.Profile));
        }

        Write(transaction, account, before.Goods, after.Goods, "goods",
            "INSERT INTO goods (account_idx, goods_type, value) VALUES ($account, $key, $value) ON CONFLICT (account_idx, goods_type) DO UPDATE SET value = $value",
            "DELETE FROM goods WHERE account_idx = $account AND goods_type = $key",
            (type, value) => [key, ("$key", type), ("$value", value)]);
        Write(transaction, account, before.Players, after.Players, "card",
            """
            INSERT INTO players (player_seq, account_idx, player_idn, player_level, player_exp) VALUES ($key, $account, $idn, $level, $exp)
            ON CONFLICT (player_seq) DO UPDATE SET player_idn = $idn, player_level = $level, player_exp = $exp WHERE account_idx = $account
            """,
            "DELETE FROM players WHERE account_idx = $account AND player_seq = $key",
            (seq, player) => [key, ("$key", seq), ("$idn", player.Idn), ("$level", player.Level), ("$exp", player.Exp)]);
        Write(transaction, account, before.Lineups, after.Lineups, "line-up",
            "INSERT INTO lineups (account_idx, lineup_idn, slots, hitters) VALUES ($account, $key, $slots, $hitters) ON CONFLICT (account_idx, lineup_idn) DO UPDATE SET slots = $slots, hitters = $hitters",
            "DELETE FROM lineups WHERE account_idx = $account AND lineup_idn = $key",
            (idn, lineup) => [key, ("$key", idn), ("$slots", lineup.Slots), ("$hitters", lineup.Hitters)]);
        Write(transaction, account, before.Boxes, after.Boxes, "box slot",
            "INSERT INTO boxes (account_idx, slot, box_idn, box_type, cool_time) VALUES ($account, $key, $idn, $type, $cool) ON CONFLICT (account_idx, slot) DO UPDATE SET box_idn = $idn, box_type = $type, cool_time = $cool",
            "DELETE FROM boxes WHERE account_idx = $account AND slot = $key",
            (slot, box) => [key, ("$key", slot), ("$idn", box.Idn), ("$type", box.Type), ("$cool", box.CoolTime)]);

        after.Damaged = before.Damaged;
        account.Stored = after;
    }

    /// <summary>Writes the rows of one table that were added or changed, and deletes those that went.</summary>
    private static void Write<TKey, TRow>(SqliteTransaction transaction, AccountState account, Dictionary<TKey, TRow> before, Dictionary<TKey, TRow> after,
        string field, string upsert, string delete, Func<TKey, TRow, (string Name, object? Value)[]> values)
        where TKey : notnull
    {
        foreach ((TKey rowKey, TRow row) in after)
        {
            if (!before.TryGetValue(rowKey, out TRow? was) || !EqualityComparer<TRow>.Default.Equals(was, row))
            {
                KeepDamaged(transaction, account, $"{field} {rowKey}", account.Stored!);
                Execute(transaction, upsert, values(rowKey, row));
            }
        }

        foreach (TKey gone in before.Keys.Where(rowKey => !after.ContainsKey(rowKey)))
        {
            Execute(transaction, delete, ("$account", account.AccountIdx), ("$key", gone));
        }
    }

    /// <summary>Before a row that could not be read is written over, its text is kept, so that it can still be looked into.</summary>
    private static void KeepDamaged(SqliteTransaction transaction, AccountState account, string field, StoredRows stored)
    {
        if (stored.Damaged.Remove(field, out string? raw))
        {
            Execute(transaction, "INSERT INTO damaged_rows (found_at, account_idx, field, raw) VALUES (datetime('now'), $account, $field, $raw)",
                ("$account", account.AccountIdx), ("$field", field), ("$raw", raw));
        }
    }

    /// <summary>Reads the account's document; a field that does not read keeps its starting value, and is reported.</summary>
    private static AccountProfile ReadProfile(SqliteTransaction transaction, long accountIdx, StoredRows stored)
    {
        var faults = new List<string>();
        var settings = new JsonSerializerSettings
        {
            TypeNameHandling = Documents.TypeNameHandling,
            DateTimeZoneHandling = Documents.DateTimeZoneHandling,
            Converters = Documents.Converters,
            ContractResolver = Documents.ContractResolver,
            MaxDepth = 64,
            Error = (_, fault) =>
            {
                faults.Add(fault.ErrorContext.Path is { Length: > 0 } path ? path : "(document)");
                fault.ErrorContext.Handled = true;
            },
        };

        AccountProfile? profile;
        try
        {
            profile = JsonConvert.DeserializeObject<AccountProfile>(stored.Profile, settings);
        }
        catch (Exception failure) when (failure is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            faults.Add("(document)");
            profile = null;
        }

        if (profile is null && faults.Count == 0)
        {
            faults.Add("(document)");
        }

        if (faults.Count > 0)
        {
            stored.Damaged["profile"] = stored.Profile;
            string named = string.Join(", ", faults.Distinct().Take(NamedFaults)) + (faults.Count > NamedFaults ? $" and {faults.Count - NamedFaults} more" : "");
            Damaged(transaction, accountIdx, "profile", "the document's " + named);
        }

        return profile ?? new AccountProfile();
    }

    /// <summary>Reads an account's rows of one table; a row that throws is reported, kept aside in the snapshot, and skipped.</summary>
    private static void Rows(SqliteTransaction transaction, string sql, AccountState account, Func<SqliteDataReader, string> field, Action<SqliteDataReader> each)
    {
        Run(transaction, sql, [("$account", account.AccountIdx)], command =>
        {
            using SqliteDataReader row = command.ExecuteReader();
            while (row.Read())
            {
                try
                {
                    each(row);
                }
                catch (Exception failure) when (failure is InvalidCastException or FormatException or OverflowException or ArgumentException or JsonException)
                {
                    string name = field(row);
                    account.Stored!.Damaged[name] = string.Join("|", Enumerable.Range(0, row.FieldCount).Select(column => Convert.ToString(row.GetValue(column),
                        System.Globalization.CultureInfo.InvariantCulture)));
                    Damaged(transaction, account.AccountIdx, name, failure.Message);
                }
            }

            return 0;
        });
    }

    private static void Damaged(SqliteTransaction transaction, long accountIdx, string field, string detail)
    {
        if (transaction.Connection is { } connection && Owners.TryGetValue(connection, out AccountStore? store))
        {
            store.Log?.Damaged(accountIdx, field, detail);
        }
    }

    /// <summary>An integer column, refused when the row holds something else there: SQLite would read text as 0.</summary>
    private static long Integer(SqliteDataReader row, int column) =>
        row.GetFieldType(column) == typeof(long) ? row.GetInt64(column) : throw new FormatException($"column {row.GetName(column)} holds no whole number");

    private static string Text(SqliteDataReader row, int column) =>
        row.GetFieldType(column) == typeof(string) ? row.GetString(column) : throw new FormatException($"column {row.GetName(column)} holds no text");
}
