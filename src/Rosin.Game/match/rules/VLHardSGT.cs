/*
 * Sorts game modes and match steps into groups and maps modes and clubs to inning counts and
 * ballparks. Tests with an eMode parameter judge the mode they are given, while those without one,
 * such as IsPvPMode and IsAiLearning, ask GameInfo about the running match. Several groups are
 * ranges over eGameMode, so the order in which its members are declared is part of the rules: a
 * mode inserted inside a range joins that group. GetParentGameMode reuses these tests to find a
 * family's main mode, and gives None for a mode outside them.
 */
using static Rosin.eGameMode;

namespace Rosin;

/// <summary>The rule book: answers questions of rules, geometry and odds for the rest of the game, and lasts the whole run.</summary>
public partial class VLHardSGT : MonoSingleton<VLHardSGT>
{
    /// <summary>
    /// Fetched again at each use, so a replaced table takes effect at once.
    /// </summary>
    private static HardValueTable Tuning => Single.HardValue;

    /// <summary>
    /// Reads the mode from GameInfo, not from this class's own GameMode property.
    /// </summary>
    private static eGameMode CurrentMode => Single.GameInfo.GameMode;

    public override void OnInitialize()
    {
        InitToPitcher();
        InitGameOptionToLow();
        SetDontDestroy();
    }

    /// <summary>
    /// Runs on through the post-season modes, whereas IsFormalSeasonMode stops at
    /// SeasonOnlyPitcher.
    /// </summary>
    public bool IsSeasonMode(eGameMode eMode) => eMode is >= SeasonPlay and <= PostSeasonOnlyPitcher;

    public bool IsFormalSeasonMode(eGameMode eMode) => eMode is >= SeasonPlay and <= SeasonOnlyPitcher;

    public bool IsRankingFight(eGameMode eMode) => eMode == RankingFight;

    public bool IsOnePlayerPlay(eGameMode eMode) => eMode == OnePlayerPlay;

    public bool IsWinningStreak(eGameMode eMode) => eMode is >= WinningStreakPlay and <= WinningStreakOnlyPitcher;

    /// <summary>
    /// Covers the same three modes as IsChallengeHomerunMode and IsChallengeSituationMode together,
    /// so a new challenge mode has to be added here and in one of those.
    /// </summary>
    public bool IsChallengeMode(eGameMode eMode) => eMode is ChallengeHitter or ChallengePitcher or ChallengeHit;

    public bool IsChallengeHomerunMode(eGameMode eMode) => eMode == ChallengeHit;

    public bool IsChallengeSituationMode(eGameMode eMode) => eMode is ChallengeHitter or ChallengePitcher;

    public bool IsLegendTeamMode(eGameMode eMode) => eMode is >= TeamOfLegend and <= TeamOfLegendOnlyPitcher;

    /// <summary>
    /// The members are named one by one because they are spread over several families; a new
    /// family's hitter mode must be added by hand. The same goes for the pitcher and simulation
    /// lists below.
    /// </summary>
    public bool IsOnlyHitterMode(eGameMode eMode) => eMode is SeasonOnlyHitter or PostSeasonOnlyHitter or TeamOfLegendOnlyHitter
        or WinningStreakOnlyHitter or SuperLeague_Qualifier_OnlyHitter or SuperLeague_Final_OnlyHitter;

    public bool IsOnlyPitcherMode(eGameMode eMode) => eMode is SeasonOnlyPitcher or PostSeasonOnlyPitcher or TeamOfLegendOnlyPitcher
        or WinningStreakOnlyPitcher or SuperLeague_Qualifier_OnlyPitcher or SuperLeague_Final_OnlyPitcher;

    public bool IsTutorialMode(eGameMode eMode) => eMode == Tutorial;

    /// <summary>
    /// RankingFight counts as a simulation although its name does not say so.
    /// </summary>
    public bool IsSimulationMode(eGameMode eMode) => eMode is SeasonSimulation or PostSeasonSimulation or RankingFight
        or TeamOfLegendSimulation or WinningStreakSimulation or SuperLeague_Qualifier_Simulation or SuperLeague_Final_Simulation;

    /// <summary>Whether the opposing team belongs to another user.</summary>
    public bool IsUserFight(eGameMode eMode) => eMode == PvP || UsesLearnedTendencies(eMode);

    public bool IsPvPMode() => CurrentMode == PvP;

    /// <summary>
    /// The mode alone does not tell the two kinds of PvP apart, so the step type is checked too.
    /// With no GameStep the comparison is with null, and the answer is false.
    /// </summary>
    public bool IsRealPvPMode() => IsPvPMode() && Single.GameStep?.GetStepType() == eGameStepType.PvP;

    public bool IsSinglePvPMode() => IsPvPMode() && Single.GameStep?.GetStepType() == eGameStepType.SinglePvP;

