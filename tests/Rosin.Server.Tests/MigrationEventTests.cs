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
            MigrationEventAck again = await client.InvokeAsync<MigrationEventAck>(new MigrationEvent());
            MigrationEventAck others = await other.InvokeAsync<MigrationEventAck>(new MigrationEvent());

            Assert.False(first.invalid_user);
            Assert.Matches(KeyPattern(), first.migration_key);
            Assert.Equal(first.migration_key, again.migration_key);
            Assert.NotEqual(first.migration_key, others.migration_key);
            Assert.Equal(first.migration_key, server.Server.Context.Store.Read(transaction => AccountStore.Load(transaction, ack.account_idx)!.Profile.MigrationKey));

            // The event hands out no goods, so the balances the client shows stay the server's.
            Assert.Empty(first.reward_goods);
            Assert.Empty(first.reward_player);
            Assert.Empty(first.reward_box);
        }
    }

    [GeneratedRegex("^[A-HJ-NP-Z2-9]{4}(-[A-HJ-NP-Z2-9]{4}){3}$")]
    private static partial Regex KeyPattern();
}
