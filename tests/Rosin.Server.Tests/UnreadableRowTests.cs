/*
 * Signs a device in, damages that account's rows directly in the store, and signs the same device
 * in again. The second sign-in must give the same account with unchanged counts of players and
 * goods, while the log names the account and the field for each of the three damaged rows.
 */
using Rosin.Server.Store;

namespace Rosin.Server.Tests;

public sealed class UnreadableRowTests
{
    [Fact]
    public async Task Rows_that_cannot_be_read_are_reported_with_account_and_field_and_the_rest_of_the_account_signs_in()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient first, ConnectAck before) = await server.SignInAsync("unreadable-row-device");
        await first.DisposeAsync();

        await server.Server.Context.Store.WriteAsync(transaction =>
        {
            (string, object?) account = ("$account", before.account_idx);
            AccountStore.Execute(transaction, "INSERT INTO goods (account_idx, goods_type, value) VALUES ($account, 'NoSuchGoods', 5)", account);
            AccountStore.Execute(transaction, "UPDATE accounts SET profile = '{\"cut' WHERE account_idx = $account", account);
            // Only the line-up with the lowest lineup_idn is spoiled, so any others of the account
            // stay readable.
            AccountStore.Execute(transaction, "UPDATE lineups SET slots = 'x' WHERE account_idx = $account AND lineup_idn = (SELECT MIN(lineup_idn) FROM lineups WHERE account_idx = $account)", account);
            return 0;
        });

        (RawClient again, ConnectAck after) = await server.SignInAsync("unreadable-row-device");
        await again.DisposeAsync();

        Assert.Equal(before.account_idx, after.account_idx);
        Assert.Equal(before.players.Count, after.players.Count);
        // The inserted NoSuchGoods row must be dropped from the reply, otherwise this count would
        // be one higher than before.
        Assert.Equal(before.goods_info.Count, after.goods_info.Count);
        foreach (string field in new[] { "its goods NoSuchGoods", "its profile", "its line-up" })
        {
            Assert.True(server.Log.Any($"Account {before.account_idx}: {field}"), field + "\n" + string.Join('\n', server.Log.Lines));
        }
    }
}
