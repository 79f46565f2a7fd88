using System.Diagnostics;
using System.Net;

namespace Rosin.Server.Tests;

/// <summary>The server as its own process, as "./dev server" runs it.</summary>
public sealed class ServerProcessTests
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

    /// <summary>A child "./dev server" with its own home, read for the addresses it prints.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly Process process;

        private ServerProcess(Process process, Uri https, IPEndPoint lobby)
        {
            this.process = process;
            Https = https;
            Lobby = lobby;
        }

        public Uri Https { get; }

        public IPEndPoint Lobby { get; }

        public static async Task<ServerProcess> StartAsync(string home)
        {
            string tool = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Rosin.Dev", "release", "Rosin.Dev.dll"));
            var start = new ProcessStartInfo("dotnet", [tool, "server"]) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["ROSIN_HOME"] = home;
            Process process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            string https = (await process.StandardOutput.ReadLineAsync(patience.Token))!;
            string lobby = (await process.StandardOutput.ReadLineAsync(patience.Token))!;
            return new ServerProcess(process, new Uri(https), IPEndPoint.Parse(lobby["tcp://".Length..]));
        }

        public async Task<(RawClient Client, ConnectAck Ack)> SignInAsync(string gamePlayId)
        {
            using var http = new HttpClient(new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, _, _, _) => true }) { BaseAddress = Https };
            using HttpResponseMessage answer = await System.Net.Http.Json.HttpClientJsonExtensions.PostAsJsonAsync(http, "/platform/guest-login",
                new Dictionary<string, string> { ["game_play_id"] = gamePlayId });
            using var body = System.Text.Json.JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            RawClient client = await RawClient.ConnectAsync(Lobby);
            ConnectAck ack = await client.InvokeAsync<ConnectAck>(TestServer.Connect(
                body.RootElement.GetProperty("member_id").GetString()!, body.RootElement.GetProperty("access_token").GetString()!));
            return (client, ack);
        }

        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                Kill();
            }

            process.Dispose();
        }
    }
}
