using Tcp.PVP;
using Tcp.Session.Game;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Rosin.Dev;

/// <summary>
/// One player's game, headless, for ./dev pvp. It signs in as a guest, goes to the lobby, and queues for a match when told to;
/// once in the match it bats and pitches through the real panels, as a person would, and reports every digest that it answers a
/// barrier with. Orders come one a line on standard input; what happens goes out as <see cref="ClientEvent"/> lines.
/// </summary>
internal sealed class PvPClient
{
    /// <summary>What marks our lines on standard output among anything else that may be written there.</summary>
    public const string Mark = "@pvp ";

    /// <summary>The size of a game's window, and of the virtual display that holds it.</summary>
    public const int WindowWidth = 1280, WindowHeight = 720;

    /// <summary>What the game logs as it tells the player how a match that he left ended without him.</summary>
    private const string MatchNoticeLine = "The last match ended without the player: ";

    /// <summary>How many of his swings in a match, at most, go out with the developer's home-run switch, until one has gone out.</summary>
    private const int HomeRunSwings = 3;

    /// <summary>How long a popup is up before the player presses its button.</summary>
    private static readonly TimeSpan PopupReadTime = TimeSpan.FromSeconds(2);

    /// <summary>How often the loop's watch looks; three of these without a turn are worth a line.</summary>
    private static readonly TimeSpan LoopWatch = TimeSpan.FromSeconds(5);

    /// <summary>How often the loop tells the run that it turns, so that a game the machine holds back is told from one that stalls.</summary>
    public static readonly TimeSpan AliveEvery = TimeSpan.FromSeconds(1);

    private long aliveAt = -1_000_000;

    private TimeSpan? popupSince, signInOfferedSince;
    private long turnedAt;
    private string lastWhere = "";

    /// <summary>While the game is silent to the server: how, until when on the wall clock, and the match connection it stalled.</summary>
    private (string How, TimeSpan Until, TcpNetworkClient? Stalled)? silence;
    private readonly HeadlessHost host;
    private readonly ScriptedPlayer player;
    private readonly Rng choices;
    private readonly ConcurrentQueue<string> orders = new();
    private readonly Stopwatch real = Stopwatch.StartNew();
    private readonly double speed;
    private double realBehind;
    private TimeSpan lastFrame, lastFrameReal;

    /// <summary>When, on the wall's clock, this game pressed a button of the result screen; none once it is back in the lobby.</summary>
    private TimeSpan? leftResultAt;
    private readonly Dictionary<eGameStep, Action> playReports = [];

    /// <summary>
    /// For each step, what is done as the match enters it: a line in the log, and the mark of the moment to stand still at. Made
    /// once, so that hooking them again, as a rejoin does on the match's steps, adds nothing.
    /// </summary>
    private readonly List<(eGameStep Step, Action Hook)> stepHooks = [];
    private readonly PlayTrace trace = new();
    private TcpGroupPVP? watched;
    private C2S_PlayDebugInfo? lastDigest;
    private bool inLobbyReported, tutorialAsked, endReported, awaitingMatch;
    private int pitch, matchesOrdered, rolledAtPitch = -1, homeRunAtPitch = -1;

    /// <summary>The outs of this match that the game has called, and the most of them whose play has been seen to its end.</summary>
    private int outsMade, outsSettled;

    /// <summary>How long, on the wall's clock, the player lets a call's banner and what follows it play out unskipped.</summary>
    private static readonly TimeSpan WatchedCall = TimeSpan.FromSeconds(15);

    /// <summary>Until when the player skips no banner or walk-up.</summary>
    private TimeSpan watchesCallUntil;

    /// <summary>The half inning last seen with fewer than three outs: the inning twice, and one more for its bottom.</summary>
    private int outsHalf;

    /// <summary>The match's state as last told to the run.</summary>
    private string? lastState;
    private bool wantsToTry, queuedByLobby, handsOff;

    /// <summary>Whether every pitch is a called strike: his batters take them all, and his pitchers throw each down the middle.</summary>
    private bool dealsStrikes;

    /// <summary>Whether, in this match, his side has sent a runner and his pitcher has thrown over.</summary>
    private bool hasStolen, hasPickedOff;

    /// <summary>Whether he takes this pitch, on which his first runner goes.</summary>
    private bool takesThePitch;

    /// <summary>His swings in this match with the developer's home-run switch on.</summary>
    private int homeRunSwings;
    private readonly int seed;
    private readonly DoublePlayStaging? staging;
    private readonly HeldBallThrow heldBall = new();
    private readonly SeasonLines seasonLines = new();

    /// <summary>The server that this game started in its own process, as a plain launch does; none when it plays through another.</summary>
    private Rosin.Server.RosinServer? own;

    /// <summary>
    /// The moment after a play at which the game is to stand still, until it is killed: "strike" (on the banner of a called strike
    /// that leaves the batter at the plate), "home run" (as its celebration begins, the runs all credited at its call and the trot still to come), "strikeout", "third out",
    /// "last out", "walk" (on the banner of ball four, his pitcher throwing wide of the plate to a batter who takes every pitch
    /// until then) or "ball in play" (once a ball that the other side hit is held with its runners standing, in the wait that
    /// follows before the play ends; his pitcher throws down the middle to a batter who swings at every pitch until then).
    /// </summary>
    private string? holdAfter;

    /// <summary>The barrier answered last when a strikeout was called; the next batter's walk-up after it is the moment.</summary>
    private int strikeOutAtPitch = -1;

    /// <summary>The moment has come: the game stands still at its next frame, once the step that marks it has begun.</summary>
    private bool holdsNow;

    /// <summary>
    /// Whether each match is steered to end on a strikeout of his: his batters swing long before every pitch, and until the
    /// computer leads every ball that its batters meet goes out with the developer's home-run switch, so that the halves he bats
    /// end on strikeouts and the match on one, once the computer has gone ahead or the last extra inning ends level. His runners
    /// never go, the two that each extra half puts on base among them: caught stealing, one would make an out that is no strikeout.
    /// </summary>
    private bool stagesLastStrikeout;

