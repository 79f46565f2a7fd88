using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Rosin.Server.Transport;

namespace Rosin.Server.Tests;

/// <summary>
/// The server's side of a TLS handshake in turns: a connection takes one once its greeting has come whole, gives it back as its
/// answer is written, and the lightest address that waits goes next.
/// </summary>
public sealed class HandshakeTurnTests
{
    /// <summary>A TLS record of the handshake kind with a ClientHello in it, as a greeting comes, with a body of the given length.</summary>
    private static byte[] Greeting(int length = 40) =>
        [0x16, 0x03, 0x01, (byte)(length >> 8), (byte)length, 0x01, 0, (byte)((length - 4) >> 8), (byte)(length - 4), .. new byte[length - 4]];

    private readonly TimerClock clock = new();

    [Fact]
    public async Task A_newcomer_waiting_for_a_handshake_goes_before_a_horde_that_came_first_and_a_trickled_greeting_holds_no_turn()
    {
        // The clock stands still, so no deadline can end while the turns go round, however slow the machine.
        var turns = new HandshakeTurns(atOnce: 1, TimeSpan.FromSeconds(5), clock);
        var order = new List<string>();
        var answer = new System.Collections.Concurrent.ConcurrentDictionary<string, TaskCompletionSource>();
        ConnectionDelegate DoorOf(HandshakeTurns lane) => lane.Wrap(context => (int)context.Items["weight"]!, async context =>
        {
            string name = (string)context.Items["name"]!;
            lock (order)
            {
                order.Add(name);
            }

            await answer[name].Task;
            await context.Transport.Output.WriteAsync(new byte[] { 1 });
            if (context.Items.ContainsKey("through"))
            {
                // The TLS behind the turns has the peer's reply and the handshake is through.
                await lane.Handshaken(_ => Task.CompletedTask)(context);
            }

            await Task.Delay(Timeout.Infinite, context.ConnectionClosed).ContinueWith(_ => { }, TaskScheduler.Default);
        });

        ConnectionDelegate door = DoorOf(turns);
        (Task Served, Pipe Input, DefaultConnectionContext Context) Open(string name, int weight, bool through = false)
        {
            var input = new Pipe();
            var context = new DefaultConnectionContext(name, new DuplexPipe(input.Reader, new Pipe().Writer), new DuplexPipe(new Pipe().Reader, input.Writer));
            context.Items["name"] = name;
            context.Items["weight"] = weight;
            if (through)
            {
                context.Items["through"] = true;
            }

            answer[name] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return (door(context), input, context);
        }

        var trickler = Open("trickler", 0);
        await trickler.Input.Writer.WriteAsync(Greeting()[..20]);
        var first = Open("first", 30);
        await first.Input.Writer.WriteAsync(Greeting());
        await WaitUntilAsync(() => order.Count == 1);
        Assert.Equal("first", order[0]);

        var horde = Enumerable.Range(0, 3).Select(number => Open($"horde-{number}", 30)).ToArray();
        foreach (var connection in horde)
        {
            await connection.Input.Writer.WriteAsync(Greeting());
        }

        var newcomer = Open("newcomer", 1);
        await newcomer.Input.Writer.WriteAsync(Greeting());
        await trickler.Input.Writer.WriteAsync(Greeting()[20..]);
        await WaitUntilAsync(() => turns.Waiting == 5);

        foreach (string name in new[] { "first", "trickler", "newcomer", "horde-0", "horde-1" })
        {
            answer[name].SetResult();
        }

        await WaitUntilAsync(() => order.Count == 6, () => $"served {string.Join(", ", order)}, {turns.Waiting} waiting");
        Assert.Equal(["first", "trickler", "newcomer", "horde-0", "horde-1", "horde-2"], order);

        // A greeting whose turn does not come within the handshake's deadline is closed, and never reaches the TLS; the holder,
        // whose TLS was let in at once but is not through by then, is aborted.
        door = DoorOf(new HandshakeTurns(atOnce: 1, TimeSpan.FromSeconds(5), clock));
        var holder = Open("holder", 0);
        await holder.Input.Writer.WriteAsync(Greeting());
        await WaitUntilAsync(() => order.Contains("holder"));
        var late = Open("late", 0);
        await late.Input.Writer.WriteAsync(Greeting());
        clock.Advance(TimeSpan.FromSeconds(5));
        await late.Served.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.DoesNotContain("late", order);
        await WaitUntilAsync(() => holder.Context.ConnectionClosed.IsCancellationRequested);
    }

