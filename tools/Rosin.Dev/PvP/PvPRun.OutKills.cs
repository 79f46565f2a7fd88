namespace Rosin.Dev;

// A kill just after an out: the game, or the server, is killed a drawn moment after the chosen out of each match is called, on
// its banner, in the next batter's walk-up or after a third out. Whatever comes back must come back after that play, with the
// out counted: an out that a kill takes back is one that a player who disliked it could take back by killing his game.
internal sealed partial class PvPRun
{
    /// <summary>The shortest and the longest time after the out is called before the kill, in milliseconds of the wall clock.</summary>
    private const int SoonestAfterOutMs = 500, LatestAfterOutMs = 10_000;

    private readonly OutWatch outs = new();

    private int KillAtOut => order.KillAtOut > 0 ? order.KillAtOut : order.KillServerAtOut;

    /// <summary>The game whose outs set the kill going: the one to be killed, or the first when the server is.</summary>
    private PvPGame OutWatcher => order.KillAtOut > 0 ? games[^1] : games[0];

    private void NoteOut(PvPGame game, ClientEvent called)
    {
        // Outs of a tutorial, or of the lobby's way into a match, are not this match's.
        if (watch == null || game.InLobby || !outs.NoteOut(matchNumber, game, called, watcher: game == OutWatcher && KillAtOut > 0, KillAtOut))
        {
            return;
        }

        // The players skip no banner or walk-up meanwhile, so that the kill falls on them rather than on the next pitch.
        games.ForEach(each => each.Order("watch the call"));
        var dice = new Random((order.Seed * 4_099) + matchNumber);
        TimeSpan after = TimeSpan.FromMilliseconds(dice.Next(SoonestAfterOutMs, LatestAfterOutMs + 1));
        output.WriteLine($"  out {outs.Counted} of the match called ({called.Text}); the {(order.KillAtOut > 0 ? $"game {game.Name}" : "server")} "
            + $"is killed {after.TotalSeconds:0.0} s later");
        output.Flush();
        (int generation, int match) = (game.Generation, matchNumber);
        chosenOut = called.Pitch;
        ClientEvent kill = order.KillAtOut > 0
            ? new ClientEvent("kill-after-out", Version: match)
            : new ClientEvent("kill-server", Version: match, Pitch: dice.Next(1, LongestDownSeconds + 1));
        _ = Task.Delay(after).ContinueWith(_ => events.Writer.TryWrite((game, generation, kill)), TaskScheduler.Default);
    }

    /// <summary>The chosen out, counted from the first inning, and the most outs of a play's end that the watcher told the server of in this match.</summary>
    private int chosenOut;
    private (int Match, int Outs) outsDecided;

    /// <summary>
    /// The most outs of a play's end that the server said it kept in this match, and, by barrier, the outs of the ends that the
    /// watcher told it of.
    /// </summary>
    private (int Match, int Outs) outsKept;
    private readonly Dictionary<long, int> decidedOuts = [];

    /// <summary>
    /// The play of the chosen out has ended: the game to be killed has told the server the state it left, or, for the server's
    /// kill, the server has said that it kept that end, called by both games: until then the server has less than the end of the
    /// play, and a kill goes back to the pitch before.
    /// </summary>
    private bool PlayOver => order.KillAtOut > 0
        ? outsDecided.Match == matchNumber && outsDecided.Outs >= chosenOut
        : outsKept.Match == matchNumber && outsKept.Outs >= chosenOut;

    /// <summary>The kill that came due while the play of the chosen out was still under way, which waits for its end.</summary>
    private (PvPGame Game, ClientEvent Kill)? killAtPlayEnd;

    /// <summary>
    /// The drawn moment after the out has come. An out made while the ball is still in play, runners running, is part of a play
    /// not yet over, and a kill then goes back to the pitch before, as any kill during a pitch does: the game, or the server, is
    /// killed once the play has ended, on its banner or in the walk-up that follows.
    /// </summary>
    private void KillAfterOut(PvPGame game, ClientEvent kill)
    {
        if (PlayOver || (int)kill.Version != matchNumber)
        {
            KillNow(game, kill);
            return;
        }

        output.WriteLine($"  the play of out {outs.Counted} is still under way: the kill waits for its end");
        output.Flush();
        killAtPlayEnd = (game, kill);
    }

    private void KillNow(PvPGame game, ClientEvent kill)
    {
        if (kill.Kind == "kill-server")
        {
            _ = KillServerAsync((int)kill.Version, TimeSpan.FromSeconds(kill.Pitch));
        }
        else
        {
            Kill(game, (int)kill.Version);
        }
    }

