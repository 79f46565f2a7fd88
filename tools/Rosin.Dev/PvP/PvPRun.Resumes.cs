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
internal sealed class ResumeWatch
{
    private readonly Dictionary<long, string> digests = [];
    private readonly Dictionary<PvPGame, long> lastAnswered = [];

    /// <summary>The games killed in this match that have yet to answer a barrier of their return.</summary>
    private readonly HashSet<PvPGame> returning = [];

    /// <summary>The latest continuation that each returning game was given: its barrier and the state it gave.</summary>
    private readonly Dictionary<PvPGame, (long Barrier, string State)> continued = [];

    private int match;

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

        return then == barrier.Text && then == from.State
            ? (false, $"{who} went on from barrier {from.Barrier} ({which}) as it stood: {then}")
            : (true, $"{who} went on from barrier {from.Barrier} ({which}), which stood at {then}; it was given {from.State}, "
                + $"and answered barrier {barrier.Version} with {barrier.Text}");
    }

    private void Begin(int matchNumber)
    {
        if (matchNumber != match)
        {
            match = matchNumber;
            digests.Clear();
            lastAnswered.Clear();
            returning.Clear();
            continued.Clear();
        }
    }
}
