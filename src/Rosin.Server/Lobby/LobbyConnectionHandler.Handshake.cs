using Microsoft.Extensions.Logging;
using Network;
using Rosin.Server.Transport;
using Common = Tcp.Session.Common;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>The lobby's two handshakes: a sign-in with the platform's token, and a return with the session's own.</summary>
public sealed partial class LobbyConnectionHandler
{
    private async ValueTask HandshakeAsync(FrameConnection connection, TcpPacket packet, object message)
    {
        if (message is not (Game.Connect or Game.Reconnect))
        {
            throw new FrameRefusedException($"{message.GetType().FullName} before the handshake");
        }

        if (Server.Settings.IsMaintenance)
        {
            RefuseHandshake(connection, packet.C2S_ID, message, PacketErrorType.Maintenance, Refusal.Maintenance, "a handshake during maintenance");
            return;
        }

        try
        {
            await (message is Game.Connect connect
                ? ConnectAsync(connection, packet.C2S_ID, connect)
                : ReconnectAsync(connection, packet.C2S_ID, (Game.Reconnect)message));
        }
        catch (Store.StoreFullException)
        {
            RefuseHandshake(connection, packet.C2S_ID, message, PacketErrorType.Normal, Refusal.StoreFull, "the disk is full");
        }
        catch (Exception exception) when (exception is not (OperationCanceledException or OutOfMemoryException))
        {
            connection.Log.LogError("Lobby handshake of connection {Id} failed: {Reason}", connection.Id, LogText.Clean(exception.Message));
            connection.End(Envelope(packet.C2S_ID, Error(message, PacketErrorType.Normal, Refusal.ServerFault, "server error")), Server.Options.EndGrace);
        }
    }

    private async ValueTask ConnectAsync(FrameConnection connection, long id, Game.Connect connect)
    {
        if (connect.platform != LoginPlatform.Torvik || string.IsNullOrEmpty(connect.platform_id) || connect.platform_id.Length > 64
            || string.IsNullOrEmpty(connect.torvik_access_token))
        {
            RefuseHandshake(connection, id, connect, PacketErrorType.Normal, Refusal.SignInIncomplete, $"a sign-in by {connect.platform} without a member or token");
            return;
        }

        // The token is checked on a reader first, so that a sign-in that cannot hold never takes the writer's time from the others'
        // changes; the write checks it again. A known member's sign-in writes his account, as a request does, and draws on the
        // account's budget, so that signing in again and again on new connections costs the others no more than one account's
        // requests.
        (bool holds, long? known) = Server.Store.Read(transaction => AccountStore.IsMemberToken(transaction, connect.platform_id, connect.torvik_access_token)
            ? (true, AccountStore.AccountOfMember(transaction, connect.platform_id))
            : (false, (long?)null));
        if (!holds)
        {
            RefuseHandshake(connection, id, connect, PacketErrorType.Normal, Refusal.TokenRefused, "a platform token that is not the member's");
            return;
        }

        if (known is long account && !await SpendAsync(connection, account, nameof(Game.Connect)))
        {
            return;
        }

        using IDisposable? turn = known is not long signingIn ? null : await TakeTurnAsync(connection, signingIn, nameof(Game.Connect));
        if (known is not null && turn is null)
        {
            return;
        }

        bool signup = false;
        var claim = new Claim(Server.Sessions, connection);
        Game.ConnectAck? ack = await claim.WriteAsync(Server, transaction =>
        {
            if (!AccountStore.IsMemberToken(transaction, connect.platform_id, connect.torvik_access_token))
            {
                return null;
            }

            AccountState account = AccountStore.AccountOfMember(transaction, connect.platform_id) is long known
                ? AccountStore.Load(transaction, known)!
                : NewAccount.Create(transaction, Server, connect.platform_id, out signup);
            long token = AccountStore.IssueAccessToken(transaction, account.AccountIdx);
            AccountView.Renew(Server, account);
            Game.ConnectAck ack = AccountView.ConnectAck(Server, account, token, signup);
            AccountStore.Save(transaction, account);
            claim.Take(account.AccountIdx);
            return ack;
        });

        if (ack is null)
        {
            RefuseHandshake(connection, id, connect, PacketErrorType.Normal, Refusal.TokenRefused, "a platform token that is not the member's");
            return;
        }

        Open(claim, id, ack, ack.is_achievement_notify);
        connection.Log.LogInformation("Lobby account {Account} signed in{New} from {Remote}", ack.account_idx, signup ? " (new)" : "", connection.Remote);
    }

