/*
 * Holds four tables of habits, batting and pitching for the user and for his opponent, and hands
 * out the one that fits the side now at bat or in the field. SetApplyAIInfo refills them from one
 * answer: it clears first, then loads each team whose records are complete. A team that is skipped
 * keeps empty tables, so lookups for it find nothing and callers must be ready for null.
 */
namespace Rosin;

/// <summary>The habits of the two teams' owners, as probabilities, so that the computer can play each team as its owner would.</summary>
public sealed partial class VLAILearningSGT : MonoSingleton<VLAILearningSGT>
{
    public VLAIApplyHitterInfo AIApplyHitterInfo { get; set; } = new();

    public VLAIApplyHitterInfo AIApplyOpponentHitterInfo { get; set; } = new();

    public VLAIApplyPitcherInfo AIApplyPitcherInfo { get; set; } = new();

    public VLAIApplyPitcherInfo AIApplyOpponentPitcherInfo { get; set; } = new();

    /// <summary>
    /// Worked out at each read, so it follows the change of sides; a reference kept across
    /// half-innings would go stale.
    /// </summary>
    public VLAIApplyHitterInfo BattingSide => Single.Engine.IsAttackToUser() ? AIApplyHitterInfo : AIApplyOpponentHitterInfo;

    public VLAIApplyPitcherInfo FieldingSide => Single.Engine.IsDefenderToUser() ? AIApplyPitcherInfo : AIApplyOpponentPitcherInfo;

    public override void OnInitialize() => SetDontDestroy();

    /// <summary>How the fielding side pitches to this batter in this count; none while nothing has been learned about that.</summary>
    public VLAIPitchlInfo? FindPitchHabit()
    {
        bool batsLeft = Single.Hard.GetDirectionToHitterHand() == eDirection.Left;
        // Any hand other than left reads the right-hand map.
        return (batsLeft ? FieldingSide.M_LeftPitchState : FieldingSide.M_RightPitchState)
            .GetValueOrDefault(Single.GameState.GetPitchTiming());
    }

    /// <summary>Forgets everything but the swing timing.</summary>
    public void InitLearningData()
    {
        // The new table takes over the same array, so the timing lasts until LoadBatting writes
        // over it.
        AIApplyHitterInfo = new() { fSwingTiming = AIApplyHitterInfo.fSwingTiming };
        AIApplyOpponentHitterInfo = new() { fSwingTiming = AIApplyOpponentHitterInfo.fSwingTiming };
        AIApplyPitcherInfo = new();
        AIApplyOpponentPitcherInfo = new();
    }

    public void SetApplyAIInfo(MsgAnsAILearningInfo cData)
    {
        // Must come before the two loads, as it would wipe what they fill in.
        InitLearningData();
        SetMyTeamApplyAIInfo(cData);
        SetOpponentTeamApplyAIInfo(cData);
    }

    /// <summary>
    /// Batting and pitching are loaded together or not at all. One map of each is tested; the
    /// others may be null, since Convert turns them into empty maps.
    /// </summary>
    private static bool IsComplete(UserHitterInfo? batting, UserPitcherInfo? pitching) =>
        batting?.M_LeftPitchBreakingBallState != null && pitching?.M_LeftPitchState != null;

    private void SetMyTeamApplyAIInfo(MsgAnsAILearningInfo cData)
    {
        if (IsComplete(cData.St_HitterInfo, cData.St_PitcherInfo))
        {
            LoadBatting(AIApplyHitterInfo, cData.St_HitterInfo!, cData.St_HitterBuntInfo, cData.St_HitterStealInfo);
            LoadPitching(AIApplyPitcherInfo, cData.St_PitcherInfo!, cData.St_PitcherChangeInfo);
        }
    }

    private void SetOpponentTeamApplyAIInfo(MsgAnsAILearningInfo cData)
    {
        if (IsComplete(cData.St_OpponentHitterInfo, cData.St_OpponentPitcherInfo))
        {
            LoadBatting(
                AIApplyOpponentHitterInfo, cData.St_OpponentHitterInfo!, cData.St_OpponentHitterBuntInfo, cData.St_OpponentHitterStealInfo);
            LoadPitching(AIApplyOpponentPitcherInfo, cData.St_OpponentPitcherInfo!, cData.St_OpponentPitcherChangeInfo);
        }
    }
}
