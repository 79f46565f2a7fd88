namespace Rosin.Dev;

// The real-time mode: the games keep the wall clock's pace, and in each match the last game is killed at a moment of the
// run's choosing, as a player's crash or closed window would end it, and launched again after a pause of its own.
internal sealed partial class PvPRun
{
    /// <summary>The longest pause before a killed game is launched again.</summary>
    private const int LongestPauseSeconds = 60;

    /// <summary>The kill comes at most this long after the match was asked for: most matches at the wall's pace last longer.</summary>
    private const int LatestKillSeconds = 240;

    /// <summary>Killed games waiting out their pause.</summary>
    private readonly HashSet<PvPGame> relaunching = [];

    private double GameSpeed => order.RealTime ? 1 : Speed;

    /// <summary>A game that is not running and that the run is not about to launch again.</summary>
    private bool IsGone(PvPGame game) => !game.IsRunning && !relaunching.Contains(game);

    private void ScheduleKill(int match)
    {
        var dice = new Random((order.Seed * 7919) + match);
        PvPGame victim = games[^1];
        TimeSpan after = TimeSpan.FromSeconds(dice.Next(10, LatestKillSeconds));
        TimeSpan pause = TimeSpan.FromSeconds(dice.Next(0, LongestPauseSeconds + 1));
        pauses[victim] = pause;
        _ = Task.Delay(after).ContinueWith(_ => events.Writer.TryWrite((victim, victim.Generation, new ClientEvent("kill"))), TaskScheduler.Default);
    }

    private void Kill(PvPGame game)
    {
        // A game that has seen the end already has nothing to lose: the kill is for a match under way.
        if (watch == null || game.EndText != null || !game.IsRunning)
        {
            return;
        }

        TimeSpan pause = pauses.GetValueOrDefault(game);
        output.WriteLine($"  killed game {game.Name} at pitch {game.Pitch}; it comes back in {pause.TotalSeconds:0} s");
        output.Flush();
        watch.NoteKilled(game);
        relaunching.Add(game);
        game.Kill();
        int generation = game.Generation;
        _ = Task.Delay(pause).ContinueWith(_ => events.Writer.TryWrite((game, generation, new ClientEvent("relaunch"))), TaskScheduler.Default);
    }
}
