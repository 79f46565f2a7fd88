/*
 * Checks how a plate appearance ends and what it leaves behind: runs, runners, outs, the count and
 * the batter's record. Each test uses SetUp to bring a batter into a chosen situation, forces one
 * outcome through Single.Hard or a direct step change, and plays on to the next pitch, the next
 * batter or the end of the match. The batter is captured before the play, because Batter
 * afterwards may be someone else.
 */
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class PlateAppearanceTests : IDisposable
{
    private readonly Ballgame game = new();

    private static int Runs => State.GetTotalScoreToAttack();

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void Ball_four_forces_in_a_run_with_the_bases_loaded()
    {
        game.Start().SetUp("123", balls: 3);
        VLPlayerInfo batter = Batter;
        Single.Hard.vPitchPos = HighOverThePlate;

        game.PlayThrough(eGameStep.FourBallPlay);

        // The runner from third scores and the others move up one base, with the batter on first,
        // so the bases are full again.
        Assert.Equal((1, "123", 1), (Runs, Runners, batter.ServerBatterRecord.iBases_on_balls));
        Assert.NotSame(batter, Batter);
    }

    [IsolatedFact]
    public void An_intentional_walk_is_booked_as_a_walk()
    {
        game.Start(isHome: true).SetUp("2", strikes: 2);
        VLPlayerInfo batter = Batter;
        game.PlayTo(eGameStep.SelectBallType);

        Single.GameStep.ChangeStepToDirect(eGameStep.IntentionFourBall);
        game.PlayThrough(eGameStep.IntentionFourBall);

        // First base was open, so the runner on second is not forced and stays there.
        Assert.Equal(("12", 0), (Runners, State.m_iOutCount));
        Assert.Equal((1, 1), (batter.ServerBatterRecord.iPlate_appearances, batter.ServerBatterRecord.iBases_on_balls));
    }

    [IsolatedTheory]
    [InlineData(eGameStep.CheckPlay, 1, 0)]
    [InlineData(eGameStep.StealPlay, 1, 1)]
    [InlineData(eGameStep.ErrorPlay, 2, 0)]
    public void A_play_on_the_bases_returns_to_the_same_batter_with_the_right_count(eGameStep play, int balls, int strikes)
    {
        game.Start().SetUp("1", balls: 1, outs: 1);
        VLPlayerInfo batter = Batter;
        game.PlayTo(eGameStep.InPlayReady);
        switch (play)
        {
            case eGameStep.CheckPlay:
                Single.Hard.AICheckBase = eBASE.BASE_1;
                break;
            case eGameStep.StealPlay:
                // A strike down the middle, which the batter takes, turns 1-0 into 1-1 while the
                // runner goes.
                Single.Hard.vPitchPos = DownTheMiddle;
                State.GetActionToMainSafeBase(eBASE.BASE_1)!.SetStealBase();
                break;
            default:
                Single.Hard.IsErrorPitching = true;
                game.PlayTo(eGameStep.Pitching);
                // The catcher's flag is changed only once Pitching has been entered, after the bad
                // pitch was ordered.
                Single.Engine.GetActionToCatcher()!.m_pCatchInfo.m_bErrorCatch = false;
                break;
        }

        game.PlayThrough(play);

        Assert.Same(batter, Batter);
        // The runner may be safe or out: one runner and one out, or no runner and two outs, both
        // add up to 2.
        Assert.Equal(((balls, strikes), 2), (Count, Runners.Length + State.m_iOutCount));
    }

    [IsolatedTheory]
    [InlineData(eGameStep.HomeRunNormal, false)]
    [InlineData(eGameStep.HomeRunNodoubt1, true)]
    [InlineData(eGameStep.HomeRunNodoubt2, false)]
    [InlineData(eGameStep.HomeRunNodoubt3, true)]
    public void A_home_run_scores_each_runner_once(eGameStep staging, bool isSkipped)
    {
        game.Start().SetUp("13");
        VLPlayerInfo batter = Batter;
        Single.Hard.HomeAction = staging;
        ForceSwing(55, new Vector3(0, 30, 45));

        game.PlayTo(eGameStep.HomeRunAction);
        if (isSkipped)
        {
            game.Host.RunFrames(10);
            game.Host.Tap(Seat.Find("Hud_Skip")!);
        }

        game.PlayThrough(staging);

        // The runners on first and third and the batter make three runs, whether or not the
        // celebration is skipped.
        Assert.Equal((3, "", 0), (Runs, Runners, State.m_iOutCount));
        Assert.Equal((1, 1), (batter.ServerBatterRecord.iHomerun_hits, batter.ServerBatterRecord.iRuns_score));

        // A celebration skipped before its banner's time is up takes the banner with it: it would cover the next batter's at-bat.
        Assert.False(Seat.Hud.GetShownBanners()?.IsActiveUnit(eDecisionUnit.Homerun) ?? false, "the home run's banner is still up at the next pitch");
    }

    [IsolatedTheory]
    [InlineData(eGameStep.FourBallPlay, 1)]
    [InlineData(eGameStep.HomeRunAction, 4)]
    public void A_walk_off_ends_the_match_without_another_pitch(eGameStep play, int runs)
    {
        game.Start(isHome: true).SetUp(outs: 3);
        // The user's team fields first, so ending this half brings it to bat last in the only
        // inning, with no runs on either side.
        Single.GameStep.ChangeStepToDirect(eGameStep.EndInning);
        game.SetUp("123", balls: 3);
        if (play == eGameStep.FourBallPlay)
        {
            Single.Hard.vPitchPos = HighOverThePlate;
        }
        else
        {
            ForceSwing(55, new Vector3(0, 30, 45));
        }

        game.PlayThrough(play);

        // PlayThrough would also stop at another pitch or batter, so finding EndGame here proves
        // that neither came first.
        Assert.Equal((eGameStep.EndGame, runs), (Step, Runs));
    }
}
