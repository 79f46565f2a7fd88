using System.Net.Http.Json;
using Network;
using PacketData;
using System.Text.Json;
using Rosin.Server.Tables;
using Tcp.Session.Game;
using Common = Tcp.Session.Common;

namespace Rosin.Dev.Load;

/// <summary>What all load players share: the server, the tables its prices come from, the figures and the HTTPS client.</summary>
internal sealed class LoadWorld(ServerChild server, ServerTables tables, LoadFigures figures, HttpClient https, string run)
{
    public ServerChild Server { get; } = server;

    public ServerTables Tables { get; } = tables;

    public LoadFigures Figures { get; } = figures;

    public HttpClient Https { get; } = https;

    /// <summary>Makes each run's devices its own, so that runs on one data folder do not share accounts.</summary>
    public string Run { get; } = run;
}

/// <summary>The connection went, and with it whatever was being done; the player signs in again and checks his book.</summary>
internal sealed class SessionLostException(string reason) : Exception(reason);

/// <summary>
/// One headless player on the game's own session code: he signs in, buys, opens boxes, levels cards up, changes line-ups and
/// plays matches, at random, and keeps a ledger of every change that the server acknowledged.
/// </summary>
internal sealed partial class LoadPlayer(LoadWorld world, int number)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Random random = new(number);
    private readonly string device = $"load-{world.Run}-{number:D5}";
    private TcpNetworkClient? lobby;
    private ConnectAck login = null!;
    private Ledger ledger = null!;
    private long accountIdx;
    private long accessToken;
    private bool freeBoxWaiting;
    private TaskCompletionSource<ServerConnectInfo>? enterGame;
    private volatile bool lobbyGone;

    /// <summary>What a load player says of his device.</summary>
    private static LoginInfo Device => new()
    {
        advertising_id = "",
        bundle_identifier = "rosin-load",
        bundle_version = App.Version,
        runtime_platform = "Linux",
        system_language = "English",
        timezone = "UTC",
    };

    private LoadFigures Figures => world.Figures;

    private string Name => $"player {number} (account {accountIdx})";

    /// <summary>Plays until <paramref name="stop"/>, then checks his book against a fresh login.</summary>
    public async Task RunAsync(CancellationToken stop)
    {
        await SignInAsync(stop, check: false);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await ActAsync();
                await Clock.Delay(random.Next(20, 400));
            }
            catch (SessionLostException)
            {
                Figures.ConnectionLost();
                await SignInAgainAsync();
            }
        }

        CloseLobby("The load is over");
        await SignInAgainAsync();
        CloseLobby("The check is over");
    }

    /// <summary>The platform's guest sign-in and the lobby's handshake, tried until the server answers; the book is then checked.</summary>
    private async Task SignInAsync(CancellationToken stop, bool check)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                (string member, string token) = await GuestLoginAsync();
                CloseLobby("Signing in again");
                TcpNetworkClient client = NewLobby();
                login = await client.Init("Game", $"{world.Server.Lobby.Address}:{world.Server.Lobby.Port}", new Connect
                {
                    platform = LoginPlatform.Torvik,
                    platform_id = member,
                    torvik_access_token = token,
                    login_info = Device,
                    device_info = "{}",
                });
                Listen(client);
                accountIdx = client.SessionKey = login.account_idx;
                accessToken = client.AccessToken = login.access_token;
                freeBoxWaiting = login.daily_shop_infos.free_boxes.box_list.Count > 0;
                var holdings = Holdings.Of(login);
                if (check && ledger is not null)
                {
                    ledger.Check(holdings, "at a fresh login");
                }
                else
                {
                    ledger = new Ledger(holdings, Figures, $"player {number}");
                }

                return;
            }
            catch (Exception failure) when (failure is not OutOfMemoryException && attempt < 120 && !stop.IsCancellationRequested)
            {
                // The server is down or starting again: wait a moment, as a player at the login screen would.
                await Clock.Delay(1000);
            }
        }
    }

    private async Task<(string Member, string Token)> GuestLoginAsync()
    {
        using HttpResponseMessage answer = await world.Https.PostAsJsonAsync("/platform/guest-login", new Dictionary<string, string> { ["game_play_id"] = device });
        answer.EnsureSuccessStatusCode();
        using JsonDocument body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return (body.RootElement.GetProperty("member_id").GetString()!, body.RootElement.GetProperty("access_token").GetString()!);
    }

    private TcpNetworkClient NewLobby()
    {
        TcpNetworkClient client = TcpNetworkClient.CreateInstance();
        client.IsDebugging = false;
        lobbyGone = false;
        lobby = client;
        return client;
    }

    /// <summary>Sets up the handlers once the handshake has opened the connection: the lobby's pushes, and its own reconnection.</summary>
    private void Listen(TcpNetworkClient client)
    {
        client.AddHandler<S2C_EnterGame>((_, push) => enterGame?.TrySetResult(push.pvp_server_connect_info));
        client.AddHandler<Common.Disconnect>((from, _) =>
        {
            lobbyGone = true;
            from.Disconnect("Replaced");
        });
        client.AddHandler<Tcp.Session.Game.S2C_Delay>((_, _) => { });
        client.AddHandler<S2C_MatchCanceled>((_, _) => enterGame?.TrySetException(new SessionLostException("The match was cancelled")));
        client.AddHandler<S2C_AchievementNotify>((_, _) => { });
        client.AddHandler<S2C_Notify>((_, _) => { });
        client.OnPacketError += (_, _) => { };
        client.OnDisconnected += (_, _, _) => lobbyGone = true;

        // A lost connection comes back by itself a few times; the session's own token then picks the session up again.
        client.OnReconnected += async from =>
        {
            try
            {
                await from.InvokeAsyncInternal<ReconnectAck>(
                    new Reconnect { account_idx = accountIdx, access_token = accessToken, login_info = Device }, null, use_timeout: true);
                from.IsHandshake = true;
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                lobbyGone = true;
                from.Disconnect("The session did not come back");
            }
        };
    }

    private void CloseLobby(string reason)
    {
        if (lobby is { } closing)
        {
            closing.IsFinish = true;
            closing.Disconnect(reason);
            EngineObject.Destroy(closing.Owner);
            lobby = null;
        }
    }

    /// <summary>
    /// Sends a lobby request and waits for its answer. A refusal changes nothing and gives null; a request that gets no answer
    /// is in doubt, and the session starts over.
    /// </summary>
    private async Task<TAck?> AskAsync<TAck>(TcpInvoke<TAck> request, Doubt doubt)
        where TAck : TcpAck
    {
        TcpNetworkClient client = lobby is { } open && !lobbyGone ? open : throw new SessionLostException("The lobby is gone");
        TimeSpan start = Clock.Elapsed;
        try
        {
            TAck ack = await client.InvokeAsync(request, use_timeout: true);
            Figures.Answered(Clock.Elapsed - start, request.GetType().Name);
            return ack;
        }
        catch (PacketHandleException)
        {
            Figures.Unanswered(refused: true);
            return null;
        }
        catch (Exception failure) when (failure is OperationCanceledException or TimeoutException or TcpNetworkClientNotInitedException)
        {
            Figures.Unanswered(refused: false);
            ledger.InDoubt = doubt;
            throw new SessionLostException(failure.Message);
        }
    }
}
