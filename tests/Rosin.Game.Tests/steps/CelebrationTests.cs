using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class CelebrationTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The step-reset button can cut the celebration short; its beats must not play on into the next batter.</summary>
    [IsolatedFact]
    public void A_home_run_celebration_cut_short_ends_no_play_later()
    {
        game.Start(eGameMode.ChallengeHitter);
        game.PlayTo(eGameStep.StartSituation);
        ((VLChallenge_Situation)Single.GameStep.GetCurrentStepClass()!).OnEventNext(null, EventArgs.Empty);
        Single.Hard.HomeAction = eGameStep.HomeRunNormal;
        ForceSwing(55, new Vector3(0, 30, 45));
        game.PlayTo(eGameStep.HomeRunAction);
        game.Host.RunFrames(10);
        game.Host.Tap(Seat.Find("Hud_Skip")!);
        game.Host.RunFrames(10);

        Single.GameStep.SafeStepToChange();
        game.PlayTo(eGameStep.EnterHitter);
        game.Entered.Clear();
        game.Host.RunSeconds(4);

        Assert.Equal([eGameStep.EnterHitter], [Step, .. game.Entered]);
    }
}
