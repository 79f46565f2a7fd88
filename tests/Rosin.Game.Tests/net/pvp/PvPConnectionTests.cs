using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>The match session over a real connection: the order in which it speaks, and a server that refuses or drops what it is asked.</summary>
public sealed class PvPConnectionTests
{
    private const long Room = 42;

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_that_the_server_refuses_or_loses_still_takes_the_player_out(bool isCut)
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        GameContent.Boot();
        (TcpNetworkClient client, RawConnection peer, VLPvPMgr session) = SignIn(server, joins: true);
        bool left = false;

        session.SendGameQuit(() => left = true);
        (long id, _) = server.Expect<Quit>(peer);
        if (isCut)
        {
            peer.Cut();
        }
        else
        {
            peer.Send(LoopbackServer.Group(Room, id, new PacketError { error_type = PacketErrorType.Normal, message = "no", packet_name = typeof(Quit).FullName }));
        }

        server.RunUntil(() => left);
        Assert.Null(session.GroupPVP);
        Assert.Null(VLPvPMgr.ServerPVP);
        Assert.False(WaitingNetwork.Instance!.IsActive);
    }

    [IsolatedFact]
    public void A_reconnect_whose_connection_drops_again_ends_quietly_and_lets_the_next_loss_start_its_own()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        GameContent.Boot();
        (TcpNetworkClient client, RawConnection peer, VLPvPMgr session) = SignIn(server, joins: false);
        session.reconncetingClient = client;
        int problems = server.Host.Problems.Count;

        Task reconnecting = session.OnReconnectedAsync(client);
        Assert.Null(session.reconncetingClient);
        server.Expect<Tcp.Session.PVP.Reconnect>(peer);
        peer.Cut();
        server.RunUntil(() => reconnecting.IsCompleted);

        Assert.True(reconnecting.IsCompletedSuccessfully);
        Assert.DoesNotContain(server.Host.Problems.Skip(problems), entry => entry.Kind == LogKind.Exception);

        // The connection that came back is lost again: a replacement of its own takes it up, and the match waits for it.
        session.OnReconnecting(client);
        Assert.NotSame(client, VLPvPMgr.ServerPVP);
        Assert.Same(VLPvPMgr.ServerPVP, session.reconncetingClient);
        Assert.True(VLPvPMgr.ServerPVP!.IsDelay);
    }

    [IsolatedFact]
    public void A_reconnect_whose_connection_drops_during_the_join_joins_the_same_match_on_the_next()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        GameContent.Boot();
        (TcpNetworkClient client, RawConnection peer, VLPvPMgr session) = SignIn(server, joins: true);

        // Back after a loss, the game has shaken hands and asks to join its match again when the line drops once more.
        _ = session.OnReconnectedAsync(client);
        Assert.Equal(Room, ShakeHands(server, peer).Index);
        peer.Cut();

        // The replacement that takes the loss up joins the same match.
        session.OnReconnecting(client);
        RawConnection again = server.Accept();
        RawFrame join = ShakeHands(server, again);
        Assert.IsType<Join>(LoopbackServer.Decode(join).Packet);
        Assert.Equal(Room, join.Index);
    }

    [IsolatedFact]
    public void A_rejoin_that_the_server_leaves_unanswered_is_tried_again_on_a_fresh_connection()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        GameContent.Boot();
        (TcpNetworkClient client, RawConnection peer, VLPvPMgr session) = SignIn(server, joins: true);
        client.OnReconnecting += session.OnReconnecting;
        client.OnReconnected += _ => { };

        // The server, busy, shakes hands but never answers the join.
        _ = session.OnReconnectedAsync(client);
        Assert.Equal(Room, ShakeHands(server, peer).Index);

        server.RunUntil(() => peer.IsClosed);
        RawConnection again = server.Accept();
        Assert.Equal(Room, ShakeHands(server, again).Index);
    }

    [IsolatedFact]
    public void A_lost_match_connection_is_taken_up_by_one_new_connection_when_a_long_frame_runs_its_last_steps()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        GameContent.Boot();
        (TcpNetworkClient client, _, VLPvPMgr session) = SignIn(server, joins: false);
        client.OnReconnecting += session.OnReconnecting;
        client.OnDisconnected += session.OnDisconnected;
        client.OnReconnected += _ => { };

        // The server falls silent and the reader gives the line up; the next frame, late after a stall, runs several steps. In the
        // first a replacement takes the loss up, and the retired connection, barred from trying again, reports itself lost in the
        // next one, before the end of the frame does away with it.
        client.DisconnectInternal("Read Timedout");
        server.Host.RunFrame(TimeSpan.FromSeconds(0.1));
        Assert.NotSame(client, VLPvPMgr.ServerPVP);
        Assert.Same(VLPvPMgr.ServerPVP, session.reconncetingClient);

        // One connection comes back to the server, and no other that nobody owns.
        server.Accept();
        server.RunSeconds(1);
        Assert.False(server.HasWaitingConnection);
    }

    [IsolatedFact]
    public void The_final_score_leaves_ahead_of_the_request_for_the_result()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        _ = new PracticeField(server.Host);
        server.RunUntil(() => Single.GameStep.GetCurrentStep() == eGameStep.InPlayReady);
        (_, RawConnection peer, _) = SignIn(server, joins: true);
        Single.GameInfo.GameMode = eGameMode.PvP;

        Single.GameStep.ChangeStepToDirect(eGameStep.EndGame);

        // Queued behind the request, the digest would leave only once the result had been answered, too late to count.
        List<object> sent = [];
        while (sent.LastOrDefault() is not EndGame)
        {
            sent.Add(LoopbackServer.Decode(server.ReceiveFrame(peer)).Packet!);
        }

        Assert.Contains(sent, message => message is C2S_PlayDebugInfo { IsEndGame: true });
    }

    /// <summary>Signs the game in on the match's connection and, when <paramref name="joins"/>, joins it to its match.</summary>
    private static (TcpNetworkClient Client, RawConnection Peer, VLPvPMgr Session) SignIn(LoopbackServer server, bool joins)
    {
        (TcpNetworkClient client, RawConnection peer) = server.SignIn(identifier: "PVP");
        VLPvPMgr session = VLPvPMgr.Instance;
        VLPvPMgr.ServerPVP = client;
        if (joins)
        {
            Task<(TcpGroupPVP Group, JoinAck Ack)> join = client.JoinGroup<TcpGroupPVP, JoinAck>(Room, new Join { joinType = PVPJoinType.Init });
            RawFrame frame = server.ReceiveFrame(peer);
            peer.Send(LoopbackServer.Group(Room, LoopbackServer.Decode(frame).C2S_ID, new JoinAck { is_home = true }));
            server.RunUntil(() => join.IsCompleted);
            session.GroupPVP = join.Result.Group;
        }

        return (client, peer, session);
    }

    /// <summary>Answers the handshake of a game coming back on <paramref name="peer"/>, and takes the frame it sends next: its rejoin.</summary>
    private static RawFrame ShakeHands(LoopbackServer server, RawConnection peer)
    {
        (long id, _) = server.Expect<Tcp.Session.PVP.Reconnect>(peer);
        peer.Send(LoopbackServer.Session(id, new Tcp.Session.PVP.ReconnectAck()));
        return server.ReceiveFrame(peer);
    }
}
