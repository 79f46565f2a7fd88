using System.Globalization;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Rosin.Server.Economy;
using Rosin.Server.Match;

namespace Rosin.Server.Store;

/// <summary>
/// The matches in the database: each open room with its players and what it keeps of the match, so that a restart of the server
/// goes on with it, and each player's settlement of each match by its id, so that no match is paid twice.
/// </summary>
public static class MatchLedger
{
    /// <summary>Makes the tables, once, on a store that may be older than they are.</summary>
    public static void Prepare(AccountStore store) => store.WriteAsync(transaction => AccountStore.Execute(transaction, Schema)).GetAwaiter().GetResult();

    public static MatchReward? Settled(SqliteTransaction transaction, long groupIdx, long accountIdx) =>
        AccountStore.Scalar(transaction, "SELECT reward FROM settled_matches WHERE group_idx = $group AND account_idx = $account",
            ("$group", groupIdx), ("$account", accountIdx)) is string reward ? JsonConvert.DeserializeObject<MatchReward>(reward) : null;

    /// <summary>How the player's match was settled (played, forfeit, abandoned); none when it was not.</summary>
    public static string? HowSettled(SqliteTransaction transaction, long groupIdx, long accountIdx) =>
        AccountStore.Scalar(transaction, "SELECT how FROM settled_matches WHERE group_idx = $group AND account_idx = $account",
            ("$group", groupIdx), ("$account", accountIdx)) as string;

    /// <summary>Records the player's settlement of the match; a second for the same match and player is refused by the key.</summary>
    public static void Settle(SqliteTransaction transaction, long groupIdx, long accountIdx, MatchReward reward, string how) =>
        AccountStore.Execute(transaction, "INSERT INTO settled_matches (group_idx, account_idx, reward, how) VALUES ($group, $account, $reward, $how)",
            ("$group", groupIdx), ("$account", accountIdx), ("$reward", JsonConvert.SerializeObject(reward)), ("$how", how));

    public static void Open(SqliteTransaction transaction, MatchRoom room) =>
        AccountStore.Execute(transaction, "INSERT INTO match_rooms (group_idx, home_account, away_account, opened_at, version) VALUES ($group, $home, $away, $opened, 0)",
            ("$group", room.GroupIdx), ("$home", room.HomeAccount), ("$away", room.AwayAccount),
            ("$opened", room.OpenedAt.ToString("O", CultureInfo.InvariantCulture)));

    /// <summary>Gives a room not played yet to other players: a seat whose player never came goes to another.</summary>
    public static void Reseat(SqliteTransaction transaction, long groupIdx, long homeAccount, long awayAccount) =>
        AccountStore.Execute(transaction, "UPDATE match_rooms SET home_account = $home, away_account = $away WHERE group_idx = $group",
            ("$group", groupIdx), ("$home", homeAccount), ("$away", awayAccount));

    public static MatchRoom? Room(SqliteTransaction transaction, long groupIdx)
    {
        using SqliteCommand command = AccountStore.Command(transaction,
            "SELECT home_account, away_account, opened_at FROM match_rooms WHERE group_idx = $group", ("$group", groupIdx));
        using SqliteDataReader row = command.ExecuteReader();
        return row.Read()
            ? new MatchRoom(groupIdx, row.GetInt64(0), row.GetInt64(1), DateTime.Parse(row.GetString(2), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind))
            : null;
    }

    /// <summary>The rooms still open, oldest first.</summary>
    public static List<long> OpenRooms(SqliteTransaction transaction)
    {
        using SqliteCommand command = AccountStore.Command(transaction, "SELECT group_idx FROM match_rooms ORDER BY group_idx");
        using SqliteDataReader row = command.ExecuteReader();
        List<long> groups = [];
        while (row.Read())
        {
            groups.Add(row.GetInt64(0));
        }

        return groups;
    }

    public static RoomState? State(SqliteTransaction transaction, long groupIdx) =>
        RoomState.FromJson(AccountStore.Scalar(transaction, "SELECT state FROM match_rooms WHERE group_idx = $group", ("$group", groupIdx)) as string);

    /// <summary>Keeps a copy of the room's state unless a newer one is kept already.</summary>
    public static void Keep(SqliteTransaction transaction, long groupIdx, long version, string state) =>
        AccountStore.Execute(transaction, "UPDATE match_rooms SET state = $state, version = $version WHERE group_idx = $group AND version < $version",
            ("$group", groupIdx), ("$version", version), ("$state", state));

    public static void Close(SqliteTransaction transaction, long groupIdx) =>
        AccountStore.Execute(transaction, "DELETE FROM match_rooms WHERE group_idx = $group", ("$group", groupIdx));

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS match_rooms (
            group_idx INTEGER PRIMARY KEY,
            home_account INTEGER NOT NULL,
            away_account INTEGER NOT NULL,
            opened_at TEXT NOT NULL,
            version INTEGER NOT NULL,
            state TEXT);
        CREATE TABLE IF NOT EXISTS settled_matches (
            group_idx INTEGER NOT NULL,
            account_idx INTEGER NOT NULL,
            reward TEXT NOT NULL,
            how TEXT NOT NULL,
            PRIMARY KEY (group_idx, account_idx));
        """;
}
