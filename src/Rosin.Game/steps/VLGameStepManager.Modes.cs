/*
 * Maps a game mode to a step family from the live match state, so the same mode can give a
 * different family when sides change, an intrusion begins or m_bHitData is set. Initialize asks
 * for the family, fills the step table with it and clears the queue. StartGameStep has to come
 * after that, because MoveTo ignores a step that the table lacks. Asking is not free of effects:
 * in OnePlayerPlay it resets a mission and uses up a flag.
 */
namespace Rosin;

// Which family plays a game mode, and the step with which its matches start.
public sealed partial class VLGameStepManager
{
    private static bool UserBats => Single.GameState.m_bIsUserAttacker;

    /// <summary>
    /// Any intrusion other than none turns a simulated match into Play the next time the family is
    /// asked for.
    /// </summary>
    private static eGameStepType SimulationUnlessTakenOver =>
        Single.GameState.m_eIntrude == eIntrude.none ? eGameStepType.Simulation : eGameStepType.Play;

    /// <summary>The family that should play the match as it stands now.</summary>
    public eGameStepType GetStepTypeToGameMode(eGameMode eMode) => eMode switch
    {
        eGameMode.SeasonSimulation or eGameMode.PostSeasonSimulation or eGameMode.RankingFight or eGameMode.TeamOfLegendSimulation
            or eGameMode.WinningStreakSimulation or eGameMode.SuperLeague_Qualifier_Simulation or eGameMode.SuperLeague_Final_Simulation
            => SimulationUnlessTakenOver,
        eGameMode.SeasonOnlyHitter or eGameMode.PostSeasonOnlyHitter or eGameMode.TeamOfLegendOnlyHitter
            or eGameMode.WinningStreakOnlyHitter or eGameMode.SuperLeague_Qualifier_OnlyHitter or eGameMode.SuperLeague_Final_OnlyHitter
            => m_bHitData ? eGameStepType.Simulation : UserBats ? eGameStepType.Play : SimulationUnlessTakenOver,
        eGameMode.SeasonOnlyPitcher or eGameMode.PostSeasonOnlyPitcher or eGameMode.TeamOfLegendOnlyPitcher
            or eGameMode.WinningStreakOnlyPitcher or eGameMode.SuperLeague_Qualifier_OnlyPitcher
            or eGameMode.SuperLeague_Final_OnlyPitcher
            => UserBats ? SimulationUnlessTakenOver : eGameStepType.Play,
        eGameMode.ChallengeHitter => eGameStepType.ChallengeHitter,
        eGameMode.ChallengePitcher => eGameStepType.ChallengePitcher,
        eGameMode.ChallengeHit => eGameStepType.ChallengeHit,
        eGameMode.Tutorial => eGameStepType.Tutorial,
        eGameMode.OnePlayerPlay => ChooseOnePlayerFamily(),
        eGameMode.ExerciseMode => eGameStepType.ExerciseMode,
        eGameMode.PvP => VLPvPMgr.Instance.IsOpponentDelay() ? eGameStepType.SinglePvP : eGameStepType.PvP,
        _ => m_bHitData ? eGameStepType.Simulation : eGameStepType.Play,
    };

    /// <summary>Queues the first step: the modes that can be resumed look for a saved match first.</summary>
    public void StartGameStep(eGameMode eMode)
    {
        // The ranges follow the declaration order of eGameMode, so a mode inserted between their
        // ends joins them. A mode that fits neither test queues nothing.
        if (eMode is (>= eGameMode.RankingFight and <= eGameMode.ChallengeHit) or eGameMode.Tutorial or eGameMode.OnePlayerPlay
            or eGameMode.ExerciseMode or eGameMode.PvP)
        {
            MoveTo(eGameStep.StartGame);
        }
        else if (eMode is >= eGameMode.SeasonPlay and <= eGameMode.SuperLeague_Final_OnlyPitcher)
        {
            MoveTo(eGameStep.CheckSnapShot);
        }
    }

    /// <summary>Play is live only while the user's one player is involved.</summary>
    private static eGameStepType ChooseOnePlayerFamily()
    {
        Single.UIInGameManager.ResetTodayAllStarMission();
        VLGameData match = Single.GameData;
        if (UserBats)
        {
            // The batter test comes before the runner test, so a chosen player who is at bat gets
            // the hitter family whatever the bases hold.
            if (Single.TeamUser.NowOnePlayerHitterOrderID == match.m_eSelectOnePlayer)
            {
                return eGameStepType.OnePlayerPlayHitter;
            }

            return Single.GameState.IsOnePlayerRunner() ? eGameStepType.OnePlayerPlayRunner : eGameStepType.Simulation;
        }

        // The flag is good for one answer: if it is true, the first call in the field gives
        // OnePlayerPlayDefender and a second gives Simulation, unless it is set again between
        // them. While the user bats it is left untouched.
        bool ballHandedOver = match.m_bMyDefenderTime;
        match.m_bMyDefenderTime = false;
        return ballHandedOver ? eGameStepType.OnePlayerPlayDefender : eGameStepType.Simulation;
    }
}
