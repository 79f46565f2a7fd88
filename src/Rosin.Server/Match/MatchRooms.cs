using Microsoft.Extensions.Logging;

namespace Rosin.Server.Match;

/// <summary>A match that the lobby has sent players to. An away side with a negative account is the computer.</summary>
public sealed record MatchRoom(long GroupIdx, long HomeAccount, long AwayAccount, DateTime OpenedAt)
{
    public bool IsAgainstComputer => AwayAccount < 0 || HomeAccount < 0;

    public bool Seats(long accountIdx) => accountIdx == HomeAccount || accountIdx == AwayAccount;

    public long OpponentOf(long accountIdx) => accountIdx == HomeAccount ? AwayAccount : HomeAccount;
}

/// <summary>
/// The rooms that matchmaking has opened, by group index, kept in the database so that they outlive a restart of the server.
/// The match door looks a room up when a player joins it, and closes it once the match is settled or abandoned.
/// </summary>
public sealed class MatchRooms(AccountStore store, ILogger log)
{
    private readonly Dictionary<long, MatchRoom> rooms = [];

    /// <summary>The rooms whose state is being written, each with whether it was asked for again meanwhile.</summary>
    private readonly Dictionary<long, Keeping> keeping = [];

    /// <summary>Opens a room. Group numbers are never used twice, across restarts too, so that a match is settled only once.</summary>
    public async Task<MatchRoom> OpenAsync(long homeAccount, long awayAccount, DateTime now)
    {
        MatchRoom room = await store.WriteAsync(transaction =>
        {
            var opened = new MatchRoom(AccountStore.Next(transaction, "group", 1), homeAccount, awayAccount, now);
            MatchLedger.Open(transaction, opened);
            return opened;
        });
        lock (rooms)
        {
            rooms[room.GroupIdx] = room;
        }

        return room;
    }

    /// <summary>Gives a room that nobody has played in yet to other players, in the database and here.</summary>
    public async Task ReseatAsync(long groupIdx, long homeAccount, long awayAccount)
    {
        await store.WriteAsync(transaction =>
        {
            MatchLedger.Reseat(transaction, groupIdx, homeAccount, awayAccount);
            return 0;
        });
        lock (rooms)
        {
            if (rooms.TryGetValue(groupIdx, out MatchRoom? room))
            {
                rooms[groupIdx] = room with { HomeAccount = homeAccount, AwayAccount = awayAccount };
            }
        }
    }

    /// <summary>The room, also one opened before the server last started; null once it is closed.</summary>
    public MatchRoom? Find(long groupIdx)
    {
        lock (rooms)
        {
            if (rooms.TryGetValue(groupIdx, out MatchRoom? known))
            {
                return known;
            }
        }

        MatchRoom? stored = store.Read(transaction => MatchLedger.Room(transaction, groupIdx));
        if (stored != null)
        {
            lock (rooms)
            {
                rooms.TryAdd(groupIdx, stored);
            }
        }

        return stored;
    }

    /// <summary>
    /// Whether the room is held in memory: opened, or found, and not closed since. Asks nothing of the database, so that it may be
    /// asked under a lock.
    /// </summary>
    public bool IsHeld(long groupIdx)
    {
        lock (rooms)
        {
            return rooms.ContainsKey(groupIdx);
        }
    }

    /// <summary>The rooms held in memory that were opened before <paramref name="time"/>.</summary>
    public List<MatchRoom> OpenedBefore(DateTime time)
    {
        lock (rooms)
        {
            return [.. rooms.Values.Where(room => room.OpenedAt < time)];
        }
    }

    /// <summary>What the room kept of its match before the server last went down; none for a room not played yet.</summary>
    public RoomState? StateOf(long groupIdx) => store.Read(transaction => MatchLedger.State(transaction, groupIdx));

    /// <summary>The rooms still open in the database, from earlier runs too.</summary>
    public List<long> Open() => store.Read(MatchLedger.OpenRooms);

    /// <summary>
    /// Keeps the match's state with its room, unless a newer copy is there, or the state is the one last kept. A room writes one
    /// copy at a time: a keep asked for while one is on its way to the disk is taken up by one more write once it is there, of the
    /// state as it then stands, so that however fast messages come a room costs at most one write in flight and one waiting, and
    /// the connection that asked need not wait for the disk before it reads on. The task completes with true once a copy taken after
    /// the call is on disk, and with false when its write failed, which is logged: a failure only costs the latest steps, and the next
    /// keep writes them all, but one who tells the players that something is on disk must not tell them.
    /// </summary>
    public Task<bool> KeepAsync(LiveMatch match)
    {
        Keeping job;
        lock (keeping)
        {
            if (keeping.TryGetValue(match.GroupIdx, out Keeping? underWay))
            {
                underWay.Again = true;
                return underWay.Done.Task;
            }

            keeping[match.GroupIdx] = job = new Keeping();
        }

        _ = KeepWhileAskedAsync(match, job);
        return job.Done.Task;
    }

    /// <summary>Waits until every keep asked for so far is written, for a server that stops.</summary>
    public async Task DrainAsync()
    {
        while (true)
        {
            Task[] underWay;
            lock (keeping)
            {
                underWay = [.. keeping.Values.Select(job => job.Done.Task)];
            }

            if (underWay.Length == 0)
            {
                return;
            }

            await Task.WhenAll(underWay);
        }
    }

    private async Task KeepWhileAskedAsync(LiveMatch match, Keeping job)
    {
        bool written;
        while (true)
        {
            try
            {
                await WriteChangedAsync(match);
                written = true;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                written = false;
                match.Unkept();
                log.LogError("Match {Group}: its state could not be kept: {Reason}", match.GroupIdx, exception.Message);
            }

            lock (keeping)
            {
                if (!job.Again)
                {
                    keeping.Remove(match.GroupIdx);
                    break;
                }

                job.Again = false;
            }
        }

        // The last write holds what every keep asked for so far; those before it are of no account once it is on disk.
        job.Done.SetResult(written);
    }

    private async Task WriteChangedAsync(LiveMatch match)
    {
        if (match.ChangedSnapshot() is not (long version, string json))
        {
            return;
        }

        await store.WriteAsync(transaction =>
        {
            MatchLedger.Keep(transaction, match.GroupIdx, version, json);
            return 0;
        });
    }

    public async Task CloseAsync(long groupIdx)
    {
        await store.WriteAsync(transaction =>
        {
            MatchLedger.Close(transaction, groupIdx);
            return 0;
        });
        lock (rooms)
        {
            rooms.Remove(groupIdx);
        }
    }

    private sealed class Keeping
    {
        public bool Again { get; set; }

        public TaskCompletionSource<bool> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
