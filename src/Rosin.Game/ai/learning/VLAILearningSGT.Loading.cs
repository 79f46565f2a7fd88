/*
 * Converts the counters of a learning answer into the tables of chances that the computer plays
 * by. LoadBatting and LoadPitching each fill one team's table, passing the maps to Convert
 * together with the function for their kind of tally. Lists of counts become running sums through
 * RunningShares, so that one draw can pick a class from them. Missing maps become empty ones, and
 * a chance without data ends as zero, NaN or NeverSeen, depending on the helper used.
 */
namespace Rosin;

// Turns counters into probabilities. A share of nothing is not a number, and so loses every draw.
public sealed partial class VLAILearningSGT
{
    private static void LoadBatting(
        VLAIApplyHitterInfo table, UserHitterInfo swings, UserHitterBuntInfo? bunts, UserHitterStealInfo? steals)
    {
        List<float> timing = RunningShares(swings.L_SwingTiming, swings.L_SwingTiming?.Sum() ?? 0);
        // The array has a fixed length, so the copy stops at the shorter of the two. A missing
        // list copies nothing and leaves the earlier timing in place.
        timing.CopyTo(0, table.fSwingTiming, 0, Math.Min(timing.Count, table.fSwingTiming.Length));

        table.M_LeftPitchBreakingBallState = Convert(swings.M_LeftPitchBreakingBallState, ToSwingHabits);
        table.M_LeftPitchFastBallState = Convert(swings.M_LeftPitchFastBallState, ToSwingHabits);
        table.M_RightPitchBreakingBallState = Convert(swings.M_RightPitchBreakingBallState, ToSwingHabits);
        table.M_RightPitchFastBallState = Convert(swings.M_RightPitchFastBallState, ToSwingHabits);
        // Two levels deep: the outer map goes by outs, the inner one by runners. Without a bunt
        // record the result is an empty map.
        table.M_Score3 = Convert(bunts?.M_Score3, byRunners => Convert(byRunners, ToBuntHabit));
        table.M_Score4 = Convert(bunts?.M_Score4, byRunners => Convert(byRunners, ToBuntHabit));
        table.M_Steal = Convert(steals?.M_Steal, ToStealHabit);
    }

    private static void LoadPitching(VLAIApplyPitcherInfo table, UserPitcherInfo pitches, UserPitcherChangeInfo? changes)
    {
        table.M_LeftPitchState = Convert(pitches.M_LeftPitchState, ToPitchHabit);
        table.M_RightPitchState = Convert(pitches.M_RightPitchState, ToPitchHabit);
        table.M_PitchControll = Convert(pitches.M_Controll, ToControlHabit);
        if (changes != null)
        {
            // A record without rank counts is given an empty map, which then goes out with it as set.
            changes.M_ChagneOverRoll ??= [];
        }

        // Built afresh, so nothing of an earlier load survives. Without a change record all three
        // collections are empty, and IsEmpty holds.
        table.PitcherChangeInfo = new()
        {
            M_ChagneOverRoll = Convert(changes?.M_ChagneOverRoll, RunningSharesOrZeros),
            listHpChange = changes?.L_HpChange?.ConvertAll(ToChangeChance) ?? [],
            listScoreChange = changes?.L_ScoreChange?.ConvertAll(ToChangeChance) ?? [],
        };
    }

    /// <summary>An area in which he never swung is given the mean of the others.</summary>
    private static List<VLAISwingInfo> ToSwingHabits(List<UserSwingStateInfo> areas)
    {
        List<UserSwingStateInfo> swungAt = areas.FindAll(area => area.I_SwingCount != 0);
        List<VLAISwingInfo> known = swungAt.ConvertAll(ToSwingHabit);
        // Adds up the directions over the areas he swung at, place by place: [1, 0, 1] and [0, 2,
        // 0] give [1, 2, 1], which become the running shares 0.25, 0.75 and 1. The first area's
        // list sets the length.
        List<int> pooledDirections =
        [
            .. Enumerable.Range(0, areas.FirstOrDefault()?.L_HitDirection?.Count ?? 0)
                .Select(direction => swungAt.Sum(area => area.L_HitDirection?.ElementAtOrDefault(direction) ?? 0)),
        ];
        int pooledHits = swungAt.Sum(area => area.L_HitDirection?.Sum() ?? 0);

        // The mean gives each known area the same weight, however many pitches it saw: 2 swings at
        // 4 pitches and 1 at 4 give 0.375. If he swung nowhere, Mean returns 0 and the divisor of
        // at least 1 keeps the directions at zero.
        return areas.ConvertAll(area => area.I_SwingCount != 0 ? ToSwingHabit(area) : new()
        {
            fProbabilitySwing = Mean(known.Sum(habit => habit.fProbabilitySwing), known.Count),
            fProbabilitySwingHit = Mean(known.Sum(habit => habit.fProbabilitySwingHit), known.Count),
            listHitDirection = RunningShares(pooledDirections, Math.Max(1, pooledHits)),
        });
    }

