/*
 * Spoils the store's database on disk and checks that reopening either restores it from the
 * ".backup" copy, with the damaged one kept aside, or throws StoreUnavailableException and leaves
 * the bytes as they were. The tests share an order: fill a store and dispose it, so that its copy
 * is written, damage the file while no store is open, then open again. Other tests cover a copy
 * taken while the store runs, files and folders that permissions close off, and the modes of the
 * files themselves.
 */
using Rosin.Server.Store;

namespace Rosin.Server.Tests.Store;

public sealed class DamagedFileTests
{
    /// <summary>
    /// Each name here must have a case in Damage, whose switch has no default: an unknown name
    /// would leave the database whole and the test would then fail on the opening kind.
    /// </summary>
    public static TheoryData<string> Damages => ["cut", "random bytes", "empty", "a folder", "removed"];

    /// <summary>Damages the database file as a disk, a crash or a careless hand would.</summary>
    private static void Damage(StoreFixture fixture, string damage)
    {
        string file = fixture.Database;
        switch (damage)
        {
            case "cut":
                // The first half keeps the SQLite header, so the file still begins like a database
                // while its later pages are gone.
                byte[] whole = File.ReadAllBytes(file);
                File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
                break;
            case "random bytes":
                // The bytes are the same on every run: 0, 138, 25 and so on, each below 251. The
                // first is 0, so the file does not begin with SQLite's header text.
                File.WriteAllBytes(file, [.. Enumerable.Range(0, 16384).Select(at => (byte)(at * 7919 % 251))]);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "a folder":
                // The file has to go first, since a folder cannot be created under a name that a
                // file holds. The note marks the folder, so that a test can find it again after it
                // was moved.
                File.Delete(file);
                Directory.CreateDirectory(file);
                File.WriteAllText(Path.Combine(file, "note.txt"), "mine");
                break;
            case "removed":
                File.Delete(file);
                break;
        }
    }

