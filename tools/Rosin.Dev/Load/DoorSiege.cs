using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Network;
using PacketData;
using Rosin.Testing;
using Tcp.Session.Game;

namespace Rosin.Dev.Load;

/// <summary>
/// Attackers who keep to TLS and to the protocol but not to good faith, on every door at once: connections that open and then say
/// nothing, or trickle a byte a second, held from many addresses and opened again whenever the server closes them; a storm of
/// plain connects from hundreds of addresses, each closed at once; new members asked for as fast as they are answered from one
/// block of addresses; and a hundred accounts from ten addresses that press Play, cancel after four seconds and press it again,
/// never joining a match. Each address is one of the loopback network's, 127.0.0.0/8, so that the server sees many; the new
/// members are asked for from network after network of one IPv6 /48 where that block is routed here (<see cref="SignUpBlock"/>).
/// <para>
/// Beside them, newcomers from fresh addresses sign in, one every two seconds: the platform's sign-in, then the lobby's, timed
/// whole. <see cref="MeasureIdleAsync"/> times the same before any attack begins.
/// </para>
/// <para>
/// The attackers run in a process of their own (<see cref="Command"/>), the hostile peers and the griefers beside them, so that
/// their thousands of handshakes take none of the players' or the newcomers' threads: what those measure is the server's doing.
/// In the players' process the peers' and griefers' clients took a processor and more, and the players' answers waited on it.
/// </para>
/// </summary>
internal sealed class DoorSiege(ServerChild server, string run)
{
    /// <summary>Addresses, and connections from each, that hold each door silent; as many as emptied the HTTPS door.</summary>
    public const int IdleAddresses = 33, IdlePerAddress = 32;

    /// <summary>Addresses, and connections from each, that trickle on each door.</summary>
    public const int TrickleAddresses = 16, TricklePerAddress = 16;

    /// <summary>Addresses that storm the lobby and match doors, and the connects each keeps going at once.</summary>
    public const int StormAddresses = 360, StormLoopsPerAddress = 2;

    /// <summary>Sign-ups asked at once, from as many addresses of one block, or of its networks.</summary>
    public const int SignUpLoops = 8;

    public const int Churners = 100, ChurnAddresses = 10;

    /// <summary>Newcomers timed on the quiet server.</summary>
    public const int IdleSignIns = 10;

    private static readonly TimeSpan ChurnEvery = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan TrickleEvery = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan NewcomerEvery = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    /// <summary>The figure of the frames and bodies that the hostile peers sent, as the siege's process tells it.</summary>
    public const string HostileFrames = "hostile_frames";

    /// <summary>What the siege's process prints once every attacker has made its first try: the newcomers are timed from then on.</summary>
    private const string Besieging = "besieging";

    private readonly List<double> newcomers = [];
    private readonly List<double[]> newcomerSteps = [];
    private readonly TaskCompletionSource besieged = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource siegeOver = new();
    private int attackers, begun;
    private readonly Dictionary<string, long> attacked = [];
    private long held, reopened, storms, signUps, signUpsRefused, signUpsAnsweredOtherwise, signUpsFailed, signUpNetworks, churnPairings, newcomerFailures, newcomerNumber;
    private double seconds;

    /// <summary>The IPv6 /48 routed to this machine that the sign-ups come from, one /64 network after another; none, from IPv4.</summary>
    public string? RoutedBlock { get; init; }

    /// <summary>The median of the newcomers' sign-ins before any attack, in milliseconds.</summary>
    public double IdleSignInMs { get; private set; }

