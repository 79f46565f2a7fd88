using static Rosin.Tests.FirstBatter;

namespace Rosin.Tests;

public sealed class ScoringTests
{
    private static PitcherPlayerRecordInfo Pitched => Pitcher.Info.ServerPitcherRecord;

    [IsolatedFact]
    public void An_inning_gives_matching_lines_and_the_next_match_starts_clean()
    {
        using HeadlessHost host = PlayBall();
        Score(1, new() { IsSwingHit = true, eSafeBase = eBASE.BASE_1 });
        Score(2, new() { IsFourBall = true, eSafeBase = eBASE.BASE_1 });
        Score(3, new() { IsSwingHit = true, IsForceOut = true, iRunnerOutToAllCount = 2, iRunnerOutToNoFlyCount = 2 }, outs: 2);
        Score(4, new() { IsSwingHit = true, IsHomeRun = true, HomerunSocore = 2, eSafeBase = eBASE.BASE_HOME }, outs: 0, 1, 4);
        Score(5, new() { IsStrikOut = true, eSafeBase = eBASE.BASE_1 });
        Score(6, new() { IsStrikOut = true }, outs: 1);

        Assert.Equal(
            (1, 1, 1, 1, 1),
            (Line(1).iHits, Line(2).iBases_on_balls, Line(3).iDoublePlayHit, Line(4).iHomerun_hits, Line(6).iStrike_outs));
        Assert.Equal((1, 1, 2), (Line(1).iRuns_score, Line(4).iRuns_score, Line(4).iAtbats));
        Assert.Equal(
            (6, 2, 1, 1, 2),
            (Pitched.iBatters_faces, Pitched.iHits, Pitched.iHomerun_hits, Pitched.iBases_on_balls, Pitched.iStrike_outs));
        Assert.Equal((3, 2, 2), (Pitched.iOutcount, Pitched.iLosePoint, Pitched.iEarned_runs));
        TeamData team = Batting.Info;
        Assert.Equal((2, 2, 1, 1), (team.iTotalScore, team.iTotalHits, team.iTotalHomeRuns, team.iTotalBasesOnBalls));
        Assert.Equal((2, 2), (team.GetRecordInfo(1).iScore, team.GetRecordInfo(1).iHits));
        Assert.Equal(1 + 4, Single.Recorder.GetServerRecordOfHitter(eReadRecordToBatter.OPS, Line(4)));
        Assert.Equal(18, Single.Recorder.GetServerRecordOfPitcher(eReadRecordToPitcher.ERA, Pitched));
        Assert.True(Pitcher.Info.IsOnCondition(eSkillCondition.K2, 0));

        Single.GameStep.MoveTo(eGameStep.EndGame);
        host.RunSeconds(1);
        Single.Engine.ReStartEngine(bReCreateTeam: true);
        WaitForBatter(host);

        Assert.Equal((0, 0, 0, 0), (Line(1).iHits, Pitched.iHits, Batting.Info.iTotalHits, Batting.Info.iTotalScore));
        Assert.False(Pitcher.Info.IsOnCondition(eSkillCondition.K2, 0));
    }

    [IsolatedFact]
    public void A_batter_who_runs_all_the_way_home_costs_the_pitcher_one_hit()
    {
        using HeadlessHost host = PlayBall();

        Score(1, new() { IsSwingHit = true, eSafeBase = eBASE.BASE_HOME });

        Assert.Equal((1, 1), (Pitched.iHits, Pitched.iHomerun_hits));
    }

