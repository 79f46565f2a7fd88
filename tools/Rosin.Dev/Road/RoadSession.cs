using System.Globalization;
using PacketData;
using Tcp.Session.Game;
using Rosin.Server;

namespace Rosin.Dev;

/// <summary>
/// A new player's first sitting, in a fresh home against a fresh server of its own in this process: the first launch, the
/// tutorial match, the lobby tutorial, the second match through matchmaking, and the lobby again. Everything is done by
/// presses through the real hit test on what is shown; it stops when the lobby is back, when the game stops on an exception,
/// or when nothing that the player can press moves the game on for <see cref="StallSeconds"/>.
/// </summary>
/// <param name="home">The game's folder of saved files; a fresh one when none is given, removed afterwards.</param>
/// <param name="serverFolder">The server's data; a fresh one in the home when none is given.</param>
/// <param name="relaunch">
/// The account has played before: the launch ends when the lobby is up and its panel built, without a match.
/// </param>
public sealed class RoadSession(RoadSkip skip = RoadSkip.None, string? home = null, string? serverFolder = null, bool relaunch = false)
{
    /// <summary>Told of each milestone as it is reached.</summary>
    public event Action<Milestone>? Reached;

    public const string Lobby = "lobby";

    /// <summary>In a home of its own, the member that the road signed in as, for a relaunch to compare.</summary>
    public const string AccountFile = "road-account.txt";

    /// <summary>Nothing that he presses moves the game on for this long: the road is blocked.</summary>
    public const double StallSeconds = 60;

    /// <summary>
    /// How much faster than real time the road plays. The server's answers take real time, which a faster game would count
    /// as game seconds that no player waits.
    /// </summary>
    private const double TimesRealTime = 8;

    /// <summary>Past this the road is not a new player's first sitting any more.</summary>
    private const double LongestSeconds = 60 * 60;

    private readonly ServerNotes serverNotes = new();
    private readonly List<Milestone> milestones = [];
    private HeadlessHost host = null!;
    private LobbyTutorial? tutorial;
    private string score = "";
    private RoadPlayer player = null!;
    private string lastLook = "";
    private double lastChange;
    private double lastLookTime = double.NegativeInfinity;

    /// <summary>Plays the road in this process; the game's statics are left as the road left them.</summary>
    public RoadReport Play()
    {
        string folder = home ?? Directory.CreateTempSubdirectory("rosin-road-").FullName;
        var clock = new FrameTimeProvider();
        string? stalled = null;
        string[] exceptions = [];
        (int SecondBase, int Boxes, int Trophies, int SeasonPoints) lobby = default;
        using (host = new HeadlessHost(persistentFolder: folder) { ToleratesExceptions = true })
        {
            RosinServer own;
            try
            {
                own = Task.Run(() => RosinServer.StartAsync(new ServerOptions
                {
                    DataFolder = serverFolder ?? Path.Combine(folder, "server"),
                    Time = clock,
                    Log = serverNotes,
                })).GetAwaiter().GetResult();
            }
            catch (Exception failure) when (Desktop.OwnServer.IsFileFailure(failure))
            {
                // As in the game: nothing was written over, and the road ends with the sentence that the player reads.
                GameContent.Boot();
                string said = string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(Desktop.OwnServer.SentenceKeyOf(failure)), folder);
                return new RoadReport([], $"the game says: {said} ({failure.Message})", []);
            }

            using var pace = new FramePace(clock, TimesRealTime);
            try
            {
                GameContent.Boot();
                Rng.Play.Seed(1);
                ServerInfo.loadbalancer = own.Addresses.Https.GetLeftPart(UriPartial.Authority);
                AmazonCertificateHandler.PUB_KEY = own.Addresses.PublicKey;
                player = new RoadPlayer(host, skip, hasPlayed: relaunch);
                Scenes.Load(LoginScreens.FirstScene);
                stalled = Walk() ?? SameAccount(home);
                exceptions = [.. host.Problems.Where(entry => entry.Kind is LogKind.Exception or LogKind.Assert)
                    .Select(entry => $"{entry.Message} {entry.StackTrace}").Distinct()];
                lobby = Standing();
            }
            finally
            {
                SittingEnd.Leave(host);
                Task.Run(() => own.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            }
        }

        if (home == null)
        {
            SittingEnd.TryDelete(folder);
        }

        return new RoadReport([.. milestones], stalled, exceptions)
        {
            SecondMatch = score,
            SecondBase = lobby.SecondBase,
            Boxes = lobby.Boxes,
            Trophies = lobby.Trophies,
            SeasonPoints = lobby.SeasonPoints,
        };
    }

