namespace Rosin.Content;

/// <summary>A match between the two offline teams, which needs no sign-in.</summary>
public sealed record OfflineMatch(eGameMode Mode, int Innings = 9)
{
    /// <summary>None leaves it to the mode: the tutorial fields first, everything else bats first.</summary>
    public bool? IsHome { get; init; }

    public int? Seed { get; init; }

    /// <summary>None draws a ballpark.</summary>
    public eStadium Stadium { get; init; }

    /// <summary>Grants the developer tools, as a server's "DevOption" would: the cheat menu and the debug console.</summary>
    public bool DevTools { get; init; }

    /// <summary>Loading is over and the steps are running.</summary>
    public static bool IsUnderWay => !VLGameEngineSGT.IsNull() && Single.Engine.m_bIsStartEngin;

    /// <summary>
    /// Loads at one go what the lobby would have loaded by now. A match's own loader takes a step or two over each entry.
    /// </summary>
    public static void Preload()
    {
        foreach (VLBaseTable table in Single.TableData.Tables.Values)
        {
            table.CheckLoadTable();
        }

        Single.ResourceData.PreparePersist();
        foreach (string name in Single.ResourceData.GetLoadList(eSceneType.InGame).Keys)
        {
            Single.ResourceData.GetResources(name);
        }
    }

    /// <summary>Changes to the match scene, which loads over the next frames.</summary>
    public void Start()
    {
        if (Seed is { } seed)
        {
            Rng.Play.Seed(seed);
            Rng.Decor.Seed(seed);
        }

        if (DevTools)
        {
            GameConfig.SetData(new Dictionary<string, string> { ["DevOption"] = "True" });
            DevOptionGate.ApplyServerConfig();
            Single.Global.CheatMode = true;
        }

        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.IsHomeSingle = Mode != eGameMode.ExerciseMode && (IsHome ?? Mode == eGameMode.Tutorial);
        Single.GameInfo.GameMode = Mode;
        Single.GameInfo.InningMode = eInningMode.Inning_1 + (Innings - 1);
        EncryptedPlayerPrefs.SetString(VLGamePlayData.StadiumKey, Stadium.ToString());
        teams.LoadDummyTeamQRTTable();
        ServerInfo.Instance.AccountIdx = teams.GetUserTeamData()!.TeamUID;
        Single.TableData.GetTable<PlayerInfoTable>().LoadQRTTable();
        NameTheClubs();
        // A match that follows another in the same scene rebuilds it, ballpark and all.
        Single.Scene.Reload(eSceneType.InGame);
    }

    private static void NameTheClubs()
    {
        ServerInfo session = ServerInfo.Instance;
        (string user, string opponent) = (Localization.Get("OfflineClub_User"), Localization.Get("OfflineClub_Opponent"));
        (session.MyTeamName, session.OpponentTeamName) = (user, opponent);
        (session.HomeTeamName, session.AwayTeamName) = Single.GameInfo.IsHomeToUser ? (user, opponent) : (opponent, user);
    }
}
