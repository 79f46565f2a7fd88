using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Rosin.Server.Transport;

namespace Rosin.Server.Tests;

/// <summary>The server's smaller guards: sign-ups per address, the nickname rule, private files and a log that a peer cannot flood.</summary>
public sealed class GuardTests
{
    [Fact]
    public async Task An_address_makes_only_so_many_new_members_while_known_ones_still_sign_in_and_the_allowance_fills_again()
    {
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { SignUpBurst = 3, SignUpsPerHour = 60 });
        for (int member = 0; member < 3; member++)
        {
            await server.GuestLoginAsync($"signup-device-{member:00}");
        }

        Assert.Equal(HttpStatusCode.TooManyRequests, await GuestLoginStatusAsync(server, "signup-device-99"));
        Assert.Equal(HttpStatusCode.OK, await GuestLoginStatusAsync(server, "signup-device-00"));
        server.Clock.Advance(TimeSpan.FromMinutes(1.5));
        Assert.Equal(HttpStatusCode.OK, await GuestLoginStatusAsync(server, "signup-device-99"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await GuestLoginStatusAsync(server, "signup-device-98"));
    }

    [Theory]
    [InlineData("Slugger9", true)]
    [InlineData("evil\u202Egnp", false)]
    [InlineData("zero\u200Bwidth", false)]
    [InlineData("\uFF33lugger", false)]
    [InlineData("Caf\u00E9", false)]
    [InlineData("two words", false)]
    [InlineData("tab\tname", false)]
    public async Task A_new_nickname_is_held_to_the_games_own_rule_of_ascii_letters_and_digits(string name, bool taken)
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, _) = await server.SignInAsync("nick-device-001");
        await using (client)
        {
            var change = new UserNicknameChange { change_nickname = name };
            if (taken)
            {
                Assert.Equal(0, (await client.InvokeAsync<UserNicknameChangeAck>(change)).error_code);
            }
            else
            {
                await client.RefusedAsync(change);
            }
        }

        (RawClient again, ConnectAck ack) = await server.SignInAsync("nick-device-001");
        await using (again)
        {
            Assert.Equal(taken, ack.nickname == name);
        }
    }

    [Fact]
    public async Task The_folder_the_database_and_the_certificate_are_their_owners_only_even_when_an_older_start_left_them_open()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode Others = (UnixFileMode)0b000_111_111;
        string folder = Directory.CreateTempSubdirectory("rosin-files-").FullName;
        try
        {
            foreach (bool older in new[] { false, true })
            {
                File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
                foreach (string file in older ? Directory.GetFiles(folder) : [])
                {
                    File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
                }

                await using RosinServer server = await RosinServer.StartAsync(new ServerOptions { DataFolder = folder });
                await server.Context.Store.SignInGuestAsync("files-device-01");
                string[] files = Directory.GetFiles(folder);
                Assert.Contains(files, file => file.EndsWith(".pfx", StringComparison.Ordinal));
                Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(folder) & Others);
                foreach (string file in files)
                {
                    Assert.True((File.GetUnixFileMode(file) & Others) == UnixFileMode.None, $"{Path.GetFileName(file)} is open to others");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_log_writes_a_few_lines_of_a_kind_a_window_and_then_says_how_many_it_dropped()
    {
        var clock = new TestClock();
        var lines = new LogLines();
        var log = new ThrottledLog(lines.CreateLogger("test"), clock, linesPerKind: 3, TimeSpan.FromMinutes(1));
        for (int card = 0; card < 100_000; card++)
        {
            log.LogWarning("dropped card {Card}", card);
        }

        log.LogWarning("another kind {Value}", 1);
        Assert.Equal(4, lines.Lines.Count);
        clock.Advance(TimeSpan.FromMinutes(1));
        log.LogWarning("dropped card {Card}", -1);
        Assert.Contains("99997 more lines like \"dropped card {Card}\" were dropped", lines.Lines.ElementAt(4), StringComparison.Ordinal);
        Assert.EndsWith("dropped card -1", lines.Lines.ElementAt(5), StringComparison.Ordinal);
        log.LogWarning("another kind {Value}", 2);
        log.LogWarning("another kind {Value}", 3);
        log.LogWarning("another kind {Value}", 4);
        log.LogWarning("another kind {Value}", 5);
        log.Flush();
        Assert.Contains("1 more lines like \"another kind {Value}\"", lines.Lines.Last(), StringComparison.Ordinal);
    }

    /// <summary>A holder of a /56 speaks from 256 networks of /64: he still holds what one /48 may, and another /48 is apart.</summary>
    [Fact]
    public async Task The_gate_counts_an_ipv6_block_whole_however_many_of_its_networks_speak()
    {
        var gate = new ConnectionGate(new DoorLimits { Connections = 10_000, ConnectionsPerAddress = 4, ConnectionsPerBlock = 16 }, new LogLines().CreateLogger("gate"), new TestClock());
        var held = new TaskCompletionSource();
        int entered = 0;
        Microsoft.AspNetCore.Connections.ConnectionDelegate door = gate.Wrap(Door.Match, _ =>
        {
            entered++;
            return held.Task;
        });
        List<Task> connections = [];
        for (int network = 0; network < 256; network++)
        {
            for (int host = 1; host <= 4; host++)
            {
                connections.Add(door(From($"2001:db8:1:ab{network:x2}::{host}")));
            }
        }

        Assert.Equal(16, entered);
        connections.Add(door(From("2001:db8:2::1")));
        connections.AddRange(Enumerable.Range(1, 20).Select(host => door(From($"127.0.0.{host}"))));
        Assert.Equal(16 + 1 + 20, entered);

        held.SetResult();
        await Task.WhenAll(connections);
        Assert.Equal(0, gate.Open);
    }

    /// <summary>
    /// A full door of unproven connections from one /48, each from a network of /64 of its own: a newcomer from another block
    /// takes the place of the block's oldest, as the block is the heaviest holder, while one more of its own networks is refused.
    /// </summary>
    [Fact]
    public async Task At_a_full_door_an_ipv6_block_spread_one_connection_a_network_gives_way_as_one_holder()
    {
        // The match door holds 7 of 16.
        var gate = new ConnectionGate(new DoorLimits { Connections = 16, ConnectionsPerAddress = 4, ConnectionsPerBlock = 16 }, new LogLines().CreateLogger("gate"), new TestClock());
        var held = new TaskCompletionSource();
        int entered = 0;
        Microsoft.AspNetCore.Connections.ConnectionDelegate door = gate.Wrap(Door.Match, _ =>
        {
            entered++;
            return held.Task;
        });
        Microsoft.AspNetCore.Connections.DefaultConnectionContext[] horde = [.. Enumerable.Range(0, 7).Select(network => From($"2001:db8:1:{network:x}::1"))];
        List<Task> connections = [.. horde.Select(connection => door(connection))];
        Assert.Equal(7, entered);

        connections.Add(door(From("2001:db8:2::1")));
        Assert.Equal(8, entered);
        await Task.Delay(Timeout.Infinite, horde[0].ConnectionClosed).ContinueWith(_ => { }, TaskScheduler.Default).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.All(horde[1..], connection => Assert.False(connection.ConnectionClosed.IsCancellationRequested));

        connections.Add(door(From("2001:db8:1:ff::1")));
        Assert.Equal(8, entered);

        held.SetResult();
        await Task.WhenAll(connections);
        Assert.Equal(0, gate.Open);
    }

    /// <summary>
    /// The sign-in door's connections never sign in there: one whose request is being served gives way to no newcomer, an idle
    /// one of its address's does, and once answered it may give way again.
    /// </summary>
    [Fact]
    public async Task At_a_full_sign_in_door_a_connection_being_served_does_not_give_way()
    {
        // The sign-in door holds an eighth of 24.
        var gate = new ConnectionGate(new DoorLimits { Connections = 24, ConnectionsPerAddress = 8, ConnectionsPerBlock = 32 }, new LogLines().CreateLogger("gate"), new TestClock());
        var held = new TaskCompletionSource();
        Microsoft.AspNetCore.Connections.ConnectionDelegate door = gate.Wrap(Door.SignIn, _ => held.Task);
        Microsoft.AspNetCore.Connections.DefaultConnectionContext[] mine = [.. Enumerable.Range(0, 3).Select(_ => From("127.0.8.1"))];
        List<Task> connections = [.. mine.Select(connection => door(connection))];
        ConnectionGate.Pass serving = mine[0].Features.Get<ConnectionGate.Pass>()!;
        serving.Busy();

        connections.Add(door(From("127.0.8.2")));
        await Task.Delay(Timeout.Infinite, mine[1].ConnectionClosed).ContinueWith(_ => { }, TaskScheduler.Default).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(mine[0].ConnectionClosed.IsCancellationRequested, "a connection whose request was being served gave way");

        serving.Idle();
        connections.Add(door(From("127.0.8.3")));
        await Task.Delay(Timeout.Infinite, mine[2].ConnectionClosed).ContinueWith(_ => { }, TaskScheduler.Default).WaitAsync(TimeSpan.FromSeconds(10));
        connections.Add(door(From("127.0.8.4")));
        Assert.False(mine[0].ConnectionClosed.IsCancellationRequested, "an address with one connection left gave it up");

        held.SetResult();
        await Task.WhenAll(connections);
        Assert.Equal(0, gate.Open);
    }

    /// <summary>
    /// A member who signed in a moment ago waits behind the first sign-ins, unless he comes back with his session's token, as a
    /// player whose line dropped does: then he goes before the members signing in again.
    /// </summary>
    [Fact]
    public async Task A_player_coming_back_with_his_session_waits_as_a_first_sign_in_and_not_behind_sign_ins_again()
    {
        var turns = new SignInTurns(new DoorLimits { SignInsAtOnce = 1, SignInAgain = TimeSpan.FromMinutes(1) }, new TestClock());
        foreach (long member in new long[] { 1, 2, 3, 4 })
        {
            (await turns.TakeAsync(member, default))!.Dispose();
        }

        IDisposable holder = (await turns.TakeAsync(9, default))!;
        var order = new List<long>();
        async Task SignInAsync(long member, bool comingBack)
        {
            using IDisposable? turn = await turns.TakeAsync(member, default, comingBack);
            Assert.NotNull(turn);
            lock (order)
            {
                order.Add(member);
            }
        }

        Task[] waiting = [SignInAsync(1, comingBack: false), SignInAsync(2, comingBack: false), SignInAsync(3, comingBack: true), SignInAsync(5, comingBack: false)];
        holder.Dispose();
        await Task.WhenAll(waiting).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal([3, 5, 1, 2], order);
    }

    /// <summary>A flood of guest sign-ins from one address, each with a game-play id of its own, is refused past the address's allowance.</summary>
    [Fact]
    public async Task An_address_that_asks_for_sign_ins_faster_than_it_may_is_refused_whatever_its_game_play_ids()
    {
        var clock = new TestClock();
        await using TestServer server = await TestServer.StartAsync(clock: clock, configure: options => options with
        {
            Doors = options.Doors with { SignInBurstPerAddress = 3, SignInsPerSecondPerAddress = 1, UnmeteredAddresses = new HashSet<IPAddress>() },
        });
        HttpStatusCode[] answers = [.. await Task.WhenAll(Enumerable.Range(0, 5).Select(member => GuestLoginStatusAsync(server, $"flood-device-{member:00}")))];
        Assert.Equal(3, answers.Count(status => status == HttpStatusCode.OK));
        Assert.Equal(2, answers.Count(status => status == HttpStatusCode.TooManyRequests));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, await GuestLoginStatusAsync(server, "flood-device-99"));
    }

    /// <summary>
    /// Each connection let in is a TLS handshake: an address that opens them faster than its allowance is refused at the gate
    /// until the allowance fills again, an IPv6 /48 spread over its networks has four addresses' worth, and the host's own
    /// loopback address, its operator's, is never held to it.
    /// </summary>
    [Fact]
    public async Task An_address_that_opens_connections_faster_than_it_may_is_refused_until_its_allowance_fills_again()
    {
        var clock = new TestClock();
        var gate = new ConnectionGate(new DoorLimits { ConnectionsPerAddress = 1000, ConnectionsPerBlock = 1000, ConnectBurst = 3, ConnectsPerSecond = 1 },
            new LogLines().CreateLogger("gate"), clock);
        int entered = 0;
        Microsoft.AspNetCore.Connections.ConnectionDelegate door = gate.Wrap(Door.Lobby, _ =>
        {
            entered++;
            return Task.CompletedTask;
        });
        async Task<int> OpenAsync(int count, Func<int, string> address)
        {
            int before = entered;
            for (int connection = 0; connection < count; connection++)
            {
                // Each closes at once, as a horde's reopened idle connections do: what they hold is nothing, what they open is counted.
                await door(From(address(connection)));
            }

            return entered - before;
        }

        Assert.Equal(3, await OpenAsync(10, _ => "127.0.7.1"));
        Assert.Equal(3, await OpenAsync(3, _ => "127.0.7.2"));
        Assert.Equal(10, await OpenAsync(10, _ => "127.0.0.1"));
        Assert.Equal(12, await OpenAsync(20, network => $"2001:db8:7:{network:x}::1"));
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(2, await OpenAsync(10, _ => "127.0.7.1"));
        Assert.Equal(0, gate.Open);
    }

    /// <summary>
    /// Requests sent on one connection without waiting for their answers: a stranger's are served only so many, the last answer
    /// closing the connection, while the host's own loopback address, its operator's, is served all of them.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 20)]
    [InlineData("127.0.41.1", 8)]
    public async Task A_connection_to_the_sign_in_door_is_served_so_many_requests_however_many_it_sends(string from, int served)
    {
        await using TestServer server = await TestServer.StartAsync();
        using var tcp = new System.Net.Sockets.TcpClient(new IPEndPoint(IPAddress.Parse(from), 0));
        await tcp.ConnectAsync(IPAddress.Loopback, server.Addresses.Https.Port);
        await using var tls = new System.Net.Security.SslStream(tcp.GetStream());
        await tls.AuthenticateAsClientAsync(Rosin.Testing.TestTls.Pinned("127.0.0.1", server.Addresses.PublicKey));
        await tls.WriteAsync(Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("POST /lb HTTP/1.1\r\nHost: rosin\r\nContent-Length: 0\r\n\r\n", 20))));

        // Read until all twenty are answered or the server closes; past that, nothing more comes.
        using var patience = new CancellationTokenSource(RawClient.Patience);
        var answers = new StringBuilder();
        byte[] buffer = new byte[16 * 1024];
        try
        {
            int count;
            while (Regex.Count(answers.ToString(), "HTTP/1.1 200") < 20 && (count = await tls.ReadAsync(buffer, patience.Token)) > 0)
            {
                answers.Append(Encoding.ASCII.GetString(buffer, 0, count));
            }
        }
        catch (IOException)
        {
            // Closed without the polite end.
        }

        Assert.Equal(served, Regex.Count(answers.ToString(), "HTTP/1.1 200"));
    }

    private static Microsoft.AspNetCore.Connections.DefaultConnectionContext From(string address) =>
        new() { RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40_000) };

    private static async Task<HttpStatusCode> GuestLoginStatusAsync(TestServer server, string gamePlayId)
    {
        using HttpClient http = server.Https();
        using HttpResponseMessage answer = await http.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = gamePlayId });
        return answer.StatusCode;
    }
}