    [Fact]
    public async Task The_wait_for_a_turn_counts_against_the_one_handshake_deadline()
    {
        var turns = new HandshakeTurns(atOnce: 1, TimeSpan.FromSeconds(5), clock);
        var served = new List<string>();
        var answered = new System.Collections.Concurrent.ConcurrentDictionary<string, TaskCompletionSource>();
        var through = new System.Collections.Concurrent.ConcurrentDictionary<string, TaskCompletionSource>();
        var shaken = new System.Collections.Concurrent.ConcurrentDictionary<string, TaskCompletionSource>();
        ConnectionDelegate door = turns.Wrap(_ => 0, async context =>
        {
            string name = (string)context.Items["name"]!;
            lock (served)
            {
                served.Add(name);
            }

            await answered[name].Task;
            await context.Transport.Output.WriteAsync(new byte[] { 1 });
            await through[name].Task;
            await turns.Handshaken(_ => Task.CompletedTask)(context);
            shaken[name].SetResult();
            await Task.Delay(Timeout.Infinite, context.ConnectionClosed).ContinueWith(_ => { }, TaskScheduler.Default);
        });

        DefaultConnectionContext Open(string name)
        {
            var input = new Pipe();
            var context = new DefaultConnectionContext(name, new DuplexPipe(input.Reader, new Pipe().Writer), new DuplexPipe(new Pipe().Reader, input.Writer));
            context.Items["name"] = name;
            answered[name] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            through[name] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            shaken[name] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _ = door(context);
            input.Writer.WriteAsync(Greeting()).AsTask().Wait();
            return context;
        }

        DefaultConnectionContext first = Open("first");
        await WaitUntilAsync(() => served.Contains("first"));
        DefaultConnectionContext waiter = Open("waiter");
        await WaitUntilAsync(() => turns.Waiting == 1);

        // The waiter gets its turn 3 s after its start, and its TLS has the 2 s that are left, not a fresh deadline.
        clock.Advance(TimeSpan.FromSeconds(3));
        answered["first"].SetResult();
        through["first"].SetResult();

        // Its first write gives the turn to the waiter at once; its handshake is through a moment later, still at 3 s.
        await shaken["first"].Task.WaitAsync(TimeSpan.FromSeconds(20));
        await WaitUntilAsync(() => served.Contains("waiter"));
        answered["waiter"].SetResult();
        clock.Advance(TimeSpan.FromSeconds(2.5));
        await WaitUntilAsync(() => waiter.ConnectionClosed.IsCancellationRequested);
        Assert.False(first.ConnectionClosed.IsCancellationRequested, "a connection whose handshake was through in time was aborted");
    }

