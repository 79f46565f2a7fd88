namespace Rosin.Dev;

// The real-time mode: the games keep the wall clock's pace, and in each match the last game is killed at a moment of the
// run's choosing, as a player's crash or closed window would end it, and launched again after a pause of its own.
internal sealed partial class PvPRun
{
    /// <summary>The longest pause before a killed game is launched again.</summary>
    private const int LongestPauseSeconds = 60;

    /// <summary>Killed games waiting out their pause.</summary>
    private readonly HashSet<PvPGame> relaunching = [];

    /// <summary>When the kill of this match falls, drawn at its start; none outside the real-time mode.</summary>
    private KillPlan? killPlan;

    private double GameSpeed => order.RealTime ? 1 : Speed;

    /// <summary>A game that is not running and that the run is not about to launch again.</summary>
    private bool IsGone(PvPGame game) => !game.IsRunning && !relaunching.Contains(game);

    private void ScheduleKill(int match)
    {
        var dice = new Random((order.Seed * 7919) + match);
        PvPGame victim = games[^1];
        // A kill after an out is set going by the out itself.
        killPlan = order.KillAtOut > 0 ? null : KillPlan.Draw(victim, dice);
        pauses[victim] = TimeSpan.FromSeconds(dice.Next(0, LongestPauseSeconds + 1));
    }

    /// <summary>Arms the kill once the victim's game reaches the drawn pitch: it falls a drawn share of a pitch's time later.</summary>
    private void ArmKillIfDue(PvPGame game, ClientEvent barrier)
    {
        if (killPlan?.Arm(game, barrier, PvPGame.Now) is not { } after)
        {
            return;
        }

        // The kill names its match: one whose moment comes after the end must not fall on the next.
        (int generation, int match) = (game.Generation, matchNumber);
        _ = Task.Delay(after).ContinueWith(_ => events.Writer.TryWrite((game, generation, new ClientEvent("kill", Version: match))), TaskScheduler.Default);
    }

    private void Kill(PvPGame game, int match)
    {
        // A game that has seen the end already has nothing to lose: the kill is for a match under way.
        if (watch == null || match != matchNumber || game.EndText != null || !game.IsRunning)
        {
            return;
        }

        TimeSpan pause = pauses.GetValueOrDefault(game);
        output.WriteLine($"  killed game {game.Name} at pitch {game.Pitch}; it comes back in {pause.TotalSeconds:0} s");
        output.Flush();
        watch.NoteKilled(game);
        resumes.NoteKilled(matchNumber, game);
        outs.NoteKilled(matchNumber, [game]);
        totals.Kills++;
        relaunching.Add(game);
        game.Kill();
        int generation = game.Generation;
        _ = Task.Delay(pause).ContinueWith(_ => events.Writer.TryWrite((game, generation, new ClientEvent("relaunch"))), TaskScheduler.Default);
    }
}

/// <summary>
/// Where in a match its kill falls: at a drawn share of the outs that every match plays, at a drawn pitch among those with that
/// many outs behind them, plus a drawn share of the time one pitch takes. Every match plays at least to the last out of the
/// top of its last inning and one pitch after it, so a kill armed at a pitch before that last out falls inside the match.
/// </summary>
internal sealed class KillPlan
{
    /// <summary>The inning whose top every match plays to its last out.</summary>
    public const int LastInning = 9;

    /// <summary>The most pitches at the drawn outs that the kill lets go by.</summary>
    public const int MostPitchesLetGo = 4;

    /// <summary>Before the match's first gap between pitches is known, one pitch is taken to last this long.</summary>
    public static readonly TimeSpan FirstPitchTime = TimeSpan.FromSeconds(10);

    private TimeSpan? lastBarrierAt;
    private int? outsAtStart, target;
    private int pitchesAtTarget;
    private bool armed;

    private KillPlan(PvPGame victim, double progress, int letGo, double share) => (Victim, Progress, LetGo, Share) = (victim, progress, letGo, share);

    public PvPGame Victim { get; }

    /// <summary>The share of the match's sure outs that come before the kill.</summary>
    public double Progress { get; }

    /// <summary>The pitches with the drawn outs behind them that go by before the kill, as long as sure outs are left.</summary>
    public int LetGo { get; }

    /// <summary>The share of a pitch's time after the armed pitch at which the kill falls.</summary>
    public double Share { get; }

    public static KillPlan Draw(PvPGame victim, Random dice) => new(victim, dice.NextDouble(), dice.Next(0, MostPitchesLetGo), dice.NextDouble());

    /// <summary>
    /// Notes a barrier. At the victim's barrier that the plan names, says how long after it the kill falls: its share of the time
    /// since the game's barrier before, as long as a pitch takes now; null at every other barrier.
    /// </summary>
    public TimeSpan? Arm(PvPGame game, ClientEvent barrier, TimeSpan now)
    {
        if (armed || game != Victim || OutsToEarliestEnd(barrier.Text) is not { } left)
        {
            return null;
        }

        TimeSpan pitchTime = lastBarrierAt is { } before && now > before ? now - before : FirstPitchTime;
        lastBarrierAt = now;

        // The first barrier of the match tells how many outs it has for certain.
        if (outsAtStart is not { } start)
        {
            outsAtStart = start = left;
            target = Math.Clamp((int)(Progress * left), 0, Math.Max(0, left - 1));
        }

        if (start - left < target)
        {
            return null;
        }

        // The last sure out is the last chance: the pitch at it and the one after the half are still to come.
        if (pitchesAtTarget++ < LetGo && left > 1)
        {
            return null;
        }

        armed = true;
        return pitchTime * Share;
    }

    /// <summary>
    /// The outs still to come before the earliest end of the match, the last out of the top of its last inning, read from a
    /// barrier's digest: "1-0 inning 8b bat 7 2-1 1 out ..."; none or fewer in its bottom half and after, null for a digest
    /// that says no count.
    /// </summary>
    public static int? OutsToEarliestEnd(string digest)
    {
        string[] words = digest.Split(' ');
        int inning = Array.IndexOf(words, "inning");
        int outs = Array.IndexOf(words, "out");
        if (inning < 0 || inning + 1 >= words.Length || outs < 1 || words[inning + 1].Length < 2
            || !int.TryParse(words[inning + 1][..^1], System.Globalization.CultureInfo.InvariantCulture, out int number)
            || !int.TryParse(words[outs - 1], System.Globalization.CultureInfo.InvariantCulture, out int made))
        {
            return null;
        }

        return ((LastInning - number) * 6) + 3 - (words[inning + 1][^1] == 'b' ? 3 : 0) - made;
    }
}
