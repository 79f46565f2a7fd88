namespace Rosin.Dev;

// A game killed in its match and launched again goes on from where the match stopped. The server's continuation names the
// barrier it goes on from, the last one before the kill or the last one it had kept; the first barrier after it must find the
// batter, the count, the runners, the outs and the score as the digests of that barrier had them. A mixture of two states fails
// the run, and so does a game that plays on without a continuation.
internal sealed partial class PvPRun
{
    private readonly ResumeWatch resumes = new();

    private void NoteResumeBarrier(PvPGame game, ClientEvent barrier)
    {
        if (resumes.NoteBarrier(matchNumber, game, barrier, afterKill: !relaunching.Contains(game)) is not { } verdict)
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

/// <summary>The digests of a match by barrier, and for each game killed in it what it went on from once it was back.</summary>
internal sealed partial class ResumeWatch
{
    private readonly Dictionary<long, string> digests = [];
    private readonly Dictionary<PvPGame, long> lastAnswered = [];

    /// <summary>Every state that a game of this match was seen in before a kill.</summary>
    private readonly HashSet<string> seen = [];

    /// <summary>The games killed in this match that have yet to answer a barrier of their return.</summary>
    private readonly HashSet<PvPGame> returning = [];

    /// <summary>The latest continuation that each returning game was given: its barrier and the state it gave.</summary>
    private readonly Dictionary<PvPGame, (long Barrier, string State)> continued = [];

    private int match;

    /// <summary>Notes a state that a game's match was in, outside any kill.</summary>
    public void NoteState(int matchNumber, string state)
    {
        Begin(matchNumber);
        if (returning.Count == 0)
        {
            seen.Add(state);
        }
    }

    public void NoteKilled(int matchNumber, PvPGame game)
    {
        Begin(matchNumber);
        returning.Add(game);
        continued.Remove(game);
    }

    public void NoteContinued(int matchNumber, PvPGame game, ClientEvent continuation)
    {
        Begin(matchNumber);
        if (returning.Contains(game))
        {
            continued[game] = (continuation.Version, continuation.Text);
        }
    }

    /// <summary>
    /// Notes a game's digest: a barrier it answered before any kill, or the last words of one being killed, or the first of its
    /// return, which is judged. Says what was found at that first one; null at every other barrier.
    /// </summary>
    public (bool Failed, string Line)? NoteBarrier(int matchNumber, PvPGame game, ClientEvent barrier, bool afterKill)
    {
        Begin(matchNumber);
        if (!afterKill || !returning.Remove(game))
        {
            digests.TryAdd(barrier.Version, barrier.Text);
            lastAnswered[game] = barrier.Version;
            return null;
        }

        long before = lastAnswered.GetValueOrDefault(game);
        string who = $"game {game.Name}, killed after barrier {before},";
        if (!continued.Remove(game, out (long Barrier, string State) from))
        {
            return (true, $"{who} played on to barrier {barrier.Version} without being told where the match stood: {barrier.Text}");
        }

        // Before the first digest the server goes on from the opening, which the first barrier had.
        string? then = from.Barrier > 0 ? digests.GetValueOrDefault(from.Barrier)
            : digests.Count > 0 ? digests.MinBy(entry => entry.Key).Value
            : from.State;
        digests.TryAdd(barrier.Version, barrier.Text);
        string which = from.Barrier == before ? "the last before the kill"
            : from.Barrier < before ? $"{before - from.Barrier} before the last"
            : "one the other game played on to meanwhile";
        if (then == null)
        {
            return (true, $"{who} went on from barrier {from.Barrier}, which no game had answered: {from.State}");
        }

        if (then == barrier.Text && then == from.State)
        {
            return (false, $"{who} went on from barrier {from.Barrier} ({which}) as it stood: {then}");
        }

        // A play whose result had been called before the kill stands: the match goes on from the state it left, which the next
        // barrier has when a game reached it. A game may have been seen in that state; or the kill fell before any game took
        // it in, as during the next batter's walk-up, and then it must be what that one play can have left from the barrier, or
        // the next batter up at a fresh count after a turn seen over, as a kill on the banner of a strikeout leaves it.
        string? amiss = PlayState.Read(then) is { } last && PlayState.Read(from.State) is { } left ? left.AmissAfter(last) : "it does not read as a state";
        // No barrier comes at three out: a game that answers one so has not changed sides.
        bool endsTheHalf = PlayState.Read(from.State) is { EndsTheHalf: true };
        if (from.State == barrier.Text && from.Barrier == before && !endsTheHalf && (seen.Contains(from.State) || amiss == null || seen.Any(state => IsNextBatterAfter(state, from.State))))
        {
            return digests.GetValueOrDefault(from.Barrier + 1) is not { } next || next == from.State
                ? (false, $"{who} went on from the end of the play after barrier {from.Barrier} ({which}): {from.State}"
                    + (seen.Contains(from.State) ? "" : "; no game took it in before the kill, and one play leaves it"))
                : (true, $"{who} went on from the end of the play after barrier {from.Barrier} with {from.State}, but barrier "
                    + $"{from.Barrier + 1}, after that play, stood at {next}");
        }

        // A play that made the third out: the match goes on at the change of sides from the end of it that the server kept, which
        // no barrier has, and the next half's first barrier begins afresh at the score that play left.
        if (from.Barrier == before && amiss == null && endsTheHalf && PlayState.Read(from.State) is { } ended)
        {
            string? afresh = PlayState.Read(barrier.Text) is { } next ? next.AmissAfterTheHalf(ended) : "it does not read as a state";
            return afresh == null
                ? (false, $"{who} went on from the third out after barrier {from.Barrier} ({which}), {from.State}, to the next half: {barrier.Text}")
                : (true, $"{who} went on from the third out after barrier {from.Barrier} with {from.State}, but answered barrier "
                    + $"{barrier.Version} with {barrier.Text}: {afresh}");
        }

        return then == barrier.Text && then == from.State
            ? (false, $"{who} went on from barrier {from.Barrier} ({which}) as it stood: {then}")
            : (true, $"{who} went on from barrier {from.Barrier} ({which}), which stood at {then}; it was given {from.State}, "
                + $"and answered barrier {barrier.Version} with {barrier.Text}"
                + (from.Barrier == before && from.State == barrier.Text && amiss != null ? $", which no game was seen in and no play leaves: {amiss}" : ""));
    }

    /// <summary>The same state but for a new batter at the plate with a fresh count: the turn of the one seen had ended.</summary>
    private static bool IsNextBatterAfter(string seenState, string state)
    {
        System.Text.RegularExpressions.Match was = TurnOf().Match(seenState), now = TurnOf().Match(state);
        return was.Success && now.Success && now.Groups["count"].Value == "0-0" && was.Groups["batter"].Value != now.Groups["batter"].Value
            && was.Groups["before"].Value == now.Groups["before"].Value && was.Groups["after"].Value == now.Groups["after"].Value
            && was.Groups["runners"].Value == now.Groups["runners"].Value;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^(?<before>.* bat -?\d+) (?<count>\d+-\d+) (?<after>\d+ out pitcher -?\d+) batter (?<batter>-?\d+) runners(?<runners>.*)$")]
    private static partial System.Text.RegularExpressions.Regex TurnOf();

    private void Begin(int matchNumber)
    {
        if (matchNumber != match)
        {
            match = matchNumber;
            digests.Clear();
            lastAnswered.Clear();
            returning.Clear();
            continued.Clear();
            seen.Clear();
        }
    }
}
