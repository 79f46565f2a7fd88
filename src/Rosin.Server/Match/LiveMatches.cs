using Microsoft.Extensions.Logging;
using Rosin.Server.Transport;

namespace Rosin.Server.Match;

/// <summary>
/// The matches being played, one for each open room. Once a second each counts its silent players as away, and a match that
/// everyone has left for good is let go, with its room: whoever had not ended it is settled as far as it was played. Rooms live in
/// the database, so a restarted server takes up every match that was open and goes on from what it kept.
/// </summary>
public sealed class LiveMatches(ServerContext server)
{
    private static readonly TimeSpan TickEvery = TimeSpan.FromSeconds(1);

    private readonly Dictionary<long, LiveMatch> matches = [];
    private readonly ILogger log = server.Logs.CreateLogger("Rosin.Server.Match");
    private int ticking;

    /// <summary>Takes up the rooms that were open when the server last stopped.</summary>
    public void Resume()
    {
        foreach (long group in server.Rooms.Open())
        {
            if (Find(group) is { } live)
            {
                log.LogInformation("Match {Group} taken up again after a restart", live.GroupIdx);
            }
        }
    }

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
        }

        // The room and what it kept are read outside the lock: every join and every tick of every match takes it, and a read
        // that the database keeps waiting held them all up behind one room's first player.
        if (server.Rooms.Find(groupIdx) is not { } room)
        {
            return null;
        }

        var made = new LiveMatch(room.GroupIdx, room.HomeAccount, room.AwayAccount, account => MatchTeams.TeamOf(server, account), server.Time,
            ThrottledLog.PerConnection(log, server.Time), server.Rooms.StateOf(room.GroupIdx), server.Options.PitchPace);
        lock (matches)
        {
            if (matches.TryGetValue(groupIdx, out LiveMatch? live))
            {
                // Another player of the room came first.
                return live;
            }

            if (!server.Rooms.IsHeld(groupIdx))
            {
                // Let go while it was being read: a closed room is not opened again.
                return null;
            }

            matches[groupIdx] = made;
            return made;
        }
    }

    private async Task TickAsync()
    {
        try
        {
            using var timer = new PeriodicTimer(TickEvery, server.Time);
            while (await timer.WaitForNextTickAsync(server.Stopping))
            {
                // The matches over at this tick are let go side by side, so that their writes share commits: one after another, a
                // busy server let go fewer a second than ended, and the finished ones piled up in memory.
                List<Task> lettingGo = [];
                foreach (LiveMatch live in Snapshot())
                {
                    live.Tick();
                    if (live.IsAbandoned())
                    {
                        lettingGo.Add(LetGoAsync(live));
                    }
                }

                await Task.WhenAll(lettingGo);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>The matches held in memory: those in play, and those over but not yet let go.</summary>
    public int Count
    {
        get
        {
            lock (matches)
            {
                return matches.Count;
            }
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
        try
        {
            // A match that cannot go on is settled as far as it was played: a forfeit for whoever had not ended it.
            foreach (MatchEnd end in live.Abandon())
            {
                await server.Settlement.SettleAsync(end, live.GroupIdx, Economy.MatchSettlement.Abandoned);
                log.LogInformation("Match {Group}: account {Account} never came back and is settled as a forfeit", live.GroupIdx, end.Account);
            }

            foreach (long account in new[] { live.HomeAccount, live.AwayAccount }.Where(account => account >= 0))
            {
                await server.Settlement.CloseAsync(account, live.GroupIdx);
            }

            await server.Rooms.CloseAsync(live.GroupIdx);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The room stays open, and the next tick tries again.
            log.LogError("Match {Group} could not be let go: {Reason}", live.GroupIdx, exception.Message);
            return;
        }

        lock (matches)
        {
            matches.Remove(live.GroupIdx);
        }

        log.LogInformation("Match {Group} is over and let go", live.GroupIdx);
    }
}
