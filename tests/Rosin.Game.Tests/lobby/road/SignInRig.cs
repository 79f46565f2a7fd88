using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Rosin.Dev;
using Rosin.Server;

namespace Rosin.Tests;

/// <summary>One launch of the game, headless, against a real server: every log line is kept, the info lines too.</summary>
internal sealed partial class SignInRig : IDisposable
{
    private readonly List<string> lines = [];

    /// <param name="toleratesExceptions">False for a road that must go through without one, as a player's does.</param>
    public SignInRig(string home, ServerAddresses server, string? pin = null, bool toleratesExceptions = true)
    {
        Host = new HeadlessHost(persistentFolder: home) { ToleratesExceptions = toleratesExceptions };
        Log.Received += Keep;
        GameContent.Boot();
        ServerInfo.loadbalancer = server.Https.GetLeftPart(UriPartial.Authority);
        AmazonCertificateHandler.PUB_KEY = pin ?? server.PublicKey;
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public static string NewHome() => Made.Keep(Directory.CreateTempSubdirectory("rosin-home-").FullName);

    /// <summary>A fresh folder for a server's data.</summary>
    public static string NewData() => Made.Keep(Directory.CreateTempSubdirectory("rosin-server-").FullName);

    /// <summary>A server of the test's own, on free loopback ports; with a folder, the one that it keeps its data in.</summary>
    public static RosinServer StartServer(string? folder = null, int httpsPort = 0, int lobbyPort = 0) =>
        StartServer(new ServerOptions { DataFolder = folder ?? NewData(), HttpsPort = httpsPort, LobbyPort = lobbyPort });

    public static RosinServer StartServer(ServerOptions options) => Task.Run(() => RosinServer.StartAsync(options)).GetAwaiter().GetResult();

    public static void Stop(RosinServer server) => Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>Ends every session of the game, so that no socket outlives the test.</summary>
    public static void DisconnectAll()
    {
        foreach (TcpNetworkClient client in SceneObject.FindComponents<TcpNetworkClient>())
        {
            client.Disconnect("Test over");
        }
    }

    /// <summary>
    /// Runs a test with a game past its tutorial, against a server of its own that keeps the frames' time, at the pace of real
    /// time (a match waits for the server's release before every pitch, which a busy machine may keep back for seconds: a
    /// test that plays whole matches runs at a slower pace); the sessions, the server and the game end with the test.
    /// </summary>
    public static void PastTheTutorial(Action<HeadlessHost, RosinServer> test, double timesRealTime = FramePace.MostTimesRealTime)
    {
        var clock = new FrameTimeProvider();
        using var host = new HeadlessHost(persistentFolder: NewHome());
        using var log = new RoadLog();
        RosinServer server = StartServer(new ServerOptions { DataFolder = NewData(), Time = clock, Log = log });
        try
        {
            using var pace = new FramePace(clock, timesRealTime);
            RoundTripTests.SignInAndSkipTheTutorial(host, server.Addresses);
            test(host, server);
        }
        catch (TimeoutException stalled)
        {
            throw new TimeoutException($"{stalled.Message}\nThe last of the log:\n{log}", stalled);
        }
        finally
        {
            EndRoad(host, server);
        }
    }

    /// <summary>After a road through matches: the game's sessions end, the game hears it, and the server stops.</summary>
    public static void EndRoad(HeadlessHost host, RosinServer server)
    {
        DisconnectAll();
        host.RunFrames(2);
        Stop(server);
    }

    /// <summary>Frames at a few times real speed, so that the network keeps up.</summary>
    public void RunUntil(Func<bool> isReached, double seconds = 60)
    {
        for (double passed = 0; !isReached(); passed += 1.0 / Host.FramesPerSecond)
        {
            if (passed > seconds)
            {
                throw new TimeoutException($"Still waiting after {seconds} s. The log:\n{string.Join('\n', Lines.TakeLast(30))}");
            }

            Host.RunFrames(1);
            Pace();
        }
    }

    public void RunSeconds(double seconds)
    {
        for (int frame = 0; frame < seconds * Host.FramesPerSecond; frame++)
        {
            Host.RunFrames(1);
            Pace();
        }
    }

    /// <summary>
    /// A few times real speed, but no faster than real time while the game waits on its server: a server that is slow to
    /// answer on a busy machine must not run into a time-out of the game's clock that a real player would not meet.
    /// </summary>
    private void Pace() =>
        Thread.Sleep(FramePace.IsWaitingOnServer ? (int)Math.Ceiling(1000.0 / Host.FramesPerSecond) : 3);

    public void Launch()
    {
        Scenes.Load(LoginScreens.FirstScene);
        Host.RunFrames(1);
    }

    /// <summary>The platform's guest sign-in and the game server's, without the screens around them.</summary>
    public void SignIn(string? lobby = null)
    {
        Assert.True(ServerInfo.ProcessServerState(Await(ServerInfo.GetServerStateAsync())));
        if (lobby != null)
        {
            ServerInfo.ServerURL = lobby;
        }

        (string Token, string Member)? platform = null;
        TorvikSDKObject.Instance.LoginByGamePlayIdGuest((token, member) => platform = (token, member));
        RunUntil(() => platform != null);
        Assert.NotNull(Await(ServerInfo.Instance.LoginToServer(platform!.Value.Token, platform.Value.Member, LoginPlatform.Torvik)));
    }

    public T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Texts that look like a platform token: 43 characters of URL-safe Base64.</summary>
    public IEnumerable<string> TokenLikeTexts() => Lines.SelectMany(line => PlatformToken().Matches(line).Select(match => match.Value));

    public void Dispose()
    {
        DisconnectAll();
        Host.RunFrames(2);
        Log.Received -= Keep;
        Host.Dispose();
    }

    [GeneratedRegex("(?<![A-Za-z0-9_-])[A-Za-z0-9_-]{43}(?![A-Za-z0-9_-])")]
    private static partial Regex PlatformToken();

    private void Keep(LogEntry entry)
    {
        lock (lines)
        {
            lines.Add(entry.Kind + ": " + entry.Message + (entry.StackTrace is { Length: > 0 } trace ? "\n" + trace : ""));
        }
    }

    /// <summary>
    /// The folders made for the tests' games and servers, removed as the test process ends: a test hands them to a game or a
    /// server whose files may stay open until the test is over, and a later test of the same run never reads them.
    /// </summary>
    private static class Made
    {
        private static readonly ConcurrentBag<string> Folders = [];

        static Made() => AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();

        public static string Keep(string folder)
        {
            Folders.Add(folder);
            return folder;
        }

        private static void RemoveAll()
        {
            foreach (string folder in Folders)
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException gone)
                {
                    Console.Error.WriteLine($"Could not remove {folder}: {gone.Message}");
                }
            }
        }
    }
}
