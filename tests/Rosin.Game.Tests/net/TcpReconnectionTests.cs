namespace Rosin.Tests;

/// <summary>A lost lobby connection: what is retried, what is reported, and what becomes of the request that was in flight.</summary>
public sealed class TcpReconnectionTests
{
    [IsolatedFact]
    public void A_connection_that_the_game_closes_itself_is_no_error_in_the_log()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, _) = server.SignIn();
        ServerInfo.Instance.OnDisconnected(client, disconnecting: true, "Disconnect : match start");
        Assert.DoesNotContain(server.Host.Problems, entry => entry.Kind >= LogKind.Error);
    }

    [IsolatedFact]
    public void Setting_up_a_connection_and_closing_it_as_the_game_asks_warn_of_nothing()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, _) = server.SignIn(identifier: "ServerPVP");
        bool closed = false;
        client.OnDisconnected += (_, asked, _) => closed = asked;

        client.Disconnect("match start");
        server.RunUntil(() => closed);

        // The connection's set-up and a close that the game asked for are routine: a warning of them would be read as a fault.
        string[] routine = ["TcpNetworkClient Init", "Connected", "Handshake", "InvokeDisconnected"];
        Assert.DoesNotContain(server.Host.Problems, entry => routine.Any(words => entry.Message.Contains(words, StringComparison.Ordinal)));
    }

    [IsolatedFact]
    public void Closing_a_connection_whose_server_reads_nothing_does_not_hold_up_the_frame()
    {
        using var server = new LoopbackServer();
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        System.Net.Security.SslStream? silent = null;
        var accepting = new Thread(() => silent = TestTls.Server(listener.AcceptSocket())) { IsBackground = true };
        accepting.Start();
        try
        {
            // A server that has stopped reading, as one stalled on a loaded machine does: what the client writes fills its own
            // buffer and the server's, and stays there. The time-out is long, so that no write gives up meanwhile.
            TcpNetworkClient client = LoopbackServer.NewClient();
            client.InitInternal("Game", $"127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}",
                new TcpNetworkClientOptions(serverTimeout: TimeSpan.FromSeconds(30)));
            Task connected = client.ConnectInternal();
            server.RunUntil(() => connected.IsCompleted);
            Assert.True(accepting.Join(TimeSpan.FromSeconds(10)));
            for (int each = 0; each < 40; each++)
            {
                client.Send(new Bulk { text = new string('x', 100_000) });
            }

            server.RunSeconds(2);

            // The game closes it from its loop, as on leaving a match; the frame goes on while the socket lingers.
            var closing = System.Diagnostics.Stopwatch.StartNew();
            client.Disconnect("match start");
            Assert.True(closing.Elapsed < TimeSpan.FromSeconds(3), $"the close held the frame for {closing.Elapsed.TotalSeconds:0.0} s");
        }
        finally
        {
            silent?.Dispose();
            listener.Stop();
        }
    }

    /// <summary>A message of some size, which the server never reads.</summary>
    private sealed class Bulk : TcpC2S
    {
        public string text = "";
    }

    [IsolatedFact]
    public void A_cut_socket_reconnects_after_two_seconds_and_the_same_client_sends_again()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        List<string> events = [];
        client.OnReconnecting += _ => events.Add("reconnecting");
        client.OnReconnected += _ => events.Add("reconnected");
        client.OnDisconnected += (_, _, reason) => events.Add(reason);
        List<bool> delays = [];
        client.OnServerDelay += (_, delayed) => delays.Add(delayed);

        Task<PurchaseShopItemAck> unanswered = client.InvokeAsync(new PurchaseShopItem(), use_timeout: false);
        server.Expect<PurchaseShopItem>(peer);
        peer.Cut();
        server.RunUntil(() => events.Count > 0);
        Assert.Equal(["reconnecting"], events);
        Assert.StartsWith("Disconnected : ", client.DisconnectReason);

        // Whatever the fresh session reported of its delay before the loss does not count here.
        delays.Clear();

        RawConnection again = server.Accept();
        server.RunUntil(() => events.Count == 2);
        Assert.Equal(["reconnecting", "reconnected"], events);
        Assert.True(unanswered.IsCanceled);
        Assert.False(client.IsHandlePaused);

        // The owner's re-handshake, on the same client: nothing is left waiting from before the loss.
        Task<ReconnectAck> handshake = client.InvokeAsync(new Reconnect { account_idx = client.SessionKey }, use_timeout: false);
        (long id, Reconnect sent) = server.Expect<Reconnect>(again);
        again.Send(LoopbackServer.Session(id, new ReconnectAck()));
        server.RunUntil(() => handshake.IsCompletedSuccessfully);
        Assert.Equal(7, sent.account_idx);

        // Delay reports wait for the re-handshake, and then give the state as it is.
        server.RunSeconds(1);
        Assert.Empty(delays);
        client.IsHandshake = true;
        server.RunUntil(() => delays.Count > 0);
        Assert.Equal([false], delays);

        // A connection lost and found again is the network's doing, not a fault: the log holds no error for it.
        Assert.DoesNotContain(server.Host.Problems, entry => entry.Kind >= LogKind.Error);
    }

    [IsolatedFact]
    public void A_request_with_a_time_out_is_not_cancelled_by_the_loss_and_ends_by_its_time_out()
    {
        using var server = new LoopbackServer(toleratesExceptions: true);
        (TcpNetworkClient client, RawConnection peer) = server.SignIn(new TcpNetworkClientOptions(serverTimeout: TimeSpan.FromSeconds(3)));
        bool disconnected = false;
        client.OnDisconnected += (_, _, _) => disconnected = true;

        Task<PurchaseShopItemAck> timed = client.InvokeAsync(new PurchaseShopItem(), use_timeout: true);
        server.Expect<PurchaseShopItem>(peer);
        peer.Cut();
        server.RunUntil(() => disconnected);
        Assert.False(timed.IsCompleted);

        server.RunUntil(() => timed.IsCompleted);
        Assert.IsType<TimeoutException>(timed.Exception!.InnerException);
    }

    [IsolatedTheory]
    [InlineData("refused")]
    [InlineData("no such port")]
    public void A_failed_attempt_reports_the_loss_and_tries_no_more(string failure)
    {
        using var server = new LoopbackServer();
        TcpNetworkClient client = LoopbackServer.NewClient();
        client.InitInternal("Game", failure == "refused" ? LoopbackServer.NobodysAddress() : "127.0.0.1:70000");
        List<bool> losses = [];
        int attempts = 0;
        client.OnDisconnected += (_, asked, _) => losses.Add(asked);
        client.OnReconnecting += _ => attempts++;
        client.OnReconnected += _ => Assert.Fail("It cannot connect.");

        client.SetReconnecting();
        server.RunUntil(() => losses.Count > 0);
        server.RunSeconds(5);

        Assert.Equal([false], losses);
        Assert.Equal(1, attempts);
        Assert.Contains(server.Host.Problems, entry => entry.Kind == LogKind.Error
            && entry.Message.Contains(failure == "refused" ? "ConnectionRefused" : nameof(ArgumentOutOfRangeException), StringComparison.Ordinal));
    }

    /// <summary>
    /// An owner starts a new attempt after each failure, as the match and the lobby do while the server is away: the line of
    /// each attempt counts the tries since the loss, rather than calling each of them the first.
    /// </summary>
    [IsolatedFact]
    public void Each_try_again_after_a_failure_is_counted_from_the_loss()
    {
        using var server = new LoopbackServer();
        TcpNetworkClient client = LoopbackServer.NewClient();
        client.InitInternal("Game", LoopbackServer.NobodysAddress(), new TcpNetworkClientOptions(reconnectInterval: TimeSpan.FromSeconds(0.1)));
        int losses = 0;
        client.OnDisconnected += (lost, _, _) =>
        {
            losses++;
            lost.SetReconnecting();
        };
        client.OnReconnected += _ => Assert.Fail("It cannot connect.");

        client.SetReconnecting();
        server.RunUntil(() => losses >= 4);

        string[] tries = [.. server.Host.Problems.Select(entry => entry.Message).Where(line => line.Contains("Reconnecting (", StringComparison.Ordinal))];
        Assert.Equal(
            ["Reconnecting (try 1)", "Reconnecting (try 2)", "Reconnecting (try 3)", "Reconnecting (try 4)"],
            tries.Take(4).Select(line => line[line.IndexOf("Reconnecting", StringComparison.Ordinal)..]));
    }

    /// <summary>
    /// A callback request written and unanswered when the line goes: its caller hears of the loss once, on the main thread,
    /// whether the client reconnects by itself or its owner lets go of it for a fresh one.
    /// </summary>
    [IsolatedTheory]
    [InlineData("reconnected")]
    [InlineData("replaced")]
    public void A_callback_request_lost_in_flight_goes_to_its_drop_callback_once(string how)
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        bool reconnected = false;
        client.OnReconnected += _ => reconnected = true;
        if (how == "replaced")
        {
            client.OnReconnecting += lost =>
            {
                lost.DisableReconnecting();
                EngineObject.DestroyNow(lost.Owner);
            };
        }

        List<string> heard = [];
        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect { lineup_idn = 2 }, (_, _) => heard.Add("answer"), sent => heard.Add($"lost {sent.lineup_idn}"));
        server.Expect<LineupSelect>(peer);
        peer.Cut();
        if (how == "reconnected")
        {
            server.Accept();
            server.RunUntil(() => reconnected);
        }

        server.RunUntil(() => heard.Count > 0);
        server.RunSeconds(0.5);
        Assert.Equal(["lost 2"], heard);
    }

    /// <summary>
    /// A callback request asked for once the line has gone but before its loss is told (the reader lets go of the socket between
    /// two steps): its caller hears that it was lost, as one queued at the loss does, rather than the game failing on it.
    /// </summary>
    [IsolatedFact]
    public void A_callback_request_asked_for_after_the_line_went_goes_to_its_drop_callback()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, _) = server.SignIn();
        bool reconnected = false;
        client.OnReconnected += _ => reconnected = true;
        client.DisconnectInternal("Disconnected");

        List<string> heard = [];
        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect { lineup_idn = 3 }, (_, _) => heard.Add("answer"), sent => heard.Add($"lost {sent.lineup_idn}"));
        server.Accept();
        server.RunUntil(() => reconnected && heard.Count > 0);
        server.RunSeconds(0.5);
        Assert.Equal(["lost 3"], heard);
        Assert.False(ExceptionHandler.IsException);
    }

    /// <summary>An answer read just before the line went reaches its callback, though the owner lets go of the client on the loss.</summary>
    [IsolatedFact]
    public void An_answer_read_before_the_loss_reaches_its_callback_though_the_owner_lets_go_of_the_client()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        client.OnReconnected += _ => Assert.Fail("The owner has let go of it.");
        client.OnReconnecting += lost =>
        {
            lost.DisableReconnecting();
            EngineObject.DestroyNow(lost.Owner);
        };
        List<string> heard = [];
        client.Invoke<LineupSelect, LineupSelectAck>(new LineupSelect(), (_, _) => heard.Add("answer"), _ => heard.Add("lost"));
        (long id, _) = server.Expect<LineupSelect>(peer);

        // No frame runs until the reader has read the answer and then the end of the stream behind it; the peer closes
        // in order, so that nothing sent is lost to a reset.
        peer.Send(LoopbackServer.Session(id, new LineupSelectAck()));
        peer.Dispose();
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!client.IsDelay && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(10);
        }

        // The reader marks the loss delayed just before it makes the reconnection due.
        Thread.Sleep(50);
        Assert.True(client.IsDelay);
        server.RunSeconds(0.5);
        Assert.Equal(["answer"], heard);
    }

    [IsolatedFact]
    public void An_answer_that_arrived_just_before_the_loss_still_matches_its_cancelled_request()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        bool disconnected = false;
        client.OnDisconnected += (_, _, _) => disconnected = true;

        Task<PurchaseShopItemAck> awaited = client.InvokeAsync(new PurchaseShopItem(), use_timeout: false);
        (long id, _) = server.Expect<PurchaseShopItem>(peer);
        client.IsHandlePaused = true;
        peer.Send(LoopbackServer.Session(id, new PurchaseShopItemAck()));
        Thread.Sleep(200);
        peer.Cut();
        server.RunUntil(() => disconnected);

        client.IsHandlePaused = false;
        server.RunSeconds(0.5);

        Assert.True(awaited.IsCanceled);
        Assert.DoesNotContain(server.Host.Problems, entry => entry.Kind == LogKind.Exception);
    }

    [IsolatedTheory]
    [InlineData("asked")]
    [InlineData("disabled")]
    public void A_loss_that_was_asked_for_or_after_reconnecting_was_disabled_is_only_reported(string why)
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        List<string> events = [];
        client.OnReconnected += _ => events.Add("reconnected");
        client.OnReconnecting += _ => events.Add("reconnecting");
        client.OnDisconnected += (_, asked, reason) => events.Add($"{asked} {reason}");

        if (why == "asked")
        {
            client.Disconnect("QuitGroup");
        }
        else
        {
            client.DisableReconnecting();
            peer.Cut();
        }

        server.RunUntil(() => events.Count > 0);
        server.RunSeconds(3);

        Assert.Single(events);
        Assert.StartsWith(why == "asked" ? "True Disconnect : QuitGroup" : "False Disconnected : ", events[0]);
        Assert.DoesNotContain(server.Host.Problems, entry => entry.Kind >= LogKind.Error);
        Assert.True(client.IsDelay);
    }

    [IsolatedFact]
    public void A_destroyed_client_closes_its_socket_and_tries_nothing()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        int reconnecting = 0;
        client.OnReconnecting += _ => reconnecting++;
        client.OnReconnected += _ => reconnecting++;

        EngineObject.Destroy(client.Owner);
        server.RunUntil(() => peer.IsClosed);
        server.RunSeconds(3);

        Assert.Equal("Disconnect : TcpNetworkClient Destroyed", client.DisconnectReason);
        Assert.Equal(0, reconnecting);
    }

    [IsolatedFact]
    public void A_client_destroyed_while_it_waits_to_connect_again_makes_no_connection()
    {
        using var server = new LoopbackServer();
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        bool reconnecting = false;
        client.OnReconnecting += _ => reconnecting = true;
        client.OnReconnected += _ => { };
        peer.Cut();
        server.RunUntil(() => reconnecting);

        // Its owner takes a fresh client in its place during the wait before the attempt, as the lobby does on the way out of a
        // match: the attempt would open a connection that nobody owns.
        EngineObject.Destroy(client.Owner);
        server.RunSeconds(3);

        Assert.False(server.HasWaitingConnection);
        Assert.False(client.IsConnected);
    }
}
