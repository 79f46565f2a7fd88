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
}
