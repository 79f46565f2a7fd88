namespace Rosin.Tests;

/// <summary>Skills and the scorer, with the first batter of an offline match at the plate.</summary>
public sealed class ScoringTests
{
    private const int BattlerSkill = 106;

    private static VLTeam Batting => Single.Engine.GetTeamToAttack();

    private static VLActor Pitcher => Single.Engine.GetTeamToDefense().ActorToDefPos[eDefensePosition.PITCHER];

    private static VLActor Leadoff => Batter(1);

    [IsolatedFact]
    public void A_two_strike_bonus_comes_and_goes_with_the_count()
    {
        using HeadlessHost host = PlayBall();
        Leadoff.Info.m_pCardData.Skill1 = BattlerSkill;
        float usual = Leadoff.Info.ViewContact;

        Assert.Equal([0, 4, 0], ((int[])[1, 2, 0]).Select(BonusWith));

        float BonusWith(int strikes)
        {
            Single.GameState.m_iStrikeCount = strikes;
            return Leadoff.Info.ViewContact - usual;
        }
    }

    [IsolatedFact]
    public void Score_conditions_follow_the_lead_of_an_offline_player_s_own_team()
    {
        using HeadlessHost host = PlayBall();
        eSkillCondition[] conditions =
            [eSkillCondition.WinScore, eSkillCondition.WinScore3over, eSkillCondition.LoseScore, eSkillCondition.LoseScore3over];

        Batting.Info.AddScore(1, Leadoff.Info.eOrderID, 2);
        Assert.Equal([eSkillCondition.WinScore], Holding(Leadoff));

        Batting.Info.AddScore(1, Leadoff.Info.eOrderID, 1);
        Assert.Equal(conditions[..2], Holding(Leadoff));
        Assert.Equal(conditions[2..], Holding(Pitcher));

        IEnumerable<eSkillCondition> Holding(VLActor player) => conditions.Where(condition => player.Info.IsOnCondition(condition, 0));
    }

    [IsolatedFact]
    public void An_inning_gives_matching_lines_and_the_next_match_starts_clean()
    {
        using HeadlessHost host = PlayBall();
        Score(1, new() { IsSwingHit = true, eSafeBase = eBASE.BASE_1 });
        Score(2, new() { IsFourBall = true, eSafeBase = eBASE.BASE_1 });
        Score(3, new() { IsSwingHit = true, IsForceOut = true, iRunnerOutToAllCount = 2, iRunnerOutToNoFlyCount = 2 });
        Score(4, new() { IsSwingHit = true, IsHomeRun = true, HomerunSocore = 2, eSafeBase = eBASE.BASE_HOME });
        Score(5, new() { IsStrikOut = true });
        Score(6, new() { IsStrikOut = true, eSafeBase = eBASE.BASE_1 });

        PitcherPlayerRecordInfo pitched = Pitcher.Info.ServerPitcherRecord;
        Assert.Equal(
            (1, 1, 1, 1, 1),
            (Line(1).iHits, Line(2).iBases_on_balls, Line(3).iDoublePlayHit, Line(4).iHomerun_hits, Line(5).iStrike_outs));
        Assert.Equal(
            (6, 2, 1, 1, 2),
            (pitched.iBatters_faces, pitched.iHits, pitched.iHomerun_hits, pitched.iBases_on_balls, pitched.iStrike_outs));
        Assert.Equal((2, 1, 1), (Batting.Info.iTotalHits, Batting.Info.iTotalHomeRuns, Batting.Info.iTotalBasesOnBalls));
        Assert.Equal(1 + 4, Single.Recorder.GetServerRecordOfHitter(eReadRecordToBatter.OPS, Line(4)));
        Assert.True(Pitcher.Info.IsOnCondition(eSkillCondition.K2, 0));

        Single.Engine.ReStartEngine(false);
        WaitForBatter(host);

        Assert.Equal((0, 0, 0), (Line(1).iHits, Pitcher.Info.ServerPitcherRecord.iHits, Batting.Info.iTotalHits));
        Assert.False(Pitcher.Info.IsOnCondition(eSkillCondition.K2, 0));

        static BatterPlayerRecordInfo Line(int place) => Batter(place).Info.ServerBatterRecord;
    }

    [IsolatedFact]
    public void A_batter_who_runs_all_the_way_home_costs_the_pitcher_one_hit()
    {
        using HeadlessHost host = PlayBall();

        Score(1, new() { IsSwingHit = true, eSafeBase = eBASE.BASE_HOME });

        Assert.Equal((1, 1), (Pitcher.Info.ServerPitcherRecord.iHits, Pitcher.Info.ServerPitcherRecord.iHomerun_hits));
    }

    private static VLActor Batter(int place) => Batting.GetActorToHitterOrder((eOrderHitters)place)!;

    private static void Score(int place, HitterRecordValue play)
    {
        Batter(place).RecordToHitter.CopyTo(play);
        Single.Recorder.WriteRecordToOneHitter(Batter(place), Pitcher, Batting);
    }

    private static HeadlessHost PlayBall()
    {
        var host = new HeadlessHost();
        GameContent.Boot();
        new OfflineMatch(eGameMode.SeasonPlay) { Seed = 1 }.Start();
        WaitForBatter(host);
        return host;
    }

    private static void WaitForBatter(HeadlessHost host) =>
        host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameStep.IsCurrentStep(eGameStep.SelectBallType));
}
