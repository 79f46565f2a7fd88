/*
 * Decides whether the computer's batter swings at the current pitch, and whether he puts power
 * into it. IsSwing is the way in: a handed-over order comes first, then the bunt state, then
 * either the learned habits of the batting side or the difficulty level of the attacking team. It
 * leaves its outcome in IsAISwing and IsAutoSwing. A situation without a learned entry falls back
 * to the difficulty level, where the chance is built up in steps and settled by one random draw.
 */
namespace Rosin;

// Whether the computer's batter swings, and how hard.
public partial class VLCoach
{
    /// <summary>The cell of the zone's ring in which the last pitch arrived; -1 for none.</summary>
    public int m_iBeforeArea = -1;
    /// <summary>
    /// Counts repeats, not pitches: the third pitch in a row to one cell gives 2. RememberPitch
    /// sets it back to 0 when the cell changes.
    /// </summary>
    public int m_iAreaContinuityCount;
    public ePitchType m_eBeforePitch;
    public int m_iPitchTypeContinuityCount;

    public bool IsAISwing { get; set; }

    public bool IsAutoSwing { get; set; }

    /// <summary>The learned chance of good contact that goes with the last learned swing decision.</summary>
    public float AILearningHitSwing { get; set; }

    /// <summary>The learned entry for this pitcher, pitch, count and spot; none while nothing has been learned about them.</summary>
    public static VLAISwingInfo? FindLearnedSwing()
    {
        VLActionPitcher? pitcher = Pitcher;
        if (pitcher == null)
        {
            return null;
        }

        VLAIApplyHitterInfo habits = Single.AILearning.BattingSide;
        bool breaking = Rules.IsBreakingBall(pitcher.m_pPitchInfo.m_ePitchType);
        Dictionary<ePitchTiming, List<VLAISwingInfo>> byCount = pitcher.Info.eThrowingHand == eDirection.Left
            ? breaking ? habits.M_LeftPitchBreakingBallState : habits.M_LeftPitchFastBallState
            : breaking ? habits.M_RightPitchBreakingBallState : habits.M_RightPitchFastBallState;
        // A count without a list, or a spot outside the list, gives null instead of throwing, and
        // CheckToAILearningSwing takes null as nothing learned.
        return byCount.GetValueOrDefault(Match.GetPitchTiming())?.ElementAtOrDefault(Zone.GetSwingAreaPoint(true));
    }

    public bool IsSwing()
    {
        VLActionHitter? batter = Batter;
        if (batter == null)
        {
            return false;
        }

        // The order outranks the bunt state, the habits and AINonSwing. In the IntentionFourBall
        // step it is passed over and the ordinary decision below applies.
        if (HandOverKey.Demands(HandOverKey.Swing) && !Single.GameStep.IsCurrentStep(eGameStep.IntentionFourBall))
        {
            IsAISwing = true;
        }
        else if (batter.IsStateToBunt())
        {
            return false;
        }
        else
        {
            IsAISwing = Rules.IsAiLearning() ? CheckToAILearningSwing() : CheckToAISwing();
        }

        IsAutoSwing = CheckToAutoSwing();
        return IsAISwing || IsAutoSwing;
    }

    /// <summary>
    /// Sets both flags without consulting the rules. They hold until IsSwing next decides them
    /// anew.
    /// </summary>
    public bool AutoSwing() => IsAISwing = IsAutoSwing = true;

    public bool CheckToAutoSwing() => !Rules.AINonSwing && (Rules.AutoSwing || IsTutorial);

    public bool CheckToAILearningSwing()
    {
        if (Rules.AINonSwing)
        {
            return false;
        }

        VLAISwingInfo? habit = FindLearnedSwing();
        if (habit == null)
        {
            return CheckToAISwing();
        }

        // Stored before the draw, so it is set even when he then lets the pitch go.
        AILearningHitSwing = habit.fProbabilitySwingHit;
        return VLUtil.RandomTrue(habit.fProbabilitySwing);
    }

    public bool CheckToAISwing()
    {
        if (IsTutorial)
        {
            return true;
        }

        VLBall? ball = Engine.GetCurrentBall();
        if (Rules.AINonSwing || ball == null)
        {
            return false;
        }

        Vector3 arrival = ball.GetArrivePosToPitch();
        ePitchType type = ball.PitchInfo.ePitchType;
        // Placed after the early returns, so a pitch in a tutorial or under AINonSwing does not
        // enter the continuity counts.
        RememberPitch(Zone.GetBallPoint(arrival), type);

        pd_AIDifficulty level = GetTeamToAttack().Info.AI;
        float chance = GetUrgeToSwing(level, ball.GetEndPosToPitch(), arrival);
        chance = Rules.GetSwingBallType(chance, type, level.SwingBallType, bMissed: false);
        // The boost is relative to the chance so far: 0.4 with a boost of 0.25 becomes 0.5.
        chance += chance * GetRepeatedPitchBoost(level);
        chance = Rules.GetSwingRatioRevision(chance, arrival, level.StrikeZoneArea);
        // A mistake pitch replaces the whole computed chance with 1.
        return VLUtil.RandomTrue(IsMistakePitch ? 1 : chance);
    }

    /// <summary>The computer's own batters swing for the fences only at a mistake; the user's follow his tactic.</summary>
    public bool IsPowerOn() => IsMistakePitch || (Engine.IsAttackToUser() && Match.m_eSimulHitMode switch
    {
        eSimulCtrlHit.Power => VLUtil.RandomTrue(0.5f),
        eSimulCtrlHit.Medium => VLUtil.RandomTrue(0.1f),
        _ => false,
    });

    /// <summary>A pitch that breaks into or out of the zone fools the batter at a rate of its own.</summary>
    private static float GetUrgeToSwing(pd_AIDifficulty level, Vector3 end, Vector3 arrival) =>
        (Single.Judge.IsStrikeToPos(end), Single.Judge.IsStrikeToPos(arrival)) switch
        {
            (true, false) => Rules.GetSwingRatioS_B(level.SwingS_B),
            (false, true) => Rules.GetSwingRatioB_S(level.SwingB_S),
            _ => Rules.GetSwingRatioToArrivePos(level.SwingArrivePos, arrival, level.StrikeZoneArea),
        };

    private static float GetRepeatedPitchBoost(pd_AIDifficulty level)
    {
        int repeats = Batter != null ? Batter.m_iSamePitchTypeCount : 0;
        List<float>? boosts = Tuning.l_SameBallTypeSwingUp.ElementAtOrDefault(level.SameBallTypeSwingUp);
        // The boost for the nth repeat sits at index n - 1, and longer runs stay at the last
        // entry: with three boosts, five repeats read index 2. Without repeats the index is -1,
        // for which ElementAtOrDefault gives 0.
        return boosts == null ? 0 : boosts.ElementAtOrDefault(Math.Min(repeats, boosts.Count) - 1);
    }

    private void RememberPitch(int cell, ePitchType type)
    {
        // Each count is compared with the remembered value before that value is overwritten; the
        // other way round, every pitch would pass for a repeat.
        m_iAreaContinuityCount = cell == m_iBeforeArea ? m_iAreaContinuityCount + 1 : 0;
        m_iBeforeArea = cell;
        m_iPitchTypeContinuityCount = type == m_eBeforePitch ? m_iPitchTypeContinuityCount + 1 : 0;
        m_eBeforePitch = type;
    }
}
