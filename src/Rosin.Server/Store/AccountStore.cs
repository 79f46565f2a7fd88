using Microsoft.Data.Sqlite;

namespace Rosin.Server.Store;

/// <summary>
/// The server's state in one SQLite file. Every change is one transaction, and writers take turns, so that a request's change is
/// whole and on disk before its answer is written. Every statement is parameterised.
/// </summary>
public sealed partial class AccountStore : IDisposable
{
    /// <summary>Account numbers start above the tutorial's two teams and stay within 32 bits.</summary>
    private const long FirstAccount = 1001;

    /// <summary>Player sequences start clear of those of the game's own demonstration teams.</summary>
    private const long FirstPlayerSeq = 1_000_001;

    private readonly string connectionString;
    private readonly SemaphoreSlim writer = new(1, 1);

    public AccountStore(string path)
    {
        // Every request opens a connection; under load, opening the file afresh each time took most of a request's turn.
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true }.ToString();
        using SqliteConnection connection = Open();
        Execute(connection, null, "PRAGMA journal_mode = WAL;");
        Execute(connection, null, Schema);
    }

    /// <summary>Runs <paramref name="work"/> in one write transaction, committed before this returns; a throw rolls it all back.</summary>
    public async Task<T> WriteAsync<T>(Func<SqliteTransaction, T> work, CancellationToken token = default)
    {
        await writer.WaitAsync(token);
        try
        {
            using SqliteConnection connection = Open();
            using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
            T result = work(transaction);
            transaction.Commit();
            return result;
        }
        finally
        {
            writer.Release();
        }
    }

    /// <summary>Reads in a transaction of its own, seeing only committed changes.</summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        using SqliteConnection connection = Open();
        using SqliteTransaction transaction = connection.BeginTransaction(deferred: true);
        return work(transaction);
    }

    public void Dispose()
    {
        writer.Dispose();
        SqliteConnection.ClearAllPools();
    }

    internal static SqliteCommand Command(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach ((string name, object? value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    internal static int Execute(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    internal static object? Scalar(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(transaction, sql, parameters);
        object? value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>The next number of a counter, which starts at <paramref name="first"/>.</summary>
    public static long Next(SqliteTransaction transaction, string counter, long first)
    {
        long value = Scalar(transaction, "SELECT value FROM counters WHERE name = $name", ("$name", counter)) is long stored ? stored : first;
        Execute(transaction, "INSERT INTO counters (name, value) VALUES ($name, $value) ON CONFLICT (name) DO UPDATE SET value = $value",
            ("$name", counter), ("$value", value + 1));
        return value;
    }

    internal static long NextAccountIdx(SqliteTransaction transaction) => Next(transaction, "account", FirstAccount);

    public static long NextPlayerSeq(SqliteTransaction transaction) => Next(transaction, "player", FirstPlayerSeq);

    private static void Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        Execute(connection, null, "PRAGMA foreign_keys = ON; PRAGMA synchronous = FULL; PRAGMA busy_timeout = 5000;");
        return connection;
    }

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS members (
            member_id TEXT PRIMARY KEY,
            game_play_hash BLOB NOT NULL UNIQUE,
            token_hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (
            account_idx INTEGER PRIMARY KEY,
            member_id TEXT NOT NULL UNIQUE REFERENCES members (member_id),
            token_hash BLOB,
            nickname TEXT NOT NULL,
            nickname_type INTEGER NOT NULL,
            profile TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS goods (
            account_idx INTEGER NOT NULL REFERENCES accounts (account_idx),
            goods_type TEXT NOT NULL,
            value INTEGER NOT NULL,
            PRIMARY KEY (account_idx, goods_type));
        CREATE TABLE IF NOT EXISTS players (
            player_seq INTEGER PRIMARY KEY,
            account_idx INTEGER NOT NULL REFERENCES accounts (account_idx),
            player_idn INTEGER NOT NULL,
            player_level INTEGER NOT NULL,
            player_exp INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS players_by_account ON players (account_idx);
        CREATE TABLE IF NOT EXISTS lineups (
            account_idx INTEGER NOT NULL REFERENCES accounts (account_idx),
            lineup_idn INTEGER NOT NULL,
            slots TEXT NOT NULL,
            hitters TEXT NOT NULL,
            PRIMARY KEY (account_idx, lineup_idn));
        CREATE TABLE IF NOT EXISTS boxes (
            account_idx INTEGER NOT NULL REFERENCES accounts (account_idx),
            slot INTEGER NOT NULL,
            box_idn INTEGER NOT NULL,
            box_type TEXT NOT NULL,
            cool_time INTEGER NOT NULL,
            PRIMARY KEY (account_idx, slot));
        """;
}
