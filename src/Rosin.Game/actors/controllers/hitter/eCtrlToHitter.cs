/*
 * Lists the commands without explicit numbers, so inserting one in the middle shifts the value of
 * those after it. Several, such as ReadyHitter and EndBatting, share their names with controller
 * methods.
 */
namespace Rosin;

/// <summary>The commands that the batter's controller takes.</summary>
public enum eCtrlToHitter
{
    EnterToAttacker,
    RecordToNowHitter,
    EnterToNewHitter,
    EnterToTutorialNewHitter,
    ChallengeModeEnterToHitter,
    InitBattingValue,
    ReadyHitter,
    HitTiming,
    CheckFakeBunt,
    CheckBuntAI,
    BuntCancle,
    ReadyBatting,
    NoSwing,
    EndBatting,
    DeadBall,
    SideHitArea,
    MoveToDogout,
    StrikeOut,
    FourBall,
    ChangeHitter,
    CheckAIToChangeHitter,
    FaceExpresToSmile,
    EnableHUD,
    DisableHUD,
    ShowBallMark,
    DisableBat,
    ResetBatUIPosition,
}
