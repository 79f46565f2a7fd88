using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Text.Json;

namespace Rosin.Server.Tests;

/// <summary>
/// Plain TCP connections from many loopback addresses that say nothing and are opened again the moment the server closes
/// them, as a connect storm comes. They are driven by threads of their own, on sockets that never block, so that the storm
/// takes none of the thread pool that the honest clients beside it wait on, and at the least priority, so that on a busy
/// machine they take none of the honest clients' turns on the processors either, as a real storm's machines would not.
/// </summary>
internal sealed class ConnectStorm : IAsyncDisposable
{
    private readonly Thread[] threads;
    private readonly CancellationTokenSource stop = new();
    private long connects;
    private int holding;

    /// <param name="lines">Each address's connections, taken by turns from <paramref name="doors"/>.</param>
    public ConnectStorm(IReadOnlyList<IPAddress> addresses, int lines, IReadOnlyList<IPEndPoint> doors, int threadCount)
    {
        var all = new List<(IPAddress From, IPEndPoint Door)>();
        foreach (IPAddress address in addresses)
        {
            for (int line = 0; line < lines; line++)
            {
                all.Add((address, doors[line % doors.Count]));
            }
        }

        threads = [.. Enumerable.Range(0, threadCount).Select(thread =>
        {
            (IPAddress, IPEndPoint)[] mine = [.. all.Where((_, index) => index % threadCount == thread)];
            return new Thread(() => Run(mine)) { IsBackground = true, Name = "connect storm" };
        })];
        foreach (Thread thread in threads)
        {
            thread.Start();
        }
    }

    /// <summary>Connects made so far, refused or not.</summary>
    public long Connects => Interlocked.Read(ref connects);

    /// <summary>Connections open now as far as this side knows.</summary>
    public int Holding => Volatile.Read(ref holding);

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        await Task.Run(() =>
        {
            foreach (Thread thread in threads)
            {
                thread.Join();
            }
        });
        stop.Dispose();
    }

    private void Run((IPAddress From, IPEndPoint Door)[] lines)
    {
        Cores.YieldToOthers();
        var sockets = new Socket?[lines.Length];
        var connected = new bool[lines.Length];
        var owner = new Dictionary<Socket, int>();
        var reading = new List<Socket>();
        var writing = new List<Socket>();
        var failing = new List<Socket>();
        byte[] buffer = new byte[256];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                for (int line = 0; line < lines.Length; line++)
                {
                    if (sockets[line] is null)
                    {
                        Open(line);
                    }
                }

                reading.Clear();
                writing.Clear();
                failing.Clear();
                foreach ((Socket socket, int line) in owner)
                {
                    (connected[line] ? reading : writing).Add(socket);
                    if (!connected[line])
                    {
                        failing.Add(socket);
                    }
                }

                if (reading.Count + writing.Count == 0)
                {
                    continue;
                }

                Socket.Select(reading.Count > 0 ? reading : null, writing.Count > 0 ? writing : null, failing.Count > 0 ? failing : null, 20_000);
                foreach (Socket socket in failing)
                {
                    Close(owner[socket]);
                }

                foreach (Socket socket in writing.Where(owner.ContainsKey))
                {
                    int line = owner[socket];
                    if ((int)socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error)! != 0)
                    {
                        Close(line);
                    }
                    else
                    {
                        connected[line] = true;
                        Interlocked.Increment(ref holding);
                    }
                }

                foreach (Socket socket in reading.Where(owner.ContainsKey))
                {
                    // The server says nothing on these: a readable socket is one it closed.
                    int line = owner[socket];
                    try
                    {
                        if (socket.Receive(buffer, SocketFlags.None, out SocketError error) > 0 && error == SocketError.Success)
                        {
                            continue;
                        }
                    }
                    catch (SocketException)
                    {
                    }

                    Close(line);
                }
            }
        }
        finally
        {
            for (int line = 0; line < lines.Length; line++)
            {
                Close(line);
            }
        }

        void Open(int line)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
            try
            {
                socket.Bind(new IPEndPoint(lines[line].From, 0));
                socket.Connect(lines[line].Door);
                connected[line] = true;
                Interlocked.Increment(ref holding);
            }
            catch (SocketException opening) when (opening.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
            {
                connected[line] = false;
            }
            catch (SocketException)
            {
                socket.Dispose();
                return;
            }

            Interlocked.Increment(ref connects);
            sockets[line] = socket;
            owner[socket] = line;
        }

        void Close(int line)
        {
            if (sockets[line] is not { } socket)
            {
                return;
            }

            if (connected[line])
            {
                Interlocked.Decrement(ref holding);
            }

            owner.Remove(socket);
            sockets[line] = null;
            connected[line] = false;
            socket.Dispose();
        }
    }
}

