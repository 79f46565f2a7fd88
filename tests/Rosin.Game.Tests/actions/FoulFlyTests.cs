/*
 * Plays one pop-up that is muffed in foul ground, with one out and runners on first and second.
 * The watch callback keeps the last strike count seen during play, and the result shows no out
 * made and both runners where they were.
 */
using Rosin.Dev;

namespace Rosin.Tests;

public sealed class FoulFlyTests : IDisposable
{
    private readonly HeadlessHost host = new(PracticeField.FramesPerSecond);
    private readonly PracticeField field;

    public FoulFlyTests() => field = new PracticeField(host);

    public void Dispose() => host.Dispose();

    [IsolatedFact]
    public void A_dropped_pop_up_in_foul_ground_is_only_a_foul_with_first_and_second_taken()
    {
        int strikes = 0;

        DrillResult result = field.Play(
            new Drill("12", Outs: 1) { Speed = 20, Bearing = 60, Loft = 75, Twist = Twist.Muff },
            watch: () => strikes = Single.GameState.m_iStrikeCount);

        Assert.Equal([], result.Faults);
        Assert.Equal((eGameStep.FoulPlay, 0, "12"), (result.Step, result.Outs, result.Runners));
        Assert.Equal(1, strikes);
        Assert.False(Single.Judge.m_bIsFlyOut);
    }
}
