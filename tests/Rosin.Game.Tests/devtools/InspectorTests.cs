/*
 * Runs the developer inspector components against a live headless game and checks what they change
 * or report against the game's own state. The match and swap tests start a season game, play to a
 * ready pitch, add the component to a new scene object, set its fields or call its method, and run
 * a few frames before asserting. The record check instead plays whole simulated matches and
 * compares two independent tallies. The sheet test needs no match: it saves twice and reads the
 * text back. Game state is reached through the shared `Single` accessors, so assertions have to be
 * made while the game started by the test is still alive.
 */
using Rosin.Dev;

namespace Rosin.Tests;

public sealed class InspectorTests
{
    [IsolatedFact]
    public void The_match_state_editor_places_a_runner_and_leaves_the_batter_at_the_plate()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        var editor = new SceneObject("Match state editor").Add<VLCtrlGameState>();
        game.Host.RunFrames(2);
        VLTeam batting = Single.Engine.GetTeamToAttack();
        eEnterOrder batter = Ballgame.Batter.eOrderID;
        // Any order but the batter's will do: the test needs one value the editor can place and
        // one, the batter, that it must turn down.
        eEnterOrder runner = batting.OrderToHitter.Values.First(order => order != batter);

        (editor.RunnerToBase2, editor.RunnerToBase3) = (runner, batter);
        game.Host.RunFrames(2);

        Assert.Equal(runner, Single.GameState.GetPlayerToSafeBase(eBASE.BASE_2));
        // Second base keeps the runner, while the request to put the batter on third has gone back
        // to NONE in the editor's own field.
        Assert.Equal((runner, eEnterOrder.NONE), (editor.RunnerToBase2, editor.RunnerToBase3));
        Assert.Equal(batter, Ballgame.Batter.eOrderID);
        // Playing on to the next ready pitch shows that the placed runner survives real play, and
        // that no second runner appears.
        game.PlayTo(eGameStep.InPlayReady);
        Assert.Equal("2", Ballgame.Runners);
    }

    [IsolatedFact]
    public void The_record_check_agrees_with_the_recorder_over_a_whole_simulated_match()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        VLCheckRecord? check = null;
        // Subscribed before any match is played, so each load of the match scene mounts a new
        // check and `check` refers to the one for the current match.
        Scenes.Loaded += scene =>
        {
            if (scene == nameof(eSceneType.InGame))
            {
                new SceneObject("Record check mount").Add<Mount>().OnMounted = mounted => check = mounted;
            }
        };
        TeamData? user = null, opponent = null;
        string[] decisions = [];

        // A drawn match names no winner or loser; the first seed whose match is decided gives the decisions to compare.
        foreach (int seed in Enumerable.Range(1, 6))
        {
            // The callback copies both teams before the match is left, so the later comparison
            // rests on the figures as they stood then.
            MatchReport report = new SimulatedMatch(host, new MatchOrder(seed, Innings: 9)).Play(beforeLeaving: () =>
            {
                (user, opponent) = (Single.Engine.GetTeamToUser().Info.DeepCopy(), Single.Engine.GetTeamToOpponent().Info.DeepCopy());
                // The winner comes first and the loser second, the same order in which the check's
                // two names are compared below.
                decisions = [NameOf(Single.Engine.GetTeamToWin(), team => team.eWinPitcher), NameOf(Single.Engine.GetTeamToLose(), team => team.eLosePitcher)];
            });
            Assert.Equal(MatchEnd.Finished, report.End);
            Assert.NotNull(check);
            Assert.Equal(Totals(user!), Totals(check!.m_pUserTeamToHitter));
            Assert.Equal(Totals(opponent!), Totals(check.m_pOppoTeamToHitter));
            Assert.Equal(decisions, new[] { check.m_strWins, check.m_strLoses });
            // An unequal score ends the search. A draw is still compared, with empty names on both
            // sides, and the next seed is tried.
            if (user!.iTotalScore != opponent!.iTotalScore)
            {
                break;
            }
        }

        // Without this, six draws in a row would pass by comparing empty names with empty names.
        Assert.All(decisions, name => Assert.NotEqual("", name));
    }

    private static string NameOf(VLTeam? team, Func<TeamData, eEnterOrder> pitcher) =>
        team == null ? "" : team.GetActorToOrderID(pitcher(team.Info)) is { } actor ? actor.Info.strPlayerName : "";

    private static (int Hits, int HomeRuns, int Walks, int Runs) Totals(TeamData team) =>
        (team.iTotalHits, team.iTotalHomeRuns, team.iTotalBasesOnBalls, team.iTotalScore);

    /// <summary>
    /// The check keeps hits by kind, so they are summed here: 5 singles, 2 doubles, 0 triples and 1
    /// home run give 8 hits, with the home run also counted by itself.
    /// </summary>
    private static (int Hits, int HomeRuns, int Walks, int Runs) Totals(CheckBatterRecordInfo check) =>
        ((int)(check.v1루타.X + check.v2루타.X + check.v3루타.X + check.v홈런.X), (int)check.v홈런.X, (int)check.v볼넷.X, (int)check.v득점.X);

    /// <summary>Puts the record check into the match once the match is under way, as a developer would drop it into the scene.</summary>
    private sealed class Mount : Component
    {
        public Action<VLCheckRecord>? OnMounted;

        protected override void OnFrame()
        {
            if (OfflineMatch.IsUnderWay && OnMounted != null)
            {
                OnMounted(Owner.Add<VLCheckRecord>());
                // Clearing the callback makes this happen once; otherwise every further frame
                // would add another record check.
                OnMounted = null;
            }
        }
    }
}

