using Microsoft.Extensions.Logging;
using Network;
using Rosin.Server.Transport;
using Pvp = Tcp.Session.PVP;

namespace Rosin.Server.Match;

/// <summary>
/// The match door, on a port of its own. It reads frames with the same plumbing as the lobby; until matches are served it
/// refuses every handshake with an error answer that sends the client back to the lobby, and closes any connection that
/// sends something else first. A player refused his match is not sent back to it at his next login.
/// </summary>
public sealed class MatchConnectionHandler(ServerContext server) : FrameConnectionHandler(server, "Match")
{
    protected override async ValueTask OnMessageAsync(FrameConnection connection, Frame frame)
    {
        TcpPacket packet = frame.Packet!;
        if (frame.Kind != TcpType.Session || packet.Packet is not (Pvp.Connect or Pvp.Reconnect))
        {
            throw new FrameRefusedException($"{packet.Packet!.GetType().FullName} before the handshake");
        }

        (long account, long token, long room) = packet.Packet switch
        {
            Pvp.Connect connect => (connect.account_idx, connect.access_token, connect.room_idx),
            Pvp.Reconnect reconnect => (reconnect.account_idx, reconnect.access_token, reconnect.game_group_idx),
            _ => (0L, 0L, 0L),
        };
        if (Server.Store.IsAccessToken(account, token) && Server.Rooms.Find(room)?.Seats(account) == true)
        {
            await Server.Settlement.CloseAsync(account, room);
        }

        Log.LogWarning("Match refused connection {Id} from {Remote}: matches are not served", connection.Id, connection.Remote);
        var error = new PacketError { error_type = PacketErrorType.NotFoundGroup, message = "no match", packet_name = packet.Packet.GetType().FullName };
        connection.End(new TcpPacket { C2S_ID = packet.C2S_ID, Packet = error }, Server.Options.EndGrace);
    }
}
