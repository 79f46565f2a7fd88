using System.Diagnostics;
using System.Net;

namespace Rosin.Server.Tests;

/// <summary>The server as its own process, as "./dev server" runs it.</summary>
public sealed class ServerProcessTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public async Task Killing_the_server_right_after_an_answer_loses_nothing()
    {
        string home = Directory.CreateTempSubdirectory("rosin-home-").FullName;
        try
        {
            long gold;
            using (ServerProcess first = await ServerProcess.StartAsync(home))
            {
                (RawClient client, ConnectAck ack) = await first.SignInAsync("killed-device-01");
                await using (client)
                {
                    await client.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 99 });
                    PurchaseShopItemAck bought = await client.InvokeAsync<PurchaseShopItemAck>(new PurchaseShopItem { item_id = "Shop_Gold_1" });
                    gold = bought.result.result_goods.Single(goods => goods.goods_idn == eGoodsType.GOLD).goods_value;
                    Assert.True(gold > ack.goods_info.Single(goods => goods.goods_idn == eGoodsType.GOLD).goods_value);
                    first.Kill();
                }
            }

            using ServerProcess second = await ServerProcess.StartAsync(home);
            (RawClient again, ConnectAck back) = await second.SignInAsync("killed-device-01");
            await using (again)
            {
                Assert.Equal(99, back.user_info.TutorialProgress);
                Assert.Equal(gold, back.goods_info.Single(goods => goods.goods_idn == eGoodsType.GOLD).goods_value);
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// A job that a script starts in the background begins with the interrupt ignored, and so does this server. From one address
    /// it makes ten new members at once, as the README says, and either signal stops it within a few seconds, its copy written.
    /// </summary>
    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task A_server_in_the_background_makes_ten_new_members_at_once_and_stops_on_a_signal_with_its_copy_written(string signal)
    {
        string home = Directory.CreateTempSubdirectory("rosin-home-").FullName;
        try
        {
            using ServerProcess server = await ServerProcess.StartAsync(home, ["--quiet"], before: "trap '' INT");
            string pin = server.PublicKey;
            using var http = new HttpClient(new HttpClientHandler
            {
                ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                    certificate is not null && certificate.GetPublicKeyString().Equals(pin, StringComparison.OrdinalIgnoreCase),
            })
            { BaseAddress = server.Https };
            List<HttpStatusCode> statuses = [];
            for (int member = 0; member < 30; member++)
            {
                using HttpResponseMessage answer = await System.Net.Http.Json.HttpClientJsonExtensions.PostAsJsonAsync(http, "/platform/guest-login",
                    new Dictionary<string, string> { ["game_play_id"] = $"burst-device-{member:00}" });
                statuses.Add(answer.StatusCode);
            }

            // The allowance fills again at thirty an hour, one every two minutes, which a slow machine may reach meanwhile.
            Assert.InRange(statuses.Count(status => status == HttpStatusCode.OK), 10, 11);
            Assert.Equal(30, statuses.Count(status => status is HttpStatusCode.OK or HttpStatusCode.TooManyRequests));

            var stopping = Stopwatch.StartNew();
            using (Process kill = Process.Start("kill", [$"-{signal}", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            Assert.True(server.WaitForExit(TimeSpan.FromSeconds(10)), $"SIG{signal} did not stop the server within 10 s");
            Assert.Equal(0, server.ExitCode);
            output.WriteLine($"SIG{signal} stopped the server in {stopping.Elapsed.TotalSeconds:0.00} s");

            // The members made since the start are in the copy, which only a clean stop writes so soon.
            string copy = Path.Combine(home, "server", "rosin-server.db.backup");
            using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={copy};Mode=ReadOnly;Pooling=False"))
            {
                database.Open();
                using Microsoft.Data.Sqlite.SqliteCommand count = database.CreateCommand();
                count.CommandText = "SELECT COUNT(*) FROM members";
                Assert.Equal((long)statuses.Count(status => status == HttpStatusCode.OK), (long)count.ExecuteScalar()!);
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
