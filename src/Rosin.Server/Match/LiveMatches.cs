using Microsoft.Extensions.Logging;
using Rosin.Server.Transport;

namespace Rosin.Server.Match;

/// <summary>
/// The matches being played, one for each room that a player has joined. Once a second each counts its silent players as
/// away, and a match that everyone has left for good is let go, with its room.
/// </summary>
public sealed class LiveMatches(ServerContext server)
{
    private static readonly TimeSpan TickEvery = TimeSpan.FromSeconds(1);

    private readonly Dictionary<long, LiveMatch> matches = [];
    private readonly ILogger log = server.Logs.CreateLogger("Rosin.Server.Match");
    private int ticking;

    /// <summary>The match of a room that matchmaking opened; null for a room it does not know.</summary>
    public LiveMatch? Find(long groupIdx)
    {
        if (Interlocked.Exchange(ref ticking, 1) == 0)
        {
            _ = TickAsync();
        }

        lock (matches)
        {
            if (matches.TryGetValue(groupIdx, out LiveMatch? live))
            {
                return live;
            }

            if (server.Rooms.Find(groupIdx) is not { } room)
            {
                return null;
            }

            live = new LiveMatch(room.GroupIdx, room.HomeAccount, room.AwayAccount, account => MatchTeams.TeamOf(server, account), server.Time, ThrottledLog.PerConnection(log, server.Time));
            matches[room.GroupIdx] = live;
            return live;
        }
    }

    private async Task TickAsync()
    {
        try
        {
            using var timer = new PeriodicTimer(TickEvery, server.Time);
            while (await timer.WaitForNextTickAsync(server.Stopping))
            {
                foreach (LiveMatch live in Snapshot())
                {
                    live.Tick();
                    if (live.IsAbandoned())
                    {
                        await LetGoAsync(live);
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private List<LiveMatch> Snapshot()
    {
        lock (matches)
        {
            return [.. matches.Values];
        }
    }

    private async Task LetGoAsync(LiveMatch live)
    {
        lock (matches)
        {
            matches.Remove(live.GroupIdx);
        }

        server.Rooms.Close(live.GroupIdx);
        foreach (long account in new[] { live.HomeAccount, live.AwayAccount }.Where(account => account >= 0))
        {
            await server.Settlement.CloseAsync(account, live.GroupIdx);
        }

        log.LogInformation("Match {Group} is over and let go", live.GroupIdx);
    }
}
