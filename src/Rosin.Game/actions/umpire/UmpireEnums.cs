/*
 * Lists the umpire's states in a fixed order: IsCall tests ranges of it, so moving a member
 * changes what counts as a call.
 */
namespace Rosin;

/// <summary>What an umpire is doing.</summary>
public enum eStateToJudge
{
    BaseOutNormal,
    BaseOutOver,
    BaseSafeNormal,
    BaseSafeOver,
    Deadball,
    Idle_LookAround,
    Idle_Ready,
    Idle_Stand,
    ReadyToStand,
    StandToReady,
    Strike,
    StrikeOut1,
    StrikeOut2,
    WildPitch_L,
    WildPitch_R,
    Run,
    RunToDugout,
}
