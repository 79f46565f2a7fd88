using Rosin.Server.Tests;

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
}
