using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Rosin.Server.Http;

namespace Rosin.Server.Tests;

/// <summary>
/// Where a server says it is, over IPv4 and IPv6, and the sign-ups that an address and its IPv6 block may make. The tests that
/// need addresses that loopback does not have start the server in a network of their own (<see cref="OwnNetwork"/>).
/// </summary>
public sealed class AddressTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public async Task A_server_on_ipv6_loopback_names_and_hands_out_its_doors_in_brackets_and_is_reached_at_them()
    {
        await using TestServer server = await TestServer.StartAsync(configure: options => options with { Address = IPAddress.IPv6Loopback });
        (int https, int lobby, int match) = (server.Addresses.Https.Port, server.Addresses.Lobby.Port, server.Addresses.Match.Port);
        Assert.Equal([$"https://[::1]:{https}", $"tcp://[::1]:{lobby}", $"tcp://[::1]:{match}"], server.Addresses.Lines);

        using (HttpClient http = server.Https())
        {
            Assert.Equal($"[::1]:{lobby}", await LobbyHandedOutAsync(http));
        }

        // The match door comes with the room, and the player reaches it where he is told.
        (RawClient client, ConnectAck player) = await server.SignInAsync("ipv6-device-01");
        await using (client)
        {
            await client.InvokeAsync<MatchWithAIAck>(new MatchWithAI());
            ServerConnectInfo room = Assert.IsType<S2C_EnterGame>((await client.ReceiveAsync())?.Packet).pvp_server_connect_info;
            Assert.Equal($"[::1]:{match}", room.url);
            await using RawClient door = await RawClient.ConnectAsync(IPEndPoint.Parse(room.url));
            await door.OpenMatchSessionAsync(player, room.game_group_idx);
        }
    }

    /// <summary>
    /// On every network, with no public host, the server names this machine's own IPv6 address, which an IPv4 player reaches
    /// too; with one, that host. Never the wildcard it listens on, nor an IPv4 loopback that nobody else reaches.
    /// </summary>
    [Rosin.Testing.AsRootTheory]
    [InlineData(null, "2001:db8:5::1")]
    [InlineData("::1", "::1")]
    public async Task A_server_on_every_network_prints_and_hands_out_where_a_player_reaches_it(string? publicHost, string reached)
    {
        string home = Directory.CreateTempSubdirectory("rosin-home-").FullName;
        try
        {
            using ServerProcess server = await ServerProcess.StartAsync(home, ["--listen", "::", .. publicHost is null ? Array.Empty<string>() : ["--public-host", publicHost]],
                network: OwnNetwork.Layout());
            using var network = new OwnNetwork(server);
            IPAddress at = IPAddress.Parse(reached);
            Assert.Equal(
                [$"https://[{reached}]:{server.Https.Port}", $"tcp://[{reached}]:{server.Lobby.Port}", $"tcp://[{reached}]:{server.Match.Port}"],
                server.Lines.Take(3));
            foreach ((Uri https, IPAddress from) in new[] { (server.Https, at), (new Uri($"https://127.0.0.1:{server.Https.Port}"), IPAddress.Loopback) })
            {
                using HttpClient http = network.Https(https, server.PublicKey, from);
                Assert.Equal($"[{reached}]:{server.Lobby.Port}", await LobbyHandedOutAsync(http));
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// Forty /64 networks of one /48 block, each asking ten sign-ups, as many as one network may make at once: the block makes
    /// four networks' worth and no more, while another block and an IPv4 address each make their own ten.
    /// </summary>
    [Rosin.Testing.AsRootFact]
    public async Task Forty_networks_of_one_ipv6_block_make_only_the_blocks_share_of_new_members_and_other_addresses_their_own()
    {
        const int Networks = 40, Each = 10, AtOnce = 10;
        string home = Directory.CreateTempSubdirectory("rosin-home-").FullName;
        try
        {
            using ServerProcess server = await ServerProcess.StartAsync(home, ["--listen", "::", "--quiet"], network: OwnNetwork.Layout("2001:db8:1::/48", "2001:db8:2::/48"));
            using var network = new OwnNetwork(server);
            var elapsed = Stopwatch.StartNew();
            int[][] made = await Task.WhenAll(Enumerable.Range(0, Networks).Select(each => Task.Run(() =>
                SignUpsAsync(network, server, IPAddress.Parse($"2001:db8:1:{each:x}::1"), $"block-{each:00}", Each))));
            int[] other = await SignUpsAsync(network, server, IPAddress.Parse("2001:db8:2::1"), "other-block", 30);
            int[] ipv4 = await SignUpsAsync(network, server, IPAddress.Loopback, "ipv4-address", 30);

            // A block fills again at four networks' worth of thirty an hour, one every 30 s; a network at thirty an hour.
            double seconds = elapsed.Elapsed.TotalSeconds;
            int blockMade = made.Sum(statuses => statuses.Count(status => status == 200));
            output.WriteLine($"made {blockMade} of {Networks * Each} from the block, {other.Count(status => status == 200)} of 30 from another, "
                + $"{ipv4.Count(status => status == 200)} of 30 from IPv4, in {seconds:0.0} s");
            Assert.InRange(blockMade, AtOnce * SignUpLimit.AddressesPerBlock, (AtOnce * SignUpLimit.AddressesPerBlock) + (int)(seconds / 30));
            Assert.All(made, statuses => Assert.All(statuses, status => Assert.Contains(status, new[] { 200, 429, Reset })));
            Assert.All(new[] { other, ipv4 }, statuses => Assert.All(statuses, status => Assert.Contains(status, new[] { 200, 429 })));
            Assert.InRange(other.Count(status => status == 200), AtOnce, AtOnce + (int)(seconds / 120));
            Assert.InRange(ipv4.Count(status => status == 200), AtOnce, AtOnce + (int)(seconds / 120));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>A sign-up that the network's own allowance refuses costs its block nothing, or one network could empty its block.</summary>
    [Fact]
    public void A_sign_up_refused_by_its_own_network_takes_nothing_from_its_block()
    {
        var clock = new TestClock(stopped: true);
        var limit = new SignUpLimit(burst: 2, perHour: 36, clock);
        IPAddress Network(int index) => IPAddress.Parse($"2001:db8:7:{index:x}::9");
        Assert.Equal([true, true, false, false, false, false], Enumerable.Range(0, 6).Select(_ => limit.TryTake(Network(0))));
        Assert.Equal([true, true, true, true, true, true, false], Enumerable.Range(1, 4).SelectMany(index => new[] { limit.TryTake(Network(index)), limit.TryTake(Network(index)) }).Take(7));

        // The block fills again at four networks' worth: 144 an hour, one every 25 s.
        clock.Advance(TimeSpan.FromSeconds(26));
        Assert.True(limit.TryTake(Network(5)));
        Assert.False(limit.TryTake(Network(6)));
        Assert.True(limit.TryTake(IPAddress.Parse("2001:db8:8::1")));
    }

    /// <summary>
    /// Guest sign-ins are counted by /48 as well as by /64: a block spread over 128 networks asks for four networks' worth at once,
    /// not 128 times one's, and another block has its own.
    /// </summary>
    [Fact]
    public void Guest_sign_ins_from_many_networks_of_one_block_draw_on_the_blocks_allowance()
    {
        var clock = new TestClock(stopped: true);
        var limit = new Rosin.Server.Transport.AddressAllowances(burst: 40, perSecond: 10, clock);
        int taken = Enumerable.Range(0, 128).Sum(network => Enumerable.Range(0, 40).Count(_ => limit.TryTake(IPAddress.Parse($"2001:db8:9:{network:x}::1"))));
        Assert.Equal(40 * Rosin.Server.Transport.AddressAllowances.AddressesPerBlock, taken);
        Assert.Equal(40, Enumerable.Range(0, 50).Count(_ => limit.TryTake(IPAddress.Parse("2001:db8:a::1"))));

        // The block fills again at four networks' worth: 40 a second.
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(40, Enumerable.Range(0, 128).Count(network => limit.TryTake(IPAddress.Parse($"2001:db8:9:{network + 128:x}::1"))));
    }

    /// <summary>An hourly rate with no burst still lets a sign-up in once the hour has given one, or none would ever be made.</summary>
    [Fact]
    public void A_sign_up_limit_with_no_burst_but_an_hourly_rate_lets_sign_ups_in()
    {
        var clock = new TestClock(stopped: true);
        var limit = new SignUpLimit(burst: 0, perHour: 30, clock);
        Assert.True(limit.TryTake(IPAddress.Parse("192.0.2.1")));
        Assert.False(limit.TryTake(IPAddress.Parse("192.0.2.1")));
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.True(limit.TryTake(IPAddress.Parse("192.0.2.1")));
        Assert.False(new SignUpLimit(burst: 0, perHour: 0, clock).TryTake(IPAddress.Parse("192.0.2.2")));
    }

    private static async Task<string> LobbyHandedOutAsync(HttpClient http)
    {
        using HttpResponseMessage answer = await http.PostAsJsonAsync("/lb", new Dictionary<string, string>());
        answer.EnsureSuccessStatusCode();
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return body.RootElement.GetProperty("ServerURL").GetString()!;
    }

    /// <summary>What <see cref="SignUpsAsync"/> gives for an ask whose connection was reset before it was answered.</summary>
    private const int Reset = 0;

    /// <summary>New members asked for one after another from one address; the status of each answer.</summary>
    private static async Task<int[]> SignUpsAsync(OwnNetwork network, ServerProcess server, IPAddress from, string device, int count)
    {
        Uri https = new(from.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork
            ? $"https://127.0.0.1:{server.Https.Port}"
            : $"https://[{OwnNetwork.OwnAddress}]:{server.Https.Port}");
        using HttpClient http = network.Https(https, server.PublicKey, from);
        List<int> statuses = [];
        for (int each = 0; each < count; each++)
        {
            try
            {
                using HttpResponseMessage answer = await http.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = $"{device}-{each:000}" });
                statuses.Add((int)answer.StatusCode);
            }
            catch (Exception reset) when (reset is HttpRequestException { StatusCode: null } or IOException or System.Net.Sockets.SocketException)
            {
                // A sign-in past its block's allowance closes its connection, and a block that opens new ones faster than it may is
                // reset at the accept or has its handshake cut: refused, as a 429 is.
                statuses.Add(Reset);
            }
        }

        return [.. statuses];
    }
}
