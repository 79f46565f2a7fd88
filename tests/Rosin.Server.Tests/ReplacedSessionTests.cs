using Rosin.Server.Store;

namespace Rosin.Server.Tests;

/// <summary>A purchase under way on a session that a new sign-in of the same account replaces, through real sockets.</summary>
public sealed class ReplacedSessionTests
{
    private const string Pack = "Shop_Gold_1";

    [Theory]
    [InlineData("purchase first")]
    [InlineData("sign-in first")]
    public async Task A_change_on_a_replaced_session_is_answered_and_shown_to_the_new_session_or_not_made(string order)
    {
        await using TestServer server = await TestServer.StartAsync();
        AccountStore store = server.Server.Context.Store;
        (RawClient current, ConnectAck first) = await server.SignInAsync("replaced-device-1");
        long account = first.account_idx;
        (string member, string token) = await server.GuestLoginAsync("replaced-device-1");
        int answered = 0;
        try
        {
            for (int round = 0; round < 5; round++)
            {
                RawClient newer = await RawClient.ConnectAsync(server.Addresses.Lobby);
                const long purchase = 9_000;
                const long signIn = 9_001;

                // The writer stands still while both ask, so that the two reach it in the order of the case.
                using HeldWriter writer = HeldWriter.Hold(store);
                if (order == "purchase first")
                {
                    await current.SendAsync(new PurchaseShopItem { item_id = Pack }, purchase);
                    await QueuedAsync(store, 1);
                    await newer.SendAsync(TestServer.Connect(member, token), signIn);
                }
                else
                {
                    await newer.SendAsync(TestServer.Connect(member, token), signIn);
                    await QueuedAsync(store, 1);
                    await current.SendAsync(new PurchaseShopItem { item_id = Pack }, purchase);
                }

                await QueuedAsync(store, 2);
                await writer.ReleaseAsync();

                // The older session hears exactly what became of its purchase, before it is told that it has been replaced.
                TcpPacket? answer = await current.ReceiveAsync();
                Assert.Equal(purchase, answer?.C2S_ID);
                if (answer!.Packet is PurchaseShopItemAck)
                {
                    answered++;
                }
                else
                {
                    Assert.Equal(PacketErrorType.SessionExpired, Assert.IsType<PacketError>(answer.Packet).error_type);
                }

                TcpPacket? signedIn = await newer.ReceiveAsync();
                Assert.Equal(signIn, signedIn?.C2S_ID);
                ConnectAck ack = Assert.IsType<ConnectAck>(signedIn!.Packet);

                // What the new session is shown is what the store holds: every pack charged, and none more.
                AccountState stored = store.Read(transaction => AccountStore.Load(transaction, account))!;
                Assert.Equal(
                    (stored.GoodsOf(eGoodsType.GEM), stored.GoodsOf(eGoodsType.GOLD)),
                    (Goods(ack, eGoodsType.GEM), Goods(ack, eGoodsType.GOLD)));
                Assert.Equal(Goods(first, eGoodsType.GEM) - (10 * answered), stored.GoodsOf(eGoodsType.GEM));
                await current.DisposeAsync();
                current = newer;
            }
        }
        finally
        {
            await current.DisposeAsync();
        }

        Assert.Equal(order == "purchase first" ? 5 : 0, answered);
    }

    private static async Task QueuedAsync(AccountStore store, int count)
    {
        using var patience = new CancellationTokenSource(RawClient.Patience);
        while (store.QueuedWrites < count)
        {
            await Task.Delay(5, patience.Token);
        }
    }

    private static long Goods(ConnectAck ack, eGoodsType type) => ack.goods_info.Find(each => each.goods_idn == type)?.goods_value ?? 0;
}
