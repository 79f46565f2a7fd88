using Network;
using System.CommandLine;
using System.Diagnostics;
using PacketData;
using Rosin.Server.Tables;
using Rosin.Testing;

namespace Rosin.Dev.Load;

/// <summary>
/// ./dev load: the server in a process of its own, and many headless players in this one, each on the game's own session code
/// and with its own connections. The players share one real-time loop, since the session code answers in the fixed step; the
/// statics they would otherwise share (the game's server info, its scenes) are never touched. At the end each player checks his
/// ledger against a fresh login.
/// </summary>
internal static class LoadCommand
{
    /// <summary>How long the players take to arrive, so that two hundred sign-ins do not come in one instant.</summary>
    private static readonly TimeSpan Arrival = TimeSpan.FromSeconds(10);

    /// <summary>The players' frame: the game's fixed step.</summary>
    private static readonly TimeSpan FramePeriod = TimeSpan.FromMilliseconds(20);

    /// <summary>After this much load the server's memory counts as warm.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(20);

    public static Command Create()
    {
        Option<int> clients = Options.Number("--clients", "How many players.", fallback: 20, min: 0, max: 2000);
        Option<int> minutes = Options.Number("--minutes", "How long they play.", fallback: 1, min: 1, max: 600);
        var json = new Option<bool>("--json") { Description = "Prints the figures as one JSON object." };
        Option<int> killEvery = Options.Number("--kill-every", "Kills the server about every that many seconds, and starts it again.", fallback: 0, min: 0, max: 3600);
        Option<int> hostile = Options.Number("--hostile", "Hostile peers that attack both game doors and the HTTPS door meanwhile, beside griefers and a siege of every door; the run then checks its pass criteria.", fallback: 0, min: 0, max: 64);
        var burst = new Option<bool>("--burst")
        {
            Description = "Instead, clients that send changes as fast as they are answered, held against single-row commits of a bare database on the same disk.",
        };
        var seconds = new Option<int>("--seconds") { Description = "A length in seconds instead, for a quick look.", Hidden = true };

        // Given to the run started again in a network of its own: the block of addresses routed to it.
        var signUpBlock = new Option<string?>(SignUpBlockOption) { Hidden = true };
        var command = new Command("load", "Puts the server under the load of many players, and checks that it kept every change.")
        {
            clients, minutes, json, killEvery, hostile, burst, seconds, signUpBlock,
        };
        command.SetAction(line =>
        {
            TimeSpan length = line.GetValue(seconds) > 0 ? TimeSpan.FromSeconds(line.GetValue(seconds)) : TimeSpan.FromMinutes(line.GetValue(minutes));
            if (line.GetValue(burst))
            {
                BurstFigures burstFigures = Burst(line.GetResult(clients) is null or { Implicit: true } ? BurstClients : line.GetValue(clients), length);
                Console.WriteLine(line.GetValue(json) ? burstFigures.ToJson() : burstFigures.ToText());
                return burstFigures.IsSound ? 0 : 1;
            }

            // The siege's sign-ups come from one IPv6 block where the run can have a network of its own to route it in.
            string? block = line.GetValue(signUpBlock);
            string blockUntried = "";
            if (line.GetValue(hostile) > 0 && block is null)
            {
                if (SignUpBlock.RunWithin(SignUpBlockOption, out blockUntried) is int within)
                {
                    return within;
                }

                Console.Error.WriteLine($"The siege's sign-ups come from one range of IPv4 addresses, {SignUpBlock.Fallback}, and the allowance of an IPv6 block is not tried: {blockUntried}.");
            }

            LoadFigures figures = Run(line.GetValue(clients), length, line.GetValue(killEvery), line.GetValue(hostile), block);
            foreach (string note in figures.Notes)
            {
                Console.Error.WriteLine(note);
            }

            Console.WriteLine(line.GetValue(json) ? figures.ToJson() : figures.ToText());
            if (line.GetValue(hostile) == 0)
            {
                return figures is { Lost: 0, Doubled: 0, HalfAppliedChanges: 0, Exceptions: 0 } ? 0 : 1;
            }

            // Under attack the run answers for the players' times and the newcomers' too.
            var criteria = figures.Criteria();
            foreach ((string name, bool met, string measured) in criteria)
            {
                (line.GetValue(json) ? Console.Error : Console.Out).WriteLine($"{(met ? "pass" : "FAIL")}  {name}: {measured}");
            }

            if (block is null)
            {
                (line.GetValue(json) ? Console.Error : Console.Out).WriteLine($"skip  sign-ups from one IPv6 /48 within its allowance: not tried, {blockUntried}");
            }

            return criteria.All(criterion => criterion.Met) ? 0 : 1;
        });
        return command;
    }

