using Rosin.Dev;

namespace Rosin.Tests;

public class PastPitchMarkTests
{
    [IsolatedFact]
    public void Pitches_to_one_spot_leave_their_marks_side_by_side_each_beside_where_it_crossed()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        Single.Engine.PauseToTeam(true);
        host.RunFrames(2);
        VLUIStrikeZone zone = Single.StrikeZone;

        // Three pitches down the middle, and a fourth a ball's width off it.
        Vector3 middle = Single.HardValue.v_StrikeCenter;
        List<VLUIPastBallMark> marks = [];
        foreach (Vector3 pitch in (Vector3[])[middle, middle, middle, middle + new Vector3(0.05f, 0.03f, 0)])
        {
            Single.GameState.m_iPitchCntPerOneHitter++;
            zone.AddPastBallMark(pitch);
            marks.Add(zone.GetPastBallMark(zone.m_iPastBallMarkIdx)!);
        }

        host.RunFrames(2);
        Assert.Equal(4, marks.Distinct().Count());
        Assert.DoesNotContain(LayoutCheck.FindFaults(), fault => fault.Contains(LayoutCheck.MarksOverlap, StringComparison.Ordinal));

        // The first stands where it crossed; the others stand aside from theirs by no more than they must.
        Assert.InRange(Vector3.Distance(marks[0].Transform.Position, middle), 0, 0.001f);
        foreach (VLUIPastBallMark mark in marks)
        {
            Assert.InRange(Vector3.Distance(mark.Transform.LocalPosition, mark.PitchedAt), 0, 1.5f * mark.Diameter);
        }

        // Laid back on the first, the second mark hides its number, and the check says so.
        Faulted.AssertNamed(host, () => marks[1].Transform.LocalPosition = marks[0].Transform.LocalPosition, LayoutCheck.MarksOverlap);
    }
}
