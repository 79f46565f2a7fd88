namespace Rosin;

/// <summary>The wait for the ready button in a challenge.</summary>
public sealed class VLChallenge_EnterReady : VLStep_EnterReady;

/// <summary>The choice of pitch in a challenge.</summary>
public sealed class VLChallenge_SelectBallType : VLStep_SelectBallType;

/// <summary>The defensive shift in a challenge.</summary>
public sealed class VLChallenge_ShiftPlay : VLStep_ShiftPlay;

/// <summary>The pitcher's motion in a challenge.</summary>
public sealed class VLChallenge_StartPitch : VLStep_StartPitch;

/// <summary>The flight of the pitch in a challenge.</summary>
public sealed class VLChallenge_Pitching : VLStep_Pitching;

/// <summary>The intentional walk in a challenge.</summary>
public sealed class VLChallenge_IntentionFourBall : VLStep_IntentionFourBall;

/// <summary>The throw back to the mound in a challenge.</summary>
public sealed class VLChallenge_ThrowPitchBall : VLStep_ThrowPitchBall;

/// <summary>The pick-off in a challenge.</summary>
public sealed class VLChallenge_CheckPlay : VLStep_CheckPlay;

/// <summary>The ground-rule double in a challenge.</summary>
public sealed class VLChallenge_GroundRuleDouble : VLStep_GroundRuleDouble;

/// <summary>The pitching change in a challenge.</summary>
public sealed class VLChallenge_ChangePitcher : VLStep_ChangePitcher;

/// <summary>The change of batter in a challenge.</summary>
public sealed class VLChallenge_ChangeHitter : VLStep_ChangeHitter;

/// <summary>The end of a half inning in a challenge.</summary>
public sealed class VLChallenge_EndInning : VLStep_EndInning;

/// <summary>The walk off the field in a challenge.</summary>
public sealed class VLChallenge_ChangeInning : VLStep_ChangeInning;