/// <summary>
/// TLS sessions from many loopback addresses that finish their handshake and then say nothing, each opened again once the
/// server closes it. Like the storm's connects they are driven by threads of their own, at the least priority, one an address,
/// each handshake made blocking on its thread. On the thread pool, the horde's thousand handshakes and the refusals of its
/// reopened ones queued the honest client's own TLS work behind theirs: his greeting left ever later after his connect, which
/// the server counts his handshake's deadline from, and on a machine many times busier than its processors it once came past
/// that deadline and the server rightly closed the connection. A real horde's handshakes are made on its own machines.
/// </summary>
internal sealed class IdleSessions : IAsyncDisposable
{
    /// <summary>How long a line waits after a refused connect or handshake before it tries again.</summary>
    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(100);

    /// <summary>The longest that one blocking handshake may wait on the server: far beyond the handshake deadline it is held to.</summary>
    private const int HandshakeTimeoutMs = 15_000;

    private readonly CancellationTokenSource stop = new();
    private readonly Thread[] threads;
    private readonly HashSet<Socket> opening = [];
    private int holding;

    public IdleSessions(IReadOnlyList<IPAddress> addresses, int perAddress, IPEndPoint door)
    {
        threads = [.. addresses.Select(address => new Thread(() => Run(address, perAddress, door)) { IsBackground = true, Name = "idle sessions" })];
        foreach (Thread thread in threads)
        {
            thread.Start();
        }
    }

    /// <summary>Sessions whose handshake is done and that the server has not closed yet.</summary>
    public int Holding => Volatile.Read(ref holding);

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        lock (opening)
        {
            // A handshake in progress ends at once with its socket.
            foreach (Socket socket in opening)
            {
                socket.Dispose();
            }
        }

        await Task.Run(() =>
        {
            foreach (Thread thread in threads)
            {
                thread.Join();
            }
        });
        stop.Dispose();
    }

    private void Run(IPAddress from, int lines, IPEndPoint door)
    {
        Cores.YieldToOthers();
        var held = new Socket?[lines];
        long[] due = new long[lines];
        var reading = new List<Socket>();
        byte[] buffer = new byte[4096];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                for (int line = 0; line < lines && !stop.IsCancellationRequested; line++)
                {
                    if (held[line] is null && Stopwatch.GetTimestamp() >= due[line])
                    {
                        held[line] = Open(from, door);
                        if (held[line] is null)
                        {
                            due[line] = Stopwatch.GetTimestamp() + (long)(Retry.TotalSeconds * Stopwatch.Frequency);
                        }
                    }
                }

                reading.Clear();
                reading.AddRange(held.OfType<Socket>());
                if (reading.Count == 0)
                {
                    Thread.Sleep(Retry / 5);
                    continue;
                }

                try
                {
                    Socket.Select(reading, null, null, 20_000);
                }
                catch (ObjectDisposedException) when (stop.IsCancellationRequested)
                {
                    // A session just opened as the horde was stopped, its socket closed with those still opening.
                    break;
                }

                foreach (Socket socket in reading)
                {
                    // What the server sends after the handshake, its session tickets, is read past unread by the TLS: the
                    // session says nothing either way. A readable socket with nothing to read is one it closed.
                    int line = Array.IndexOf(held, socket);
                    try
                    {
                        if (socket.Available > 0 && socket.Receive(buffer, SocketFlags.None, out SocketError error) > 0 && error == SocketError.Success)
                        {
                            continue;
                        }
                    }
                    catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
                    {
                    }

                    socket.Dispose();
                    held[line] = null;
                    Interlocked.Decrement(ref holding);
                }
            }
        }
        finally
        {
            foreach (Socket? socket in held)
            {
                if (socket is not null)
                {
                    socket.Dispose();
                    Interlocked.Decrement(ref holding);
                }
            }
        }
    }

    /// <summary>A session whose handshake went through, or none when the server refused or closed it first.</summary>
    private Socket? Open(IPAddress from, IPEndPoint door)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveTimeout = HandshakeTimeoutMs,
            SendTimeout = HandshakeTimeoutMs,
        };
        lock (opening)
        {
            if (stop.IsCancellationRequested)
            {
                socket.Dispose();
                return null;
            }

            opening.Add(socket);
        }

        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            socket.Connect(door);

            // Never disposed: it would close the socket, which is kept as the session.
            var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
            tls.AuthenticateAsClient(new SslClientAuthenticationOptions
            {
                TargetHost = "rosin",
                RemoteCertificateValidationCallback = (_, _, _, _) => true,
            });
            Interlocked.Increment(ref holding);
            return socket;
        }
        catch (Exception refused) when (refused is IOException or SocketException or ObjectDisposedException or System.Security.Authentication.AuthenticationException)
        {
            socket.Dispose();
            return null;
        }
        finally
        {
            lock (opening)
            {
                opening.Remove(socket);
            }
        }
    }
}

