using System.Diagnostics;
using System.Net;
using Rosin.Server.Transport;
using Rosin.Testing;

namespace Rosin.Server.Tests;

/// <summary>What a stranger's connection may cost the game doors: before its handshake, while it does not read, and in number.</summary>
public sealed class DoorTests
{
    [Fact]
    public async Task A_connection_that_only_pings_is_closed_at_the_handshake_deadline()
    {
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits { HandshakeDeadline = TimeSpan.FromSeconds(1) }));
        await using RawClient pinger = await RawClient.ConnectAsync(server.Addresses.Match);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(6))
        {
            try
            {
                await pinger.SendBytesAsync([RawFrames.PingPong, RawFrames.Ping]);
            }
            catch (IOException)
            {
                break;
            }

            await Task.Delay(100);
        }

        Assert.True(await pinger.IsClosedByServerAsync(), "pings kept the connection open");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"closed only after {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(server.Log.Any("no handshake within 1 s"));
    }

    [Theory]
    [InlineData(RawFrames.Ping, 10, true)]
    [InlineData(RawFrames.PingPong, 1000, false)]
    [InlineData(0, 1000, false)]
    public async Task Keep_alives_before_the_handshake_are_read_only_so_fast_and_a_flood_of_them_runs_out_its_deadline(byte kind, int count, bool signedIn)
    {
        // A flood is read no faster than the lobby's 50 frames a second after its burst of 100, so its handshake comes too late.
        await using TestServer server = await TestServer.StartAsync();
        (string member, string token) = await server.GuestLoginAsync("keep-alive-device");
        await using RawClient client = await RawClient.ConnectAsync(server.Addresses.Lobby);
        await client.SendBytesAsync([.. Enumerable.Repeat(kind, count), .. RawClient.Frame(new TcpPacket { C2S_ID = 1, Packet = TestServer.Connect(member, token) })]);

        Assert.Equal(signedIn, await client.ReceiveAsync() is { Packet: ConnectAck });
        Assert.Equal(!signedIn, server.Log.Any("no handshake within 5 s"));
    }

    [Fact]
    public async Task A_signed_in_flood_of_keep_alives_is_read_at_the_doors_pace_and_its_request_is_answered_after_it()
    {
        await using TestServer server = await TestServer.StartAsync(configure: options => options with
        {
            Doors = options.Doors with { LobbyFrameBurst = 10, LobbyFramesPerSecond = 100 },
        });
        (RawClient client, _) = await server.SignInAsync("flood-device-0001");
        await using (client)
        {
            var clock = Stopwatch.StartNew();
            await client.SendBytesAsync([.. Enumerable.Repeat(RawFrames.PingPong, 300)]);
            await client.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 1 });

            // 301 frames against a burst of at most 10 and 100 a second: not before 2.9 s.
            Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(2.8), $"answered after {clock.Elapsed.TotalSeconds:0.00} s");
        }
    }

    [Fact]
    public async Task A_signed_in_connection_that_falls_silent_is_closed_at_the_idle_limit_and_one_that_pings_is_kept()
    {
        // A game in the background sends nothing; a live one pings twice a second, on the lobby and in a match alike.
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits { IdleLimit = TimeSpan.FromSeconds(2) }));
        (RawClient pinging, _) = await server.SignInAsync("pinging-device-01");
        (RawClient silent, _) = await server.SignInAsync("silent-device-001");

        // Each is silent from its own last answer on: the lobby's well before the match session's, when the machine is slow.
        var silentLobby = Stopwatch.StartNew();
        (ConnectAck player, long room) = await server.SignInToComputerMatchAsync("silent-match-001");
        await using RawClient match = await RawClient.ConnectAsync(server.Addresses.Match);
        await match.OpenMatchSessionAsync(player, room);
        var silentMatch = Stopwatch.StartNew();
        await using (pinging)
        await using (silent)
        {
            var clock = Stopwatch.StartNew();
            Task<TimeSpan?>[] closed = [SilentUntilClosedAsync(silent, silentLobby), SilentUntilClosedAsync(match, silentMatch)];
            while (clock.Elapsed < TimeSpan.FromSeconds(5))
            {
                await pinging.SendBytesAsync([RawFrames.Ping]);
                await Task.Delay(500);
            }

            TimeSpan?[] silentFor = await Task.WhenAll(closed);
            Assert.True(silentFor[0] is not null, "the silent lobby connection was kept");
            Assert.True(silentFor[1] is not null, "the silent match session was kept");
            Assert.All(silentFor, quiet => Assert.True(quiet >= TimeSpan.FromSeconds(1.5), $"a silent connection was closed after {quiet?.TotalSeconds:0.0} s, before its idle limit"));
            Assert.Equal(2, server.Log.Count("nothing heard for 2 s"));
            await pinging.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 1 });
        }
    }

    [Fact]
    public async Task The_game_doors_speak_only_tls_so_a_sign_in_in_the_clear_is_never_read()
    {
        await using TestServer server = await TestServer.StartAsync();
        (string member, string token) = await server.GuestLoginAsync("plain-device-001");
        foreach (IPEndPoint door in new[] { server.Addresses.Lobby, server.Addresses.Match })
        {
            await using RawClient plain = await RawClient.ConnectPlainAsync(door);
            await plain.SendAsync(TestServer.Connect(member, token), id: 1);
            Assert.True(await plain.IsClosedByServerAsync());
        }

        Assert.False(server.Log.Any("signed in"));
        await using RawClient secure = await RawClient.ConnectAsync(server.Addresses.Lobby);
        Assert.True((await secure.InvokeAsync<ConnectAck>(TestServer.Connect(member, token))).account_idx > 0);
    }

    [Fact]
    public async Task Before_its_handshake_a_connection_may_send_one_small_frame_and_a_sign_in_near_the_limit_still_arrives()
    {
        await using TestServer server = await TestServer.StartAsync();
        (string member, string token) = await server.GuestLoginAsync("large-device-01");
        Connect large = TestServer.Connect(member, token);
        large.device_info = new string('d', 20_000);
        await using (RawClient hostile = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            await hostile.SendAsync(large, id: 1);
            Assert.True(await hostile.IsClosedByServerAsync());
            Assert.True(server.Log.Any("where 16384 is the most"));
        }

        large.device_info = new string('d', 12_000);
        await using RawClient honest = await RawClient.ConnectAsync(server.Addresses.Lobby);
        Assert.True((await honest.InvokeAsync<ConnectAck>(large)).account_idx > 0);
    }

    [Fact]
    public async Task A_signed_in_peer_that_floods_pings_and_never_reads_is_closed_while_others_are_served()
    {
        // Its pings are read as fast as they come, so that the pongs they ask for soon fill what it does not read: at the door's
        // own pace they would take the better part of an hour to.
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits
        {
            WriteStall = TimeSpan.FromSeconds(1),
            LobbyFrameBurst = int.MaxValue,
            LobbyFramesPerSecond = double.MaxValue,
        }));
        (RawClient honest, _) = await server.SignInAsync("honest-device-01");
        honest.KeepAlive();
        (string member, string token) = await server.GuestLoginAsync("flood-device-001");
        await using (honest)
        await using (RawClient flood = await RawClient.ConnectAsync(server.Addresses.Lobby, receiveBuffer: 4096))
        {
            await flood.InvokeAsync<ConnectAck>(TestServer.Connect(member, token));
            byte[] pings = new byte[1 << 20];
            Array.Fill(pings, RawFrames.PingPong);
            var clock = Stopwatch.StartNew();
            long sent = 0;
            try
            {
                // Once the server's writes stall, it stops reading too, and a send waits until the peer is closed: a
                // busy machine takes longer to get there, and reading to find out would unblock the server.
                TimeSpan patience = TimeSpan.FromSeconds(90);
                while (clock.Elapsed < patience)
                {
                    await flood.SendBytesAsync(pings).WaitAsync(patience - clock.Elapsed);
                    sent += pings.Length;
                }
            }
            catch (Exception closed) when (closed is IOException or TimeoutException)
            {
            }

            Assert.True(await flood.IsClosedByServerAsync(), $"still open after {sent >> 20} MiB of pings");
            Assert.True(server.Log.Any("does not read"));
            await honest.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 1 });
        }
    }

    [Theory]
    [InlineData(5, 100, "the Match door holds its 2 connections")]
    [InlineData(100, 3, "the address holds its 3 connections")]
    public async Task Past_the_cap_new_connections_are_refused_and_those_in_are_served(int total, int perAddress, string logged)
    {
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits { Connections = total, ConnectionsPerAddress = perAddress }));

        // The sign-in speaks from an address of its own: the server lets go of its connection only some moment after the client
        // has closed it, and on a busy machine it would still be counted among this address's when the third connection comes.
        (string member, string token) = await FreshSignIn.GuestLoginAsync(server.Addresses.Https, server.Addresses.PublicKey, FreshSignIn.NextAddress(), "capped-device-01");
        await using RawClient player = await RawClient.ConnectAsync(server.Addresses.Lobby);
        ConnectAck signedIn = await player.InvokeAsync<ConnectAck>(TestServer.Connect(member, token));
        await using RawClient second = await RawClient.ConnectAsync(server.Addresses.Match);
        RawClient third = await RawClient.ConnectAsync(server.Addresses.Match);
        try
        {
            await using RawClient refused = await RawClient.ConnectAsync(server.Addresses.Match);
            Assert.True(await refused.IsClosedByServerAsync(), "a connection past the cap was kept");
        }
        catch (Exception closed) when (closed is System.Net.Sockets.SocketException or IOException or System.Security.Authentication.AuthenticationException)
        {
            // Refused before its TLS handshake was done.
        }

        Assert.True(server.Log.Any(logged));
        await player.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 2 });

        // Once one leaves, a new one comes in.
        await third.DisposeAsync();
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                await using RawClient later = await RawClient.ConnectAsync(server.Addresses.Match);
                await later.InvokeAsync<Tcp.Session.PVP.ConnectAck>(new Tcp.Session.PVP.Connect
                {
                    account_idx = signedIn.account_idx,
                    access_token = signedIn.access_token,
                    login_info = new LoginInfo(),
                });
                break;
            }
            catch (Exception refused) when (refused is Xunit.Sdk.XunitException or IOException or System.Net.Sockets.SocketException or System.Security.Authentication.AuthenticationException && clock.Elapsed < RawClient.Patience)
            {
                await Task.Delay(100);
            }
        }
    }

    /// <summary>
    /// A connect past its address's count is reset the moment the door takes it off the system's queue, on every door and
    /// before a byte of TLS, where a connection that Kestrel had opened would have been closed in good order; and what a
    /// connection held is given back when it goes, so that the address comes in again.
    /// </summary>
    [Fact]
    public async Task A_connect_past_its_addresss_cap_is_reset_at_the_accept_on_every_door_and_its_room_comes_back()
    {
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits { ConnectionsPerAddress = 2 }));
        IPAddress from = IPAddress.Parse("127.0.4.1");
        var https = new IPEndPoint(IPAddress.Loopback, server.Addresses.Https.Port);
        RawClient first = await RawClient.ConnectAsync(server.Addresses.Lobby, from: from);
        await using RawClient second = await RawClient.ConnectAsync(server.Addresses.Match, from: from);
        try
        {
            foreach (IPEndPoint door in new[] { https, server.Addresses.Lobby, server.Addresses.Match })
            {
                using var refused = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
                refused.Bind(new IPEndPoint(from, 0));
                // The reset may come before the connect is seen to be made.
                System.Net.Sockets.SocketException reset = await Assert.ThrowsAsync<System.Net.Sockets.SocketException>(async () =>
                {
                    await refused.ConnectAsync(door);
                    await refused.ReceiveAsync(new byte[1]).WaitAsync(RawClient.Patience);
                });
                Assert.Equal(System.Net.Sockets.SocketError.ConnectionReset, reset.SocketErrorCode);
            }
        }
        finally
        {
            await first.DisposeAsync();
        }

        Assert.True(server.Log.Any("Refused a connection from 127.0.4.1 at the SignIn door: the address holds its 2 connections"));
        var clock = Stopwatch.StartNew();
        RawClient? again;
        while ((again = await TryConnectAsync(server.Addresses.Lobby, from)) is null)
        {
            Assert.True(clock.Elapsed < RawClient.Patience, "the address's room never came back");
            await Task.Delay(100);
        }

        await using (again)
        {
            await again.SendBytesAsync([RawFrames.PingPong]);
            Assert.Equal(RawFrames.Pong, await again.ReadKindAsync());
        }
    }

    /// <summary>
    /// A door that listens on every network of both families sees an IPv4 player's connect as an IPv4 address mapped into IPv6:
    /// it counts by that IPv4 address, as on an IPv4 door, never with every other IPv4 player under the one IPv6 network that
    /// the mapped addresses share.
    /// </summary>
    [Fact]
    public async Task A_dual_stack_door_counts_each_ipv4_address_by_itself()
    {
        await using TestServer server = await TestServer.StartAsync(configure: options =>
            options with { Address = IPAddress.IPv6Any, Doors = new DoorLimits { ConnectionsPerAddress = 2 } });
        var lobby = new IPEndPoint(IPAddress.Loopback, server.Addresses.Lobby.Port);
        TestTls.Register(server.Addresses.PublicKey, lobby);
        IPAddress first = IPAddress.Parse("127.0.5.1"), second = IPAddress.Parse("127.0.5.2");
        await using RawClient one = await RawClient.ConnectAsync(lobby, from: first);
        await using RawClient two = await RawClient.ConnectAsync(lobby, from: first);
        await using RawClient? other = await TryConnectAsync(lobby, second);
        Assert.NotNull(other);
        await other.SendBytesAsync([RawFrames.PingPong]);
        Assert.Equal(RawFrames.Pong, await other.ReadKindAsync());

        await using RawClient? third = await TryConnectAsync(lobby, first);
        Assert.Null(third);
        Assert.True(server.Log.Any("Refused a connection from ::ffff:127.0.5.1 at the Lobby door: the address holds its 2 connections"));
    }

    /// <summary>
    /// A door whose port is taken stops the start with the failure that names the door's address and port, a file-and-address
    /// failure that the tools and the game tell their user in a line, never a bare socket error that names neither.
    /// </summary>
    [Fact]
    public async Task A_door_whose_port_is_taken_fails_the_start_naming_its_port()
    {
        using var holder = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        int taken = ((IPEndPoint)holder.LocalEndpoint).Port;
        IOException failure = await Assert.ThrowsAsync<IOException>(() => TestServer.StartAsync(configure: options => options with { LobbyPort = taken }));
        Assert.Contains(taken.ToString(System.Globalization.CultureInfo.InvariantCulture), failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A full door lets a newcomer in by closing the oldest connection that has not signed in of the address that holds the
    /// most of those, once the newcomer has said its first bytes; a signed-in one never gives way, and the horde's own address,
    /// as heavy as any, is refused rather than trading places with itself.
    /// </summary>
    [Fact]
    public async Task At_a_full_door_the_heaviest_addresss_oldest_unproven_connection_gives_way_to_a_newcomer()
    {
        // The match door holds 7 of 16.
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits
        {
            Connections = 16,
            ConnectionsPerAddress = 100,
            HandshakeDeadline = TimeSpan.FromSeconds(60),
        }));
        (ConnectAck player, long room) = await server.SignInToComputerMatchAsync("proven-device-01");
        IPAddress hordeAddress = IPAddress.Parse("127.0.3.2");
        await using RawClient proven = await RawClient.ConnectAsync(server.Addresses.Match, from: IPAddress.Parse("127.0.3.1"));
        await proven.OpenMatchSessionAsync(player, room);
        List<RawClient> horde = [];
        try
        {
            for (int connection = 0; connection < 6; connection++)
            {
                horde.Add(await RawClient.ConnectAsync(server.Addresses.Match, from: hordeAddress));
            }

            // Connects that never say a word, as a storm's are, take no one's place while they wait.
            for (int connect = 0; connect < 3; connect++)
            {
                using var silent = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
                silent.Bind(new IPEndPoint(IPAddress.Parse("127.0.3.4"), 0));
                await silent.ConnectAsync(server.Addresses.Match);
                await Task.Delay(300);
            }

            Assert.False(server.Log.Any("which had not signed in, to let"), "a silent connect made a connection give way");
            await horde[0].SendBytesAsync([RawFrames.PingPong]);
            Assert.Equal(RawFrames.Pong, await horde[0].ReadKindAsync());

            await using RawClient newcomer = await RawClient.ConnectAsync(server.Addresses.Match, from: IPAddress.Parse("127.0.3.3"));
            Assert.True(await horde[0].IsClosedByServerAsync(), "the oldest of the horde stayed");
            Assert.True(server.Log.Any("which had not signed in, to let"));
            await newcomer.SendBytesAsync([RawFrames.PingPong]);
            Assert.Equal(RawFrames.Pong, await newcomer.ReadKindAsync());

            if (await TryConnectAsync(server.Addresses.Match, hordeAddress) is { } again)
            {
                await using (again)
                {
                    Assert.True(await again.IsClosedByServerAsync(), "the horde's address traded places with itself");
                }
            }

            Assert.True(server.Log.Any("the Match door holds its 7 connections"));
            await horde[1].SendBytesAsync([RawFrames.PingPong]);
            Assert.Equal(RawFrames.Pong, await horde[1].ReadKindAsync());
            await proven.InvokeGroupAsync<Tcp.PVP.JoinAck>(room, new Tcp.PVP.Join { joinType = PVPJoinType.Init });
        }
        finally
        {
            foreach (RawClient client in horde)
            {
                await client.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// One account's token opens match sessions from many loopback addresses, joined to its room or not, beside strangers that
    /// never say a word: each newer session of the account replaces its older one, and the strangers fill only the match door's
    /// share, so that a newcomer still signs in.
    /// </summary>
    [Fact]
    public async Task One_accounts_horde_from_many_addresses_keeps_one_match_session_per_room_and_a_newcomer_still_signs_in()
    {
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits
        {
            Connections = 64,
            ConnectionsPerAddress = 4,
            HandshakeDeadline = TimeSpan.FromSeconds(60),
        }));
        (ConnectAck attacker, long room) = await server.SignInToComputerMatchAsync("horde-device-001");

        List<RawClient> strangers = [];
        List<(RawClient Client, bool Joined)> sessions = [];
        try
        {
            for (int host = 2; host < 34; host++)
            {
                for (int connection = 0; connection < 4; connection++)
                {
                    if (await TryConnectAsync(server.Addresses.Match, IPAddress.Parse($"127.0.0.{host}")) is not { } horde)
                    {
                        continue;
                    }

                    if (connection % 2 == 0)
                    {
                        strangers.Add(horde);
                        continue;
                    }

                    bool joins = connection == 1;
                    sessions.Add((horde, joins));
                    await horde.OpenMatchSessionAsync(attacker, room);
                    if (joins)
                    {
                        await horde.InvokeGroupAsync<Tcp.PVP.JoinAck>(room, new Tcp.PVP.Join { joinType = PVPJoinType.Init });
                    }
                }
            }

            Assert.True(server.Log.Any("the Match door holds its 28 connections"));
            (RawClient newcomer, _) = await server.SignInAsync("newcomer-device-01");
            await using (newcomer)
            {
                await newcomer.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 1 });
            }

            // Only the latest session of each kind is still the account's; the older ones were closed.
            (RawClient latestJoined, _) = sessions.Last(session => session.Joined);
            (RawClient latestUnjoined, _) = sessions.Last(session => !session.Joined);
            RawClient[] replaced = [.. sessions.Select(session => session.Client).Where(client => client != latestJoined && client != latestUnjoined)];
            Assert.True(replaced.Length > 4, $"only {sessions.Count} sessions came in");
            Assert.All(await Task.WhenAll(replaced.Select(client => client.IsClosedByServerAsync())), Assert.True);
            await latestJoined.InvokeGroupAsync<Tcp.PVP.EnterHitterAck>(room, new Tcp.PVP.EnterHitter { PlayerSeq = 1 });
            await latestUnjoined.SendBytesAsync([RawFrames.PingPong]);
            Assert.Equal(RawFrames.Pong, await latestUnjoined.ReadKindAsync());
        }
        finally
        {
            foreach (RawClient client in strangers.Concat(sessions.Select(session => session.Client)))
            {
                await client.DisposeAsync();
            }
        }
    }

    [Fact]
    public async Task A_game_that_comes_back_to_its_match_replaces_the_session_left_behind_which_is_told_and_closed()
    {
        await using TestServer server = await TestServer.StartAsync();
        (ConnectAck player, long room) = await server.SignInToComputerMatchAsync("return-device-01");

        await using RawClient left = await RawClient.ConnectAsync(server.Addresses.Match);
        await left.OpenMatchSessionAsync(player, room);
        await left.InvokeGroupAsync<Tcp.PVP.JoinAck>(room, new Tcp.PVP.Join { joinType = PVPJoinType.Init });

        await using RawClient back = await RawClient.ConnectAsync(server.Addresses.Match);
        await back.OpenMatchSessionAsync(player, room, comesBack: true);
        await back.InvokeGroupAsync<Tcp.PVP.JoinAck>(room, new Tcp.PVP.Join { joinType = PVPJoinType.Reconnect });

        Assert.Equal(pe_DisconnectType.Duplicated, Assert.IsType<Disconnect>((await left.ReceiveAsync())?.Packet).type);
        Assert.True(await left.IsClosedByServerAsync());

        // The room brings the new session back into the match.
        Assert.IsType<Tcp.PVP.S2C_Delay>((await back.ReceiveAsync())?.Packet);
    }

    /// <summary>How long the connection had been silent when the server closed it; none when it kept it.</summary>
    private static async Task<TimeSpan?> SilentUntilClosedAsync(RawClient client, Stopwatch silent) =>
        await client.IsClosedByServerAsync() ? silent.Elapsed : null;

    private static async Task<RawClient?> TryConnectAsync(IPEndPoint door, IPAddress from)
    {
        try
        {
            return await RawClient.ConnectAsync(door, from: from);
        }
        catch (Exception refused) when (refused is System.Net.Sockets.SocketException or IOException or System.Security.Authentication.AuthenticationException)
        {
            return null;
        }
    }

    private static Func<ServerOptions, ServerOptions> Doors(DoorLimits limits) => options => options with { Doors = limits };
}