    /// <summary>
    /// The inning from which the staging's home-run switch helps the computer: the first, or, to take the match into extra innings
    /// unless the computer scores without it, the tenth.
    /// </summary>
    private int homeRunsFrom = 1;

    private const int FirstExtraInning = 10;

    /// <summary>How many fixed steps before the pitch arrives a batter swings who means to miss it.</summary>
    private const int MissingLead = 12;

    private PvPClient(HeadlessHost host, double speed, int seed, bool stagesDoublePlays)
    {
        this.host = host;
        this.speed = speed;
        player = new ScriptedPlayer(host) { MomentGone = PitchGone };
        choices = new Rng(seed);
        this.seed = seed;
        staging = stagesDoublePlays ? new DoublePlayStaging(choices) : null;
        foreach ((eGameStep step, string play) in Plays)
        {
            playReports[step] = () =>
            {
                // A home run passes through several steps of its own; it counts once.
                if (play == "home run" && homeRunAtPitch == pitch)
                {
                    return;
                }

                homeRunAtPitch = play == "home run" ? pitch : homeRunAtPitch;
                Emit(new ClientEvent("play", Text: play));
            };
        }

        // Each step the match enters, with the count and the runners, shows in the log where two games parted.
        foreach (eGameStep step in Enum.GetValues<eGameStep>())
        {
            stepHooks.Add((step, () => Log.Info($"[pvp client] enters {step}: {DescribeState()}")));
            stepHooks.Add((step, () => NoteHoldStep(step)));
        }
    }

    /// <summary>The plays worth counting, by the step that begins them.</summary>
    private static IEnumerable<(eGameStep Step, string Play)> Plays =>
    [
        (eGameStep.HitsPlay, "ball in play"), (eGameStep.StealPlay, "steal"), (eGameStep.CheckPlay, "pick-off"),
        .. Enumerable.Range((int)eGameStep.HomeRunNormal, eGameStep.HomeRunAction - eGameStep.HomeRunNormal + 1).Select(step => ((eGameStep)step, "home run")),
    ];

