namespace Rosin;

/// <summary>The kind of match being played. The numbers are stored and sent.</summary>
public enum eGameMode
{
    None,
    SeasonPlay,
    SeasonSimulation,
    SeasonOnlyHitter,
    SeasonOnlyPitcher,
    PostSeasonPlay,
    PostSeasonSimulation,
    PostSeasonOnlyHitter,
    PostSeasonOnlyPitcher,
    RankingFight,
    ChallengeHitter,
    ChallengePitcher,
    ChallengeHit,
    TeamOfLegend,
    TeamOfLegendSimulation,
    TeamOfLegendOnlyHitter,
    TeamOfLegendOnlyPitcher,
    Tutorial,
    WinningStreakPlay,
    WinningStreakSimulation,
    WinningStreakOnlyHitter,
    WinningStreakOnlyPitcher,
    OnePlayerPlay,
    SuperLeague_Qualifier_All,
    SuperLeague_Qualifier_Simulation,
    SuperLeague_Qualifier_OnlyHitter,
    SuperLeague_Qualifier_OnlyPitcher,
    SuperLeague_Final_All,
    SuperLeague_Final_Simulation,
    SuperLeague_Final_OnlyHitter,
    SuperLeague_Final_OnlyPitcher,
    ExerciseMode,
    PvP,
}

/// <summary>How long a match lasts.</summary>
public enum eInningMode
{
    Inning_1,
    Inning_2,
    Inning_3,
    Inning_4,
    Inning_5,
    Inning_6,
    Inning_7,
    Inning_8,
    Inning_9,
    Simulation_9,
    Inning_Quick,
}

/// <summary>The round of the post-season.</summary>
public enum ePostSeson
{
    None,
    FinalSeries,
    PlayOff,
    SemiPlayOff,
    WildCard,
}

/// <summary>How much of a simulated match is shown.</summary>
public enum eSimulationMode
{
    AllPlay,
    AllSkip,
    Highlight,
}

/// <summary>A ballpark.</summary>
public enum eStadium
{
    None,
    Alder,
    Birch,
    Cedar,
    Dogwood,
    Elm,
    Fir,
    Ginkgo,
    Hazel,
    Ironwood,
    Juniper,
    ST_001,
    ST_002,
    ST_003,
    End,
}

/// <summary>The time of day that a match is played at.</summary>
public enum eStadiumTimeZone
{
    DayTime = 1,
    Evening,
    Night,
}

/// <summary>A club. The first ten play today; the others are their forerunners.</summary>
public enum eCLUB
{
    NONE,
    DOLPHINS,
    COBRAS,
    SPIDERS,
    SCORPIONS,
    TIGERS,
    UNICORNS,
    REVADEZ,
    EAGLES,
    FLAMINGOS,
    OTTERS,
    BADGERS,
    BISONS,
    HERONS,
    LYNXES,
    MOOSE,
    ORCAS,
    PELICANS,
    RAVENS,
    STAGS,
    WALRUSES,
    YAKS,
    PVP = 99,
    RED_ALLSTAR = 101,
    BLUE_ALLSTAR = 102,
}
