using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Network;
using PacketData;
using Rosin.Testing;
using Tcp.Session.Game;
using PvP = Tcp.Session.PVP;

namespace Rosin.Dev.Load;

/// <summary>
/// Players who signed in as anyone may, and then grief: one sends relay frames of 4 to 16 MiB in his matches, one holds a horde of
/// match-door sessions of his one account from many loopback addresses, one loops joining and leaving matchmaking, one opens
/// rooms against the computer that he never joins, and one floods cheap requests on many match connections of one match. Each
/// is bounded in what it holds, and whatever the server does to it, closing it included, it begins again.
/// </summary>
internal sealed class Griefers(ServerChild server, HttpClient https, string run)
{
    /// <summary>Match-door sessions the horde holds at most: a quarter of the server's connections.</summary>
    public const int HordeSessions = 2048;

    /// <summary>The loopback addresses the horde comes from, each with its share of the sessions.</summary>
    public const int HordeAddresses = 128;

    /// <summary>Match connections of the one match on which the flood asks.</summary>
    public const int FloodConnections = 64;

    private const int MiB = 1024 * 1024;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    private long relayBytes;
    private long hordeHeld;
    private long pairings;
    private long rooms;
    private long flooded;
    private long closed;

    public Dictionary<string, long> Figures() => new()
    {
        ["griefer_relay_mib"] = Interlocked.Read(ref relayBytes) / MiB,
        ["griefer_horde_sessions"] = Interlocked.Read(ref hordeHeld),
        ["griefer_churn_pairings"] = Interlocked.Read(ref pairings),
        ["griefer_unjoined_rooms"] = Interlocked.Read(ref rooms),
        ["griefer_flood_requests"] = Interlocked.Read(ref flooded),
        ["griefer_closed"] = Interlocked.Read(ref closed),
    };

    public async Task RunAsync(TimeSpan length)
    {
        using var over = new CancellationTokenSource(length);
        CancellationToken stop = over.Token;
        await Task.WhenAll(
            Task.Run(() => AgainAsync("relay", RelayAsync, stop)),
            Task.Run(() => AgainAsync("horde", HordeAsync, stop)),
            Task.Run(() => AgainAsync("churn", ChurnAsync, stop)),
            Task.Run(() => AgainAsync("rooms", RoomsAsync, stop)),
            Task.Run(() => AgainAsync("flood", FloodAsync, stop)));
    }

