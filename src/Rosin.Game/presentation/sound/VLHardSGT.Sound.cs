/*
 * Decides from the game mode whether sound is wanted, consulting the step, the game speed or the
 * chosen player where the mode alone does not settle it. In both methods a mode without an arm
 * gives true, so a new mode is heard until it is listed.
 */
using static Rosin.eGameMode;

namespace Rosin;

// In which modes the ballpark is heard.
public partial class VLHardSGT
{
    public bool IsStartToCheerSound() => Single.GameInfo.GameMode switch
    {
        SeasonSimulation or PostSeasonSimulation or RankingFight or ChallengeHit or TeamOfLegendSimulation
            or WinningStreakSimulation => false,
        SeasonOnlyHitter or SeasonOnlyPitcher or PostSeasonOnlyHitter or PostSeasonOnlyPitcher or TeamOfLegendOnlyHitter
            or TeamOfLegendOnlyPitcher => !Single.GameStep.IsSimulationStep(),
        _ => true,
    };

    /// <summary>
    /// In the half-played modes only a simulated step at speed 2 or more is silent: the same step
    /// at speed 1 is heard, and so is a played step at speed 2. Pure simulations look at the speed
    /// alone. For OnePlayerPlay the guarded arm must stay first, or the plain one would also take
    /// the user's attack.
    /// </summary>
    public bool IsPlaySoundForSimulationMode() => Single.GameInfo.GameMode switch
    {
        SeasonOnlyHitter or SeasonOnlyPitcher or PostSeasonOnlyHitter or PostSeasonOnlyPitcher or TeamOfLegendOnlyHitter
            or TeamOfLegendOnlyPitcher or SuperLeague_Qualifier_OnlyHitter or SuperLeague_Qualifier_OnlyPitcher
            or SuperLeague_Final_OnlyHitter or SuperLeague_Final_OnlyPitcher =>
            !Single.GameStep.IsSimulationStep() || Single.Timer.GameSpeed < 2,
        SeasonSimulation or PostSeasonSimulation or RankingFight or TeamOfLegendSimulation or SuperLeague_Qualifier_Simulation
            or SuperLeague_Final_Simulation => Single.Timer.GameSpeed < 2,
        ChallengeHit => false,
        OnePlayerPlay when Single.Engine.IsAttackToUser() =>
            Single.Engine.GetTeamToAttack().NowHitterOrderID == Single.GameData.m_eSelectOnePlayer || Single.GameState.IsOnePlayerRunner(),
        OnePlayerPlay => Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayDefender),
        _ => true,
    };
}
