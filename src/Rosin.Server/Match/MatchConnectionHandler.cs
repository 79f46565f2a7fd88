using Microsoft.Extensions.Logging;
using Network;
using Rosin.Server.Transport;

namespace Rosin.Server.Match;

/// <summary>
/// The match door, on a port of its own. It reads frames with the same plumbing as the lobby; until matches are served it
/// refuses every handshake with an error answer, and closes any connection that sends something else first.
/// </summary>
public sealed class MatchConnectionHandler(ServerContext server) : FrameConnectionHandler(server, "Match")
{
    protected override ValueTask OnMessageAsync(FrameConnection connection, Frame frame)
    {
        TcpPacket packet = frame.Packet!;
        if (frame.Kind != FrameKind.Session || packet.Packet is not (Tcp.Session.PVP.Connect or Tcp.Session.PVP.Reconnect))
        {
            throw new FrameRefusedException($"{packet.Packet!.GetType().FullName} before the handshake");
        }

        Log.LogWarning("Match refused connection {Id} from {Remote}: matches are not served", connection.Id, connection.Remote);
        var error = new PacketError { error_type = PacketErrorType.NotFoundGroup, message = "no match", packet_name = packet.Packet.GetType().FullName };
        connection.End(new TcpPacket { C2S_ID = packet.C2S_ID, Packet = error }, Server.Options.EndGrace);
        return ValueTask.CompletedTask;
    }
}
