namespace Rosin;

/// <summary>The choice of pitch in the tutorial.</summary>
public sealed class VLTutorial_SelectBallType : VLStep_SelectBallType;

/// <summary>The pitcher's motion in the tutorial.</summary>
public sealed class VLTutorial_StartPitch : VLStep_StartPitch;

/// <summary>The flight of the pitch in the tutorial.</summary>
public sealed class VLTutorial_Pitching : VLStep_Pitching;

/// <summary>The catch of the pitch in the tutorial.</summary>
public sealed class VLTutorial_CatcherCatch : VLStep_CatcherCatch;

/// <summary>The throw back to the mound in the tutorial.</summary>
public sealed class VLTutorial_ThrowPitchBall : VLStep_ThrowPitchBall;

/// <summary>The pick-off in the tutorial.</summary>
public sealed class VLTutorial_CheckPlay : VLStep_CheckPlay;

/// <summary>The ground-rule double in the tutorial.</summary>
public sealed class VLTutorial_GroundRuleDouble : VLStep_GroundRuleDouble;

/// <summary>The pitching change in the tutorial.</summary>
public sealed class VLTutorial_ChangePitcher : VLStep_ChangePitcher;

/// <summary>The change of batter in the tutorial.</summary>
public sealed class VLTutorial_ChangeHitter : VLStep_ChangeHitter;

/// <summary>The end of a half inning in the tutorial.</summary>
public sealed class VLTutorial_EndInning : VLStep_EndInning;

/// <summary>The walk off the field in the tutorial.</summary>
public sealed class VLTutorial_ChangeInning : VLStep_ChangeInning;
