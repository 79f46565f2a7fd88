/*
 * Follows a player's way into the server: guest login over HTTPS, Connect on the lobby connection,
 * and later Reconnect with the session token that Connect returned. The tests check what a new
 * account contains, which token opens a session, what happens to a session that is replaced, and
 * what survives a restart. They also cover the load balancer's answer, with and without
 * maintenance, and keep secrets out of the log. Each test starts a server of its own and tells
 * players apart by device name: signing in with the same name again reaches the same account.
 */
using System.Net.Http.Json;
using System.Text.Json;

namespace Rosin.Server.Tests;

public sealed class LoginRoadTests
{
    [Fact]
    public async Task A_new_player_gets_a_whole_account_ready_for_the_tutorial()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("device-one-0001");
        await using (client)
        {
            Assert.InRange(ack.account_idx, 3, int.MaxValue);
            Assert.True(ack.is_signup);
            Assert.Equal(0, ack.user_info.TutorialProgress);
            Assert.True(ack.players.Count >= 9 && ack.players.TrueForAll(player => player.Data is not null && player.Stats.Power > 0));
            pd_Lineup lineup = Assert.Single(ack.lineup);
            // With slot numbers 1 to 9, the batting order expected below is 2 to 9 and then 1.
            Assert.Equal(9, lineup.slot_player_seqs.Count);
            // The fielders bat in their order from the catcher, and the pitcher last.
            Assert.Equal([.. lineup.slot_player_seqs.Skip(1), lineup.slot_player_seqs[0]], lineup.hitter_player_seqs);
            // The lineup holds only sequence numbers, so the player is looked up by his to reach
            // the player_idn. Single also fails if two players share one sequence number.
            Assert.Equal(10034, ack.players.Single(player => player.Data.player_seq == lineup.slot_player_seqs[3]).Data.player_idn);
            Assert.DoesNotContain(ack.players, player => player.Data.player_idn == 10029);
            Assert.Contains(ack.players, player => player.Data.player_seq == ack.favorite_player_seq);
            Assert.Equal(4, ack.reward_slots.Count);
            Assert.Equal(eBoxType.Tutorial_Box, ack.reward_slots[0].boxType);
            Assert.InRange(ack.reward_slots[0].coolTime, 0, 3);
            // Only the first three goods and their order are fixed; more may follow them.
            Assert.Equal([eGoodsType.GEM, eGoodsType.GOLD, eGoodsType.QUEST], ack.goods_info.Take(3).Select(goods => goods.goods_idn));
            Assert.Contains(ack.GameConfigData, entry => entry.name == "BoxCostPerMin");
            // The value is compared as text, so "false" in lower case would fail.
            Assert.Contains(ack.GameConfigData, entry => entry is { name: "DevOption", value: "False" });
            // A name sent twice would make the distinct count the smaller one.
            Assert.Equal(ack.GameConfigData.Count, ack.GameConfigData.Select(entry => entry.name).Distinct().Count());
            Assert.Equal(7, ack.daily_shop_infos.slot_info.Count);
            Assert.NotEmpty(ack.shop_infos);
            Assert.Null(ack.pvp_server_connect_info);

            // Pings are answered at once, and the tutorial's end is kept.
            await client.SendBytesAsync([3]);
            Assert.Equal(2, await client.ReadKindAsync());
            // The answer is awaited before the connection closes, so the sign-in below reads the
            // progress after the server has handled this update.
            await client.InvokeAsync<TutorialProgressUpdateAck>(new TutorialProgressUpdate { tutorial_progress = 99 });
        }

