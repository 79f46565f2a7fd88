using Rosin.Server.Tests;
using Rosin.Server.Store;

namespace Rosin.Server.Match.Tests;

/// <summary>The matches that the server holds in memory, which must not outnumber those in play for long.</summary>
public sealed class LiveMatchesTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task Matches_that_everyone_left_are_let_go_together_so_that_a_busy_server_does_not_pile_them_up()
    {
        const int Rooms = 40;
        await using TestServer server = await TestServer.StartAsync();
        ServerContext context = server.Server.Context;
        for (int number = 0; number < Rooms; number++)
        {
            MatchRoom room = await context.Rooms.OpenAsync(homeAccount: 5000 + number, awayAccount: -1, DateTime.UtcNow);
            Assert.NotNull(context.Matches.Find(room.GroupIdx));
        }

        Assert.Equal(Rooms, context.Matches.Count);
        long commitsBefore = context.Store.Commits;

        // Nobody came to any of them: each is let go, its room closed and its player's pending match voided.
        server.Clock.Advance(LiveMatch.EmptyLimit + TimeSpan.FromSeconds(5));
        for (DateTime until = DateTime.UtcNow + Patience; DateTime.UtcNow < until && context.Matches.Count > 0;)
        {
            await Task.Delay(50);
        }

        Assert.Equal(0, context.Matches.Count);
        Assert.Empty(context.Rooms.Open());

        // One at a time, the forty took two commits each; together their writes share a few.
        long commits = context.Store.Commits - commitsBefore;
        Assert.True(commits < Rooms / 2, $"letting {Rooms} matches go took {commits} commits");
    }

    [Fact]
    public async Task A_keep_whose_write_fails_says_so_and_the_next_one_writes_it()
    {
        await using TestServer server = await TestServer.StartAsync();
        ServerContext context = server.Server.Context;
        MatchRoom room = await context.Rooms.OpenAsync(homeAccount: 5000, awayAccount: -1, DateTime.UtcNow);
        LiveMatch match = context.Matches.Find(room.GroupIdx)!;
        Assert.True(await context.Rooms.KeepAsync(match));

        // The database turns every write of a room away, as a full disk does.
        await context.Store.WriteAsync(transaction =>
        {
            AccountStore.Execute(transaction, "CREATE TRIGGER refuse BEFORE UPDATE ON match_rooms BEGIN SELECT RAISE(ABORT, 'full'); END");
            return 0;
        });
        match.Unkept();
        Assert.False(await context.Rooms.KeepAsync(match));

        await context.Store.WriteAsync(transaction =>
        {
            AccountStore.Execute(transaction, "DROP TRIGGER refuse");
            return 0;
        });
        Assert.True(await context.Rooms.KeepAsync(match));
    }
}
