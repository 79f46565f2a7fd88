namespace Rosin;

/// <summary>An umpire, by where he stands.</summary>
public enum eJudge
{
    Chief,
    Base1,
    Base2,
    Base3,
}

/// <summary>How a player was put out.</summary>
public enum eOutType
{
    None,
    FlyOut,
    ForceOut,
    TagOut,
    StrikeOut,
}

/// <summary>A command to an umpire on the field.</summary>
public enum eCtrlToJudge
{
    EnterPlayer,
    IdleToBasicPos,
    IdleToReady,
    IdleToAround,
    IdleToStand,
    BaseOut,
    BaseSafe,
    Strike,
    StrikeOut,
    Error,
    DeadBall,
    ToggleCameraViewMode,
    ToggleOn,
    ToggleOff,
    MoveAIOn,
    MoveAIOff,
    RunToDugout,
}
