namespace Rosin.Server.Tests;

public sealed class MatchmakingTests
{
    [Fact]
    public void No_computer_team_fields_a_card_that_a_new_player_starts_with()
    {
        var tables = new Rosin.Server.Tables.ServerTables(Path.Combine(AppContext.BaseDirectory, "content"));
        HashSet<int> own = [.. tables.Starting.Players.Select(player => player.Card)];

        Assert.All(tables.ComputerTeams.Values, team => Assert.DoesNotContain(team.Cards, own.Contains));
    }

    [Fact]
    public void Each_computer_team_shows_a_picture_of_its_own_and_never_the_one_a_new_player_starts_with()
    {
        var tables = new Rosin.Server.Tables.ServerTables(Path.Combine(AppContext.BaseDirectory, "content"));
        int newPlayers = tables.Starting.User["UseThumbIDN"];
        int[] thumbs = [.. tables.ComputerTeams.Values.Select(team => team.Thumb)];

        Assert.DoesNotContain(newPlayers, thumbs);
        Assert.Equal(thumbs.Length, thumbs.Distinct().Count());
    }

    /// <summary>A club in a uniform or a picture that a player can own would show a player's club on the other side.</summary>
    [Fact]
    public void Each_computer_team_wears_a_uniform_and_a_picture_of_its_own_that_no_player_can_buy()
    {
        var tables = new Rosin.Server.Tables.ServerTables(Path.Combine(AppContext.BaseDirectory, "content"));
        int[] uniforms = [.. tables.ComputerTeams.Values.Select(team => team.Uniform)];
        int[] thumbs = [.. tables.ComputerTeams.Values.Select(team => team.Thumb)];

        Assert.Equal(uniforms.Length, uniforms.Distinct().Count());
        Assert.All(uniforms.Concat(thumbs), look => Assert.True(tables.Looks[look].EarnedElsewhere, $"{look} is for sale"));
        Assert.DoesNotContain(tables.Starting.User["UseUniformIDN"], uniforms);
        Assert.DoesNotContain(tables.Looks.Values, look => look.Type == pe_ItemType.Uniform && !look.EarnedElsewhere && uniforms.Contains(look.Idn));
    }

