using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Rosin.Engine;

namespace Rosin.Server.Hosting;

/// <summary>
/// A recent copy of the server's database beside it, taken by SQLite's online backup while the server runs, and put back
/// at the next start when the database is damaged, emptied or gone. A damaged database is moved aside, never written over;
/// where there is no good copy to put in its place, it stays where it is and the start fails on it.
/// </summary>
internal static class DatabaseCopy
{
    public const string CopyName = ServerFiles.DatabaseName + ".bak";

    /// <summary>How often the running server copies its database.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(5);

    /// <summary>The journals that belong to one database file and would be read into any other put in its place.</summary>
    private static readonly string[] Journals = ["-wal", "-shm", "-journal"];

    /// <summary>Puts the copy in the place of a database that is damaged, emptied or gone, and says so.</summary>
    public static void RestoreIfNeeded(string folder, ILogger log)
    {
        string database = Path.Combine(folder, ServerFiles.DatabaseName);
        string copy = Path.Combine(folder, CopyName);
        bool isGone = !File.Exists(database) && !Directory.Exists(database);
        bool isEmpty = File.Exists(database) && new FileInfo(database).Length == 0;
        string? damage = isGone || isEmpty ? null : Check(database);
        if (!isGone && !isEmpty && damage is null)
        {
            return;
        }

        if (!File.Exists(copy))
        {
            if (damage is not null)
            {
                log.LogError("The database {Path} cannot be read ({Reason}), and no copy of it is kept", database, damage);
            }

            return;
        }

        if (Check(copy) is { } copyDamage)
        {
            log.LogError("The copy {Copy} of the database cannot be read ({Reason}); the database is left as it is", copy, copyDamage);
            return;
        }

        if (damage is not null)
        {
            string aside = DurableFile.KeepAside(database);
            log.LogWarning("The database {Path} could not be read ({Reason}); it was kept as {Aside}", database, damage, aside);
        }

        foreach (string journal in Journals)
        {
            // A journal left by the database that went would be played into the copy, and damage it.
            if (File.Exists(database + journal))
            {
                log.LogWarning("The journal {Path} of the database that went was kept as {Aside}", database + journal, DurableFile.KeepAside(database + journal));
            }
        }

        DurableFile.Write(database, File.ReadAllBytes(copy), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        log.LogWarning("The database {Path} was {What}; it was put back from its copy of {Taken:u}", database,
            damage is not null ? "damaged" : isEmpty ? "empty" : "missing", File.GetLastWriteTimeUtc(copy));
    }

    /// <summary>
    /// Copies the database beside itself: written as a new file, flushed to the disk and renamed over the old copy, so
    /// that a failure leaves the old copy. A database that fails its check is not copied over a good copy.
    /// </summary>
    public static void Take(string folder, ILogger log)
    {
        string database = Path.Combine(folder, ServerFiles.DatabaseName);
        string copy = Path.Combine(folder, CopyName);
        string fresh = copy + ".new";
        try
        {
            if (Check(database) is { } damage)
            {
                log.LogError("The database {Path} fails its check ({Reason}); its copy was not replaced", database, damage);
                return;
            }

            File.Delete(fresh);
            using (var source = new SqliteConnection(Connection(database, SqliteOpenMode.ReadWrite)))
            using (var target = new SqliteConnection(Connection(fresh, SqliteOpenMode.ReadWriteCreate)))
            {
                source.Open();
                target.Open();
                source.BackupDatabase(target);

                // The copy stands alone, with no journal beside it that it needs.
                using SqliteCommand command = target.CreateCommand();
                command.CommandText = "PRAGMA journal_mode = DELETE;";
                command.ExecuteNonQuery();
            }

            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(fresh, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            using (var file = new FileStream(fresh, FileMode.Open, FileAccess.ReadWrite))
            {
                file.Flush(flushToDisk: true);
            }

            File.Move(fresh, copy, overwrite: true);
            DurableFile.FlushFolder(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.LogError("The database {Path} could not be copied to {Copy} ({Reason}); the earlier copy is kept", database, copy, failure.Message);
        }
    }

    /// <summary>Why a database file cannot be used, or null when it opens and passes SQLite's quick check.</summary>
    private static string? Check(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder is in its place";
        }

        try
        {
            using var connection = new SqliteConnection(Connection(path, SqliteOpenMode.ReadWrite));
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check;";
            return command.ExecuteScalar() is "ok" ? null : "it fails SQLite's quick check";
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            return failure.Message;
        }
    }

    /// <summary>A connection of its own, outside the store's pool, so that no file is held open after it.</summary>
    private static string Connection(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();
}