    /// <summary>Goes on until the lobby is back; what blocked the road, or null.</summary>
    private string? Walk()
    {
        (lastChange, lastLook) = (Time.Now, "");
        while (!milestones.Exists(milestone => milestone.Name == Lobby))
        {
            if (ExceptionHandler.IsException)
            {
                string errors = string.Join(" | ", host.Problems.Where(entry => entry.Kind == LogKind.Error).TakeLast(4).Select(entry => entry.Message));
                return $"the game stopped in {RoadPlayer.Where()}, showing {RoadPlayer.Showing()}, after {player.Diary}; the last errors: {errors}; "
                    + $"the server's last notes: {string.Join(" | ", serverNotes.Last)}";
            }

            if (App.IsQuitting)
            {
                return $"the game quit in {RoadPlayer.Where()} after {player.Diary}";
            }

            // A player who had an account is asked before a new one is made: the road ends there, with what he is told.
            if (relaunch && PopupManager.Instance.ActivePopup && PopupManager.Instance.label_msg.Text == Localization.Get("Account_Lost"))
            {
                return "the game says: " + PopupManager.Instance.label_msg.Text;
            }

            Watch();

            // A player who comes back is never shown the tutorial match: that is a new account, whatever its number.
            if (relaunch && Has("tutorial match"))
            {
                return "a new player came back: the tutorial match started again";
            }

            if (IsStalled())
            {
                return $"nothing moved the game on for {StallSeconds:0} s in {RoadPlayer.Where()}, showing {RoadPlayer.Showing()}, "
                    + $"with {string.Join(", ", RoadPlayer.Reachable().Select(control => control.Name).Distinct())} to press, after {player.Diary}";
            }

            if (Time.Now > LongestSeconds)
            {
                return $"still on the road after {LongestSeconds / 60:0} minutes, in {RoadPlayer.Where()}";
            }

            player.Act();
        }

        return null;
    }

    /// <summary>
    /// Keeps the account that a road in a home of its own signed in to, and checks that a relaunch comes back to it: the
    /// reason to stop when another came back, or null.
    /// </summary>
    private string? SameAccount(string? kept)
    {
        string member = TorvikSDKObject.Instance.TorvikSDKMemberID;
        if (kept == null || member.Length == 0)
        {
            return null;
        }

        string path = Path.Combine(kept, AccountFile);
        if (!relaunch)
        {
            File.WriteAllText(path, member);
            return null;
        }

        string left = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        return left.Length > 0 && left != member ? $"the account {left} left, and the account {member} came back" : null;
    }

