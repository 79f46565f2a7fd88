/*
 * Tests the lobby connection from both ends: SignIn gives a client and the raw peer it talks to,
 * the test sends frames from the peer and reads what the client wrote, and RunUntil or RunSeconds
 * steps the game so that handlers and events run. Requests are numbered and leave one at a time,
 * so a test takes the id that Expect returns and answers under it before it looks for the next
 * request. A frame with id 0 is a push and goes to a handler added for its type. The request
 * counter and the pinned key are static, so they belong to no single client.
 */
using System.Security.Cryptography;

namespace Rosin.Tests;

/// <summary>The lobby connection against a stand-in server that speaks raw frames: handshakes, requests, pushes and pings.</summary>
public sealed class TcpSessionTests
{
    /// <summary>
    /// How long a test listens for a frame that must not come; TryReceive gives null when none
    /// arrived in that time.
    /// </summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(300);

    [IsolatedFact]
    public void The_handshake_answers_and_two_queued_requests_leave_one_at_a_time()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        Assert.True(client.CanSend);
        // The sign-in itself used id 1, which is why the two requests below carry 2 and 3.
        Assert.Equal(1, TcpNetworkClient.C2S_ID);

        List<string> answers = [];
        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect { lineup_idn = 2 }, (sent, _) => answers.Add($"select {sent.lineup_idn}"));
        client.Invoke<TutorialProgressUpdate, TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 99 }, (_, _) => answers.Add("tutorial"));
        Assert.True(client.IsNetworking);

        (long first, LineupSelect select) = server.Expect<LineupSelect>(peer);
        // A full second of steps without an answer shows that the second request is held back by
        // the unanswered first, not merely slow to leave.
        server.RunSeconds(1);
        Assert.Null(peer.TryReceive(Moment));

        peer.Send(LoopbackServer.Session(first, new LineupSelectAck()));
        (long second, _) = server.Expect<TutorialProgressUpdate>(peer);
        peer.Send(LoopbackServer.Session(second, new TutorialProgressUpdateAck()));
        server.RunUntil(() => answers.Count == 2);

        Assert.Equal((2, 3), (first, second));
        Assert.Equal(2, select.lineup_idn);
        Assert.Equal(["select 2", "tutorial"], answers);
        Assert.False(client.IsNetworking);
    }

    [IsolatedFact]
    public void The_session_speaks_tls_and_takes_its_server_only_by_the_pinned_key()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        (TcpNetworkClient pinned, _) = server.SignIn();
        Assert.True(pinned.CanSend);

        // Another server's key: the stand-in's certificate is refused in the handshake, and no sign-in leaves.
        using RSA other = RSA.Create(2048);
        AmazonCertificateHandler.PUB_KEY = Convert.ToHexString(other.ExportRSAPublicKey()).ToLowerInvariant();
        TcpNetworkClient client = LoopbackServer.NewClient();
        Task<ConnectAck> init = client.Init("Game", server.Address, new Connect { platform_id = "guest", torvik_access_token = "torvik-secret" });
        RawConnection? peer = null;
        // Both outcomes are right: the accept may fail along with the handshake, which leaves peer
        // null, or succeed before the client's refusal. The last assertion holds in either case,
        // since a null peer has received nothing.
        try
        {
            // Under TLS 1.3 the stand-in's side may finish before the client refuses it.
            peer = server.Accept();
        }
        catch (Exception refused) when (refused is AggregateException or IOException or System.Security.Authentication.AuthenticationException)
        {
        }

        server.RunUntil(() => init.IsCompleted);
        Assert.False(init.IsCompletedSuccessfully);
        Assert.False(client.CanSend);
        Assert.Null(peer?.TryReceive(Moment));
    }

    /// <summary>
    /// A server's address as the load balancer and the lobby hand it out: an IPv6 host in brackets, or bare before the last
    /// colon as an address and a port joined by a colon read; it reads back from the client's own form.
    /// </summary>
    [IsolatedFact]
    public void An_address_reads_as_its_host_and_port_an_ipv6_host_in_brackets_or_before_the_last_colon()
    {
        using var server = new LoopbackServer();
        TcpNetworkClient client = LoopbackServer.NewClient();
        (string Url, string Host, int Port)[] read =
        [
            ("127.0.0.1:7000", "127.0.0.1", 7000),
            ("game.example:443", "game.example", 443),
            ("[::1]:27121", "::1", 27121),
            ("::1:27121", "::1", 27121),
            ("[2001:db8::5]:80", "2001:db8::5", 80),
            ("[fe80::1%3]:80", "fe80::1%3", 80),
        ];
        foreach ((string url, string host, int port) in read)
        {
            // InitInternal only takes the address in, without connecting, so hosts that do not
            // exist can be used. The url stands on both sides of the comparison so that a failure
            // names the address it was about.
            client.InitInternal("Game", url);
            Assert.Equal((url, host, port), (url, client.IP, client.Port));
            // The client's own form has to read back to the same host and port, also where the
            // address came in without brackets: ::1:27121 splits at its last colon into ::1 and
            // 27121.
            client.InitInternal("Game", client.URL);
            Assert.Equal((url, host, port), (url, client.IP, client.Port));
        }

        // Refused are a missing or unreadable port, brackets that are unpaired or hold something
        // other than an IPv6 address, and a bare host with a colon that is no IPv6 address. The
        // port 99999999999 does not fit an int and must still give a FormatException, since
        // Assert.Throws accepts no other type. A port such as 70000, which fits an int, passes
        // here and fails on connecting.
        foreach (string refused in new[] { "", "127.0.0.1", "[::1]", "[::1]27121", "[::1:80", "[127.0.0.1]:80", "[game.example]:80", "a:b:80", "127.0.0.1:port", "[::1]:", "127.0.0.1:99999999999", "::1]:80" })
        {
            Assert.Throws<FormatException>(() => client.InitInternal("Game", refused));
        }
    }

    [IsolatedFact]
    public void The_session_reaches_a_server_on_ipv6_loopback_at_its_address_in_brackets()
    {
        using var server = new LoopbackServer(address: System.Net.IPAddress.IPv6Loopback);
        Assert.StartsWith("[::1]:", server.Address, StringComparison.Ordinal);
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        Assert.True(client.CanSend);
        // IP holds the bare host, and URL puts the brackets back.
        Assert.Equal(("::1", server.Address), (client.IP, client.URL));

        List<int> notices = [];
        client.AddHandler<S2C_Notify>((_, notify) => notices.Add(notify.activate_package[0].package_idn));
        peer.Send(LoopbackServer.Session(0, new S2C_Notify { activate_package = [new() { package_idn = 6 }] }));
        server.RunUntil(() => notices.Count == 1);
        Assert.Equal([6], notices);
    }

    [IsolatedFact]
    public void Frames_split_over_many_reads_or_joined_in_one_arrive_as_the_same_pushes()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        List<int> notices = [];
        client.AddHandler<S2C_Notify>((_, notify) => notices.Add(notify.activate_package[0].package_idn));

        byte[] first = LoopbackServer.Session(0, new S2C_Notify { activate_package = [new() { package_idn = 11 }] });
        byte[] second = LoopbackServer.Session(0, new S2C_Notify { activate_package = [new() { package_idn = 12 }] });
        // One byte to a write, with a pause after it, makes the client's reads end inside the
        // frame's header and body, so it has to keep the partial frame from one read to the next.
        foreach (byte piece in first)
        {
            peer.Send([piece]);
            Thread.Sleep(1);
        }

        // A stray zero byte and a plain ping between frames change nothing.
        peer.Send([0, RawFrames.Ping, .. second, .. second]);
        server.RunUntil(() => notices.Count == 3);

        Assert.Equal([11, 12, 12], notices);
    }

    [IsolatedFact]
    public void Pings_leave_twice_a_second_and_a_prompt_server_never_counts_as_delayed()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        List<bool> delays = [];
        client.OnServerDelay += (_, delayed) => delays.Add(delayed);
        // Pings may already have left during the sign-in, so the count is taken as a difference.
        int before = peer.Pings;

        server.RunSeconds(6);

        // Two a second for six seconds makes 12. The range allows one more at the edge and goes
        // down to half of that for a slow machine.
        Assert.InRange(peer.Pings - before, 6, 13);
        Assert.InRange(client.Ping, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // Nor did the fresh connection count as silent while its handshake was on its way.
        Assert.False(client.IsDelay);
        Assert.Empty(delays);
        Assert.True(client.IsConnected);
    }

    [IsolatedFact]
    public void A_paused_app_writes_only_its_pause_announcement_and_the_rest_after_the_resume()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();

        GameLoop.ReportPause(true);
        // The announcement is sent after the pause has begun and must still go out, whereas the
        // request queued below has to wait for the resume.
        client.Send(new Tcp.Session.Game.C2S_Delay { delay = true });
        client.SendDelay = true;
        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect(), null);
        Assert.True(server.Expect<Tcp.Session.Game.C2S_Delay>(peer).Message.delay);
        // Taken after the announcement has been read, so that the two seconds that follow, which
        // would otherwise bring about four pings, must add none.
        int pings = peer.Pings;
        server.RunSeconds(2);
        Assert.Null(peer.TryReceive(Moment));
        Assert.Equal(pings, peer.Pings);
        Assert.False(client.SendDelay);

        GameLoop.ReportPause(false);
        server.Expect<LineupSelect>(peer);
    }

    [IsolatedFact]
    public void A_silent_server_counts_as_delayed_after_five_seconds_and_is_dropped_after_ten()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        // From here the peer sends nothing at all, so the time since the client last read
        // something only grows.
        peer.AnswersPings = false;
        List<bool> delays = [];
        List<string> losses = [];
        client.OnServerDelay += (_, delayed) => delays.Add(delayed);
        client.OnDisconnected += (_, asked, reason) => losses.Add($"{asked} {reason}");

        server.RunUntil(() => losses.Count > 0, seconds: 15);

        // The silence makes one delay, and nothing before it: the fresh connection was never delayed.
        Assert.Equal([true], delays);
        // The False says that the game did not ask for this close; the client gave up on the
        // silent line by itself.
        Assert.Equal(["False Disconnected : Read Timedout"], losses);
    }

    [IsolatedFact]
    public void An_error_answer_fails_the_awaited_request_or_goes_to_the_error_event_and_frees_the_next()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        List<PacketError> errors = [];
        client.OnPacketError += (_, error) => errors.Add(error);
        bool called = false;

        // The three requests queue in this order and take the two ways an error can go: the
        // awaited one fails its task, the one with a callback raises OnPacketError and leaves its
        // callback uncalled. The third is there to show that the second error also frees the
        // queue.
        Task<PurchaseShopItemAck> awaited = client.InvokeAsync(new PurchaseShopItem { item_id = "gold_pack" }, use_timeout: false);
        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect { lineup_idn = 2 }, (_, _) => called = true);
        client.Invoke<TutorialProgressUpdate, TutorialProgressUpdateAck>(new TutorialProgressUpdate(), null);

        (long purchase, _) = server.Expect<PurchaseShopItem>(peer);
        peer.Send(LoopbackServer.Session(purchase, Error("Tcp.Session.Game.PurchaseShopItem", "Not enough gems")));
        (long select, _) = server.Expect<LineupSelect>(peer);
        peer.Send(LoopbackServer.Session(select, Error("Tcp.Session.Game.LineupSelect", "No such line-up")));
        server.Expect<TutorialProgressUpdate>(peer);

        // No further step is needed here: the second request left only because the first one's
        // error had been handled. That error is absent from the event's list below, so a failed
        // task is not reported twice.
        var failure = Assert.IsType<PacketHandleException>(awaited.Exception!.InnerException);
        Assert.Equal(("Not enough gems", "Tcp.Session.Game.PurchaseShopItem"), (failure.Message, failure.packet_name));
        Assert.Equal(["No such line-up"], errors.Select(error => error.message));
        Assert.False(called);
    }

    [IsolatedFact]
    public void A_request_waits_for_its_time_out_and_a_late_answer_still_frees_the_next()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        // The same object is kept by the test and given to the client, so changing its time-out
        // after the sign-in takes effect on the live connection.
        var options = new TcpNetworkClientOptions();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn(options);

        // Only the request is to run out of time. The time-out also bounds the TLS handshake, which on a busy machine took longer
        // than a short one: the client gave up on the sign-in's connection before the request was made.
        options.ServerTimeout = TimeSpan.FromSeconds(2);
        Task<PurchaseShopItemAck> awaited = client.InvokeAsync(new PurchaseShopItem(), use_timeout: true);
        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect(), null);
        (long purchase, _) = server.Expect<PurchaseShopItem>(peer);
        server.RunUntil(() => awaited.IsCompleted);

        Assert.IsType<TimeoutException>(awaited.Exception!.InnerException);
        // The time-out ends the caller's wait but not the request's hold on the queue: the line-up
        // request stays back until the late answer comes in.
        Assert.Null(peer.TryReceive(Moment));
        peer.Send(LoopbackServer.Session(purchase, new PurchaseShopItemAck()));
        server.Expect<LineupSelect>(peer);
        Assert.Contains(server.Host.Problems, entry => entry.Message == "Invoke TimedOut : Tcp.Session.Game.PurchaseShopItemAck");
    }

    [IsolatedTheory]
    [InlineData("unexpected answer")]
    [InlineData("unhandled push")]
    public void A_protocol_violation_stops_the_app_with_its_text_and_no_token_in_it(string violation)
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        (_, RawConnection peer) = server.SignIn();

        // Nothing is waiting when id 40 arrives, so the answer matches no request. Its text shows
        // account_idx as it is but access_token as ***, and the 99001 must not appear.
        peer.Send(violation == "unexpected answer"
            ? LoopbackServer.Session(40, new ConnectAck { account_idx = 7, access_token = 99_001 })
            : LoopbackServer.Session(0, new S2C_AchievementNotify()));
        server.RunUntil(() => server.Host.Problems.Any(entry => entry.Kind == LogKind.Exception));

        string text = server.Host.Problems.First(entry => entry.Kind == LogKind.Exception).Message;
        Assert.EndsWith(
            violation == "unexpected answer"
                ? "[Game-Tcp.Session.Game.ConnectAck] Invalid Invoke : {\"C2S_ID\":40,\"Packet\":{\"account_idx\":7,\"access_token\":\"***\"}}, waiting(null)"
                : "Not found handler in Game  : Tcp.Session.Game.S2C_AchievementNotify",
            text);
    }

    [IsolatedFact]
    public void A_request_on_its_way_from_the_queue_to_the_wire_always_counts_as_awaited()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        const int Moves = 4_000;
        int answered = 0, missed = 0;

        // The writer takes each request from the queue while the main thread asks, as the wait overlay does every frame,
        // whether one is awaited: at no moment of the move may the answer be no.
        for (int move = 0; move < Moves; move++)
        {
            client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect { lineup_idn = move }, (_, _) => answered++);
            RawFrame? written;
            bool saidNo = false;
            // The zero wait makes this a tight poll, so that a brief gap between the queue and the
            // wire can be seen. The peer has not answered yet, so any false from IsNetworking in
            // this loop is wrong.
            while ((written = peer.TryReceive(TimeSpan.Zero)) == null)
            {
                saidNo |= !client.IsNetworking;
            }

            // Counts moves with a gap, not polls, and is asserted after the loop so that a failure
            // tells how many of the 4,000 had one.
            missed += saidNo ? 1 : 0;

            peer.Send(LoopbackServer.Session(LoopbackServer.Decode(written).C2S_ID, new LineupSelectAck()));

            // The answer is handled as a fixed step would, with no frame run: the game's clock, and with it the pings' and
            // the silence's times, stands still while thousands of requests come and go.
            var patience = System.Diagnostics.Stopwatch.StartNew();
            // The count equals move until this answer's callback runs: on the first pass it goes
            // from 0 to 1. The 30 seconds let a lost answer fail the assertion below rather than
            // hang the test.
            while (answered == move && patience.Elapsed < TimeSpan.FromSeconds(30))
            {
                client.ProcessHandle();
            }

            Assert.Equal(move + 1, answered);
        }

        Assert.Equal(0, missed);
        Assert.False(client.IsNetworking);
    }

    /// <summary>
    /// The error names the request it refuses, but it is matched by the id given to Session, so the
    /// caller must pass the id that Expect returned.
    /// </summary>
    private static PacketError Error(string request, string message) =>
        new() { error_type = PacketErrorType.Normal, packet_name = request, message = message };
}
