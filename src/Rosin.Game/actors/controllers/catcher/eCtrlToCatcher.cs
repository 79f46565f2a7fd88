/*
 * Numbers the catcher's commands: callers cast a member to int for Execute, and
 * VLActorCtrl_Catcher registers its handlers in this order.
 */
namespace Rosin;

/// <summary>The commands that the catcher's controller takes.</summary>
public enum eCtrlToCatcher
{
    ToggleCameraViewMode,
    ToggleOn,
    ToggleOff,
    EnterToNewHitter,
    Sign,
    ReadyToCatch,
    EndReadyToCatch,
    CatchPitchBallIdle,
    StartCatch,
    CatchPitchBall,
    ThrowToPitchingBall,
    DefenseIdle,
    SadCatchPitchBall,
    IntentionFourBallReady,
    IntentionFourBallCatch,
}
