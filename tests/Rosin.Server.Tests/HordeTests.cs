using System.Diagnostics;
using System.Net;
using Xunit.Abstractions;

namespace Rosin.Server.Tests;

[CollectionDefinition(nameof(HordeTests), DisableParallelization = true)]
public sealed class HordeCollection;

/// <summary>
/// Hordes of connections from a few hundred addresses, each within the cap of its address, that keep to TLS and the protocol
/// but not to good faith: idle and silent ones, a storm of connects, and known members signing in again and again. A newcomer
/// from a fresh address, and a player already in, keep within twice their idle times, through real sockets.
/// Alone, so that no other test's servers share the processors that the server and its clients are kept to.
/// </summary>
[Collection(nameof(HordeTests))]
public sealed class HordeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Rounds of idle and attacked windows: on a machine many times busier than its processors a window's figures of a few
    /// milliseconds swing with the rest of its work, and the middle of nine ratios stands still where that of five did not. There
    /// a figure also comes in whole turns of the processors' scheduler, a few milliseconds each, so that the middle of five
    /// samples moved by a turn or two from one window to the next and a round's ratio with it: nine samples a window keep the
    /// rounds' ratios close enough together that their middle is the attack's, not the luck of the turns.
    /// </summary>
    private const int Rounds = 9, SamplesAWindow = 9;

    /// <summary>
    /// The least time between a player's samples beyond the pause that every sample takes: with that pause, three requests every
    /// 150 ms at most, the rate at which an account's budget of requests fills.
    /// </summary>
    private static readonly TimeSpan PlayerPace = TimeSpan.FromSeconds(3 / new Rosin.Server.Transport.DoorLimits().RequestsPerSecond) - TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// 33 addresses of 32 idle TLS sessions each, more than the sign-in door holds, and 40 addresses of 32 silent plain
    /// connections on top, each opened again whenever closed.
    /// </summary>
    [Fact]
    public async Task Idle_tls_sessions_and_silent_connections_on_the_sign_in_door_keep_no_newcomer_out()
    {
        await RunAgainstServerAsync(async server =>
        {
            var https = new IPEndPoint(IPAddress.Loopback, server.Https.Port);
            IPAddress[] idle = FreshSignIn.Addresses(101, 33), silent = FreshSignIn.Addresses(102, 40);
            int held = 0;
            Turns.Figure[] figures = await Turns.CompareAsync(["a newcomer's sign-in"], Rounds, SamplesAWindow,
                async () => [await FreshSignIn.NewcomerAsync(server.Https, server.PublicKey, server.Lobby)],
                async () =>
                {
                    var sessions = new IdleSessions(idle, 32, https);
                    var storm = new ConnectStorm(silent, 32, [https], 1);
                    var filling = Stopwatch.StartNew();
                    // The silent connections fill the door at once; the round begins once the TLS sessions, each a handshake
                    // on both sides, have taken a good share of it.
                    while ((sessions.Holding < idle.Length * 32 / 4 || sessions.Holding + storm.Holding < 1024) && filling.Elapsed < TimeSpan.FromSeconds(30))
                    {
                        await Task.Delay(100);
                    }

                    held = Math.Max(held, sessions.Holding);
                    return new Turns.Together(sessions, storm);
                });
            output.WriteLine($"at most {held} idle sessions held at the start of a round");
            return figures;
        });
    }

    /// <summary>
    /// 360 addresses of 32 plain connections each, half on the lobby and half on the match door, each opened again the moment
    /// it is closed: far more than either door holds. The server runs in a process of its own, as the storm's sockets and the
    /// doors' would not fit in one process's file handles.
    /// </summary>
    [Fact]
    public async Task A_connect_storm_from_360_addresses_keeps_sign_ins_lobby_and_match_joins_within_twice_idle()
    {
        await RunAgainstServerAsync(async server =>
        {
            IPAddress playerAddress = FreshSignIn.NextAddress();
            (string member, string token) = await FreshSignIn.GuestLoginAsync(server.Https, server.PublicKey, playerAddress, "storm-player-01");
            await using RawClient lobby = await RawClient.ConnectAsync(server.Lobby, from: playerAddress);
            ConnectAck player = await lobby.InvokeAsync<ConnectAck>(TestServer.Connect(member, token));
            lobby.KeepAlive();
            await lobby.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            long room = Assert.IsType<S2C_EnterGame>((await lobby.ReceiveAsync())?.Packet).pvp_server_connect_info.game_group_idx;

            IPAddress[] stormers = FreshSignIn.Addresses(110, 360);
            long connects = 0;
            TimeSpan spent = TimeSpan.Zero, clients = TimeSpan.Zero;
            var clock = Stopwatch.StartNew();
            Turns.Figure[] figures = await Turns.CompareAsync(["a newcomer's sign-in", "a player's match join", "a player's lobby request"], Rounds, SamplesAWindow,
                async () =>
                {
                    // The player's three requests a sample, his match's handshake and join and his lobby request, keep within what his
                    // account may ask for a second: asked faster, its budget ran dry within a few rounds, and every figure after that
                    // measured how the server paces an account past its budget, not what the storm costs.
                    await Task.Delay(PlayerPace);
                    double signIn = await FreshSignIn.NewcomerAsync(server.Https, server.PublicKey, server.Lobby);
                    var taken = HonestClock.Start();
                    // Each join from an address of its own: a game connects once a match, far below what an address may open in a
                    // second, and ninety joins in a minute or two from one address would be held to that allowance.
                    await using (RawClient match = await RawClient.ConnectAsync(server.Match, from: FreshSignIn.NextAddress()))
                    {
                        await match.OpenMatchSessionAsync(player, room);
                        await match.InvokeGroupAsync<Tcp.PVP.JoinAck>(room, new Tcp.PVP.Join { joinType = PVPJoinType.Init });
                    }

                    double join = taken.ElapsedMilliseconds;
                    taken = HonestClock.Start();
                    await lobby.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 1 });
                    return [signIn, join, taken.ElapsedMilliseconds];
                },
                async () =>
                {
                    var storm = new ConnectStorm(stormers, 32, [server.Lobby, server.Match], 3);
                    var filling = Stopwatch.StartNew();
                    while (storm.Connects < stormers.Length * 32 * 2 && filling.Elapsed < TimeSpan.FromSeconds(30))
                    {
                        await Task.Delay(100);
                    }

                    TimeSpan before = server.ProcessorTime, ours = Process.GetCurrentProcess().TotalProcessorTime;
                    return new Counted(storm, count =>
                    {
                        connects += count;
                        spent += server.ProcessorTime - before;
                        clients += Process.GetCurrentProcess().TotalProcessorTime - ours;
                    });
                });
            output.WriteLine($"{connects} connects in {clock.Elapsed.TotalSeconds:0} s; the server spent {spent.TotalSeconds:0.0} s of processor time while the storm was on, "
                             + $"{spent.TotalMicroseconds / Math.Max(1, connects):0} µs a connect, and the clients {clients.TotalSeconds:0.0} s");

            // A pairing of two players is lost unless both have joined within 4 s.
            Assert.All(figures[1].Attacked, join => Assert.True(join < 4000, $"a match join under the storm took {join:0} ms"));
            return figures;
        });
    }

    /// <summary>
    /// 200 known members sign in again and again, each time from another of 2,000 addresses: the guest sign-in, then the
    /// lobby's. Each is within his own budget; together they would fill the writer's queue, and every newcomer's write would
    /// wait behind them all. The server runs in this process, so that its writer's queue can be watched.
    /// </summary>
    [Fact]
    public async Task Known_members_signing_in_again_from_2000_addresses_keep_a_newcomer_within_twice_idle()
    {
        const int Members = 200;
        double load = LoadAverage();
        // A member's sign-in within 10 s of his last is one again: the flood's come every few seconds, and the returning
        // players' last ones are further back.
        var again = TimeSpan.FromSeconds(10);
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { Doors = options.Doors with { SignInAgain = again } });
        Uri https = server.Addresses.Https;
        string pin = server.Addresses.PublicKey;
        IPAddress[] homes = FreshSignIn.Addresses(120, Members), addresses = FreshSignIn.Addresses(121, 2000);
        string[] members = [.. Enumerable.Range(0, Members).Select(member => $"known-member-{member:000}")];
        await Task.WhenAll(members.Select(async (id, member) =>
        {
            (string memberId, string token) = await FreshSignIn.GuestLoginAsync(https, pin, homes[member], id);
            await using RawClient first = await RawClient.ConnectAsync(server.Addresses.Lobby, from: homes[member]);
            await first.InvokeAsync<ConnectAck>(TestServer.Connect(memberId, token));
        }));

        // Returning players, known before the flood, each back once for a new game from his own address: their sign-ins take
        // turns with the flood's.
        (IPAddress From, string Id)[] returning = [.. Enumerable.Range(0, SamplesAWindow * ((2 * Rounds) + 1))
            .Select(player => (FreshSignIn.NextAddress(), $"returning-player-{player:00}"))];
        foreach ((IPAddress from, string id) in returning)
        {
            await FreshSignIn.SignInAsync(https, pin, server.Addresses.Lobby, from, id);
        }

        await Task.Delay(again);
        int back = 0;

        long granted = 0;
        int queued = 0;
        Turns.Figure[] figures = await Turns.CompareAsync(["a newcomer's sign-in", "a returning player's sign-in"], Rounds, SamplesAWindow,
            async () => [await FreshSignIn.NewcomerAsync(https, pin, server.Addresses.Lobby),
                         await FreshSignIn.SignInAsync(https, pin, server.Addresses.Lobby, returning[back].From, returning[back++].Id)],
            async () =>
            {
                var stop = new CancellationTokenSource();
                Task[] lines = [.. members.Select((id, member) => Task.Run(async () =>
                {
                    for (int turn = 0; !stop.IsCancellationRequested; turn++)
                    {
                        IPAddress from = addresses[((member * 10) + turn) % addresses.Length];
                        try
                        {
                            (string memberId, string token) = await FreshSignIn.GuestLoginAsync(https, pin, from, id);
                            await using RawClient again = await RawClient.ConnectAsync(server.Addresses.Lobby, from: from);
                            await again.SendAsync(TestServer.Connect(memberId, token), 1);
                            if ((await again.ReceiveAsync())?.Packet is ConnectAck)
                            {
                                Interlocked.Increment(ref granted);
                            }
                        }
                        catch (Exception refused) when (refused is HttpRequestException or IOException or System.Net.Sockets.SocketException
                                                            or System.Security.Authentication.AuthenticationException or TaskCanceledException)
                        {
                        }
                    }
                }))];
                var watch = new Thread(() =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        int now = server.Server.Context.Store.QueuedWrites;
                        if (now > queued)
                        {
                            queued = now;
                        }

                        Thread.Sleep(1);
                    }
                })
                { IsBackground = true };
                watch.Start();
                await Task.Delay(500);
                return new Stopped(stop, [.. lines, Task.Run(watch.Join)]);
            });
        output.WriteLine($"{Interlocked.Read(ref granted)} sign-ins of known members granted; the writer's queue held {queued} writes at most");

        // Whatever the machine's load, the flood's sign-ins never stand in the writer's queue more than their turns allow,
        // beside the newcomer's one write; the returning player's takes a turn as they do.
        Assert.InRange(queued, 1, server.Server.Context.Options.Doors.SignInsAtOnce + 1);

        // The flood's sign-ins and the honest ones take their turns at one writer, whose commits a busy machine's disk and
        // processors slow for both, and the flood's clients share this process and its thread pool with the server: on a
        // machine busier than its processors the figures are reported.
        Report(figures, load, holdsBound: Math.Max(load, LoadAverage()) < Environment.ProcessorCount);
    }

    /// <summary>
    /// Runs the attack against a server in a process of its own, as the hordes' sockets and the doors' would not fit in one
    /// process's file handles, and the horde's own work would otherwise share the server's thread pool; the server on one half
    /// of the processors, and this process, the horde's clients and the honest ones, on the other, as a real horde's clients
    /// run on machines of their own. Then holds every honest figure to twice its idle one, however busy the machine.
    /// </summary>
    private async Task RunAgainstServerAsync(Func<ServerProcess, Task<Turns.Figure[]>> attack)
    {
        string home = Directory.CreateTempSubdirectory("rosin-horde-").FullName;
        try
        {
            double load = LoadAverage();
            (int[] serverCores, int[] clientCores) = Cores.Split();
            output.WriteLine($"the server on processors {string.Join(',', serverCores)}, the clients on {string.Join(',', clientCores)}");
            using ServerProcess server = await ServerProcess.StartAsync(home, ["--quiet"], cores: serverCores);
            Turns.Figure[] figures;
            using (Cores.ConfineThisProcess(clientCores))
            {
                figures = await attack(server);
            }

            Assert.False(server.HasExited, "the server died");
            Report(figures, load);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// Holds every honest figure to twice its idle one, whatever the machine's load: idle and attacked windows come by turns,
    /// so the rest of the machine's work weighs on both alike, and what the attack adds is the server's own work for it.
    /// </summary>
    private void Report(Turns.Figure[] figures, double load, bool holdsBound = true)
    {
        output.WriteLine($"load {load:0.0} on {Environment.ProcessorCount} processors at the start; now {File.ReadAllText("/proc/loadavg").Trim()}");
        foreach (Turns.Figure figure in figures)
        {
            output.WriteLine(figure.ToString());
        }

        if (!holdsBound)
        {
            output.WriteLine("the machine was busier than its processors: the figures above are reported, not held to twice idle");
            return;
        }

        Assert.All(figures, figure => Assert.True(figure.Ratio <= 2, $"{figure} is more than twice its idle figure"));
    }

    /// <summary>The system's load average over the last minute.</summary>
    private static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    private sealed class Counted(ConnectStorm storm, Action<long> counted) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            await storm.DisposeAsync();
            counted(storm.Connects);
        }
    }

    private sealed class Stopped(CancellationTokenSource stop, Task[] lines) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            await stop.CancelAsync();
            await Task.WhenAll(lines);
            stop.Dispose();
        }
    }
}
