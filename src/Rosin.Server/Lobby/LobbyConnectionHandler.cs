/*
 * Carries each message of a lobby connection from frame to answer. The connection's State decides
 * the path: until a handshake has put a LobbySession there, every message goes to HandshakeAsync,
 * and afterwards requests pass the account's budget and go through ServeAsync to ServeOnceAsync.
 * There the handler first runs on a read of the account, and the writer then either saves that
 * result or runs the handler again inside its own transaction. The answer leaves only after the
 * write has returned, followed by the reward notice and the handler's deferred actions.
 */
using Microsoft.Extensions.Logging;
using Network;
using Rosin.Server.Store;
using Rosin.Server.Transport;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>
/// The lobby door. A connection opens with a handshake, <c>Connect</c> or <c>Reconnect</c>, whose token is checked; after it,
/// each request is served in one transaction and answered exactly once, with its id, before the next is read.
/// </summary>
public sealed partial class LobbyConnectionHandler(ServerContext server) : FrameConnectionHandler(server, "Lobby")
{
    protected override async ValueTask OnMessageAsync(FrameConnection connection, Frame frame)
    {
        if (frame.Kind != TcpType.Session)
        {
            throw new FrameRefusedException("a group frame on the lobby");
        }

        TcpPacket packet = frame.Packet!;
        object message = packet.Packet!;
        // Open sets State once the handshake's write has succeeded, so a refused or failed
        // handshake leaves no session here.
        if (connection.State is not LobbySession session)
        {
            await HandshakeAsync(connection, packet, message);
            return;
        }

        switch (message)
        {
            case Game.C2S_Delay:
                // A pause of the app; the session simply waits.
                return;
            case Game.Connect or Game.Reconnect:
                throw new FrameRefusedException("a second handshake");
            case ITcpInvoke:
                // The time is taken before any wait for the budget, and both runs of the handler
                // get this same value, so a delay or a rerun does not shift what the request is
                // judged by.
                DateTime asked = Server.UtcNow;
                if (await SpendAsync(connection, session.AccountIdx, message.GetType().Name))
                {
                    await ServeAsync(session, packet, message, asked);
                }

                return;
            default:
                throw new FrameRefusedException($"{message.GetType().FullName}, which the lobby does not take");
        }
    }

    protected override int FrameLimit => Server.Options.Doors.LobbyFrameLength;

    protected override int FrameBurst => Server.Options.Doors.LobbyFrameBurst;

    protected override double FramesPerSecond => Server.Options.Doors.LobbyFramesPerSecond;

    protected override ValueTask OnClosedAsync(FrameConnection connection)
    {
        // A connection that closes before its handshake succeeded has no session, and so nothing
        // to give up.
        if (connection.State is LobbySession session)
        {
            Server.Sessions.Release(session);
            Server.Matchmaking.Leave(session);
        }

        return ValueTask.CompletedTask;
    }

    private async ValueTask ServeAsync(LobbySession session, TcpPacket packet, object message, DateTime asked)
    {
        // A request type without a handler still gets an answer and keeps its connection, unlike a
        // message that is no request, which is refused by an exception.
        if (!LobbyHandlers.TryGet(message.GetType(), out LobbyHandlers.Handler? handler))
        {
            session.Connection.Log.LogWarning("Lobby account {Account}: {Request} is not served", session.AccountIdx, message.GetType().FullName);
            Answer(session.Connection, packet.C2S_ID, Error(message, PacketErrorType.Normal, Refusal.NotServed, "not served"));
            return;
        }

        // A newer sign-in hangs its replacement of this session on the task; with asynchronous
        // continuations that work does not run inside the SetResult call below.
        var serving = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // This must be set before serving starts, because Open reads it to hold back the
        // replacement notice until the request has been answered.
        session.Serving = serving.Task;
        try
        {
            await ServeOnceAsync(session, handler, packet, message, asked);
        }
        finally
        {
            // Completed in a finally, so that a newer sign-in's wait ends even when an exception
            // leaves ServeOnceAsync.
            serving.SetResult();
        }
    }

