/*
 * Checks that a server whose database file is damaged or missing restores it from the backup
 * beside it, and that it refuses to start when the backup is bad too. The tests let a first run
 * create both files, spoil the database through Harm while no server runs, then start again and
 * compare member ids, logs and the files left in the folder.
 */
namespace Rosin.Server.Tests;

public sealed class DatabaseFileTests : IDisposable
{
    private const string FileName = "rosin-server.db";

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no two cases share a folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("rosin-database-").FullName;

    private string Database => Path.Combine(folder, FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("cut", true)]
    [InlineData("random", true)]
    [InlineData("folder", true)]
    [InlineData("empty", true)]
    [InlineData("removed", false)]
    public async Task A_damaged_or_missing_database_is_put_back_from_its_copy_and_the_account_stays(string harm, bool isKeptAside)
    {
        (string member, _, _) = await CertificateFileTests.StartAndSignIn(folder);
        Assert.True(File.Exists(Database + ".backup"));

        Harm(harm);
        (string again, _, LogLines log) = await CertificateFileTests.StartAndSignIn(folder);

        Assert.Equal(member, again);
        Assert.True(log.Any("it was restored from its last copy"), string.Join('\n', log.Lines));
        // A removed database leaves nothing to set aside, hence no entry for that case; the other
        // four leave one.
        Assert.Equal(isKeptAside ? 1 : 0, Directory.GetFileSystemEntries(folder, FileName + ".damaged-*").Length);

        (string third, _, log) = await CertificateFileTests.StartAndSignIn(folder);
        Assert.Equal(member, third);
        // Each run has its own log, so this shows that the restored file was good enough to open
        // without a second restore.
        Assert.False(log.Any("restored"));
    }

    [Fact]
    public async Task Without_a_good_copy_a_damaged_database_stops_the_start_and_is_left_as_it_is()
    {
        _ = await CertificateFileTests.StartAndSignIn(folder);
        File.WriteAllBytes(Database + ".backup", [1, 2, 3, 4]);
        Harm("cut");
        // Taken after the harm, so the comparison below shows that the failed start left even the
        // damaged bytes untouched.
        byte[] cut = File.ReadAllBytes(Database);

        var log = new LogLines();
        await Assert.ThrowsAsync<Rosin.Server.Store.StoreUnavailableException>(async () =>
            await RosinServer.StartAsync(new ServerOptions { DataFolder = folder, Log = log }));

        Assert.True(log.Any("no good copy of it is kept beside it"));
        Assert.Equal(cut, File.ReadAllBytes(Database));
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.damaged-*"));
    }

    private void Harm(string harm)
    {
        byte[] good = File.ReadAllBytes(Database);
        // A leftover write-ahead log could hold changes that are not yet in the main file, so the
        // harm is only meaningful once it is gone.
        Assert.False(File.Exists(Database + "-wal"));
        File.Delete(Database);
        // "removed" matches no case on purpose of the delete above: the file simply stays absent.
        switch (harm)
        {
            case "cut":
                File.WriteAllBytes(Database, good[..(good.Length / 2)]);
                break;
            case "random":
                File.WriteAllBytes(Database, [.. Enumerable.Range(0, good.Length).Select(i => (byte)(i * 37))]);
                break;
            case "empty":
                File.WriteAllBytes(Database, []);
                break;
            case "folder":
                Directory.CreateDirectory(Database);
                break;
        }
    }
}
