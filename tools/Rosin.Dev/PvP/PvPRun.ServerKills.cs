namespace Rosin.Dev;

// The server killed under the games: at a drawn moment of each match the server's process is killed outright and started again
// on the same data and ports after a drawn pause, while both games play on. Each must pick its match up again by itself, and
// the match must end once, settled for both players, which the run reads back from the server through each game's return to
// the lobby.
internal sealed partial class PvPRun
{
    /// <summary>The longest time the server stays down, in seconds of the wall clock.</summary>
    private const int LongestDownSeconds = 20;

    /// <summary>The server as a process of its own, when the run kills it; none when it runs in the run's own process.</summary>
    private ServerChild? serverChild;

    /// <summary>The server's kill of this match has been drawn and set going.</summary>
    private bool serverKillDue;

    /// <summary>Games whose players press nothing until their match passes a barrier after the server's restart.</summary>
    private readonly HashSet<PvPGame> handsOff = [];

    /// <summary>The server has started again after this match's kill.</summary>
    private bool serverBack;

    /// <summary>The games' counts of matches played, as the server last told them, by game.</summary>
    private readonly Dictionary<PvPGame, int> playedBefore = [];

    private async Task StartServerChildAsync() => serverChild = await ServerChild.StartForMatchesAsync(
        Path.Combine(root.FullName, "server-home"), Path.Combine(root.FullName, "server.log"),
        TimeSpan.FromMinutes(10), Rosin.Server.ServerOptions.RealPitchPace / Speed);

    /// <summary>At the first game's barrier of the chosen pitch: the kill falls a drawn share of a pitch's time later.</summary>
    private void KillServerIfDue(PvPGame game, ClientEvent barrier)
    {
        if (serverChild == null || serverKillDue || game != games[0] || barrier.Pitch != order.KillServerAtPitch)
        {
            return;
        }

        serverKillDue = true;
        var dice = new Random((order.Seed * 6_151) + matchNumber);
        TimeSpan after = TimeSpan.FromMilliseconds(dice.Next(0, (int)(KillPlan.FirstPitchTime.TotalMilliseconds / GameSpeed)));
        TimeSpan down = TimeSpan.FromSeconds(dice.Next(1, LongestDownSeconds + 1));
        (int match, int generation) = (matchNumber, game.Generation);
        _ = Task.Delay(after).ContinueWith(_ => events.Writer.TryWrite((game, generation, new ClientEvent("kill-server", Version: match, Pitch: (int)down.TotalSeconds))),
            TaskScheduler.Default);
    }

    private async Task KillServerAsync(int match, TimeSpan down)
    {
        if (serverChild is not { } child || match != matchNumber || games.Any(game => game.EndText != null))
        {
            // The match ended before the moment came: its kill is none.
            return;
        }

        output.WriteLine($"  killed the server (SIGKILL) at pitch {games[0].Pitch}; it starts again in {down.TotalSeconds:0} s");
        output.Flush();
        child.Kill();
        serverBack = false;
        outs.NoteKilled(matchNumber, games);
        totals.ServerKills++;
        if (order.HandsOffInOutage)
        {
            foreach (PvPGame game in games)
            {
                handsOff.Add(game);
                game.Order("hands off");
            }
        }

        watch?.NoteServerKilled();
        await Task.Delay(down);
        try
        {
            await child.StartAsync();
            serverBack = true;
            output.WriteLine("  the server listens again on the same data and ports");
        }
        catch (InvalidOperationException failure)
        {
            output.WriteLine($"  the server did not start again: {failure.Message}");
            totals.Died++;
        }

        output.Flush();
    }

    /// <summary>A player who stepped away is back once his match has passed a barrier after the server's restart, or has ended.</summary>
    private void HandsOnIfDue(PvPGame game, bool ended)
    {
        if (handsOff.Contains(game) && (ended || serverBack))
        {
            handsOff.Remove(game);
            game.Order("hands on");
        }
    }

    /// <summary>
    /// After a match: each game's count of matches played, as the server gave it on the way back to the lobby, is one more than
    /// before the match, so that the match was settled for both players, and once. False, with a line, otherwise.
    /// </summary>
    private bool SettledOnceForEach(int match)
    {
        bool good = true;
        foreach (PvPGame game in games)
        {
            if (!playedBefore.TryGetValue(game, out int before) || game.Played < 0)
            {
                Fail(match, $"game {game.Name}'s record was not read back from the server");
                good = false;
            }
            else if (game.Played != before + 1)
            {
                Fail(match, $"game {game.Name}'s record shows {game.Played - before} matches played since the last, not 1");
                good = false;
            }

            if (game.Notice != null)
            {
                Fail(match, $"game {game.Name} was told that the match was settled without it: {game.Notice}");
                good = false;
            }
        }

        return good;
    }

    /// <summary>Notes each game's count of matches played as the match begins.</summary>
    private void NotePlayedBefore()
    {
        foreach (PvPGame game in games.Where(game => game.Played >= 0))
        {
            playedBefore[game] = game.Played;
        }
    }
}