    public bool IsSuperLeague() => Single.GameInfo.IsSuperLeague();

    /// <summary>
    /// Leaves PvP out, while IsUserFight adds it to the same set of modes.
    /// </summary>
    public bool IsAiLearning() => UsesLearnedTendencies(CurrentMode);

    /// <summary>The main mode of a mode's family.</summary>
    public eGameMode GetParentGameMode(eGameMode eMode) => eMode switch
    {
        RankingFight or Tutorial or OnePlayerPlay or PvP => eMode,
        _ when IsSeasonMode(eMode) => SeasonPlay,
        _ when IsChallengeMode(eMode) => ChallengeHitter,
        _ when IsLegendTeamMode(eMode) => TeamOfLegend,
        _ when IsWinningStreak(eMode) => WinningStreakPlay,
        >= SuperLeague_Qualifier_All and <= SuperLeague_Qualifier_OnlyPitcher => SuperLeague_Qualifier_All,
        >= SuperLeague_Final_All and <= SuperLeague_Final_OnlyPitcher => SuperLeague_Final_All,
        _ => None,
    };

    /// <summary>
    /// The count is the distance from Inning_1 plus one, so Inning_4 gives 3 + 1 = 4. This needs
    /// the nine members to be consecutive. An unlisted mode gives 0.
    /// </summary>
    public int GetInningCountToMode(eInningMode eMode) => eMode switch
    {
        >= eInningMode.Inning_1 and <= eInningMode.Inning_9 => eMode - eInningMode.Inning_1 + 1,
        eInningMode.Simulation_9 => 9,
        eInningMode.Inning_Quick => 1,
        _ => 0,
    };

    /// <summary>A club's home ballpark.</summary>
    public eStadium GetStadiumID(eCLUB eClub) => (int)eClub switch
    {
        1 => eStadium.Alder,
        2 or 4 or 16 or 19 => eStadium.Birch,
        3 or 11 or 12 => eStadium.Juniper,
        5 => eStadium.Dogwood,
        6 or 13 or 17 or 20 or 21 => eStadium.Elm,
        7 => eStadium.Fir,
        8 or 14 or 15 => eStadium.Ginkgo,
        9 or 18 => eStadium.Hazel,
        10 => eStadium.Ironwood,
        _ => eStadium.None,
    };

    /// <summary>
    /// Null when the equipment table itself is not found.
    /// </summary>
    public EquipmentData? GetEquipment(int iID) => Single.TableData.GetTable<EquipmentTable>()?.GetData(iID);

    /// <summary>Whether the pitch is being readied or thrown.</summary>
    public bool IsInPlayStep() => IsPossibleChangePlayerStep() || Single.GameStep?.GetCurrentStep() is eGameStep.StartPitch
        or eGameStep.Pitching or eGameStep.CatcherCatch or eGameStep.DecisionStrike or eGameStep.DecisionBall or eGameStep.ThrowPitchBall;

    /// <summary>Whether the play has moved out into the field.</summary>
    public bool IsOutPlayStep() => Single.GameStep?.GetCurrentStep() is eGameStep.StealPlay or eGameStep.CheckPlay or eGameStep.ErrorPlay
        or eGameStep.HitsPlay or eGameStep.FoulPlay
        or eGameStep.HomeRunNormal or eGameStep.HomeRunNodoubt1 or eGameStep.HomeRunNodoubt2 or eGameStep.HomeRunNodoubt3;

    /// <summary>
    /// IsInPlayStep includes this test, so a step added here also counts as in play there.
    /// </summary>
    public bool IsPossibleChangePlayerStep() => Single.GameStep?.GetCurrentStep()
        is eGameStep.EnterReady or eGameStep.InPlayReady or eGameStep.SelectBallType or eGameStep.SelectBallSpeed;

    /// <summary>
    /// Two steps that IsOutPlayStep leaves out, HomeRunAction and GroundRuleDoublePlay, count here
    /// as well.
    /// </summary>
    public bool IsPvPRunnerSync() =>
        IsOutPlayStep() || Single.GameStep.GetCurrentStep() is eGameStep.HomeRunAction or eGameStep.GroundRuleDoublePlay;

    /// <summary>The value of a level counted from 1; the default for a level that does not exist.</summary>
    private static T? AtLevel<T>(int level, params ReadOnlySpan<T> values) =>
        level >= 1 && level <= values.Length ? values[level - 1] : default;

    /// <summary>
    /// One range spans both Super League stages, from the first qualifier mode to the last final
    /// mode.
    /// </summary>
    private bool UsesLearnedTendencies(eGameMode mode) =>
        IsWinningStreak(mode) || mode is RankingFight or (>= SuperLeague_Qualifier_All and <= SuperLeague_Final_OnlyPitcher);
}