    /// <summary>What the attackers did: in their own process, as they count it; here, as their process told.</summary>
    public Dictionary<string, long> Figures() => attacked.Count > 0 ? new(attacked) { ["newcomer_sign_in_failures"] = NewcomerFailures } : new()
    {
        ["siege_idle_and_trickling_held"] = Interlocked.Read(ref held),
        ["siege_idle_and_trickling_reopened"] = Interlocked.Read(ref reopened),
        ["siege_storm_connects"] = Interlocked.Read(ref storms),
        ["siege_sign_ups_made"] = Interlocked.Read(ref signUps),
        ["siege_sign_ups_refused"] = Interlocked.Read(ref signUpsRefused),
        ["siege_sign_ups_answered_otherwise"] = Interlocked.Read(ref signUpsAnsweredOtherwise),
        ["siege_sign_ups_failed"] = Interlocked.Read(ref signUpsFailed),
        ["siege_sign_up_networks"] = Interlocked.Read(ref signUpNetworks),
        ["siege_seconds"] = (long)Math.Ceiling(seconds),
        ["siege_churn_pairings"] = Interlocked.Read(ref churnPairings),
        ["newcomer_sign_in_failures"] = Interlocked.Read(ref newcomerFailures),
    };

    /// <summary>The newcomers' sign-ins under the attacks, in milliseconds, in order.</summary>
    public double[] NewcomerSignInsMs()
    {
        lock (newcomers)
        {
            return [.. newcomers.Order()];
        }
    }

    public long NewcomerFailures => Interlocked.Read(ref newcomerFailures);

    /// <summary>Times a few newcomers' sign-ins one after another on the quiet server.</summary>
    public async Task MeasureIdleAsync(int count = IdleSignIns)
    {
        List<double> idle = [];
        for (int number = 0; number < count; number++)
        {
            idle.Add((await SignInNewcomerAsync(CancellationToken.None)).TotalMilliseconds);
        }

        IdleSignInMs = idle.Order().ElementAt(idle.Count / 2);
    }

    /// <summary>
    /// Newcomers sign in every two seconds while the siege is in force: from when every attacker has made its first try until the
    /// siege's process ends, so that none is timed before the attack has begun or after it is over.
    /// </summary>
    public async Task NewcomersAsync(TimeSpan length)
    {
        using var over = CancellationTokenSource.CreateLinkedTokenSource(siegeOver.Token);
        over.CancelAfter(length);
        await Task.WhenAny(besieged.Task, Task.Delay(Timeout.Infinite, over.Token));
        await NewcomersAsync(over.Token);
    }

    /// <summary>
    /// Runs the attackers in a process of their own until the time is up, and adds up what they did. On Linux the process has a
    /// session of its own too, at the least priority: the scheduler shares a busy machine's processors out by session first, and
    /// the attackers' busy threads would otherwise take the server's and the players' share, which a real siege's machines never do.
    /// </summary>
    public async Task AttackFromAsync(TimeSpan length, int peers)
    {
        string[] siege = Sessions.Own(["dotnet", typeof(DoorSiege).Assembly.Location, "load-siege", "--run", run, "--milliseconds", $"{(long)length.TotalMilliseconds}",
            "--peers", $"{peers}", .. server.AttachArguments, .. RoutedBlock is { } block ? ["--sign-up-block", block] : Array.Empty<string>()]);

        var start = new ProcessStartInfo(siege[0], siege[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(ParentWatch.Tie(start)) ?? throw new InvalidOperationException("The siege did not start.");
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
            {
                Console.Error.WriteLine(text);
            }
        };
        process.BeginErrorReadLine();
        var output = new StringBuilder();
        try
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (line.Trim() == Besieging)
                {
                    besieged.TrySetResult();
                }

                output.AppendLine(line);
            }

            await process.WaitForExitAsync();
        }
        finally
        {
            await siegeOver.CancelAsync();
        }

        string last = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";
        Dictionary<string, long> done = last.StartsWith('{') ? JsonSerializer.Deserialize<Dictionary<string, long>>(last) ?? [] : [];
        if (done.Count == 0)
        {
            throw new InvalidOperationException($"The siege ended with {process.ExitCode} and no figures: {output}");
        }

