using Rosin.Server.Store;
using Rosin.Server.Tests;

namespace Rosin.Server.Match.Tests;

/// <summary>The team that each side brings to a match, as the other side's loading screen reads it.</summary>
public sealed class MatchTeamsTests
{
    [Fact]
    public async Task A_players_batting_average_comes_from_his_career_and_one_who_has_not_been_at_bat_has_none()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient lobby, ConnectAck ack) = await server.SignInAsync("teams-device-0001");
        await lobby.DisposeAsync();
        long account = ack.account_idx;
        ServerContext context = server.Server.Context;
        long[] nine = [.. MatchTeams.TeamOf(context, account).players.Select(player => player.Data.player_seq).Take(3)];
        await context.Store.WriteAsync(transaction =>
        {
            AccountState state = AccountStore.Load(transaction, account)!;
            // Two hits, a double among them, in four at-bats: his walk is no at-bat.
            state.Profile.Records[nine[0]] = new pd_PlayerRecordData { PlateAppearances = 5, BasesOnBalls = 1, Hits = 1, DoubleHits = 1 };
            // Only walks and a sacrifice: at the plate, but never at bat.
            state.Profile.Records[nine[1]] = new pd_PlayerRecordData { PlateAppearances = 3, BasesOnBalls = 2, SacrificeBunt = 1 };
            state.Profile.Records[nine[2]] = new pd_PlayerRecordData { PlateAppearances = 3, StrikeOut = 3 };
            AccountStore.Save(transaction, state);
            return 0;
        });

        Dictionary<long, float> averages = MatchTeams.TeamOf(context, account).players_batting_average;

        Assert.Equal(new Dictionary<long, float> { [nine[0]] = 0.5f, [nine[2]] = 0 }, averages);
        Assert.Empty(MatchTeams.TeamOf(context, -1).players_batting_average);
    }
}
