using Microsoft.Extensions.Logging;
using Tcp.PVP;

namespace Rosin.Server.Match;

// A continuation taken in. Until a client has applied the continuation it was sent, what it counts is of the play that the
// continuation undid; once it says it has, what it counts is of the match as it goes on, though it answers no barrier before the
// steps that follow have run: the end of a half, the end of the match. Its counts are then held as those of the play it went on
// from, to be taken back with it should a later continuation undo that too.
public sealed partial class LiveMatch
{
    /// <summary>Continuations sent since the room opened, which numbers each.</summary>
    private long continuationsIssued;

    /// <summary>Counts from these players are of the play undone until each says he has applied the continuation that goes out now.</summary>
    private void AwaitTaking(long barrier, bool fromItsEnd, Player[] goingOn)
    {
        long issued = ++continuationsIssued;
        foreach (Player player in goingOn)
        {
            player.ContinuedAt = snapshotVersion;
            player.Resuming = new Resumption(issued, barrier, fromItsEnd);
            player.ResumedAt = null;
        }
    }

    /// <summary>A client has applied the continuation so numbered.</summary>
    public void ContinuationTaken(long account, long issued)
    {
        lock (gate)
        {
            if (JoinedPlayer(account, nameof(C2S_ContinueTaken)) is not { } player)
            {
                return;
            }

            if (player.IsAway || player.IsReturning || player.Resuming is not { } resuming || resuming.Issued != issued)
            {
                // Of an earlier continuation than the last he was sent, which undoes what he counted after applying that one too.
                log.LogInformation("Match {Group}: account {Account} applied continuation {Issued}, not the one he is to apply", GroupIdx, account, issued);
                return;
            }

            player.Resuming = null;
            player.ResumedAt = resuming;
        }
    }

    /// <summary>What a player counts in now, held to be taken back as of the barrier he plays after: his last answered, or the one he went on from.</summary>
    private (long Barrier, bool PastItsEnd) PlayOf(Player player)
    {
        long answered = player.Digest?.CheckSnapShotVersion ?? 0;
        if (player.ResumedAt is { } resumed && resumed.Barrier >= answered)
        {
            return (resumed.Barrier, resumed.FromItsEnd || player.DecidedAt == resumed.Barrier);
        }

        return (answered, player.DecidedAt == answered);
    }

    /// <summary>The pitchers whom the state's runners are charged to, for the bases that the continuation has a runner on.</summary>
    private static Dictionary<eBASE, long>? ChargedPitchers(C2S_PlayDebugInfo state, Dictionary<eBASE, eEnterOrder> runners)
    {
        if (state.ChargedPitchers == null)
        {
            return null;
        }

        Dictionary<eBASE, long> charged = [];
        foreach ((eBASE bag, eEnterOrder runner) in runners)
        {
            if (bag != eBASE.BASE_HOME && runner != eEnterOrder.NONE && state.ChargedPitchers.TryGetValue(bag, out long pitcher))
            {
                charged[bag] = pitcher;
            }
        }

        return charged;
    }

    /// <summary>
    /// For each player whose last answered barrier the match has gone past, and who called the end of its play: that end, which
    /// stands, since a continuation back to that barrier would have taken his call back with it.
    /// </summary>
    private Dictionary<long, PlayEndStood>? EndsStood(long from)
    {
        Dictionary<long, PlayEndStood> stood = Humans
            .Where(player => EndStands(player, from))
            .ToDictionary(player => player.Account, player => EndOf(player, pastThePlay: true));
        return stood.Count > 0 ? stood : null;
    }

    /// <summary>
    /// His call of the play of <see cref="Player.DecidedAt"/> that stands, with the runs batted in it was holding. Past that play,
    /// runs that the other's game credited for him as it closed the play are his already, and it names none; nor when the end that
    /// stands is the other's, after the play made the batter's turn a double play in its hands. Past the play too, it names what the
    /// call held for the other's batter and the room credited to him, since the other made no call of it. Nor does it name what his
    /// own game settled in counts that this continuation leaves standing, as after an earlier continuation past the play that
    /// named them: it would credit them again.
    /// </summary>
    private PlayEndStood EndOf(Player player, bool pastThePlay = false)
    {
        PlayEndStood end = (pastThePlay && (player.HeldCreditedByOther || player.HeldSettledByOwn.Barrier != 0)) || HeldTakenByDoublePlay(player)
            ? new() { Barrier = player.DecidedAt, Told = player.EndsTold }
            : new() { Barrier = player.DecidedAt, Told = player.EndsTold, HeldBatter = player.HeldAtEnd.Batter, HeldRuns = player.HeldAtEnd.Runs };
        if (pastThePlay && player.OtherHeldCredited is { } credited && credited.Barrier == player.DecidedAt)
        {
            (end.OtherHeldBatter, end.OtherHeldRuns) = (credited.Batter, credited.Runs);
        }

        return end;
    }

    /// <summary>
    /// Going on from the end of a play: each player's call of it that the continuation names, for those whose call was holding runs
    /// batted in; null for none.
    /// </summary>
    private Dictionary<long, PlayEndStood>? EndsHeld(C2S_PlayDecided decided)
    {
        Dictionary<long, PlayEndStood> held = Humans
            .Where(player => player.DecidedAt == decided.State.CheckSnapShotVersion && player.HeldAtEnd.Runs > 0 && !HeldTakenByDoublePlay(player))
            .ToDictionary(player => player.Account, player => EndOf(player));
        return held.Count > 0 ? held : null;
    }

    /// <summary>Whether a continuation from this barrier finds the player's call of his last answered barrier's play standing.</summary>
    private static bool EndStands(Player player, long from) =>
        player.DecidedAt > 0 && player.DecidedAt < from && player.Digest?.CheckSnapShotVersion == player.DecidedAt;

    /// <summary>
    /// Each player's throws to a base left, as the state that the match goes on from left them: his call of the play's end when it
    /// goes on from there, or when it goes on from a later barrier and his call stands; else his last answer.
    /// </summary>
    private Dictionary<long, int> PickOffsLeft(C2S_PlayDecided? decided)
    {
        Dictionary<long, int> left = [];
        foreach (Player player in Humans)
        {
            bool atHisCall = (decided != null && player.DecidedAt == decided.State.CheckSnapShotVersion) || EndStands(player, LatestBarrier);
            int? count = (atHisCall ? player.PickOffsAtEnd : null) ?? player.Digest?.PickOffsLeft;
            if (count is int known && known >= 0)
            {
                left[player.Account] = known;
            }
        }

        return left;
    }

    /// <summary>A continuation sent to a player: its number, the barrier it went on from, and whether from the end of that barrier's play.</summary>
    private sealed record Resumption(long Issued, long Barrier, bool FromItsEnd);
}