    /// <summary>A game has told the server the state that a play left.</summary>
    private void NotePlayOver(PvPGame game, ClientEvent decided)
    {
        if (game != OutWatcher || game.InLobby)
        {
            return;
        }

        if (outsDecided.Match != matchNumber)
        {
            decidedOuts.Clear();
        }

        outsDecided = (matchNumber, outsDecided.Match == matchNumber ? Math.Max(outsDecided.Outs, decided.Pitch) : decided.Pitch);
        decidedOuts[decided.Version] = Math.Max(decidedOuts.GetValueOrDefault(decided.Version), decided.Pitch);
        KillIfPlayOver();
    }

    /// <summary>The server has said that it kept the end of the play of a barrier, called by every game that played it.</summary>
    private void NoteEndKept(PvPGame game, ClientEvent kept)
    {
        if (game != OutWatcher || game.InLobby || outsDecided.Match != matchNumber || !decidedOuts.TryGetValue(kept.Version, out int made))
        {
            return;
        }

        outsKept = (matchNumber, outsKept.Match == matchNumber ? Math.Max(outsKept.Outs, made) : made);
        KillIfPlayOver();
    }

    private void KillIfPlayOver()
    {
        if (PlayOver && killAtPlayEnd is { } due)
        {
            killAtPlayEnd = null;
            KillNow(due.Game, due.Kill);
        }
    }

    /// <summary>Judges a barrier of a game that came back, or played on, after the kill that followed the out.</summary>
    private void NoteOutBarrier(PvPGame game, ClientEvent barrier, bool live)
    {
        if (outs.NoteBarrier(matchNumber, game, barrier, live) is not { } verdict)
        {
            return;
        }

        if (verdict.Failed)
        {
            totals.Disagreements++;
            Fail(matchNumber, verdict.Line);
        }
        else
        {
            output.WriteLine($"  {verdict.Line}");
            output.Flush();
        }
    }
}

/// <summary>
/// For a kill that follows an out: the outs each game had called before the kill, the state that each play left as a game saw
/// it, and, for each game that came back or played on, whether its match went on after those plays.
/// </summary>
internal sealed class OutWatch
{
    /// <summary>By outs of the match, the state that the play which made the last of them left: batter, count, runners, outs, score.</summary>
    private readonly Dictionary<int, string> settled = [];

    /// <summary>The last barrier that each game answered before the kill.</summary>
    private readonly Dictionary<PvPGame, string> answeredBefore = [];

    /// <summary>The games still to be judged at their first barrier after the kill, and those judged, which are still watched.</summary>
    private readonly HashSet<PvPGame> awaiting = [], judged = [];

    /// <summary>Every barrier that a game answered after the kill, in order.</summary>
    private readonly List<(PvPGame Game, long Version, string Text)> afterKill = [];

    private int match, made;

    /// <summary>The outs made before the watcher first looked, counted from the first inning: a match need not begin there.</summary>
    private int? before;

    private bool due, killed;

    /// <summary>The outs that this match has made since it began, as far as the games have called them.</summary>
    public int Counted => made - (before ?? 0);

    /// <summary>Notes an out that a game called; true once, when it is the watcher's and reaches the chosen out.</summary>
    public bool NoteOut(int matchNumber, PvPGame game, ClientEvent called, bool watcher, int atOut)
    {
        Begin(matchNumber);
        if (killed)
        {
            return false;
        }

        if (watcher && before == null)
        {
            // The watcher's first look at the match.
            (before, made) = (called.Pitch, called.Pitch);
            return false;
        }

        made = Math.Max(made, called.Pitch);
        if (!watcher || due || before == null || called.Pitch - before < atOut)
        {
            return false;
        }

        due = true;
        return true;
    }

    /// <summary>Notes the state that a play left, as a game saw it once the next pitch was being set up.</summary>
    public void NoteSettled(int matchNumber, ClientEvent state)
    {
        Begin(matchNumber);
        if (!killed)
        {
            settled.TryAdd(state.Pitch, state.Text);
        }
    }

    /// <summary>The kill has fallen on these games: each is judged at its first barrier after it.</summary>
    public void NoteKilled(int matchNumber, IEnumerable<PvPGame> games)
    {
        Begin(matchNumber);
        if (due && !killed)
        {
            killed = true;
            awaiting.UnionWith(games);
        }
    }