    /// <summary>A store with a few accounts, written at the end with a checkpoint, so that the whole database is in the one file.</summary>
    private static async Task<long> FillAsync(StoreFixture fixture)
    {
        using AccountStore store = fixture.Open();
        // Only the last of the forty accounts, that of G100040, is returned, so a test that finds
        // it again knows the copy reaches to the end of the filling.
        long account = 0;
        for (int member = 0; member < 40; member++)
        {
            account = await StoreFixture.AddAccountAsync(store, $"G{100_001 + member}");
        }

        return account;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_or_missing_database_is_kept_aside_and_restored_from_its_copy_and_says_so(string damage)
    {
        using var fixture = new StoreFixture();
        long account = await FillAsync(fixture);
        // Without this check, a copy that was never written would show up only later, as a failed
        // restoration.
        Assert.True(File.Exists(fixture.Database + ".backup"));
        Damage(fixture, damage);

        using (AccountStore store = fixture.Open())
        {
            Assert.Equal(StoreOpeningKind.Restored, store.Opened.Kind);
            Assert.Equal("Server_Store_Restored", store.Opened.TextKey);
            Assert.Equal(1500, StoreFixture.Load(store, account).GoodsOf(eGoodsType.GOLD));
            Assert.Contains(fixture.Log.Lines, line => line.Contains("restored from its last copy", StringComparison.Ordinal));
            if (damage == "removed")
            {
                // With no file in the database's place there was nothing to set aside, though the
                // opening still counts as a restoration.
                Assert.Null(store.Opened.KeptAside);
            }
            else
            {
                // What is kept may be a folder, for which File.Exists is false, so both kinds are
                // asked for.
                Assert.True(File.Exists(store.Opened.KeptAside) || Directory.Exists(store.Opened.KeptAside), store.Opened.KeptAside);
            }
        }

        if (damage == "a folder")
        {
            // The folder was moved with its contents: exactly one folder beside the database holds
            // the note.
            Assert.Single(Directory.GetDirectories(fixture.Folder), folder => File.Exists(Path.Combine(folder, "note.txt")));
        }
    }

    [Fact]
    public async Task Each_damaged_file_keeps_a_name_of_its_own_and_without_a_good_copy_the_store_leaves_it_as_it_is()
    {
        using var fixture = new StoreFixture();
        await FillAsync(fixture);
        var kept = new HashSet<string>();
        // The first round's restoration gives the second a sound database to damage. The bytes
        // written are identical both times, so only the name can tell the kept files apart, and
        // Add returns false if one is used twice.
        for (int time = 0; time < 2; time++)
        {
            Damage(fixture, "random bytes");
            using AccountStore store = fixture.Open();
            Assert.Equal(StoreOpeningKind.Restored, store.Opened.Kind);
            Assert.True(kept.Add(store.Opened.KeptAside!));
        }

        // A new database in its place would give its players new accounts, and the old could not be reached again.
        File.Delete(fixture.Database + ".backup");
        Damage(fixture, "random bytes");
        byte[] damaged = File.ReadAllBytes(fixture.Database);
        Assert.Throws<StoreUnavailableException>(() => fixture.Open());
        Assert.Equal(damaged, File.ReadAllBytes(fixture.Database));
        // Both come from the two rounds above; the refused opening set nothing aside.
        Assert.Equal(2, Directory.GetFiles(fixture.Folder, "*.damaged-*").Length);
    }

    [Fact]
    public async Task A_copy_taken_while_running_holds_what_was_committed_and_a_damaged_copy_is_never_restored()
    {
        using var fixture = new StoreFixture();
        using (AccountStore store = fixture.Open())
        {
            long account = await StoreFixture.AddAccountAsync(store);
            Assert.True(store.Backup());
            string look = Path.Combine(fixture.Folder, "look.db");
            // The copy is opened under another name and has no ".backup" beside it, so Sound means
            // that it was readable by itself.
            File.Copy(store.BackupPath, look);
            using var copy = new AccountStore(look);
            Assert.Equal(StoreOpeningKind.Sound, copy.Opened.Kind);
            Assert.Equal(2, StoreFixture.Load(copy, account).Players.Count);
        }

        // This comes after the store is disposed, because closing writes the copy anew. With the
        // database cut as well, neither file is left to open.
        File.WriteAllBytes(fixture.Database + ".backup", [.. Enumerable.Range(0, 8192).Select(at => (byte)at)]);
        Damage(fixture, "cut");
        Assert.Throws<StoreUnavailableException>(() => fixture.Open());
    }

    [Fact]
    public async Task An_unreadable_database_or_a_folder_that_cannot_be_written_is_refused_plainly_and_nothing_is_changed()
    {
        using var fixture = new StoreFixture();
        string notAFolder = Path.Combine(fixture.Folder, "server");
        File.WriteAllText(notAFolder, "a file where the folder should be");
        Assert.Throws<StoreUnavailableException>(() => new AccountStore(Path.Combine(notAFolder, "rosin-server.db")));
        Assert.Equal("a file where the folder should be", File.ReadAllText(notAFolder));

        // Permissions do not hold the superuser back.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            return;
        }

        await FillAsync(fixture);
        byte[] before = File.ReadAllBytes(fixture.Database);

        // A good copy exists here, yet a file that merely cannot be read is refused, not replaced
        // from it.
        File.SetUnixFileMode(fixture.Database, UnixFileMode.None);
        var unreadable = Assert.Throws<StoreUnavailableException>(fixture.Open);
        Assert.Contains(fixture.Database, unreadable.Message, StringComparison.Ordinal);
        // Damage has to write to this file next, which mode None would forbid.
        File.SetUnixFileMode(fixture.Database, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Damage(fixture, "random bytes");
        byte[] damaged = File.ReadAllBytes(fixture.Database);
        // Without write permission on the folder its files can be read, but none can be renamed or
        // created there, so the damaged one cannot be set aside.
        File.SetUnixFileMode(fixture.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Assert.Throws<StoreUnavailableException>(fixture.Open);
        File.SetUnixFileMode(fixture.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal(damaged, File.ReadAllBytes(fixture.Database));
        // Shows that the damage did change the file, without which the comparison above would
        // prove little.
        Assert.NotEqual(before, damaged);
    }

    [Fact]
    public async Task The_database_and_its_copy_are_the_owners_alone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var fixture = new StoreFixture();
        await FillAsync(fixture);
        using AccountStore store = fixture.Open();
        // The filter skips a file that is not there, as the write-ahead log may not be.
        foreach (string file in new[] { store.Path, store.Path + "-wal", store.BackupPath }.Where(File.Exists))
        {
            // Masking out the owner's read and write must leave nothing: 0600 passes, while 0644
            // leaves 0044 and fails.
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(file) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }
    }
}
