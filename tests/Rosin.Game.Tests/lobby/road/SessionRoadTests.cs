/*
 * Drives the game's sign-in, reconnection, hand-over to a match and session end against a server
 * in the test process, or against a bare listener that never completes a login. Most tests go
 * through AgainstServer, which owns the server, or SignedIn, which adds a rig that is already
 * logged in. The game moves only while a rig or host runs frames, so a test acts, runs frames
 * until a condition holds, and then checks. What it checks is mostly static state: ServerInfo with
 * its ServerGame client, the popup manager and ExceptionHandler.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using System.Net.Sockets;
using Rosin.Server;

namespace Rosin.Tests;

/// <summary>The login's failures and the session's losses, each against a real server or a socket that misbehaves.</summary>
public sealed class SessionRoadTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the instance that the current game has made.
    /// </summary>
    private static PopupManager Popup => PopupManager.Instance;

    [IsolatedTheory]
    [InlineData("maintenance", "Network_Maintenance")]
    [InlineData("update", "Update_description")]
    [InlineData("wrong pin", "Network_SyncError")]
    public void A_closed_service_or_a_wrong_pin_shows_its_popup_and_opens_no_session(string trouble, string message)
    {
        AgainstServer(server =>
        {
            // The case "wrong pin" matches neither flag, so both stay false and the server is
            // open; only the pin differs there.
            server.Settings.IsMaintenance = trouble == "maintenance";
            server.Settings.NeedUpdate = trouble == "update";
            // A null pin makes the rig use the server's own public key, so the other two cases
            // fail for their flag alone.
            using var rig = new SignInRig(SignInRig.NewHome(), server.Addresses, trouble == "wrong pin" ? new string('a', 540) : null);
            rig.Launch();
            rig.RunUntil(() => Popup.ActivePopup);
            // The frames go on after the popup, so that a session opened late would still be
            // caught by the checks below.
            rig.RunSeconds(2);

            // Only the start is compared, which leaves room for details after the localized text.
            Assert.StartsWith(Localization.Get(message), Popup.label_msg.Text);
            Assert.True(ServerInfo.ServerGame == null);
            Assert.DoesNotContain(rig.Lines, line => line.Contains("FP::Initialize", StringComparison.Ordinal));
        });
    }

    [IsolatedFact]
    public void With_the_server_down_the_retry_popup_signs_in_once_it_is_back()
    {
        // The first server runs only to settle the ports, the key and the data folder; it is
        // stopped before the game launches, so the first attempt meets nobody.
        string data = SignInRig.NewData();
        RosinServer server = SignInRig.StartServer(data);
        ServerAddresses addresses = server.Addresses;
        SignInRig.Stop(server);
        using var rig = new SignInRig(SignInRig.NewHome(), addresses);
        rig.Launch();
        rig.RunUntil(() => Popup.ActivePopup);
        Assert.StartsWith(Localization.Get("Network_SyncError"), Popup.label_msg.Text);

        // The rig still holds the first server's address and pinned key, so the second one starts
        // from the same folder and on the same ports.
        server = SignInRig.StartServer(data, addresses.Https.Port, addresses.Lobby.Port);
        try
        {
            // The tap on the popup's button is all that the test does to try again; nothing is
            // relaunched.
            rig.Host.Tap(Popup.btn_ok.Owner);
            rig.RunUntil(() => OfflineMatch.IsUnderWay);

            Assert.Equal(eGameMode.Tutorial, Single.GameInfo.GameMode);
            Assert.False(ExceptionHandler.IsException);
        }
        finally
        {
            SignInRig.Stop(server);
        }
    }

    [IsolatedFact]
    public void After_a_failed_game_server_login_the_sign_in_button_starts_it_again_and_reaches_the_tutorial()
    {
        AgainstServer(server =>
        {
            using var rig = new SignInRig(SignInRig.NewHome(), server.Addresses);
            rig.Launch();

            // Once the service is known to be up, the game server moves to a port where nobody listens.
            rig.RunUntil(() => Login.Instance != null && Login.Instance.label_version.Text.EndsWith("\n(0)", StringComparison.Ordinal));
            // Changed only after the service has answered, so that the platform's part goes
            // through and the game server's login is what fails.
            ServerInfo.ServerURL = LoopbackServer.NobodysAddress();

            // While the sign-in runs by itself, no button offers to start another.
            Assert.DoesNotContain(Login.Instance!.Owner.GetAllInChildren<Button>(), button => button.Owner.IsActive);
            rig.RunUntil(() => Popup.ActivePopup);
            Assert.StartsWith(Localization.Get("Network_LoginFailed"), Popup.label_msg.Text);
            // The flag has to be down again before the button can start another login.
            Assert.False(Login.Instance!.LoginProcess);
            rig.Host.Tap(Popup.btn_ok.Owner);

            // Assert.Single returns its match, so this both proves that just one button is active
            // and picks it for the tap.
            Button signIn = Assert.Single(Login.Instance.Owner.GetAllInChildren<Button>(), button => button.Owner.IsActive);
            rig.Host.Tap(signIn.Owner);
            // The test never puts ServerURL back, so reaching the tutorial also shows that the new
            // sign-in got a working address again.
            rig.RunUntil(() => OfflineMatch.IsUnderWay);

            Assert.Equal(eGameMode.Tutorial, Single.GameInfo.GameMode);
            Assert.False(ExceptionHandler.IsException);
        });
    }

    [IsolatedFact]
    public void A_login_started_again_after_the_first_has_answered_opens_no_second_session()
    {
        AgainstServer(server =>
        {
            using var rig = new SignInRig(SignInRig.NewHome(), server.Addresses);
            rig.Launch();
            rig.RunUntil(() => ServerInfo.Instance.m_ConnectAck != null);
            // Kept as a reference, to tell this very answer from a later one with the same
            // content.
            ConnectAck first = ServerInfo.Instance.m_ConnectAck!;

            // A press of the sign-in button shortly before the login began asks for it again half a second later, while
            // the screen still stands in for the loading of what comes next.
            Login.Instance!.OnClick_Login();
            rig.RunUntil(() => OfflineMatch.IsUnderWay);
            // Runs on past the half second after which the repeated login is due, so that a second
            // session would have time to show.
            rig.RunSeconds(2);

            Assert.Same(first, ServerInfo.Instance.m_ConnectAck);
            Assert.False(ExceptionHandler.IsException);
        });
    }

    [IsolatedFact]
    public void A_socket_closed_while_the_handshake_waits_fails_the_login_with_its_popup_and_stops_nothing()
    {
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint for the
        // game's address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // AcceptSocket blocks, so it waits on another thread while this one runs the frames.
        Task<System.Net.Security.SslStream> accepted = Task.Run(() => TestTls.Server(listener.AcceptSocket()));
        AmazonCertificateHandler.PUB_KEY = TestTls.PublicKey;
        using var host = new HeadlessHost();
        GameContent.Boot();
        ServerInfo.ServerURL = "127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

        // A stalled writer keeps the handshake in the queue until the connection goes.
        TcpNetworkClient client = TcpNetworkClient.CreateInstance();
        // The client is put in place by hand before the login, so that the test can stall its
        // writer and later cut this same object.
        ServerInfo.ServerGame = client;
        client.SimulateDelay = true;
        // Not waited for here: the login moves on only with the frames that RunUntil runs below.
        Task<ConnectAck?> login = ServerInfo.Instance.LoginToServer("token", "member", LoginPlatform.Torvik);
        // The cut must come while the client is busy with the login; before that there would be no
        // waiting handshake to fail.
        RunUntil(host, () => client.IsNetworking);
        client.DisconnectInternal("The cable was pulled");
        RunUntil(host, () => login.IsCompleted);
        // The listener's side may still be pending or may have failed with the cut. Reading Result
        // would then block or throw, so the stream is disposed only if there is one.
        if (accepted.IsCompletedSuccessfully)
        {
            accepted.Result.Dispose();
        }

        // A lost connection must end the login with a null answer, not with an exception; the
        // task's exception, if there is one, becomes the failure message.
        Assert.True(login.IsCompletedSuccessfully, login.Exception?.ToString());
        Assert.Null(login.Result);
        Assert.StartsWith(Localization.Get("Network_LoginFailed"), Popup.label_msg.Text);
        Assert.False(WaitingNetwork.Instance!.IsActive);
        Assert.True(ServerInfo.ServerGame == null);
        Assert.False(ExceptionHandler.IsException);
        Assert.DoesNotContain(host.Problems, entry => entry.Kind == LogKind.Exception);
    }

    [IsolatedFact]
    public void A_cut_socket_shows_the_toast_handshakes_again_and_requests_work()
    {
        SignedIn((_, rig) =>
        {
            TcpNetworkClient before = ServerInfo.ServerGame!;
            before.DisconnectInternal("The cable was pulled");
            // The two waits fix the order of the toasts: a missing one, or a "reconnected" without
            // a "reconnecting" before it, ends in the rig's TimeoutException.
            rig.RunUntil(() => Popup.label_Type4_Toast.Text == Localization.Get("Network_ServerReconnecting"));
            rig.RunUntil(() => Popup.label_Type4_Toast.Text == Localization.Get("Network_ServerReconnected"));

            bool answered = false;
            // A request with an answer proves more than the toast does: the new connection carries
            // traffic both ways.
            ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(new() { tutorial_progress = 99 }, (_, _) => answered = true);
            rig.RunUntil(() => answered);

            // The variable still holds a reference, so this passes only through the client's own
            // == operator, which treats a given-up client as null. Assert.Null would compare the
            // reference and fail.
            Assert.True(before == null);
            AssertSessionWorks();
        });
    }

    [IsolatedFact]
    public void The_end_of_a_client_given_up_for_a_fresh_one_in_the_step_of_the_hand_over_tells_the_player_nothing()
    {
        SignedIn((_, rig) =>
        {
            // Taken before the cut, because ServerGame refers to another client once the hand-over
            // is done.
            TcpNetworkClient before = ServerInfo.ServerGame!;

            // The session hands over to a fresh client first; the one given up then ends for good within the same step.
            before.OnReconnecting += client => ServerInfo.Instance.OnDisconnected(client, false, "Disconnected : Disconnected");
            before.DisconnectInternal("The cable was pulled");
            rig.RunUntil(() => Popup.label_Type4_Toast.Text == Localization.Get("Network_ServerReconnected"));
            // Gives a popup caused by the old client's end time to appear before the check that
            // there is none.
            rig.RunSeconds(3);

            Assert.False(Popup.ActivePopup, Popup.label_msg.Text);
            // Both halves are needed: the session must have a live client, and it must not be the
            // one given up.
            Assert.True(ServerInfo.ServerGame != null && ServerInfo.ServerGame != before);
            AssertSessionWorks();
        });
    }

    [IsolatedFact]
    public void Two_queued_requests_reach_the_server_one_at_a_time()
    {
        AgainstServer(server =>
        {
            using var rig = new SignInRig(SignInRig.NewHome(), server.Addresses);
            // Each answer is held for 300 ms, so the second request is queued while the first is
            // still open. With quick answers the order could come out right by luck.
            using var relay = new RecordingRelay(server.Addresses.Lobby, RecordingRelay.CertificateOf(server), server.Addresses.PublicKey, holdAnswers: TimeSpan.FromMilliseconds(300));
            // The lobby address sends the game server's traffic through the relay, while the
            // platform's sign-in still goes straight to the server.
            rig.SignIn(lobby: relay.Address);
            List<string> answers = [];
            ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(new() { tutorial_progress = 99 }, (_, _) => answers.Add("tutorial"));
            ServerInfo.Instance.C2S_Send<UserIconChange, UserIconChangeAck>(new() { icon_idn = 10001 }, (_, _) => answers.Add("icon"));
            rig.RunUntil(() => answers.Count == 2);

            Assert.Equal(["tutorial", "icon"], answers);
            // Each request is followed by its own answer. Had both been sent at once, "→
            // UserIconChange" would stand before "← TutorialProgressUpdateAck".
            Assert.Equal(
                ["→ Connect", "← ConnectAck", "→ TutorialProgressUpdate", "← TutorialProgressUpdateAck", "→ UserIconChange", "← UserIconChangeAck"],
                relay.Messages);
        });
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_match_the_lobby_comes_back_on_request_without_a_toast_unless_the_service_is_closed(bool closed)
    {
        SignedIn((server, rig) =>
        {
            // The match start leaves the client object in place, disconnected.
            TcpNetworkClient before = ServerInfo.ServerGame!;
            before.Disconnect("인게임 시작");
            // A planted value that the server does not have: its own count for this new account is
            // 0. If the post action ran before the fresh answer was stored, it would record 42.
            ServerInfo.Instance.m_ConnectAck!.user_info.TotalPlayCount = 42;
            server.Settings.IsMaintenance = closed;
            List<int> playCounts = [];
            List<string> toasts = [];
            Task reconnect = ServerInfo.Instance.Reconnect(() => playCounts.Add(ServerInfo.Instance.m_ConnectAck!.user_info.TotalPlayCount));
            // Notes each distinct toast once. It returns false in every case, so it can join a
            // RunUntil condition with || and look at each frame without ending the wait.
            bool Watch()
            {
                if (Popup.label_Type4_Toast.Text is { Length: > 0 } toast && !toasts.Contains(toast))
                {
                    toasts.Add(toast);
                }

                return false;
            }

            // Five seconds for a toast to show, and on a busy machine as long as the answer takes, and the frame after it.
            for (int frame = 0; frame < 5 * rig.Host.FramesPerSecond; frame++)
            {
                rig.RunSeconds(1.0 / rig.Host.FramesPerSecond);
                Watch();
            }

            // The task may complete before the waiting indicator is released, so both are awaited;
            // the extra frame then lets the screen catch up.
            rig.RunUntil(() => Watch() || (reconnect.IsCompleted && !WaitingNetwork.IsNetworking));
            rig.Host.RunFrames(1);
            Watch();

            Assert.True(reconnect.IsCompletedSuccessfully, reconnect.Exception?.ToString());
            Assert.Empty(toasts);
            Assert.False(WaitingNetwork.Instance!.IsActive);
            if (closed)
            {
                // With the service closed the old client stays in place, still disconnected, and
                // the post action does not run.
                Assert.Equal(Localization.Get("Network_Maintenance"), Popup.label_msg.Text);
                Assert.True(ServerInfo.ServerGame == before);
                Assert.Empty(playCounts);
            }
            else
            {
                // The post action runs once, after the cached answer has the server's count again.
                Assert.Equal([0], playCounts);
                Assert.True(before == null);
                AssertSessionWorks();
            }
        });
    }

    [IsolatedFact]
    public void A_found_match_keeps_the_lobby_client_disconnected_and_enters_the_match_as_a_new_player_s_first()
    {
        SignedIn((_, rig) =>
        {
            var reports = new EventLog();
            Analytics.Services = reports;
            TcpNetworkClient lobby = ServerInfo.ServerGame!;
            // Planted in the cached answer, so that the 1234 found in BeforeLadderPoint below can
            // only have come from there.
            ServerInfo.Instance.m_ConnectAck!.match_info.elo_point = 1234;

            ServerInfo.Instance.C2S_Send<MatchWithAI, MatchWithAIAck>(new MatchWithAI(), null);
            rig.RunUntil(() => Single.GameInfo.GameMode == eGameMode.PvP);

            // The comparison also shows that the client was not given up, unlike after a cut: the
            // match start only disconnects it.
            Assert.True(ServerInfo.ServerGame == lobby);
            Assert.False(lobby.IsConnected);
            Assert.Contains("인게임 시작", lobby.DisconnectReason, StringComparison.Ordinal);
            Assert.Equal(eInningMode.Inning_1, Single.GameInfo.InningMode);
            Assert.Equal(1234, ServerInfo.Instance.BeforeLadderPoint);
            // The whole list is compared, so a second event, or the same one sent twice, fails the
            // test too.
            Assert.Equal(["Play_01_ingame"], reports.Events);
        });
    }

    [IsolatedFact]
    public void A_second_login_of_the_same_account_shows_the_first_client_that_its_session_ended()
    {
        SignedIn((server, rig) =>
        {
            // The same installation signs in again elsewhere: the platform, then the game server, by hand, off the frame's thread.
            string gamePlayId = FPFacade.GamePlayId;
            // Runs on the thread pool because this thread blocks until the answer is there.
            JsonElement member = Task.Run(async () =>
            {
                using HttpClient https = AmazonCertificateHandler.CreateClient();
                using HttpResponseMessage guest = await https.PostAsJsonAsync(
                    new Uri(server.Addresses.Https, FPFacade.GuestSignInPath), new { game_play_id = gamePlayId });
                // Clone detaches the element from its JsonDocument, so it can be read after this
                // task has ended.
                return JsonDocument.Parse(await guest.Content.ReadAsStringAsync()).RootElement.Clone();
            }).GetAwaiter().GetResult();
            // Stays open until the test ends, so the second session is still there while the first
            // client hears of it.
            using var elsewhere = new TcpClient();
            elsewhere.Connect(server.Addresses.Lobby);
            using var secure = new System.Net.Security.SslStream(elsewhere.GetStream());
            secure.AuthenticateAsClient(TestTls.Pinned("127.0.0.1", server.Addresses.PublicKey));
            var connect = new Connect
            {
                platform = LoginPlatform.Torvik,
                platform_id = member.GetProperty("member_id").GetString()!,
                torvik_access_token = member.GetProperty("access_token").GetString()!,
                login_info = ServerInfo.GetLoginInfo(),
                device_info = "{}",
            };
            // The answer is not read; that the server took the login shows only in the popup of
            // the first client.
            secure.Write(LoopbackServer.Session(1, connect));
            rig.RunUntil(() => Popup.ActivePopup);

            Assert.Equal(Localization.Get("Network_SessionExpired"), Popup.label_msg.Text);
            rig.Host.Tap(Popup.btn_ok.Owner);
            Assert.True(App.IsQuitting);
        });
    }

    /// <summary>Runs a test against a server of its own, which stops however the test ends.</summary>
    private static void AgainstServer(Action<RosinServer> test)
    {
        // Started outside the try: if the start throws, there is no server to stop.
        RosinServer server = SignInRig.StartServer();
        try
        {
            test(server);
        }
        finally
        {
            SignInRig.Stop(server);
        }
    }

    /// <summary>Runs a test with a game signed in to a server of its own.</summary>
    private static void SignedIn(Action<RosinServer, SignInRig> test) => AgainstServer(server =>
    {
        // Disposed when the lambda ends, before AgainstServer stops the server, so the game closes
        // its sessions while the server still runs.
        using var rig = new SignInRig(SignInRig.NewHome(), server.Addresses);
        SignIn(rig);
        test(server, rig);
    });

    /// <summary>The session works again: it can send, waits on nothing and met no exception.</summary>
    private static void AssertSessionWorks()
    {
        Assert.True(ServerInfo.ServerGame!.CanSend);
        Assert.False(WaitingNetwork.Instance!.IsActive);
        Assert.False(ExceptionHandler.IsException);
    }

    /// <summary>The platform's guest sign-in and the game server's, without the screens around them.</summary>
    private static void SignIn(SignInRig rig, string? lobby = null)
    {
        // The service's state comes first: a false result means that no login may follow, and the
        // test ends here.
        Assert.True(ServerInfo.ProcessServerState(RunTask(rig, ServerInfo.GetServerStateAsync())));
        if (lobby != null)
        {
            // Set after the state is processed and before the login, which is the step that
            // connects to it.
            ServerInfo.ServerURL = lobby;
        }

        (string Token, string Member)? platform = null;
        // The callback arrives while frames run, so the tuple stays null until then and serves as
        // the signal for the wait.
        TorvikSDKObject.Instance.LoginByGamePlayIdGuest((token, member) => platform = (token, member));
        rig.RunUntil(() => platform != null);
        ConnectAck? ack = RunTask(rig, ServerInfo.Instance.LoginToServer(platform!.Value.Token, platform.Value.Member, LoginPlatform.Torvik));
        Assert.NotNull(ack);
    }

    private static T RunTask<T>(SignInRig rig, Task<T> task)
    {
        // Frames have to run for the task to get on; reading Result at once would block the thread
        // that runs them.
        rig.RunUntil(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Runs frames until the game gets there; the socket's side runs on the wall clock, which a busy machine slows.</summary>
    private static void RunUntil(HeadlessHost host, Func<bool> isReached)
    {
        // Counts real time, unlike the rig's RunUntil, which adds up the time of the frames it has
        // run.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!isReached())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "Still waiting after 60 s.");
            host.RunFrames(1);
            // The pause gives the socket's threads time between frames; at 3 ms or more each, the
            // 60 s allow at most about 20,000 frames.
            Thread.Sleep(3);
        }
    }

    /// <summary>The events that the game reports, and nothing else of its reports.</summary>
    private sealed class EventLog : IReportingServices
    {
        /// <summary>
        /// Filled by EngineCustomEvent alone; the other members of the interface do nothing, so
        /// their calls cannot upset a comparison of the list.
        /// </summary>
        public List<string> Events { get; } = [];

        public void EngineCustomEvent(string name) => Events.Add(name);

        public void EngineUserId(string id)
        {
        }

        public void MobileLogEvent(string name)
        {
        }

        public void MobileUserId(string id)
        {
        }

        public void MobileUserProperty(string name, string value)
        {
        }

        public void CrashMetadata(string name, string value)
        {
        }

        public void UserReportMetadata(string name, string value)
        {
        }
    }
}