    /// <summary>Runs an attack until the time is up, beginning it again whenever the server refuses or closes it.</summary>
    private async Task AgainAsync(string name, Func<Account, CancellationToken, Task> attack, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                Account account = await SignInAsync($"griefer-{run}-{name}", stop);
                try
                {
                    await attack(account, stop);
                }
                finally
                {
                    await account.Lobby.DisposeAsync();
                }
            }
            catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException or OperationCanceledException
                                                or HttpRequestException or InvalidDataException or RefusedException
                                                or System.Security.Authentication.AuthenticationException)
            {
                Interlocked.Increment(ref closed);
            }

            try
            {
                await Task.Delay(Pause, stop);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    /// <summary>In a match, four relay frames of 4 to 16 MiB in a burst, then a forfeit, and the next match.</summary>
    private async Task RelayAsync(Account account, CancellationToken stop)
    {
        var random = new Random(1);
        while (!stop.IsCancellationRequested)
        {
            long room = await EnterAsync(account, new MatchAdd(), stop);
            await using GrieferLine match = await JoinAsync(account, room, stop);
            for (int frame = 0; frame < 4; frame++)
            {
                int size = random.Next(4 * MiB, (16 * MiB) - 4096);
                var motion = new Tcp.PVP.C2C_CatchMotion { account_idx = account.Idx, sendFiexdFrame = frame + 1, eMotion = new string('m', size) };
                byte[] bytes = RawFrames.GroupFrame(RawFrames.GroupRelay, 0, room, GrieferLine.Document(0, motion));
                await match.SendAsync(bytes, stop);
                Interlocked.Add(ref relayBytes, bytes.Length);
            }

            await Task.Delay(TimeSpan.FromSeconds(2), stop);
            await match.InvokeAsync(room, new Tcp.PVP.Quit(), stop);
        }
    }

    /// <summary>The one account's token, on the match door, from many addresses, held until the time is up.</summary>
    private async Task HordeAsync(Account account, CancellationToken stop)
    {
        var lines = new List<GrieferLine>();
        try
        {
            using var opening = new SemaphoreSlim(32);
            List<Task<GrieferLine?>> opened = [.. Enumerable.Range(0, HordeSessions).Select(async number =>
            {
                await opening.WaitAsync(stop);
                try
                {
                    var from = new IPAddress([127, 0, 1, (byte)(2 + (number % HordeAddresses))]);
                    GrieferLine line = await GrieferLine.OpenAsync(server.Match, server.PublicKey, from, stop);
                    object answer = await line.InvokeAsync(new PvP.Connect { account_idx = account.Idx, access_token = account.Token, login_info = new LoginInfo() }, stop);
                    if (answer is PvP.ConnectAck)
                    {
                        return line;
                    }

                    await line.DisposeAsync();
                    return null;
                }
                catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException or InvalidDataException
                                                    or System.Security.Authentication.AuthenticationException)
                {
                    Interlocked.Increment(ref closed);
                    return null;
                }
                finally
                {
                    opening.Release();
                }
            })];
            foreach (Task<GrieferLine?> each in opened)
            {
                if (await each is { } line)
                {
                    lines.Add(line);
                }
            }

            while (!stop.IsCancellationRequested)
            {
                long held = lines.Count(line => !line.IsClosed);
                long before = Interlocked.Read(ref hordeHeld);
                if (held > before)
                {
                    Interlocked.CompareExchange(ref hordeHeld, held, before);
                }

                await Task.Delay(TimeSpan.FromSeconds(1), stop);
            }
        }
        finally
        {
            foreach (GrieferLine line in lines)
            {
                await line.DisposeAsync();
            }
        }
    }

    /// <summary>Joins matchmaking and leaves it again as fast as the server answers, and never joins a match it is given.</summary>
    private async Task ChurnAsync(Account account, CancellationToken stop)
    {
        GrieferLine lobby = account.Lobby;
        while (!stop.IsCancellationRequested && !lobby.IsClosed)
        {
            await lobby.InvokeAsync(new MatchAdd(), stop);
            await lobby.InvokeAsync(new MatchCancel(), stop);
            while (lobby.Pushes.TryDequeue(out object? push))
            {
                if (push is S2C_EnterGame)
                {
                    Interlocked.Increment(ref pairings);
                }
            }
        }
    }

    /// <summary>Opens rooms against the computer, one after another, and joins none of them.</summary>
    private async Task RoomsAsync(Account account, CancellationToken stop)
    {
        GrieferLine lobby = account.Lobby;
        while (!stop.IsCancellationRequested && !lobby.IsClosed)
        {
            if (await lobby.InvokeAsync(new MatchWithAI(), stop) is MatchWithAIAck)
            {
                await lobby.PushedAsync<S2C_EnterGame>(stop);
                Interlocked.Increment(ref rooms);
            }
        }
    }

    /// <summary>One match against the computer, joined on many connections, each asking for a batter as fast as it is answered.</summary>
    private async Task FloodAsync(Account account, CancellationToken stop)
    {
        long room = await EnterAsync(account, new MatchWithAI(), stop);
        await Task.WhenAll(Enumerable.Range(0, FloodConnections).Select(async _ =>
        {
            try
            {
                await using GrieferLine match = await JoinAsync(account, room, stop);
                while (!stop.IsCancellationRequested && !match.IsClosed)
                {
                    await match.InvokeAsync(room, new Tcp.PVP.EnterHitter { PlayerSeq = 1 }, stop);
                    Interlocked.Increment(ref flooded);
                }
            }
            catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException or InvalidDataException
                                                or System.Security.Authentication.AuthenticationException)
            {
                Interlocked.Increment(ref closed);
            }
        }));
    }

    /// <summary>A match for the account: the one it has not finished, or a new one that <paramref name="ask"/> brings.</summary>
    private static async Task<long> EnterAsync(Account account, object ask, CancellationToken stop)
    {
        if (account.OpenRoom is long open)
        {
            account.OpenRoom = null;
            return open;
        }

        Ensure(await account.Lobby.InvokeAsync(ask, stop));
        return (await account.Lobby.PushedAsync<S2C_EnterGame>(stop)).pvp_server_connect_info.game_group_idx;
    }

    private async Task<GrieferLine> JoinAsync(Account account, long room, CancellationToken stop)
    {
        GrieferLine match = await GrieferLine.OpenAsync(server.Match, server.PublicKey, null, stop);
        try
        {
            Ensure(await match.InvokeAsync(new PvP.Connect { account_idx = account.Idx, access_token = account.Token, room_idx = room, login_info = new LoginInfo() }, stop));
            Ensure(await match.InvokeAsync(room, new Tcp.PVP.Join { joinType = PVPJoinType.Init }, stop));
            await match.SendAsync(RawFrames.GroupFrame(RawFrames.Group, 0, room, GrieferLine.Document(0, new Tcp.PVP.C2S_ReadyGame())), stop);
            return match;
        }
        catch
        {
            await match.DisposeAsync();
            throw;
        }
    }

    /// <summary>The platform's guest sign-in, then the lobby's.</summary>
    private async Task<Account> SignInAsync(string device, CancellationToken stop)
    {
        using HttpResponseMessage answer = await https.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = device }, stop);
        answer.EnsureSuccessStatusCode();
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync(stop));
        GrieferLine lobby = await GrieferLine.OpenAsync(server.Lobby, server.PublicKey, null, stop);
        try
        {
            object signedIn = await lobby.InvokeAsync(new Connect
            {
                platform = LoginPlatform.Torvik,
                platform_id = body.RootElement.GetProperty("member_id").GetString()!,
                torvik_access_token = body.RootElement.GetProperty("access_token").GetString()!,
                login_info = new LoginInfo { advertising_id = "", bundle_identifier = "rosin-load", bundle_version = App.Version, runtime_platform = "Linux", system_language = "English", timezone = "UTC" },
                device_info = "{}",
            }, stop);
            ConnectAck ack = signedIn as ConnectAck ?? throw new RefusedException(signedIn);
            return new Account(ack.account_idx, ack.access_token, lobby) { OpenRoom = ack.pvp_server_connect_info?.game_group_idx };
        }
        catch
        {
            await lobby.DisposeAsync();
            throw;
        }
    }

    private static void Ensure(object answer)
    {
        if (answer is PacketError)
        {
            throw new RefusedException(answer);
        }
    }

    private sealed record Account(long Idx, long Token, GrieferLine Lobby)
    {
        public long? OpenRoom { get; set; }
    }

    /// <summary>The server refused what a griefer asked: what it should do, and the griefer begins again.</summary>
    private sealed class RefusedException(object answer) : Exception($"Refused with {answer.GetType().Name}");
}