    /// <summary>Notes each milestone the first time the game stands at it.</summary>
    private void Watch()
    {
        ServerInfo session = ServerInfo.Instance;
        Reach("login screen", Login.Instance != null);
        bool signedIn = session.m_ConnectAck != null && ServerInfo.ServerGame is { CanSend: true };
        Reach("signed in", signedIn);
        bool inMatch = RoadPlayer.IsInMatch;
        Reach("tutorial match", inMatch && Single.GameInfo.GameMode == eGameMode.Tutorial);
        if (LobbyTutorial.IsActive && session.m_ConnectAck?.user_info.TutorialProgress is int step and > 0 and < 99)
        {
            tutorial ??= SceneObject.FindComponents<LobbyTutorial>().FirstOrDefault();
            Reach($"lobby tutorial {step}", true);
        }

        // The last step hands over to matchmaking and closes the tutorial within the frame of its tap; its page is left up.
        if (!LobbyTutorial.IsActive && tutorial is { gos_tutorialstep: [.., { IsActiveSelf: true }] })
        {
            Reach($"lobby tutorial {tutorial.gos_tutorialstep.Length}", true);
        }

        Reach("lobby tutorial over", Has("lobby tutorial 1") && !LobbyTutorial.IsActive);
        Reach("matchmaking", global::Rosin.Lobby.Instance?.m_MatchUI is { } match && match.Owner.IsActive);
        bool pvp = inMatch && Single.Hard.IsPvPMode();
        Reach("second match", pvp);
        if (pvp && Single.GameStep.GetCurrentStep() == eGameStep.EndGame && !Has("second match over"))
        {
            Reach("second match over", true);
            VLGameState state = Single.GameState;
            (int own, int theirs) = Single.GameInfo.IsHomeToUser
                ? (state.m_iTotalScoreToHome, state.m_iTotalScoreToAway)
                : (state.m_iTotalScoreToAway, state.m_iTotalScoreToHome);
            score = $"{(own > theirs ? "won" : own < theirs ? "lost" : "drew")} {own}-{theirs}";
        }

        MEvent? eventScreen = SceneObject.FindComponents<MEvent>().FirstOrDefault();
        Reach("event screen", eventScreen != null);
        Reach("migration key", eventScreen?.m_MigrationEventAck is { invalid_user: false });
        Reach(Lobby, (relaunch || Has("second match over")) && RoadPlayer.IsLobbySettled && ShowsTrophies());
    }

    /// <summary>The trophies of the last match have counted in: the lobby shows the account's own.</summary>
    private static bool ShowsTrophies() =>
        Rosin.Lobby.Instance is { } lobby && ServerInfo.Instance.m_ConnectAck is { } account
        && lobby.m_LobbyUISet.label_centerelopoint.Text == account.match_info.elo_point.ToString("n0", CultureInfo.InvariantCulture);

    private bool Has(string name) => milestones.Exists(milestone => milestone.Name == name);

    private void Reach(string name, bool isReached)
    {
        if (isReached && !Has(name))
        {
            var milestone = new Milestone(name, Math.Round(Time.Now, 1));
            milestones.Add(milestone);
            Reached?.Invoke(milestone);
            player.Note($"[{name}]");
        }
    }

    /// <summary>What he sees, looked at once a second: the place, the tutorial's step, and what he can press.</summary>
    private bool IsStalled()
    {
        if (Time.Now - lastLookTime < 1)
        {
            return false;
        }

        lastLookTime = Time.Now;
        string look = $"{RoadPlayer.Where()}|{milestones.Count}|{ServerInfo.Instance.m_ConnectAck?.user_info.TutorialProgress}|"
            + string.Join(",", RoadPlayer.Reachable().Select(control => control.Name).Order(StringComparer.Ordinal));
        if (look != lastLook || WaitingNetwork.IsNetworking)
        {
            (lastLook, lastChange) = (look, Time.Now);
        }

        return Time.Now - lastChange > StallSeconds;
    }

    /// <summary>The lobby as the road left it.</summary>
    private static (int SecondBase, int Boxes, int Trophies, int SeasonPoints) Standing()
    {
        ConnectAck? account = ServerInfo.Instance.m_ConnectAck;
        if (account == null)
        {
            return default;
        }

        pd_Lineup? lineup = ServerInfo.Instance.Get_pdLineUp(-1);
        int secondBaseSlot = (int)eDefensePosition.BASE2 - 1;
        long secondBase = lineup != null && lineup.slot_player_seqs.Count > secondBaseSlot ? lineup.slot_player_seqs[secondBaseSlot] : 0;
        int card = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData_bySeq(secondBase)?.CardUID ?? 0;
        return (card, account.reward_slots.Count(slot => slot.idn > 0), account.match_info.elo_point, account.user_info.ScoreProgress);
    }
}
