/*
 * Follows the user's single player from the plate to first base, where the test times the
 * pitcher's wait before the next pitch.
 */
using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class OnePlayerTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void A_walk_puts_the_users_player_on_base_where_the_pitcher_takes_his_time_before_each_pitch()
    {
        game.Start(eGameMode.OnePlayerPlay);
        VLGameStepManager steps = Single.GameStep;
        game.PlayUntil(() => steps.IsStepType(eGameStepType.OnePlayerPlayHitter) && Step == eGameStep.InPlayReady, 600);
        // With three balls already, one high pitch completes the walk.
        State.m_iBallCount = 3;
        Single.Hard.vPitchPos = HighOverThePlate;

        game.PlayUntil(() => steps.IsStepType(eGameStepType.OnePlayerPlayRunner) && Step == eGameStep.EnterReady);
        Assert.True(State.IsOnePlayerRunner());
        float waited = 0;
        while (Step == eGameStep.EnterReady)
        {
            game.Host.RunFrames(1);
            waited += 1f / game.Host.FramesPerSecond;
        }

        Assert.Contains(Step, new[] { eGameStep.InPlayReady, eGameStep.CheckPlay });
        if (Step == eGameStep.InPlayReady)
        {
            // Each frame adds 0.02 seconds, so this allows about 150 to 355 frames; a pickoff
            // throw may end the wait sooner and is not timed.
            Assert.InRange(waited, 3, 7.1f);
        }
    }
}
