using Microsoft.Data.Sqlite;

namespace Rosin.Server.Store;

/// <summary>
/// The server's state in one SQLite file. Every request's change is whole and on disk before its answer is written: one
/// long-lived connection writes, committing together the requests that queue up while a commit runs, and reads go through
/// connections of their own, which the write-ahead log lets read while the writer writes. Every statement is parameterised.
/// </summary>
public sealed partial class AccountStore : IDisposable
{
    /// <summary>Account numbers start above the tutorial's two teams and stay within 32 bits.</summary>
    private const long FirstAccount = 1001;

    /// <summary>Player sequences start clear of those of the game's own demonstration teams.</summary>
    private const long FirstPlayerSeq = 1_000_001;

    /// <summary>Read connections kept open between reads; more may be open at once under a burst of readers.</summary>
    private const int IdleReaders = 32;

    /// <summary>How many statements the writer keeps prepared at most; a statement past them is made each time it runs.</summary>
    private const int PreparedStatements = 256;

    /// <summary>Which store a connection belongs to, so that what a request reads in a bad row is reported by its own store.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SqliteConnection, AccountStore> Owners = [];

    private readonly string connectionString;
    private readonly SqliteConnection writing;

    /// <summary>The writer's prepared statements by their text; the writer's thread alone uses them.</summary>
    private readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentBag<SqliteConnection> readers = [];
    private int disposed;

    /// <param name="path">The database file; it is made, or restored from its copy, when missing or damaged.</param>
    /// <param name="time">The clock of the periodic copies; the host's unless given.</param>
    /// <param name="log">Where damage, restores and failed commits are reported.</param>
    public AccountStore(string path, TimeProvider? time = null, Microsoft.Extensions.Logging.ILogger? log = null)
    {
        Path = path;
        TimeProvider clock = time ?? Rosin.Engine.Clock.Provider;
        Log = log is null ? null : new StoreLog(log, clock);
        try
        {
            Opened = StoreFile.Prepare(path, BackupPath, clock, Log);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException($"The database {path} cannot be used: {failure.Message}", failure);
        }

        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        try
        {
            writing = Connect(readOnly: false);
            Execute(writing, null, "PRAGMA journal_mode = WAL;");
            LimitJournal(writing);
            Execute(writing, null, Schema);
        }
        catch (SqliteException failure)
        {
            writing?.Dispose();
            throw StoreFile.Unavailable(path, failure);
        }

        StoreFile.KeepPrivate(path);
        StartWriter();
        StartBackups(clock);
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>What the store found when it opened its file: whether it was new, sound, or restored from its copy.</summary>
    public StoreOpening Opened { get; }

    private StoreLog? Log { get; }

    /// <summary>Reads in a transaction of its own, seeing only committed changes; it never waits for the writer.</summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref disposed) != 0, this);
        SqliteConnection connection = readers.TryTake(out SqliteConnection? idle) ? idle : Connect(readOnly: true);
        bool keep = false;
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction(deferred: true);
            T result = work(transaction);
            transaction.Commit();
            keep = true;
            return result;
        }
        finally
        {
            if (keep && readers.Count < IdleReaders && Volatile.Read(ref disposed) == 0)
            {
                readers.Add(connection);
            }
            else
            {
                connection.Dispose();
            }
        }
    }

    /// <summary>Lets the queued changes commit, keeps a copy of the database beside it, and closes it.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }

        StopWriter();
        StopBackups();
        Backup();
        while (readers.TryTake(out SqliteConnection? idle))
        {
            idle.Dispose();
        }

        foreach (SqliteCommand command in prepared.Values)
        {
            command.Dispose();
        }

        prepared.Clear();
        writing.Dispose();
        queued.Dispose();
    }

    internal static SqliteCommand Command(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        Bind(command, parameters);
        return command;
    }

    internal static int Execute(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters) =>
        Run(transaction, sql, parameters, command => command.ExecuteNonQuery());

    internal static object? Scalar(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        object? value = Run(transaction, sql, parameters, command => command.ExecuteScalar());
        return value is DBNull ? null : value;
    }

    /// <summary>
    /// Runs one statement. On the writing connection its command is kept, prepared, for the next time the same statement is run, so
    /// that the writer does not compile the same few statements again for every request; elsewhere it is made and thrown away.
    /// </summary>
    internal static T Run<T>(SqliteTransaction transaction, string sql, (string Name, object? Value)[] parameters, Func<SqliteCommand, T> run)
    {
        SqliteConnection connection = transaction.Connection!;
        if (!Owners.TryGetValue(connection, out AccountStore? store) || !ReferenceEquals(connection, store.writing))
        {
            using SqliteCommand once = Command(transaction, sql, parameters);
            return run(once);
        }

        // A command is taken out while it runs, so that the same statement run again from inside it gets a command of its own.
        if (!store.prepared.Remove(sql, out SqliteCommand? command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
        }

        command.Transaction = transaction;
        Bind(command, parameters);
        T result;
        try
        {
            result = run(command);
        }
        catch
        {
            // A statement that failed is not trusted again: it is made afresh next time.
            command.Dispose();
            throw;
        }

        if (store.prepared.Count >= PreparedStatements || !store.prepared.TryAdd(sql, command))
        {
            command.Dispose();
        }

        return result;
    }

    private static void Bind(SqliteCommand command, (string Name, object? Value)[] parameters)
    {
        command.Parameters.Clear();
        foreach ((string name, object? value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
    }

    /// <summary>The next number of a counter, which starts at <paramref name="first"/>.</summary>
    public static long Next(SqliteTransaction transaction, string counter, long first) => Next(transaction, counter, first, 1);

    /// <summary>
    /// Takes <paramref name="count"/> numbers of a counter in one step, and returns the first of them: they are the numbers that as
    /// many calls of <see cref="Next(SqliteTransaction, string, long)"/> would have given, one after another.
    /// </summary>
    public static long Next(SqliteTransaction transaction, string counter, long first, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        long value = Scalar(transaction, "SELECT value FROM counters WHERE name = $name", ("$name", counter)) is long stored ? stored : first;
        Execute(transaction, "INSERT INTO counters (name, value) VALUES ($name, $value) ON CONFLICT (name) DO UPDATE SET value = $value",
            ("$name", counter), ("$value", checked(value + count)));
        return value;
    }

    internal static long NextAccountIdx(SqliteTransaction transaction) => Next(transaction, "account", FirstAccount);

    public static long NextPlayerSeq(SqliteTransaction transaction) => Next(transaction, "player", FirstPlayerSeq);

    /// <summary>The first of <paramref name="count"/> player sequences, numbered one after another.</summary>
    public static long NextPlayerSeqs(SqliteTransaction transaction, int count) => Next(transaction, "player", FirstPlayerSeq, count);

    private static void Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteConnection Connect(bool readOnly)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();

            // A commit is on disk when it returns; a group commit makes that one flush for many requests.
            Execute(connection, null, "PRAGMA foreign_keys = ON; PRAGMA synchronous = FULL; PRAGMA busy_timeout = 5000;"
                + (readOnly ? " PRAGMA query_only = ON;" : ""));
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        Owners.AddOrUpdate(connection, this);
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
        CREATE TABLE IF NOT EXISTS damaged_rows (
            found_at TEXT NOT NULL,
            account_idx INTEGER NOT NULL,
            field TEXT NOT NULL,
            raw TEXT);
        """;
}
