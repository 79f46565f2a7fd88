/*
 * Runs MigrationEvent claims against a TestServer started for each test and checks the key they
 * return, the gift they pay and that the gift is paid once. Expected amounts come from the
 * server's own MigrationGift table, and results are read from the acks, the store or the balances
 * that a later sign-in reports. InvokeAsync takes the next frame as its answer, so the achievement
 * notice after a paying claim must be read before that connection asks again. The side-by-side
 * test reads frames through ClaimsAsync instead, where pushes and a closed connection are
 * tolerated.
 */
using System.Text.RegularExpressions;
using Rosin.Server.Store;

namespace Rosin.Server.Tests;

public sealed partial class MigrationEventTests
{
    [Fact]
    public async Task A_new_account_may_take_part_and_keeps_one_key_of_its_own_for_every_later_claim()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("migration-device-1");
        (RawClient other, _) = await server.SignInAsync("migration-device-2");
        await using (other)
        await using (client)
        {
            MigrationEventAck first = await client.InvokeAsync<MigrationEventAck>(new MigrationEvent());

            // The gift's gems are the first tier of gems earned.
            Assert.True(await client.RewardNoticeAsync());
            MigrationEventAck again = await client.InvokeAsync<MigrationEventAck>(new MigrationEvent());
            // This claim leaves its own notice unread, which is harmless because nothing more is
            // asked on that connection.
            MigrationEventAck others = await other.InvokeAsync<MigrationEventAck>(new MigrationEvent());

            Assert.False(first.invalid_user);
            Assert.Matches(KeyPattern(), first.migration_key);
            Assert.Equal(first.migration_key, again.migration_key);
            Assert.NotEqual(first.migration_key, others.migration_key);
            // Reading the store directly shows that the key is saved with the account, not only
            // repeated to the same session.
            Assert.Equal(first.migration_key, server.Server.Context.Store.Read(transaction => AccountStore.Load(transaction, ack.account_idx)!.Profile.MigrationKey));

            Assert.Empty(first.reward_player);
            Assert.Empty(first.reward_box);
        }
    }

    [Fact]
    public async Task The_first_claim_pays_the_welcome_gift_into_the_balances_and_a_later_claim_pays_nothing_more()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck before) = await server.SignInAsync("migration-gift-1");
        IReadOnlyList<(eGoodsType Goods, long Amount)> gift = server.Server.Context.Tables.MigrationGift;
        // Without these two checks, a table lacking gold or gems would make the expected gain
        // below zero, and the balance comparison would pass without proving a payment.
        Assert.Contains(gift, entry => entry.Goods == eGoodsType.GOLD);
        Assert.Contains(gift, entry => entry.Goods == eGoodsType.GEM);
        await using (client)
        {
            MigrationEventAck first = await client.InvokeAsync<MigrationEventAck>(new MigrationEvent());
            // Both sides are sorted by goods, so the order of the ack does not matter, but each
            // table entry must have its own entry of equal amount.
            Assert.Equal(gift.OrderBy(entry => entry.Goods), first.reward_goods.Select(paid => (paid.goods_idn, paid.goods_value)).OrderBy(entry => entry.Item1));
            Assert.True(await client.RewardNoticeAsync());

            MigrationEventAck again = await client.InvokeAsync<MigrationEventAck>(new MigrationEvent());
            Assert.Empty(again.reward_goods);
        }

        // What the claim paid is in the account, once, as the next login finds it.
        (RawClient later, ConnectAck after) = await server.SignInAsync("migration-gift-1");
        await using (later)
        {
            foreach (eGoodsType goods in (eGoodsType[])[eGoodsType.GOLD, eGoodsType.GEM])
            {
                // Entries of the same goods are added up: 100 and 50 gold in the table would
                // require a balance 150 higher.
                long paid = gift.Where(entry => entry.Goods == goods).Sum(entry => entry.Amount);
                Assert.Equal(Balance(before, goods) + paid, Balance(after, goods));
            }
        }
    }

    [Fact]
    public async Task Claims_sent_side_by_side_and_replayed_pay_the_gift_once()
    {
        await using TestServer server = await TestServer.StartAsync();
        long giftGold = server.Server.Context.Tables.MigrationGift.Where(entry => entry.Goods == eGoodsType.GOLD).Sum(entry => entry.Amount);
        // Each round uses a new device name, so its account has not claimed yet, and repeating
        // gives the two connections several chances to interleave differently.
        for (int round = 0; round < 6; round++)
        {
            string device = $"migration-race-{round}";
            (RawClient first, ConnectAck before) = await server.SignInAsync(device);
            (string member, string token) = await server.GuestLoginAsync(device);
            RawClient second = await RawClient.ConnectAsync(server.Addresses.Lobby);
            long reported;
            await using (first)
            await using (second)
            {
                // A second sign-in of the same account while the first connection is still open, then claims on both at
                // once, the new session's replayed, before any answer is read, so that the server meets them side by side.
                await second.InvokeAsync<ConnectAck>(TestServer.Connect(member, token));
                // Neither task is awaited before both are started; awaiting the first here would
                // put the claims one after the other.
                Task<long> onFirst = ClaimsAsync(first, [11]);
                Task<long> onSecond = ClaimsAsync(second, [21, 22, 23]);
                reported = (await Task.WhenAll(onFirst, onSecond)).Sum();
            }

            (RawClient later, ConnectAck after) = await server.SignInAsync(device);
            await using (later)
            {
                Assert.Equal(Balance(before, eGoodsType.GOLD) + giftGold, Balance(after, eGoodsType.GOLD));
                // The live session is answered every time: what it and the replaced one were told adds up to the gift, once.
                Assert.Equal(giftGold, reported);
            }
        }
    }

    /// <summary>Sends a claim under each id, then reads every answer until the last or until the connection ends: the gold they report paid.</summary>
    private static async Task<long> ClaimsAsync(RawClient client, long[] ids)
    {
        // All claims go out before the first read, so later ones can reach the server while an
        // earlier one is still being handled.
        foreach (long id in ids)
        {
            await client.SendAsync(new MigrationEvent(), id);
        }

        long paid = 0;
        // The bound keeps a stream of pushes from holding the loop forever; normally the last id
        // or a closed connection ends it sooner.
        for (int frame = 0; frame < 16; frame++)
        {
            // A replaced session may be closed before its answer comes; what it was told up to
            // then still counts, possibly zero.
            if (await client.ReceiveAsync() is not { } packet)
            {
                break;
            }

            if (packet.Packet is MigrationEventAck ack)
            {
                paid += ack.reward_goods.Where(goods => goods.goods_idn == eGoodsType.GOLD).Sum(goods => goods.goods_value);
            }

            // The id is checked whatever the packet is, so a refusal of the last claim ends the
            // loop too. Reading on would wait out the client's patience and throw. This relies on
            // answers coming in the order sent, since one arriving after the last id is not
            // counted.
            if (packet.C2S_ID == ids[^1])
            {
                break;
            }
        }

        return paid;
    }

    /// <summary>
    /// Single throws when the goods are missing or listed twice, so an absent balance fails the
    /// test rather than passing as zero.
    /// </summary>
    private static long Balance(ConnectAck ack, eGoodsType goods) => ack.goods_info.Single(held => held.goods_idn == goods).goods_value;

    /// <summary>
    /// Four groups of four joined by hyphens, without I, O, 0 and 1: ABCD-EFGH-JKLM-2345 matches,
    /// ABCD-EFGH-IJKL-2345 does not.
    /// </summary>
    [GeneratedRegex("^[A-HJ-NP-Z2-9]{4}(-[A-HJ-NP-Z2-9]{4}){3}$")]
    private static partial Regex KeyPattern();
}
