/*
 * Checks how ResumeWatch judges a game that was killed and launched again, and how PlayState
 * compares two states. A test feeds the watch in the order of real events: barriers and seen
 * states before the kill, NoteKilled, the state the server continued from, then the first barrier
 * after the return, whose call gives the verdict. The states are text lines that name score,
 * inning, count, outs, batter and runners. Where no game was seen in the continued state, it must
 * follow from the last barrier by a single play, which the AmissAfter cases test directly.
 */
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>What ./dev pvp makes of the state that a killed game goes on from once it is launched again.</summary>
public sealed class ResumeWatchTests
{
    /// <summary>
    /// The pair after the batting side is balls and strikes, and the out count follows it. In the
    /// top half, 9t, the batting side's runs are the left number of the score.
    /// </summary>
    private const string RunnerOnFirst = "0-0 inning 9t bat -1 0-2 0 out pitcher 1 batter 102 runners BASE_1:STARTTING_HITTER_1";
    private const string Opening = "0-0 inning 9t bat -1 0-0 0 out pitcher 1 batter 101 runners ";
    private const string Mixture = "0-0 inning 9t bat -1 0-0 0 out pitcher 1 batter 103 runners ";
    private const string TwoOnOneOut = "0-0 inning 9t bat -1 0-2 1 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2";
    private const string TwoOnTwoOut = "0-0 inning 9t bat -1 0-2 2 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2";
    private const string StruckOutTwo = "0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2";
    /// <summary>
    /// Batter 104 is the man listed as STARTTING_HITTER_4 once he reaches a base, which is why
    /// batter 105 is up here.
    /// </summary>
    private const string WalkedTwo = "0-0 inning 9t bat -1 0-0 1 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_4,BASE_2:STARTTING_HITTER_3,BASE_3:STARTTING_HITTER_2";
    /// <summary>
    /// One out was added, yet both runners are gone with no run scored, so two men are unaccounted
    /// for.
    /// </summary>
    private const string LostTheRunners = "0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 105 runners ";
    /// <summary>
    /// Batter 105 has come up but still carries the 0-2 count of batter 104.
    /// </summary>
    private const string NewBatterInTheCount = "0-0 inning 9t bat -1 0-2 2 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2";

    /// <summary>
    /// One game object serves these tests, as what they vary is noted in a new ResumeWatch; its
    /// callbacks return an empty list or do nothing.
    /// </summary>
    private static readonly PvPGame Killed = new('A', "", 0, _ => [], (_, _, _) => { });

