/*
 * Lists the camera steps that VLCameraManagerSGT loads, starts and compares. Names and order both
 * count: Load turns a name into that of a template, and SetCamera, IsHitterView and
 * LeavesOutCatcher test ranges of values. Renaming or moving a member can therefore change which
 * template is loaded or what kind of view a step counts as.
 */
namespace Rosin;

/// <summary>The full-screen camera set-ups. Each is also the name of its template.</summary>
public enum eCameraStep
{
    None,
    StartGame_LeftTeam, StartGame_RightTeam, StartGame_LineUpToHome, StartGame_LineUpToAway,
    EnterPitcher_LeftHander, EnterPitcher_RightHander, EnterHitter_LeftHander, EnterHitter_RightHander,
    ChangeTurns,
    /// <summary>
    /// Pitcher_FromHitter opens a range that runs to InPlayReady_Hitter_Up; a step put between them
    /// would count as a hitter's view and leave out the catcher.
    /// </summary>
    Pitcher_LeftHander, Pitcher_RightHander, Pitcher_FromHitter,
    InPlayReady_First_Hitter_Down, InPlayReady_First_Hitter_Up, InPlayReady_Hitter_Down, InPlayReady_Hitter_Up,
    InPlayReady_Pitcher_LeftHander, InPlayReady_Pitcher_RightHander, InPlayReady_Pitcher_FromHitter,
    StealPlay, StealPlay1, StealPlay2, CheckPlay, ErrorPlay, DeadBallPlay,
    CheckBase1, CheckBase2, CheckBase3,
    HomeRunPlay, HomeRun_Nodoubt_Fly_Left, HomeRun_Nodoubt_Fly_Right, HomeRun_Nodoubt_LeftHitter, HomeRun_Nodoubt_RightHitter,
    HomeRun_Nodoubt_1, HomeRun_Nodoubt_1_Back,
    HomeRun_Nodoubt_2_1_Left, HomeRun_Nodoubt_2_1_Right, HomeRun_Nodoubt_2_2_Left, HomeRun_Nodoubt_2_2_Right,
    HomeRun_Nodoubt_3_Up, HomeRun_Nodoubt_3_UpLeft, HomeRun_Nodoubt_3_UpRight,
    HomeRun_Nodoubt_3_Left, HomeRun_Nodoubt_3_Right, HomeRun_Nodoubt_3_Fly,
    Foul_Breathtaking, Foul_OutGroundFrontLeft, Foul_OutGroundFrontRight,
    HitsPlay, HitsPlay_Player, HomeRunModeHitsPlay,
    ChangePitcher_LeftHander, ChangePitcher_RightHander, ChangeRunner,
    EndInning_LeftTeam, EndInning_RightTeam, EndGame_LeftTeam, EndGame_RightTeam,
    AfterHit_Right_Down, AfterHit_Right_Up, AfterHit_Center_Down, AfterHit_Center_Up, AfterHit_Left_Down, AfterHit_Left_Up,
    SimulationView, SimulMiniViewHitsPlay,
    Base1View, Base1View_1, Base1View_2, Base1View_3, Base1View_4, Base1View_5, BaseHomeView,
    /// <summary>
    /// Not a view: SetCamera refuses it and whatever has a higher value.
    /// </summary>
    Max,
}

/// <summary>The inset views, which draw into a texture.</summary>
public enum eSmallCameraStep
{
    /// <summary>
    /// This enum has no end marks, so Initialize tries to load a template for each member.
    /// </summary>
    MiniViewHitsPlay,
    MiniSimulationView,
    StealPlayMini1,
    StealPlayMini2,
}
