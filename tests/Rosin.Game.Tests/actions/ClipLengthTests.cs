/*
 * Holds the clip table to known frame counts, loop flags, family sizes and exact names, with no
 * game running.
 */
namespace Rosin.Tests;

public sealed class ClipLengthTests
{
    [Theory]
    [InlineData("HitterL_SwingInCenter", 27, false)]
    [InlineData("Runner_run_normal_16", 17, true)]
    [InlineData("FielderR_Ins_RunnigThrow_Backhand_Low_9h_Longest_36_116", 116, false)]
    [InlineData("FielderL_Ins_RunnigThrow_Front_High_12h_Longest_34_113", 113, false)]
    [InlineData("PitcherR_w_PitchA_75620", 129, false)]
    [InlineData("CatcherR_Throw_Check_17_50", 50, false)]
    [InlineData("CatcherL_Throw_Check_17_40", 40, false)]
    [InlineData("Progress_Up", 8, false)]
    public void A_clip_lasts_its_frames_and_loops_or_not(string clip, int frames, bool loops)
    {
        VLAnimationInfo info = ClipTable.Find(clip)!;
        Assert.Equal((frames, loops), (info.FrameCount, info.m_bIsLoop));
        // Lengths are in seconds at 30 frames a second: 27 frames last 0.9.
        Assert.Equal(frames / 30f, info.m_fLength, 5);
    }

    [Fact]
    public void A_left_handed_catcher_has_every_catch_of_a_pitch_around_the_zone()
    {
        foreach (int cell in Enumerable.Range(1, 16))
        {
            // The cell is written with two digits, so cell 1 asks for CatcherL_Ball_01Catch_10.
            VLAnimationInfo? info = ClipTable.Find($"CatcherL_Ball_{cell:00}Catch_10");
            Assert.True(info is { FrameCount: 10, m_bIsLoop: false }, $"cell {cell}");
        }
    }

    [Fact]
    public void The_table_holds_each_family_in_full()
    {
        Assert.Equal(1496, ClipTable.All.Count);
        int Family(string prefix) => ClipTable.All.Keys.Count(name => name.StartsWith(prefix, StringComparison.Ordinal));
        // The counts stand in the order of the prefixes below them. They add up to 1370, the
        // number of Bodies checked last, which leaves 126 of the 1496 clips outside these
        // families. A clip added to a family changes its count and both totals.
        Assert.Equal(
            [38, 17, 131, 130, 145, 212, 72, 54, 287, 284],
            (int[])[.. new[] { "Runner_", "Judge_", "HitterL_", "HitterR_", "PitcherL_", "PitcherR_", "CatcherL_", "CatcherR_", "FielderL_", "FielderR_" }
                .Select(Family)]);
        Assert.Equal(1370, ClipTable.Bodies.Count);
    }

    [Fact]
    public void A_name_is_matched_exactly()
    {
        Assert.Null(ClipTable.Find("runner_run_normal_16"));
        Assert.Null(ClipTable.Find("Runner_run_normal"));
    }
}