    /// <summary>
    /// The first three rows continue from barrier 2, 1 or 0 with the matching state and pass. The
    /// others fail: barrier 2 given with another state, the right state given but another one
    /// played, a barrier 5 that was not noted, and -1, which leaves out the continued event
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(2, RunnerOnFirst, RunnerOnFirst, false)]
    [InlineData(1, Opening, Opening, false)]
    [InlineData(0, Opening, Opening, false)]
    [InlineData(2, Mixture, Mixture, true)]
    [InlineData(2, RunnerOnFirst, Mixture, true)]
    [InlineData(5, RunnerOnFirst, RunnerOnFirst, true)]
    [InlineData(-1, "", RunnerOnFirst, true)]
    public void A_killed_game_passes_only_when_it_goes_on_from_a_barrier_as_that_barrier_stood(
        long continuedFrom, string given, string answered, bool fails)
    {
        var watch = new ResumeWatch();
        watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 1, Text: Opening), afterKill: false);
        watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 2, Text: RunnerOnFirst), afterKill: false);
        watch.NoteKilled(1, Killed);
        if (continuedFrom >= 0)
        {
            watch.NoteContinued(1, Killed, new ClientEvent("continued", Version: continuedFrom, Text: given));
        }

        (bool Failed, string Line)? verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 3, Text: answered), afterKill: true);

        // A verdict must come even when no continued event was noted; silence would let a game
        // that never resumed go unreported.
        Assert.NotNull(verdict);
        Assert.Equal(fails, verdict.Value.Failed);

        // Judged once: the barriers after the first of the return are the match's own.
        Assert.Null(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 4, Text: answered), afterKill: true));
    }

    /// <summary>
    /// From 0-0 to 0-2 takes two strikes, so the state cannot be reached from the barrier by one
    /// play. It passes only because a game was seen in it before the kill.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_game_killed_after_a_call_passes_when_it_goes_on_from_the_state_that_the_play_left_as_a_game_was_seen_in_it(bool seen, bool fails)
    {
        const string StrikeTwo = "0-0 inning 9t bat -1 0-2 0 out pitcher 1 batter 101 runners ";
        var watch = new ResumeWatch();
        watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 1, Text: Opening), afterKill: false);
        watch.NoteState(1, Opening);
        if (seen)
        {
            watch.NoteState(1, StrikeTwo);
        }

        watch.NoteKilled(1, Killed);
        // Noted after the kill in both rows, and the unseen row still fails, so a state reported
        // this late does not count as seen.
        watch.NoteState(1, StrikeTwo);
        watch.NoteContinued(1, Killed, new ClientEvent("continued", Version: 1, Text: StrikeTwo));

        (bool Failed, string Line)? verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 2, Text: StrikeTwo), afterKill: true);

        Assert.True(fails == verdict!.Value.Failed, verdict.Value.Line);
    }

    /// <summary>
    /// The barrier has batter 104 up with two men on and one out. A second out with both runners
    /// kept, or the batter on first with the bases full, accounts for the three men; the other two
    /// rows do not.
    /// </summary>
    [Theory]
    [InlineData(StruckOutTwo, false)]
    [InlineData(WalkedTwo, false)]
    [InlineData(LostTheRunners, true)]
    [InlineData(NewBatterInTheCount, true)]
    public void A_kept_end_that_no_game_was_seen_in_passes_only_when_one_play_leaves_it(string kept, bool fails)
    {
        // Killed in the next batter's walk-up, before any game took the state that the call left in: the server's word for it
        // must be the end of one play from the last barrier, with every runner on a base, out or home.
        var watch = new ResumeWatch();
        watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 1, Text: TwoOnOneOut), afterKill: false);
        watch.NoteState(1, TwoOnOneOut);
        watch.NoteKilled(1, Killed);
        watch.NoteContinued(1, Killed, new ClientEvent("continued", Version: 1, Text: kept));

        (bool Failed, string Line)? verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 2, Text: kept), afterKill: true);

        Assert.True(fails == verdict!.Value.Failed, verdict.Value.Line);
    }

    /// <summary>
    /// Killed after the third out, before the sides changed: the match goes on at the change of sides from the end of the play that
    /// the server kept, and the next half begins afresh at the score that play left.
    /// </summary>
    [Theory]
    [InlineData("0-0 inning 9b bat 7 0-0 0 out pitcher 2 batter 201 runners ", false)]
    [InlineData("0-1 inning 9b bat 7 0-0 0 out pitcher 2 batter 201 runners ", true)]
    [InlineData("0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_3", true)]
    public void A_game_killed_after_the_third_out_passes_when_the_next_half_begins_from_it(string answered, bool fails)
    {
        const string TwoOut = "0-0 inning 9t bat -1 0-2 2 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_3";
        const string StruckOutThird = "0-0 inning 9t bat -1 0-3 3 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_3";
        // The kept state has three outs in the top of the ninth. The bottom half at 0-0 passes, a
        // score of 0-1 adds a run that the play did not leave, and staying in the top half with
        // two outs contradicts the third out.
        var watch = new ResumeWatch();
        watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 1, Text: TwoOut), afterKill: false);
        watch.NoteState(1, TwoOut);
        watch.NoteKilled(1, Killed);
        watch.NoteContinued(1, Killed, new ClientEvent("continued", Version: 1, Text: StruckOutThird));

        (bool Failed, string Line)? verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 2, Text: answered), afterKill: true);

        Assert.True(fails == verdict!.Value.Failed, verdict.Value.Line);
    }

    /// <summary>
    /// The batter and two runners make three men, and each must end on a base, out or home. For
    /// example, 2-0 with one man on first is two runs and one runner, while three outs with empty
    /// bases is two outs and leaves one man unexplained. A man listed at BASE_HOME is the one who
    /// scored, not an extra. From one out, a change of sides needs two more outs, so at most one
    /// run fits. A tenth inning may open with a runner on second.
    /// </summary>
    [Theory]
    [InlineData(TwoOnOneOut, StruckOutTwo, null)]
    [InlineData(TwoOnOneOut, "2-0 inning 9t bat -1 0-0 1 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_4", null)]
    [InlineData(TwoOnOneOut, "1-0 inning 9t bat -1 0-0 1 out pitcher 1 batter 105 runners BASE_HOME:STARTTING_HITTER_2,BASE_1:STARTTING_HITTER_4,BASE_2:STARTTING_HITTER_3", null)]
    [InlineData(TwoOnOneOut, "0-0 inning 9t bat -1 0-0 3 out pitcher 1 batter 105 runners ", "ended as")]
    [InlineData(TwoOnOneOut, "0-0 inning 9t bat -1 0-3 3 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_3", null)]
    [InlineData(TwoOnOneOut, "0-0 inning 9t bat -1 0-0 4 out pitcher 1 batter 105 runners ", "out")]
    [InlineData(TwoOnOneOut, "0-0 inning 9b bat 7 0-0 0 out pitcher 2 batter 201 runners ", null)]
    [InlineData(TwoOnOneOut, "1-0 inning 9b bat 7 0-0 0 out pitcher 2 batter 201 runners ", null)]
    [InlineData(TwoOnOneOut, "2-0 inning 9b bat 7 0-0 0 out pitcher 2 batter 201 runners ", "runs")]
    [InlineData(TwoOnOneOut, "0-0 inning 9b bat 7 0-0 1 out pitcher 2 batter 201 runners ", "afresh")]
    [InlineData(TwoOnOneOut, "0-1 inning 9t bat -1 0-2 1 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2", "score")]
    [InlineData(TwoOnOneOut, "0-0 inning 9t bat -1 2-2 1 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2", "count")]
    [InlineData(TwoOnOneOut, "0-0 inning 9t bat -1 0-2 2 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_3", null)]
    [InlineData("0-0 inning 9b bat 7 0-0 2 out pitcher 2 batter 201 runners ", "0-0 inning 10t bat -1 0-0 0 out pitcher 1 batter 105 runners BASE_2:STARTTING_HITTER_4", null)]
    [InlineData(TwoOnTwoOut, "0-0 inning 9t bat -1 0-3 3 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2", null)]
    [InlineData(TwoOnTwoOut, "0-0 inning 9t bat -1 0-2 3 out pitcher 1 batter 104 runners BASE_2:STARTTING_HITTER_3", null)]
    [InlineData(TwoOnTwoOut, "0-0 inning 9t bat -1 0-3 3 out pitcher 1 batter 104 runners ", "ended as")]
    public void One_play_leaves_every_man_on_a_base_out_or_home(string before, string after, string? amiss)
    {
        // The later state is the receiver and the earlier one the argument; swapping them would
        // judge the play backwards.
        string? found = PlayState.Read(after)!.AmissAfter(PlayState.Read(before)!);

        // A null result means that nothing is amiss. Otherwise only a fragment of the finding is
        // compared, and the full finding becomes the failure message.
        Assert.True(amiss == null ? found == null : found?.Contains(amiss, StringComparison.Ordinal) == true, found);
    }

    /// <summary>Killed on a strikeout's banner, before the next batter's walk-up, the game comes back with him up at a fresh count.</summary>
    [Theory]
    [InlineData("0-0 inning 9t bat -1 0-0 1 out pitcher 1 batter 102 runners BASE_1:STARTTING_HITTER_1", false)]
    [InlineData("0-0 inning 9t bat -1 0-1 1 out pitcher 1 batter 102 runners BASE_1:STARTTING_HITTER_1", true)]
    [InlineData("0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 102 runners BASE_1:STARTTING_HITTER_1", true)]
    [InlineData("0-0 inning 9t bat -1 0-0 1 out pitcher 1 batter 102 runners ", true)]
    [InlineData("0-0 inning 9t bat -1 0-0 1 out pitcher 1 batter 101 runners BASE_1:STARTTING_HITTER_1", true)]
    public void A_game_killed_on_a_strikeouts_banner_passes_when_the_next_batter_is_up_at_a_fresh_count(string given, bool fails)
    {
        // The banner already shows the strikeout, 0-3 and one out, but still names batter 101. The
        // return is therefore not equal to the last state seen: batter 102 must be up at 0-0, with
        // the out count and the runner unchanged.
        const string StrikeTwo = "0-0 inning 9t bat -1 0-2 0 out pitcher 1 batter 101 runners BASE_1:STARTTING_HITTER_1";
        const string Banner = "0-0 inning 9t bat -1 0-3 1 out pitcher 1 batter 101 runners BASE_1:STARTTING_HITTER_1";
        var watch = new ResumeWatch();
        watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 1, Text: StrikeTwo), afterKill: false);
        watch.NoteState(1, StrikeTwo);
        watch.NoteState(1, Banner);
        watch.NoteKilled(1, Killed);
        watch.NoteContinued(1, Killed, new ClientEvent("continued", Version: 1, Text: given));

        (bool Failed, string Line)? verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 2, Text: given), afterKill: true);

        Assert.True(fails == verdict!.Value.Failed, verdict.Value.Line);
    }
}
