using Microsoft.Extensions.Logging;
using Tcp.PVP;

namespace Rosin.Server.Match;

// What the server saw of the play, from which a result is earned. The clients play the match and the server knows no baseball,
// but it knows the barriers it released and when: a digest must answer the barrier just released to its sender, and two
// clients released together must agree. Played alone, a digest must follow from the last one earned at a pace that real play
// can reach: no more runs than a play can bring in, no more outs than a play can make, and pitches no faster than real ones.
public sealed partial class LiveMatch
{
    /// <summary>The fewest pitches of any match that ends: three outs.</summary>
    public const int MinimumPitches = 3;

    /// <summary>How long the end of one client waits for the other's final digest, which comes at about the same time.</summary>
    public static readonly TimeSpan FinalWait = TimeSpan.FromSeconds(3);

    /// <summary>The most runs, outs, or of any count, that one pitch's play can bring.</summary>
    private const int PerPitch = 4;

    private const int OutsPerPitch = 3;

    private readonly TimeSpan pitchPace;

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

        if (player.Released == 0 || digest.CheckSnapShotVersion != player.Released)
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

    /// <summary>Whether a state can follow from an earlier one in the pitches between them, at the pace of real play.</summary>
    private bool Follows(C2S_PlayDebugInfo? from, C2S_PlayDebugInfo to, long pitches)
    {
        long since = pitches - (from?.CheckSnapShotVersion ?? 0);
        int homeRuns = to.HomeTeamScore - (from?.HomeTeamScore ?? 0), awayRuns = to.AwayTeamScore - (from?.AwayTeamScore ?? 0);
        if (since < 0 || homeRuns < 0 || awayRuns < 0 || (long)homeRuns + awayRuns > PerPitch * Math.Max(0, since))
        {
            return false;
        }

        if (from != null)
        {
            long halves = (2L * (to.NowInning - from.NowInning)) + (to.IsBottom ? 1 : 0) - (from.IsBottom ? 1 : 0);
            long outs = (3 * halves) + to.OutCount - from.OutCount;
            if (halves < 0 || outs < 0 || outs > OutsPerPitch * since)
            {
                return false;
            }
        }

        return pitches <= 1 || Now - kept.FirstReleaseAt >= pitchPace * (pitches - 1);
    }

    /// <summary>
    /// The final score that the player is settled by, and whether he earned a win with it. Two clients' finals must agree; one who
    /// finished alone must have played on from the last earned state, for at least the fewest pitches of a match.
    /// </summary>
    private (int Home, int Away, bool Earned) FinalScore(Player player)
    {
        C2S_PlayDebugInfo? own = player.Digest is { IsEndGame: true } mine ? mine : null;
        Player opponent = OpponentOf(player);
        C2S_PlayDebugInfo? theirs = !opponent.IsComputer && opponent.Digest is { IsEndGame: true } other ? other : null;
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

        C2S_PlayDebugInfo? final = own ?? latest;
        if (final == null)
        {
            return (0, 0, false);
        }

        if (theirs == null && !opponent.IsComputer && opponent.IsPresent && !opponent.HasEnded && opponent.Released == snapshotVersion)
        {
            // The other client shared the last barrier and is still playing: an end he has not reached is not agreed.
            log.LogWarning("Match {Group}: account {Account} ends at {Away}-{Home} while account {Other} plays on; settled at the last agreed state",
                GroupIdx, player.Account, final.AwayTeamScore, final.HomeTeamScore, opponent.Account);
            return (earned?.HomeTeamScore ?? 0, earned?.AwayTeamScore ?? 0, false);
        }

        // The end comes with the play after the last barrier.
        bool played = final.IsEndGame && snapshotVersion >= MinimumPitches && Follows(earned, final, snapshotVersion + 1);
        if (!played)
        {
            log.LogWarning("Match {Group}: account {Account} ends at {Away}-{Home}, which the server did not see played; settled at the last state it saw",
                GroupIdx, player.Account, final.AwayTeamScore, final.HomeTeamScore);
            return (earned?.HomeTeamScore ?? 0, earned?.AwayTeamScore ?? 0, false);
        }

        return (final.HomeTeamScore, final.AwayTeamScore, true);
    }

    /// <summary>
    /// Keeps only what the pitches played so far allow of a team's counts: no figure of a team grows by more than a play can bring
    /// for each pitch. What is over is dropped, with one log line for the message.
    /// </summary>
    private Dictionary<long, Dictionary<TFigure, int>>? Bounded<TFigure>(long team, string kind, Dictionary<long, Dictionary<TFigure, int>>? counts)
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

        long budget = PerPitch * (snapshotVersion + 1);
        bool dropped = false;
        Dictionary<long, Dictionary<TFigure, int>> bounded = [];
        foreach ((long card, Dictionary<TFigure, int> events) in counts)
        {
            Dictionary<TFigure, int> allowed = [];
            foreach ((TFigure figure, int volume) in events ?? [])
            {
                string name = kind + figure;
                long room = Math.Max(0, budget - used.GetValueOrDefault(name));
                int take = (int)Math.Clamp(volume, 0, room);
                dropped |= take != volume && volume > 0;
                used[name] = used.GetValueOrDefault(name) + take;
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