/// <summary>Honest figures taken by turns, idle and under an attack, and held against each other.</summary>
internal static class Turns
{
    /// <summary>
    /// On a loaded machine a window's median can swing several times over with the rest of the machine's work, so the attack
    /// comes and goes in rounds, each attacked window is held against the idle windows on either side of it, and the middle
    /// of those ratios decides: a burst of other work moves it little, while an attack that slows the honest player does so in
    /// every round. <paramref name="sample"/> gives one sample of each figure, in milliseconds; <paramref name="attack"/> returns
    /// once the attack is on, and stops it when disposed.
    /// </summary>
    public static async Task<Figure[]> CompareAsync(string[] names, int rounds, int samples, Func<Task<double[]>> sample, Func<Task<IAsyncDisposable>> attack)
    {
        List<double[]> idle = [await WindowAsync(names.Length, samples, sample)], attacked = [];
        List<double>[] all = [.. names.Select(_ => new List<double>())];
        for (int round = 0; round < rounds; round++)
        {
            await using (await attack())
            {
                double[][] window = await WindowSamplesAsync(samples, sample);
                attacked.Add([.. names.Select((_, figure) => Median(window.Select(taken => taken[figure])))]);
                for (int figure = 0; figure < names.Length; figure++)
                {
                    all[figure].AddRange(window.Select(taken => taken[figure]));
                }
            }

            idle.Add(await WindowAsync(names.Length, samples, sample));
        }

        return [.. names.Select((name, figure) =>
        {
            double[] ratios = [.. attacked.Select((medians, round) => medians[figure] / Median([idle[round][figure], idle[round + 1][figure]]))];
            string figures = string.Join("; ", attacked.Select((medians, round) => $"{idle[round][figure]:0.0} | {medians[figure]:0.0}"))
                             + $"; {idle[^1][figure]:0.0} idle at the end";
            return new Figure(name, Median(ratios), figures, [.. all[figure]]);
        })];
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static async Task<double[]> WindowAsync(int figures, int samples, Func<Task<double[]>> sample)
    {
        double[][] window = await WindowSamplesAsync(samples, sample);
        return [.. Enumerable.Range(0, figures).Select(figure => Median(window.Select(taken => taken[figure])))];
    }

    /// <summary>
    /// Takes a window's samples on a thread of their own, whose continuations never wait in the thread pool's queue behind
    /// the horde's clients, which live in this process too: a real horde's clients are on other machines.
    /// </summary>
    private static Task<double[][]> WindowSamplesAsync(int samples, Func<Task<double[]>> sample) => OwnThread.RunAsync(async () =>
    {
        double[][] window = new double[samples][];
        for (int index = 0; index < samples; index++)
        {
            await Task.Delay(50);
            window[index] = await sample();
        }

        return window;
    });

    /// <summary>One honest figure: the middle of its rounds' ratios, its medians idle | attacked, and every attacked sample.</summary>
    public sealed record Figure(string Name, double Ratio, string Medians, double[] Attacked)
    {
        public override string ToString() => $"{Name}, idle | attacked, ms: {Medians}; middle ratio {Ratio:0.00}, slowest attacked {Attacked.Max():0} ms";
    }

    /// <summary>Stops every attack of a round together.</summary>
    public sealed class Together(params IAsyncDisposable[] attacks) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            foreach (IAsyncDisposable attack in attacks)
            {
                await attack.DisposeAsync();
            }
        }
    }
}

/// <summary>Runs asynchronous work on a thread of its own, every continuation of it posted back to that thread.</summary>
internal sealed class OwnThread : SynchronizationContext
{
    private readonly System.Collections.Concurrent.BlockingCollection<(SendOrPostCallback Callback, object? State)> queue = [];

    public static Task<T> RunAsync<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            var context = new OwnThread();
            SetSynchronizationContext(context);
            Task<T> running = work();
            running.ContinueWith(_ => context.queue.CompleteAdding(), TaskScheduler.Default);
            foreach ((SendOrPostCallback callback, object? state) in context.queue.GetConsumingEnumerable())
            {
                callback(state);
            }

            if (running.IsCompletedSuccessfully)
            {
                done.SetResult(running.Result);
            }
            else
            {
                done.SetException(running.Exception?.InnerExceptions ?? [new TaskCanceledException()]);
            }
        })
        { IsBackground = true, Name = "honest client" };
        thread.Start();
        return done.Task;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        try
        {
            queue.Add((d, state));
        }
        catch (InvalidOperationException)
        {
            // The work is over; what still comes after it runs where it was posted from.
            d(state);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}

