using System.Net;
using System.Net.Http.Json;
using Rosin.Server.Store;
using Rosin.Testing;

namespace Rosin.Server.Tests.Store;

/// <summary>The server on a small disk of its own: its log stays small, and a disk that fills refuses each change in words.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FullDiskTests
{
    private const int DiskKilobytes = 3 * 1024;

    [Fact]
    public async Task On_a_small_disk_the_log_stays_small_a_full_disk_refuses_in_words_and_the_server_recovers_with_nothing_acknowledged_lost()
    {
        string folder = Directory.CreateTempSubdirectory("rosin-small-disk-").FullName;
        try
        {
            using (FileFaults? disk = FileFaults.Small(folder, DiskKilobytes, out string reason))
            {
                Assert.True(disk != null, "no small file system could be made: " + reason);
                await RunAsync(folder);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task RunAsync(string folder)
    {
        // One member signs in again and again to fill the log: faster than a game's budget of requests lets him.
        static ServerOptions Open(ServerOptions options) => options with { SignUpBurst = 100_000, Doors = options.Doors with { RequestBurst = 100_000 } };
        var acknowledged = new List<string>();
        long gems;
        TestServer server = await TestServer.StartAsync(folder: folder, configure: Open);
        try
        {
            using HttpClient http = server.Https();
            string journal = server.Server.Context.Store.JournalPath;

            // Some 1,500 commits write about 6 MB to the log of a 3 MB disk: only checkpoints that make it short again keep it there.
            long longest = 0;
            for (int each = 0; each < 1500; each++)
            {
                Assert.Equal(HttpStatusCode.OK, (await SignInAsync(http, "small-disk-steady")).Status);
                longest = Math.Max(longest, File.Exists(journal) ? new FileInfo(journal).Length : 0);
            }

            Assert.InRange(longest, 1, AccountStore.JournalLimit * 5 / 4);

            (RawClient player, ConnectAck first) = await server.SignInAsync("small-disk-player");
            await using (player)
            {
                (string other, string otherToken) = await server.GuestLoginAsync("small-disk-other");
                gems = Goods(first.goods_info, eGoodsType.GEM);
                FileFaults.Fill(folder);

                // New members make the database grow, until its log can take no more.
                HttpStatusCode status = HttpStatusCode.OK;
                for (int each = 0; each < 5000 && status == HttpStatusCode.OK; each++)
                {
                    string id = $"small-disk-new-{each:D5}";
                    (status, string body) = await SignInAsync(http, id);
                    if (status == HttpStatusCode.OK)
                    {
                        acknowledged.Add(id);
                    }
                    else
                    {
                        Assert.Equal((HttpStatusCode.ServiceUnavailable, true), (status, body.Contains(Http.HttpEndpoints.StoreFullError, StringComparison.Ordinal)));
                    }
                }

                Assert.Equal(HttpStatusCode.ServiceUnavailable, status);

                // Each door refuses for the full disk, in the words of the game's text tables.
                PacketError refused = await RefusedPurchaseAsync(player, () => gems -= 10);
                Assert.Equal((PacketErrorType.Normal, nameof(Refusal.StoreFull)), (refused.error_type, refused.reason));
                await using (RawClient second = await RawClient.ConnectAsync(server.Addresses.Lobby))
                {
                    PacketError signIn = await second.RefusedAsync(TestServer.Connect(other, otherToken));
                    Assert.Equal(nameof(Refusal.StoreFull), signIn.reason);
                }

                Assert.DoesNotContain(server.Log.Lines, line => line.Contains("failed:", StringComparison.Ordinal) && line.Contains("Lobby", StringComparison.Ordinal));
            }

            // Space comes back: the same server takes changes again.
            File.Delete(Path.Combine(folder, "filler"));
            Assert.Equal(HttpStatusCode.OK, (await SignInAsync(http, "small-disk-after")).Status);
            acknowledged.Add("small-disk-after");
            (RawClient again, ConnectAck back) = await server.SignInAsync("small-disk-player");
            await using (again)
            {
                Assert.Equal(gems, Goods(back.goods_info, eGoodsType.GEM));
                await again.InvokeAsync<PurchaseShopItemAck>(new PurchaseShopItem { item_id = "Shop_Gold_1" });
                gems -= 10;
            }
        }
        finally
        {
            await server.StopAsync();
        }

        // Nothing that was acknowledged is lost, across a restart too.
        await using (TestServer restarted = await TestServer.StartAsync(folder: folder, configure: Open))
        {
            Assert.All(acknowledged, id => Assert.True(restarted.Server.Context.Store.IsGuestMember(id), id));
            (RawClient player, ConnectAck ack) = await restarted.SignInAsync("small-disk-player");
            await using (player)
            {
                Assert.Equal(gems, Goods(ack.goods_info, eGoodsType.GEM));
            }
        }
    }

    /// <summary>Buys until the store refuses; a purchase that still went through is counted by <paramref name="bought"/>.</summary>
    private static async Task<PacketError> RefusedPurchaseAsync(RawClient player, Action bought)
    {
        for (int each = 0; each < 5; each++)
        {
            try
            {
                await player.InvokeAsync<PurchaseShopItemAck>(new PurchaseShopItem { item_id = "Shop_Gold_1" });
                bought();
                if (each == 0)
                {
                    // The pack's thousand gold is the first tier of gold earned.
                    Assert.True(await player.RewardNoticeAsync());
                }
            }
            catch (RawClient.RefusedException refused)
            {
                return refused.Error;
            }
        }

        throw new Xunit.Sdk.XunitException("A full disk took five purchases.");
    }

    private static async Task<(HttpStatusCode Status, string Body)> SignInAsync(HttpClient http, string gamePlayId)
    {
        using HttpResponseMessage answer = await http.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = gamePlayId });
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    private static long Goods(List<pd_Goods> goods, eGoodsType type) => goods.Find(each => each.goods_idn == type)?.goods_value ?? 0;
}