public sealed class PlayerSwapTests
{
    /// <summary>The swapped-in card keeps the batter's sequence, which the roster already holds: the roster keeps the user's own card.</summary>
    [IsolatedFact]
    public void Swapping_the_batter_for_another_card_leaves_the_users_card_in_the_roster()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        var inspector = new SceneObject("Batter inspector").Add<VLCtrlHitter>();
        game.Host.RunFrames(1);
        VLPlayerInfo before = Ballgame.Batter;
        PlayerInfoTable roster = Single.TableData.GetTable<PlayerInfoTable>();
        int otherCard = Single.TableData.GetTable<PlayerCardTable>().Get_PlayerCardDic_byQRT().Keys.First(card => card != before.CardUID);

        inspector.m_iChangeHitterCardID = otherCard;
        inspector.ChangeHitter();
        game.Host.RunFrames(2);

        Assert.Equal(otherCard, Ballgame.Batter.CardUID);
        Assert.Equal(before.PlayerSeq, Ballgame.Batter.PlayerSeq);
        // The lookup uses the sequence that both cards now share, so a swap that wrote through to
        // the roster would return `otherCard` here.
        Assert.Equal(before.CardUID, roster.GetPlayerInfoData(before.PlayerSeq).CardUID);
    }

    [IsolatedFact]
    public void Swapping_the_pitcher_for_another_card_leaves_the_users_card_in_the_roster()
    {
        // The home side fields first, so the pitcher at the first ready pitch is the user's own.
        using var game = new Ballgame().Start(eGameMode.SeasonPlay, isHome: true);
        game.PlayTo(eGameStep.InPlayReady);
        var inspector = new SceneObject("Pitcher inspector").Add<VLCtrlPitcher>();
        game.Host.RunFrames(1);
        VLPlayerInfo before = Single.Engine.GetActorToPitcher()!.Info;
        PlayerInfoTable roster = Single.TableData.GetTable<PlayerInfoTable>();
        int otherCard = Single.TableData.GetTable<PlayerCardTable>().Get_PlayerCardDic_byQRT().Keys.First(card => card != before.CardUID);

        inspector.m_iChangePitcherCardID = otherCard;
        inspector.ChangePitcher();
        game.Host.RunFrames(2);

        VLPlayerInfo now = Single.Engine.GetActorToPitcher()!.Info;
        Assert.Equal((otherCard, before.PlayerSeq), (now.CardUID, now.PlayerSeq));
        Assert.Equal(before.CardUID, roster.GetPlayerInfoData(before.PlayerSeq).CardUID);
    }
}

public sealed class PlayerSheetTests
{
    [IsolatedFact]
    public void Each_saved_sheet_is_added_to_the_file_with_every_pitch_slot_on_its_own_line()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        string path = VLFileSGT.Instance.PathForDocumentsFile("PlayerInfo.txt");
        // Saving appends, so a sheet left from an earlier run would upset both the count and the
        // start of the text.
        File.Delete(path);
        var inspector = new SceneObject("Pitcher inspector").Add<VLCtrlPitcher>();
        (inspector.iEXP_PitchSlot6, inspector.iStat_PitchSlot3, inspector.ePitchSlot2, inspector.fHealth) = (12, 77, ePitchType.Curve, 87.5f);

        inspector.SavePlayerInfo();
        inspector.SavePlayerInfo();
        string sheets = File.ReadAllText(path);
        // Deleted before the assertions, so a failing one leaves no file behind.
        File.Delete(path);

        // Splitting on the heading gives one piece more than there are headings: two sheets make
        // three pieces, less one is 2.
        Assert.Equal(2, sheets.Split("\n\n선수 기본 정보\n").Length - 1);
        Assert.StartsWith("\n\n선수 기본 정보\n\t 선수카드ID        : 0\n", sheets, StringComparison.Ordinal);
        Assert.Contains("\t 체력              : 87.5\n", sheets, StringComparison.Ordinal);
        Assert.Contains("\t 경험치(구질6)     : 12\n", sheets, StringComparison.Ordinal);
        // Slot 4 was never set, yet its line follows slot 3 directly with a 0, so unset slots are
        // written too.
        Assert.Contains("\t 능력치(구질3)     : 77\n\t 능력치(구질4)     : 0\n", sheets, StringComparison.Ordinal);
        Assert.Contains("\t 구질1             : None\n\t 구질2             : Curve\n", sheets, StringComparison.Ordinal);
    }
}