    /// <summary>
    /// At a barrier after the kill: the match must stand at no fewer outs than had been called before it, and a barrier at the
    /// first pitch after the last of them must find the state that its play left. Says what was found at the first such barrier
    /// of each game, and at any later one that took an out back; null otherwise.
    /// </summary>
    public (bool Failed, string Line)? NoteBarrier(int matchNumber, PvPGame game, ClientEvent barrier, bool live)
    {
        Begin(matchNumber);
        if (!killed && live)
        {
            answeredBefore[game] = barrier.Text;
        }

        if (!killed || !live || Digest.Read(barrier.Text) is not { } now)
        {
            return null;
        }

        // A game back first plays on alone until the other is back too, which then goes on from where the first has played to.
        bool playedOn = afterKill.Exists(other => other.Game != game && other.Version < barrier.Version && other.Text != barrier.Text);
        afterKill.Add((game, barrier.Version, barrier.Text));
        bool first = awaiting.Remove(game);
        if (!first && !judged.Contains(game))
        {
            return null;
        }

        judged.Add(game);
        string who = $"game {game.Name}, after the kill that followed out {Counted} of the match,";
        if (now.Made < made)
        {
            // Once is enough: the rest of the match follows from it.
            judged.Remove(game);
            return (true, $"{who} took an out back: barrier {barrier.Version} stood at out {now.Made - (before ?? 0)}: {barrier.Text}"
                + (settled.TryGetValue(made, out string? left) ? $"; the play had left {left}" : ""));
        }

        if (!first)
        {
            return null;
        }

        // The kill waits for an end of a play that the server keeps. When it refused to keep the end of the out's play (the two games
        // called it differently), the first end it kept was of a pitch after it: this game had answered that pitch's barrier, at
        // these outs, when the kill fell, and the play of that pitch stands with the out.
        bool pastThePlay = answeredBefore.TryGetValue(game, out string? lastBefore) && Digest.Read(lastBefore)?.Made == made;
        if (now.Made == made && now.IsFirstPitch && settled.TryGetValue(made, out string? expected) && (expected == barrier.Text || (!playedOn && !pastThePlay)))
        {
            return expected == barrier.Text
                ? (false, $"{who} came back after that play as it left it: {barrier.Text}")
                : (true, $"{who} came back at barrier {barrier.Version} with {barrier.Text}, but the play had left {expected}");
        }

        // No game took in the state that the play left before the kill, or this game had gone on past it to a later pitch: it must
        // be one that a play leaves from the last barrier that this game answered, with every man on a base, out or home.
        if (now.Made == made && now.IsFirstPitch && !playedOn && answeredBefore.GetValueOrDefault(game) is { } last
            && PlayState.Read(last) is { } then && PlayState.Read(barrier.Text) is { } at
            && (at.EndsTheHalf ? "a pitch waits at three out, before the sides changed" : at.AmissAfter(then)) is { } amiss)
        {
            return (true, $"{who} came back at barrier {barrier.Version} with {barrier.Text}, which no play leaves from {last}: {amiss}");
        }

        return (false, $"{who} came back with the out counted, at barrier {barrier.Version}: {barrier.Text}"
            + (now.Made > made || playedOn ? ", play having gone on meanwhile"
                : pastThePlay && barrier.Text != lastBefore ? $", after the play of the pitch from {lastBefore}, which ended before the kill" : ""));
    }

    private void Begin(int matchNumber)
    {
        if (matchNumber != match)
        {
            (match, made, before, due, killed) = (matchNumber, 0, null, false, false);
            settled.Clear();
            answeredBefore.Clear();
            afterKill.Clear();
            awaiting.Clear();
            judged.Clear();
        }
    }

    /// <summary>The outs made before a digest's moment, counted from the first inning; null for a digest that says no count.</summary>
    public static int? OutsMadeIn(string digest) => Digest.Read(digest)?.Made;

    /// <summary>What a barrier's digest says of the outs of the match and the count: "1-0 inning 8b bat 7 2-1 1 out ...".</summary>
    private sealed record Digest(int Made, bool IsFirstPitch)
    {
        public static Digest? Read(string digest)
        {
            string[] words = digest.Split(' ');
            int inning = Array.IndexOf(words, "inning");
            int outs = Array.IndexOf(words, "out");
            if (inning < 0 || inning + 1 >= words.Length || outs < 2 || words[inning + 1].Length < 2
                || !int.TryParse(words[inning + 1][..^1], System.Globalization.CultureInfo.InvariantCulture, out int number)
                || !int.TryParse(words[outs - 1], System.Globalization.CultureInfo.InvariantCulture, out int made))
            {
                return null;
            }

            return new Digest(PvPClient.OutsMade(number, words[inning + 1][^1] == 'b', made), words[outs - 2] == "0-0");
        }
    }
}
