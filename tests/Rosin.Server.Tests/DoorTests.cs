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
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits { WriteStall = TimeSpan.FromSeconds(1) }));
        (RawClient honest, _) = await server.SignInAsync("honest-device-01");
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
    [InlineData(3, 100)]
    [InlineData(100, 3)]
    public async Task Past_the_cap_new_connections_are_refused_and_those_in_are_served(int total, int perAddress)
    {
        await using TestServer server = await TestServer.StartAsync(configure: Doors(new DoorLimits { Connections = total, ConnectionsPerAddress = perAddress }));
        (string member, string token) = await server.GuestLoginAsync("capped-device-01");
        await using RawClient player = await RawClient.ConnectAsync(server.Addresses.Lobby);
        ConnectAck signedIn = await player.InvokeAsync<ConnectAck>(TestServer.Connect(member, token));
        await using RawClient second = await RawClient.ConnectAsync(server.Addresses.Match);
        RawClient third = await RawClient.ConnectAsync(server.Addresses.Lobby);
        try
        {
            await using RawClient refused = await RawClient.ConnectAsync(server.Addresses.Match);
            Assert.True(await refused.IsClosedByServerAsync(), "a connection past the cap was kept");
        }
        catch (Exception closed) when (closed is System.Net.Sockets.SocketException or IOException or System.Security.Authentication.AuthenticationException)
        {
            // Refused before its TLS handshake was done.
        }

        Assert.True(server.Log.Any("holds its 3 connections"));
        await player.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 2 });

        // Once one leaves, a new one comes in.
        await third.DisposeAsync();
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                await using RawClient later = await RawClient.ConnectAsync(server.Addresses.Lobby);
                await later.InvokeAsync<ReconnectAck>(new Reconnect { account_idx = signedIn.account_idx, access_token = signedIn.access_token });
                break;
            }
            catch (Exception refused) when (refused is Xunit.Sdk.XunitException or IOException or System.Net.Sockets.SocketException or System.Security.Authentication.AuthenticationException && clock.Elapsed < RawClient.Patience)
            {
                await Task.Delay(100);
            }
        }
    }

    private static Func<ServerOptions, ServerOptions> Doors(DoorLimits limits) => options => options with { Doors = limits };
}
