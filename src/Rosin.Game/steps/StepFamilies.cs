namespace Rosin;

/// <summary>Builds the step table of each family. A family lists its steps in a file of its own, beside its classes.</summary>
public static partial class StepFamilies
{
    /// <summary>Enters a new object for every step that the family serves.</summary>
    public static void Fill(StepTable steps, eGameStepType family)
    {
        Action<StepTable> addSteps = family switch
        {
            eGameStepType.Play => AddPlaySteps,
            eGameStepType.Simulation => AddSimulationSteps,
            eGameStepType.ChallengeHitter or eGameStepType.ChallengePitcher => AddChallengeSteps,
            eGameStepType.ChallengeHit or eGameStepType.ExerciseMode => AddHitChallengeSteps,
            eGameStepType.OnePlayerPlayHitter => AddOnePlayerHitterSteps,
            eGameStepType.OnePlayerPlayRunner => AddOnePlayerRunnerSteps,
            eGameStepType.OnePlayerPlayDefender => AddOnePlayerDefenderSteps,
            eGameStepType.PvP => table => AddPvPSteps(table),
            eGameStepType.SinglePvP => table => AddSinglePvPSteps(table),
            eGameStepType.Tutorial => AddTutorialSteps,
            _ => _ => VLUtil.Log("개발 준비 중 입니다.!!"),
        };
        addSteps(steps);
    }

    /// <summary>The family of a match against another player.</summary>
    static partial void AddPvPSteps(StepTable steps);

    /// <summary>The family of a match against another player while the computer plays his side.</summary>
    static partial void AddSinglePvPSteps(StepTable steps);
}
