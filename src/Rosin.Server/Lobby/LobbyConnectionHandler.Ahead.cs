using Network;
using Rosin.Server.Store;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

// A request worked out ahead of the writer: on a read of its account, off the writer's thread, so that the writer is left only
// the rows to write. Many requests are worked out side by side this way, while the writer's thread, which every change goes
// through, spends a fraction of a millisecond on each.
public sealed partial class LobbyConnectionHandler
{
    /// <summary>Requests whose handlers do more than change their account, and so must not be worked out twice.</summary>
    private static readonly HashSet<Type> WriterOnly = [typeof(Game.MatchCancel)];

    /// <summary>The request served on a read of its account, and what it changed of it; none where the writer must serve it.</summary>
    private WorkedOut? WorkOutAhead(LobbySession session, LobbyHandlers.Handler handler, object message, DateTime asked)
    {
        if (WriterOnly.Contains(message.GetType()))
        {
            return null;
        }

        // The mark is taken before the read, so that a change committed in between only ever sends the request to the writer.
        long mark = Server.Store.ChangesOf(session.AccountIdx);
        try
        {
            if (Server.Store.Read(transaction => AccountStore.Load(transaction, session.AccountIdx)) is not { } account)
            {
                return null;
            }

            var request = new LobbyRequest(Server, null, account, session, asked);
            TcpAck ack = handler(request, message);
            return new WorkedOut(account, mark, StoredRows.Of(account), ack, request.AfterAnswer, LobbyAchievements.HasReward(Server, account));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A refusal, a request that needs the write transaction, or a fault: the writer serves it as it always has, and
            // answers for it.
            return null;
        }
    }

    /// <summary>Writes a request worked out ahead, if its account is still as it was read; false when the writer must serve it.</summary>
    private bool TrySave(Microsoft.Data.Sqlite.SqliteTransaction transaction, WorkedOut? ahead)
    {
        if (ahead is null || !Server.Store.IsUnchangedSince(ahead.Account.AccountIdx, ahead.Mark))
        {
            return false;
        }

        AccountStore.Save(transaction, ahead.Account, ahead.Rows);
        return true;
    }

    private sealed record WorkedOut(AccountState Account, long Mark, StoredRows Rows, TcpAck Ack, List<Action> AfterAnswer, bool RewardDue);
}
