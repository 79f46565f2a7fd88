namespace Rosin;

/// <summary>What a fielder is broadly doing.</summary>
public enum eDefenderActionState
{
    IdleToWithOutBall,
    IdleToWithBall,
    RunCatching,
    StandCatching,
    Running,
}

/// <summary>A fielder's gait.</summary>
public enum eDefenderTypeToRun
{
    None,
    SlowWalk,
    Walk,
    BackWalk,
    FrontWalk,
    SideWalk_L,
    SideWalk_R,
    LookbackWalk_L,
    LookbackWalk_R,
    Slow,
    Normal,
}

/// <summary>Why a fielder runs.</summary>
public enum eDefenderAimToRun
{
    None,
    MovePos,
    Positioning,
    TrackingBall,
    CoverToBase,
    CatchToThrowBall,
    TagRun,
    Relay,
    BackUpToBase,
    BackUpToDefender,
    SlowDown,
    SlowTuzlama,
    PitcherBackUp,
}

/// <summary>Why a fielder waits.</summary>
public enum eDefenderAimToWait
{
    None,
    CatcherStand,
    NotAnimaiton,
    Stand,
    Defend,
    Stretch,
    CatchToHitBall,
    CatchToThrowBall,
    CatchedBall,
    PvPCatchedBall,
}

/// <summary>How high the ball is met.</summary>
public enum eCatchBallHeight
{
    Jump,
    High,
    Middle,
    Low,
}

/// <summary>How far a throw goes.</summary>
public enum eThrowDist
{
    Longest,
    Long,
    Normal,
    Short,
    Shortest,
    CatcherToThrow,
}

/// <summary>Where a throw's target lies on the clock face of a thrower who faces twelve.</summary>
public enum eThrowDirection
{
    Dir3h,
    Dir6h,
    Dir9h,
    Dir12h,
}

/// <summary>The motion a throw starts from: a stand, or a running catch in front, forehand or backhand.</summary>
public enum eThrowGroup
{
    None,
    ThrowA,
    ThrowB,
    ThrowC,
    ThrowD,
}

/// <summary>What becomes of a pitch at the catcher. A wild one gets past him (Error) or is held (CatchErrorBall).</summary>
public enum eDecisionToPitchBall
{
    None,
    Strike,
    Ball,
    Error,
    CatchErrorBall,
}