/// <summary>A player's whole sign-in from an address of his own, as the game makes it: the guest sign-in, then the lobby's handshake.</summary>
internal static class FreshSignIn
{
    private static int nextAddress;

    /// <summary>A loopback address that nothing else in the run speaks from, in 127.200.0.0/16.</summary>
    public static IPAddress NextAddress()
    {
        int next = Interlocked.Increment(ref nextAddress);
        return new IPAddress([127, 200, (byte)(next >> 8), (byte)(next & 0xff)]);
    }

    /// <summary>An HTTPS client that speaks from <paramref name="from"/> and trusts exactly the key that the server publishes.</summary>
    public static HttpClient Https(Uri server, string pin, IPAddress from) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, token) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, token);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate is not null && certificate.GetPublicKeyString().Equals(pin, StringComparison.OrdinalIgnoreCase),
        },
    })
    { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>The guest sign-in of the game-play id from the address: the member and its token.</summary>
    public static async Task<(string Member, string Token)> GuestLoginAsync(Uri server, string pin, IPAddress from, string gamePlayId)
    {
        using HttpClient http = Https(server, pin, from);
        using HttpResponseMessage answer = await http.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = gamePlayId });
        answer.EnsureSuccessStatusCode();
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return (body.RootElement.GetProperty("member_id").GetString()!, body.RootElement.GetProperty("access_token").GetString()!);
    }

    /// <summary>A newcomer's whole sign-in from a fresh address, in milliseconds.</summary>
    public static Task<double> NewcomerAsync(Uri server, string pin, IPEndPoint lobby) =>
        SignInAsync(server, pin, lobby, NextAddress(), "newcomer-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The whole sign-in of the game-play id from the address, in milliseconds of <see cref="HonestClock"/>: a returning player's,
    /// once he is known.
    /// </summary>
    public static async Task<double> SignInAsync(Uri server, string pin, IPEndPoint lobby, IPAddress from, string gamePlayId)
    {
        var clock = HonestClock.Start();
        (string member, string token) = await GuestLoginAsync(server, pin, from, gamePlayId);
        await using RawClient client = await RawClient.ConnectAsync(lobby, from: from);
        await client.InvokeAsync<ConnectAck>(TestServer.Connect(member, token));
        return clock.ElapsedMilliseconds;
    }

    /// <summary>Loopback addresses 127.A.B.C for the given second octet, <paramref name="count"/> of them, none ending in 0 or 255.</summary>
    public static IPAddress[] Addresses(byte network, int count) =>
        [.. Enumerable.Range(0, count).Select(index => new IPAddress([127, network, (byte)(index / 254), (byte)((index % 254) + 1)]))];
}

/// <summary>
/// The time an honest request takes, less the time that the honest client's own thread spent runnable but waiting for a
/// processor meanwhile. Beside the horde's clients, on a machine busier than its processors, the thread that an answer wakes
/// waits out another program's turn on one of the clients' processors, a few milliseconds, more often than with the horde
/// away: a lobby request read three times its idle figure that way, while what was left of it beside that wait did not grow.
/// That wait belongs to the client's machine, not to the server: while the client waits on the server its thread sleeps, so
/// the whole of the server's time, and what the attack costs it, still counts. Where the thread's figures cannot be read, or
/// the request ends on another thread than it began on, the whole time is taken.
/// </summary>
internal readonly struct HonestClock
{
    private readonly long began;
    private readonly int thread;
    private readonly long waited;

    private HonestClock(long began, int thread, long waited)
    {
        this.began = began;
        this.thread = thread;
        this.waited = waited;
    }

    public static HonestClock Start() => new(Stopwatch.GetTimestamp(), Environment.CurrentManagedThreadId, Waited());

    public double ElapsedMilliseconds
    {
        get
        {
            double elapsed = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            long now = Waited();
            return thread == Environment.CurrentManagedThreadId && waited >= 0 && now >= waited
                ? Math.Max(0, elapsed - ((now - waited) / 1e6))
                : elapsed;
        }
    }

    /// <summary>The nanoseconds that the calling thread has spent runnable but waiting for a processor, or -1 where unknown.</summary>
    private static long Waited()
    {
        try
        {
            // Its time on a processor, its time waiting for one, and its turns, as the scheduler counts them.
            string[] figures = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return figures.Length >= 2 && long.TryParse(figures[1], System.Globalization.CultureInfo.InvariantCulture, out long waited) ? waited : -1;
        }
        catch (IOException)
        {
            return -1;
        }
        catch (UnauthorizedAccessException)
        {
            return -1;
        }
    }
}
