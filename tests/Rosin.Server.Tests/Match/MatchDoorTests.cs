using System.Net.Sockets;
using Rosin.Server.Tests;
using Rosin.Testing;
using Tcp.PVP;
using PvPSession = Tcp.Session.PVP;

namespace Rosin.Server.Match.Tests;

/// <summary>The match door over real sockets, with raw frames and no game code: a match against the computer, and intruders.</summary>
public sealed class MatchDoorTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_lone_player_plays_the_computer_through_the_door_and_is_paid_from_his_final_score(bool devOption)
    {
        await using TestServer server = await TestServer.StartAsync(devOption);
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0001");
        using RawConnection match = Connect(server);

        Assert.IsType<PvPSession.ConnectAck>(Session(match, 1, new PvPSession.Connect { account_idx = account, access_token = token, room_idx = room, login_info = new LoginInfo() }));
        JoinAck joined = Assert.IsType<JoinAck>(Group(match, room, 2, new Join { joinType = PVPJoinType.Init }));
        Assert.True(joined.is_home);
        Assert.True(joined.enemy_team_info.account_idx < 0);
        Assert.Equal(9, joined.enemy_team_info.players.Count);

        match.Send(Frame(RawFrames.Group, room, 0, new C2S_ReadyGame()));
        var computerAway = Assert.IsType<Tcp.PVP.S2C_Delay>(Next(match));
        Assert.Equal((joined.enemy_team_info.account_idx, pe_Delay.Disconnected), (computerAway.account_idx, computerAway.delay_type));
        match.Send(Frame(RawFrames.GroupRelay, room, 0, new C2S_InplayReady { SingleMode = true })); // a request dressed as a play
        match.Send(Frame(RawFrames.Group, room, 0, new C2S_InplayReady { SingleMode = true }));
        Assert.Equal(1, Assert.IsType<S2C_InplayReady>(Next(match)).CheckSnapShotVersion);
        Assert.True(server.Log.Any("which is no play for the other client"));

        // A developer's score stands in for the runs only where the server gave the developer options.
        match.Send(Frame(RawFrames.Group, room, 0, new WinTest { win_score = 9 }));
        match.Send(Frame(RawFrames.Group, room, 0, new C2S_PlayDebugInfo
        {
            IsEndGame = true,
            NowInning = 9,
            IsBottom = true,
            AttackTeamUID = (int)account,
            HomeTeamScore = 3,
            AwayTeamScore = 1,
            SafePlayerOrder = [],
        }));
        EndGameAck result = Assert.IsType<EndGameAck>(Group(match, room, 3, new EndGame()));

        Assert.Equal(devOption ? 9 : 3, result.ScoreInfo[account].Runs);
        Assert.Equal(!devOption, server.Log.Any("without the developer options"));
        Assert.Equal(1, result.ScoreInfo[joined.enemy_team_info.account_idx].Runs);
        Assert.Equal(Economy.MatchSettlement.WinPoints, result.elo_point);
        Assert.NotNull(result.result_box);
        Assert.IsType<QuitAck>(Group(match, room, 4, new Quit()));
    }

    [Fact]
    public async Task A_stranger_a_false_token_and_a_play_before_joining_are_turned_away()
    {
        await using TestServer server = await TestServer.StartAsync();
        (long account, long token, long room) = await EnterAgainstComputerAsync(server, "door-device-0002");
        (RawClient other, ConnectAck otherAck) = await server.SignInAsync("door-device-0003");
        await using (other)
        {
            using RawConnection forger = Connect(server);
            var refused = Assert.IsType<PacketError>(Session(forger, 1, new PvPSession.Connect { account_idx = account, access_token = token + 1, room_idx = room, login_info = new LoginInfo() }));
            Assert.Equal(PacketErrorType.SessionExpired, refused.error_type);

            using RawConnection stranger = Connect(server);
            Session(stranger, 1, new PvPSession.Connect { account_idx = otherAck.account_idx, access_token = otherAck.access_token, room_idx = room, login_info = new LoginInfo() });
            stranger.Send(Frame(RawFrames.GroupRelay, room, 0, new C2C_Talk { account_idx = account, sendFiexdFrame = 3 }));
            var missing = Assert.IsType<PacketError>(Group(stranger, room, 2, new Join { joinType = PVPJoinType.Init }));
            Assert.Equal(PacketErrorType.NotFoundGroup, missing.error_type);
        }

        Assert.True(server.Log.Any("which it has not joined"));
        Assert.True(server.Log.Any("which is not his"));
    }

    private static async Task<(long Account, long Token, long Room)> EnterAgainstComputerAsync(TestServer server, string device)
    {
        (RawClient lobby, ConnectAck ack) = await server.SignInAsync(device);
        await using (lobby)
        {
            await lobby.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            S2C_EnterGame enter = Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet);
            return (ack.account_idx, ack.access_token, enter.pvp_server_connect_info.game_group_idx);
        }
    }

    private static RawConnection Connect(TestServer server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(server.Addresses.Match);
        return new RawConnection(socket, answersPings: true);
    }

    private static object? Session(RawConnection peer, long id, object message)
    {
        peer.Send(RawFrames.SessionFrame(Document(id, message)));
        return Answer(peer, id);
    }

    private static object? Group(RawConnection peer, long room, long id, object message)
    {
        peer.Send(Frame(RawFrames.Group, room, id, message));
        return Answer(peer, id);
    }

    private static object? Answer(RawConnection peer, long id)
    {
        TcpPacket answer = Decode(peer.Receive(Patience));
        Assert.Equal(id, answer.C2S_ID);
        return answer.Packet;
    }

    private static object? Next(RawConnection peer) => Decode(peer.Receive(Patience)).Packet;

    private static TcpPacket Decode(RawFrame frame) => PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(frame.Document));

    private static byte[] Frame(byte type, long room, long id, object message) => RawFrames.GroupFrame(type, 0, room, Document(id, message));

    private static byte[] Document(long id, object message) => PacketUtil.WritePacket(new TcpPacket { C2S_ID = id, Packet = message }).ToArray();
}
