namespace Rosin;

/// <summary>What the ball is doing.</summary>
public enum eBallState
{
    None,
    Pitch,
    Throw,
    HitToFly,

    /// <summary>Loose after a fielder's fumble.</summary>
    ErrorCatch,

    /// <summary>A pitch that has passed the plate and flies on.</summary>
    PitchFly,

    /// <summary>In a player's hand.</summary>
    Attach,

    /// <summary>Rolling away after it hit the batter.</summary>
    DeadBall,

    /// <summary>Tossed for show.</summary>
    Performance,
}

/// <summary>How the ball came to be held.</summary>
public enum eAttachState
{
    None,
    Strike,
    Ball,
    Pitch,
    Defense,
}

/// <summary>What the ball tells its observers.</summary>
public enum eBallEvent
{
    PitchToStart,
    PitchToEnd,
    PitchToPassAutoSwingPoint,
    HitFlyToStart,
    HitFlyToEnd,
    HitFlyToMaxHeight,
    Bound,
    BoundToDecision,
    BoundToGroundDouble,
    Collision,
    FrameToStartPitch,
    FrameToEndPitch,
    FrameToPitch,
    FrameToPitchFly,
}

/// <summary>The call on a batted ball.</summary>
public enum eDecisionToHit
{
    None,
    Hits,
    Foul,
    HomeRun,
    NodoubtHomeRun,
}

/// <summary>The part of the ballpark that a collider stands for.</summary>
public enum eStadiumCollider
{
    None,
    HitZone,
    FoulZone,
    FoulPoleZone,
    HomeRunZone,
    Fence,
    People,
    Camera,
}

/// <summary>What a fielder's throw is for.</summary>
public enum eThrowAim
{
    None,
    Overrun,
    Force,
    Tag,
    Relay,
    Check,
    Control,
}

/// <summary>The side on which the ball passes a bat or a fielder.</summary>
public enum eDirection3D
{
    None,
    Front,
    LookBack,
    ForeHand,
    BackHand,
    Up,
    Down,
}
