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

        bool signup = false;
        (long Account, Game.ConnectAck Ack)? signedIn = await Server.Store.WriteAsync(transaction =>
        {
            if (!AccountStore.IsMemberToken(transaction, connect.platform_id, connect.torvik_access_token))
            {
                return ((long, Game.ConnectAck)?)null;
            }

            AccountState account = AccountStore.AccountOfMember(transaction, connect.platform_id) is long known
                ? AccountStore.Load(transaction, known)!
                : NewAccount.Create(transaction, Server, connect.platform_id, out signup);
            long token = AccountStore.IssueAccessToken(transaction, account.AccountIdx);
            AccountView.Renew(Server, account);
            Game.ConnectAck ack = AccountView.ConnectAck(Server, account, token, signup);
            AccountStore.Save(transaction, account);
            return (account.AccountIdx, ack);
        });

        if (signedIn is not { } done)
        {
            RefuseHandshake(connection, id, connect, PacketErrorType.Normal, Refusal.TokenRefused, "a platform token that is not the member's");
            return;
        }

        Open(connection, done.Account, id, done.Ack);
        connection.Log.LogInformation("Lobby account {Account} signed in{New} from {Remote}", done.Account, signup ? " (new)" : "", connection.Remote);
    }

    private async ValueTask ReconnectAsync(FrameConnection connection, long id, Game.Reconnect reconnect)
    {
        if (!Server.Store.IsAccessToken(reconnect.account_idx, reconnect.access_token))
        {
            RefuseHandshake(connection, id, reconnect, PacketErrorType.SessionExpired, Refusal.TokenRefused, $"a session token that is not account {reconnect.account_idx}'s");
            return;
        }

        Game.ReconnectAck ack = await Server.Store.WriteAsync(transaction =>
        {
            AccountState account = AccountStore.Load(transaction, reconnect.account_idx)!;
            AccountView.Renew(Server, account);
            Game.ReconnectAck answer = AccountView.ReconnectAck(Server, account);
            AccountStore.Save(transaction, account);
            return answer;
        });
        Open(connection, reconnect.account_idx, id, ack);
        connection.Log.LogInformation("Lobby account {Account} came back from {Remote}", reconnect.account_idx, connection.Remote);
    }

    /// <summary>Makes the connection its account's session; an older one is told that it has been replaced.</summary>
    private void Open(FrameConnection connection, long accountIdx, long id, TcpAck ack)
    {
        var session = new LobbySession(connection, accountIdx);
        connection.State = session;
        if (Server.Sessions.Claim(session) is { } older)
        {
            Server.Matchmaking.Leave(older);
            older.Connection.End(new TcpPacket { Packet = new Common.Disconnect { type = pe_DisconnectType.Duplicated } }, Server.Options.EndGrace);
            connection.Log.LogInformation("Lobby account {Account}: the older session {Id} was replaced", accountIdx, older.Connection.Id);
        }

        Answer(connection, id, ack);
    }

    private void RefuseHandshake(FrameConnection connection, long id, object handshake, PacketErrorType type, Refusal reason, string detail)
    {
        connection.Log.LogWarning("Lobby refused connection {Id} from {Remote}: {Reason}", connection.Id, connection.Remote, LogText.Clean(detail));
        connection.End(Envelope(id, Error(handshake, type, reason, "refused")), Server.Options.EndGrace);
    }
}
