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
    private Dictionary<long, long> pitchers => kept.Pitchers;

    /// <summary>The barriers that each pitcher has stood on the mound for, by team id and pitcher.</summary>
    private Dictionary<string, int> barriersPitched => kept.BarriersPitched;

    private Dictionary<long, List<long>> battingOrders => kept.BattingOrders;

    /// <summary>Each team's latest batter, by team id, and the barrier at which he was last seen at the plate.</summary>
    private Dictionary<long, (long Batter, long Barrier)> batters => kept.Batters;

    /// <summary>
    /// The teams whose latest batter has finished his turn: his client booked the plate appearance, or, for the computer, whose
    /// counts are never sent, the pitcher who faced him did. One whose half ended on a runner out has not, and is still due up.
    /// </summary>
    private HashSet<long> turnsOver => kept.TurnsOver;

    private long lastCountedBarrier { get => kept.LastCountedBarrier; set => kept.LastCountedBarrier = value; }

    /// <summary>More pitchers than both sides' rosters hold: a client that names ever new ones grows nothing past it.</summary>
    private const int MaxPitchersCounted = 64;

    private void NotePitcher(C2S_PlayDebugInfo digest)
    {
        if (digest.IsEndGame)
        {
            return;
        }

        long fielding = digest.AttackTeamUID == home.Account ? away.Account : home.Account;
        NotePitcherChange(fielding, digest);

        // Both clients answer one barrier; it counts once, and only a barrier that was released.
        string key = PitcherKey(fielding, digest.PvPNowPitcherSeq);
        if (digest.CheckSnapShotVersion > lastCountedBarrier && digest.CheckSnapShotVersion <= snapshotVersion
            && (barriersPitched.ContainsKey(key) || barriersPitched.Count < MaxPitchersCounted))
        {
            lastCountedBarrier = digest.CheckSnapShotVersion;
            if (kept.ReplayedBarrier != 0)
            {
                kept.ReplayedBarrier = 0;
                return;
            }

            barriersPitched[key] = barriersPitched.GetValueOrDefault(key) + 1;
        }
    }

    /// <summary>
    /// The team's pitcher as this digest names him. One who differs from the man named at an earlier barrier has taken his place,
    /// and the man he relieved is out of the match. A late digest of an earlier barrier names who pitched then, not who pitches now;
    /// two digests of one barrier that name different men disagree, and neither takes anyone out.
    /// </summary>
    private void NotePitcherChange(long fielding, C2S_PlayDebugInfo digest)
    {
        long version = digest.CheckSnapShotVersion, now = digest.PvPNowPitcherSeq;
        bool seen = kept.PitchersSeenAt.TryGetValue(fielding, out long seenAt);
        if (seen && version < seenAt)
        {
            return;
        }

        if (seen && version > seenAt && pitchers.TryGetValue(fielding, out long before) && before != now)
        {
            List<long> used = UsedPitchersOf(fielding);
            if (!used.Contains(before) && used.Count < MaxPitchersCounted)
            {
                used.Add(before);
            }
        }

        pitchers[fielding] = now;
        kept.PitchersSeenAt[fielding] = version;
    }

    private List<long> UsedPitchersOf(long team)
    {
        if (!kept.UsedPitchers.TryGetValue(team, out List<long>? used))
        {
            kept.UsedPitchers[team] = used = [];
        }

        return used;
    }

    /// <summary>The pitchers each side has taken off the mound, for a continuation to keep out of its bullpen; never the man on it now.</summary>
    private Dictionary<long, List<pd_PitcherInfo>> UsedPitchers() =>
        kept.UsedPitchers.ToDictionary(
            entry => entry.Key,
            entry => entry.Value.Where(seq => !pitchers.TryGetValue(entry.Key, out long now) || now != seq)
                .Select(seq => new pd_PitcherInfo
                {
                    PlayerSeq = seq,
                    PitchCount = barriersPitched.GetValueOrDefault(PitcherKey(entry.Key, seq)),
                    Health = FullHealth,
                }).ToList());

    /// <summary>
    /// Each side's latest pitcher, with the pitches he has thrown. A barrier comes before each pitch, so the pitcher in the field
    /// at the latest digest has yet to throw the pitch of that barrier.
    /// </summary>
    private Dictionary<long, pd_PitcherInfo> PitchersOnTheMound(C2S_PlayDebugInfo digest, long fielding) =>
        pitchers.ToDictionary(entry => entry.Key, entry =>
        {
            int barriers = barriersPitched.GetValueOrDefault(PitcherKey(entry.Key, entry.Value));
            bool isThrowing = entry.Key == fielding && latest == digest && !digest.IsEndGame;
            return new pd_PitcherInfo { PlayerSeq = entry.Value, PitchCount = Math.Max(0, barriers - (isThrowing ? 1 : 0)), Health = FullHealth };
        });

    private static string PitcherKey(long team, long pitcher) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{team}/{pitcher}");

    private void NoteBatter(C2S_PlayDebugInfo digest)
    {
        long team = digest.AttackTeamUID;
        bool known = batters.TryGetValue(team, out (long Batter, long Barrier) seen);
        if (known && digest.CheckSnapShotVersion < seen.Barrier)
        {
            // A late digest of an earlier barrier says nothing new about who is up.
            return;
        }

        if (!known || seen.Batter != digest.PvPNowHitterSeq)
        {
            turnsOver.Remove(team);
        }

        batters[team] = (digest.PvPNowHitterSeq, digest.CheckSnapShotVersion);
    }

    /// <summary>A team's batting counts: a plate appearance of its latest batter ends his turn.</summary>
    private void NoteFinishedTurn(long team, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting, CountsAfterBarrier? undoable)
    {
        if (!batters.TryGetValue(team, out (long Batter, long Barrier) seen))
        {
            return;
        }

        foreach ((long card, Dictionary<eWriteRecordToBatter, int> events) in batting ?? [])
        {
            if ((card == seen.Batter || (int)card == seen.Batter) && events.GetValueOrDefault(eWriteRecordToBatter.PlateAppearances) > 0 && turnsOver.Add(team))
            {
                undoable?.TurnsOver.Add(team);
            }
        }
    }

    /// <summary>
    /// The fielding side's pitching counts. The computer's own are never sent, so a batter faced by the player's pitcher is what
    /// tells that the computer's latest batter has finished his turn.
    /// </summary>
    private void NoteBattersFaced(Player batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching, CountsAfterBarrier? undoable)
    {
        if (batting.IsComputer && batters.ContainsKey(batting.Account)
            && (pitching ?? []).Values.Any(events => events.GetValueOrDefault(eWriteRecordToPitcher.BattersFaces) > 0)
            && turnsOver.Add(batting.Account))
        {
            undoable?.TurnsOver.Add(batting.Account);
        }
    }

    /// <summary>
    /// Who bats first when the side now in the field comes up again: the man after its last one, or that man himself when his turn
    /// was cut short by the third out on the bases.
    /// </summary>
    private long? NextBatterOf(long team)
    {
        if (!batters.TryGetValue(team, out (long Batter, long Barrier) last))
        {
            return null;
        }

        return turnsOver.Contains(team) ? NextBatter(team, last.Batter) : WholeSeq(team, last.Batter);
    }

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
            battingOrders[team] = order = [.. TeamOf(team).lineup?.hitter_player_seqs ?? []];
        }

        return order;
    }
}
