using Microsoft.Data.Sqlite;

namespace Rosin.Server.Store;

/// <summary>
/// Readies the database file before the store opens it: a sound file is used as it is; a missing, empty or damaged one is
/// restored from the copy kept beside it. A damaged file is never overwritten: it is moved aside, with its journal, under a
/// name that no later damage reuses.
/// </summary>
internal static class StoreFile
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    public static StoreOpening Prepare(string path, string backup, TimeProvider time, StoreLog? log)
    {
        bool missing = !File.Exists(path) && !Directory.Exists(path);
        string? damage = missing ? null : Inspect(path);
        if (!missing && damage is null)
        {
            KeepPrivate(path);
            return new StoreOpening(StoreOpeningKind.Sound, null, null);
        }

        // A damaged database with no good copy is left as it is: a new one in its place would give its players new accounts,
        // and the old one could not be reached again.
        if (!missing && !(File.Exists(backup) && Inspect(backup) is null))
        {
            throw new StoreUnavailableException($"The database {path} is {damage}, and no good copy of it is kept beside it.");
        }

        string? aside = null;
        try
        {
            // A journal left without its database belongs to no database that will be opened here.
            aside = missing ? KeepAside(path, time, onlyCompanions: true) : KeepAside(path, time, onlyCompanions: false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException($"The database {path} is {damage ?? "missing"}, and it cannot be moved aside: {failure.Message}", failure);
        }

        StoreOpening opening;
        if (File.Exists(backup) && Restore(backup, path))
        {
            opening = new StoreOpening(StoreOpeningKind.Restored, damage ?? "missing", aside);
        }
        else if (missing)
        {
            opening = new StoreOpening(StoreOpeningKind.Created, null, aside);
        }
        else
        {
            opening = new StoreOpening(StoreOpeningKind.Replaced, damage, aside);
        }

        if (!File.Exists(path))
        {
            CreateEmpty(path);
        }

        log?.Opened(path, opening);
        return opening;
    }

    /// <summary>What is wrong with a database file, or null when it is sound.</summary>
    public static string? Inspect(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder, not a file";
        }

        if (new FileInfo(path).Length == 0)
        {
            return "empty";
        }

        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString());
            connection.Open();
            return Check(connection);
        }
        catch (SqliteException failure) when (IsDamage(failure))
        {
            return "damaged (" + failure.Message + ")";
        }
        catch (SqliteException failure)
        {
            throw Unavailable(path, failure);
        }
    }

    /// <summary>SQLite's quick check of every page and index: null when it finds nothing.</summary>
    public static string? Check(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1);";
        object? answer = command.ExecuteScalar();
        return answer is "ok" ? null : "damaged (" + answer + ")";
    }

    public static StoreUnavailableException Unavailable(string path, SqliteException failure) => new(failure.SqliteErrorCode switch
    {
        13 => $"The disk of the database {path} is full.",
        8 => $"The database {path} cannot be written.",
        _ => $"The database {path} cannot be opened: {failure.Message}",
    }, failure);

    /// <summary>Takes away the access of everyone but the owner, and gives the owner nothing that he did not have.</summary>
    public static void KeepPrivate(string file)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (string each in Companions.Select(suffix => file + suffix).Prepend(file).Where(File.Exists))
        {
            try
            {
                UnixFileMode mode = File.GetUnixFileMode(each);
                UnixFileMode owners = mode & (UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                if (mode != owners)
                {
                    File.SetUnixFileMode(each, owners);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A file of another user's keeps his modes; whether it can be used at all is for SQLite to say.
            }
        }
    }

    /// <summary>Puts what was written to a file on the disk before the file is renamed into place.</summary>
    public static void Flush(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        stream.Flush(flushToDisk: true);
    }

    private static bool IsDamage(SqliteException failure) => failure.SqliteErrorCode is 11 or 26; // SQLITE_CORRUPT, SQLITE_NOTADB

    /// <summary>Copies the copy into place through a file of its own, which is checked first; false when the copy is no good.</summary>
    private static bool Restore(string backup, string path)
    {
        string restoring = path + ".restoring";
        File.Copy(backup, restoring, overwrite: true);
        if (Inspect(restoring) is not null)
        {
            File.Delete(restoring);
            return false;
        }

        KeepPrivate(restoring);
        Flush(restoring);
        File.Move(restoring, path);
        return true;
    }

    /// <summary>Moves the file and its journal to names stamped with the time; null when there was nothing to move.</summary>
    private static string? KeepAside(string path, TimeProvider time, bool onlyCompanions)
    {
        string[] moving = [.. Companions.Select(suffix => path + suffix).Where(File.Exists)];
        if (!onlyCompanions)
        {
            moving = [path, .. moving];
        }

        if (moving.Length == 0)
        {
            return null;
        }

        string stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int number = 2; Taken(aside); number++)
        {
            aside = $"{path}.damaged-{stamp}-{number}";
        }

        foreach (string each in moving)
        {
            string target = aside + each[path.Length..];
            if (Directory.Exists(each))
            {
                Directory.Move(each, target);
            }
            else
            {
                File.Move(each, target);
            }
        }

        return aside;
    }

    private static bool Taken(string aside) =>
        Companions.Prepend("").Any(suffix => File.Exists(aside + suffix) || Directory.Exists(aside + suffix));

    private static void CreateEmpty(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using var created = new FileStream(path, options);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException($"The database {path} cannot be made: {failure.Message}", failure);
        }
    }
}

/// <summary>What the store found when it opened its database.</summary>
public enum StoreOpeningKind
{
    /// <summary>The database was there and sound.</summary>
    Sound,

    /// <summary>There was no database and no copy of one: the store starts empty.</summary>
    Created,

    /// <summary>The database was missing or damaged, and the last copy of it took its place.</summary>
    Restored,

    /// <summary>The database was damaged and no good copy was kept: the store starts empty, and the damaged file is kept aside.</summary>
    Replaced,
}

/// <summary>What the store found when it opened its database, what was wrong with it, and where the damaged file was kept.</summary>
public sealed record StoreOpening(StoreOpeningKind Kind, string? Damage, string? KeptAside)
{
    /// <summary>The key of the sentence that tells the player, or null when there is nothing to tell.</summary>
    public string? TextKey => Kind switch
    {
        StoreOpeningKind.Restored => "Server_Store_Restored",
        StoreOpeningKind.Replaced => "Server_Store_Replaced",
        _ => null,
    };
}

/// <summary>The database cannot be used at all (an unreadable file, a folder that cannot be written, a full disk); nothing was changed.</summary>
public sealed class StoreUnavailableException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The key of the sentence that tells the player; the message, for the log, names the file and the cause.</summary>
    public static string TextKey => "Server_Store_Unavailable";
}
