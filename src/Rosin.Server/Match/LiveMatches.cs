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

    /// <summary>
    /// A room that nobody has joined this long after it opened is let go: the game joins at once when it is sent to a room, and a
    /// player who has not joined by then counts as away from a match that has begun.
    /// </summary>
    public static readonly TimeSpan UnjoinedLimit = LiveMatch.ReadyLimit;

    private readonly Dictionary<long, LiveMatch> matches = [];

    /// <summary>The room against the computer that each player was last sent to, or is being opened for him.</summary>
    private readonly Dictionary<long, Task<MatchRoom>> computerRooms = [];
    private readonly ILogger log = server.Logs.CreateLogger("Rosin.Server.Match");
    private int ticking;

    /// <summary>Takes up the rooms that were open when the server last stopped.</summary>
    public void Resume()
    {
        StartTicking();
        foreach (long group in server.Rooms.Open())
        {
            if (Find(group) is { } live)
            {
                log.LogInformation("Match {Group} taken up again after a restart", live.GroupIdx);
                if (server.Rooms.Find(group) is { IsAgainstComputer: true } room)
                {
                    lock (computerRooms)
                    {
                        computerRooms[room.HomeAccount] = Task.FromResult(room);
                    }
                }
            }
        }
    }

    /// <summary>
    /// A room against the computer for the player. A player holds one at a time: while the one he was last sent to is open and he
    /// has not ended its match, asking again sends him back to it, as his next sign-in would, so that a game that failed to join
    /// it, or lost it, joins it again. A second request while the first is being opened is given the same room.
    /// </summary>
    public Task<MatchRoom> AgainstComputerAsync(long account, long computer)
    {
        lock (computerRooms)
        {
            if (computerRooms.TryGetValue(account, out Task<MatchRoom>? last) && (!last.IsCompleted || (last.IsCompletedSuccessfully && IsOpenFor(last.Result, account))))
            {
                return last;
            }

            Task<MatchRoom> opening = server.Rooms.OpenAsync(account, computer, server.UtcNow);
            computerRooms[account] = opening;
            return opening;
        }
    }

    /// <summary>The room is held and its player has not ended its match; asks nothing of the database.</summary>
    private bool IsOpenFor(MatchRoom room, long account)
    {
        if (!server.Rooms.IsHeld(room.GroupIdx))
        {
            return false;
        }

        lock (matches)
        {
            return !matches.TryGetValue(room.GroupIdx, out LiveMatch? live) || !live.HasEnded(account);
        }
    }

    private void StartTicking()
    {
        if (Interlocked.Exchange(ref ticking, 1) == 0)
        {
            _ = TickAsync();
        }
    }

    /// <summary>The match of a room that matchmaking opened; null for a room it does not know.</summary>
    public LiveMatch? Find(long groupIdx)
    {
        StartTicking();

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

    /// <summary>Tells the players that the end of this barrier's play stands once the room has it on disk.</summary>
    public void KeepThenTellEnd(LiveMatch match, long barrier) => _ = KeepThenTellEndAsync(match, barrier);

    /// <summary>
    /// Keeps and tells the end of a play that has come to stand without a call of its own, as when the player whose call it waited
    /// for has gone: the one who called it waits for that word before he goes on.
    /// </summary>
    public void TellEndIfItStands(LiveMatch match)
    {
        if (match.EndStandsUntold() is long barrier)
        {
            KeepThenTellEnd(match, barrier);
        }
    }

    private async Task KeepThenTellEndAsync(LiveMatch match, long barrier)
    {
        // Counted before the keep is asked for, so that the copy it writes holds every call counted.
        Dictionary<long, int> calls = match.CallsOf(barrier);
        if (await server.Rooms.KeepAsync(match))
        {
            match.EndKept(barrier, calls);
        }
        else
        {
            // The games wait on until it is on disk: the next tick writes it again.
            match.EndUnkept(barrier);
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
                    TellEndIfItStands(live);
                    if (live.IsAbandoned())
                    {
                        lettingGo.Add(LetGoAsync(live));
                    }
                }

                lettingGo.AddRange(Unjoined().Select(LetGoAsync));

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

    /// <summary>
    /// The rooms that nobody has joined within <see cref="UnjoinedLimit"/>: they hold no match yet, and are taken up as one to be
    /// let go the way every match is, so that a join at that moment finds the same match and no room is let go twice.
    /// </summary>
    private List<LiveMatch> Unjoined()
    {
        List<LiveMatch> unjoined = [];
        foreach (MatchRoom room in server.Rooms.OpenedBefore(server.UtcNow - UnjoinedLimit))
        {
            lock (matches)
            {
                if (matches.ContainsKey(room.GroupIdx))
                {
                    continue;
                }
            }

            if (Find(room.GroupIdx) is { } live && live.GiveUpUnjoined())
            {
                log.LogInformation("Match {Group}: nobody joined it within {Seconds:0} s of its opening", room.GroupIdx, UnjoinedLimit.TotalSeconds);
                unjoined.Add(live);
            }
        }

        return unjoined;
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
            // A match that cannot go on is settled as far as it was played: a forfeit for whoever had not ended it. One whose player
            // came back since the tick found it empty goes on.
            if (live.Abandon() is not { } ends)
            {
                return;
            }

            foreach (MatchEnd end in ends)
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

        lock (computerRooms)
        {
            if (computerRooms.TryGetValue(live.HomeAccount, out Task<MatchRoom>? last) && last.IsCompletedSuccessfully && last.Result.GroupIdx == live.GroupIdx)
            {
                computerRooms.Remove(live.HomeAccount);
            }
        }

        log.LogInformation("Match {Group} is over and let go", live.GroupIdx);
    }
}