    [Fact]
    public async Task Two_queued_players_meet_and_a_lone_one_plays_the_computer_after_the_answer()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient home, ConnectAck homeAck) = await server.SignInAsync("queue-device-001");
        (RawClient away, _) = await server.SignInAsync("queue-device-002");
        await using (home)
        await using (away)
        {
            await home.InvokeAsync<MatchAddAck>(new MatchAdd());
            await away.InvokeAsync<MatchAddAck>(new MatchAdd());
            S2C_EnterGame homeEnter = Assert.IsType<S2C_EnterGame>((await home.ReceiveAsync())?.Packet);
            S2C_EnterGame awayEnter = Assert.IsType<S2C_EnterGame>((await away.ReceiveAsync())?.Packet);
            Assert.Equal(homeEnter.pvp_server_connect_info.game_group_idx, awayEnter.pvp_server_connect_info.game_group_idx);
            Assert.Equal($"127.0.0.1:{server.Addresses.Match.Port}", homeEnter.pvp_server_connect_info.url);
            Assert.False((await home.InvokeAsync<MatchCancelAck>(new MatchCancel())).canceled);

            // Alone in the queue: the answer first, then, after the wait, a match against the computer.
            await home.InvokeAsync<MatchAddAck>(new MatchAdd());
            S2C_EnterGame alone = Assert.IsType<S2C_EnterGame>((await home.ReceiveAsync())?.Packet);
            Rosin.Server.Match.MatchRoom room = server.Server.Context.Rooms.Find(alone.pvp_server_connect_info.game_group_idx)!;
            Assert.True(room.IsAgainstComputer);
            Assert.Equal(homeAck.account_idx, room.HomeAccount);
        }

        // An unfinished match is where the next login goes.
        (RawClient again, ConnectAck back) = await server.SignInAsync("queue-device-001");
        await using (again)
        {
            Assert.NotNull(back.pvp_server_connect_info);
        }
    }

    [Fact]
    public async Task A_cancelled_wait_sends_nowhere_and_the_computer_comes_at_once_when_asked_for()
    {
        // The wait is long enough that the cancel always comes inside it, however busy the machine.
        TimeSpan wait = TimeSpan.FromSeconds(3);
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { MatchWait = wait });
        (RawClient client, _) = await server.SignInAsync("cancel-device-01");
        await using (client)
        {
            await client.InvokeAsync<MatchAddAck>(new MatchAdd());
            Assert.True((await client.InvokeAsync<MatchCancelAck>(new MatchCancel())).canceled);
            await Task.Delay(wait * 1.2);

            // The next frame is this answer, not a match.
            await client.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 99 });

            await client.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            Assert.IsType<S2C_EnterGame>((await client.ReceiveAsync())?.Packet);
        }
    }

    /// <summary>
    /// A player who is queued first and never joins the match he is paired for, whether he then sits or churns the queue, holds
    /// up the one paired with him for a few seconds at most: that one still meets the next player who presses Play.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_player_paired_with_one_who_never_joins_meets_the_next_who_presses_play(bool churns)
    {
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { MatchWait = TimeSpan.FromSeconds(8) });
        (RawClient hijacker, _) = await server.SignInAsync("hijack-device-01");
        (RawClient home, ConnectAck homeAck) = await server.SignInAsync("meet-device-0001");
        (RawClient away, ConnectAck awayAck) = await server.SignInAsync("meet-device-0002");
        using var stop = new CancellationTokenSource();
        await using (hijacker)
        await using (home)
        await using (away)
        {
            // The first to press Play meets the one who queued before him; only then does that one churn, or just stay away.
            await hijacker.InvokeAsync<MatchAddAck>(new MatchAdd());
            Task<(long Room, long Opponent)> homePlays = PlayAsync(server, home, homeAck);
            Assert.IsType<S2C_EnterGame>((await hijacker.ReceiveAsync())?.Packet);
            Task<int> churn = churns ? ChurnAsync(hijacker, stop.Token) : Task.FromResult(0);
            (long Room, long Opponent)[] met = await Task.WhenAll(homePlays, PlayAsync(server, away, awayAck));
            Assert.Equal(met[0].Room, met[1].Room);
            Assert.Equal((awayAck.account_idx, homeAck.account_idx), (met[0].Opponent, met[1].Opponent));
            await stop.CancelAsync();
            int endedPastAllowance = await churn;
            Assert.True(!churns || endedPastAllowance > 0, "the churn was never held to an allowance");
            Assert.True(server.Log.Any(churns ? "asked for another match before it joined" : "did not join match"));
        }
    }

    /// <summary>
    /// Accounts that never join a match they are sent to keep two players who then press Play together apart, or not: a hundred
    /// from ten addresses that each press Play, cancel after four seconds and press it again; or six from three that take turns to
    /// wait in the queue one at a time, so that whoever presses Play meets one of them, and the seat left meets the next, until the
    /// computer comes, each having let one pairing lapse among themselves before. The two still meet each other, every time.
    /// </summary>
    [Theory]
    [InlineData("churn")]
    [InlineData("lapse")]
    public async Task Two_players_who_press_play_together_meet_each_other_beside_accounts_that_never_join(string scheme)
    {
        bool churns = scheme == "churn";
        int Churners = churns ? 100 : 6, Addresses = churns ? 10 : 3;
        const int Trials = 13, ChurnsBefore = 8;
        await using TestServer server = await TestServer.StartAsync(configure: options => options with
        {
            MatchWait = TimeSpan.FromSeconds(5),
            SignUpBurst = Churners + (2 * Trials),
        });
        List<RawClient> lobbies = [];
        using var stop = new CancellationTokenSource();
        try
        {
            for (int churner = 0; churner < Churners; churner++)
            {
                (string member, string token) = await server.GuestLoginAsync($"churn-device-{churner:D4}");
                var from = new System.Net.IPAddress([127, 0, 2, (byte)(1 + (churner % Addresses))]);
                RawClient lobby = await RawClient.ConnectAsync(server.Addresses.Lobby, from: from);
                lobbies.Add(lobby);
                await lobby.InvokeAsync<ConnectAck>(TestServer.Connect(member, token));
            }

            int[] cancelled = new int[Churners];
            Task[] churning;
            if (churns)
            {
                // Each begins at his own moment of the four seconds, as churners who were not started together would.
                churning = [.. lobbies.Select((lobby, number) =>
                    ChurnEveryAsync(lobby, TimeSpan.FromSeconds(4), number * TimeSpan.FromSeconds(4) / Churners, () => Interlocked.Increment(ref cancelled[number]), stop.Token))];

                // The trials begin once each has cancelled, or let a pairing go, several times over, however slowly the machine lets
                // them churn: each turn after his first counts against him, many times faster than it is forgiven.
                while (Enumerable.Range(0, Churners).Any(number => Volatile.Read(ref cancelled[number]) < ChurnsBefore))
                {
                    Assert.True(churning.All(task => !task.IsCompleted), "a churner stopped before the trials began");
                    await Task.Delay(TimeSpan.FromMilliseconds(100));
                }
            }
            else
            {
                // All press Play at once and are paired among themselves, and let those pairings lapse; then they take turns.
                int lapsedBefore = server.Log.Lines.Count(line => line.Contains("did not join match", StringComparison.Ordinal));
                await Task.WhenAll(lobbies.Select(async lobby =>
                {
                    await lobby.InvokeAsync<MatchAddAck>(new MatchAdd());
                    Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet);
                }));
                for (int tries = 0; server.Log.Lines.Count(line => line.Contains("did not join match", StringComparison.Ordinal)) - lapsedBefore < Churners; tries++)
                {
                    Assert.True(tries < 200, "the lapsers' own pairings were never let go");
                    await Task.Delay(TimeSpan.FromMilliseconds(100));
                }

                var turn = new SemaphoreSlim(1);
                await Task.Delay(RefilledAfterLapse);
                churning = [.. lobbies.Select(lobby => LapseInTurnAsync(lobby, turn, stop.Token))];
                await Task.Delay(TimeSpan.FromMilliseconds(500));
            }

            List<string> apart = [];
            for (int trial = 0; trial < Trials; trial++)
            {
                (RawClient home, ConnectAck homeAck) = await server.SignInAsync($"together-{trial:D2}-home");
                (RawClient away, ConnectAck awayAck) = await server.SignInAsync($"together-{trial:D2}-away");
                await using (home)
                await using (away)
                {
                    (long Room, long Opponent)[] met = await Task.WhenAll(PlayAsync(server, home, homeAck), PlayAsync(server, away, awayAck));
                    if ((met[0].Opponent, met[1].Opponent) != (awayAck.account_idx, homeAck.account_idx))
                    {
                        // What the server did with the two, for whoever reads the failure.
                        apart.Add($"trial {trial}: {met[0].Opponent} and {met[1].Opponent}");
                        string[] ids = [$" {homeAck.account_idx} ", $" {awayAck.account_idx} ", $" {homeAck.account_idx}:", $" {awayAck.account_idx}:"];
                        apart.AddRange(server.Log.Lines.Where(line => ids.Any(line.Contains)).Select(line => "  " + line));
                    }
                }
            }

            Assert.True(churning.All(task => !task.IsCompleted), "a churner stopped before the trials were over");
            Assert.True(apart.Count == 0, string.Join("\n", apart));
            string[] faults = [.. server.Log.Lines.Where(line => line.StartsWith("Error Rosin.Server.Matchmaking", StringComparison.Ordinal))];
            Assert.True(faults.Length == 0, string.Join("\n", faults));
            await stop.CancelAsync();
            await Task.WhenAll(churning);
        }
        finally
        {
            await stop.CancelAsync();
            foreach (RawClient lobby in lobbies)
            {
                await lobby.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// Two players in good standing press Play together while one in arrears asks beside them, and the disk stalls the second
    /// request past the grace that the first is kept for his like: the request held up is judged by when it came, so the one in
    /// arrears, who asked well inside that grace, does not take the first player, and the two meet.
    /// </summary>
    [Fact]
    public async Task A_request_held_up_by_the_disk_past_the_grace_is_judged_by_when_it_came()
    {
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { MatchWait = TimeSpan.FromSeconds(5) });
        ServerContext context = server.Server.Context;
        Rosin.Server.Store.AccountStore store = context.Store;
        (RawClient churner, ConnectAck churnerAck) = await server.SignInAsync("held-churn-0001");
        (RawClient home, ConnectAck homeAck) = await server.SignInAsync("held-home-00001");
        (RawClient away, ConnectAck awayAck) = await server.SignInAsync("held-away-00001");
        await using (churner)
        await using (home)
        await using (away)
        {
            // Asking again while he waits, four times over, puts him in arrears; the answer to a later request follows the last ask.
            for (int ask = 0; ask < 5; ask++)
            {
                await churner.InvokeAsync<MatchAddAck>(new MatchAdd());
            }

            await churner.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 1 });
            await home.InvokeAsync<MatchAddAck>(new MatchAdd());
            await WaitUntilAsync(() => context.Matchmaking.IsQueued(homeAck.account_idx));

            // The writer stands still while he asks once more, and for longer than the grace; then it goes on.
            using HeldWriter writer = HeldWriter.Hold(store);
            await churner.SendAsync(new MatchAdd(), 4_000_000);
            await WaitUntilAsync(() => store.QueuedWrites > 0);
            server.Clock.Advance(TimeSpan.FromSeconds(3));
            await writer.ReleaseAsync();
            Assert.IsType<MatchAddAck>((await churner.ReceiveAsync())?.Packet);
            await WaitUntilAsync(() => context.Matchmaking.IsQueued(churnerAck.account_idx) || !context.Matchmaking.IsQueued(homeAck.account_idx));

            await away.InvokeAsync<MatchAddAck>(new MatchAdd());
            long room = Assert.IsType<S2C_EnterGame>((await home.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx;
            Rosin.Server.Match.MatchRoom met = context.Rooms.Find(room)!;
            Assert.Equal((homeAck.account_idx, awayAck.account_idx), (met.HomeAccount, met.AwayAccount));
            Assert.Equal(room, Assert.IsType<S2C_EnterGame>((await away.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx);
        }
    }

    private static async Task WaitUntilAsync(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(RawClient.Patience);
        while (!condition())
        {
            await Task.Delay(5, patience.Token);
        }
    }

    /// <summary>
    /// One of a pairing gives his seat up once nobody else may take it, and the one left asks for another match while his room is
    /// being handed to the computer: he is dropped from it as from any pairing that he has not joined, his unfinished match is
    /// forgotten, and the pairing ends as it should, without a fault.
    /// </summary>
    [Fact]
    public async Task A_player_who_asks_again_while_his_room_goes_to_the_computer_is_dropped_from_it()
    {
        await using TestServer server = await TestServer.StartAsync();
        ServerContext context = server.Server.Context;
        Rosin.Server.Store.AccountStore store = context.Store;
        (RawClient gone, ConnectAck goneAck) = await server.SignInAsync("handover-device-1");
        (RawClient left, ConnectAck leftAck) = await server.SignInAsync("handover-device-2");
        await using (gone)
        await using (left)
        {
            await gone.InvokeAsync<MatchAddAck>(new MatchAdd());
            await left.InvokeAsync<MatchAddAck>(new MatchAdd());
            long room = Assert.IsType<S2C_EnterGame>((await gone.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx;
            Assert.Equal(room, Assert.IsType<S2C_EnterGame>((await left.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx);

            // Past the time in which a seat given up goes to another player, well inside the time to join.
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            Rosin.Server.Lobby.LobbySession goneSession = context.Sessions.Of(goneAck.account_idx)!;
            Rosin.Server.Lobby.LobbySession leftSession = context.Sessions.Of(leftAck.account_idx)!;

            // The writer stands still, so that the room is still being handed to the computer when the one left asks again.
            using HeldWriter writer = HeldWriter.Hold(store);
            context.Matchmaking.Join(goneSession);
            Assert.True(context.Matchmaking.Cancel(goneSession));

            // The pairing has given the seat left to the computer once it forgets the match of the one who gave his up.
            using (var patience = new CancellationTokenSource(RawClient.Patience))
            {
                while (store.QueuedWrites < 1)
                {
                    await Task.Delay(5, patience.Token);
                }
            }

            context.Matchmaking.Join(leftSession);
            Assert.True(context.Matchmaking.Cancel(leftSession));
            await writer.ReleaseAsync();

            ServerConnectInfo? OpenMatch() =>
                store.Read(transaction => Rosin.Server.Store.AccountStore.Load(transaction, leftAck.account_idx))!.Profile.OpenMatch;
            using (var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5)))
            {
                // The match is forgotten first, and the warning that nobody plays it is logged after.
                while ((OpenMatch() is not null || !server.Log.Any("nobody plays it")) && !server.Log.Any("failed") && !patience.IsCancellationRequested)
                {
                    await Task.Delay(5);
                }
            }

            Assert.False(server.Log.Any("failed"), string.Join("\n", server.Log.Lines.Where(line => line.Contains("failed"))));
            Assert.Null(OpenMatch());
            Assert.True(server.Log.Any("nobody plays it"));
        }
    }

    /// <summary>
    /// A cancelled wait keeps an account in good standing; a churn past that puts it in arrears until it is forgiven or joins a
    /// match, and a pairing let go puts it there at once, for about one forgiveness.
    /// </summary>
    [Fact]
    public void An_account_is_in_arrears_only_past_what_an_honest_player_lapses_and_is_forgiven_in_time_or_by_joining()
    {
        var clock = new TestClock();
        var standing = new Rosin.Server.Lobby.MatchStanding(clock);
        standing.Lapse(1);
        standing.Lapse(2, Rosin.Server.Lobby.MatchStanding.PairingLapse);
        Assert.False(standing.InArrears(1));
        Assert.True(standing.InArrears(2));

        standing.Lapse(1);
        standing.Lapse(1);
        standing.Lapse(1);
        Assert.True(standing.InArrears(1));
        Assert.False(standing.InArrears(3));
        clock.Advance(Rosin.Server.Lobby.MatchStanding.Forgiveness * 2.5);
        Assert.False(standing.InArrears(1));

        for (int turn = 0; turn < 20; turn++)
        {
            standing.Lapse(1);
        }

        Assert.True(standing.InArrears(1));
        standing.Kept(1);
        Assert.False(standing.InArrears(1));

        standing.Lapse(5, Rosin.Server.Lobby.MatchStanding.PairingLapse);
        clock.Advance(Rosin.Server.Lobby.MatchStanding.Forgiveness * 0.9);
        Assert.True(standing.InArrears(5));
        clock.Advance(Rosin.Server.Lobby.MatchStanding.Forgiveness * 0.2);
        Assert.False(standing.InArrears(5));
    }

    /// <summary>
    /// A table full of accounts in arrears counts no newcomer's lapses, pushing out none of them; once they are forgiven, it counts
    /// again.
    /// </summary>
    [Fact]
    public void A_full_table_of_standing_counts_a_new_account_again_once_the_others_are_forgiven()
    {
        const int Full = 65_536;
        var clock = new TestClock();
        var standing = new Rosin.Server.Lobby.MatchStanding(clock);
        for (long account = 0; account < Full; account++)
        {
            standing.Lapse(account, 10);
        }

        for (int turn = 0; turn < 5; turn++)
        {
            standing.Lapse(Full);
        }

        Assert.False(standing.InArrears(Full));
        Assert.True(standing.InArrears(Full - 1));

        clock.Advance(Rosin.Server.Lobby.MatchStanding.Forgiveness * 11);
        for (int turn = 0; turn < 5; turn++)
        {
            standing.Lapse(Full);
        }

        Assert.True(standing.InArrears(Full));
    }

    /// <summary>Players who share one address, as behind one router, press Play at once: each is sent to a match.</summary>
    [Fact]
    public async Task Many_players_behind_one_address_who_press_play_at_once_are_each_sent_to_a_match()
    {
        const int Players = 40;
        await using TestServer server = await TestServer.StartAsync(configure: options => options with
        {
            SignUpBurst = Players,
            Doors = options.Doors with { ConnectionsPerAddress = 64 },
        });
        List<RawClient> lobbies = [];
        try
        {
            for (int player = 0; player < Players; player++)
            {
                lobbies.Add((await server.SignInAsync($"shared-address-{player:D4}")).Client);
            }

            await Task.WhenAll(lobbies.Select(lobby => lobby.InvokeAsync<MatchAddAck>(new MatchAdd())));
            TcpPacket?[] told = await Task.WhenAll(lobbies.Select(lobby => lobby.ReceiveAsync()));
            Assert.All(told, push => Assert.IsType<S2C_EnterGame>(push?.Packet));
        }
        finally
        {
            foreach (RawClient lobby in lobbies)
            {
                await lobby.DisposeAsync();
            }
        }
    }

    /// <summary>Presses Play, and joins the room he is sent to at once, as the game does: gives the room and the opponent named.</summary>
    private static async Task<(long Room, long Opponent)> PlayAsync(TestServer server, RawClient lobby, ConnectAck player)
    {
        await lobby.InvokeAsync<MatchAddAck>(new MatchAdd());
        long room = Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx;
        await using RawClient match = await RawClient.ConnectAsync(server.Addresses.Match);
        await match.OpenMatchSessionAsync(player, room);
        return (room, (await match.InvokeGroupAsync<Tcp.PVP.JoinAck>(room, new Tcp.PVP.Join { joinType = PVPJoinType.Init })).enemy_team_info.account_idx);
    }

    /// <summary>
    /// Presses Play, cancels <paramref name="every"/> later and presses it again, until told to stop; never joins a match. Whatever
    /// the server sends is read and dropped; each answer to a cancel is told to <paramref name="cancelAnswered"/>.
    /// </summary>
    private static async Task ChurnEveryAsync(RawClient churner, TimeSpan every, TimeSpan first, Action cancelAnswered, CancellationToken stop)
    {
        Task reading = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested && await churner.ReceiveAsync() is { } told)
            {
                if (told.Packet is MatchCancelAck)
                {
                    cancelAnswered();
                }
            }
        });
        try
        {
            await Task.Delay(first, stop);
            for (long id = 2_000_000; !stop.IsCancellationRequested; id += 2)
            {
                await churner.SendAsync(new MatchAdd(), id);
                await Task.Delay(every, stop);
                await churner.SendAsync(new MatchCancel(), id + 1);
            }
        }
        catch (OperationCanceledException)
        {
        }

        await churner.DisposeAsync();
        await reading.ContinueWith(_ => { }, TaskScheduler.Default);
    }

    /// <summary>
    /// Waits for his turn, presses Play and, once sent to a room (another player's or the computer's) or refused, gives the turn to
    /// the next and stays away from the room long enough to lose his seat, and then until his allowance of asks has one again, so
    /// that no ask of his is refused; never joins a match.
    /// </summary>
    /// <summary>How long an account's allowance of asks, emptied as it lets a pairing lapse, takes to give one again, and a little.</summary>
    private static readonly TimeSpan RefilledAfterLapse = TimeSpan.FromSeconds(2.5);

    private static async Task LapseInTurnAsync(RawClient lapser, SemaphoreSlim turn, CancellationToken stop)
    {
        try
        {
            for (long id = 3_000_000; !stop.IsCancellationRequested; id++)
            {
                await turn.WaitAsync(stop);
                try
                {
                    await lapser.SendAsync(new MatchAdd(), id);
                    while (await lapser.ReceiveAsync().WaitAsync(stop) is { } told && told.Packet is not (S2C_EnterGame or S2C_MatchCanceled))
                    {
                    }
                }
                finally
                {
                    turn.Release();
                }

                await Task.Delay(Rosin.Server.Lobby.Matchmaking.JoinLimit + RefilledAfterLapse, stop);
            }
        }
        catch (OperationCanceledException)
        {
        }

        await lapser.DisposeAsync();
    }

    /// <summary>
    /// Once paired, queues again and cancels as fast as the answers come, never joining; gives how often the server ended his
    /// matchmaking. He goes on until told to stop and held to his allowance at least once: 400 asks are far past it.
    /// </summary>
    private static async Task<int> ChurnAsync(RawClient churner, CancellationToken stop)
    {
        int ended = 0;
        for (long id = 1_000_000; !(stop.IsCancellationRequested && ended > 0) && id < 1_000_400; id++)
        {
            await churner.SendAsync(id % 2 == 0 ? new MatchAdd() : new MatchCancel(), id);
            while ((await churner.ReceiveAsync())?.Packet is { } packet && !(packet is MatchAddAck or MatchCancelAck))
            {
                ended += packet is S2C_MatchCanceled ? 1 : 0;
            }
        }

        return ended;
    }
}
