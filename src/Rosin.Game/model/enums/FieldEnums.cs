namespace Rosin;

/// <summary>A fielding position, numbered as on a scorecard.</summary>
public enum eDefensePosition
{
    NONE,
    PITCHER,
    CATCHER,
    BASE1,
    BASE2,
    BASE3,
    SHORTSTOP,
    FIELDER_LEFT,
    FIELDER_CENTER,
    FIELDER_RIGHT,
    DESIGNATED_HITTER,
}

/// <summary>A base, or the cut-off point of a relayed throw.</summary>
public enum eBASE
{
    BASE_NONE,
    BASE_RELAY,
    BASE_HOME,
    BASE_1,
    BASE_2,
    BASE_3,
}

/// <summary>A player's slot on the team sheet, which identifies him during a match. Batting place n is slot n + 4.</summary>
public enum eEnterOrder
{
    NONE,
    STARTTING_PITCHER_1,
    BULLPEN_PITCHER_1,
    BULLPEN_PITCHER_2,
    BULLPEN_PITCHER_3,
    STARTTING_HITTER_1,
    STARTTING_HITTER_2,
    STARTTING_HITTER_3,
    STARTTING_HITTER_4,
    STARTTING_HITTER_5,
    STARTTING_HITTER_6,
    STARTTING_HITTER_7,
    STARTTING_HITTER_8,
    STARTTING_HITTER_9,
    BENCH_HITTER_1,
    BENCH_HITTER_2,
    BENCH_HITTER_3,
    BENCH_HITTER_4,
}

/// <summary>A place in the batting order.</summary>
public enum eOrderHitters
{
    None,
    Hitter_1,
    Hitter_2,
    Hitter_3,
    Hitter_4,
    Hitter_5,
    Hitter_6,
    Hitter_7,
    Hitter_8,
    Hitter_9,
}

/// <summary>The relievers, valued as their <see cref="eEnterOrder"/> slots.</summary>
public enum eBullpenPitchers
{
    Pitcher_1 = 2,
    Pitcher_2 = 3,
    Pitcher_3 = 4,
}

/// <summary>The role a player has in the current play.</summary>
public enum eActorType
{
    None,
    Pitcher,
    Hitter,
    Catcher,
    Runner,
    Defender,
}

/// <summary>Whether a team is the host or the visitor.</summary>
public enum eHomeGround
{
    None,
    Home,
    Away,
}

/// <summary>Left or right: a hand, a side of the plate or a side of the field.</summary>
public enum eDirection
{
    None,
    Left,
    Right,
}

/// <summary>Which side of a runner's uniform his slides have dirtied.</summary>
public enum eDirectionToSliding
{
    None,
    Front,
    Back,
    Double,
}
