/*
 * Numbers the commands for the whole field, from taking positions to starting and stopping a
 * defence. VLActorCtrl_Defender registers its handlers in this same order, so a new member needs
 * its handler there.
 */
namespace Rosin;

/// <summary>The commands that the fielders' controller takes.</summary>
public enum eCtrlToDefender
{
    RecordToPlayCount,
    EnterBasicPosition,
    ReadyPositioning,
    BasicPositioning,
    CheckPositioning,
    ReadyDefenderMove,
    ShiftPlay,
    SkipToStandReadyPositioning,
    SkipToDefenseReadyPositioning,
    SkipToBasicPositioning,
    StartHitsDefense,
    StartPitchToStealDefense,
    StartStealDefense,
    StartCheckDefense,
    StartErrorDefense,
    StopDefense,
    StopDefenseToNoIdle,
    MoveToDugout,
    DelEventToEnter,
    ToggleOn,
    ToggleOff,
    EnableHUD,
    DisableHUD,
    Stretch,
    CalcCatchInfo,
    PvPAIJudgeDecision,
}
