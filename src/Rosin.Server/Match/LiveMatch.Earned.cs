using Microsoft.Extensions.Logging;
using Tcp.PVP;

namespace Rosin.Server.Match;

// What the server saw of the play, from which a result is earned. The clients play the match and the server knows no baseball,
// but it knows the barriers it released and when: a digest must answer the barrier just released to its sender, and two
// clients released together must agree. Played alone, a match must open as every match does, and each digest must follow from
// the last one earned at a pace that real play can reach: every out, run and runner on base is a batter who came up, one at most
// for each pitch, or a runner who was already on; only the batting side scores; and pitches come no faster than real ones.
public sealed partial class LiveMatch
{
    /// <summary>The fewest pitches of any match that ends: three outs.</summary>
    public const int MinimumPitches = 3;

    /// <summary>How long the end of one client waits for the other's final digest, which comes at about the same time.</summary>
    public static readonly TimeSpan FinalWait = TimeSpan.FromSeconds(3);

    /// <summary>The most of any count that one pitch's play can bring.</summary>
    private const int PerPitch = 4;

    /// <summary>From this inning on, each half starts with runners on first and second, the two batters before the one up.</summary>
    private const int FirstExtraInning = 10, ExtraHalfRunners = 2;

    private readonly TimeSpan pitchPace;

    /// <summary>Completes at the next final digest, end or departure in the room, any of which may let a waiting end be settled.</summary>
    private TaskCompletionSource finalsMoved = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Completes when something that <see cref="FinalsIn"/> looks at may have changed: a final digest, an end or a player gone.
    /// Taken before the look, so that a change between the two still wakes the one who waits.
    /// </summary>
    public Task FinalsMoved
    {
        get
        {
            lock (gate)
            {
                return finalsMoved.Task;
            }
        }
    }

