using System.Diagnostics;
using System.Net.Http.Json;
using Xunit.Abstractions;
using Tcp.PVP;
using PvPSession = Tcp.Session.PVP;

namespace Rosin.Server.Tests;

/// <summary>One player who spends more than play does, through real sockets: he pays for it, and the others play on.</summary>
public sealed class BudgetTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(4 << 20, 4, true)]
    [InlineData(60 << 10, 64, false)]
    public async Task Large_relay_frames_cost_their_sender_and_never_close_the_one_they_are_sent_to(int bytes, int frames, bool refusedAtHeader)
    {
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { MatchWait = TimeSpan.FromMinutes(1) });
        (Seat attacker, Seat honest) = await PairedAsync(server, "relay");
        await using (attacker.Client)
        await using (honest.Client)
        {
            // The honest player reads nothing while the frames come, as a game busy with a play or on a slow line may not.
            Task flood = Task.Run(async () =>
            {
                try
                {
                    for (int frame = 1; frame <= frames; frame++)
                    {
                        var motion = new C2C_CatchMotion { account_idx = attacker.Account, sendFiexdFrame = frame, eMotion = new string('m', bytes) };
                        await attacker.Client.SendGroupAsync(attacker.Room, motion, relay: true);
                    }
                }
                catch (IOException)
                {
                    // The server closed the sender.
                }
            });
            await Task.WhenAny(flood, Task.Delay(TimeSpan.FromSeconds(3)));

            // Still in his match: his request is answered behind whatever was passed on to him.
            await honest.Client.InvokeGroupAsync<EnterHitterAck>(honest.Room, new EnterHitter { PlayerSeq = 1 });
            Assert.False(server.Log.Any("it does not read what it is sent"), "the honest player was closed");
            if (refusedAtHeader)
            {
                Assert.True(await attacker.Client.IsClosedByServerAsync(), "the sender stays");
                Assert.True(server.Log.Any($"where {64 * 1024} is the most"));
            }
            else
            {
                // The frames went into the sockets' buffers at once: the sender's task ending says nothing of how far the
                // server has read them.
                Assert.True(SpinWait.SpinUntil(() => server.Log.Any("he is read more slowly"), Patience), "the sender was not slowed");
            }
        }
    }

    [Fact]
    public async Task A_player_holds_one_room_against_the_computer_which_is_let_go_when_nobody_joins_it()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient lobby, ConnectAck signedIn) = await server.SignInAsync("rooms-device-01");
        await using (lobby)
        {
            HashSet<long> rooms = [];
            for (int ask = 0; ask < 30; ask++)
            {
                await lobby.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
                rooms.Add(Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx);
            }

            long room = Assert.Single(rooms);
            Assert.Equal(1, StoredRooms(server));

            // Joined and lost, the room is his match still: asking again sends him back to it, and he joins it again.
            await using (RawClient first = await JoinAsync(server, signedIn, room))
            {
            }

            await lobby.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            Assert.Equal(room, Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx);
            await using (RawClient again = await JoinAsync(server, signedIn, room))
            {
                await again.InvokeGroupAsync<EnterHitterAck>(room, new EnterHitter { PlayerSeq = 1 });
            }
        }

        // Another room, which nobody joins, is let go in memory and in the database, and the player is told it was void.
        (RawClient other, _) = await server.SignInAsync("rooms-device-02");
        long unjoined;
        await using (other)
        {
            await other.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            unjoined = Assert.IsType<S2C_EnterGame>((await other.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx;
        }

        Assert.Equal(2, StoredRooms(server));
        server.Clock.Advance(Match.LiveMatches.UnjoinedLimit + TimeSpan.FromSeconds(1));
        Assert.True(SpinWait.SpinUntil(() => !server.Server.Context.Rooms.IsHeld(unjoined), Patience), "the unjoined room is still held");
        Assert.Equal(1, StoredRooms(server));
        (RawClient back, ConnectAck told) = await server.SignInAsync("rooms-device-02");
        await using (back)
        {
            Assert.Null(told.pvp_server_connect_info);
            Assert.Equal(Tcp.Session.Game.MatchNoticeFlag.Voided, told.system_flag![Tcp.Session.Game.MatchNoticeFlag.Key]);
        }
    }

    [Fact]
    public async Task A_flood_of_requests_from_one_account_leaves_another_players_lobby_as_quick_as_idle()
    {
        const int Lines = 8;
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { Doors = options.Doors with { ConnectionsPerAddress = 1000 } });
        (RawClient lobby, ConnectAck flooder) = await server.SignInAsync("flood-device-01");
        long room;
        await using (lobby)
        {
            await lobby.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            room = Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx;
        }

        (RawClient honest, _) = await server.SignInAsync("flood-device-02");
        await using (honest)
        {
            // An account holds one connection to its room: the flood joins on one new connection after another, each with a
            // connection's budget of its own, and asks as fast as each takes it until the next join replaces it.
            byte[] asks = [.. Enumerable.Range(0, 20).SelectMany(_ => Rosin.Testing.RawFrames.GroupFrame(Rosin.Testing.RawFrames.Group, 0, room,
                PacketUtil.WritePacket(new TcpPacket { C2S_ID = 7, Packet = new EnterHitter { PlayerSeq = 1 } }).ToArray()))];
            await FloodBesideAsync(server, honest, stop => [.. Enumerable.Range(0, Lines).Select(_ => Task.Run(() => RejoinAndAskAsync(server, flooder, room, asks, stop)))]);
        }
    }

    [Theory]
    [InlineData("lobby")]
    [InlineData("guest")]
    public async Task Sign_ins_of_one_account_again_and_again_draw_on_its_budget_and_leave_another_players_lobby_as_quick_as_idle(string door)
    {
        const int Lines = 32;
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { Doors = options.Doors with { ConnectionsPerAddress = 1000 } });
        (RawClient first, ConnectAck flooder) = await server.SignInAsync("signins-device-01");
        await first.DisposeAsync();
        (RawClient honest, _) = await server.SignInAsync("signins-device-02");
        await using (honest)
        {
            // Each sign-in writes, as a request does.
            await FloodBesideAsync(server, honest, stop => [.. Enumerable.Range(0, Lines).Select(_ => Task.Run(() => door == "lobby"
                ? ComeBackAsync(server, flooder, stop)
                : GuestSignInsAsync(server, "signins-device-01", stop)))]);
        }
    }

    /// <summary>
    /// Floods beside an honest player who asks at a player's pace: his round trip under the flood stays within twice its idle
    /// figure, and however many lines the flood comes on, it is answered no faster than one account may ask.
    /// On a loaded machine most of the honest round trip is waiting for a processor, and a window's median can swing several
    /// times over from one second to the next with the rest of the machine's work. So the flood comes and goes in short
    /// rounds, each flooded window is held against the idle windows on either side of it, and the middle of those ratios
    /// decides: a burst of other work over a window or two moves it little, while a flood that slows the honest player does so
    /// in every round. The flood gives how often each line was answered.
    /// </summary>
    private async Task FloodBesideAsync(TestServer server, RawClient honest, Func<CancellationToken, Task<int>[]> flood)
    {
        const int Rounds = 8, SamplesAWindow = 10;
        List<double> idle = [Median(await SamplesAsync(honest, SamplesAWindow))], flooded = [];
        int answered = 0;
        long began = Stopwatch.GetTimestamp();
        for (int round = 0; round < Rounds; round++)
        {
            using var stop = new CancellationTokenSource();
            Task<int>[] lines = flood(stop.Token);
            await Task.Delay(500);
            flooded.Add(Median(await SamplesAsync(honest, SamplesAWindow)));
            await stop.CancelAsync();
            answered += (await Task.WhenAll(lines)).Sum();
            idle.Add(Median(await SamplesAsync(honest, SamplesAWindow)));
        }

        // The budget fills again with time alone, idle or not: the whole span bounds what the flood may have been given.
        double seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
        double[] ratios = [.. flooded.Select((median, round) => median / Median([idle[round], idle[round + 1]]))];
        string figures = string.Join("; ", flooded.Select((median, round) => $"{idle[round]:0.0} | {median:0.0} ms")) + $"; {idle[^1]:0.0} ms idle at the end";
        output.WriteLine($"the honest lobby's medians, idle | under the flood: {figures}. The flood was answered {answered} times in {seconds:0.0} s");
        Assert.True(Median(ratios) <= 2, $"the honest lobby's round trip under the flood was {Median(ratios):0.00} times its idle figure ({figures})");
        Rosin.Server.Transport.DoorLimits limits = server.Server.Context.Options.Doors;
        Assert.InRange(answered, 1, limits.RequestBurst + (limits.RequestsPerSecond * seconds * 1.25));
    }

    /// <summary>Asks for the guest's sign-in one request after another; gives how many were granted.</summary>
    private static async Task<int> GuestSignInsAsync(TestServer server, string gamePlayId, CancellationToken stop)
    {
        int granted = 0;
        using HttpClient http = server.Https();
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using HttpResponseMessage answer = await http.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = gamePlayId }, stop);
                granted += answer.IsSuccessStatusCode ? 1 : 0;
            }
            catch (Exception failure) when (failure is HttpRequestException or System.Net.Sockets.SocketException or OperationCanceledException)
            {
            }
        }

        return granted;
    }

    /// <summary>
    /// A sign-in whose platform token is not the member's, as anyone may send again and again, is refused without a turn of the
    /// one writer that every player's changes wait for.
    /// </summary>
    [Fact]
    public async Task A_sign_in_whose_token_does_not_hold_is_refused_without_waiting_for_the_writer()
    {
        await using TestServer server = await TestServer.StartAsync();
        (string member, _) = await server.GuestLoginAsync("forged-device-01");
        Rosin.Server.Store.AccountStore store = server.Server.Context.Store;
        using var held = new ManualResetEventSlim();
        using var holding = new ManualResetEventSlim();
        Task holdUp = store.WriteAsync(_ =>
        {
            holding.Set();
            held.Wait(TimeSpan.FromSeconds(30));
            return 0;
        });
        Assert.True(holding.Wait(RawClient.Patience));
        try
        {
            await using RawClient forger = await RawClient.ConnectAsync(server.Addresses.Lobby);
            Task<TcpPacket?> refusal = forger.SendAsync(TestServer.Connect(member, "not-the-members-token"), 1).ContinueWith(_ => forger.ReceiveAsync()).Unwrap();
            Assert.True(await Task.WhenAny(refusal, Task.Delay(TimeSpan.FromSeconds(5))) == refusal, "the refusal waited for the writer");
            Assert.Equal(nameof(Refusal.TokenRefused), Assert.IsType<PacketError>((await refusal)?.Packet).reason);
        }
        finally
        {
            held.Set();
            await holdUp;
        }
    }

    /// <summary>Signs the account in again with its session's token on one new connection after another; gives how many were answered.</summary>
    private static async Task<int> ComeBackAsync(TestServer server, ConnectAck player, CancellationToken stop)
    {
        int answered = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await using RawClient line = await RawClient.ConnectAsync(server.Addresses.Lobby);
                await line.SendAsync(new Reconnect { account_idx = player.account_idx, access_token = player.access_token }, 1);
                answered += (await line.ReceiveAsync())?.Packet is ReconnectAck ? 1 : 0;
            }
            catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException or System.Security.Authentication.AuthenticationException
                                                or OperationCanceledException or ObjectDisposedException)
            {
            }
        }

        return answered;
    }

    /// <summary>Honest lobby requests' round trips, in milliseconds, asked at a player's pace.</summary>
    private static async Task<double[]> SamplesAsync(RawClient honest, int samples)
    {
        double[] times = new double[samples];
        for (int sample = 0; sample < samples; sample++)
        {
            await Task.Delay(50);
            long began = Stopwatch.GetTimestamp();
            await honest.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = sample % 90 });
            times[sample] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }

        return times;
    }

    /// <summary>The middle value; of an even count, the mean of the two in the middle.</summary>
    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Joins the account's room on one new connection after another and asks on each as fast as it takes it, until stopped;
    /// gives the number of joins and requests answered.
    /// </summary>
    private static async Task<int> RejoinAndAskAsync(TestServer server, ConnectAck player, long room, byte[] asks, CancellationToken stop)
    {
        int answered = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await using RawClient line = await RawClient.ConnectAsync(server.Addresses.Match);
                await line.SendAsync(new PvPSession.Connect { account_idx = player.account_idx, access_token = player.access_token, room_idx = room, login_info = new LoginInfo() }, 1);
                await line.SendGroupAsync(room, new Join { joinType = PVPJoinType.Init }, 2);
                answered += await FloodAsync(line, asks, stop);
            }
            catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException or System.Security.Authentication.AuthenticationException
                                                or OperationCanceledException or ObjectDisposedException)
            {
            }
        }

        return answered;
    }

    /// <summary>
    /// Asks as fast as the connection takes it, and reads whatever comes back, until stopped or closed; gives the number of
    /// joins and requests answered.
    /// </summary>
    private static async Task<int> FloodAsync(RawClient attacker, byte[] asks, CancellationToken stop)
    {
        using var over = CancellationTokenSource.CreateLinkedTokenSource(stop);
        Task<int> reading = Task.Run(async () =>
        {
            int answered = 0;
            try
            {
                while (!over.IsCancellationRequested && await attacker.ReceiveAsync() is { } answer)
                {
                    answered += answer.Packet is EnterHitterAck or JoinAck ? 1 : 0;
                }
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
            finally
            {
                // Closed by the server: nothing more is sent on it.
                await over.CancelAsync();
            }

            return answered;
        }, CancellationToken.None);
        try
        {
            while (!over.IsCancellationRequested)
            {
                await attacker.SendBytesAsync(asks).WaitAsync(over.Token);
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or ObjectDisposedException)
        {
        }

        await attacker.DisposeAsync();
        return await reading;
    }

    private static long StoredRooms(TestServer server) =>
        server.Server.Context.Store.Read(transaction => (long)Rosin.Server.Store.AccountStore.Scalar(transaction, "SELECT COUNT(*) FROM match_rooms")!);

    /// <summary>A match connection of the player, joined to his room.</summary>
    private static async Task<RawClient> JoinAsync(TestServer server, ConnectAck player, long room, int? receiveBuffer = null)
    {
        RawClient match = await RawClient.ConnectAsync(server.Addresses.Match, receiveBuffer);
        await match.InvokeAsync<PvPSession.ConnectAck>(new PvPSession.Connect { account_idx = player.account_idx, access_token = player.access_token, room_idx = room, login_info = new LoginInfo() });
        await match.InvokeGroupAsync<JoinAck>(room, new Join { joinType = PVPJoinType.Init });
        return match;
    }

    /// <summary>Two players who queued together, each joined to their room and with the match scene loaded.</summary>
    private static async Task<(Seat First, Seat Second)> PairedAsync(TestServer server, string devices)
    {
        (RawClient firstLobby, ConnectAck first) = await server.SignInAsync($"{devices}-device-01");
        (RawClient secondLobby, ConnectAck second) = await server.SignInAsync($"{devices}-device-02");
        long room;
        await using (firstLobby)
        await using (secondLobby)
        {
            await firstLobby.InvokeAsync<MatchAddAck>(new MatchAdd());
            await secondLobby.InvokeAsync<MatchAddAck>(new MatchAdd());
            room = Assert.IsType<S2C_EnterGame>((await firstLobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx;
            Assert.Equal(room, Assert.IsType<S2C_EnterGame>((await secondLobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx);
        }

        // Matchmaking answers the first to join once the other has come, as two games join at about the same time.
        Task<RawClient> firstJoins = JoinAsync(server, first, room);
        RawClient secondMatch = await JoinAsync(server, second, room, receiveBuffer: 4096);
        RawClient firstMatch = await firstJoins;
        await firstMatch.SendGroupAsync(room, new C2S_ReadyGame());
        await secondMatch.SendGroupAsync(room, new C2S_ReadyGame());
        await firstMatch.InvokeGroupAsync<EnterPitcherAck>(room, new EnterPitcher { PlayerSeq = 1 });
        await secondMatch.InvokeGroupAsync<EnterPitcherAck>(room, new EnterPitcher { PlayerSeq = 1 });
        return (new Seat(firstMatch, first.account_idx, room), new Seat(secondMatch, second.account_idx, room));
    }

    private sealed record Seat(RawClient Client, long Account, long Room);
}
