using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>What ./dev pvp makes of the state that a killed game goes on from once it is launched again.</summary>
public sealed class ResumeWatchTests
{
    private const string RunnerOnFirst = "0-0 inning 9t bat -1 0-2 0 out pitcher 1 batter 102 runners BASE_1:STARTTING_HITTER_1";
    private const string Opening = "0-0 inning 9t bat -1 0-0 0 out pitcher 1 batter 101 runners ";
    private const string Mixture = "0-0 inning 9t bat -1 0-0 0 out pitcher 1 batter 103 runners ";

    private static readonly PvPGame Killed = new('A', "", 0, _ => [], (_, _, _) => { });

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

        Assert.NotNull(verdict);
        Assert.Equal(fails, verdict.Value.Failed);

        // Judged once: the barriers after the first of the return are the match's own.
        Assert.Null(watch.NoteBarrier(1, Killed, new ClientEvent("barrier", Version: 4, Text: answered), afterKill: true));
    }
}
