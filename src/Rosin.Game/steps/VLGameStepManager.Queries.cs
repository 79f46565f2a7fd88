namespace Rosin;

// What the rest of the game asks about the step and the family.
public sealed partial class VLGameStepManager
{
    public eGameStep GetCurrentStep() => m_eCurrentStep;

    public eGameStep GetBeforeStep() => m_eBeforeStep;

    /// <summary>The step queued to begin at the next fixed step; none when nothing is queued.</summary>
    public eGameStep GetQueuedStep() => m_eMoveTo;

    public bool IsCurrentStep(eGameStep GameStep) => m_eCurrentStep == GameStep;

    public VLBaseGameStep? GetCurrentStepClass() => m_dicStep.GetValueOrDefault(m_eCurrentStep);

    public VLBaseGameStep? GetBeforeStepClass() => m_dicStep.GetValueOrDefault(m_eBeforeStep);

    public eGameStepType GetStepType() => m_eStepType;

    public bool IsStepType(eGameStepType eStepType) => m_eStepType == eStepType;

    public bool IsSimulationStep() => m_eStepType == eGameStepType.Simulation;

    public bool IsSkipSimulation() => IsSimulationStep() && Single.GameInfo.SimulMode == eSimulationMode.AllSkip;

    public bool IsPvPStep() => m_eStepType is eGameStepType.PvP or eGameStepType.SinglePvP;

    public bool IsSinglePvPStep() => m_eStepType == eGameStepType.SinglePvP;

    public bool IsPlayStep() => m_eStepType is eGameStepType.Play or eGameStepType.ChallengeHitter or eGameStepType.ChallengePitcher;

    public bool IsOnlyPlayStep() => m_eStepType == eGameStepType.Play;

    public bool IsStealStep() => m_eCurrentStep is eGameStep.StartPitch or eGameStep.Pitching;

    public bool IsPvPPassEndPitching() =>
        m_eStepType == eGameStepType.PvP && m_eCurrentStep is not (eGameStep.IntentionFourBall or eGameStep.ErrorPlay);

    public bool IsSuperLeaguePointVisible() =>
        IsOnlyPlayStep()
        && Single.GameInfo.GameMode is >= eGameMode.SuperLeague_Qualifier_All and <= eGameMode.SuperLeague_Final_OnlyPitcher
        && m_eCurrentStep is (>= eGameStep.EnterReady and <= eGameStep.DecisionBall) or eGameStep.StrikeOut or eGameStep.StrikeChange;

    public bool isSoundToCheerFadeOut() =>
        IsHomeRun(m_eCurrentStep)
        || m_eCurrentStep is eGameStep.StrikeOut or eGameStep.DeadBallPlay or eGameStep.HitsPlay or eGameStep.GroundRuleDoublePlay;

    /// <param name="bNow">False also counts the step right after a home run.</param>
    public bool IsHomerunStep(bool bNow) => IsHomeRun(m_eCurrentStep) || (!bNow && IsHomeRun(m_eBeforeStep));

    /// <summary>Takes the flag that sends single PvP straight on to the next pitch; asking clears it.</summary>
    public bool IsDirectInPlayReady(eGameStepType eBeforeStepType)
    {
        bool direct = m_bDirectInPlayReady;
        m_bDirectInPlayReady = false;
        return direct && (eBeforeStepType == eGameStepType.SinglePvP || IsSinglePvPStep());
    }

    private static bool IsHomeRun(eGameStep step) => step is >= eGameStep.HomeRunNormal and <= eGameStep.HomeRunAction;
}
