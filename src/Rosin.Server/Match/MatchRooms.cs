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
public sealed class MatchRooms
{
    private readonly Dictionary<long, MatchRoom> rooms = [];
    private long nextGroup;

    public MatchRoom Open(long homeAccount, long awayAccount, DateTime now)
    {
        lock (rooms)
        {
            var room = new MatchRoom(++nextGroup, homeAccount, awayAccount, now);
            rooms[room.GroupIdx] = room;
            return room;
        }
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
