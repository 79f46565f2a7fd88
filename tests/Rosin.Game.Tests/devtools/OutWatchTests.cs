using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>What ./dev pvp makes of a game that comes back after a kill that followed an out.</summary>
public sealed class OutWatchTests
{
    private const string Opening = "0-0 inning 9t bat -1 0-0 0 out pitcher 1 batter 101 runners ";
    private const string StrikeoutLeft = "0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_2";
    private const string TakenBack = "0-0 inning 9t bat -1 0-2 1 out pitcher 1 batter 103 runners BASE_1:STARTTING_HITTER_2";
    private const string RunnerLost = "0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 104 runners ";
    private const string LaterPitch = "0-0 inning 9t bat -1 1-0 2 out pitcher 1 batter 104 runners BASE_1:STARTTING_HITTER_2";
    private const string PlayedOnToHere = "0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_4,BASE_2:STARTTING_HITTER_2";
    private const string NextHalf = "0-0 inning 9b bat 7 0-0 0 out pitcher 2 batter 201 runners ";
    private const string PlayedOn = "0-0 inning 9t bat -1 0-0 2 out pitcher 1 batter 105 runners BASE_1:STARTTING_HITTER_3,BASE_2:STARTTING_HITTER_2";

    private static readonly PvPGame Killed = new('A', "", 0, _ => [], (_, _, _) => { });

    [Theory]
    [InlineData(StrikeoutLeft, true, false)]
    [InlineData(StrikeoutLeft, false, false)]
    [InlineData(TakenBack, true, true)]
    [InlineData(RunnerLost, true, true)]
    [InlineData(RunnerLost, false, true)]
    [InlineData(LaterPitch, true, false)]
    [InlineData(NextHalf, true, false)]
    public void A_game_killed_after_the_second_out_passes_only_when_it_comes_back_after_that_play(string answered, bool seenSettled, bool fails)
    {
        var watch = new OutWatch();
        Assert.False(watch.NoteOut(1, Killed, Out(48), watcher: true, atOut: 2));
        Assert.False(watch.NoteOut(1, Killed, Out(49), watcher: true, atOut: 2));
        Assert.True(watch.NoteOut(1, Killed, Out(50), watcher: true, atOut: 2));
        Assert.Equal(2, watch.Counted);
        if (seenSettled)
        {
            watch.NoteSettled(1, new ClientEvent("settled", Pitch: 50, Text: StrikeoutLeft));
        }

        // What the game says before its kill, and a barrier from before it, are not judged: the last, of the pitch that struck
        // the batter out, is what the play goes on from.
        Assert.Null(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 5, Text: TakenBack), live: true));
        watch.NoteKilled(1, [Killed]);
        Assert.Null(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 6, Text: Opening), live: false));

        (bool Failed, string Line)? verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 7, Text: answered), live: true);

        Assert.NotNull(verdict);
        Assert.True(fails == verdict.Value.Failed, verdict.Value.Line);
    }

    [Theory]
    [InlineData(true, false)] // the other game, back first, played on alone from the play's end: the second goes on from there
    [InlineData(false, true)] // nobody played on: a state that the play did not leave is amiss
    public void A_game_back_second_may_find_the_match_where_the_other_played_on_to_with_the_out_counted(bool otherPlayedOn, bool fails)
    {
        PvPGame other = new('B', "", 0, _ => [], (_, _, _) => { });
        var watch = new OutWatch();
        watch.NoteOut(1, Killed, Out(48), watcher: true, atOut: 2);
        watch.NoteOut(1, Killed, Out(50), watcher: true, atOut: 2);
        watch.NoteSettled(1, new ClientEvent("settled", Pitch: 50, Text: StrikeoutLeft));
        watch.NoteKilled(1, [Killed, other]);
        if (otherPlayedOn)
        {
            Assert.False(watch.NoteBarrier(1, other, new ClientEvent("barrier", Version: 7, Text: StrikeoutLeft), live: true)!.Value.Failed);
        }

        (bool Failed, string Line) verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 9, Text: PlayedOn), live: true)!.Value;

        Assert.True(fails == verdict.Failed, verdict.Line);
    }

    // Played on past the out before the kill, the game answered the barrier after it (or the server refused the out's play and
    // the kill waited for the next end it kept): it comes back there, or where a later play that was kept left it, not where the
    // out's play did. Named with the out's play's state, a kept later play failed.
    [Theory]
    [InlineData(StrikeoutLeft, false)] // the pitch after the out was taken back
    [InlineData(PlayedOnToHere, false)]
    [InlineData(PlayedOn, false)] // the single of the pitch after the out stood: the next batter is up with two on
    [InlineData(RunnerLost, true)] // no play of that pitch leaves a runner gone with no out or run for him
    public void A_game_that_played_on_past_the_out_before_the_kill_is_judged_by_the_barrier_it_answered_after_it(string back, bool fails)
    {
        var watch = new OutWatch();
        watch.NoteOut(1, Killed, Out(48), watcher: true, atOut: 2);
        watch.NoteOut(1, Killed, Out(50), watcher: true, atOut: 2);
        watch.NoteSettled(1, new ClientEvent("settled", Pitch: 50, Text: StrikeoutLeft));
        Assert.Null(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 7, Text: StrikeoutLeft), live: true));
        watch.NoteKilled(1, [Killed]);

        (bool Failed, string Line) verdict = watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 8, Text: back), live: true)!.Value;

        Assert.True(fails == verdict.Failed, verdict.Line);
    }

    [Fact]
    public void An_out_taken_back_after_the_return_fails_too_and_once()
    {
        var watch = new OutWatch();
        watch.NoteOut(1, Killed, Out(48), watcher: true, atOut: 2);
        watch.NoteOut(1, Killed, Out(50), watcher: true, atOut: 2);
        watch.NoteKilled(1, [Killed]);

        Assert.False(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 7, Text: LaterPitch), live: true)!.Value.Failed);
        Assert.Null(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 8, Text: LaterPitch), live: true));
        Assert.True(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 9, Text: TakenBack), live: true)!.Value.Failed);
        Assert.Null(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 10, Text: TakenBack), live: true));
    }

    [Fact]
    public void Season_lines_read_from_a_game_give_what_a_match_added()
    {
        SeasonFigures before = SeasonFigures.Read("10 7 2 0 2 / 3 2 1 0 1 1 1")!;
        SeasonFigures after = SeasonFigures.Read("14 9 2 1 3 / 6 4 1 0 2 1 2")!;

        Assert.Equal("PA 4 H 2 HR 0 BB 1 SO 1, pitching outs 3 H 2 HR 0 BB 0 SO 1 ER 0 R 1", after.Less(before).ToString());
        Assert.Null(SeasonFigures.Read(""));
        Assert.Null(SeasonFigures.Read("1 2 3 / 4"));
    }

    private static ClientEvent Out(int made) => new("out", Pitch: made, Text: "");
}
