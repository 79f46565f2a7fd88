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
public sealed class MatchRooms(AccountStore store)
{
    private readonly Dictionary<long, MatchRoom> rooms = [];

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

    /// <summary>What the room kept of its match before the server last went down; none for a room not played yet.</summary>
    public RoomState? StateOf(long groupIdx) => store.Read(transaction => MatchLedger.State(transaction, groupIdx));

    /// <summary>The rooms still open in the database, from earlier runs too.</summary>
    public List<long> Open() => store.Read(MatchLedger.OpenRooms);

    /// <summary>Keeps the match's state with its room, unless a newer copy is there, or the state is the one last kept.</summary>
    public async Task KeepAsync(LiveMatch match)
    {
        if (match.ChangedSnapshot() is not (long version, string json))
        {
            return;
        }

        try
        {
            await store.WriteAsync(transaction =>
            {
                MatchLedger.Keep(transaction, match.GroupIdx, version, json);
                return 0;
            });
        }
        catch
        {
            match.Unkept();
            throw;
        }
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
}
