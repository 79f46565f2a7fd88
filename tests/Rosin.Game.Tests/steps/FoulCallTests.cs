namespace Rosin.Tests;

public sealed class FoulCallTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Only a shallow foul that lands among the fans, on one side of the plate, is called at once from its own camera.</summary>
    [IsolatedTheory]
    [InlineData(-20, 30, true, eFoulAction.OutGroundFrontLeft)]
    [InlineData(20, 30, true, eFoulAction.OutGroundFrontRight)]
    [InlineData(20, 30, false, eFoulAction.Normal)]
    [InlineData(-20, 55, true, eFoulAction.Normal)]
    [InlineData(0, 30, true, eFoulAction.Normal)]
    [InlineData(-20, 0, true, eFoulAction.InGroundBack)]
    [InlineData(5, -3, false, eFoulAction.InGroundBack)]
    public void A_foul_is_shown_by_where_it_comes_down(float x, float z, bool amongTheFans, eFoulAction expected)
    {
        game.Start();
        SimulInfoToHitFly flight = Single.Engine.GetCurrentBall()!.HitFlyInfo.m_pSimulInfo;
        (flight.m_vDecisionBoundPos, flight.m_bIsColliderToPeople) = (new Vector3(x, 0, z), amongTheFans);

        Assert.Equal(expected, FoulWatcher.Classify());
    }

    /// <summary>
    /// The fielders go after a foul with the bases to throw to up, and lose them with the call, whether it comes at once or once
    /// the ball is down: the ball is dead, and the diamond would invite a throw that cannot be made.
    /// </summary>
    [IsolatedTheory]
    [InlineData(-30, 25, 12)]
    [InlineData(14, 40, 3)]
    public void The_bases_to_throw_to_go_when_the_foul_is_called(float x, float y, float z)
    {
        game.Start(isHome: true).SetUp(runners: "1");
        Ballgame.ForceSwing(40, new Vector3(x, y, z));
        new Seat(game.Host).Pitch(heldSeconds: 0.4);

        game.PlayUntil(() => Single.Judge.m_bIsFoul);
        game.Host.RunFrames(1);

        Assert.Equal(eGameStep.FoulPlay, Ballgame.Step);
        Assert.False(Seat.Hud.IsActivePanel(ePanel.ControllerDefender), "the throw diamond stayed up under the foul's banner");
        Assert.False(Seat.Hud.IsActivePanel(ePanel.ControllerDefender_PVP), "the throw diamond stayed up under the foul's banner");
    }

    /// <summary>
    /// The third out kills the ball as the foul does: a grounder with two out and the bases empty, thrown to first, leaves the
    /// fielders no throw to make once the runner is called out.
    /// </summary>
    [IsolatedFact]
    public void The_bases_to_throw_to_go_with_the_third_out()
    {
        game.Start(isHome: true).SetUp(outs: 2);
        Ballgame.ForceSwing(30, new Vector3(-12, 2, 30));
        new Seat(game.Host).Pitch(heldSeconds: 0.4);

        bool diamondWasUp = false;
        game.PlayUntil(Ballgame.State.Is3Out, eachFrame: () => diamondWasUp |= Seat.Hud.IsActivePanel(ePanel.ControllerDefender));
        game.Host.RunFrames(1);

        Assert.True(diamondWasUp, "the grounder was never fielded with the bases to throw to up");
        Assert.False(Seat.Hud.IsActivePanel(ePanel.ControllerDefender), "the throw diamond stayed up after the third out");
        Assert.False(Seat.Hud.IsActivePanel(ePanel.ControllerDefender_PVP), "the throw diamond stayed up after the third out");
    }

    private sealed class FoulWatcher : VLBaseGameStep
    {
        public static eFoulAction Classify() => GetFoulAction();
    }
}
