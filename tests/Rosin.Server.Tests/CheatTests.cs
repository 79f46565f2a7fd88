/*
 * Checks that cheat requests work only for an account with the developer option, by signing one
 * device in twice on the same server. The first session reads the starting gold and tries the
 * three cheat requests; the second reads the gold again, so the result is judged by what the
 * server kept and not by the cheat's own answer.
 */
namespace Rosin.Server.Tests;

public sealed class CheatTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Cheats_serve_only_accounts_that_the_server_gave_the_developer_options(bool devOption)
    {
        await using TestServer server = await TestServer.StartAsync(devOption);
        (RawClient client, ConnectAck ack) = await server.SignInAsync("cheat-device-001");
        long gold = ack.goods_info.Single(goods => goods.goods_idn == eGoodsType.GOLD).goods_value;
        await using (client)
        {
            Assert.Contains(ack.GameConfigData, entry => entry.name == "DevOption" && entry.value == (devOption ? "True" : "False"));
            // Built before the branch so that both cases send the same command, and only the
            // option can explain a different outcome.
            var cheat = new Cheat { executes = ["Goods", "AddGold", "1000"] };
            if (!devOption)
            {
                await client.RefusedAsync(new RequestCheatInfo());
                await client.RefusedAsync(new RequestCheatParamInfo { executes = ["Goods", "AddGold"] });
                await client.RefusedAsync(cheat);
            }
            else
            {
                RequestCheatInfoAck info = await client.InvokeAsync<RequestCheatInfoAck>(new RequestCheatInfo());
                Assert.Contains(info.cheats, category => category.name == "Goods");
                RequestCheatParamInfoAck choices = await client.InvokeAsync<RequestCheatParamInfoAck>(new RequestCheatParamInfo { executes = ["Goods", "AddGold"] });
                Assert.Contains(choices.param_list, param => param.name == "1000");
                Assert.True((await client.InvokeAsync<CheatAck>(cheat)).success);
            }
        }

        (RawClient again, ConnectAck after) = await server.SignInAsync("cheat-device-001");
        await using (again)
        {
            // From 500 gold, for example, the second sign-in must show 1500 with the option and
            // still 500 without it, so a refused cheat that paid out anyway would fail here.
            Assert.Equal(gold + (devOption ? 1000 : 0), after.goods_info.Single(goods => goods.goods_idn == eGoodsType.GOLD).goods_value);
        }
    }
}
