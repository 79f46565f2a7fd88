namespace Rosin.Server.Match;

/// <summary>A match that the lobby has sent players to. An away side with a negative account is the computer.</summary>
public sealed record MatchRoom(long GroupIdx, long HomeAccount, long AwayAccount, DateTime OpenedAt)
{
    public bool IsAgainstComputer => AwayAccount < 0 || HomeAccount < 0;

    public bool Seats(long accountIdx) => accountIdx == HomeAccount || accountIdx == AwayAccount;

    public long OpponentOf(long accountIdx) => accountIdx == HomeAccount ? AwayAccount : HomeAccount;
}

/// <summary>
/// The rooms that matchmaking has opened, by group index. The match door looks a room up when a player joins it, and closes it
/// once the match is settled or abandoned.
/// </summary>
public sealed class MatchRooms(AccountStore store)
{
    private readonly Dictionary<long, MatchRoom> rooms = [];

    /// <summary>Opens a room. Group numbers are never used twice, across restarts too, so that a match is settled only once.</summary>
    public async Task<MatchRoom> OpenAsync(long homeAccount, long awayAccount, DateTime now)
    {
        long group = await store.WriteAsync(transaction => AccountStore.Next(transaction, "group", 1));
        var room = new MatchRoom(group, homeAccount, awayAccount, now);
        lock (rooms)
        {
            rooms[room.GroupIdx] = room;
        }

        return room;
    }

    public MatchRoom? Find(long groupIdx)
    {
        lock (rooms)
        {
            return rooms.GetValueOrDefault(groupIdx);
        }
    }

    public void Close(long groupIdx)
    {
        lock (rooms)
        {
            rooms.Remove(groupIdx);
        }
    }
}
