namespace Rosin;

/// <summary>The flat panels of a match.</summary>
public enum ePanel
{
    NONE,
    CheatUI_Category,
    CheatUI_Pitcher,
    CheatUI_Hitter,
    CheatUI_BallBound,
    CheatUI_CtrlFrame,
    CheatUI_Simulation,
    CheatUI_GameState,
    UI_LogMessage,
    UI_GoOutGame,
    StartGameClubInfo,
    EnterPitcher,
    EnterHitter,
    GameStateBar,
    SimplePlayerInfo,
    ChangePlayer,
    ControllerHitter,
    ControllerPitcher,
    ControllerRunner,
    ControllerRunner_PVP,
    ControllerDefender,
    ControllerDefender_PVP,
    Decision,
    BallInfo,
    FX_HomeRunEffect,
    FX_ZoomLine,
    ShiftPlay,
    Execise,
    PvPTalk,
    EndInning,
    Option,
    EndGame,
    Skip,
    Tutorial,
    TutorialMask,
    TutorialAnimation,
    MessageAlram,
    MessageError,
    Skill,
    Max,
}

/// <summary>The panels of a match that stand in the ballpark.</summary>
public enum e3DUIPanel
{
    StrikeZone,
    Max,
}

/// <summary>Why a PvP player is kept waiting.</summary>
public enum ePvPWaitType
{
    None,
    Pause,
    Off,
    ReadyWait,
    MyTimeOut,
    OpponentTimeOut,
    PlayerChange,
}

/// <summary>The controls of the batting panel.</summary>
public enum eHitterCtrlButton
{
    Auto,
    Bunt,
    Power,
    Swing,
    Ready,
}
