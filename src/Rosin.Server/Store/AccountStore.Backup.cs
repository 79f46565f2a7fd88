using Microsoft.Data.Sqlite;

namespace Rosin.Server.Store;

// The copy of the database kept beside it, from which a damaged or lost database is restored.
public sealed partial class AccountStore
{
    /// <summary>How often the copy is renewed while the server runs; it is renewed at a clean shutdown too.</summary>
    public static readonly TimeSpan BackupInterval = TimeSpan.FromMinutes(5);

    private readonly Lock backupGate = new();
    private ITimer? backupTimer;

    /// <summary>The last good copy of the database.</summary>
    public string BackupPath => Path + ".backup";

    /// <summary>
    /// Copies the database with SQLite's online backup into a file beside the copy, checks the new copy, and only then puts it in
    /// the copy's place, so that a copy cut short or taken of a damaged database never replaces a good one. False when it failed;
    /// the reason is logged.
    /// </summary>
    public bool Backup()
    {
        lock (backupGate)
        {
            string next = BackupPath + ".next";
            try
            {
                File.Delete(next);
                using (SqliteConnection source = Connect(readOnly: true))
                using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = next, Pooling = false }.ToString()))
                {
                    copy.Open();
                    source.BackupDatabase(copy);
                    if (StoreFile.Check(copy) is { } fault)
                    {
                        Log?.BackupFailed(fault);
                        return false;
                    }
                }

                StoreFile.KeepPrivate(next);
                StoreFile.Flush(next);
                File.Move(next, BackupPath, overwrite: true);
                return true;
            }
            catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
            {
                Log?.BackupFailed(failure.Message);
                TryDelete(next);
                return false;
            }
        }
    }

    /// <summary>Renews the copy every few minutes; a store that has none yet makes one at once.</summary>
    private void StartBackups(TimeProvider time) =>
        backupTimer = time.CreateTimer(_ => Backup(), null, File.Exists(BackupPath) ? BackupInterval : TimeSpan.Zero, BackupInterval);

    private void StopBackups()
    {
        backupTimer?.Dispose();

        // A copy under way finishes before the last one is taken.
        lock (backupGate)
        {
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }
}