    private async ValueTask ReconnectAsync(FrameConnection connection, long id, Game.Reconnect reconnect)
    {
        if (!Server.Store.IsAccessToken(reconnect.account_idx, reconnect.access_token))
        {
            RefuseHandshake(connection, id, reconnect, PacketErrorType.SessionExpired, Refusal.TokenRefused, $"a session token that is not account {reconnect.account_idx}'s");
            return;
        }

        if (!await SpendAsync(connection, reconnect.account_idx, nameof(Game.Reconnect)))
        {
            return;
        }

        using IDisposable? turn = await TakeTurnAsync(connection, reconnect.account_idx, nameof(Game.Reconnect), comingBack: true);
        if (turn is null)
        {
            return;
        }

        var claim = new Claim(Server.Sessions, connection);
        Game.ReconnectAck ack = (await claim.WriteAsync(Server, transaction =>
        {
            AccountState account = AccountStore.Load(transaction, reconnect.account_idx)!;
            AccountView.Renew(Server, account);
            Game.ReconnectAck answer = AccountView.ReconnectAck(Server, account);
            AccountStore.Save(transaction, account);
            claim.Take(reconnect.account_idx);
            return answer;
        }))!;
        Open(claim, id, ack, ack.is_achievement_notify);
        connection.Log.LogInformation("Lobby account {Account} came back from {Remote}", reconnect.account_idx, connection.Remote);
    }

    /// <summary>
    /// Makes the connection its account's session. An older one is told that it has been replaced once the request that it is
    /// serving, if any, has been answered. Only after the answer, which shows whether a reward waits, is the game told of a
    /// change to it.
    /// </summary>
    private void Open(Claim claim, long id, TcpAck ack, bool rewardShown)
    {
        LobbySession session = claim.Session!;
        FrameConnection connection = session.Connection;
        connection.State = session;
        if (claim.Older is { } older)
        {
            // What the older session's last request does after its answer, such as joining matchmaking, is done by then too.
            older.Serving.ContinueWith(
                _ =>
                {
                    Server.Matchmaking.Leave(older);
                    older.Connection.End(new TcpPacket { Packet = new Common.Disconnect { type = pe_DisconnectType.Duplicated } }, Server.Options.EndGrace);
                },
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            connection.Log.LogInformation("Lobby account {Account}: the older session {Id} was replaced", session.AccountIdx, older.Connection.Id);
        }

        Answer(connection, id, ack);
        session.Reward.Open(claim.Place, rewardShown);
    }

    /// <summary>
    /// A sign-in's claim on its account, made on the writer's thread inside the sign-in's own transaction: every request of the
    /// older session that the writer ran before it is in what the sign-in read and answers, and every one after it finds its
    /// session replaced and is refused, so that no change of the older session goes unanswered and unshown. A sign-in that is
    /// not written gives the account back to the older session.
    /// </summary>
    private sealed class Claim(LobbySessions sessions, FrameConnection connection)
    {
        public LobbySession? Session { get; private set; }

        public LobbySession? Older { get; private set; }

        /// <summary>The place of the sign-in's write among the writes of accounts.</summary>
        public long Place { get; private set; }

        public void Take(long accountIdx)
        {
            Place = RewardNotice.Place();
            // A sign-in run again, after another request broke its group, finds its own claim: the older session stays the one it replaced.
            Session ??= new LobbySession(connection, accountIdx);
            if (sessions.Claim(Session) is { } older)
            {
                Older = older;
            }
        }

        public async Task<T?> WriteAsync<T>(ServerContext server, Func<Microsoft.Data.Sqlite.SqliteTransaction, T?> work)
            where T : class
        {
            try
            {
                return await server.Store.WriteAsync(work);
            }
            catch
            {
                if (Session is not null)
                {
                    sessions.Restore(Session, Older);
                }

                throw;
            }
        }
    }

    /// <summary>A turn at the writer for a known account's sign-in; null, and the connection closed, when none came in time.</summary>
    private async Task<IDisposable?> TakeTurnAsync(FrameConnection connection, long account, string handshake, bool comingBack = false)
    {
        if (await Server.SignInTurns.TakeAsync(account, connection.Closed, comingBack) is { } turn)
        {
            return turn;
        }

        connection.Log.LogWarning("Lobby closed connection {Id} from {Remote}: its {Handshake} waited longer than it may for the other sign-ins before it",
            connection.Id, connection.Remote, handshake);
        connection.Abort();
        return null;
    }

    private void RefuseHandshake(FrameConnection connection, long id, object handshake, PacketErrorType type, Refusal reason, string detail)
    {
        connection.Log.LogWarning("Lobby refused connection {Id} from {Remote}: {Reason}", connection.Id, connection.Remote, LogText.Clean(detail));
        connection.End(Envelope(id, Error(handshake, type, reason, "refused")), Server.Options.EndGrace);
    }
}
