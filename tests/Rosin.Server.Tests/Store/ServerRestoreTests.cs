/*
 * Starts a server on a folder, stops it, cuts its database file short and starts a second server
 * there, which must restore its data from a copy.
 */
using Rosin.Server.Store;

namespace Rosin.Server.Tests.Store;

public sealed class ServerRestoreTests
{
    [Fact]
    public async Task A_server_whose_database_was_cut_while_it_was_stopped_comes_back_with_its_members_and_says_so()
    {
        string folder = Directory.CreateTempSubdirectory("rosin-server-").FullName;
        TestServer first = await TestServer.StartAsync(folder: folder);
        Assert.Equal(StoreOpeningKind.Created, first.Server.StoreOpened.Kind);
        Assert.Equal("G100001", (await first.GuestLoginAsync("device-one")).Member);

        // Stopped cleanly, and its folder kept.
        await first.Server.DisposeAsync();

        string database = Path.Combine(folder, "rosin-server.db");
        byte[] whole = File.ReadAllBytes(database);
        // Keeps the first third, so the file still begins like a database but has lost the rest of
        // its pages.
        File.WriteAllBytes(database, whole[..(whole.Length / 3)]);

        await using TestServer second = await TestServer.StartAsync(folder: folder);
        // The kind matters, because a newly created database would also call the first device
        // G100001.
        Assert.Equal(StoreOpeningKind.Restored, second.Server.StoreOpened.Kind);
        Assert.True(second.Log.Any("restored from its last copy"));
        Assert.Equal("G100001", (await second.GuestLoginAsync("device-one")).Member);
        Assert.Equal("G100002", (await second.GuestLoginAsync("device-two")).Member);
    }
}
