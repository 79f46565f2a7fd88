/*
 * Saves a match in mid-inning in one run and takes it up in another, both with an intact save and
 * with damaged ones. FreshLoad.Run calls PlayAndSave and then Resume by name, and the two share
 * only the temporary folder and the strings they take and return. Describe puts the situation into
 * one line on both sides, so equal strings mean an equal situation. Damage spoils the file between
 * the two runs.
 */
namespace Rosin.Tests;

/// <summary>A match interrupted in the middle of an inning and taken up again by a new run of the game.</summary>
public sealed class ResumeSnapshotTests
{
    [IsolatedFact]
    public void A_match_saved_in_mid_inning_resumes_in_a_new_run_with_the_same_situation()
    {
        string folder = Directory.CreateTempSubdirectory("rosin-resume-").FullName;
        try
        {
            // An empty damage leaves the save as it is.
            var saved = (string)FreshLoad.Run(typeof(ResumeSnapshotTests), nameof(PlayAndSave), folder, "")!;
            var resumed = (string)FreshLoad.Run(typeof(ResumeSnapshotTests), nameof(Resume), folder)!;

            // Resume returns the situation on the first line and the logged messages on the
            // second.
            Assert.Equal(saved, resumed.Split('\n')[0]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [IsolatedTheory]
    [InlineData("truncated", "damaged and is discarded")]
    [InlineData("altered", "damaged and is discarded")]
    [InlineData("Home_m_eBeforeHitter", "misses keys of the home team")]
    [InlineData("Away_iTeamRank", "misses keys of the away team")]
    public void A_damaged_save_starts_a_new_match_and_the_log_says_why(string damage, string reason)
    {
        string folder = Directory.CreateTempSubdirectory("rosin-resume-").FullName;
        try
        {
            FreshLoad.Run(typeof(ResumeSnapshotTests), nameof(PlayAndSave), folder, damage);
            string[] resumed = ((string)FreshLoad.Run(typeof(ResumeSnapshotTests), nameof(Resume), folder)!).Split('\n');

            // A new match has empty bases, for which Describe stops right after "bases ", hence
            // the trailing space expected below.
            Assert.StartsWith("score 0-0, Top", resumed[0], StringComparison.Ordinal);
            Assert.EndsWith("count 0-0, 0 out, bases ", resumed[0], StringComparison.Ordinal);
            Assert.Contains(reason, resumed[1], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Sets up one out, runners on first and third and a 2-1 count in a game that the home side leads 2-1, and saves it.</summary>
    private static string PlayAndSave(string folder, string damage)
    {
        // A static switch, set in both runs because the second does not inherit it from the first.
        VLGamePlayData.ResumeSavesAllowed = true;
        using var game = new Ballgame(folder).Start(eGameMode.SeasonPlay);
        game.SetUp(runners: "13", balls: 2, strikes: 1, outs: 1);
        game.PlayTo(eGameStep.InPlayReady);
        VLTeam home = Single.Engine.GetTeamToHome(), away = Single.Engine.GetTeamToAway();
        // The differing scores, 2 and 1, reveal swapped teams, and the pitcher's lowered health
        // shows that the saved value is restored and not a fresh one.
        home.Info.AddScore(1, eEnterOrder.STARTTING_HITTER_1, 2);
        away.Info.AddScore(1, eEnterOrder.STARTTING_HITTER_4, 1);
        Single.Engine.GetActorToPitcher()!.Info.Health -= 15;
        // Taken before saving and damaging, so that it describes the match as it was played.
        string situation = Describe();

        Single.SnapShot.Save(eGameMode.SeasonPlay, 0);
        Damage(damage);
        return situation;
    }

    /// <summary>
    /// Plays to the same step at which the match was saved, so that the two descriptions can be
    /// compared.
    /// </summary>
    private static string Resume(string folder)
    {
        VLGamePlayData.ResumeSavesAllowed = true;
        using var logged = new LoggedLines();
        using var game = new Ballgame(folder).Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        return Describe() + "\n" + string.Join(" | ", logged.Messages);
    }

    private static void Damage(string damage)
    {
        // Each part of the slot's path is stored under its Base64 form, so "season" becomes
        // "c2Vhc29u". The parts are encoded one by one and joined with slashes.
        string file = VLFileUtil.ToAbsolutePath("runtime_keyvalue/" + string.Join('/', "Dazod432/Zozev691/InGameLoading/season".Split('/')
            .Select(part => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(part)))));
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "":
                return;
            case "truncated":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                return;
            case "altered":
                // The length of the save key now runs past the end of the file.
                bytes[3] = 0x7F;
                File.WriteAllBytes(file, bytes);
                return;
            default:
                // Any other text is the name of a key. It is deleted through VLGameSave, so the
                // file remains well formed and lacks only that value.
                VLGameSave.Start(eGameMode.SeasonPlay, 0);
                VLGameSave.Delete(damage);
                VLGameSave.Flush();
                return;
        }
    }

    private static string Describe()
    {
        VLGameState state = Single.GameState;
        VLActor batter = Single.Engine.GetActorToNowHitter(true)!, pitcher = Single.Engine.GetActorToPitcher()!;
        // Empty bases are left out and the rest sorted by key, so the text does not depend on the
        // order of the dictionary.
        string bases = string.Join(' ', state.m_dicMainSafeInfo.Where(entry => entry.Value != eEnterOrder.NONE).OrderBy(entry => entry.Key)
            .Select(entry => $"{entry.Key}={entry.Value}"));
        string situation = $"score {state.GetTotalScoreToHome()}-{state.GetTotalScoreToAway()}, {state.m_eInning} {state.m_iInningCount}, "
            + $"count {state.m_iBallCount}-{state.m_iStrikeCount}, {state.m_iOutCount} out, bases {bases}";
        // Batter and pitcher, with their health, are added only when a base is occupied, as it is
        // in the saved match.
        return bases.Length == 0 ? situation
            : $"{situation}, batter {batter.Info.PlayerSeq} ({batter.Info.Health}), pitcher {pitcher.Info.PlayerSeq} ({pitcher.Info.Health})";
    }
}
