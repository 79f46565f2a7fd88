/*
 * Plays the server's side of a match group by hand: a client signs in over loopback, Join makes a
 * group for it, and raw frames from the peer show when and in what order the group's handlers run.
 * Join returns the group paused, so a test adds its handlers first and then clears IsHandlePaused
 * to let messages through. Failures come back through a join's task or, for a pushed message,
 * through the log of the server's host.
 */
namespace Rosin.Tests;

/// <summary>The match group on a connection: joining, holding packets until its owner is ready, and pacing the opponent's messages.</summary>
public sealed class TcpGroupTests
{
    private const long Room = 42;

    /// <summary>
    /// In the expected text a bar parts two fixed steps and a space parts the messages within one.
    /// The push, the 300 that ignores its frame and the second 100 all go with the first 100, but
    /// 101 is a new sender step and waits. When the push sets IsFrameSkip the step ends there, so
    /// 300 and 100 move to the next step and 101 to the one after.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, "100 push 300 100 | 101")]
    [InlineData(true, "100 push | 300 100 | 101")]
    public void Relay_messages_are_handed_over_one_sender_step_per_fixed_step(bool pushSkipsTheRest, string steps)
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn(identifier: "PVP");
        TcpGroupPVP group = Join(server, client, peer);
        List<(float Step, string What)> handled = [];
        group.AddHandler<C2C_Steal>((_, steal) => handled.Add((Time.FixedNow, steal.sendFiexdFrame.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        group.AddHandler<S2C_InplayReady>((_, _) =>
        {
            handled.Add((Time.FixedNow, "push"));
            client.IsFrameSkip = pushSkipsTheRest;
        });
        group.IsHandlePaused = false;

        // The whole lot is in the queue before the first step looks at it.
        client.IsHandlePaused = true;
        peer.Send([
            .. Relay(100), .. LoopbackServer.Group(Room, 0, new S2C_InplayReady()), .. Relay(300, ignoresFrame: true),
            .. Relay(100), .. Relay(101),
        ]);
        server.RunSeconds(0.5);
        client.IsHandlePaused = false;
        // Five is the four relay messages and the push.
        server.RunUntil(() => handled.Count == 5);

        Assert.Equal(steps, string.Join(" | ", handled.GroupBy(each => each.Step).Select(step => string.Join(' ', step.Select(each => each.What)))));
    }

    [IsolatedFact]
    public void A_paused_group_keeps_its_packets_until_its_owner_is_ready()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn(identifier: "PVP");
        TcpGroupPVP group = Join(server, client, peer);
        List<long> handled = [];
        List<object> processed = [];
        group.AddHandler<C2C_Steal>((_, steal) => handled.Add(steal.sendFiexdFrame));
        group.OnProcess += (_, message) => processed.Add(message);

        peer.Send([.. Relay(5), .. Relay(6)]);
        server.RunSeconds(1);
        Assert.Empty(handled);

        group.IsHandlePaused = false;
        // No step runs between this assignment and the assertion, so the handover happens within
        // the assignment. Both messages come out at once although their sender steps, 5 and 6,
        // differ.
        Assert.Equal([5, 6], handled);
        Assert.Equal(2, processed.Count);
    }

    [IsolatedFact]
    public void The_own_relay_message_that_comes_back_answers_its_request_and_is_handled_too()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn(identifier: "PVP");
        TcpGroupPVP group = Join(server, client, peer);
        List<long> handled = [];
        group.AddHandler<C2C_Steal>((_, steal) => handled.Add(steal.account_idx));
        group.IsHandlePaused = false;

        Task<C2C_Steal> echo = group.InvokeRelayAsync(new C2C_Steal { bSteal = true, IgnoreFrame = true });
        RawFrame sent = server.ReceiveFrame(peer);
        Assert.Equal((RawFrames.GroupRelay, 0, Room), (sent.Type, sent.Kind, sent.Index));
        // The document goes back just as the client wrote it. The request above leaves account_idx
        // unset, so the 7 checked below was filled in by the client.
        peer.Send(RawFrames.GroupFrame(RawFrames.GroupRelay, 0, Room, sent.Document));
        server.RunUntil(() => echo.IsCompleted);

        Assert.Equal(7, echo.Result.account_idx);
        Assert.Equal([7], handled);
    }