    [IsolatedFact]
    public void An_error_is_worth_one_base_and_with_two_out_leaves_the_run_unearned()
    {
        using HeadlessHost host = PlayBall();

        Score(1, new() { IsSwingHit = true, IsAvoidDefenseError = true, eSafeBase = eBASE.BASE_2 });
        Score(2, new() { IsSwingHit = true, IsAvoidDefenseError = true, eSafeBase = eBASE.BASE_1, iEnterOutCount = 2 }, outs: 0, 1);

        Assert.Equal((1, 0), (Line(1).iHits, Line(1).iDouble_hits));
        Assert.Equal((0, 0, 1), (Line(2).iHits, Line(2).iAtbats, Line(2).iAvoidDefenseError));
        Assert.Equal((1, 0), (Pitched.iLosePoint, Pitched.iEarned_runs));
    }

    // A plate appearance booked while its play goes on, as when a match against another player keeps a play's end as soon as it
    // stands, and the play comes back to life: the run that scores after is credited as the end of the turn would have credited
    // it. Booked before the run, the batter had lost his run batted in, or his own run, and the run's earned or unearned charge
    // was read from a record that booking had cleared.
    [IsolatedTheory]
    [InlineData("a single, then a runner scores", 0, false, 0, 1, 1)]
    [InlineData("a single, then the batter himself comes round", 0, true, 0, 1, 1)]
    [InlineData("reached on an error with two out", 2, false, 0, 0, 0)]
    [InlineData("two out made on the play before the run", 0, false, 2, 0, 1)]
    public void A_run_after_the_turn_was_booked_is_credited_as_the_end_of_the_turn_would_have(
        string play, int outsWhenHeCameUp, bool batterScores, int outsOnThePlay, int runsBattedIn, int earned)
    {
        using HeadlessHost host = PlayBall();
        bool onError = outsWhenHeCameUp == 2;
        BookWhilePlayGoesOn(1, new() { IsSwingHit = true, IsAvoidDefenseError = onError, eSafeBase = eBASE.BASE_1, iEnterOutCount = outsWhenHeCameUp });
        Single.GameState.m_iOutCountToOneHitter = outsOnThePlay;
        VLActor scorer = batterScores ? Leadoff : Batter(9);
        scorer.RecordToHitter.eWhoHitsPitcher = Pitcher.Info.eOrderID;

        Single.GameState.AddScoreCount(scorer.Info.eOrderID, 1);

        Assert.True(Line(1).iPlate_appearances == 1, play);
        Assert.Equal((runsBattedIn, 1, 1), (Line(1).iAtbats, scorer.Info.ServerBatterRecord.iRuns_score, Batting.Info.iTotalScore));
        Assert.Equal((1, earned), (Pitched.iLosePoint, Pitched.iEarned_runs));
        Assert.False(Leadoff.RecordToHitter.IsRunsScored);
    }

    [IsolatedFact]
    public void An_out_after_the_turn_was_booked_that_makes_it_a_double_play_is_the_batters_double_play()
    {
        using HeadlessHost host = PlayBall();
        Single.Judge.m_iRunnerOutToAllCount = Single.Judge.m_iRunnerOutToNoFlyCount = 1;
        BookWhilePlayGoesOn(1, new() { IsSwingHit = true, IsOutToFrontRunner = true, iRunnerOutToAllCount = 1, iRunnerOutToNoFlyCount = 1 });

        Single.Judge.m_iRunnerOutToAllCount = Single.Judge.m_iRunnerOutToNoFlyCount = 2;
        Single.Recorder.WriteRecordToOutAfterBookedTurn();
        Single.Recorder.WriteRecordToOutAfterBookedTurn();

        Assert.Equal((1, 1), (Line(1).iDoublePlay, Line(1).iDoublePlayHit));
    }