    /// <summary>
    /// Waits given up are not counted as waiting, and do not pile up behind the turns: a storm of greetings whose turns never came
    /// in time leaves the queue to the live ones, the next of which still gets the turn given back.
    /// </summary>
    [Fact]
    public async Task Waits_given_up_are_swept_from_the_queue_and_the_turn_goes_to_a_live_one()
    {
        var turns = new HandshakeTurns(atOnce: 1, TimeSpan.FromSeconds(5), clock);
        var reached = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ConnectionDelegate door = turns.Wrap(_ => 0, async context =>
        {
            reached.Enqueue(context.ConnectionId);
            await release.Task;
            await context.Transport.Output.WriteAsync(new byte[] { 1 });
        });
        Task Open(string name)
        {
            var input = new Pipe();
            var context = new DefaultConnectionContext(name, new DuplexPipe(input.Reader, new Pipe().Writer), new DuplexPipe(new Pipe().Reader, input.Writer));
            Task served = door(context);
            input.Writer.WriteAsync(Greeting()).AsTask().Wait();
            return served;
        }

        Task holder = Open("holder");
        await WaitUntilAsync(() => reached.Count == 1);
        Task[] storm = [.. Enumerable.Range(0, 50).Select(number => Open($"storm-{number}"))];
        await WaitUntilAsync(() => turns.Waiting == 50);
        clock.Advance(TimeSpan.FromSeconds(5));
        await Task.WhenAll(storm).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(0, turns.Waiting);

        Task live = Open("live");
        await WaitUntilAsync(() => turns.Waiting == 1);
        release.SetResult();
        await WaitUntilAsync(() => reached.Contains("live"), () => string.Join(", ", reached));
        Assert.Equal(0, turns.Waiting);
        await Task.WhenAll(holder, live).WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Each case: bytes that a peer sends first, and whether they make a whole greeting (a turn, then the TLS), may still become
    /// one (the connection waits, with no turn), or cannot (closed at once, with nothing spent).
    /// </summary>
    public static TheoryData<string, byte[], string> Openings => new()
    {
        { "a greeting in one record", Greeting(), "whole" },
        { "a greeting's first record of two", Records(Greeting(60), 30)[..35], "waits" },
        { "a greeting in two records", Records(Greeting(60), 30), "whole" },
        { "a greeting in records of two bytes, its message's header across two of them", Records(Greeting(12), 2), "whole" },
        { "a greeting cut into more records than a client sends", Records(Greeting(60), 1), "closed" },
        { "a greeting's header alone", Greeting()[..5], "waits" },
        { "plain text, as a request in the clear", "POST /platform/guest-login HTTP/1.1\r\n"u8.ToArray(), "closed" },
        { "one byte of plain text", "P"u8.ToArray(), "closed" },
        { "an alert record", [0x15, 0x03, 0x01, 0x00, 0x02, 0x02, 0x28], "closed" },
        { "a record longer than TLS allows", [0x16, 0x03, 0x01, 0x40, 0x01, 0x01], "closed" },
        { "a handshake record that is no ClientHello", [0x16, 0x03, 0x01, 0x00, 0x08, 0x02, 0x00, 0x00, 0x04, 0, 0, 0, 0], "closed" },
        { "an SSL 2 greeting", [0x80, 0x2e, 0x01, 0x00, 0x02], "closed" },
        { "the peer stops after half a greeting", Greeting()[..20], "ended" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public async Task A_turn_is_taken_only_for_a_whole_greeting_and_bytes_that_cannot_begin_one_close_at_once(string name, byte[] sent, string outcome)
    {
        var turns = new HandshakeTurns(atOnce: 1, TimeSpan.FromSeconds(5), clock);
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ConnectionDelegate door = turns.Wrap(_ => 1, _ =>
        {
            reached.TrySetResult();
            return Task.CompletedTask;
        });
        var input = new Pipe();
        var context = new DefaultConnectionContext(name, new DuplexPipe(input.Reader, new Pipe().Writer), new DuplexPipe(new Pipe().Reader, input.Writer));
        Task served = door(context);
        await input.Writer.WriteAsync(sent);
        if (outcome == "ended")
        {
            await input.Writer.CompleteAsync();
        }

        // What is judged at once is done within the moment; a greeting still on its way is given that moment to show it waits.
        await Task.WhenAny(served, Task.Delay(outcome == "waits" ? TimeSpan.FromMilliseconds(300) : TimeSpan.FromSeconds(10)));
        Assert.Equal(outcome == "whole", reached.Task.IsCompleted);
        Assert.Equal(outcome != "waits", served.IsCompleted);
    }

    /// <summary>
    /// Through real sockets, with one turn: peers that open every door with the first five bytes of a request in the clear and
    /// then stall, as one trickled a byte a second does, are closed at once, and a newcomer's handshakes on the sign-in and lobby
    /// doors go through meanwhile. Handed to the TLS, those five bytes held the one turn while it waited for more, until the
    /// handshake's deadline, and every newcomer waited behind them.
    /// </summary>
    [Fact]
    public async Task Plain_text_on_a_tls_door_holds_no_turn_and_a_newcomers_handshakes_go_through()
    {
        TimeSpan deadline = TimeSpan.FromSeconds(5);
        await using TestServer server = await TestServer.StartAsync(configure: options => options with
        {
            Doors = new DoorLimits { HandshakeDeadline = deadline, HandshakesAtOnce = 1 },
        });
        IPEndPoint https = new(IPAddress.Loopback, server.Addresses.Https.Port);
        IPEndPoint[] doors = [https, server.Addresses.Lobby, server.Addresses.Match];
        var junk = new List<(Socket Socket, Task<TimeSpan> ClosedAfter)>();
        foreach (IPEndPoint door in doors.Concat(doors))
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await socket.ConnectAsync(door);
            await socket.SendAsync("POST "u8.ToArray());
            var sent = Stopwatch.StartNew();
            junk.Add((socket, ClosedAsync(socket).ContinueWith(_ => sent.Elapsed, TaskScheduler.Default)));
        }

        await Task.Delay(TimeSpan.FromMilliseconds(300));

        try
        {
            foreach (IPEndPoint door in new[] { https, server.Addresses.Lobby })
            {
                var clock = Stopwatch.StartNew();
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                await socket.ConnectAsync(door);
                await using var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
                await tls.AuthenticateAsClientAsync(Rosin.Testing.TestTls.Pinned("127.0.0.1", server.Addresses.PublicKey));
                Assert.True(clock.Elapsed < deadline / 2, $"a newcomer's handshake at {door} took {clock.Elapsed.TotalSeconds:0.00} s behind peers that spoke plain text");
            }

            foreach ((Socket _, Task<TimeSpan> closedAfter) in junk)
            {
                Assert.True(await Task.WhenAny(closedAfter, Task.Delay(deadline * 2)) == closedAfter, "plain text on a TLS door was never closed");
                Assert.True(await closedAfter < deadline / 2, $"plain text on a TLS door was closed only after {(await closedAfter).TotalSeconds:0.00} s");
            }
        }
        finally
        {
            foreach ((Socket socket, _) in junk)
            {
                socket.Dispose();
            }
        }
    }

    /// <summary>
    /// Through real sockets: a greeting that offers no key for a group it names, which the TLS answers with a retry, is closed with
    /// nothing written on every door, while the game's client, which offers a key the server takes at once, goes through. Answered,
    /// the cheap retry gave the turn back and the second greeting's key exchange and signature ran with no turn.
    /// </summary>
    [Fact]
    public async Task A_greeting_that_would_need_a_retry_is_closed_and_the_games_client_never_needs_one()
    {
        await using TestServer server = await TestServer.StartAsync(configure: options => options with
        {
            Doors = new DoorLimits { HandshakesAtOnce = 1 },
        });
        IPEndPoint https = new(IPAddress.Loopback, server.Addresses.Https.Port);
        foreach (IPEndPoint door in new[] { https, server.Addresses.Lobby, server.Addresses.Match })
        {
            using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true })
            {
                await socket.ConnectAsync(door);
                await socket.SendAsync(RetryGreeting());
                byte[] answer = await ReadAllAsync(socket).WaitAsync(TimeSpan.FromSeconds(10));
                Assert.True(answer.Length == 0, $"{door} answered a greeting with no key it serves with {answer.Length} bytes");
            }

            using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true })
            {
                await socket.ConnectAsync(door);
                await using var tls = new SslStream(new NetworkStream(socket, ownsSocket: false));
                await tls.AuthenticateAsClientAsync(Rosin.Testing.TestTls.Pinned("127.0.0.1", server.Addresses.PublicKey));
                Assert.Equal(System.Security.Authentication.SslProtocols.Tls13, tls.SslProtocol);
            }
        }
    }

    /// <summary>
    /// A TLS 1.3 greeting that names the groups X25519 and P-256 but offers a key for neither, so that a server must ask again.
    /// </summary>
    private static byte[] RetryGreeting()
    {
        byte[] extensions =
        [
            0x00, 0x2b, 0x00, 0x03, 0x02, 0x03, 0x04,
            0x00, 0x0a, 0x00, 0x06, 0x00, 0x04, 0x00, 0x1d, 0x00, 0x17,
            0x00, 0x33, 0x00, 0x02, 0x00, 0x00,
            0x00, 0x0d, 0x00, 0x0a, 0x00, 0x08, 0x04, 0x03, 0x08, 0x04, 0x08, 0x07, 0x04, 0x01,
        ];
        byte[] hello =
        [
            0x03, 0x03, .. Enumerable.Range(1, 32).Select(value => (byte)value), 32, .. new byte[32],
            0x00, 0x04, 0x13, 0x01, 0x13, 0x02, 0x01, 0x00,
            (byte)(extensions.Length >> 8), (byte)extensions.Length, .. extensions,
        ];
        byte[] message = [0x01, 0, (byte)(hello.Length >> 8), (byte)hello.Length, .. hello];
        return [0x16, 0x03, 0x01, (byte)(message.Length >> 8), (byte)message.Length, .. message];
    }

    /// <summary>Reads what the server sends until it closes the connection, and gives it all.</summary>
    private static async Task<byte[]> ReadAllAsync(Socket socket)
    {
        var all = new List<byte>();
        byte[] buffer = new byte[4096];
        try
        {
            for (int read; (read = await socket.ReceiveAsync(buffer)) > 0;)
            {
                all.AddRange(buffer[..read]);
            }
        }
        catch (SocketException)
        {
        }

        return [.. all];
    }

    /// <summary>A greeting's message cut into records of the handshake kind of <paramref name="size"/> bytes each.</summary>
    private static byte[] Records(byte[] greeting, int size) =>
        [.. greeting[5..].Chunk(size).SelectMany(body => (byte[])[0x16, 0x03, 0x01, (byte)(body.Length >> 8), (byte)body.Length, .. body])];

    /// <summary>Reads what the server sends until it closes the connection.</summary>
    private static async Task ClosedAsync(Socket socket)
    {
        byte[] buffer = new byte[4096];
        try
        {
            while (await socket.ReceiveAsync(buffer) > 0)
            {
            }
        }
        catch (SocketException)
        {
        }
    }

    private static async Task WaitUntilAsync(Func<bool> condition, Func<string>? state = null)
    {
        for (int tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 1000, $"the condition did not come within 10 s: {state?.Invoke()}");
            await Task.Delay(10);
        }
    }

    private sealed class DuplexPipe(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input => input;

        public PipeWriter Output => output;
    }

    /// <summary>A clock whose time, and whose timers, move only when the test moves them on.</summary>
    private sealed class TimerClock : TimeProvider
    {
        private readonly Lock gate = new();
        private readonly List<Timer> timers = [];
        private TimeSpan now;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp()
        {
            lock (gate)
            {
                return now.Ticks;
            }
        }

        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero) + TimeSpan.FromTicks(GetTimestamp());

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new Timer(this, callback, state);
            timer.Change(dueTime, period);
            return timer;
        }

        public void Advance(TimeSpan by)
        {
            var due = new List<Timer>();
            lock (gate)
            {
                now += by;
                foreach (Timer timer in timers)
                {
                    if (timer.Due <= now)
                    {
                        due.Add(timer);
                        timer.Due = timer.Period > TimeSpan.Zero && timer.Period != Timeout.InfiniteTimeSpan ? now + timer.Period : null;
                    }
                }
            }

            foreach (Timer timer in due)
            {
                timer.Fire();
            }
        }

        private sealed class Timer(TimerClock clock, TimerCallback callback, object? state) : ITimer
        {
            public TimeSpan? Due { get; set; }

            public TimeSpan Period { get; private set; }

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                lock (clock.gate)
                {
                    Due = dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + dueTime;
                    Period = period;
                    if (!clock.timers.Contains(this))
                    {
                        clock.timers.Add(this);
                    }
                }

                return true;
            }

            public void Fire() => callback(state);

            public void Dispose()
            {
                lock (clock.gate)
                {
                    Due = null;
                    clock.timers.Remove(this);
                }
            }

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