    [IsolatedTheory]
    [InlineData("index 0", "Invalid GroupIdx : 0")]
    [InlineData("joined twice", "JoinGroup add failed : PVP(42)")]
    [InlineData("unknown group", "[PVP] not found group : PVP(43), Tcp.PVP.S2C_InplayReady")]
    [InlineData("unhandled message", "Not found handler in PVP(PVP:42) : Tcp.PVP.S2C_InplayReady")]
    public void Group_mistakes_fail_with_their_text(string mistake, string text)
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        (TcpNetworkClient client, RawConnection peer) = server.SignIn(identifier: "PVP");
        if (mistake == "index 0")
        {
            // Index 0 is refused before anything is sent: the task has already failed with no step
            // run, and the peer receives nothing.
            Task<(TcpGroupPVP, JoinAck)> join = client.JoinGroup<TcpGroupPVP, JoinAck>(0, new Join());
            Assert.Equal(text, join.Exception!.InnerException!.Message);
            Assert.Null(peer.TryReceive(TimeSpan.FromMilliseconds(200)));
            return;
        }

        TcpGroupPVP group = Join(server, client, peer);
        if (mistake == "joined twice")
        {
            // A second join does reach the server and fails only once its answer is in, so the
            // peer has to answer it first.
            Task<(TcpGroupPVP, JoinAck)> again = client.JoinGroup<TcpGroupPVP, JoinAck>(Room, new Join());
            (long id, _) = server.Expect<Join>(peer);
            peer.Send(LoopbackServer.Group(Room, id, new JoinAck()));
            server.RunUntil(() => again.IsCompleted);
            Assert.Equal(text, again.Exception!.InnerException!.Message);
            return;
        }

        group.IsHandlePaused = false;
        // Room + 1 gives 43, a group never joined; the other case reaches the joined group, which
        // has no handler for the message. No task carries either failure, so the log is searched.
        peer.Send(LoopbackServer.Group(mistake == "unknown group" ? Room + 1 : Room, 0, new S2C_InplayReady()));
        server.RunUntil(() => server.Host.Problems.Any(entry => entry.Kind == LogKind.Exception));
        Assert.Contains(server.Host.Problems, entry => entry.Kind == LogKind.Exception && entry.Message.EndsWith(text, StringComparison.Ordinal));
    }

    private static TcpGroupPVP Join(LoopbackServer server, TcpNetworkClient client, RawConnection peer)
    {
        Task<(TcpGroupPVP Group, JoinAck Ack)> join = client.JoinGroup<TcpGroupPVP, JoinAck>(Room, new Join { joinType = PVPJoinType.Reconnect });
        RawFrame frame = server.ReceiveFrame(peer);
        Assert.Equal((RawFrames.Group, 0, Room), (frame.Type, frame.Kind, frame.Index));
        peer.Send(LoopbackServer.Group(Room, LoopbackServer.Decode(frame).C2S_ID, new JoinAck { is_home = true }));
        server.RunUntil(() => join.IsCompleted);
        Assert.True(join.Result.Group.IsHandlePaused);
        Assert.True(join.Result.Ack.is_home);
        return join.Result.Group;
    }

    /// <summary>
    /// Id 0 marks a message that answers no request, and account 8 differs from the signed-in
    /// account 7, so it stands for one of the opponent's.
    /// </summary>
    private static byte[] Relay(long senderStep, bool ignoresFrame = false) =>
        LoopbackServer.Group(Room, 0, new C2C_Steal { sendFiexdFrame = senderStep, account_idx = 8, IgnoreFrame = ignoresFrame }, RawFrames.GroupRelay);
}
