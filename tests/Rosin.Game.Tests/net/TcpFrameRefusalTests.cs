/*
 * Tests the framing of packets at two levels. One theory signs a client in to a LoopbackServer,
 * sends it a bad frame, waits until the client has dropped the connection and looks for the reason
 * among the host's logged problems. The other tests call TcpFrame, TcpGroupUtil and the log text
 * directly, with no connection, and compare frames with those that RawFrames builds.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;

namespace Rosin.Tests;

/// <summary>What a server may not send: each of these closes the connection and stops the app, and takes nothing huge first.</summary>
public sealed class TcpFrameRefusalTests
{
    [IsolatedTheory]
    [InlineData("pingpong", "not handled type : PingPong")]
    [InlineData("type 9", "not handled type : 9")]
    [InlineData("negative length", "Invalid frame length : -1")]
    [InlineData("length over 16 MiB", "Invalid frame length : 16777217")]
    [InlineData("nested 100 deep", "The packet is damaged")]
    [InlineData("foreign class", "Error resolving type specified in JSON 'System.IO.FileInfo'")]
    [InlineData("document shorter than its frame", "its document says otherwise")]
    public void A_hostile_frame_closes_the_connection_and_stops_the_app(string frame, string text)
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        byte[] foreign = Bson(new JObject { ["C2S_ID"] = 3L, ["Packet"] = new JObject { ["$type"] = "System.IO.FileInfo" } });

        // The two bad lengths come as a header with no document behind it, so the length alone
        // must be enough for the refusal; (16 << 20) + 1 is 16777217, one over the limit. The last
        // case announces four bytes more than the document has and sends four zeros to fill them,
        // so the frame is whole but disagrees with the document inside.
        peer.Send(frame switch
        {
            "pingpong" => [RawFrames.PingPong],
            "type 9" => [9],
            "negative length" => RawFrames.SessionHeader(-1),
            "length over 16 MiB" => RawFrames.SessionHeader((16 << 20) + 1),
            "nested 100 deep" => RawFrames.SessionFrame(RawFrames.NestedDocument(100)),
            "foreign class" => RawFrames.SessionFrame(foreign),
            _ => [.. RawFrames.SessionHeader(LoopbackServer.Document(3, new S2C_AchievementNotify()).Length + 4),
                .. LoopbackServer.Document(3, new S2C_AchievementNotify()), 0, 0, 0, 0],
        });
        server.RunUntil(() => !client.IsConnected);

        Assert.Contains(server.Host.Problems, entry => entry.Kind == LogKind.Exception && entry.Message.Contains(text, StringComparison.Ordinal));
        server.RunUntil(() => peer.IsClosed);
    }

    [Fact]
    public void Frames_carry_their_type_group_address_and_the_document_length()
    {
        var push = new TcpPacket { C2S_ID = 5, Packet = new C2C_Steal { bSteal = true } };
        byte[] document = PacketUtil.WritePacket(push).ToArray();

        byte[] session = Frame(new TcpPacketContainer { Packet = push });
        byte[] relay = Frame(new TcpPacketContainer { Packet = push, GroupInfo = new() { GroupType = ETcpGroup.PVP, GroupIdx = 42 } });
        byte[] request = Frame(new TcpPacketContainer
        {
            Packet = new TcpPacket { Packet = new EnterHitter() },
            GroupInfo = new() { GroupType = ETcpGroup.PVP, GroupIdx = 42 },
        });

        Assert.Equal([.. RawFrames.SessionFrame(document)], session);
        Assert.Equal(RawFrames.GroupFrame(RawFrames.GroupRelay, 0, 42, document), relay);
        // Type 5, group kind 0 for PVP, then 42 as an eight-byte number with its lowest byte
        // first: ten bytes in all.
        Assert.Equal([5, 0, 42, 0, 0, 0, 0, 0, 0, 0], request[..10]);
    }

    [Fact]
    public void A_document_decodes_only_from_exactly_its_frame_length()
    {
        byte[] document = PacketUtil.WritePacket(new TcpPacket { C2S_ID = 9, Packet = new C2C_Steal { bSteal = true } }).ToArray();
        // The three extra bytes act as what an earlier user left in a rented array: reading must
        // stop at the length given.
        byte[] pooled = [.. document, 1, 2, 3];

        Assert.Equal(9, TcpFrame.Read(pooled, document.Length).C2S_ID);
        // Counting them in makes the frame longer than its document says, which is refused and not
        // cut to fit.
        Assert.Throws<JsonReaderException>(() => TcpFrame.Read(pooled, document.Length + 3));
        Assert.Throws<InvalidDataException>(() => TcpFrame.ReadLength(RawFrames.Int32(TcpFrame.MaxLength + 1)));
        Assert.Equal(TcpFrame.MaxLength, TcpFrame.ReadLength(RawFrames.Int32(TcpFrame.MaxLength)));
        // 65 levels are refused and 20 pass; the exact limit between them is not pinned here.
        Assert.ThrowsAny<JsonException>(() => TcpFrame.Read(RawFrames.NestedDocument(65), RawFrames.NestedDocument(65).Length));
        Assert.Null(Record.Exception(() => TcpFrame.Read(RawFrames.NestedDocument(20), RawFrames.NestedDocument(20).Length)));
    }

    [Fact]
    public void Log_text_masks_both_tokens_and_the_wire_keeps_them()
    {
        var packet = new TcpPacket
        {
            C2S_ID = 1,
            Packet = new Connect { platform_id = "guest-17", torvik_access_token = "torvik-secret", login_info = new() },
        };
        var answer = new TcpPacket { Packet = new Tcp.Session.PVP.Reconnect { account_idx = 7, access_token = 99_001 } };

        // Three tokens are in this text: one from Connect, and the one from Reconnect twice, in a
        // whole packet and as a bare message. Splitting at three masks gives four pieces, hence
        // the - 1 below.
        string text = packet.ToJson() + answer.ToJson() + PacketLogText.ToJson(answer.Packet);

        Assert.DoesNotContain("torvik-secret", text);
        Assert.DoesNotContain("99001", text);
        Assert.Contains("guest-17", text);
        Assert.Equal(3, text.Split("\"***\"").Length - 1);
        var received = (Connect)PacketUtil.ReadPacket<TcpPacket>(PacketUtil.WritePacket(packet)).Packet!;
        Assert.Equal("torvik-secret", received.torvik_access_token);
    }

    [Theory]
    [InlineData("Tcp.PVP.Join", ETcpGroup.PVP)]
    [InlineData("Tcp.Chat.Say", ETcpGroup.Chat)]
    public void A_group_message_belongs_to_the_kind_named_second(string name, ETcpGroup kind) =>
        Assert.Equal(kind, TcpGroupUtil.GetGroupType(name));

    /// <summary>
    /// Session is not a group kind, pvp differs in case, and Join has no second part.
    /// </summary>
    [Theory]
    [InlineData("Tcp.Session.Game.Connect")]
    [InlineData("Tcp.pvp.Join")]
    [InlineData("Join")]
    public void A_name_without_a_group_kind_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => TcpGroupUtil.GetGroupType(name));

    private static byte[] Bson(JObject document)
    {
        var bytes = new MemoryStream();
        using (var writer = new BsonDataWriter(bytes))
        {
            document.WriteTo(writer);
        }

        // Disposing the writer closed the stream, but ToArray works on a closed MemoryStream.
        return bytes.ToArray();
    }

    private static byte[] Frame(TcpPacketContainer container)
    {
        // The rented array can be longer than the frame, so length marks the end. The slice is a
        // copy and is taken before Return, after which the pool may hand the array to someone
        // else.
        byte[] pooled = TcpFrame.Write(container, out int length);
        byte[] frame = pooled[..length];
        System.Buffers.ArrayPool<byte>.Shared.Return(pooled);
        return frame;
    }
}