        // The same device finds the same account, past the tutorial, with a new session token.
        (RawClient again, ConnectAck second) = await server.SignInAsync("device-one-0001");
        await using (again)
        {
            Assert.Equal(ack.account_idx, second.account_idx);
            Assert.False(second.is_signup);
            Assert.Equal(99, second.user_info.TutorialProgress);
            Assert.NotEqual(ack.access_token, second.access_token);
        }
    }

    [Fact]
    public async Task A_session_comes_back_with_its_token_and_not_with_an_old_one()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient first, ConnectAck ack) = await server.SignInAsync("device-two-0002");
        // The first connection is closed before the token is used again, so this is a return after
        // a loss and not a second login beside a live session.
        await first.DisposeAsync();

        await using (RawClient back = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            ReconnectAck reconnected = await back.InvokeAsync<ReconnectAck>(new Reconnect { account_idx = ack.account_idx, access_token = ack.access_token });
            Assert.False(reconnected.matching);
            Assert.NotNull(reconnected.quest_slots);
            // An ordinary lobby request shows that the session is usable, beyond the reconnect
            // being acknowledged.
            await back.InvokeAsync<LineupSelectAck>(new LineupSelect { lineup_idn = 2 });
        }

        // A new sign-in replaces the token: the old one no longer opens a session.
        (RawClient third, _) = await server.SignInAsync("device-two-0002");
        await using (third)
        await using (RawClient stale = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            // The same account and token were accepted above; only the sign-in in between makes
            // them stale. The refusal must name the request by its full type name, and the
            // connection must then close.
            PacketError error = await stale.RefusedAsync(new Reconnect { account_idx = ack.account_idx, access_token = ack.access_token });
            Assert.Equal(PacketErrorType.SessionExpired, error.error_type);
            Assert.Equal(typeof(Reconnect).FullName, error.packet_name);
            Assert.True(await stale.IsClosedByServerAsync());
        }
    }

    [Fact]
    public async Task A_second_login_of_one_account_tells_the_first_session_it_was_replaced()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient first, _) = await server.SignInAsync("device-three-03");
        await using (first)
        {
            (RawClient second, _) = await server.SignInAsync("device-three-03");
            await using (second)
            {
                // The push is read before the close is checked, because the order matters: the
                // first client must learn the reason while it is still connected. A close without
                // a push gives null here and fails the type check.
                TcpPacket? push = await first.ReceiveAsync();
                Assert.Equal(pe_DisconnectType.Duplicated, Assert.IsType<Disconnect>(push?.Packet).type);
                Assert.True(await first.IsClosedByServerAsync());
                // The newer session must remain usable after the older one is dropped.
                await second.InvokeAsync<UserIconChangeAck>(new UserIconChange { icon_idn = 10001 });
            }
        }
    }

    [Fact]
    public async Task The_load_balancer_sends_players_to_the_lobby_until_told_otherwise()
    {
        await using TestServer server = await TestServer.StartAsync();
        using HttpClient http = server.Https();

        // Asks as a client would and insists on status 200, so maintenance too has to be told in
        // the body and not by an error status.
        async Task<JsonElement> AskAsync()
        {
            using HttpResponseMessage answer = await http.PostAsJsonAsync($"/lb?refresh={-1234567}",
                new { Service = "Live", APIVersion = 1, BundleVersion = "0.1.0", RuntimePlatform = "Linux" });
            Assert.Equal(System.Net.HttpStatusCode.OK, answer.StatusCode);
            return JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement;
        }

        JsonElement open = await AskAsync();
        Assert.False(open.GetProperty("IsMaintenance").GetBoolean());
        Assert.Equal($"127.0.0.1:{server.Addresses.Lobby.Port}", open.GetProperty("ServerURL").GetString());
        // The P-256 key's point, uncompressed, as the client compares it.
        Assert.Matches("^04[0-9a-f]{128}$", server.Addresses.PublicKey);

        // Changed on the running server: the next answer must show both settings without a
        // restart.
        server.Server.Settings.IsMaintenance = true;
        server.Server.Settings.NeedUpdate = true;
        JsonElement closed = await AskAsync();
        Assert.True(closed.GetProperty("IsMaintenance").GetBoolean());
        Assert.True(closed.GetProperty("NeedUpdate").GetBoolean());
        // While closed, the address is a web address instead of the lobby's host and port.
        Assert.StartsWith("https://", closed.GetProperty("ServerURL").GetString());

        // A client that comes anyway is told of the maintenance, which ends its session.
        (string member, string token) = await server.GuestLoginAsync("late-device-0001");
        await using RawClient late = await RawClient.ConnectAsync(server.Addresses.Lobby);
        Assert.Equal(PacketErrorType.Maintenance, (await late.RefusedAsync(TestServer.Connect(member, token))).error_type);
        // The guest login succeeded, yet no account exists: the Connect was refused before one was
        // created.
        Assert.Equal(0, server.AccountCount());
    }

    [Fact]
    public async Task The_certificate_and_the_accounts_outlive_a_restart()
    {
        // Not declared with await using, because only its inner server is stopped below. The
        // folder is all that is handed to the second server, so the same key and account index
        // have to come from what was stored there.
        TestServer first = await TestServer.StartAsync();
        string folder = first.Folder;
        string key = first.Addresses.PublicKey;
        (RawClient client, ConnectAck ack) = await first.SignInAsync("device-four-004");
        await client.DisposeAsync();
        await first.Server.DisposeAsync();

        await using TestServer second = await TestServer.StartAsync(folder: folder);
        Assert.Equal(key, second.Addresses.PublicKey);
        (RawClient again, ConnectAck back) = await second.SignInAsync("device-four-004");
        await using (again)
        {
            Assert.Equal(ack.account_idx, back.account_idx);
        }
    }

    [Fact]
    public async Task No_token_or_game_play_id_reaches_the_log()
    {
        await using TestServer server = await TestServer.StartAsync();
        (string member, string token) = await server.GuestLoginAsync("secret-device-99");
        long accessToken;
        await using (RawClient client = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            accessToken = (await client.InvokeAsync<ConnectAck>(TestServer.Connect(member, token))).access_token;
        }

        await using (RawClient back = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            // Relies on the first account of a fresh server having index 1001. If that numbering
            // changes, this reconnect is refused and the test fails here, before it looks at the
            // log.
            await back.InvokeAsync<ReconnectAck>(new Reconnect { account_idx = 1001, access_token = accessToken });
        }

        await using (RawClient wrong = await RawClient.ConnectAsync(server.Addresses.Lobby))
        {
            // One above the real token, so it is surely wrong. This takes the refusal path, where
            // a message might be tempted to quote what was sent.
            await wrong.RefusedAsync(new Reconnect { account_idx = 1001, access_token = accessToken + 1 });
        }

        // Without this, an empty log would pass the check below without proving anything.
        Assert.NotEmpty(server.Log.Lines);
        // The guest token, the device name, the session token and the refused one, with numbers
        // written as plain digits. The member id is not among them.
        string[] secrets = [token, "secret-device-99", accessToken.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (accessToken + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)];
        // Each line is searched for each secret as a substring, so one embedded in a longer
        // message is found too.
        Assert.All(server.Log.Lines, line => Assert.DoesNotContain(secrets, line.Contains));
    }
}