    /// <summary>Plays until told to quit or until its input closes.</summary>
    /// <param name="inWindow">Whether every frame is drawn and shown in a window on the display that DISPLAY names.</param>
    public static int Serve(string https, string pin, string home, int fps, double speed, int seed, bool stagesDoublePlays, bool inWindow)
    {
        // A game that runs the server it plays through, as the game does, may be killed and launched again onto the rooms that
        // server kept: its clock carries on from where the last launch's could have got, rather than starting every launch at the
        // same opening day, which would put the new server's time before the kept match's. A game in a window keeps the wall's
        // time, as a real game's clock does; one without, playing through another server, starts on the opening day, so that a
        // run repeats.
        DateTimeOffset? startsAt = https.Length == 0 ? LaunchClock.Start(home, speed, DateTimeOffset.UtcNow) : inWindow ? DateTimeOffset.UtcNow : null;
        Rosin.Desktop.PictureHost? window = inWindow
            ? new Rosin.Desktop.PictureHost(WindowWidth, WindowHeight, fps, persistentFolder: home, showsEveryFrame: true, startsAt: startsAt)
            : null;
        HeadlessHost host = window?.Game ?? new HeadlessHost(fps, persistentFolder: home, startsAt: startsAt);
        using IDisposable owner = (IDisposable?)window ?? host;
        host.ToleratesExceptions = true;
        using var log = new StreamWriter(Path.Combine(home, "client.log"), append: true) { AutoFlush = true };
        Log.Received += entry =>
        {
            lock (log)
            {
                // The wall clock's time on each line lines the two games' logs and the server's up against each other.
                log.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {entry.Kind}: {entry.Message}{(entry.StackTrace.Length > 0 ? "\n" + entry.StackTrace : "")}");
            }

            if (entry.Message.StartsWith(MatchNoticeLine, StringComparison.Ordinal))
            {
                Emit(new ClientEvent("notice", Text: entry.Message[MatchNoticeLine.Length..]));
            }

            if (entry.Kind == LogKind.Exception)
            {
                Emit(new ClientEvent("exception", Text: entry.Message.Split('\n')[0]));
            }
        };
        GameContent.Boot();

        // Without a server named, the game starts its own in this process, as a plain launch does, with its data in the player's folder.
        Rosin.Server.RosinServer? own = https.Length == 0 ? OwnServer(home, speed) : null;
        try
        {
            ServerInfo.loadbalancer = own != null ? own.Addresses.Https.GetLeftPart(UriPartial.Authority) : https;
            AmazonCertificateHandler.PUB_KEY = own != null ? own.Addresses.PublicKey : pin;
            var client = new PvPClient(host, speed, seed, stagesDoublePlays) { own = own };
            GameLoop.Animating += client.Pace;
            VLPvPMgr.GroupJoined += client.Listen;
            new Thread(client.ReadOrders) { IsBackground = true }.Start();
            new Thread(client.WatchLoop) { IsBackground = true }.Start();
            Scenes.Load(LoginScreens.FirstScene);
            return client.Run();
        }
        finally
        {
            if (own != null)
            {
                Task.Run(() => own.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            }
        }
    }

    private static Rosin.Server.RosinServer OwnServer(string home, double speed) => Task.Run(() => Rosin.Server.RosinServer.StartAsync(new Rosin.Server.ServerOptions
    {
        DataFolder = Path.Combine(home, "server"),

        // The game runs faster than the wall clock, and so do its pitches.
        PitchPace = Rosin.Server.ServerOptions.RealPitchPace / speed,

        // Into the game's log, as a plain launch has it.
        Log = new Rosin.Desktop.ServerLog(Clock.Provider),
    })).GetAwaiter().GetResult();

    public static void Emit(ClientEvent happened)
    {
        lock (Console.Out)
        {
            Console.Out.WriteLine(Mark + JsonSerializer.Serialize(happened));
            Console.Out.Flush();
        }
    }

    /// <summary>What both clients must agree on at a barrier, as the server compares it too.</summary>
    public static string Describe(C2S_PlayDebugInfo digest) =>
        $"{digest.AwayTeamScore}-{digest.HomeTeamScore} inning {digest.NowInning}{(digest.IsBottom ? "b" : "t")} bat {digest.AttackTeamUID} "
        + $"{digest.BallCount}-{digest.StrikeCount} {digest.OutCount} out pitcher {digest.PvPNowPitcherSeq} batter {digest.PvPNowHitterSeq} runners "
        + string.Join(",", (digest.SafePlayerOrder ?? []).Where(entry => entry.Value != eEnterOrder.NONE).OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}"));

    /// <summary>A continuation as the digest of its barrier would have it.</summary>
    private static C2S_PlayDebugInfo AsDigest(S2C_GameContinueInfo continuation)
    {
        Dictionary<long, int> runs = continuation.m_dicUserScoreInfo ?? [];
        return new C2S_PlayDebugInfo
        {
            AwayTeamScore = runs.GetValueOrDefault(Single.Engine.GetTeamToAway().Info.TeamUID),
            HomeTeamScore = runs.GetValueOrDefault(Single.Engine.GetTeamToHome().Info.TeamUID),
            NowInning = continuation.m_iNowInning,
            IsBottom = continuation.m_bIsBottom,
            AttackTeamUID = continuation.m_iAttackTeamUID,
            BallCount = continuation.m_iBallCount,
            StrikeCount = continuation.m_iStrikeCount,
            OutCount = continuation.m_iOutCount,
            PvPNowPitcherSeq = continuation.m_PvPNowPitcherSeq,
            PvPNowHitterSeq = continuation.m_PvPNowHitterSeq,
            SafePlayerOrder = continuation.m_dicMainSafeInfo ?? [],
        };
    }

    /// <summary>A line for each message of the match but the fielders' batched moves, which come every tick and say little.</summary>
    private static void Trace(string what, object message)
    {
        if (message is Network.TcpGroupC2C { IgnoreFrame: true })
        {
            return;
        }

        string stamp = message is Network.TcpGroupC2C relay ? $" of tick {relay.sendFiexdFrame} for {relay.account_idx}" : "";
        string step = OfflineMatch.IsUnderWay ? Step.ToString() : "-";
        Log.Info($"[pvp client] {what} {message.GetType().Name}{stamp} {PlayTrace.Describe(message)} in {step} at tick {(OfflineMatch.IsUnderWay ? Single.Engine.m_lFixedUpdateCount : 0)}");
    }

    private static string DescribeState()
    {
        VLGameState match = Single.GameState;
        string runners = string.Join(",", match.m_dicSafeInfo.Where(entry => entry.Value != eEnterOrder.NONE).OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}"));
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        return $"{match.m_iInningCount}{(match.m_eInning == eInning.Bottom ? "b" : "t")} {match.m_iBallCount}-{match.m_iStrikeCount} {match.m_iOutCount} out, "
            + $"batter {(batter != null ? batter.Info.PlayerSeq : 0)}, runners {runners}, tick {Single.Engine.m_lFixedUpdateCount}";
    }

    private static bool InMatch => Single.Scene.IsCurrentScene(eSceneType.InGame) && OfflineMatch.IsUnderWay;

    private static bool InLobby =>
        MainToLobby.m_Lobby != null && !Single.Scene.IsCurrentScene(eSceneType.InGame) && IsSignedIn;

    private static bool IsSignedIn => ServerInfo.ServerGame != null && ServerInfo.ServerGame.CanSend;

    private static eGameStep Step => Single.GameStep.GetCurrentStep();

    private int Run()
    {
        string where = "";
        while (true)
        {
            Turns();

            // A line in the log at each change of where the game stands shows where one stalled.
            if (Where() is var now && now != where)
            {
                where = now;
                Volatile.Write(ref lastWhere, where);
                Log.Info($"[pvp client] {where}");
            }

            while (orders.TryDequeue(out string? order))
            {
                if (order is "quit" or null)
                {
                    return 0;
                }

                if (order.StartsWith("silence ", StringComparison.Ordinal))
                {
                    FallSilent(order);
                }
                else if (order == "watch the call")
                {
                    // The banner of the call and the next batter's walk-up play out, as a person who does not skip them sees them.
                    watchesCallUntil = real.Elapsed + WatchedCall;
                    Log.Info($"[pvp client] {order}");
                }
                else if (order.StartsWith("hold after ", StringComparison.Ordinal))
                {
                    // The run kills the game at this moment: it stands still there, so that the kill cannot come after the next pitch.
                    (holdAfter, strikeOutAtPitch) = (order["hold after ".Length..], -1);
                    Log.Info($"[pvp client] {order}");
                }
                else if (order is "stage last strikeout" or "stage last strikeout in extra innings")
                {
                    stagesLastStrikeout = true;
                    homeRunsFrom = order.EndsWith(" in extra innings", StringComparison.Ordinal) ? FirstExtraInning : 1;
                    Log.Info($"[pvp client] {order}");
                }
                else if (order is "hands off" or "hands on")
                {
                    // A player who has stepped away presses nothing, not even the popups' buttons.
                    handsOff = order == "hands off";
                    Log.Info($"[pvp client] {order}");
                }
                else if (order.StartsWith("matches ordered ", StringComparison.Ordinal))
                {
                    // Launched again in a run under way: the earlier launches' matches count for the turns of the result screen's
                    // buttons, or this one would press the same as the other game, and the two would leave for the next match at once.
                    matchesOrdered = int.Parse(order["matches ordered ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                    Log.Info($"[pvp client] {order}");
                }
                else if (order is "strikes" or "plays on")
                {
                    // Three strikes in three pitches, for a run that must see a strikeout soon: the bots swing at most pitches.
                    dealsStrikes = order == "strikes";
                    Log.Info($"[pvp client] {order}");
                }
                else
                {
                    Queue(order);
                }
            }

            if (silence is { How: "pause" } && !SilenceOver())
            {
                // A paused app runs no frame; its connection's writer alone still tells the server.
                Thread.Sleep(20);
                continue;
            }

            SilenceOver();

            if (!handsOff && (PressPopup() || PressSignIn()))
            {
                continue;
            }

            if (InMatch && Single.Hard.IsPvPMode())
            {
                Watch();
                trace.Watch(now);
                try
                {
                    PlayOnce();
                }
                catch (TimeoutException waited)
                {
                    // A player who has waited long enough looks again; whether the match has stalled is for the run to say.
                    Log.Warning($"[pvp client] {waited.Message}");
                }
                catch (OperationCanceledException gone)
                {
                    // The match went from under him: he looks at it afresh, and listens to the connection that it comes back on.
                    Log.Info($"[pvp client] {gone.Message}");
                }
            }
            else
            {
                if (InMatch && !tutorialAsked)
                {
                    FinishTutorial();
                }

                if (InLobby && !inLobbyReported && !awaitingMatch && seasonLines.Gathered(real.Elapsed) is { } lines)
                {
                    inLobbyReported = true;
                    Emit(new ClientEvent("records", Text: lines, Career: KeptCareers()));
                    string back = "";
                    if (leftResultAt is { } left)
                    {
                        back = (real.Elapsed - left).TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
                        Log.Info($"[pvp client] in the lobby {back} s after the result screen's button");
                        leftResultAt = null;
                    }

                    Emit(new ClientEvent("lobby", Account: ServerInfo.Instance.AccountIdx, Text: back,
                        Played: ServerInfo.Instance.m_ConnectAck is { } account ? account.user_info.TotalPlayCount : -1));
                }

                host.RunFrames(1);
            }
        }
    }

    /// <summary>
    /// "silence network 12" stalls the match connection both ways for 12 s of the wall clock; "silence pause 12" pauses the app;
    /// "silence drop 12" loses the match connection at once, as a dropped line would.
    /// </summary>
    private void FallSilent(string order)
    {
        string[] words = order.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3 || !int.TryParse(words[2], System.Globalization.CultureInfo.InvariantCulture, out int seconds) || silence != null)
        {
            return;
        }

        TcpNetworkClient? stalled = null;
        if (words[1] == "network" && VLPvPMgr.ServerPVP is { } connection)
        {
            stalled = connection;
            stalled.SimulateDelay = true;
        }
        else if (words[1] == "pause")
        {
            GameLoop.ReportPause(true);
        }
        else if (words[1] == "drop" && VLPvPMgr.ServerPVP is { } dropped)
        {
            // The line goes as a network's would: the game picks the match connection up again by itself.
            dropped.DisconnectInternal(new IOException("The line dropped"));
        }

        Log.Info($"[pvp client] falls silent: {order}");
        silence = (words[1], real.Elapsed + TimeSpan.FromSeconds(seconds), stalled);
    }

    /// <summary>Lifts the silence once its time is up; true when there is none left.</summary>
    private bool SilenceOver()
    {
        if (silence is not { } now)
        {
            return true;
        }

        if (real.Elapsed < now.Until)
        {
            return false;
        }

        silence = null;
        if (now.Stalled != null)
        {
            now.Stalled.SimulateDelay = false;
        }
        else if (now.How == "pause")
        {
            GameLoop.ReportPause(false);
        }

        Log.Info($"[pvp client] hears the server again after a silence ({now.How})");
        return true;
    }

    /// <summary>
    /// A popup with one way out, such as a notice or the word that the connection is poor, gets its press once it has been up a
    /// moment, as a person reads it first; a question of two answers is left alone.
    /// </summary>
    private bool PressPopup()
    {
        PopupManager popups = PopupManager.Instance;
        if (!popups.ActivePopup)
        {
            popupSince = null;
            return false;
        }

        popupSince ??= real.Elapsed;
        if (real.Elapsed - popupSince < PopupReadTime || WidgetInput.ReachablePoint(popups.btn_cancel.Owner) != null)
        {
            return false;
        }

        foreach (SceneObject button in new[] { popups.btn_ok.Owner, popups.btn_close.Owner, popups.btn_Type3back.Owner })
        {
            if (WidgetInput.ReachablePoint(button) != null)
            {
                Log.Info($"[pvp client] presses {button.Name} on the popup: {popups.label_msg.Text}");
                popupSince = null;
                host.Tap(button);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// After a sign-in that failed, the login screen offers its button to sign in again, and a person presses it once he has read
    /// the screen: a game left there would wait for ever.
    /// </summary>
    private bool PressSignIn()
    {
        SceneObject? button = MainToLobby.m_Login != null && Login.Instance is { IsSigningIn: false } ? Reachable("Login_SignIn") : null;
        if (button == null)
        {
            signInOfferedSince = null;
            return false;
        }

        signInOfferedSince ??= real.Elapsed;
        if (real.Elapsed - signInOfferedSince < PopupReadTime)
        {
            return false;
        }

        Log.Info("[pvp client] presses the button to sign in again");
        signInOfferedSince = null;
        host.Tap(button);
        return true;
    }

    private static string Where() =>
        $"scene {Single.Scene.m_eCurrentScene}, lobby {MainToLobby.m_Lobby != null}, login {MainToLobby.m_Login != null}, "
        + $"session {IsSignedIn}, match {OfflineMatch.IsUnderWay}, popup {PopupManager.Instance.ActivePopup} {PopupManager.Instance.label_msg.Text}"
        + (InMatch ? $", step {Step} of {Single.GameStep.GetStepType()}, outs {Single.GameState.m_iOutCount}" : "");

    private void Queue(string order)
    {
        if (queuedByLobby)
        {
            // Another match asked for on the result screen: the lobby queued for it as it came up.
            queuedByLobby = false;
            Log.Info("[pvp client] queued by the lobby for another match");
            return;
        }

        BeginNext();
        if (order == "match computer")
        {
            ServerInfo.Instance.C2S_Send<MatchWithAI, MatchWithAIAck>(new MatchWithAI(), null);
        }
        else
        {
            ServerInfo.Instance.C2S_Send<MatchAdd, MatchAddAck>(new MatchAdd(), null);
        }
    }

    /// <summary>
    /// Tells the run of each out as it is called, with the outs made so far counted from the first inning (the first report of a
    /// match gives those it began with), and then of the state that the play left once the next pitch is being set up: the
    /// batter, the count, the runners, the outs and the score.
    /// </summary>
    private void NoteOuts()
    {
        VLGameState match = Single.GameState;
        int half = (match.m_iInningCount * 2) + (match.m_eInning == eInning.Bottom ? 1 : 0);

        // As the sides change, the new half begins a while before its outs are put back to none: three outs in a half that has
        // not been seen with fewer are the last half's.
        bool carried = match.m_iOutCount >= 3 && half != outsHalf;
        outsHalf = match.m_iOutCount < 3 ? half : outsHalf;
        int made = OutsMade(match.m_iInningCount, match.m_eInning == eInning.Bottom, match.m_iOutCount);
        if (!carried && made > outsMade)
        {
            outsSettled = outsMade < 0 ? made : outsSettled;
            outsMade = made;
            Emit(new ClientEvent("out", Pitch: made, Text: DescribeState()));
        }

        if (outsMade > outsSettled && outsSettled >= 0 && Step is eGameStep.EnterReady or eGameStep.InPlayReady or eGameStep.SelectBallType
            && StateNow() is { } left)
        {
            outsSettled = outsMade;
            Emit(new ClientEvent("settled", Pitch: outsMade, Text: left));
        }

        // Every state that the match passes through, as a digest would give it: a continuation that goes on from the end of a play
        // must name one that a game was in, not a mixture of two.
        if (StateNow() is { } state && state != lastState)
        {
            lastState = state;
            Emit(new ClientEvent("state", Text: state));
        }
    }

    /// <summary>The match's state as a barrier's digest would give it now; none while a side has no batter or pitcher.</summary>
    private static string? StateNow()
    {
        VLGameEngineSGT engine = Single.Engine;
        VLGameState match = engine.GameState;
        if (engine.GetTeamToAttack()?.Info is not { } batting || engine.GetActionToPitcher() is not { } pitcher || engine.GetActionToNowHitter(false) is not { } hitter)
        {
            return null;
        }

        return Describe(new C2S_PlayDebugInfo
        {
            HomeTeamScore = match.GetTotalScoreToHome(),
            AwayTeamScore = match.GetTotalScoreToAway(),
            NowInning = match.m_iInningCount,
            IsBottom = match.m_eInning == eInning.Bottom,
            AttackTeamUID = (int)batting.TeamUID,
            PvPNowPitcherSeq = (int)pitcher.Info.PlayerSeq,
            PvPNowHitterSeq = (int)hitter.Info.PlayerSeq,
            StrikeCount = match.m_iStrikeCount,
            BallCount = match.m_iBallCount,
            OutCount = match.m_iOutCount,
            SafePlayerOrder = match.m_dicSafeInfo,
        });
    }

    /// <summary>The outs of a match made before this moment of an inning: three in each half before it.</summary>
    public static int OutsMade(int inning, bool bottom, int outs) => ((inning - 1) * 6) + (bottom ? 3 : 0) + outs;

    private void BeginNext()
    {
        seasonLines.Forget();
        (inLobbyReported, endReported, awaitingMatch, pitch, rolledAtPitch, homeRunAtPitch, lastDigest) = (false, false, true, 0, -1, -1, null);
        (hasStolen, hasPickedOff, homeRunSwings) = (false, false, 0);

        // Each match of a run follows from the seed, the computer's choices included.
        Rng.Play.Seed((seed * 1000) + ++matchesOrdered);
    }

    /// <summary>A new account starts with the tutorial match; once it is marked done, the next launch goes to the lobby.</summary>
    private void FinishTutorial()
    {
        tutorialAsked = true;
        ServerInfo.Instance.C2S_Send<TutorialProgressUpdate, TutorialProgressUpdateAck>(new() { tutorial_progress = 99 }, (_, _) =>
            Emit(new ClientEvent("tutorial")));
    }

    /// <summary>
    /// The pitch that the player is in the middle of is gone: the match waits for the server, or has joined its group again on a new
    /// connection. It comes back with a continuation, perhaps at another pitch or with the other side at bat, and a player who went
    /// on waiting for the control of the pitch he had begun, for the whole of his patience, did nothing meanwhile: he took every
    /// pitch that came, and the new group went unheard, so that the run saw his match stand still.
    /// </summary>
    private bool PitchGone() => !InMatch || Step == eGameStep.TimeOutWait || VLPvPMgr.Instance.GroupPVP != watched;

    /// <summary>Listens to the match group, which a new connection replaces.</summary>
    private void Watch()
    {
        if (VLPvPMgr.Instance.GroupPVP is { } group && group != watched)
        {
            // A new match: the next arrival in the lobby is news again, also when the lobby queued for it by itself, and so are
            // the season lines read on it. A match queued for from the result screen is ordered without a new order's forgetting,
            // and the lines of the arrival before it would stand for the lines after it.
            watched = group;
            (awaitingMatch, inLobbyReported) = (false, false);
            seasonLines.Forget();

            // The first look at the match's outs is news too: a match need not begin in the first inning.
            (outsMade, outsSettled, outsHalf) = (-1, -1, -1);
            foreach ((eGameStep step, Action report) in playReports)
            {
                Single.GameStep.AddEventToEnterStep(step, report);
            }

            // A rejoin keeps the match and its steps, already hooked: the same hooks again add nothing, where new ones would log
            // every step twice from then on and mark the moment to stand still at twice.
            foreach ((eGameStep step, Action hook) in stepHooks)
            {
                Single.GameStep.AddEventToEnterStep(step, hook);
            }

            staging?.Watch();

            // The ballpark goes with it: both games of a match must play in the same one.
            string park = Single.GameData.Stadium.m_eStadiumID.ToString();
            Emit(new ClientEvent("match", Group: group.GroupIdx, IsRestart: VLPvPMgr.Instance.IsRestart, Text: park,
                Single: Single.Engine.TeamUser == Single.Engine.GetTeamToHome()));
        }
    }

    /// <summary>
    /// Listens to what a match group sends and handles from the moment it is joined, before its dispatch begins: a rejoin can hand
    /// over its continuation before this client's loop next turns, and heard only from then on, that word would go unreported.
    /// </summary>
    private void Listen(TcpGroupPVP group)
    {
        group.OnSend += (_, message) =>
        {
            if (message is C2S_PlayDebugInfo digest)
            {
                OnDigest(digest);
            }
            else if (message is C2S_PlayDecided decided)
            {

                // With the outs made by the end of that play, counted from the first inning, as an out's call gives them.
                Emit(new ClientEvent("decided", Version: decided.State.CheckSnapShotVersion,
                    Pitch: OutsMade(decided.State.NowInning, decided.State.IsBottom, decided.State.OutCount), Box: OwnBox()));
            }

            Trace("sends", message);
        };
        group.OnProcess += (_, message) =>
        {
            // A refusal keeps nothing: the play stands no more than before it.
            if (message is S2C_PlayKept { Refused: false } kept)
            {
                Emit(new ClientEvent("kept", Version: kept.CheckSnapShotVersion));
            }
            else if (message is S2C_GameContinueInfo continuation)
            {
                // The state that the server goes on from, to be found again in the next barrier's digest; and whether this game
                // plays the other's side as it takes the word in, and so may hold it back while the computer's play ends.
                // With the box score as the game has it on taking the word in, and the step it goes on at: none for the barrier's
                // pitch, another for the end of the play that the barrier began. Word that the match is over goes on from a final
                // digest, which answers no barrier and so names barrier 0: it says so, as it is no word from before the first. Told
                // once the game has taken the word in, it comes after the end that such a word takes the game to.
                Emit(new ClientEvent("continued", Version: continuation.SnapShopVersion, Text: Describe(AsDigest(continuation)),
                    Single: Single.GameStep.IsStepType(eGameStepType.SinglePvP), Box: OwnBox(), Step: continuation.m_eSyncStep.ToString(),
                    EndsMatch: continuation.IsGameEnd));
            }

            Trace("handles", message);
        };
    }

    /// <summary>Marks the moment to stand still at as the step that shows it begins.</summary>
    private void NoteHoldStep(eGameStep step)
    {
        if (holdAfter == null || holdsNow)
        {
            return;
        }

        // A called strike is over on its banner; a strikeout in the next batter's walk to the plate; a third out as the half ends,
        // unless the match ends with it; the last out on the banner of a strikeout that ends the match.
        bool ends = Single.GameState.IsEndGameOfEndInning();
        if (holdAfter == "strikeout" && step == eGameStep.StrikeOut)
        {
            strikeOutAtPitch = pitch;
        }

        holdsNow = holdAfter switch
        {
            "strike" => step == eGameStep.DecisionStrike,
            "walk" => step == eGameStep.FourBallPlay,
            "strikeout" => step == eGameStep.EnterHitter && strikeOutAtPitch == pitch,
            "third out" => step == eGameStep.EndInning && !ends,
            "last out" => step == eGameStep.StrikeChange && ends,
            _ => false,
        };
    }

    /// <summary>
    /// A ball in play is over, short of its end, once the wait before that end has begun: a few frames into it the game stands
    /// still for the kill.
    /// </summary>
    private void NoteBallInPlaySettled()
    {
        if (holdAfter != "ball in play" || holdsNow || !InMatch || !Single.GameStep.IsCurrentStep(eGameStep.HitsPlay) || !Single.Timer.IsTimeEvent("EndHitsPlay"))
        {
            framesSinceSettled = -1;
            return;
        }

        holdsNow = ++framesSinceSettled >= FramesAfterRunsIn;
    }

    /// <summary>Frames of the wait before a ball in play ends since it began; -1 outside it.</summary>
    private int framesSinceSettled = -1;

    /// <summary>Frames of the celebration that go by, once a home run's runs are all in, before the game stands still for the kill.</summary>
    private const int FramesAfterRunsIn = 3;

    /// <summary>Frames of the celebration since the home run's last run was credited; -1 until then.</summary>
    private int framesSinceRunsIn = -1;

    /// <summary>
    /// A home run is over once the batter's run is credited, with his runners': at its call, before the celebration and its trot.
    /// The game stands still a few frames into the celebration, with the whole trot still to run.
    /// </summary>
    private void NoteHomeRunIn()
    {
        if (holdAfter != "home run" || holdsNow || !InMatch || !Single.GameStep.IsCurrentStep(eGameStep.HomeRunAction))
        {
            framesSinceRunsIn = -1;
            return;
        }

        VLActor? batter = Single.Engine.GetActorToNowHitter(false);
        if (batter != null && Single.Judge.IsHomeInPlayer(batter.Info.eOrderID))
        {
            holdsNow = ++framesSinceRunsIn >= FramesAfterRunsIn;
        }
    }

    /// <summary>How long the game waits for its own server to have kept the end of the play before it says that it did not.</summary>
    private static readonly TimeSpan KeptPatience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Stands still at the moment, as a game killed there would: tells the run the barrier before the play and, once its own
    /// server has kept the end of the play with its room, what it kept; then waits to be killed.
    /// </summary>
    private void Hold()
    {
        holdsNow = false;
        string before = lastDigest is { } answered ? Describe(answered) : "";
        string kept = "";
        var waited = Stopwatch.StartNew();
        while (own != null && watched != null && lastDigest != null && waited.Elapsed < KeptPatience)
        {
            if (own.Context.Rooms.StateOf(watched.GroupIdx)?.Decided is { } decided && decided.State.CheckSnapShotVersion == lastDigest.CheckSnapShotVersion)
            {
                kept = $"{Describe(decided.State)}, on at {decided.GoesOnAt}";
                break;
            }

            Thread.Sleep(20);
        }

        Log.Info($"[pvp client] stands still after the {holdAfter}: the barrier before the play was {before}; the server kept {(kept.Length > 0 ? kept : "nothing of its end")}");
        Emit(new ClientEvent("held", Version: lastDigest?.CheckSnapShotVersion ?? 0, Text: before, Kept: kept, Box: OwnBox()));
        holdAfter = null;
        Thread.Sleep(Timeout.Infinite);
    }

    private void OnDigest(C2S_PlayDebugInfo digest)
    {
        if (digest.IsEndGame)
        {
            if (!endReported)
            {
                endReported = true;
                Emit(new ClientEvent("end", Text: Describe(digest), AwayRuns: digest.AwayTeamScore, HomeRuns: digest.HomeTeamScore, Box: OwnBox()));
            }

            return;
        }

        // Two barriers bracket one pitch and its play: two outs between them, whether the half goes on or ends with them.
        if (lastDigest is { } before
            && (before.NowInning == digest.NowInning && before.IsBottom == digest.IsBottom ? digest.OutCount - before.OutCount >= 2 : before.OutCount == 1))
        {
            Emit(new ClientEvent("play", Text: "double play"));
        }

        lastDigest = digest;
        Emit(new ClientEvent("barrier", Version: digest.CheckSnapShotVersion, Text: Describe(digest), Single: digest.SingleMode, Pitch: ++pitch, Box: OwnBox()));
    }

    /// <summary>The box score of the player's side as this game has written it in the match so far.</summary>
    private static string OwnBox() => VLGameEngineSGT.IsNull() ? "" : BoxLine.OfTeam(Single.Engine.TeamUser).ToString();

    /// <summary>
    /// The careers of the player's cards as the game's own server keeps them for his account, added up; empty when the game plays
    /// through another server, whose store it cannot read.
    /// </summary>
    private string KeptCareers()
    {
        if (own == null)
        {
            return "";
        }

        long account = ServerInfo.Instance.AccountIdx;
        Rosin.Server.Store.AccountState? kept = own.Context.Store.Read(transaction => Rosin.Server.Store.AccountStore.Load(transaction, account));
        return kept == null ? "" : BoxLine.OfCareers(kept.Profile.Records.Values).ToString();
    }

    /// <summary>One thing a player would do now, or a frame of watching.</summary>
    private void PlayOnce()
    {
        // Writing the switch turns it over: on while the computer bats without the lead, off otherwise. One home run puts it ahead,
        // and the half goes on as it falls.
        VLGameState match = Single.GameState;
        if (stagesLastStrikeout && ConsoleOptions.Current.IsHomeRun != (!match.m_bIsUserAttacker && match.m_iInningCount >= homeRunsFrom && (match.IsLoseToAttacker() || match.IsSameScore())))
        {
            ConsoleOptions.Current.IsHomeRun = true;
        }

        bool bats = Single.GameState.m_bIsUserAttacker && Step is >= eGameStep.SelectBallType and <= eGameStep.StartPitch;
        bool pitches = !Single.GameState.m_bIsUserAttacker && Step == eGameStep.SelectBallType;
        // Now and then, once a pitch, a runner goes or the pitcher throws over, when there is a runner to do it with. Each is also
        // tried at its first chance in each match, a steal on a pitch that the batter takes: left to the roll alone, whether a run
        // of a few matches held one was luck, since the frames at which the other game's words land vary with the machine's load.
        if ((bats || pitches) && rolledAtPitch != pitch)
        {
            rolledAtPitch = pitch;
            takesThePitch = false;
            wantsToTry = !dealsStrikes && !(bats && stagesLastStrikeout) && (choices.Range(0, bats ? 4 : 6) == 0 || (bats ? !hasStolen : !hasPickedOff));
            if (pitches)
            {
                // The batted ball is the batting game's to shape; whatever bats on this one meanwhile swings as it would.
                staging?.LeaveSwing();
            }
        }

        string[] tries = bats ? ["Steal from 2", "Steal from 1"] : ["Pick off at 2", "Pick off at 1", "Pick off at 3"];
        if ((bats || pitches) && wantsToTry && Reachable(tries) is { } chance)
        {
            wantsToTry = false;
            takesThePitch = bats && !hasStolen;
            (hasStolen, hasPickedOff) = (hasStolen || bats, hasPickedOff || pitches);
            host.Tap(chance);
            return;
        }

        if (staging?.ThrowNow() is { } bag && Reachable(bag) is { } throwTo)
        {
            staging.Thrown();
            host.Tap(throwTo);
        }
        else if (heldBall.ThrowNow() is { } throwIn && Reachable(throwIn.Button) is { } inTo)
        {
            Log.Info($"[pvp client] presses {throwIn.Button}: {throwIn.Why}");
            host.Tap(inTo);
        }
        else if (bats && Reachable("Swing") != null)
        {
            // Some pitches he takes; he swings at the others a little early or late.
            player.SwingsEarlyBy = choices.Range(0, 4) == 0 || takesThePitch || dealsStrikes ? null : choices.Range(-2, 3);
            staging?.ShapeSwing();

            // Until a ball has gone out in this match, his first swings meet the pitch with the developer's home-run switch on:
            // as they fall, a run of a few matches held a home run or not by luck.
            bool homers = staging == null && !stagesLastStrikeout && player.SwingsEarlyBy != null && homeRunAtPitch < 0 && homeRunSwings < HomeRunSwings;
            if (stagesLastStrikeout)
            {
                player.SwingsEarlyBy = MissingLead;
            }

            if (homers)
            {
                homeRunSwings++;
                player.SwingsEarlyBy = 0;
                ConsoleOptions.Current.IsHomeRun = true;
            }

            player.Bat();
            if (homers && ConsoleOptions.Current.IsHomeRun)
            {
                ConsoleOptions.Current.IsHomeRun = false;
            }
        }
        else if (pitches && Reachable("Pitch 1") != null)
        {
            Pitch();
        }
        else if (Reachable(real.Elapsed < watchesCallUntil ? ["Ready", "Final_Continue", ResultButton] : ["Hud_Skip", "Ready", "Final_Continue", ResultButton]) is { } control)
        {
            if (control.Name == "Result_PlayAgain")
            {
                // The lobby queues by itself; the next order only says that the run is ready for the match.
                BeginNext();
                (queuedByLobby, awaitingMatch) = (true, false);
            }

            if (control.Name == ResultButton)
            {
                leftResultAt = real.Elapsed;
            }

            host.Tap(control);
        }
        else
        {
            host.RunFrames(1);
        }
    }

    /// <summary>The result screen's button that this game presses: by turns the way to the lobby and another match.</summary>
    private string ResultButton => (matchesOrdered + seed) % 2 == 0 ? "Result_Exit" : "Result_PlayAgain";

    private void Pitch()
    {
        Vector4 zone = Single.StrikeZone.GetSizeToZone(1, 0);
        int types = Math.Max(1, Single.Engine.GetActorToPitcher()!.Info.GetPitchType().Count());
        string choice = dealsStrikes ? "Pitch 1" : $"Pitch {choices.Range(0, types) + 1}";
        player.Tap(Reachable(choice) != null ? choice : "Pitch 1");
        (float across, float up) = dealsStrikes ? (0.5f, 0.5f) : (choices.Range(0.1f, 0.9f), choices.Range(0.1f, 0.9f));
        if (holdAfter == "walk")
        {
            // Wide of the plate, to a batter who lets it go: four of them walk him.
            (across, up) = (-1.5f, 0.5f);
            Single.Hard.AINonSwing = true;
        }
        else if (holdAfter == "ball in play")
        {
            // Down the middle, to a batter who swings at every pitch: he soon puts one in play.
            (across, up) = (0.5f, 0.5f);
            Single.Hard.AutoSwing = true;
        }

        player.Aim(new Vector2(Maths.Lerp(zone.X, zone.Z, across), Maths.Lerp(zone.Y, zone.W, up)));
        player.Pitch(heldSeconds: choices.Range(0.2f, 0.6f));
    }

    /// <summary>The first control of those names anywhere on screen that a press could reach now.</summary>
    private static SceneObject? Reachable(params string[] names) =>
        SceneObject.FindComponents<BoxCollider>().Select(box => box.Owner)
            .Where(control => names.Contains(control.Name) && WidgetInput.ReachablePoint(control) != null)
            .OrderBy(control => Array.IndexOf(names, control.Name))
            .FirstOrDefault();

    /// <summary>
    /// Tells the run, once a second, that the game's loop turns: at each frame, the player's helpers among them, which run a
    /// pitch's frames in one pass of this loop; and at each pass, for a game paused on purpose that runs no frame.
    /// </summary>
    private void Turns()
    {
        Interlocked.Exchange(ref turnedAt, real.ElapsedMilliseconds);
        if (real.ElapsedMilliseconds - aliveAt >= AliveEvery.TotalMilliseconds)
        {
            aliveAt = real.ElapsedMilliseconds;
            Emit(new ClientEvent("alive"));
        }
    }

    /// <summary>
    /// Keeps the game's clock at most <see cref="speed"/> times ahead of the wall's, so that both games, and the line between them,
    /// keep one pace. A game that falls behind does not race to catch up. While a request waits for its answer the game runs no
    /// faster than real time: a server slow to answer on a busy machine must not run into a time-out of the game's clock that a
    /// real player would not meet. Nor slower: the frame's own work is part of its time, or a game whose frames take long to draw
    /// would wait out the game's waits, the pause before a connection is tried again among them, at a fraction of the wall's pace.
    /// </summary>
    private void Pace()
    {
        Turns();
        NoteHomeRunIn();
        NoteBallInPlaySettled();
        if (holdsNow)
        {
            Hold();
        }

        // At every frame: a swing of the player's runs its pitch's frames, the call of an out among them, in one pass of the loop.
        if (watched != null && InMatch)
        {
            NoteOuts();
        }

        TimeSpan frame = Clock.Elapsed - lastFrame;
        TimeSpan worked = real.Elapsed - lastFrameReal;
        lastFrame = Clock.Elapsed;
        if (WaitingNetwork.IsNetworking || WaitingNetwork.Instance is { IsBlock: true })
        {
            if (frame > worked)
            {
                Thread.Sleep(frame - worked);
            }

            lastFrameReal = real.Elapsed;
            realBehind = real.Elapsed.TotalSeconds - (Clock.Elapsed.TotalSeconds / speed);
            return;
        }

        double ahead = (Clock.Elapsed.TotalSeconds / speed) - (real.Elapsed.TotalSeconds - realBehind);
        if (ahead > 0.001)
        {
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        else if (ahead < -0.1)
        {
            realBehind -= ahead + 0.1;
        }

        lastFrameReal = real.Elapsed;
    }

    /// <summary>
    /// Says in the log, once for each stop, when the game's loop has not turned for a while: a game that stands in its own
    /// loop, on a wait or a lock, is told apart from a match that stands still while the loop goes on.
    /// </summary>
    private void WatchLoop()
    {
        long reported = -1;
        while (true)
        {
            Thread.Sleep(LoopWatch);
            long turned = Interlocked.Read(ref turnedAt);
            long still = real.ElapsedMilliseconds - turned;
            if (still >= LoopWatch.TotalMilliseconds * 3 && reported != turned)
            {
                reported = turned;
                Log.Warning($"[pvp client] the game's loop has not turned for {still / 1000.0:0.0} s, at {Volatile.Read(ref lastWhere)}");
            }
        }
    }

    private void ReadOrders()
    {
        while (Console.ReadLine() is { } order)
        {
            orders.Enqueue(order.Trim());
        }

        orders.Enqueue("quit");
    }
}

/// <summary>One thing that a client reports to ./dev pvp.</summary>
internal sealed record ClientEvent(
    string Kind,
    long Account = 0,
    long Group = 0,
    bool IsRestart = false,
    long Version = 0,
    string Text = "",
    bool Single = false,
    int Pitch = 0,
    int AwayRuns = 0,
    int HomeRuns = 0,
    int Played = -1,
    string Kept = "",
    string Box = "",
    string Career = "",
    string Step = "",
    bool EndsMatch = false);
