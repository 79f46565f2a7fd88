/*
 * Decides whether computer-run runners steal or tag up, and whether the pitcher throws over to
 * check them. The time conditions pass through DaresToRun, which compares two times and then rolls
 * against a chance picked by the batting team's AI level. The other methods give tuning values,
 * roll the outcome of a steal, or test the state of the bases and outs.
 */
namespace Rosin;

public partial class VLHardSGT
{
    public float GetPitchTimeToSteal() => Tuning.f_RUN_StealToPitchTime;

    public bool IsStealToTimeCondition(float fDefenseTime, float fRunnerTime) =>
        DaresToRun(fDefenseTime, fRunnerTime, GetStealGapTimeToAILevel);

    /// <summary>
    /// Despite the name this is a probability, not seconds: IsStealToTimeCondition hands it to
    /// DaresToRun, which rolls against it.
    /// </summary>
    public float GetStealGapTimeToAILevel(int iLevel) => AtLevel(
        iLevel, Tuning.f_RUN_StealTimeToAI_1, Tuning.f_RUN_StealTimeToAI_2, Tuning.f_RUN_StealTimeToAI_3,
        Tuning.f_RUN_StealTimeToAI_4, Tuning.f_RUN_StealTimeToAI_5, Tuning.f_RUN_StealTimeToAI_6);

    /// <summary>
    /// The lead is seen from the batting side: 2 against 7 gives -5 and the losing value, while 9
    /// against 1 gives 8 and shares the value for a lead of five.
    /// </summary>
    public float GetScoreRatioToSteal(int iAttackScore, int iDefenseScore) => (iAttackScore - iDefenseScore) switch
    {
        < 0 => Tuning.f_RUN_StealScoreToLose,
        0 => Tuning.f_RUN_StealScoreTo0,
        1 => Tuning.f_RUN_StealScoreTo1,
        2 => Tuning.f_RUN_StealScoreTo2,
        3 => Tuning.f_RUN_StealScoreTo3,
        4 => Tuning.f_RUN_StealScoreTo4,
        _ => Tuning.f_RUN_StealScoreTo5,
    };

    /// <summary>Whether a steal succeeds. The gap is the runner's speed less the catcher's arm.</summary>
    public bool GetStealRandom(eBASE eTarget, float fGap)
    {
        (float second, float third) = fGap switch
        {
            > 20 => (0.831f, 0.053f),
            >= 0 => (0.65f, 0.0414f),
            >= -20 => (0.35f, 0.0223f),
            _ => (0.169f, 0.0107f),
        };
        // Home fails without a roll. A gap of exactly 20 misses the first arm, so second base gets
        // 0.65 and third 0.0414.
        return eTarget != eBASE.BASE_HOME && VLUtil.RandomTrue(eTarget == eBASE.BASE_3 ? third : second);
    }

    public bool IsStealAIRunnerState() => Single.GameState.GetRunnerState(out _) != eRunnerState.None;

    /// <summary>
    /// The tuned number may carry a minus sign, so its size alone serves as the chance: -0.3 rolls
    /// as 0.3.
    /// </summary>
    public bool IsTagUpToTimeCondition(float fDefenseTime, float fRunnerTime) =>
        DaresToRun(fDefenseTime, fRunnerTime, level => MathF.Abs(GetTagUpGapTimeToAILevel(level)));

    public float GetTagUpGapTimeToAILevel(int iLevel) => AtLevel(
        iLevel, Tuning.f_RUN_TagUpTimeToAI_1, Tuning.f_RUN_TagUpTimeToAI_2, Tuning.f_RUN_TagUpTimeToAI_3,
        Tuning.f_RUN_TagUpTimeToAI_4, Tuning.f_RUN_TagUpTimeToAI_5, Tuning.f_RUN_TagUpTimeToAI_6);

    /// <summary>Whether the pitcher has a pickoff throw left.</summary>
    public bool IsLimitCheckBaseCount(int iCheckCount) => iCheckCount < 1;

    public bool IsCheckBaseToAILevel(int iLevel) => VLUtil.RandomTrue(AtLevel(
        iLevel, Tuning.f_BaseCheckAI_1, Tuning.f_BaseCheckAI_2, Tuning.f_BaseCheckAI_3,
        Tuning.f_BaseCheckAI_4, Tuning.f_BaseCheckAI_5, Tuning.f_BaseCheckAI_6));

    public bool IsBaseCheckToRunnerState() =>
        Single.GameState.GetMainSafeBaseState() is not (eSafeBase.Base_3 or eSafeBase.Base_2_3 or eSafeBase.Base_All);

    public bool IsCheckBaseToOutCount() => !Single.GameState.Is2Out();

    /// <summary>The pitcher throws over when the runner looks like going.</summary>
    public bool IsBaseCheckToTimeCondition(float fDefenseTime, float fRunnerTime) => IsStealToTimeCondition(fDefenseTime, fRunnerTime);

    /// <summary>
    /// The times must differ strictly: a throw of 3.4 against a run of 3.3 goes on to the roll,
    /// equal times do not. Each call rolls afresh, so the same times can give different answers.
    /// </summary>
    private static bool DaresToRun(float throwTime, float runTime, Func<int, float> chanceAtLevel)
    {
        VLTeam batting = Single.Engine.GetTeamToAttack();
        return batting != null && throwTime > runTime && VLUtil.RandomTrue(chanceAtLevel(batting.GetAILevel()));
    }
}
