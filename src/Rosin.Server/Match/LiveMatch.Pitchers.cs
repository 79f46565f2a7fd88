using Tcp.PVP;

namespace Rosin.Server.Match;

// Who pitches and bats for each side, as far as the digests tell: what a continuation needs to put the right men in place.
public sealed partial class LiveMatch
{
    /// <summary>
    /// A pitcher's health in a continuation. Every player starts a match at full health and pitchers do not tire, so it is the
    /// health that both clients began with.
    /// </summary>
    private const int FullHealth = 100;

    /// <summary>Each team's latest pitcher, by team id.</summary>
    private readonly Dictionary<long, long> pitchers = [];

    /// <summary>The barriers that each pitcher has stood on the mound for, by team id and pitcher.</summary>
    private readonly Dictionary<(long Team, long Pitcher), int> barriersPitched = [];

    private readonly Dictionary<long, List<long>> battingOrders = [];

    private long lastCountedBarrier;

    private void NotePitcher(C2S_PlayDebugInfo digest)
    {
        if (digest.IsEndGame)
        {
            return;
        }

        long fielding = digest.AttackTeamUID == home.Account ? away.Account : home.Account;
        pitchers[fielding] = digest.PvPNowPitcherSeq;

        // Both clients answer one barrier; it counts once.
        if (digest.CheckSnapShotVersion > lastCountedBarrier)
        {
            lastCountedBarrier = digest.CheckSnapShotVersion;
            (long, long) key = (fielding, digest.PvPNowPitcherSeq);
            barriersPitched[key] = barriersPitched.GetValueOrDefault(key) + 1;
        }
    }

    /// <summary>
    /// Each side's latest pitcher, with the pitches he has thrown. A barrier comes before each pitch, so the pitcher in the field
    /// at the latest digest has yet to throw the pitch of that barrier.
    /// </summary>
    private Dictionary<long, pd_PitcherInfo> PitchersOnTheMound(C2S_PlayDebugInfo digest, long fielding) =>
        pitchers.ToDictionary(entry => entry.Key, entry =>
        {
            int barriers = barriersPitched.GetValueOrDefault((entry.Key, entry.Value));
            bool isThrowing = entry.Key == fielding && latest == digest && !digest.IsEndGame;
            return new pd_PitcherInfo { PlayerSeq = entry.Value, PitchCount = Math.Max(0, barriers - (isThrowing ? 1 : 0)), Health = FullHealth };
        });

    /// <summary>The batter after this one in his team's order; none when he is not in it.</summary>
    private long? NextBatter(long team, long batter)
    {
        List<long> order = BattingOrder(team);
        int at = IndexOf(order, batter);
        return at < 0 ? null : order[(at + 1) % order.Count];
    }

    /// <summary>A digest narrows a batter's sequence number to 32 bits; the client finds him by the whole one.</summary>
    private long WholeSeq(long team, long batter)
    {
        List<long> order = BattingOrder(team);
        int at = IndexOf(order, batter);
        return at < 0 ? batter : order[at];
    }

    private static int IndexOf(List<long> order, long batter) => order.FindIndex(seq => seq == batter || (int)seq == batter);

    private List<long> BattingOrder(long team)
    {
        if (!battingOrders.TryGetValue(team, out List<long>? order))
        {
            battingOrders[team] = order = [.. teamOf(team).lineup?.hitter_player_seqs ?? []];
        }

        return order;
    }
}
