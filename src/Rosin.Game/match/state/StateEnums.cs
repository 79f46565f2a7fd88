namespace Rosin;

/// <summary>A half-inning.</summary>
public enum eInning
{
    None,
    Top,
    Bottom,
}

/// <summary>How a match stands for one team.</summary>
public enum eOutcome
{
    Lose,
    Win,
    Draw,
}

/// <summary>Why the user has taken over from the computer.</summary>
public enum eIntrude
{
    none,
    ActorIntrude,
    BtnIntrude,
    Chance,
}

/// <summary>The state of a batting button.</summary>
public enum eHitterCtrlState
{
    None,
    Normal,
    Select,
    HalfSelect,
    Disable,
}

/// <summary>The occupied bases, a bit each.</summary>
public enum eSafeBase
{
    None,
    Base_1,
    Base_2,
    Base_1_2,
    Base_3,
    Base_1_3,
    Base_2_3,
    Base_All,
}

/// <summary>The situations in which a steal or a bunt is considered.</summary>
public enum eRunnerState
{
    Base_1,
    Base_2,
    Base_1_2,
    Base_1_3,
    None,
}

/// <summary>The count, as the learned tendencies class it.</summary>
public enum ePitchTiming
{
    First,
    TwoBallHigh,
    OneBallHigh,
    OnlyTwoStrike,
    TwoBallTwoStrike,
    FullCount,
    Except,
}

/// <summary>The bonus on a pitch of the home-run challenge.</summary>
public enum eChallengeHitBonus
{
    None,
    FlyScoreX2,
    PowerUP,
    ContactUP,
}

/// <summary>A place in a line, counted from one.</summary>
public enum eOrders
{
    None,
    First,
    Second,
    Third,
    Fourth,
    Fifth,
    Sixth,
    Seventh,
    Eighth,
    Ninth,
    Tenth,
    Eleventh,
    Twelfth,
    Thirteenth,
    Fourteenth,
    Fifteenth,
    Sixteenth,
    Seventeenth,
    Eighteenth,
    Nineteenth,
    Twentieth,
}