    /// <summary>
    /// One request may run its handler twice, so a handler should change only the account it is
    /// given and leave other effects to AfterAnswer; a type that cannot keep to this belongs in
    /// WriterOnly.
    /// </summary>
    private async ValueTask ServeOnceAsync(LobbySession session, LobbyHandlers.Handler handler, TcpPacket packet, object message, DateTime asked)
    {
        try
        {
            WorkedOut? ahead = WorkOutAhead(session, handler, message, asked);
            (TcpAck ack, List<Action> after, long place, bool rewardDue) = await Server.Store.WriteAsync(transaction =>
            {
                // A newer sign-in of the account has read it already: a change made now would reach neither session.
                if (!Server.Sessions.IsCurrent(session))
                {
                    // Thrown inside the write, this reaches the refusal catch below, which sends
                    // the error and ends the connection because ends is true.
                    throw new RequestRefusedException(Refusal.TokenRefused, "the session was replaced by a newer sign-in", PacketErrorType.SessionExpired, ends: true);
                }

                // If another write changed the account after the mark was taken, this is false and
                // the handler runs again on a fresh load, so the other change is not overwritten.
                if (TrySave(transaction, ahead))
                {
                    // The place is taken inside the write on both paths, so that it follows the
                    // order of the writes and not that of the answers.
                    return (ahead!.Ack, ahead.AfterAnswer, RewardNotice.Place(), ahead.RewardDue);
                }

                AccountState account = AccountStore.Load(transaction, session.AccountIdx)
                                       ?? throw new RequestRefusedException(Refusal.AccountGone, "the account is gone", PacketErrorType.SessionExpired, ends: true);
                var request = new LobbyRequest(Server, transaction, account, session, asked);
                TcpAck ack = handler(request, message);
                AccountStore.Save(transaction, account);
                return (ack, request.AfterAnswer, RewardNotice.Place(), LobbyAchievements.HasReward(Server, account));
            });
            Answer(session.Connection, packet.C2S_ID, ack);
            session.Reward.Found(place, rewardDue);
            // These run while Serving is still incomplete, so a matchmaking join made here comes
            // before the Leave of a newer sign-in.
            after.ForEach(action => action());
        }
        catch (RequestRefusedException refused)
        {
            session.Connection.Log.LogWarning("Lobby account {Account}: {Request} refused: {Reason}", session.AccountIdx, message.GetType().Name,
                LogText.Clean(refused.Message));
            PacketError error = Error(message, refused.Type, refused.Reason, refused.Message);
            // Only a refusal that ends the session closes the connection; after others the client
            // may go on sending.
            if (refused.Ends)
            {
                session.Connection.End(Envelope(packet.C2S_ID, error), Server.Options.EndGrace);
            }
            else
            {
                Answer(session.Connection, packet.C2S_ID, error);
            }
        }
        catch (StoreFullException)
        {
            // Nothing of it was kept; the same request goes through once the disk has room again.
            session.Connection.Log.LogWarning("Lobby account {Account}: {Request} refused: the disk is full", session.AccountIdx, message.GetType().Name);
            Answer(session.Connection, packet.C2S_ID, Error(message, PacketErrorType.Normal, Refusal.StoreFull, "the disk is full"));
        }
        catch (Exception exception) when (exception is not (OperationCanceledException or OutOfMemoryException))
        {
            // Still exactly one answer: the client must never wait for ever on a fault of ours.
            session.Connection.Log.LogError("Lobby account {Account}: {Request} failed: {Reason}", session.AccountIdx, message.GetType().Name, LogText.Clean(exception.Message));
            // The client learns only that the server failed; the exception's own message goes to
            // the log.
            Answer(session.Connection, packet.C2S_ID, Error(message, PacketErrorType.Normal, Refusal.ServerFault, "server error"));
        }
    }

    private static void Answer(FrameConnection connection, long id, object answer) => connection.Send(Envelope(id, answer));

    /// <summary>
    /// The request's own id goes back with the answer, which is how the two are matched.
    /// </summary>
    private static TcpPacket Envelope(long id, object answer) => new() { C2S_ID = id, Packet = answer };

    /// <summary>
    /// The reason travels as the enum member's name, so Refusal.NotServed is sent as "NotServed"
    /// and renaming a member changes what clients receive.
    /// </summary>
    private static PacketError Error(object request, PacketErrorType type, Refusal reason, string message) =>
        new() { error_type = type, message = message, packet_name = request.GetType().FullName, reason = reason.ToString() };
}