    // The play stands at rest with a run in and one out made in the turn, and its end is kept with the turn booked. Should it come
    // back to life and put a runner out, the batter has hit into a double play and drives in nobody; the book takes no credit back,
    // so the run batted in waits for as long as a second out could still come, and is his once none can.
    [IsolatedTheory]
    [InlineData("a runner left, and the play ends as it rested", 1, 1, false, 0, 1)]
    [InlineData("a runner left, and he is put out after", 1, 1, true, 0, 0)]
    [InlineData("nobody left on base to put out", 0, 1, false, 1, 1)]
    [InlineData("the out was the third", 1, 3, false, 1, 1)]
    public void A_run_batted_in_at_rest_waits_until_the_play_can_no_longer_make_it_a_double_play(
        string play, int runnersLeft, int outsInTheInning, bool secondOut, int runsBattedInAtRest, int runsBattedInAtTheEnd)
    {
        using HeadlessHost host = PlayBall();
        Single.GameState.m_iOutCount = outsInTheInning;
        for (int place = 5; place < 5 + runnersLeft; place++)
        {
            Single.GameState.AddRunner(eBASE.BASE_2, Batter(place).Info.eOrderID);
        }

        Single.Judge.m_bIsPlayKeptAtRest = true;
        Score(1, new() { IsSwingHit = true, IsForceOut = true }, outs: 1, 9);
        Assert.True(Line(1).iAtbats == runsBattedInAtRest, play);

        if (secondOut)
        {
            Single.GameState.m_iOutCountToOneHitter = 2;
            Single.Recorder.WriteRecordToHeldRunsBattedIn();
        }

        Single.Judge.m_bIsPlayKeptAtRest = false;
        Single.Recorder.WriteRecordToHeldRunsBattedIn();
        Single.Recorder.WriteRecordToHeldRunsBattedIn();
        Assert.True(Line(1).iAtbats == runsBattedInAtTheEnd, play);
        Assert.Equal((1, 1), (Line(1).iPlate_appearances, Line(9).iRuns_score));
    }

    /// <summary>Books a plate appearance as the match does when it keeps the play's end before the play is over.</summary>
    private static void BookWhilePlayGoesOn(int place, HitterRecordValue play)
    {
        Score(place, play);
        play.eWhoHitsPitcher = Pitcher.Info.eOrderID;
        Single.Judge.NoteBookedTurn(Batter(place), play);
    }

    [IsolatedFact]
    public void A_walk_off_hit_is_worth_the_bases_that_the_winning_run_had_to_go()
    {
        using HeadlessHost host = PlayBall();
        VLGameState state = Single.GameState;
        (VLActor batter, VLActor pitcher, VLTeam team) = (Leadoff, Pitcher, Batting);
        (state.m_iInningCount, state.m_eInning) = (9, eInning.Bottom);
        (state.m_eTurnAroundRunner, state.m_iTurnAroundRunBase) = (eEnterOrder.STARTTING_HITTER_9, 2);
        batter.RecordToHitter.CopyTo(new() { IsSwingHit = true, eSafeBase = eBASE.BASE_1 });

        Single.Recorder.WriteRecordToOneHitter(batter, pitcher, team);

        Assert.Equal((0, 1), (batter.Info.ServerBatterRecord.iHits, batter.Info.ServerBatterRecord.iDouble_hits));
    }

    [IsolatedFact]
    public void The_starters_take_the_win_and_the_loss_and_a_tie_has_neither()
    {
        using HeadlessHost host = PlayBall();
        Single.Recorder.WriteRecordToPitcher();
        Assert.Null(Batting.GetActorToWinPitcher());

        Score(1, new() { IsSwingHit = true, IsHomeRun = true, HomerunSocore = 1 }, outs: 0, 1);
        Single.Recorder.WriteRecordToPitcher();

        Assert.Equal(1, Batting.GetActorToWinPitcher()!.Info.ServerPitcherRecord.iWins);
        Assert.Null(Batting.GetActorToSavePitcher());
        Assert.Same(Pitcher, Fielding.GetActorToLosePitcher());
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 1, 9)]
    public void A_save_takes_more_outs_the_safer_the_lead(int lead, int runners, int outs)
    {
        var scorer = new VLRecorder();

        Assert.False(scorer.CheckToSaveOrHold(lead, runners, outs - 1));
        Assert.True(scorer.CheckToSaveOrHold(lead, runners, outs));
    }
}
