using System.Collections.Concurrent;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Rosin.Dev;
using Rosin.Server;
using Rosin.Testing;

namespace Rosin.Tests;

/// <summary>An honest game paired with a peer that speaks raw frames and no game: what the peer does wrong never reaches the game.</summary>
[Collection(nameof(WholeMatches))]
public sealed class HostilePeerRoadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [IsolatedFact]
    public void A_peer_that_relays_as_another_out_of_order_or_in_a_flood_is_dropped_and_logged_and_the_honest_game_plays_on()
    {
        var clock = new FrameTimeProvider();
        var warnings = new Warnings();
        using var host = new HeadlessHost(persistentFolder: SignInRig.NewHome());
        RosinServer server = SignInRig.StartServer(new ServerOptions
        {
            DataFolder = SignInRig.NewData(),
            Time = clock,
            MatchWait = TimeSpan.FromMinutes(10),
            Log = warnings,
        });
        try
        {
            using var pace = new FramePace(clock);
            RoundTripTests.SignInAndSkipTheTutorial(host, server.Addresses);
            long honest = ServerInfo.Instance.AccountIdx;
            TestTls.Register(server.Addresses.PublicKey, server.Addresses.Lobby, server.Addresses.Match);
            using RawConnection lobby = Connect(server.Addresses.Lobby);
            (string member, string token) = Task.Run(() => server.Context.Store.SignInGuestAsync("hostile-peer")).GetAwaiter().GetResult();
            var signedIn = (ConnectAck)Ask(lobby, 1, Login(member, token))!;
            Ask(lobby, 2, new MatchAdd());
            Lobby.Instance!.OnClick_PvP();
            S2C_EnterGame? entered = null;
            host.RunUntil(() => (entered ??= lobby.TryReceive(TimeSpan.Zero) is { } frame ? Decode(frame).Packet as S2C_EnterGame : null) != null, seconds: 60);
            long hostile = signedIn.account_idx, room = entered!.pvp_server_connect_info.game_group_idx;

            // The peer joins at once, as a game does: the room answers each of the two once both have come.
            using RawConnection peer = Connect(server.Addresses.Match);
            Ask(peer, 1, new Tcp.Session.PVP.Connect { account_idx = hostile, access_token = signedIn.access_token, room_idx = room, login_info = new LoginInfo() });
            Send(peer, 2, new Join { joinType = PVPJoinType.Init }, room);
            host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameInfo.GameMode == eGameMode.PvP && VLPvPMgr.Instance.GroupPVP != null, seconds: 120);
            Assert.IsType<JoinAck>(Answer(peer, 2));

            List<C2C_Talk> heard = [];
            VLPvPMgr.Instance.GroupPVP!.OnProcess += (_, message) =>
            {
                if (message is C2C_Talk talk)
                {
                    heard.Add(talk);
                }
            };
            peer.Send(Frame(RawFrames.Group, room, new C2S_ReadyGame()));
            host.RunSeconds(1);

            // The room relays to the honest game only once its scene has loaded and it has said so: a play sent before would be
            // taken, and its tick counted, but reach nobody.
            host.RunUntil(() => server.Context.Matches.Find(room)?.IsReady(honest) == true, seconds: 120);

            peer.Send(Frame(RawFrames.GroupRelay, room, new C2C_Talk { account_idx = honest, sendFiexdFrame = 4 }));
            peer.Send(Frame(RawFrames.GroupRelay, room, new C2C_Talk { account_idx = hostile, sendFiexdFrame = 5 }));
            peer.Send(Frame(RawFrames.GroupRelay, room, new C2C_Talk { account_idx = hostile, sendFiexdFrame = 3 }));
            byte[] flood = Frame(RawFrames.GroupRelay, room, new C2C_Talk { account_idx = hostile, sendFiexdFrame = 6 });
            peer.Send([.. Enumerable.Range(0, 3000).SelectMany(_ => flood)]);

            // The server's clock stands still while no frame runs, so the whole flood meets one bucket however slowly a busy
            // machine reads it; the peer then stays until the plays that were let through have reached the game.
            Assert.True(SpinWait.SpinUntil(() => warnings.Lines.Any(line => line.Contains("floods the relay", StringComparison.Ordinal)), Patience));
            host.RunUntil(() => heard.Count >= 2, seconds: 120);
            host.RunSeconds(1);
            peer.Cut();

            // With the peer gone the computer takes its side, and the honest game plays on to the end.
            var player = new ScriptedPlayer(host);
            player.Play();
            host.RunUntil(() => VLPvPMgr.ServerPVP is { IsFinish: true }, seconds: 60);

            // The game heard the peer's own plays in order, and of the flood only what came before it was cut off.
            Assert.Equal([hostile], heard.Select(talk => talk.account_idx).Distinct());
            Assert.Equal(5, heard[0].sendFiexdFrame);
            Assert.All(heard.Skip(1), talk => Assert.Equal(6, talk.sendFiexdFrame));
            Assert.InRange(heard.Count, 2, 2999);
            Assert.True(Single.GameStep.IsStepType(eGameStepType.SinglePvP));
            Assert.Contains(warnings.Lines, line => line.Contains($"from account {hostile} that speaks for account {honest}", StringComparison.Ordinal));
            Assert.Contains(warnings.Lines, line => line.Contains($"from account {hostile} at tick 3, after tick 5", StringComparison.Ordinal));
            Assert.Contains(warnings.Lines, line => line.Contains($"account {hostile} floods the relay", StringComparison.Ordinal));
            Assert.False(ExceptionHandler.IsException);
        }
        finally
        {
            SignInRig.EndRoad(host, server);
        }
    }

    private static Tcp.Session.Game.Connect Login(string member, string token) => new()
    {
        platform = LoginPlatform.Torvik,
        platform_id = member,
        torvik_access_token = token,
        device_info = "{}",
        login_info = new LoginInfo { advertising_id = "", bundle_identifier = "rosin", bundle_version = "0.1.0", runtime_platform = "Linux", system_language = "English", timezone = "UTC" },
    };

    private static RawConnection Connect(System.Net.IPEndPoint endPoint) => TestTls.Connect(endPoint);

    /// <summary>A request on the session, or in the room when one is given, and its answer.</summary>
    private static object? Ask(RawConnection peer, long id, object message, long room = 0)
    {
        Send(peer, id, message, room);
        return Answer(peer, id);
    }

    private static void Send(RawConnection peer, long id, object message, long room = 0)
    {
        byte[] document = PacketUtil.WritePacket(new TcpPacket { C2S_ID = id, Packet = message }).ToArray();
        peer.Send(room == 0 ? RawFrames.SessionFrame(document) : RawFrames.GroupFrame(RawFrames.Group, 0, room, document));
    }

    /// <summary>The answer to the request of that id, past whatever comes before it.</summary>
    private static object? Answer(RawConnection peer, long id)
    {
        while (Decode(peer.Receive(Patience)) is { } answer)
        {
            if (answer.C2S_ID == id)
            {
                return answer.Packet;
            }
        }

        return null;
    }

    private static TcpPacket Decode(RawFrame frame) => PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(frame.Document));

    private static byte[] Frame(byte type, long room, object message) =>
        RawFrames.GroupFrame(type, 0, room, PacketUtil.WritePacket(new TcpPacket { Packet = message }).ToArray());

    /// <summary>The server's warnings.</summary>
    private sealed class Warnings : ILoggerProvider, ILogger
    {
        private readonly ConcurrentQueue<string> lines = new();

        public IEnumerable<string> Lines => lines;

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                lines.Enqueue(formatter(state, exception));
            }
        }

        public void Dispose()
        {
        }
    }
}
