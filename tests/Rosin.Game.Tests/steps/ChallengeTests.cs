using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class ChallengeTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The mode, not the home team, says who bats first; a called pitch goes straight on to the next one.</summary>
    [IsolatedTheory]
    [InlineData(eGameMode.ChallengeHitter, false, true)]
    [InlineData(eGameMode.ChallengeHitter, true, true)]
    [InlineData(eGameMode.ChallengePitcher, false, false)]
    [InlineData(eGameMode.ChallengePitcher, true, false)]
    public void A_situation_challenge_puts_the_user_on_its_side_and_a_called_ball_brings_the_next_pitch(
        eGameMode mode,
        bool isHome,
        bool userBats)
    {
        game.Start(mode, isHome);
        game.PlayTo(eGameStep.StartSituation);
        ((VLChallenge_Situation)Single.GameStep.GetCurrentStepClass()!).OnEventNext(null, EventArgs.Empty);
        game.PlayTo(eGameStep.InPlayReady);
        VLPlayerInfo batter = Batter;
        Assert.Equal(userBats, State.m_bIsUserAttacker);
        if (!userBats)
        {
            // The computer throws the pitch for the user.
            Single.ActorCtrl.CreateAIMode();
        }

        Single.Hard.vPitchPos = HighOverThePlate;
        game.Entered.Clear();
        game.PlayUntil(() => game.Entered.Contains(eGameStep.DecisionBall) && Step == eGameStep.InPlayReady);

        Assert.Equal(eGameStep.DecisionBall, game.Entered[^2]);
        Assert.DoesNotContain(eGameStep.InPlayEnd, game.Entered);
        Assert.Equal(((1, 0), batter), (Count, Batter));
    }

    [IsolatedFact]
    public void A_taken_pitch_in_the_hit_challenge_is_called_and_breaks_a_string_of_home_runs()
    {
        game.Start(eGameMode.ChallengeHit);
        game.PlayTo(eGameStep.InPlayReady);
        VLPlayerInfo batter = Batter;
        State.m_iCHCurComboHomerun = 2;
        Single.Hard.vPitchPos = HighOverThePlate;
        game.Entered.Clear();

        game.PlayUntil(() => game.Entered.Contains(eGameStep.InPlayEnd) && Step == eGameStep.InPlayReady);

        Assert.Equal(
            [eGameStep.CatcherCatch, eGameStep.DecisionBall, eGameStep.InPlayEnd, eGameStep.InPlayReady],
            game.Entered.SkipWhile(step => step != eGameStep.CatcherCatch));
        Assert.Equal((0, (0, 0), 2), (State.m_iCHCurComboHomerun, Count, State.m_iCHPitchCount));
        Assert.Same(batter, Batter);
    }

    /// <summary>Nobody fields: a tap lands a home run where it was going, and a ball that lands in play breaks the string.</summary>
    [IsolatedTheory]
    [InlineData(55, 30, true, 2)]
    [InlineData(30, -10, false, 0)]
    public void A_batted_ball_in_the_hit_challenge_ends_with_the_same_batter_up(float power, float rise, bool isHomeRun, int stringAfter)
    {
        game.Start(eGameMode.ChallengeHit);
        game.PlayTo(eGameStep.InPlayReady);
        VLPlayerInfo batter = Batter;
        State.m_iCHCurComboHomerun = 2;
        ForceSwing(power, new Vector3(0, rise, 45));
        game.Entered.Clear();

        game.PlayUntil(() => Step is eGameStep.HitsPlay or eGameStep.FoulPlay || IsHomeRunStep(Step));
        Assert.Equal(isHomeRun, IsHomeRunStep(Step));
        if (isHomeRun)
        {
            game.Host.RunFrames(10);
            game.Host.Tap(Seat.Find("Hud_Skip")!);
            game.Host.RunFrames(1);
            Assert.True(Single.UIInGameManager.IsActivePanel(ePanel.FX_HomeRunEffect));
        }

        game.PlayUntil(() => game.Entered.Contains(eGameStep.InPlayEnd) && Step == eGameStep.InPlayReady, seconds: 30);

        Assert.Equal((stringAfter, (0, 0), 2), (State.m_iCHCurComboHomerun, Count, State.m_iCHPitchCount));
        Assert.Same(batter, Batter);
    }

    private static bool IsHomeRunStep(eGameStep step) => step is >= eGameStep.HomeRunNormal and <= eGameStep.HomeRunNodoubt3;
}