    /// <summary>
    /// The chance of contact is per swing, not per pitch: 10 pitches, 4 swings and 3 contacts give
    /// 0.4 and 0.75. The cast comes first, since integer division would cut both to 0.
    /// </summary>
    private static VLAISwingInfo ToSwingHabit(UserSwingStateInfo area) => new()
    {
        fProbabilitySwing = (float)area.I_SwingCount / area.I_HitterCount,
        fProbabilitySwingHit = (float)area.I_SwingHitCount / area.I_SwingCount,
        listHitDirection = RunningSharesOrZeros(area.L_HitDirection ?? []),
    };

    private static VLAIBuntInfo ToBuntHabit(UserBuntInfo tally) =>
        new() { fProbabilityBunt = (float)tally.I_BuntCount / tally.I_Count, fProbabilityValue = Mean(tally.I_Value, tally.I_BuntCount) };

    private static VLAIStealInfo ToStealHabit(UserStealInfo tally) => new()
    {
        fProbabilitySteal = (float)tally.I_StealCount / tally.I_Count,
        fProbabilityValue = Mean(tally.I_Value, tally.I_StealCount),
    };

    /// <summary>
    /// The divisor is the number of pitches, not the sum of the list, so the last share reaches 1
    /// only if each pitch was counted in that list.
    /// </summary>
    private static VLAIPitchlInfo ToPitchHabit(UserPitchStateInfo tally) => new()
    {
        listHighPitchRank = RunningShares(tally.L_HighPitchRank, tally.I_PitchCount),
        listPitchPointCount = RunningShares(tally.L_PitchPointCount, tally.I_PitchCount),
        listPitchSpeed = RunningShares(tally.L_PitchSpeed, tally.I_PitchCount),
    };

    /// <summary>
    /// Entry 0 stands apart from the running sums after it: 20 pitches, 10 with control, in bands
    /// of 5 and 5, give [0.5, 0.5, 1].
    /// </summary>
    private static List<float> ToControlHabit(UserPitchControll tally) =>
        [(float)tally.I_SuccessCount / tally.I_Count, .. RunningShares(tally.L_Controll, tally.I_SuccessCount)];

    /// <summary>
    /// NeverSeen keeps a situation that never arose distinct from one in which he kept his pitcher,
    /// which gives 0.
    /// </summary>
    private static float ToChangeChance(UserChangeInfo tally) =>
        tally.I_Count >= 1 ? (float)tally.I_ChangeCount / tally.I_Count : VLAIPitcherChangeInfo.NeverSeen;

    private static float Mean(float sum, int count) => count == 0 ? 0 : sum / count;

    private static List<float> RunningShares(List<int>? counts, int total)
    {
        float running = 0;
        // The lambda carries the sum from one entry to the next, relying on ConvertAll going in
        // list order: [2, 1, 1] of 4 gives 0.5, 0.75, 1. With a total of 0, a zero count gives
        // NaN, which stays in the sum from there on.
        return counts?.ConvertAll(count => running += (float)count / total) ?? [];
    }

    private static List<float> RunningSharesOrZeros(List<int> counts) => RunningShares(counts, Math.Max(1, counts.Sum()));

    private static Dictionary<TKey, THabit> Convert<TKey, TTally, THabit>(Dictionary<TKey, TTally>? tallies, Func<TTally, THabit> toHabit)
        where TKey : notnull => tallies?.ToDictionary(entry => entry.Key, entry => toHabit(entry.Value)) ?? [];
}
