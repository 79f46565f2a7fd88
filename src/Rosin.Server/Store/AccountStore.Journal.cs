using Microsoft.Data.Sqlite;

namespace Rosin.Server.Store;

// The write-ahead log, kept small. Every commit goes to the log first, and the log goes back into the database in a checkpoint;
// a log that is never checkpointed, or never made short again, grows until it fills a small disk by itself.
public sealed partial class AccountStore
{
    /// <summary>How many pages the log holds before the commit that passes them checkpoints it into the database.</summary>
    public const int CheckpointPages = 256;

    /// <summary>How long the log is kept at most once it has been checkpointed; its space is used again by the next commits.</summary>
    public const long JournalLimit = 1024 * 1024;

    /// <summary>
    /// A log this long has outgrown its checkpoints, because readers kept it in use: the writer then waits a moment for them, puts
    /// the whole log into the database and cuts the log to nothing.
    /// </summary>
    public const long JournalCeiling = 4 * JournalLimit;

    /// <summary>How long the writer waits for readers before it cuts a long log; it tries again after a later commit.</summary>
    private const int CeilingWaitMs = 250;

    private const int SqliteFull = 13;

    /// <summary>The log file beside the database.</summary>
    public string JournalPath => Path + "-wal";

    /// <summary>Whether a failure of the store came from a disk with no space left.</summary>
    public static bool IsDiskFull(Exception failure)
    {
        for (Exception? each = failure; each is not null; each = each.InnerException)
        {
            if (each is StoreFullException or SqliteException { SqliteErrorCode: SqliteFull })
            {
                return true;
            }
        }

        return false;
    }

    private static void LimitJournal(SqliteConnection writer) => Execute(writer, null,
        $"PRAGMA journal_size_limit = {JournalLimit}; PRAGMA wal_autocheckpoint = {CheckpointPages};");

    /// <summary>After a commit: cuts a log that its checkpoints could not keep within the ceiling.</summary>
    private void BoundLog()
    {
        long length;
        try
        {
            var journal = new FileInfo(JournalPath);
            length = journal.Exists ? journal.Length : 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return;
        }

        if (length <= JournalCeiling)
        {
            return;
        }

        try
        {
            Execute(writing, null, $"PRAGMA busy_timeout = {CeilingWaitMs}; PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (SqliteException failure)
        {
            // Readers still held it, or the database could not grow: the next commit tries again.
            Log?.CheckpointFailed(failure.Message);
        }
        finally
        {
            Execute(writing, null, "PRAGMA busy_timeout = 5000;");
        }
    }
}