        foreach ((string name, long value) in done)
        {
            attacked[name] = value;
        }
    }

    /// <summary>The hidden command of the siege's process.</summary>
    public static System.CommandLine.Command Command()
    {
        var run = new System.CommandLine.Option<string>("--run");
        var milliseconds = new System.CommandLine.Option<long>("--milliseconds");
        var home = new System.CommandLine.Option<string>("--home");
        var https = new System.CommandLine.Option<string>("--https");
        var lobby = new System.CommandLine.Option<string>("--lobby");
        var match = new System.CommandLine.Option<string>("--match");
        var key = new System.CommandLine.Option<string>("--key");
        var block = new System.CommandLine.Option<string?>("--sign-up-block");
        var peers = new System.CommandLine.Option<int>("--peers");
        var command = new System.CommandLine.Command("load-siege", "Besieges a load run's server.") { Hidden = true };
        foreach (System.CommandLine.Option option in new System.CommandLine.Option[] { run, milliseconds, home, https, lobby, match, key, block, peers })
        {
            command.Options.Add(option);
        }

        command.SetAction(line =>
        {
            // What the attackers' own machines would do takes only what the server and the players leave of the processors.
            Sessions.YieldToOthers();
            ServerChild server = ServerChild.Attach(line.GetValue(home)!, new Uri(line.GetValue(https)!), IPEndPoint.Parse(line.GetValue(lobby)!),
                IPEndPoint.Parse(line.GetValue(match)!), line.GetValue(key)!);
            var siege = new DoorSiege(server, line.GetValue(run)!) { RoutedBlock = line.GetValue(block) };
            TimeSpan length = TimeSpan.FromMilliseconds(line.GetValue(milliseconds));
            HostilePeers hostile = LoadCommand.Peers(server);
            using HttpClient spread = LoadCommand.SpreadHttps(server);
            var griefers = new Griefers(server, spread, line.GetValue(run)!);
            Task.WhenAll(
                siege.AttackAsync(length),
                Task.Run(() => hostile.RunAsync(length, line.GetValue(peers))),
                Task.Run(() => griefers.RunAsync(length))).GetAwaiter().GetResult();
            Dictionary<string, long> figures = siege.Figures();
            figures[HostileFrames] = hostile.Frames;
            foreach ((string name, long value) in griefers.Figures())
            {
                figures[name] = value;
            }

            Console.WriteLine(JsonSerializer.Serialize(figures));
            return 0;
        });
        return command;
    }

    /// <summary>Every attacker, side by side, until the time is up.</summary>
    private async Task AttackAsync(TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        using var over = new CancellationTokenSource(length);
        CancellationToken stop = over.Token;
        IPEndPoint https = new(IPAddress.Loopback, server.Https.Port);
        IPEndPoint[] doors = [https, server.Lobby, server.Match];
        List<Task> attacks = [];
        foreach ((IPEndPoint door, int number) in doors.Select((door, number) => (door, number)))
        {
            bool http = number == 0;
            for (int address = 0; address < IdleAddresses; address++)
            {
                IPAddress from = new([127, 30, (byte)number, (byte)(1 + address)]);
                attacks.AddRange(Enumerable.Range(0, IdlePerAddress).Select(_ => Task.Run(() => HoldAsync(door, from, trickle: false, http, stop))));
            }

            for (int address = 0; address < TrickleAddresses; address++)
            {
                IPAddress from = new([127, 31, (byte)number, (byte)(1 + address)]);
                attacks.AddRange(Enumerable.Range(0, TricklePerAddress).Select(_ => Task.Run(() => HoldAsync(door, from, trickle: true, http, stop))));
            }
        }

        for (int address = 0; address < StormAddresses; address++)
        {
            IPAddress from = new([127, 32, (byte)(address / 250), (byte)(1 + (address % 250))]);
            attacks.AddRange(Enumerable.Range(0, StormLoopsPerAddress).Select(loop => Task.Run(() => StormAsync(loop % 2 == 0 ? server.Lobby : server.Match, from, stop))));
        }

        attacks.AddRange(Enumerable.Range(0, SignUpLoops).Select(loop => Task.Run(() => SignUpAsync(loop, stop))));
        attacks.AddRange(Enumerable.Range(0, Churners).Select(number => Task.Run(() => ChurnAsync(number, stop))));
        Volatile.Write(ref attackers, attacks.Count);
        Began();
        await Task.WhenAll(attacks);
        seconds = clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Holds a connection to the door that says nothing after its handshake, or trickles a byte a second of a request that never
    /// ends, and opens it again whenever the server closes it. The game doors get TLS; the HTTPS door gets TLS too, or half of its
    /// connections stop even before that and say nothing at all.
    /// </summary>
    private async Task HoldAsync(IPEndPoint door, IPAddress from, bool trickle, bool http, CancellationToken stop)
    {
        var random = new Random(HashCode.Combine(door.Port, from, trickle));
        bool first = true;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using Socket socket = await ConnectAsync(door, from, stop);
                Stream line = new NetworkStream(socket, ownsSocket: false);
                if (!http || random.Next(2) == 0)
                {
                    var tls = new SslStream(line);
                    await tls.AuthenticateAsClientAsync(TestTls.Pinned("127.0.0.1", server.PublicKey), stop);
                    line = tls;
                }

                await using (line)
                {
                    Interlocked.Increment(ref held);
                    Began(ref first);
                    Task closed = DrainAsync(line, stop);
                    byte[] request = http
                        ? Encoding.ASCII.GetBytes($"POST /platform/guest-login HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nX-Padding: {new string('a', 4096)}")
                        : RawFrames.SessionFrame(new byte[4096]);
                    for (int next = 0; !closed.IsCompleted && !stop.IsCancellationRequested; next = (next + 1) % request.Length)
                    {
                        if (trickle)
                        {
                            await line.WriteAsync(request.AsMemory(next, 1), stop);
                            await line.FlushAsync(stop);
                        }

                        await Task.WhenAny(closed, Task.Delay(TrickleEvery, stop));
                    }
                }
            }
            catch (Exception failure) when (Closed(failure))
            {
            }

            Began(ref first);
            Interlocked.Increment(ref reopened);
            await RestAsync(stop);
        }
    }

    /// <summary>An attacker has made its first try (<paramref name="first"/>, which is then cleared); the last one says so.</summary>
    private void Began(ref bool first)
    {
        if (first)
        {
            first = false;
            Interlocked.Increment(ref begun);
            Began();
        }
    }

    /// <summary>Once every attacker has begun, tells the players' process that the siege is in force.</summary>
    private void Began()
    {
        int all = Volatile.Read(ref attackers);
        if (all > 0 && Interlocked.CompareExchange(ref begun, -1, all) == all)
        {
            Console.WriteLine(Besieging);
        }
    }

    /// <summary>Plain connects to the door, each reset as soon as it is made, one after another.</summary>
    private async Task StormAsync(IPEndPoint door, IPAddress from, CancellationToken stop)
    {
        bool first = true;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using Socket socket = await ConnectAsync(door, from, stop);
                socket.LingerState = new LingerOption(true, 0);
                Interlocked.Increment(ref storms);
            }
            catch (Exception failure) when (Closed(failure))
            {
                Began(ref first);
                await RestAsync(stop);
            }

            Began(ref first);
        }
    }

    /// <summary>
    /// New members asked for from one address of the block, one as soon as the last is answered; from a routed IPv6 block, from
    /// each of its /64 networks in turn as many times as one network may make at once, so that only the block's own allowance
    /// holds them. Each ask is counted as made, as refused by the allowance of new members (429), as answered some other way, or
    /// as failed: the connection refused, closed or left unanswered, which is the doors' doing and not the allowance's.
    /// </summary>
    private async Task SignUpAsync(int loop, CancellationToken stop)
    {
        HttpClient? https = null;
        bool first = true;
        for (long number = 0; !stop.IsCancellationRequested; number++, Began(ref first))
        {
            if (https is null || (RoutedBlock is not null && number % SignUpBlock.AsksPerNetwork == 0))
            {
                https?.Dispose();
                https = Https(RoutedBlock is null ? new IPAddress([127, 33, 0, (byte)(1 + loop)])
                    : SignUpBlock.Network(1 + (int)((loop + (SignUpLoops * (number / SignUpBlock.AsksPerNetwork))) % ushort.MaxValue)));
                Interlocked.Add(ref signUpNetworks, RoutedBlock is null ? 0 : 1);
            }

            try
            {
                using HttpResponseMessage answer = await https.PostAsJsonAsync("/platform/guest-login",
                    new Dictionary<string, string> { ["game_play_id"] = $"siege-{run}-{loop}-{number}" }, stop);
                Interlocked.Increment(ref answer.IsSuccessStatusCode ? ref signUps
                    : ref answer.StatusCode == HttpStatusCode.TooManyRequests ? ref signUpsRefused : ref signUpsAnsweredOtherwise);
            }
            catch (Exception failure) when (Closed(failure))
            {
                if (!stop.IsCancellationRequested)
                {
                    Interlocked.Increment(ref signUpsFailed);
                }

                await RestAsync(stop);
            }
        }

        https?.Dispose();
    }

    /// <summary>An account that presses Play, cancels four seconds later and presses it again, and never joins the match it is given.</summary>
    private async Task ChurnAsync(int number, CancellationToken stop)
    {
        var from = new IPAddress([127, 34, 0, (byte)(1 + (number % ChurnAddresses))]);
        await Delay(number * ChurnEvery / Churners, stop);
        bool first = true;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                (_, GrieferLine lobby) = await SignInAsync($"churn-{run}-{number}", from, stop);
                await using (lobby)
                {
                    Began(ref first);
                    while (!stop.IsCancellationRequested && !lobby.IsClosed)
                    {
                        await lobby.InvokeAsync(new MatchAdd(), stop);
                        await Task.Delay(ChurnEvery, stop);
                        await lobby.InvokeAsync(new MatchCancel(), stop);
                        while (lobby.Pushes.TryDequeue(out object? push))
                        {
                            Interlocked.Add(ref churnPairings, push is S2C_EnterGame ? 1 : 0);
                        }
                    }
                }
            }
            catch (Exception failure) when (Closed(failure))
            {
            }

            Began(ref first);
            await RestAsync(stop);
        }
    }

    private async Task NewcomersAsync(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Task pace = Delay(NewcomerEvery, stop);
            try
            {
                TimeSpan took = await SignInNewcomerAsync(stop);
                lock (newcomers)
                {
                    newcomers.Add(took.TotalMilliseconds);
                }
            }
            catch (Exception failure) when (Closed(failure) && !stop.IsCancellationRequested)
            {
                Interlocked.Increment(ref newcomerFailures);
            }
            catch (OperationCanceledException)
            {
            }

            await pace;
        }
    }

    /// <summary>A new player from an address of his own: the platform's sign-in and the lobby's, timed whole and by step.</summary>
    private async Task<TimeSpan> SignInNewcomerAsync(CancellationToken stop)
    {
        long number = Interlocked.Increment(ref newcomerNumber);
        var from = new IPAddress([127, 35, (byte)(number / 250), (byte)(1 + (number % 250))]);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(Patience);
        var steps = new Steps();
        (_, GrieferLine lobby) = await SignInAsync($"newcomer-{run}-{number}", from, patience.Token, steps);
        TimeSpan took = steps.Clock.Elapsed;
        await lobby.DisposeAsync();
        lock (newcomers)
        {
            newcomerSteps.Add(steps.Taken);
        }

        return took;
    }

    /// <summary>The medians of a newcomer's steps under the siege (the idle ones first), in milliseconds.</summary>
    public Dictionary<string, double> NewcomerStepsMs(int idle)
    {
        lock (newcomers)
        {
            var all = new Dictionary<string, double>();
            foreach ((string part, List<double[]> taken) in new[] { ("idle", newcomerSteps.Take(idle).ToList()), ("siege", newcomerSteps.Skip(idle).ToList()) })
            {
                for (int step = 0; step < Steps.Names.Length && taken.Count > 0; step++)
                {
                    double[] sorted = [.. taken.Select(steps => steps[step]).Order()];
                    all[$"newcomer_{part}_{Steps.Names[step]}_p50_ms"] = Math.Round(sorted[sorted.Length / 2], 1);
                }
            }

            return all;
        }
    }

    /// <summary>Where a newcomer's sign-in spends its time, each step from the end of the last.</summary>
    private sealed class Steps
    {
        public static readonly string[] Names = ["https_connect", "https_answer", "lobby_connect", "lobby_tls", "lobby_answer"];

        public Stopwatch Clock { get; } = Stopwatch.StartNew();

        public double[] Taken { get; } = new double[Names.Length];

        private TimeSpan last;

        public void Done(int step)
        {
            TimeSpan now = Clock.Elapsed;
            Taken[step] = (now - last).TotalMilliseconds;
            last = now;
        }
    }

    /// <summary>The platform's guest sign-in and the lobby's handshake, both from <paramref name="from"/>.</summary>
    private async Task<(long Account, GrieferLine Lobby)> SignInAsync(string device, IPAddress from, CancellationToken stop, Steps? steps = null)
    {
        string member, token;
        using (HttpClient https = Https(from, steps))
        {
            using HttpResponseMessage answer = await https.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = device }, stop);
            if (!answer.IsSuccessStatusCode)
            {
                throw new HttpRequestException($"the sign-in was answered {(int)answer.StatusCode}");
            }

            using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync(stop));
            (member, token) = (body.RootElement.GetProperty("member_id").GetString()!, body.RootElement.GetProperty("access_token").GetString()!);
            steps?.Done(1);
        }

        GrieferLine lobby = await GrieferLine.OpenAsync(server.Lobby, server.PublicKey, from, stop, connected: () => steps?.Done(2));
        steps?.Done(3);
        try
        {
            object signedIn = await lobby.InvokeAsync(new Connect
            {
                platform = LoginPlatform.Torvik,
                platform_id = member,
                torvik_access_token = token,
                login_info = new LoginInfo { advertising_id = "", bundle_identifier = "rosin-load", bundle_version = App.Version, runtime_platform = "Linux", system_language = "English", timezone = "UTC" },
                device_info = "{}",
            }, stop);
            steps?.Done(4);
            return signedIn is ConnectAck ack ? (ack.account_idx, lobby) : throw new InvalidDataException($"the lobby answered {signedIn.GetType().Name}");
        }
        catch
        {
            await lobby.DisposeAsync();
            throw;
        }
    }

    /// <summary>An HTTPS client that speaks from <paramref name="from"/>, and takes the server by its pinned key.</summary>
    private HttpClient Https(IPAddress from, Steps? steps = null)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, token) =>
            {
                IPAddress loopback = from.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Loopback : IPAddress.Loopback;
                Socket socket = await ConnectAsync(new IPEndPoint(loopback, context.DnsEndPoint.Port), from, token);
                steps?.Done(0);
                return new NetworkStream(socket, ownsSocket: true);
            },
            SslOptions = TestTls.Pinned("127.0.0.1", server.PublicKey),
        };
        return new HttpClient(handler) { BaseAddress = new Uri(server.Https.GetLeftPart(UriPartial.Authority)), Timeout = Patience };
    }

    private static async Task<Socket> ConnectAsync(IPEndPoint door, IPAddress from, CancellationToken stop)
    {
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(door, stop);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Reads and drops what the server sends; ends when it closes the connection.</summary>
    private static async Task DrainAsync(Stream line, CancellationToken stop)
    {
        byte[] buffer = new byte[4096];
        try
        {
            while (await line.ReadAsync(buffer, stop) > 0)
            {
            }
        }
        catch (Exception failure) when (Closed(failure) || failure is ObjectDisposedException or InvalidOperationException or NotSupportedException)
        {
        }
    }

    /// <summary>What the server's refusing or closing, or the end of the run, looks like from here.</summary>
    private static bool Closed(Exception failure) => failure is IOException or SocketException or OperationCanceledException or HttpRequestException
        or InvalidDataException or System.Security.Authentication.AuthenticationException;

    private static async Task RestAsync(CancellationToken stop) => await Delay(Pause, stop);

    private static async Task Delay(TimeSpan span, CancellationToken stop)
    {
        try
        {
            await Task.Delay(span, stop);
        }
        catch (OperationCanceledException)
        {
        }
    }
}
