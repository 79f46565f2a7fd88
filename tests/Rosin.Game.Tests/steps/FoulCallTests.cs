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

    private sealed class FoulWatcher : VLBaseGameStep
    {
        public static eFoulAction Classify() => GetFoulAction();
    }
}