    private const string SignUpBlockOption = "--sign-up-block";

    /// <summary>Enough burst clients that a commit always finds others waiting behind it.</summary>
    private const int BurstClients = 64;

    private static BurstFigures Burst(int clients, TimeSpan length)
    {
        string home = Directory.CreateTempSubdirectory("rosin-burst-").FullName;
        try
        {
            // The burst measures the store's writer, not what one account may ask for: each client asks as fast as it is answered.
            using ServerChild server = ServerChild.StartForLoadAsync(home, requestsPerSecond: 1_000_000).GetAwaiter().GetResult();
            using HttpClient https = PinnedHttps(server);
            return BurstRun.Run(server, https, clients, length);
        }
        finally
        {
            try
            {
                Directory.Delete(home, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static LoadFigures Run(int clients, TimeSpan length, int killEvery, int hostile, string? signUpBlock)
    {
        string home = Directory.CreateTempSubdirectory("rosin-load-").FullName;
        var figures = new LoadFigures { Clients = clients };
        try
        {
            // Under attack the server keeps its allowance of new members per address, so that a flood of sign-ups meets it as it would
            // in the field; the players then sign up each from an address of his own.
            using ServerChild server = ServerChild.StartForLoadAsync(home, ownSignUps: hostile > 0, ipv6Too: signUpBlock is not null).GetAwaiter().GetResult();
            string run = $"{Environment.ProcessId}";
            bool shared = clients > LoadWorkers.PlayersPerProcess;
            // A newcomer's sign-in is timed on the quiet server first, before any player or attacker comes.
            DoorSiege? siege = hostile > 0 ? new DoorSiege(server, run) { RoutedBlock = signUpBlock } : null;
            siege?.MeasureIdleAsync(DoorSiege.IdleSignIns).GetAwaiter().GetResult();
            figures.NewcomerIdleMs = Math.Round(siege?.IdleSignInMs ?? 0, 1);
            Task workers = shared ? LoadWorkers.RunAsync(server, run, clients, length, figures) : Task.CompletedTask;
            LoadWorld world = World(server, run, figures);
            Task probing = clients > 0 ? ProbeAsync(world, length) : Task.CompletedTask;
            Play(world, shared ? 0 : clients, clients, length, killEvery, hostile, Task.WhenAll(workers, probing), siege: siege);
        }
        finally
        {
            try
            {
                Directory.Delete(home, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        return figures;
    }

    /// <summary>A worker's share of the players, numbered from <paramref name="first"/>, against a server that another process looks after.</summary>
    public static LoadFigures Share(ServerChild server, string run, int first, int count, int of, TimeSpan length)
    {
        var figures = new LoadFigures { Clients = count };
        Play(World(server, run, figures), count, of, length, killEvery: 0, hostile: 0, Task.CompletedTask, first);
        return figures;
    }

    /// <summary>A few clients on plain sockets, apart from the players' loop, that time the server's own answers.</summary>
    private static Task ProbeAsync(LoadWorld world, TimeSpan length) => Task.Run(async () =>
    {
        using var stop = new CancellationTokenSource(length);
        BurstClient[] probes = [.. Enumerable.Range(0, Probes).Select(number => new BurstClient(world.Server, world.Https, $"probe-{world.Run}-{number}"))];
        await Task.WhenAll(probes.Select(probe => probe.SignInAsync()));
        await Task.WhenAll(probes.Select(probe => probe.ProbeAsync(ProbeInterval, world.Figures.Probed, stop.Token)));
        foreach (BurstClient probe in probes)
        {
            probe.Dispose();
        }
    });

    private const int Probes = 4;

    private static readonly TimeSpan ProbeInterval = TimeSpan.FromMilliseconds(250);

    private static LoadWorld World(ServerChild server, string run, LoadFigures figures)
    {
        // The players' session connections speak TLS to the doors and take the server by the same key.
        AmazonCertificateHandler.PUB_KEY = server.PublicKey;
        return new(server, new ServerTables(Path.Combine(AppContext.BaseDirectory, "content")), figures, SpreadHttps(server), run);
    }

    private static void Play(LoadWorld world, int count, int of, TimeSpan length, int killEvery, int hostile, Task workers, int first = 0, DoorSiege? siege = null)
    {
        LoadFigures figures = world.Figures;
        App.Language = "en";
        App.PersistentFolder = Path.Combine(world.Server.DataFolder, "..", "players");
        Log.Received += entry =>
        {
            if (entry.Kind is LogKind.Exception or LogKind.Assert)
            {
                figures.Exception(entry.Message);
            }
        };
        GameLoop.Begin(isDrawn: false);

        // The game logs every packet it sends and handles as JSON; for hundreds of players that was a fifth of the loop's time.
        Single.Hard.BLog = false;
        using var stop = new CancellationTokenSource(length);
        var began = Stopwatch.StartNew();
        Task players = Task.WhenAll(Enumerable.Range(first, count)
            .Select(number => ArriveAsync(new LoadPlayer(world, number), number * Arrival / Math.Max(1, of), stop.Token)));
        Task killing = killEvery > 0 ? KillAsync(world, killEvery, stop.Token) : Task.CompletedTask;
        // The hostile peers and the griefers attack from the siege's process, beside its attackers: on this machine their clients'
        // handshakes and reads would otherwise share the players' and the newcomers' threads, which on their own machines they never do.
        Task besieging = siege is null ? Task.CompletedTask : Task.WhenAll(Task.Run(() => siege.AttackFromAsync(length, hostile)), Task.Run(() => siege.NewcomersAsync(length)));
        bool warm = false, over = false;
        long frames = 0;
        TimeSpan due = TimeSpan.Zero;
        while (!(players.IsCompleted && killing.IsCompleted && besieging.IsCompleted && workers.IsCompleted))
        {
            GameLoop.RunFrame();
            frames++;
            due = NextFrame(due, began.Elapsed);
            TimeSpan rest = due - began.Elapsed;
            if (rest > TimeSpan.Zero)
            {
                Thread.Sleep(rest);
            }
            if (!warm && began.Elapsed >= WarmUp)
            {
                warm = true;
                figures.Arrived = true;
                figures.ServerMemoryBeforeMb = world.Server.WorkingSetMb();
            }

            if (!over && stop.IsCancellationRequested)
            {
                over = true;
                figures.Seconds = began.Elapsed.TotalSeconds;
                if (count > 0)
                {
                    figures.Frames(frames / figures.Seconds);
                }

                figures.ServerMemoryAfterMb = world.Server.WorkingSetMb();
            }
        }

        if (siege is not null)
        {
            Dictionary<string, long> attacked = siege.Figures();
            figures.HostileFrames = attacked.Remove(DoorSiege.HostileFrames, out long hostileFrames) ? hostileFrames : 0;
            figures.Griefing = attacked.Where(figure => figure.Key.StartsWith("griefer_", StringComparison.Ordinal)).ToDictionary();
            figures.Siege = attacked.Where(figure => !figure.Key.StartsWith("griefer_", StringComparison.Ordinal)).ToDictionary();
            figures.NewcomerMs = [.. siege.NewcomerSignInsMs().Select(took => Math.Round(took, 1))];
            figures.NewcomerFailures = siege.NewcomerFailures;
            figures.NewcomerSteps = siege.NewcomerStepsMs(idle: DoorSiege.IdleSignIns);
        }
        figures.ServerErrors = world.Server.Errors;
        if (world.Server.LastError is { } error)
        {
            Console.Error.WriteLine("The server's last error: " + error);
        }

        foreach (Task failed in new[] { players, killing, besieging, workers }.Where(task => task.IsFaulted))
        {
            figures.Exception(failed.Exception!.GetBaseException().ToString());
        }

        GameLoop.End();
        world.Https.Dispose();
    }

    /// <summary>Frames a loop may run late before it gives up catching them up.</summary>
    private const int FramesMadeUp = 5;

    /// <summary>
    /// When the next frame is due: one fixed step after the last one was due, on a schedule rather than after a sleep of a step,
    /// since on a busy machine every sleep overran and the loop fell behind by that much each frame. A loop that is late runs
    /// at once until it has caught up; one that is more than a few frames behind starts its schedule again from now.
    /// </summary>
    internal static TimeSpan NextFrame(TimeSpan due, TimeSpan now)
    {
        TimeSpan next = due + FramePeriod;
        return next < now - (FramePeriod * FramesMadeUp) ? now : next;
    }

    private static async Task ArriveAsync(LoadPlayer player, TimeSpan after, CancellationToken stop)
    {
        await Clock.Delay((int)after.TotalMilliseconds);
        await player.RunAsync(stop);
    }

    /// <summary>Kills the server at random moments around every <paramref name="seconds"/>, and starts it again on the same data and ports.</summary>
    private static async Task KillAsync(LoadWorld world, int seconds, CancellationToken stop)
    {
        var random = new Random(seconds);
        while (!stop.IsCancellationRequested)
        {
            await Clock.Delay((int)(seconds * 1000 * (0.5 + random.NextDouble())));
            world.Server.Kill();
            world.Figures.Kills++;
            await Clock.Delay(random.Next(0, 2000));
            await world.Server.StartAsync();
        }
    }

    internal static HostilePeers Peers(ServerChild server)
    {
        byte[][] samples =
        [
            Sample(new Tcp.Session.Game.Connect { platform_id = "G100001", torvik_access_token = "x", login_info = new(), device_info = "{}" }),
            Sample(new Tcp.Session.Game.PurchaseShopItem { item_id = "Shop_Gold_1" }),
            Sample(new Tcp.Session.Game.Reconnect { account_idx = 1001, access_token = 1 }),
            Sample(new Tcp.Session.PVP.Connect { account_idx = 1001, access_token = 1, login_info = new() }),
            Sample(new Tcp.PVP.C2S_InplayReady { SingleMode = true }),
            Sample(new Tcp.PVP.C2C_Talk { account_idx = 1001, sendFiexdFrame = 5 }),
            Sample(new Tcp.PVP.EndGame()),
        ];
        return new HostilePeers(server.Lobby, server.Match, server.Https, server.PublicKey, samples, seed: 1);
    }

    private static byte[] Sample(object message) => PacketUtil.WritePacket(new TcpPacket { C2S_ID = 1, Packet = message }).ToArray();

    private static int spreadNext;

    /// <summary>
    /// The players' HTTPS client: each request on a new connection from the next address of 127.40.0.0/16, so that every player's
    /// sign-up comes from an address of its own and none of them spends another's allowance of new members.
    /// </summary>
    internal static HttpClient SpreadHttps(ServerChild server)
    {
        int process = Environment.ProcessId % 200;
        var handler = new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.Zero,
            ConnectCallback = async (context, token) =>
            {
                int next = Interlocked.Increment(ref spreadNext);
                var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Stream,
                    System.Net.Sockets.ProtocolType.Tcp)
                { NoDelay = true };
                try
                {
                    socket.Bind(new System.Net.IPEndPoint(new System.Net.IPAddress([127, (byte)(40 + (process % 10)), (byte)((next / 250) % 250), (byte)(1 + (next % 250))]), 0));
                    await socket.ConnectAsync(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, context.DnsEndPoint.Port), token);
                    return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
            SslOptions = TestTls.Pinned("127.0.0.1", server.PublicKey),
        };
        return new HttpClient(handler) { BaseAddress = new Uri(server.Https.GetLeftPart(UriPartial.Authority)), Timeout = TimeSpan.FromSeconds(10) };
    }

    private static HttpClient PinnedHttps(ServerChild server)
    {
        var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                certificate is not null && certificate.GetPublicKeyString().Equals(server.PublicKey, StringComparison.OrdinalIgnoreCase),
        };
        return new HttpClient(handler) { BaseAddress = new Uri(server.Https.GetLeftPart(UriPartial.Authority)), Timeout = TimeSpan.FromSeconds(10) };
    }
}