    private void MoveFinals()
    {
        finalsMoved.TrySetResult();
        finalsMoved = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>Whether the player's end can be settled now: the other client has sent its final digest, or will not.</summary>
    public bool FinalsIn(long account)
    {
        lock (gate)
        {
            if (Find(account) is not { } player)
            {
                return true;
            }

            Player opponent = OpponentOf(player);
            return opponent.IsComputer || opponent.Digest is { IsEndGame: true } || !opponent.IsPresent || opponent.HasEnded;
        }
    }

    /// <summary>A digest that answers a barrier: earned when it is the sender's latest, agreed with the other client, or plausible alone.</summary>
    private void Earn(Player player, C2S_PlayDebugInfo digest)
    {
        if (digest.IsEndGame)
        {
            return;
        }

        // The one who stayed may answer a hold released to him before his latest release, at the barrier that the latest was for.
        bool answersHold = returning is { } returner && OpponentOf(returner) == player && stayerHolds.Contains(digest.CheckSnapShotVersion);
        if (player.Released == 0 || (digest.CheckSnapShotVersion != player.Released && !answersHold))
        {
            log.LogWarning("Match {Group}: account {Account} answered barrier {Version}, not the {Released} released to it; it earns nothing",
                GroupIdx, player.Account, digest.CheckSnapShotVersion, player.Released);
            return;
        }

        Player opponent = OpponentOf(player);
        if (!opponent.IsComputer && opponent.Released == digest.CheckSnapShotVersion)
        {
            // Released to both: earned once both digests are in and agree.
            if (opponent.Digest is { IsEndGame: false } other && other.CheckSnapShotVersion == digest.CheckSnapShotVersion && Describe(other) == Describe(digest))
            {
                Accept(digest);
            }

            return;
        }

        if (Follows(kept.Earned, digest, digest.CheckSnapShotVersion))
        {
            Accept(digest);
        }
        else
        {
            log.LogWarning("Match {Group}: account {Account}'s digest of barrier {Version} does not follow from what was played; it earns nothing",
                GroupIdx, player.Account, digest.CheckSnapShotVersion);
        }
    }

    private void Accept(C2S_PlayDebugInfo digest)
    {
        kept.First ??= digest;
        kept.Earned = digest;
    }

    /// <summary>
    /// Whether a state can follow from an earlier one in the pitches between them, at the pace of real play. Nothing earned
    /// yet, the state must be the opening one, at the first barrier.
    /// </summary>
    private bool Follows(C2S_PlayDebugInfo? from, C2S_PlayDebugInfo to, long pitches)
    {
        if (from == null)
        {
            return pitches == 1 && IsOpening(to);
        }

        long since = pitches - from.CheckSnapShotVersion;
        long homeRuns = (long)to.HomeTeamScore - from.HomeTeamScore, awayRuns = (long)to.AwayTeamScore - from.AwayTeamScore;
        long halves = HalfOf(to) - HalfOf(from);
        long outs = (3 * halves) + to.OutCount - from.OutCount;
        if (since < 0 || homeRuns < 0 || awayRuns < 0 || halves < 0 || outs < 0 || to.OutCount is < 0 or > 3)
        {
            return false;
        }

        // Within one half only the side at bat scores.
        if (halves == 0 && (to.IsBottom ? awayRuns : homeRuns) > 0)
        {
            return false;
        }

        // Each pitch ends one batter's turn at most, and each batter, like each runner already on or put on at the start of an extra
        // half, is put out, scores or stays on base once: a runner left on when the side is retired only makes the left side larger.
        long extraHalves = Math.Max(0, HalfOf(to) - Math.Max(HalfOf(from), (2L * FirstExtraInning) - 1));
        if (outs + homeRuns + awayRuns + Runners(to) > since + Runners(from) + (ExtraHalfRunners * extraHalves))
        {
            return false;
        }

        return Now - kept.FirstReleaseAt >= pitchPace * (pitches - 1);
    }

    /// <summary>The state in which every match begins: the top of its first inning, nobody out or on, no score and no count.</summary>
    private static bool IsOpening(C2S_PlayDebugInfo digest) =>
        !digest.IsBottom && digest is { OutCount: 0, HomeTeamScore: 0, AwayTeamScore: 0, BallCount: 0, StrikeCount: 0 } && Runners(digest) == 0;

    /// <summary>
    /// Whether the match can be over in this state with a winner: only in the bottom of an inning, with the home side ahead, or
    /// with the third out made behind the side that is.
    /// </summary>
    private static bool EndsWithWinner(C2S_PlayDebugInfo final) =>
        final.IsBottom && (final.HomeTeamScore > final.AwayTeamScore || (final.AwayTeamScore > final.HomeTeamScore && final.OutCount >= 3));

    /// <summary>The halves of innings counted from the start, top and bottom of each.</summary>
    private static long HalfOf(C2S_PlayDebugInfo digest) => (2L * digest.NowInning) + (digest.IsBottom ? 1 : 0);

    private static int Runners(C2S_PlayDebugInfo digest) =>
        (digest.SafePlayerOrder ?? []).Count(entry => entry.Key is eBASE.BASE_1 or eBASE.BASE_2 or eBASE.BASE_3 && entry.Value != eEnterOrder.NONE);

    /// <summary>
    /// The final score that the player is settled by, and whether he earned a win with it. Two clients' finals must agree; one who
    /// finished alone must have played on from the last earned state, for at least the fewest pitches of a match. One brought back
    /// to the end that the other played alone only repeats it: he is settled as the other was, and his final is no second word.
    /// </summary>
    private (int Home, int Away, bool Earned) FinalScore(Player player)
    {
        Player opponent = OpponentOf(player);
        if (player.BackAtTheOthersEnd && opponent.Settled is { } settled)
        {
            return settled;
        }

        C2S_PlayDebugInfo? own = OwnFinal(player);
        C2S_PlayDebugInfo? theirs = !opponent.IsComputer ? OwnFinal(opponent) : null;
        C2S_PlayDebugInfo? earned = kept.Earned;
        if (own != null && theirs != null && (own.HomeTeamScore, own.AwayTeamScore) != (theirs.HomeTeamScore, theirs.AwayTeamScore))
        {
            if (!kept.FinalsDiffer)
            {
                log.LogWarning("Match {Group}: the clients' finals differ, {Mine} and {Theirs}; nobody wins it", GroupIdx,
                    $"{own.AwayTeamScore}-{own.HomeTeamScore}", $"{theirs.AwayTeamScore}-{theirs.HomeTeamScore}");
            }

            kept.FinalsDiffer = true;
        }

        if (kept.FinalsDiffer)
        {
            return (earned?.HomeTeamScore ?? 0, earned?.AwayTeamScore ?? 0, false);
        }

        if (own != null && theirs != null)
        {
            return (own.HomeTeamScore, own.AwayTeamScore, true);
        }

        // One who sent no final goes by the other's, which the room does not go on from while he plays on.
        C2S_PlayDebugInfo? final = own ?? theirs ?? latest;
        if (final == null)
        {
            return (0, 0, false);
        }

        if (theirs == null && !opponent.IsComputer && opponent.IsPresent && !opponent.HasEnded && opponent.Released == snapshotVersion)
        {
            // The other client shared the last barrier and has sent no final yet, slow or silent: what both agreed decides. Where
            // the last play only made outs behind a lead that both saw at that barrier, the result is theirs already.
            if (ShownByAgreed(player, final))
            {
                log.LogInformation("Match {Group}: account {Account} ends at {Away}-{Home} before account {Other}'s final, as both agreed at barrier {Version}",
                    GroupIdx, player.Account, final.AwayTeamScore, final.HomeTeamScore, opponent.Account, snapshotVersion);
                return (final.HomeTeamScore, final.AwayTeamScore, true);
            }

            log.LogWarning("Match {Group}: account {Account} ends at {Away}-{Home} while account {Other} plays on; settled at the last agreed state",
                GroupIdx, player.Account, final.AwayTeamScore, final.HomeTeamScore, opponent.Account);
            return (earned?.HomeTeamScore ?? 0, earned?.AwayTeamScore ?? 0, false);
        }

        // The end comes with the play after the last barrier, and a lead is won only where a match can end with it.
        bool played = final.IsEndGame && snapshotVersion >= MinimumPitches && Follows(earned, final, snapshotVersion + 1)
            && (final.HomeTeamScore == final.AwayTeamScore || EndsWithWinner(final));
        if (!played)
        {
            log.LogWarning("Match {Group}: account {Account} ends at {Away}-{Home}, which the server did not see played; settled at the last state it saw",
                GroupIdx, player.Account, final.AwayTeamScore, final.HomeTeamScore);
            return (earned?.HomeTeamScore ?? 0, earned?.AwayTeamScore ?? 0, false);
        }

        return (final.HomeTeamScore, final.AwayTeamScore, true);
    }

    /// <summary>The player's final digest, unless it only repeats the end that the other played alone.</summary>
    private static C2S_PlayDebugInfo? OwnFinal(Player player) =>
        player.Digest is { IsEndGame: true } final && !player.BackAtTheOthersEnd ? final : null;

    /// <summary>
    /// Whether a final stands on what both clients agreed at the last barrier: that barrier was earned by their agreement, the
    /// score is the one they agreed there, and one play from it ends the match with a winner.
    /// </summary>
    private bool ShownByAgreed(Player player, C2S_PlayDebugInfo final) =>
        final.IsEndGame && player.Released == snapshotVersion && snapshotVersion >= MinimumPitches
        && kept.Earned is { } agreed && agreed.CheckSnapShotVersion == snapshotVersion
        && (agreed.HomeTeamScore, agreed.AwayTeamScore) == (final.HomeTeamScore, final.AwayTeamScore)
        && EndsWithWinner(final) && Follows(agreed, final, snapshotVersion + 1);

    /// <summary>
    /// Keeps only what the pitches played so far allow of a team's counts: no figure of a team grows by more than a play can bring
    /// for each pitch. What is over is dropped, with one log line for the message.
    /// </summary>
    private Dictionary<long, Dictionary<TFigure, int>>? Bounded<TFigure>(long team, string kind, Dictionary<long, Dictionary<TFigure, int>>? counts,
        CountsAfterBarrier? undoable)
        where TFigure : struct, Enum
    {
        if (counts == null)
        {
            return null;
        }

        if (!kept.Counted.TryGetValue(team, out Dictionary<string, long>? used))
        {
            kept.Counted[team] = used = [];
        }

        Dictionary<string, long>? undoableUse = null;
        if (undoable != null && !undoable.Counted.TryGetValue(team, out undoableUse))
        {
            undoable.Counted[team] = undoableUse = [];
        }

        long budget = PerPitch * (snapshotVersion + 1);
        bool dropped = false;
        Dictionary<long, Dictionary<TFigure, int>> bounded = [];
        foreach ((long card, Dictionary<TFigure, int> events) in counts)
        {
            Dictionary<TFigure, int> allowed = [];
            foreach ((TFigure figure, int volume) in events ?? [])
            {
                if (!Enum.IsDefined(figure))
                {
                    // No figure of that number exists: it counts nowhere, and takes no room in what the room keeps.
                    dropped |= volume > 0;
                    continue;
                }

                string name = kind + figure;
                long room = Math.Max(0, budget - used.GetValueOrDefault(name));
                int take = (int)Math.Clamp(volume, 0, room);
                dropped |= take != volume && volume > 0;
                used[name] = used.GetValueOrDefault(name) + take;
                if (undoableUse != null && take > 0)
                {
                    undoableUse[name] = undoableUse.GetValueOrDefault(name) + take;
                }

                allowed[figure] = take;
            }

            bounded[card] = allowed;
        }

        if (dropped)
        {
            log.LogWarning("Match {Group}: counts for team {Team} beyond what {Pitches} pitches allow are dropped", GroupIdx, team, snapshotVersion);
        }

        return bounded;
    }
}
